using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Shell;

public sealed class GameConfigTests : IDisposable
{
    public void Dispose() => Engine.StaticState.ResetAll();

    [Fact]
    public void EveryTableNamesItsFileInDeclarationOrder()
    {
        Assert.Equal(27, GameConfig.Tables.Count);
        Assert.Equal("shop", GameConfig.Tables[0].FileName);
        Assert.Equal("day_7_task_b", GameConfig.Tables[17].FileName);
        Assert.Equal("tournament_reward", GameConfig.Tables[^1].FileName);
        Assert.Equal("Assets/BundleData/Config/GameData/robot.json", GameConfig.Tables[6].AssetPath);
    }

    [Fact]
    public void TablesAreSetOnceAndSharedRowTypesStayApart()
    {
        var first = new List<OtherInfo> { new() { name = "init_gem_value", value = 5 }, new() { name = "init_gem_value", value = 9 } };
        GameConfig.OthersTable = first;
        GameConfig.OthersTable = new List<OtherInfo>();
        Assert.Same(first, GameConfig.OthersTable);
        Assert.Equal(5, GameConfig.FindFromOther("init_gem_value"));
        Assert.Equal(0, GameConfig.FindFromOther("missing"));

        GameConfig.Day_7_Task_BTable = new List<Day7TaskConfig> { new() { task_id = 1 } };
        Assert.Empty(GameConfig.Day_7_Task_CTable);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("coin,100", 1)]
    [InlineData("coin,100;diceskin,3,0.5;", 2)]
    [InlineData("coin;gem,5,1,2;gem,2", 1)]
    public void ParseBonusKeepsWellFormedParts(string bonus, int count) =>
        Assert.Equal(count, GameConfig.PR.ParseBonus(bonus).Count);

    [Fact]
    public void ParseBonusReadsNumbersInvariantly()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            var award = GameConfig.PR.ParseBonus("diceskin,3,0.5")[0];
            Assert.Equal(("diceskin", 3, 0.5), (award.name, award.num, award.effectParam));
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = culture; }
        Assert.Equal(new[] { "a", "", "b" }, GameConfig.PR.SplitStr("a;;b"));
    }
}

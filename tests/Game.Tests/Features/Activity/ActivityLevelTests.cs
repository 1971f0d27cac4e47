using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features.Activity;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Features.Activity;

/// <summary>A festival level reached from the home tab and played by clicks to its end.</summary>
public sealed class ActivityLevelTests : IDisposable
{
    private readonly GameDriver driver = new(new DriverOptions { Seed = 5, Returning = true });

    public void Dispose()
    {
        driver.Dispose();
        StaticState.ResetAll();
    }

    private static DataManagerComponent Store => GameEntry.DataManager;
    private static GameRole Player => GameManager.Instance.m_Player;

    private UIActivityForm EnterFromTab(int level)
    {
        HomeGallery.OpenHome(driver, ActivityGallery.Into(level));
        for (var type = 1; type <= 6; type++) Store.SetActivityIntroduceShown(type);
        driver.Click("tab_activity");
        driver.Wait(0.6);
        driver.Click("activityPlayButton");
        driver.WaitUntil(() => UIActivityForm.Current is { IsReady: true, IsPlayerRound: true }, "the level to start", 20);
        return UIActivityForm.Current!;
    }

    /// <summary>Rolls three times and fills the open slot that the dice pay best, as a sensible player would.</summary>
    private void PlayTurn(UIActivityForm screen)
    {
        for (var r = 0; r < 3; r++)
        {
            driver.Click("Roll");
            driver.WaitUntil(() => screen.IsSelect || !screen.IsPlayerRound, "the roll to land");
            if (!screen.IsPlayerRound) driver.WaitUntil(() => screen.IsSelect, "the celebration to close", 10);
        }
        var best = screen.diceTypeInfo.Where(c => c.GameObject.ActiveSelf && Player.GetActivityTypeScore(c.Index) < 0)
            .OrderByDescending(c => Player.GetActivityRoundTypeScore(c.Index)).First();
        driver.Click("SlotCell" + Array.IndexOf(screen.diceTypeInfo, best));
    }

    [Fact]
    public void ALevelPlaysToItsEndAndAWinAdvancesThePath()
    {
        var screen = EnterFromTab(0);
        var slots = GameManager.Instance.ActivityDiceTypeCount;
        Assert.Equal(slots, screen.diceTypeInfo.Count(c => c.GameObject.ActiveSelf));
        for (var turn = 0; turn < slots; turn++)
        {
            PlayTurn(screen);
            driver.WaitUntil(() => screen.IsPlayerRound || GFBuiltin.UI.HasUIForm(EnumUIForm.UIActivityFinishForm), "the next turn", 10);
        }
        Assert.Equal(slots, Player.RollCount);
        var won = Player.Score >= GameManager.Instance.m_ActivityTargetScore;
        Assert.Equal(won ? 1 : 0, ActivityManager.Instance.GetCurActivityLevelId());
        var finish = (UIActivityFinishForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIActivityFinishForm)!;
        Assert.Equal(won, finish.Param!.isWin);
    }
}

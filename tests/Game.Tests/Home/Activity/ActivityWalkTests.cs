using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features.Activity;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Home.Activity;

/// <summary>The path's walk onto its last node, reached from the bottom bar as a player does.</summary>
public sealed class ActivityWalkTests : IDisposable
{
    private readonly GameDriver driver = new(new DriverOptions { Seed = 3, Returning = true });

    public void Dispose()
    {
        driver.Dispose();
        StaticState.ResetAll();
    }

    private static DataManagerComponent Store => GameEntry.DataManager;

    // The last picture may already be won when the game closed while its reward was showing: the walk must still
    // end on the last node and save it, instead of stopping short with nothing saved.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Clearing_the_last_level_ends_the_walk_on_the_last_node_and_saves_it(bool lastPictureAlreadyWon)
    {
        ActivityRewardConfig? last = null;
        var home = HomeGallery.OpenHome(driver, s =>
        {
            ActivityGallery.Into(ActivityManager.LevelCount, ActivityManager.LevelCount - 1)(s);
            last = GameConfig.Activity_Reward_CfgTable.Single(r => r.levelId == ActivityManager.LevelCount);
            if (lastPictureAlreadyWon) ActivityManager.Instance.SetActivityCompleteDate(s.GameNow.Year, s.CurrentActivityId.Value, last.id, s.GameNow);
        });
        var id = Store.CurrentActivityId.Value;

        driver.Click("tab_activity");
        var page = home.activityPage;
        Assert.False(page.activityPlayButton.GameObject.ActiveSelf);
        if (!lastPictureAlreadyWon)
        {
            driver.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIActivityRewardForm) is not null, "the last gift's reward", 10);
            driver.Wait(1.5);
            driver.Click("claimButton");
        }
        driver.WaitUntil(() => !page.bPlayEffect && !GFBuiltin.UI.HasUIForm(EnumUIForm.UIActivityRewardForm), "the walk to end", 10);
        driver.Wait(1);

        Assert.False(GFBuiltin.UI.HasUIForm(EnumUIForm.UIActivityRewardForm));
        Assert.Equal(ActivityManager.LevelCount, Store.GetShowActivityLevelId(id));
        Assert.Equal(ActivityManager.LevelCount, page.showLevel);
        Assert.False(page.colorLayer.ActiveSelf);
        Assert.True(page.activityFrameItem[last!.id - 1].isUnock);
        Assert.False(page.activitySpine.ActiveSelf);
    }
}

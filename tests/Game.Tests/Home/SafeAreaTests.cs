using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Analytics;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Home;

/// <summary>The home's pages keep inside the safe area a device reports, and a device that reports none leaves them alone.</summary>
public sealed class SafeAreaTests : Integration.SavesFolder
{
    private static UIMainForm Home => (UIMainForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm)!;

    private GameDriver LaunchWithBottomInset(int pixels) => new(new DriverOptions { Returning = true, DataDir = Folder }, o =>
    {
        var world = GameLauncher.Create(o);
        var host = new RecordingHost(new Pipwhistle.Host.DesktopHost(world, o.DataDir));
        host.Answers["getSafeAreaBottom"] = _ => pixels;
        host.Answers["getAdHeight"] = _ => 100f;
        world.Host = host;
        return world;
    });

    private static (float Bottom, float Top) Edges(GameObject page) =>
        (FixBanner.OffsetMinY(page.Transform), FixBanner.OffsetMaxY(page.Transform));

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    public void Each_page_rises_above_the_bottom_inset_and_keeps_its_top(int inset)
    {
        using var d = LaunchWithBottomInset(inset);
        HomeGallery.OpenHome(d);
        var bar = Home.bottomBg.GameObject;
        Assert.Equal((UIMainForm.TabBarHeight + inset, 0f), Edges(Home.homeNode));

        // The store and the bag start when first shown, and fix themselves then.
        foreach (var (tab, page) in new[] { ("tab_store", Home.iapNode), ("tab_activity", Home.activityNode) })
        {
            d.ClickAt(d.PixelOf(bar.Find(tab)!));
            d.Wait(0.6);
            Assert.True(page.ActiveInHierarchy, tab);
            var expected = page == Home.activityNode ? UIMainForm.TabBarHeight : UIMainForm.TabBarHeight + inset;
            Assert.Equal((expected, 0f), Edges(page));
        }
        Assert.IsType<FixIphoneX_Shop>(Home.iapNode.GetComponent<FixIphoneX>());

        // With a banner up as the bag first shows, its gap comes on top of the inset, and taking it away leaves the inset.
        var banner = Home.bagNode.GetComponent<FixBanner>()!;
        try
        {
            FixBanner.BannerShown = true;
            d.ClickAt(d.PixelOf(bar.Find("tab_bag")!));
            d.Wait(0.6);
            Assert.Equal(UIMainForm.TabBarHeight + inset + 100, Edges(Home.bagNode).Bottom);
        }
        finally { FixBanner.BannerShown = false; }
        banner.Fix();
        Assert.Equal((UIMainForm.TabBarHeight + inset, 0f), Edges(Home.bagNode));
    }

    // Reward flights land on anchors recorded from the counters' icons; a fixer that moves a page records them again.
    [Fact]
    public void The_flight_anchors_follow_the_counters_when_a_fixer_moves_their_page()
    {
        using var d = LaunchWithBottomInset(90);
        HomeGallery.OpenHome(d);
        d.Wait(0.5);
        Assert.Equal(Home.coinIcon.Transform.Position, Home.coinIconPos);
        Assert.Equal(Home.toolIcon.Transform.Position, Home.toolIconPos);

        // A banner shrinks the hall to make room; the anchors move with the icons once the hall stands still.
        var before = Home.coinIconPos;
        try
        {
            FixBanner.BannerShown = true;
            Home.homeNode.GetComponent<FixBanner>()!.Fix();
            d.Wait(0.2);
            Assert.NotEqual(before, Home.coinIcon.Transform.Position);
            Assert.Equal(Home.coinIcon.Transform.Position, Home.coinIconPos);
        }
        finally { FixBanner.BannerShown = false; }
        Home.homeNode.GetComponent<FixBanner>()!.Fix();
        d.Wait(0.2);
        Assert.Equal(before, Home.coinIconPos);

        // The store's counters are recorded once the store has slid in and its own fixer has run.
        d.ClickAt(d.PixelOf(Home.bottomBg.GameObject.Find("tab_store")!));
        d.Wait(0.8);
        var storeDice = Pipwhistle.Game.Home.Reward.HomeRewardFlights.CounterIcon(Home.storePage.toolCntLabelIap)!;
        Assert.True(storeDice.ActiveInHierarchy);
        Assert.Equal(storeDice.Transform.Position, Home.iapToolIconPos);
    }
}

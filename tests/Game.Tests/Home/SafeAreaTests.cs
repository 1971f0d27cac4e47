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
}

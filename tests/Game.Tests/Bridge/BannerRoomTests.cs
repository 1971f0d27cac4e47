/*
 * Checks that an ad strip at the foot of the screen covers no control, on the home screen and in a
 * match. The test starts a GameDriver with banners in stock, measures the strip's top edge once,
 * and compares it with the bottom edge of each tab and of the roll button. Bottom and Top turn an
 * object's world corners into those edges.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Bridge;

/// <summary>A host with banners in stock (host.json): the strip takes the foot of the screen and every control stays above it.</summary>
public sealed class BannerRoomTests
{
    /// <summary>
    /// Corners 0 and 3 are the lower two, 1 and 2 the upper two; taking the minimum here, and the
    /// maximum in Top, gives the outermost edge.
    /// </summary>
    private static float Bottom(GameObject go)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        go.Transform.GetWorldCorners(corners);
        return MathF.Min(corners[0].Y, corners[3].Y);
    }

    private static float Top(GameObject go)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        go.Transform.GetWorldCorners(corners);
        return MathF.Max(corners[1].Y, corners[2].Y);
    }

    [Fact]
    public void Home_tabs_and_the_match_stand_above_the_strip_and_a_tap_on_the_strip_is_the_strips()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true, HostJson = HostGallery.BannerStock });
        HostGallery.BannerHome(d);
        var strip = d.Find("HostBanner").Transform.Find("Band")!.GameObject;
        var stripTop = Top(strip);
        Assert.True(stripTop > 90, $"the strip is {stripTop} units high");
        var home = (UIMainForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm)!;

        // Half a unit of slack, here and below, absorbs rounding in the layout.
        Assert.True(Bottom(d.Find("startButton")) >= Top(home.bottomBg.GameObject) - 0.5f, "the play button is under the tab bar");
        foreach (var (tab, page) in new[] { ("tab_store", home.iapNode), ("tab_bag", home.bagNode), ("tab_activity", home.activityNode), ("tab_home", home.homeNode) })
        {
            Assert.True(Bottom(d.Find(tab)) >= stripTop - 0.5f, $"{tab} is under the strip");
            d.Click(tab);
            // The page needs time to switch before its active state is read.
            d.Wait(0.8);
            Assert.True(page.ActiveSelf, $"{tab} did not open its page");
        }

        // The tab bar stood where the strip is now: a tap there reaches nothing beneath.
        d.ClickAt(d.PixelOf(strip));
        d.Wait(0.8);
        Assert.True(home.homeNode.ActiveSelf);
        // If the tap fell through the strip, one of these pages would have opened in place of
        // home.
        Assert.False(home.iapNode.ActiveSelf || home.bagNode.ActiveSelf || home.activityNode.ActiveSelf);

        MatchGallery.InProgress(d);
        Assert.True(FixBanner.BannerShown);
        Assert.True(Bottom(d.Find("Roll")) >= stripTop - 0.5f, "the roll button is under the strip");
        Assert.True(UIGameForm.Current!.IsSelect, "the rolls did not land");
    }
}

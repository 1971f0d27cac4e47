/*
 * Checks two pieces of shared UI behaviour: FixBanner making room for a banner ad, and the click
 * sound and delayed enabling helpers of GameUtils. Run builds an AnalyticsFixture and puts a fresh
 * event component into the static GFBuiltin.Event, through which the tests then fire events by
 * hand. The banner tests set the level and ADMgr.BannerShown, fire an event and compare positions
 * with those read before. Time passes only through f.Advance.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.UI;
using Pipwhistle.Framework.Event;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Monetization;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Analytics;
using Pipwhistle.Host;

namespace Pipwhistle.Game.Tests.Common;

public sealed class BannerAndClickTests
{
    private static AnalyticsFixture Run(bool bannerStock = true)
    {
        var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0), hostOptions: new HostOptions { BannerStock = bannerStock });
        // The event component is static state, replaced on each run. Bars are created after this
        // point, so they meet the component of their own fixture.
        GFBuiltin.Event = f.Settings.GameObject.AddComponent<EventComponent>();
        return f;
    }

    /// <summary>
    /// A stretched panel is anchored to all four sides and takes its height from the parent. A bar
    /// is anchored to the bottom edge and is 120 high. Both start at Y 60, so a lift shows as the
    /// difference from 60.
    /// </summary>
    private static RectTransform Bar(RectTransform parent, bool stretched)
    {
        var go = new GameObject(stretched ? "Panel" : "Bar");
        go.Transform.SetParent(parent, false);
        go.Transform.AnchorMin = new Vector2(0, 0);
        go.Transform.AnchorMax = new Vector2(1, stretched ? 1 : 0);
        go.Transform.SizeDelta = new Vector2(0, stretched ? 0 : 120);
        go.Transform.AnchoredPosition = new Vector2(0, 60);
        go.AddComponent<FixBanner>();
        return go.Transform;
    }

    [Fact]
    public void A_shown_banner_lifts_a_bottom_bar_and_shrinks_a_full_panel_once_however_often_it_fires()
    {
        using var f = Run();
        f.Store.CurLevel.Set(3);
        var root = new GameObject("Canvas").Transform;
        var bar = Bar(root, stretched: false);
        var panel = Bar(root, stretched: true);
        f.Advance(TimeSpan.FromSeconds(0.1), 0.05);
        // The panel's edges are read before the banner shows and serve as the base for the
        // comparisons below.
        var panelBottom = FixBanner.OffsetMinY(panel);
        var panelTop = FixBanner.OffsetMaxY(panel);
        Assert.Equal(60, bar.AnchoredPosition.Y);

        ADMgr.BannerShown = true;
        var height = GameUtils.GetAdHeight();
        Assert.True(height > 0);
        GFBuiltin.Event.FireNow(null, FixBannerEvent.Create());
        // The second event guards against adding the gap to an already moved position: the bar
        // must stand at 60 + height, not 60 + 2 * height.
        GFBuiltin.Event.FireNow(null, FixBannerEvent.Create());
        Assert.Equal(60 + height, bar.AnchoredPosition.Y, 3);
        // The bar moves up whole and keeps its height, while the panel's lower edge rises under a
        // fixed top and so makes it shorter.
        Assert.Equal(120, bar.SizeDelta.Y);
        Assert.Equal(panelBottom + height, FixBanner.OffsetMinY(panel), 3);
        Assert.Equal(panelTop, FixBanner.OffsetMaxY(panel), 3);

        // Owning the no-ads product takes every gap away at the next purchase result.
        f.Host.Answers["isIAPNoAD"] = _ => true;
        // BannerShown is still true, so it is the host's no-ads answer that brings both back to
        // their base.
        GFBuiltin.Event.FireNow(null, IAPPurchasedEventArgs.Create(null, true));
        Assert.Equal(60, bar.AnchoredPosition.Y, 3);
        Assert.Equal(panelBottom, FixBanner.OffsetMinY(panel), 3);
    }

    [Fact]
    public void Before_the_first_level_nothing_moves_even_with_a_banner()
    {
        using var f = Run();
        // The banner flag and the event are the same as in the test above; the level of 0 is what
        // keeps the bar in place.
        f.Store.CurLevel.Set(0);
        var bar = Bar(new GameObject("Canvas").Transform, stretched: false);
        ADMgr.BannerShown = true;
        f.Advance(TimeSpan.FromSeconds(0.1), 0.05);
        GFBuiltin.Event.FireNow(null, FixBannerEvent.Create());
        Assert.Equal(60, bar.AnchoredPosition.Y);
    }

    [Fact]
    public void Click_sounds_reach_inactive_controls_and_a_delayed_button_comes_back_unless_it_is_gone()
    {
        using var f = Run();
        var form = new GameObject("Form");
        var hidden = new GameObject("Hidden");
        hidden.Transform.SetParent(form.Transform, false);
        // The parent is switched off before the button is added, so a search through active
        // children alone would miss the button.
        hidden.SetActive(false);
        var button = hidden.AddComponent<Button>();
        var toggle = new GameObject("Toggle");
        toggle.Transform.SetParent(form.Transform, false);
        var toggleControl = toggle.AddComponent<Toggle>();
        var owner = form.AddComponent<CanvasGroupHolder>();
        GameUtils.RegisterButtonClickSound(owner);
        GameUtils.RegisterToggleClickSound(owner);
        Assert.Equal(1, button.OnClick.Count);
        Assert.Equal(1, toggleControl.OnValueChanged.Count);

        var kept = new GameObject("Kept").AddComponent<Button>();
        var dropped = new GameObject("Dropped").AddComponent<Button>();
        GameUtils.DelayEnable(kept, 1);
        GameUtils.DelayEnable(dropped, 1);
        Assert.False(kept.Interactable);
        // Half of the one second delay has passed here. The 0.6 seconds further down bring the
        // total to 1.1, just past it.
        f.Advance(TimeSpan.FromSeconds(0.5), 0.05);
        Assert.False(kept.Interactable);
        // Destroyed while its delay is running, this button must be passed over when the time
        // comes, and so stays not interactable.
        GameObject.Destroy(dropped.GameObject);
        f.Advance(TimeSpan.FromSeconds(0.6), 0.05);
        Assert.True(kept.Interactable);
        Assert.False(dropped.Interactable);
    }

    /// <summary>
    /// An empty component that gives the register calls something on the form to start their search
    /// from.
    /// </summary>
    private sealed class CanvasGroupHolder : Component;
}

/*
 * Builds the tab bar: a dark strip whose layout group shares the width among the tabs. For a tab
 * it makes a clear hit area, a raised tile, a picture and a caption, and registers them with the
 * TabBarView. The starting tab is selected once the loop has registered them, so the index follows
 * the order of the tabs passed in.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using SkiaSharp;

namespace Pipwhistle.Game.Look;

public static partial class Widgets
{
    /// <summary>The home screen's tabs.</summary>
    public static readonly (string Icon, string Key)[] HomeTabs =
    {
        (Icon.Activity, "tab_activity"), (Icon.Home, "tab_home"), (Icon.Bag, "tab_bag"), (Icon.Store, "tab_store"),
    };

    /// <summary>A bar of tabs along the screen's foot; the selected tab is raised in Sky blue.</summary>
    public static GameObject TabBar(int selected, out TabBarView bar, params (string Icon, string Key)[] tabs)
    {
        // A call without tabs gets the home screen's set.
        if (tabs.Length == 0) tabs = HomeTabs;
        var go = new GameObject("TabBar").Height(128);
        var back = go.AddComponent<RoundedBox>();
        back.SetGradient(new SKColor(0x0B, 0x3C, 0x41), new SKColor(0x06, 0x2A, 0x2E));
        back.Radii = 0;
        back.RaycastTarget = false;
        var row = go.AddComponent<HorizontalLayoutGroup>();
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = true;
        row.Padding = new Padding(Space.M, Space.M, 0, 0);
        bar = go.AddComponent<TabBarView>();
        foreach (var (icon, key) in tabs)
        {
            var tab = new GameObject(key, go);
            var hit = tab.AddComponent<RoundedBox>();
            // Invisible, but it gives the tab a surface to press over its whole area; the tile
            // above it ignores raycasts.
            hit.Color = SKColors.Transparent;
            var tileObject = new GameObject("Raised", tab);
            // The negative inset lets the tile stick out 22 above the bar, which makes the
            // selected tab look raised.
            tileObject.Transform.Stretch(4, 0, 4, -22);
            var tile = tileObject.AddComponent<RoundedBox>();
            tile.SetGradient(Tone.Sky.Top, Tone.Sky.Bottom);
            tile.Radii = new CornerRadii(Radius.Button, Radius.Button, 0, 0);
            tile.Highlight = 0.7f;
            tile.RaycastTarget = false;
            var picture = Picture(icon, 64);
            picture.Transform.SetParent(tab.Transform, false);
            Place(picture, new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(68, 68));
            var caption = Label(key, Tone.Sky, TypeSize.Min + 2);
            caption.GetComponent<Engine.Text.Text>()!.OutlineColor = Palette.FeltDeep;
            caption.Transform.SetParent(tab.Transform, false);
            caption.Transform.Stretch(0, 4, 0, 80);
            bar.Add(tab.Transform, tile, tab.AddComponent<Common.UI.CommonUIButton>());
            // Tiles start hidden, and the Select call after the loop settles which one shows.
            tile.Enabled = false;
        }
        // Runs after the loop because the tabs must be registered first; notify is false so that
        // building the bar does not report a tab change.
        bar.Select(selected, notify: false);
        return go;
    }
}

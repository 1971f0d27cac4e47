/*
 * Builds a progress bar as a small tree: a dark track, an inset area that holds the fill, and a
 * number stretched over the track. The fill has no size of its own and follows its anchors, so
 * ProgressBarView sets how full the bar looks by moving the right anchor.
 */
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using SkiaSharp;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Look;

public static partial class Widgets
{
    /// <summary>A dark track with a green (or gold) fill and "3/5" on it.</summary>
    public static GameObject ProgressBar(int current, int maximum, out ProgressBarView bar, Tone? fill = null, float width = 240, float height = 36)
    {
        var tone = fill ?? Tone.Go;
        var go = new GameObject("ProgressBar").Size(width, height);
        var track = go.AddComponent<RoundedBox>();
        track.Color = new SKColor(0x04, 0x22, 0x26, 230);
        track.Radii = 999;
        track.StrokeWidth = 2;
        track.StrokeColor = new SKColor(0, 0, 0, 90);
        track.RaycastTarget = false;

        var area = new GameObject("Area", go);
        area.Transform.Stretch(3, 3, 3, 3);
        var fillObject = new GameObject("Fill", area);
        var ft = fillObject.Transform;
        // Both anchors start at x 0, so the fill has no width until the view moves AnchorMax; at 3
        // of 5 it covers 0.6 of the area.
        ft.AnchorMin = new System.Numerics.Vector2(0, 0);
        ft.AnchorMax = new System.Numerics.Vector2(0, 1);
        ft.Pivot = new System.Numerics.Vector2(0, 0.5f);
        ft.SizeDelta = default;
        var box = fillObject.AddComponent<RoundedBox>();
        box.SetGradient(tone.Top, tone.Bottom);
        box.Radii = 999;
        box.Highlight = 0.6f;
        box.RaycastTarget = false;

        var label = Value("", tone, TypeSize.Min);
        label.GetComponent<TextLabel>()!.OutlineColor = Palette.FeltDeep;
        label.Transform.SetParent(go.Transform, false);
        label.Transform.Stretch(Space.S, 2, Space.S, 2);
        bar = go.AddComponent<ProgressBarView>();
        bar.Bind(ft, label.GetComponent<TextLabel>()!);
        // Must follow Bind, as it writes the label and the fill; without animation the bar starts
        // at its value.
        bar.SetProgress(current, maximum, animate: false);
        return go;
    }
}

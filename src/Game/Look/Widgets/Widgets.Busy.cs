/*
 * Builds a row of three dots and hands their transforms to a BusyWave, which is switched on before
 * the row is returned.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;

namespace Pipwhistle.Game.Look;

public static partial class Widgets
{
    /// <summary>Three round dots of a tone with a wave running through them, for a wait.</summary>
    public static GameObject BusyDots(Tone tone, float dot = 22)
    {
        var gap = dot * 0.6f;
        // Three dots and the two gaps between them: a dot of 22 gives gaps of 13.2 and a row 92.4
        // wide and 44 tall.
        var go = new GameObject("BusyDots").Size(dot * 3 + gap * 2, dot * 2);
        var dots = new RectTransform[3];
        for (var i = 0; i < dots.Length; i++)
        {
            var node = new GameObject("Dot" + i, go);
            var t = node.Transform;
            t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0, 0.5f);
            t.SizeDelta = new Vector2(dot);
            // Measured from the row's left middle: dots of 22 start at 0, 35.2 and 70.4, each 5.5
            // off the centre line.
            t.AnchoredPosition = new Vector2(i * (dot + gap), -dot / 4);
            var box = node.AddComponent<RoundedBox>();
            box.SetGradient(tone.Top, tone.Bottom);
            box.Radii = 999;
            box.StrokeWidth = 2;
            box.StrokeColor = tone.Lip;
            box.Highlight = 0.5f;
            box.RaycastTarget = false;
            dots[i] = t;
        }
        var wave = go.AddComponent<BusyWave>();
        wave.Bind(dots);
        wave.Running = true;
        return go;
    }
}

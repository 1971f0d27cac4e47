using System.Numerics;
using SkiaSharp;

namespace Pipwhistle.Engine.Dice;

public sealed partial class DieRenderer
{
    /// <summary>Light from the top left, a little in front of the die.</summary>
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.42f, 0.58f, 0.7f));

    // Shade is warm, never grey: the body darkens toward a brown, as ivory does under a lamp.
    private static readonly Vector3 ShadeColor = new(0.50f, 0.38f, 0.30f);
    private static readonly Vector3 LitColor = new(1.0f, 0.99f, 0.97f);

    private void Light(Quaternion orientation)
    {
        _ = orientation;
        var look = Skin.Look;
        var occlusion = mesh.Occlusion;
        var half = Vector3.Normalize(LightDirection + Vector3.UnitZ);
        var specTint = new Vector3(look.SpecTint.Red, look.SpecTint.Green, look.SpecTint.Blue);
        var sheenTint = new Vector3(look.SheenTint.Red, look.SheenTint.Green, look.SheenTint.Blue);
        for (var i = 0; i < viewNormals.Length; i++)
        {
            var n = viewNormals[i];
            var ndl = Vector3.Dot(n, LightDirection);
            var diff = Math.Clamp((ndl + look.Wrap) / (1 + look.Wrap), 0, 1);
            var light = (look.Ambient + (1 - look.Ambient) * diff * 1.12f) * occlusion[i];
            var c = Vector3.Lerp(ShadeColor, LitColor, Math.Clamp(light, 0, 1)) * 255;
            diffuse[i] = new SKColor((byte)c.X, (byte)c.Y, (byte)c.Z);

            var ndh = MathF.Max(0, Vector3.Dot(n, half));
            var spec = look.SpecStrength * MathF.Pow(ndh, look.Shininess) * occlusion[i];
            var rim = 1 - Math.Clamp(facing[i], 0, 1);
            var sheen = look.Sheen * rim * rim * MathF.Max(0, 0.35f + ndl);
            var total = spec + sheen;
            if (total <= 0.004f)
            {
                shine[i] = SKColors.Transparent;
                continue;
            }
            var tint = (specTint * spec + sheenTint * sheen) / total;
            shine[i] = new SKColor((byte)tint.X, (byte)tint.Y, (byte)tint.Z, (byte)(Math.Clamp(total, 0, 1) * 255));
        }
    }

    /// <summary>The die's outline: the convex hull of the vertices seen edge-on (monotone chain).</summary>
    // The outline path is rewritten in place each frame; a path builder would hand out a new path every time.
#pragma warning disable CS0618
    private void BuildOutline(float cx, float cy)
    {
        var count = 0;
        for (var i = 0; i < screen.Length; i++)
        {
            if (MathF.Abs(facing[i]) > 0.5f) continue;
            hullItems[count] = i;
            hullKeys[count] = screen[i].X + screen[i].Y * 1e-4f;
            count++;
        }
        outline.Rewind();
        if (count < 3)
        {
            outline.AddCircle(cx, cy, 1);
            return;
        }
        Array.Sort(hullKeys, hullItems, 0, count);
        var k = 0;
        for (var i = 0; i < count; i++)
        {
            var p = screen[hullItems[i]];
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], p) <= 0) k--;
            hull[k++] = p;
        }
        var lower = k + 1;
        for (var i = count - 2; i >= 0; i--)
        {
            var p = screen[hullItems[i]];
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], p) <= 0) k--;
            hull[k++] = p;
        }
        outline.MoveTo(hull[0]);
        for (var i = 1; i < k - 1; i++) outline.LineTo(hull[i]);
        outline.Close();
    }
#pragma warning restore CS0618

    /// <summary>Pushes the mesh a hair past the outline so that the clip, which is anti-aliased, draws the edge.</summary>
    private void PadMesh(float cx, float cy, float pad, float radius)
    {
        var grow = 1 + pad / MathF.Max(radius, 1);
        for (var i = 0; i < screen.Length; i++)
            screen[i] = new SKPoint(cx + (screen[i].X - cx) * grow, cy + (screen[i].Y - cy) * grow);
    }

    private static float Cross(SKPoint o, SKPoint a, SKPoint b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}

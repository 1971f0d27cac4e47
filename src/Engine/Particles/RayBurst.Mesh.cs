using SkiaSharp;

namespace Pipwhistle.Engine.Particles;

public sealed partial class RayBurst
{
    private const float FrontShare = 0.34f;
    private const float BackShare = 0.62f;

    // Along a ray: light at the heart, the colour by the middle, and nothing at the rim.
    private static readonly float[] RayStops = [0.08f, 0.4f, 0.75f, 1f];
    private static readonly byte[] RayAlphas = [235, 150, 40, 0];

    /// <summary>
    /// The wedges of a fan from the centre to the unit circle, <paramref name="share"/> of each step lit, as rows of
    /// corners at the gradient's stops: across a row a transparent corner, the lit edge, the lit edge, a transparent
    /// corner, so each edge fades over <paramref name="fringe"/>. Near the centre, where a wedge is narrower than its
    /// fringes, it closes in a point.
    /// </summary>
    private static SKVertices Fan(int count, float share, float fringe, SKColor color, SKColor light, float alpha)
    {
        var step = MathF.Tau / count;
        var half = step * share / 2;
        var hub = MathF.Max(0.02f, 1.5f * fringe / MathF.Sin(half));
        var rows = 1;
        foreach (var stop in RayStops) if (stop > hub) rows++;
        var points = new List<SKPoint>(count * (rows * 18 + 9));
        var colors = new List<SKColor>(points.Capacity);
        Span<float> radii = stackalloc float[rows];
        radii[0] = hub;
        var r = 1;
        foreach (var stop in RayStops) if (stop > hub) radii[r++] = stop;
        var w = fringe / 2;
        for (var i = 0; i < count; i++)
        {
            var d0 = Dir(i * step - half);
            var d1 = Dir(i * step + half);
            var n0 = new SKPoint(d0.Y, -d0.X);
            var n1 = new SKPoint(-d1.Y, d1.X);
            Row(hub, out var oL, out var iL, out var iR, out var oR);
            var c = RayColor(hub, color, light, alpha);
            var clear = c.WithAlpha(0);
            // The point where the wedge closes is dimmed by its share, as the anti-aliased tips of all the wedges were.
            var tip = c.WithAlpha((byte)(c.Alpha * share));
            Tri(points, colors, SKPoint.Empty, tip, oL, clear, iL, c);
            Tri(points, colors, SKPoint.Empty, tip, iL, c, iR, c);
            Tri(points, colors, SKPoint.Empty, tip, iR, c, oR, clear);
            for (var k = 1; k < rows; k++)
            {
                Row(radii[k], out var oL2, out var iL2, out var iR2, out var oR2);
                var c2 = RayColor(radii[k], color, light, alpha);
                var clear2 = c2.WithAlpha(0);
                Quad(points, colors, oL, clear, iL, c, iL2, c2, oL2, clear2);
                Quad(points, colors, iL, c, iR, c, iR2, c2, iL2, c2);
                Quad(points, colors, iR, c, oR, clear, oR2, clear2, iR2, c2);
                (oL, iL, iR, oR, c, clear) = (oL2, iL2, iR2, oR2, c2, clear2);
            }

            void Row(float rho, out SKPoint outL, out SKPoint inL, out SKPoint inR, out SKPoint outR)
            {
                outL = new SKPoint(d0.X * rho + n0.X * w, d0.Y * rho + n0.Y * w);
                inL = new SKPoint(d0.X * rho - n0.X * w, d0.Y * rho - n0.Y * w);
                inR = new SKPoint(d1.X * rho - n1.X * w, d1.Y * rho - n1.Y * w);
                outR = new SKPoint(d1.X * rho + n1.X * w, d1.Y * rho + n1.Y * w);
            }
        }
        return SKVertices.CreateCopy(SKVertexMode.Triangles, points.ToArray(), null, colors.ToArray());
    }

    /// <summary>The warm glow over the centre: white at the heart, light, then the colour fading out at 0.55.</summary>
    private static SKVertices Glow(SKColor color, SKColor light, float alpha)
    {
        const int segments = 64;
        const float outer = 0.55f;
        var mid = outer * 0.35f;
        var heart = SKColors.White.WithAlpha((byte)(200 * alpha));
        var ring = light.WithAlpha((byte)(110 * alpha));
        var rim = color.WithAlpha(0);
        var points = new List<SKPoint>(segments * 9);
        var colors = new List<SKColor>(segments * 9);
        for (var k = 0; k < segments; k++)
        {
            var a = Dir(k * MathF.Tau / segments);
            var b = Dir((k + 1) * MathF.Tau / segments);
            // The rim lies a little outside the circle so that its chords never cut into the fade.
            var far = outer / MathF.Cos(MathF.PI / segments);
            Tri(points, colors, SKPoint.Empty, heart, Scale(a, mid), ring, Scale(b, mid), ring);
            Quad(points, colors, Scale(a, mid), ring, Scale(b, mid), ring, Scale(b, far), rim, Scale(a, far), rim);
        }
        return SKVertices.CreateCopy(SKVertexMode.Triangles, points.ToArray(), null, colors.ToArray());
    }

    private static SKColor RayColor(float rho, SKColor color, SKColor light, float alpha)
    {
        SKColor c;
        if (rho <= RayStops[0]) c = light.WithAlpha(RayAlphas[0]);
        else
        {
            var k = 1;
            while (k < RayStops.Length - 1 && rho > RayStops[k]) k++;
            var t = (rho - RayStops[k - 1]) / (RayStops[k] - RayStops[k - 1]);
            var from = k == 1 ? light : color;
            var mixed = Mix(from, color, t);
            c = mixed.WithAlpha((byte)(RayAlphas[k - 1] + (RayAlphas[k] - RayAlphas[k - 1]) * t));
        }
        return c.WithAlpha((byte)(c.Alpha * alpha));
    }

    private static SKPoint Dir(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    private static SKPoint Scale(SKPoint p, float k) => new(p.X * k, p.Y * k);

    private static void Tri(List<SKPoint> p, List<SKColor> c, SKPoint a, SKColor ca, SKPoint b, SKColor cb, SKPoint d, SKColor cd)
    {
        p.Add(a); p.Add(b); p.Add(d);
        c.Add(ca); c.Add(cb); c.Add(cd);
    }

    private static void Quad(List<SKPoint> p, List<SKColor> c, SKPoint a, SKColor ca, SKPoint b, SKColor cb, SKPoint d, SKColor cd, SKPoint e, SKColor ce)
    {
        Tri(p, c, a, ca, b, cb, d, cd);
        Tri(p, c, a, ca, d, cd, e, ce);
    }
}

using SkiaSharp;

namespace Pipwhistle.Engine.Dice;

public sealed partial class DieRenderer
{
    private readonly float[] hullKeys;
    private readonly int[] hullItems;
    private readonly int[] hull;
    private readonly SKPoint[] rimPositions;
    private readonly SKColor[] rimColors;
    private readonly ushort[] rimIndices;
    private readonly SKPaint rimPaint = new() { IsAntialias = false };

    /// <summary>
    /// Softens the mesh's hard edge with a strip one pixel wide around the outline, in the die's own
    /// colour where it touches the die and clear at its outer side: the look of an anti-aliased edge
    /// for a few thin triangles, where a clip would slow every pixel of the die.
    /// </summary>
    private void DrawRim(SKCanvas canvas, float cx, float cy, float width, byte alpha)
    {
        var k = BuildHull();
        if (k < 3) return;
        var texels = atlas!;
        for (var i = 0; i < k; i++)
        {
            var p = screen[hull[i]];
            var prev = screen[hull[(i + k - 1) % k]];
            var next = screen[hull[(i + 1) % k]];
            var outward = OutwardNormal(prev, p, cx, cy) + OutwardNormal(p, next, cx, cy);
            var length = outward.Length;
            outward = length > 1e-6f ? new SKPoint(outward.X / length, outward.Y / length) : Direction(p.X - cx, p.Y - cy);
            rimPositions[2 * i] = p;
            rimPositions[2 * i + 1] = new SKPoint(p.X + outward.X * width, p.Y + outward.Y * width);

            var v = hull[i];
            var s = texels.Texel(v);
            var d = lit[v];
            var edge = new SKColor(Overlay(s.Red, d.Red), Overlay(s.Green, d.Green), Overlay(s.Blue, d.Blue));
            rimColors[2 * i] = edge;
            rimColors[2 * i + 1] = edge.WithAlpha(0);

            var j = (i + 1) % k;
            var t = 6 * i;
            rimIndices[t] = (ushort)(2 * i);
            rimIndices[t + 1] = (ushort)(2 * i + 1);
            rimIndices[t + 2] = (ushort)(2 * j);
            rimIndices[t + 3] = (ushort)(2 * j);
            rimIndices[t + 4] = (ushort)(2 * i + 1);
            rimIndices[t + 5] = (ushort)(2 * j + 1);
        }
        rimPaint.Color = SKColors.White.WithAlpha(alpha);
        NativeVertices.DrawTriangles(canvas, rimPositions.AsSpan(0, 2 * k), default, rimColors.AsSpan(0, 2 * k), rimIndices.AsSpan(0, 6 * k), SKBlendMode.Dst, rimPaint);
    }

    /// <summary>
    /// The die's outline, as vertex numbers in order: the convex hull (monotone chain) of the vertices
    /// seen nearly edge-on, which for a convex mesh is the outline of everything drawn.
    /// </summary>
    private int BuildHull()
    {
        var count = 0;
        for (var i = 0; i < screen.Length; i++)
        {
            if (MathF.Abs(facing[i]) > 0.5f) continue;
            hullItems[count] = i;
            hullKeys[count] = screen[i].X + screen[i].Y * 1e-4f;
            count++;
        }
        if (count < 3) return 0;
        Array.Sort(hullKeys, hullItems, 0, count);
        var k = 0;
        for (var i = 0; i < count; i++)
        {
            var v = hullItems[i];
            while (k >= 2 && Cross(screen[hull[k - 2]], screen[hull[k - 1]], screen[v]) <= 0) k--;
            hull[k++] = v;
        }
        var lower = k + 1;
        for (var i = count - 2; i >= 0; i--)
        {
            var v = hullItems[i];
            while (k >= lower && Cross(screen[hull[k - 2]], screen[hull[k - 1]], screen[v]) <= 0) k--;
            hull[k++] = v;
        }
        // The chain ends where it began.
        return k - 1;
    }

    /// <summary>The unit normal of the edge from a to b, on the side away from the centre.</summary>
    private static SKPoint OutwardNormal(SKPoint a, SKPoint b, float cx, float cy)
    {
        var n = Direction(b.Y - a.Y, a.X - b.X);
        var side = n.X * ((a.X + b.X) / 2 - cx) + n.Y * ((a.Y + b.Y) / 2 - cy);
        return side < 0 ? new SKPoint(-n.X, -n.Y) : n;
    }

    private static SKPoint Direction(float x, float y)
    {
        var length = MathF.Sqrt(x * x + y * y);
        return length > 1e-6f ? new SKPoint(x / length, y / length) : new SKPoint(1, 0);
    }

    private static float Cross(SKPoint o, SKPoint a, SKPoint b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}

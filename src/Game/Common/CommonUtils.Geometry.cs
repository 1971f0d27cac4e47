/*
 * Works out screen scales, interpolated layout values, easing, distances and curve points. The
 * scale and world-size properties read the current world's screen on each access and fall back to
 * reference or design sizes when there is no world, so their values can change between calls. The
 * other methods depend on their arguments alone. GetRatioValue picks a segment of its table and
 * leaves the interpolation to GetLinearValue, which limits the result with Clamp.
 */
using System.Numerics;

namespace Pipwhistle.Game.Common;

/// <summary>Screen maths, aspect-ratio tables and Bezier curves.</summary>
public static partial class CommonUtils
{
    public const float ReferenceWidth = 1080, ReferenceHeight = 1920;

    public static float XScale => (World.Current?.Screen.PixelWidth ?? ReferenceWidth) / ReferenceWidth;
    public static float YScale => (World.Current?.Screen.PixelHeight ?? ReferenceHeight) / ReferenceHeight;

    /// <summary>The visible world's width and height: the whole window in canvas units, letterbox bars included.</summary>
    public static float WorldWidth => World.Current is { } w ? w.Screen.PixelWidth / w.Screen.Scale : Engine.Screen.DesignWidth;
    public static float WorldHeight => World.Current is { } w ? w.Screen.PixelHeight / w.Screen.Scale : Engine.Screen.DesignHeight;

    /// <summary>
    /// Both curves expect t from 0 to 1 and do not limit it. EaseIn starts slowly (0.5 gives
    /// 0.125); EaseOut is its mirror image (0.5 gives 0.875).
    /// </summary>
    public static float EaseIn(float t) => t * t * t;
    public static float EaseOut(float t) => 1 - (1 - t) * (1 - t) * (1 - t);

    /// <summary>
    /// The value at x on the line through two points; x1 and x2 must differ, as their difference is
    /// the divisor. From (0, 10) to (10, 0), x = 15 gives -5, which clamping raises to 0.
    /// </summary>
    public static float GetLinearValue(float x1, float y1, float x2, float y2, float x, bool isClamp = true)
    {
        var y = y1 + (y2 - y1) * (x - x1) / (x2 - x1);
        return isClamp ? Clamp(y, y1, y2) : y;
    }

    public static float GetRatioValue(float canvasRatio, float value4_3, float value3_2, float value16_9, float value18_9,
        float value13_6, float value14_6, bool isClamp = true)
    {
        const float r4_3 = 4f / 3, r3_2 = 1.5f, r16_9 = 16f / 9, r2 = 2, r13_6 = 13f / 6, r14_6 = 14f / 6;
        // Tested from the widest ratio down, so the first match is the right segment. A ratio of
        // 1.4 falls to the last line, 40% of the way from value4_3 to value3_2. Beyond either end
        // of the table the outer segment is used: clamped it holds the end value, unclamped it
        // extends the line.
        if (canvasRatio >= r13_6) return GetLinearValue(r13_6, value13_6, r14_6, value14_6, canvasRatio, isClamp);
        if (canvasRatio >= r2) return GetLinearValue(r2, value18_9, r13_6, value13_6, canvasRatio, isClamp);
        if (canvasRatio >= r16_9) return GetLinearValue(r16_9, value16_9, r2, value18_9, canvasRatio, isClamp);
        if (canvasRatio >= r3_2) return GetLinearValue(r3_2, value3_2, r16_9, value16_9, canvasRatio, isClamp);
        return GetLinearValue(r4_3, value4_3, r3_2, value3_2, canvasRatio, isClamp);
    }

    /// <summary>
    /// Tries divisors downwards from the smaller number, so the first hit is the greatest: 12 and
    /// 18 give 6. Expects positive numbers.
    /// </summary>
    public static int GCD(int a, int b)
    {
        for (var n = Math.Min(a, b); n >= 2; n--)
            if (a % n == 0 && b % n == 0) return n;
        return 1;
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        // The factor is pi / 180, degrees to radians. Rotating (1, 0) by 90 gives about (0, 1).
        var theta = degrees * 0.017453292f;
        var (sin, cos) = MathF.SinCos(theta);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>
    /// Left squared to avoid a root, so compare it with a squared radius: (0, 0) to (3, 4) gives
    /// 25. The Vector3 overloads ignore Z.
    /// </summary>
    public static float SqrDistance2(Vector2 p1, Vector2 p2) => (p1.X - p2.X) * (p1.X - p2.X) + (p1.Y - p2.Y) * (p1.Y - p2.Y);
    public static float SqrDistance2(Vector3 p1, Vector2 p2) => SqrDistance2(new Vector2(p1.X, p1.Y), p2);
    public static float SqrDistance2(Vector3 p1, Vector3 p2) => SqrDistance2(new Vector2(p1.X, p1.Y), new Vector2(p2.X, p2.Y));

    /// <summary>
    /// Moves the corner back by half the growth so the centre stays put: X 10 and Width 100 at
    /// scale 1.2 become 0 and 120, both centred on 60.
    /// </summary>
    public static Rect CenterScaleRect(Rect rect, float scale) =>
        new(rect.X - rect.Width * (scale - 1) / 2, rect.Y - rect.Height * (scale - 1) / 2, rect.Width * scale, rect.Height * scale);

    /// <summary>
    /// Quadratic curve: t = 0 gives start and t = 1 gives end, while center only pulls the curve,
    /// weighing one half at t = 0.5.
    /// </summary>
    public static Vector3 GetBezierPoint(float t, Vector3 start, Vector3 center, Vector3 end) =>
        (1 - t) * (1 - t) * start + 2 * t * (1 - t) * center + t * t * end;

    /// <summary>
    /// The cubic form with two control points; at t = 0.5 the weights are 1/8, 3/8, 3/8 and 1/8.
    /// </summary>
    public static Vector3 CalculateBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }
}

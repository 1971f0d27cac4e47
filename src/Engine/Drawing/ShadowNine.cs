using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

/// <summary>
/// Blurred drop shadows of rounded boxes, blurred once on the CPU and kept. A blurred rounded rectangle is flat along
/// its straight edges, so for a box large enough one small nine-patch serves every box with the same corners and
/// blur, whatever its size; a smaller box gets a mask of its own size. The masks are black and tinted by the box's paint.
/// </summary>
internal static class ShadowNine
{
    /// <summary>
    /// Design corners, blur, the box's design size (zero for a nine-patch) and the pixel scale, in steps of about 2%,
    /// a mask was made at.
    /// </summary>
    internal readonly record struct Key(CornerRadii Radii, float Blur, float Width, float Height, int ScaleStep)
    {
        public bool IsNine => Width == 0;
    }

    internal sealed class Mask(SKImage image, int margin, int inner, float scale, SKRect source) : IDisposable
    {
        public SKImage Image { get; } = image;

        /// <summary>Pixels of blur outside the shape on each side.</summary>
        public int Margin { get; } = margin;

        /// <summary>Pixels inside the shape's edge before its middle row and column, which alone stretch.</summary>
        public int Inner { get; } = inner;

        /// <summary>Pixels per design unit it was made at.</summary>
        public float Scale { get; } = scale;

        /// <summary>The part of the image a whole mask's box and blur fill.</summary>
        public SKRect Source { get; } = source;

        public void Dispose() => Image.Dispose();
    }

    private const int Capacity = 48;
    private const float StepsPerOctave = 32;
    private static readonly KeptLru<Key, Mask> kept = new(Capacity);
    private static readonly SKPaint MaskPaint = new() { IsAntialias = true, Color = SKColors.Black };
    private static readonly SKRoundRect Shape = new();
    private static readonly SKPoint[] Corners = new SKPoint[4];

    public static int Count => kept.Count;

    public static int StepOf(float scale) => (int)MathF.Round(MathF.Log2(scale) * StepsPerOctave);

    private static float ScaleOf(int step) => MathF.Pow(2, step / StepsPerOctave);

    /// <summary>How far inside its shape's edge a blurred shape turns flat: past the largest corner and the blur's reach.</summary>
    public static float Inner(CornerRadii r, float sigma) =>
        MathF.Max(MathF.Max(r.TopLeft, r.TopRight), MathF.Max(r.BottomRight, r.BottomLeft)) + 3 * sigma;

    /// <summary>Whether a box of this design size has the flat middle a nine-patch stretches, at this pixel scale.</summary>
    public static bool FitsNine(CornerRadii r, float blur, float width, float height, float scale) =>
        MathF.Min(width, height) * scale >= 2 * MathF.Ceiling(Inner(r, blur / 2) * scale * 1.03f) + 2;

    public static Mask Get(Key key) => kept.TryGet(key, out var mask) ? mask : kept.Add(key, Make(key));

    /// <summary>The kept mask of these corners and blur made at the scale step closest to this one, if any.</summary>
    public static Mask? Nearest(Key key)
    {
        Mask? best = null;
        var bestGap = int.MaxValue;
        foreach (var (k, mask) in kept.Items)
        {
            if (k with { ScaleStep = 0 } != key with { ScaleStep = 0 }) continue;
            var gap = Math.Abs(k.ScaleStep - key.ScaleStep);
            if (gap >= bestGap) continue;
            bestGap = gap;
            best = mask;
        }
        return best;
    }

    private static Mask Make(Key key)
    {
        var scale = ScaleOf(key.ScaleStep);
        var sigma = key.Blur / 2 * scale;
        var r = key.Radii;
        var margin = (int)MathF.Ceiling(3 * sigma) + 1;
        var inner = (int)MathF.Ceiling(Inner(r, key.Blur / 2) * scale);
        var shape = key.IsNine
            ? new SKRect(margin, margin, margin + 2 * inner + 1, margin + 2 * inner + 1)
            : new SKRect(margin, margin, margin + key.Width * scale, margin + key.Height * scale);
        var width = (int)MathF.Ceiling(shape.Right) + margin;
        var height = (int)MathF.Ceiling(shape.Bottom) + margin;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        Corners[0] = new SKPoint(r.TopLeft * scale, r.TopLeft * scale);
        Corners[1] = new SKPoint(r.TopRight * scale, r.TopRight * scale);
        Corners[2] = new SKPoint(r.BottomRight * scale, r.BottomRight * scale);
        Corners[3] = new SKPoint(r.BottomLeft * scale, r.BottomLeft * scale);
        Shape.SetRectRadii(shape, Corners);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        MaskPaint.MaskFilter = blur;
        canvas.DrawRoundRect(Shape, MaskPaint);
        MaskPaint.MaskFilter = null;
        return new Mask(surface.Snapshot(), margin, inner, scale, new SKRect(0, 0, shape.Right + margin, shape.Bottom + margin));
    }

    public static void Clear() => kept.Clear();
}

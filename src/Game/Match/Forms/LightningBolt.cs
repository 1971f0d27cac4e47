/*
 * Draws a zigzag line twice along one path, first wide and blurred, then thin and lighter on top.
 * Draw rebuilds the path when the seed or the size differs from the last build, and otherwise
 * reuses it. The points come from a random generator started with the seed, so one seed keeps its
 * shape when the size changes.
 */
using SkiaSharp;

namespace Pipwhistle.Game.Match.Forms;

/// <summary>A jagged bolt across its rectangle with a soft glow; a new <see cref="Seed"/> strikes a new shape.</summary>
public sealed class LightningBolt : Engine.Drawing.Graphic
{
    private readonly SKPaint glow = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
    private readonly SKPaint core = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private SKPath? path;
    /// <summary>
    /// The two start apart so that the first Draw builds a path before using it.
    /// </summary>
    private int seed = -1, builtSeed = -2;
    private float builtW, builtH;

    public LightningBolt()
    {
        RaycastTarget = false;
        Color = new SKColor(0xFF, 0xE8, 0x8A);
    }

    public int Seed
    {
        get => seed;
        set { if (seed != value) { seed = value; SetDirty(); } }
    }

    public override void Draw(SKCanvas canvas, float width, float height, float alpha)
    {
        if (builtSeed != seed || builtW != width || builtH != height) Build(width, height);
        glow.Color = Color.WithAlpha((byte)(200 * alpha));
        glow.StrokeWidth = 26;
        canvas.DrawPath(path!, glow);
        core.Color = Tone.Lerp(Color, SKColors.White, 0.6f).WithAlpha((byte)(255 * alpha));
        core.StrokeWidth = 7;
        canvas.DrawPath(path!, core);
    }

    // The bolt runs from the top edge to the bottom edge, swinging from side to side on a fixed random walk.
    private void Build(float width, float height)
    {
        builtSeed = seed;
        builtW = width;
        builtH = height;
        var random = new Random(seed);
        const int steps = 9;
        using var b = new SKPathBuilder();
        b.MoveTo(width * 0.5f, 0);
        for (var i = 1; i <= steps; i++)
        {
            // Inner points fall between 0.05 and 0.95 of the width; the last stays between 0.45
            // and 0.55, so the bolt ends near the middle.
            var x = width * (0.5f + (float)(random.NextDouble() - 0.5) * (i == steps ? 0.1f : 0.9f));
            b.LineTo(x, height * i / steps);
        }
        // The old path holds native memory, so it is released before being replaced.
        path?.Dispose();
        path = b.Detach();
    }

    protected override void OnDestroy()
    {
        glow.Dispose();
        core.Dispose();
        path?.Dispose();
    }
}

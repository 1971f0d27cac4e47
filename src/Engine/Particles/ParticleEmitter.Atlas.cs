using SkiaSharp;

namespace Pipwhistle.Engine.Particles;

// Drawing a hundred particles one path at a time costs a draw call (and for stars an anti-aliased path) each. Instead
// every shape is rasterised once into a small sprite sheet at the pixel size the particles are seen at, and the whole
// swarm goes out in one atlas draw: each particle is a turned, scaled and tinted copy of its sprite.
public sealed partial class ParticleEmitter
{
    // Paper strips are sheets of white at this many widths between the thinnest edge-on strip and a full face.
    private const int StripWidths = 24;
    private const float ThinnestStrip = 0.12f;
    private const int Pad = 2;
    private const float AtlasStep = 1.25f;

    private SKImage? atlas;
    private float atlasPixels;
    private SKColor atlasTint;
    private SKColor[] atlasPalette = [];
    private SKRect[] cells = [];
    private SKRect[] spriteOf = [];
    private SKRotationScaleMatrix[] xforms = [];
    private SKColor[] tints = [];
    private readonly SKPaint atlasPaint = new() { IsAntialias = true };
    private static readonly SKSamplingOptions AtlasSampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>How many times the sprite sheet was drawn, for tests of the cache.</summary>
    internal int AtlasBuilds { get; private set; }

    private int StripCell(float flip) =>
        (int)MathF.Round((MathF.Max(ThinnestStrip, MathF.Abs(flip)) - ThinnestStrip) / (1 - ThinnestStrip) * (StripWidths - 1));

    // Cells: the strips, then a star and a sparkle for each colour of the palette, then a white disc.
    private int StarCell(int colour) => StripWidths + colour;

    private int SparkleCell(int colour) => StripWidths + Palette.Length + colour;

    private int DiscCell => StripWidths + 2 * Palette.Length;

    private void EnsureAtlas(float pixelsPerUnit)
    {
        var need = Math.Clamp(Size.Max * MathF.Max(1, EndSize) * pixelsPerUnit, 4, 256);
        var same = atlas is not null && atlasTint == Color && atlasPalette.AsSpan().SequenceEqual(Palette);
        if (same && need <= atlasPixels && need > atlasPixels / (AtlasStep * AtlasStep)) return;
        var r = MathF.Ceiling(MathF.Pow(AtlasStep, MathF.Ceiling(MathF.Log(need) / MathF.Log(AtlasStep))));
        var cell = (int)r + 2 * Pad;
        var count = DiscCell + 1;
        const int columns = 16;
        var rows = (count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell, rows * cell, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("Cannot allocate the particles' sprite sheet.");
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        if (cells.Length != count) cells = new SKRect[count];
        for (var i = 0; i < count; i++)
        {
            var x = i % columns * cell;
            var y = i / columns * cell;
            cells[i] = SKRect.Create(x, y, cell, cell);
            c.Save();
            c.Translate(x + cell / 2f, y + cell / 2f);
            c.Scale(r);
            if (i < StripWidths) DrawConfetti(c, 1, ThinnestStrip + (1 - ThinnestStrip) * i / (StripWidths - 1), SKColors.White, 1);
            else if (i < DiscCell)
            {
                var k = (i - StripWidths) % Math.Max(1, Palette.Length);
                var colour = Tinted(Palette[k], Color);
                if (i < StripWidths + Palette.Length) DrawStar(c, 1, colour, 1);
                else DrawSparkle(c, 1, colour, 1);
            }
            else
            {
                paint.Color = SKColors.White;
                c.DrawCircle(0, 0, 0.5f, paint);
            }
            c.Restore();
        }
        atlas?.Dispose();
        atlas = surface.Snapshot();
        atlasPixels = r;
        atlasTint = Color;
        if (atlasPalette.Length != Palette.Length) atlasPalette = new SKColor[Palette.Length];
        Palette.CopyTo(atlasPalette, 0);
        AtlasBuilds++;
    }

    private void EnsureBatch()
    {
        if (xforms.Length == pool.Length) return;
        xforms = new SKRotationScaleMatrix[pool.Length];
        tints = new SKColor[pool.Length];
        spriteOf = new SKRect[pool.Length];
    }

    /// <summary>Puts one particle into the batch; an unused slot is left as a point that paints nothing.</summary>
    private void Batch(int slot, ref Particle p, float size, float a, SKColor tint)
    {
        int index;
        SKColor color;
        switch (p.Shape)
        {
            case ParticleShape.Star:
                index = StarCell(PaletteIndex(p.Color));
                color = SKColors.White;
                break;
            case ParticleShape.Sparkle:
                index = SparkleCell(PaletteIndex(p.Color));
                color = SKColors.White;
                break;
            case ParticleShape.Circle:
                index = DiscCell;
                color = Tinted(p.Color, tint);
                break;
            default:
                var flip = MathF.Cos(p.Flutter);
                index = StripCell(flip);
                color = flip < 0 ? Shade(Tinted(p.Color, tint), 0.72f) : Tinted(p.Color, tint);
                break;
        }
        var cell = cells[index];
        spriteOf[slot] = cell;
        xforms[slot] = SKRotationScaleMatrix.Create(size / atlasPixels, p.Rotation * MathF.PI / 180, p.Position.X, p.Position.Y, cell.Width / 2, cell.Height / 2);
        tints[slot] = color.WithAlpha(ToByte(a));
    }

    private int PaletteIndex(SKColor c)
    {
        for (var i = 0; i < Palette.Length; i++)
            if (Palette[i] == c) return i;
        return 0;
    }
}

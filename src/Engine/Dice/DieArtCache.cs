using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Pipwhistle.Engine.Dice;

/// <summary>
/// Face atlases of each skin, painted once per skin and cell size and shared by every die that
/// shows them. Sizes are powers of two so that a die scaling smoothly does not repaint each frame.
/// </summary>
public static class DieArtCache
{
    public const int MinCell = 64;
    public const int MaxCell = 512;

    private static readonly Dictionary<Key, Atlas> Atlases = new();

    /// <summary>The atlas for a skin whose faces are about <paramref name="facePixels"/> wide on screen.</summary>
    internal static Atlas Get(DieSkin skin, float facePixels)
    {
        var cell = MinCell;
        while (cell < facePixels * 1.25f && cell < MaxCell) cell *= 2;
        var key = new Key(skin, cell);
        if (!Atlases.TryGetValue(key, out var atlas))
        {
            atlas = new Atlas(DieArt.RenderAtlas(skin, cell), cell);
            Atlases[key] = atlas;
        }
        return atlas;
    }

    /// <summary>Paints a skin's atlas ahead of time, for example while a screen loads.</summary>
    public static void Warm(DieSkin skin, float facePixels) => Get(skin, facePixels);

    /// <summary>Frees every atlas; call on the main thread, for example when the game ends.</summary>
    public static void Clear()
    {
        foreach (var atlas in Atlases.Values) atlas.Dispose();
        Atlases.Clear();
        DieShadow.Clear();
    }

    private readonly record struct Key(DieSkin Skin, int Cell)
    {
        public bool Equals(Key other) => ReferenceEquals(Skin, other.Skin) && Cell == other.Cell;
        public override int GetHashCode() => RuntimeHelpers.GetHashCode(Skin) * 31 + Cell;
    }

    internal sealed class Atlas : IDisposable
    {
        public Atlas(SKImage image, int cell)
        {
            Image = image;
            Cell = cell;
            // Mesh texture coordinates count in cells, so one shader scale fits every size. The cell
            // is kept within a factor of about two of the face on screen, so plain linear filtering suffices.
            Shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp,
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), SKMatrix.CreateScale(1f / cell, 1f / cell));
            pixels = image.PeekPixels() ?? throw new InvalidOperationException("A die atlas should live in memory.");
        }

        private readonly SKPixmap pixels;

        public SKImage Image { get; }
        public int Cell { get; }
        public SKShader Shader { get; }

        /// <summary>The atlas colour at mesh texture coordinates (in cells), nearest texel.</summary>
        public SKColor Texel(SKPoint uv) => pixels.GetPixelColor(
            Math.Clamp((int)(uv.X * Cell), 0, 6 * Cell - 1), Math.Clamp((int)(uv.Y * Cell), 0, Cell - 1));

        public void Dispose()
        {
            pixels.Dispose();
            Shader.Dispose();
            Image.Dispose();
        }
    }
}

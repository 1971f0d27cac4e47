using System.Runtime.CompilerServices;
using Pipwhistle.Engine.Drawing;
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
        private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
        private readonly SKColor[] vertexTexels;
        private SKImage image;
        private SKShader shader;

        public Atlas(SKImage image, int cell)
        {
            this.image = image;
            Cell = cell;
            shader = MakeShader(image, cell);
            // The rim reads the atlas only at the mesh's own texture coordinates; those colours are taken now, so
            // the pixels need not stay in memory once a GPU canvas holds them as a texture.
            using var pixels = image.PeekPixels() ?? throw new InvalidOperationException("A die atlas is painted in memory.");
            var uvs = DieMesh.Shared.TexCoords;
            vertexTexels = new SKColor[uvs.Length];
            for (var v = 0; v < uvs.Length; v++)
                vertexTexels[v] = pixels.GetPixelColor(
                    Math.Clamp((int)(uvs[v].X * cell), 0, 6 * cell - 1), Math.Clamp((int)(uvs[v].Y * cell), 0, cell - 1));
        }

        public int Cell { get; }

        /// <summary>
        /// The shader that paints the faces on this canvas. A GPU canvas gets one over a texture of the atlas and the
        /// copy in memory goes; a canvas in memory gets the pixels back.
        /// </summary>
        public SKShader ShaderFor(SKCanvas canvas)
        {
            var resident = ImageResidence.For(canvas, image);
            if (resident == image) return shader;
            shader.Dispose();
            image.Dispose();
            image = resident;
            shader = MakeShader(resident, Cell);
            return shader;
        }

        /// <summary>The atlas colour at a vertex of <see cref="DieMesh.Shared"/>, nearest texel.</summary>
        public SKColor Texel(int vertex) => vertexTexels[vertex];

        // Mesh texture coordinates count in cells, so one shader scale fits every size. The cell is kept within
        // a factor of about two of the face on screen, so plain linear filtering suffices.
        private static SKShader MakeShader(SKImage image, int cell) =>
            image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling, SKMatrix.CreateScale(1f / cell, 1f / cell));

        public void Dispose()
        {
            shader.Dispose();
            image.Dispose();
        }
    }
}

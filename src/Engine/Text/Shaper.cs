using System.Runtime.InteropServices;
using HarfBuzzSharp;
using SkiaSharp;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbFont = HarfBuzzSharp.Font;

namespace Pipwhistle.Engine.Text;

/// <summary>
/// Shapes runs of one face with HarfBuzz, so text gets its kerning, ligatures and the marks of scripts such as
/// Thai and Vietnamese in the right place. One shaping font is made per face and kept for the run of the program.
/// </summary>
internal static class Shaper
{
    private static readonly Dictionary<SKTypeface, (HbFont font, int unitsPerEm)> Fonts = new();

    // The blob and face behind each shaping font must outlive it; holding them here keeps their finalizers away.
    private static readonly List<object> KeepAlive = new();
    private static readonly HbBuffer Buffer = new();
    private static readonly object Gate = new();

    /// <summary>A shaped glyph: its id, the text index it came from, and its advance and offset in em units.</summary>
    public readonly record struct ShapedGlyph(ushort Glyph, int Cluster, float Advance, float OffsetX, float OffsetY);

    public static void Shape(string text, int start, int length, SKTypeface face, List<ShapedGlyph> into)
    {
        into.Clear();
        lock (Gate)
        {
            var (font, upem) = FontFor(face);
            Buffer.ClearContents();
            Buffer.AddUtf16(text, start, length);
            Buffer.GuessSegmentProperties();
            font.Shape(Buffer);
            var infos = Buffer.GetGlyphInfoSpan();
            var positions = Buffer.GetGlyphPositionSpan();
            var em = 1f / upem;
            for (var i = 0; i < infos.Length; i++)
                into.Add(new ShapedGlyph((ushort)infos[i].Codepoint, (int)infos[i].Cluster,
                    positions[i].XAdvance * em, positions[i].XOffset * em, positions[i].YOffset * em));
        }
    }

    private static (HbFont, int) FontFor(SKTypeface face)
    {
        if (Fonts.TryGetValue(face, out var known)) return known;
        // HarfBuzz reads the font's bytes in place for as long as the font lives, so they go in native memory
        // that the garbage collector cannot move; shaping fonts live for the run of the program.
        using var asset = face.OpenStream(out var index);
        var length = asset.Length;
        var memory = Marshal.AllocHGlobal(length);
        var read = asset.Read(memory, length);
        var blob = new Blob(memory, read, MemoryMode.ReadOnly, () => Marshal.FreeHGlobal(memory));
        var hbFace = new Face(blob, index);
        var font = new HbFont(hbFace);
        font.SetFunctionsOpenType();
        var entry = (font, hbFace.UnitsPerEm);
        KeepAlive.Add(blob);
        KeepAlive.Add(hbFace);
        Fonts[face] = entry;
        return entry;
    }
}

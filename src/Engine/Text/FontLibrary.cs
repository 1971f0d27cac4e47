using System.Globalization;
using SkiaSharp;

namespace Pipwhistle.Engine.Text;

/// <summary>Weights the game sets type in. Black has no file of its own: it is Bold, emboldened when drawn.</summary>
public enum FontWeight { Regular = 400, Medium = 500, SemiBold = 600, Bold = 700, Black = 900 }

/// <summary>
/// Inter, unpacked beside the program at build time, and the system's fonts for the scripts Inter lacks.
/// Skia picks no fallback by itself, so every character is resolved here once and remembered.
/// </summary>
public static class FontLibrary
{
    private static readonly Dictionary<FontWeight, SKTypeface> Faces = new();
    private static readonly Dictionary<(int codepoint, bool bold), SKTypeface> Fallbacks = new();
    private static readonly Dictionary<SKTypeface, bool> Colour = new();
    private static readonly object Gate = new();
    private static readonly SKFont Probe = new();

    /// <summary>Where the font files are looked for.</summary>
    public static string Folder { get; set; } = Path.Combine(AppContext.BaseDirectory, "fonts");

    public static SKTypeface Get(FontWeight weight)
    {
        lock (Gate)
        {
            if (Faces.TryGetValue(weight, out var face)) return face;
            var file = weight switch
            {
                FontWeight.Regular => "Inter-Regular.ttf",
                FontWeight.Medium => "Inter-Medium.ttf",
                FontWeight.SemiBold => "Inter-SemiBold.ttf",
                _ => "Inter-Bold.ttf",
            };
            var path = Path.Combine(Folder, file);
            face = File.Exists(path) ? SKTypeface.FromFile(path) : null;
            if (face is null)
            {
                Log.Warning($"Font {file} is missing from {Folder}; using the system's default face.");
                face = SKFontManager.Default.MatchFamily(null, new SKFontStyle((int)weight, 5, SKFontStyleSlant.Upright)) ?? SKTypeface.Default;
            }
            Faces[weight] = face;
            return face;
        }
    }

    /// <summary>
    /// Whether every character of the text has a glyph in Inter or in a system face, so that none of it would be
    /// drawn as an empty box. Spaces and other invisible characters need no glyph.
    /// </summary>
    public static bool CanDraw(string text, FontWeight weight = FontWeight.Bold)
    {
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            var codepoint = char.ConvertToUtf32(text, i);
            if (codepoint < 0x21 || char.IsWhiteSpace(text, i) || char.GetUnicodeCategory(text, i) is UnicodeCategory.Format or UnicodeCategory.Control) continue;
            if (!HasGlyph(Resolve(codepoint, weight), codepoint)) return false;
        }
        return true;
    }

    private static bool HasGlyph(SKTypeface face, int codepoint)
    {
        lock (Gate)
        {
            Probe.Typeface = face;
            return Probe.GetGlyph(codepoint) != 0;
        }
    }

    /// <summary>
    /// Whether the face draws its glyphs in colour (emoji): bitmap strikes, colour layers or pictures, which
    /// synthetic emboldening cannot thicken and would only smear.
    /// </summary>
    public static bool IsColour(SKTypeface face)
    {
        lock (Gate)
        {
            if (Colour.TryGetValue(face, out var known)) return known;
            var tags = face.GetTableTags();
            var colour = tags.Contains(Tag("CBDT")) || tags.Contains(Tag("sbix")) || tags.Contains(Tag("COLR")) || tags.Contains(Tag("SVG "));
            Colour[face] = colour;
            return colour;
        }
    }

    private static uint Tag(string name) => (uint)(name[0] << 24 | name[1] << 16 | name[2] << 8 | name[3]);

    /// <summary>Whether the weight is drawn with synthetic emboldening.</summary>
    public static bool IsSynthetic(FontWeight weight) => weight == FontWeight.Black;

    /// <summary>The face that draws this character: Inter when it has the glyph, else the system's best match.</summary>
    public static SKTypeface Resolve(int codepoint, FontWeight weight)
    {
        var primary = Get(weight);
        if (codepoint < 0x250) return primary;
        var bold = weight >= FontWeight.SemiBold;
        lock (Gate)
        {
            Probe.Typeface = primary;
            if (Probe.GetGlyph(codepoint) != 0) return primary;
            if (Fallbacks.TryGetValue((codepoint, bold), out var face)) return face;
            // Emoji come from the system's colour face (each desktop system has one); where no face has the
            // character, Inter draws its own missing-glyph box.
            face = SKFontManager.Default.MatchCharacter(null, bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal,
                SKFontStyleWidth.Normal, SKFontStyleSlant.Upright, null, codepoint);
            Probe.Typeface = face;
            if (face is null || Probe.GetGlyph(codepoint) == 0) face = primary;
            Fallbacks[(codepoint, bold)] = face;
            return face;
        }
    }
}

using SkiaSharp;

namespace Pipwhistle.Game.Look;

/// <summary>The colours of the table: felt, cream cards, ink, and the five tones that pieces are made of.</summary>
public static class Palette
{
    public static readonly SKColor FeltTop = new(0x14, 0x65, 0x5F);
    public static readonly SKColor FeltBottom = new(0x0A, 0x3B, 0x40);
    public static readonly SKColor FeltDeep = new(0x06, 0x2E, 0x33);
    public static readonly SKColor Card = new(0xFF, 0xF7, 0xE6);
    public static readonly SKColor CardShade = new(0xF1, 0xE2, 0xC3);
    public static readonly SKColor CardEdge = new(0xD9, 0xC4, 0x9A);
    public static readonly SKColor Ink = new(0x3A, 0x2A, 0x22);
    public static readonly SKColor InkSoft = new(0x75, 0x60, 0x4F);
    public static readonly SKColor White = SKColors.White;

    /// <summary>The screen's dimming behind a dialog: black at 60%.</summary>
    public static readonly SKColor Dim = new(0, 0, 0, 153);
    public static readonly SKColor Shadow = new(0, 0, 0, 70);
}

/// <summary>
/// One colour family of the theme: a face gradient, the darker lip under it, and the dark outline that text on the
/// face wears, of the same hue.
/// </summary>
public sealed record Tone(string Name, SKColor Top, SKColor Bottom, SKColor Lip, SKColor Outline)
{
    public static readonly Tone Go = new("Go", new(0x5B, 0xCB, 0x4F), new(0x2F, 0x9E, 0x3A), new(0x1E, 0x70, 0x29), new(0x17, 0x5A, 0x20));
    public static readonly Tone Gold = new("Gold", new(0xFF, 0xD8, 0x4D), new(0xF5, 0xA6, 0x23), new(0xB5, 0x6F, 0x0B), new(0x8A, 0x4F, 0x06));
    public static readonly Tone Sky = new("Sky", new(0x4D, 0xB8, 0xFF), new(0x26, 0x80, 0xE0), new(0x18, 0x5A, 0xA6), new(0x12, 0x46, 0x85));
    public static readonly Tone Coral = new("Coral", new(0xFF, 0x7A, 0x66), new(0xE5, 0x48, 0x3B), new(0xA6, 0x2C, 0x24), new(0x85, 0x22, 0x1B));
    public static readonly Tone Plum = new("Plum", new(0x9B, 0x6B, 0xFF), new(0x6A, 0x3F, 0xD6), new(0x4B, 0x2A, 0xA0), new(0x3A, 0x1F, 0x80));

    /// <summary>The middle of the face, for solid fills such as dots and bar ends.</summary>
    public SKColor Mid => Lerp(Top, Bottom, 0.5f);

    public static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}

/// <summary>Gaps in design units; <see cref="L"/> is also the margin at the screen's edge.</summary>
public static class Space
{
    public const float S = 8;
    public const float M = 16;
    public const float L = 24;
    public const float XL = 40;
}

public static class Radius
{
    public const float Cell = 16;
    public const float Button = 28;
    public const float Dialog = 40;
}

/// <summary>Type sizes in design units; nothing is drawn smaller than <see cref="Min"/>.</summary>
public static class TypeSize
{
    public const float Score = 64;
    public const float Title = 44;
    public const float Button = 34;
    public const float Body = 28;
    public const float Min = 22;

    /// <summary>A caption in a narrow cell may shrink this far rather than break inside a word.</summary>
    public const float CaptionMin = 15;
}

/// <summary>Fixed measures that pieces share.</summary>
public static class Measure
{
    public const float ButtonHeight = 96;
    public const float MinButtonHeight = 88;
    public const float Lip = 8;
    public const float IconButton = 88;
}

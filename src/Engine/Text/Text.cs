using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using SkiaSharp;

namespace Pipwhistle.Engine.Text;

/// <summary>Where text sits in its box.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>What happens to text that does not fit: drawn past the box, cut at the box, or ended with an ellipsis.</summary>
public enum TextOverflow { Overflow, Truncate, Ellipsis }

/// <summary>
/// A label: styled with markup, wrapped by words (and by characters in scripts without spaces, by their rules for
/// closing and opening marks), optionally shrunk until it fits, outlined, filled with a vertical gradient and
/// shadowed. The shaped layout and its text blobs are cached and rebuilt only when the text, a style or the box changes.
/// </summary>
public sealed partial class Text : Graphic, ILayoutElement
{
    private string content = "";
    private float fontSize = 28;
    private float minFontSize = 16;
    private FontWeight weight = FontWeight.Bold;
    private TextAnchor alignment = TextAnchor.MiddleCenter;
    private float lineSpacing = 1;
    private bool wrap = true;
    private bool autoSize;
    private bool richText = true;
    private TextOverflow overflow = TextOverflow.Overflow;
    private float outlineWidth;
    private SKColor outlineColor = SKColors.Black;
    private SKColor? gradientTop, gradientBottom;
    private SKColor shadowColor = SKColors.Transparent;
    private Vector2 shadowOffset = new(0, 3);
    private IReadOnlyList<Sprite>? sprites;
    private Func<string, Sprite?>? spriteLookup;

    static Text() => StaticState.Register(static () => OverflowReported = null);

    /// <summary>Raised when a text is laid out and does not fit its box (ellipsis texts are cut on purpose and not reported).</summary>
    public static event Action<Text>? OverflowReported;

    public string Content { get => content; set { value ??= ""; if (content != value) { content = value; Reshape(); } } }

    /// <summary>Size in design units; with <see cref="AutoSize"/> it is the largest size tried.</summary>
    public float FontSize { get => fontSize; set { if (fontSize != value) { fontSize = value; Reshape(); } } }

    /// <summary>The smallest size that shrinking may reach, but to keep a single word whole (then four fifths of it).</summary>
    public float MinFontSize { get => minFontSize; set { if (minFontSize != value) { minFontSize = value; Relayout(); } } }

    public FontWeight Weight { get => weight; set { if (weight != value) { weight = value; Reshape(); } } }
    public TextAnchor Alignment { get => alignment; set { if (alignment != value) { alignment = value; Relayout(); } } }

    /// <summary>Multiplier of the font's natural line height.</summary>
    public float LineSpacing { get => lineSpacing; set { if (lineSpacing != value) { lineSpacing = value; Relayout(); } } }

    public bool Wrap { get => wrap; set { if (wrap != value) { wrap = value; Relayout(); } } }

    /// <summary>Shrinks the text between <see cref="MinFontSize"/> and <see cref="FontSize"/> until it fits the box.</summary>
    public bool AutoSize { get => autoSize; set { if (autoSize != value) { autoSize = value; Relayout(); } } }

    public bool RichText { get => richText; set { if (richText != value) { richText = value; Reshape(); } } }
    public TextOverflow Overflow { get => overflow; set { if (overflow != value) { overflow = value; Relayout(); } } }

    /// <summary>Width in design units of the outline drawn around the glyphs (outside them).</summary>
    public float OutlineWidth { get => outlineWidth; set { if (outlineWidth != value) { outlineWidth = value; Relayout(); } } }
    public SKColor OutlineColor { get => outlineColor; set { if (outlineColor != value) { outlineColor = value; SetDirty(); } } }

    public SKColor ShadowColor { get => shadowColor; set { if (shadowColor != value) { shadowColor = value; SetDirty(); } } }

    /// <summary>Shadow offset in design units, x right and y down.</summary>
    public Vector2 ShadowOffset { get => shadowOffset; set { if (shadowOffset != value) { shadowOffset = value; SetDirty(); } } }

    /// <summary>Fills uncoloured text with a gradient from top to bottom of the text block in place of <see cref="Graphic.Color"/>.</summary>
    public void SetGradient(SKColor top, SKColor bottom)
    {
        gradientTop = top;
        gradientBottom = bottom;
        blobsDirty = true;
        SetDirty();
    }

    public void ClearGradient()
    {
        gradientTop = gradientBottom = null;
        blobsDirty = true;
        SetDirty();
    }

    /// <summary>Pictures for <c>&lt;sprite=N/&gt;</c>, by index; named ones are found here too.</summary>
    public IReadOnlyList<Sprite>? Sprites { get => sprites; set { sprites = value; Reshape(); } }

    /// <summary>Finds a picture for <c>&lt;sprite name="..."/&gt;</c>.</summary>
    public Func<string, Sprite?>? SpriteLookup { get => spriteLookup; set { spriteLookup = value; Reshape(); } }

    /// <summary>Whether the text, at its final size, is larger than its box.</summary>
    public bool IsOverflowing { get { EnsureLayout(); return overflowing; } }

    /// <summary>The size the text is drawn at after shrinking.</summary>
    public float FittedFontSize { get { EnsureLayout(); return fontSize * layout.Scale; } }

    public int LineCount { get { EnsureLayout(); return layout.Lines.Count; } }

    /// <summary>The width of the text as drawn, after shrinking and any ellipsis, its outline included.</summary>
    public float ShownWidth { get { EnsureLayout(); return layout.Width + 2 * outlineWidth; } }

    /// <summary>Whether a word had to be split because it is wider than the box.</summary>
    public bool BreaksWords { get { EnsureLayout(); return layout.BrokeWord; } }

    public float MinWidth => 0;
    public float MinHeight => 0;

    /// <summary>The width of the text on one line (but for its own line breaks) at <see cref="FontSize"/>.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity).X;

    /// <summary>The height of the text wrapped at the current width, at <see cref="FontSize"/>.</summary>
    public float PreferredHeight => Measure(wrap ? MathF.Max(1, Transform.Size.X - 2 * outlineWidth) : float.PositiveInfinity).Y;

    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;

    protected internal override void OnRectChanged() => Relayout();

    protected internal override void OnDestroy() => DisposeDrawing();
}

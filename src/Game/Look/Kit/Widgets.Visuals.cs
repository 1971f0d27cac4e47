using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using Pipwhistle.Engine.UI;
using SkiaSharp;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Look;

public static partial class Widgets
{
    /// <summary>A term of the game's text, in ink, for cards.</summary>
    public static GameObject Label(string key, float size = TypeSize.Body, TextAnchor align = TextAnchor.MiddleCenter) =>
        Localized(InkText("", size, Palette.Ink, align), key);

    /// <summary>A term on a coloured face: white with a dark outline of the face's own hue.</summary>
    public static GameObject Label(string key, Tone on, float size = TypeSize.Body, TextAnchor align = TextAnchor.MiddleCenter) =>
        Localized(OnColor("", on.Outline, size, align), key);

    /// <summary>Text that is not a term, such as a number or a name, in ink.</summary>
    public static GameObject Value(string text, float size = TypeSize.Body, SKColor? color = null, TextAnchor align = TextAnchor.MiddleCenter) =>
        InkText(text, size, color ?? Palette.Ink, align);

    /// <summary>Text that is not a term on a coloured face, or on the felt (white with a dark outline).</summary>
    public static GameObject Value(string text, Tone on, float size = TypeSize.Body, TextAnchor align = TextAnchor.MiddleCenter) =>
        OnColor(text, on.Outline, size, align);

    /// <summary>White text outlined in the felt's deep green, for words that sit on the table.</summary>
    public static GameObject FeltValue(string text, float size = TypeSize.Body, TextAnchor align = TextAnchor.MiddleCenter) =>
        OnColor(text, Palette.FeltDeep, size, align);

    /// <summary>
    /// Makes a label show a player's or a robot's name: never read as markup, shrunk down to the least type size
    /// and past that ended with an ellipsis, so that the longest name keeps to its box whatever stands beside it.
    /// </summary>
    public static GameObject AsName(this GameObject label)
    {
        var text = label.GetComponent<TextLabel>()!;
        text.RichText = false;
        text.AutoSize = true;
        text.MinFontSize = MathF.Min(text.FontSize, TypeSize.Min);
        text.Overflow = TextOverflow.Ellipsis;
        return label;
    }

    /// <summary>
    /// Lets a term in a narrow cell shrink below the least type size, down to the caption's least, so that a language
    /// whose word is longer than the English one keeps it whole ("Соперник", "ボーナス", "Ngày 1").
    /// </summary>
    public static GameObject AsCaption(this GameObject label)
    {
        var text = label.GetComponent<TextLabel>()!;
        text.AutoSize = true;
        text.MinFontSize = MathF.Min(text.FontSize, TypeSize.CaptionMin);
        return label;
    }

    private static GameObject Localized(GameObject label, string key)
    {
        label.AddComponent<TermLabel>().Key = key;
        label.Name = key;
        return label;
    }

    private static GameObject InkText(string text, float size, SKColor color, TextAnchor align)
    {
        var go = new GameObject("Text");
        Style(go.AddComponent<TextLabel>(), text, size, color, align);
        return go;
    }

    private static GameObject OnColor(string text, SKColor outline, float size, TextAnchor align)
    {
        var go = new GameObject("Text");
        var label = go.AddComponent<TextLabel>();
        Style(label, text, size, Palette.White, align);
        label.OutlineWidth = MathF.Max(2, size * 0.09f);
        label.OutlineColor = outline;
        label.ShadowColor = outline.WithAlpha(150);
        label.ShadowOffset = new Vector2(0, MathF.Max(2, size * 0.07f));
        return go;
    }

    internal static TextLabel Style(TextLabel label, string text, float size, SKColor color, TextAnchor align)
    {
        label.Content = text;
        label.FontSize = size;
        label.MinFontSize = MathF.Min(size, TypeSize.Min);
        label.AutoSize = true;
        label.Wrap = false;
        label.Weight = FontWeight.Bold;
        label.Color = color;
        label.Alignment = align;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A picture from the art, kept in its own proportions inside its box.</summary>
    public static GameObject Picture(string path, float size) => Picture(path, size, size);

    public static GameObject Picture(string path, float width, float height)
    {
        var go = new GameObject(path);
        var image = go.AddComponent<Image>();
        image.Sprite = LookArt.Get(path);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return go.Size(width, height);
    }

    /// <summary>A cream card with its shade beneath, padded, holding its content as a stack.</summary>
    public static GameObject Card(params GameObject[] content) => Card(Space.L, content);

    public static GameObject Card(float padding, params GameObject[] content)
    {
        var go = Node("Card", content);
        var box = go.AddComponent<RoundedBox>();
        box.Color = Palette.Card;
        box.Radii = Radius.Button;
        box.SetRaised(Palette.CardEdge, Measure.Lip, Palette.Shadow);
        go.AddComponent<StackLayout>().Padding = new Padding(padding, padding, padding, padding + Measure.Lip);
        return go;
    }

    /// <summary>A sunken, shaded area on a card: a score row, a reward slot.</summary>
    public static GameObject Well(params GameObject[] content)
    {
        var go = Node("Well", content);
        var box = go.AddComponent<RoundedBox>();
        box.Color = Palette.CardShade;
        box.Radii = Radius.Cell;
        go.AddComponent<StackLayout>().Padding = Padding.All(Space.S);
        return go;
    }

    /// <summary>A dark rounded pill on the felt, for counters and labels under pictures.</summary>
    public static GameObject Pill(params GameObject[] content)
    {
        var go = Node("Pill", content);
        var box = go.AddComponent<RoundedBox>();
        box.Color = Palette.FeltDeep.WithAlpha(220);
        box.Radii = 999;
        box.StrokeWidth = 2;
        box.StrokeColor = new SKColor(0, 0, 0, 60);
        var row = go.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Space.S;
        row.Padding = new Padding(Space.S, Space.M, 4, 4);
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildAlignment = LayoutAlignment.MiddleCenter;
        return go;
    }
}

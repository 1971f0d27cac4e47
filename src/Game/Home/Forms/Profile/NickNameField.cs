using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using Pipwhistle.Engine.UI;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Forms.Profile;

/// <summary>
/// The look of a one-line text entry: a sunken well showing the typed text (never markup), or the placeholder,
/// with the selection shaded and a blinking caret at its place in the text while it has focus.
/// </summary>
public sealed class NickNameField : Component
{
    private const float CaretWidth = 4;

    public TextField field = null!;
    private TextLabel label = null!;
    private GameObject caret = null!, selection = null!;
    private RoundedBox well = null!;

    public static GameObject Create(out NickNameField view)
    {
        var text = Value("", TypeSize.Title, Palette.Ink, TextAnchor.MiddleLeft);
        var go = Stack(text).Padded(new Padding(Space.L, Space.L, 0, 0)).Named("NickNameInput").Height(104);
        var box = go.AddComponent<RoundedBox>();
        box.Color = Palette.CardShade;
        box.Radii = Radius.Cell;
        box.StrokeWidth = 3;
        var shade = Mark(go, "Selection", new Vector2(0, 52), Tone.Sky.Top.WithAlpha(90));
        shade.Transform.SetSiblingIndex(0);
        var bar = Mark(go, "Caret", new Vector2(CaretWidth, 52), Tone.Sky.Bottom);
        view = go.AddComponent<NickNameField>();
        view.field = go.AddComponent<TextField>();
        view.label = text.GetComponent<TextLabel>()!;
        view.label.RichText = false;
        view.caret = bar;
        view.selection = shade;
        view.well = box;
        var self = view;
        view.field.HitTestCaret = p => self.label.CaretIndexAt(p - self.LabelOffset());
        view.field.Changed += view.Redraw;
        view.Redraw();
        return go;
    }

    // A bar outside the layout, anchored at the well's left edge and middle, placed by the text it marks.
    private static GameObject Mark(GameObject well, string name, Vector2 size, SkiaSharp.SKColor color)
    {
        var go = new GameObject(name, well);
        go.AddComponent<LayoutElement>().IgnoreLayout = true;
        var t = go.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0, 0.5f);
        t.SizeDelta = size;
        var face = go.AddComponent<RoundedBox>();
        face.Color = color;
        face.Radii = 4;
        face.RaycastTarget = false;
        return go;
    }

    /// <summary>Where the label's top left corner lies from the well's, x right and y down.</summary>
    private Vector2 LabelOffset()
    {
        var own = Transform.Rect;
        var t = label.Transform;
        return new Vector2(t.LocalPosition.X + t.Rect.XMin - own.XMin, own.YMax - (t.LocalPosition.Y + t.Rect.YMax));
    }

    protected override void Update()
    {
        var show = field.CaretVisible;
        if (caret.ActiveSelf != show) caret.SetActive(show);
        var focusColour = field.IsFocused ? Tone.Sky.Bottom : SkiaSharp.SKColors.Transparent;
        if (well.StrokeColor != focusColour) well.StrokeColor = focusColour;
        Place();
    }

    private void Redraw()
    {
        var placeholder = field.ShowsPlaceholder;
        label.Content = placeholder ? field.Placeholder : field.DisplayText;
        label.Color = placeholder ? Palette.InkSoft.WithAlpha(150) : Palette.Ink;
        Place();
    }

    // The caret and the selection follow the glyphs, which the label knows once it is laid out at its size.
    private void Place()
    {
        var left = LabelOffset().X;
        var caretX = field.ShowsPlaceholder ? 0 : label.CaretPosition(field.DisplayCaretIndex).X;
        SetX(caret, left + caretX - CaretWidth / 2, CaretWidth);
        var selected = field.IsFocused && field.SelectionLength > 0 && field.Composition.Length == 0;
        if (selection.ActiveSelf != selected) selection.SetActive(selected);
        if (!selected) return;
        var from = label.CaretPosition(field.SelectionStart).X;
        var to = label.CaretPosition(field.SelectionStart + field.SelectionLength).X;
        SetX(selection, left + from, to - from);
    }

    private static void SetX(GameObject go, float x, float width)
    {
        var t = go.Transform;
        var position = new Vector2(x, 0);
        if (t.AnchoredPosition != position) t.AnchoredPosition = position;
        if (t.SizeDelta.X != width) t.SizeDelta = t.SizeDelta with { X = width };
    }
}

using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using Pipwhistle.Engine.UI;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Forms.Profile;

/// <summary>
/// The look of a one-line text entry: a sunken well showing the typed text (never markup), or the placeholder,
/// with a blinking caret at the end while it has focus.
/// </summary>
public sealed class NickNameField : Component
{
    public TextField field = null!;
    private TextLabel label = null!;
    private GameObject caret = null!;
    private RoundedBox well = null!;

    public static GameObject Create(out NickNameField view)
    {
        var text = Value("", TypeSize.Title, Palette.Ink, TextAnchor.MiddleLeft);
        var go = Stack(text).Padded(new Padding(Space.L, Space.L, 0, 0)).Named("NickNameInput").Height(104);
        var box = go.AddComponent<RoundedBox>();
        box.Color = Palette.CardShade;
        box.Radii = Radius.Cell;
        box.StrokeWidth = 3;
        var bar = new GameObject("Caret", go);
        bar.AddComponent<LayoutElement>().IgnoreLayout = true;
        var t = bar.Transform;
        t.AnchorMin = t.AnchorMax = new System.Numerics.Vector2(0, 0.5f);
        t.Pivot = new System.Numerics.Vector2(0, 0.5f);
        t.SizeDelta = new System.Numerics.Vector2(4, 52);
        var caretBox = bar.AddComponent<RoundedBox>();
        caretBox.Color = Tone.Sky.Bottom;
        caretBox.RaycastTarget = false;
        view = go.AddComponent<NickNameField>();
        view.field = go.AddComponent<TextField>();
        view.label = text.GetComponent<TextLabel>()!;
        view.label.RichText = false;
        view.caret = bar;
        view.well = box;
        view.field.Changed += view.Redraw;
        view.Redraw();
        return go;
    }

    protected override void Update()
    {
        var show = field.CaretVisible;
        if (caret.ActiveSelf != show) caret.SetActive(show);
        var focusColour = field.IsFocused ? Tone.Sky.Bottom : SkiaSharp.SKColors.Transparent;
        if (well.StrokeColor != focusColour) well.StrokeColor = focusColour;
    }

    private void Redraw()
    {
        var placeholder = field.ShowsPlaceholder;
        label.Content = placeholder ? field.Placeholder : field.DisplayText;
        label.Color = placeholder ? Palette.InkSoft.WithAlpha(150) : Palette.Ink;
        var width = placeholder ? 0 : MathF.Min(label.PreferredWidth, MathF.Max(0, Transform.Size.X - 2 * Space.L));
        caret.Transform.AnchoredPosition = new System.Numerics.Vector2(Space.L + width + 2, 0);
    }
}

/*
 * Assembles a modal dialog as a tree of game objects: a stretched root that carries the dimming
 * image and a CanvasGroup, a centred panel under it that holds the content, and decorations hung
 * on the panel. The shorter Dialog overload only supplies the Plum tone; the longer one builds the
 * tree, asks Ribbon for the title band and attaches DialogView at the end. Because hem, ribbon and
 * close button are children of the panel, they follow it when its height is fitted to the content.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using SkiaSharp;

namespace Pipwhistle.Game.Look;

public static partial class Widgets
{
    /// <summary>
    /// Ribbon's default width is this plus 60, so a ribbon centred on the panel reaches 30 past
    /// either side.
    /// </summary>
    public const float DialogWidth = 620;

    /// <summary>The hem along a dialog's bottom edge that the game tints in the colour of the table the player chose.</summary>
    public const string ThemeWash = "ThemeWash";
    public const float ThemeWashHeight = 22;

    /// <summary>
    /// A dialog over a dimmed screen: a cream card with a ribbon for its title and a round close button on its
    /// corner, holding the content top to bottom. It pops in when opened (see <see cref="DialogView"/>).
    /// </summary>
    public static GameObject Dialog(string titleKey, Action? onClose, params GameObject[] content) =>
        Dialog(titleKey, onClose, Tone.Plum, content);

    /// <summary>
    /// The title key doubles as the name of the root object. A null onClose leaves the dialog
    /// without a close button.
    /// </summary>
    public static GameObject Dialog(string titleKey, Action? onClose, Tone ribbon, params GameObject[] content)
    {
        var root = new GameObject(titleKey);
        root.Transform.Stretch();
        var dim = root.AddComponent<Image>();
        dim.Color = Palette.Dim;
        root.AddComponent<CanvasGroup>();

        // The 72 inset is there to keep the first content row clear of the ribbon, which overlaps
        // the panel's top edge.
        var body = Column(Space.L, content).Padded(new Padding(Space.XL - 8, Space.XL - 8, 72, Space.XL));
        var panel = Card(0, body).Named("Panel");
        var box = panel.GetComponent<RoundedBox>()!;
        box.Radii = Radius.Dialog;
        box.ShadowColor = new SKColor(0, 0, 0, 110);
        box.ShadowBlur = 24;
        box.ShadowOffset = 10;
        panel.Transform.SetParent(root.Transform, false);
        var t = panel.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0.5f, 0.5f);
        // Only the width lasts: the ContentSizeFitter below replaces the 600 with the height that
        // the content prefers.
        t.SizeDelta = new Vector2(DialogWidth, 600);
        t.AnchoredPosition = new Vector2(0, 20);
        panel.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;

        var wash = new GameObject(ThemeWash, panel);
        // Without this the card's layout would treat the hem as another row and grow by its
        // height.
        wash.AddComponent<LayoutElement>().IgnoreLayout = true;
        var wt = wash.Transform;
        // Both anchors lie on the bottom edge and span its width, so a SizeDelta of 0 means "as
        // wide as the panel" and its second value is the hem's real height.
        wt.AnchorMin = Vector2.Zero;
        wt.AnchorMax = new Vector2(1, 0);
        wt.Pivot = new Vector2(0.5f, 0);
        wt.SizeDelta = new Vector2(0, ThemeWashHeight);
        // Siblings draw in order, so the hem must come first to stay behind the content.
        wt.SetAsFirstSibling();
        var band = wash.AddComponent<RoundedBox>();
        band.Radii = new CornerRadii(0, 0, Radius.Dialog, Radius.Dialog);
        band.Color = Palette.CardEdge.WithAlpha(150);
        band.RaycastTarget = false;

        Pinned(Ribbon(titleKey, ribbon), new Vector2(0.5f, 1), new Vector2(0, 40)).Transform.SetParent(t, false);
        if (onClose is not null)
            Pinned(CloseButton(onClose), new Vector2(1, 1), new Vector2(-6, -6)).Transform.SetParent(t, false);
        root.AddComponent<DialogView>();
        return root;
    }

    /// <summary>A coloured title band that reaches past the card's sides, with folded tails behind it.</summary>
    public static GameObject Ribbon(string titleKey, Tone tone, float width = DialogWidth + 60)
    {
        var go = new GameObject("Ribbon");
        go.AddComponent<LayoutElement>();
        go.Transform.SizeDelta = new Vector2(width, 104);
        foreach (var side in new[] { -1f, 1f })
        {
            var tail = new GameObject(side < 0 ? "TailLeft" : "TailRight", go);
            var tt = tail.Transform;
            tt.AnchorMin = tt.AnchorMax = new Vector2(side < 0 ? 0 : 1, 0.5f);
            tt.Pivot = new Vector2(0.5f, 0.5f);
            tt.SizeDelta = new Vector2(70, 64);
            // Moves a tail inwards from its end of the ribbon. The left one, 70 wide and centred
            // at 30, covers -5 to 65; the band starts at 30, so 35 of the tail stays visible.
            tt.AnchoredPosition = new Vector2(-side * 30, -24);
            var tb = tail.AddComponent<RoundedBox>();
            tb.Radii = new CornerRadii(side < 0 ? 4 : 14, side < 0 ? 14 : 4, side < 0 ? 14 : 4, side < 0 ? 4 : 14);
            // The tails' gradient starts at the colour where the band's own gradient ends.
            tb.SetGradient(tone.Bottom, tone.Lip);
            tb.RaycastTarget = false;
        }
        // Created after the tails so that it draws over their inner ends.
        var band = new GameObject("Band", go);
        band.Transform.Stretch(30, 12, 30, 0);
        var face = band.AddComponent<RoundedBox>();
        face.SetGradient(tone.Top, tone.Bottom);
        face.Radii = 22;
        face.Highlight = 0.9f;
        face.SetRaised(tone.Lip, Measure.Lip, new SKColor(0, 0, 0, 90));
        face.StrokeWidth = 3;
        face.StrokeColor = Tone.Lerp(tone.Top, SKColors.White, 0.35f);
        face.RaycastTarget = false;
        var title = Label(titleKey, tone, TypeSize.Title);
        title.Transform.SetParent(band.Transform, false);
        // The larger lower inset centres the title on the face of the band, not on face and raised
        // lip together.
        title.Transform.Stretch(Space.L, Measure.Lip + 2, Space.L, 2);
        return go;
    }
}

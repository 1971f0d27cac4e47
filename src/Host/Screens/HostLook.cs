/*
 * Holds the colours and the building pieces shared by the host's cards, their buttons and the
 * banner strip. Each builder makes a GameObject under the parent it is given, places it and adds
 * the component that draws it; most return that component so the caller can hang further pieces on
 * it or restyle it. A card screen starts with Backdrop and CardBox, then passes the card to
 * Ribbon, Label, Well and Button. The captions of Ribbon and Button come from Label too, so text
 * settings changed there reach them all.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using SkiaSharp;

namespace Pipwhistle.Host.Screens;

/// <summary>One colour family of a raised piece: face gradient, the lip under it, the outline its text wears.</summary>
internal sealed record HostTone(SKColor Top, SKColor Bottom, SKColor Lip, SKColor Outline)
{
    /// <summary>
    /// A tone's Outline is darker than its Lip, which keeps white captions readable on the bright
    /// face.
    /// </summary>
    public static readonly HostTone Go = new(new(0x5B, 0xCB, 0x4F), new(0x2F, 0x9E, 0x3A), new(0x1E, 0x70, 0x29), new(0x17, 0x5A, 0x20));
    public static readonly HostTone Gold = new(new(0xFF, 0xD8, 0x4D), new(0xF5, 0xA6, 0x23), new(0xB5, 0x6F, 0x0B), new(0x8A, 0x4F, 0x06));
    public static readonly HostTone Sky = new(new(0x4D, 0xB8, 0xFF), new(0x26, 0x80, 0xE0), new(0x18, 0x5A, 0xA6), new(0x12, 0x46, 0x85));
    public static readonly HostTone Plum = new(new(0x9B, 0x6B, 0xFF), new(0x6A, 0x3F, 0xD6), new(0x4B, 0x2A, 0xA0), new(0x3A, 0x1F, 0x80));
}

/// <summary>
/// The host's screens wear the game's look: a cream card over the dimmed table, a ribbon for the title, raised
/// buttons that sink when pressed. The host knows only the engine, so the few pieces it needs are built here.
/// </summary>
internal static class HostLook
{
    /// <summary>
    /// Ribbon derives its own width from this, so the two stay in proportion when the card changes.
    /// </summary>
    public const float CardWidth = 620;
    public static readonly SKColor Card = new(0xFF, 0xF7, 0xE6);
    public static readonly SKColor CardShade = new(0xF1, 0xE2, 0xC3);
    public static readonly SKColor CardEdge = new(0xD9, 0xC4, 0x9A);
    public static readonly SKColor Ink = new(0x3A, 0x2A, 0x22);
    public static readonly SKColor InkSoft = new(0x75, 0x60, 0x4F);
    public static readonly SKColor FeltTop = new(0x14, 0x65, 0x5F);
    public static readonly SKColor FeltBottom = new(0x0A, 0x3B, 0x40);
    /// <summary>
    /// Black at 153 of 255, which is 60 percent, so the table still shows through.
    /// </summary>
    private static readonly SKColor Dim = new(0, 0, 0, 153);

    /// <summary>The dimmed screen behind a card; it takes every click meant for the game.</summary>
    public static void Backdrop(GameObject root)
    {
        // Built before the card, as a later child of the same root lies over an earlier one.
        var go = new GameObject("Dim", root);
        go.Transform.Stretch();
        go.AddComponent<Image>().Color = Dim;
    }

    /// <summary>
    /// Only the height varies between cards; y shifts the card from its anchor, upwards when
    /// positive.
    /// </summary>
    public static RoundedBox CardBox(GameObject root, float height, float y = 20)
    {
        var go = new GameObject("Card", root);
        go.Transform.SetSize(CardWidth, height);
        go.Transform.AnchoredPosition = new Vector2(0, y);
        var box = go.AddComponent<RoundedBox>();
        box.Color = Card;
        box.Radii = 40;
        box.SetRaised(CardEdge, 8, new SKColor(0, 0, 0, 110));
        box.ShadowBlur = 24;
        box.ShadowOffset = 10;
        return box;
    }

    /// <summary>The title band across the card's top edge, reaching past its sides, with folded tails behind.</summary>
    public static void Ribbon(Component card, string title, HostTone tone)
    {
        var go = new GameObject("Ribbon", card.GameObject);
        var t = go.Transform;
        // Both anchors sit on the middle of the card's top edge, so the ribbon follows that edge
        // whatever the card's height.
        t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 1);
        // 620 + 60 makes the ribbon 680 wide, 30 more than the card on each side.
        t.SetSize(CardWidth + 60, 104);
        t.AnchoredPosition = new Vector2(0, 0);
        // The tails are made before the band so that it covers their inner ends.
        foreach (var side in new[] { -1f, 1f })
        {
            var tail = new GameObject(side < 0 ? "TailLeft" : "TailRight", go);
            var tt = tail.Transform;
            tt.AnchorMin = tt.AnchorMax = new Vector2(side < 0 ? 0 : 1, 0.5f);
            tt.SetSize(70, 64);
            // The sign flips the offset towards the middle: the left tail moves by +30, the right
            // one by -30, and both hang 24 lower.
            tt.AnchoredPosition = new Vector2(-side * 30, -24);
            var tb = tail.AddComponent<RoundedBox>();
            // The radii mirror each other: 4, 14, 14, 4 on the left and 14, 4, 4, 14 on the right.
            tb.Radii = new CornerRadii(side < 0 ? 4 : 14, side < 0 ? 14 : 4, side < 0 ? 14 : 4, side < 0 ? 4 : 14);
            tb.SetGradient(tone.Bottom, tone.Lip);
            tb.RaycastTarget = false;
        }
        var band = new GameObject("Band", go);
        band.Transform.Stretch(30, 12, 30, 0);
        var face = band.AddComponent<RoundedBox>();
        face.SetGradient(tone.Top, tone.Bottom);
        face.Radii = 22;
        face.Highlight = 0.9f;
        face.SetRaised(tone.Lip, 8, new SKColor(0, 0, 0, 90));
        face.StrokeWidth = 3;
        // The rim is the face's top colour taken 35 percent of the way to white.
        face.StrokeColor = Mix(tone.Top, SKColors.White, 0.35f);
        face.RaycastTarget = false;
        // The zero size is only a start; the Stretch below ties the label to the band, so a title
        // gets the band's room.
        var label = Label(face, title, 44, FontWeight.Black, SKColors.White, Vector2.Zero, 0, 0, tone.Outline);
        label.Transform.Stretch(24, 10, 24, 2);
    }

    /// <summary>A raised button: its face sinks onto the lip while pressed. The caption is white in the tone's outline.</summary>
    public static HostButton Button(Component parent, string name, string caption, HostTone tone, Vector2 at, float width, Action click)
    {
        var go = new GameObject(name, parent.GameObject);
        go.Transform.SetSize(width, 96);
        go.Transform.AnchoredPosition = at;
        var face = go.AddComponent<RoundedBox>();
        face.Radii = 28;
        face.SetGradient(tone.Top, tone.Bottom);
        face.Highlight = 0.85f;
        face.SetRaised(tone.Lip, 8, new SKColor(0, 0, 0, 80));
        face.ShadowOffset = 5;
        // The caption hangs under the face's own object and takes no raycasts, so it does not
        // stand between a press and the button.
        var text = Label(face, caption, 36, FontWeight.Black, SKColors.White, Vector2.Zero, 0, 0, tone.Outline);
        text.Transform.Stretch(16, 14, 16, 6);
        var button = go.AddComponent<HostButton>();
        // Bind comes after Stretch because it records the caption's position as the one to return
        // to when released.
        button.Bind(face, text.Transform);
        button.OnClick.AddListener(click);
        return button;
    }

    /// <summary>
    /// Centred, wrapping text that may shrink to fit its box, down to size 22. Callers that stretch
    /// the label afterwards pass zero for width and height.
    /// </summary>
    public static Text Label(Component parent, string content, float size, FontWeight weight, SKColor color, Vector2 at,
        float width, float height, SKColor? outline = null)
    {
        var go = new GameObject("Label", parent.GameObject);
        go.Transform.SetSize(width, height);
        go.Transform.AnchoredPosition = at;
        var text = go.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.MinFontSize = 22;
        text.Weight = weight;
        text.Color = color;
        text.Wrap = true;
        text.AutoSize = true;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        // Without an outline colour the text gets no shadow either, as both take their colour from
        // it.
        if (outline is { } o)
        {
            // Outline and shadow grow with the font but never go below 2: size 44 gives an outline
            // of 3.96, while size 24 gives a shadow offset of 1.68, raised to 2.
            text.OutlineWidth = MathF.Max(2, size * 0.09f);
            text.OutlineColor = o;
            text.ShadowColor = o.WithAlpha(150);
            text.ShadowOffset = new Vector2(0, MathF.Max(2, size * 0.07f));
        }
        return text;
    }

    /// <summary>A rounded well in the card's shade, for the piece a screen is about.</summary>
    public static RoundedBox Well(Component parent, string name, Vector2 at, Vector2 size, SKColor top, SKColor bottom, float radius = 28)
    {
        var go = new GameObject(name, parent.GameObject);
        go.Transform.SetSize(size.X, size.Y);
        go.Transform.AnchoredPosition = at;
        var box = go.AddComponent<RoundedBox>();
        box.SetGradient(top, bottom);
        box.Radii = radius;
        box.StrokeWidth = 3;
        // A default edge; a caller can replace it on the returned box, as the banner's chip does
        // with the gold lip.
        box.StrokeColor = CardEdge;
        box.RaycastTarget = false;
        return box;
    }

    /// <summary>An ivory die showing five, lit from the top left, with a soft shadow under it.</summary>
    public static RoundedBox DieFace(Component parent, Vector2 at, float size)
    {
        var go = new GameObject("Die", parent.GameObject);
        go.Transform.SetSize(size, size);
        go.Transform.AnchoredPosition = at;
        // The pips are children of the die, so they tilt with it and are placed as if it stood
        // straight.
        go.Transform.Rotation = -12;
        var die = go.AddComponent<RoundedBox>();
        die.SetGradient(new SKColor(0xFF, 0xFB, 0xF0), new SKColor(0xEC, 0xDD, 0xC0));
        die.Radii = size * 0.22f;
        die.Highlight = 0.6f;
        die.SetRaised(new SKColor(0xC9, 0xB2, 0x88), size * 0.06f, new SKColor(0, 0, 0, 120));
        die.ShadowBlur = 16;
        die.ShadowOffset = 8;
        die.RaycastTarget = false;
        // All measures are shares of the size, so the die scales as a whole. At 130 a pip is 22.1
        // wide and stands 33.8 from the centre lines, reaching 44.85 of the 65 to the edge.
        var pip = size * 0.17f;
        var step = size * 0.26f;
        // Four corners and the centre, in steps from the middle.
        foreach (var (x, y) in new[] { (-1, 1), (1, 1), (0, 0), (-1, -1), (1, -1) })
        {
            var dot = new GameObject("Pip", go);
            dot.Transform.SetSize(pip, pip);
            dot.Transform.AnchoredPosition = new Vector2(x * step, y * step);
            var box = dot.AddComponent<RoundedBox>();
            box.SetGradient(new SKColor(0x2A, 0x1C, 0x16), new SKColor(0x4A, 0x36, 0x2C));
            // A radius of half the width makes the square box a circle.
            box.Radii = pip / 2;
            box.RaycastTarget = false;
        }
        return die;
    }

    /// <summary>
    /// Blends each channel, alpha included, from a at 0 to b at 1; keep t in that range so the
    /// result fits a byte. The cast drops the fraction: red 77 towards 255 at 0.35 is 139.3 and
    /// becomes 139.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}

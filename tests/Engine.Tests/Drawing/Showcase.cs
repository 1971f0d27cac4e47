/*
 * Builds one scene that uses gradients, outlines, shadows, sliced and filled images, markup,
 * masks, rotation and group alpha together. Build parses the three SVG pictures into sprites,
 * creates the world, and lays the parts out under a single canvas through Label, Button and Pill.
 * Positions are design units from the parent's top-left, with a margin of 24 at the sides, which
 * leaves 702 of the 750 for content. The caller gets the world and its renderer and has to shut
 * the world down.
 */
using System.Numerics;
using Pipwhistle.Engine.Art;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using SkiaSharp;
using static Pipwhistle.Engine.Tests.Drawing.SceneKit;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Engine.Tests.Drawing;

/// <summary>A sheet of everything the drawing layer does, to look at and to measure.</summary>
internal static class Showcase
{
    /// <summary>
    /// The dark rim circle reaches down to y 62 while the face with its stroke ends at 59.5, so a
    /// thin edge shows below the coin.
    /// </summary>
    public const string CoinSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <circle cx="32" cy="33" r="29" fill="#B56F0B"/>
          <circle cx="32" cy="30" r="28" fill="#F5A623" stroke="#8A4F06" stroke-width="3"/>
          <circle cx="32" cy="30" r="20" fill="#FFD84D"/>
          <path d="M32 17 l4 9 10 1 -7.5 6.5 2.3 9.8 -8.8 -5.2 -8.8 5.2 2.3 -9.8 -7.5 -6.5 10 -1z" fill="#F5A623" stroke="#B56F0B" stroke-width="2" stroke-linejoin="round"/>
          <ellipse cx="22" cy="16" rx="8" ry="4" fill="#FFF3B0" opacity="0.8" transform="rotate(-30 22 16)"/>
        </svg>
        """;

    /// <summary>
    /// The face's corner curves end 42 units in from the left and the top (2 + 40), just inside the
    /// border of 44 that Build slices at. Larger corners need a larger border, or they stretch with
    /// the card.
    /// </summary>
    public const string PanelSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="120" height="120" viewBox="0 0 120 120">
          <rect x="2" y="6" width="116" height="112" rx="40" fill="#D9C49A"/>
          <rect x="2" y="2" width="116" height="110" rx="40" fill="#FFF7E6" stroke="#E4D2AC" stroke-width="3"/>
          <rect x="14" y="12" width="92" height="10" rx="5" fill="#FFFFFF" opacity="0.7"/>
        </svg>
        """;

    /// <summary>
    /// The dark stroke runs from radius 34 to 50 and so just touches the picture's edge. The
    /// lighter one on top runs from 36.5 to 47.5 and leaves 2.5 of dark on either side.
    /// </summary>
    public const string RingSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">
          <circle cx="50" cy="50" r="42" fill="none" stroke="#1E7029" stroke-width="16"/>
          <circle cx="50" cy="50" r="42" fill="none" stroke="#5BCB4F" stroke-width="11"/>
          <circle cx="50" cy="50" r="44" fill="none" stroke="#B8F0A8" stroke-width="2" opacity="0.8"/>
        </svg>
        """;

    public static readonly SKColor Ink = new(0x3A, 0x2A, 0x22);

    /// <summary>
    /// The world must exist before the first Canvas or Label call, since those take no world. Tests
    /// look the Play button up under RootObjects[0], so the canvas has to stay the first root
    /// object.
    /// </summary>
    public static World Build(out SceneRenderer renderer)
    {
        var world = NewWorld();
        renderer = new SceneRenderer();
        world.Renderer = renderer;
        var coin = new Sprite(SvgArt.Parse(CoinSvg, "coin"), "coin");
        // A border of 44 on each side of the 120-unit picture leaves a middle of 32 to stretch.
        var panel = new Sprite(SvgArt.Parse(PanelSvg, "panel"), "panel", SpriteBorder.All(44));
        var ring = new Sprite(SvgArt.Parse(RingSvg, "ring"), "ring");

        var root = Canvas();
        var title = Label(root, "Title", 24, 60, 702, 120, "Pipwhistle", 96, SKColors.White);
        title.Weight = FontWeight.Black;
        title.SetGradient(new SKColor(0xFF, 0xE8, 0x7A), new SKColor(0xF5, 0xA6, 0x23));
        title.OutlineWidth = 6;
        title.OutlineColor = new SKColor(0x6B, 0x3A, 0x05);
        title.ShadowColor = new SKColor(0, 0, 0, 90);
        title.ShadowOffset = new Vector2(0, 6);

        Pill(root, coin, 24, 200, 240);
        Button(root, "Challenge", 24, 1140, 250, 110, new SKColor(0x9B, 0x6B, 0xFF), new SKColor(0x6A, 0x3F, 0xD6), new SKColor(0x4B, 0x2A, 0xA0), 34);
        // The two buttons fill the content width: 24 + 250 = 274, a gap of 18, then 292 + 434 =
        // 726, which is 750 less the margin.
        Button(root, "Play", 292, 1140, 434, 110, new SKColor(0x5B, 0xCB, 0x4F), new SKColor(0x2F, 0x9E, 0x3A), new SKColor(0x1E, 0x70, 0x29), 52);

        // A cream card drawn from a nine-sliced picture, with wrapped markup inside.
        var card = Add<Image>(root, "Card", 24, 300, 702, 330);
        card.Sprite = panel;
        card.Type = ImageType.Sliced;
        var body = Label(card.GameObject, "Body", 40, 36, 622, 180,
            "Roll <color=#2680E0>five dice</color>, keep the ones you like and score <b>big</b>. A <color=#E5483B><size=40>Yatzy</size></color> pays <sprite name=\"coin\"/> 50!",
            30, Ink);
        body.Alignment = TextAnchor.UpperLeft;
        // Resolves the sprite tag by name; any name but "coin" gives null.
        body.SpriteLookup = name => name == "coin" ? coin : null;
        var shrink = Label(card.GameObject, "Shrink", 40, 226, 300, 70, "This long sentence shrinks until it fits", 40, Ink);
        // With AutoSize on, 40 is the largest size tried and MinFontSize the smallest.
        shrink.AutoSize = true;
        shrink.MinFontSize = 14;
        // Draws a bare outline on the label's own rectangle, so a glance at the sheet shows
        // whether the shrunken text stays inside. Its place and size must follow the label's.
        Add<RoundedBox>(card.GameObject, "ShrinkFrame", 40, 226, 300, 70).Set(b => { b.Color = SKColors.Transparent; b.StrokeWidth = 2; b.StrokeColor = new SKColor(0x26, 0x80, 0xE0, 120); b.Radii = 10; b.RaycastTarget = false; });
        var ellipsis = Label(card.GameObject, "Ellipsis", 370, 226, 292, 70, "Marlowe the Magnificent Roller", 34, Ink);
        // Wrapping is off so that the name runs past 292 units on one line and has to be cut.
        ellipsis.Wrap = false;
        ellipsis.Overflow = TextOverflow.Ellipsis;

        // Scripts that come from the system's fonts, and ones Inter draws itself.
        var scripts = Add<RoundedBox>(root, "Scripts", 24, 650, 702, 250);
        scripts.Color = new SKColor(0x06, 0x2E, 0x33, 200);
        scripts.Radii = 28;
        var lines = Label(scripts.GameObject, "Languages", 24, 16, 654, 218,
            "Сыграть ещё раз · Chơi lại với bạn bè\n开始游戏 · サイコロを振る · 주사위 굴리기\nΠαίξε ξανά · ทอยลูกเต๋า", 32, SKColors.White);
        lines.LineSpacing = 1.25f;

        // A masked window with a tilted box that would spill out of it.
        var window = Add<RoundedBox>(root, "Window", 24, 920, 340, 200);
        window.SetGradient(new SKColor(0x4D, 0xB8, 0xFF), new SKColor(0x26, 0x80, 0xE0));
        window.Radii = 28;
        // The mask repeats the window's radius of 28; a smaller one would let the tilted box show
        // past the rounded corners.
        window.GameObject.AddComponent<RectMask>().CornerRadius = 28;
        // Even before it is turned, the box passes the window's right side by 40 (120 + 260
        // against 340) and its top by 40.
        var tilted = Add<RoundedBox>(window.GameObject, "Tilted", 120, -40, 260, 160);
        tilted.SetGradient(new SKColor(0xFF, 0xD8, 0x4D), new SKColor(0xF5, 0xA6, 0x23));
        tilted.Radii = 24;
        tilted.Transform.Rotation = 20;
        // A child of the tilted box, so it turns with the box and is cut by the same mask.
        Label(tilted.GameObject, "TiltedLabel", 0, 0, 260, 160, "Masked", 40, SKColors.White).OutlineWidth = 3;

        // Radial and horizontal fills.
        var radial = Add<Image>(root, "Radial", 390, 930, 180, 180);
        radial.Sprite = ring;
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        radial.FillOrigin = FillOrigin.Top;
        // 0.7 of a turn is 252 degrees. The "70%" below is plain text and has to be changed along
        // with it.
        radial.FillAmount = 0.7f;
        Label(radial.GameObject, "Percent", 0, 0, 180, 180, "70%", 40, SKColors.White).Set(t => { t.OutlineWidth = 3; t.OutlineColor = new SKColor(0x1E, 0x70, 0x29); });
        var track = Add<RoundedBox>(root, "Track", 590, 960, 136, 40);
        track.Color = new SKColor(0x06, 0x2E, 0x33);
        track.Radii = 20;
        // Inset by 4 on each side of the 136 by 40 track; at 0.6 the fill covers 76.8 of the 128
        // units.
        var bar = Add<Image>(track.GameObject, "Bar", 4, 4, 128, 32);
        bar.Color = new SKColor(0xFF, 0xC8, 0x3A);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.6f;

        // A faded group of buttons.
        var faded = Node(root, "Faded", 590, 1020, 136, 100);
        // The group sits on the parent node, so the button's face and caption both fade with this
        // one value.
        faded.AddComponent<CanvasGroup>().Alpha = 0.4f;
        Button(faded, "Sky", 0, 0, 136, 100, new SKColor(0x4D, 0xB8, 0xFF), new SKColor(0x26, 0x80, 0xE0), new SKColor(0x18, 0x5A, 0xA6), 30);
        return world;
    }

    /// <summary>
    /// Turns RaycastTarget off, so the caption doesn't take the pointer from the button or card it
    /// lies on.
    /// </summary>
    public static TextLabel Label(GameObject parent, string name, float left, float top, float w, float h, string text, float size, SKColor color)
    {
        var label = Add<TextLabel>(parent, name, left, top, w, h);
        label.Content = text;
        label.FontSize = size;
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Here top is the position and top1 the gradient's upper colour. The object is named after its
    /// caption, so "Play" becomes "PlayButton", the name the tests search for.
    /// </summary>
    public static RoundedBox Button(GameObject parent, string text, float left, float top, float w, float h, SKColor top1, SKColor bottom, SKColor lip, float size)
    {
        var box = Add<RoundedBox>(parent, text + "Button", left, top, w, h);
        box.SetGradient(top1, bottom);
        box.Radii = 28;
        box.Highlight = 0.8f;
        box.SetRaised(lip);
        // Being 8 shorter than the box moves the caption's centre up by 4, towards the face above
        // the lip.
        var label = Label(box.GameObject, "Label", 0, 0, w, h - 8, text, size, SKColors.White);
        label.OutlineWidth = 3;
        label.OutlineColor = lip;
        // AutoSize with Wrap off makes a long caption smaller instead of giving it a second line.
        label.AutoSize = true;
        label.Wrap = false;
        return box;
    }

    private static void Pill(GameObject parent, Sprite coin, float left, float top, float w)
    {
        var pill = Add<RoundedBox>(parent, "GoldPill", left, top, w, 64);
        pill.SetGradient(new SKColor(0xFF, 0xD8, 0x4D), new SKColor(0xF5, 0xA6, 0x23));
        // Half the height of 64, which makes the ends full half circles.
        pill.Radii = 32;
        pill.Highlight = 0.7f;
        pill.SetRaised(new SKColor(0xB5, 0x6F, 0x0B), 6);
        // The height of 58 is 64 less the raised edge of 6. The tag sprite=0 picks its picture by
        // index from Sprites, unlike the card's tag, which goes by name.
        var label = Label(pill.GameObject, "Amount", 0, 0, w, 58, "<sprite=0/> 1,250", 34, SKColors.White);
        label.Sprites = new[] { coin };
        label.OutlineWidth = 3;
        label.OutlineColor = new SKColor(0x9A, 0x5A, 0x05);
    }

    /// <summary>
    /// Lets an object made inside an expression be set up without a local variable. It hands back
    /// the same item, provided T is a class; a struct would be changed as a copy.
    /// </summary>
    private static T Set<T>(this T item, Action<T> set)
    {
        set(item);
        return item;
    }
}

/*
 * Lists the gift pictures by name and holds the drawing helpers they share. Create pairs each name
 * with a function, and the SVG text is made when that function is called. The helpers return
 * fragments, not documents: a picture joins them in painting order and wraps the result with Doc.
 * Coin and FlatCoin refer to a gradient called "coin" that the picture must define, whereas
 * Present carries its own gradients and shadow.
 */
using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

/// <summary>
/// The sign-in gifts, each showing what it holds: "Gifts/coins", "Gifts/coins_box", "Gifts/coins_chest" and
/// "Gifts/coins_heap" for ever more coins, "Gifts/dice", "Gifts/skin", "Gifts/frame" and "Gifts/table", and "Gifts/7", the seventh
/// day's sparkling present that holds several rewards.
/// </summary>
internal static partial class GiftFamily
{
    /// <summary>
    /// The name becomes the last part of the key under "Gifts/", so renaming an entry changes the
    /// key it is found by. Chest needs a lambda because it takes an argument.
    /// </summary>
    private static readonly (string Name, Func<string> Build)[] Kinds =
    [
        ("coins", CoinBag),
        ("coins_box", () => Chest(wide: false)),
        ("coins_chest", () => Chest(wide: true)),
        ("coins_heap", Treasure),
        ("dice", DicePile),
        ("skin", SkinDie),
        ("frame", FrameRing),
        ("table", TablePicture),
        ("7", GrandPresent),
    ];

    public static ArtFamily Create() => new("Gifts", Kinds.Select(k => new ArtMember(k.Name, k.Build)));

    /// <summary>
    /// The ground is fixed at y 118 and the middle at x 64, so only the width varies. Put it before
    /// the object that stands on it, or it will darken the object's foot.
    /// </summary>
    private static string Shadow(float rx) => $"""<ellipse cx="64" cy="118" rx="{F(rx)}" ry="6" fill="#000" opacity="0.22"/>""";

    /// <summary>A wrapped box sitting on the ground, <paramref name="w"/> wide and <paramref name="h"/> tall under its lid.</summary>
    private static string Present(float cx, float w, float h, string light, string dark, string ribbon, string ribbonDark, float bow, bool cross = false)
    {
        string outline = Darken(dark, 0.5f), ribbonLine = Darken(ribbonDark, 0.45f);
        // The 4 makes the lid overlap the box, which then starts exactly h above the bottom. For h
        // 56 the lid is 19.04 tall, top is 44.96 and the box runs from 60 to 116.
        float bottom = 116, lidH = Math.Max(14, h * 0.34f), top = bottom - h - lidH + 4;
        // The ribbon takes 18 percent of the width but is at least 10 wide, a floor that counts
        // for boxes narrower than about 56.
        float rib = Math.Max(10, w * 0.18f);
        // The box is inset by 5 on each side, so the lid, at the full width, juts out over it.
        float bx = cx - w / 2 + 5, lx = cx - w / 2;
        float loop = 14 + 14 * bow;
        // These ids are fixed, so a second present in the same picture would define them again.
        string defs = "<defs>" + Lit("box", light, dark) + Lit("lidg", Lighten(light, 0.15f), light) + Vertical("rib", ribbon, ribbonDark) + "</defs>";
        string band = cross
            ? $"""<rect x="{F(bx)}" y="{F(bottom - h * 0.55f)}" width="{F(w - 10)}" height="{F(rib)}" fill="url(#rib)" stroke="{ribbonLine}" stroke-width="4"/>"""
            : "";
        // The loops come first, so that the lid covers their lower parts. The upright ribbon is
        // laid over box, band and lid alike, and the knot last, over the place where ribbon and
        // loops meet.
        return defs + Shadow(w / 2 + 6) +
            Loop(cx, top, loop, -1, ribbon, ribbonDark, ribbonLine) + Loop(cx, top, loop, 1, ribbon, ribbonDark, ribbonLine) +
            $"""<rect x="{F(bx)}" y="{F(top + lidH - 4)}" width="{F(w - 10)}" height="{F(bottom - top - lidH + 4)}" rx="7" fill="url(#box)" stroke="{outline}" stroke-width="6"/>""" +
            band +
            $"""<rect x="{F(lx)}" y="{F(top)}" width="{F(w)}" height="{F(lidH)}" rx="7" fill="url(#lidg)" stroke="{outline}" stroke-width="6"/>""" +
            $"""<rect x="{F(cx - rib / 2)}" y="{F(top)}" width="{F(rib)}" height="{F(bottom - top)}" fill="url(#rib)" stroke="{ribbonLine}" stroke-width="4"/>""" +
            $"""<circle cx="{F(cx)}" cy="{F(top + 1)}" r="{F(4 + 4 * bow)}" fill="{ribbon}" stroke="{ribbonLine}" stroke-width="4"/>""" +
            $"""<path d="M{F(lx + 8)} {F(top + lidH * 0.45f)} H{F(lx + 8 + w * 0.2f)}" stroke="#fff" stroke-width="4.5" stroke-linecap="round" opacity="0.6"/>""" +
            $"""<path d="M{F(bx + 8)} {F(top + lidH + 8)} V{F(bottom - 12)}" stroke="#fff" stroke-width="4.5" stroke-linecap="round" opacity="0.3"/>""";
    }

    /// <summary>One loop of a bow, leaning out to the side <paramref name="side"/> (-1 left, 1 right).</summary>
    private static string Loop(float cx, float top, float size, int side, string ribbon, string ribbonDark, string line)
    {
        // Turning by 28 degrees towards the side lets the outer end of each loop hang lower. A
        // size of 37.8 puts the centre about 23.4 out from the middle and 11.3 above top.
        float lx = cx + side * size * 0.62f, ly = top - size * 0.3f, angle = side * 28;
        // The dark opening turns about the loop's centre, not its own, so it keeps its place
        // within the loop. The left loop takes the light colour and the right one the dark.
        return $"""<ellipse cx="{F(lx)}" cy="{F(ly)}" rx="{F(size * 0.62f)}" ry="{F(size * 0.4f)}" transform="rotate({F(angle)} {F(lx)} {F(ly)})" fill="{(side < 0 ? ribbon : ribbonDark)}" stroke="{line}" stroke-width="5"/>""" +
            $"""<ellipse cx="{F(lx + side * size * 0.08f)}" cy="{F(ly + size * 0.04f)}" rx="{F(size * 0.3f)}" ry="{F(size * 0.16f)}" transform="rotate({F(angle)} {F(lx)} {F(ly)})" fill="{line}" opacity="0.45"/>""";
    }

    /// <summary>
    /// The line widths grow with the radius but have floors that keep small coins legible: the rim
    /// is 6 wide at radius 20 and stays at 2.5 below about 8.3. The white arc marks the upper left,
    /// from (54, 86) to (64, 76) for the coin of radius 20 at (66, 88).
    /// </summary>
    private static string Coin(float cx, float cy, float r) =>
        $"""<circle cx="{F(cx)}" cy="{F(cy)}" r="{F(r)}" fill="url(#coin)" stroke="#A5620A" stroke-width="{F(Math.Max(2.5f, r * 0.3f))}"/>""" +
        $"""<circle cx="{F(cx)}" cy="{F(cy)}" r="{F(r * 0.55f)}" fill="none" stroke="#C97A0E" stroke-width="{F(Math.Max(1.5f, r * 0.14f))}"/>""" +
        $"""<path d="M{F(cx - r * 0.6f)} {F(cy - r * 0.1f)} A{F(r * 0.65f)} {F(r * 0.65f)} 0 0 1 {F(cx - r * 0.1f)} {F(cy - r * 0.6f)}" stroke="#fff" stroke-width="{F(Math.Max(1.5f, r * 0.2f))}" stroke-linecap="round" fill="none" opacity="0.8"/>""";

    /// <summary>A coin seen edge-on, for stacks and heaps.</summary>
    private static string FlatCoin(float cx, float cy, float rx) =>
        $"""<ellipse cx="{F(cx)}" cy="{F(cy + 3)}" rx="{F(rx)}" ry="{F(rx * 0.38f)}" fill="#C97A0E" stroke="#A5620A" stroke-width="3"/>""" +
        $"""<ellipse cx="{F(cx)}" cy="{F(cy)}" rx="{F(rx)}" ry="{F(rx * 0.38f)}" fill="url(#coin)" stroke="#A5620A" stroke-width="3"/>""";

    /// <summary>
    /// Joins four tips by curves whose control points lie only 0.18 r from the centre on each axis,
    /// which draws the sides inwards. At r 10 the tips are 10 out and the controls 1.8. The outline
    /// is 2 wide up to that size and grows beyond it.
    /// </summary>
    private static string Sparkle(float cx, float cy, float r, string fill = "#FFF6C4", string stroke = "#E59A12") =>
        $"""<path d="M{F(cx)} {F(cy - r)} Q{F(cx + r * 0.18f)} {F(cy - r * 0.18f)} {F(cx + r)} {F(cy)} Q{F(cx + r * 0.18f)} {F(cy + r * 0.18f)} {F(cx)} {F(cy + r)} Q{F(cx - r * 0.18f)} {F(cy + r * 0.18f)} {F(cx - r)} {F(cy)} Q{F(cx - r * 0.18f)} {F(cy - r * 0.18f)} {F(cx)} {F(cy - r)} Z" fill="{fill}" stroke="{stroke}" stroke-width="{F(Math.Max(2, r * 0.2f))}" stroke-linejoin="round"/>""";
}

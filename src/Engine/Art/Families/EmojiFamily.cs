/*
 * Draws round chat faces by laying a set of features over one common head. Faces holds, for each
 * face, whether the head is hot-coloured and a function that returns its eyes, mouth and props.
 * Create numbers the entries from 1, and a member's callback runs the feature function and passes
 * the result to Build, which paints the head underneath. Features are placed in the coordinates of
 * the 128 by 128 canvas, around a head centred at (64, 66) with a radius of 52, and are joined in
 * paint order.
 */
using System.Globalization;
using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

/// <summary>
/// The chat faces, "Emoji/1" to "Emoji/12": happy, laugh, cool, wow, sad, angry, love, wink, think, sleepy, cry
/// and party. All share one round face; the eyes, mouth and a prop tell them apart.
/// </summary>
internal static class EmojiFamily
{
    /// <summary>
    /// Line is the head's outline unless the face is hot; Ink colours the eyes and mouth lines.
    /// Several plain literals in Faces repeat these two values as text, so changing a constant
    /// means changing those as well.
    /// </summary>
    private const string Line = "#A5620A", Ink = "#5E2F08";

    /// <summary>
    /// Attributes for an open line such as a brow or a smile: the fill is none, so a curved path is
    /// not filled in as a shape. The trailing space keeps the last attribute's quote apart from the
    /// quotes that close the raw literal.
    /// </summary>
    private static string S(float w = 5) => $"""stroke="{Ink}" stroke-width="{F(w)}" stroke-linecap="round" stroke-linejoin="round" fill="none" """;

    /// <summary>
    /// An eye with a white glint whose place and size follow the radii, so narrower eyes keep the
    /// same look. Oval(48, 56) puts a glint of radius 2.28 up and to the left of the centre, at
    /// about (46.2, 53).
    /// </summary>
    private static string Oval(float x, float y, float rx = 6, float ry = 8.5f) =>
        $"""<ellipse cx="{F(x)}" cy="{F(y)}" rx="{F(rx)}" ry="{F(ry)}" fill="{Ink}"/><circle cx="{F(x - rx * 0.3f)}" cy="{F(y - ry * 0.35f)}" r="{F(rx * 0.38f)}" fill="#fff"/>""";

    /// <summary>
    /// The two cheeks mirror each other about x = 64, the middle of the head. Put them before the
    /// mouth: the wide mouth of "laugh" spans the same area and has to cover them.
    /// </summary>
    private const string Cheeks = """<ellipse cx="34" cy="80" rx="9" ry="5" fill="#FF7A66" opacity="0.4"/><ellipse cx="94" cy="80" rx="9" ry="5" fill="#FF7A66" opacity="0.4"/>""";

    /// <summary>
    /// The stroke width is divided by s because the path's scale multiplies it again: at 1.25 it is
    /// written as 2.4 and drawn as 3, and at 0.8 it is written as 3.75 and again drawn as 3. The
    /// highlight stands outside that transform, so it applies x, y and s by itself. The scale s
    /// must not be zero.
    /// </summary>
    private static string Heart(float x, float y, float s) =>
        $"""<path transform="translate({F(x)} {F(y)}) scale({F(s)})" d="M0 10 C-14 0 -13 -11 -6 -11 C-3 -11 -1 -9 0 -6 C1 -9 3 -11 6 -11 C13 -11 14 0 0 10 Z" fill="#F0485E" stroke="#8E1C2C" stroke-width="{F(3 / s)}" stroke-linejoin="round"/><ellipse cx="{F(x - 5 * s)}" cy="{F(y - 6 * s)}" rx="{F(2.5f * s)}" ry="{F(1.6f * s)}" fill="#fff" opacity="0.8"/>""";

    /// <summary>
    /// An entry's position becomes its public number, so inserting or reordering entries renumbers
    /// the faces after that point; add new ones at the end. Within an entry, later pieces cover
    /// earlier ones. The three parts of the party hat carry the same transform, which tilts them 14
    /// degrees about (58, 14) and then moves them down 14 units, so change it in all three or the
    /// hat comes apart.
    /// </summary>
    private static readonly (string Name, bool Hot, Func<string> Features)[] Faces =
    [
        ("happy", false, () => Oval(48, 56) + Oval(80, 56) + Cheeks +
            """<path d="M42 76 Q64 104 86 76 Z" fill="#7A2A14" stroke="#5E2F08" stroke-width="4.5" stroke-linejoin="round"/><path d="M52 88 Q64 80 76 88 Q64 98 52 88 Z" fill="#FF7A8A"/>"""),
        ("laugh", false, () => $"""<path d="M38 58 Q47 46 56 58 M72 58 Q81 46 90 58" {S(5.5f)}/>""" + Cheeks +
            """<path d="M34 70 H94 Q92 106 64 106 Q36 106 34 70 Z" fill="#7A2A14" stroke="#5E2F08" stroke-width="4.5" stroke-linejoin="round"/><path d="M38 72 H90 V78 H38 Z" fill="#fff"/><path d="M48 96 Q64 86 80 96 Q64 106 48 96 Z" fill="#FF7A8A"/>""" +
            """<path d="M26 56 Q16 66 22 74 Q30 74 30 64 Z M102 56 Q112 66 106 74 Q98 74 98 64 Z" fill="#7FD0FF" stroke="#2680E0" stroke-width="3" stroke-linejoin="round"/>"""),
        ("cool", false, () =>
            """<path d="M26 50 H102 V56 Q100 72 84 72 Q70 72 68 58 H60 Q58 72 44 72 Q28 72 26 56 Z" fill="#2A2440" stroke="#15101F" stroke-width="4" stroke-linejoin="round"/><path d="M34 56 L44 54 M76 56 L86 54" stroke="#fff" stroke-width="4" stroke-linecap="round" opacity="0.7"/>""" +
            $"""<path d="M48 88 Q66 98 84 84" {S(5.5f)}/>"""),
        ("wow", false, () => $"""<path d="M36 38 Q46 30 56 36 M72 36 Q82 30 92 38" {S(4.5f)}/>""" +
            """<circle cx="47" cy="56" r="10" fill="#fff" stroke="#5E2F08" stroke-width="4"/><circle cx="81" cy="56" r="10" fill="#fff" stroke="#5E2F08" stroke-width="4"/><circle cx="48" cy="57" r="5" fill="#5E2F08"/><circle cx="82" cy="57" r="5" fill="#5E2F08"/>""" +
            """<ellipse cx="64" cy="92" rx="11" ry="14" fill="#7A2A14" stroke="#5E2F08" stroke-width="4.5"/>"""),
        ("sad", false, () => $"""<path d="M36 44 L54 38 M74 38 L92 44" {S(4.5f)}/>""" + Oval(48, 60, 5.5f, 7.5f) + Oval(80, 60, 5.5f, 7.5f) +
            $"""<path d="M46 94 Q64 80 82 94" {S(5.5f)}/>"""),
        ("angry", true, () => $"""<path d="M34 42 L56 52 M94 42 L72 52" {S(6)}/>""" + Oval(48, 62, 5.5f, 6.5f) + Oval(80, 62, 5.5f, 6.5f) +
            """<path d="M44 94 Q64 78 84 94 Q64 88 44 94 Z" fill="#7A2A14" stroke="#5E2F08" stroke-width="4.5" stroke-linejoin="round"/>"""),
        ("love", false, () => Heart(47, 57, 1.25f) + Heart(81, 57, 1.25f) + Cheeks +
            $"""<path d="M44 80 Q64 100 84 80" {S(5.5f)}/>""" + Heart(108, 24, 0.8f)),
        ("wink", false, () => Oval(48, 56) + $"""<path d="M72 58 Q81 50 90 58" {S(5.5f)}/>""" + Cheeks +
            """<path d="M44 78 Q64 98 84 78 Z" fill="#7A2A14" stroke="#5E2F08" stroke-width="4.5" stroke-linejoin="round"/><path d="M62 86 Q74 84 78 80 Q82 96 70 98 Q62 96 62 86 Z" fill="#FF7A8A" stroke="#5E2F08" stroke-width="3"/>"""),
        ("think", false, () => $"""<path d="M38 40 Q46 34 56 40 M72 34 Q82 28 92 34" {S(4.5f)}/>""" + Oval(50, 54, 5.5f, 7.5f) + Oval(82, 52, 5.5f, 7.5f) +
            $"""<path d="M56 88 Q68 84 80 88" {S(5.5f)}/>""" +
            """<path d="M30 108 Q26 94 36 90 L52 92 Q58 94 54 98 L44 98 Q48 104 44 110 Z" fill="#FFD84D" stroke="#A5620A" stroke-width="4.5" stroke-linejoin="round"/>"""),
        ("sleepy", false, () => $"""<path d="M38 58 Q47 66 56 58 M72 58 Q81 66 90 58" {S(5.5f)}/>""" + Cheeks +
            """<ellipse cx="64" cy="90" rx="7" ry="5" fill="#7A2A14" stroke="#5E2F08" stroke-width="4"/>""" +
            """<path d="M92 14 H106 L92 28 H106 M110 36 H118 L110 44 H118" stroke="#2680E0" stroke-width="4.5" stroke-linecap="round" stroke-linejoin="round" fill="none"/>""" +
            """<circle cx="86" cy="86" r="7" fill="#BFE6FF" stroke="#2680E0" stroke-width="2.5" opacity="0.85"/>"""),
        ("cry", false, () => $"""<path d="M36 44 L54 40 M74 40 L92 44" {S(4.5f)}/>""" + $"""<path d="M38 60 Q47 54 56 60 M72 60 Q81 54 90 60" {S(5.5f)}/>""" +
            """<path d="M40 62 Q34 84 38 108 H50 Q46 84 48 64 Z M88 62 Q94 84 90 108 H78 Q82 84 80 64 Z" fill="#7FD0FF" stroke="#2680E0" stroke-width="3" stroke-linejoin="round"/>""" +
            """<path d="M50 94 Q57 86 64 92 Q71 86 78 94 Q64 104 50 94 Z" fill="#7A2A14" stroke="#5E2F08" stroke-width="4" stroke-linejoin="round"/>"""),
        ("party", false, () => Oval(48, 60) + $"""<path d="M72 62 Q81 54 90 62" {S(5.5f)}/>""" + Cheeks +
            $"""<path d="M46 82 Q60 96 74 84" {S(5.5f)}/>""" +
            """<path d="M72 86 L104 98" stroke="#5E2F08" stroke-width="10" stroke-linecap="round"/><path d="M72 86 L104 98" stroke="#4DB8FF" stroke-width="5" stroke-linecap="round"/><path d="M104 98 Q116 96 114 108 Q110 114 104 110" stroke="#FF7A66" stroke-width="4" fill="none" stroke-linecap="round"/>""" +
            """<path d="M40 24 L58 -2 L74 20 Z" fill="#9B6BFF" stroke="#34197A" stroke-width="4.5" stroke-linejoin="round" transform="translate(0 14) rotate(-14 58 14)"/><path d="M47 16 L68 12 M52 8 L63 6" stroke="#FFD84D" stroke-width="4" stroke-linecap="round" transform="translate(0 14) rotate(-14 58 14)"/><circle cx="53" cy="-1" r="5" fill="#FFD84D" stroke="#B56F0B" stroke-width="3" transform="translate(0 14) rotate(-14 58 14)"/>""" +
            """<rect x="14" y="30" width="8" height="5" rx="1.5" fill="#5BCB4F" transform="rotate(30 18 32)"/><rect x="104" y="40" width="8" height="5" rx="1.5" fill="#FF7A66" transform="rotate(-20 108 42)"/><circle cx="20" cy="96" r="3.5" fill="#4DB8FF"/><circle cx="112" cy="70" r="3" fill="#FFD84D"/>"""),
    ];

    /// <summary>
    /// The number comes from the index and not from the entry's Name: "happy" is at index 0 and
    /// becomes "1", "party" at index 11 becomes "12". The features are built inside the callback,
    /// not when the family is created.
    /// </summary>
    public static ArtFamily Create() => new("Emoji", Faces.Select((f, i) =>
        new ArtMember((i + 1).ToString(CultureInfo.InvariantCulture), () => Build(f.Hot, f.Features()))));

    /// <summary>
    /// Expects features as finished markup in canvas coordinates and adds them unchanged on top of
    /// the head.
    /// </summary>
    private static string Build(bool hot, string features)
    {
        // A hot face swaps the yellow gradient and its outline for orange and red tones; the
        // shaded edge further down makes the same choice, so a new colour scheme has to cover all
        // four colours.
        string light = hot ? "#FFB070" : "#FFE680", dark = hot ? "#F0603A" : "#FFB020", line = hot ? "#A83A1A" : Line;
        // The first full circle is the shaded edge. The lit face over it is moved 4 left and 5 up
        // and clipped to the head, so the darker colour shows as a crescent at the lower right.
        // The outline follows, to cover the rim of both. Features come last and are not clipped,
        // which lets props reach past the head, such as the small heart of "love" at (108, 24),
        // about 61 units from the centre.
        return Doc(128, 128,
            "<defs>" + Lit("face", light, dark) + """<clipPath id="round"><circle cx="64" cy="66" r="52"/></clipPath>""" + "</defs>" +
            """<ellipse cx="64" cy="122" rx="34" ry="4" fill="#000" opacity="0.18"/>""" +
            $"""<circle cx="64" cy="66" r="52" fill="{(hot ? "#D84A2A" : "#F09A12")}"/>""" +
            """<circle cx="60" cy="61" r="52" fill="url(#face)" clip-path="url(#round)"/>""" +
            Sheen(42, 34, 16, 8, 0.45f) +
            $"""<circle cx="64" cy="66" r="52" fill="none" stroke="{line}" stroke-width="6"/>""" +
            features);
    }
}

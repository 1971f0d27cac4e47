/*
 * Draws the rank badges from a table of grades. Create pairs each grade with the six steps and
 * registers a delegate for every pair, plus one for the crowned badge. Build then stacks the
 * layers from back to front: shadow, wings, body, gem, crown, ribbon and numeral. The grade's
 * shape decides the outline, the gem and whether wings or a crown appear; the step changes only
 * the numeral. The gradients are defined once per badge, and the helpers refer to them by id.
 */
using System.Globalization;
using System.Text;
using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

/// <summary>
/// Rank badges, "Badges/{grade}_{step}" for grades 1 (bronze) to 8 (mythic) and steps 1 to 6, shown as a Roman
/// numeral on the ribbon; "Badges/m7" is the crowned star above them all. Each grade has its own shape and gem.
/// </summary>
internal static partial class BadgeFamily
{
    /// <summary>
    /// Numeral spells only 1 to 6, so raising Steps needs further cases there.
    /// </summary>
    public const int Grades = 8, Steps = 6;

    /// <summary>
    /// Outline, Jewel and Build each branch on this. Burst takes the default outline, and both
    /// shields share the default star gem with it, so a new shape would silently get those too.
    /// </summary>
    internal enum Shape { Round, Shield, WingedShield, Hexagon, Diamond, Burst }

    /// <summary>
    /// Light and Mid colour the face, Mid and Dark the inner panel, so the panel begins in the tone
    /// where the face ends. Line draws the outlines and the lower edge.
    /// </summary>
    internal sealed record Grade(string Name, Shape Shape, string Light, string Mid, string Dark, string Line, string Ribbon, string GemLight, string GemDark);

    /// <summary>
    /// The index plus one is the grade number in the badge's name: bronze is 1 and mythic 8.
    /// Reordering the rows would give existing names a different badge.
    /// </summary>
    internal static readonly Grade[] All =
    [
        new("bronze", Shape.Round, "#F2B07A", "#C87A3E", "#96521F", "#5E3010", "#B5562E", "#FFD28A", "#E08A12"),
        new("silver", Shape.Shield, "#FFFFFF", "#C9D2DC", "#8E9AAA", "#4E5866", "#2680E0", "#8FD6FF", "#2680E0"),
        new("gold", Shape.WingedShield, "#FFF1A8", "#FFC93A", "#E08A12", "#8A4E06", "#E5483B", "#FF9E8E", "#D9302A"),
        new("platinum", Shape.Hexagon, "#F2FFFB", "#B8E6DE", "#6FB3AA", "#2E6A62", "#1E9E8E", "#A8F0A0", "#2F9E3A"),
        new("diamond", Shape.Diamond, "#E6F7FF", "#8ED8FF", "#3A9BE0", "#14508A", "#6A3FD6", "#FFFFFF", "#7FD4FF"),
        new("master", Shape.Burst, "#E2CCFF", "#9B6BFF", "#6A3FD6", "#34197A", "#C22A4A", "#FFB0E0", "#C23A9A"),
        new("legend", Shape.Burst, "#FFE3A8", "#FF9E4D", "#E5483B", "#7A1E14", "#6A3FD6", "#FFF4B8", "#F5A623"),
        new("mythic", Shape.Diamond, "#D8FFF4", "#4DE0C8", "#1E8E9E", "#0A3B40", "#E5483B", "#FFE3FF", "#9B6BFF"),
    ];

    /// <summary>
    /// Gold has index 2, so its fifth step is named "3_5". Eight grades of six steps and the
    /// crowned badge make 49 members.
    /// </summary>
    public static ArtFamily Create() => new("Badges",
    [
        .. All.SelectMany((g, gi) => Enumerable.Range(1, Steps).Select(step =>
            new ArtMember((gi + 1).ToString(CultureInfo.InvariantCulture) + "_" + step.ToString(CultureInfo.InvariantCulture), () => Build(g, step)))),
        new ArtMember("m7", Crowned),
    ]);

    /// <summary>
    /// Returns path data that Build paints three times, placed around (64, 54). The burst is made
    /// from a polygon's point list by turning the spaces between points into line commands, which
    /// needs StarPoints to put spaces only between points and none at the end.
    /// </summary>
    private static string Outline(Shape shape) => shape switch
    {
        Shape.Round => "M22 54 A42 42 0 1 1 106 54 A42 42 0 1 1 22 54 Z",
        Shape.Shield or Shape.WingedShield => "M32 12 H96 Q106 12 106 22 Q106 70 64 102 Q22 70 22 22 Q22 12 32 12 Z",
        Shape.Hexagon => "M64 8 L106 31 V77 L64 100 L22 77 V31 Z",
        Shape.Diamond => "M64 6 L108 50 L64 102 L20 50 Z",
        _ => "M" + StarPoints(64, 54, 48, 38, 10).Replace(" ", " L", StringComparison.Ordinal) + " Z",
    };

    public static string Build(Grade g, int step)
    {
        string d = Outline(g.Shape);
        var sb = new StringBuilder("<defs>")
            .Append(Lit("face", g.Light, g.Mid)).Append(Lit("inner", g.Mid, g.Dark)).Append(Lit("gem", g.GemLight, g.GemDark))
            .Append(Vertical("ribbon", Lighten(g.Ribbon, 0.2f), g.Ribbon)).Append("</defs>")
            .Append("""<ellipse cx="64" cy="120" rx="36" ry="5" fill="#000" opacity="0.2"/>""");
        // Wings go in before the body, which then overlaps their inner edges. Winged shields and
        // bursts have them.
        if (g.Shape == Shape.WingedShield) sb.Append(Wings(g));
        if (g.Shape == Shape.Burst) sb.Append(Wings(g));
        // One outline serves as three layers: a copy 4 units lower for thickness, the face, and an
        // inner panel at 0.72 size. The panel's transform moves (64, 54) to the origin, scales and
        // moves back, so it shrinks about that point: x = 106 becomes 94.24.
        sb.Append($"""<path d="{d}" fill="{g.Line}" transform="translate(0 4)"/>""")
          .Append($"""<path d="{d}" fill="url(#face)" stroke="{g.Line}" stroke-width="5" stroke-linejoin="round"/>""")
          .Append($"""<path d="{d}" fill="url(#inner)" stroke="{Darken(g.Dark, 0.2f)}" stroke-width="3" stroke-linejoin="round" transform="translate(64 54) scale(0.72) translate(-64 -54)"/>""")
          .Append(Jewel(g))
          .Append(g.Shape == Shape.Burst ? Crown(64, 0, 0.62f) : "")
          .Append(Sheen(44, 32, 12, 6, 0.5f))
          .Append(Banner(g.Ribbon, 96))
          .Append(Numeral(step, 64, 90));
        // The ribbon and numeral come last, so they lie over the body's lower part. The numeral's
        // centre, 90, is chosen to fit a banner at 96, so move the two together.
        return Doc(128, 128, sb.ToString());
    }

    /// <summary>
    /// The gems are filled from the "gem" gradient, which Build must define in the same document.
    /// The default star serves both shields and the burst.
    /// </summary>
    private static string Jewel(Grade g) => g.Shape switch
    {
        Shape.Round => $"""<circle cx="64" cy="50" r="15" fill="url(#gem)" stroke="{g.Line}" stroke-width="4"/><circle cx="59" cy="45" r="4" fill="#fff" opacity="0.7"/>""",
        Shape.Diamond => $"""<path d="M46 44 L54 34 H74 L82 44 L64 70 Z" fill="url(#gem)" stroke="{g.Line}" stroke-width="4" stroke-linejoin="round"/><path d="M46 44 H82 M54 34 L60 44 L64 70 M74 34 L68 44 L64 70" stroke="{g.Line}" stroke-width="2" fill="none" opacity="0.6"/>""",
        Shape.Hexagon => $"""<polygon points="64,34 80,43 80,61 64,70 48,61 48,43" fill="url(#gem)" stroke="{g.Line}" stroke-width="4" stroke-linejoin="round"/><path d="M56 42 L64 38" stroke="#fff" stroke-width="3" stroke-linecap="round" opacity="0.8"/>""",
        _ => $"""<polygon points="{StarPoints(64, 52, 19, 8.5f)}" fill="url(#gem)" stroke="{g.Line}" stroke-width="4" stroke-linejoin="round"/><path d="M56 49 L61 48 L63 42" stroke="#fff" stroke-width="2.5" stroke-linecap="round" fill="none" opacity="0.8"/>""",
    };

    /// <summary>
    /// One formula draws both wings: side multiplies the distance from the centre line at 64, so an
    /// offset of 62 gives x = 2 on the left and 126 on the right. The left wing takes the lighter
    /// colour.
    /// </summary>
    private static string Wings(Grade g)
    {
        string Wing(int side)
        {
            float s = side;
            string p = $"M{F(64 + 30 * s)} 30 Q{F(64 + 62 * s)} 18 {F(64 + 62 * s)} 38 Q{F(64 + 58 * s)} 46 {F(64 + 50 * s)} 48 Q{F(64 + 58 * s)} 56 {F(64 + 52 * s)} 62 Q{F(64 + 46 * s)} 70 {F(64 + 34 * s)} 68 Z";
            return $"""<path d="{p}" fill="{(side < 0 ? g.Light : g.Mid)}" stroke="{g.Line}" stroke-width="5" stroke-linejoin="round"/>""";
        }
        return Wing(-1) + Wing(1);
    }

    /// <summary>
    /// The crown is drawn around x = 0 with its base at y = 30, then scaled and moved. Its base
    /// therefore lands at top + 30 * scale: 31.5 for the crowned badge and 18.6 for a burst.
    /// </summary>
    private static string Crown(float cx, float top, float scale) =>
        $"""<g transform="translate({F(cx)} {F(top)}) scale({F(scale)})"><path d="M-26 30 L-30 4 L-14 16 L0 -2 L14 16 L30 4 L26 30 Z" fill="#FFD84D" stroke="#8A4E06" stroke-width="5" stroke-linejoin="round"/><circle cx="-30" cy="3" r="4.5" fill="#FFE680" stroke="#8A4E06" stroke-width="3"/><circle cx="0" cy="-3" r="4.5" fill="#FFE680" stroke="#8A4E06" stroke-width="3"/><circle cx="30" cy="3" r="4.5" fill="#FFE680" stroke="#8A4E06" stroke-width="3"/><circle cx="0" cy="20" r="4" fill="#E5483B"/></g>""";

    /// <summary>
    /// The tails are painted first so that the band hides their inner ends. Only the tails and
    /// outlines use the colour given here; the band takes the "ribbon" gradient, so the caller must
    /// define that from the same colour.
    /// </summary>
    private static string Banner(string colour, float y)
    {
        string line = Darken(colour, 0.5f);
        return $"""<path d="M22 {F(y - 6)} L8 {F(y - 6)} L14 {F(y + 3)} L8 {F(y + 12)} L26 {F(y + 12)} Z M106 {F(y - 6)} L120 {F(y - 6)} L114 {F(y + 3)} L120 {F(y + 12)} L102 {F(y + 12)} Z" fill="{Darken(colour, 0.25f)}" stroke="{line}" stroke-width="4" stroke-linejoin="round"/>""" +
            $"""<path d="M20 {F(y - 14)} Q64 {F(y - 22)} 108 {F(y - 14)} V{F(y + 6)} Q64 {F(y - 2)} 20 {F(y + 6)} Z" fill="url(#ribbon)" stroke="{line}" stroke-width="4.5" stroke-linejoin="round"/>""";
    }

    /// <summary>The step as Roman numerals drawn in strokes, centred on (<paramref name="cx"/>, <paramref name="cy"/>).</summary>
    internal static string Numeral(int step, float cx, float cy)
    {
        // A step outside 1 to 6 gives no letters, and the path stays empty instead of failing.
        string letters = step switch { 1 => "I", 2 => "II", 3 => "III", 4 => "IV", 5 => "V", 6 => "VI", _ => "" };
        const float h = 15, gap = 4;
        float Width(char ch) => ch == 'V' ? 13 : 6;
        // The gap counts only between letters. For IV the total is 6 + 13 + 4 = 23, so at cx = 64
        // the strokes run from 52.5 to 75.5.
        float total = letters.Sum(Width) + gap * (letters.Length - 1);
        float x = cx - total / 2, top = cy - h / 2;
        var path = new StringBuilder();
        foreach (char ch in letters)
        {
            float w = Width(ch);
            path.Append(ch == 'V'
                ? $"M{F(x)} {F(top)} L{F(x + w / 2)} {F(top + h)} L{F(x + w)} {F(top)} "
                : $"M{F(x + w / 2)} {F(top)} V{F(top + h)} M{F(x)} {F(top)} H{F(x + w)} M{F(x)} {F(top + h)} H{F(x + w)} ");
            x += w + gap;
        }
        string d = path.ToString().TrimEnd();
        // The same path is stroked twice, dark at width 8 and then white at width 4, which leaves
        // a dark rim 2 units wide around the letters to set them off from the ribbon.
        return $"""<path d="{d}" stroke="#3A1A10" stroke-width="8" stroke-linecap="round" stroke-linejoin="round" fill="none" opacity="0.55"/><path d="{d}" stroke="#FFFFFF" stroke-width="4" stroke-linecap="round" stroke-linejoin="round" fill="none"/>""";
    }
}

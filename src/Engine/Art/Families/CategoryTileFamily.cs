/*
 * Builds SVG tiles for the score-card patterns and publishes them under the family name
 * "Categories", which DieFaceFamily uses as well for its own members. Create turns the Rows table
 * into art members whose callbacks run the row's glyph function and hand the markup to Build.
 * Build lays down the shared gradients and the tile before the glyph, so a glyph can fill with the
 * ids gold or cream without defining them. The glyph helpers return bare fragments and keep no
 * state between calls.
 */
using System.Text;
using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

/// <summary>The lower score-card rows: a teal tile with a small white picture of the pattern.</summary>
internal static class CategoryTileFamily
{
    /// <summary>
    /// FullHouse writes this same colour out in its plain string literals, so a change here has to
    /// be made there too.
    /// </summary>
    private const string Outline = "#0B4A44";

    /// <summary>
    /// Glyphs are drawn on the 100 by 100 canvas, over a tile face that spans 6 to 94 across and 4
    /// to 88 down. The hook of "chance" is the same path stroked twice, 20 wide and then 10 wide,
    /// which leaves a 5-unit outline on both sides.
    /// </summary>
    private static readonly (string Name, Func<string> Glyph)[] Rows =
    [
        ("trips", () => Blocks([(38, 22), (24, 50), (52, 50)], 24)),
        ("quads", () => Blocks([(24, 24), (52, 24), (24, 52), (52, 52)], 24)),
        ("fullhouse", FullHouse),
        ("smallstraight", () => Bars(4, "#FFFFFF", "#F1E2C3")),
        ("largestraight", () => Bars(5, "#FFE680", "#F5A623")),
        ("yatzy", () =>
            $"""<polygon points="{StarPoints(50, 53, 30, 14)}" fill="url(#gold)" stroke="{Outline}" stroke-width="6" stroke-linejoin="round"/>""" +
            """<path d="M38 46 L46 45 L50 34" stroke="#fff" stroke-width="4" stroke-linecap="round" fill="none" opacity="0.7"/>"""),
        ("chance", () =>
            $"""<path d="M36 38 Q36 22 50 22 Q64 22 64 36 Q64 46 50 52 V58" fill="none" stroke="{Outline}" stroke-width="20" stroke-linecap="round" stroke-linejoin="round"/>""" +
            """<path d="M36 38 Q36 22 50 22 Q64 22 64 36 Q64 46 50 52 V58" fill="none" stroke="#fff" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"/>""" +
            $"""<circle cx="50" cy="76" r="8" fill="#fff" stroke="{Outline}" stroke-width="4"/>"""),
    ];

    public static ArtFamily Create() => new("Categories", Rows.Select(r => new ArtMember(r.Name, () => Build(r.Glyph()))));

    /// <summary>
    /// The lip ends at y = 96 and the face over it at y = 88, so 8 units of the lip show below as
    /// the tile's thickness.
    /// </summary>
    private static string Build(string glyph) => Doc(100, 100,
        "<defs>" + Lit("tile", "#2BA596", "#157A70") + Lit("gold", "#FFEE99", "#F5A623") + Lit("cream", "#FFFFFF", "#E9DFC8") + "</defs>" +
        $"""<rect x="6" y="10" width="88" height="86" rx="20" fill="{Outline}"/>""" +
        """<rect x="6" y="4" width="88" height="84" rx="20" fill="url(#tile)"/>""" +
        """<path d="M24 10 H76 Q88 10 88 22 Q50 14 12 24 Q12 10 24 10 Z" fill="#fff" opacity="0.22"/>""" +
        glyph);

    /// <summary>
    /// Cells are top-left corners, not centres. With size 24, columns at 24 and 52 leave a 4-unit
    /// gap, which the two 2-unit halves of the neighbouring outlines fill.
    /// </summary>
    private static string Blocks((int X, int Y)[] cells, int size)
    {
        var sb = new StringBuilder();
        foreach (var (x, y) in cells)
            sb.Append($"""<rect x="{x}" y="{y}" width="{size}" height="{size}" rx="6" fill="url(#cream)" stroke="{Outline}" stroke-width="4"/>""");
        return sb.ToString();
    }

    private static string Bars(int count, string light, string dark)
    {
        // The gradient id carries the count, giving "bar4" or "bar5", and must match the fill used
        // in the loop below.
        var sb = new StringBuilder($"<defs>{Vertical("bar" + count, light, dark)}</defs>");
        // The bars share 64 units from x = 18 to x = 82, so four bars get 16 units apiece and five
        // get 12.8; the gap is taken out of that share.
        float width = 64f / count, gap = 3;
        for (int i = 0; i < count; i++)
        {
            // Heights start at 16 and rise by 52 / count: four bars are 16, 29, 42 and 55 high.
            // Subtracting the height from 78 below keeps their feet on one line, since y grows
            // downwards.
            float h = 16 + i * (52f / count);
            float x = 18 + i * width;
            sb.Append($"""<rect x="{F(x + gap / 2)}" y="{F(78 - h)}" width="{F(width - gap)}" height="{F(h)}" rx="3" fill="url(#bar{count})" stroke="{Outline}" stroke-width="3.5"/>""");
        }
        return sb.ToString();
    }

    /// <summary>
    /// The roof line is stroked 16 wide in the outline colour and then 7 wide in red, and it comes
    /// last so that it covers the top of the wall.
    /// </summary>
    private static string FullHouse() =>
        """<rect x="28" y="46" width="44" height="34" rx="5" fill="url(#cream)" stroke="#0B4A44" stroke-width="4"/>""" +
        """<rect x="44" y="58" width="12" height="22" rx="5" fill="#E5483B" stroke="#0B4A44" stroke-width="3"/>""" +
        """<path d="M20 52 L50 26 L80 52" fill="none" stroke="#0B4A44" stroke-width="16" stroke-linecap="round" stroke-linejoin="round"/>""" +
        """<path d="M20 52 L50 26 L80 52" fill="none" stroke="#FF6B5A" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/>""";
}

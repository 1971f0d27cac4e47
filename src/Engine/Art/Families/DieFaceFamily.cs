/*
 * Draws the six die faces as SVG and publishes them under the family name "Categories", shared
 * with CategoryTileFamily, whose member names differ from these. Create pairs a name with its
 * position plus one, and Build looks up the pips for that value and paints them over the die.
 */
using System.Text;
using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

/// <summary>The upper score-card rows: a small cream die showing one to six pips; a single pip is red.</summary>
internal static class DieFaceFamily
{
    private static readonly string[] Names = ["ones", "twos", "threes", "fours", "fives", "sixes"];

    // Pip centres on a 3 x 3 grid, numbered 0..8 from the top left.
    private static readonly int[][] Pips =
    [
        [4], [2, 6], [2, 4, 6], [0, 2, 6, 8], [0, 2, 4, 6, 8], [0, 2, 3, 5, 6, 8],
    ];

    public static ArtFamily Create() =>
        new("Categories", Names.Select((name, i) => new ArtMember(name, () => Build(i + 1))));

    /// <summary>
    /// The value must be 1 to 6, as it indexes Pips directly; 0 or 7 throws.
    /// </summary>
    public static string Build(int value)
    {
        var pips = new StringBuilder();
        foreach (int cell in Pips[value - 1])
        {
            // The remainder gives the column and the integer division the row, both 20 units
            // apart. Cell 5 is column 2, row 1, so its centre is (70, 48).
            float x = 30 + cell % 3 * 20, y = 28 + cell / 3 * 20;
            bool single = value == 1;
            float r = single ? 10 : 7;
            string fill = single ? "url(#red)" : "url(#pip)";
            // This pale copy lies 1.5 units lower and is painted first, so just a thin rim of it
            // shows under the pip, like the edge of a hollow.
            pips.Append($"""<circle cx="{F(x)}" cy="{F(y + 1.5f)}" r="{F(r)}" fill="#fff" opacity="0.7"/>""");
            pips.Append($"""<circle cx="{F(x)}" cy="{F(y)}" r="{F(r)}" fill="{fill}"/>""");
        }
        string body =
            "<defs>" +
            Vertical("face", "#FFFDF6", "#F3E6CB") +
            Radial("pip", "#2A1C16", "#5A4234", 0.35f, 0.3f, 0.8f) +
            Radial("red", "#C0281F", "#F0574A", 0.35f, 0.3f, 0.8f) +
            "</defs>" +
            """<rect x="9" y="12" width="82" height="82" rx="20" fill="#3A2A22" opacity="0.18"/>""" +
            """<rect x="8" y="6" width="84" height="84" rx="20" fill="#D9C29A"/>""" +
            """<rect x="8" y="4" width="84" height="80" rx="20" fill="url(#face)" stroke="#C9AE82" stroke-width="2"/>""" +
            """<path d="M22 10 H78 Q86 10 86 18 Q60 14 22 16 Z" fill="#fff" opacity="0.8"/>""" +
            pips;
        return Doc(100, 100, body);
    }
}

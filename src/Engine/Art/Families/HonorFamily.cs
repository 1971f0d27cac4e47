/*
 * Draws twelve plaques, one a month, that differ only in the emblem and in the medallion's ground
 * colour, both taken from CupFamily. Create makes one member for each month, whose function calls
 * Build when the picture is wanted. Build works out the laurel first and then joins all the layers
 * from back to front into one SVG document.
 */
using System.Globalization;
using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

/// <summary>
/// The monthly honour plaques, "Honor/1" to "Honor/12": a wooden shield mount with a gold rim, the month's
/// emblem (the same one its cup carries) on a coloured medallion, and laurels below.
/// </summary>
internal static class HonorFamily
{
    public static ArtFamily Create() => new("Honor", Enumerable.Range(1, 12).Select(month =>
        new ArtMember(month.ToString(CultureInfo.InvariantCulture), () => Build(month))));

    private static string Build(int month)
    {
        // Months count from 1 and the emblems from 0, so Emblems needs an entry for all twelve, in
        // calendar order.
        var emblem = CupFamily.Emblems[month - 1];
        const string wood = "#9A5A2E", line = "#4A2410";
        string laurel = string.Concat(Enumerable.Range(0, 5).Select(i =>
        {
            // The leaves go from 200 down to 112 degrees in steps of 22. The two minus signs
            // cancel, so y is 66 + 40 sin a: the first leaf sits near (26.4, 52.3) and the last
            // near (49, 103.1), down the left side.
            float a = (200 - i * 22) * MathF.PI / 180, x = 64 + 40 * MathF.Cos(a), y = 66 - 40 * MathF.Sin(a) * -1;
            // Mirrors the leaf about the middle at 64, so 26.4 becomes 101.6. The right leaf's
            // turn has the opposite sign to match.
            float mx = 128 - x;
            return $"""<ellipse cx="{F(x)}" cy="{F(y)}" rx="7" ry="4" transform="rotate({F(-i * 22 + 60)} {F(x)} {F(y)})" fill="#5BCB4F" stroke="#1E7029" stroke-width="2.5"/>""" +
                $"""<ellipse cx="{F(mx)}" cy="{F(y)}" rx="7" ry="4" transform="rotate({F(i * 22 - 60)} {F(mx)} {F(y)})" fill="#5BCB4F" stroke="#1E7029" stroke-width="2.5"/>""";
        }));
        // The wooden shield lies over a larger gold one, whose uncovered edge forms the rim. The
        // emblem is moved to the medallion's centre at (64, 54) and enlarged by 1.1, so it has to
        // be drawn around the origin. The function given to Draw hands back its argument
        // unchanged.
        return Doc(128, 128,
            "<defs>" + Lit("wood", "#C8844C", wood) + Lit("rim", "#FFF1A8", "#F5A623") + Radial("medal", Lighten(emblem.Ground, 0.4f), emblem.Ground, 0.4f, 0.35f, 0.7f) + "</defs>" +
            """<ellipse cx="64" cy="121" rx="36" ry="5" fill="#000" opacity="0.2"/>""" +
            $"""<path d="M24 8 H104 Q112 8 112 16 V60 Q112 96 64 118 Q16 96 16 60 V16 Q16 8 24 8 Z" fill="url(#rim)" stroke="#8A4E06" stroke-width="5" stroke-linejoin="round"/>""" +
            $"""<path d="M30 18 H98 Q102 18 102 22 V60 Q102 88 64 106 Q26 88 26 60 V22 Q26 18 30 18 Z" fill="url(#wood)" stroke="{line}" stroke-width="4" stroke-linejoin="round"/>""" +
            """<path d="M36 28 Q34 60 44 82" stroke="#fff" stroke-width="4" stroke-linecap="round" fill="none" opacity="0.25"/>""" +
            laurel +
            $"""<circle cx="64" cy="54" r="26" fill="url(#rim)" stroke="#8A4E06" stroke-width="4"/><circle cx="64" cy="54" r="20" fill="url(#medal)" stroke="#8A4E06" stroke-width="3"/>""" +
            $"""<g transform="translate(64 54) scale(1.1)">{emblem.Draw(c => c)}</g>""" +
            Sheen(52, 40, 7, 3.5f, 0.5f) +
            $"""<polygon points="{StarPoints(64, 94, 8, 3.6f)}" fill="#FFD84D" stroke="#8A4E06" stroke-width="2.5" stroke-linejoin="round"/>""");
    }
}

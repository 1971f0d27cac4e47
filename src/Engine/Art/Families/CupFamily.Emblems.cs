/*
 * Holds the twelve month emblems and the helpers that draw the more regular shapes among them.
 * CupFamily.Build picks an emblem by month, uses its Ground for the medal, and calls Draw with a
 * colour filter: one that greys for the locked cup, one that returns the colour unchanged for the
 * others. The shapes are centred on the origin because Build moves them onto the medal with a
 * translate. Colours go through the filter before they reach a helper, so the helpers take
 * finished colours.
 */
using System.Text;
using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

internal static partial class CupFamily
{
    /// <summary>A month's emblem around the origin; <c>Draw</c> takes a colour filter so the locked cup can grey it.</summary>
    internal sealed record Emblem(string Ground, Func<Func<string, string>, string> Draw);

    /// <summary>
    /// Gives stroke attributes without a fill, so the caller sets the fill itself. The space at the
    /// end keeps the last attribute's quote apart from the quotes that close the raw literal.
    /// </summary>
    private static string Stroke(string c, float w = 3) => $"""stroke="{c}" stroke-width="{F(w)}" stroke-linejoin="round" stroke-linecap="round" """;

    /// <summary>
    /// The position decides the month: Build reads index month - 1, so entry 0 is month 1, and the
    /// order and the count of twelve must hold. Shapes have to fit a medal of radius 21. A colour
    /// that should turn grey on the locked cup must be passed through c in six-digit form, as Grey
    /// cuts out three pairs of digits; the "#fff" highlights bypass c and stay white.
    /// </summary>
    internal static readonly Emblem[] Emblems =
    [
        new("#8FD0FF", c => Flake(c("#FFFFFF"), c("#2A6FB0"))),
        new("#FFC2CF", c => $"""<path d="M0 13 C-18 0 -16 -14 -7 -14 C-3 -14 -1 -11 0 -8 C1 -11 3 -14 7 -14 C16 -14 18 0 0 13 Z" fill="{c("#F0485E")}" {Stroke(c("#8E1C2C"))}/><ellipse cx="-7" cy="-8" rx="3.5" ry="2.2" fill="#fff" opacity="0.7"/>"""),
        new("#BDEBA8", c => Clover(c("#3FB04A"), c("#1D6A25"))),
        new("#BFE6FF", c => $"""<path d="M-3 -15 Q8 -2 8 5 A11 11 0 0 1 -14 5 Q-14 -2 -3 -15 Z" fill="{c("#3C9BEA")}" {Stroke(c("#185AA6"))}/><ellipse cx="-7" cy="2" rx="2.5" ry="4" fill="#fff" opacity="0.7"/>""" + Petals(9, 8, 6, c("#FF8FB8"), c("#FFE066"), c("#A33060"))),
        new("#FFD6EC", c => $"""<path d="M0 4 V16" {Stroke(c("#2F8A3A"), 3.5f)}/>""" + Petals(0, -2, 11, c("#FF6FA8"), c("#FFD84D"), c("#A62C6A"))),
        new("#FFE9A0", c => Sun(c("#FFC93A"), c("#D9760B"))),
        new("#D8C4FF", c => $"""<polygon points="{StarPoints(0, 1, 16, 7)}" fill="{c("#FFD84D")}" {Stroke(c("#B56F0B"))}/><path d="M-6 -2 L-2 -3 L0 -8" stroke="#fff" stroke-width="2" fill="none" opacity="0.8"/>"""),
        new("#A8E4FF", c => $"""<path d="M-16 8 Q-14 -12 4 -12 Q16 -12 15 -2 Q14 6 5 5 Q-1 4 2 -2 Q-8 -2 -8 8 Z" fill="{c("#2680E0")}" {Stroke(c("#103E78"))}/><path d="M-17 11 Q-8 7 0 11 T16 11" fill="none" {Stroke(c("#FFFFFF"), 3)}/>"""),
        new("#FFD9A8", c => $"""<path d="M-12 12 Q-16 -8 12 -14 Q16 10 -12 12 Z" fill="{c("#F08A24")}" {Stroke(c("#8A3E0A"))}/><path d="M-13 13 L6 -6 M-4 4 L-4 -4 M1 -1 L6 0" fill="none" {Stroke(c("#8A3E0A"), 2.5f)}/>"""),
        new("#FFE0B8", c => $"""<ellipse cx="-6" cy="3" rx="8" ry="11" fill="{c("#F07A1C")}" {Stroke(c("#8A3E0A"))}/><ellipse cx="6" cy="3" rx="8" ry="11" fill="{c("#F07A1C")}" {Stroke(c("#8A3E0A"))}/><ellipse cx="0" cy="3" rx="6" ry="12" fill="{c("#FF9A3C")}" {Stroke(c("#8A3E0A"))}/><path d="M0 -8 Q1 -14 5 -15" fill="none" {Stroke(c("#2F8A3A"), 3.5f)}/>"""),
        new("#E8D4B8", c => $"""<path d="M-10 -2 H10 V4 Q10 16 0 17 Q-10 16 -10 4 Z" fill="{c("#C8843C")}" {Stroke(c("#5E3010"))}/><path d="M-13 -3 Q-13 -12 0 -12 Q13 -12 13 -3 Z" fill="{c("#7A4A22")}" {Stroke(c("#3A1C08"))}/><path d="M0 -12 Q1 -16 4 -17" fill="none" {Stroke(c("#3A1C08"), 3)}/><path d="M-5 3 Q-5 10 -1 13" stroke="#fff" stroke-width="2" fill="none" opacity="0.6"/>"""),
        new("#CFE8FF", c => $"""<path d="M0 -16 L9 -4 H5 L12 6 H6 L14 14 H-14 L-6 6 H-12 L-5 -4 H-9 Z" fill="{c("#3FB04A")}" {Stroke(c("#1D5A25"))}/><rect x="-3" y="14" width="6" height="4" fill="{c("#8A5A2A")}"/><polygon points="{StarPoints(0, -16, 5, 2.2f)}" fill="{c("#FFD84D")}" {Stroke(c("#B56F0B"), 1.5f)}/><circle cx="-5" cy="6" r="1.8" fill="{c("#FF5A5A")}"/><circle cx="5" cy="0" r="1.8" fill="{c("#4DB8FF")}"/>"""),
    ];

    /// <summary>
    /// Draws six arms, each a spoke with two side barbs, as bare strokes with no filled area.
    /// </summary>
    private static string Flake(string fill, string line)
    {
        var sb = new StringBuilder();
        // The whole flake is stroked 7 wide in the line colour and then 3 wide in the fill colour,
        // leaving a 2-unit border. Finishing the outline of all six arms first keeps one arm's
        // outline from cutting across another's fill at the centre.
        for (int pass = 0; pass < 2; pass++)
        {
            string c = pass == 0 ? line : fill;
            float w = pass == 0 ? 7 : 3;
            sb.Append($"""<g stroke="{c}" stroke-width="{F(w)}" stroke-linecap="round" fill="none">""");
            for (int i = 0; i < 6; i++)
            {
                // Arms are 60 degrees apart, in radians.
                double a = i * Math.PI / 3;
                // The tip lies 14 units out and the barbs branch off at 55% of that. For i = 0 the
                // tip is (14, 0) and the branch point (7.7, 0).
                float ex = 14 * (float)Math.Cos(a), ey = 14 * (float)Math.Sin(a), mx = ex * 0.55f, my = ey * 0.55f;
                // Barbs are 5 long and turn 0.8 radians, about 46 degrees, to either side of the
                // arm; for i = 0 they end near (11.2, -3.6) and (11.2, 3.6).
                float lx = mx + 5 * (float)Math.Cos(a - 0.8), ly = my + 5 * (float)Math.Sin(a - 0.8);
                float rx = mx + 5 * (float)Math.Cos(a + 0.8), ry = my + 5 * (float)Math.Sin(a + 0.8);
                sb.Append($"""<path d="M0 0 L{F(ex)} {F(ey)} M{F(mx)} {F(my)} L{F(lx)} {F(ly)} M{F(mx)} {F(my)} L{F(rx)} {F(ry)}"/>""");
            }
            sb.Append("</g>");
        }
        return sb.ToString();
    }

    private static string Clover(string fill, string line)
    {
        // The stem goes first so that the leaves cover its upper end.
        var sb = new StringBuilder($"""<path d="M0 0 Q3 10 8 15" fill="none" {Stroke(line, 3.5f)}/>""");
        // Neighbouring leaf centres are 12 apart with a radius of 7, so the leaves overlap and
        // leave no hole between them.
        foreach (var (x, y) in new[] { (-6f, -6f), (6f, -6f), (-6f, 6f), (6f, 6f) })
            sb.Append($"""<circle cx="{F(x)}" cy="{F(y)}" r="7" fill="{fill}" {Stroke(line, 3)}/>""");
        return sb.Append("""<circle cx="-8" cy="-8" r="2.2" fill="#fff" opacity="0.6"/>""").ToString();
    }

    /// <summary>
    /// The flower reaches 1.2 times r from its centre, before the stroke: petals of radius 0.5 r
    /// sit 0.7 r out. With r = 11 that is petals of 5.5 at a distance of 7.7, reaching 13.2.
    /// </summary>
    private static string Petals(float cx, float cy, float r, string petal, string heart, string line)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < 5; i++)
        {
            // Starting at -90 degrees puts the first petal straight up, as y grows downwards; the
            // others follow in steps of 72 degrees.
            double a = (i * 72 - 90) * Math.PI / 180;
            sb.Append($"""<circle cx="{F(cx + r * 0.7f * (float)Math.Cos(a))}" cy="{F(cy + r * 0.7f * (float)Math.Sin(a))}" r="{F(r * 0.5f)}" fill="{petal}" {Stroke(line, 2)}/>""");
        }
        // The heart is added last to cover the place where the petals meet.
        return sb.Append($"""<circle cx="{F(cx)}" cy="{F(cy)}" r="{F(r * 0.38f)}" fill="{heart}" {Stroke(line, 2)}/>""").ToString();
    }

    private static string Sun(string fill, string line)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < 8; i++)
        {
            // Eight rays, 45 degrees apart, run from 10 to 16 units out.
            double a = i * Math.PI / 4;
            sb.Append($"""<path d="M{F(10 * (float)Math.Cos(a))} {F(10 * (float)Math.Sin(a))} L{F(16 * (float)Math.Cos(a))} {F(16 * (float)Math.Sin(a))}" {Stroke(line, 4)}/>""");
        }
        // The disc has no cx or cy, so it sits at the origin. With its stroke it reaches 10.5
        // units and covers the inner ends of the rays, which is why it follows them.
        return sb.Append($"""<circle r="9" fill="{fill}" {Stroke(line, 3)}/><circle cx="-3" cy="-3" r="3" fill="#fff" opacity="0.6"/>""").ToString();
    }
}

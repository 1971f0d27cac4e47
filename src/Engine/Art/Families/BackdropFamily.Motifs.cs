/*
 * Draws the small motif that the cloth pattern repeats, and three helper shapes: sparkle, blossom
 * and snowflake. Build puts MotifShape's result once into the document's definitions, and
 * TileMotif then stamps that single copy across the cloth. MotifShape therefore works around the
 * origin, while the helpers take a centre and radius so that the scenes can place them anywhere.
 * Everything returns SVG text and keeps no state.
 */
using System.Text;
using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

internal static partial class BackdropFamily
{
    /// <summary>One copy of a motif around the origin, in the motif's ink.</summary>
    private static string MotifShape(Motif motif, string ink)
    {
        // The two attribute sets cover outlined and filled parts. Each ends in a space because a
        // raw string cannot close directly after a quote mark, and that space also separates it
        // from an attribute added later, such as the opacity in Ripple.
        string line = $"""fill="none" stroke="{ink}" stroke-width="4" stroke-linecap="round" stroke-linejoin="round" """;
        string solid = $"""fill="{ink}" """;
        // Sizes here are tied to the steps in TileMotif: Scallop spans 60 units and Zigzag 80,
        // exactly their column steps, so neighbours join into unbroken lines. Change both
        // together. A motif without an arm gives an empty shape, and its tiles then draw nothing.
        return motif switch
        {
            Motif.Diamond => $"""<path d="M0 -52 L36 0 L0 52 L-36 0 Z" {line}/><circle r="5" {solid}/>""",
            Motif.Tuft => $"""<path d="M0 -52 L36 0 L0 52 L-36 0 Z" {line}/><circle cy="-52" r="7" {solid}/><circle cy="-52" r="3" fill="#000" opacity="0.4"/>""",
            Motif.Damask =>
                $"""<path d="M0 -54 C14 -38 20 -22 8 -10 C22 -8 34 4 26 22 C18 12 10 10 0 18 C-10 10 -18 12 -26 22 C-34 4 -22 -8 -8 -10 C-20 -22 -14 -38 0 -54 Z" {solid}/>""" +
                $"""<path d="M0 18 V46 M-14 34 Q0 26 14 34" {line}/><circle cy="-24" r="5" fill="#000" opacity="0.25"/>""",
            Motif.Quatrefoil => $"""<circle cx="-11" r="11" {line}/><circle cx="11" r="11" {line}/><circle cy="-11" r="11" {line}/><circle cy="11" r="11" {line}/>""",
            Motif.Die =>
                $"""<rect x="-22" y="-22" width="44" height="44" rx="11" {line}/><circle cx="-9" cy="-9" r="4.5" {solid}/><circle cx="9" cy="9" r="4.5" {solid}/><circle cx="9" cy="-9" r="4.5" {solid}/><circle cx="-9" cy="9" r="4.5" {solid}/>""",
            Motif.Leaf => $"""<path d="M0 -26 Q20 -6 0 26 Q-20 -6 0 -26 Z" {solid}/><path d="M0 -16 V30" stroke="{ink}" stroke-width="3" stroke-linecap="round"/>""",
            Motif.Star => $"""<polygon points="{StarPoints(0, 0, 14, 6)}" {solid}/><circle cx="50" cy="40" r="3" {solid}/><circle cx="-40" cy="50" r="2" {solid}/>""",
            Motif.Scallop => $"""<path d="M-30 0 Q-15 -18 0 0 Q15 -18 30 0" {line}/>""",
            Motif.Scale => $"""<path d="M-20 0 A20 20 0 0 0 20 0" {line}/>""",
            Motif.Blossom => Blossom(0, 0, 12, ink, ink),
            Motif.Snowflake => Snowflake(0, 0, 20, ink, 4),
            Motif.Hex => $"""<polygon points="0,-22 19,-11 19,11 0,22 -19,11 -19,-11" {line}/>""",
            Motif.Sparkle => SparklePath(0, 0, 14, ink) + SparklePath(48, 44, 6, ink),
            Motif.Dot => $"""<circle r="9" {solid}/>""",
            Motif.Zigzag => $"""<path d="M-40 8 L-20 -8 L0 8 L20 -8 L40 8" {line}/>""",
            Motif.Ripple => $"""<circle r="10" {line}/><circle r="20" {line} opacity="0.5"/>""",
            _ => "",
        };
    }

    /// <summary>
    /// Four curves run from tip to tip, pulled in towards the centre by control points at 0.18 of
    /// the radius. With r = 14 those sit 2.52 units off each axis; a smaller factor makes thinner
    /// points.
    /// </summary>
    private static string SparklePath(float cx, float cy, float r, string fill) =>
        $"""<path d="M{F(cx)} {F(cy - r)} Q{F(cx + r * 0.18f)} {F(cy - r * 0.18f)} {F(cx + r)} {F(cy)} Q{F(cx + r * 0.18f)} {F(cy + r * 0.18f)} {F(cx)} {F(cy + r)} Q{F(cx - r * 0.18f)} {F(cy + r * 0.18f)} {F(cx - r)} {F(cy)} Q{F(cx - r * 0.18f)} {F(cy - r * 0.18f)} {F(cx)} {F(cy - r)} Z" fill="{fill}"/>""";

    /// <summary>
    /// Petal centres lie 0.75r out and have radius 0.55r, so neighbours overlap and the flower
    /// reaches 1.3r: for r = 12 that is 15.6 units, not 12.
    /// </summary>
    private static string Blossom(float cx, float cy, float r, string petal, string heart)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < 5; i++)
        {
            // SVG's y axis points down, so starting at -90 degrees puts the first petal at the
            // top.
            double a = (i * 72 - 90) * Math.PI / 180;
            sb.Append($"""<circle cx="{F(cx + r * 0.75f * (float)Math.Cos(a))}" cy="{F(cy + r * 0.75f * (float)Math.Sin(a))}" r="{F(r * 0.55f)}" fill="{petal}"/>""");
        }
        // The heart comes last so that it covers the place where the petals meet.
        sb.Append($"""<circle cx="{F(cx)}" cy="{F(cy)}" r="{F(r * 0.3f)}" fill="{heart}"/>""");
        return sb.ToString();
    }

    /// <summary>
    /// Stroke settings sit on the group and are inherited by the six arms.
    /// </summary>
    private static string Snowflake(float cx, float cy, float r, string ink, float width)
    {
        var sb = new StringBuilder($"""<g stroke="{ink}" stroke-width="{F(width)}" stroke-linecap="round" fill="none">""");
        for (int i = 0; i < 6; i++)
        {
            double a = i * Math.PI / 3;
            float ex = cx + r * (float)Math.Cos(a), ey = cy + r * (float)Math.Sin(a);
            // The side barbs fork at 0.55r, are 0.3r long and lean 0.7 radians, about 40 degrees,
            // to either side. For r = 20 they start 11 units out and are 6 long.
            float mx = cx + r * 0.55f * (float)Math.Cos(a), my = cy + r * 0.55f * (float)Math.Sin(a);
            double l = a - 0.7, rr = a + 0.7;
            sb.Append($"""<path d="M{F(cx)} {F(cy)} L{F(ex)} {F(ey)} M{F(mx)} {F(my)} L{F(mx + r * 0.3f * (float)Math.Cos(l))} {F(my + r * 0.3f * (float)Math.Sin(l))} M{F(mx)} {F(my)} L{F(mx + r * 0.3f * (float)Math.Cos(rr))} {F(my + r * 0.3f * (float)Math.Sin(rr))}"/>""");
        }
        return sb.Append("</g>").ToString();
    }
}

/*
 * Builds each avatar frame as an SVG picture, one for every row of the frame table plus a robot
 * frame with colours of its own. Build and BuildRobot follow the same path: ShapeOf gives a bare
 * outline, and Stroke paints that outline three times, wide and dark, then narrower in metal, then
 * as a thin highlight. SVG paints in written order, so whatever must look tucked under the ring is
 * appended before those strokes and whatever sits on it after them. The geometry hangs on C and
 * Band, the centre and the middle line of the ring.
 */
using System.Globalization;
using System.Text;
using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

/// <summary>Avatar frames: a metal band of some shape around the portrait, with an ornament on it.</summary>
internal static partial class FrameFamily
{
    public const float Side = 160;
    /// <summary>
    /// This is the inner edge of the metal stroke, which is 12 wide and centred on Band: 52 - 6 =
    /// 46. Change it along with Band or that width. The dark stroke beneath reaches further in, to
    /// 42.
    /// </summary>
    public const float Opening = 46;
    private const float C = Side / 2;
    private const float Band = 52;

    /// <summary>
    /// Build looks the metal up by index, so a new FrameMetal needs an entry here or its frame
    /// throws when it is drawn.
    /// </summary>
    private static readonly Dictionary<FrameMetal, (string Light, string Mid, string Dark)> Metals = new()
    {
        [FrameMetal.Gold] = ("#FFEE99", "#F5A623", "#8A520A"),
        [FrameMetal.Silver] = ("#FFFFFF", "#A9B4C2", "#4F5B6B"),
        [FrameMetal.Bronze] = ("#F7C08C", "#B86A2E", "#5A3116"),
        [FrameMetal.Rose] = ("#FFE0DC", "#E88E8A", "#8E3A3A"),
        [FrameMetal.Jade] = ("#C8F5D4", "#2FA86A", "#145A36"),
        [FrameMetal.Sapphire] = ("#B8E0FF", "#2680E0", "#123E7A"),
        [FrameMetal.Ruby] = ("#FFB0B0", "#D62D3A", "#6E1018"),
        [FrameMetal.Amethyst] = ("#E2D0FF", "#8A56E8", "#3A1F94"),
    };

    /// <summary>The table's frames, and "Robot": the steel frame of a robot that wears none of them.</summary>
    public static ArtFamily Create() =>
        new("Frames", [
            .. ArtFamily.FromTable("Frames", FrameStyles.All, (s, _) => s.Id.ToString(CultureInfo.InvariantCulture), Build).Members,
            new ArtMember("Robot", BuildRobot),
        ]);

    /// <summary>A riveted steel ring with bolts for ears and an antenna whose lamp glows coral.</summary>
    public static string BuildRobot()
    {
        const string light = "#EEF3F8", mid = "#8E9BAD", dark = "#3B4452";
        var shape = ShapeOf(FrameShape.Circle);
        var sb = new StringBuilder("<defs>");
        sb.Append(Lit("steel", light, mid)).Append(Lit("lamp", "#FFC2B8", "#E5483B")).Append("</defs>");
        foreach (var side in new[] { -1, 1 })
        {
            // The ears centre on x 19 and 141 while the ring reaches out to 18 and 142, so the
            // ring, painted later, hides their inner halves.
            var x = C + side * (Band + 9);
            sb.Append($"""<rect x="{F(x - 8)}" y="{F(C - 15)}" width="16" height="30" rx="5" fill="url(#steel)" stroke="{dark}" stroke-width="4"/>""");
            sb.Append($"""<line x1="{F(x - 4)}" y1="{F(C - 5)}" x2="{F(x + 4)}" y2="{F(C - 5)}" stroke="{dark}" stroke-width="2.5" stroke-linecap="round"/>""");
            sb.Append($"""<line x1="{F(x - 4)}" y1="{F(C + 5)}" x2="{F(x + 4)}" y2="{F(C + 5)}" stroke="{dark}" stroke-width="2.5" stroke-linecap="round"/>""");
        }
        // The height comes to 80 - 52 - 16 = 12, so the rod runs from y 10 to 22 and its foot
        // disappears under the ring, whose outer edge is at y 18.
        sb.Append($"""<rect x="{F(C - 3.5f)}" y="10" width="7" height="{F(C - Band - 16)}" rx="3" fill="{mid}" stroke="{dark}" stroke-width="3"/>""");
        sb.Append(Stroke(shape, dark, 20));
        sb.Append(Stroke(shape, "url(#steel)", 12));
        sb.Append(Stroke(shape, light, 2.5f, "opacity=\"0.8\"", scale: 0.9f));
        for (int i = 0; i < 8; i++)
        {
            // Starting at 22.5 degrees keeps the rivets off the axes, where the ears and the
            // antenna meet the ring.
            var (x, y) = At(22.5f + i * 45, Band);
            sb.Append($"""<circle cx="{F(x)}" cy="{F(y)}" r="4.5" fill="{light}" stroke="{dark}" stroke-width="2.5"/>""");
        }
        sb.Append($"""<circle cx="{F(C)}" cy="11" r="9" fill="url(#lamp)" stroke="#A62C24" stroke-width="3.5"/>""");
        sb.Append(Sheen(C - 3, 8, 3.5f, 2.2f, 0.8f));
        return Doc(Side, Side, sb.ToString());
    }

    public static string Build(FrameStyle style)
    {
        var (light, mid, dark) = Metals[style.Metal];
        string shape = ShapeOf(style.Shape);
        var sb = new StringBuilder("<defs>");
        sb.Append(Lit("metal", light, mid)).Append(Lit("metalBack", mid, light)).Append("</defs>");
        // Only these two have a part behind the band. The other cases in Ornament ignore the flag,
        // so calling it here for a laurel would draw the laurel twice.
        if (style.Ornament is FrameOrnament.Wings or FrameOrnament.Flames) sb.Append(Ornament(style.Ornament, light, mid, dark, behind: true));
        // The 20 wide dark stroke shows 4 units on either side of the 12 wide metal one, which
        // makes the outline. The highlight, scaled by 0.9, runs at radius 46.8 on a round frame,
        // just within the metal's inner edge.
        sb.Append(Stroke(shape, dark, 20));
        sb.Append(Stroke(shape, "url(#metal)", 12));
        sb.Append(Stroke(shape, light, 2.5f, "opacity=\"0.8\"", scale: 0.9f));
        if (style.Shape == FrameShape.Beaded)
        {
            for (int i = 0; i < 16; i++)
            {
                // Sixteen steps of 22.5 degrees close the circle. ShapeOf gives a beaded frame the
                // plain circle, so the beads sit right on its line.
                double a = i * Math.PI / 8;
                sb.Append($"""<circle cx="{F(C + Band * (float)Math.Cos(a))}" cy="{F(C + Band * (float)Math.Sin(a))}" r="5" fill="{light}" stroke="{dark}" stroke-width="2.5"/>""");
            }
        }
        // Wings and flames give an empty string here, because their cases hold only when behind is
        // true.
        sb.Append(Ornament(style.Ornament, light, mid, dark, behind: false));
        return Doc(Side, Side, sb.ToString());
    }

    /// <summary>
    /// Turns a bare outline into a painted one by putting the attributes in front of its "/&gt;".
    /// The shape must therefore be a single self-closed element without paint of its own. Scaling
    /// is done about the centre and thins the line too: at 0.9 a width of 2.5 shows as 2.25.
    /// </summary>
    private static string Stroke(string shape, string paint, float width, string extra = "", float scale = 1)
    {
        string transform = scale == 1 ? "" : $"transform=\"translate({F(C)} {F(C)}) scale({F(scale)}) translate({F(-C)} {F(-C)})\"";
        return shape.Replace("/>", $" fill=\"none\" stroke=\"{paint}\" stroke-width=\"{F(width)}\" stroke-linejoin=\"round\" {extra} {transform}/>", StringComparison.Ordinal);
    }

    /// <summary>
    /// Circle, Beaded and any value not named here get the circle. The hexagon's corners lie 4
    /// units beyond Band, since its flat sides come closer to the centre than its corners: 56
    /// against about 48.5.
    /// </summary>
    private static string ShapeOf(FrameShape shape) => shape switch
    {
        FrameShape.RoundedSquare => $"""<rect x="{F(C - Band)}" y="{F(C - Band)}" width="{F(Band * 2)}" height="{F(Band * 2)}" rx="30"/>""",
        FrameShape.Hexagon => $"""<polygon points="{Polygon(6, Band + 4, 0)}"/>""",
        _ => $"""<circle cx="{F(C)}" cy="{F(C)}" r="{F(Band)}"/>""",
    };

    /// <summary>
    /// Lists the corners as "x,y" pairs parted by spaces, starting turn degrees clockwise from the
    /// right. The hexagon, with turn 0, begins at (136, 80) and goes on to about (108, 128.5), so
    /// its top and bottom are flat.
    /// </summary>
    private static string Polygon(int sides, float r, float turn)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < sides; i++)
        {
            double a = (turn + i * 360.0 / sides) * Math.PI / 180;
            if (i > 0) sb.Append(' ');
            sb.Append(F(C + r * (float)Math.Cos(a))).Append(',').Append(F(C + r * (float)Math.Sin(a)));
        }
        return sb.ToString();
    }

    /// <summary>
    /// Gives the point r away from the centre. As y grows downwards, 0 is right, 90 bottom and -90
    /// top: At(-90, 52) is (80, 28).
    /// </summary>
    private static (float X, float Y) At(float degrees, float r)
    {
        double a = degrees * Math.PI / 180;
        return (C + r * (float)Math.Cos(a), C + r * (float)Math.Sin(a));
    }
}

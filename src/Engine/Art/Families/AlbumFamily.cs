/*
 * Crosses the eight subjects with the three rows of Times and names the results by number. Create
 * wraps each pair in a delegate, so Build runs when a picture's text is asked for, not when the
 * family is made. Build assembles the SVG text in painting order, taking colours from the Time and
 * the subject layer from SubjectShape.
 */
using System.Globalization;
using System.Text;
using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

/// <summary>
/// The event album's pictures, "Album/1" to "Album/24": eight subjects, each by day, at sunset and at night.
/// Every picture is a small 4:3 scene in layers: sky, sun or moon, far hills, near ground, the subject, a frame.
/// </summary>
internal static partial class AlbumFamily
{
    /// <summary>
    /// Drawing size given to Doc; the shapes in Build repeat 160 and 120 as literals, so the two
    /// must change together.
    /// </summary>
    public const float Width = 160, Height = 120;

    /// <summary>
    /// The order sets the picture numbers, so a new subject belongs at the end.
    /// </summary>
    internal enum Subject { Castle, Boat, Lighthouse, Windmill, CatAtTable, BearAtTable, Balloon, Cottage }

    /// <summary>
    /// Build and SubjectShape compare Name with "sunset", so it is more than a label. The colours
    /// are all strings, so swapped arguments still compile.
    /// </summary>
    internal sealed record Time(string Name, string SkyTop, string SkyLow, string Far, string Near, string Sea, string Light, bool Night);

    internal static readonly Time[] Times =
    [
        new("day", "#5DB8FF", "#CFEFFF", "#9EDB7A", "#5DBA48", "#3C9BEA", "#FFE066", false),
        new("sunset", "#FF8A6B", "#FFD59A", "#C79A6A", "#6E9A44", "#D9765A", "#FFB347", false),
        new("night", "#141E4A", "#3A4A8A", "#2E4A5E", "#24503A", "#1C3A6E", "#FFF1A8", true),
    ];

    /// <summary>
    /// Castle by day is 0 * 3 + 0 + 1 = 1, boat at sunset 1 * 3 + 1 + 1 = 5, cottage at night 7 * 3
    /// + 2 + 1 = 24.
    /// </summary>
    public static ArtFamily Create() => new("Album",
        Enum.GetValues<Subject>().SelectMany((s, si) => Times.Select((t, ti) =>
            new ArtMember((si * Times.Length + ti + 1).ToString(CultureInfo.InvariantCulture), () => Build(s, t)))));

    /// <summary>
    /// The lighthouse counts as at sea because its own shape brings the rock it stands on.
    /// </summary>
    private static bool AtSea(Subject s) => s is Subject.Boat or Subject.Lighthouse;

    public static string Build(Subject subject, Time t)
    {
        var sb = new StringBuilder("<defs>")
            .Append(Vertical("sky", t.SkyTop, t.SkyLow))
            .Append($"""<clipPath id="card"><rect x="4" y="4" width="152" height="112" rx="14"/></clipPath>""")
            .Append("</defs>")
            .Append("""<g clip-path="url(#card)">""")
            .Append("""<rect width="160" height="120" fill="url(#sky)"/>""");
        if (t.Night)
        {
            foreach (var (x, y, r) in new[] { (20f, 18f, 1.6f), (44f, 30f, 1.2f), (70f, 14f, 1.8f), (100f, 26f, 1.3f), (138f, 40f, 1.5f), (30f, 46f, 1.1f), (116f, 12f, 1.2f) })
                sb.Append($"""<circle cx="{F(x)}" cy="{F(y)}" r="{F(r)}" fill="#FFF6D8"/>""");
            sb.Append("""<circle cx="128" cy="24" r="11" fill="#FFF1A8" stroke="#C9B56A" stroke-width="2.5"/><circle cx="124" cy="21" r="3" fill="#E8D890"/><circle cx="131" cy="28" r="2" fill="#E8D890"/>""");
        }
        else
        {
            // At sunset the disc reaches down to 62 + 13 = 75, so the far hills, painted later,
            // cover its lower edge; the sea starts at 78 and leaves it whole.
            float sy = t.Name == "sunset" ? 62 : 24;
            sb.Append($"""<circle cx="126" cy="{F(sy)}" r="20" fill="{t.Light}" opacity="0.35"/><circle cx="126" cy="{F(sy)}" r="13" fill="{t.Light}" stroke="{Darken(t.Light, 0.35f)}" stroke-width="2.5"/>""")
              .Append("""<g fill="#fff" opacity="0.85"><ellipse cx="36" cy="26" rx="16" ry="7"/><ellipse cx="46" cy="21" rx="10" ry="8"/><ellipse cx="88" cy="38" rx="12" ry="5"/></g>""");
        }
        string far = Darken(t.Far, 0.45f), near = Darken(t.Near, 0.5f);
        if (AtSea(subject))
        {
            sb.Append($"""<path d="M0 78 H160 V120 H0 Z" fill="{t.Sea}"/>""")
              .Append($"""<path d="M0 80 Q10 76 20 80 T40 80 T60 80 T80 80 T100 80 T120 80 T140 80 T160 80" stroke="#fff" stroke-width="2" fill="none" opacity="0.5"/><path d="M0 96 Q12 92 24 96 T48 96 T72 96 T96 96 T120 96 T144 96 T168 96" stroke="#fff" stroke-width="2" fill="none" opacity="0.35"/>""");
        }
        else
        {
            sb.Append($"""<path d="M0 78 Q30 58 60 72 Q92 56 124 70 Q144 62 160 68 V120 H0 Z" fill="{t.Far}" stroke="{far}" stroke-width="2.5"/>""")
              .Append($"""<path d="M0 94 Q40 80 80 90 Q120 98 160 86 V120 H0 Z" fill="{t.Near}" stroke="{near}" stroke-width="2.5"/>""");
        }
        sb.Append(SubjectShape(subject, t));
        // Tints scenery and subject alike but comes before the frame, whose colours stay the same
        // at night.
        if (t.Night) sb.Append("""<rect width="160" height="120" fill="#0A1030" opacity="0.18"/>""");
        sb.Append("</g>")
          .Append("""<rect x="4" y="4" width="152" height="112" rx="14" fill="none" stroke="#FFF7E6" stroke-width="6"/>""")
          .Append("""<rect x="1.5" y="1.5" width="157" height="117" rx="16" fill="none" stroke="#75604F" stroke-width="3"/>""");
        return Doc(Width, Height, sb.ToString());
    }
}

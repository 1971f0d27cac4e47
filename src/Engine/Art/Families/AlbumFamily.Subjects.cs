/*
 * Supplies the subject layer of an album picture, as SVG fragments in the coordinates of the 160
 * by 120 scene that Build sets up. SubjectShape picks the drawing, and the two animal players
 * share AtTable, differing in colours and ears. The fragments carry no clip or gradient of their
 * own; Build appends them over the scenery and then adds the night veil and the frame. The Time
 * changes windows, lamps and the lighthouse beam, while the boat and the balloon look the same in
 * each.
 */
using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

internal static partial class AlbumFamily
{
    /// <summary>
    /// Holds the fill and outline attributes for one shape, with the outline colour derived from
    /// the fill by Darken, so a recoloured part keeps a matching edge. The trailing space keeps the
    /// last attribute's quote apart from the raw string's closing quotes.
    /// </summary>
    private static string O(string fill, float w = 3) => $"""fill="{fill}" stroke="{Darken(fill, 0.55f)}" stroke-width="{F(w)}" stroke-linejoin="round" """;

    /// <summary>
    /// Takes the top left corner. The colour follows Night rather than the time's name, so at
    /// sunset the panes are the same unlit blue as by day.
    /// </summary>
    private static string Window(float x, float y, float w, float h, Time t) =>
        $"""<rect x="{F(x)}" y="{F(y)}" width="{F(w)}" height="{F(h)}" rx="2" fill="{(t.Night ? "#FFD84D" : "#3A5A8A")}" stroke="#3A2A22" stroke-width="2"/>""";

    /// <summary>
    /// Within a case, later elements paint over earlier ones, so their order matters: lighthouse
    /// and balloon repeat their outline after the coloured bands, which would otherwise cover it.
    /// The lighthouse beam tests the name "sunset" as well as Night, so renaming that row in Times
    /// removes the beam there. The windmill's sails turn 20 degrees about the hub at 80, 50, the
    /// middle of both bars. The last case draws the cottage, and would also draw a Subject added
    /// without a case of its own.
    /// </summary>
    private static string SubjectShape(Subject s, Time t) => s switch
    {
        Subject.Castle =>
            $"""<rect x="52" y="58" width="56" height="38" {O("#D8C8B0")}/><path d="M52 58 V52 H60 V58 M68 58 V52 H76 V58 M84 58 V52 H92 V58 M100 58 V52 H108 V58" {O("#D8C8B0")}/>""" +
            $"""<rect x="40" y="44" width="18" height="52" {O("#E6D8C2")}/><rect x="102" y="44" width="18" height="52" {O("#C8B69A")}/>""" +
            $"""<path d="M37 46 L49 24 L61 46 Z" {O("#E5483B")}/><path d="M99 46 L111 24 L123 46 Z" {O("#C23A30")}/>""" +
            $"""<path d="M49 24 V12 L60 16 L49 20" {O("#FFD84D", 2)}/><path d="M72 96 V80 Q80 70 88 80 V96 Z" {O("#8A5A2A")}/>""" + Window(45, 56, 8, 10, t) + Window(107, 56, 8, 10, t),
        Subject.Boat =>
            $"""<path d="M78 30 V76" stroke="#5E3A1A" stroke-width="3.5"/><path d="M80 32 Q108 50 110 74 H80 Z" {O("#FFF7E6")}/><path d="M76 38 Q58 56 56 74 H76 Z" {O("#FF7A66")}/>""" +
            $"""<path d="M44 78 H118 L108 94 Q80 100 54 94 Z" {O("#B97A44")}/><path d="M50 84 H112" stroke="#FFD84D" stroke-width="3"/><path d="M78 30 L90 34 L78 38" {O("#4DB8FF", 2)}/>""",
        Subject.Lighthouse =>
            $"""<path d="M30 120 Q36 92 60 88 Q86 86 96 120 Z" {O("#8A8074")}/>""" +
            (t.Night || t.Name == "sunset" ? """<path d="M66 32 L0 14 V44 Z M74 32 L160 18 V46 Z" fill="#FFF1A8" opacity="0.35"/>""" : "") +
            $"""<path d="M56 90 L62 40 H78 L84 90 Z" {O("#FFF7E6")}/><path d="M58 76 H82 L81 66 H59 Z M60 56 H80 L79 48 H61 Z" fill="#E5483B"/><path d="M56 90 L62 40 H78 L84 90 Z" fill="none" stroke="#6B5A48" stroke-width="3" stroke-linejoin="round"/>""" +
            $"""<rect x="60" y="26" width="20" height="14" rx="3" fill="{(t.Night ? "#FFE680" : "#CFEFFF")}" stroke="#3A2A22" stroke-width="3"/><path d="M56 28 L70 16 L84 28 Z" {O("#E5483B")}/>""",
        Subject.Windmill =>
            $"""<path d="M66 96 L72 50 H88 L94 96 Z" {O("#F1E2C3")}/><path d="M68 52 L80 38 L92 52 Z" {O("#B97A44")}/><path d="M76 96 V84 Q80 78 84 84 V96 Z" {O("#8A5A2A")}/>""" +
            $"""<g transform="rotate(20 80 50)"><rect x="77" y="14" width="6" height="72" rx="2" {O("#FFF7E6", 2.5f)}/><rect x="44" y="47" width="72" height="6" rx="2" {O("#FFF7E6", 2.5f)}/></g><circle cx="80" cy="50" r="4.5" {O("#5E3A1A", 2)}/>""" + Window(76, 62, 8, 8, t),
        Subject.CatAtTable => AtTable("#F58A3A", "#FFE2C4", pointy: true, t),
        Subject.BearAtTable => AtTable("#A8703E", "#E8C8A0", pointy: false, t),
        Subject.Balloon =>
            $"""<path d="M80 18 C56 18 50 40 58 54 Q66 66 74 72 H86 Q94 66 102 54 C110 40 104 18 80 18 Z" {O("#FF7A66")}/>""" +
            """<path d="M80 18 C72 26 70 52 76 72 H84 C90 52 88 26 80 18 Z" fill="#FFD84D"/><path d="M62 32 Q80 40 98 32 M58 48 Q80 56 102 48" stroke="#4DB8FF" stroke-width="4" fill="none"/>""" +
            $"""<path d="M80 18 C56 18 50 40 58 54 Q66 66 74 72 H86 Q94 66 102 54 C110 40 104 18 80 18 Z" fill="none" stroke="#A62C24" stroke-width="3"/><path d="M74 72 L72 82 M86 72 L88 82" stroke="#5E3A1A" stroke-width="2"/><rect x="70" y="82" width="20" height="12" rx="3" {O("#B97A44")}/>""" +
            Sheen(68, 32, 6, 3, 0.5f),
        _ =>
            $"""<rect x="52" y="64" width="56" height="32" {O("#FFF7E6")}/><path d="M46 66 L80 40 L114 66 Z" {O("#C23A30")}/><rect x="96" y="42" width="8" height="16" {O("#8A5A2A", 2.5f)}/>""" +
            $"""<path d="M74 96 V78 H86 V96" {O("#5BCB4F")}/>""" + Window(58, 72, 11, 10, t) + Window(91, 72, 11, 10, t) +
            """<circle cx="40" cy="88" r="9" fill="#3F9E3A" stroke="#1D5A25" stroke-width="2.5"/><circle cx="124" cy="90" r="7" fill="#3F9E3A" stroke="#1D5A25" stroke-width="2.5"/>""",
    };

    /// <summary>An animal player leaning over a felt table with dice on it.</summary>
    private static string AtTable(string fur, string muzzle, bool pointy, Time t)
    {
        // One derived colour serves the outlines, nose and mouth, so these follow fur when it
        // changes.
        string line = Darken(fur, 0.6f);
        // Round ears take the muzzle colour inside; pointy ones have no inner part.
        string ears = pointy
            ? $"""<path d="M58 48 L60 22 L76 38 Z M102 48 L100 22 L84 38 Z" fill="{fur}" stroke="{line}" stroke-width="3" stroke-linejoin="round"/>"""
            : $"""<circle cx="60" cy="34" r="10" fill="{fur}" stroke="{line}" stroke-width="3"/><circle cx="100" cy="34" r="10" fill="{fur}" stroke="{line}" stroke-width="3"/><circle cx="60" cy="34" r="5" fill="{muzzle}"/><circle cx="100" cy="34" r="5" fill="{muzzle}"/>""";
        // Centred on x, y and turned about that point. Die(62, 104, -12) has its square start at
        // 54, 96 and its pips at 58.5, 100.5, at the centre and at 65.5, 107.5, a three on the
        // diagonal; the negative turn leans it anticlockwise.
        string Die(float x, float y, float turn) =>
            $"""<g transform="rotate({F(turn)} {F(x)} {F(y)})"><rect x="{F(x - 8)}" y="{F(y - 8)}" width="16" height="16" rx="4" fill="#FFF7E6" stroke="#75604F" stroke-width="2.5"/><circle cx="{F(x - 3.5f)}" cy="{F(y - 3.5f)}" r="1.8" fill="#3A2A22"/><circle cx="{F(x + 3.5f)}" cy="{F(y + 3.5f)}" r="1.8" fill="#3A2A22"/><circle cx="{F(x)}" cy="{F(y)}" r="1.8" fill="#E5483B"/></g>""";
        // Painted from back to front: the head hides the base of the ears, the table hides the
        // body below y 92, and the paws come after the table so that they rest on its edge. At
        // night a lantern is added last, at the left.
        return ears +
            $"""<path d="M44 96 Q46 70 80 70 Q114 70 116 96 Z" fill="{Darken(fur, 0.15f)}" stroke="{line}" stroke-width="3"/>""" +
            $"""<ellipse cx="80" cy="52" rx="26" ry="22" fill="{fur}" stroke="{line}" stroke-width="3"/><ellipse cx="80" cy="60" rx="12" ry="8" fill="{muzzle}"/>""" +
            """<ellipse cx="71" cy="50" rx="3" ry="4" fill="#2A1C16"/><ellipse cx="89" cy="50" rx="3" ry="4" fill="#2A1C16"/><circle cx="70" cy="48.5" r="1.2" fill="#fff"/><circle cx="88" cy="48.5" r="1.2" fill="#fff"/>""" +
            $"""<path d="M77 57 H83 L80 60 Z" fill="{line}"/><path d="M74 62 Q80 66 86 62" stroke="{line}" stroke-width="2" fill="none" stroke-linecap="round"/>""" +
            """<path d="M10 92 H150 L160 120 H0 Z" fill="#1A7A72" stroke="#0A3B40" stroke-width="3" stroke-linejoin="round"/><path d="M10 92 H150" stroke="#7A4A22" stroke-width="5"/>""" +
            Die(62, 104, -12) + Die(84, 106, 8) + Die(104, 102, 20) +
            $"""<ellipse cx="52" cy="90" rx="9" ry="6" fill="{fur}" stroke="{line}" stroke-width="3"/><ellipse cx="108" cy="90" rx="9" ry="6" fill="{fur}" stroke="{line}" stroke-width="3"/>""" +
            (t.Night ? """<circle cx="24" cy="60" r="14" fill="#FFE680" opacity="0.25"/><path d="M24 40 V50 M18 56 Q24 46 30 56 Q30 64 24 64 Q18 64 18 56 Z" stroke="#8A5A2A" stroke-width="2" fill="#FFE680"/>""" : "");
    }
}

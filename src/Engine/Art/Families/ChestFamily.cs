/*
 * Draws treasure chests as layered SVG from a small table of colour styles. Create makes two
 * members from a style, a closed one under the plain name and an open one with "_open" added, and
 * both callbacks go through Build. Build prepares the lid, bands and glow as strings first, then
 * joins them in paint order, which differs between the two states.
 */
using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

/// <summary>Reward chests in four styles, each closed and open ("Chests/gold_open").</summary>
internal static class ChestFamily
{
    /// <summary>
    /// Body is the base from which the wood, lid, rim and outline colours are derived; Glow is
    /// painted just for the open chest.
    /// </summary>
    private sealed record Style(string Name, string Body, string Band, string BandDark, string Glow);

    private static readonly Style[] Styles =
    [
        new("wood", "#B97A44", "#FFD84D", "#B56F0B", "#FFE680"),
        new("silver", "#8E9AAA", "#F4F7FA", "#5D6878", "#CFE8FF"),
        new("gold", "#E89B2A", "#FFF1A8", "#9A5A08", "#FFF4B8"),
        new("purple", "#7A4FE0", "#FFD84D", "#B56F0B", "#E2D0FF"),
    ];

    public static ArtFamily Create() => new("Chests", Styles.SelectMany(s => new[]
    {
        new ArtMember(s.Name, () => Build(s, open: false)),
        new ArtMember(s.Name + "_open", () => Build(s, open: true)),
    }));

    private static string Build(Style s, bool open)
    {
        // The outline comes from the body colour, so a new style needs no outline colour of its
        // own.
        string outline = Darken(s.Body, 0.6f);
        // These bands sit at x = 30 and x = 84, the same as the bands on the closed lid, which end
        // at y = 62 where these begin; move both sets together.
        string bands = $"""<rect x="30" y="62" width="14" height="54" fill="url(#band)" stroke="{s.BandDark}" stroke-width="4"/><rect x="84" y="62" width="14" height="54" fill="url(#band)" stroke="{s.BandDark}" stroke-width="4"/>""";
        string lid = open
            ? $"""<path d="M18 50 L26 14 Q30 4 44 6 L92 12 Q106 14 106 28 L104 52 Z" fill="url(#lid)" stroke="{outline}" stroke-width="6" stroke-linejoin="round"/><path d="M34 10 L30 48 M84 12 L86 50" stroke="{s.Band}" stroke-width="10"/>"""
            : $"""<path d="M14 62 V50 Q14 22 44 22 H84 Q114 22 114 50 V62 Z" fill="url(#lid)" stroke="{outline}" stroke-width="6" stroke-linejoin="round"/><rect x="30" y="23" width="14" height="39" fill="url(#band)" stroke="{s.BandDark}" stroke-width="4"/><rect x="84" y="23" width="14" height="39" fill="url(#band)" stroke="{s.BandDark}" stroke-width="4"/><path d="M24 46 Q26 32 42 30" stroke="#fff" stroke-width="5" stroke-linecap="round" fill="none" opacity="0.45"/>""";
        // The glow is painted before the body, so the chest front hides its lower half and the
        // light seems to come from within.
        string inside = open
            ? $"""<ellipse cx="64" cy="58" rx="60" ry="40" fill="{s.Glow}" opacity="0.35"/><ellipse cx="64" cy="62" rx="44" ry="10" fill="{s.Glow}"/>"""
            : "";
        // Later pieces cover earlier ones. An open lid goes behind the body, while a closed lid
        // goes over the body and its bands. The rim, from y = 56 to y = 66, follows in both cases
        // and hides the seam where the lid meets the body at about y = 60, and the star is painted
        // last.
        string body =
            "<defs>" + Lit("wood", Lighten(s.Body, 0.15f), Darken(s.Body, 0.2f)) + Lit("lid", Lighten(s.Body, 0.25f), s.Body) +
            Vertical("band", s.Band, Darken(s.Band, 0.15f)) + "</defs>" +
            """<ellipse cx="64" cy="118" rx="50" ry="7" fill="#000" opacity="0.2"/>""" +
            inside +
            (open ? lid : "") +
            $"""<rect x="14" y="60" width="100" height="56" rx="10" fill="url(#wood)" stroke="{outline}" stroke-width="6"/>""" +
            bands +
            (open ? "" : lid) +
            $"""<rect x="12" y="56" width="104" height="10" rx="4" fill="{Darken(s.Body, 0.35f)}" stroke="{outline}" stroke-width="3"/>""" +
            $"""<polygon points="{StarPoints(64, 82, 17, 7.5f)}" fill="url(#band)" stroke="{s.BandDark}" stroke-width="4" stroke-linejoin="round"/>""";
        return Doc(128, 128, body);
    }
}

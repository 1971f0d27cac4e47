/*
 * Draws trophy cups by crossing twelve months with the metals in States, which gives 48 members
 * named like "1_locked" or "12_gold". A member's callback runs Build, which paints the cup in the
 * metal's colours and then places the month's entry from Emblems on the medal. The locked state
 * takes the same path, but with a grey medal, the Grey filter on the emblem's colours and no
 * sheen.
 */
using System.Globalization;
using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

/// <summary>
/// The monthly cups, "Cups/{month}_{state}": twelve months, each with its own emblem on the bowl, in four states
/// (a grey locked silhouette, bronze, silver and gold).
/// </summary>
internal static partial class CupFamily
{
    internal sealed record Metal(string Name, string Light, string Mid, string Dark, string Line);

    /// <summary>
    /// Build recognises the grey cup by the exact name "locked", and the names also end up in the
    /// member names, so renaming a state changes both.
    /// </summary>
    internal static readonly Metal[] States =
    [
        new("locked", "#9098A3", "#737B86", "#5A616B", "#3A3F46"),
        new("bronze", "#F2B07A", "#C87A3E", "#96521F", "#5E3010"),
        new("silver", "#FFFFFF", "#C9D2DC", "#8E9AAA", "#4E5866"),
        new("gold", "#FFF1A8", "#FFC93A", "#E08A12", "#8A4E06"),
    ];

    public static ArtFamily Create() => new("Cups",
        Enumerable.Range(1, 12).SelectMany(month => States.Select(metal =>
            new ArtMember(month.ToString(CultureInfo.InvariantCulture) + "_" + metal.Name, () => Build(month, metal)))));

    /// <summary>
    /// The month runs from 1 to 12; another value falls outside Emblems and throws.
    /// </summary>
    public static string Build(int month, Metal m)
    {
        bool locked = m.Name == "locked";
        var emblem = Emblems[month - 1];
        string medal = locked ? "#838B96" : emblem.Ground;
        // Paint order matters here. The handles come first so that the bowl hides their inner
        // ends. The bowl is filled with the dark colour, then a lit copy shifted left and up is
        // clipped to the bowl's shape, which leaves a dark edge at the right and bottom. The
        // emblem's translate matches the medal's centre at (66, 50), so move the two together.
        string body =
            "<defs>" + Lit("metal", m.Light, m.Mid) + Lit("deep", m.Mid, m.Dark) + Radial("medal", Lighten(medal, 0.35f), medal, 0.4f, 0.35f, 0.7f) + "</defs>" +
            """<ellipse cx="64" cy="120" rx="38" ry="5" fill="#000" opacity="0.22"/>""" +
            Handle(m, -1) + Handle(m, 1) +
            $"""<rect x="34" y="104" width="60" height="14" rx="5" fill="url(#deep)" stroke="{m.Line}" stroke-width="5"/>""" +
            $"""<rect x="42" y="96" width="44" height="11" rx="4" fill="url(#metal)" stroke="{m.Line}" stroke-width="5"/>""" +
            $"""<path d="M55 82 H73 L69 97 H59 Z" fill="url(#deep)" stroke="{m.Line}" stroke-width="5" stroke-linejoin="round"/>""" +
            $"""<path d="M22 22 H106 V38 Q106 86 64 88 Q22 86 22 38 Z" fill="{m.Dark}" stroke="{m.Line}" stroke-width="6" stroke-linejoin="round"/>""" +
            """<clipPath id="bowl"><path d="M22 22 H106 V38 Q106 86 64 88 Q22 86 22 38 Z"/></clipPath>""" +
            """<path d="M16 16 H100 V34 Q100 82 58 84 Q16 82 16 34 Z" fill="url(#metal)" clip-path="url(#bowl)"/>""" +
            $"""<rect x="18" y="15" width="92" height="12" rx="6" fill="url(#metal)" stroke="{m.Line}" stroke-width="5"/>""" +
            """<path d="M32 34 Q32 62 46 76" stroke="#fff" stroke-width="6" stroke-linecap="round" fill="none" opacity="0.5"/>""" +
            $"""<circle cx="66" cy="50" r="21" fill="url(#medal)" stroke="{m.Line}" stroke-width="4.5"/>""" +
            $"""<g transform="translate(66 50)">{emblem.Draw(locked ? Grey : (c => c))}</g>""" +
            (locked ? "" : Sheen(56, 40, 8, 4, 0.45f));
        return Doc(128, 128, body);
    }

    /// <summary>
    /// A negative side gives the left handle, anything else its mirror image about x = 64. The left
    /// one is filled with the mid tone and the right one with the dark, to agree with light from
    /// the left. Strokes of 14 and then 6 leave a 4-unit outline.
    /// </summary>
    private static string Handle(Metal m, int side)
    {
        string d = side < 0 ? "M26 30 Q6 30 7 48 Q8 66 30 70" : "M102 30 Q122 30 121 48 Q120 66 98 70";
        return $"""<path d="{d}" stroke="{m.Line}" stroke-width="14" stroke-linecap="round" fill="none"/><path d="{d}" stroke="{(side < 0 ? m.Mid : m.Dark)}" stroke-width="6" stroke-linecap="round" fill="none"/>""";
    }

    /// <summary>A colour's grey of equal lightness, lifted a little so the emblem still reads on the locked cup.</summary>
    private static string Grey(string hex)
    {
        var h = hex.TrimStart('#');
        // Needs six hex digits after the optional "#"; a shorter form such as "#fff" throws at the
        // second slice.
        int r = Convert.ToInt32(h[..2], 16), g = Convert.ToInt32(h[2..4], 16), b = Convert.ToInt32(h[4..6], 16);
        int y = (int)Math.Clamp(0.3 * r + 0.59 * g + 0.11 * b, 0, 255);
        // Squeezes 0 to 255 into 70 to 190, so black does not stay black, and the additions below
        // reach at most 200 and still fit two hex digits. "#FFD84D" has a weighted value of 212,
        // which becomes 169 and gives "#A9ADB3".
        y = 70 + y * 120 / 255;
        return $"#{y:X2}{y + 4:X2}{y + 10:X2}";
    }
}

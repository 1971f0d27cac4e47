/*
 * Turns a row of the Animals table into a round portrait as SVG text. Create names the pictures by
 * row number and leaves the drawing to Build, which runs when a picture's text is asked for. Build
 * derives its shades from the row's fur and backdrop, then joins the parts in painting order,
 * asking EarShapes, MuzzleShape and NoseShape for the pieces that the row selects. Coordinates are
 * fixed around the middle line x 64, so a part moved in one method has to be matched in the others
 * and in the table's fragments.
 */
using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

/// <summary>
/// Friendly animal faces in round portraits. Every animal shares the head, eyes and lighting; the table gives
/// each its colours, ears, nose and markings.
/// </summary>
internal static partial class AvatarFamily
{
    /// <summary>
    /// None leaves the ears to the row's own fragments, or to nothing, as on the penguin.
    /// </summary>
    internal enum Ears { None, Pointy, Round, Big, Long, Small, Tufts }

    /// <summary>
    /// Also decides the muzzle: MuzzleShape and NoseShape both switch on it, and a value without a
    /// case in either would get the soft oval and the button nose.
    /// </summary>
    internal enum Nose { Button, Snout, Beak, Bill, Smile, Big }

    /// <summary>
    /// Behind, Markings and Front are ready SVG text, and null adds nothing. InnerEar has no effect
    /// with Small, Tufts or None.
    /// </summary>
    internal sealed record Animal(
        string Name, string Backdrop, string Fur, string Muzzle, Ears Ears, Nose Nose,
        string InnerEar = "#FFB3A7", string? Behind = null, string? Markings = null, float HeadWidth = 38, string? Front = null);

    public static ArtFamily Create() => ArtFamily.FromTable("Avatars", Animals, (_, i) => i.ToString(System.Globalization.CultureInfo.InvariantCulture), Build);

    public static string Build(Animal a)
    {
        // Shades follow Fur, but colours written inside a row's fragments do not: recolouring the
        // frog also means editing the circles in its Behind.
        string outline = Darken(a.Fur, 0.62f), furDark = Darken(a.Fur, 0.18f), furLight = Lighten(a.Fur, 0.18f);
        string ring = Darken(a.Backdrop, 0.45f);
        float w = a.HeadWidth;
        string head = $"""<ellipse cx="64" cy="76" rx="{F(w)}" ry="34"/>""";
        // The shading comes from two ellipses: a dark one at 64, 76 and a lit one shifted 4 left
        // and 4 up, clipped to the head, which leaves a dark crescent at the lower right. With
        // HeadWidth 38 the lit one ends at x 98 and the head at 102. The head's outline is drawn
        // after markings and nose, so it stays whole where they touch the edge; Front may still
        // cover it.
        string body =
            "<defs>" +
            Radial("bg", Lighten(a.Backdrop, 0.35f), a.Backdrop, 0.4f, 0.3f, 0.75f) +
            Lit("fur", furLight, a.Fur) +
            """<clipPath id="portrait"><circle cx="64" cy="64" r="58"/></clipPath>""" +
            $"""<clipPath id="head">{head}</clipPath>""" +
            "</defs>" +
            """<circle cx="64" cy="64" r="58" fill="url(#bg)"/>""" +
            """<g clip-path="url(#portrait)">""" +
            $"""<path d="M20 128 Q20 104 64 104 Q108 104 108 128 Z" fill="{furDark}" stroke="{outline}" stroke-width="5"/>""" +
            (a.Behind ?? "") +
            EarShapes(a.Ears, a.Fur, furDark, a.InnerEar, outline) +
            $"""<ellipse cx="64" cy="76" rx="{F(w)}" ry="34" fill="{furDark}"/>""" +
            $"""<ellipse cx="60" cy="72" rx="{F(w)}" ry="34" fill="url(#fur)" clip-path="url(#head)"/>""" +
            (a.Markings ?? "") +
            MuzzleShape(a.Nose, a.Muzzle, outline) +
            Eyes() +
            NoseShape(a.Nose, outline) +
            $"""<ellipse cx="64" cy="76" rx="{F(w)}" ry="34" fill="none" stroke="{outline}" stroke-width="5"/>""" +
            (a.Front ?? "") +
            Sheen(46, 54, 12, 6, 0.4f) +
            "</g>" +
            $"""<circle cx="64" cy="64" r="58" fill="none" stroke="{ring}" stroke-width="6"/>""";
        return Doc(128, 128, body);
    }

    /// <summary>
    /// The left ear takes the plain fur and the right the darker shade, matching the light from the
    /// upper left. Build paints them before the head, which hides their bases.
    /// </summary>
    private static string EarShapes(Ears ears, string fur, string furDark, string inner, string outline)
    {
        string Pair(string left, string right) => left + right;
        string stroke = $"""stroke="{outline}" stroke-width="5" stroke-linejoin="round" """;
        return ears switch
        {
            Ears.Pointy => Pair(
                $"""<path d="M30 62 L34 24 L60 46 Z" fill="{fur}" {stroke}/><path d="M36 54 L38 34 L52 46 Z" fill="{inner}"/>""",
                $"""<path d="M98 62 L94 24 L68 46 Z" fill="{furDark}" {stroke}/><path d="M92 54 L90 34 L76 46 Z" fill="{inner}"/>"""),
            Ears.Round => Pair(
                $"""<circle cx="34" cy="46" r="15" fill="{fur}" {stroke}/><circle cx="35" cy="47" r="8" fill="{inner}"/>""",
                $"""<circle cx="94" cy="46" r="15" fill="{furDark}" {stroke}/><circle cx="93" cy="47" r="8" fill="{inner}"/>"""),
            Ears.Small => Pair(
                $"""<circle cx="36" cy="50" r="10" fill="{fur}" {stroke}/>""",
                $"""<circle cx="92" cy="50" r="10" fill="{furDark}" {stroke}/>"""),
            Ears.Long => Pair(
                $"""<ellipse cx="48" cy="26" rx="11" ry="28" transform="rotate(-10 48 26)" fill="{fur}" {stroke}/><ellipse cx="48" cy="28" rx="5" ry="20" transform="rotate(-10 48 28)" fill="{inner}"/>""",
                $"""<ellipse cx="80" cy="26" rx="11" ry="28" transform="rotate(10 80 26)" fill="{furDark}" {stroke}/><ellipse cx="80" cy="28" rx="5" ry="20" transform="rotate(10 80 28)" fill="{inner}"/>"""),
            Ears.Big => Pair(
                $"""<circle cx="30" cy="42" r="22" fill="{fur}" {stroke}/><circle cx="31" cy="43" r="13" fill="{inner}"/>""",
                $"""<circle cx="98" cy="42" r="22" fill="{furDark}" {stroke}/><circle cx="97" cy="43" r="13" fill="{inner}"/>"""),
            Ears.Tufts => Pair(
                $"""<path d="M30 60 L28 32 L52 46 Z" fill="{fur}" {stroke}/>""",
                $"""<path d="M98 60 L100 32 L76 46 Z" fill="{furDark}" {stroke}/>"""),
            _ => "",
        };
    }

    /// <summary>
    /// Eyes sit at x 50 and 78, 14 either side of the middle, while both highlights are shifted 1.5
    /// left, as under one light. The owl's rings and the panda's patches in the table are drawn to
    /// fit these positions.
    /// </summary>
    private static string Eyes() =>
        """<ellipse cx="50" cy="72" rx="5.5" ry="7" fill="#2A1C16"/><ellipse cx="78" cy="72" rx="5.5" ry="7" fill="#2A1C16"/>""" +
        """<circle cx="48.5" cy="69.5" r="2.2" fill="#fff"/><circle cx="76.5" cy="69.5" r="2.2" fill="#fff"/>""" +
        """<ellipse cx="40" cy="86" rx="7" ry="4" fill="#FF7A8A" opacity="0.45"/><ellipse cx="88" cy="86" rx="7" ry="4" fill="#FF7A8A" opacity="0.45"/>""";

    /// <summary>
    /// The last case serves Button and Big with a soft oval that has no outline, since the nose is
    /// painted over it later.
    /// </summary>
    private static string MuzzleShape(Nose nose, string muzzle, string outline) => nose switch
    {
        Nose.Snout => $"""<ellipse cx="64" cy="90" rx="16" ry="12" fill="{muzzle}" stroke="{outline}" stroke-width="4"/>""",
        Nose.Beak or Nose.Bill or Nose.Smile => "",
        _ => $"""<ellipse cx="64" cy="92" rx="18" ry="13" fill="{muzzle}"/>""",
    };

    /// <summary>
    /// The last case is Button, which adds the mouth as well; Snout, Beak and Big draw none.
    /// </summary>
    private static string NoseShape(Nose nose, string outline) => nose switch
    {
        Nose.Snout =>
            $"""<ellipse cx="58" cy="90" rx="3" ry="4.5" fill="{outline}"/><ellipse cx="70" cy="90" rx="3" ry="4.5" fill="{outline}"/>""",
        Nose.Beak =>
            """<path d="M56 84 L72 84 L64 98 Z" fill="#FFB020" stroke="#B56F0B" stroke-width="4" stroke-linejoin="round"/>""",
        Nose.Bill =>
            """<path d="M46 88 Q64 80 82 88 Q84 100 64 102 Q44 100 46 88 Z" fill="#FFA726" stroke="#B5620B" stroke-width="4" stroke-linejoin="round"/><path d="M50 92 Q64 88 78 92" stroke="#B5620B" stroke-width="2.5" fill="none"/>""",
        Nose.Smile =>
            $"""<circle cx="60" cy="86" r="2" fill="{outline}"/><circle cx="68" cy="86" r="2" fill="{outline}"/><path d="M46 92 Q64 106 82 92" stroke="{outline}" stroke-width="4" stroke-linecap="round" fill="none"/>""",
        Nose.Big =>
            $"""<ellipse cx="64" cy="86" rx="9" ry="12" fill="#3A3440" stroke="{outline}" stroke-width="3"/><ellipse cx="61" cy="81" rx="3" ry="4" fill="#fff" opacity="0.5"/>""",
        _ =>
            $"""<path d="M57 84 Q64 80 71 84 Q70 90 64 92 Q58 90 57 84 Z" fill="#2A1C16"/><path d="M64 92 V96 M56 97 Q60 100 64 96 Q68 100 72 97" stroke="{outline}" stroke-width="2.5" stroke-linecap="round" fill="none"/>""",
    };
}

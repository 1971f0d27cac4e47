/*
 * Draws the gifts that are not coins: a pile of three dice, one patterned die, a ring with an
 * animal's face in it and a table with two dice. Each picture is a complete 128 by 128 SVG
 * document with its own gradients, layered from back to front. The pile repeats PropDie, which
 * fills with the gradient "plum" and relies on the caller to define it. Pips puts the spots on
 * those dice and on the patterned one, while the small dice on the table have theirs written out.
 */
using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

// The gifts that show what a day holds besides coins: prop dice, a dice skin, an avatar frame and a table.
internal static partial class GiftFamily
{
    /// <summary>A purple prop die, <paramref name="s"/> wide, turned by <paramref name="angle"/> degrees.</summary>
    private static string PropDie(float cx, float cy, float s, float angle) =>
        $"""<g transform="rotate({F(angle)} {F(cx)} {F(cy)})">""" +
        $"""<rect x="{F(cx - s / 2)}" y="{F(cy - s / 2 + 5)}" width="{F(s)}" height="{F(s)}" rx="{F(s * 0.24f)}" fill="#4A2A9E"/>""" +
        $"""<rect x="{F(cx - s / 2)}" y="{F(cy - s / 2)}" width="{F(s)}" height="{F(s)}" rx="{F(s * 0.24f)}" fill="url(#plum)" stroke="#3B2185" stroke-width="5"/>""" +
        Sheen(cx - s * 0.2f, cy - s * 0.26f, s * 0.2f, s * 0.08f, 0.5f) +
        Pips(cx, cy, s, "#FFFFFF") + "</g>";

    /// <summary>
    /// Draws the five face, centred on cx and cy. It does no turning itself: both callers place it
    /// inside a rotated group, so the spots turn with their die.
    /// </summary>
    private static string Pips(float cx, float cy, float s, string fill)
    {
        // Both measures scale with the die: a width of 50 puts the outer spots 13 from the centre
        // with a radius of 4.25.
        float d = s * 0.26f, r = s * 0.085f;
        return string.Concat(new (float X, float Y)[] { (-d, -d), (d, -d), (0, 0), (-d, d), (d, d) }
            .Select(p => $"""<circle cx="{F(cx + p.X)}" cy="{F(cy + p.Y)}" r="{F(r)}" fill="{fill}"/>"""));
    }

    /// <summary>
    /// The upper die comes last because it has to overlap the two below: unturned, it reaches down
    /// to y 73 while they begin at y 67.
    /// </summary>
    private static string DicePile() => Doc(128, 128,
        "<defs>" + Lit("plum", "#B48CFF", "#6A3FD6") + "</defs>" + Shadow(50) +
        PropDie(40, 90, 46, -12) + PropDie(88, 88, 46, 10) + PropDie(64, 48, 50, 4) +
        Sparkle(112, 30, 9) + Sparkle(16, 40, 7));

    /// <summary>
    /// The group turns about (64, 66), the middle of the ivory face, which is also where Pips is
    /// centred. The darker square lies 6 lower and shows as the die's thickness. The sparkles stay
    /// outside the group and are not turned.
    /// </summary>
    private static string SkinDie() => Doc(128, 128,
        "<defs>" + Lit("ivory", "#FFFDF5", "#EAD9B5") + Radial("glow", "#FFF4B8", "#FFF4B8") + "</defs>" +
        """<circle cx="64" cy="62" r="54" fill="#FFE680" opacity="0.3"/>""" + Shadow(40) +
        """<g transform="rotate(-8 64 66)">""" +
        """<rect x="28" y="36" width="72" height="72" rx="18" fill="#C9A770"/>""" +
        """<rect x="28" y="30" width="72" height="72" rx="18" fill="url(#ivory)" stroke="#8A6A3A" stroke-width="5"/>""" +
        """<path d="M28 66 Q64 50 100 66" stroke="#FF7A66" stroke-width="9" fill="none" opacity="0.8"/>""" +
        Pips(64, 66, 72, "#3A2A22") + Sheen(48, 42, 14, 5, 0.7f) + "</g>" +
        Sparkle(108, 26, 11) + Sparkle(20, 34, 8) + Sparkle(110, 96, 6));

    /// <summary>
    /// The ring is a gold disc of radius 46 with a blue one of 31 laid over it, which leaves 15
    /// units of metal. The ears go before the head so that the head hides their inner ends.
    /// </summary>
    private static string FrameRing() => Doc(128, 128,
        "<defs>" + Lit("metal", "#FFF1A8", "#F5A623") + Lit("face", "#8FD6FF", "#2680E0") + "</defs>" + Shadow(40) +
        """<circle cx="64" cy="62" r="46" fill="url(#metal)" stroke="#A5620A" stroke-width="6"/>""" +
        """<circle cx="64" cy="62" r="31" fill="url(#face)" stroke="#A5620A" stroke-width="5"/>""" +
        // A face in the ring, so that it reads as a frame for the player's picture.
        """<path d="M46 56 L44 36 L58 46 Z M82 56 L84 36 L70 46 Z" fill="#FFB066" stroke="#A8571B" stroke-width="3.5" stroke-linejoin="round"/>""" +
        """<circle cx="64" cy="66" r="20" fill="#FFB066" stroke="#A8571B" stroke-width="3.5"/>""" +
        """<ellipse cx="64" cy="73" rx="11" ry="8" fill="#FFF7E6"/>""" +
        """<circle cx="56" cy="63" r="3" fill="#3A2A22"/><circle cx="72" cy="63" r="3" fill="#3A2A22"/><ellipse cx="64" cy="70" rx="3" ry="2.2" fill="#3A2A22"/>""" +
        """<path d="M40 44 Q46 34 56 32" stroke="#fff" stroke-width="5" stroke-linecap="round" fill="none" opacity="0.55"/>""" +
        $"""<polygon points="{StarPoints(64, 16, 13, 6)}" fill="#FFE680" stroke="#A5620A" stroke-width="4" stroke-linejoin="round"/>""" +
        """<circle cx="22" cy="62" r="6" fill="#FF7A66" stroke="#A62C24" stroke-width="3"/><circle cx="106" cy="62" r="6" fill="#FF7A66" stroke="#A62C24" stroke-width="3"/>""" +
        Sparkle(108, 24, 9) + Sparkle(18, 100, 6));

    /// <summary>
    /// The felt lies 12 units inside the wood on every side. Each small die turns about its own
    /// centre, and its spots need no turning: one sits on the centre at (53, 69), the other two lie
    /// 4 units either side of (78, 70) in both directions.
    /// </summary>
    private static string TablePicture() => Doc(128, 128,
        "<defs>" + Lit("wood", "#E6B07A", "#9A6330") + Vertical("felt", "#2FA39A", "#0A3B40") + "</defs>" + Shadow(50) +
        """<rect x="12" y="22" width="104" height="88" rx="14" fill="url(#wood)" stroke="#5C3512" stroke-width="6"/>""" +
        """<rect x="24" y="34" width="80" height="64" rx="8" fill="url(#felt)" stroke="#5C3512" stroke-width="4"/>""" +
        """<circle cx="64" cy="46" r="22" fill="#fff" opacity="0.16"/>""" +
        """<rect x="42" y="58" width="22" height="22" rx="6" fill="#FFF7E6" stroke="#3A2A22" stroke-width="3" transform="rotate(-10 53 69)"/>""" +
        """<rect x="68" y="60" width="20" height="20" rx="5" fill="#FFF7E6" stroke="#3A2A22" stroke-width="3" transform="rotate(12 78 70)"/>""" +
        """<circle cx="53" cy="69" r="3" fill="#3A2A22"/><circle cx="74" cy="66" r="2.6" fill="#3A2A22"/><circle cx="82" cy="74" r="2.6" fill="#3A2A22"/>""" +
        """<path d="M20 30 H52" stroke="#fff" stroke-width="4" stroke-linecap="round" opacity="0.45"/>""" +
        Sparkle(112, 18, 9));
}

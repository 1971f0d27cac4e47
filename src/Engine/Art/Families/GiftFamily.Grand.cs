/*
 * Draws the larger gifts on a 128 by 128 canvas: a sack of coins, a chest that is closed or open,
 * a crowned heap of gold and a present among rays. Each method returns a whole SVG document, with
 * its gradients first and then its layers from back to front, so moving a line changes what hides
 * what. The coins, sparkles, shadow and wrapped box come from helpers in the main part of the
 * class. Coin and FlatCoin fill with the gradient named "coin", so a picture that uses them has to
 * include CoinDef in its defs.
 */
using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

internal static partial class GiftFamily
{
    /// <summary>
    /// The table of gifts holds functions that read this field only when a picture is drawn, so the
    /// order in which the static fields are set up does not matter to it.
    /// </summary>
    private static readonly string CoinDef = Lit("coin", "#FFEA8A", "#F5A623");

    /// <summary>
    /// The two flat coins on the left come before the sack, which partly covers them, and the coins
    /// on the right come last and stand in front. The red cord is painted after both sack and neck,
    /// because it hides the seam where they meet at y 50.
    /// </summary>
    private static string CoinBag()
    {
        const string sack = "#C98A4B", line = "#6B3F17";
        return Doc(128, 128,
            "<defs>" + CoinDef + Lit("sack", "#E6B07A", sack) + "</defs>" + Shadow(46) +
            FlatCoin(22, 108, 12) + FlatCoin(24, 100, 12) +
            $"""<path d="M44 50 Q18 66 20 94 Q22 118 64 118 Q106 118 108 94 Q110 66 84 50 Z" fill="url(#sack)" stroke="{line}" stroke-width="6" stroke-linejoin="round"/>""" +
            $"""<path d="M46 50 Q38 30 48 20 Q56 28 64 22 Q72 28 80 20 Q90 30 82 50 Z" fill="url(#sack)" stroke="{line}" stroke-width="6" stroke-linejoin="round"/>""" +
            """<path d="M54 24 Q58 36 56 46" stroke="#fff" stroke-width="4" stroke-linecap="round" fill="none" opacity="0.4"/>""" +
            $"""<path d="M40 50 Q64 58 88 50" stroke="#E5483B" stroke-width="9" stroke-linecap="round" fill="none"/><path d="M40 50 Q64 58 88 50" stroke="#A62C24" stroke-width="3" stroke-linecap="round" fill="none" opacity="0.6"/>""" +
            Coin(66, 88, 20) +
            """<path d="M32 72 Q36 62 46 58" stroke="#fff" stroke-width="5" stroke-linecap="round" fill="none" opacity="0.5"/>""" +
            FlatCoin(106, 112, 11) + Coin(104, 92, 10));
    }

    /// <summary>
    /// Draws both chests from one set of measures. They share the body, bands, lip and lock, and
    /// differ in size, colour and lid: the wide one stands open with coins inside, the other is
    /// shut.
    /// </summary>
    private static string Chest(bool wide)
    {
        string body = wide ? "#7A4FE0" : "#B97A44", outline = Darken(body, 0.6f);
        // Each x and width keep the chest centred on 64, where the lock and the shadow have fixed
        // places: 8 + 112 / 2 and 18 + 92 / 2 both give 64.
        float x = wide ? 8 : 18, w = wide ? 112 : 92, top = wide ? 62 : 66;
        // Taking off 13, the width of a band, gives both bands the same inset. On the wide chest
        // they span 30.4 to 43.4 and 84.6 to 97.6, each 22.4 from its side.
        float bx1 = x + w * 0.2f, bx2 = x + w * 0.8f - 13;
        string bands = $"""<rect x="{F(bx1)}" y="{F(top)}" width="13" height="{F(116 - top)}" fill="url(#band)" stroke="#B56F0B" stroke-width="4"/><rect x="{F(bx2)}" y="{F(top)}" width="13" height="{F(116 - top)}" fill="url(#band)" stroke="#B56F0B" stroke-width="4"/>""";
        string defs = "<defs>" + CoinDef + Lit("wood", Lighten(body, 0.15f), Darken(body, 0.2f)) + Lit("lid", Lighten(body, 0.28f), body) +
            Vertical("band", "#FFE680", "#F5B733") + Radial("glow", "#FFF4B8", "#FFF4B8", 0.5f, 0.5f, 0.5f) + "</defs>";
        string lid, inside = "";
        if (wide)
        {
            // All of this goes down before the body, whose front and lip then cover the lower part
            // of the nearest coins, so that they seem to lie inside. The raised lid comes ahead of
            // the coins for the same reason.
            inside =
                """<ellipse cx="64" cy="56" rx="62" ry="46" fill="#FFF4B8" opacity="0.35"/>""" +
                $"""<path d="M10 36 L4 22 M118 36 L124 22 M64 14 V2 M30 22 L22 10 M98 22 L106 10" stroke="#FFE680" stroke-width="5" stroke-linecap="round"/>""" +
                $"""<path d="M14 30 L22 8 Q26 0 40 2 L96 8 Q112 10 112 24 L110 34 Z" fill="url(#lid)" stroke="{outline}" stroke-width="6" stroke-linejoin="round"/>""" +
                """<path d="M36 6 L32 30 M90 10 L92 32" stroke="#FFD84D" stroke-width="10"/>""" +
                FlatCoin(34, 58, 14) + FlatCoin(94, 58, 14) + FlatCoin(50, 52, 14) + FlatCoin(78, 52, 14) + FlatCoin(64, 46, 14) +
                Coin(40, 44, 10) + Coin(86, 40, 11) + Coin(62, 32, 12);
            // The open lid is already part of inside, behind the coins, so nothing is left to lay
            // over the body.
            lid = "";
        }
        else
        {
            // The closed lid ends at top + 2, a little below the body's upper edge, and the lip
            // drawn later covers that join. Its band pieces reuse bx1 and bx2 to line up with
            // those on the body, and end at the same height as the lid: top - 37 + 39.
            lid = $"""<path d="M{F(x)} {F(top + 2)} V{F(top - 10)} Q{F(x)} {F(top - 38)} {F(x + 30)} {F(top - 38)} H{F(x + w - 30)} Q{F(x + w)} {F(top - 38)} {F(x + w)} {F(top - 10)} V{F(top + 2)} Z" fill="url(#lid)" stroke="{outline}" stroke-width="6" stroke-linejoin="round"/>""" +
                $"""<rect x="{F(bx1)}" y="{F(top - 37)}" width="13" height="39" fill="url(#band)" stroke="#B56F0B" stroke-width="4"/><rect x="{F(bx2)}" y="{F(top - 37)}" width="13" height="39" fill="url(#band)" stroke="#B56F0B" stroke-width="4"/>""" +
                $"""<path d="M{F(x + 10)} {F(top - 12)} Q{F(x + 12)} {F(top - 28)} {F(x + 28)} {F(top - 30)}" stroke="#fff" stroke-width="5" stroke-linecap="round" fill="none" opacity="0.45"/>""";
        }
        // The order carries the depth: contents, body, bands, lid, lip, lock. The shadow's radius
        // follows the width, 60 for the wide chest and 50 for the other.
        return Doc(128, 128, defs + Shadow(w / 2 + 4) + inside +
            $"""<rect x="{F(x)}" y="{F(top)}" width="{F(w)}" height="{F(116 - top)}" rx="10" fill="url(#wood)" stroke="{outline}" stroke-width="6"/>""" +
            bands + lid +
            $"""<rect x="{F(x - 2)}" y="{F(top - 4)}" width="{F(w + 4)}" height="10" rx="4" fill="{Darken(body, 0.35f)}" stroke="{outline}" stroke-width="3"/>""" +
            $"""<path d="M{F(x + 10)} {F(top + 14)} V{F(top + 36)}" stroke="#fff" stroke-width="4" stroke-linecap="round" opacity="0.3"/>""" +
            $"""<rect x="53" y="{F(top + 12)}" width="22" height="24" rx="6" fill="url(#band)" stroke="#B56F0B" stroke-width="4"/><circle cx="64" cy="{F(top + 22)}" r="3.5" fill="#6B3F17"/><path d="M64 {F(top + 22)} V{F(top + 30)}" stroke="#6B3F17" stroke-width="3" stroke-linecap="round"/>""" +
            // The closed chest shows its coins at its foot, so that it says what it holds.
            (wide ? "" : FlatCoin(16, 112, 11) + FlatCoin(18, 104, 11) + FlatCoin(16, 96, 11) + FlatCoin(110, 112, 11) + Coin(104, 96, 12)));
    }

    /// <summary>
    /// The mound is laid first, the coins over it and the crown over both. The crown's base spans y
    /// 50 to 62 and so covers the bottom edge of its points at y 56.
    /// </summary>
    private static string Treasure()
    {
        string mound = "#F5B733", line = "#A5620A";
        return Doc(128, 128,
            "<defs>" + CoinDef + Lit("heap", "#FFE680", mound) + Lit("crown", "#FFF1A8", "#F5A623") + Radial("halo", "#FFF4B8", "#FFF4B8") + "</defs>" +
            """<circle cx="64" cy="70" r="58" fill="#FFE680" opacity="0.28"/>""" + Shadow(56) +
            $"""<path d="M8 116 Q14 80 40 72 Q52 56 64 56 Q78 56 88 70 Q114 78 120 116 Z" fill="url(#heap)" stroke="{line}" stroke-width="6" stroke-linejoin="round"/>""" +
            FlatCoin(26, 104, 11) + FlatCoin(100, 106, 11) + FlatCoin(44, 92, 10) + FlatCoin(84, 92, 10) +
            Coin(30, 86, 9) + Coin(96, 84, 9) + Coin(64, 100, 11) +
            Coin(46, 76, 10) + Coin(84, 74, 9) + FlatCoin(106, 100, 9) +
            $"""<path d="M40 56 L36 24 L52 38 L64 16 L76 38 L92 24 L88 56 Z" fill="url(#crown)" stroke="{line}" stroke-width="5" stroke-linejoin="round"/>""" +
            $"""<rect x="38" y="50" width="52" height="12" rx="5" fill="url(#crown)" stroke="{line}" stroke-width="5"/>""" +
            """<circle cx="36" cy="22" r="5" fill="#FFD84D" stroke="#A5620A" stroke-width="3"/><circle cx="64" cy="14" r="5" fill="#FFD84D" stroke="#A5620A" stroke-width="3"/><circle cx="92" cy="22" r="5" fill="#FFD84D" stroke="#A5620A" stroke-width="3"/>""" +
            $"""<polygon points="{StarPoints(64, 42, 8, 3.6f)}" fill="#FFF6C4" stroke="{line}" stroke-width="3" stroke-linejoin="round"/>""" +
            """<path d="M22 100 Q24 90 32 84" stroke="#fff" stroke-width="4" stroke-linecap="round" fill="none" opacity="0.6"/>""" +
            Sparkle(112, 46, 9) + Sparkle(16, 52, 7));
    }

    private static string GrandPresent()
    {
        // Twelve wedges stand 30 degrees apart and open 4 degrees to either side. The first has
        // its outer corners near (133.8, 59.1) and (133.8, 68.9): a length of 70 from the centre
        // at 64 carries it past the edge of the picture.
        string rays = string.Concat(Enumerable.Range(0, 12).Select(i =>
            $"""<path d="M64 64 L{F(64 + 70 * MathF.Cos((i * 30 - 4) * MathF.PI / 180))} {F(64 + 70 * MathF.Sin((i * 30 - 4) * MathF.PI / 180))} L{F(64 + 70 * MathF.Cos((i * 30 + 4) * MathF.PI / 180))} {F(64 + 70 * MathF.Sin((i * 30 + 4) * MathF.PI / 180))} Z" fill="#FFE680" opacity="0.35"/>"""));
        // Present brings its own gradients and shadow, so the picture adds only the halo's. With
        // these sizes the crossing ribbon runs from y 85.2 to 103.2, and the star written after
        // it, from 84 to 108, covers the spot where the ribbons meet.
        string present = Present(64, 100, 56, "#B48CFF", "#6A3FD6", "#FFE680", "#F5A623", bow: 1.7f, cross: true);
        return Doc(128, 128,
            """<defs><radialGradient id="halo" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#FFF4B8" stop-opacity="0.8"/><stop offset="1" stop-color="#FFF4B8" stop-opacity="0"/></radialGradient></defs>""" +
            """<circle cx="64" cy="64" r="64" fill="url(#halo)"/>""" + rays + present +
            """<polygon points="64,84 68,92 77,93 70,99 72,108 64,103 56,108 58,99 51,93 60,92" fill="#FFF1A8" stroke="#9A5A08" stroke-width="3" stroke-linejoin="round"/>""" +
            Sparkle(14, 30, 10) + Sparkle(114, 22, 12) + Sparkle(116, 84, 7) + Sparkle(10, 92, 6) + Sparkle(96, 4 + 6, 5));
    }
}

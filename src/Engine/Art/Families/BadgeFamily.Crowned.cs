/*
 * Builds the single badge that stands outside the grades, registered by Create as "m7". It takes
 * no grade or step and so has no numeral, but it shares the Crown helper and the 128 by 128 canvas
 * with the graded badges.
 */
using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

internal static partial class BadgeFamily
{
    /// <summary>The badge above every grade: a gold star on a red rosette, crowned, with rays and sparkles.</summary>
    private static string Crowned()
    {
        // Sixteen rays at 22.5 degree steps, each 6 degrees wide, start from (64, 66); the first
        // spans -3 to 3 degrees and points right.
        string rays = string.Concat(Enumerable.Range(0, 16).Select(i =>
        {
            float a0 = (i * 22.5f - 3) * MathF.PI / 180, a1 = (i * 22.5f + 3) * MathF.PI / 180;
            return $"""<path d="M64 66 L{F(64 + 64 * MathF.Cos(a0))} {F(66 + 64 * MathF.Sin(a0))} L{F(64 + 64 * MathF.Cos(a1))} {F(66 + 64 * MathF.Sin(a1))} Z" fill="#FFE680" opacity="0.4"/>""";
        }));
        // Paint order runs from back to front: rays, ribbon tails, rosette, star, crown, sparkles.
        // The flat brown star sits 3 units lower than the lit one and shows as its thick lower
        // edge, so both need the same points.
        return Doc(128, 128,
            "<defs>" + Lit("star", "#FFF6C4", "#FFB020") + Lit("rosette", "#FF7A8A", "#C22A4A") + "</defs>" + rays +
            """<path d="M44 92 L34 124 L48 116 L54 128 L62 96 Z M84 92 L94 124 L80 116 L74 128 L66 96 Z" fill="#9B6BFF" stroke="#34197A" stroke-width="4" stroke-linejoin="round"/>""" +
            $"""<polygon points="{StarPoints(64, 68, 44, 36, 14)}" fill="url(#rosette)" stroke="#7A1428" stroke-width="5" stroke-linejoin="round"/>""" +
            $"""<polygon points="{StarPoints(64, 70, 33, 15)}" fill="#9A5A08" transform="translate(0 3)"/>""" +
            $"""<polygon points="{StarPoints(64, 70, 33, 15)}" fill="url(#star)" stroke="#8A4E06" stroke-width="5" stroke-linejoin="round"/>""" +
            """<path d="M50 64 L58 63 L62 52" stroke="#fff" stroke-width="4" stroke-linecap="round" fill="none" opacity="0.8"/>""" +
            Crown(64, 6, 0.85f) +
            """<path d="M112 18 Q113.5 22.5 118 24 Q113.5 25.5 112 30 Q110.5 25.5 106 24 Q110.5 22.5 112 18 Z M16 40 Q17 43 20 44 Q17 45 16 48 Q15 45 12 44 Q15 43 16 40 Z" fill="#FFF6C4" stroke="#E59A12" stroke-width="2" stroke-linejoin="round"/>""");
    }
}

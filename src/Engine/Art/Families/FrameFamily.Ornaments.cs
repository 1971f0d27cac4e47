/*
 * Draws the ornament of a table frame as a run of SVG elements with no document or gradients
 * around it. Build, in the other half of this class, calls it once before the band for the
 * ornaments that peep out from behind it, and once after the band for the rest. Both calls pass
 * the same ornament, and the guards on the cases decide which of them yields anything. Places come
 * from At and Band, so ornaments on the ring move with the band, while the crown has fixed
 * coordinates.
 */
using System.Text;
using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

internal static partial class FrameFamily
{
    private static string Ornament(FrameOrnament ornament, string light, string mid, string dark, bool behind)
    {
        var sb = new StringBuilder();
        switch (ornament)
        {
            case FrameOrnament.Laurel:
                // SVG angles grow clockwise from the right, so 90 is the bottom. Side 1 runs from
                // 110 to 195 degrees and climbs the left, side -1 runs from 70 to -15 up the
                // right, which leaves a gap of 40 degrees below.
                foreach (int side in new[] { -1, 1 })
                {
                    for (int i = 0; i < 6; i++)
                    {
                        float deg = 90 + side * (20 + i * 17);
                        var (x, y) = At(deg, Band + 2);
                        // The extra 30 degrees changes sign with the side to keep the branches
                        // mirrored: the first leaves turn by 230, the same as 50 for an ellipse,
                        // and by -50.
                        float tilt = deg + 90 * side + (side > 0 ? 30 : -30);
                        sb.Append($"""<ellipse cx="{F(x)}" cy="{F(y)}" rx="11" ry="5.5" transform="rotate({F(tilt)} {F(x)} {F(y)})" fill="#6BD35A" stroke="#1E7029" stroke-width="3"/>""");
                    }
                }
                break;
            case FrameOrnament.Stars:
                foreach (var (deg, r) in new[] { (-90f, 17f), (-130f, 12f), (-50f, 12f), (-165f, 9f), (-15f, 9f) })
                {
                    var (x, y) = At(deg, Band + 4);
                    sb.Append($"""<polygon points="{StarPoints(x, y, r, r * 0.45f)}" fill="#FFD84D" stroke="#8A520A" stroke-width="3" stroke-linejoin="round"/>""");
                }
                break;
            case FrameOrnament.Gems:
                foreach (var (deg, color) in new[] { (-90f, "#E5483B"), (0f, "#4DB8FF"), (90f, "#5BCB4F"), (180f, "#9B6BFF") })
                {
                    var (x, y) = At(deg, Band);
                    sb.Append($"""<polygon points="{F(x)},{F(y - 11)} {F(x + 9)},{F(y)} {F(x)},{F(y + 11)} {F(x - 9)},{F(y)}" fill="{color}" stroke="{dark}" stroke-width="3" stroke-linejoin="round"/>""");
                    sb.Append($"""<polygon points="{F(x - 2)},{F(y - 6)} {F(x + 2)},{F(y - 3)} {F(x - 3)},{F(y + 1)}" fill="#fff" opacity="0.8"/>""");
                }
                break;
            case FrameOrnament.Wings when behind:
                foreach (int side in new[] { -1, 1 })
                {
                    float sx = C + side * 50;
                    for (int i = 0; i < 3; i++)
                    {
                        // The feather roots at x 30 and 130 lie under the band. The longest reach,
                        // 28, puts the tips at x 0 and 160, the very edges of the picture, so
                        // there is no room for a longer one.
                        float y = 54 + i * 18, reach = 28 - i * 6;
                        sb.Append($"""<path d="M{F(sx)} {F(y)} Q{F(sx + side * reach)} {F(y - 14)} {F(sx + side * (reach + 2))} {F(y + 6)} Q{F(sx + side * reach / 2)} {F(y + 14)} {F(sx)} {F(y + 12)} Z" fill="#FFFFFF" stroke="{dark}" stroke-width="3" stroke-linejoin="round"/>""");
                    }
                }
                break;
            case FrameOrnament.Crown:
                // The points go first so that the base covers their lower edge. The fill needs the
                // "metal" gradient that Build defines.
                sb.Append($"""<path d="M50 32 L54 6 L68 20 L80 0 L92 20 L106 6 L110 32 Z" fill="url(#metal)" stroke="{dark}" stroke-width="4" stroke-linejoin="round"/>""");
                sb.Append($"""<rect x="48" y="26" width="64" height="12" rx="4" fill="{mid}" stroke="{dark}" stroke-width="4"/>""");
                sb.Append($"""<circle cx="80" cy="32" r="5" fill="#E5483B" stroke="{dark}" stroke-width="2"/>""");
                break;
            case FrameOrnament.Flames when behind:
                for (int i = 0; i < 7; i++)
                {
                    float deg = -90 + (i - 3) * 26;
                    var (x, y) = At(deg, Band + 6);
                    // Even flames reach a radius of 79 and odd ones 72, so the middle one, at the
                    // top, is a short one.
                    var (tx, ty) = At(deg, Band + (i % 2 == 0 ? 27 : 20));
                    sb.Append($"""<path d="M{F(x - 9)} {F(y + 4)} Q{F(x - 6)} {F(y - 8)} {F(tx)} {F(ty)} Q{F(x + 8)} {F(y - 6)} {F(x + 9)} {F(y + 4)} Z" fill="#FF9A3D" stroke="#A62C24" stroke-width="3" stroke-linejoin="round"/>""");
                    sb.Append($"""<path d="M{F(x - 4)} {F(y + 4)} Q{F(x - 2)} {F(y - 3)} {F((tx + x) / 2)} {F((ty + y) / 2)} Q{F(x + 4)} {F(y - 2)} {F(x + 4)} {F(y + 4)} Z" fill="#FFE680"/>""");
                }
                break;
        }
        _ = light;
        return sb.ToString();
    }
}

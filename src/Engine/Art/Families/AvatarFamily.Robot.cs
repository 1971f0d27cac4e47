/*
 * Draws one extra portrait, "Header/robot_0", on the same 128 by 128 canvas, circle and ring as
 * the animals. It takes no Animal row and shares none of Build's head, eye or nose shapes, so a
 * change to the portrait's size or ring must be made in both methods.
 */
using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

internal static partial class AvatarFamily
{
    /// <summary>The face of a robot that has no animal of its own: a steel head with lamp eyes, in the same portrait.</summary>
    public static ArtFamily CreateRobot() => new("Header", [new ArtMember("robot_0", BuildRobot)]);

    public static string BuildRobot()
    {
        // Steel colours the shoulders and side pieces flat, and pairs with light in the head's
        // gradient.
        const string backdrop = "#4DB8FF", light = "#F2F6FA", steel = "#A9B6C6", outline = "#3B4452";
        string ring = Darken(backdrop, 0.45f);
        // Painting order does the joining: the stub and side pieces come before the head, which
        // covers their inner ends (the left piece runs to x 30, the head starts at 28). The ring
        // follows the clipped group, because its stroke of 6 on radius 58 reaches 61 and the clip
        // at 58 would cut off the outer half.
        string body =
            "<defs>" +
            Radial("bg", Lighten(backdrop, 0.35f), backdrop, 0.4f, 0.3f, 0.75f) +
            Lit("steel", light, steel) +
            Radial("eye", "#E9FBFF", "#2EC5F2", 0.4f, 0.35f, 0.6f) +
            Lit("lamp", "#FFC2B8", "#E5483B") +
            """<clipPath id="portrait"><circle cx="64" cy="64" r="58"/></clipPath>""" +
            "</defs>" +
            """<circle cx="64" cy="64" r="58" fill="url(#bg)"/>""" +
            """<g clip-path="url(#portrait)">""" +
            $"""<path d="M24 128 Q24 106 64 106 Q104 106 104 128 Z" fill="{steel}" stroke="{outline}" stroke-width="5"/>""" +
            // A short stub only: the robot's own frame carries the antenna and its lamp.
            $"""<rect x="56" y="30" width="16" height="14" rx="5" fill="url(#lamp)" stroke="{outline}" stroke-width="4"/>""" +
            $"""<rect x="18" y="62" width="12" height="24" rx="5" fill="{steel}" stroke="{outline}" stroke-width="4"/>""" +
            $"""<rect x="98" y="62" width="12" height="24" rx="5" fill="{steel}" stroke="{outline}" stroke-width="4"/>""" +
            $"""<rect x="28" y="40" width="72" height="64" rx="22" fill="url(#steel)" stroke="{outline}" stroke-width="5"/>""" +
            $"""<rect x="36" y="52" width="56" height="28" rx="14" fill="#2A3340" stroke="{outline}" stroke-width="3"/>""" +
            $"""<circle cx="50" cy="66" r="8" fill="url(#eye)"/><circle cx="78" cy="66" r="8" fill="url(#eye)"/>""" +
            """<circle cx="47.5" cy="63" r="2.4" fill="#fff"/><circle cx="75.5" cy="63" r="2.4" fill="#fff"/>""" +
            $"""<path d="M50 90 Q64 98 78 90" stroke="{outline}" stroke-width="4.5" stroke-linecap="round" fill="none"/>""" +
            """<ellipse cx="38" cy="90" rx="6" ry="3.5" fill="#FF7A8A" opacity="0.4"/><ellipse cx="90" cy="90" rx="6" ry="3.5" fill="#FF7A8A" opacity="0.4"/>""" +
            Sheen(44, 50, 12, 5, 0.5f) +
            "</g>" +
            $"""<circle cx="64" cy="64" r="58" fill="none" stroke="{ring}" stroke-width="6"/>""";
        return Doc(128, 128, body);
    }
}

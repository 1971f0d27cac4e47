/*
 * Paints the optional scenery that lies over the cloth and motif, such as stars, waves, leaves,
 * dunes or bunting. SceneLayer makes one seeded Noise and picks the scene. Scenes with random
 * pieces pass that Noise on, mostly through Scatter, which chooses positions and calls back for
 * the SVG of each piece; the others use fixed coordinates. The random scenes depend on the order
 * in which numbers are drawn: adding, removing or moving a draw changes whatever is drawn after
 * it. Later pieces paint over earlier ones.
 */
using System.Text;
using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

internal static partial class BackdropFamily
{
    /// <summary>
    /// Festival uses this list in two ways: confetti picks from it at random, while the flags step
    /// through it in order, so the order here shows in the bunting.
    /// </summary>
    private static readonly string[] Party = ["#FFD84D", "#FF7A66", "#4DB8FF", "#5BCB4F", "#FFFFFF", "#FF9EDB"];

    /// <summary>The scene drawn over the cloth, kept to the edges where the game's cards do not sit.</summary>
    private static string SceneLayer(Table t, int seed)
    {
        // The seed is scaled differently from those in Planks and TileMotif, giving the scene its
        // own sequence. A change to the draws in one layer leaves the other layers as they were.
        var rng = new Noise(seed * 17 + 3);
        return t.Scene switch
        {
            Scene.Night => Night(rng),
            Scene.Waves => Waves(t),
            Scene.FallingLeaves => Scatter(rng, 18, 90, (x, y, s, r) => Leaf(x, y, s, r, Pick(rng, ["#F5A623", "#E5483B", "#FFD84D", "#C8602A"]))),
            Scene.Branches => Branch(false) + Branch(true) + Scatter(rng, 14, 40, (x, y, s, r) => $"""<ellipse cx="{F(x)}" cy="{F(y)}" rx="{F(7 * s)}" ry="{F(4 * s)}" transform="rotate({F(r)} {F(x)} {F(y)})" fill="#FFB7D0" opacity="0.5"/>"""),
            Scene.Drifts => Scatter(rng, 14, 60, (x, y, s, _) => $"""<g opacity="0.22">{Snowflake(x, y, 18 * s, "#FFFFFF", 4)}</g>""") + Drifts(),
            Scene.Dunes => Dunes(t),
            Scene.Stripes => """<g transform="rotate(-32 375 667)" opacity="0.06">""" +
                string.Concat(Enumerable.Range(-8, 18).Select(i => $"""<rect x="{F(i * 130)}" y="-600" width="56" height="2600" fill="#FFFFFF"/>""")) + "</g>",
            Scene.LilyPads => LilyPad(70, 1230, 90, 20) + LilyPad(690, 1160, 70, 160) + LilyPad(660, 90, 60, 250) + LilyPad(40, 220, 50, 100) +
                Blossom(96, 1204, 16, "#FFB7D0", "#FFE680") + Blossom(676, 1144, 12, "#FFFFFF", "#FFE680"),
            Scene.Lavender => Sprigs(90, 1334, 1) + Sprigs(660, 1334, -1),
            Scene.Festival => Festival(rng),
            _ => "",
        };
    }

    /// <summary>
    /// Next stays below its upper bound and the cast drops the fraction, so the index stays inside
    /// the array: four colours give at most 3.98, hence index 3. The array must not be empty.
    /// </summary>
    private static string Pick(Noise rng, string[] colours) => colours[(int)rng.Next(0, colours.Length - 0.01f)];

    /// <summary>Places <paramref name="count"/> pieces near the sides and ends of the canvas, clear of the middle.</summary>
    private static string Scatter(Noise rng, int count, float band, Func<float, float, float, float, string> piece)
    {
        // The piece callback may draw from the same Noise, as the leaf colours do. Its draws fall
        // between one piece's placement and the next, so they are part of the sequence too.
        var sb = new StringBuilder();
        for (int i = 0; i < count; i++)
        {
            float x, y;
            // One piece in three goes to the top or bottom strip, the others to the sides. For i =
            // 0 to 5 the places are left, right, top, right, left, bottom.
            if (i % 3 == 2)
            {
                x = rng.Next(20, Width - 20);
                // The end strips are half as deep again as the side bands: a band of 90 gives y
                // from 20 to 155 at the top and from 1179 to 1314 at the bottom.
                y = i % 2 == 0 ? rng.Next(20, 20 + band * 1.5f) : rng.Next(Height - 20 - band * 1.5f, Height - 20);
            }
            else
            {
                x = i % 2 == 0 ? rng.Next(10, 10 + band) : rng.Next(Width - 10 - band, Width - 10);
                y = rng.Next(40, Height - 40);
            }
            // Arguments are evaluated left to right, so the scale is drawn before the rotation in
            // degrees. Pieces that ignore the rotation still use up its number.
            sb.Append(piece(x, y, rng.Next(0.8f, 1.7f), rng.Next(-60, 60)));
        }
        return sb.ToString();
    }

    /// <summary>
    /// The 70 small stars may fall anywhere, the middle included; only the ten sparkles keep to the
    /// edges. The moon is a crescent made from a half circle of radius 46 and a flatter arc of
    /// radius 60 back to the start.
    /// </summary>
    private static string Night(Noise rng)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < 70; i++)
        {
            float x = rng.Next(0, Width), y = rng.Next(0, Height), r = rng.Next(1.2f, 3.6f);
            sb.Append($"""<circle cx="{F(x)}" cy="{F(y)}" r="{F(r)}" fill="#FFF6D8" opacity="{F(rng.Next(0.25f, 0.7f))}"/>""");
        }
        sb.Append(Scatter(rng, 10, 120, (x, y, s, _) => $"""<g opacity="0.45">{SparklePath(x, y, 9 * s, "#FFF1A8")}</g>"""));
        sb.Append("""<circle cx="610" cy="150" r="90" fill="#FFF1A8" opacity="0.06"/>""")
          .Append("""<path d="M610 104 A46 46 0 1 0 610 196 A60 60 0 0 1 610 104 Z" fill="#FFF1A8" opacity="0.5"/>""");
        return sb.ToString();
    }

    /// <summary>
    /// Returns an open path, so the caller can close it for a fill or stroke it as a crest. The
    /// first curve rises by the control offset amp, and each T command mirrors the previous control
    /// point, which makes crests and troughs alternate every half length. A length of zero would
    /// keep the loop from advancing.
    /// </summary>
    private static string WavePath(float y, float amp, float length, float phase)
    {
        var sb = new StringBuilder($"M{F(-phase)} {F(y)} Q{F(-phase + length / 4)} {F(y - amp)} {F(-phase + length / 2)} {F(y)}");
        // Running on to Width + length carries the line past the right edge: with length 190 and
        // phase 0 the last point is at 855, beyond the 750 canvas.
        for (float x = -phase + length; x < Width + length; x += length / 2) sb.Append($" T{F(x)} {F(y)}");
        return sb.ToString();
    }

    private static string Waves(Table t)
    {
        var sb = new StringBuilder();
        float[] tops = [1090, 1170, 1250];
        // Layers go from back to front, each 80 units lower, shifted 60 further left and with a
        // mix weight of 0.3, 0.6, then 0.9. Each fills down to the bottom, so the later ones must
        // be painted over the earlier.
        for (int i = 0; i < tops.Length; i++)
        {
            string crest = WavePath(tops[i], 26, 190, i * 60);
            string fill = Mix(t.Mid, t.Dark, 0.3f + i * 0.3f);
            // The closing corners at Width + 200 and -200 lie outside the ends of the crest, which
            // keeps the slanted sides of the fill off the canvas.
            sb.Append($"""<path d="{crest} L{F(Width + 200)} {F(Height)} L-200 {F(Height)} Z" fill="{fill}" opacity="0.85"/>""")
              .Append($"""<path d="{crest}" fill="none" stroke="#CFF0FF" stroke-width="5" stroke-linecap="round" opacity="0.3"/>""");
        }
        return sb.ToString();
    }

    /// <summary>
    /// The leaf is drawn around the origin, and SVG applies the transforms from right to left:
    /// scale, then rotate, then translate. Another order would swing the leaf away from x, y.
    /// </summary>
    private static string Leaf(float x, float y, float s, float r, string colour) =>
        $"""<g transform="translate({F(x)} {F(y)}) rotate({F(r)}) scale({F(s)})" opacity="0.5"><path d="M0 -26 Q22 -6 0 26 Q-22 -6 0 -26 Z" fill="{colour}" stroke="{Darken(colour, 0.45f)}" stroke-width="3"/><path d="M0 -18 V32" stroke="{Darken(colour, 0.45f)}" stroke-width="2.5" stroke-linecap="round"/></g>""";

    /// <summary>
    /// Both branches share one set of coordinates for the left side. The right one is mirrored by x
    /// to 750 - x, so the blossom at 80 lands at 670.
    /// </summary>
    private static string Branch(bool right)
    {
        string flip = right ? $"""transform="translate({F(Width)} 0) scale(-1 1)" """ : "";
        var blossoms = new (float X, float Y, float R)[] { (80, 62, 18), (150, 98, 16), (230, 118, 20), (300, 150, 14), (120, 170, 15), (40, 128, 13), (190, 60, 12) };
        return $"""<g {flip}opacity="0.75">""" +
            """<path d="M-20 40 Q120 70 200 110 T320 160" stroke="#3A1A20" stroke-width="14" stroke-linecap="round" fill="none"/>""" +
            """<path d="M110 80 Q130 130 110 180 M200 110 Q200 70 180 50" stroke="#3A1A20" stroke-width="8" stroke-linecap="round" fill="none"/>""" +
            string.Concat(blossoms.Select(b => Blossom(b.X, b.Y, b.R, "#FFB7D0", "#FFE680"))) + "</g>";
    }

    /// <summary>
    /// The nearer drift overlaps the farther one, and their opacities add up: below the second
    /// crest 0.16 and 0.24 together cover about 0.36 of the cloth.
    /// </summary>
    private static string Drifts() =>
        $"""<path d="M-20 1190 Q150 1120 330 1180 Q520 1240 770 1150 L770 1334 L-20 1334 Z" fill="#E8F4FF" opacity="0.16"/>""" +
        $"""<path d="M-20 1260 Q200 1200 420 1250 Q600 1290 770 1230 L770 1334 L-20 1334 Z" fill="#E8F4FF" opacity="0.24"/>""";

    /// <summary>
    /// Painted from far to near: the sun's two glows, the back dune, then the front dune with the
    /// heavier mix weight. The pale stroke at the end runs just under the back dune's crest, so its
    /// points must move with that curve.
    /// </summary>
    private static string Dunes(Table t) =>
        """<circle cx="375" cy="230" r="200" fill="#FFB060" opacity="0.07"/><circle cx="375" cy="230" r="110" fill="#FFC880" opacity="0.07"/>""" +
        $"""<path d="M-20 1120 Q180 1040 380 1110 Q560 1170 770 1080 L770 1334 L-20 1334 Z" fill="{Mix(t.Mid, t.Dark, 0.4f)}" opacity="0.8"/>""" +
        $"""<path d="M-20 1210 Q260 1140 500 1210 Q640 1250 770 1200 L770 1334 L-20 1334 Z" fill="{Mix(t.Mid, t.Dark, 0.75f)}" opacity="0.9"/>""" +
        """<path d="M40 1118 Q180 1062 330 1096" stroke="#FFD2A0" stroke-width="4" fill="none" opacity="0.2" stroke-linecap="round"/>""";

    /// <summary>
    /// The factors 0.978 and 0.208 are the cosine and sine of 12 degrees, which puts both notch
    /// corners on the circle and opens a 24 degree gap to the right before the turn. For r = 90
    /// they lie 88 across and 18.7 up or down. The faint ripple ring has 1.35 times the radius and
    /// needs no turn.
    /// </summary>
    private static string LilyPad(float x, float y, float r, float turn) =>
        $"""<g transform="rotate({F(turn)} {F(x)} {F(y)})" opacity="0.55"><path d="M{F(x)} {F(y)} L{F(x + r * 0.978f)} {F(y - r * 0.208f)} A{F(r)} {F(r)} 0 1 0 {F(x + r * 0.978f)} {F(y + r * 0.208f)} Z" fill="#2F9E6A" stroke="#0E4A30" stroke-width="5" stroke-linejoin="round"/><path d="M{F(x)} {F(y)} L{F(x - r * 0.7f)} {F(y - r * 0.4f)} M{F(x)} {F(y)} L{F(x - r * 0.5f)} {F(y + r * 0.6f)}" stroke="#0E4A30" stroke-width="3" opacity="0.5"/></g>""" +
        $"""<circle cx="{F(x)}" cy="{F(y)}" r="{F(r * 1.35f)}" fill="none" stroke="#B0F4FF" stroke-width="3" opacity="0.15"/>""";

    private static string Sprigs(float x, float y, int side)
    {
        var sb = new StringBuilder("""<g opacity="0.55">""");
        for (int i = 0; i < 5; i++)
        {
            // Stems fan out from upright: side 1 gives -82, -71, -60, -49 and -38 degrees, leaning
            // right, and side -1 mirrors them to the left. The lengths shrink from 230 to 142 as
            // the lean grows.
            float a = (-90 + side * (8 + i * 11)) * MathF.PI / 180, len = 230 - i * 22;
            float ex = x + len * MathF.Cos(a), ey = y + len * MathF.Sin(a);
            sb.Append($"""<path d="M{F(x)} {F(y)} L{F(ex)} {F(ey)}" stroke="#5E8A4A" stroke-width="5" stroke-linecap="round"/>""");
            for (int k = 0; k < 7; k++)
            {
                // Flower pairs sit at fractions 0.45 to 0.99 of the stem, leaving its lower part
                // bare.
                float t = 0.45f + k * 0.09f, bx = x + (ex - x) * t, by = y + (ey - y) * t;
                sb.Append($"""<ellipse cx="{F(bx - 6)}" cy="{F(by)}" rx="6" ry="9" fill="#B79BFF"/><ellipse cx="{F(bx + 6)}" cy="{F(by + 4)}" rx="6" ry="9" fill="#9F7FF0"/>""");
            }
        }
        return sb.Append("</g>").ToString();
    }

    private static string Festival(Noise rng)
    {
        var sb = new StringBuilder("""<g opacity="0.07">""");
        for (int i = 0; i < 14; i++)
        {
            // Fourteen rays, 25.7 degrees apart, make nearly a full turn around a point above the
            // canvas. Those past 180 degrees point upwards and out of sight. A length of 1600
            // outreaches the far bottom corners, about 1444 away.
            float a0 = (i * 25.7f + 2) * MathF.PI / 180, a1 = a0 + 10 * MathF.PI / 180;
            sb.Append($"""<path d="M375 -60 L{F(375 + 1600 * MathF.Cos(a0))} {F(-60 + 1600 * MathF.Sin(a0))} L{F(375 + 1600 * MathF.Cos(a1))} {F(-60 + 1600 * MathF.Sin(a1))} Z" fill="#FFFFFF"/>""");
        }
        sb.Append("</g>");
        sb.Append(Scatter(rng, 60, 110, (x, y, s, r) =>
        {
            string c = Pick(rng, Party);
            // The colour is drawn before the shape, and about half the pieces become strips and
            // half dots. A dot looks the same at any angle, so it leaves the rotation unused.
            return rng.Next(0, 1) < 0.5f
                ? $"""<rect x="{F(x - 6 * s)}" y="{F(y - 3 * s)}" width="{F(12 * s)}" height="{F(6 * s)}" rx="2" fill="{c}" opacity="0.6" transform="rotate({F(r)} {F(x)} {F(y)})"/>"""
                : $"""<circle cx="{F(x)}" cy="{F(y)}" r="{F(4 * s)}" fill="{c}" opacity="0.55"/>""";
        }));
        // Bunting across the top, hanging in a gentle curve.
        sb.Append("""<path d="M-10 40 Q375 150 760 40" stroke="#FFE0FF" stroke-width="3" fill="none" opacity="0.5"/>""");
        // Flag tops follow the cord's curve, whose sag is 2 * 110 * t * (1 - t); the 4 and 0.5
        // here come to the same. The middle flag has x = 375 and y = 97, two units below the
        // cord's 95. If the cord's control point moves, the 110 must follow.
        for (int i = 0; i < 11; i++)
        {
            float x = 20 + i * 71, tt = x / Width, y = 40 + 4 * 110 * tt * (1 - tt) * 0.5f + 2;
            string c = Party[i % Party.Length];
            sb.Append($"""<path d="M{F(x - 22)} {F(y)} L{F(x + 22)} {F(y)} L{F(x)} {F(y + 40)} Z" fill="{c}" stroke="{Darken(c, 0.5f)}" stroke-width="3" stroke-linejoin="round" opacity="0.7"/>""");
        }
        sb.Append(Scatter(rng, 8, 90, (x, y, s, _) => $"""<g opacity="0.5">{SparklePath(x, y, 12 * s, "#FFF1A8")}</g>"""));
        return sb.ToString();
    }
}

/*
 * Defines the table backdrops and assembles each into one SVG document. Create registers a
 * delegate per table, and Build runs when such a delegate is called, stacking layers in paint
 * order: cloth, planks, tiled motif, scene, stitched border, lamp and vignette. Planks, TileMotif
 * and SceneLayer each start their own Noise from the same seed, so one layer can change without
 * disturbing the random details of another. The tables are fixed data and no state outlives a
 * build.
 */
using System.Globalization;
using System.Text;
using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

/// <summary>
/// The table backdrops a player can equip, "Backdrops/3000" to "Backdrops/3017", and the timed event's
/// "Backdrops/activity". Each is a portrait scene in layers: the cloth or wood lit from the top centre, a faint
/// repeating motif, an optional scene at the edges, then the light and a vignette. All stay dark enough for
/// cream cards and white text.
/// </summary>
internal static partial class BackdropFamily
{
    /// <summary>
    /// The canvas size in SVG units. Several layers repeat it as literals, such as 375 for the
    /// centre line and 1334 for the bottom edge, so a new size means changing those too.
    /// </summary>
    public const float Width = 750, Height = 1334;

    /// <summary>
    /// The id of the first entry in Tables. The sum of this and an entry's index serves as both its
    /// name and its random seed.
    /// </summary>
    public const int FirstId = 3000;

    internal enum Surface { Felt, Wood }

    /// <summary>
    /// A new motif needs a shape in MotifShape, and a step in TileMotif unless the default 150 by
    /// 130 grid with random turns suits it.
    /// </summary>
    internal enum Motif { Diamond, Damask, Quatrefoil, Die, Leaf, Star, Scallop, Blossom, Snowflake, Hex, Scale, Tuft, Sparkle, Dot, Zigzag, Ripple, Sprig, Confetti }

    /// <summary>
    /// A value other than None also removes the stitched border in Build, even on felt.
    /// </summary>
    internal enum Scene { None, Night, Waves, FallingLeaves, Branches, Drifts, Dunes, Stripes, LilyPads, Lavender, Festival }

    /// <param name="Light">The lit cloth under the lamp.</param>
    /// <param name="Mid">The cloth's own colour.</param>
    /// <param name="Dark">The corners.</param>
    /// <param name="Ink">The motif's colour, drawn faintly.</param>
    internal sealed record Table(string Name, Surface Surface, string Light, string Mid, string Dark, Motif Motif, string Ink, float InkOpacity, Scene Scene = Scene.None);

    /// <summary>
    /// Position sets identity: index 0 is 3000 and index 17 is 3017. Append new tables at the end,
    /// since inserting or reordering renames the later ones and reseeds their random details. An
    /// InkOpacity of 0, as on the wooden tables, leaves the motif out.
    /// </summary>
    internal static readonly Table[] Tables =
    [
        new("navy", Surface.Felt, "#2F5C9E", "#1D3F74", "#0D1F40", Motif.Diamond, "#9CC3FF", 0.08f),
        new("burgundy", Surface.Felt, "#92304A", "#6B1F33", "#36101B", Motif.Damask, "#FFB3C0", 0.08f),
        new("royal", Surface.Felt, "#6A44B8", "#4A2C8A", "#231346", Motif.Quatrefoil, "#D8C4FF", 0.08f),
        new("teal", Surface.Felt, "#1E8A84", "#146A66", "#073738", Motif.Die, "#FFFFFF", 0.06f),
        new("amber", Surface.Wood, "#A8672C", "#7E4A1E", "#3E220C", Motif.Dot, "#FFD9A0", 0f),
        new("forest", Surface.Felt, "#2E7A3C", "#1F5A2B", "#0C2C14", Motif.Leaf, "#B8F0A0", 0.08f),
        new("midnight", Surface.Felt, "#2A3472", "#18204F", "#080B24", Motif.Star, "#FFF1A8", 0.07f, Scene.Night),
        new("ocean", Surface.Felt, "#1C6E9E", "#124F78", "#06243D", Motif.Scallop, "#A8E4FF", 0.09f, Scene.Waves),
        new("autumn", Surface.Wood, "#8F4A26", "#6A3418", "#32170A", Motif.Dot, "#FFC07A", 0f, Scene.FallingLeaves),
        new("blossom", Surface.Felt, "#8E3E66", "#6A2A4C", "#341227", Motif.Blossom, "#FFD0E4", 0.07f, Scene.Branches),
        new("snow", Surface.Felt, "#3D6688", "#284B69", "#102538", Motif.Snowflake, "#FFFFFF", 0.08f, Scene.Drifts),
        new("desert", Surface.Felt, "#A3523E", "#6E3144", "#2C1230", Motif.Zigzag, "#FFD2A0", 0.07f, Scene.Dunes),
        new("candy", Surface.Felt, "#B0407E", "#842E62", "#3F1233", Motif.Dot, "#FFE0F0", 0.09f, Scene.Stripes),
        new("jade", Surface.Felt, "#2B8A6A", "#1B684F", "#0A3327", Motif.Hex, "#C8FFE6", 0.08f),
        new("ruby", Surface.Felt, "#A82434", "#7A1824", "#3A080F", Motif.Tuft, "#FFB0B8", 0.1f),
        new("damask", Surface.Felt, "#7A5A22", "#5A4016", "#2A1C08", Motif.Damask, "#FFD84D", 0.1f),
        new("lagoon", Surface.Felt, "#1A8C9C", "#106674", "#053038", Motif.Scale, "#B0F4FF", 0.08f, Scene.LilyPads),
        new("lavender", Surface.Felt, "#6E5C9E", "#4F4078", "#231C3C", Motif.Sparkle, "#E8DEFF", 0.09f, Scene.Lavender),
    ];

    /// <summary>
    /// Kept outside Tables so that it takes no numbered id; Create gives it the name and a fixed
    /// seed of 1.
    /// </summary>
    internal static readonly Table Activity = new("activity", Surface.Felt, "#8A3FB8", "#5E2690", "#260C45", Motif.Sparkle, "#FFE0FF", 0.08f, Scene.Festival);

    /// <summary>
    /// The lambdas capture the table and index, so nothing is drawn while the family is being
    /// created.
    /// </summary>
    public static ArtFamily Create() => new("Backdrops",
    [
        .. Tables.Select((t, i) => new ArtMember((FirstId + i).ToString(CultureInfo.InvariantCulture), () => Build(t, FirstId + i))),
        new ArtMember("activity", () => Build(Activity, 1)),
    ]);

    /// <summary>
    /// The same table and seed give the same text. The seed feeds only the random details, while
    /// colours and choice of layers come from the table.
    /// </summary>
    public static string Build(Table t, int seed)
    {
        var sb = new StringBuilder();
        // The later layers refer to these definitions by id: cloth, lamp, vignette, m and edge.
        // Defining the motif here paints nothing until TileMotif uses it. The clip is needed
        // because motifs, waves and rays run past the canvas.
        sb.Append("<defs>")
          .Append($"""<radialGradient id="cloth" cx="0.5" cy="0" r="1.15"><stop offset="0" stop-color="{t.Light}"/><stop offset="0.45" stop-color="{t.Mid}"/><stop offset="1" stop-color="{t.Dark}"/></radialGradient>""")
          .Append("""<radialGradient id="lamp" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#FFFFFF" stop-opacity="0.12"/><stop offset="1" stop-color="#FFFFFF" stop-opacity="0"/></radialGradient>""")
          .Append("""<radialGradient id="vignette" cx="0.5" cy="0.42" r="0.75"><stop offset="0.55" stop-color="#000000" stop-opacity="0"/><stop offset="1" stop-color="#000000" stop-opacity="0.4"/></radialGradient>""")
          .Append($"""<g id="m">{MotifShape(t.Motif, t.Ink)}</g>""")
          .Append($"""<clipPath id="edge"><rect width="{F(Width)}" height="{F(Height)}"/></clipPath>""")
          .Append("</defs>")
          .Append("""<g clip-path="url(#edge)">""");
        sb.Append($"""<rect width="{F(Width)}" height="{F(Height)}" fill="url(#cloth)"/>""");
        if (t.Surface == Surface.Wood) sb.Append(Planks(t, seed));
        // Opacity is set on the group, not on each copy, so strokes that meet or overlap blend as
        // one layer and show no darker spots.
        if (t.InkOpacity > 0) sb.Append($"""<g opacity="{F(t.InkOpacity)}">{TileMotif(t.Motif, seed)}</g>""");
        sb.Append(SceneLayer(t, seed));
        // The dashed border, like stitching, is only for plain felt; wood and tables with a scene
        // go without.
        if (t.Surface == Surface.Felt && t.Scene == Scene.None)
            sb.Append($"""<rect x="18" y="18" width="{F(Width - 36)}" height="{F(Height - 36)}" rx="40" fill="none" stroke="{t.Ink}" stroke-opacity="0.16" stroke-width="3" stroke-dasharray="14 10"/>""");
        sb.Append($"""<ellipse cx="375" cy="280" rx="460" ry="330" fill="url(#lamp)"/>""")
          .Append($"""<rect width="{F(Width)}" height="{F(Height)}" fill="url(#vignette)"/>""")
          .Append("</g>");
        // The motif copies use xlink:href, and its namespace has to be declared on the root
        // element. The replacement relies on Doc writing an opening svg tag followed by a space.
        return Doc(Width, Height, sb.ToString()).Replace("<svg ", """<svg xmlns:xlink="http://www.w3.org/1999/xlink" """, StringComparison.Ordinal);
    }

    /// <summary>Boards running away from the player, each its own tone, with grain, knots and dark seams.</summary>
    private static string Planks(Table t, int seed)
    {
        var rng = new Noise(seed);
        var sb = new StringBuilder();
        const int boards = 5;
        // Five boards share the 750 units, so each is 150 wide.
        float w = Width / boards;
        for (int i = 0; i < boards; i++)
        {
            float x = i * w;
            // The sign chooses between lightening and darkening, and the amount passed on is
            // positive either way. At 0.35 opacity the board still lets the cloth's gradient
            // through.
            float tone = rng.Next(-0.08f, 0.08f);
            string shade = tone >= 0 ? Lighten(t.Mid, tone) : Darken(t.Mid, -tone);
            sb.Append($"""<rect x="{F(x)}" width="{F(w)}" height="{F(Height)}" fill="{shade}" opacity="0.35"/>""");
            for (int g = 0; g < 5; g++)
            {
                // Five grain lines are spread from 16 to 134 across the board, 29.5 apart, and
                // moved by up to 6. They start between 10 and 140, clear of the seams.
                float gx = x + 16 + g * (w - 32) / 4 + rng.Next(-6, 6);
                float bend = rng.Next(-14, 14);
                sb.Append($"""<path d="M{F(gx)} 0 C{F(gx + bend)} 300 {F(gx - bend)} 700 {F(gx + bend * 0.6f)} 1000 S{F(gx)} 1250 {F(gx)} {F(Height)}" stroke="{t.Dark}" stroke-width="{F(rng.Next(2, 5))}" fill="none" opacity="0.28"/>""");
            }
            float ky = rng.Next(150, 1200), kx = x + rng.Next(30, w - 30);
            sb.Append($"""<ellipse cx="{F(kx)}" cy="{F(ky)}" rx="10" ry="22" fill="none" stroke="{t.Dark}" stroke-width="4" opacity="0.35"/><ellipse cx="{F(kx)}" cy="{F(ky)}" rx="4" ry="10" fill="{t.Dark}" opacity="0.35"/>""");
            // Seams are drawn only between boards, hence not for the first. The dark strip covers
            // 3 units on either side of the joint with a thin light edge to its right, and it must
            // follow this board's fill, which would otherwise hide half of it.
            if (i > 0) sb.Append($"""<rect x="{F(x - 3)}" width="6" height="{F(Height)}" fill="{t.Dark}" opacity="0.6"/><rect x="{F(x + 3)}" width="3" height="{F(Height)}" fill="{t.Light}" opacity="0.25"/>""");
        }
        return sb.ToString();
    }

    /// <summary>The motif on a staggered grid, each copy turned a little so the cloth does not look printed.</summary>
    private static string TileMotif(Motif motif, int seed)
    {
        // Steps match the shapes in MotifShape. A diamond is 72 wide and 104 tall, so its side
        // corners touch the next one; scallops and scales join in the same way. Such patterns must
        // not turn, as a rotation would break the joins, while the default motifs stand apart and
        // can.
        var (dx, dy, turn) = motif switch
        {
            Motif.Diamond or Motif.Tuft => (72f, 104f, false),
            Motif.Scallop => (60f, 26f, false),
            Motif.Scale => (40f, 20f, false),
            Motif.Hex => (76f, 66f, false),
            Motif.Zigzag => (80f, 40f, false),
            Motif.Dot => (64f, 64f, false),
            Motif.Damask => (150f, 170f, false),
            _ => (150f, 130f, true),
        };
        var rng = new Noise(seed * 31 + 7);
        var sb = new StringBuilder();
        int row = 0;
        // Both loops run one step past the canvas so that copies hanging over the right and bottom
        // edges are still drawn.
        for (float y = 0; y < Height + dy; y += dy, row++)
        {
            // Odd rows move right by half a step, which gives the stagger. A shape as wide as its
            // step still reaches the left edge: a scallop centred at 30 spans 0 to 60.
            float shift = row % 2 == 0 ? 0 : dx / 2;
            for (float x = shift; x < Width + dx; x += dx)
            {
                string rotate = turn ? $" rotate({F(rng.Next(-30, 30))})" : "";
                sb.Append($"""<use xlink:href="#m" transform="translate({F(x)} {F(y)}){rotate}"/>""");
            }
        }
        return sb.ToString();
    }

    /// <summary>A small repeatable random sequence, so a backdrop is the same every time it is built.</summary>
    private sealed class Noise(int seed)
    {
        /// <summary>
        /// Multiplying by a large odd number spreads neighbouring seeds apart, with unsigned
        /// wraparound. A state of zero would stay zero under the shifts in Next, and adding 1 keeps
        /// seed 0 from starting there.
        /// </summary>
        private uint state = (uint)seed * 2654435761u + 1u;

        /// <summary>
        /// Advances the state by an xorshift step, then maps its remainder onto 10,000 even steps
        /// from min up to just below max: Next(0, 1) gives 0 to 0.9999. Each call moves the
        /// sequence on, so the order of calls is part of the result.
        /// </summary>
        public float Next(float min, float max)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return min + (max - min) * (state % 10000) / 10000f;
        }
    }
}

/*
 * Draws what lies between a die face's body colour and its pips, and builds the pip outlines.
 * PaintFace calls PaintPattern on a canvas already in face units, then takes one outline from
 * PipShape and stamps it at each pip centre. All scatter comes from one seeded generator, so
 * adding, removing or reordering a random call changes how existing skins look. The caller owns a
 * returned path and must dispose it.
 */
using SkiaSharp;

namespace Pipwhistle.Engine.Dice;

internal static partial class DieArt
{
    /// <summary>
    /// A pattern with no case here paints nothing; Gradient is one, because PaintBody already
    /// handles it. Shapes may run past [-1, 1], and the clip set by RenderAtlas cuts them at the
    /// cell edge.
    /// </summary>
    private static void PaintPattern(SKCanvas canvas, DieSkin skin, int face)
    {
        // Each face gets its own scatter, but the same skin always paints the same way.
        var random = new Random(skin.Id * 31 + face);
        using var paint = new SKPaint { IsAntialias = true, Color = skin.PatternColor };
        switch (skin.Pattern)
        {
            case DiePattern.Speckle:
                for (var i = 0; i < 320; i++)
                {
                    paint.Color = skin.PatternColor.WithAlpha((byte)random.Next(110, 230));
                    // Squaring the random value favours small specks: radii run from 0.008 to
                    // 0.028, and a draw of 0.5 gives 0.013.
                    canvas.DrawCircle(Next(random, 1.15f), Next(random, 1.15f), 0.008f + 0.02f * (float)Math.Pow(random.NextDouble(), 2), paint);
                }
                break;
            case DiePattern.Marble:
                PaintMarble(canvas, skin, random, paint);
                break;
            case DiePattern.Stripes:
                canvas.Save();
                canvas.RotateDegrees(-35);
                paint.Color = skin.PatternColor.WithAlpha(235);
                // Stripes are 0.24 wide with gaps of 0.32. The reach of 2 exceeds the face's half
                // diagonal, about 1.41, so the corners stay covered after the turn.
                for (var x = -2f; x < 2f; x += 0.56f)
                    canvas.DrawRect(new SKRect(x, -2, x + 0.24f, 2), paint);
                canvas.Restore();
                break;
            case DiePattern.Stars:
                using (var star = StarPath(5, 1, 0.45f))
                {
                    for (var i = 0; i < 9; i++)
                    {
                        paint.Color = skin.PatternColor.WithAlpha((byte)random.Next(150, 240));
                        var s = 0.05f + 0.07f * (float)random.NextDouble();
                        canvas.Save();
                        canvas.Translate(Next(random, 1), Next(random, 1));
                        // A five-pointed star looks the same after 72 degrees, so larger angles
                        // would add nothing.
                        canvas.RotateDegrees(random.Next(0, 72));
                        canvas.Scale(s);
                        canvas.DrawPath(star, paint);
                        canvas.Restore();
                    }
                }
                break;
            case DiePattern.Dots:
                paint.Color = skin.PatternColor.WithAlpha(220);
                // Odd rows shift by half a column. In two's complement -3 & 1 is also 1, so the
                // stagger holds for rows above the centre too.
                for (var row = -3; row <= 3; row++)
                    for (var col = -3; col <= 3; col++)
                        canvas.DrawCircle(col * 0.4f + (row & 1) * 0.2f, row * 0.36f, 0.075f, paint);
                break;
        }
    }

    /// <summary>
    /// Each vein is stroked twice, a wide faint blur under a thin sharp core, and turned about the
    /// face centre.
    /// </summary>
    private static void PaintMarble(SKCanvas canvas, DieSkin skin, Random random, SKPaint paint)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeCap = SKStrokeCap.Round;
        using var builder = new SKPathBuilder();
        for (var i = 0; i < 6; i++)
        {
            builder.Reset();
            var y = Next(random, 1.1f);
            builder.MoveTo(-1.3f, y);
            // Six segments start at -1.3, -0.8 and so on to 1.2, so a vein ends at 1.7, past the
            // face edge.
            for (var x = -1.3f; x < 1.3f; x += 0.5f)
            {
                var y1 = y + Next(random, 0.45f);
                var y2 = y + Next(random, 0.45f);
                // Both control heights use the old y; only then does y drift, and the next segment
                // starts from there, which keeps the vein unbroken.
                y += Next(random, 0.3f);
                builder.CubicTo(x + 0.17f, y1, x + 0.34f, y2, x + 0.5f, y);
            }
            using var vein = builder.Detach();
            canvas.Save();
            canvas.RotateDegrees(random.Next(-50, 50));
            using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.035f))
            {
                paint.MaskFilter = blur;
                paint.StrokeWidth = 0.05f + 0.12f * (float)random.NextDouble();
                paint.Color = skin.PatternColor.WithAlpha(90);
                canvas.DrawPath(vein, paint);
            }
            // The blur is disposed by now, and the core must be drawn without it to stay sharp.
            paint.MaskFilter = null;
            paint.StrokeWidth = 0.012f + 0.012f * (float)random.NextDouble();
            paint.Color = skin.PatternColor.WithAlpha(200);
            canvas.DrawPath(vein, paint);
            canvas.Restore();
        }
        // Hands the caller's paint back in fill mode.
        paint.Style = SKPaintStyle.Fill;
    }

    /// <summary>
    /// Maps a draw from 0..1 to -spread..spread: 0.75 with spread 1.1 gives 0.55.
    /// </summary>
    private static float Next(Random random, float spread) => ((float)random.NextDouble() * 2 - 1) * spread;

    /// <summary>The pip outline at radius 1 around the origin.</summary>
    private static SKPath PipShape(PipStyle style)
    {
        switch (style)
        {
            case PipStyle.Star:
                return StarPath(5, 1.2f, 0.56f);
            case PipStyle.Heart:
                // With y down, the outline starts at the bottom tip. The last two curves mirror
                // the first two in reverse order, so change both halves together.
                var heart = new SKPathBuilder();
                heart.MoveTo(0, 1.0f);
                heart.CubicTo(-0.35f, 0.7f, -1.15f, 0.25f, -1.1f, -0.35f);
                heart.CubicTo(-1.05f, -0.95f, -0.25f, -1.15f, 0, -0.55f);
                heart.CubicTo(0.25f, -1.15f, 1.05f, -0.95f, 1.1f, -0.35f);
                heart.CubicTo(1.15f, 0.25f, 0.35f, 0.7f, 0, 1.0f);
                heart.Close();
                return heart.Detach();
            case PipStyle.Gem:
                var gem = new SKPathBuilder();
                for (var i = 0; i < 6; i++)
                {
                    // Corners are 60 degrees apart; the quarter turn back puts the first at the
                    // top.
                    var a = MathF.PI / 3 * i - MathF.PI / 2;
                    var p = new SKPoint(1.08f * MathF.Cos(a), 1.08f * MathF.Sin(a));
                    if (i == 0) gem.MoveTo(p); else gem.LineTo(p);
                }
                gem.Close();
                return gem.Detach();
            default:
                var round = new SKPathBuilder();
                round.AddCircle(0, 0, 1);
                return round.Detach();
        }
    }

    /// <summary>
    /// Alternates outer and inner corners, starting with a tip at the top. Five points give ten
    /// corners, 36 degrees apart.
    /// </summary>
    private static SKPath StarPath(int points, float outer, float inner)
    {
        var path = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var r = (i & 1) == 0 ? outer : inner;
            var a = MathF.PI * i / points - MathF.PI / 2;
            var p = new SKPoint(r * MathF.Cos(a), r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path.Detach();
    }
}

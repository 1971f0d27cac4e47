/*
 * Paints the emitter's live particles, the first `alive` entries of the pool, which other methods
 * of the class fill and age. Draw sends them either through a sprite sheet in one atlas call or,
 * for coins and an empty palette, through one set of canvas calls per particle. Both routes derive
 * opacity and size from the share of life used, so a change to one belongs in the other. The shape
 * routines also paint the sheet's cells, and they share one mutable paint, so each sets its colour
 * before drawing.
 */
using SkiaSharp;

namespace Pipwhistle.Engine.Particles;

public sealed partial class ParticleEmitter
{
    /// <summary>
    /// Radius 1, so scaling the canvas by half a particle's size fits the star to it. Static paths
    /// serve every emitter, which is why OnDestroy leaves them alone.
    /// </summary>
    private static readonly SKPath StarPath = MakeStar(5, 1f, 0.45f);
    private static readonly SKPath SparklePath = MakeStar(4, 1f, 0.22f);
    private readonly SKPaint paint = new() { IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <remarks>Particles fly wherever their motion takes them.</remarks>
    protected internal override float Overhang => float.PositiveInfinity;

    public override void Draw(SKCanvas canvas, float width, float height, float alpha)
    {
        if (alive == 0) return;
        // Coins carry art of their own at each size, and an empty palette has nothing to put in a sprite sheet.
        if (Palette.Length == 0 || (Shapes & ParticleShape.Coin) != 0) DrawEach(canvas, alpha);
        else DrawBatched(canvas, alpha);
    }

    private void DrawBatched(SKCanvas canvas, float alpha)
    {
        var m = canvas.TotalMatrix;
        // The root of the determinant is the pixels per unit whatever the rotation: a quarter turn
        // at scale 2 has ScaleX 0 and skews of -2 and 2, giving √4 = 2.
        EnsureAtlas(MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY)));
        EnsureBatch();
        var tint = Color;
        var baseAlpha = alpha * tint.Alpha / 255f;
        var used = 0;
        for (var i = 0; i < alive; i++)
        {
            ref var p = ref pool[i];
            var life = p.Age / p.Life;
            var a = baseAlpha * Fade(life);
            if (a <= 0.003f) continue;
            // `used` advances only for visible particles, so the filled slots stay contiguous.
            // Size runs linearly to EndSize: with EndSize 0.5 at half life the factor is 0.75.
            Batch(used++, ref p, p.Size * (1 + (EndSize - 1) * life), a, tint);
        }
        if (used == 0) return;
        // The atlas call takes the whole arrays, which are as long as the pool, so slots beyond
        // `used` must be blanked or particles from an earlier frame would show again.
        for (var i = used; i < xforms.Length; i++)
        {
            xforms[i] = default;
            tints[i] = SKColors.Transparent;
            spriteOf[i] = cells[0];
        }
        // Modulate multiplies sprite by tint: white strips and discs take the particle's colour,
        // while stars and sparkles, coloured in the sheet, get a white tint that only carries
        // opacity.
        canvas.DrawAtlas(atlas, spriteOf, xforms, tints, SKBlendMode.Modulate, AtlasSampling, atlasPaint);
    }

    /// <summary>
    /// The lower ramp wins where the two overlap, and a zero fraction skips its division. With
    /// FadeIn 0.05, life 0.025 gives 0.5; with FadeOut 0.3, life 0.85 also gives 0.5.
    /// </summary>
    private float Fade(float life)
    {
        var fade = 1f;
        if (FadeIn > 0 && life < FadeIn) fade = life / FadeIn;
        if (FadeOut > 0 && life > 1 - FadeOut) fade = Math.Min(fade, (1 - life) / FadeOut);
        return fade;
    }

    internal void DrawEach(SKCanvas canvas, float alpha)
    {
        var tint = Color;
        var baseAlpha = alpha * tint.Alpha / 255f;
        for (var i = 0; i < alive; i++)
        {
            ref var p = ref pool[i];
            var life = p.Age / p.Life;
            var a = baseAlpha * Fade(life);
            if (a <= 0.003f) continue;
            var size = p.Size * (1 + (EndSize - 1) * life);
            // Saved per particle because the star and sparkle routines leave the canvas scaled.
            canvas.Save();
            canvas.Translate(p.Position.X, p.Position.Y);
            canvas.RotateDegrees(p.Rotation);
            switch (p.Shape)
            {
                case ParticleShape.Star: DrawStar(canvas, size, Tinted(p.Color, tint), a); break;
                case ParticleShape.Sparkle: DrawSparkle(canvas, size, Tinted(p.Color, tint), a); break;
                case ParticleShape.Circle:
                    paint.Color = Tinted(p.Color, tint).WithAlpha(ToByte(a));
                    canvas.DrawCircle(0, 0, size / 2, paint);
                    break;
                case ParticleShape.Coin: DrawCoin(canvas, size, MathF.Cos(p.Flutter), a); break;
                default: DrawConfetti(canvas, size, MathF.Cos(p.Flutter), Tinted(p.Color, tint), a); break;
            }
            canvas.Restore();
        }
    }

    private void DrawConfetti(SKCanvas canvas, float size, float flip, SKColor color, float a)
    {
        // A paper strip turning in the air: its width follows the flip, and its back is a shade darker.
        var w = size * MathF.Max(0.12f, MathF.Abs(flip));
        var h = size * 0.55f;
        // Sheet strips are drawn with a positive flip, so Batch darkens the back through its tint;
        // the 0.72 here and there must agree.
        paint.Color = (flip < 0 ? Shade(color, 0.72f) : color).WithAlpha(ToByte(a));
        canvas.DrawRect(-w / 2, -h / 2, w, h, paint);
    }

    private void DrawStar(SKCanvas canvas, float size, SKColor color, float a)
    {
        var r = size / 2;
        canvas.Scale(r);
        paint.Color = Shade(color, 0.8f).WithAlpha(ToByte(a));
        canvas.DrawPath(StarPath, paint);
        canvas.Scale(0.62f);
        // The shift is in already reduced units: 0.12 × 0.62 moves the highlight about 0.07 of the
        // radius left.
        canvas.Translate(-0.12f, -0.14f);
        paint.Color = Lighten(color, 0.35f).WithAlpha(ToByte(a));
        canvas.DrawPath(StarPath, paint);
    }

    private void DrawSparkle(SKCanvas canvas, float size, SKColor color, float a)
    {
        var r = size / 2;
        paint.Color = Lighten(color, 0.5f).WithAlpha(ToByte(a * 0.35f));
        // Drawn before the scaling, so this radius is still in particle units.
        canvas.DrawCircle(0, 0, r * 0.55f, paint);
        canvas.Scale(r);
        paint.Color = Lighten(color, 0.7f).WithAlpha(ToByte(a));
        canvas.DrawPath(SparklePath, paint);
    }

    private void DrawCoin(SKCanvas canvas, float size, float flip, float a)
    {
        var w = size * MathF.Max(0.15f, MathF.Abs(flip));
        if (CoinSprite is { } sprite)
        {
            var scale = canvas.TotalMatrix.ScaleX;
            var px = Math.Max(1, (int)MathF.Ceiling(size * MathF.Abs(scale)));
            var image = sprite.GetImage(px, px, canvas);
            paint.Color = SKColors.White.WithAlpha(ToByte(a));
            canvas.DrawImage(image, SKRect.Create(-w / 2, -size / 2, w, size), new SKSamplingOptions(SKFilterMode.Linear), paint);
            return;
        }
        var rect = SKRect.Create(-w / 2, -size / 2, w, size);
        paint.Color = new SKColor(0xB5, 0x6F, 0x0B).WithAlpha(ToByte(a));
        canvas.DrawOval(rect, paint);
        // A negative inflate insets both sides. The horizontal inset shrinks with the flip, so the
        // rim narrows along with the coin: at size 100 face-on the width goes from 100 to 84, then
        // 64.
        rect.Inflate(-size * 0.08f * MathF.Abs(flip), -size * 0.08f);
        paint.Color = new SKColor(0xF5, 0xA6, 0x23).WithAlpha(ToByte(a));
        canvas.DrawOval(rect, paint);
        rect.Inflate(-size * 0.1f * MathF.Abs(flip), -size * 0.1f);
        paint.Color = new SKColor(0xFF, 0xD8, 0x4D).WithAlpha(ToByte(a));
        canvas.DrawOval(rect, paint);
    }

    /// <summary>
    /// Multiplies channel by channel, so 200 under a tint of 128 gives 100. The tint's alpha is
    /// left out because callers fold it into the opacity they set afterwards.
    /// </summary>
    private static SKColor Tinted(SKColor c, SKColor tint) =>
        tint == SKColors.White ? c : new SKColor((byte)(c.Red * tint.Red / 255), (byte)(c.Green * tint.Green / 255), (byte)(c.Blue * tint.Blue / 255));

    private static SKColor Shade(SKColor c, float k) => new((byte)(c.Red * k), (byte)(c.Green * k), (byte)(c.Blue * k));

    private static SKColor Lighten(SKColor c, float k) =>
        new((byte)(c.Red + (255 - c.Red) * k), (byte)(c.Green + (255 - c.Green) * k), (byte)(c.Blue + (255 - c.Blue) * k));

    private static byte ToByte(float a) => (byte)Math.Clamp(a * 255, 0, 255);

    private static SKPath MakeStar(int points, float outer, float inner)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Starts at the top, since y points down, and steps half a point at a time: 36 degrees
            // for five points, alternating outer and inner radius.
            var angle = -MathF.PI / 2 + i * MathF.PI / points;
            var x = r * MathF.Cos(angle);
            var y = r * MathF.Sin(angle);
            if (i == 0) path.MoveTo(x, y);
            else path.LineTo(x, y);
        }
        path.Close();
        return path.Detach();
    }

    protected internal override void OnDestroy()
    {
        paint.Dispose();
        atlasPaint.Dispose();
        atlas?.Dispose();
        atlas = null;
    }
}

/*
 * Checks the particle emitter and the ray burst by drawing them on off-screen Skia surfaces and
 * reading the pixels back. The constructor puts both on one stage the size of the surfaces, and
 * the tests move time only through `w`, so a frame's state stays still until the next step and can
 * be drawn more than once. Render paints the full scene over an opaque background, while Snapshot
 * draws the confetti alone to find where it is. Build counters on the two components show whether
 * cached drawing data is reused between frames.
 */
using Pipwhistle.Engine.Particles;
using SkiaSharp;

namespace Pipwhistle.Engine.Tests.Particles;

public sealed class ParticleTests : IDisposable
{
    private readonly MotionWorld w = new();
    private readonly ParticleEmitter confetti;
    private readonly RayBurst rays;

    /// <summary>
    /// The field initialiser of `w` runs before this body, so a world already exists when the game
    /// objects are made.
    /// </summary>
    public ParticleTests()
    {
        var stage = new GameObject("stage");
        stage.Transform.SizeDelta = new(750, 1334);
        var raysGo = new GameObject("rays", stage);
        raysGo.Transform.SizeDelta = new(760, 760);
        rays = raysGo.AddComponent<RayBurst>();
        var confettiGo = new GameObject("confetti", stage);
        confettiGo.Transform.SizeDelta = new(750, 1334);
        confetti = confettiGo.AddComponent<ParticleEmitter>();
        confetti.Shapes = ParticleShape.Confetti | ParticleShape.Star | ParticleShape.Sparkle;
        confetti.Capacity = 150;
    }

    public void Dispose() => w.Dispose();

    [Fact]
    public void A_burst_flies_up_falls_back_and_dies_out_within_its_pool()
    {
        // Asking for 200 with a capacity of 150 leaves 150 alive: the surplus is dropped, and the
        // pool does not grow. The count is right before any frame is stepped.
        confetti.Burst(200);
        Assert.Equal(150, confetti.AliveCount);
        w.Seconds(0.3);
        // Canvas y grows downwards, so rising means a smaller mean: it must be under 667 - 100 =
        // 567. The mean is taken over covered pixels, not particles, so bigger shapes weigh more.
        var risen = Snapshot().Average(p => p.Y);
        Assert.True(risen < 1334 / 2f - 100, $"the burst rises (mean y {risen})");
        w.Seconds(1);
        Assert.True(Snapshot().Average(p => p.Y) > risen, "gravity brings it down");
        w.Seconds(3);
        Assert.False(confetti.IsAlive);
    }

    [Fact]
    public void A_stream_emits_at_its_rate_until_stopped()
    {
        confetti.Rate = 60;
        confetti.Play(seconds: 0.5f);
        w.Seconds(0.5);
        // 60 a second for half a second is 30 particles; the range leaves room for rounding at the
        // first and last frame. Emission has ended by now, but the particles already out live on.
        Assert.InRange(confetti.AliveCount, 28, 31);
        Assert.False(confetti.IsEmitting);
        Assert.True(confetti.IsAlive);
    }

    [Fact]
    public void Confetti_and_rays_draw_the_festive_colours_and_a_steady_frame_allocates_nothing()
    {
        confetti.Burst(120);
        w.Seconds(0.4);
        using var surface = SKSurface.Create(new SKImageInfo(750, 1334));
        Render(surface.Canvas);
        // The render above has already built what is made on first draw, so the measured frames
        // see only the steady cost.
        w.Step();
        var allocated = Allocations.OnThisThread(() =>
        {
            for (var i = 0; i < 10; i++)
            {
                w.Step();
                Render(surface.Canvas);
            }
        });
        // The image is taken after the measured frames, which keeps its own allocation out of the
        // count.
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        var hues = new HashSet<string>();
        for (var y = 0; y < 1334; y += 3)
            for (var x = 0; x < 750; x += 3)
            {
                var c = pixels.GetPixelColor(x, y);
                if (Near(c, 0x4D, 0xB8, 0xFF)) hues.Add("sky");
                if (Near(c, 0xFF, 0x7A, 0x66)) hues.Add("coral");
                if (Near(c, 0x5B, 0xCB, 0x4F)) hues.Add("go");
                if (Near(c, 0x9B, 0x6B, 0xFF)) hues.Add("plum");
            }
        Assert.Equal(new[] { "coral", "go", "plum", "sky" }, hues.Order());
        // The bound allows about 409 bytes a frame, so a little noise passes but a new list or
        // paint per particle would not.
        Assert.True(allocated < 4096, $"ten frames allocated {allocated} bytes");
    }

    [Fact]
    public void The_swarm_drawn_from_its_sprite_sheet_looks_as_drawn_shape_by_shape_and_the_sheet_is_made_once()
    {
        confetti.Burst(150);
        w.Seconds(0.5);
        using var batched = SKSurface.Create(new SKImageInfo(750, 1334));
        using var each = SKSurface.Create(new SKImageInfo(750, 1334));
        batched.Canvas.Clear(SKColors.Black);
        each.Canvas.Clear(SKColors.Black);
        // No frame is stepped between the two draws, so both show the same particles in the same
        // places.
        confetti.Draw(batched.Canvas, 750, 1334, 1);
        confetti.DrawEach(each.Canvas, 1);
        using var a = batched.Snapshot();
        using var b = each.Snapshot();
        using var pa = a.PeekPixels();
        using var pb = b.PeekPixels();
        long diff = 0, lit = 0;
        for (var y = 0; y < 1334; y++)
            for (var x = 0; x < 750; x++)
            {
                var ca = pa.GetPixelColor(x, y);
                var cb = pb.GetPixelColor(x, y);
                // Lit pixels are counted in the shape-by-shape picture alone, but differences are
                // summed over the whole surface, so a stray sprite on a dark area still counts
                // against the sheet.
                if (cb.Red + cb.Green + cb.Blue > 60) lit++;
                diff += Math.Abs(ca.Red - cb.Red) + Math.Abs(ca.Green - cb.Green) + Math.Abs(ca.Blue - cb.Blue);
            }
        // This also keeps the division below meaningful. With 10000 lit pixels, for example, the
        // summed difference must stay under 6 * 3 * 10000 = 180000.
        Assert.True(lit > 5000, $"the swarm covers {lit} pixels");
        // Only the anti-aliased rims may differ, by a little.
        Assert.True(diff / (3.0 * lit) < 6, $"mean difference {diff / (3.0 * lit):0.00} per lit channel");

        for (var i = 0; i < 30; i++)
        {
            w.Step();
            confetti.Draw(batched.Canvas, 750, 1334, 1);
        }
        Assert.Equal(1, confetti.AtlasBuilds);
        // A new palette makes the old sheet stale, so the count must have gone up by the end of
        // the next draw.
        confetti.Palette = [new SKColor(0xFF, 0xFF, 0xFF)];
        confetti.Draw(batched.Canvas, 750, 1334, 1);
        Assert.Equal(2, confetti.AtlasBuilds);
    }

    [Fact]
    public void Turning_rays_are_meshed_once_and_a_burst_growing_in_only_at_steps_of_its_size()
    {
        using var surface = SKSurface.Create(new SKImageInfo(750, 1334));
        for (var i = 0; i < 60; i++)
        {
            w.Step();
            Render(surface.Canvas);
        }
        Assert.Equal(1, rays.MeshBuilds);

        // Grown from a third to the full size over half a second, as the celebration does.
        for (var i = 0; i <= 30; i++)
        {
            w.Step();
            surface.Canvas.Save();
            // The scale runs from 0.3 at i = 0 through 0.65 at i = 15 to 1 at i = 30, a different
            // size in each of the 31 frames.
            surface.Canvas.Scale(0.3f + 0.7f * i / 30);
            Render(surface.Canvas);
            surface.Canvas.Restore();
        }
        // At least one rebuild must follow the growth, but at most 15 beyond the first, about one
        // for every two frames.
        Assert.InRange(rays.MeshBuilds, 2, 16);
    }

    [Fact]
    public void Rays_are_lit_along_their_wedges_with_soft_edges_and_leave_the_gaps_and_the_rim_alone()
    {
        using var surface = SKSurface.Create(new SKImageInfo(760, 760));
        surface.Canvas.Clear(SKColors.Black);
        // Sixteen rays stand 360 / 16 = 22.5 degrees apart. Pulse and angle are fixed at zero so
        // that the sample angles below hit known places.
        rays.RayCount = 16;
        rays.Pulse = 0;
        rays.SetAngle(0);
        rays.Draw(surface.Canvas, 760, 760, 1);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        // Reads the pixel at a polar position around the centre (380, 380) and sums its channels,
        // giving 0 to 765. As y grows downwards, positive degrees turn clockwise.
        int Lum(float radius, float degrees)
        {
            var c = pixels.GetPixelColor((int)(380 + radius * MathF.Cos(degrees * MathF.PI / 180)), (int)(380 + radius * MathF.Sin(degrees * MathF.PI / 180)));
            return c.Red + c.Green + c.Blue;
        }
        // The front wedge lies along 0 degrees, 3.8 either side; the back fan's wedges, turned by a quarter step, span
        // -1.4 to 12.6 and -23.9 to -9.9, so -7 is between them all.
        Assert.True(Lum(200, 0) > 250, $"a ray is lit ({Lum(200, 0)})");
        Assert.True(Lum(200, 0) > Lum(330, 0) + 100, "and fades towards the rim");
        Assert.True(Lum(200, -7) < 30, $"between the fans it is dark ({Lum(200, -7)})");
        // 530 * cos 45° is about 374.8, so these samples are at (754, 754) and (5, 754): inside
        // the square surface, but beyond the 380 radius of the rays.
        Assert.Equal(0, Lum(530, 45) + Lum(530, 135));
        Assert.True(Lum(378, 0) < 12, $"at the rim the rays have faded out ({Lum(378, 0)})");
        // Across an edge of a front wedge the light steps down through a shade between, not from lit to unlit at once:
        // where the edge crosses a pixel, that pixel is partly lit.
        var edge = 360f / 16 * 0.34f / 2;
        var soft = 0;
        var crossings = 0;
        for (var r = 150; r <= 350; r += 5)
        {
            var shades = new List<int>();
            // `d` is a distance in pixels along the arc, turned into degrees for this radius: at r
            // = 200 one pixel is about 0.29 degrees. The sweep thus covers two pixels either side
            // of the edge at any radius.
            for (var d = -2f; d <= 2f; d += 0.1f) shades.Add(Lum(r, edge + d * 180 / MathF.PI / r));
            var (lo, hi) = (shades.Min(), shades.Max());
            // Where the ray is too faint there is no edge to judge, so that radius counts neither
            // for nor against.
            if (hi - lo < 30) continue;
            crossings++;
            // A shade counts as between when it is more than a fifth away from both ends: with lo
            // = 50 and hi = 250 it must lie above 90 and below 210.
            if (shades.Exists(v => v > lo + (hi - lo) / 5 && v < hi - (hi - lo) / 5)) soft++;
        }
        Assert.True(crossings > 20, $"the edge is seen ({crossings})");
        Assert.True(soft * 3 > crossings, $"{soft} of {crossings} crossings are soft");
    }

    [Fact]
    public void Pictures_of_a_celebration()
    {
        // Pictures are written only when the variable names a folder; otherwise the test passes
        // without drawing.
        var folder = Environment.GetEnvironmentVariable("PIPWHISTLE_PICTURES");
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        confetti.Burst(150);
        var moments = new[] { 0.1, 0.35, 0.8, 1.5 };
        using var sheet = SKSurface.Create(new SKImageInfo(375 * moments.Length, 667));
        sheet.Canvas.Clear(SKColors.Black);
        using var frame = SKSurface.Create(new SKImageInfo(750, 1334));
        var done = 0.0;
        for (var i = 0; i < moments.Length; i++)
        {
            // Moments are counted from the burst but Seconds takes a duration, so only the gap is
            // stepped: 6, 15, 27 and 42 frames.
            w.Seconds(moments[i] - done);
            done = moments[i];
            Render(frame.Canvas);
            using var image = frame.Snapshot();
            sheet.Canvas.DrawImage(image, SKRect.Create(375 * i, 0, 375, 667), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            if (i == 1) Save(image, Path.Combine(folder, "celebration.png"));
        }
        using var all = sheet.Snapshot();
        Save(all, Path.Combine(folder, "celebration.sheet.png"));
    }

    private static void Save(SKImage image, string path)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>
    /// Made once for the class, so Render adds no paint or shader to the allocation count.
    /// </summary>
    private static readonly SKPaint Felt = new()
    {
        Shader = SKShader.CreateRadialGradient(new SKPoint(375, 0), 1400, [new SKColor(0x14, 0x65, 0x5F), new SKColor(0x0A, 0x3B, 0x40)], SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// The felt covers the whole surface, so a surface can be reused without clearing. The
    /// translation puts the centre of the 760-wide ray box at (375, 667), and restoring the canvas
    /// keeps the confetti from shifting with it.
    /// </summary>
    private void Render(SKCanvas canvas)
    {
        canvas.DrawRect(0, 0, 750, 1334, Felt);
        canvas.Save();
        canvas.Translate(375 - 380, 667 - 380);
        rays.Draw(canvas, 760, 760, 1);
        canvas.Restore();
        confetti.Draw(canvas, 750, 1334, 1);
    }

    /// <summary>
    /// Samples every fourth pixel both ways and returns those more than half opaque. The clear
    /// background makes alpha mean confetti. With nothing visible the list is empty, and Average on
    /// it would throw.
    /// </summary>
    private List<SKPoint> Snapshot()
    {
        using var surface = SKSurface.Create(new SKImageInfo(750, 1334));
        surface.Canvas.Clear(SKColors.Transparent);
        confetti.Draw(surface.Canvas, 750, 1334, 1);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        var points = new List<SKPoint>();
        for (var y = 0; y < 1334; y += 4)
            for (var x = 0; x < 750; x += 4)
                if (pixels.GetPixelColor(x, y).Alpha > 128) points.Add(new SKPoint(x, y));
        return points;
    }

    /// <summary>
    /// Each channel may be off by at most 11; alpha is ignored.
    /// </summary>
    private static bool Near(SKColor c, int r, int g, int b) =>
        Math.Abs(c.Red - r) < 12 && Math.Abs(c.Green - g) < 12 && Math.Abs(c.Blue - b) < 12;

}

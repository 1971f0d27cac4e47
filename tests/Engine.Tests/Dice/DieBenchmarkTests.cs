/*
 * Runs three loops over one raster canvas: the bare frame, the frame with tumbling dice, and the
 * frame with dice at rest. Each loop leaves its warm-up frames out of its list, and Percentile
 * reduces the lists to the printed figures. The same views serve the second and third loops, so
 * the resting loop begins by setting their faces outright. DrawDie times a single die, while the
 * bare and busy figures cover whole frames.
 */
using System.Diagnostics;
using Pipwhistle.Engine.Dice;
using SkiaSharp;
using Xunit.Abstractions;

namespace Pipwhistle.Engine.Tests.Dice;

/// <summary>
/// Draw times of the dice on the full design canvas, reported rather than asserted: against a bare
/// frame (a gradient and a hundred rounded rectangles), five dice tumbling over that frame, and dice at rest.
/// </summary>
public class DieBenchmarkTests(ITestOutputHelper output)
{
    private const int Dice = 5;
    private const float DieSize = 120;
    private const int Frames = 240;
    /// <summary>
    /// These frames are drawn but not recorded, which keeps JIT compilation and other first-use
    /// costs out of the figures. The 240 frames that count give 1200 single-die times.
    /// </summary>
    private const int Warmup = 30;

    [Fact]
    public void Die_draw_times_are_reported()
    {
        using var surface = SKSurface.Create(new SKImageInfo(750, 1334, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        var canvas = surface.Canvas;
        using var table = new BareFrame();

        var bare = new List<double>();
        for (var f = 0; f < Warmup + Frames; f++)
        {
            var start = Stopwatch.GetTimestamp();
            table.Draw(canvas);
            // Flushing inside the timed span charges any pending drawing to this frame.
            canvas.Flush();
            if (f >= Warmup) bare.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        // A fixed seed repeats the same throws on each run, so runs differ in speed and not in
        // what is drawn.
        var random = new Random(5);
        var views = new DieView[Dice];
        for (var i = 0; i < Dice; i++) views[i] = new DieView();
        var tumbling = new List<double>();
        var busy = new List<double>();
        for (var f = 0; f < Warmup + Frames; f++)
        {
            var frameStart = Stopwatch.GetTimestamp();
            table.Draw(canvas);
            for (var i = 0; i < Dice; i++)
            {
                // A die that has landed is thrown again at once, so the loop measures only dice in
                // motion. Durations run from 1.2 to 1.6 s by index, which keeps the dice from
                // landing together.
                if (!views[i].IsTumbling) views[i].Tumble(1 + random.Next(6), 1.2f + 0.1f * i, random);
                views[i].Step(1 / 60f);
                // This time covers the die's Draw alone, while frameStart also takes in the table,
                // the steps and the flush.
                var time = DrawDie(canvas, views[i], i);
                if (f >= Warmup) tumbling.Add(time);
            }
            canvas.Flush();
            if (f >= Warmup) busy.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
        }

        // Shows faces 1 to 5 with quarter turns 0, 1, 2, 3 and 0, which ends any toss still
        // running from the loop above.
        for (var i = 0; i < Dice; i++) views[i].SetFaceInstant(1 + i, i % 4);
        var resting = new List<double>();
        for (var f = 0; f < Warmup + Frames; f++)
        {
            table.Draw(canvas);
            for (var i = 0; i < Dice; i++)
            {
                // Step still runs for a resting die but lies outside the timed span, so the figure
                // is for drawing only.
                views[i].Step(1 / 60f);
                var time = DrawDie(canvas, views[i], i);
                if (f >= Warmup) resting.Add(time);
            }
        }

        output.WriteLine($"bare frame (gradient and 100 rounded rectangles): {Figures(bare)} ms");
        output.WriteLine($"tumbling die at {DieSize} px: {Figures(tumbling)} ms");
        output.WriteLine($"die at rest at {DieSize} px: {Figures(resting)} ms");
        output.WriteLine($"bare frame with {Dice} dice tumbling: {Figures(busy)} ms, {Median(busy) / Median(bare):F2} x the bare frame");
        // A loose guard against a pathological slowdown only.
        Assert.True(Median(tumbling) < 25, $"a tumbling die took {Median(tumbling):F3} ms");
    }

    private static double DrawDie(SKCanvas canvas, DieView view, int slot)
    {
        canvas.Save();
        // Slots start at x = 15, 159, 303, 447 and 591, so the last 120 px die ends at 711, inside
        // the 750 px canvas.
        canvas.Translate(15 + slot * 144, 1000);
        var start = Stopwatch.GetTimestamp();
        view.Draw(canvas, DieSize, DieSize, 1);
        var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        canvas.Restore();
        return time;
    }

    private static string Figures(List<double> times) => $"median {Median(times):F3}, 99th percentile {Percentile(times, 0.99):F3}";

    private static double Median(List<double> times) => Percentile(times, 0.5);

    private static double Percentile(List<double> times, double share)
    {
        var sorted = times.Order().ToArray();
        // Takes the sorted entry at share × count, rounded down: with 240 times, the median is
        // index 120 and the 99th percentile index 237. The Min keeps a share of 1 on the last
        // entry. The list must hold at least one time.
        return sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
    }

    /// <summary>What a bare window draws each frame: a felt gradient and a hundred rounded cards.</summary>
    private sealed class BareFrame : IDisposable
    {
        private readonly SKPaint felt = new()
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 1334), [new SKColor(0x14, 0x65, 0x5F), new SKColor(0x0A, 0x3B, 0x40)], SKShaderTileMode.Clamp),
        };
        private readonly SKPaint card = new() { IsAntialias = true };

        public void Draw(SKCanvas canvas)
        {
            canvas.DrawRect(0, 0, 750, 1334, felt);
            for (var i = 0; i < 100; i++)
            {
                card.Color = i % 2 == 0 ? new SKColor(0xFF, 0xF7, 0xE6) : new SKColor(0xF1, 0xE2, 0xC3);
                // Integer arithmetic lays the cards out in ten columns and ten rows: i = 37 is
                // column 7, row 3, so x = 514 and y = 360. The last row ends at y = 910, above the
                // dice drawn from y = 1000.
                var x = 24 + i % 10 * 70;
                var y = 120 + i / 10 * 80;
                canvas.DrawRoundRect(new SKRect(x, y, x + 62, y + 70), 16, 16, card);
            }
        }

        public void Dispose()
        {
            felt.Dispose();
            card.Dispose();
        }
    }
}

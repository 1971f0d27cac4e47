/*
 * Draws a fixed, simple picture 600 times through the game's own kind of window and reports how
 * long the frames took, when the first one was up and how much memory the process held. The window
 * is opened by the same environment setting as in GameBench, so both benches draw through the same
 * kind of presenter and their figures can be compared.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Pipwhistle.Desktop.Window;
using SkiaSharp;

namespace Pipwhistle.Workbench.Bench;

/// <summary>
/// The floor the game is measured against: the same window and presenter drawing a gradient and a hundred labelled
/// rounded rectangles a frame, the least a screen of this game could cost.
/// </summary>
public static class FloorBench
{
    private const int Frames = 600;

    public static JsonObject Run()
    {
        var window = AppWindow.Open(Environment.GetEnvironmentVariable("PIPWHISTLE_RENDER") == "memory", saved: null);
        try
        {
            using var fill = new SKPaint { IsAntialias = true };
            using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White };
            using var font = new SKFont(SKTypeface.Default, 22);
            var labels = Enumerable.Range(1, 100).Select(i => "Box " + i).ToArray();
            var stats = new FrameStats("floor");
            // Draw captures this variable and the loop below counts with it, so each present sees
            // the current frame number.
            var frame = 0;
            void Draw(SKCanvas canvas)
            {
                var (w, h) = (window.PixelWidth, window.PixelHeight);
                using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                    [new SKColor(0x1F, 0x6F, 0x6A), new SKColor(0x0B, 0x2E, 0x33)], SKShaderTileMode.Clamp);
                fill.Shader = shader;
                canvas.DrawRect(0, 0, w, h, fill);
                // The shader is disposed when Draw returns, and while set it would paint the boxes
                // with the gradient in place of their colour.
                fill.Shader = null;
                var cell = new SKSize(w / 10f, h / 10f);
                for (var i = 0; i < 100; i++)
                {
                    // Each frame moves the boxes a little, so every frame is a real one.
                    var x = i % 10 * cell.Width + (frame + i) % 7;
                    // Box i = 23 sits in column 3, row 2, and on frame 0 is shifted 2 px right and
                    // 3 px down.
                    var y = i / 10 * cell.Height + (frame + i) % 5;
                    fill.Color = new SKColor((byte)(120 + i), 200, (byte)(255 - i));
                    canvas.DrawRoundRect(new SKRect(x + 4, y + 4, x + cell.Width - 4, y + cell.Height - 4), 12, 12, fill);
                    canvas.DrawText(labels[i], x + 10, y + cell.Height / 2, SKTextAlign.Left, font, ink);
                }
            }

            var clock = Stopwatch.StartNew();
            double firstFrame = 0;
            for (frame = 0; frame < Frames; frame++)
            {
                // Events are pumped before the timer is read, so their cost stays out of the frame
                // time.
                BenchWindow.Pump();
                var start = clock.Elapsed.TotalMilliseconds;
                window.Present(Draw);
                stats.Add(clock.Elapsed.TotalMilliseconds - start);
                // Counted from the start of the process, so it includes runtime start-up and
                // opening the window.
                if (frame == 0) firstFrame = BenchClock.SinceProcessStart();
            }
            return new JsonObject
            {
                ["firstFrame"] = firstFrame,
                ["median"] = stats.Median,
                ["p99"] = stats.P99,
                ["memoryMb"] = BenchClock.MemoryMb(),
                ["presenter"] = window.Presenter.Name,
                ["size"] = $"{window.PixelWidth}x{window.PixelHeight}",
            };
        }
        finally
        {
            window.Dispose();
            SDL.SDL3.SDL_Quit();
        }
    }
}

/*
 * Renders the Showcase scene at a tall and at a wide window size. ShowcaseTests saves each picture
 * as a PNG below the test's base directory and then samples a few pixels; SteadyFrameTests checks
 * that a repeated frame allocates nothing. Both build a fresh world and renderer for each case and
 * shut the world down afterwards.
 */
using Pipwhistle.Engine.Drawing;
using SkiaSharp;

namespace Pipwhistle.Engine.Tests.Drawing;

public sealed class ShowcaseTests : IDisposable
{
    private readonly World world;
    private readonly SceneRenderer renderer;

    public ShowcaseTests() => world = Showcase.Build(out renderer);

    public void Dispose() => world.Shutdown();

    [Theory]
    [InlineData(750, 1334)]
    [InlineData(1920, 1080)]
    public void RendersTheSheetAtTheWindowsSize(int width, int height)
    {
        using var bitmap = SceneKit.Render(world, renderer, width, height);
        SceneKit.SavePng(bitmap, Path.Combine(AppContext.BaseDirectory, "showcase", $"sheet-{width}x{height}.png"));

        var design = world.Screen;
        // True for the wide window: 1080 / 1334 gives a scale of about 0.81, so the canvas is some
        // 607 pixels wide and about 656 stay free on each side.
        if (design.Offset.X > 1)
        {
            // The spare width shows the felt, dimmed: dark teal, never black.
            var bar = bitmap.GetPixel(10, height / 2);
            Assert.True(bar.Green > bar.Red && bar.Green > 20, $"letterbox pixel {bar}");
            var inside = bitmap.GetPixel((int)design.Offset.X + 20, height / 2);
            Assert.True(inside.Green > bar.Green, "the canvas is brighter than the dimmed bars");
        }
        // The Play button's face is green at its centre.
        var play = world.RootObjects[0].FindDeep("PlayButton")!;
        var p = design.CanvasToPixel(SceneKit.Center(play));
        // Samples 150 units left of the centre, beside the caption but still on the face, which
        // reaches 217 units out.
        var face = bitmap.GetPixel((int)p.X - (int)(150 * design.Scale), (int)p.Y);
        Assert.True(face.Green > 120 && face.Green > face.Red + 40, $"play button pixel {face}");
    }
}

public sealed class SteadyFrameTests : IDisposable
{
    private readonly World world;
    private readonly SceneRenderer renderer;

    public SteadyFrameTests() => world = Showcase.Build(out renderer);

    public void Dispose() => world.Shutdown();

    [Theory]
    [InlineData(750, 1334)]
    [InlineData(1920, 1080)]
    public void ASecondFrameOfTheSameSceneAllocatesNothing(int width, int height)
    {
        world.Screen.SetPixelSize(width, height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        // The first frame may allocate while it fills caches, so it runs before the measured one.
        renderer.Render(world, canvas);
        Assert.Equal(0, Allocations.OnThisThread(() => renderer.Render(world, canvas)));
    }
}

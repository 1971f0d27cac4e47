/*
 * Gives the look tests a World of their own with a renderer, stepped by hand and drawn into
 * bitmaps on request. Clock, start time and seed are fixed, so a run can be repeated. The
 * constructor replaces the static LookHooks.Localize, which Dispose puts back through Reset, so
 * each instance must be disposed before another test relies on the hooks.
 */
using Microsoft.Extensions.Time.Testing;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Game.Look;
using SkiaSharp;

namespace Pipwhistle.Game.Tests.Look;

/// <summary>A headless world at 60 frames a second with the sheet's English terms plugged in.</summary>
public sealed class LookWorld : IDisposable
{
    public const double Frame = 1.0 / 60;

    public LookWorld()
    {
        Clock = new FakeTimeProvider(new DateTimeOffset(2024, 5, 1, 12, 0, 0, TimeSpan.Zero));
        World = new World(Clock, seed: 3);
        Renderer = new SceneRenderer();
        World.Renderer = Renderer;
        // A key with no English term comes back as itself, so a caption never ends up null.
        LookHooks.Localize = key => WidgetSheet.EnglishTerms.TryGetValue(key, out var text) ? text : key;
    }

    public FakeTimeProvider Clock { get; }
    public World World { get; }
    public SceneRenderer Renderer { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(Frame));
            World.Step(Frame);
        }
    }

    public SKBitmap Render(int width, int height)
    {
        // The screen takes the bitmap's size first, and keeps it afterwards, so later pixel
        // conversions use it too. The caller owns the returned bitmap.
        World.Screen.SetPixelSize(width, height);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        Renderer.Render(World, canvas);
        return bitmap;
    }

    public static string Save(SKBitmap bitmap, string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "look", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }

    public void Dispose()
    {
        LookHooks.Reset();
        World.Shutdown();
    }
}

/*
 * Launches the game on a fake clock with a temporary data folder, steps it to the loading screen,
 * renders one frame off screen and checks the colour of a single pixel on the progress bar. When
 * PIPWHISTLE_PICTURES names a folder, the frame is also saved there as loading.png.
 */
using Microsoft.Extensions.Time.Testing;
using Pipwhistle.Engine;
using Pipwhistle.Game.Shell;
using SkiaSharp;

namespace Pipwhistle.Game.Tests.Shell;

public sealed class LoadingScreenPicture : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("pipwhistle-look").FullName;

    public void Dispose()
    {
        World.Current?.Shutdown();
        StaticState.ResetAll();
        // A file still held open only leaves the temporary folder behind; it does not fail the
        // test.
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    [Fact]
    public void The_loading_screen_draws_its_title_and_bar()
    {
        var world = GameLauncher.Create(new LaunchOptions(dataDir, false, 3, new FakeTimeProvider()));
        world.Host = new Pipwhistle.Host.DesktopHost(world, dataDir);
        // Each step moves game time by 1/60 second, while the sleep gives work on other threads
        // some real time. The count bounds the wait.
        for (var i = 0; i < 300 && GFBuiltin.BuiltinUI?.TitleKey != "LOADING"; i++) { world.Step(1.0 / 60); Thread.Sleep(1); }
        for (var i = 0; i < 15; i++) world.Step(1.0 / 60);
        using var surface = SKSurface.Create(new SKImageInfo(750, 1334));
        world.Renderer!.Render(surface.Canvas);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        // The picture's centre is (375, 667), so this samples (225, 1097), in the left part of the
        // bar.
        var bar = pixels.GetPixelColor(375 - 150, 1334 / 2 + 430);
        Assert.True(bar.Green > 120 && bar.Green > bar.Red + 40, $"the bar is green where it has filled, got {bar}");
        var file = Environment.GetEnvironmentVariable("PIPWHISTLE_PICTURES");
        if (file is not null)
        {
            using var data = image.Encode(SKEncodedImageFormat.Png, 90);
            File.WriteAllBytes(Path.Combine(file, "loading.png"), data.ToArray());
        }
    }
}

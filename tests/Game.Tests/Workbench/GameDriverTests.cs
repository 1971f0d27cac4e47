using Pipwhistle.Engine;
using Pipwhistle.Workbench.Driver;
using SkiaSharp;

namespace Pipwhistle.Game.Tests.Workbench;

/// <summary>The driver steps the real game: in test mode a fresh install stops at the group picker, which gives it buttons to press.</summary>
public sealed class GameDriverTests
{
    private static GameDriver AtPicker(int width = 750, int height = 1334)
    {
        var d = new GameDriver(new DriverOptions { PixelWidth = width, PixelHeight = height, TestMode = true });
        d.WaitUntil(() => d.TryFind("Confirm") is not null, "the group picker");
        return d;
    }

    [Theory]
    [InlineData(750, 1334)]
    [InlineData(1600, 900)]
    [InlineData(401, 1003)]
    public void Click_lands_on_the_named_object_at_any_window_size(int width, int height)
    {
        using var d = AtPicker(width, height);

        d.Click("Group_c");
        // Test mode reports the stored group in an alert over the picker.
        d.Click("OK");
        d.Click("Confirm");

        Assert.Null(d.TryFind("Confirm"));
    }

    [Fact]
    public void Find_skips_inactive_objects_and_names_what_it_misses()
    {
        using var d = AtPicker();

        // The exit panel exists but is hidden until the back key.
        Assert.Null(d.TryFind("Exit"));
        var error = Assert.Throws<InvalidOperationException>(() => d.Click("Exit"));
        Assert.Contains("'Exit'", error.Message);
    }

    [Fact]
    public void Drag_presses_at_the_start_and_releases_at_the_end()
    {
        using var d = AtPicker();

        d.Drag("Group_b", "Confirm", steps: 6);

        // Released away from where it was pressed: nothing was clicked, so the picker still waits.
        Assert.NotNull(d.TryFind("Confirm"));
    }

    [Fact]
    public void Steps_move_the_fake_clock_and_game_time_together()
    {
        using var d = new GameDriver();
        var start = d.Clock.GetUtcNow();
        var before = d.World.UnscaledTime;

        d.Step(60);

        Assert.Equal(1.0, (d.Clock.GetUtcNow() - start).TotalSeconds, 3);
        Assert.Equal(1.0, d.World.UnscaledTime - before, 3);
    }

    [Fact]
    public void Screenshot_draws_the_frame_at_the_screen_size()
    {
        using var d = AtPicker(600, 900);
        var path = Path.Combine(d.DataDir, "shot.png");

        d.Screenshot(path);

        using var bitmap = SKBitmap.Decode(path);
        Assert.Equal((600, 900), (bitmap.Width, bitmap.Height));
        var button = d.PixelOf("Confirm");
        var onButton = bitmap.GetPixel((int)button.X, (int)button.Y);
        Assert.True(onButton.Green > onButton.Red && onButton.Green > onButton.Blue, $"the green button is {onButton}");
    }

    [Fact]
    public void Disposing_quits_the_game_and_removes_its_own_data_folder()
    {
        var d = new GameDriver();
        var quitting = 0;
        d.World.Quitting += () => quitting++;
        var folder = d.DataDir;

        d.Dispose();

        Assert.Equal(1, quitting);
        Assert.False(Directory.Exists(folder));
        Assert.Null(World.Current);
    }
}

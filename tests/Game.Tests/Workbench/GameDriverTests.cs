using Pipwhistle.Desktop.Demo;
using Pipwhistle.Engine;
using Pipwhistle.Workbench.Driver;
using SkiaSharp;

namespace Pipwhistle.Game.Tests.Workbench;

public sealed class GameDriverTests
{
    private static DemoTile Tile(GameDriver d, int n) => d.Find($"Tile{n}").GetComponent<DemoTile>()!;

    [Theory]
    [InlineData(750, 1334)]
    [InlineData(1600, 900)]
    [InlineData(401, 1003)]
    public void Click_lands_on_the_named_object_at_any_window_size(int width, int height)
    {
        using var d = new GameDriver(new DriverOptions { PixelWidth = width, PixelHeight = height });
        d.Step();

        d.Click("Tile2");
        d.Click("Tile2");
        d.Click("Tile3");

        Assert.Equal([0, 2, 1], new[] { Tile(d, 1).Clicks, Tile(d, 2).Clicks, Tile(d, 3).Clicks });
        Assert.False(Tile(d, 2).Pressed);
    }

    [Fact]
    public void Find_skips_inactive_objects_and_names_what_it_misses()
    {
        using var d = new GameDriver();
        d.Find("Tile1").SetActive(false);

        Assert.Null(d.TryFind("Tile1"));
        var error = Assert.Throws<InvalidOperationException>(() => d.Click("Tile1"));
        Assert.Contains("'Tile1'", error.Message);
    }

    [Fact]
    public void Drag_presses_at_the_start_and_releases_at_the_end()
    {
        using var d = new GameDriver();
        d.Step();

        d.Drag("Tile1", "Tile3", steps: 6);

        // Released away from where it was pressed: no tile was clicked, and none stays held.
        Assert.All(new[] { 1, 2, 3 }, n => Assert.Equal(0, Tile(d, n).Clicks));
        Assert.All(new[] { 1, 2, 3 }, n => Assert.False(Tile(d, n).Pressed));
    }

    [Fact]
    public void Steps_move_the_fake_clock_and_game_time_together()
    {
        using var d = new GameDriver();
        var start = d.Clock.GetUtcNow();

        d.Step(60);

        Assert.Equal(1.0, (d.Clock.GetUtcNow() - start).TotalSeconds, 3);
        Assert.Equal(1.0, d.World.UnscaledTime, 3);
        Assert.Equal(1.0, d.World.RealtimeSinceStartup, 3);
    }

    [Fact]
    public void Screenshot_draws_the_frame_at_the_screen_size()
    {
        using var d = new GameDriver(new DriverOptions { PixelWidth = 600, PixelHeight = 900 });
        d.Step();
        var path = Path.Combine(d.DataDir, "shot.png");

        d.Screenshot(path);

        using var bitmap = SKBitmap.Decode(path);
        Assert.Equal((600, 900), (bitmap.Width, bitmap.Height));
        var tile = d.PixelOf("Tile2");
        var onTile = bitmap.GetPixel((int)tile.X, (int)tile.Y - 30);
        var onFelt = bitmap.GetPixel(300, 20);
        Assert.True(onTile.Red > 230 && onTile.Green > 220, $"tile face is {onTile}");
        Assert.True(onFelt.Green > onFelt.Red && onFelt.Blue > onFelt.Red, $"felt is {onFelt}");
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

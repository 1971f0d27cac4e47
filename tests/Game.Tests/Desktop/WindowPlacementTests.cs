/*
 * Checks how the window's saved position is written, read back and fitted to the displays present.
 * The save and load tests share a temporary folder that is created for each test case and deleted
 * in Dispose. Unusable files must load as null instead of throwing. The fitting tests are pure
 * arithmetic on two made-up displays and touch no file.
 */
using Pipwhistle.Desktop.Window;

namespace Pipwhistle.Game.Tests.Desktop;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("placement").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The two displays lie side by side: the first covers x from 0 to 1920, the second from 1920
    /// to 3200. They differ in height, so moving from one to the other can also change y.
    /// </summary>
    private static readonly ScreenArea Wide = new(0, 0, 1920, 1040);
    private static readonly ScreenArea Right = new(1920, 0, 1280, 984);

    [Fact]
    public void A_saved_placement_comes_back_as_it_was()
    {
        // A negative x is valid, as a display may lie left of the main one. The second save goes
        // to the same folder and must replace the first.
        new WindowPlacement(new ScreenArea(-1800, 35, 560, 996), true).Save(folder);
        Assert.Equal(new WindowPlacement(new ScreenArea(-1800, 35, 560, 996), true), WindowPlacement.Load(folder));
        new WindowPlacement(new ScreenArea(200, 60, 480, 854), false).Save(folder);
        Assert.Equal(new WindowPlacement(new ScreenArea(200, 60, 480, 854), false), WindowPlacement.Load(folder));
    }

    /// <summary>
    /// The rows cover text that is no JSON object, a missing height, sizes of zero or less, a
    /// number past an int, and values of the wrong type. In the last row x is the lowest int, so it
    /// parses and must be refused for its range.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2,3,4]")]
    [InlineData("{\"x\":10,\"y\":10,\"width\":500}")]
    [InlineData("{\"x\":10,\"y\":10,\"width\":0,\"height\":800}")]
    [InlineData("{\"x\":10,\"y\":10,\"width\":-500,\"height\":800}")]
    [InlineData("{\"x\":10,\"y\":10,\"width\":500,\"height\":99999999999}")]
    [InlineData("{\"x\":\"10\",\"y\":10,\"width\":500,\"height\":800}")]
    [InlineData("{\"x\":10.5,\"y\":10,\"width\":500,\"height\":800}")]
    [InlineData("{\"x\":-2147483648,\"y\":10,\"width\":500,\"height\":800}")]
    public void A_broken_or_hostile_file_is_ignored(string text)
    {
        File.WriteAllText(WindowPlacement.PathIn(folder), text);
        Assert.Null(WindowPlacement.Load(folder));
    }

    [Fact]
    public void A_huge_file_is_not_read_and_no_file_is_no_placement()
    {
        Assert.Null(WindowPlacement.Load(folder));
        // The padding sits inside the braces, so the JSON stays valid and complete, and only its
        // length can be the reason for null.
        File.WriteAllText(WindowPlacement.PathIn(folder), "{\"x\":1,\"y\":1,\"width\":500,\"height\":800" + new string(' ', 10_000) + "}");
        Assert.Null(WindowPlacement.Load(folder));
    }

    /// <summary>
    /// Worked rows: 1500 + 540 ends 120 past 1920, so x becomes 1380. At x 1700 the window has 220
    /// on the first display and 320 on the second, so it moves to 1920, and y drops to 984 - 960 =
    /// 24. Shrinking 1245 to 984 scales 700 to 553. Centring gives (1920 - 540) / 2 = 690 and (1040
    /// - 960) / 2 = 40.
    /// </summary>
    public static TheoryData<string, int[], int[]> Fits => new()
    {
        // Where it still lies on a display, it stays, on the second display too.
        { "on the first", [100, 50, 540, 960], [100, 50, 540, 960] },
        { "on the second", [2000, 10, 540, 960], [2000, 10, 540, 960] },
        // Partly off the first display's right edge: slid back onto the display it overlaps most.
        { "past an edge", [1500, 40, 540, 960], [1380, 40, 540, 960] },
        { "mostly on the second", [1700, 40, 540, 960], [1920, 24, 540, 960] },
        // A window taller than the second display now is: shrunk to its height, keeping its shape.
        { "taller than the display", [2000, 0, 700, 1245], [2000, 0, 553, 984] },
        // On a monitor that is gone: onto the first display, centred.
        { "monitor gone", [4000, 100, 540, 960], [690, 40, 540, 960] },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_placement_opens_wholly_on_a_display(string name, int[] saved, int[] wanted)
    {
        var expected = new ScreenArea(wanted[0], wanted[1], wanted[2], wanted[3]);
        var fitted = new WindowPlacement(new ScreenArea(saved[0], saved[1], saved[2], saved[3]), false).FitTo([Wide, Right], 240, 426).Area;
        // Lying inside one display is checked exactly; only the comparison with the expected
        // numbers allows one pixel for rounding.
        Assert.True(fitted.Width <= 1920 && (Wide.Contains(fitted) || Right.Contains(fitted)), $"{name}: {fitted}");
        Assert.True(Math.Abs(fitted.X - expected.X) <= 1 && Math.Abs(fitted.Y - expected.Y) <= 1
            && Math.Abs(fitted.Width - expected.Width) <= 1 && Math.Abs(fitted.Height - expected.Height) <= 1, $"{name}: {fitted}");
    }

    [Fact]
    public void A_shrunk_window_keeps_the_least_size_the_game_allows()
    {
        var tiny = new ScreenArea(0, 0, 800, 300);
        var fitted = new WindowPlacement(new ScreenArea(0, 0, 540, 960), false).FitTo([tiny], 240, 426).Area;
        Assert.Equal(300, fitted.Height);
        // The display is lower than the 426 minimum, so the minimum has to yield. Keeping the
        // shape gives 540 * 300 / 960 = 168.75, hence the bound of 168; a wider window passes too
        // if it fits.
        Assert.True(fitted.Width >= 168 && tiny.Contains(fitted));
    }
}

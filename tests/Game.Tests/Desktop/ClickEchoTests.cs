using System.Numerics;
using Pipwhistle.Desktop.Input;

namespace Pipwhistle.Game.Tests.Desktop;

public sealed class ClickEchoTests
{
    private const ulong Ms = 1_000_000;

    // Each step: press or release, where, when (ms); the expected verdict for each.
    public static TheoryData<string, (bool Down, float X, ulong AtMs, bool Echo)[]> Sequences => new()
    {
        // What the window saw under a window manager: a click and its replay 5 ms later.
        { "replayed click", [(true, 302, 0, false), (false, 302, 0, false), (true, 302, 5, true), (false, 302, 5, true)] },
        // A hand's double click, 90 ms between release and press, is two clicks.
        { "double click", [(true, 62, 0, false), (false, 62, 40, false), (true, 62, 130, false), (false, 62, 170, false)] },
        // A quick press at another spot is a new click.
        { "other spot", [(true, 100, 0, false), (false, 100, 0, false), (true, 160, 3, false), (false, 160, 3, false)] },
        // After an echo the next real click counts again, and a long press's release is never eaten.
        { "after an echo", [(true, 5, 0, false), (false, 5, 0, false), (true, 5, 1, true), (false, 5, 1, true), (true, 5, 300, false), (false, 5, 900, false)] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Only_a_repeat_at_the_same_spot_within_the_echo_time_is_dropped(string name, (bool Down, float X, ulong AtMs, bool Echo)[] steps)
    {
        var echo = new ClickEcho();
        var verdicts = steps.Select(s => echo.IsEcho(s.Down, new Vector2(s.X, 400), s.AtMs * Ms)).ToArray();
        Assert.True(steps.Select(s => s.Echo).SequenceEqual(verdicts), $"{name}: {string.Join(", ", verdicts)}");
    }
}

using System.Numerics;

namespace Pipwhistle.Desktop.Input;

/// <summary>
/// Drops the echo of a quick click. A window manager that grabs the button to focus or raise the window replays the
/// press afterwards, and on X11 a click shorter than that round trip then reaches the window twice: press, release,
/// press, release at one spot within a few milliseconds. Played as a double tap, the echo turns a die's hold back off
/// and spends a button's click gap. No hand presses again that fast, so a press at the spot of the last release,
/// sooner than <see cref="EchoNanoseconds"/> after it, is dropped together with its release.
/// </summary>
internal sealed class ClickEcho
{
    public const ulong EchoNanoseconds = 20_000_000;

    private bool released;
    private ulong releasedAt;
    private Vector2 releasedWhere;
    private bool inEcho;

    /// <summary>True when this press or release of the left button is an echo and is not to reach the game.</summary>
    public bool IsEcho(bool down, Vector2 position, ulong timestampNs)
    {
        if (down)
        {
            inEcho = released && position == releasedWhere && timestampNs >= releasedAt && timestampNs - releasedAt < EchoNanoseconds;
            return inEcho;
        }
        if (inEcho)
        {
            inEcho = false;
            return true;
        }
        released = true;
        releasedAt = timestampNs;
        releasedWhere = position;
        return false;
    }
}

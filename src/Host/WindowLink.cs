using Pipwhistle.Engine;

namespace Pipwhistle.Host;

/// <summary>
/// What the window tells the game, with the host's screens in mind. Minimising pauses the game, except while a host
/// screen is up: that screen has paused the game already, and only its own resume may end that pause. A minimise
/// that outlasts the screen pauses the game once the screen is gone. Escape belongs to the host screen on show.
/// </summary>
public sealed class WindowLink(World world, DesktopHost? host)
{
    private bool pausedByWindow;

    public bool Minimized { get; private set; }

    private bool HostScreenUp => host?.Modal.IsScreenUp == true;

    public void SetMinimized(bool value)
    {
        if (Minimized == value) return;
        Minimized = value;
        Sync();
        if (!value) world.RequestRedraw();
    }

    /// <summary>Called each pass of the loop while minimised.</summary>
    public void Sync()
    {
        var want = Minimized && !HostScreenUp;
        if (want == pausedByWindow && (!want || world.IsPaused)) return;
        pausedByWindow = want;
        Log.Info(want ? "minimised: paused" : "restored: resumed");
        world.Pause(want);
    }

    /// <summary>True when a host screen took the Escape key (closing as the player's "no"); the game never sees it.</summary>
    public bool TakeEscape() => HostScreenUp && host!.Modal.Cancel();
}

namespace Pipwhistle.Host.Screens;

public enum HostScreenKind { RewardedVideo, Interstitial, Purchase, Restore, Share, Page, Alert, Toast }

public enum HostChoice { Completed, Skipped, Bought, Cancelled, Closed }

/// <summary>One host screen: what it shows (a detail such as a price beside the title) and, for timed ones, how long.</summary>
public sealed record HostScreen(HostScreenKind Kind, string Title, string Text, float Seconds = 0, string Detail = "");

/// <summary>
/// Draws the host's own screens. The host decides when they come and go and what their answers mean; the drawing
/// sits behind this seam so that a test can answer in place of a player.
/// </summary>
public interface IHostScreens
{
    /// <summary>Shows the screen; calls <paramref name="done"/> once, on the main thread, with the player's choice.</summary>
    void Show(HostScreen screen, Action<HostChoice> done);

    /// <summary>Advances timed screens; called once a frame with unscaled seconds.</summary>
    void Tick(float seconds) { }

    /// <summary>Closes the newest modal screen as the player's "no" (Escape); false when none is up.</summary>
    bool Cancel() => false;
}

/// <summary>Answers every screen by itself once its time is up: the player's choice comes from a script, else the kind's default.</summary>
public sealed class ScriptedHostScreens : IHostScreens
{
    private readonly Queue<HostChoice> script = new();
    private readonly List<(HostScreen screen, Action<HostChoice> done, float left)> open = new();

    public List<HostScreen> Shown { get; } = new();

    public void Answer(params HostChoice[] choices)
    {
        foreach (var c in choices) script.Enqueue(c);
    }

    public void Show(HostScreen screen, Action<HostChoice> done)
    {
        Shown.Add(screen);
        open.Add((screen, done, screen.Seconds));
    }

    public void Tick(float seconds)
    {
        for (var i = 0; i < open.Count; i++)
        {
            var (screen, done, left) = open[i];
            left -= seconds;
            if (left > 0)
            {
                open[i] = (screen, done, left);
                continue;
            }
            open.RemoveAt(i--);
            done(script.TryDequeue(out var c) ? c : Default(screen.Kind));
        }
    }

    public bool Cancel()
    {
        if (open.Count == 0) return false;
        var (screen, done, _) = open[^1];
        open.RemoveAt(open.Count - 1);
        done(screen.Kind switch
        {
            HostScreenKind.RewardedVideo => HostChoice.Skipped,
            HostScreenKind.Purchase => HostChoice.Cancelled,
            _ => HostChoice.Closed,
        });
        return true;
    }

    private static HostChoice Default(HostScreenKind kind) => kind switch
    {
        HostScreenKind.RewardedVideo => HostChoice.Completed,
        HostScreenKind.Purchase => HostChoice.Cancelled,
        HostScreenKind.Share => HostChoice.Completed,
        _ => HostChoice.Closed,
    };
}

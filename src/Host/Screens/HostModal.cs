using Pipwhistle.Engine;

namespace Pipwhistle.Host.Screens;

/// <summary>
/// Brings up the host's full-screen screens one at a time. Each sends the game's pause on a later frame than the call
/// that asked for it, and the resume on a later frame than the player's choice, also when nothing could be shown.
/// Between the two the game's time stands still.
/// </summary>
public sealed class HostModal
{
    private sealed record Request(HostScreen? Screen, Action? OnShown, Action<HostChoice> OnChoice, HostChoice Fallback);

    private readonly World world;
    private readonly IHostScreens screens;
    private readonly Queue<Request> waiting = new();
    private Request? current;
    private HostChoice? choice;
    private bool paused;
    private float savedTimeScale = 1;

    public HostModal(World world, IHostScreens screens)
    {
        this.world = world;
        this.screens = screens;
        world.AddPhase(FramePhase.Input, Tick);
    }

    /// <summary>True from the pause to the resume; the window sends no real pause meanwhile.</summary>
    public bool IsScreenUp => current is not null;

    public int Waiting => waiting.Count;

    /// <summary>The player's "no" to the screen on show (Escape): the video skipped, the purchase cancelled.</summary>
    public bool Cancel() => current?.Screen is not null && choice is null && screens.Cancel();

    /// <summary>Queues a screen; a second one waits for the first, it is never dropped.</summary>
    public void Open(HostScreen screen, Action? onShown, Action<HostChoice> onChoice) =>
        waiting.Enqueue(new Request(screen, onShown, onChoice, HostChoice.Closed));

    /// <summary>A host screen that shows nothing (a failure): still a pause and a resume, then the answer.</summary>
    public void OpenNothing(HostChoice answer, Action<HostChoice> onChoice) =>
        waiting.Enqueue(new Request(null, null, onChoice, answer));

    private void Tick()
    {
        screens.Tick(world.UnscaledDeltaTime);
        if (current is null)
        {
            if (!waiting.TryDequeue(out var next)) return;
            current = next;
            choice = null;
            paused = true;
            savedTimeScale = world.TimeScale;
            world.TimeScale = 0;
            world.Pause(true);
            current.OnShown?.Invoke();
            if (current.Screen is null) choice = current.Fallback;
            else Show(current, current.Screen);
            return;
        }
        if (choice is not { } answer || !paused) return;
        var done = current;
        current = null;
        paused = false;
        world.TimeScale = savedTimeScale;
        world.Pause(false);
        done.OnChoice(answer);
    }

    // In a method of its own: the compiler would build this closure on every entry to Tick, which runs each frame.
    private void Show(Request request, HostScreen screen) =>
        screens.Show(screen, c => { if (ReferenceEquals(request, current)) choice ??= c; });
}

using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;

namespace Pipwhistle.Host.Screens;

/// <summary>
/// One host screen on the canvas above every form. It answers once: by a button, by its time running out, or by
/// <see cref="Cancel"/> (the Escape key); then it is gone.
/// </summary>
public abstract class HostScreenView
{
    public const int SortOrder = 30000;

    private readonly Action<HostChoice> done;

    protected HostScreenView(HostScreen screen, Action<HostChoice> done)
    {
        Screen = screen;
        this.done = done;
        Root = new GameObject("HostScreen");
        // The whole design canvas, so the backdrop covers the game from edge to edge.
        Root.Transform.Pivot = System.Numerics.Vector2.Zero;
        Root.Transform.SizeDelta = new System.Numerics.Vector2(Engine.Screen.DesignWidth, Engine.Screen.DesignHeight);
        World.Current?.DontDestroyOnLoad(Root);
        var canvas = Root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortOrder;
    }

    public HostScreen Screen { get; }
    public GameObject Root { get; }
    public bool Finished { get; private set; }

    /// <summary>False for a notice that floats over the game and takes no keys.</summary>
    public virtual bool IsModal => true;

    /// <summary>What Escape means here: the video is skipped, the purchase cancelled, anything else closed.</summary>
    public virtual HostChoice CancelChoice => HostChoice.Closed;

    public void Cancel() => Finish(CancelChoice);

    /// <summary>Advances a timed screen; called once a frame with unscaled seconds.</summary>
    public virtual void Tick(float seconds) { }

    public void Finish(HostChoice choice)
    {
        if (Finished) return;
        Finished = true;
        GameObject.Destroy(Root);
        done(choice);
    }
}

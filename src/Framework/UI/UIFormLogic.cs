using Pipwhistle.Engine;

namespace Pipwhistle.Framework.UI;

/// <summary>
/// The behaviour of one form, on the root of its template. The form manager calls the hooks; overrides call the base
/// first. An instance is initialised once and may be opened and closed many times, since closed instances are reused.
/// </summary>
public abstract class UIFormLogic : Component
{
    private bool visible;

    /// <summary>The manager's record of this instance (serial id, asset, group, depth).</summary>
    public UIForm UIForm { get; internal set; } = null!;

    public string Name => GameObject.Name;

    /// <summary>True from the open step until the close step.</summary>
    public bool Available { get; private set; }

    /// <summary>Whether the form shows; a hidden form keeps its place in its group.</summary>
    public bool Visible
    {
        get => Available && visible;
        set
        {
            if (!Available || visible == value) return;
            visible = value;
            InternalSetVisible(value);
        }
    }

    protected internal virtual void OnInit(object? userData) { }

    protected internal virtual void OnRecycle() { }

    protected internal virtual void OnOpen(object? userData)
    {
        Available = true;
        visible = false;
        Visible = true;
    }

    protected internal virtual void OnClose(bool isShutdown, object? userData)
    {
        Visible = false;
        Available = false;
    }

    protected internal virtual void OnPause() => Visible = false;

    protected internal virtual void OnResume() => Visible = true;

    protected internal virtual void OnCover() { }

    protected internal virtual void OnReveal() { }

    protected internal virtual void OnRefocus(object? userData) { }

    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    protected internal virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) { }

    protected internal virtual void InternalSetVisible(bool value) => GameObject.SetActive(value);
}

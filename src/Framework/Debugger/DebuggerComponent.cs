using Pipwhistle.Engine;

namespace Pipwhistle.Framework.Debugger;

/// <summary>A developer window of the debugger overlay; it describes its contents each frame through <see cref="DebugGui"/>.</summary>
public interface IDebuggerWindow
{
    void Initialize(params object[] args);
    void Shutdown();
    void OnEnter();
    void OnLeave();
    void OnDraw(DebugGui gui);
}

/// <summary>
/// The debugger overlay's model: whether it shows, its scale, and its windows by path ("Other/GMTool").
/// Its overlay draws the selected window's <see cref="DebugGui"/> items on the top canvas and reports clicks back.
/// </summary>
public sealed class DebuggerComponent : FrameworkComponent
{
    private readonly SortedDictionary<string, IDebuggerWindow> windows = new(StringComparer.Ordinal);
    private DebuggerOverlay? overlay;

    /// <summary>The overlay's root object (its own canvas above every other); null before this component wakes.</summary>
    public GameObject? OverlayObject => overlay?.GameObject;

    protected override void Awake()
    {
        base.Awake();
        overlay = DebuggerOverlay.Create(this);
    }

    public bool ActiveWindow { get; set; }
    public float WindowScale { get; set; } = 1;
    public string? SelectedPath { get; private set; }
    public IReadOnlyCollection<string> WindowPaths => windows.Keys;
    public DebugGui Gui { get; } = new();

    public void RegisterDebuggerWindow(string path, IDebuggerWindow window, params object[] args)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (windows.ContainsKey(path)) throw new InvalidOperationException($"Debugger window '{path}' already exists.");
        windows[path] = window;
        window.Initialize(args);
    }

    public bool SelectDebuggerWindow(string path)
    {
        if (!windows.TryGetValue(path, out var next)) return false;
        if (SelectedPath is { } old && old != path) windows[old].OnLeave();
        if (SelectedPath != path) { SelectedPath = path; next.OnEnter(); }
        return true;
    }

    /// <summary>Runs the selected window's OnDraw into <see cref="Gui"/>; clicks reported since the last draw are answered in it.</summary>
    public void Draw()
    {
        Gui.Begin();
        // A window that throws loses the rest of this frame's drawing, not the game.
        if (ActiveWindow && SelectedPath is { } path) World.SafeCall(() => windows[path].OnDraw(Gui), this);
        Gui.End();
    }

    protected override void OnDestroy()
    {
        foreach (var w in windows.Values) w.Shutdown();
        windows.Clear();
        if (overlay is not null) GameObject.Destroy(overlay.GameObject);
        overlay = null;
        base.OnDestroy();
    }
}

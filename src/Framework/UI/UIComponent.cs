using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Framework.UI;

/// <summary>
/// The form manager. A form is a template found by its asset path; opening one answers with a serial id at once and
/// opens the form on a later frame, so a loading form does not count as open. Results arrive as queued events
/// (<see cref="OpenUIFormSuccessEventArgs"/>, <see cref="OpenUIFormFailureEventArgs"/>,
/// <see cref="CloseUIFormCompleteEventArgs"/>), also when a closed instance is reused.
/// </summary>
public sealed partial class UIComponent : FrameworkComponent
{
    private readonly List<UIGroup> groups = new();
    private readonly Dictionary<int, PendingOpen> loading = new();
    private readonly List<PendingOpen> reuseQueue = new();
    private readonly Dictionary<string, List<UIForm>> closedInstances = new();
    private GameObject? instanceRoot;
    private int serial;

    /// <summary>How many closed instances of each asset are kept for reuse.</summary>
    public int InstanceCapacity { get; set; } = 4;

    /// <summary>The root canvas that holds every group, under this component's object.</summary>
    public GameObject InstanceRoot => instanceRoot ??= CreateRoot();

    public int UIGroupCount => groups.Count;

    /// <summary>Puts the helper that owns a new group's canvas on the group's object; the game chooses its own kind.</summary>
    public Func<GameObject, UIGroupHelper> GroupHelper { get; set; } = static handle => handle.AddComponent<UIGroupHelper>();

    protected override void Awake()
    {
        base.Awake();
        _ = InstanceRoot;
        RunInPhase(FramePhase.Components, Tick);
    }

    protected override void OnDestroy()
    {
        foreach (var form in GetAllLoadedUIForms()) CloseUIForm(form, null, isShutdown: true);
        loading.Clear();
        reuseQueue.Clear();
        base.OnDestroy();
    }

    private GameObject CreateRoot()
    {
        var root = new GameObject("UI Form Instances", GameObject);
        root.AddComponent<Canvas>();
        // Covers the design canvas whatever the size of this component's own object.
        var t = root.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = System.Numerics.Vector2.Zero;
        t.AnchoredPosition = System.Numerics.Vector2.Zero;
        t.SizeDelta = new System.Numerics.Vector2(Screen.DesignWidth, Screen.DesignHeight);
        return root;
    }

    public bool AddUIGroup(string name, int depth = 0)
    {
        if (string.IsNullOrEmpty(name) || HasUIGroup(name)) return false;
        var handle = new GameObject("UI Group - " + name, InstanceRoot);
        handle.Transform.Stretch();
        groups.Add(new UIGroup(name, depth, handle, GroupHelper(handle)));
        return true;
    }

    public bool HasUIGroup(string name) => GetUIGroup(name) is not null;
    public UIGroup? GetUIGroup(string name) => groups.Find(g => g.Name == name);
    public UIGroup[] GetAllUIGroups() => groups.ToArray();

    public bool HasUIForm(int serialId) => GetUIForm(serialId) is not null;
    public bool HasUIForm(string assetName) => GetUIForm(assetName) is not null;

    public UIForm? GetUIForm(int serialId)
    {
        foreach (var g in groups)
            if (g.GetUIForm(serialId) is { } f) return f;
        return null;
    }

    public UIForm? GetUIForm(string assetName)
    {
        foreach (var g in groups)
            if (g.GetUIForm(assetName) is { } f) return f;
        return null;
    }

    public UIForm[] GetUIForms(string assetName) => groups.SelectMany(g => g.GetUIForms(assetName)).ToArray();

    /// <summary>Every open form, group by group in the order the groups were added, each group from the top down.</summary>
    public UIForm[] GetAllLoadedUIForms() => groups.SelectMany(g => g.GetAllUIForms()).ToArray();

    public bool IsLoadingUIForm(int serialId) => loading.ContainsKey(serialId);

    public bool IsLoadingUIForm(string assetName)
    {
        foreach (var p in loading.Values)
            if (p.AssetName == assetName) return true;
        return false;
    }

    /// <summary>True while any form is loading.</summary>
    public bool IsAnyUIFormLoading => loading.Count > 0;

    /// <summary>A form that is open and not yet destroyed.</summary>
    public bool IsValidUIForm(UIForm? form) => form is not null && !form.IsDestroyed && form.IsOpen;

    /// <summary>
    /// Asks for a form; it opens on a later frame. An unknown group or a missing template gives a queued failure event
    /// for the returned serial id.
    /// </summary>
    public int OpenUIForm(string assetPath, string? groupName, int priority = 0, bool pauseCoveredUIForm = false, object? userData = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetPath);
        var id = ++serial;
        var pending = new PendingOpen(id, assetPath, groupName ?? "", priority, pauseCoveredUIForm, userData, World.Current?.FrameCount ?? 0,
            World.Current?.RealtimeSinceStartup ?? 0);
        loading[id] = pending;
        if (GetUIGroup(pending.GroupName) is null)
        {
            reuseQueue.Add(pending with { Error = $"UI group '{pending.GroupName}' does not exist." });
            return id;
        }
        if (TakeClosedInstance(assetPath) is { } instance)
        {
            reuseQueue.Add(pending with { Instance = instance });
            return id;
        }
        var resources = FrameworkEntry.GetComponent<ResourceComponent>();
        if (resources is null)
        {
            reuseQueue.Add(pending with { Error = "No resource component to load forms with." });
            return id;
        }
        resources.InstantiateAsset(assetPath, new LoadAssetCallbacks(OnLoaded, OnLoadFailed), id);
        return id;
    }

    public void CloseUIForm(int serialId, object? userData = null)
    {
        if (loading.ContainsKey(serialId))
        {
            loading.Remove(serialId);
            return;
        }
        if (GetUIForm(serialId) is { } form) CloseUIForm(form, userData);
    }

    public void CloseUIForm(UIForm form, object? userData = null) => CloseUIForm(form, userData, isShutdown: false);

    /// <summary>Moves an open form to the top of its group.</summary>
    public void RefocusUIForm(UIForm form, object? userData = null)
    {
        if (!IsValidUIForm(form)) return;
        form.UIGroup.RefocusUIForm(form);
        form.UIGroup.Refresh();
        World.SafeCall(() => form.Logic.OnRefocus(userData), form.Logic);
    }
}

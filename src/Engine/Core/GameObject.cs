namespace Pipwhistle.Engine;

/// <summary>
/// A node of the scene tree. Every object has a <see cref="RectTransform"/>; components give it behaviour.
/// Destroyed objects stay testable: <see cref="IsDestroyed"/> turns true and every look-up skips them.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool destroyed;

    public GameObject(string name = "GameObject", GameObject? parent = null)
    {
        Name = name;
        Transform = new RectTransform(this);
        components.Add(Transform);
        Transform.awakened = true;
        Transform.isEnabledNow = true;
        Scene = World.Current?.ActiveScene;
        World.Current?.Register(this);
        if (parent is not null) Transform.SetParent(parent.Transform, false);
        RefreshHierarchy();
    }

    public string Name { get; set; }
    public RectTransform Transform { get; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene a root object belongs to; children follow their root.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Free tag for code that must tell objects apart (for example "DontDestroy").</summary>
    public string Tag { get; set; } = "";

    /// <summary>A layer number for code that groups objects; the drawing itself goes by tree order alone.</summary>
    public int Layer { get; set; }

    /// <summary>
    /// Change epochs (see <see cref="World.MarkChanged"/>): of the object itself (its place and fade included), of what
    /// it draws alone, of its child list, of anything in its subtree.
    /// </summary>
    internal long OwnChange, LookChange, ChildrenChange, TreeChange;

    private int pictureHolds;

    /// <summary>Whether the object and its subtree are drawn as one picture taken at rest, while a clip moves them.</summary>
    internal bool MovesAsPicture => pictureHolds > 0;

    /// <summary>Clips that move the object take and give back a hold; it moves as a picture while any holds it.</summary>
    internal void HoldAsPicture(bool hold)
    {
        var was = MovesAsPicture;
        pictureHolds = Math.Max(0, pictureHolds + (hold ? 1 : -1));
        // The picture and the live drawing differ by a resampling, so switching between them is a change to draw.
        if (was != MovesAsPicture) World.Current?.MarkChanged(this);
    }

    public bool IsDestroyed => destroyed;
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; }

    public GameObject? Parent => Transform.Parent?.GameObject;

    public void SetActive(bool value)
    {
        if (destroyed || activeSelf == value) return;
        activeSelf = value;
        RefreshHierarchy();
        Transform.Parent?.NotifyChildrenChanged();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (destroyed) throw new InvalidOperationException($"AddComponent on destroyed object {Name}");
        component.GameObject = this;
        components.Add(component);
        World.Current?.NotifyComponentAdded(component);
        if (ActiveInHierarchy)
        {
            component.awakened = true;
            World.SafeCall(component.Awake, component);
        }
        RefreshEnabled(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (!c.destroyed && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (!c.destroyed && c is T t) into.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(list);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of names, such as "Panel/OkButton".</summary>
    public GameObject? Find(string path) => Transform.Find(path)?.GameObject;

    /// <summary>Finds the first descendant (depth first) with this name.</summary>
    public GameObject? FindDeep(string name)
    {
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.Name == name) return child.GameObject;
            var found = child.GameObject.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Destroys the object and its children at once; callbacks run depth first.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go is null || go.destroyed) return;
        go.DestroyNow();
    }

    public static void Destroy(Component? component)
    {
        if (component is null || component.destroyed || component is RectTransform) return;
        var go = component.GameObject;
        if (component.isEnabledNow)
        {
            component.isEnabledNow = false;
            World.SafeCall(component.OnDisable, component);
        }
        component.destroyed = true;
        if (component.awakened) World.SafeCall(component.OnDestroy, component);
        go.components.Remove(component);
        if (ShapesDrawing(component)) World.Current?.MarkChanged(go);
        // A graphic gone from the list leaves no trace for the renderer to compare; rare enough to count as everything.
        if (component is Drawing.Graphic) World.Current?.MarkSceneChanged();
    }

    private void DestroyNow()
    {
        if (destroyed) return;
        // Disable first so OnDisable sees a consistent tree, then destroy children before parents.
        if (ActiveInHierarchy)
        {
            activeSelf = false;
            RefreshHierarchy();
        }
        foreach (var child in Transform.Children.ToArray()) child.GameObject.DestroyNow();
        destroyed = true;
        foreach (var c in components.ToArray())
        {
            if (c.destroyed) continue;
            c.destroyed = true;
            if (c.awakened && c is not RectTransform) World.SafeCall(c.OnDestroy, c);
        }
        Transform.DetachOnDestroy();
    }

    internal void RefreshHierarchy()
    {
        var parentActive = Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        var now = !destroyed && activeSelf && parentActive;
        if (now == ActiveInHierarchy && now) return;
        var changed = now != ActiveInHierarchy;
        ActiveInHierarchy = now;
        if (changed)
        {
            if (now)
            {
                foreach (var c in components.ToArray())
                {
                    if (c.destroyed || c.awakened) continue;
                    c.awakened = true;
                    World.SafeCall(c.Awake, c);
                }
            }
            foreach (var c in components.ToArray()) RefreshEnabled(c);
            Transform.MarkDirty();
        }
        foreach (var child in Transform.Children.ToArray()) child.GameObject.RefreshHierarchy();
    }

    internal void RefreshEnabled(Component c)
    {
        if (c is RectTransform) return;
        var should = !c.destroyed && c.enabledSelf && ActiveInHierarchy && c.awakened;
        if (should == c.isEnabledNow) return;
        c.isEnabledNow = should;
        if (ShapesDrawing(c)) World.Current?.MarkChanged(this);
        if (should)
        {
            World.SafeCall(c.OnEnable, c);
            if (!c.started) World.Current?.ScheduleStart(c);
        }
        else
        {
            World.SafeCall(c.OnDisable, c);
        }
    }

    /// <summary>Components that draw nothing themselves but fade or clip what their subtree draws.</summary>
    private static bool ShapesDrawing(Component c) => c is Drawing.CanvasGroup or Drawing.RectMask;

    public override string ToString() => destroyed ? $"{Name} (destroyed)" : Name;
}

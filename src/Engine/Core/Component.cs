namespace Pipwhistle.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The life cycle runs in this order:
/// Awake (inside AddComponent or instantiation), OnEnable, Start (before the first Update
/// after it became active), Update each frame, OnDisable, OnDestroy.
/// </summary>
public abstract class Component
{
    internal bool awakened;
    internal bool started;
    internal bool enabledSelf = true;
    internal bool destroyed;
    internal bool isEnabledNow;

    public GameObject GameObject { get; internal set; } = null!;
    public RectTransform Transform => GameObject.Transform;

    /// <summary>True once destroyed: destroyed objects count as absent everywhere in the game.</summary>
    public bool IsDestroyed => destroyed || GameObject is null || GameObject.IsDestroyed;

    /// <summary>Whether this component itself is switched on; <see cref="IsActiveAndEnabled"/> also needs the object active.</summary>
    public bool Enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value || destroyed) return;
            enabledSelf = value;
            GameObject.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => isEnabledNow;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Called when the application is paused (minimised) or resumed.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Called after this object's rectangle changed size.</summary>
    protected internal virtual void OnRectChanged() { }

    /// <summary>Called after a child was added, removed, reordered or switched on or off.</summary>
    protected internal virtual void OnChildrenChanged() { }

    /// <summary>A null or destroyed component counts as absent.</summary>
    public static bool IsAlive(Component? c) => c is not null && !c.IsDestroyed;
}

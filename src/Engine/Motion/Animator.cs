namespace Pipwhistle.Engine.Motion;

/// <summary>
/// Plays clips as named states on layers (each layer one state at a time; higher layers draw over lower ones by
/// their weight), moved along by parameters and transitions. Clip events call handlers that the owner registers
/// by name with <see cref="On(string, Action)"/>; an unknown name is logged once. Advanced after the tweens.
/// </summary>
public sealed partial class Animator : Component, IMotionPlayer
{
    private readonly List<Layer> layers = new();
    private readonly Dictionary<string, AnimatorState> statesByName = new();
    private readonly List<AnimatorTransition> anyState = new();
    private readonly Dictionary<string, Action<ClipEvent>> handlers = new();
    private readonly HashSet<string> reported = new();
    private readonly ClipBindings bindings = new();
    private readonly Action<ClipEvent> dispatch;

    public Animator() => dispatch = Dispatch;

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Plays on real time, ignoring the time scale.</summary>
    public bool Unscaled { get; set; }

    /// <summary>Handles events that have no registered handler; returns whether it knew the name.</summary>
    public Func<ClipEvent, bool>? FallbackHandler { get; set; }

    /// <summary>(state, layer) after a layer entered a state.</summary>
    public event Action<string, int>? StateEntered;

    /// <summary>(state, layer) after a layer left a state; once per entry.</summary>
    public event Action<string, int>? StateLeft;

    public int LayerCount => layers.Count;

    /// <summary>Adds a state on a layer (layers up to it are created); the first state of a layer is its default.</summary>
    public AnimatorState AddState(string name, Clip clip, int layer = 0, bool leavesAtEnd = false)
    {
        var l = LayerAt(layer);
        var state = new AnimatorState(name, clip, layer) { LeavesAtEnd = leavesAtEnd };
        l.States[name] = state;
        l.Default ??= state;
        statesByName.TryAdd(name, state);
        return state;
    }

    /// <summary>Adds a clip as a state named after it (the way a plain clip player is used).</summary>
    public AnimatorState AddClip(Clip clip, int layer = 0) => AddState(clip.Name, clip, layer);

    public bool HasState(string name, int layer = -1) =>
        layer < 0 ? statesByName.ContainsKey(name) : layer < layers.Count && layers[layer].States.ContainsKey(name);

    public AnimatorState? GetState(string name, int layer = -1) =>
        layer < 0 ? statesByName.GetValueOrDefault(name) : layer < layers.Count ? layers[layer].States.GetValueOrDefault(name) : null;

    public void SetDefaultState(string name, int layer = 0)
    {
        if (GetState(name, layer) is { } s) LayerAt(layer).Default = s;
    }

    public void SetLayerWeight(int layer, float weight) => LayerAt(layer).Weight = Math.Clamp(weight, 0, 1);

    public float GetLayerWeight(int layer) => layer < layers.Count ? layers[layer].Weight : 0;

    public AnimatorTransition AddTransition(string from, string to, params Condition[] conditions)
    {
        var t = new AnimatorTransition(to, conditions);
        if (GetState(from) is { } s) s.transitions.Add(t);
        else Log.Warning($"Animator on {GameObject.Name}: no state \"{from}\" for a transition.");
        return t;
    }

    /// <summary>A transition that may leave whichever state its target's layer is in.</summary>
    public AnimatorTransition AddAnyStateTransition(string to, params Condition[] conditions)
    {
        var t = new AnimatorTransition(to, conditions);
        anyState.Add(t);
        return t;
    }

    /// <summary>Registers the handler of a clip event name, replacing any before it.</summary>
    public void On(string eventName, Action handler) => handlers[eventName] = _ => handler();

    /// <summary>Registers a handler that receives the event's argument.</summary>
    public void On(string eventName, Action<string?> handler) => handlers[eventName] = e => handler(e.Argument);

    public void Off(string eventName) => handlers.Remove(eventName);

    /// <summary>
    /// Plays a state. Without <paramref name="normalizedTime"/> a state that is already playing goes on undisturbed
    /// (so a closing state played twice still leaves once); a finished one starts again. With a time the clip
    /// jumps there. <paramref name="layer"/> -1 finds the layer holding the state.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NaN)
    {
        var state = GetState(stateName, layer);
        if (state is null)
        {
            if (reported.Add("state:" + stateName)) Log.Warning($"Animator on {GameObject.Name}: no state \"{stateName}\".");
            return;
        }
        var l = layers[state.Layer];
        l.PendingDefault = false;
        if (l.Current == state && !l.Cursor.Finished && float.IsNaN(normalizedTime)) return;
        var at = float.IsNaN(normalizedTime) ? 0 : Math.Max(0, normalizedTime) * state.Clip.Length;
        if (l.Current == state)
        {
            l.Cursor.Start(state.Clip, Bind(state.Clip), at);
            HoldPictures(l);
            l.Cursor.Sample(l.Weight);
            return;
        }
        Enter(l, state, at);
    }

    /// <summary>Advances by <paramref name="seconds"/> now, even while disabled (0 shows the current pose).</summary>
    public void Evaluate(float seconds = 0) => TickLayers(Math.Max(0, seconds));

    /// <summary>Returns every animated property to the value it had before this animator touched it, clears the layers and resets the parameters.</summary>
    public void Rebind()
    {
        bindings.Restore();
        foreach (var l in layers)
        {
            ReleasePictures(l);
            l.Current = null;
            l.Cursor.Clear();
            l.PendingDefault = true;
        }
        ResetParameters();
    }

    public void ResetToDefault() => Rebind();

    public bool IsInState(string name, int layer = 0) => layer < layers.Count && layers[layer].Current?.Name == name;

    public string? GetCurrentStateName(int layer = 0) => layer < layers.Count ? layers[layer].Current?.Name : null;

    /// <summary>Time in the current state as a fraction of its clip; above 1 once a clip has played past its end or looped.</summary>
    public float GetCurrentStateNormalizedTime(int layer = 0) =>
        layer < layers.Count && layers[layer].Current is not null ? (float)layers[layer].Cursor.Normalized : 0;

    /// <summary>Length in seconds of the clip the layer plays; 0 when it rests.</summary>
    public float GetCurrentClipLength(int layer = 0) =>
        layer < layers.Count && layers[layer].Current is { } s ? s.Clip.Length : 0;

    protected internal override void OnEnable()
    {
        // Layers enter their default state on the first tick and after a rebind, not after a state left by itself.
        if (World.Current is { } w) TweenRunner.For(w).AddPlayer(this);
    }

    protected internal override void OnDisable()
    {
        if (World.Current is { } w) TweenRunner.For(w).RemovePlayer(this);
        foreach (var l in layers) ReleasePictures(l);
    }

    void IMotionPlayer.Tick(double scaledDelta, double unscaledDelta)
    {
        if (!IsActiveAndEnabled) return;
        TickLayers(Unscaled ? unscaledDelta : scaledDelta);
    }
}

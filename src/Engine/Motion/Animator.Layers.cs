/*
 * Plays each layer's clip and moves the layer between states. A tick advances the cursor, samples
 * the pose, fires the clip's events, and only then tries transitions or acts on the clip's end.
 * Enter and Leave raise callbacks, and events run handlers too; these can change the state or
 * destroy the animator, so the tick checks again after them.
 */
namespace Pipwhistle.Engine.Motion;

public sealed partial class Animator
{
    /// <summary>
    /// Fills any gap: asking an empty list for index 2 adds layers 0, 1 and 2, so Index matches the
    /// position.
    /// </summary>
    private Layer LayerAt(int index)
    {
        while (layers.Count <= index) layers.Add(new Layer(layers.Count));
        return layers[index];
    }

    private BoundTrack[] Bind(Clip clip) => bindings.For(clip, GameObject);

    private void TickLayers(double dt)
    {
        for (var i = 0; i < layers.Count; i++)
        {
            if (IsDestroyed) return;
            var l = layers[i];
            if (l.PendingDefault)
            {
                // Cleared even when a state is already playing, so the default cannot replace it
                // later.
                l.PendingDefault = false;
                if (l.Current is null && l.Default is not null) Enter(l, l.Default, 0);
            }
            if (l.Current is { } state) TickLayer(l, state, dt);
        }
    }

    private void TickLayer(Layer l, AnimatorState state, double dt)
    {
        var cursor = l.Cursor;
        // A negative product counts as 0, so the clip stands still rather than running backwards.
        cursor.Advance(dt * Math.Max(0, Speed * state.Speed));
        if (cursor.Finished) ReleasePictures(l);
        else HoldPictures(l);
        cursor.Sample(l.Weight);
        if (!cursor.FireEvents(dispatch) || l.Current != state || IsDestroyed) return;
        if (TryTransition(l, state)) return;
        if (state.LeavesAtEnd && cursor.Finished)
        {
            // An unknown Next leaves the layer without a state. If a handler run by Leave has
            // entered one, that one stays.
            var next = state.Next is null ? null : GetState(state.Next, l.Index);
            Leave(l);
            if (next is not null && l.Current is null) Enter(l, next, 0);
        }
    }

    /// <summary>
    /// The state's own transitions come first, and the first one taken wins. An any-state
    /// transition to the current state is skipped, or a lasting condition would restart it every
    /// tick.
    /// </summary>
    private bool TryTransition(Layer l, AnimatorState state)
    {
        foreach (var t in state.transitions)
            if (Take(l, t)) return true;
        foreach (var t in anyState)
        {
            var target = GetState(t.To, l.Index);
            if (target is not null && target != state && Take(l, t)) return true;
        }
        return false;
    }

    private bool Take(Layer l, AnimatorTransition t)
    {
        if (t.HasExitTime && l.Cursor.Normalized < t.ExitTime) return false;
        // With neither exit time nor conditions, nothing would hold the transition back, so it is
        // not taken here.
        if (!t.HasExitTime && t.Conditions.Count == 0) return false;
        foreach (var c in t.Conditions)
            if (!Holds(c)) return false;
        var target = GetState(t.To, l.Index);
        if (target is null)
        {
            if (reported.Add("state:" + t.To)) Log.Warning($"Animator on {GameObject.Name}: no state \"{t.To}\" on layer {l.Index}.");
            return false;
        }
        // Reached only once the transition is certain, so a refused one uses up no trigger.
        ConsumeTriggers(t);
        // Offset is a fraction of the target clip: 0.25 of length 2 starts at 0.5.
        Enter(l, target, t.Offset * target.Clip.Length);
        return true;
    }

    private void Enter(Layer l, AnimatorState state, double at)
    {
        if (l.Current is not null) Leave(l);
        l.Current = state;
        l.Cursor.Start(state.Clip, Bind(state.Clip), at);
        HoldPictures(l);
        // Show the first pose at once, so the frame drawn before the next tick is not the old one.
        l.Cursor.Sample(l.Weight);
        Raise(StateEntered, state.Name, l.Index);
    }

    private void Leave(Layer l)
    {
        var state = l.Current;
        if (state is null) return;
        // Cleared before the callbacks, so handlers find the layer empty.
        l.Current = null;
        ReleasePictures(l);
        state.RaiseLeft();
        Raise(StateLeft, state.Name, l.Index);
    }

    private void Dispatch(ClipEvent e)
    {
        try
        {
            if (handlers.TryGetValue(e.Name, out var handler)) { handler(e); return; }
            if (FallbackHandler?.Invoke(e) == true) return;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"animation event {e.Name}");
            return;
        }
        if (!e.IsSignal && reported.Add("event:" + e.Name)) Log.Warning($"Animator on {GameObject.Name}: nobody handles the event \"{e.Name}\".");
    }

    private void Raise(Action<string, int>? handler, string name, int layer)
    {
        if (handler is null) return;
        // Subscribers are called one by one, so an exception in one does not keep the rest from
        // hearing.
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action<string, int>)d)(name, layer); }
            catch (Exception ex) { Log.Exception(ex, $"animator state {name}"); }
        }
    }

    private sealed class Layer(int index)
    {
        public int Index { get; } = index;
        public Dictionary<string, AnimatorState> States { get; } = new();
        public AnimatorState? Default { get; set; }
        public AnimatorState? Current { get; set; }
        public float Weight { get; set; } = 1;
        public bool PendingDefault { get; set; } = true;
        public ClipCursor Cursor { get; } = new();
        public List<GameObject> Pictures { get; } = new();
        public bool HoldsPictures { get; set; }
    }
}

namespace Pipwhistle.Engine.UI;

/// <summary>
/// A list of listeners that may be changed while it is being delivered: a listener added during delivery
/// is first called next time, one removed during delivery is not called if it was not reached yet.
/// Listeners compare by target and method, so removing a fresh lambda of the same method works too.
/// </summary>
public abstract class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate?> listeners = new();
    private int delivering;
    private bool hasHoles;

    public int Count
    {
        get
        {
            var n = 0;
            foreach (var l in listeners) if (l is not null) n++;
            return n;
        }
    }

    public void AddListener(TDelegate listener) => listeners.Add(listener);

    public void RemoveListener(TDelegate listener)
    {
        var i = listeners.LastIndexOf(listener);
        if (i < 0) return;
        if (delivering > 0) { listeners[i] = null; hasHoles = true; }
        else listeners.RemoveAt(i);
    }

    public void RemoveAllListeners()
    {
        if (delivering == 0) { listeners.Clear(); return; }
        for (var i = 0; i < listeners.Count; i++) listeners[i] = null;
        hasHoles = true;
    }

    /// <summary>Calls each listener in order of adding; one that throws is logged and the rest still run.</summary>
    protected void Deliver<TArg>(TArg arg, Action<TDelegate, TArg> call)
    {
        delivering++;
        try
        {
            var count = listeners.Count;
            for (var i = 0; i < count && i < listeners.Count; i++)
            {
                var l = listeners[i];
                if (l is null) continue;
                try { call(l, arg); }
                catch (Exception ex) { Log.Exception(ex, l.Method.DeclaringType?.Name ?? "listener"); }
            }
        }
        finally
        {
            if (--delivering == 0 && hasHoles)
            {
                listeners.RemoveAll(static l => l is null);
                hasHoles = false;
            }
        }
    }
}

/// <summary>An event without arguments, such as a button's click.</summary>
public sealed class UIEvent : ListenerList<Action>
{
    private static readonly Action<Action, byte> Call = static (l, _) => l();

    public void Invoke() => Deliver<byte>(0, Call);
}

/// <summary>An event with one argument, such as a toggle's new value; a widget may name its own kind of it.</summary>
public class UIEvent<T> : ListenerList<Action<T>>
{
    private static readonly Action<Action<T>, T> Call = static (l, arg) => l(arg);

    public void Invoke(T arg) => Deliver(arg, Call);
}

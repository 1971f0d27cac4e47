namespace Pipwhistle.Framework.Event;

/// <summary>Base of every event carried by the event component. Instances are pooled: delivery ends in Clear.</summary>
public abstract class GameEventArgs : EventArgs, IReference
{
    public abstract int Id { get; }

    public abstract void Clear();
}

/// <summary>
/// Gives each event class one id for the process. Ids are drawn from a counter, so no two classes share one.
/// </summary>
public static class GameEventIds
{
    private static int next = 1000;

    public static int Next() => Interlocked.Increment(ref next);
}

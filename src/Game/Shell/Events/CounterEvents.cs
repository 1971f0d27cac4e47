/*
 * Defines pooled messages that tell listeners a counter, a task list, the current activity or a
 * banner has changed. A sender calls the type's static Create, which takes an instance from
 * ReferencePool and writes its payload, if it has one. Listeners tell the types apart by EventId,
 * which Id returns for an instance.
 */
using Pipwhistle.Framework;
using Pipwhistle.Framework.Event;

namespace Pipwhistle.Game.Shell;

// Counter events: -1 means "show the stored balance"; any other value is added to what the labels show.

public sealed class CurCoinChangeEvent : GameEventArgs
{
    /// <summary>
    /// Drawn at run time when the type is initialised, so it cannot serve as a case label or
    /// attribute value, and should not be saved.
    /// </summary>
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;

    public int addCount;

    public static CurCoinChangeEvent Create(int addCount)
    {
        var e = ReferencePool.Acquire<CurCoinChangeEvent>();
        e.addCount = addCount;
        return e;
    }

    /// <summary>
    /// Leaves addCount alone, since Create overwrites it on each use. A field added here needs the
    /// same treatment in Create, or a reset in Clear.
    /// </summary>
    public override void Clear() { }
}

public sealed class DicePropChangeEvent : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;

    /// <summary>A change, despite the name: added to the shown count unless it is -1.</summary>
    public int changeToCount;

    public static DicePropChangeEvent Create(int changeToCount)
    {
        var e = ReferencePool.Acquire<DicePropChangeEvent>();
        e.changeToCount = changeToCount;
        return e;
    }

    public override void Clear() { }
}

public sealed class DailyTaskProgressChangeEvent : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;

    /// <summary>
    /// Carries no payload: a listener learns only that something changed and reads the progress
    /// itself.
    /// </summary>
    public static DailyTaskProgressChangeEvent Create() => ReferencePool.Acquire<DailyTaskProgressChangeEvent>();

    public override void Clear() { }
}

public sealed class Day7TaskProgressChangeEvent : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;

    public static Day7TaskProgressChangeEvent Create() => ReferencePool.Acquire<Day7TaskProgressChangeEvent>();

    public override void Clear() { }
}

public sealed class ActivityChangeEvent : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;

    public int LastId { get; set; }
    public int CurId { get; set; }

    /// <summary>
    /// Stores both ids as given without comparing them, so a listener that cares about a real
    /// change compares LastId with CurId.
    /// </summary>
    public static ActivityChangeEvent Create(int lastId, int curId)
    {
        var e = ReferencePool.Acquire<ActivityChangeEvent>();
        e.LastId = lastId;
        e.CurId = curId;
        return e;
    }

    public override void Clear() { }
}

public sealed class EnterMainShopEvent : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;

    public static EnterMainShopEvent Create() => ReferencePool.Acquire<EnterMainShopEvent>();

    public override void Clear() { }
}

public sealed class FixBannerEvent : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;

    public object? UserData { get; set; }

    public static FixBannerEvent Create(object? userData = null)
    {
        var e = ReferencePool.Acquire<FixBannerEvent>();
        e.UserData = userData;
        return e;
    }

    /// <summary>
    /// Drops the reference, so that an instance waiting in the pool does not keep the sender's
    /// object alive.
    /// </summary>
    public override void Clear() => UserData = null;
}

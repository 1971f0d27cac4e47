/*
 * Defines the pooled messages that ask for the activity, game or main scene. Create acquires an
 * instance and writes the arguments that the receiving side needs to set the scene up, and the
 * static EventId identifies the type to listeners.
 */
using Pipwhistle.Framework;
using Pipwhistle.Framework.Event;

namespace Pipwhistle.Game.Shell;

// Scene changes that drive the procedures. Pooled instances keep stale fields: a handler copies what it keeps.

public sealed class EnterActivitySceneEvent : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;

    public static EnterActivitySceneEvent Create() => ReferencePool.Acquire<EnterActivitySceneEvent>();

    public override void Clear() { }
}

public sealed class EnterGameSceneEvent : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;

    public bool IsMatching { get; set; }

    /// <summary>
    /// Overwrites IsMatching on each call, which is why the empty Clear is enough.
    /// </summary>
    public static EnterGameSceneEvent Create(bool bMatching)
    {
        var e = ReferencePool.Acquire<EnterGameSceneEvent>();
        e.IsMatching = bMatching;
        return e;
    }

    public override void Clear() { }
}

public sealed class EnterMainSceneEvent : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;

    public bool firstLoginToday;
    public MainFormOpenType openType;

    /// <summary>
    /// Both arguments are required, so a sender has to decide what the main form opens with;
    /// SHOW_HOME, the enum's zero, is not assumed for it.
    /// </summary>
    public static EnterMainSceneEvent Create(bool bFirstLoginToday, MainFormOpenType openType)
    {
        var e = ReferencePool.Acquire<EnterMainSceneEvent>();
        e.firstLoginToday = bFirstLoginToday;
        e.openType = openType;
        return e;
    }

    // openType survives on purpose: every Create sets it again.
    public override void Clear() => firstLoginToday = false;
}

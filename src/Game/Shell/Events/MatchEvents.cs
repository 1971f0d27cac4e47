/*
 * Defines pooled messages about a running match: bonus progress, guide steps, replays, tests and
 * extra chances. Each is made through a static Create that acquires an instance and writes the
 * values it was given, and is recognised by its EventId. The Clear methods are empty, so what a
 * listener may read is decided by the Create that was called.
 */
using Pipwhistle.Framework;
using Pipwhistle.Framework.Event;

namespace Pipwhistle.Game.Shell;

/// <summary>An upper-section fill made while the bonus progress was still below its line.</summary>
public sealed class GameBounsEvent : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;

    public ERoleType roleType { get; set; }
    public EDiceType diceType { get; set; }
    public int index { get; set; }

    /// <summary>
    /// Writes the role and the category; index is not part of this form of the event.
    /// </summary>
    public static GameBounsEvent Create(ERoleType roleType, EDiceType diceType)
    {
        var e = ReferencePool.Acquire<GameBounsEvent>();
        e.roleType = roleType;
        e.diceType = diceType;
        return e;
    }

    /// <summary>
    /// The type of the second argument picks the overload: EDiceType.EDiceThree fills diceType with
    /// 2, while a plain 2 fills index. Adding or removing a cast at a call therefore changes which
    /// property is written.
    /// </summary>
    public static GameBounsEvent Create(ERoleType roleType, int index)
    {
        var e = ReferencePool.Acquire<GameBounsEvent>();
        e.roleType = roleType;
        e.index = index;
        return e;
    }

    public override void Clear() { }
}

public sealed class GameGuideEvent : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;

    public EGuideType guideType { get; set; }
    public bool clickDown { get; set; }

    /// <summary>
    /// Both properties are written on each call, so false for down really arrives as false and not
    /// as a leftover.
    /// </summary>
    public static GameGuideEvent Create(EGuideType guideType, bool down)
    {
        var e = ReferencePool.Acquire<GameGuideEvent>();
        e.guideType = guideType;
        e.clickDown = down;
        return e;
    }

    public override void Clear() { }
}

public sealed class GameReplayEvent : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;

    public bool isStartGame { get; set; }
    public ELevelModel levelModel { get; set; }

    /// <summary>
    /// The short form means a replay that is not a game start; it passes false on explicitly, so a
    /// reused instance cannot keep an earlier true.
    /// </summary>
    public static GameReplayEvent Create(ELevelModel eLevelModel) => Create(false, eLevelModel);

    public static GameReplayEvent Create(bool isStartGame, ELevelModel eLevelModel)
    {
        var e = ReferencePool.Acquire<GameReplayEvent>();
        e.isStartGame = isStartGame;
        e.levelModel = eLevelModel;
        return e;
    }

    public override void Clear() { }
}

public sealed class GameTestEvent : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;

    public int TestType { get; set; }

    public static GameTestEvent Create(int type)
    {
        var e = ReferencePool.Acquire<GameTestEvent>();
        e.TestType = type;
        return e;
    }

    public override void Clear() { }
}

public sealed class ObtainExtraChanceEvent : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;

    public int index;

    public static ObtainExtraChanceEvent Create(int index)
    {
        var e = ReferencePool.Acquire<ObtainExtraChanceEvent>();
        e.index = index;
        return e;
    }

    public override void Clear() { }
}

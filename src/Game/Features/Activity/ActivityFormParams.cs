/*
 * Carries the arguments for the activity forms in pooled objects. Each Create takes an instance
 * from ReferencePool and assigns all its fields, so nothing from an earlier use shows through. A
 * field added to one of these classes therefore needs assigning in its Create too.
 */
using Pipwhistle.Framework;

namespace Pipwhistle.Game.Features.Activity;

/// <summary>
/// Numbering starts at 1, so the default value 0 matches none of the names.
/// </summary>
public enum ActivityIntroduceFormType { Score = 1, Multiple = 2, EvenOdd = 3, FlyMulti = 4, ExtraChance = 5, Random = 6 }

public enum ActivityStateType { Start = 0, Complete = 1, End = 2 }

public enum ActivityHelpType { Activity = 0, Flag = 1, Exp = 2, Tournament = 3 }

/// <summary>The level just played (0-based), how it ended and the score against its target.</summary>
public sealed class ActivityFinishFormParam : IReference
{
    public int levelId;
    public bool isWin;
    public int score, targetScore;

    public static ActivityFinishFormParam Create(int levelId, bool isWin, int score, int targetScore)
    {
        var p = ReferencePool.Acquire<ActivityFinishFormParam>();
        (p.levelId, p.isWin, p.score, p.targetScore) = (levelId, isWin, score, targetScore);
        return p;
    }

    /// <summary>
    /// Holds plain values only, and Create overwrites all four, so there is nothing to release.
    /// </summary>
    public void Clear() { }
}

public sealed class ActivityIntroduceFormParam : IReference
{
    public ActivityIntroduceFormType type;
    public Action? closeCallback;

    public static ActivityIntroduceFormParam Create(ActivityIntroduceFormType type, Action? callback)
    {
        var p = ReferencePool.Acquire<ActivityIntroduceFormParam>();
        (p.type, p.closeCallback) = (type, callback);
        return p;
    }

    /// <summary>
    /// Drops the delegate so that an idle instance does not keep the callback's target alive; type
    /// keeps its old value until the next Create.
    /// </summary>
    public void Clear() => closeCallback = null;
}

/// <summary>The gift level passed (0-based) of an activity, and what to run when its reward closes.</summary>
public sealed class ActivityRewardFormParam : IReference
{
    public int levelId, activityId;
    public Action? closeCallback;

    public static ActivityRewardFormParam Create(int levelId, int activityId, Action? closeCallback)
    {
        // A null closeCallback is assigned like any other value and so replaces one left from an
        // earlier use.
        var p = ReferencePool.Acquire<ActivityRewardFormParam>();
        (p.levelId, p.activityId, p.closeCallback) = (levelId, activityId, closeCallback);
        return p;
    }

    public void Clear() { }
}

public sealed class ActivityStateFormParam : IReference
{
    public ActivityStateType stateType;
    public int activityId;
    public Action? closeCallback;

    public static ActivityStateFormParam Create(ActivityStateType stateType, int activityId, Action? callback)
    {
        var p = ReferencePool.Acquire<ActivityStateFormParam>();
        (p.stateType, p.activityId, p.closeCallback) = (stateType, activityId, callback);
        return p;
    }

    /// <summary>
    /// Only the delegate holds on to other objects; stateType and activityId are simply overwritten
    /// by the next Create.
    /// </summary>
    public void Clear() => closeCallback = null;
}

public sealed class ActivityAlbumDisplayParam : IReference
{
    public int activityId, imageId;

    public static ActivityAlbumDisplayParam Create(int activityId, int imageId)
    {
        var p = ReferencePool.Acquire<ActivityAlbumDisplayParam>();
        (p.activityId, p.imageId) = (activityId, imageId);
        return p;
    }

    /// <summary>
    /// Two integers hold no references, so they can stay until Create replaces them.
    /// </summary>
    public void Clear() { }
}

public sealed class ActivityHelpParam : IReference
{
    /// <summary>
    /// The private setter leaves Create as the way to choose the type, while closeCallback stays
    /// open to outside code.
    /// </summary>
    public ActivityHelpType ActivityType { get; private set; }
    public Action? closeCallback;

    public static ActivityHelpParam Create(ActivityHelpType activityType, Action? callback)
    {
        var p = ReferencePool.Acquire<ActivityHelpParam>();
        p.ActivityType = activityType;
        p.closeCallback = callback;
        return p;
    }

    public void Clear() => closeCallback = null;
}

/*
 * Carries the results of opening and closing forms to event listeners. Each kind takes its id once
 * from GameEventIds, and its Create method fills an instance acquired from ReferencePool, so opens
 * and closes need not allocate new arguments each time. Clear empties an instance for its next
 * use, so listeners should copy what they need rather than keep the arguments.
 */
using Pipwhistle.Framework.Event;

namespace Pipwhistle.Framework.UI;

/// <summary>A form finished loading and ran its open step. Raised on a later frame than the request.</summary>
public sealed class OpenUIFormSuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;
    public UIForm UIForm { get; private set; } = null!;
    /// <summary>
    /// Read from the form at the time of asking, not stored here, so it can't be used once Clear
    /// has dropped the form.
    /// </summary>
    public int SerialId => UIForm.SerialId;
    public float Duration { get; private set; }
    public object? UserData { get; private set; }

    public static OpenUIFormSuccessEventArgs Create(UIForm form, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<OpenUIFormSuccessEventArgs>();
        e.UIForm = form;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        // Dropping the references keeps a pooled instance from holding on to a form or the
        // caller's data.
        UIForm = null!;
        Duration = 0;
        UserData = null;
    }
}

/// <summary>A form could not be opened (missing template or group, or the load was given up).</summary>
public sealed class OpenUIFormFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;
    public int SerialId { get; private set; }
    public string UIFormAssetName { get; private set; } = "";
    /// <summary>
    /// Empty when an open was given up while its template loaded, because the request's record is
    /// gone by then; UserData is null in that case too. A given-up reuse still has both.
    /// </summary>
    public string UIGroupName { get; private set; } = "";
    public bool PauseCoveredUIForm { get; private set; }
    public string ErrorMessage { get; private set; } = "";
    public object? UserData { get; private set; }

    public static OpenUIFormFailureEventArgs Create(int serialId, string asset, string group, bool pause, string error, object? userData)
    {
        var e = ReferencePool.Acquire<OpenUIFormFailureEventArgs>();
        e.SerialId = serialId;
        e.UIFormAssetName = asset;
        e.UIGroupName = group;
        e.PauseCoveredUIForm = pause;
        e.ErrorMessage = error;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        UIFormAssetName = UIGroupName = ErrorMessage = "";
        PauseCoveredUIForm = false;
        UserData = null;
    }
}

/// <summary>A form was closed; the manager no longer holds it, so the same form may be opened again from here.</summary>
public sealed class CloseUIFormCompleteEventArgs : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;
    public int SerialId { get; private set; }
    public string UIFormAssetName { get; private set; } = "";
    public UIGroup? UIGroup { get; private set; }
    public object? UserData { get; private set; }

    /// <summary>
    /// Takes the id and asset name as values, not the form, because the form is recycled right
    /// after this and may be reopened under a new serial id.
    /// </summary>
    public static CloseUIFormCompleteEventArgs Create(int serialId, string asset, UIGroup group, object? userData)
    {
        var e = ReferencePool.Acquire<CloseUIFormCompleteEventArgs>();
        e.SerialId = serialId;
        e.UIFormAssetName = asset;
        e.UIGroup = group;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        UIFormAssetName = "";
        UIGroup = null;
        UserData = null;
    }
}

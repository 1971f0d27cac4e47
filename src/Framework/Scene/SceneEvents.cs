/*
 * Defines the pooled events that SceneComponent raises when a load or unload succeeds or fails.
 * Each Create takes an instance from ReferencePool and sets its whole payload, and Clear empties
 * it again. UserData is the object given with the request, handed back untouched so a caller can
 * recognise its own request.
 */
using Pipwhistle.Framework.Event;

namespace Pipwhistle.Framework.Scene;

/// <summary>
/// Duration runs from the request to the end of the build, narrowed from double to float.
/// </summary>
public sealed class LoadSceneSuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;
    public string SceneAssetName { get; private set; } = "";
    public float Duration { get; private set; }
    public object? UserData { get; private set; }

    public static LoadSceneSuccessEventArgs Create(string name, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<LoadSceneSuccessEventArgs>();
        (e.SceneAssetName, e.Duration, e.UserData) = (name, duration, userData);
        return e;
    }

    /// <summary>
    /// Setting UserData to null matters beyond tidiness: an idle pooled instance would otherwise
    /// keep the caller's object alive.
    /// </summary>
    public override void Clear() => (SceneAssetName, Duration, UserData) = ("", 0, null);
}

/// <summary>
/// ErrorMessage is either the text for an unregistered scene or the message of the exception its
/// builder threw.
/// </summary>
public sealed class LoadSceneFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;
    public string SceneAssetName { get; private set; } = "";
    public string ErrorMessage { get; private set; } = "";
    public object? UserData { get; private set; }

    public static LoadSceneFailureEventArgs Create(string name, string error, object? userData)
    {
        var e = ReferencePool.Acquire<LoadSceneFailureEventArgs>();
        (e.SceneAssetName, e.ErrorMessage, e.UserData) = (name, error, userData);
        return e;
    }

    public override void Clear() => (SceneAssetName, ErrorMessage, UserData) = ("", "", null);
}

/// <summary>
/// Raised after the world has been told to unload the scene, when SceneIsLoaded already answers
/// false for the name.
/// </summary>
public sealed class UnloadSceneSuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;
    public string SceneAssetName { get; private set; } = "";
    public object? UserData { get; private set; }

    public static UnloadSceneSuccessEventArgs Create(string name, object? userData)
    {
        var e = ReferencePool.Acquire<UnloadSceneSuccessEventArgs>();
        (e.SceneAssetName, e.UserData) = (name, userData);
        return e;
    }

    public override void Clear() => (SceneAssetName, UserData) = ("", null);
}

/// <summary>
/// Carries no error text, unlike the load failure; the name and UserData are all a handler gets.
/// </summary>
public sealed class UnloadSceneFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;
    public string SceneAssetName { get; private set; } = "";
    public object? UserData { get; private set; }

    public static UnloadSceneFailureEventArgs Create(string name, object? userData)
    {
        var e = ReferencePool.Acquire<UnloadSceneFailureEventArgs>();
        (e.SceneAssetName, e.UserData) = (name, userData);
        return e;
    }

    public override void Clear() => (SceneAssetName, UserData) = ("", null);
}

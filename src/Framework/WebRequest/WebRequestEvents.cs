/*
 * Two event argument types, one for success and one for failure, each wrap a WebRequestResult.
 * Create takes an instance from the reference pool and sets its result, and Clear drops it again,
 * so a listener that needs the outcome later should keep the Result object and not the arguments.
 */
using Pipwhistle.Framework.Event;

namespace Pipwhistle.Framework.WebRequest;

/// <summary>The outcome of one web request; a plain object, never pooled, so late readers still see it.</summary>
public sealed record WebRequestResult(int SerialId, string Uri, bool Success, byte[] Bytes, string? Error, object? UserData);

public sealed class WebRequestSuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();

    public override int Id => EventId;
    /// <summary>
    /// Null before Create has set it and after Clear, when the properties below that read it would
    /// throw.
    /// </summary>
    public WebRequestResult Result { get; private set; } = null!;
    public int SerialId => Result.SerialId;
    public string WebRequestUri => Result.Uri;
    public object? UserData => Result.UserData;
    public byte[] GetWebResponseBytes() => Result.Bytes;

    public static WebRequestSuccessEventArgs Create(WebRequestResult result)
    {
        var e = ReferencePool.Acquire<WebRequestSuccessEventArgs>();
        e.Result = result;
        return e;
    }

    public override void Clear() => Result = null!;
}

public sealed class WebRequestFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();

    public override int Id => EventId;
    public WebRequestResult Result { get; private set; } = null!;
    public int SerialId => Result.SerialId;
    public string WebRequestUri => Result.Uri;
    /// <summary>
    /// Gives empty text instead of null when the result carries no error.
    /// </summary>
    public string ErrorMessage => Result.Error ?? "";
    public object? UserData => Result.UserData;

    public static WebRequestFailureEventArgs Create(WebRequestResult result)
    {
        var e = ReferencePool.Acquire<WebRequestFailureEventArgs>();
        e.Result = result;
        return e;
    }

    public override void Clear() => Result = null!;
}

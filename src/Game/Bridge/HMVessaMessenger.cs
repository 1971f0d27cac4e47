using System.Text.Json;
using Pipwhistle.Engine.Platform;

namespace Pipwhistle.Game.Bridge;

/// <summary>
/// The receiver of the host's text replies, on the persistent object "VessaMessenger". Each host method name maps
/// to one handler in a fixed table; a handler converts the text and raises one static event or hands the text to
/// the facade that owns it. Unknown names and failed conversions are logged and change nothing.
/// </summary>
public partial class HMVessaMessenger : Component
{
    public const string ObjectName = "VessaMessenger";

    public static bool applicationIsQuitting;

    private static readonly Dictionary<string, Action<string>> Handlers = BuildTable();

    static HMVessaMessenger() => StaticState.Register(ResetEvents);

    private World? drainingWorld;

    protected override void Awake()
    {
        drainingWorld = World.Current;
        drainingWorld?.AddPhase(FramePhase.HostReplies, DrainHostReplies);
    }

    protected override void OnDestroy() => drainingWorld?.RemovePhase(FramePhase.HostReplies, DrainHostReplies);

    protected override void OnApplicationQuit() => applicationIsQuitting = true;

    /// <summary>Hands every reply the host has queued to its handler, in order; one at a time, each to completion.</summary>
    private void DrainHostReplies()
    {
        var host = drainingWorld?.Host;
        if (host is null) return;
        // Only the replies queued before this frame's drain: a handler that makes the host answer again waits a frame.
        for (var n = host.Messages.Count; n > 0 && host.Messages.TryTake(out var message); n--)
            Receive(message);
    }

    /// <summary>Handles one reply. A failure ends the handling of that reply only.</summary>
    public static bool Receive(HostMessage message)
    {
        if (message.Receiver != ObjectName)
        {
            Log.Warning($"host reply for an unknown receiver '{message.Receiver}' ({message.Method}) dropped");
            return false;
        }
        if (!Handlers.TryGetValue(message.Method ?? "", out var handler))
        {
            Log.Warning($"unknown host reply '{message.Method}' dropped");
            return false;
        }
        try
        {
            handler(message.Text ?? "");
            return true;
        }
        catch (Exception ex) when (ex is JsonException or FormatException or OverflowException)
        {
            // A reply in a shape the game does not read is the host's fault, not a crash: it is dropped.
            Log.Warning($"host reply '{message.Method}' dropped: {ex.Message}");
            return false;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"host reply '{message.Method}'");
            return false;
        }
    }

    /// <summary>Handles a reply by method name, as if the host had sent it (the start-up interstitial shortcut uses it).</summary>
    public void SendMessage(string method, string text) => Receive(new HostMessage(ObjectName, method, text));

    public static IReadOnlyCollection<string> KnownMethods => Handlers.Keys;
}

/// <summary>The receiver's name twin; adds nothing and is never attached.</summary>
public sealed class VessaMessenger : HMVessaMessenger;

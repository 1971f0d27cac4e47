namespace Pipwhistle.Game.Analytics;

/// <summary>
/// The host's replies that analytics, notifications, share and mail listen to, raised by the reply messenger
/// with the message text as received.
/// </summary>
// PENDING: the reply messenger HMVessaMessenger (bridge, branch host) raises these from its messages of the same names.
public static class HostReplies
{
    public static event Action<string>? NetworkInfo;
    public static event Action<string>? QueryNotificatonSetting;
    public static event Action<string>? VessaShareResult;
    public static event Action<string>? MessengerShareDidFinished;

    static HostReplies() => StaticState.Register(() =>
    {
        NetworkInfo = null;
        QueryNotificatonSetting = null;
        VessaShareResult = null;
        MessengerShareDidFinished = null;
    });

    /// <summary>Hands one host message to its listeners; false when the method is not one of these.</summary>
    public static bool Deliver(string method, string text)
    {
        var handler = method switch
        {
            "onNetworkInfo" => NetworkInfo,
            "onQueryNotificatonSetting" => QueryNotificatonSetting,
            "onVessaShareResult" => VessaShareResult,
            "onMessengerShareDidFinished" => MessengerShareDidFinished,
            _ => null,
        };
        if (handler is null) return method is "onNetworkInfo" or "onQueryNotificatonSetting" or "onVessaShareResult" or "onMessengerShareDidFinished";
        handler(text);
        return true;
    }
}

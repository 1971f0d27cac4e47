/*
 * Relays the messenger's two Apple sign-in replies to events of its own, which stay silent until
 * init has subscribed to the messenger.
 */
namespace Pipwhistle.Game.Bridge;

/// <summary>The other platform's sign-in: no host call here, only the messenger's two answers passed on.</summary>
public static class KLApple
{
    public delegate void AppleIdLoginCallback(string res);
    public delegate void AppleIdCheckStatusCallback(bool isLogined);

    public static event AppleIdLoginCallback? eventAppleIdLogin;
    public static event AppleIdCheckStatusCallback? eventAppleIdCheckStatus;

    static KLApple() => StaticState.Register(() => { eventAppleIdLogin = null; eventAppleIdCheckStatus = null; });

    /// <summary>
    /// Each handler is removed before it is added, so calling this twice still leaves one
    /// subscription and one event per reply; removing a handler that is not there does nothing.
    /// </summary>
    public static void init()
    {
        HMVessaMessenger.eventAppleIdLogin -= OnAppleIdLogin;
        HMVessaMessenger.eventAppleIdLogin += OnAppleIdLogin;
        HMVessaMessenger.eventCheckAppleIdLogin -= OnAppleIdCheckStatus;
        HMVessaMessenger.eventCheckAppleIdLogin += OnAppleIdCheckStatus;
    }

    public static void OnAppleIdLogin(string res) => eventAppleIdLogin?.Invoke(res);
    public static void OnAppleIdCheckStatus(bool isLogined) => eventAppleIdCheckStatus?.Invoke(isLogined);
    public static void CheckLoginStatus() { }
    public static void Login() { }
    public static string GetUserIdentifier() => "";
    public static string GetToken() => "";
    public static string GetNonce() => "";
}

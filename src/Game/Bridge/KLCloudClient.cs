/*
 * Connects the game to the host's account and player-storage client, passing reply texts on
 * unparsed. Init hooks ten private handlers to HMVessaMessenger and then initialises the Java
 * class, so it belongs before any request whose reply matters. Requests run through
 * KLCloudClient_Android to HostCall. Those declared void report back through the events, if at
 * all, while those with a return type answer at once. The static events are the only state held
 * here, and a registered action sets them back to null.
 */
namespace Pipwhistle.Game.Bridge;

/// <summary>The host's account and cloud-player service. The game logs the device in at start and reads no reply.</summary>
public static class KLCloudClient
{
    /// <summary>
    /// Listeners get the host's text as it came, so parsing it and telling success from failure is
    /// their task.
    /// </summary>
    public delegate void CloudCallback(string res);

    /// <summary>
    /// One event per kind of reply, so a listener knows which request kind was answered without
    /// looking into the text. Nothing here ties a reply to one particular call.
    /// </summary>
    public static event CloudCallback? eventDeviceLogin, eventFacebookLogin, eventAppleLogin, eventBindInfo, eventDeleteAccount,
        eventCancelDeleteAccount, eventUploadPlayer, eventDownloadPlayer, eventDeletePlayer, eventRefreshToken;

    /// <summary>
    /// Runs once, before the class is first used. The chained assignment stores null in every
    /// event, so a new event must be added to this chain or its listeners would outlive the reset.
    /// </summary>
    static KLCloudClient() => StaticState.Register(() =>
        eventDeviceLogin = eventFacebookLogin = eventAppleLogin = eventBindInfo = eventDeleteAccount = eventCancelDeleteAccount =
            eventUploadPlayer = eventDownloadPlayer = eventDeletePlayer = eventRefreshToken = null);

    public static void Init(int gameId, string deviceid, string secretKey, string accountHost, string gameDataHost)
    {
        // Each pair removes the handler before adding it, which has no effect the first time and
        // prevents a double subscription when Init runs again. After two calls, one device-login
        // reply still raises eventDeviceLogin once.
        HMVessaMessenger.eventOnDeviceLogin -= OnDeviceLogin; HMVessaMessenger.eventOnDeviceLogin += OnDeviceLogin;
        HMVessaMessenger.eventOnFacebookLogin -= OnFacebookLogin; HMVessaMessenger.eventOnFacebookLogin += OnFacebookLogin;
        HMVessaMessenger.eventOnAppleLogin -= OnAppleLogin; HMVessaMessenger.eventOnAppleLogin += OnAppleLogin;
        HMVessaMessenger.eventOnBindInfo -= OnBindInfo; HMVessaMessenger.eventOnBindInfo += OnBindInfo;
        HMVessaMessenger.eventOnDeleteAccount -= OnDeleteAccount; HMVessaMessenger.eventOnDeleteAccount += OnDeleteAccount;
        HMVessaMessenger.eventOnCancelDeleteAccount -= OnCancelDeleteAccount; HMVessaMessenger.eventOnCancelDeleteAccount += OnCancelDeleteAccount;
        HMVessaMessenger.eventOnUploadPlayer -= OnUploadPlayer; HMVessaMessenger.eventOnUploadPlayer += OnUploadPlayer;
        HMVessaMessenger.eventOnDownloadPlayer -= OnDownloadPlayer; HMVessaMessenger.eventOnDownloadPlayer += OnDownloadPlayer;
        HMVessaMessenger.eventOnDeletePlayer -= OnDeletePlayer; HMVessaMessenger.eventOnDeletePlayer += OnDeletePlayer;
        HMVessaMessenger.eventOnRefreshToken -= OnRefreshToken; HMVessaMessenger.eventOnRefreshToken += OnRefreshToken;
        // Comes after the subscriptions, so a reply caused by the host's own set-up already finds
        // its handler.
        KLCloudClient_Android.Init(gameId, deviceid, secretKey, accountHost, gameDataHost);
    }

    public static void DeviceLogin() => KLCloudClient_Android.DeviceLogin();
    /// <summary>
    /// Shares the Java name "deviceLogin" with the overload above; the host tells the two apart by
    /// the extra int argument. The value is passed on unchecked.
    /// </summary>
    public static void DeviceLogin(int rebindNew) => KLCloudClient_Android.DeviceLogin(rebindNew);
    public static void SetConfig(string accountHost, string gameDataHost) => KLCloudClient_Android.SetConfig(accountHost, gameDataHost);
    /// <summary>
    /// Both numbers reach the host unconverted and without a range check, so callers must use the
    /// unit the host expects.
    /// </summary>
    public static void SetTimeout(int connectTimeout, int readTimeout) => KLCloudClient_Android.SetTimeout(connectTimeout, readTimeout);
    public static void SetDebug(bool isDebug) => KLCloudClient_Android.SetDebug(isDebug);
    public static bool IsDebugMode() => KLCloudClient_Android.IsDebugMode();
    public static int GetGameId() => KLCloudClient_Android.GetGameId();
    public static string? GetDeviceId() => KLCloudClient_Android.GetDeviceId();
    public static string? GetSecretKey() => KLCloudClient_Android.GetSecretKey();
    public static string? GetInfo() => KLCloudClient_Android.GetInfo();
    /// <summary>
    /// Starting a login gives no result to the caller. Subscribe to eventFacebookLogin beforehand,
    /// because a reply that finds no listener is dropped and not kept for later.
    /// </summary>
    public static void FacebookLogin(string accessToken, string userId, bool isTokenRequest) =>
        KLCloudClient_Android.FacebookLogin(accessToken, userId, isTokenRequest);
    public static void AppleLogin(string accessToken, string userId, string nonce, bool isTokenRequest) =>
        KLCloudClient_Android.AppleLogin(accessToken, userId, nonce, isTokenRequest);
    public static void GetCloudBindInfo() => KLCloudClient_Android.GetCloudBindInfo();
    /// <summary>
    /// Unlike the logins, this and Logout return the host's answer directly as a bool and have no
    /// event of their own.
    /// </summary>
    public static bool SwitchUser(string uid) => KLCloudClient_Android.SwitchUser(uid);
    public static bool Logout(string uid) => KLCloudClient_Android.Logout(uid);
    public static string? GetUserList() => KLCloudClient_Android.GetUserList();
    public static void DeleteAccount(bool isTokenRequest) => KLCloudClient_Android.DeleteAccount(isTokenRequest);
    public static void CancelDeleteAccount(bool isTokenRequest) => KLCloudClient_Android.CancelDeleteAccount(isTokenRequest);
    public static void DownloadPlayer(int bakupId, bool isTokenRequest) => KLCloudClient_Android.DownloadPlayer(bakupId, isTokenRequest);
    /// <summary>
    /// The byte form goes to a differently named Java method from the backup-id form and carries no
    /// token flag.
    /// </summary>
    public static void DownloadPlayer(byte[] data) => KLCloudClient_Android.DownloadPlayer(data);
    public static void UploadPlayer(string userData, bool isTokenRequest) => KLCloudClient_Android.UploadPlayer(userData, isTokenRequest);
    public static void UploadPlayer(byte[] data) => KLCloudClient_Android.UploadPlayer(data);
    public static void DeletePlayer() => KLCloudClient_Android.DeletePlayer();
    public static void RefreshToken() => KLCloudClient_Android.RefreshToken();

    /// <summary>
    /// The handlers from here on are what Init subscribes. The null-conditional call reads the
    /// event once, so a reply without listeners simply ends here. Kept private, they can be reached
    /// from outside only through the messenger.
    /// </summary>
    private static void OnDeviceLogin(string res) => eventDeviceLogin?.Invoke(res);
    private static void OnFacebookLogin(string res) => eventFacebookLogin?.Invoke(res);
    private static void OnAppleLogin(string res) => eventAppleLogin?.Invoke(res);
    private static void OnBindInfo(string res) => eventBindInfo?.Invoke(res);
    private static void OnDeleteAccount(string res) => eventDeleteAccount?.Invoke(res);
    private static void OnCancelDeleteAccount(string res) => eventCancelDeleteAccount?.Invoke(res);
    private static void OnUploadPlayer(string res) => eventUploadPlayer?.Invoke(res);
    private static void OnDownloadPlayer(string res) => eventDownloadPlayer?.Invoke(res);
    private static void OnDeletePlayer(string res) => eventDeletePlayer?.Invoke(res);
    private static void OnRefreshToken(string res) => eventRefreshToken?.Invoke(res);
}

/// <summary>
/// Holds the Java method names for the facade above. Void requests go through Call, and requests
/// with an answer use the HostCall method for their type: Bool, Int or Str. A name or argument
/// order changed here must change in the host class as well.
/// </summary>
public static class KLCloudClient_Android
{
    public const string javaClassPath = "com.quadel.kelvaragameshow.CloudClient";

    /// <summary>
    /// The params array collects the arguments in written order, and that order is the Java
    /// parameter order. A call without arguments, such as "logout" would be in this style, passes
    /// an empty array and not null.
    /// </summary>
    private static void Call(string method, params object?[] args) => HostCall.Static(javaClassPath, method, args);

    public static void Init(int gameId, string deviceid, string secretKey, string accountHost, string gameDataHost) =>
        Call("init", gameId, deviceid, secretKey, accountHost, gameDataHost);
    public static void DeviceLogin() => Call("deviceLogin");
    public static void DeviceLogin(int rebindNew) => Call("deviceLogin", rebindNew);
    public static void SetConfig(string accountHost, string gameDataHost) => Call("setConfig", accountHost, gameDataHost);
    public static void SetTimeout(int connectTimeout, int readTimeout) => Call("setTimeout", connectTimeout, readTimeout);
    public static void SetDebug(bool isDebug) => Call("setDebug", isDebug);
    public static bool IsDebugMode() => HostCall.Bool(javaClassPath, "isDebugMode");
    public static int GetGameId() => HostCall.Int(javaClassPath, "getGameId");
    /// <summary>
    /// The string getters are nullable, and a null from HostCall.Str is handed to the caller
    /// without a substitute.
    /// </summary>
    public static string? GetDeviceId() => HostCall.Str(javaClassPath, "getDeviceId");
    public static string? GetSecretKey() => HostCall.Str(javaClassPath, "getSecretKey");
    public static string? GetInfo() => HostCall.Str(javaClassPath, "getInfo");
    public static void FacebookLogin(string accessToken, string userId, bool isTokenRequest) => Call("facebookLogin", accessToken, userId, isTokenRequest);
    /// <summary>
    /// The nonce sits between the user id and the flag. The first three arguments are all strings,
    /// so swapping two of them would still compile.
    /// </summary>
    public static void AppleLogin(string accessToken, string userId, string nonce, bool isTokenRequest) =>
        Call("appleLogin", accessToken, userId, nonce, isTokenRequest);
    public static void GetCloudBindInfo() => Call("getCloudBindInfo");
    public static bool SwitchUser(string uid) => HostCall.Bool(javaClassPath, "switchUser", uid);
    public static bool Logout(string uid) => HostCall.Bool(javaClassPath, "logout", uid);
    public static string? GetUserList() => HostCall.Str(javaClassPath, "getUserList");
    public static void DeleteAccount(bool isTokenRequest) => Call("deleteAccount", isTokenRequest);
    public static void CancelDeleteAccount(bool isTokenRequest) => Call("cancelDeleteAccount", isTokenRequest);
    public static void DownloadPlayer(int bakupId, bool isTokenRequest) => Call("downloadPlayer", bakupId, isTokenRequest);
    // A byte array travels as one argument, never spread over the argument list.
    public static void DownloadPlayer(byte[] data) => Call("downloadPlayerWithByteArray", [data]);
    public static void UploadPlayer(string userData, bool isTokenRequest) => Call("uploadPlayer", userData, isTokenRequest);
    /// <summary>
    /// The brackets build a one-element argument array: for three bytes of data, args has length 1
    /// and its single element is the byte[3].
    /// </summary>
    public static void UploadPlayer(byte[] data) => Call("uploadPlayerWithByteArray", [data]);
    public static void DeletePlayer() => Call("deletePlayer");
    public static void RefreshToken() => Call("refreshToken");
}

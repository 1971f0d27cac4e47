using Pipwhistle.Engine.Routines;

namespace Pipwhistle.Game.Bridge;

/// <summary>The host's customer-service desk: set up, open the support screen, unread message count.</summary>
public static class KLCustomService
{
    public delegate void StatusChanged(bool isAvailable);
    public delegate void UnreadInfo(int count);

    public static event StatusChanged? onStatusChanged;
    public static event UnreadInfo? onUnreadInfo;

    static KLCustomService() => StaticState.Register(() => { onStatusChanged = null; onUnreadInfo = null; });

    public static void SetDebugMode(bool enableLog, bool useTestEnv) => KLCustomService_Android.SetDebugMode(enableLog, useTestEnv);
    public static void Init(string configJson) => KLCustomService_Android.Init(configJson);

    /// <summary>The support screen pauses the game, so the flag is set before the host is asked, even if the call fails.</summary>
    public static void OpenSupport(string json)
    {
        RBJni.sIsPausedByApp = true;
        KLCustomService_Android.OpenSupport(json);
    }

    public static void UpdateLanguage(string lang) => KLCustomService_Android.UpdateLanguage(lang);
    public static void FetchUnreadInfo() => KLCustomService_Android.FetchUnreadInfo();

    public static void InvokeOnStatusChanged(bool isAvailable) => onStatusChanged?.Invoke(isAvailable);
    public static void InvokeOnUnreadInfoChanged(int count) => onUnreadInfo?.Invoke(count);
}

public static class KLCustomService_Android
{
    public const string javaClassPath = "com.kelvara.techhub.customerservice.CustomerServiceManager";
    public const string javaInterfacePath = javaClassPath + "$CustomerServiceEventListener";

    private static object? Desk(string method, params object?[] args) => HostCall.Instance(javaClassPath, "getInstance", method, args);

    public static void SetDebugMode(bool enableLog, bool useTestEnv) => HostCall.Static(javaClassPath, "setDebugMode", enableLog, useTestEnv);

    /// <summary>Every set-up registers one more listener with the host.</summary>
    public static void Init(string configJson)
    {
        Desk("init", configJson);
        Desk("addEventListener", CustomerServiceEventListenerProxy.Create());
    }

    public static void OpenSupport(string json) => Desk("openSupport", json);
    public static void UpdateLanguage(string lang) => Desk("updateLanguage", lang);
    public static void FetchUnreadInfo() => Desk("fetchUnreadInfo");

    /// <summary>
    /// The host calls these two methods, perhaps from a thread of its own; the facade's events are raised on the game's
    /// main thread, like every host reply.
    /// </summary>
    public static class CustomerServiceEventListenerProxy
    {
        public static object Create()
        {
            var world = World.Current ?? throw new InvalidOperationException("The support desk's listener needs a running world.");
            var main = MainThreadSynchronizationContext.For(world);
            return HostCall.Host.CreateProxy(javaInterfacePath, (method, args) =>
            {
                if (main.IsMainThread) OnCall(method, args);
                else main.Post(_ => OnCall(method, args), null);
            });
        }

        public static void OnCall(string method, object?[] args)
        {
            switch (method)
            {
                case "onStatusChanged": KLCustomService.InvokeOnStatusChanged(args is [true, ..]); break;
                case "onUnreadInfo": KLCustomService.InvokeOnUnreadInfoChanged(args is [int count, ..] ? count : 0); break;
            }
        }
    }
}

public static class KLAudit
{
    public static int GetAccountState() => KLAudit_Android.GetAccountState();
    public static string GetNowAccount() => KLAudit_Android.GetNowAccount();
}

public static class KLAudit_Android
{
    public const string javaClassPath = "com.ashwren.android.AccountManager";

    public static int GetAccountState() => HostCall.Int(javaClassPath, "queryAccountState");
    public static string GetNowAccount() => HostCall.Str(javaClassPath, "queryAccount") ?? "";
}

/// <summary>The same answers for systems whose account manager the game cannot ask.</summary>
public static class KLAudit_IOS
{
    public static int GetAccountState() => 0;
    public static string GetNowAccount() => "";
}

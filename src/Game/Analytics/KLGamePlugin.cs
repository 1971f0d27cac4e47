/*
 * Tells the host's game plugin about play and passes the host's account id back to the game.
 * Outgoing calls go from KLGamePlugin to KLGamePlugin_Android, which turns them into HostCall
 * requests on one Java class. Named events start at GameEvent.Send, which asks the event object
 * for its name and text and sends both through OnGameEvent. In the other direction,
 * OnAccountIdChanged raises eventAccountId, whose subscriber list is the only state held here.
 */
using System.Text.Json.Nodes;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Analytics;

/// <summary>The host's game plugin: told of start-up, match starts and ends, and a few named game events.</summary>
public static class KLGamePlugin
{
    public delegate void AccountIdCallback(string? accountId);

    /// <summary>
    /// Handlers must accept null as well as text. Subscribing does not replay an earlier id, so
    /// code that joins late has to ask GetAccountId for it.
    /// </summary>
    public static event AccountIdCallback? eventAccountId;

    /// <summary>
    /// Runs before the class is first used and leaves StaticState an action that drops the
    /// subscribers, so that handlers do not outlive a reset.
    /// </summary>
    static KLGamePlugin() => StaticState.Register(() => eventAccountId = null);

    public static void SendGameState(string state) => KLGamePlugin_Android.SendGameState(state);
    public static void OnPlayLevel(int levelId, int winCount, string extra) => KLGamePlugin_Android.OnPlayLevel(levelId, winCount, extra);
    public static void OnLevelEnd(int levelId, bool passed, int winCount, string extra) => KLGamePlugin_Android.OnLevelEnd(levelId, passed, winCount, extra);
    public static void OnExitLevel(int levelId, int winCount, string extra) => KLGamePlugin_Android.OnExitLevel(levelId, winCount, extra);
    public static void OnGameEvent(string eventId, string extra) => KLGamePlugin_Android.OnGameEvent(eventId, extra);
    public static string? GetAccountId() => KLGamePlugin_Android.GetAccountId();
    public static bool IsAppPausedByUser() => KLGamePlugin_Android.IsAppPausedByUser();
    public static void OnUserLevel(int userLevel) => KLGamePlugin_Android.OnUserLevel(userLevel);
    /// <summary>
    /// A fixed 0; the host is not asked.
    /// </summary>
    public static int IsCNVersion() => 0;

    /// <summary>The account id of an "onDataDidChange" message: its "data" text, none when that is no text, "" without one.</summary>
    public static void OnAccountIdChanged(string? accountId) => eventAccountId?.Invoke(accountId);
}

public static class KLGamePlugin_Android
{
    public const string javaClassPath = "com.vessa.kelvara.VessaGame";

    /// <summary>
    /// Uses the same Java name as OnGameEvent below but passes one argument where that passes two,
    /// so only the argument count tells the calls apart.
    /// </summary>
    public static void SendGameState(string state) => HostCall.Static(javaClassPath, "onGameEvent", state);
    public static void OnPlayLevel(int levelId, int winCount, string extra) => HostCall.Static(javaClassPath, "onPlayLevel", levelId, winCount, extra);

    public static void OnLevelEnd(int levelId, bool passed, int winCount, string extra) =>
        HostCall.Static(javaClassPath, "onLevelEnd", levelId, passed, winCount, extra);

    public static void OnExitLevel(int levelId, int winCount, string extra) => HostCall.Static(javaClassPath, "onExitLevel", levelId, winCount, extra);
    public static void OnGameEvent(string eventId, string extra) => HostCall.Static(javaClassPath, "onGameEvent", eventId, extra);
    public static string? GetAccountId() => HostCall.Str(javaClassPath, "getAccountId");
    public static bool IsAppPausedByUser() => HostCall.Bool(javaClassPath, "isAppPausedByUser");
    public static void OnUserLevel(int userLevel) => HostCall.Static(javaClassPath, "onUserLevel", userLevel);
}

/// <summary>Named game events for the host's game plugin only; they never reach the analytics service.</summary>
public static class GameEvent
{
#pragma warning disable IDE1006, CA1707 // the field names are the wire names of the properties
    public class DailyTask : TAData.TaEvent
    {
        public int task_id;
        public string? task_day;
        public override string GetEventName() => "daily_task";
    }

    public class GameStart : TAData.TaEvent
    {
        public string? game_mode;
        public override string GetEventName() => "game_start";
    }

    public class ThemeChange : TAData.TaEvent
    {
        public int theme_id;
        public int type;
        public override string GetEventName() => "theme_change";
    }
#pragma warning restore IDE1006, CA1707

    /// <summary>
    /// A new event needs only a TaEvent subclass with its own GetEventName. Name and text are each
    /// taken once, so the log shows exactly what was sent: a ThemeChange is logged as
    /// "SendGameEvent: theme_change = " and then its text.
    /// </summary>
    public static void Send(TAData.TaEvent gameEvent)
    {
        var name = gameEvent.GetEventName();
        var json = gameEvent.Format();
        KLGamePlugin.OnGameEvent(name, json);
        // Logged last, so the line appears only when the host call returned without throwing.
        AnalyticsLog.Info("SendGameEvent: " + name + " = " + json);
    }
}

using System.Globalization;
using Pipwhistle.Framework;

namespace Pipwhistle.Game.Common;

public static partial class GameUtils
{
    private static readonly Dictionary<int, Timer> cancelPushTimers = new();

    /// <summary>
    /// Schedules a local notification after delay seconds and forgets it once due. An id is listed once, and a
    /// second registration of an id replaces the first.
    /// </summary>
    public static void RegisterBackgroundPush(int pushId, string pushStr, int delay, bool replace)
    {
        // Without replace the old id would stay listed twice with its old timer running; both registrations mean "replace".
        if (replace || cancelPushTimers.ContainsKey(pushId)) UnRegisterBackgroundPush(pushId);
        GameLinks.Current.SetNotification(pushStr, "", delay, pushId);
        if (FrameworkEntry.GetComponent<TimerComponent>() is { } timers)
            cancelPushTimers[pushId] = timers.Register(delay, () => UnRegisterBackgroundPush(pushId));
        var ids = GameLinks.Current.BackgroundPushIds;
        CommonUtils.ListAddOnce(ids, pushId);
        GameLinks.Current.SetBackgroundPushIds(ids);
        Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, "注册推送({0}) [{1}秒后]: {2}", pushId, delay, pushStr));
    }

    public static void UnRegisterBackgroundPush(int pushId)
    {
        GameLinks.Current.CancelNotification(pushId);
        if (cancelPushTimers.Remove(pushId, out var timer)) timer.Cancel();
        var ids = GameLinks.Current.BackgroundPushIds;
        if (!ids.Remove(pushId)) return;
        GameLinks.Current.SetBackgroundPushIds(ids);
        Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, "移除推送({0}).", pushId));
    }

    /// <summary>Cancels every notification an earlier run left scheduled.</summary>
    public static void UnRegisterAllBackgroundPush()
    {
        foreach (var id in GameLinks.Current.BackgroundPushIds.ToArray()) UnRegisterBackgroundPush(id);
    }
}

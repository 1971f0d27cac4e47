using System.Globalization;
using Pipwhistle.Framework;
using Pipwhistle.Game.Bridge;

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
        RBJni.SetNotification(pushStr, "", delay, pushId);
        if (FrameworkEntry.GetComponent<TimerComponent>() is { } timers)
            cancelPushTimers[pushId] = timers.Register(delay, () => UnRegisterBackgroundPush(pushId));
        var ids = PushIds;
        CommonUtils.ListAddOnce(ids.Value, pushId);
        ids.Set(ids.Value, true);
        Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, "注册推送({0}) [{1}秒后]: {2}", pushId, delay, pushStr));
    }

    public static void UnRegisterBackgroundPush(int pushId)
    {
        RBJni.CancelNotification(pushId);
        if (cancelPushTimers.Remove(pushId, out var timer)) timer.Cancel();
        var ids = PushIds;
        if (!ids.Value.Remove(pushId)) return;
        ids.Set(ids.Value, true);
        Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, "移除推送({0}).", pushId));
    }

    /// <summary>Cancels every notification an earlier run left scheduled.</summary>
    public static void UnRegisterAllBackgroundPush()
    {
        foreach (var id in PushIds.Value.ToArray()) UnRegisterBackgroundPush(id);
    }

    private static SerializeData<List<int>> PushIds => GameEntry.DataManager.BackgroundPushIds;
}

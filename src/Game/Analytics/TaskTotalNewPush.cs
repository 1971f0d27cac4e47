using System.Globalization;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Analytics;

/// <summary>Fourteen weekly notifications inviting the player back: written while the game is away, withdrawn while it is in front.</summary>
public sealed class TaskTotalNewPush : BasicTaskCreator<TaskTotalNewPush>
{
    public const int FirstId = 12440;
    public const int LastId = 12453;

    /// <summary>The weekly slots in the order they are written: day of week (1 Sunday .. 7 Saturday), time, text prefix.</summary>
    public static readonly (int Id, int Day, int Hour, int Minute, string Prefix)[] Schedule = BuildSchedule();

    public TaskTotalNewPush()
    {
        taskId = eTaskID.TaskTotalPush;
        taskName = "TotalPush";
    }

    public static int GetTotalPushId(int index) => FirstId + index;

    public override void OnStart() => CheckRetain();

    public override void OnEnterBackground()
    {
        if (!RBJni.sIsPausedByApp) UpdatePush();
    }

    public override void OnEnterForeground()
    {
        if (!RBJni.sIsPausedByApp) CheckRetain();
    }

    public override void OnApplicationQuit() => UpdatePush();

    public override void OnRefreshPush() => UpdatePush();

    private static void CheckRetain()
    {
        var push = OvPush.Instance;
        for (var id = FirstId; id <= LastId; id++)
        {
            push?.CheckRetain(id, 4, 0);
            RBJni.CancelNotification(id);
            push?.CancelAwakenPush(id);
        }
    }

    private static void UpdatePush()
    {
        var push = OvPush.Instance;
        if (push is null || !push.IsSystemPushOpen) return;
        for (var id = FirstId; id <= LastId; id++)
        {
            RBJni.CancelNotification(id);
            push.CancelAwakenPush(id);
        }
        foreach (var slot in Schedule)
        {
            var key = slot.Prefix + Chance.Range(1, 15).ToString(CultureInfo.InvariantCulture);
            var text = Loc.Get(key);
            if (text == key) continue;
            VessaSystem.SetWeekNotification(push.FormatPushStr(text), "", slot.Day, slot.Hour, slot.Minute, slot.Id);
        }
    }

    // The world's seeded source, so a seed replays which text each slot drew.
    private static GameRandom Chance => World.Current?.Random ?? FallbackChance;

    private static readonly GameRandom FallbackChance = new(Environment.TickCount);

    private static (int, int, int, int, string)[] BuildSchedule()
    {
        var slots = new List<(int, int, int, int, string)>();
        for (var day = 1; day <= 7; day++) slots.Add((12440 + day - 1, day, 12, 30, "wakeUpText_noon_"));
        for (var day = 2; day <= 6; day++) slots.Add((12447 + day - 2, day, 20, 30, "wakeUpText_evening_"));
        slots.Add((12452, 7, 16, 0, "wakeUpText_weekend_"));
        slots.Add((12453, 1, 16, 0, "wakeUpText_weekend_"));
        return slots.ToArray();
    }
}

/// <summary>Sends the launch event again when the player comes back after two minutes or more, and flags the update reward.</summary>
public sealed class TaskAppLaunch : BasicTaskCreator<TaskAppLaunch>
{
    public const double AwaySeconds = 120;

    private double m_EnterBackgroundTime;

    public override void OnEnterBackground() =>
        m_EnterBackgroundTime = CommonUtils.ConvertToLocalTimestamp(GameUtils.GetServerTimeInLocal());

    public override void OnEnterForeground()
    {
        var now = CommonUtils.ConvertToLocalTimestamp(GameUtils.GetServerTimeInLocal());
        if (m_EnterBackgroundTime != 0 && now - m_EnterBackgroundTime >= AwaySeconds)
            TAData.TriggerEvent(new TAData.EventAppLaunch { is_first_launch = false });
    }

    /// <summary>An upgrade from a known version makes the update-reward pop-up due.</summary>
    public override void OnVersionUpgrade(string oldVersion) => UpdateRewardTask.shouldReward = !string.IsNullOrEmpty(oldVersion);
}

/*
 * Stores task progress and manager-wide values as key-value settings, and works out whether this
 * run follows an upgrade. Task values and public values get different key prefixes, and bools are
 * kept as the ints 1 and 0. The stored accept and finish flags decide which tasks GetAllUserTasks
 * returns, so a change to them shows only after RefreshUserTasks. GetIsUpgradeFromVersion must run
 * before the upgrade work and SetUpgradeIsFinished after it. Without a setting component, writes
 * are lost and reads give the caller's default.
 */
using Pipwhistle.Framework;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Analytics;

// Acceptance, completion, count-downs, the upgrade check and the task settings.
public sealed partial class TasksMgrComponent
{
    public const string kPreferencesLastVersion = "BrambletLastAppVersion";

    public bool GetTaskIsAccept(eTaskID id) => GetTaskSettingBool(id, "IsAccept", false);

    /// <summary>
    /// OnAccept runs before the flag is stored, so a task whose OnAccept throws stays unaccepted.
    /// The task list is not rebuilt here; CheckAndAcceptUserTasks does that once after its loop.
    /// </summary>
    public void SetTaskIsAccept(BaseTask task)
    {
        task.OnAccept();
        SetTaskSettingBool(task.taskId, "IsAccept", true);
    }

    public bool GetTaskIsFinished(eTaskID id) => GetTaskSettingInt(id, "IsFinished", 0) > 0;

    public int GetTaskFinishedTimes(eTaskID id) => GetTaskSettingInt(id, "FinishedTimes", 0);

    /// <summary>
    /// A repeatable task only has its count raised, say from 2 to 3, and stays active. Any other
    /// task, a forced finish or an unknown id stores the finished flag and rebuilds the list; that
    /// path leaves the count as it was.
    /// </summary>
    public void SetTaskIsFinished(eTaskID id, bool forceFinished)
    {
        if (GetTaskById(id) is { isRepeat: true } && !forceFinished)
        {
            SetTaskSettingInt(id, "FinishedTimes", GetTaskFinishedTimes(id) + 1);
            return;
        }
        SetTaskSettingInt(id, "IsFinished", 1);
        RefreshUserTasks();
    }

    /// <summary>
    /// Stores the end moment, not the duration, so the count-down goes on while the game is closed:
    /// server time 1000 plus 60 stores 1060.
    /// </summary>
    public void SetTaskStartCountDown(eTaskID id, int duration) =>
        SetCountDownFireDate(id, (int)GameUtils.GetServerTime() + duration);

    public void SetCountDownFireDate(eTaskID id, int date) => SetTaskSettingInt(id, "CountDownEndTime", date);

    public int GetCountDownFireDate(eTaskID id) => GetTaskSettingInt(id, "CountDownEndTime", 0);

    /// <summary>
    /// With an end of 1060 and a server time of 1100 this gives -40, or 0 when minIsZero is set. A
    /// task with no stored end counts from 0 and so reads as long past.
    /// </summary>
    public float GetTaskRemainTimes(eTaskID id, bool minIsZero)
    {
        var remain = (float)(GetCountDownFireDate(id) - GameUtils.GetServerTime());
        return minIsZero && remain <= 0 ? 0 : remain;
    }

    /// <summary>The version this run was upgraded from, or null when it is no upgrade.</summary>
    public string? GetIsUpgradeFromVersion()
    {
        // The default -1 marks an install with no stored version code.
        var storedCode = GetPublicSettingInt("LastVersionCode", -1);
        var currentCode = RBJni.GetAppVersionCode();
        var currentVersion = RBJni.GetAppVersion() ?? "";
        if (storedCode == -1)
        {
            SetPublicSettingInt("LastVersionCode", currentCode);
            var last = GetPublicSettingString("LastVersion", "");
            // With no version name stored either, a player with at least one win counts as coming
            // from KFunctionDefaultVersion. A player with none gets the current version, which
            // compares as equal below and so is no upgrade.
            if (last.Length == 0)
            {
                last = HasWon() ? KFunctionDefaultVersion : currentVersion;
                SetPublicSettingString("LastVersion", last);
            }
            FrameworkEntry.Preferences.SetString(kPreferencesLastVersion, last);
            return CommonUtils.ConvertVersionStringToNumber(last) < CommonUtils.ConvertVersionStringToNumber(currentVersion) ? last : null;
        }
        // Compares codes, not names; an equal or lower current code is no upgrade and leaves the
        // stored code as it is.
        if (storedCode >= currentCode) return null;
        // Storing the code now makes the answer one-time: with 10 stored and 12 running, this call
        // reports an upgrade and the next returns null.
        SetPublicSettingInt("LastVersionCode", currentCode);
        var stored = GetPublicSettingString("LastVersion", "");
        // From here the result is not null, even when no version name was stored.
        return stored.Length > 0 ? stored : HasWon() ? KFunctionDefaultVersion : currentVersion;
    }

    /// <summary>
    /// Records the running version name, which the next upgrade will report as the version it came
    /// from.
    /// </summary>
    public void SetUpgradeIsFinished() => SetPublicSettingString("LastVersion", RBJni.GetAppVersion() ?? "");

    private static bool HasWon() => (Store?.TotalGameWinCount.Value ?? 0) >= 1;

    /// <summary>
    /// Task id 7 with key "IsAccept" gives "Task_7_IsAccept". The enum's number is part of the key,
    /// so renumbering a task cuts it off from its saved values. A raw key is used unchanged and is
    /// therefore shared by the tasks that pass it.
    /// </summary>
    public static string GetSettingRealKey(eTaskID id, string key, bool bRawKey) => bRawKey ? key : "Task_" + (int)id + "_" + key;

    public static string GetPublicSettingRealKey(string key) => "Public_Task_" + key;

    public void SetTaskSettingBool(eTaskID id, string key, bool value, bool bRawKey = false, bool backup = false) =>
        SetTaskSettingInt(id, key, value ? 1 : 0, bRawKey, backup);

    public void SetTaskSettingInt(eTaskID id, string key, int value, bool bRawKey = false, bool backup = false) =>
        Settings?.SetInt(GetSettingRealKey(id, key, bRawKey), value);

    public void SetTaskSettingFloat(eTaskID id, string key, float value, bool bRawKey = false, bool backup = false) =>
        Settings?.SetFloat(GetSettingRealKey(id, key, bRawKey), value);

    public void SetTaskSettingString(eTaskID id, string key, string value, bool bRawKey = false, bool backup = false) =>
        Settings?.SetString(GetSettingRealKey(id, key, bRawKey), value);

    /// <summary>
    /// Only a stored 1 reads as true, whereas GetTaskIsFinished accepts any value above 0.
    /// </summary>
    public bool GetTaskSettingBool(eTaskID id, string key, bool defaultValue, bool bRawKey = false) =>
        GetTaskSettingInt(id, key, defaultValue ? 1 : 0, bRawKey) == 1;

    /// <summary>
    /// The default serves twice: for a key that is not stored, and for a missing setting component.
    /// </summary>
    public int GetTaskSettingInt(eTaskID id, string key, int defaultValue, bool bRawKey = false) =>
        Settings?.GetInt(GetSettingRealKey(id, key, bRawKey), defaultValue) ?? defaultValue;

    public float GetTaskSettingFloat(eTaskID id, string key, float defaultValue, bool bRawKey = false) =>
        Settings?.GetFloat(GetSettingRealKey(id, key, bRawKey), defaultValue) ?? defaultValue;

    public string GetTaskSettingString(eTaskID id, string key, string defaultValue, bool bRawKey = false) =>
        Settings?.GetString(GetSettingRealKey(id, key, bRawKey), defaultValue) ?? defaultValue;

    /// <summary>
    /// The public accessors mirror the task ones but take no task id, so a key here has one value
    /// for the whole manager.
    /// </summary>
    public void SetPublicSettingBool(string key, bool value, bool backup = false) => SetPublicSettingInt(key, value ? 1 : 0, backup);
    public void SetPublicSettingInt(string key, int value, bool backup = false) => Settings?.SetInt(GetPublicSettingRealKey(key), value);
    public void SetPublicSettingFloat(string key, float value, bool backup = false) => Settings?.SetFloat(GetPublicSettingRealKey(key), value);
    public void SetPublicSettingString(string key, string value, bool backup = false) => Settings?.SetString(GetPublicSettingRealKey(key), value);
    public bool GetPublicSettingBool(string key, bool defaultValue) => GetPublicSettingInt(key, defaultValue ? 1 : 0) == 1;
    public int GetPublicSettingInt(string key, int defaultValue) => Settings?.GetInt(GetPublicSettingRealKey(key), defaultValue) ?? defaultValue;
    public float GetPublicSettingFloat(string key, float defaultValue) => Settings?.GetFloat(GetPublicSettingRealKey(key), defaultValue) ?? defaultValue;
    public string GetPublicSettingString(string key, string defaultValue) => Settings?.GetString(GetPublicSettingRealKey(key), defaultValue) ?? defaultValue;
}

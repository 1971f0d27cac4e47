using System.Globalization;
using System.Reflection;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.PlayerData;

/// <summary>
/// The player's saved state: every durable value is a cell bound to the settings store under "@" and its field
/// name, loaded once at start-up and written once a second when changed. Pauses and quitting write the dirty cells
/// and save the settings store to disk. The feature rules over the cells live in the other partial files.
/// </summary>
public sealed partial class DataManagerComponent : FrameworkComponent
{
    private List<IBindSave> m_bindSaveVariables = new(200);
    private Common.Timer? m_saveTimer;

    /// <summary>Set by the launch procedure once the player data is initialised; until then pauses, returns and the back key do nothing.</summary>
    public bool LaunchSucceed;

    /// <summary>Device-clock Unix seconds at the last pause.</summary>
    public double m_fPausedSecs;

    public bool IsCanOpenPauseForm = true;

    /// <summary>The game clock in local time; tests replace it with a steppable clock.</summary>
    public Func<DateTime> GameClock { get; set; } = DateUtils.GetServerTimeInLocal;

    public DateTime GameNow => GameClock();

    /// <summary>The device's local wall clock (pay records, limited packs, pause times).</summary>
    public static DateTime DeviceNow => DeviceClock.LocalNow;

    public IReadOnlyList<IBindSave> BoundCells => m_bindSaveVariables;

    public SettingComponent Setting =>
        FrameworkEntry.GetComponent<SettingComponent>() ?? throw new InvalidOperationException("The settings store is missing.");

    /// <summary>Binds and loads every saved cell, then starts the one-second save timer.</summary>
    public void Init()
    {
        m_bindSaveVariables = new List<IBindSave>(200);
        var fields = typeof(DataManagerComponent).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(f => f.MetadataToken);
        foreach (var field in fields)
        {
            var mark = field.GetCustomAttribute<BindSave>();
            if (mark is null || field.GetValue(this) is not IBindSave cell) continue;
            StoreLog.Debug("BindSave: " + field.Name);
            cell.SetSaveKey("@" + (mark.CustomSaveKey ?? field.Name));
            cell.LoadValue();
            m_bindSaveVariables.Add(cell);
        }
        var timers = FrameworkEntry.GetComponent<TimerComponent>();
        if (timers is null) Log.Warning("No timer component: saved values are written only on pause and quit.");
        else m_saveTimer = timers.Register(1f, SaveBindVarialbles, isLooped: true);
        WatchBackKey();
        // The form layer asks these of the store without knowing it.
        SoundExtension.UISoundSettingOn = () => UISoundSettingOn.Value;
        UGuiFormEx.IsCanOpenPauseFormChanged = canOpen => IsCanOpenPauseForm = canOpen;
    }

    /// <summary>Writes every dirty cell into the settings store's memory.</summary>
    public void SaveBindVarialbles()
    {
        foreach (var cell in m_bindSaveVariables) cell.SaveValue();
    }

    /// <summary>Writes the dirty cells first, so the last second's changes reach the disk too.</summary>
    public bool SaveToDisk()
    {
        SaveBindVarialbles();
        var s = FrameworkEntry.GetComponent<SettingComponent>();
        return s is { IsOpen: true } && s.Save();
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        StoreLog.Debug("OnApplicationPause " + pauseStatus);
        if (!LaunchSucceed) return;
        if (pauseStatus && !RBJni.sIsPausedByApp) SaveToDisk();
        GameEntry.TaskMgr?.OnApplicationPauseManagerByGame(pauseStatus);
        if (CurLevel.Value != 0)
        {
            if (pauseStatus) m_fPausedSecs = CommonUtils.ConvertToUnixTimestampDouble(DeviceClock.UtcNow);
            else if (m_fPausedSecs > 0)
            {
                if (!RBJni.sIsPausedByApp) SystemComeBack();
                else FrameworkEntry.GetComponent<TimerComponent>()?.Register(0f, () => RBJni.sIsPausedByApp = false);
            }
        }
        else if (!pauseStatus) RBJni.sIsPausedByApp = false;
    }

    protected override void OnApplicationQuit() => SaveToDisk();

    protected override void OnDestroy()
    {
        m_saveTimer?.Cancel();
        if (m_backKeySource is not null) m_backKeySource.BackPressed -= OnBackKey;
        base.OnDestroy();
    }

    public void SystemComeBack()
    {
        StoreLog.Debug("-----SystemComeBack-----");
        var away = CommonUtils.ConvertToUnixTimestampDouble(DeviceClock.UtcNow) - m_fPausedSecs;
        if (away > 10)
        {
            if (!LaunchSucceed) return;
            if (GFBuiltin.UI is { } ui && !ui.HasUIForm(EnumUIForm.UIPauseForm)) ui.OpenUIForm(EnumUIForm.UIPauseForm, away > 60);
        }
        CheckSameDay();
        if (GFBuiltin.UI?.GetUIForm(EnumUIForm.UIMainForm) is not UIMainForm home || home.GetOpenType() == MainFormOpenType.ONLY_IAP) return;
        home.CheckActivity();
        if (GameUtils.IsABTestBC_V7() || GameUtils.IsABTestBC_V8())
        {
            CheckFlagWinStreakEnd();
            CheckExpWinStreakEnd();
            home.updateExpStreakTimer();
            home.updateFlagStreakTimer();
        }
        if (GameUtils.IsABTestBC_V9())
        {
            CheckTournamentEnd();
            CheckTournamentOpen();
            home.updateTournamentTimer();
        }
        CloseForms(EnumUIForm.UITournamentForm, EnumUIForm.UITournamentStartForm, EnumUIForm.UITournamentHelpForm);
        // While the queue has a form to show, the event pages it would cover make way and the hall plays in again.
        if (!UIFormTask.ShowTaskUIForms(null)) return;
        CloseForms(EnumUIForm.UIDay7TaskForm, EnumUIForm.UIExpWinStreakForm, EnumUIForm.UIWinningForm);
        home.ShowMainFormHallAni();
    }

    private static void CloseForms(params EnumUIForm[] ids)
    {
        if (GFBuiltin.UI is not { } ui) return;
        foreach (var id in ids)
            if (ui.HasUIForm(id)) ui.CloseUIForm(id);
    }

    /// <summary>The calendar-day rollover of the game clock: one free prop die, fresh daily tasks, the day's video count.</summary>
    public void CheckSameDay()
    {
        var today = GameNow;
        var last = DateTime.MinValue;
        // A stored day that is no day at all counts as never: the day's reset runs and writes a good one.
        if (LastResetTimeStr.Value.Length > 0
            && !DateTime.TryParseExact(LastResetTimeStr.Value, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out last))
            Log.Warning($"LastResetTimeStr '{LastResetTimeStr.Value}' is no day; the day's reset runs");
        StoreLog.Debug("CheckSameDay timeStamp:" + Day(today) + " LastResetTime:" + Day(last));
        if (today.Year == last.Year && today.Month == last.Month && today.Day == last.Day) return;
        FreePropDice.Set(1);
        TodayWatchVideoCount.Set(0);
        GameEntry.DailyTaskManager?.ResetDailyTask();
        LastResetTimeStr.Set(Day(today));
    }

    /// <summary>
    /// The first-launch gift of 9 prop dice, granted until the first launch has stamped its first-login time, which it
    /// does after the gift: a first loading cut short still gets it. The stamp counts once stored, even unreadable, so
    /// no value that fails to load can bring the gift back.
    /// </summary>
    public bool CheckFirstLaunchGift()
    {
        if (AppFirstLoginTime.IsSaved()) return false;
        AddDiceProp(9, true, PropFlowReason.FirstLogin);
        return true;
    }

    public void RemoveSDKEvent() { }

    public void SetTestData<T>(TestData testData, T value)
    {
        var key = TestDataKeyPrefix + testData;
        switch (value)
        {
            case int i: Setting.SetInt(key, i); break;
            case float f: Setting.SetFloat(key, f); break;
            default: StoreLog.Debug("kllog SetTestData typeError"); break;
        }
    }

    public T GetTestData<T>(TestData testData, T defaultValue)
    {
        if (!GameVariable.isTestOn) return defaultValue;
        var key = TestDataKeyPrefix + testData;
        if (defaultValue is int i) return (T)(object)Setting.GetInt(key, i);
        if (defaultValue is float f) return (T)(object)Setting.GetFloat(key, f);
        StoreLog.Debug("kllog GetTestData typeError");
        return defaultValue;
    }

    private static string Day(DateTime date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}

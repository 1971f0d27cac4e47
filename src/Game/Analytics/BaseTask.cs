/*
 * Gives tasks a common set of hooks with empty or minimal bodies, so a derived task overrides just
 * those it reacts to. The settings helpers build their key from taskId through TasksMgrComponent
 * and then use the setting component; when that component is absent, writes are skipped and reads
 * return the caller's default. BasicTaskCreator adds typed access to the instance held by
 * TasksMgrComponent.
 */
using Pipwhistle.Framework;

namespace Pipwhistle.Game.Analytics;

public enum eTaskType { Base = 0, BasicTask = 1 }

public enum eTaskID
{
    Start = 0, DailySign = 1, RetainBonus = 2, Rate = 3, FBInvite = 4, MagicWand = 5, UpdateBonus = 6, UpdateChecker = 7,
    TaskIdlePush = 8, TaskDailyChallenge = 9, TaskNightPush = 10, TaskNoonPush = 11, CrossPromotion = 12, LevelUpReward = 13,
    LanguageSetting = 14, TaskBackup = 15, UIGuide = 16, CityMgr = 17, ResLoader = 18, StarChest = 19, SpeedTest = 20,
    SevenDayCheckIn = 21, DailyTask = 22, TaskTotalPush = 23,
}

public enum eTaskAppLaunchGroup
{
    UnSet = 0, LanguageSetting = 1100, UpdateBonus = 1000, RetainBonus = 900, DailyBonus = 800, LevelUpReward = 700, UIGuide = 600,
    CityMgr = 500,
}

/// <summary>
/// These numbers cannot be computed from the group of the same name: RetainBonus is 1001 against
/// group 900, while LevelUpReward is 701 against group 700. StarChest has no group of its own name.
/// </summary>
public enum eTaskAppLaunchPriority
{
    LanguageSetting = 1201, UpdateBonus = 1101, RetainBonus = 1001, StarChest = 901, DailyBonnus = 801, LevelUpReward = 701,
    UIGuide = 601, CityMgr = 501,
}

public delegate void TaskProcessFinishedCallback();

#pragma warning disable IDE1006 // the task fields keep the names the task code is written against

/// <summary>A lifecycle task: told of start-up, upgrades, new days, background and foreground, quit and push refreshes.</summary>
public class BaseTask
{
    public enum ProcessType { AppLaunch = 0, BackToHomeNotification = 1 }

    /// <summary>
    /// Goes into the settings keys, so set it before using the settings helpers; left at its
    /// default of 0 it means Start.
    /// </summary>
    public eTaskID taskId;
    public string taskName = "";
    public int taskMinLevel = 1;
    public eTaskAppLaunchGroup taskAppLaunchGroup;
    /// <summary>
    /// Left unset this is 0, which matches none of the named priorities.
    /// </summary>
    public eTaskAppLaunchPriority taskAppLaunchPriority;
    public int taskBackToMapProgressPriority;
    public bool isAppLaunchNotificationWaitingForLoad;
    public bool isAppLaunchForceToShow;
    public bool isRepeat;
    public bool isCountDown;
    public TaskProcessFinishedCallback? showAppLaunchNotificationUICallback;
    public TaskProcessFinishedCallback? showBackToHomeNotificationUICallback;

    public virtual void OnVersionUpgrade(string oldVersion) { }
    public virtual eTaskType taskType => eTaskType.Base;
    public virtual int countDownTimes => 0;
    public virtual bool hasAppLaunchNotificationUI => false;
    public virtual bool hasBackToHomeNotificationUI => false;
    public virtual void OnAccept() { }
    public virtual void OnPurchaseSuccessed() { }
    public virtual void OnStart() { }
    public virtual void OnEnterBackground() { }
    public virtual void OnEnterForeground() { }
    public virtual void OnApplicationQuit() { }
    public virtual void OnUpdateTime() { }
    public virtual void OnNewDay() { }
    public virtual void OnLevelUp() { }
    public virtual void OnRefreshPush() { }
    public virtual void DoBackToHomeInit() { }

    /// <summary>
    /// The base version shows nothing and does not call the callback; it only keeps it, replacing
    /// one kept earlier, so that it can be called once the notification is done.
    /// </summary>
    public virtual void ShowAppLaunchNotificationUI(TaskProcessFinishedCallback finishedCallback) =>
        showAppLaunchNotificationUICallback = finishedCallback;

    public virtual void ShowBackToHomeNotificationUI(TaskProcessFinishedCallback finishedCallback) =>
        showBackToHomeNotificationUICallback = finishedCallback;

    public string GetSettingRealKey(string key, bool bRawKey = false) => TasksMgrComponent.GetSettingRealKey(taskId, key, bRawKey);
    public void SetSettingBool(string key, bool value, bool bRawKey = false) => SetSettingInt(key, value ? 1 : 0, bRawKey);
    public void SetSettingInt(string key, int value, bool bRawKey = false) => Settings?.SetInt(GetSettingRealKey(key, bRawKey), value);
    public void SetSettingFloat(string key, float value, bool bRawKey = false) => Settings?.SetFloat(GetSettingRealKey(key, bRawKey), value);
    public void SetSettingString(string key, string value, bool bRawKey = false) => Settings?.SetString(GetSettingRealKey(key, bRawKey), value);
    /// <summary>
    /// Booleans are stored as 1 or 0, and the default is converted the same way before the lookup;
    /// a stored number other than 1 reads as false.
    /// </summary>
    public bool GetSettingBool(string key, bool defaultValue, bool bRawKey = false) => GetSettingInt(key, defaultValue ? 1 : 0, bRawKey) == 1;
    /// <summary>
    /// The null-conditional call yields null when there is no setting component, and the last
    /// operator turns that into the default.
    /// </summary>
    public int GetSettingInt(string key, int defaultValue, bool bRawKey = false) => Settings?.GetInt(GetSettingRealKey(key, bRawKey), defaultValue) ?? defaultValue;
    public float GetSettingFloat(string key, float defaultValue, bool bRawKey = false) => Settings?.GetFloat(GetSettingRealKey(key, bRawKey), defaultValue) ?? defaultValue;
    public string GetSettingString(string key, string defaultValue, bool bRawKey = false) => Settings?.GetString(GetSettingRealKey(key, bRawKey), defaultValue) ?? defaultValue;

    private static Framework.Setting.SettingComponent? Settings => FrameworkEntry.GetComponent<Framework.Setting.SettingComponent>();
}

public class BasicTask : BaseTask
{
    public override eTaskType taskType => eTaskType.BasicTask;
}

/// <summary>
/// A task passes itself as T, as in class Foo : BasicTaskCreator&lt;Foo&gt;, so that Foo.S finds
/// the registered Foo without a cast.
/// </summary>
public class BasicTaskCreator<T> : BasicTask where T : BasicTask
{
    /// <summary>
    /// Looked up afresh on each use, and null while there is no TasksMgrComponent.
    /// </summary>
    public static T? S => FrameworkEntry.GetComponent<TasksMgrComponent>()?.GetTaskByType<T>();
}

/*
 * Keeps what the game's notifications depend on: the system's permission, the player's switches
 * and a record for each one-off notification. Awake asks the system for the permission, and the
 * answer arrives in OnQueryNoticeSetting, which refreshes the pushes when permission has just been
 * granted. SetAwakenPushTime, CancelAwakenPush and CheckRetain share two settings per push id, a
 * due time and a status where 0 is pending and 1 is spent or cancelled. The permission lives in
 * the data manager, the rest in the settings.
 */
using System.Globalization;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.PlayerData;

namespace Pipwhistle.Game.Analytics;

/// <summary>
/// Whether the system lets the game post notifications, three player switches, the due time of each one-off
/// notification (so a return after it counts once) and the app's name in notification texts.
/// </summary>
public sealed class OvPush : MonoSingleton<OvPush>
{
    public const int kPushNotificationBaseId = 12000;
    public const int kPushOnceNotificationBaseId = 20000;
    public const string kAwakenStatus = "OvPush_AwakenStatus";
    public const string kAwakenPushTime = "OvPush_AwakenTime";
    public const string kBasePushOpen = "OvPush_BashPushOpen";
    public const string kRewardPushOpen = "OvPush_RewardPushOpen";
    public const string kCommonPushOpen = "OvPush_CommonPushOpen";

    protected override void Awake()
    {
        base.Awake();
        // Subscribed before the query below, so that an answer raised during the call is not
        // missed.
        HMVessaMessenger.eventQueryNotificatonSetting += OnQueryNoticeSetting;
        RBJni.QueryNotificationSetting();
    }

    protected override void OnDestroy()
    {
        HMVessaMessenger.eventQueryNotificatonSetting -= OnQueryNoticeSetting;
        base.OnDestroy();
    }

    public bool IsSystemPushOpen
    {
        // Without the data manager the permission reads as granted, and setting it does nothing.
        get => Store?.IsSystemPushOpen.Value ?? true;
        set => Store?.IsSystemPushOpen.Set(value);
    }

#pragma warning disable IDE1006 // the switches keep the names the push tasks read
    public bool basePushIsOpen { get => GetSwitch(kBasePushOpen); set => SetSwitch(kBasePushOpen, value); }
    public bool rewardPushIsOpen { get => GetSwitch(kRewardPushOpen); set => SetSwitch(kRewardPushOpen, value); }
    public bool commonPushIsOpen { get => GetSwitch(kCommonPushOpen); set => SetSwitch(kCommonPushOpen, value); }
#pragma warning restore IDE1006

    public string FormatPushStr(string oldStr) => oldStr.Replace("#BundleName#", Loc.Get("app_name"), StringComparison.Ordinal);

    public void SetAwakenPushTime(int pushId, double pushTimeUnix)
    {
        // Writing 0 re-arms an id that was spent or cancelled. Id 7 uses the keys
        // "OvPush_AwakenStatus7" and "OvPush_AwakenTime7".
        Settings?.SetInt(kAwakenStatus + pushId.ToString(CultureInfo.InvariantCulture), 0);
        Settings?.SetString(kAwakenPushTime + pushId.ToString(CultureInfo.InvariantCulture), pushTimeUnix.ToString(CultureInfo.InvariantCulture));
    }

    public void CancelAwakenPush(int pushId) => Settings?.SetInt(kAwakenStatus + pushId.ToString(CultureInfo.InvariantCulture), 1);

    /// <summary>True once per recorded fire time: at the first check after it passed.</summary>
    public bool CheckRetain(int pushId, int noticeType, double nowUnix)
    {
        // A time below 1 stands for "now" and is taken from the device clock.
        if (nowUnix < 1) nowUnix = CommonUtils.ConvertToUnixTimestamp(DeviceClock.UtcNow);
        var id = pushId.ToString(CultureInfo.InvariantCulture);
        if ((Settings?.GetInt(kAwakenStatus + id, 0) ?? 0) != 0) return false;
        var text = Settings?.GetString(kAwakenPushTime + id, "") ?? "";
        // An id with no recorded time stops here, as its empty text does not parse. With a due
        // time of 1000, a check at 1000 is false and one at 1001 is true; the status written next
        // makes later checks false.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var due) || nowUnix <= due) return false;
        Settings?.SetInt(kAwakenStatus + id, 1);
        return true;
    }

    /// <summary>
    /// Both ends are excluded: for a timestamp of 1000, the result is true between 1000 and 4600
    /// seconds.
    /// </summary>
    public static bool IsRetain(double nowstamp, double timestamp) => timestamp < nowstamp && nowstamp < timestamp + 3600;

    /// <summary>The system's prompt pauses the game; that pause is the game's doing, not the player leaving.</summary>
    public void DoNotificationAuthorization()
    {
        RBJni.sIsPausedByApp = true;
        RBJni.DoNotificationAuthorization();
    }

    public void RefreshNotification() => TaskMgr?.OnRefreshPush();

    public void OnQueryNoticeSetting(bool open)
    {
        // The old value must be read before it is overwritten, because a change from off to on is
        // what triggers the refresh.
        var was = IsSystemPushOpen;
        IsSystemPushOpen = open;
        if (!was && open) TaskMgr?.OnRefreshPush();
    }

    /// <summary>
    /// A switch the player has not touched reads as on.
    /// </summary>
    private static bool GetSwitch(string key) => (Settings?.GetInt(key, 1) ?? 1) == 1;

    private static void SetSwitch(string key, bool value)
    {
        if (Settings is not { } s) return;
        s.SetInt(key, value ? 1 : 0);
        s.Save();
    }

    private static TasksMgrComponent? TaskMgr => FrameworkEntry.GetComponent<TasksMgrComponent>();

    private static DataManagerComponent? Store => FrameworkEntry.GetComponent<DataManagerComponent>();

    private static SettingComponent? Settings => FrameworkEntry.GetComponent<SettingComponent>();

}

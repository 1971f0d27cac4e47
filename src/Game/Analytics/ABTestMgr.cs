/*
 * Keeps one group letter per app version in the preferences and tells analytics about it.
 * AckGroupAndSetAB takes the letter, compares it with the stored one, stores it if none is there,
 * publishes through UploadABTest and schedules an enter or exit event one second later. The
 * IsABTest_ checks read the preferences alone, so they give false until a group has been stored
 * for the version asked about. An empty version suffix means the running version.
 */
using Pipwhistle.Framework;
using Pipwhistle.Game.PlayerData;

namespace Pipwhistle.Game.Analytics;

/// <summary>
/// The A/B group of this install for the running app version: settled once, stored in the preferences and never
/// changed, published as the version and the letter, and read by the feature switches.
/// </summary>
public static partial class ABTestMgr
{
    public enum ABTestUsers { NewUsers = 0, AllUsers = 1 }

    public enum ABTestType { None = 0, Loading = 1 }

    public enum ABTestChange { NoChange = 0, CanChange = 1 }

    public const ABTestUsers abtestUsers = ABTestUsers.NewUsers;
    public const ABTestType abtestType = ABTestType.Loading;
    public const ABTestChange abtestChange = ABTestChange.NoChange;
    public const string abStrPrefix = "ABTEST_STRING_";
    public const string abExitPrefix = "ABTEST_EXIT_";

    /// <summary>How a delayed event is scheduled: one second of unscaled time by default; a test may run it at once.</summary>
    public static Action<float, Action> DelayedCall = DefaultDelayedCall;

    static ABTestMgr() => StaticState.Register(() => DelayedCall = DefaultDelayedCall);

    public static string GetFirebaseABString(string abVerSuffix) =>
        FrameworkEntry.Preferences.GetString(abStrPrefix + VersionOr(abVerSuffix), "");

    public static void SetFirebaseABString(string abStr, bool force, string abVerSuffix)
    {
        var version = VersionOr(abVerSuffix);
        var prefs = FrameworkEntry.Preferences;
        // Without force the first non-empty value stored for a version wins; with force it is
        // overwritten.
        if (!force && prefs.GetString(abStrPrefix + version, "").Length > 0) return;
        prefs.SetString(abStrPrefix + version, abStr);
        prefs.Save();
        if (GameVariable.isTestOn) RBJni.ShowSystemAlert("ABTest", "SetAB: " + version + " = " + abStr, "OK");
    }

    public static void AckGroupAndSetAB(string? groupStr)
    {
        if (GameVariable.isTestOn) RBJni.Toast("groupStr=" + groupStr);
        // Must be read before SetFirebaseABString below: afterwards a first group would equal the
        // stored one and no enter event would be sent.
        var stored = GetFirebaseABString("");
        string? enterGroup = null;
        string? exitGroup = null;
        if (string.IsNullOrEmpty(groupStr))
        {
            // With no group given, one stored earlier stays in the preferences and gets an exit
            // event, while "x" is stored only if there was none.
            if (stored.Length > 0) exitGroup = stored;
            groupStr = "x";
        }
        else if (IsCoreChannel())
        {
            KLABTest.ackGroup();
            if (groupStr != stored) enterGroup = groupStr;
        }
        SetFirebaseABString(groupStr, false, "");
        UploadABTest();
        if (enterGroup is not null) DelayedCall(1f, () => SendEventEnterABTest(enterGroup));
        if (exitGroup is not null) DelayedCall(1f, () => SendEventExitABTest(exitGroup));
    }

    public static void UploadABTest()
    {
        var group = GetFirebaseABString("");
        // What is published falls back to "x" when nothing is stored and also outside the core
        // channels, where the stored letter may be "b" and is left as it is.
        if (group.Length == 0 || !IsCoreChannel()) group = "x";
        // Version 1.4.2 with group b is published as "1.4.2.b".
        Store?.ABVersion.Set(CurrentVersion + "." + group);
        TAData.SetupABTest();
    }

    public static void SendEventEnterABTest(string abGroup)
    {
        TAData.TriggerEvent(new TAData.EventEnterABTest
        {
            ab_group = abGroup,
            install_version = Store?.AppInstallVersion.Value ?? "",
            cur_version = CurrentVersion,
        });
        var prefs = FrameworkEntry.Preferences;
        // Entering clears the exit mark, so a later exit for this version can be sent again.
        prefs.SetInt(abExitPrefix + CurrentVersion, 0);
        prefs.Save();
    }

    public static void SendEventExitABTest(string abGroup)
    {
        var prefs = FrameworkEntry.Preferences;
        if (prefs.GetInt(abExitPrefix + CurrentVersion, 0) == 1) return;
        // The mark is saved before the event goes out, so repeated calls send one exit per version
        // until an enter event resets it.
        prefs.SetInt(abExitPrefix + CurrentVersion, 1);
        prefs.Save();
        TAData.TriggerEvent(new TAData.EventExitABTest
        {
            ab_group = abGroup,
            install_version = Store?.AppInstallVersion.Value ?? "",
            cur_version = CurrentVersion,
        });
    }

    public static bool IsCoreChannel() => KLAppsFlyer.IsCoreChannelNetwork() || GameVariable.isTestOn;

    public static string? GetGroupString() => KLABTest.getGroup();

    public static bool IsABTest_B(string abVerSuffix) => string.Equals(GetFirebaseABString(abVerSuffix), "b", StringComparison.OrdinalIgnoreCase);

    public static bool IsABTest_C(string abVerSuffix) => string.Equals(GetFirebaseABString(abVerSuffix), "c", StringComparison.OrdinalIgnoreCase);

    public static void SetUserProperty(string name, string value) => KLFirebase.setFirebaseUserProperty(name, value);

    public static string GetABVerSuffix() => CurrentVersion;

    /// <summary>
    /// Version 1.4.2 gives "group_1_4_2".
    /// </summary>
    public static string GetParamName() => "group_" + CurrentVersion.Replace('.', '_');

    private static string CurrentVersion => RBJni.GetAppVersion() ?? "";

    private static string VersionOr(string abVerSuffix) => string.IsNullOrEmpty(abVerSuffix) ? CurrentVersion : abVerSuffix;

    private static DataManagerComponent? Store => FrameworkEntry.GetComponent<DataManagerComponent>();

    /// <summary>
    /// Runs on real time, and without a timer component the call is dropped.
    /// </summary>
    private static void DefaultDelayedCall(float seconds, Action call) =>
        FrameworkEntry.GetComponent<Common.TimerComponent>()?.Register(seconds, call, useRealTime: true);
}

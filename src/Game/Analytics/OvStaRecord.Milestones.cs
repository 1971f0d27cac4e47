/*
 * Reports chosen play days and level numbers as named events. OnEventAppOpen takes the day count
 * from KLSta and goes on when it differs from the stored one, and OnEventLevelPassed takes the
 * level from its caller. Both look the number up in a fixed list, and a match goes through
 * SendMilestone to the three services.
 */
using System.Globalization;

namespace Pipwhistle.Game.Analytics;

// Level and day milestones, sent to Facebook, Firebase and the attribution service at once.
public static partial class OvStaRecord
{
    public const string kLastOpenDays = "OvStaRecord_lastOpenDays";
    public const string eSdkEventLevelPassedFormat = "level{0}";
    public const string eSdkEventLoginFormat = "day{0}";

    /// <summary>
    /// Passing level 5 sends "level5", while level 6 is not listed and sends nothing.
    /// </summary>
    public static readonly int[] nSdkEventLevelPassed = { 3, 5, 10, 20, 30, 50, 60, 70, 80, 90, 100, 120, 150 };
    public static readonly int[] nSdkEventLogins = { 2, 3, 4, 5, 6, 7, 8, 9, 10, 14 };

    public static int LastOpenDays
    {
        get => Settings?.GetInt(kLastOpenDays, 0) ?? 0;
        set
        {
            if (value != LastOpenDays) Settings?.SetInt(kLastOpenDays, value);
        }
    }

    public static void OnEventAppOpen()
    {
        var days = KLSta.GetAppOpenDays();
        // The stored count makes a second opening with the same day count return here.
        if (days == LastOpenDays) return;
        OnEventLogin(days, KLSta.GetAppOpenDaysCont());
        // Stored even when the day is no milestone, such as day 11.
        LastOpenDays = days;
    }

    public static void OnEventLogin(int days, int daysCont)
    {
        if (Array.IndexOf(nSdkEventLogins, days) < 0) return;
        SendMilestone(string.Format(CultureInfo.InvariantCulture, eSdkEventLoginFormat, days));
    }

    public static void OnEventLevelPassed(int levelId)
    {
        if (Array.IndexOf(nSdkEventLevelPassed, levelId) < 0) return;
        var name = string.Format(CultureInfo.InvariantCulture, eSdkEventLevelPassedFormat, levelId);
        SendMilestone(name);
        // Updated at listed levels, so between milestones the property keeps the last one passed.
        ABTestMgr.SetUserProperty("level", levelId.ToString(CultureInfo.InvariantCulture));
        if (GameVariable.isTestOn && levelId == 5) RBJni.ShowSystemAlert("设置用户属性", name, "OK");
    }

    private static void SendMilestone(string name)
    {
        KLFacebook.LogEvent(name, "");
        KLFirebase.AnalyticsLogEvent(name, "");
        KLAppsFlyer.LogEvent(name, "");
    }
}

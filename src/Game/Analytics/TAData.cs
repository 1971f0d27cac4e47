/*
 * Sends analytics events and user properties to SdkTA, holding the properties as JSON until they
 * can go out. SetupProperty writes each value into one of four static bags;
 * RefreshCommonPerperties sends the common bag and RefreshUserPerperties the other three, and both
 * then swap in empty bags, so a send carries only keys written since the last one. Prepare raises
 * the ready flag and starts a routine that repeats the user send at growing intervals. Events
 * never enter a bag: one triggered before Prepare is logged and dropped, not queued.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using Pipwhistle.Engine.Routines;
using Pipwhistle.Game.PlayerData;

namespace Pipwhistle.Game.Analytics;

/// <summary>
/// The game's analytics model: event classes sent under fixed wire names, and user properties kept in four bags by
/// how the service applies them. Nothing goes out before <see cref="Prepare"/>; property writes wait in their bags.
/// </summary>
public partial class TAData
{
    public enum ESendMethod
    {
        Set = 0,
        SetOnce = 1,
        Add = 2,
        Common = 3,
    }

    private static bool m_isReady;
    private static JsonObject jd_set = GetEmptyObjectJson();
    private static JsonObject jd_setOnce = GetEmptyObjectJson();
    private static JsonObject jd_add = GetEmptyObjectJson();
    private static JsonObject jd_common = GetEmptyObjectJson();
    /// <summary>
    /// Waits in seconds, indexed by m_refreshTimes clamped to 0..3, so the last entry repeats for
    /// good once it is reached.
    /// </summary>
    private static readonly float[] UpdateIntervals = { 10, 120, 180, 300 };
    private static int m_refreshTimes;

    /// <summary>
    /// The registered action puts the mutable statics back to their initial values. A new static
    /// that changes at run time needs a line here too, or its value outlives the reset.
    /// </summary>
    static TAData() => StaticState.Register(() =>
    {
        m_isReady = false;
        jd_set = GetEmptyObjectJson();
        jd_setOnce = GetEmptyObjectJson();
        jd_add = GetEmptyObjectJson();
        jd_common = GetEmptyObjectJson();
        m_refreshTimes = 0;
    });

    /// <summary>Whether <see cref="Prepare"/> has run; tests and the cheat window read it.</summary>
    public static bool IsReady => m_isReady;

    /// <summary>
    /// The flag must go up first: the refresh methods return early while it is down, so a send
    /// asked for during SetupProperties would do nothing.
    /// </summary>
    public static void Prepare()
    {
        m_isReady = true;
        SetupProperties();
        GameEntry.Timer?.StartRoutine(AutoRefreshUserProperties());
    }

    public static void Login(string accountId)
    {
        AnalyticsLog.Info("TAData Login" + accountId);
        SdkTA.Login(accountId);
        KLAppsFlyer.SetCustomerUserId(accountId);
    }

    public static void TriggerEvent(TaEvent evt)
    {
        var name = evt.GetEventName();
        var json = evt.Format();
        Track(name, json);
        AnalyticsLog.Info("Ta TriggerEvent " + name + ": " + json);
    }

    private static void Track(string eventName, string jsonParameters)
    {
        if (m_isReady) SdkTA.Track(eventName, jsonParameters);
    }

    /// <summary>
    /// Stores one version under two keys, as a common and as a user property, and sends both at
    /// once rather than at the next timed round. Before Prepare the two refreshes do nothing and
    /// the values stay in their bags.
    /// </summary>
    public static void SetupABTest()
    {
        var version = Store?.ABVersion.Value ?? "";
        SetupProperty("ab_test", version, ESendMethod.Common);
        SetupProperty("ab_version", version, ESendMethod.Set);
        RefreshCommonPerperties();
        RefreshUserPerperties();
    }

    public static JsonObject GetEmptyObjectJson() => new();

    /// <summary>
    /// The last write of a key before a send wins. Int, string, double and bool keep their JSON
    /// type; other types become culture-independent text, so a float 1.5 is stored as the string
    /// "1.5".
    /// </summary>
    private static void SetupProperty<T>(string jsonKey, T value, ESendMethod method)
    {
        var bag = BagOf(method);
        if (bag is null) return;
        bag[jsonKey] = value switch
        {
            int i => JsonValue.Create(i),
            string s => JsonValue.Create(s),
            double d => JsonValue.Create(d),
            bool b => JsonValue.Create(b),
            _ => JsonValue.Create(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""),
        };
    }

    /// <summary>
    /// Records the current value, then follows later changes. A SetOnce value that was never saved
    /// is not recorded until it changes. Each call adds another handler, so bind a given data item
    /// and key once.
    /// </summary>
    private static void SetupProperty<T>(string jsonKey, SerializeData<T> data, ESendMethod method)
    {
        if (method != ESendMethod.SetOnce || data.IsSaved()) SetupProperty(jsonKey, data.Value, method);
        data.DataChangedEvent += (ref T v) =>
        {
            SetupProperty(jsonKey, v, method);
            if (method == ESendMethod.Common) RefreshCommonPerperties();
        };
    }

    /// <summary>
    /// Looks the field up on each call because a refresh replaces the bag objects; a reference kept
    /// across a refresh would write into a bag already sent.
    /// </summary>
    private static JsonObject? BagOf(ESendMethod method) => method switch
    {
        ESendMethod.Set => jd_set,
        ESendMethod.SetOnce => jd_setOnce,
        ESendMethod.Add => jd_add,
        ESendMethod.Common => jd_common,
        _ => null,
    };

    private static void RefreshCommonPerperties()
    {
        if (!m_isReady) return;
        if (jd_common.Count > 0) SetSuperProperties(jd_common.ToJsonString());
        jd_common = GetEmptyObjectJson();
    }

    private static void RefreshUserPerperties()
    {
        if (!m_isReady) return;
        if (jd_set.Count > 0) UserSet(jd_set.ToJsonString());
        if (jd_setOnce.Count > 0) UserSetOnce(jd_setOnce.ToJsonString());
        if (jd_add.Count > 0) UserAdd(jd_add.ToJsonString());
        jd_set = GetEmptyObjectJson();
        jd_setOnce = GetEmptyObjectJson();
        jd_add = GetEmptyObjectJson();
    }

    private static void UserSet(string json)
    {
        AnalyticsLog.Info("TAEvent UserSet " + json);
        if (m_isReady) SdkTA.UserSet(json);
    }

    private static void UserSetOnce(string json)
    {
        AnalyticsLog.Info("TAEvent UserSetOnce " + json);
        if (m_isReady) SdkTA.UserSetOnce(json);
    }

    private static void UserAdd(string json)
    {
        AnalyticsLog.Info("TAEvent UserAdd " + json);
        if (m_isReady) SdkTA.UserAdd(json);
    }

    private static void SetSuperProperties(string json)
    {
        AnalyticsLog.Info("TAEvent SetSuperProperties" + json);
        if (m_isReady) SdkTA.SetSuperProperties(json);
    }

    /// <summary>
    /// The counter rises before the lookup, so the waits run 120, 180, then 300 seconds from there
    /// on. It stops at int.MaxValue to avoid wrapping to a negative number.
    /// </summary>
    private static IEnumerator AutoRefreshUserProperties()
    {
        while (true)
        {
            if (m_refreshTimes < int.MaxValue) m_refreshTimes++;
            yield return new WaitForSeconds(UpdateIntervals[Math.Clamp(m_refreshTimes, 0, 3)]);
            RefreshUserPerperties();
        }
    }

    private static DataManagerComponent? Store => Pipwhistle.Framework.FrameworkEntry.GetComponent<DataManagerComponent>();
}

/*
 * Runs the consent prompts and keeps their flags in the preferences store. ShowSystemConsent hands
 * the dialog to KLAd and holds one callback, which OnAdConsentDismiss calls with the answer.
 * ShowCustomConsent works apart from that: it picks its step from the tracking status and two
 * stored flags, logs the result and may open the explainer form.
 */
using Pipwhistle.Framework;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Monetization;

/// <summary>
/// The game's side of the ad-consent dialog and the tracking explainer. The start-up hook is empty and nothing asks
/// for either prompt; the explainer's settings button reads and sets the went-to-settings flag.
/// </summary>
public static class AttMgr
{
    public const string GoConsentFlagKey = "GO_CONSENT_FLAG";
    public const string CustomConsentShowedKey = "CUSTOM_CONSENT_SHOWED";
    public const string FirstConsentTimeKey = "FIRST_CONSENT_TIME";
    public const int UIATTFormId = 3033;
    private const int TrackingAuthorised = 3;
    private const int NoTrackingPermission = -1;

    private static Action<bool>? m_sysConsentCb;

    static AttMgr() => StaticState.Register(() => m_sysConsentCb = null);

    private static PreferencesStore Prefs => FrameworkEntry.Preferences;

    public static bool IsConsentOn() => VessaSystem.GetTrackingStatus() == TrackingAuthorised;

    public static void SetGoConsentFlag(bool value) => WriteFlag(GoConsentFlagKey, value);
    public static bool GetGoConsentFlag() => Prefs.GetInt(GoConsentFlagKey, 0) == 1;
    public static void SetCustomConsentShowed(bool value) => WriteFlag(CustomConsentShowedKey, value);
    public static bool GetCustomConsentShowed() => Prefs.GetInt(CustomConsentShowedKey, 0) == 1;

    public static void ShowConsent(float delay, Action<bool>? callback) { }

    public static void ShowSystemConsent(Action<bool>? sysConsentCb)
    {
        // Without a dialog to show, the callback runs at once with false, even if consent is
        // already stored, so false alone does not mean that the player refused.
        if (!KLAd.NeedConsent())
        {
            sysConsentCb?.Invoke(false);
            return;
        }
        // Stored before the dialog opens, so an answer that comes during the call finds it. A
        // second ask replaces the callback still waiting.
        m_sysConsentCb = sysConsentCb;
        // Taken off first, so a second ask before the answer still leaves one handler.
        KLAd.eventConsentDimiss -= OnAdConsentDismiss;
        KLAd.eventConsentDimiss += OnAdConsentDismiss;
        KLAd.ShowConsent();
        SetFirstConsentTime(GameUtils.GetServerTime());
    }

    public static void OnAdConsentDismiss(bool bConsent)
    {
        KLAd.eventConsentDimiss -= OnAdConsentDismiss;
        // The field is emptied before the call, so a callback that asks for consent again does not
        // have its new callback wiped.
        var callback = m_sysConsentCb;
        m_sysConsentCb = null;
        callback?.Invoke(bConsent);
    }

    public static void ShowCustomConsent()
    {
        var status = VessaSystem.GetTrackingStatus();
        // Leaves before either flag is touched, so both still count on a later call.
        if (status == NoTrackingPermission) return;
        // A set go-consent flag is used up here whatever the status, and this call then skips the
        // first-time branch.
        if (GetGoConsentFlag())
        {
            SetGoConsentFlag(false);
            if (status == TrackingAuthorised) KLAppsFlyer.LogEvent("ATT_check_setting_turn_on", "");
        }
        else if (!GetCustomConsentShowed())
        {
            // Set before the form opens, so later calls do not open it again while the flag stays
            // 1.
            SetCustomConsentShowed(true);
            if (status == TrackingAuthorised) KLAppsFlyer.LogEvent("ATT_check_on", "");
            else
            {
                KLAppsFlyer.LogEvent("ATT_check_off", "");
                ADMgr.OpenForm?.Invoke(UIATTFormId, null);
            }
        }
    }

    /// <summary>Written once: a stored positive time is never replaced.</summary>
    public static void SetFirstConsentTime(double seconds)
    {
        if (GetFirstConsentTime() > 0) return;
        Prefs.SetFloat(FirstConsentTimeKey, (float)seconds);
        Prefs.Save();
    }

    public static double GetFirstConsentTime() => Prefs.GetFloat(FirstConsentTimeKey, -1);

    public static bool IsFirstConsentDay()
    {
        var first = GetFirstConsentTime();
        // No stored time reads as -1 and counts as the first day.
        if (first <= 0) return true;
        return CommonUtils.bSameDayWithUnixTimestamp(first, GameUtils.GetServerTime());
    }

    private static void WriteFlag(string key, bool value)
    {
        Prefs.SetInt(key, value ? 1 : 0);
        Prefs.Save();
    }
}

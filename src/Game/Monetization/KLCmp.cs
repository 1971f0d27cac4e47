/*
 * Connects the game to the host's consent dialog. InitCMP stores two callbacks, ShowCMP asks the
 * host for the dialog, and the host's replies arrive as text in the two On methods, which convert
 * them and call the stored callbacks. Without callbacks the replies are dropped.
 */
using System.Globalization;
using Pipwhistle.Game.Bridge;

namespace Pipwhistle.Game.Monetization;

/// <summary>The host's consent-management platform; nothing in the game sets its callbacks, so its replies do nothing.</summary>
public static class KLCmp
{
    public delegate void OnCMPLoadCallback(int result);
    public delegate void OnCMPShowCallback(bool result);

    /// <summary>
    /// Plain delegate fields, not events: assigning one replaces the former handler.
    /// </summary>
    public static OnCMPLoadCallback? myEventOnCmpLoadResult;
    public static OnCMPShowCallback? myEventOnShowCMP;

    static KLCmp() => StaticState.Register(() => { myEventOnCmpLoadResult = null; myEventOnShowCMP = null; });

    /// <summary>
    /// Both callbacks are stored before the host is asked, since load(0) runs at once, inside this
    /// call, if loading has already succeeded; a handler that calls ShowCMP then finds its show
    /// callback in place.
    /// </summary>
    public static void InitCMP(OnCMPLoadCallback load, OnCMPShowCallback show)
    {
        myEventOnCmpLoadResult = load;
        myEventOnShowCMP = show;
        if (IsCMPLoadSuccess()) load(0);
    }

    public static bool IsCMPLoadSuccess() => KLCmp_Android.IsCMPLoadSuccess();
    public static void ShowCMP() => KLCmp_Android.ShowCMP();

    /// <summary>Nothing without a load callback; a text that is not a whole number is ignored.</summary>
    public static void OnCmpLoadResultCallback(string message)
    {
        if (myEventOnCmpLoadResult is not { } load) return;
        Log.Info("OnCmpLoadResultCallback 1 : " + message);
        // Only digits with an optional leading sign pass: "-3" is delivered, while "3.0", " 3" and
        // "99999999999", which overflows an int, are not.
        if (!int.TryParse(message, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)) return;
        Log.Info("OnCmpLoadResultCallback 2 : " + number.ToString(CultureInfo.InvariantCulture));
        load(number);
    }

    public static void OnShowCMPCallback(string message)
    {
        if (myEventOnShowCMP is null) return;
        // Exactly "1" or "0" counts; "true" or an empty text calls nothing.
        if (message == "1") myEventOnShowCMP(true);
        else if (message == "0") myEventOnShowCMP(false);
    }
}

/// <summary>The consent platform's calls, one each.</summary>
public static class KLCmp_Android
{
    public const string javaClassPath = "com.kelvara.privacy.PrivacyManager";

    public static bool IsCMPLoadSuccess() => HostCall.Bool(javaClassPath, "isCMPLoadSuccess");
    public static void ShowCMP() => HostCall.Static(javaClassPath, "showCMP");
}

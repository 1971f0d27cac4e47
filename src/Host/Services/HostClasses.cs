/*
 * Holds the class names under which the services register their handlers, so that a call from the
 * game finds its answer. Services import the class with "using static" and pass a constant to the
 * host together with a method name and an argument count. The values are lookup keys and have to
 * equal the game's strings character for character; the constant names on the left can change
 * freely.
 */
namespace Pipwhistle.Host.Services;

/// <summary>The host class names the game calls, as the game's facades write them.</summary>
internal static class HostClasses
{
    /// <summary>
    /// Several services register methods under this name, among them DeviceService, PageService and
    /// NotificationService, so look through them all before adding one.
    /// </summary>
    public const string RBJni = "com.hostapp.kelvara.template.RBJni";
    public const string GameShow = "com.quadel.kelvaragameshow.KelvaraGameShow";
    public const string Privacy = "com.kelvara.privacy.KLSpreadPrivacyPolicy";
    public const string VessaAd = "com.vessa.kelvara.VessaAd";
    public const string Iap = "com.kelvara.billing.VessaIap";
    public const string PayRequest = "com.quadel.kelvaragameshow.googlepay.GooglePayRequest";
    public const string CloudClient = "com.quadel.kelvaragameshow.CloudClient";
    public const string Cloud = "com.quadel.kelvaragameshow.KelvaraCloud";
    public const string CloudData = "com.quadel.kelvaragameshow.KelvaraCloudData";
    public const string AppConfig = "com.quadel.kelvaragameshow.AppConfig";
    public const string ABTest = "com.vessa.kelvara.ABTest";
    public const string VessaSystem = "com.vessa.kelvara.VessaSystem";
    public const string QVHelper = "com.quadel.kelvaragameshow.QVHelper";
    public const string AppUtil = "com.kelvara.common.util.AppUtil";
    public const string Review = "com.kelvara.googlereview.IKelvaraReviewManager";
    public const string Share = "com.hostapp.kelvara.template.VessaShare";
    public const string Permissions = "com.vessa.kelvara.Permissions";
    public const string Cmp = "com.kelvara.privacy.PrivacyManager";
    public const string LocalConfig = "com.vessa.kelvara.LocalConfig";
    public const string TE = "com.kelvara.engage.te.domain.ABTestHelper";
    /// <summary>
    /// PageService also appends "#instance" to this value to name the object that getInstance
    /// returns.
    /// </summary>
    public const string CustomerService = "com.kelvara.techhub.customerservice.CustomerServiceManager";
    public const string Audit = "com.ashwren.android.AccountManager";
    /// <summary>
    /// SocialService answers particular methods here, while StatsService registers a catch-all for
    /// the same name.
    /// </summary>
    public const string Facebook = "com.hostapp.kelvara.template.VessaFB";
    /// <summary>
    /// StatsService answers isStarted by searching its recorded lines for this value followed by
    /// ".start".
    /// </summary>
    public const string Sta = "com.quadel.kelvaragameshow.KelvaraSta";
    public const string AppsFlyer = "com.kelvara.vessaappsflyer.VessaAppsFlyer";
    public const string Firebase = "com.hostapp.kelvara.template.VessaFirebase";
    public const string FirebaseRemote = "com.ashwren.android.KLFirebaseRemoteConfig";
    public const string GamePlugin = "com.vessa.kelvara.VessaGame";
    public const string VessaSta = "com.vessa.kelvara.VessaSta";
    public const string EventTracking = "com.kelvara.vessaeventtracking.VessaEventTracking";
    public const string TA = "com.kelvara.sdk.TA";
    public const string Player = "com.ferndock.pipwhistle.GamePlayer";
    public const string CurrentActivity = "com.ferndock.pipwhistle.GameActivity";
    public const string JavaRuntime = "java.lang.Runtime";
}

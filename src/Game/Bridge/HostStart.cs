using Pipwhistle.Game.Monetization;

namespace Pipwhistle.Game.Bridge;

/// <summary>
/// The host side of the platform start, in the order the host relies on: the cloud client and device login, billing,
/// the bridge, then the host's SDKs. The shell's entry calls it once per process.
/// </summary>
public static class HostStart
{
    /// <summary>The game's id in the host's account service.</summary>
    public const int GameId = 1806;

    public static void Run(int gameId, bool testOn)
    {
        var hosts = ServiceHosts.Current;
        void CloudClient()
        {
            KLCloudClient.Init(gameId, RBJni.GetDeviceId() ?? "", hosts.SecretKey,
                testOn ? KLIAP.TestAccountHost : KLIAP.AccountHost, testOn ? KLIAP.TestGameDataHost : KLIAP.GameDataHost);
            KLCloudClient.DeviceLogin();
        }
        void Billing() => KLIAP.Instance.Init_v2(testOn ? KLIAP.TestBillingHost : KLIAP.BillingHost, hosts.BillingKey);
        static void LowEndBanner()
        {
            if (RBJni.IsLowEndDevice()) KLAd.EnablePlacement(KLAd.PLACEMENT_BANNER, false);
        }
        // Each service starts on its own: one the host refuses leaves the others working.
        Shell.ShellStep.Run(
            ("cloud client", CloudClient),
            ("billing", Billing),
            ("bridge", Platform.Init),
            ("host SDKs", RBJni.DoInitSdk),
            ("start interstitial", RBJni.CacheStartInterstitial),
            ("low-end banner", LowEndBanner));
    }
}

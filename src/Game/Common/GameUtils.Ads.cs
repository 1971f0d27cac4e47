using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Monetization;

namespace Pipwhistle.Game.Common;

public static partial class GameUtils
{
    public const int UINoAdFormId = 3018;

    /// <summary>Shows a rewarded video; when it may not play, opens the no-video notice and returns false without calling back.</summary>
    public static bool ShowVideoAd(int nADID, Action<bool, EnumAdType>? callback)
    {
        if (isTestNoAd)
        {
            callback?.Invoke(true, EnumAdType.RewardedVideo);
            return true;
        }
        var ads = ADMgr.Instance;
        if (ads.AskForAVideo(nADID, false))
        {
            ads.AddRewardVideoListener(nADID, (watched, type) =>
            {
                callback?.Invoke(watched, type);
                if (watched) GameEntry.DataManager.AddDay7TaskWatchVideoCounts();
            });
            if (ads.ShowVideoAD(nADID)) return true;
        }
        GFBuiltin.UI?.OpenUIForm(UINoAdFormId);
        return false;
    }

    public static void ShowInterAd(int nADID, bool taEvent)
    {
        var ads = ADMgr.Instance;
        if (isTestNoAd || !ads.AskForAnInterstitial(nADID, false)) return;
        if (taEvent) GameManager.Instance.TAEventWatchAd(nADID, false);
        ads.ShowInterstitialAD(nADID, 0.3f);
    }

    /// <summary>The banner's height in canvas units; 0 once the player owns the no-ads purchase.</summary>
    public static float GetAdHeight() => RBJni.IsIAPNoAD() ? 0 : RBJni.GetAdHeight();
}

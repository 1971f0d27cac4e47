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
        var links = GameLinks.Current;
        if (links.AskForAVideo(nADID, false))
        {
            links.SetVideoListener(nADID, (watched, type) =>
            {
                callback?.Invoke(watched, type);
                if (watched) GameLinks.Current.AddDay7TaskWatchVideoCounts();
            });
            if (links.ShowVideoAD(nADID)) return true;
        }
        links.OpenUIForm(UINoAdFormId);
        return false;
    }

    public static void ShowInterAd(int nADID, bool taEvent)
    {
        var links = GameLinks.Current;
        if (isTestNoAd || !links.AskForAnInterstitial(nADID, false)) return;
        if (taEvent) links.TAEventWatchAd(nADID, false);
        links.ShowInterstitialAD(nADID, 0.3f);
    }

    /// <summary>The banner's height in canvas units; 0 once the player owns the no-ads purchase.</summary>
    public static float GetAdHeight() => GameLinks.Current.IsIAPNoAD ? 0 : GameLinks.Current.GetAdHeight();
}

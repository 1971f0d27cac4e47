namespace Pipwhistle.Game.Common;

/// <summary>
/// What the shared shortcuts need from subsystems that are built elsewhere (the player data store, ads, forms, the
/// host, sound). The shell hands in the real answers at start; until then every member answers as a fresh install
/// with no ads and no host would.
/// </summary>
public interface IGameLinks
{
    // PENDING: DataManagerComponent.TestUseLocalTime (the player data store)
    bool TestUseLocalTime => false;

    // PENDING: DataManagerComponent.FirstLoginTimeStamp
    long FirstLoginTimeStamp => 0;

    // PENDING: DataManagerComponent.CurCoin / TotalCoinsCost / CurGem, set without a forced save
    void AddCurCoin(int delta) { }
    void AddTotalCoinsCost(int amount) { }
    void AddCurGem(int delta) { }

    // PENDING: DataManagerComponent.VibrateSettingOn
    bool VibrateSettingOn => false;

    // PENDING: DataManagerComponent.BackgroundPushIds (saved list, set with a forced save)
    List<int> BackgroundPushIds => new();
    void SetBackgroundPushIds(List<int> ids) { }

    // PENDING: ABTestMgr.IsABTest_B / IsABTest_C
    bool IsABTest_B(string versionSuffix) => false;
    bool IsABTest_C(string versionSuffix) => false;

    // PENDING: ADMgr.AskForAVideo / ShowVideoAD / reward listener of a position
    bool AskForAVideo(int nADID, bool recordNoFill) => false;
    void SetVideoListener(int nADID, Action<bool, EnumAdType> onEnd) { }
    bool ShowVideoAD(int nADID) => false;

    // PENDING: ADMgr.AskForAnInterstitial / ShowInterstitialAD, GameManager.TAEventWatchAd
    bool AskForAnInterstitial(int nADID, bool recordNoFill) => false;
    void ShowInterstitialAD(int nADID, float loadingSeconds) { }
    void TAEventWatchAd(int nADID, bool isVideo) { }

    // PENDING: the seven-day tasks' AddDay7TaskWatchVideoCounts
    void AddDay7TaskWatchVideoCounts() { }

    // PENDING: the form manager's OpenUIForm by id (3018 UINoAdForm)
    void OpenUIForm(int formId) { }

    // PENDING: RBJni.IsIAPNoAD / GetAdHeight / SetNotification / CancelNotification / Vibrate / ShowSystemAlert
    bool IsIAPNoAD => false;
    float GetAdHeight() => 0;
    void SetNotification(string text, string title, int delaySeconds, int id) { }
    void CancelNotification(int id) { }
    void Vibrate() { }
    void ShowSystemAlert(string title, string text, string button) { }

    // PENDING: OvAppConfig remote game-function settings; null when the host has none
    string? GetGameFunctionSetting(string function) => null;

    // PENDING: IAPMgrComponent.GetIAPPriceOfProductId
    string GetIAPPriceOfProductId(string productId, string configuredPrice) => configuredPrice;

    // PENDING: the sound subsystem's UI sound player, e.g. PlayUISound(10002)
    void PlayUISound(int soundId) { }

    // PENDING: the localization package's term-source refresh before the match screen loads
    void RefreshTermSources() { }
}

/// <summary>Kinds of advert a finished ad reports.</summary>
public enum EnumAdType { None, RewardedVideo, Interstitial, Banner }

public static class GameLinks
{
    private sealed class Defaults : IGameLinks;

    private static IGameLinks current = new Defaults();

    static GameLinks() => StaticState.Register(() => current = new Defaults());

    public static IGameLinks Current
    {
        get => current;
        set => current = value ?? new Defaults();
    }
}

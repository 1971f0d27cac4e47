using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Match.Forms;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>Every screen the gallery pictures. A new screen adds its line here.</summary>
public static class GalleryScreens
{
    public static IReadOnlyList<GalleryEntry> All { get; } =
    [
        new("WidgetSheet", WidgetSheetGallery.Open),
        new("WidgetSheet.wide", WidgetSheetGallery.Open) { PixelWidth = 1280, PixelHeight = 800 },
        new("BuiltinUIComponent", d => d.Wait(0.4)),
        new("BuiltinUIComponent.wide", d => d.Wait(0.4)) { PixelWidth = 1280, PixelHeight = 800 },
        new("BuiltinUIComponent.dialog", d =>
        {
            d.Wait(0.2);
            GFBuiltin.BuiltinUI.ShowDialog(Term("NETWORK_ERROR"), Term("NETWORK_TIPS"), Term("RETRY"), Term("EXIT_GAME"), null, null, false);
            d.Step(30);
        }),
        new("BuiltinUIComponent.exit", d =>
        {
            d.Wait(0.2);
            GFBuiltin.BuiltinUI.ShowOrHideExitForm();
            d.Step(30);
        }),
        new("UIMatchingForm", MatchFlowGallery.Open(EnumUIForm.UIMatchingForm, 7, userData: MatchingFormParam.Create(ESceneType.EMainScene, false), settle: -1.4)),
        new("UIMatchingForm.found", MatchFlowGallery.Open(EnumUIForm.UIMatchingForm, 7, userData: MatchingFormParam.Create(ESceneType.EMainScene, false), settle: 1.2)),
        new("UISettleForm", MatchFlowGallery.Open(EnumUIForm.UISettleForm, 11, settle: -1.4)),
        new("UIFinishForm", MatchFlowGallery.Open(EnumUIForm.UIFinishForm, 11)),
        new("UIFinishForm.lose", MatchFlowGallery.Open(EnumUIForm.UIFinishForm, 12, win: false)),
        new("UIEndRewardForm", MatchFlowGallery.Open(EnumUIForm.UIEndRewardForm, 11, userData: 0)),
        new("UIEndRewardForm.open", d =>
        {
            MatchFlowGallery.Open(EnumUIForm.UIEndRewardForm, 11, userData: 0)(d);
            // The picture shows the paid-out chest; the desktop's video stand-in is not what it is about.
            Pipwhistle.Game.Common.GameUtils.isTestNoAd = true;
            (GFBuiltin.UI.GetUIForm(EnumUIForm.UIEndRewardForm) as UIEndRewardForm)?.OnVideoClick();
            Pipwhistle.Game.Common.GameUtils.isTestNoAd = false;
            d.WaitUntil(() => (GFBuiltin.UI.GetUIForm(EnumUIForm.UIEndRewardForm) as UIEndRewardForm)?.VideoPaid == true, "the chest's video", 30);
            d.Wait(1.6);
        }),
        new("UIPauseForm", MatchFlowGallery.Open(EnumUIForm.UIPauseForm, 11, userData: true)),
        new("UIGameReplayForm", StakesGallery.Open(EnumUIForm.UIGameReplayForm)),
        new("UIGameWinExitForm", StakesGallery.Open(EnumUIForm.UIGameWinExitForm)),
        new("UIGameRoundForm", MatchFlowGallery.Open(EnumUIForm.UIGameRoundForm, 11)),
        new("UIRoundFinishForm", MatchFlowGallery.Open(EnumUIForm.UIRoundFinishForm, 11)),
        new("UIRoundFinishForm.lose", MatchFlowGallery.Open(EnumUIForm.UIRoundFinishForm, 12, win: false)),
        new("UIGameInterfaceForm", MatchFlowGallery.Open(EnumUIForm.UIGameInterfaceForm, 11, userData: ShowType.Preserved)),
        new("UIGameInterfaceForm.exit", MatchFlowGallery.Open(EnumUIForm.UIGameInterfaceForm, 11, userData: ShowType.Exit)),
        new("UIGuideChooseForm", StakesGallery.Chooser) { Returning = false },
        new("UIGuideForm", StakesGallery.Tutorial) { Returning = false },
        new("BuiltinUIComponent.picker", d => d.WaitUntil(() => d.TryFind("Confirm") is not null, "the group picker"))
        {
            TestMode = true,
        },
        new("UIMainForm", d => HomeGallery.OpenHome(d)),
        new("UIMainForm.played", d => HomeGallery.OpenHome(d, HomeGallery.Played)),
        new("UIMainForm.wide", d => HomeGallery.OpenHome(d, HomeGallery.Played)) { PixelWidth = 1280, PixelHeight = 800 },
        new("UIMainForm.bag", BagStoreGallery.Bag(0)),
        new("UIMainForm.bag.dice", BagStoreGallery.Bag(1)),
        new("UIMainForm.bag.frames", BagStoreGallery.Bag(2)),
        new("UIMainForm.store", BagStoreGallery.Store(false)),
        new("UIMainForm.store.coins", BagStoreGallery.Store(true)),
        new("UIBuyDiceForm", BagStoreGallery.BuyDice),
        new("UIShopRewardForm", BagStoreGallery.Popup(EnumUIForm.UIShopRewardForm, new List<AwardInfo> { new("gem", 12, 0), new("coin", 1200, 0), new("diceskin", 1012, 0) })),
        new("UIFreeCoinsForm", BagStoreGallery.Popup(EnumUIForm.UIFreeCoinsForm, 0)),
        new("UILoadingForm", BagStoreGallery.Popup(EnumUIForm.UILoadingForm, null)),
        new("UIGameForm", MatchGallery.InProgress),
        new("UIGameForm.yatzy", MatchGallery.Yatzy),
        new("UIGameForm.wide", MatchGallery.InProgress) { PixelWidth = 1280, PixelHeight = 800 },
        new("RewardedVideoScreen", HostGallery.Video),
        new("PurchaseConfirmScreen", HostGallery.Purchase),
        new("UISettingsForm", HallFormsGallery.Open(EnumUIForm.UISettingsForm, 2)),
        new("UISettingsForm.match", HallFormsGallery.OverMatch(EnumUIForm.UISettingsForm, 0)),
        new("UIProfileForm", HallFormsGallery.Open(EnumUIForm.UIProfileForm, arrange: HomeGallery.Played)),
        new("UIProfileForm.stats", HallFormsGallery.Open(EnumUIForm.UIProfileForm, arrange: HomeGallery.Played, then: HallFormsGallery.ProfileStats)),
        new("UILanguageForm", HallFormsGallery.Open(EnumUIForm.UILanguageForm)),
        new("UINickNameForm", HallFormsGallery.Open(EnumUIForm.UINickNameForm)),
        new("UIHelpForm", HallFormsGallery.Open(EnumUIForm.UIHelpForm)),
        new("UIStarBoxDisplayForm", HallFormsGallery.Open(EnumUIForm.UIStarBoxDisplayForm, arrange: HomeGallery.Played)),
        new("UIStarBoxOpenForm", HallFormsGallery.Open(EnumUIForm.UIStarBoxOpenForm, arrange: s => s.StarChestGetStar(2), settle: 1.6)),
        new("UIDailySignInForm", d => SignInGallery.Open(d)),
        new("UIDailySignInForm.claimed", d => SignInGallery.Open(d, claim: true, closeReward: true)),
        new("UIDailySignRewardForm", d => SignInGallery.Open(d, claim: true)),
        new("UIDailySignRewardForm.free", d => SignInGallery.Open(d, claim: true, signedDays: 1)),
        new("UIChallengeDateForm", TasksGallery.Calendar()),
        new("UIChallengeDateForm.win", TasksGallery.Calendar(win: true, wait: 0.1)),
        new("UIChallengeDateForm.counted", TasksGallery.Calendar(win: true, wait: 6.5)),
        new("UIChallengeOpenForm", d => TasksGallery.Open(d, EnumUIForm.UIChallengeOpenForm)),
        new("UIChallengeWinConfirmForm", d => TasksGallery.Open(d, EnumUIForm.UIChallengeWinConfirmForm)),
        new("UIDailyTaskForm", TasksGallery.DailyTasks),
        new("UIDailyTaskRewardForm", d => TasksGallery.Open(d, EnumUIForm.UIDailyTaskRewardForm, new Pipwhistle.Game.Features.DailyTaskRewardFormParam(2, [(Pipwhistle.Game.Shell.TaskRewardType.Dice, 1)]), 1.6)),
        new("UIDay7TaskForm", TasksGallery.Day7(wait: 1.2)),
        new("UIDay7TaskForm.reward", TasksGallery.Day7(wait: 4.0)),
        new("UIDay7TaskFinishForm", TasksGallery.Day7(finishForm: true, wait: 1.9)),
    ];

    private static string Term(string key) => GFBuiltin.Localization.GetString(key);
}

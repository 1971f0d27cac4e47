/*
 * Lists the game states to picture, each as a name, the steps that reach it and any launch
 * settings that differ from the defaults. The steps mostly come from the sibling gallery classes,
 * while short one-off arrangements are written inline as lambdas. GalleryRun launches a game for
 * an entry, lets it settle, runs the steps, and lets it settle again before taking the picture. An
 * entry therefore starts from its own launch and cannot build on the steps of the one before it.
 */
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features.Activity;
using Pipwhistle.Game.Match.Forms;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>Every screen the gallery pictures. A new screen adds its line here.</summary>
public static class GalleryScreens
{
    /// <summary>
    /// The list is built once, when the class is first used, and needs no running game. Calls such
    /// as MatchFlowGallery.Open(...) only prepare steps at that point, so whatever reads the live
    /// game must sit inside a lambda. That is why ActivityGallery.Popup takes its form data as a
    /// function: the current festival's id can be read only after launch. Sheets follow the list's
    /// order, so a further state belongs next to its screen. Switches or Language set on an entry
    /// replace the run's choice completely: Shipped with Tier on ignores whatever switches the run
    /// was given.
    /// </summary>
    public static IReadOnlyList<GalleryEntry> All { get; } =
    [
        new("WidgetSheet", WidgetSheetGallery.Open),
        new("WidgetSheet.wide", WidgetSheetGallery.Open) { PixelWidth = 1280, PixelHeight = 800 },
        new("BuiltinUIComponent", d => d.Wait(0.4)),
        new("BuiltinUIComponent.wide", d => d.Wait(0.4)) { PixelWidth = 1280, PixelHeight = 800 },
        new("BuiltinUIComponent.dialog", d =>
        {
            // Wait takes a span of game time and Step a number of frames. This pause comes on top
            // of the 90 frames that GalleryRun has already stepped since launch.
            d.Wait(0.2);
            // Raises the dialog directly, so no network failure has to be staged. The texts are
            // looked up here, inside the steps, because they depend on the language this entry was
            // launched in. None of the buttons is pressed, so the dialog is still up when the
            // picture is taken.
            GFBuiltin.BuiltinUI.ShowDialog(Term("NETWORK_ERROR"), Term("NETWORK_TIPS"), Term("RETRY"), Term("EXIT_GAME"), null, null, false);
            // With the usual 90 settling frames after the steps, the dialog has had 120 frames to
            // finish opening before the picture.
            d.Step(30);
        }),
        new("BuiltinUIComponent.exit", d =>
        {
            d.Wait(0.2);
            // Called just once: by its name the method both shows and hides, so the step relies on
            // the panel being hidden after a fresh launch.
            GFBuiltin.BuiltinUI.ShowOrHideExitForm();
            // The same 30 frames as for the dialog above, so both overlays are pictured equally
            // long after being raised.
            d.Step(30);
        }),
        new("UIMatchingForm", MatchFlowGallery.Open(EnumUIForm.UIMatchingForm, 7, userData: MatchingFormParam.Create(ESceneType.EMainScene, false), settle: -1.4)),
        new("UIMatchingForm.found", MatchFlowGallery.Open(EnumUIForm.UIMatchingForm, 7, userData: MatchingFormParam.Create(ESceneType.EMainScene, false), settle: 1.2)),
        new("UIMatchingForm.longname", NameGallery.Long(MatchFlowGallery.Open(EnumUIForm.UIMatchingForm, 7, userData: MatchingFormParam.Create(ESceneType.EMainScene, false), settle: 1.2))),
        new("UISettleForm", MatchFlowGallery.Open(EnumUIForm.UISettleForm, 11, settle: -1.4)),
        new("UISettleForm.longname", NameGallery.Long(MatchFlowGallery.Open(EnumUIForm.UISettleForm, 11, settle: -1.4))),
        // A robot without an animal of its own wears the robot head.
        new("UISettleForm.robothead", d =>
        {
            // Open only returns the steps; the trailing (d) runs them. Its arguments match those
            // of the plain UISettleForm entry, so the two pictures differ in the robot's icon
            // alone.
            MatchFlowGallery.Open(EnumUIForm.UISettleForm, 11, settle: -1.4)(d);
            // Looked up only after the steps above have opened the form. Were it missing, the next
            // line would throw, and GalleryRun would record that as this entry's failure and go on
            // with the rest.
            var settle = (Pipwhistle.Game.Match.Forms.UISettleForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UISettleForm)!;
            // Changes the icon on the form that is already open. The nickname is read back from
            // the match's own robot, so the name shown still belongs to the opponent of this match
            // and only the head is different.
            settle.RobotInfo.SetRobotIcon(0, -1, Pipwhistle.Game.Match.GameManager.Instance.m_Robot.Nickname);
            // Two frames are enough here, since the settling frames follow before the picture: 92
            // in all after the change.
            d.Step(2);
        }),
        new("UIFinishForm", MatchFlowGallery.Open(EnumUIForm.UIFinishForm, 11)),
        new("UIFinishForm.lose", MatchFlowGallery.Open(EnumUIForm.UIFinishForm, 12, win: false)),
        new("UIFinishForm.longname", NameGallery.Long(MatchFlowGallery.Open(EnumUIForm.UIFinishForm, 11))),
        new("UIFinishForm.flag", StreakGallery.Finish(flag: true)),
        new("UIFinishForm.exp", StreakGallery.Finish(flag: false)),
        new("UIFinishForm.tier", MatchFlowGallery.Open(EnumUIForm.UIFinishForm, 11)) { Switches = Pipwhistle.Game.Common.FeatureSwitches.Shipped with { Tier = true } },
        new("UIFinishForm.tier.lose", MatchFlowGallery.Open(EnumUIForm.UIFinishForm, 12, win: false)) { Switches = Pipwhistle.Game.Common.FeatureSwitches.Shipped with { Tier = true } },
        new("UIEndRewardForm", MatchFlowGallery.Open(EnumUIForm.UIEndRewardForm, 11, userData: 0)),
        new("UIEndRewardForm.open", d =>
        {
            // Starts from the same closed chest as the plain UIEndRewardForm entry. The steps have
            // to run to their end first, because the click below looks the form up and does
            // nothing if it is not there.
            MatchFlowGallery.Open(EnumUIForm.UIEndRewardForm, 11, userData: 0)(d);
            // The picture shows the paid-out chest; the desktop's video stand-in is not what it is about.
            Pipwhistle.Game.Common.GameUtils.isTestNoAd = true;
            (GFBuiltin.UI.GetUIForm(EnumUIForm.UIEndRewardForm) as UIEndRewardForm)?.OnVideoClick();
            // The flag is static, so it would otherwise stay on for whatever runs next in this
            // process. It is needed only during the click, and is put back before the wait begins.
            Pipwhistle.Game.Common.GameUtils.isTestNoAd = false;
            // Waits for the payout itself instead of a guessed time. If the form is absent, the
            // cast gives null, the comparison is false and the wait goes on to its limit of 30; a
            // click that found no form therefore shows up here, under a readable description.
            d.WaitUntil(() => (GFBuiltin.UI.GetUIForm(EnumUIForm.UIEndRewardForm) as UIEndRewardForm)?.VideoPaid == true, "the chest's video", 30);
            // Counted from the payout, not from the click, so the opening chest is caught at the
            // same stage however long the video part took.
            d.Wait(1.6);
        }),
        new("UIPauseForm", MatchFlowGallery.Open(EnumUIForm.UIPauseForm, 11, userData: true)),
        new("UIPauseForm.match", LookGallery.PausedMatch),
        new("UIGameReplayForm", StakesGallery.Open(EnumUIForm.UIGameReplayForm)),
        new("UIGameWinExitForm", StakesGallery.Open(EnumUIForm.UIGameWinExitForm)),
        new("UIGameRoundForm", MatchFlowGallery.Open(EnumUIForm.UIGameRoundForm, 11)),
        new("UIRoundFinishForm", MatchFlowGallery.Open(EnumUIForm.UIRoundFinishForm, 11)),
        new("UIRoundFinishForm.lose", MatchFlowGallery.Open(EnumUIForm.UIRoundFinishForm, 12, win: false)),
        new("UIGameInterfaceForm", MatchFlowGallery.Open(EnumUIForm.UIGameInterfaceForm, 11, userData: ShowType.Preserved)),
        new("UIGameInterfaceForm.exit", MatchFlowGallery.Open(EnumUIForm.UIGameInterfaceForm, 11, userData: ShowType.Exit)),
        new("UIGuideChooseForm", StakesGallery.Chooser) { Returning = false },
        new("UIGuideForm", StakesGallery.Tutorial) { Returning = false },
        new("UIGuideForm.hold", StakesGallery.TutorialUntil(g => g.TipKey == "guide_0_1" && g.TipsShown)) { Returning = false },
        new("UIGuideForm.lastroll", StakesGallery.TutorialUntil(g => g.TipKey == "guide_0_4" && g.TipsShown)) { Returning = false },
        new("UIGuideForm.desc", StakesGallery.TutorialUntil(g => g.TipKey == "guide_2_0" && g.TipsShown, 3)) { Returning = false },
        new("UIGuideForm.descopen", StakesGallery.TutorialUntil(g => Pipwhistle.Game.Match.Screen.UIGameForm.Current?.categoryBubble.IsShown == true, 2.5)) { Returning = false },
        new("UIGuideForm.round3", StakesGallery.TutorialUntil(g => g.TipKey == "guide_3_0" && g.TipsShown)) { Returning = false },
        new("UIGuideForm.round4", StakesGallery.TutorialUntil(g => g.TipKey == "guide_4_0" && g.TipsShown)) { Returning = false },
        new("UIFinishForm.experienced", StakesGallery.Experienced) { Returning = false },
        new("BuiltinUIComponent.picker", d => d.WaitUntil(() => d.TryFind("Confirm") is not null, "the group picker"))
        {
            // The group picker belongs to a test-mode launch. These steps wait for its Confirm
            // button and press nothing, so the picker itself is pictured. The developer tool
            // entries launch the same way, but choose the first group and go on to the home
            // screen.
            TestMode = true,
        },
        new("UIMainForm", d => HomeGallery.OpenHome(d)),
        new("UIMainForm.played", d => HomeGallery.OpenHome(d, HomeGallery.Played)),
        new("UIMainForm.streaks", d => HomeGallery.OpenHome(d, s =>
        {
            // Comes first so that the lines below have the last word on anything it may also set.
            // HomeGallery.Played is not called here, unlike in the entry above.
            StreakGallery.Streaks(s, 3);
            // Stored as ticks in an unsigned number, hence the cast; the ticks of a present-day
            // date are positive, so nothing is lost. Counting back from the store's own GameNow
            // keeps the distance at three days, or 2,592,000,000,000 ticks, whatever day the
            // gallery is run.
            s.AppFirstLoginTime.Set((ulong)s.GameNow.AddDays(-3).Ticks);
            // Must come after the login time is moved back, so that the check works from a player
            // three days in and not from one who has just arrived.
            s.CheckDay7TaskOpen();
            // A fixed, short name keeps this picture the same from run to run. The longname and
            // emojiname entries cover the names that are hard to fit.
            s.NickName.Set("Marlowe");
        })),
        // Without the seven-day tasks the task button opens the daily tasks; its dot lights for a chest to claim.
        new("UIMainForm.dailytaskdot", d =>
        {
            // The home screen is opened before the tasks are touched, so the dot has to light on a
            // screen that is already showing, as it would for a player who finishes a task.
            HomeGallery.OpenHome(d, HomeGallery.Played);
            // Fetched after OpenHome, when the game and its managers are up. Reading it while the
            // list is being built would come before any launch.
            var tasks = GameEntry.DailyTaskManager;
            // Gives each displayed task exactly the progress it asks for: one that needs 3 is set
            // to 3. Nothing is claimed afterwards, so the finished tasks keep the dot lit. An id
            // without a configuration would throw here and fail this entry alone.
            foreach (var id in Pipwhistle.Game.Features.DailyTaskManagerComponent.Showing_Config_Ids)
                tasks.SetDailyTaskProgress(id, tasks.GetDailyTaskConfig(id)!.complete_need_count);
            // Lets the open home screen run on with the new progress. The switches on this entry
            // matter just as much: with B_V3 and C_V3 on, the button would lead to the seven-day
            // tasks and the picture would show something else.
            d.Step(2);
        }) { Switches = Pipwhistle.Game.Common.FeatureSwitches.Shipped with { B_V3 = false, C_V3 = false } },
        new("UIMainForm.longname", NameGallery.Long(d => HomeGallery.OpenHome(d, HomeGallery.Played))),
        new("UIMainForm.emojiname", NameGallery.Emoji(d => HomeGallery.OpenHome(d, HomeGallery.Played))),
        new("UIMainForm.wide", d => HomeGallery.OpenHome(d, HomeGallery.Played)) { PixelWidth = 1280, PixelHeight = 800 },
        new("UIMainForm.backdrop", d => HomeGallery.OpenHome(d)) { FirstLaunch = BagStoreGallery.WearBackdrop },
        new("UIMainForm.backdrop.wide", d => HomeGallery.OpenHome(d)) { FirstLaunch = BagStoreGallery.WearBackdrop, PixelWidth = 1280, PixelHeight = 800 },
        new("UIMainForm.bag.backdrop", BagStoreGallery.Bag(0, arrange: false)) { FirstLaunch = BagStoreGallery.WearBackdrop },
        new("UISettingsForm.backdrop", HallFormsGallery.Open(EnumUIForm.UISettingsForm, 2)) { FirstLaunch = BagStoreGallery.WearBackdrop },
        new("UIMainForm.bag", BagStoreGallery.Bag(0)),
        new("UIMainForm.bag.dice", BagStoreGallery.Bag(1)),
        new("UIMainForm.bag.frames", BagStoreGallery.Bag(2)),
        new("UIMainForm.store", BagStoreGallery.Store(false)),
        new("UIMainForm.store.german", BagStoreGallery.Store(false)) { Language = "German" },
        new("UIMainForm.store.coins", BagStoreGallery.Store(true)),
        new("UIMainForm.store.packs", BagStoreGallery.StorePacks),
        new("UIBuyDiceForm", BagStoreGallery.BuyDice),
        new("UIShopRewardForm", BagStoreGallery.Popup(EnumUIForm.UIShopRewardForm, new List<AwardInfo> { new("gem", 12, 0), new("coin", 1200, 0), new("diceskin", 1012, 0) })),
        new("UIShopRewardForm-items", BagStoreGallery.Popup(EnumUIForm.UIShopRewardForm, new List<AwardInfo> { new("coin", 300, 0), new("diceskin", 1012, 0), new("headframe", 1004, 0) })),
        new("UIShopRewardForm-backdrop", BagStoreGallery.Popup(EnumUIForm.UIShopRewardForm, new List<AwardInfo> { new("gem", 2, 0), new("headframe", 3000, 0), new("background", 3005, 0) })),
        new("UIFreeCoinsForm", BagStoreGallery.Popup(EnumUIForm.UIFreeCoinsForm, 0)),
        new("UILoadingForm", BagStoreGallery.Popup(EnumUIForm.UILoadingForm, null)),
        new("UIGameForm", MatchGallery.InProgress),
        new("UIGameForm.yatzy", MatchGallery.Yatzy),
        new("UIGameForm.wide", MatchGallery.InProgress) { PixelWidth = 1280, PixelHeight = 800 },
        new("UIGameForm.before", MatchGallery.BeforeRoll),
        new("UIGameForm.frames", MatchGallery.Frames),
        new("UIGameForm.rolling", MatchGallery.MidRoll),
        new("UIGameForm.robot", MatchGallery.RobotTurn),
        new("UIGameForm.confirm", MatchGallery.Confirm),
        new("UIGameForm.challenge", MatchGallery.ChallengeBanner),
        new("UIGameForm.challenge.held", MatchGallery.ChallengeInProgress),
        new("UIGameForm.emoji", MatchGallery.EmojiChoices),
        new("UIGameForm.emoji.faces", MatchGallery.EmojiExchange),
        new("UIGameForm.longname", NameGallery.Long(MatchGallery.InProgress)),
        new("UIGameForm.emojiname", NameGallery.Emoji(MatchGallery.InProgress)),
        new("UIYatzyForm", MatchGallery.YatzyForm(6)),
        new("UIYatzyForm.fives", MatchGallery.YatzyForm(5)),
        new("RewardedVideoScreen", HostGallery.Video),
        new("PurchaseConfirmScreen", HostGallery.Purchase),
        new("HostMessageScreen.refused", HostGallery.Refused) { HostJson = HostGallery.StoreRefuses },
        new("HostMessageScreen.interstitial", HostGallery.Interstitial) { HostJson = HostGallery.InterstitialStock },
        new("HostMessageScreen.page", HostGallery.Over(HostGallery.Privacy)),
        new("HostMessageScreen.share", HostGallery.Over(HostGallery.Share)),
        new("HostMessageScreen.alert", HostGallery.Over(HostGallery.Alert)),
        new("HostMessageScreen.toast", HostGallery.Over(HostGallery.Toast)),
        new("HostMessageScreen.mail", HostGallery.NoMail),
        new("BannerStrip", HostGallery.Banner) { HostJson = HostGallery.BannerStock },
        new("BannerStrip.home", HostGallery.BannerHome) { HostJson = HostGallery.BannerStock },
        new("BannerStrip.store", HostGallery.BannerTab("tab_store")) { HostJson = HostGallery.BannerStock },
        new("BannerStrip.bag", HostGallery.BannerTab("tab_bag")) { HostJson = HostGallery.BannerStock },
        new("BannerStrip.activity", HostGallery.BannerActivity) { HostJson = HostGallery.BannerStock },
        new("UISettingsForm", HallFormsGallery.Open(EnumUIForm.UISettingsForm, 2)),
        new("UISettingsForm.match", HallFormsGallery.OverMatch(EnumUIForm.UISettingsForm, 0)),
        new("UISettingsForm.match.toast", HallFormsGallery.MatchConfirmToast) { SettleFrames = 30 },
        new("UIProfileForm", HallFormsGallery.Open(EnumUIForm.UIProfileForm, arrange: HomeGallery.Played)),
        new("UIProfileForm.stats", HallFormsGallery.Open(EnumUIForm.UIProfileForm, arrange: HomeGallery.Played, then: HallFormsGallery.ProfileStats)),
        new("UIProfileForm.longname", NameGallery.Long(HallFormsGallery.Open(EnumUIForm.UIProfileForm, arrange: HomeGallery.Played))),
        new("UIProfileForm.emojiname", NameGallery.Emoji(HallFormsGallery.Open(EnumUIForm.UIProfileForm, arrange: HomeGallery.Played))),
        new("UILanguageForm", HallFormsGallery.Open(EnumUIForm.UILanguageForm)),
        new("UINickNameForm", HallFormsGallery.Open(EnumUIForm.UINickNameForm)),
        new("UIHelpForm", HallFormsGallery.Open(EnumUIForm.UIHelpForm)),
        new("UIHelpForm.japanese", HallFormsGallery.Open(EnumUIForm.UIHelpForm)) { Language = "Japanese" },
        new("UIStarBoxDisplayForm", HallFormsGallery.Open(EnumUIForm.UIStarBoxDisplayForm, arrange: HomeGallery.Played)),
        new("UIStarBoxOpenForm", HallFormsGallery.Open(EnumUIForm.UIStarBoxOpenForm, arrange: s => s.StarChestGetStar(2), settle: 1.6)),
        new("UIIcebreakForm", PopupsGallery.Open(EnumUIForm.UIIcebreakForm, UIFormCloseCallbackParam.Create(null))),
        new("UILimitedPacksForm", PopupsGallery.LimitedPack(0, 0)),
        new("UILimitedPacksForm.gear1", PopupsGallery.LimitedPack(1, 1)),
        new("UILimitedPacksForm.gear2", PopupsGallery.LimitedPack(2, 2)),
        new("UIRateUsForm", PopupsGallery.Open(EnumUIForm.UIRateUsForm)),
        new("UIRateUsForm.four", PopupsGallery.Open(EnumUIForm.UIRateUsForm, then: d => PopupsGallery.Stars(d, 4))),
        new("UIShareForm", PopupsGallery.Open(EnumUIForm.UIShareForm)),
        new("UINoAdForm", PopupsGallery.Open(EnumUIForm.UINoAdForm)),
        new("UIUpdateForm", PopupsGallery.Update(false)),
        new("UIUpdateForm.thanks", PopupsGallery.Update(true)),
        new("UIRestoreForm", PopupsGallery.Open(EnumUIForm.UIRestoreForm, true)),
        new("UIATTForm", PopupsGallery.Open(EnumUIForm.UIATTForm)),
        new("UIAdBreakForm", PopupsGallery.Open(EnumUIForm.UIADBreakForm, 0f)),
        new("UIExitForm", PopupsGallery.ExitPanel),
        new("UIWinningForm", StreakGallery.Track(5, 2.6)),
        new("UIWinningForm.top", StreakGallery.Track(29, 0.9)),
        new("UIExpWinStreakForm", StreakGallery.Panel(3)),
        new("UIFlyPropForm", StreakGallery.Fly),
        new("UIFlyPropForm.match", BagStoreGallery.RewardIntoMatch),
        new("UIMainForm.reward", StreakGallery.Reward(0)),
        new("UIMainForm.reward.multiplier", StreakGallery.Reward(1.6)),
        new("UIMainForm.reward.exp", StreakGallery.Reward(2.3)),
        new("UIMainForm.reward.star", StreakGallery.Reward(6.2)),
        new("UIDailySignInForm", d => SignInGallery.Open(d)),
        new("UIDailySignInForm.week2", d => SignInGallery.Open(d, signedDays: 8)),
        new("UIDailySignInForm.claimed", d => SignInGallery.Open(d, claim: true, closeReward: true)),
        new("UIDailySignRewardForm", d => SignInGallery.Open(d, claim: true)),
        new("UIDailySignRewardForm.free", d => SignInGallery.Open(d, claim: true, signedDays: 1)),
        new("UIDailySignRewardForm.skin", d => SignInGallery.Open(d, claim: true, signedDays: 6)),
        new("UIChallengeDateForm", TasksGallery.Calendar()),
        new("UIChallengeDateForm.win", TasksGallery.Calendar(win: true, wait: 0.1)),
        new("UIChallengeDateForm.counted", TasksGallery.Calendar(win: true, wait: 6.5)),
        new("UIChallengeOpenForm", d => TasksGallery.Open(d, EnumUIForm.UIChallengeOpenForm)),
        new("UIChallengeWinConfirmForm", d => TasksGallery.Open(d, EnumUIForm.UIChallengeWinConfirmForm)),
        new("UIDailyTaskForm", TasksGallery.DailyTasks),
        new("UIDailyTaskRewardForm", d => TasksGallery.Open(d, EnumUIForm.UIDailyTaskRewardForm, new Pipwhistle.Game.Features.DailyTaskRewardFormParam(2, [(Pipwhistle.Game.Shell.TaskRewardType.Dice, 1)]), 1.6)),
        new("UIDay7TaskForm", TasksGallery.Day7(wait: 1.2)),
        new("UIDay7TaskForm.day1", TasksGallery.Day7FirstDay),
        new("UIDay7TaskForm.tip", TasksGallery.Day7Tip),
        new("UIDay7TaskForm.reward", TasksGallery.Day7(wait: 4.0)),
        new("UIDay7TaskFinishForm", TasksGallery.Day7(finishForm: true, wait: 1.0)),
        new("UITierRankForm", TierGallery.Rank) { Switches = TierGallery.Switches },
        new("UITierRankForm.settle", TierGallery.Settle) { Switches = TierGallery.Switches },
        new("UITierRankForm.longname", NameGallery.Long(TierGallery.Rank)) { Switches = TierGallery.Switches },
        new("UITierUpgradeForm", TierGallery.Upgrade) { Switches = TierGallery.Switches },
        new("UITierMonthHonorForm", TierGallery.MonthSettle) { Switches = TierGallery.Switches },
        new("UITierMonthHonorForm.plain", TierGallery.MonthPlain) { Switches = TierGallery.Switches },
        new("UITierHonorForm", TierGallery.Honor) { Switches = TierGallery.Switches },
        new("UITierHelpForm", TierGallery.Help) { Switches = TierGallery.Switches },
        new("UITournamentStartForm", TournamentGallery.Start) { Switches = TierGallery.Switches },
        new("UITournamentForm", TournamentGallery.Bracket) { Switches = TierGallery.Switches },
        new("UITournamentForm.semi", TournamentGallery.AfterMatch(1, false)) { Switches = TierGallery.Switches },
        new("UITournamentForm.lost", TournamentGallery.AfterMatch(1, true)) { Switches = TierGallery.Switches },
        new("UITournamentForm.final", TournamentGallery.AfterMatch(2, false)) { Switches = TierGallery.Switches },
        new("UITournamentForm.longname", NameGallery.Long(TournamentGallery.AfterMatch(2, false))) { Switches = TierGallery.Switches },
        new("UITournamentRewardForm", TournamentGallery.Prize) { Switches = TierGallery.Switches },
        new("UITournamentHelpForm", TournamentGallery.Help) { Switches = TierGallery.Switches },
        new("DebugLogger", DevToolsGallery.ErrorLines) { TestMode = true },
        new("GMToolWindow", DevToolsGallery.CheatWindow) { TestMode = true },
        new("UITestForm", DevToolsGallery.TestForm) { TestMode = true },
        new("UIMainForm.activity", ActivityGallery.Tab(ActivityGallery.Into(12, -1, 1, 2))),
        new("UIMainForm.activity.walk", ActivityGallery.Tab(ActivityGallery.Into(9, 7, 1), settle: 2.2)),
        new("UIMainForm.activity.closed", ActivityGallery.Tab(s => s.TotalGameRound.Set(2))),
        new("UIActivityForm", ActivityGallery.Level(23)),
        new("UIActivityForm.start", ActivityGallery.Level(0, rolls: 0)),
        new("UISettingsForm.festival", ActivityGallery.Settings(23)),
        new("UIActivityForm.fill", ActivityGallery.AfterFill(23, 1, 0.95)),
        new("UIActivityForm.extra", ActivityGallery.ExtraRoll),
        new("UIActivityFinishForm", ActivityGallery.Finish(true, 7)),
        new("UIActivityFinishForm.lose", ActivityGallery.Finish(false, 7)),
        new("UIActivityIntroduceForm", ActivityGallery.Popup(EnumUIForm.UIActivityIntroduceForm, () => ActivityIntroduceFormParam.Create(ActivityIntroduceFormType.FlyMulti, null))),
        new("UIActivityIntroduceForm.target", ActivityGallery.FirstLevelTarget),
        new("UIActivityIntroduceForm.evenodd", ActivityGallery.Popup(EnumUIForm.UIActivityIntroduceForm, () => ActivityIntroduceFormParam.Create(ActivityIntroduceFormType.EvenOdd, null))),
        new("UIActivityRewardForm", ActivityGallery.Popup(EnumUIForm.UIActivityRewardForm, () => ActivityRewardFormParam.Create(4, GameEntry.DataManager.CurrentActivityId.Value, null), settle: 1.6)),
        new("UIActivityStateForm", ActivityGallery.Popup(EnumUIForm.UIActivityStateForm, () => ActivityStateFormParam.Create(ActivityStateType.Start, GameEntry.DataManager.CurrentActivityId.Value, null))),
        new("UIActivityStateForm.end", ActivityGallery.Popup(EnumUIForm.UIActivityStateForm, () => ActivityStateFormParam.Create(ActivityStateType.End, 2, null))),
        new("UIActivityAlbumDisplayForm", ActivityGallery.Popup(EnumUIForm.UIActivityAlbumDisplayForm, () => ActivityAlbumDisplayParam.Create(GameEntry.DataManager.CurrentActivityId.Value, 2))),
        new("UIActivityHelpForm", ActivityGallery.Popup(EnumUIForm.UIActivityHelpForm, () => ActivityHelpParam.Create(ActivityHelpType.Activity, null))),
        new("UIActivityHelpForm.korean", ActivityGallery.Popup(EnumUIForm.UIActivityHelpForm, () => ActivityHelpParam.Create(ActivityHelpType.Activity, null))) { Language = "Korean" },
        new("UIGallaryForm", ActivityGallery.Gallery(1, ActivityGallery.Collector)),
        new("UIGallaryForm.challenge", ActivityGallery.Gallery(0, ActivityGallery.Collector)),
        new("UIGallaryForm.empty", ActivityGallery.Gallery(1, ActivityGallery.Into(2))),
        new("UIDay7TaskFinishForm", TasksGallery.Day7(finishForm: true, wait: 1.9)),
        new("UIDay7TaskFinishForm.next", TasksGallery.Day7(finishForm: true, wait: 3.2)),
    ];

    /// <summary>
    /// Reads the text at the moment of the call, in the language of the running launch: the entry's
    /// own Language if it has one, else the run's. Call it only from inside an entry's steps. Used
    /// directly as an argument in the list, it would run while the list is being built, before a
    /// game has been launched.
    /// </summary>
    private static string Term(string key) => GFBuiltin.Localization.GetString(key);
}

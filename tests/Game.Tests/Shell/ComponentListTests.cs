/*
 * Checks a fixed list of class names against the component types that reflection finds in the game
 * and framework assemblies. Each concrete type is created, placed on an object of its own and
 * destroyed again; an abstract one only needs a concrete subclass. Names that are missing or
 * cannot be placed are gathered and asserted at the end, so that one run shows them all.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Tests.DevTools;

namespace Pipwhistle.Game.Tests.Shell;

/// <summary>Every class the scenes and templates place must exist as a component and be placeable on an object.</summary>
public sealed class ComponentListTests
{
    /// <summary>
    /// Names are parted by exactly one space, and each line but the last must end in one: without
    /// it "TestMgr" and "CrashReporter" would fuse into one unknown name. A double space would
    /// yield an empty name.
    /// </summary>
    private const string Placed =
        "BuiltinUIComponent GFBuiltin RotateBuiltin ScaleCanvasBuiltin WebResMgr FixBanner FixIphoneX FixIphoneX_Shop FPSDisplay TestMgr " +
        "CrashReporter DailyTaskManagerComponent IAPMgrComponent OvGameConfig UIBuyDiceForm UIDailySignInForm UIEndRewardForm UIExitForm UIHelpForm " +
        "UILanguageForm UILoadingForm UINickNameForm UIPauseForm UIProfileForm UIRateUsForm UISettingsForm UIShareForm UIStarBoxDisplayForm " +
        "UIStarBoxOpenForm UITierHelpForm UITierHonorForm UITierMonthHonorForm UITierRankForm UITierUpgradeForm UITournamentHelpForm " +
        "UITournamentRewardForm UITournamentStartForm UIUpdateForm UIWinningForm BagDiceItem BagFrameItem BagPackdropItem DailyTaskItem " +
        "DiceIconItem DiceInfoItem DiceScoreItem FlagStageItem HeadItem RoleInfoCell SignInMultipleItem SignInSingleItem StarProgressInfoCell " +
        "TierHonorItem TierIconItem TierRankItem UILanguageItem UILanguageTitleItem UserHeaderCell AnimatorEndCloseListener Rotate ScaleCanvas " +
        "DataManagerComponent DebugLogger LoadingSceneScript TasksMgrComponent TimerComponent AutoFitImageSize CommonUIButton DraggableUI " +
        "DynamicInfinityListRenderer GridLayoutContentSizeFitter NumberAnim UIListCell UIListView TMPAutoSizeWrapper TMP_Curve TMP_MaterialSave " +
        "TMP_Outline UIButtonListener UICountDown UIGridCell UIGridView UIScrollRect UIImageWithHole UISetColor UGuiFormEx " +
        "UIActivityAlbumDisplayForm UIActivityFinishForm UIActivityForm UIActivityHelpForm UIActivityIntroduceForm UIActivityRewardForm " +
        "UIActivityStateForm UIAdBreakForm UIATTForm UIChallengeDateForm UIChallengeOpenForm UIChallengeWinConfirmForm UIDailySignRewardForm " +
        "UIDailyTaskForm UIDailyTaskRewardForm UIDay7TaskFinishForm UIDay7TaskForm UIExpWinStreakForm UIFinishForm UIFlyPropForm UIFreeCoinsForm " +
        "UIGallaryForm UIGameForm UIGameInterfaceForm UIGameReplayForm UIGameRoundForm UIGameWinExitForm UIGuideChooseForm UIGuideForm " +
        "UIIcebreakForm UILimitedPacksForm UIMainForm UIMatchingForm UINoAdForm UIRestoreForm UIRoundFinishForm UISettleForm UIShopRewardForm " +
        "UITestForm UITournamentForm UIYatzyForm ActivityAlbumItem ActivityFrameItem ActivityGallaryItem AddScoreItem CalendarDayItem " +
        "ChallengeCupItem ChallengeGallaryItem Day7TaskItem DiceItem EmojiPanel ExpMultiItem ExpStageItem ExpWinStreakRewardItem FlyItem " +
        "FlyMultiSpineItem TournamentItem WinningItem";

    /// <summary>
    /// Keyed by simple name, without namespace and with case counting. ToDictionary throws on a
    /// repeated key, so types that share a name are grouped first and the first one found is kept.
    /// </summary>
    private static readonly Dictionary<string, Type> Components = typeof(Pipwhistle.Game.Shell.GameEntry).Assembly.GetTypes()
        .Concat(typeof(Framework.FrameworkComponent).Assembly.GetTypes())
        .Where(t => typeof(Component).IsAssignableFrom(t))
        .GroupBy(t => t.Name)
        .ToDictionary(g => g.Key, g => g.First());

    [Fact]
    public void Every_listed_class_is_a_component_that_can_be_placed_on_an_object()
    {
        var names = Placed.Split(' ');
        // Guards the list itself: adding or removing a name means changing this number, and two
        // fused names would lower the count.
        Assert.Equal(144, names.Length);

        // Nothing reads this variable; the run is held so that it lasts until all components have
        // been placed.
        using var t = new DevToolsRun();
        var missing = new List<string>();
        var failed = new List<string>();
        foreach (var name in names)
        {
            if (!Components.TryGetValue(name, out var type))
            {
                missing.Add(name);
                continue;
            }
            // The form base is only ever placed through a form of its own.
            if (type.IsAbstract)
            {
                // IsSubclassOf does not count the type itself, so a real descendant is required.
                // An abstract type cannot be created, which is why the loop moves on here.
                Assert.Contains(Components.Values, c => !c.IsAbstract && c.IsSubclassOf(type));
                continue;
            }
            var host = new GameObject(name + " host");
            // Activator needs a public constructor without parameters; a type lacking one throws
            // and ends the test at once instead of joining the failed list.
            var placed = host.AddComponent((Component)Activator.CreateInstance(type)!);
            // A component counts as placed only if AddComponent returns one that points back to
            // this very object.
            if (placed is null || placed.GameObject != host) failed.Add(name);
            GameObject.Destroy(host);
        }
        Assert.Empty(missing);
        Assert.Empty(failed);
    }
}

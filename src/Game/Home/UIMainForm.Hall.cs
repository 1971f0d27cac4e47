/*
 * Fills the hall from the store and answers its buttons. initHome redraws the whole hall on
 * arrival: it has the store check what has run out or opened, sets the counters, entries and dots,
 * and then picks the opening clip. The smaller refresh methods redraw one part each, and some are
 * handed as callbacks to the forms opened here. The two streak timers do more than count: when a
 * streak's time is up they hide its entry and have the store check the end.
 */
using System.Globalization;
using Pipwhistle.Engine.Dice;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Look;

namespace Pipwhistle.Game.Home;

// The hall: what it shows on entering, its buttons and its once-a-second widgets.
public sealed partial class UIMainForm
{
    /// <summary>
    /// Either switch turns on the layout that has the win streaks; without it initHome keeps both
    /// streak entries hidden, even while a streak is open.
    /// </summary>
    private static bool WinStreakLayout => GameUtils.IsABTestBC_V7() || GameUtils.IsABTestBC_V8();
    /// <summary>
    /// Also picks which form the task button opens and where its red dot gets its answer.
    /// </summary>
    private static bool Day7TasksOn => GameUtils.IsABTestB_V3() || GameUtils.IsABTestC_V3();

    /// <summary>
    /// fromLeft matters just when isEnter is false. With the challenge closed, initHome(false,
    /// true) plays "UIMainForm_home_open_R2"; with it open, initHome(true, true) plays
    /// "UIMainForm_home_open".
    /// </summary>
    public void initHome(bool isEnter, bool fromLeft)
    {
        if (Store is not { } store) return;
        RefreshTierBtn();
        store.CheckClearWinStreak();
        // Read once, so that the button, its red dot and the clip's "2" suffix agree.
        var challengeOpen = store.IsChallengeOpen();
        // Set without animation, so that entering the hall doesn't look like a gain.
        toolCntLabel.SetValue(store.PropDice.Value, animate: false);
        coinsLabel.SetValue(store.CurCoin.Value, animate: false);
        refreshStarBox();
        refreshDice(store.UserDiceIndex.Value);
        refreshSignTime();
        refreshIconIcebreakPacks();
        refreshIconLimitedPacks();
        // The timers run while the streak entries still show as they were left, so that a window which ran out
        // while the hall was away is ended here; only then are the entries shown or hidden afresh.
        updateExpStreakTimer();
        refreshExpWinStreak();
        refreshFlagWinStreak();
        updateFlagStreakTimer();
        store.CheckDay7TaskOpen();
        if (Day7TasksOn) taskButtonNode.SetActive(store.IsDay7TaskOpen.Value);
        store.CheckSameDay();
        refreshShare();
        challengeButton.GameObject.SetActive(challengeOpen);
        challengeRedDot.SetActive(challengeOpen && GameUtils.IsABTestD_V1() && !store.IsEnteredChallengeMode.Value);
        checkShowExpWinStreak();
        flagWinNode.SetActive(store.IsFlagWinStreakOpen.Value && store.GetFlagWinStreakRemainTime() > TimeSpan.Zero && WinStreakLayout);
        refreshBagTips();
        if (GameUtils.IsABTestBC_V9())
        {
            // The store checks the end before the opening, and both before the cup and the entry
            // are drawn from its state.
            store.CheckTournamentEnd();
            store.CheckTournamentOpen();
            RefreshTournamentStage();
        }
        RefreshTournamentBtn();

        var state = isEnter ? "UIMainForm_home_open" : fromLeft ? "UIMainForm_home_open_R" : "UIMainForm_home_open_L";
        if (!challengeOpen) state += "2";
        PlayHall(state);
        Spin.Reset();
    }

    public void refreshDice(int skinId)
    {
        diceNode.Skin = DiceSkinIds.Skin(skinId);
        diceNode.Float();
    }

    public void refreshStarBox()
    {
        if (Store is not { } store) return;
        starCntPro2.SetProgress(store.StarCurNum.Value, store.GetStarChestOpenCount());
    }

    public void refreshSignTime()
    {
        if (Store is not { } store) return;
        var canSign = store.CanSignIn();
        signRedDot.SetActive(canSign);
        if (canSign) { signTimeLabel.Content = Loc.Get("dailybonus_DAILYBONUs"); return; }
        var now = GameUtils.GetServerTimeInLocal();
        // The countdown aims at 23:59:59 server time: at 22:00:00 it is given 7199 seconds, not
        // 7200.
        var midnight = now.Date.AddDays(1).AddSeconds(-1);
        signTimeLabel.Content = CommonUtils.GetTimeString((midnight - now).TotalSeconds);
    }

    // Without the seven-day tasks the task button opens the daily tasks: it wears their calendar and their name.
    private void DressTaskButtonForDailyTasks()
    {
        taskLabel.GameObject.GetOrAddComponent<Look.TermLabel>().Key = "daily_task_title";
        // Some languages name them in three words; the pill keeps its width and the words shrink to it.
        taskLabel.MinFontSize = TypeSize.CaptionMin;
        taskLabel.AutoSize = true;
        if (taskButtonNode.Transform.Children[0].GameObject.GetComponent<Engine.Drawing.Image>() is { } picture)
            picture.Sprite = LookArt.Get(Icon.Calendar);
    }

    /// <summary>
    /// The seven-day tasks are asked about through the store, the daily ones through their manager
    /// component; if that component is missing, the dot stays off.
    /// </summary>
    public void RefreshTaskRedDot()
    {
        if (Store is not { } store) return;
        taskRedDotImage.SetActive(Day7TasksOn
            ? store.HasUnClaimedDay7TaskReward()
            : Framework.FrameworkEntry.GetComponent<Features.DailyTaskManagerComponent>()?.HasUnclaimedReward() ?? false);
    }

    /// <summary>
    /// Has the shape of a framework event handler, so it can be subscribed directly; the sender and
    /// arguments are unused.
    /// </summary>
    private void RefreshTaskRedDot(object? sender, Framework.Event.GameEventArgs e) => RefreshTaskRedDot();

    public void refreshBagTips()
    {
        if (Store is not { } store) return;
        // One dot stands for three checks. The bag page redraws its own tips in the same call, so
        // the two are brought up to date together.
        bagTipsIcon.SetActive(store.checkBagTips(0) || store.checkBagTips(1) || store.checkBagTips(2));
        bagPage.refreshBagTips();
    }

    public void checkShowExpWinStreak()
    {
        if (Store is not { } store) return;
        var show = WinStreakLayout && store.IsExpWinStreakOpen.Value && store.GetExpWinStreakRemainTime() > TimeSpan.Zero;
        WinStreakBtn.GameObject.SetActive(show);
        expStrip.GameObject.SetActive(show);
    }

    public void refreshExpWinStreak() => expStrip.refreshExpWinStreak();

    public void updateExpStreakTimer()
    {
        if (Store is not { } store) return;
        var left = store.GetExpWinStreakRemainTime();
        if (store.IsExpWinStreakOpen.Value && left > TimeSpan.Zero) winStreakTimer.Content = FormatLeft(left, hoursWhenDays: false);
        else if (WinStreakBtn.GameObject.ActiveSelf)
        {
            // This hides the button, as the streak is closed or out of time. The ActiveSelf test
            // above then fails on later ticks, so CheckExpWinStreakEnd runs once per ending and
            // not on every tick.
            checkShowExpWinStreak();
            store.CheckExpWinStreakEnd();
        }
    }

    public void refreshFlagWinStreak()
    {
        if (Store is not { } store) return;
        var level = store.FlagWinStreak.Value;
        // Past level 27, or once GetHaveFlagWinReward holds for the level, the bar is drawn full
        // and no range is looked up.
        if (level > 27 || store.GetHaveFlagWinReward(level)) { flagWinCntPro.SetProgress(1, 1); return; }
        store.GetListLevel(level, out var start, out var end, out _);
        // Progress counts from the start of the level's range: if that runs from 3 to 6, level 4
        // shows 1 of 3. Math.Max keeps the total at 1 or more when both ends are equal.
        flagWinCntPro.SetProgress(level - start, Math.Max(1, end - start));
    }

    public void updateFlagStreakTimer()
    {
        if (Store is not { } store) return;
        var left = store.GetFlagWinStreakRemainTime();
        if (store.IsFlagWinStreakOpen.Value && left > TimeSpan.Zero)
        {
            flagWinTimeText.Content = FormatLeft(left, hoursWhenDays: false);
            return;
        }
        // With the entry already hidden there is nothing left to end here. Hiding it below makes
        // later ticks stop at this line, so the store's end check isn't repeated.
        if (!flagWinNode.ActiveSelf) return;
        flagWinNode.SetActive(false);
        store.CheckFlagWinStreakEnd();
    }

    /// <summary>"5:7:9" under a day (no leading zeros), else "2d 4h 5m"; the calendar shows "6d 04h".</summary>
    public static string FormatLeft(TimeSpan left, bool hoursWhenDays)
    {
        // A negative span has negative parts, so without this, five seconds late would read
        // "0:0:-5".
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        var inv = CultureInfo.InvariantCulture;
        if (left.TotalDays < 1) return string.Format(inv, "{0}:{1}:{2}", left.Hours, left.Minutes, left.Seconds);
        return hoursWhenDays
            ? string.Format(inv, "{0}d {1:D2}h", left.Days, left.Hours)
            : string.Format(inv, "{0}d {1}h {2}m", left.Days, left.Hours, left.Minutes);
    }

    private void OnToolClick() => Open(EnumUIForm.UIFreeCoinsForm, 1);

    private void OnGemsClick() => Open(EnumUIForm.UIFreeCoinsForm, 0);

    private void OnSettingClick()
    {
        // While a settings form is up the click does nothing, so a second one isn't opened over
        // it.
        if (Framework.FrameworkEntry.GetComponent<Framework.UI.UIComponent>()?.HasUIForm(EnumUIForm.UISettingsForm) == true) return;
        OpenFromHall(EnumUIForm.UISettingsForm, Forms.Settings.UISettingsFormType.InHall);
    }

    private void OnStarClick()
    {
        // refreshStarBox goes along as a callback, so that the chest form can have the hall's bar
        // redrawn.
        if (Store?.CanOpenStarChest() == true)
            OpenFromHall(EnumUIForm.UIStarBoxOpenForm, Forms.StarChest.StarBoxOpenFormParam.Create(refreshStarBox, Forms.StarChest.StarBoxOpenType.Home, false));
        else OpenFromHall(EnumUIForm.UIStarBoxDisplayForm);
    }

    private void OnExpWinStreakClick()
    {
        // As in initHome, the store checks for a streak to clear before the streak is shown.
        Store?.CheckClearWinStreak();
        OpenFromHall(EnumUIForm.UIExpWinStreakForm);
    }

    private void OnFlagWinStreakClick()
    {
        Store?.CheckClearWinStreak();
        OpenFromHall(EnumUIForm.UIWinningForm, FlagWinFormParam.Create(refreshFlagWinStreak, false));
    }

    private void OnSignClick()
    {
        OpenFromHall(EnumUIForm.UIDailySignInForm, Features.DailySignInFormParam.Create(true));
    }

    private void OnTaskClick()
    {
        OpenFromHall(Day7TasksOn ? EnumUIForm.UIDay7TaskForm : EnumUIForm.UIDailyTaskForm);
    }

    public void OnDay7TaskClick()
    {
        OpenFromHall(EnumUIForm.UIDay7TaskForm);
    }

    private void OnStartChallengeGame()
    {
        OpenFromHall(EnumUIForm.UIChallengeDateForm, Features.ChallengeDateParam.Create(default, Match.Forms.ESceneType.EMainScene, false), () =>
        {
            // The callback hides the dot itself as well as telling the store, so the hall needn't
            // wait for the next initHome to show the change.
            Store?.SetEnterChallengeMode();
            challengeRedDot.SetActive(false);
        });
    }

    private void OnStartGame()
    {
        PlayHall("dice_xiao");
        Open(EnumUIForm.UIMatchingForm, Match.Forms.MatchingFormParam.Create(Match.Forms.ESceneType.EMainScene, false));
    }

    private void OnCloseIap() => Close();

    /// <summary>The tournament step after a match; with the tournament switched off (as shipped) it goes on at once.</summary>
    public void ShowTournament(Action<int, int> callback)
    {
        // Both paths pass the callback on or call it; the step after the match hangs on it.
        if (GameUtils.IsABTestBC_V9()) Features.Tournament.TournamentForms.ShowAfterMatch(callback);
        else callback(0, 0);
    }
}

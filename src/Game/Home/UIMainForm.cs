/*
 * Runs the life of the home screen: OnInit wires the buttons, OnOpen subscribes to events and
 * draws the page asked for, OnUpdate drives the timers and the die, and OnClose unbinds the store.
 * The open type in the user data decides between the hall, the activity tab, a store-only view and
 * the hall with match rewards. Coin and dice events keep the counters of several pages equal.
 * Pop-ups go through Open, whose null result tells the caller that nothing was opened. The store
 * may be missing, so reads of it fall back to defaults.
 */
using System.Globalization;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.UI;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;

namespace Pipwhistle.Game.Home;

/// <summary>
/// The home screen: the hall with its spinning die, counters and feature buttons, and the Activity, Bag and Store
/// tabs on a bottom bar. It saves nothing itself; everything it shows comes from the player data store.
/// </summary>
public sealed partial class UIMainForm : UIPurchaseBaseForm
{
    public override void OnIAPPurchasedSuccess(IAPData? iapData) => storePage.OnIAPPurchasedSuccess(iapData);

    /// <summary>
    /// Redraws the store's list whatever the outcome; the arguments are not looked at.
    /// </summary>
    public override void OnIAPValidated(IAPValidatedEventArgs? args) => storePage.initIap();

    /// <summary>
    /// The values are not positions on the bottom bar: Home is 0 here but stands second there.
    /// BarIndex and TabAt translate between the two.
    /// </summary>
    public enum MainChooseIndex { Home = 0, Activity = 1, Bag = 2, Store = 3 }

    /// <summary>
    /// Seconds between two refreshes of the hall's timers, compared with updateTime in UpdateHall.
    /// </summary>
    private const float HallTick = 1;

    private MainFormOpenType _openType;
    public MainChooseIndex mainChooseIndex = MainChooseIndex.Home;
    private bool m_IsShowMainForm;
    private float updateTime;
    private int m_FirstLoginTime;
    /// <summary>
    /// Stays at -1 until OnOpen reads the saved choice; RefreshBottomIcons hands it to refreshBg
    /// for each tab except Activity.
    /// </summary>
    public int m_SelectPackdropIndex = -1;

    // Null only in a world without the game's components, such as a test of one form.
    public static DataManagerComponent? Store => GameEntry.DataManager.IsAlive() ? GameEntry.DataManager : FrameworkEntry.GetComponent<DataManagerComponent>();

    public bool isShowing => m_IsShowMainForm;

    public MainFormOpenType GetOpenType() => _openType;

    public HallDieSpin Spin => spinSurface.Spin;

    public override bool ShouldPlayOpenSound() => false;

    // The sign-in caption, the tier badge's name and the bag's skin names are put together in code.
    public override void OnLanguageChanged()
    {
        refreshSignTime();
        RefreshTierBtn();
        // A hidden bag can wait, because OnBagClick fills the page again on entry.
        if (bagNode.ActiveSelf) bagPage.showBagCell();
    }

    public override bool ShouldPlayCloseSound() => false;

    /// <summary>
    /// Wiring that belongs to the form's own controls is done here, while event subscriptions and
    /// store bindings wait for OnOpen. Moving these listeners there would add them again with each
    /// opening, and one click would then act several times.
    /// </summary>
    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        toolButton.OnClick.AddListener(OnToolClick);
        gemsButton.OnClick.AddListener(OnGemsClick);
        settingButton.OnClick.AddListener(OnSettingClick);
        WinStreakBtn.OnClick.AddListener(OnExpWinStreakClick);
        expStrip.Button.OnClick.AddListener(OnExpWinStreakClick);
        flagWinButton.OnClick.AddListener(OnFlagWinStreakClick);
        starButton2.OnClick.AddListener(OnStarClick);
        signButton.OnClick.AddListener(OnSignClick);
        taskButton.OnClick.AddListener(OnTaskClick);
        TournamentBtn.OnClick.AddListener(OnTournamentClick);
        challengeButton.OnClick.AddListener(OnStartChallengeGame);
        startButton.OnClick.AddListener(OnStartGame);
        iapCloseBtn.OnClick.AddListener(OnCloseIap);
        bottomBg.Selected += OnBarSelected;
        m_FirstLoginTime = Store?.FirstLoginTimeStamp.Value ?? 0;
        if (Day7TasksOn) taskLabel.GameObject.GetOrAddComponent<Look.TermLabel>().Key = "task_tittle";
        else DressTaskButtonForDailyTasks();
        BuildPackButtons();
        BuildShareButton();
        Spin.SetBand(Engine.Screen.DesignHeight);
        RecordFlightAnchors();
        WatchAnchorFixers();
    }

    /// <summary>
    /// Order matters here: the background index and the open type are read first, because the page
    /// drawing in the switch depends on them. Each case then sets its tab before it calls
    /// RefreshBottomIcons.
    /// </summary>
    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Subscribe(CurCoinChangeEvent.EventId, OnCurCoinChanged);
        Subscribe(DicePropChangeEvent.EventId, OnPropDiceChanged);
        Subscribe(DailyTaskProgressChangeEvent.EventId, RefreshTaskRedDot);
        Subscribe(Day7TaskProgressChangeEvent.EventId, RefreshTaskRedDot);
        Subscribe(OpenUIFormFailureEventArgs.EventId, OnOpenFailed);
        Subscribe(EnterMainShopEvent.EventId, OnEnterMainShop);
        WatchCover();
        BindCells(true);

        colorLayer.SetActive(false);
        m_SelectPackdropIndex = Store?.UserPackdropIndex.Value ?? 0;
        // Missing user data, or data of another type, opens the ordinary hall.
        _openType = (userData as MainFormOpenParam)?.openType ?? MainFormOpenType.SHOW_HOME;
        CheckActivity();
        // The store-only view trades the bottom bar for a close button, so the player cannot
        // wander to another tab from it.
        iapCloseBtn.GameObject.SetActive(_openType == MainFormOpenType.ONLY_IAP);
        bottomBg.GameObject.SetActive(_openType != MainFormOpenType.ONLY_IAP);
        if (Store is { } store)
        {
            headInfo.refreshHead(store.HeadIcon.Value);
            headInfo.refreshFrame(store.UserFrameIndex.Value);
            headInfo.OnNameChanged(store.NickName.Value);
        }

        switch (_openType)
        {
            case MainFormOpenType.SHOW_HOME:
                SetLight(true);
                SetTab(MainChooseIndex.Home);
                UIFormTask.ShowTaskUIForms(() => { });
                initHome(true, false);
                RefreshTaskRedDot();
                RefreshBottomIcons(true);
                break;
            // This case starts no pop-up queue and leaves the light and the task dot alone, unlike
            // the others.
            case MainFormOpenType.ONLY_IAP:
                SetTab(MainChooseIndex.Store);
                RefreshBottomIcons(true);
                storePage.initIap();
                storePage.initRolls(0);
                break;
            case MainFormOpenType.SHOW_ACTIVITY:
                SetLight(true);
                SetTab(MainChooseIndex.Activity);
                RefreshBottomIcons(true);
                activityPage.initActivity(false, false, false);
                UIFormTask.ShowTaskUIForms(null);
                refreshBagTips();
                RefreshTaskRedDot();
                break;
            // Here the pop-up queue is not started at once as in SHOW_HOME. The tournament step
            // comes first, its callback plays the rewards, and AfterGameRewards starts the queue
            // when they are done.
            case MainFormOpenType.SHOW_GAME_REWARD:
            case MainFormOpenType.SETTING_GIVE_UP:
                SetLight(true);
                SetTab(MainChooseIndex.Home);
                initHome(true, false);
                RefreshTaskRedDot();
                RefreshBottomIcons(true);
                ShowTournament((coins, props) => ShowGameRewards(coins, props, AfterGameRewards));
                break;
        }
        Monetization.ADMgr.Instance.CheckShowBanner();
        m_IsShowMainForm = true;
    }

    /// <summary>
    /// Unbinding keeps the store's cells from calling into a closed form.
    /// </summary>
    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        BindCells(false);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        UpdateHall(elapseSeconds);
        storePage.UpdateIap(elapseSeconds);
        UpdateFlightAnchors();
    }

    /// <summary>
    /// Timers are refreshed once a second, the die on each frame. The counter restarts from 0 and
    /// not from the remainder: frames of 0.4 seconds tick on the third, at 1.2, and the extra 0.2
    /// is dropped. One long frame gives a single tick.
    /// </summary>
    private void UpdateHall(float elapseSeconds)
    {
        updateTime += elapseSeconds;
        if (updateTime >= HallTick)
        {
            updateTime = 0;
            refreshSignTime();
            updateExpStreakTimer();
            updateFlagStreakTimer();
            updateTournamentTimer();
            Spin.Decay();
        }
        // Another tab hides the hall's die: turning it there would ask for a frame every frame.
        if (!IsHallCovered && diceNode.GameObject.ActiveInHierarchy) diceNode.Orientation = spinSurface.TakeTurn(elapseSeconds) * diceNode.Orientation;
    }

    /// <summary>The post-match rewards replayed on the hall: dice, experience, the star and the flag, one after another.</summary>
    public void ShowGameRewards(int coins, int props, Action? completion) => HomeRewardSequence.Play(this, coins, props, completion);

    // A lock taken for the exp-streak opening is released when the queue finishes, or at once when the queue is
    // already running (it would drop the callback).
    internal void AfterGameRewards()
    {
        var store = Store;
        var lockIt = store is not null && store.ShouldShowExpWinStreakOpen.Value && store.StarCurNum.Value == 0;
        // The lock covers the one-second wait below, in which a tap could otherwise open something
        // ahead of the exp-streak opening.
        if (lockIt) AddInteractableLock();
        Tween.DelayedCall(lockIt ? 1 : 0, () =>
        {
            if (IsClosed) return;
            // Read before the next call, which may itself start the queue; read afterwards, it
            // could no longer tell an older run from the new one. The lock is then released by the
            // callback or by the line below, not by both.
            var busy = UIFormTask.IsShowTaskUIForms;
            UIFormTask.ShowTaskUIForms(lockIt && !busy ? ReleaseInteractableLock : null);
            if (lockIt && busy) ReleaseInteractableLock();
        });
    }

    /// <summary>A reward flight to the counter of the tab shown.</summary>
    public int? ShowFlyPropAnim(TaskRewardType type, int addedCount, System.Numerics.Vector2 startPosition, bool showHitEffect, bool isAddCount) =>
        HomeRewardFlights.Fly(this, type, addedCount, startPosition, showHitEffect, isAddCount);

    private static void SetLight(bool on) => GameVariable.HomeLight?.SetActive(on);

    /// <summary>
    /// An addCount of -1 means reading the total from the store, not losing one coin. Other amounts
    /// are added to the number shown: 200 on the label and an addCount of 30 give 230.
    /// </summary>
    private void OnCurCoinChanged(object? sender, GameEventArgs e)
    {
        if (e is not CurCoinChangeEvent change) return;
        var shown = change.addCount == -1 ? Store?.CurCoin.Value ?? 0 : coinsLabel.Value + change.addCount;
        // The store and the bag have coin counters of their own; all three show the same number.
        coinsLabel.SetValue(shown);
        storePage.coinsLabelIap.SetValue(shown);
        bagPage.bagCoinsLabel.SetValue(shown);
    }

    /// <summary>
    /// Despite its name, changeToCount is an amount to add: 5 shown and a value of 3 give 8. Only
    /// -1 reads the stored total, or 0 without a store.
    /// </summary>
    private void OnPropDiceChanged(object? sender, GameEventArgs e)
    {
        if (e is not DicePropChangeEvent change) return;
        var shown = change.changeToCount == -1 ? Store?.PropDice.Value ?? 0 : toolCntLabel.Value + change.changeToCount;
        toolCntLabel.SetValue(shown);
        storePage.toolCntLabelIap.SetValue(shown);
    }

    /// <summary>
    /// The counterpart of HideMainFormHallAni: ganjin2 answers ganjin when the challenge is open,
    /// ganjin4 answers ganjin3 otherwise. A missing store counts as not open.
    /// </summary>
    public void ShowMainFormHallAni()
    {
        m_IsShowMainForm = true;
        PlayHall(Store?.IsChallengeOpen() == true ? "UIMainForm_ganjin2" : "UIMainForm_ganjin4");
    }

    public void HideMainFormHallAni()
    {
        m_IsShowMainForm = false;
        PlayHall(Store?.IsChallengeOpen() == true ? "UIMainForm_ganjin" : "UIMainForm_ganjin3");
    }

    /// <summary>Opens a form by id; a refusal (no template yet, or already open) is logged, never silent.</summary>
    public static int? OpenForm(UIComponent ui, EnumUIForm id, object? userData = null, Action? callback = null)
    {
        var serial = ui.OpenUIForm(id, userData, callback);
        if (serial is null) Log.Warning(string.Format(CultureInfo.InvariantCulture, "Home: form {0} ({1}) did not open.", (int)id, id));
        else Log.Info(string.Format(CultureInfo.InvariantCulture, "Home: opening form {0} ({1}).", (int)id, id));
        // Null tells the caller of the refusal; OpenFromHall relies on it to bring the hall back.
        return serial;
    }

    /// <summary>
    /// A missing UI component gives the same null as a refused form, but without a log line.
    /// </summary>
    private int? Open(EnumUIForm id, object? userData = null, Action? callback = null) =>
        FrameworkEntry.GetComponent<UIComponent>() is { } ui ? OpenForm(ui, id, userData, callback) : null;
}

/*
 * Runs the league table from opening to leaving. OnInit builds the widgets and rows once, and
 * OnOpen refreshes them and picks the mode. In settle mode the player's row may travel first; then
 * ShowDialogLogic starts at most one pending step and returns. ShowDialogLogicCallback enters it
 * again when that step is over, and with nothing pending ShowButton ends the chain. The flag
 * isClick is shared by the button handlers and the month check, which do nothing while it is
 * false.
 */
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.Match.Forms;

namespace Pipwhistle.Game.Features.Tier;

/// <summary>
/// The league table (form 3037). Opened plainly from the hall, or after a won ladder match in settle mode: the player's
/// row moves to its new rank, then the pending dialogs (promotion, month settlement) follow one by one, then Home and New game.
/// </summary>
public sealed partial class UITierRankForm : UGuiFormEx
{
    private readonly float itemHeight = TierRankItem.Height;
    private readonly float itemSpacing = 12;
    private readonly List<TierRankItem> itemList = new();

    /// <summary>
    /// Set on each opening; it decides the frame's height, the close button, the back key and
    /// whether the bottom buttons appear.
    /// </summary>
    private bool isSettle;
    /// <summary>
    /// True from the start in a plain opening. In settle mode it stays false until ShowButton, so
    /// taps can't cut into the movement or the dialogs.
    /// </summary>
    private bool isClick;
    private double lastUpdateTime;

    private static DataManagerComponent Store => GameEntry.DataManager;
    private static TierRankManager League => TierRankManager.Instance;

    public bool IsSettle => isSettle;
    public bool IsClick => isClick;
    public IReadOnlyList<TierRankItem> Items => itemList;

    protected override void OnInit(object? userData)
    {
        // The layout comes before the listeners because it assigns the buttons they attach to, and
        // before BuildRows, which parents the rows to m_Content.
        BuildLayout();
        base.OnInit(userData);
        m_CloseBtn.OnClick.AddListener(OnCloseClick);
        m_HelpBtn.OnClick.AddListener(OnHelpClick);
        m_HonorBtn.OnClick.AddListener(OnHonorClick);
        m_HomeBtn.OnClick.AddListener(OnHomeClick);
        m_NewGameBtn.OnClick.AddListener(OnNewGameClick);
        // The number of rows is fixed here. Later openings reuse them, and RefershRank hides those
        // beyond the end of a shorter list.
        BuildRows(League.RobotList.Count);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Just a boxed true means settle mode; null or a value of another type opens the table
        // plainly.
        isSettle = userData is true;
        lastUpdateTime = DeviceClock.Realtime;
        SetTitleInfo();
        RefershRank();
        m_BottomButtons.SetActive(false);
        // The height must be set before the scrolling below, which divides by how much of the
        // content the frame hides.
        m_RankFrame.GameObject.Height(isSettle ? SettleViewHeight : ViewHeight);
        m_CloseBtn.GameObject.SetActive(!isSettle);
        isClick = !isSettle;
        if (isSettle) ScrollToPlayerRank();
        else
        {
            ScrollTo(PlayerRow, false);
            ShowDialogLogic();
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Running tweens end in callbacks that open dialogs or show buttons, so they are stopped
        // before the form closes, and a row copy still in flight is destroyed.
        KillMotion();
        base.OnClose(isShutdown, userData);
    }

    private void SetTitleInfo()
    {
        var points = Store.CurrTierMaxPoint;
        m_DescText.Content = PlayerCulture.Format(LookHooks.Counted("number_tips", points), points);
        m_TierName.Content = TierArt.Name(Store.TierDan.Value);
        m_TierIcon.Sprite = LookArt.Get(TierArt.Badge(Store.CurrTierIcon));
    }

    /// <summary>Every row back at its place, showing the league in its current order.</summary>
    private void RefershRank()
    {
        var list = League.RobotList;
        for (var i = 0; i < itemList.Count; i++)
        {
            var item = itemList[i];
            // A movement that was killed midway can leave a row displaced or enlarged, so place
            // and scale are both reset.
            item.RectTf.AnchoredPosition = new System.Numerics.Vector2(0, item.ItemPosY);
            item.RectTf.LocalScale = System.Numerics.Vector2.One;
            item.GameObject.SetActive(i < list.Count);
            if (i < list.Count) item.UpdateItem(list[i], isSettle);
        }
    }

    /// <summary>
    /// Rank 3 gives row 2. With no player in the league the rank is taken as 1, and Max keeps a
    /// rank of 0 on row 0.
    /// </summary>
    private int PlayerRow => Math.Max(0, (League.GetTierRobot(0)?.RankIndex ?? 1) - 1);

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // The month is checked about once a second of device time, not on each frame.
        if (DeviceClock.Realtime - lastUpdateTime < 1) return;
        CheckMonthCountdown();
        lastUpdateTime = DeviceClock.Realtime;
    }

    /// <summary>Settles the month from one second before 23:59:59 on its last day, while the table is usable.</summary>
    private void CheckMonthCountdown()
    {
        var now = Store.GameNow;
        var end = new DateTime(now.Year, now.Month, DateTime.DaysInMonth(now.Year, now.Month), 23, 59, 59, now.Kind);
        // At 23:59:58.0 on the last day exactly 1 second is left and the method still returns; at
        // 23:59:58.5 it goes on. The isClick test keeps the month's dialog from opening over a
        // movement or another dialog.
        if ((end - now).TotalSeconds >= 1 || !isClick) return;
        if (League.SettleMonth(now.Year, now.Month) && League.HonorData.TryGetValue(TierHonorData.KeyOf(now), out var record))
            FeatureForms.Open(EnumUIForm.UITierMonthHonorForm, UITierMonthHonorFormParam.Create(true, record));
    }

    /// <summary>The first pending dialog opens; with none left the chain ends and the table becomes usable.</summary>
    public void ShowDialogLogic()
    {
        // The order matters: || stops at the first step that reports true, so the month's dialog
        // waits until no promotion is pending.
        if (ShowTierUpgrade() || ShowSettleMonth()) return;
        ShowButton();
    }

    private bool ShowTierUpgrade()
    {
        if (!League.IsUpTierDan) return false;
        // Both ways apply the promotion through League.RefershRank: the dialog as it opens, the
        // flight when it ends. A tier equal to the table's count still gets the dialog; one above
        // it flies.
        if (Store.TierDan.Value > GameConfig.TierTable.Count) AnimatePlayerMovementChange();
        else FeatureForms.Open(EnumUIForm.UITierUpgradeForm);
        return true;
    }

    private bool ShowSettleMonth()
    {
        var key = League.GetSettleMonthKey();
        // A key without a record counts as nothing pending, so the chain goes on instead of
        // stopping here.
        if (key <= 0 || !League.HonorData.TryGetValue(key, out var record)) return false;
        FeatureForms.Open(EnumUIForm.UITierMonthHonorForm, UITierMonthHonorFormParam.Create(true, record));
        return true;
    }

    private void ShowButton()
    {
        isClick = true;
        if (!isSettle) return;
        m_BottomButtons.SetActive(true);
        AppearButton(m_HomeBtn.GameObject, 0);
        // Home takes 0.2 seconds to grow and 0.1 to settle, so New game starts just as it comes to
        // rest.
        AppearButton(m_NewGameBtn.GameObject, 0.3f);
    }

    /// <summary>Run when a dialog over the table closes: after a promotion the table shows the new tier first.</summary>
    public void ShowDialogLogicCallback(bool bUpgrade)
    {
        if (bUpgrade)
        {
            // The promotion has changed the tier and the league, so title, rows and scroll are
            // brought up to date before the next dialog can cover them.
            SetTitleInfo();
            RefershRank();
            ScrollTo(PlayerRow, false);
        }
        else CheckMonthCountdown();
        ShowDialogLogic();
    }

    public void OnCloseClick()
    {
        if (!isClick) return;
        PlayCloseAnimation();
        CancelTimerOnClose(GameEntry.Timer.Register(0.1f, () => { foreach (var item in itemList) item.OnExit(); }, useRealTime: true));
    }

    public void OnHelpClick()
    {
        if (isClick) FeatureForms.Open(EnumUIForm.UITierHelpForm);
    }

    public void OnHonorClick()
    {
        if (isClick) FeatureForms.Open(EnumUIForm.UITierHonorForm, isSettle);
    }

    public void OnHomeClick()
    {
        if (!isClick) return;
        // Cleared before the event is fired, so a second tap can't send it again.
        isClick = false;
        FeatureForms.Fire(EnterMainSceneEvent.Create(false, MainFormOpenType.SHOW_HOME));
    }

    public void OnNewGameClick()
    {
        if (!isClick) return;
        // This form and the finish form are closed from the callback handed to OpenUIForm, so the
        // table stays up until that callback runs.
        FeatureForms.UI?.OpenUIForm(EnumUIForm.UIMatchingForm, MatchingFormParam.Create(ESceneType.EGameScene, false), () =>
        {
            Close();
            FeatureForms.UI?.CloseUIForm(EnumUIForm.UIFinishForm);
        });
    }

    public override void CloseByAndroidBack()
    {
        // In settle mode the close button is hidden, and the back key is ignored likewise; Home
        // and New game are the ways out.
        if (!isSettle) OnCloseClick();
    }

    private static string Term(string key) => LookHooks.Text(key);
}

/*
 * Holds the calendar's state and its answers to clicks. OnInit builds the layout and wires the
 * buttons, and OnOpen takes the time, picks a day and draws the month, with the win sequence on
 * top when one is due. The selected year, month and day are the shared state: the arrows and day
 * cells change them first, and the drawing methods then read them together with the store.
 * RefreshCalendar redraws the whole month, while a click on a day updates only the marks and
 * buttons. Play passes the selected date to the GameManager and fires an event to start the match.
 */
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Match.Forms;

namespace Pipwhistle.Game.Features;

/// <summary>
/// The challenge calendar (form 2006): this month and the last, a day to pick and play or replay, and the month's
/// cup progress. Opened after a day's first win it counts the new day in with a badge, and a cup when one is earned.
/// </summary>
public sealed partial class UIChallengeDateForm : UGuiFormEx
{
    /// <summary>
    /// The names under which BuildLayout registers the clips and by which they are played.
    /// </summary>
    public const string CupRightState = "UIChallengeDateForm_cup_r";
    public const string CupLeftState = "UIChallengeDateForm_cup_l";
    public const string CupCollectState = "jiangbei_shouji";

    /// <summary>
    /// Null when the form is opened without a ChallengeDateParam. The calendar then opens with no
    /// win to show, and play enters the game scene.
    /// </summary>
    private ChallengeDateParam? m_Params;
    /// <summary>
    /// Taken once per opening, so the current month and today stay the same while the form is open,
    /// even past midnight.
    /// </summary>
    private DateTime m_NowDate;
    private int m_SelectedYear, m_SelectedMonth, m_SelectedDay;
    private bool m_Subscribed;

    /// <summary>
    /// Expects the data component to exist. SubscribeRedDots checks for it itself and does nothing
    /// when it is missing.
    /// </summary>
    private static DataManagerComponent Store => FeatureForms.Data!;

    public int SelectedYear => m_SelectedYear;
    public int SelectedMonth => m_SelectedMonth;
    public int SelectedDay => m_SelectedDay;
    public bool IsAnimating { get; private set; }

    protected override void OnInit(object? userData)
    {
        // Has to come first, as the listeners below need the buttons and day items it creates.
        BuildLayout();
        base.OnInit(userData);
        m_CloseButton.OnClick.AddListener(OnClickClose);
        m_GallaryButton.OnClick.AddListener(OnClickGallary);
        m_PlayButton.OnClick.AddListener(OnClickPlay);
        m_AgainButton.OnClick.AddListener(OnClickPlay);
        m_ButtonLeft.OnClick.AddListener(OnClickLeft);
        m_ButtonRight.OnClick.AddListener(OnClickRight);
        foreach (var item in m_CalendarDayItems) item.InitCallback(OnClickCalendarDayItem);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SubscribeRedDots(true);
        m_Params = userData as ChallengeDateParam;
        Store.SetEnterChallengeMode();
        m_NowDate = Store.GameNow;
        // The default date stands for "no win", whether it was passed in or there are no
        // parameters at all.
        var winDate = m_Params?.WinCupDate ?? default;
        var selected = Store.GetNearestUnchallengedDate(winDate);
        (m_SelectedYear, m_SelectedMonth, m_SelectedDay) = (selected.Year, selected.Month, selected.Day);
        IsAnimating = false;
        ResetFlyers();
        if (winDate != default && Match.GameManager.Instance.IsFirstWinChallenge)
        {
            // Draws the month as it was before the win, so that the animation has something to
            // add. Swapping these two calls would start it over an old picture.
            RefreshCalendar(true);
            ShowWinBadgeAnim();
        }
        else
        {
            RefreshCalendar(false);
            UpdateGallaryRedDot();
        }
        // The copy must hold the month on show, because the next arrow click slides it away as the
        // old month's cup.
        UpdateCupSpineCopy(Store.GetChallengeProgressOfMonth(m_SelectedYear, m_SelectedMonth));
        // OnClickPlay hands both buttons to DelayEnable, so each opening starts with them usable
        // again.
        m_PlayButton.Interactable = m_AgainButton.Interactable = true;
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        SubscribeRedDots(false);
        // Stops the win sequence, whose tweens carry this form as their target.
        Tween.Kill(this);
        base.OnClose(isShutdown, userData);
    }

    private void SubscribeRedDots(bool on)
    {
        // Does nothing when the wanted state is already set, so handlers are not added twice. When
        // the data is missing the flag stays as it was, and a later call can try again.
        if (on == m_Subscribed || FeatureForms.Data is not { } store) return;
        m_Subscribed = on;
        if (on)
        {
            store.HasChallengeGallaryRedDot.DataChangedEvent += OnRedDotChanged;
            store.HasActivityGallaryRedDot.DataChangedEvent += OnRedDotChanged;
        }
        else
        {
            store.HasChallengeGallaryRedDot.DataChangedEvent -= OnRedDotChanged;
            store.HasActivityGallaryRedDot.DataChangedEvent -= OnRedDotChanged;
        }
    }

    /// <summary>
    /// The new value is ignored because the one dot stands for two sources, and both must be read
    /// again.
    /// </summary>
    private void OnRedDotChanged(ref bool _) => UpdateGallaryRedDot();

    public void UpdateGallaryRedDot() =>
        m_GallaryRedDot.SetActive(Store.GetChallengeGallaryRedDot() || Store.GetActivityGallaryRedDot());

    /// <summary>The month of "now" before the current one; the calendar reaches no further back.</summary>
    private (int Year, int Month) PreviousMonth => m_NowDate.Month == 1 ? (m_NowDate.Year - 1, 12) : (m_NowDate.Year, m_NowDate.Month - 1);

    private bool IsCurrentMonthSelected => m_SelectedYear == m_NowDate.Year && m_SelectedMonth == m_NowDate.Month;

    /// <summary>
    /// With animating true the month is drawn one win short: a stored count of 10 in a 30-day month
    /// shows as 9/30, and the win day appears selected but not complete. Pass false for the real
    /// state.
    /// </summary>
    public void RefreshCalendar(bool animating)
    {
        m_MonthText.Key = "chart_month_" + m_SelectedMonth.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var days = DateUtils.GetDaysInMonth(m_SelectedYear, m_SelectedMonth);
        // The left arrow shows only on the current month and the right one only on the month
        // before, which keeps the player within those two.
        m_ButtonLeft.GameObject.SetActive(IsCurrentMonthSelected);
        m_ButtonRight.GameObject.SetActive(!IsCurrentMonthSelected && (m_SelectedYear, m_SelectedMonth) == PreviousMonth);
        var progress = Store.GetChallengeProgressOfMonth(m_SelectedYear, m_SelectedMonth) - (animating ? 1 : 0);
        UpdateCupSpine(progress);
        PlaceCupMarkers(days);
        m_ProgressBar.SetProgress(Math.Max(0, progress), days, animate: false);
        m_ProgressText.Content = Fraction(progress, days);

        var first = DateUtils.GetFirstDayOfWeek(m_SelectedYear, m_SelectedMonth);
        // Matters only while animating, when the date is a real one. The default date would give
        // day 1 here.
        var winDay = m_Params?.WinCupDate.Day ?? -1;
        for (var i = 0; i < m_CalendarDayItems.Length; i++)
        {
            // first is the number of empty cells before day 1. With first = 3 and 30 days, cell 3
            // is day 1, cell 32 is day 30, and cells 33 to 41 come after the month.
            var day = i - first + 1;
            if (day < 1) { m_CalendarDayItems[i].RefreshData(CalendarDayItem.BeforeFirstDay, false, false, false); continue; }
            if (day > days) { m_CalendarDayItems[i].RefreshData(CalendarDayItem.AfterLastDay, false, false, false); continue; }
            if (animating && day == winDay) { m_CalendarDayItems[i].RefreshData(day, false, true, true); continue; }
            m_CalendarDayItems[i].RefreshData(day, Store.GetIsChallengeCompelteOfDate(m_SelectedYear, m_SelectedMonth, day),
                DateUtils.IsPastDay(m_NowDate, m_SelectedYear, m_SelectedMonth, day), !animating && day == m_SelectedDay);
        }
        UpdateButton();
    }

    /// <summary>
    /// A negative count shows as 0, which covers an animated refresh of a month whose stored count
    /// is 0.
    /// </summary>
    private static string Fraction(int a, int b) => FormattableString.Invariant($"{Math.Max(0, a)}/{b}");

    private void PlaceCupMarkers(int days)
    {
        var w = m_BarRect.SizeDelta.X;
        // Each cup stands at its share of the bar. On a width of 330 in a 30-day month, 10 days
        // gives 110 and 20 days 220, while gold is at the full width whatever the month's length.
        m_ProgressCupBronzeImage.Transform.AnchoredPosition = new System.Numerics.Vector2(w * ChallengeCup.BronzeDays / days, 0);
        m_ProgressCupSilverImage.Transform.AnchoredPosition = new System.Numerics.Vector2(w * ChallengeCup.SilverDays / days, 0);
        m_ProgressCupGoldImage.Transform.AnchoredPosition = new System.Numerics.Vector2(w, 0);
        m_ProgressCupBronzeImage.Sprite = LookArt.Get(ChallengeCup.Art(m_SelectedMonth, ChallengeCup.Bronze));
        m_ProgressCupSilverImage.Sprite = LookArt.Get(ChallengeCup.Art(m_SelectedMonth, ChallengeCup.Silver));
        m_ProgressCupGoldImage.Sprite = LookArt.Get(ChallengeCup.Art(m_SelectedMonth, ChallengeCup.Gold));
        // Fixed texts, so they must be changed together with BronzeDays and SilverDays, which
        // place the cups.
        m_BronzeCupTxt.Content = "10";
        m_SilverCupTxt.Content = "20";
        m_GoldCupTxt.Content = PlayerCulture.Number(days);
    }

    public void UpdateButton()
    {
        var done = Store.GetIsChallengeCompelteOfDate(m_SelectedYear, m_SelectedMonth, m_SelectedDay);
        m_PlayButton.GameObject.SetActive(!done);
        m_AgainButton.GameObject.SetActive(done);
    }

    /// <summary>
    /// Only the selection changes, so the marks and the play button are updated without redrawing
    /// the month.
    /// </summary>
    public void OnClickCalendarDayItem(int day)
    {
        m_SelectedDay = day;
        foreach (var item in m_CalendarDayItems) item.UpdateSelected(item.Day == day);
        UpdateButton();
    }

    public void OnClickLeft()
    {
        (m_SelectedYear, m_SelectedMonth) = m_SelectedMonth == 1 ? (m_SelectedYear - 1, 12) : (m_SelectedYear, m_SelectedMonth - 1);
        // The month before may be shorter: from 31 March the selection becomes 28 or 29 February.
        m_SelectedDay = Math.Min(m_SelectedDay, DateUtils.GetDaysInMonth(m_SelectedYear, m_SelectedMonth));
        SlideCup(CupRightState);
    }

    public void OnClickRight()
    {
        (m_SelectedYear, m_SelectedMonth) = m_SelectedMonth == 12 ? (m_SelectedYear + 1, 1) : (m_SelectedYear, m_SelectedMonth + 1);
        // Going right leads to the current month, where the limit is today: with day 25 selected
        // and today the 12th, the 12th is chosen.
        m_SelectedDay = Math.Min(m_SelectedDay, m_NowDate.Day);
        SlideCup(CupLeftState);
    }

    private void SlideCup(string state)
    {
        // Comes before the clip, since it puts the new month's cup in the big picture while the
        // copy still shows the old one.
        RefreshCalendar(false);
        panelAnimationObject?.Play(state, 1, 0);
    }

    /// <summary>Run by the month-change clip: the copy takes the new month's cup, ready for the next change.</summary>
    public void OnBigCupChanged()
    {
        UpdateCupSpineCopy(Store.GetChallengeProgressOfMonth(m_SelectedYear, m_SelectedMonth));
        // Back to the centre and invisible, so the copy does not cover the big cup until the next
        // slide.
        m_BigCupSpineCopy.Transform.AnchoredPosition = System.Numerics.Vector2.Zero;
        m_BigCupSpineCopy.Color = SkiaSharp.SKColors.White.WithAlpha(0);
        m_BigCupSpine.Color = SkiaSharp.SKColors.White;
    }

    public void UpdateCupSpine(int progress) => m_BigCupSpine.Sprite = LookArt.Get(CupOf(progress));

    public void UpdateCupSpineCopy(int progress) => m_BigCupSpineCopy.Sprite = LookArt.Get(CupOf(progress));

    /// <summary>
    /// Uses the selected month for both the art and the month's length, so the selection must be
    /// changed before the cups are updated.
    /// </summary>
    private string CupOf(int progress) =>
        ChallengeCup.Art(m_SelectedMonth, ChallengeCup.GetCupTypeOfProgress(progress, DateUtils.GetDaysInMonth(m_SelectedYear, m_SelectedMonth)));

    public void OnClickPlay()
    {
        GameUtils.DelayEnable(m_PlayButton, 1);
        GameUtils.DelayEnable(m_AgainButton, 1);
        // Must come before the event is fired: neither event carries the date, so the match
        // depends on what is set here.
        Match.GameManager.Instance.InitChallengeInfo(m_SelectedYear, m_SelectedMonth, m_SelectedDay);
        // From the game scene the match is replayed in place, otherwise the game scene is entered.
        // Without parameters the comparison is false and the second path is taken.
        if (m_Params?.SceneType == ESceneType.EGameScene) FeatureForms.Fire(GameReplayEvent.Create(ELevelModel.EChallenge));
        else FeatureForms.Fire(EnterGameSceneEvent.Create(true));
    }

    public void OnClickClose()
    {
        // With the main form open underneath, closing this one is enough. Otherwise the event asks
        // for the main scene, and no close animation is played here.
        if (FeatureForms.IsOpen(EnumUIForm.UIMainForm))
        {
            FeatureForms.ShowHomeHall();
            PlayCloseAnimation();
        }
        else
        {
            FeatureForms.Fire(EnterMainSceneEvent.Create(false, MainFormOpenType.SHOW_HOME));
        }
    }

    public void OnClickGallary() => FeatureForms.Open(EnumUIForm.UIGallaryForm, 0);
}

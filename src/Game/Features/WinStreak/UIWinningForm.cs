using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework;

namespace Pipwhistle.Game.Features.WinStreak;

/// <summary>
/// The flag track (form 3045): thirty cells from the start to level 28 with a chest on every checkpoint, and an
/// airplane that climbs from the level shown last to the level reached, opening each chest it passes. The store
/// remembers how far the track was shown, so each level climbs and each chest opens only once.
/// </summary>
public sealed partial class UIWinningForm : UGuiFormEx
{
    public const int TotalCount = 30;
    public const int TopLevel = 28;
    public const float IntroSeconds = 4;
    public const string AirplaneIn = "in", AirplaneIdle = "idle", AirplaneOut = "out";

    public Engine.Motion.Animator AirplaneSpine = null!;
    private float updateTime;
    public int totalCount = TotalCount, showLevel, nowLevel, tempNum;
    private Tween? scrollTweener;
    public float startPosY = 4466;
    public readonly float tempPosY = WinningItem.CellStep;
    public float airPlanePosx = -1;
    private FlagWinFormParam? m_Params;
    private Action? callback;
    private bool autoPop;
    // One climb per opening; the introduction's scroll, when it runs, is what starts it.
    private bool m_ClimbStarted, m_IntroRunning;

    private static DataManagerComponent Store => FeatureForms.Data!;

    public bool ClimbStarted => m_ClimbStarted;
    public bool Climbing => ColorLayer.ActiveSelf;
    public bool AutoPop => autoPop;

    protected override void OnInit(object? userData)
    {
        BuildLayout();
        base.OnInit(userData);
        _GuideBtn.OnClick.AddListener(OnClickGuideBtn);
        _GetRewardBtn.OnClick.AddListener(OnClickCloseBtn);
        _TableView.OnValueChanged.AddListener(OnScrollValueChanged);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Params = userData as FlagWinFormParam;
        // An opening without a parameter (the start-of-home pop-up) must not inherit the last opening's continuation.
        callback = m_Params?.callback;
        autoPop = m_Params?.autoPopup ?? false;
        m_ClimbStarted = m_IntroRunning = false;
        InitUI();
        InitItems();
        InitScrollPos();
        InitAirplane();
        checkInitAni();
        ADMgr.Instance.HideBanner();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        scrollTweener?.Kill();
        Tween.Kill(this);
        Tween.Kill(AirplaneNode.Transform);
        base.OnClose(isShutdown, userData);
        var run = callback;
        callback = null;
        run?.Invoke();
        ADMgr.Instance.CheckShowBanner();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        updateTime += elapseSeconds;
        if (updateTime < 1) return;
        updateTime = 0;
        RefreshWinningTime();
    }

    private void InitUI()
    {
        _GetRewardBtn.GameObject.SetActive(false);
        Tip.SetActive(true);
        var store = Store;
        totalCount = TotalCount;
        if (store.FlagShowWinStreak.Value > store.FlagWinStreak.Value) store.FlagShowWinStreak.Set(store.FlagWinStreak.Value, true);
        showLevel = Math.Min(store.FlagShowWinStreak.Value, TopLevel);
        nowLevel = Math.Min(store.FlagWinStreak.Value, TopLevel);
        RefreshWinningTime();
    }

    private void InitItems()
    {
        LoadContentView();
        WinningItemScrip.CreateItem(this, totalCount, nowLevel, showLevel);
    }

    private void InitScrollPos()
    {
        startPosY = Math.Max(1, WinningItem.ContentHeight(TotalCount) - ViewHeight);
        _TableView.VerticalNormalizedPosition = Store.FlagWinStreakDisplayLayer.Value ? LevelPosition(showLevel) : 1;
    }

    /// <summary>The scroll position that shows level <paramref name="level"/> a third of the way up the view.</summary>
    public float LevelPosition(int level) => level < 3 ? 0 : Math.Clamp(tempPosY * level - 498, 0, startPosY) / startPosY;

    private void InitAirplane()
    {
        var t = AirplaneNode.Transform;
        t.SetParent(_Container.Transform, false);
        t.LocalScale = Vector2.Zero;
        t.Rotation = 0;
        AirplaneNode.SetActive(false);
        AirplaneSpine.Enabled = false;
    }

    private void checkInitAni()
    {
        tempNum = 0;
        ColorLayer.SetActive(true);
        if (Store.FlagWinStreakGuide.Value) ShowAllView();
        // The first visit explains the track; the climb starts when the help closes (at once if it cannot open).
        else if (FeatureForms.Open(EnumUIForm.UIActivityHelpForm, Activity.ActivityHelpParam.Create(Activity.ActivityHelpType.Flag, () => { if (!IsClosed) ShowAllView(); })) is null)
            ShowAllView();
    }

    /// <summary>The one-time introduction: the whole track scrolls by from top to bottom, then the climb starts.</summary>
    public void ShowAllView()
    {
        if (IsClosed || Store.FlagWinStreakDisplayLayer.Value) return;
        m_IntroRunning = true;
        ScrollToPosition(0, IntroSeconds, enter: true);
    }

    public void ScrollToPosition(float position, float duration, bool enter)
    {
        Store.FlagWinStreakDisplayLayer.Set(true, true);
        scrollTweener?.Kill();
        scrollTweener = Tween.Float(_TableView.VerticalNormalizedPosition, position, duration, v => _TableView.VerticalNormalizedPosition = v)
            .SetEase(Ease.InOutCubic).SetUpdate(true).SetTarget(this)
            .OnComplete(() =>
            {
                if (!enter) return;
                m_IntroRunning = false;
                playAirAni();
            });
    }

    public void OnScrollValueChanged(Vector2 position)
    {
        if (position.Y <= 0 && position.Y != 0) _TableView.VerticalNormalizedPosition = 0;
        else if (position.Y >= 1 && position.Y != 1) _TableView.VerticalNormalizedPosition = 1;
    }

    /// <summary>Called by the opening clip and by the end of the introduction: the airplane comes in and the climb begins.</summary>
    public void playAirAni()
    {
        var store = Store;
        if (IsClosed || m_ClimbStarted || m_IntroRunning) return;
        if (!store.FlagWinStreakGuide.Value || !store.FlagWinStreakDisplayLayer.Value) return;
        m_ClimbStarted = true;
        PlaceAirplane();
        AirplaneNode.SetActive(true);
        AirplaneSpine.Enabled = true;
        AirplaneSpine.Play(AirplaneIn, -1, 0);
    }

    private void PlaceAirplane()
    {
        var t = AirplaneNode.Transform;
        if (airPlanePosx < 0) airPlanePosx = t.AnchoredPosition.X;
        var light = WinningItemScrip.CellAt(showLevel)?.Transform.Position ?? WinningItemScrip.getlightWorldPos();
        t.Position = new Vector2(t.Position.X, light.Y);
    }

    public void AirplaneSpineInEnd()
    {
        if (IsClosed) return;
        AirplaneSpine.Play(AirplaneIdle, -1, 0);
        var t = AirplaneNode.Transform;
        t.SetParent(content, true);
        t.SetAsLastSibling();
        playViewAni(true);
    }

    public void endAirAni() => AirplaneSpine.Play(AirplaneOut, -1, 0);

    /// <summary>One step of the climb: the starting cell, then one cell higher each time, up to the level reached.</summary>
    public void playViewAni(bool start)
    {
        if (IsClosed) return;
        var upIndex = showLevel + tempNum;
        if (upIndex < nowLevel)
        {
            tempNum++;
            WinningItemScrip.playCellAin(upIndex, start, false);
        }
        else if (upIndex == nowLevel && tempNum > 0)
        {
            tempNum++;
            WinningItemScrip.playCellAin(upIndex, start, true);
        }
        else
        {
            ColorLayer.SetActive(false);
            Store.FlagShowWinStreak.Set(Store.FlagWinStreak.Value, true);
            _GetRewardBtn.GameObject.SetActive(autoPop);
            Tip.SetActive(!autoPop);
        }
    }

    public void updateAirAni(int upIndex)
    {
        if (IsClosed) return;
        var t = AirplaneNode.Transform;
        t.AnchorPosY(t.AnchoredPosition.Y + tempPosY, 0.5f).SetEase(Ease.InOutSine).SetUpdate(true);
        ScrollToPosition(LevelPosition(upIndex), 0.5f, enter: false);
    }

    public void RefreshWinningTime()
    {
        if (!Store.IsFlagWinStreakOpen.Value) return;
        timeText.Content = UIMainForm.FormatLeft(Store.GetFlagWinStreakRemainTime(), hoursWhenDays: false);
    }

    public void OnClickGuideBtn()
    {
        FeatureForms.Open(EnumUIForm.UIActivityHelpForm, Activity.ActivityHelpParam.Create(Activity.ActivityHelpType.Flag, null));
    }

    public void OnClickCloseBtn() => OnClickAction();

    public override void CloseByAndroidBack() => OnClickAction();

    private void OnClickAction()
    {
        AirplaneNode.Transform.SetParent(_Container.Transform, true);
        PlayCloseAnimation();
        FeatureForms.ShowHomeHall();
    }
}

/*
 * Runs the sign-in week: showing it, claiming today's reward and doubling it. OnOpen reads the
 * parameters and RefreshUI hands each cell its reward row and signed state. A claim records the
 * sign-in, grants the rewards, plays the cell's gift animation and then opens the reward form.
 * Doubling grants coins and dice again, after a video or directly on the free day, and marks the
 * day as doubled. Buttons are worked out from the store by RefreshButtonState after each of these
 * steps.
 */
using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Game.Features;

/// <summary>
/// The sign-in week (form 3007): six small days and a grand seventh. Claiming grants the day and opens its gift;
/// a video (or nothing, on the second sign day) doubles the day's coins and dice once.
/// </summary>
public sealed partial class UIDailySignInForm : UGuiFormEx
{
    /// <summary>
    /// Compared with the total of sign days, not the place in the week, so day 9 is not free
    /// although it is also a second day.
    /// </summary>
    public const int SIGN_DAY_FREE_DOUBLE = 2;
    public const int VideoAdId = 104;

    private Action? callback;
    private DailySignInFormParam? m_Params;
    /// <summary>
    /// Gate for clicks on claim, video and close. It is shut for a moment once a video has started.
    /// </summary>
    private bool m_bClick;
    private bool m_CloseWithShowMainForm;

    private static DataManagerComponent Store => FeatureForms.Data!;

    public DailySignInFormParam? Params => m_Params;

    protected override void OnInit(object? userData)
    {
        // Creates the buttons that the listeners below attach to, so it comes first.
        BuildLayout();
        base.OnInit(userData);
        m_CloseButton.OnClick.AddListener(OnCloseClick);
        m_ClaimButton.OnClick.AddListener(OnClaimClick);
        m_VideoButton.OnClick.AddListener(OnVideoClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (userData is DailySignInFormParam p)
        {
            m_Params = p;
            callback = p.closeCallback;
            m_CloseWithShowMainForm = p.closeWithShowMainForm;
        }
        else
        {
            m_Params = null;
        }
        m_bClick = true;
        Store.SignFirstTips.Set(true);
        RefreshUI();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        callback?.Invoke();
    }

    public void RefreshUI()
    {
        // The day before the week's first. With begin at 7, the small cells show days 8 to 13 and
        // the grand one day 14.
        var begin = Store.GetSignCycleBeginDay();
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "sign-in week from {0}, signed {1}", begin, Store.TotalSignDays.Value));
        for (var i = 0; i < m_SignInSingleItems.Length; i++)
        {
            var day = begin + i + 1;
            m_SignInSingleItems[i].InitData(Store.GetCurCycleSignInReward(day), Store.IsSignedIn(day));
        }
        m_SignInMultipleItem.InitData(Store.GetCurCycleSignInReward(begin + 7), Store.IsSignedIn(begin + 7));
        RefreshButtonState();
    }

    /// <summary>Judged by the day's own cycle row, so from day 21 on a video doubles what the day gave.</summary>
    public bool IsTodayCanDoubleReward() => Store.CanDoubleReward(Store.TotalSignDays.Value);

    public void RefreshButtonState()
    {
        var canSign = Store.CanSignIn();
        // Also true when the day has nothing to double, so that case ends at the signed-in tip as
        // well.
        var doubled = !IsTodayCanDoubleReward() || Store.IsSignInRewardDoubledToday();
        var videoReady = FeatureForms.AskForAVideo(VideoAdId);
        var t = Store.TotalSignDays.Value;
        var offer = !canSign && videoReady && !doubled;
        m_ClaimButton.GameObject.SetActive(canSign);
        m_VideoButton.GameObject.SetActive(offer);
        m_VideoIcon.SetActive(t != SIGN_DAY_FREE_DOUBLE);
        m_SignedInTipsText.SetActive(!canSign && !offer);
        // Redraws the latest signed day's amounts, which change once it has been doubled.
        CellOf(t)?.InitRewards();
    }

    /// <summary>
    /// Finds the cell of a sign day: 9 % 7 = 2 gives small cell index 1, and 14 % 7 = 0 gives the
    /// grand cell. Before the first sign-in the total is 0 and there is no cell.
    /// </summary>
    private SignInCell? CellOf(int signDay)
    {
        if (signDay <= 0) return null;
        var position = signDay % 7;
        return position == 0 ? m_SignInMultipleItem : m_SignInSingleItems[position - 1];
    }

    public void OnClaimClick()
    {
        if (!m_bClick || !Store.CanSignIn()) return;
        // Held while the gift opens; ShowSignInReward releases it when the animation ends.
        AddInteractableLock();
        Store.SignIn();
        // Read after SignIn, so that it names the day just claimed.
        var day = Store.TotalSignDays.Value;
        foreach (var pair in Store.GetCurCycleSignInReward(day)?.rewards ?? new List<List<int>>())
        {
            if (pair.Count < 2) continue;
            var (_, granted) = Store.AddReward((TaskRewardType)pair[0], pair[1], DataManagerComponent.BagIDType.SignIn, CoinFlowReason.SignIn, PropFlowReason.SignIn);
            // A value of -1 asks for a random item. The id granted is stored by day before the
            // animation starts, because the cell looks it up there to draw the reward.
            if (pair[1] == -1) Store.SetSignInRandomReward(pair[0], granted, day);
        }
        CellOf(day)?.SignInAnim(ShowSignInReward);
    }

    private void ShowSignInReward()
    {
        ReleaseInteractableLock();
        RefreshButtonState();
        FeatureForms.Open(EnumUIForm.UIDailySignRewardForm);
    }

    public void OnVideoClick()
    {
        if (!m_bClick) return;
        if (Store.TotalSignDays.Value == SIGN_DAY_FREE_DOUBLE)
        {
            OnVideoWatchedCallback();
            return;
        }
        var shown = Common.GameUtils.ShowVideoAd(VideoAdId, (ok, _) =>
        {
            // The video can end after the form has gone, and its widgets must not be touched then.
            if (IsDestroyed || IsClosed) return;
            if (ok) OnVideoWatchedCallback();
            m_bClick = true;
        });
        if (!shown) return;
        m_bClick = false;
        // Clicks return after half a second or when the video reports back, whichever is first.
        // The delay ignores the time scale and is killed on close; OnOpen opens the gate again.
        KillTweenOnClose(Tween.DelayedCall(0.5f, () => m_bClick = true, unscaled: true));
    }

    public void OnVideoWatchedCallback()
    {
        DoubleRewards();
        RefreshButtonState();
    }

    /// <summary>Grants the latest day's coins and dice again, once; cosmetics are not doubled.</summary>
    public void DoubleRewards()
    {
        var t = Store.TotalSignDays.Value;
        // Stops a repeated call from granting the day twice.
        if (Store.IsSignInRewardDoubled(t)) return;
        var pairs = Store.GetCurCycleSignInReward(t)?.rewards ?? new List<List<int>>();
        for (var k = 0; k < pairs.Count; k++)
        {
            var pair = pairs[k];
            if (pair.Count < 2 || pair[0] is not ((int)TaskRewardType.Coin or (int)TaskRewardType.Dice)) continue;
            // The store is credited before the flight starts; the flight's callback just fires the
            // change event for coins or dice.
            Store.AddReward((TaskRewardType)pair[0], pair[1], DataManagerComponent.BagIDType.SignIn, CoinFlowReason.SignIn, PropFlowReason.SignIn);
            // The extra flies out of the reward it doubles.
            var start = CellOf(t) switch
            {
                SignInSingleItem small => small.GetRewardImagePosition(),
                SignInMultipleItem large => large.GetRewardImagePosition(k),
                _ => System.Numerics.Vector2.Zero,
            };
            var kind = (TaskRewardType)pair[0];
            UIFlyPropForm.ShowFlyPropAnim(kind, pair[1], start, System.Numerics.Vector2.Zero, true, null,
                _ => FeatureForms.Fire(kind == TaskRewardType.Coin ? CurCoinChangeEvent.Create(-1) : DicePropChangeEvent.Create(-1)), false);
        }
        // Set after the grants and before the cell is redrawn, because the cell reads this mark to
        // show the doubled amount: 50 coins then read as 100.
        Store.SetSignInRewardDoubled();
        CellOf(t)?.InitRewards();
    }

    public void OnCloseClick()
    {
        if (!m_bClick) return;
        PlayCloseAnimation();
        if (m_CloseWithShowMainForm) FeatureForms.ShowHomeHall();
    }
}

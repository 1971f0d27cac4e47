using Pipwhistle.Game.Home.Forms;

namespace Pipwhistle.Game.Home.Popups;

/// <summary>
/// Five stars to rate the game: five lead to the store's review, fewer just close. Opening marks the prompt as
/// seen, so the finish screens do not ask again.
/// </summary>
public sealed partial class UIRateUsForm : HallDialogForm
{
    public int m_StarCount;
    private UIFormCloseCallbackParam? m_CloseCallbackParam;
    private Action? m_closeCallback;

    /// <summary>Whether the game runs inside the development environment, where no store review exists.</summary>
    public static Func<bool> IsEditor { get; set; } = static () => false;

    static UIRateUsForm() => StaticState.Register(() => IsEditor = static () => false);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        for (var i = 0; i < m_StarButtons.Length; i++)
        {
            var star = i;
            m_StarButtons[i].OnClick.AddListener(() => OnStarClick(star));
        }
        m_RateUsButton.OnClick.AddListener(OnRateUsClick);
        m_CloseButton.OnClick.AddListener(OnCloseClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_CloseCallbackParam = userData as UIFormCloseCallbackParam;
        // The callback is read now: the pooled parameter may be reused before this opening ends.
        m_closeCallback = m_CloseCallbackParam?.closeCallback;
        PopupForms.Data?.EnteredRateUs.Set(true, true);
        foreach (var mark in m_StarMarks) mark.SetActive(false);
        m_StarCount = 0;
        m_RateUsButton.Interactable = false;
    }

    public void OnStarClick(int index)
    {
        m_StarCount = index + 1;
        for (var i = 0; i < m_StarMarks.Length; i++) m_StarMarks[i].SetActive(i <= index);
        m_RateUsButton.Interactable = m_StarCount > 0;
    }

    public void OnRateUsClick()
    {
        if (m_StarCount == 5) OpenStoreReview();
        OnCloseClick();
    }

    public void OnCloseClick()
    {
        if (IsClosed || FormAnimator.IsInState(ClosedStateName)) return;
        CloseWithAnimation();
        var callback = m_closeCallback;
        m_closeCallback = null;
        m_CloseCallbackParam = null;
        callback?.Invoke();
    }

    public static void OpenStoreReview()
    {
        if (IsEditor()) return;
        KLGoogleReview.eventResult -= OpenGoogleReviewResult;
        KLGoogleReview.eventResult += OpenGoogleReviewResult;
        KLGoogleReview.OpenGoogleReview();
    }

    public static void OpenGoogleReviewResult(bool shown)
    {
        KLGoogleReview.eventResult -= OpenGoogleReviewResult;
        TAData.TriggerEvent(new TAData.EventOpenStoreReview { success = shown });
        if (!shown) RBJni.GotoRateApp();
    }
}

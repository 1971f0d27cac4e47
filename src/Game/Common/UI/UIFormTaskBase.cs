using Pipwhistle.Framework;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.UI;

namespace Pipwhistle.Game.Common.UI;

/// <summary>One pop-up of the queue: whether it is due, and how it opens its form.</summary>
public abstract class UIFormTaskBase
{
    protected int? m_SerialId;
    protected Action? m_Callback;

    public abstract bool ShouldShow();

    /// <summary>Opens the form; the serial id, or null when nothing opened.</summary>
    public abstract int? Show();

    /// <summary>How often a task waiting for the home screen looks again.</summary>
    public const float HomeWaitSeconds = 0.25f;

    public void ShowWithCallback(Action nextCallback)
    {
        // A home pop-up waits for the home screen: a match, its result or the search for an opponent may still be up.
        if (!UIFormTaskLinks.Current.IsHomeShowing)
        {
            Engine.Motion.Tween.DelayedCall(HomeWaitSeconds, () => ShowWithCallback(nextCallback), unscaled: true);
            return;
        }
        if (ShouldShow())
        {
            m_SerialId = Show();
            var events = FrameworkEntry.GetComponent<EventComponent>();
            if (m_SerialId is not null && events is not null)
            {
                m_Callback = nextCallback;
                events.Subscribe(CloseUIFormCompleteEventArgs.EventId, OnCloseComplete);
                events.Subscribe(OpenUIFormFailureEventArgs.EventId, OnOpenFailure);
                return;
            }
        }
        nextCallback();
    }

    public void OnCloseComplete(object? sender, GameEventArgs e)
    {
        if (e is not CloseUIFormCompleteEventArgs ne || m_SerialId is null || ne.SerialId != m_SerialId) return;
        Done();
    }

    // A form that was accepted and then failed to open counts as closed, or the queue would wait for ever.
    private void OnOpenFailure(object? sender, GameEventArgs e)
    {
        if (e is not OpenUIFormFailureEventArgs ne || m_SerialId is null || ne.SerialId != m_SerialId) return;
        Done();
    }

    private void Done()
    {
        var events = FrameworkEntry.GetComponent<EventComponent>();
        events?.Unsubscribe(CloseUIFormCompleteEventArgs.EventId, OnCloseComplete);
        events?.Unsubscribe(OpenUIFormFailureEventArgs.EventId, OnOpenFailure);
        var callback = m_Callback;
        m_Callback = null;
        callback?.Invoke();
    }

    protected static UIComponent? UI => FrameworkEntry.GetComponent<UIComponent>();

    protected static int? Open(EnumUIForm id, object? userData = null) => UI?.OpenUIForm(id, userData);
}

using Pipwhistle.Engine.UI;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Sound;
using Pipwhistle.Framework.UI;

namespace Pipwhistle.Game.Common.UI;

public abstract partial class UGuiFormEx
{
    /// <summary>One more reason to refuse input; the form is interactable exactly while the count is 0 or less.</summary>
    public void AddInteractableLock()
    {
        m_blockInteractableLockCnt++;
        InternalSetInteractable(m_blockInteractableLockCnt <= 0);
    }

    public void ReleaseInteractableLock()
    {
        m_blockInteractableLockCnt--;
        InternalSetInteractable(m_blockInteractableLockCnt <= 0);
    }

    public void InternalSetInteractable(bool interactable)
    {
        if (m_canvasGroup is null || m_canvasGroup.Interactable == interactable) return;
        m_canvasGroup.Interactable = interactable;
        // A control shown or re-enabled while the form was locked took itself for disabled; the lock's end corrects it.
        // Taking the lock changes no look, so nothing greys for the moment a clip plays.
        if (!interactable) return;
        foreach (var control in GameObject.GetComponentsInChildren<Selectable>()) control.RefreshState();
    }

    /// <summary>Buttons of the game accept a press only while their form is touch-ready.</summary>
    public bool IsTouchReady() => m_canvasGroup is { BlocksRaycasts: true, Interactable: true };

    public int? PlayUISound(EnumUISound id) => PlayUISound((int)id);

    public int? PlayUISound(int id) => FrameworkEntry.GetComponent<SoundComponent>()?.PlayUISound(id);

    public void Subscribe(int id, EventHandler<GameEventArgs> handler)
    {
        m_eventSubscriber ??= EventSubscriber.Create(this);
        m_eventSubscriber.Subscribe(id, handler);
    }

    public void UnSubscribe(int id, EventHandler<GameEventArgs> handler) => m_eventSubscriber?.UnSubscribe(id, handler);

    public void UnSubscribeAll() => m_eventSubscriber?.UnSubscribeAll();

    /// <summary>Closes this form when the form manager still holds it; nothing otherwise.</summary>
    public void Close()
    {
        var ui = FrameworkEntry.GetComponent<UIComponent>();
        if (ui is null || UIForm is null) return;
        if (ui.GetUIForm(UIForm.SerialId) is { } form) ui.CloseUIForm(form);
    }

    public T KillTweenOnClose<T>(T tween) where T : Engine.Motion.Tween
    {
        m_tweensToKillOnClose.Add(tween);
        return tween;
    }

    public Timer CancelTimerOnClose(Timer timer)
    {
        m_timersToCancelOnClose.Add(timer);
        return timer;
    }

    /// <summary>Every button and scroll view under the form tells <see cref="UIInputResponseListener"/> about its input.</summary>
    public void RegisterInputResponseListener()
    {
        foreach (var button in GameObject.GetComponentsInChildren<Button>(includeInactive: true))
            if (button.GameObject.GetComponent<UIInputResponseListener_Click>() is null) button.GameObject.AddComponent<UIInputResponseListener_Click>();
        foreach (var scroll in GameObject.GetComponentsInChildren<ScrollRect>(includeInactive: true))
            if (scroll.GameObject.GetComponent<UIInputResponseListener_Drag>() is null) scroll.GameObject.AddComponent<UIInputResponseListener_Drag>();
    }

    private static readonly object Sounded = new();

    // The form owns the tick of its controls, so that each plays it once whoever else listens to the click.
    private void RegisterClickSounds()
    {
        foreach (var button in GameObject.GetComponentsInChildren<Button>(includeInactive: true)) RegisterClickSound(button);
        foreach (var toggle in GameObject.GetComponentsInChildren<Toggle>(includeInactive: true)) RegisterClickSound(toggle);
    }

    /// <summary>Gives a control made after the form's set-up the click sound; a control that has it already is left as it is.</summary>
    public void RegisterClickSound(Selectable control)
    {
        if (!m_soundedControls.TryAdd(control, Sounded)) return;
        if (control is Button button) button.OnClick.AddListener(m_playClickSound ??= () => PlayUISound(EnumUISound.button_sound));
        else if (control is Toggle toggle) toggle.OnValueChanged.AddListener(m_playToggleSound ??= _ => PlayUISound(EnumUISound.button_sound));
    }

    /// <summary>The visible form with the highest canvas order, other than <paramref name="closedForm"/>; later visits win ties.</summary>
    public static UGuiFormEx? GetFormShownOnTop(UGuiFormEx? closedForm = null)
    {
        var ui = FrameworkEntry.GetComponent<UIComponent>();
        if (ui is null) return null;
        UGuiFormEx? top = null;
        var best = int.MinValue;
        foreach (var group in ui.GetAllUIGroups())
            foreach (var form in group.GetAllUIForms())
            {
                if (form.Logic is not UGuiFormEx ex || ex.IsDestroyed || ex == closedForm || !ex.Visible) continue;
                if (ex.Depth >= best) { best = ex.Depth; top = ex; }
            }
        return top;
    }

    public static void OnFormClosed(UGuiFormEx closedForm)
    {
        var top = GetFormShownOnTop(closedForm);
        var ui = FrameworkEntry.GetComponent<UIComponent>();
        if (top is not null && top != _topForm && !(ui?.IsAnyUIFormLoading ?? false)) top.OnShowOnTop();
        _topForm = top;
    }
}

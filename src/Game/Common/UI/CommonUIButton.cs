using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.UI;

namespace Pipwhistle.Game.Common.UI;

/// <summary>
/// The button of the game's forms: a press plays "Press", the release "Recover"; the click is delivered after the
/// press clip, only while the form accepts touches, and never within 0.2 s of real time of the last click accepted by
/// any such button.
/// </summary>
public class CommonUIButton : Button
{
    public const double ClickGapSeconds = 0.2;
    public const string PressState = "Press";
    public const string RecoverState = "Recover";

    /// <summary>The button at rest, its full size: the state its animator returns to when a form resets it.</summary>
    public const string RestState = "Rest";

    private static double PrevClickTime = double.MinValue;

    static CommonUIButton() => StaticState.Register(() => PrevClickTime = double.MinValue);

    public Clip m_pressAnimClip = DefaultPressClip();
    public Clip m_recoverAnimClip = DefaultRecoverClip();

    private Animator? m_animation;
    private bool m_clicked;
    private bool m_pressed;
    private bool m_pressAnimFinished;
    private Sequence? m_delayCallClick;
    private UGuiFormEx? m_belongForm;
    private bool m_startedOutsideForm;

    /// <summary>A veto on presses; false refuses the press.</summary>
    public Func<PointerEventData, bool>? DelegatePointerDown { get; set; }

    public static Clip DefaultPressClip() => new Clip(PressState, 0.08f).ScaleBy("", (0f, 1f), (0.08f, 0.93f, Ease.OutQuad));

    public static Clip DefaultRecoverClip() => new Clip(RecoverState, 0.15f).ScaleBy("", (0f, 0.93f), (0.15f, 1f, Ease.OutBack));

    /// <summary>
    /// Whether the two clips play on the button's own animator. A button that draws its press itself keeps only their
    /// lengths for its timing, and leaves alone an animator that the object may carry for something else.
    /// </summary>
    protected virtual bool PlaysClips => true;

    protected override void Start()
    {
        base.Start();
        if (PlaysClips)
        {
            m_animation = GameObject.GetOrAddComponent<Animator>();
            var fresh = m_animation.LayerCount == 0;
            if (!m_animation.HasState(RestState)) m_animation.AddState(RestState, new Clip(RestState).ScaleBy("", (0f, 1f)));
            if (!m_animation.HasState(PressState)) m_animation.AddState(PressState, m_pressAnimClip);
            if (!m_animation.HasState(RecoverState)) m_animation.AddState(RecoverState, m_recoverAnimClip);
            // The first state is the layer's default, which a form that opens again resets its animators to and
            // plays on the next tick: a default of Press would leave a button never pressed (a list row that stays
            // shown) shrunk, so Rest comes first.
            if (fresh) m_animation.Play(RestState, -1, 1);
        }
        m_belongForm = GameObject.GetComponentInParent<UGuiFormEx>();
        m_startedOutsideForm = m_belongForm is null;
        // A button made after its form was set up still ticks, once, like those the form found then; one that no form
        // owns ticks by itself.
        if (m_belongForm is not null) m_belongForm.RegisterClickSound(this);
        else OnClick.AddListener(GameUtils.PlayButtonClickSound);
    }

    // A button outside any form (the match table, the exit panel over the launcher) answers to its canvas groups alone.
    private bool FormReady => m_belongForm is null ? m_startedOutsideForm : !m_belongForm.IsDestroyed && m_belongForm.IsTouchReady();

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        // A click already taken that still waits for its press clip acts now: a second press that quick (a fast double
        // tap) would otherwise clear it, and the gap would refuse the second click, leaving the tap with no action.
        // A click whose press was refused (locked form, vetoed, not interactable) has no clip to wait for and never acts.
        if (m_clicked && m_delayCallClick is not null) Fire();
        // Every press starts clean, so an earlier press's timer or a press on a locked form cannot click later.
        m_delayCallClick?.Kill();
        m_delayCallClick = null;
        m_clicked = m_pressed = m_pressAnimFinished = false;
        if (!FormReady || !IsInteractable()) return;
        if (DelegatePointerDown is not null && !DelegatePointerDown(e)) return;
        m_pressed = true;
        if (m_animation?.GetState(PressState) is { } press)
        {
            press.LeavesAtEnd = false;
            press.Next = null;
            m_animation.Play(PressState, -1, 0);
        }
        m_delayCallClick = Tween.Sequence();
        m_delayCallClick.AppendInterval(m_pressAnimClip.Length).AppendCallback(OnPressAnimationFinished);
    }

    public override void OnPointerClick(PointerEventData e)
    {
        if (!FormReady || !IsInteractable()) return;
        var now = World.Current?.RealtimeSinceStartup ?? 0;
        if (now - PrevClickTime < ClickGapSeconds) return;
        m_clicked = true;
        PrevClickTime = now;
        if (m_pressAnimFinished) Fire();
    }

    private void OnPressAnimationFinished()
    {
        m_delayCallClick = null;
        m_pressAnimFinished = true;
        if (m_clicked) Fire();
    }

    private void Fire()
    {
        m_clicked = false;
        m_pressAnimFinished = false;
        OnClick.Invoke();
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        Recover();
    }

    public override void OnPointerExit(PointerEventData e)
    {
        base.OnPointerExit(e);
        Recover();
    }

    private void Recover()
    {
        if (!FormReady || !IsInteractable() || !m_pressed) return;
        m_pressed = false;
        if (m_animation is null) return;
        if (m_animation.IsInState(PressState) && m_animation.GetCurrentStateNormalizedTime() < 1)
        {
            var press = m_animation.GetState(PressState)!;
            press.LeavesAtEnd = true;
            press.Next = RecoverState;
        }
        else
        {
            m_animation.Play(RecoverState, -1, 0);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (m_animation is null || m_animation.IsDestroyed) return;
        m_animation.Play(RecoverState, -1, 1);
        m_animation.Evaluate();
    }
}

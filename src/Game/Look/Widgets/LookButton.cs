using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Common.UI;
using SkiaSharp;

namespace Pipwhistle.Game.Look;

/// <summary>
/// A themed button: it brightens under the mouse, and sinks onto its lip with a small squeeze while pressed,
/// easing towards each state rather than snapping. Its content sinks through the button's <see cref="UIButtonListener"/>, the one
/// mechanism the screens also reset. Its clicks follow the form button's rules; the tick comes from the form.
/// </summary>
public sealed class LookButton : CommonUIButton
{
    private const float EaseSpeed = 18;
    private const float PressedScale = 0.96f;
    private const float HoverLift = 0.14f;
    private const float BusyDeepen = 0.4f;

    private readonly SKColor[] gradient = new SKColor[2];
    private Tone tone = Tone.Go;
    private RoundedBox? face;
    private RectTransform? content;
    private UIButtonListener? listener;
    private float sink, glow, scale = 1;
    private bool busy;

    /// <summary>How far the face has sunk onto its lip, 0 to 1.</summary>
    public float Sink => sink;

    /// <summary>How much brighter than at rest the face is drawn, 0 to 1.</summary>
    public float Glow => glow;

    public Tone Tone => tone;

    /// <summary>Moves the content down onto the lip while pressed; a screen may hold it down, as the roll bar does while the button is off.</summary>
    public UIButtonListener Listener => listener ?? throw new InvalidOperationException("The button is not bound.");

    /// <summary>Off for a moment while something runs, such as dice in the air: the face keeps its colour, a shade deeper, instead of greying.</summary>
    public bool Busy
    {
        get => busy;
        set
        {
            if (busy == value) return;
            busy = value;
            Paint();
        }
    }

    internal void Bind(Tone buttonTone, RoundedBox buttonFace, RectTransform buttonContent)
    {
        tone = buttonTone;
        face = buttonFace;
        content = buttonContent;
        listener = GameObject.AddComponent<UIButtonListener>();
        Paint();
    }

    // The face eases itself onto its lip; the clips' lengths still time the click, long enough to see the face sink.
    private const float PressSeconds = 0.05f;

    public LookButton()
    {
        m_pressAnimClip = new Clip(PressState, PressSeconds);
        m_recoverAnimClip = new Clip(RecoverState, PressSeconds);
    }

    protected override bool PlaysClips => false;

    protected override void Update()
    {
        var pressed = State == SelectionState.Pressed;
        // The face goes down with the content, also while a screen holds the content down.
        var wantSink = listener is { Pressed: true } ? 1f : 0f;
        var wantGlow = State is SelectionState.Highlighted or SelectionState.Pressed ? 1f : 0f;
        var wantScale = pressed ? PressedScale : 1f;
        if (sink == wantSink && glow == wantGlow && scale == wantScale) return;
        var k = MathF.Min(1, Time.unscaledDeltaTime * EaseSpeed);
        sink = Approach(sink, wantSink, k);
        glow = Approach(glow, wantGlow, k);
        scale = Approach(scale, wantScale, k);
        Paint();
    }

    private static float Approach(float value, float target, float k)
    {
        var next = value + (target - value) * k;
        return MathF.Abs(next - target) < 0.004f ? target : next;
    }

    private void Paint()
    {
        if (face is null || content is null) return;
        var disabled = State == SelectionState.Disabled;
        var greyed = disabled && !busy;
        var lift = glow * HoverLift;
        gradient[0] = Shade(tone.Top, lift, greyed);
        gradient[1] = Shade(tone.Bottom, lift, greyed);
        if (disabled && busy)
        {
            gradient[0] = Tone.Lerp(gradient[0], tone.Lip, BusyDeepen);
            gradient[1] = Tone.Lerp(gradient[1], tone.Lip, BusyDeepen);
        }
        face.SetGradient(BoxFill.Vertical, gradient);
        face.LipColor = greyed ? Grey(tone.Lip) : tone.Lip;
        face.Sink = sink;
        // The content drops by the lip's height; a lip set after binding (the close cross) is taken while the content rests.
        if (listener is { Pressed: false }) listener.dtY = face.LipHeight;
        Transform.LocalScale = new Vector2(scale, scale);
    }

    private static SKColor Shade(SKColor c, float lift, bool disabled)
    {
        if (disabled) return Grey(c);
        return Tone.Lerp(c, SKColors.White, lift);
    }

    private static SKColor Grey(SKColor c)
    {
        var y = (byte)(c.Red * 0.3f + c.Green * 0.59f + c.Blue * 0.11f);
        return Tone.Lerp(c, new SKColor(y, y, y), 0.8f);
    }

    // A button shown again repaints at once: its state may have changed while it was hidden and heard nothing.
    protected override void OnEnable()
    {
        StateChanged += OnStateChanged;
        base.OnEnable();
        FollowState(State);
        Paint();
    }

    // Like the form button's clips, a button hidden mid-press is at rest at once: shown again, it does not rise from its lip.
    protected override void OnDisable()
    {
        StateChanged -= OnStateChanged;
        base.OnDisable();
        sink = glow = 0;
        scale = 1;
        Paint();
    }

    // Pressed sinks, at rest rises; off leaves the content where its screen put it.
    private void FollowState(SelectionState state)
    {
        if (state == SelectionState.Pressed) listener?.UpdateChildrenPos(false);
        else if (state != SelectionState.Disabled) listener?.UpdateChildrenPos(true);
    }

    private void OnStateChanged(SelectionState state)
    {
        FollowState(state);
        if (state == SelectionState.Disabled || glow == 0) Paint();
    }
}

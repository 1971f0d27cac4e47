using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Common.UI;
using SkiaSharp;

namespace Pipwhistle.Game.Look;

/// <summary>An on/off switch: a green track with the knob on the right when on, a brown one with it left when off.</summary>
public sealed class LookSwitch : Toggle
{
    private static readonly SKColor OffTop = new(0xC9, 0xB5, 0x97), OffBottom = new(0xA8, 0x92, 0x72);
    private readonly SKColor[] gradient = new SKColor[2];
    private RoundedBox? track;
    private RectTransform? knob;
    private float position = -1;

    internal void Bind(RoundedBox switchTrack, RectTransform switchKnob)
    {
        track = switchTrack;
        knob = switchKnob;
        Paint(IsOn ? 1 : 0);
    }

    // Only a tap slides the knob; a state set by the code (a form showing the stored setting as it opens) is shown at once.
    private bool tapped;

    // A switch made after its form was set up ticks too; the form plays the tick on every change, or the switch itself
    // where no form owns it.
    protected override void Start()
    {
        base.Start();
        if (GameObject.GetComponentInParent<UGuiFormEx>() is { } form) form.RegisterClickSound(this);
        else OnValueChanged.AddListener(Common.GameUtils.PlayToggleClickSound);
    }

    public override void OnPointerClick(PointerEventData e)
    {
        var was = IsOn;
        base.OnPointerClick(e);
        tapped |= IsOn != was;
    }

    // A slide cut short by the form closing is not carried into a state the code sets when it opens again.
    protected override void OnDisable()
    {
        tapped = false;
        base.OnDisable();
    }

    protected override void Update()
    {
        var target = IsOn ? 1f : 0f;
        if (position == target)
        {
            tapped = false;
            return;
        }
        if (!tapped)
        {
            Paint(target);
            return;
        }
        var next = position + (target - position) * MathF.Min(1, Time.unscaledDeltaTime * 16);
        Paint(MathF.Abs(next - target) < 0.01f ? target : next);
    }

    private void Paint(float at)
    {
        position = at;
        if (track is null || knob is null) return;
        gradient[0] = Tone.Lerp(OffTop, Tone.Go.Top, at);
        gradient[1] = Tone.Lerp(OffBottom, Tone.Go.Bottom, at);
        track.SetGradient(BoxFill.Vertical, gradient);
        knob.AnchorMin = knob.AnchorMax = new Vector2(0.28f + 0.44f * at, 0.5f);
    }
}

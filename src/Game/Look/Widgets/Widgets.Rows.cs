/*
 * Builds the settings switch row and the toast pill, and runs the toast's timing. Both builders
 * hand back the root object and pass the component that the caller drives through an out
 * parameter. A toast appears when ToastView.Show is called, which needs the CanvasGroup that Toast
 * puts on the same object.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.Text;
using Pipwhistle.Engine.UI;
using SkiaSharp;

namespace Pipwhistle.Game.Look;

public static partial class Widgets
{
    /// <summary>A settings row: an icon, the term, and a switch at the right.</summary>
    public static GameObject SwitchRow(string icon, string key, out LookSwitch toggle, bool isOn = true)
    {
        var knobSize = 40f;
        var switchObject = new GameObject("Switch").Size(96, 52);
        var track = switchObject.AddComponent<RoundedBox>();
        track.Radii = 26;
        track.SetRaised(new SKColor(0, 0, 0, 50), 4, SKColors.Transparent);
        var knob = new GameObject("Knob", switchObject);
        // The track's raised edge takes up its lowest 4, so the knob sits 2 above the centre to
        // look centred on the face.
        Place(knob, new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(knobSize, knobSize));
        var k = knob.AddComponent<RoundedBox>();
        k.Color = Palette.White;
        k.Radii = knobSize / 2;
        k.ShadowColor = new SKColor(0, 0, 0, 60);
        k.ShadowOffset = 2;
        k.ShadowBlur = 3;
        k.RaycastTarget = false;
        toggle = switchObject.AddComponent<LookSwitch>();
        // The starting state is set silently, so that building a row does not count as the player
        // flipping the switch.
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.Bind(track, knob.Transform);

        var row = Row(Space.M, Picture(icon, 56), Label(key, TypeSize.Body, TextAnchor.MiddleLeft).Flex(), switchObject)
            .Padded(new Padding(Space.M, Space.M, Space.S, Space.S));
        var well = Well(row);
        well.Name = key + "Row";
        // The inner row already has its own padding; the well's would be added to it inside the
        // fixed height of 88.
        well.GetComponent<StackLayout>()!.Padding = default;
        return well.Height(88);
    }

    /// <summary>A short message on a dark pill that pops in, waits and fades (see <see cref="ToastView"/>).</summary>
    public static GameObject Toast(string key, out ToastView toast)
    {
        var pill = Pill(Picture(Icon.Info, 40), Label(key, Tone.Sky, TypeSize.Body));
        pill.Name = "Toast";
        pill.GetComponent<HorizontalLayoutGroup>()!.Padding = new Padding(Space.M, Space.L, Space.S, Space.S);
        pill.AddComponent<CanvasGroup>();
        toast = pill.AddComponent<ToastView>();
        return pill;
    }
}

/// <summary>Shows a toast for a few seconds: it pops in and fades away by itself.</summary>
public sealed class ToastView : Component
{
    public const float ShowSeconds = 2.2f;

    public void Show()
    {
        GameObject.SetActive(true);
        var group = GameObject.GetComponent<CanvasGroup>()!;
        // Both tweens below are targeted at this component, so one call stops them. Otherwise, for
        // a toast shown again after 2 seconds, the old sequence would start fading it 0.2 seconds
        // later.
        Tween.Kill(this);
        // The previous run may have left the pill transparent or in mid-punch, so both values are
        // put back before animating.
        group.Alpha = 1;
        Transform.LocalScale = Vector2.One;
        Transform.PunchScale(0.15f, 0.3f).SetTarget(this);
        // The toast is fully visible for 2.2 seconds, fades for 0.3 and then deactivates its
        // object, about 2.5 seconds after the call.
        Tween.Sequence().AppendInterval(ShowSeconds).Append(group.Fade(0, 0.3f))
            .AppendCallback(() => GameObject.SetActive(false)).SetTarget(this);
    }
}

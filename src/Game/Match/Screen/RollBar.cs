using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.PlayerData;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;
using static Pipwhistle.Game.Match.Screen.UIGameForm;

namespace Pipwhistle.Game.Match.Screen;

/// <summary>
/// The foot of a table: the roll button with its faces (a pip per included roll, then what the next extra roll costs),
/// the play button beside it and the prop dice counter. The match and the festival level both stand on it.
/// </summary>
public sealed class RollBar
{
    private const float FaceChangeDelay = 0.8f;
    private static readonly SKColor PipOn = SKColors.White, PipUsed = new(0x1E, 0x70, 0x29);

    private Tween? faceChange;

    public const string EnterState = "anniu_ru";

    public LookButton Roll { get; private init; } = null!;

    /// <summary>The roll button's own motion: its entrance as it comes up for a turn.</summary>
    public Animator RollController { get; private init; } = null!;
    public LookButton Play { get; private init; } = null!;
    public CounterView PropCount { get; private init; } = null!;
    public GameObject PropCounter { get; private init; } = null!;

    /// <summary>The prop die's picture on the counter, where prop dice won at the table land.</summary>
    public GameObject PropImage { get; private init; } = null!;
    public GameObject PipsNode { get; private init; } = null!;
    public GameObject ExtraNode { get; private init; } = null!;
    public GameObject FreeFace { get; private init; } = null!;
    public GameObject PropFace { get; private init; } = null!;
    public GameObject VideoFace { get; private init; } = null!;
    public GameObject Light { get; private init; } = null!;
    public RoundedBox[] Pips { get; private init; } = Array.Empty<RoundedBox>();

    /// <summary>Runs through the pips while the dice are in the air.</summary>
    public BusyWave PipWave { get; private init; } = null!;

    /// <summary>The plum disc behind a fourth pip, on the festival's bar only.</summary>
    public GameObject? ExtraPipBack { get; private init; }

    /// <summary>What the face offers the next roll to be paid with.</summary>
    public RollState State { get; private set; } = RollState.Normal;

    /// <summary>Builds the bar on <paramref name="screen"/>; <paramref name="extraPip"/> adds room for a fourth included roll.</summary>
    public static RollBar Build(GameObject screen, Action onAddProp, bool extraPip)
    {
        var roll = ToneButton(Tone.Go, "match_roll", out var rollButton, textSize: TypeSize.Title);
        Place(roll, screen, 0, RollTop, 734, RollHeight).Name = "Roll";
        var content = roll.Transform.Find("Content")!;
        content.GetChild(0).Stretch(Space.XL, 2, extraPip ? 240 : 200, 0);
        var pipsNode = new GameObject("Pips", content.GameObject);
        SetRect(pipsNode.Transform, new Vector2(1, 0.5f), new Vector2(extraPip ? -10 : -30, 0),
            extraPip ? new Vector2(210, 52) : new Vector2(150, 46), new Vector2(1, 0.5f));
        GameObject? extraBack = null;
        if (extraPip)
        {
            extraBack = new GameObject("ExtraPipBack", pipsNode);
            SetRect(extraBack.Transform, new Vector2(0, 0.5f), new Vector2(152, 0), new Vector2(52, 52), new Vector2(0, 0.5f));
            var back = extraBack.AddComponent<RoundedBox>();
            back.SetGradient(Tone.Plum.Top, Tone.Plum.Bottom);
            back.Radii = 26;
            back.RaycastTarget = false;
        }
        var pips = new RoundedBox[GameConst.maxPlayDice + (extraPip ? 1 : 0)];
        for (var i = 0; i < pips.Length; i++)
        {
            var pip = new GameObject("Pip" + i, pipsNode);
            SetRect(pip.Transform, new Vector2(0, 0.5f), new Vector2(i * 52 + (extraPip ? 5 : 0), 0), new Vector2(42, 42), new Vector2(0, 0.5f));
            pips[i] = pip.AddComponent<RoundedBox>();
            pips[i].Radii = 21;
            pips[i].RaycastTarget = false;
        }
        var wave = pipsNode.AddComponent<BusyWave>();
        wave.Bind(pips.Select(p => p.Transform).ToArray());
        var extra = new GameObject("Extra", content.GameObject);
        SetRect(extra.Transform, new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(150, 64), new Vector2(1, 0.5f));
        var glow = new GameObject("Light", roll);
        glow.Transform.Stretch(-8, -8, -8, -8);
        var light = glow.AddComponent<RoundedBox>();
        light.Color = SKColors.Transparent;
        light.Radii = Radius.Button + 8;
        light.StrokeWidth = 6;
        light.StrokeColor = Tone.Gold.Top;
        light.RaycastTarget = false;
        // The ring pulses as a whole; the box's own fill stays clear.
        glow.AddComponent<CanvasGroup>();

        var play = ToneButton(Tone.Gold, "match_score_box", out var playButton, textSize: TypeSize.Title);
        Place(play, screen, 240, RollTop, 236, RollHeight).Name = "Play";
        var counter = CurrencyCounter(Icon.PropDie, 0, out var propCount, onAddProp, 200);
        Place(counter, screen, -245, 1270, 200, 56).Name = "PropDice";

        var controller = roll.AddComponent<Animator>();
        // Each state leaves at its end, so the button's punches and presses are its own again.
        controller.AddState(EnterState, new Clip(EnterState, 0.3f).Scale("", (0, 0.9f), (0.3f, 1, Ease.OutBack)), leavesAtEnd: true);
        controller.Enabled = false;

        return new RollBar
        {
            RollController = controller,
            Roll = rollButton,
            Play = playButton,
            PropCount = propCount,
            PropCounter = counter,
            PropImage = counter.Transform.Children.First(c => c.GameObject.Name == Icon.PropDie).GameObject,
            PipsNode = pipsNode,
            ExtraPipBack = extraBack,
            Pips = pips,
            PipWave = wave,
            ExtraNode = extra,
            Light = glow,
            FreeFace = ExtraFace(extra, Icon.Gift, "match_free"),
            PropFace = ExtraFace(extra, Icon.PropDie, "match_one"),
            VideoFace = ExtraFace(extra, Icon.Video, "match_watch"),
        };
    }

    private static GameObject ExtraFace(GameObject parent, string icon, string key)
    {
        var face = new GameObject(icon, parent);
        face.Transform.Stretch();
        var picture = Picture(icon, 52);
        picture.Transform.SetParent(face.Transform, false);
        SetRect(picture.Transform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(52, 52), new Vector2(0, 0.5f));
        var label = Label(key, Tone.Go, TypeSize.Min);
        label.Transform.SetParent(face.Transform, false);
        label.Transform.Stretch(58, 0, 0, 0);
        return face;
    }

    /// <summary>What the next extra roll would be paid with: the free one only on the first paid roll, then a prop die, then a video.</summary>
    public static RollState NextPaid(DataManagerComponent? data, bool firstPaid) =>
        firstPaid && data is not null && data.FreePropDice.Value >= 1 ? RollState.Free
        : data is not null && data.PropDice.Value >= 1 ? RollState.Prop : RollState.Video;

    /// <summary>Turns the face to the cost of the next roll after a short pause, under <paramref name="owner"/>'s tweens.</summary>
    public void ChangeFaceLater(object owner, Action change)
    {
        faceChange?.Kill();
        faceChange = Tween.DelayedCall(FaceChangeDelay, change).SetTarget(owner);
    }

    /// <summary>Shows what the next roll costs; a new offer starts the button's glow.</summary>
    public void ShowCost(RollState kind)
    {
        PipsNode.SetActive(false);
        ExtraNode.SetActive(true);
        FreeFace.SetActive(kind == RollState.Free);
        PropFace.SetActive(kind == RollState.Prop);
        VideoFace.SetActive(kind == RollState.Video);
        if (kind == State) return;
        State = kind;
        Light.SetActive(true);
        var ring = Light.GetComponent<CanvasGroup>()!;
        ring.Alpha = 0;
        Tween.Kill(ring);
        Tween.Sequence().SetTarget(ring)
            .Append(ring.Fade(1, 0.15f)).Append(ring.Fade(0.2f, 0.5f)).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>A prop die came in while the face shows a cost: it now offers the prop die.</summary>
    public void OfferProp()
    {
        PropFace.SetActive(true);
        VideoFace.SetActive(false);
        FreeFace.SetActive(false);
    }

    /// <summary>Switches the roll button; <paramref name="rolling"/> marks the pause while dice tumble, which looks busy rather than off.</summary>
    public void SetInteractable(bool on, bool rolling = false)
    {
        Roll.Busy = !on && rolling;
        PipWave.Running = Roll.Busy;
        if (Roll.Interactable == on) return;
        Roll.Interactable = on;
        // An off button sits pressed, so its pips and faces stand where a press would put them.
        Roll.Listener.UpdateChildrenPos(on);
        if (on) Roll.Transform.PunchScale(0.06f, 0.25f, 3);
    }

    public void UsePip(int k)
    {
        Pips[k].Color = PipUsed;
        var t = Pips[k].Transform;
        t.LocalScale = new Vector2(1.4f);
        t.Scale(1f, 0.25f).SetEase(Ease.OutBack);
    }

    /// <summary>Back to the pips, all lit, with no glow and no face change pending.</summary>
    public void ResetFace(bool rollModel)
    {
        foreach (var pip in Pips) pip.Color = PipOn;
        if (rollModel) SetWidth(confirm: false);
        PipsNode.SetActive(true);
        ExtraNode.SetActive(false);
        State = RollState.Normal;
        faceChange?.Kill();
        Tween.Kill(Light.GetComponent<CanvasGroup>()!);
        Light.SetActive(false);
    }

    /// <summary>Forgets the offer without touching the face, for a new game on the same screen.</summary>
    public void ForgetState() => State = RollState.Normal;

    /// <summary>In roll mode the first roll narrows the button to make room for the play button.</summary>
    public void SetWidth(bool confirm)
    {
        var t = Roll.Transform;
        t.SizeDelta = t.SizeDelta with { X = confirm ? 468 : 734 };
        t.AnchoredPosition = t.AnchoredPosition with { X = confirm ? -135 : 0 };
    }

    public void Show()
    {
        Roll.GameObject.SetActive(true);
        Roll.Transform.AnchoredPosition = Roll.Transform.AnchoredPosition with { Y = -RollTop - RollHeight / 2 };
        SetInteractable(true);
        RollController.Enabled = true;
        RollController.Play(EnterState, 0, 0);
    }

    /// <summary>Stops the button's motion where it would end, so a pause never leaves it half grown.</summary>
    public void DisableController()
    {
        if (RollController.IsInState(EnterState)) RollController.Play(EnterState, 0, 1);
        RollController.Enabled = false;
    }
}

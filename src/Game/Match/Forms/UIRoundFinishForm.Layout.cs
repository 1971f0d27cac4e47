/*
 * Builds the round's finish dialog: two player columns, a reward, three buttons, a crown and two
 * ray bursts. BuildLayout keeps references to the parts that change from round to round, some of
 * them found inside ready-made widgets by object name or text key, then wires the buttons. Last,
 * FormAnimator_Build registers the open and closed states, and events in the open clip call the
 * methods that bring in the rays and the crown.
 */
using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.Particles;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Match.Forms;

public sealed partial class UIRoundFinishForm
{
    public TermLabel TitleText = null!;
    public GameObject FrameNode = null!, RewardNode = null!, Crown = null!, Particle1 = null!, Particle2 = null!;
    public RolePlate SelfInfo = null!, OtherInfo = null!;
    public TextLabel SelfRoundScore = null!, SelfTotalcore = null!, OtherRoundScore = null!, OtherTotalcore = null!, RewardText = null!;
    public LookButton NextButton = null!, VideoButton = null!, ReplayButton = null!;

    /// <summary>
    /// FormAnimator_Build registers this form's own open and closed clips, as the open one carries
    /// extra events.
    /// </summary>
    protected override bool UseDialogClips => false;

    protected override void BuildLayout()
    {
        Particle1 = Rays("Particle1", new SKColor(0xFF, 0xD8, 0x4D, 120), new Vector2(0, 300));
        Particle2 = Rays("Particle2", new SKColor(0xFF, 0xFF, 0xFF, 90), new Vector2(0, 300));
        var self = Side("Self", Tone.Sky, out SelfInfo, out SelfRoundScore, out SelfTotalcore);
        var other = Side("Other", Tone.Coral, out OtherInfo, out OtherRoundScore, out OtherTotalcore);
        FrameNode = Row(Space.L, self, other).Named("FrameNode").Height(420);
        var reward = RewardSlot(Icon.PropDie, 1);
        // Found by the object name "Amount", also while inactive; First throws if the reward slot
        // has no such label.
        RewardText = reward.GetComponentsInChildren<TextLabel>(includeInactive: true).First(t => t.GameObject.Name == "Amount");
        RewardNode = Stack(reward).Named("RewardNode").Height(100);
        var buttons = new GameObject("Buttons").Height(110);
        Button(buttons, ToneButton(Tone.Go, "next_match", out NextButton), 0);
        // This button and the next share x = 162, so one would cover the other if both showed.
        // Being 300 wide they span 12 to 312, while NextButton at 0 reaches 150 and has to move
        // aside for either.
        Button(buttons, ToneButton(Tone.Gold, "revive_button", out ReplayButton, Icon.Video), 162);
        Button(buttons, ToneButton(Tone.Gold, "double_reward", out VideoButton, Icon.Video), 162);
        var dialog = Dialog("round_win", null, Tone.Gold, FrameNode, RewardNode, buttons).Named("Dialog");
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();
        var panel = dialog.Transform.Find("Panel")!;
        // Looked up by its key, so the text here and the title passed to Dialog above must stay
        // the same.
        TitleText = panel.GameObject.GetComponentsInChildren<TermLabel>().First(l => l.Key == "round_win");
        foreach (var p in new[] { Particle1, Particle2 }) p.Transform.SetParent(panel, false);
        Crown = Picture(Icon.Crown, 90).Named("Crown");
        Place(Crown, new Vector2(0.5f, 0.5f), new Vector2(-290, 44), new Vector2(90, 90));
        // A child of the frame, so its offset of -290 counts from the frame's centre and puts it
        // towards the left, on the Self side.
        Crown.Transform.SetParent(FrameNode.Transform, false);

        NextButton.OnClick.AddListener(OnNextClick);
        VideoButton.OnClick.AddListener(OnVideoClick);
        ReplayButton.OnClick.AddListener(OnReplayClick);

        FormAnimator_Build();
    }

    private void FormAnimator_Build()
    {
        var animator = GameObject.GetOrAddComponent<Animator>();
        // Each event carries its own time, so the order of the calls does not matter: first rays
        // at 0.35 s, crown at 0.45 s, second rays at 0.5 s.
        animator.AddState(OpenStateName, LookClips.DialogOpen(OpenStateName, Common.UI.FormClips.OpenEndEvent, PanelPath)
            .Event(0.35f, nameof(ShowParticle_1)).Event(0.5f, nameof(ShowParticle_2)).Event(0.45f, nameof(ShowCrown)));
        animator.AddState(ClosedStateName, LookClips.DialogClose(ClosedStateName, null, PanelPath), leavesAtEnd: true);
        animator.On(nameof(ShowParticle_1), ShowParticle_1);
        animator.On(nameof(ShowParticle_2), ShowParticle_2);
        animator.On(nameof(ShowCrown), ShowCrown);
    }

    private static GameObject Rays(string name, SKColor color, Vector2 at)
    {
        var go = new GameObject(name);
        // Anchored to the middle of the parent's top edge; a height of 300 becomes 300 - 560 =
        // -260, that is 260 below that edge.
        Place(go, new Vector2(0.5f, 1), at - new Vector2(0, 560), new Vector2(560, 560));
        var rays = go.AddComponent<RayBurst>();
        rays.Color = color;
        // The rays lie within the panel and must not catch clicks meant for the buttons.
        rays.RaycastTarget = false;
        return go;
    }

    private static void Button(GameObject parent, GameObject button, float x)
    {
        Place(button, new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(300, Measure.ButtonHeight));
        button.Transform.SetParent(parent.Transform, false);
    }

    private static GameObject Side(string name, Tone tone, out RolePlate plate, out TextLabel round, out TextLabel total)
    {
        var go = RolePlate.Create(name + "Info", tone, out plate, 150);
        // The round score is the plate's own "Score" label, searched among inactive objects too
        // because a plate can hide its score. The total is a separate value below it.
        round = go.GetComponentsInChildren<TextLabel>(includeInactive: true).First(t => t.GameObject.Name == "Score");
        var value = Value("0", TypeSize.Title, Palette.Ink).Named("Total").Height(56);
        total = value.GetComponent<TextLabel>()!;
        return Column(Space.S, false, go, Label("round_total", TypeSize.Body).Height(36), value).Named(name).Width(250);
    }
}

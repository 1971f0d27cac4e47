/*
 * Builds the result screen and its animations. BuildLayout creates the card, the player's plate,
 * the rewards, the progress blocks and the buttons, keeps them in fields for the form's other
 * methods, and connects the clicks. It then registers two opening states and the win and fail
 * flourishes. The clips find their targets by path, so node names such as Panel, ContentRoot,
 * Crown and Rays must change together with the clips. During the opening clip, OnOpenEvent comes
 * at the reveal and OnEndOpenEvent at the end.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.Particles;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Match.Forms;

public sealed partial class UIFinishForm
{
    /// <summary>
    /// The reveal steps run up to 0.45 s past RevealAt, so the last ends at 0.8 s. OpenSeconds has
    /// to stay beyond that, or the end event would come before the rewards have settled.
    /// </summary>
    public const float RevealAt = 0.35f, OpenSeconds = 0.95f;
    private static readonly Vector2 PanelSize = new(660, 960);

    /// <summary>How much nearer the buttons come to the rewards when no progress block shows between them.</summary>
    public const float NoBlockLift = 140;

    // From the centre of a streak block to its timer's centre: below the stages of either block.
    private const float TimerBelowBlock = 110;

    public TermLabel TitleText = null!, NewGameBtnLabel = null!;
    public GameObject TutorialNote = null!;
    public GameObject CrownImage = null!, BadgeIcon = null!, BtnRoot = null!, RewardRoot = null!, RewardStar = null!, RewardProp = null!;
    public GameObject Day7TaskRedDot = null!, StarBoxNode = null!, ContentRoot = null!, Panel = null!;
    public GameObject ExpWinStreakNode = null!, FlagWinStreakNode = null!;
    public Features.WinStreak.ExpStageItem ExpStageItem = null!;
    public Features.WinStreak.FlagStageItem FlagStageItem = null!;
    public LookButton Day7TaskRoot = null!, NewGameBtn = null!, DoubleBtn = null!, HomeBtn = null!, StarBtn = null!;
    public TextLabel RewardPropCnt = null!, RewardStatCnt = null!;
    public ProgressBarView BoxProgress = null!;
    public RolePlate PlayerInfo = null!;
    public Animator m_Animator = null!;

    protected override void BuildLayout()
    {
        var root = GameObject;
        root.AddComponent<Image>().Color = Palette.Dim;
        // Its pieces sit at fixed places, so the panel is a plain card face without a layout.
        var panel = Panel = new GameObject("Panel", root);
        Place(panel, new Vector2(0.5f, 0.5f), new Vector2(0, -10), PanelSize);
        var box = panel.AddComponent<RoundedBox>();
        box.Color = Palette.Card;
        box.SetRaised(Palette.CardEdge, Measure.Lip, new SKColor(0, 0, 0, 110));
        box.Radii = Radius.Dialog;
        box.ShadowBlur = 24;
        box.ShadowOffset = 10;

        var rays = new GameObject("Rays", panel);
        Place(rays, new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(520, 520));
        rays.AddComponent<RayBurst>().Color = new SKColor(0xFF, 0xD8, 0x4D, 110);
        // Starts invisible; the win flourish fades the rays in through this group.
        rays.AddComponent<CanvasGroup>().Alpha = 0;

        var ribbon = Ribbon("result_win", Tone.Gold, PanelSize.X + 60).Named("Title");
        // At 720 wide the ribbon sticks out 30 on each side of the 660 panel.
        Place(ribbon, new Vector2(0.5f, 1), new Vector2(0, 10), new Vector2(PanelSize.X + 60, 104));
        ribbon.Transform.SetParent(panel.Transform, false);
        TitleText = ribbon.GetComponentInChildren<TermLabel>()!;

        ContentRoot = new GameObject("ContentRoot", panel);
        // Stretched over the panel, so offsets from its top centre are the same as offsets from
        // the panel's.
        ContentRoot.Transform.Stretch();
        var plate = RolePlate.Create("PlayerInfo", Tone.Sky, out PlayerInfo, 200);
        Place(plate, new Vector2(0.5f, 1), new Vector2(0, -290), new Vector2(300, 330));
        plate.Transform.SetParent(ContentRoot.Transform, false);
        CrownImage = At(Picture(Icon.Crown, 110).Named("Crown"), ContentRoot, new Vector2(0, -112));
        BadgeIcon = At(Picture(Icon.Medal, 100).Named("Badge"), ContentRoot, new Vector2(120, -150));
        TutorialNote = At(Label("guide_finish_desc", TypeSize.Body).Named("TutorialNote").Width(520).Height(80), ContentRoot, new Vector2(0, -410));

        RewardRoot = new GameObject("RewardRoot", ContentRoot);
        Place(RewardRoot, new Vector2(0.5f, 1), new Vector2(0, -530), new Vector2(560, 100));
        RewardStar = Reward(Icon.Star, "RewardStar", out RewardStatCnt);
        RewardProp = Reward(Icon.PropDie, "RewardProp", out RewardPropCnt);
        // The centres are 240 apart and each slot is 210 wide, which leaves a gap of 30 between
        // them.
        Place(RewardStar, new Vector2(0.5f, 0.5f), new Vector2(-120, 0), new Vector2(210, 96));
        Place(RewardProp, new Vector2(0.5f, 0.5f), new Vector2(120, 0), new Vector2(210, 96));
        RewardStar.Transform.SetParent(RewardRoot.Transform, false);
        RewardProp.Transform.SetParent(RewardRoot.Transform, false);

        StarBoxNode = StarBox();
        // The star box and both streak blocks share the spot 660 below the top, so two shown
        // together would overlap.
        Place(StarBoxNode, new Vector2(0.5f, 1), new Vector2(0, -660), new Vector2(560, 96));
        StarBoxNode.Transform.SetParent(ContentRoot.Transform, false);
        // Without saved data every stage shows 0 experience.
        ExpWinStreakNode = Features.WinStreak.ExpStageItem.Build(s => MatchForms.Data?.GetExpByStage(s) ?? 0, out ExpStageItem).Named("ExpWinStreakNode");
        FlagWinStreakNode = Features.WinStreak.FlagStageItem.Build(out FlagStageItem).Named("FlagWinStreakNode");
        foreach (var block in new[] { ExpWinStreakNode, FlagWinStreakNode })
        {
            // Each block keeps the size its own builder gave it; only its place is set here.
            Place(block, new Vector2(0.5f, 1), new Vector2(0, -660), block.Transform.SizeDelta);
            block.Transform.SetParent(ContentRoot.Transform, false);
        }
        WinStreakTimer = StreakTimer(ExpWinStreakNode);
        FlagWinStreakTimer = StreakTimer(FlagWinStreakNode);

        BtnRoot = new GameObject("BtnRoot", panel);
        Place(BtnRoot, new Vector2(0.5f, 0), new Vector2(0, 92), new Vector2(620, 100));
        var next = ToneButton(Tone.Go, "next_match", out NewGameBtn);
        NewGameBtnLabel = next.GetComponentInChildren<TermLabel>()!;
        // As built, Continue spans -319 to -11 and the video button 21 to 309, a gap of 32 around
        // the middle.
        Place(next, new Vector2(0.5f, 0.5f), new Vector2(-165, 0), new Vector2(308, Measure.ButtonHeight));
        next.Transform.SetParent(BtnRoot.Transform, false);
        var doubleGo = ToneButton(Tone.Gold, "double_reward", out DoubleBtn, Icon.Video);
        DoubleBtnLabel = doubleGo.GetComponentInChildren<TermLabel>()!;
        Place(doubleGo, new Vector2(0.5f, 0.5f), new Vector2(165, 0), new Vector2(288, Measure.ButtonHeight));
        doubleGo.Transform.SetParent(BtnRoot.Transform, false);
        var home = IconButton(Icon.Home, out HomeBtn, Tone.Sky);
        Place(home, new Vector2(0, 0), new Vector2(-30, -30), new Vector2(Measure.IconButton, Measure.IconButton));
        // Home hangs on the panel's lower left corner and not in BtnRoot, so it has to be shown
        // and hidden on its own, as ShowButtons does.
        home.Transform.SetParent(panel.Transform, false);

        var day7 = IconButton(Icon.Calendar7, out Day7TaskRoot, Tone.Plum);
        Place(day7, new Vector2(1, 1), new Vector2(-70, -40), new Vector2(Measure.IconButton, Measure.IconButton));
        // A child of the root and not of the panel, so it fades in with the screen but does not
        // grow with the card.
        day7.Transform.SetParent(root.Transform, false);
        Day7TaskRedDot = Pinned(Badge(), new Vector2(1, 1), new Vector2(6, 6));
        Day7TaskRedDot.Transform.SizeDelta = new Vector2(30, 30);
        Day7TaskRedDot.Transform.SetParent(day7.Transform, false);

        Day7TaskRoot.OnClick.AddListener(OnClickDay7Task);
        NewGameBtn.OnClick.AddListener(OnNewGameClick);
        DoubleBtn.OnClick.AddListener(OnDoubleClick);
        HomeBtn.OnClick.AddListener(OnHomeClick);
        StarBtn.OnClick.AddListener(OnStarClick);
        // The chest button starts out disabled; connecting its handler alone does not make it
        // respond.
        StarBtn.Interactable = false;

        m_Animator = root.AddComponent<Animator>();
        // Runs on unscaled time, so the screen still opens when the game's time is slowed or
        // stopped.
        m_Animator.Unscaled = true;
        m_Animator.AddState(OpenState, OpenClip(OpenState));
        // Both opening states play the same movement and raise the same events; only the state
        // name differs.
        m_Animator.AddState(ChallengeOpenState, OpenClip(ChallengeOpenState));
        // The result's own flourish plays on a second layer, so the open clip's events still come.
        m_Animator.AddState("win", new Clip("win", 0.6f).Alpha("Panel/Rays", (0, 0), (0.6f, 1)), layer: 1);
        // Rocks the player's plate 4 degrees one way, then the other, and is level again at 0.3 s.
        m_Animator.AddState("fail", new Clip("fail", 0.4f).Turn("Panel/ContentRoot/PlayerInfo", (0, 0), (0.1f, -4), (0.2f, 4), (0.3f, 0)), layer: 1);
        m_Animator.AddAnyStateTransition("win", Condition.If("t_win"));
        m_Animator.AddAnyStateTransition("fail", Condition.If("t_fail"));
        // The clip raises its events by these method names. An event without a matching
        // registration here would not reach the form.
        m_Animator.On(nameof(OnOpenEvent), OnOpenEvent);
        m_Animator.On(nameof(OnEndOpenEvent), OnEndOpenEvent);
    }

    /// <summary>
    /// The root fades in within 0.15 s while the panel grows from 0.6 to 1.05 and rests at 1 by 0.3
    /// s, just before the reveal at 0.35 s. The crown then settles at 0.7 s, the badge at 0.65 s
    /// and the rewards at 0.8 s. The zero keys at the start hold those three hidden until their
    /// turn.
    /// </summary>
    private static Clip OpenClip(string name) => new Clip(name, OpenSeconds)
        .Alpha("", (0, 0), (0.15f, 1))
        .ScaleBy("Panel", (0, 0.6f), (0.22f, 1.05f, Ease.OutCubic), (0.3f, 1, Ease.InOutSine))
        .Scale("Panel/ContentRoot/Crown", (0, 0), (RevealAt, 0), (RevealAt + 0.25f, 1.15f, Ease.OutQuad), (RevealAt + 0.35f, 1))
        .Scale("Panel/ContentRoot/Badge", (0, 0), (RevealAt, 0), (RevealAt + 0.3f, 1, Ease.OutBack))
        .Scale("Panel/ContentRoot/RewardRoot", (0, 0), (RevealAt + 0.2f, 0), (RevealAt + 0.45f, 1, Ease.OutBack))
        .Event(RevealAt, nameof(OnOpenEvent))
        .Event(OpenSeconds, nameof(OnEndOpenEvent));

    private static GameObject At(GameObject go, GameObject parent, Vector2 offset)
    {
        // Place needs a size, so the node's own is read first and passed back, leaving its builder
        // in charge of it.
        var size = go.Transform.SizeDelta;
        Place(go, new Vector2(0.5f, 1), offset, size);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    private static GameObject Reward(string icon, string name, out TextLabel count)
    {
        var slot = RewardSlot(icon, 1).Named(name);
        // The slot's label is found by its node name, also when inactive. First throws if no label
        // is called Amount, so a renamed node shows up as soon as the layout is built.
        count = slot.GetComponentsInChildren<TextLabel>(includeInactive: true).First(t => t.GameObject.Name == "Amount");
        return slot;
    }

    // The time the event has left, under its block; it shows and hides with the block.
    private static TextLabel StreakTimer(GameObject block)
    {
        var timer = Row(Space.S, Picture(Icon.Timer, 30), Value("", TypeSize.Body, Palette.InkSoft).Named("Left")).Named("Timer");
        timer.Transform.SetParent(block.Transform, false);
        // The experience block lays its stages out in a row; the timer keeps out of it.
        timer.GetOrAddComponent<Engine.UI.LayoutElement>().IgnoreLayout = true;
        // Centred 110 below the block's centre. As a child of the block it needs no showing or
        // hiding of its own.
        Place(timer, new Vector2(0.5f, 0.5f), new Vector2(0, -TimerBelowBlock), new Vector2(320, 40));
        return timer.GetComponentsInChildren<TextLabel>()[0];
    }

    private GameObject StarBox()
    {
        // This sets StarBtn, so the star box must be built before BuildLayout connects the
        // button's click. The bar beside it starts at 0 of 10.
        var chest = IconButton(Icon.Chest, out StarBtn, Tone.Gold, 84);
        var bar = ProgressBar(0, 10, out BoxProgress, Tone.Gold, 420, 44);
        return Row(Space.M, chest, bar).Named("StarBoxNode");
    }
}

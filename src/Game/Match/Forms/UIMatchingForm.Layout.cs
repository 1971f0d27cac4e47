/*
 * Builds the matching form's picture and the clips that move it. BuildLayout puts the pieces under
 * the root, then BuildClips registers the search, wait, versus and replay states on the root's
 * animator. The clips find their targets by child name, with "" for the root itself, so a name
 * given in BuildLayout must match the path used in a clip. Timed events in the clips call back
 * into the form through handlers registered under the same nameof strings. Search leads to wait,
 * and wait to versus once "bEnd" is set; replay is entered directly.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.Particles;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Match.Forms;

public sealed partial class UIMatchingForm
{
    public const string WaitState = "UIMatchingForm_wait";
    public const string VersusState = "UIMatchingForm_vs";
    /// <summary>
    /// Each length has to outlast the last event of its clip: versus closes at 1.8 of 1.9 s, replay
    /// at 0.4 + 1.8 = 2.2 of 2.3 s.
    /// </summary>
    public const float SearchSeconds = 2.4f, VersusSeconds = 1.9f, ReplaySeconds = 2.3f;
    /// <summary>
    /// PlateX is used with both signs, so the plates rest 350 apart, centre to centre.
    /// </summary>
    private const float PlateX = 175, PlateY = -20, TitleY = 330;

    public RolePlate PlayerInfo = null!, RobotInfo = null!;
    public TermLabel TitleText = null!;
    public Animator m_Animator = null!;
    public Effect m_SkeLightning = null!, m_SkeTitle = null!;

    protected override void BuildLayout()
    {
        var root = GameObject;
        var bg = Child(root, "Background");
        bgImage = bg.AddComponent<Image>();
        bgImage.Sprite = LookArt.Get("Backdrops/0");
        var shade = Child(root, "Shade").AddComponent<Image>();
        shade.Color = new SKColor(0, 0, 0, 70);

        // One edge goes out by 2 * (PlateY + 40) = 40 more than the one opposite, which moves the
        // middle by half of that, 20, the badge's own y.
        var rays = Child(root, "Rays");
        // The burst's centre sits behind the badge.
        rays.Transform.Stretch(-200, 200 + 2 * (PlateY + 40), -200, 200);
        var burst = rays.AddComponent<RayBurst>();
        burst.Color = new SKColor(0xFF, 0xE8, 0x8A, 60);
        burst.Unscaled = true;

        var ribbon = Ribbon("search_robot", Tone.Plum, 560).Named("Title");
        Place(ribbon, new Vector2(0.5f, 0.5f), new Vector2(0, TitleY), new Vector2(560, 104));
        ribbon.Transform.SetParent(root.Transform, false);
        TitleText = ribbon.GetComponentInChildren<TermLabel>()!;
        m_SkeTitle = ribbon.AddComponent<Effect>();
        m_SkeTitle.Unscaled = true;
        m_SkeTitle.AddAnimation(new Clip("animation", 0.35f).ScaleBy("", (0, 0.2f), (0.22f, 1.1f, Ease.OutQuad), (0.35f, 1, Ease.InOutSine)));
        // One full sine turn fits the 1.6 s length, so the scale is 1 at both ends and the loop
        // shows no jump.
        m_SkeTitle.AddAnimation(new Clip("animation2", 1.6f).Procedure("", (go, t) =>
            go.Transform.LocalScale = new Vector2(1 + 0.025f * MathF.Sin(t / 1.6f * MathF.Tau))));

        Plate(root, "PlayerInfo", Tone.Sky, -PlateX, out PlayerInfo);
        Plate(root, "RobotInfo", Tone.Coral, PlateX, out RobotInfo);

        var bolt = Child(root, "Lightning");
        Place(bolt, new Vector2(0.5f, 0.5f), new Vector2(0, PlateY + 40), new Vector2(150, 560));
        var lightning = bolt.AddComponent<LightningBolt>();
        m_SkeLightning = bolt.AddComponent<Effect>();
        m_SkeLightning.Unscaled = true;
        // The seed grows by one every 0.08 s, so the bolt changes shape in steps: t = 0.2 gives
        // seed 2. The "sy" event is what OnLightningEvent answers with the strike's sound.
        m_SkeLightning.AddAnimation(new Clip("animation", 0.48f)
            .Procedure("", (go, t) => lightning.Seed = (int)(t / 0.08f))
            .Alpha("", (0, 1), (0.2f, 0.55f), (0.48f, 1))
            .Event(0.02f, "sy"));
        m_SkeLightning.EventFired += OnLightningEvent;
        // Stays hidden until PlayLightningEvent turns it on.
        bolt.SetActive(false);

        var vs = Versus();
        Place(vs, new Vector2(0.5f, 0.5f), new Vector2(0, PlateY + 40), new Vector2(150, 150));
        vs.Transform.SetParent(root.Transform, false);

        // Starts empty; SetDots writes its text from the search clip.
        var hint = FeltValue("", TypeSize.Body).Named("Dots");
        Place(hint, new Vector2(0.5f, 0.5f), new Vector2(0, -300), new Vector2(300, 60));
        hint.Transform.SetParent(root.Transform, false);

        // Sits on the root because the clips' paths start there; fading "" therefore fades the
        // whole form with its children.
        m_Animator = root.AddComponent<Animator>();
        m_Animator.Unscaled = true;
        BuildClips(m_Animator);
    }

    private static void Plate(GameObject root, string name, Tone tone, float x, out RolePlate plate)
    {
        var go = RolePlate.Create(name, tone, out plate, 200);
        // Each side stands on a panel of its own colour, so the two players face off across the badge.
        var panel = Pinned(new GameObject("Panel"), new Vector2(0.5f, 0.5f), new Vector2(0, 30));
        panel.Transform.SizeDelta = new Vector2(300, 330);
        panel.Transform.SetParent(go.Transform, false);
        // Siblings draw in order, so the panel must come first to lie behind the plate's portrait
        // and name.
        panel.Transform.SetAsFirstSibling();
        var face = panel.AddComponent<RoundedBox>();
        face.SetGradient(tone.Top.WithAlpha(210), tone.Bottom.WithAlpha(210));
        face.Radii = Radius.Dialog;
        face.Highlight = 0.35f;
        face.StrokeWidth = 4;
        face.StrokeColor = Palette.Card.WithAlpha(150);
        face.SetRaised(tone.Lip.WithAlpha(210), Measure.Lip, new SKColor(0, 0, 0, 90));
        face.RaycastTarget = false;
        Place(go, new Vector2(0.5f, 0.5f), new Vector2(x, PlateY), new Vector2(280, 340));
        go.Transform.SetParent(root.Transform, false);
    }

    private static GameObject Versus()
    {
        var go = Stack(Value("VS", Tone.Gold, 76)).Named("Versus");
        var disc = go.AddComponent<RoundedBox>();
        disc.SetGradient(Tone.Gold.Top, Tone.Gold.Bottom);
        // Half of the 150 by 150 size given in BuildLayout, which rounds the box into a full disc.
        disc.Radii = 75;
        disc.Highlight = 0.8f;
        disc.SetRaised(Tone.Gold.Lip, Measure.Lip, new SKColor(0, 0, 0, 110));
        disc.StrokeWidth = 6;
        disc.StrokeColor = Palette.Card;
        return go;
    }

    // Search: the plates slide in, the searching plate pulses, the robot pops in at MatchedEvent; then the clip
    // rests in the wait state until "bEnd" lets the clash play.
    private void BuildClips(Animator a)
    {
        // At 1.6 s four things meet: the avatar stops pulsing, the dots go, MatchedEvent shows the
        // robot, and its plate starts at 1.18 and settles to 1. Move one of these times and the
        // others must follow. Before that the dots step three times a second: t = 0.5 gives 1 + 1
        // % 3 = 2, t = 1 gives 1 + 3 % 3 = 1.
        var search = new Clip(SearchState, SearchSeconds)
            .Alpha("", (0, 0), (0.2f, 1))
            .Position("PlayerInfo", (0, new Vector2(-620, PlateY)), (0.45f, new Vector2(-PlateX, PlateY), Ease.OutBack))
            .Position("RobotInfo", (0, new Vector2(620, PlateY)), (0.45f, new Vector2(PlateX, PlateY), Ease.OutBack))
            .Scale("Versus", (0, 0), (0.4f, 0), (0.7f, 1, Ease.OutBack))
            .Procedure("RobotInfo/AvatarHolder", (go, t) =>
                go.Transform.LocalScale = new Vector2(t is > 0.5f and < 1.6f ? 1 + 0.06f * MathF.Sin((t - 0.5f) * 9) : 1))
            .Procedure("Dots", (go, t) => SetDots(go, t < 1.6f ? 1 + (int)(t * 3) % 3 : 0))
            .Scale("RobotInfo", (1.6f, 1.18f), (1.85f, 1, Ease.OutBack))
            .Event(1.6f, nameof(MatchedEvent))
            .Event(2.1f, nameof(MatchedEndEvent));
        a.AddState(SearchState, search, leavesAtEnd: true).Next = WaitState;
        a.AddState(WaitState, new Clip(WaitState, 1.2f, loop: true)
            .Procedure("Versus", (go, t) => go.Transform.LocalScale = new Vector2(1 + 0.05f * MathF.Sin(t / 1.2f * MathF.Tau))));
        a.AddParameter(EndParameter, ParameterKind.Bool);
        // Only the wait state tests the parameter. When MatchedEndEvent sets it at 2.1 s, the
        // search clip still runs to its end at 2.4 s before the clash can follow.
        a.AddTransition(WaitState, VersusState, Condition.If(EndParameter));

        a.AddState(VersusState, Clash(new Clip(VersusState, VersusSeconds), 0));
        // The slide-in ends at 0.4 s in the resting places, which is the time and pose where the
        // clash, shifted by the same 0.4 s, begins. The dots are held empty because no search is
        // shown.
        a.AddState(ReplayState, Clash(new Clip(ReplayState, ReplaySeconds)
            .Alpha("", (0, 0), (0.2f, 1))
            .Position("PlayerInfo", (0, new Vector2(-620, PlateY)), (0.4f, new Vector2(-PlateX, PlateY), Ease.OutBack))
            .Position("RobotInfo", (0, new Vector2(620, PlateY)), (0.4f, new Vector2(PlateX, PlateY), Ease.OutBack))
            .Procedure("Dots", (go, _) => SetDots(go, 0)), 0.4f));

        // A clip event carries just a name; these lines tie each name to its method, so a new
        // event in a clip needs its handler here too.
        a.On(nameof(MatchedEvent), MatchedEvent);
        a.On(nameof(MatchedEndEvent), MatchedEndEvent);
        a.On(nameof(PlayLightningEvent), PlayLightningEvent);
        a.On(nameof(HideLightningEvent), HideLightningEvent);
        a.On(nameof(CloseEvent), CloseEvent);
    }

    // The clash: the plates knock together, the badge punches, the lightning strikes, then everything fades off
    // the match screen behind.
    private static Clip Clash(Clip c, float at) => c
        .Event(at + 0.05f, nameof(PlayLightningEvent))
        .Position("PlayerInfo", (at, new Vector2(-PlateX, PlateY)), (at + 0.15f, new Vector2(-PlateX + 40, PlateY), Ease.OutQuad), (at + 0.4f, new Vector2(-PlateX, PlateY), Ease.OutBack))
        .Position("RobotInfo", (at, new Vector2(PlateX, PlateY)), (at + 0.15f, new Vector2(PlateX - 40, PlateY), Ease.OutQuad), (at + 0.4f, new Vector2(PlateX, PlateY), Ease.OutBack))
        .Scale("Versus", (at, 1), (at + 0.15f, 1.45f, Ease.OutQuad), (at + 0.45f, 1, Ease.OutBack))
        .Turn("Versus", (at, 0), (at + 0.1f, -8), (at + 0.2f, 6), (at + 0.3f, 0))
        .Event(at + 1.3f, nameof(HideLightningEvent))
        .Alpha("", (at + 1.3f, 1), (at + 1.75f, 0, Ease.InQuad))
        .Event(at + 1.8f, nameof(CloseEvent));

    /// <summary>
    /// A count of 0 clears the text; callers pass 0 to 3, and an object without a text component is
    /// left alone.
    /// </summary>
    private static void SetDots(GameObject go, int count)
    {
        if (go.GetComponent<Engine.Text.Text>() is { } text) text.Content = new string('•', count);
    }
}

/*
 * Lays out the profile dialog: the framed avatar with its change animation, the name with a rename
 * button, two page buttons, and a body holding the avatar grid and the statistics. The widgets go
 * into fields for the rest of the class to fill and switch. The avatar's Animator calls back into
 * that class partway through its clip, to swap the picture and start the ring.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.Text;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Forms.Profile;

public sealed partial class UIProfileForm
{
    public const int GridColumns = 5;
    /// <summary>
    /// Both pages get this height. The four statistic rows, each 112 high, take 448 of it, which
    /// leaves 100 for the three gaps between them.
    /// </summary>
    public const float PageHeight = 548;

    public LookButton CloseBtn = null!, UserNameEditBtn = null!, AvatarBtn = null!, StatsBtn = null!;
    public TextLabel NickNameText = null!, BestScore = null!, BestDes = null!, WinCount = null!, GameCount = null!, RoundCount = null!;
    public Image HeaderImage = null!, HeaderFrameImage = null!;
    public GameObject HeaderChangeParticle = null!, StatsNode = null!, RoundNode = null!, m_UIGridView = null!;
    private Animator headAnimator = null!;

    protected override GameObject BuildLayout()
    {
        var head = AvatarWithFrame(1, 0, 150).Named("Head");
        // The images are told apart by position alone: the face must come first and its frame
        // second, so another Image placed ahead of them inside the head would shift both fields.
        var images = head.GetComponentsInChildren<Image>(includeInactive: true);
        HeaderImage = images[0];
        HeaderFrameImage = images[1];
        HeaderChangeParticle = Ring(150);
        Pinned(HeaderChangeParticle, new Vector2(0.5f, 0.5f)).Transform.SetParent(head.Transform, false);
        // Hidden until the change animation wants it, so the ring does not show when the form
        // opens.
        HeaderChangeParticle.SetActive(false);
        headAnimator = head.AddComponent<Animator>();
        headAnimator.Unscaled = true;
        // The head shrinks to 0.7 by 0.12 s, swells to 1.12 at 0.3 s and settles at 1 by 0.42 s.
        // Both events fire at 0.12 s, so the new face appears while the head is at its smallest
        // and the growth reveals it.
        headAnimator.AddState(HeadChangeState, new Clip(HeadChangeState, 0.42f)
            .ScaleBy("", (0, 1), (0.12f, 0.7f, Ease.InQuad), (0.3f, 1.12f, Ease.OutQuad), (0.42f, 1, Ease.InOutSine))
            .Event(0.12f, nameof(RefreshHeadIcon))
            .Event(0.12f, nameof(PlayHeadChangeParitcle)));
        // Handlers are matched to the clip's events by name, so each name here must equal the one
        // passed to Event above, or the callback never runs.
        headAnimator.On(nameof(RefreshHeadIcon), RefreshHeadIcon);
        headAnimator.On(nameof(PlayHeadChangeParitcle), PlayHeadChangeParitcle);

        var name = Value("", TypeSize.Title, Palette.Ink, TextAnchor.MiddleLeft).AsName();
        NickNameText = name.GetComponent<TextLabel>()!;
        var edit = ToneButton(Tone.Sky, "profile_rename", out UserNameEditBtn, null, TypeSize.Body).Height(72);
        var who = Column(Space.S, true, name.Height(64), Row(0, edit, Spacer()));
        var top = Row(Space.L, head, who.Flex());

        var pages = Row(Space.M,
            ToneButton(Tone.Sky, "profile_avatars", out AvatarBtn, Icon.Profile, TypeSize.Body).Flex(),
            ToneButton(Tone.Sky, "profile_stats", out StatsBtn, Icon.Trophy, TypeSize.Body).Flex());
        // A CanvasGroup on each page button lets its alpha be set for the button as a whole, icon
        // and text together.
        AvatarBtn.GameObject.AddComponent<CanvasGroup>();
        StatsBtn.GameObject.AddComponent<CanvasGroup>();

        m_UIGridView = Grid(GridColumns, new Vector2(UserHeaderCell.CellSize, UserHeaderCell.CellSize), 12).Named("AvatarGrid");
        // Only the score row keeps its caption, in BestDes, so that its wording can change at run
        // time; the other captions are discarded. The rounds row is also kept as RoundNode, so it
        // can be handled apart from the rest.
        StatsNode = Column(Space.M, true,
            StatRow(Icon.Trophy, "game_score", out BestScore, out BestDes),
            StatRow(Icon.Crown, "profile_wins", out WinCount, out _),
            StatRow(Icon.Medal, "profile_games", out GameCount, out _),
            RoundNode = StatRow(Icon.Fire, "profile_rounds", out RoundCount, out _)).Named("StatsNode");
        // The grid and the statistics lie in the same fixed-height body, so switching pages does
        // not resize the dialog.
        var body = Stack(m_UIGridView, StatsNode).Height(PageHeight);

        var dialog = Dialog("profile_title", null, Tone.Sky, top, pages, body);
        // The open and close clips animate "Panel", so the close button is parented there to move
        // with it.
        var panel = dialog.Find("Panel")!;
        Pinned(CloseButton(out CloseBtn), new Vector2(1, 1), new Vector2(-6, -6)).Transform.SetParent(panel.Transform, false);
        return dialog;
    }

    /// <summary>
    /// Hands back the number and caption labels through out parameters and returns the well around
    /// them. The caption flexes while the number keeps a width of 180, so the values line up at the
    /// right from row to row.
    /// </summary>
    private static GameObject StatRow(string icon, string key, out TextLabel value, out TextLabel caption)
    {
        var label = Label(key, TypeSize.Body, TextAnchor.MiddleLeft);
        caption = label.GetComponent<TextLabel>()!;
        var number = Value("0", TypeSize.Title, Tone.Sky.Outline, TextAnchor.MiddleRight);
        value = number.GetComponent<TextLabel>()!;
        return Well(Row(Space.M, Picture(icon, 64), label.Flex(), number.Width(180)).Padded(Space.M)).Height(112);
    }

    // A gold ring that swells and fades behind the new face.
    private static GameObject Ring(float size)
    {
        var go = new GameObject("HeaderChangeParticle").Size(size, size);
        var box = go.AddComponent<RoundedBox>();
        box.Color = Tone.Gold.Top.WithAlpha(40);
        // Half the side as corner radius turns the square into a circle: 75 for the 150 used here.
        box.Radii = size / 2;
        box.StrokeWidth = 8;
        box.StrokeColor = Tone.Gold.Top;
        // The ring lies over the head, so it must not catch clicks meant for what is beneath.
        box.RaycastTarget = false;
        go.AddComponent<CanvasGroup>();
        return go;
    }
}

/*
 * Draws one league table row and keeps the player's own row in step with profile changes. Create
 * builds the parts once, and UpdateItem fills them from a TierRobot as often as needed. While
 * enabled, the row listens to the stored name, head and frame, but acts on them only if its robot
 * is the player. SetAvatar rebuilds the head only when the head and frame pair differs from the
 * remembered one, which OnExit clears.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using Pipwhistle.Engine.UI;
using Pipwhistle.Framework.Localization;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.Tier;

/// <summary>One row of the league table: rank, head, name and points; the top three wear medals, the player's row is blue.</summary>
public sealed class TierRankItem : Component
{
    public const float Width = 560, Height = 100;

    private RoundedBox m_Back = null!;
    private TextLabel m_RankText = null!, m_NameText = null!, m_ScoreText = null!;
    private GameObject m_RankMedal = null!, m_AvatarHolder = null!, m_ChangeHint = null!;
    private Image m_MedalImage = null!;
    private LookButton m_HeadButton = null!;
    /// <summary>
    /// The pair last built; (-1, -1) stands for none, so after OnExit the next SetAvatar builds the
    /// head anew even for unchanged ids.
    /// </summary>
    private (int head, int frame) shownAvatar = (-1, -1);

    public TierRobot? Robot { get; private set; }
    /// <summary>
    /// Only stored here; setting it does not move the row.
    /// </summary>
    public float ItemPosY { get; set; }
    public RectTransform RectTf => GameObject.Transform;

    public static TierRankItem Create()
    {
        var go = new GameObject("TierRankItem").Size(Width, Height);
        var item = go.AddComponent<TierRankItem>();
        item.Build();
        return item;
    }

    /// <summary>
    /// Indexed by rank minus one, so its length must cover the 1 to 3 range tested in UpdateItem.
    /// </summary>
    private static readonly SKColor[] MedalTints =
    {
        new(0xFF, 0xE9, 0x9A), new(0xE4, 0xEA, 0xF1), new(0xF6, 0xD0, 0xAE),
    };

    private static readonly SKColor PlayerTint = new(0xCF, 0xEA, 0xFF);

    private void Build()
    {
        var go = GameObject;
        m_Back = go.AddComponent<RoundedBox>();
        m_Back.Radii = Radius.Cell;
        m_Back.ShadowColor = Palette.Shadow.WithAlpha(60);
        m_Back.ShadowOffset = 3;

        var rank = Value("4", TypeSize.Body, Palette.Ink);
        m_RankText = rank.GetComponent<TextLabel>()!;
        m_RankMedal = Picture("Badges/3_1", 64);
        m_MedalImage = m_RankMedal.GetComponent<Image>()!;
        // Number and medal share one cell, and UpdateItem shows just one of them, so the columns
        // line up across rows.
        var rankCell = Stack(rank, m_RankMedal).Size(64, Height);

        m_AvatarHolder = new GameObject("Head").Size(80, 80);
        var headButton = new GameObject("HeadButton", m_AvatarHolder);
        headButton.Transform.Stretch();
        var hit = headButton.AddComponent<RoundedBox>();
        // An invisible box gives the button an area to tap without covering the head beneath it.
        hit.Color = SKColors.Transparent;
        m_HeadButton = headButton.AddComponent<LookButton>();
        m_ChangeHint = Picture(Icon.Refresh, 30).Named("ChangeHint");
        m_ChangeHint.Transform.SetParent(m_AvatarHolder.Transform, false);
        m_ChangeHint.Transform.AnchorMin = m_ChangeHint.Transform.AnchorMax = new Vector2(1, 0);
        m_ChangeHint.Transform.AnchoredPosition = new Vector2(-8, 8);

        var name = Value("", TypeSize.Body, Palette.Ink, TextAnchor.MiddleLeft).AsName().Flex();
        m_NameText = name.GetComponent<TextLabel>()!;
        var score = Value("0", TypeSize.Body, Palette.Ink, TextAnchor.MiddleRight).Width(90);
        m_ScoreText = score.GetComponent<TextLabel>()!;
        // League points, not the stars of the star chest a match also gives: a star beside them read as the reward.
        var row = Row(Space.S, rankCell, m_AvatarHolder, name, score).Padded(new Padding(Space.M, Space.M, 0, 0));
        row.Transform.SetParent(go.Transform, false);
        row.Transform.Stretch();
        m_HeadButton.OnClick.AddListener(() => FeatureForms.Open(EnumUIForm.UIProfileForm));
    }

    /// <summary>
    /// Expects RankIndex to be set already; a rank outside 1 to 3, zero included, shows as a plain
    /// number.
    /// </summary>
    public void UpdateItem(TierRobot robot, bool isSettle)
    {
        Robot = robot;
        var r = robot.RankIndex;
        // The medal tint wins over the player's blue: a player at rank 2 gets MedalTints[1] and is
        // then marked only by the stroke of 4.
        m_Back.Color = r is >= 1 and <= 3 ? MedalTints[r - 1] : robot.IsPlayer ? PlayerTint : Palette.CardShade;
        m_Back.StrokeWidth = robot.IsPlayer ? 4 : 0;
        m_Back.StrokeColor = Tone.Sky.Bottom;
        var medal = r is >= 1 and <= 3;
        m_RankMedal.SetActive(medal);
        m_RankText.GameObject.SetActive(!medal);
        if (medal) m_MedalImage.Sprite = LookArt.Get(RankMedal(r));
        m_RankText.Content = PlayerCulture.Number(r);
        m_NameText.Content = robot.NickName;
        m_ScoreText.Content = PlayerCulture.Number(robot.Score);
        SetAvatar(robot.Icon, robot.Frame);
        // Tapping the head to open the profile is offered on the player's row alone, and not while
        // a settlement is shown.
        var own = robot.IsPlayer && !isSettle;
        m_ChangeHint.SetActive(own);
        m_HeadButton.GameObject.SetActive(own);
    }

    /// <summary>Gold, silver and bronze for the first three places, drawn as the matching tier badges.</summary>
    public static string RankMedal(int rank) => rank switch { 1 => "Badges/3_1", 2 => "Badges/2_1", _ => "Badges/1_1" };

    private void SetAvatar(int head, int frame)
    {
        // Refilling a row with the same pair keeps the existing nodes and saves a rebuild.
        if (shownAvatar == (head, frame)) return;
        shownAvatar = (head, frame);
        // Loops over a copy because destroying nodes may change the child list; the name test
        // spares the button and the change hint.
        foreach (var child in m_AvatarHolder.Transform.Children.ToArray())
            if (child.GameObject.Name == "Avatar") GameObject.Destroy(child.GameObject);
        var avatar = TierArt.Avatar(head, frame, 80);
        avatar.Transform.SetParent(m_AvatarHolder.Transform, false);
        avatar.Transform.Stretch();
        // Placed first so that the button and the change hint stay in front of the new head.
        avatar.Transform.SetAsFirstSibling();
    }

    /// <summary>
    /// Each subscription here needs its match in OnDisable, or the store would go on calling, and
    /// holding, a row no longer in use.
    /// </summary>
    protected override void OnEnable()
    {
        var s = GameEntry.DataManager;
        s.NickName.DataChangedEvent += OnNameChanged;
        s.HeadIcon.DataChangedEvent += OnHeadChanged;
        s.UserFrameIndex.DataChangedEvent += OnHeadChanged;
    }

    protected override void OnDisable()
    {
        var s = GameEntry.DataManager;
        s.NickName.DataChangedEvent -= OnNameChanged;
        s.HeadIcon.DataChangedEvent -= OnHeadChanged;
        s.UserFrameIndex.DataChangedEvent -= OnHeadChanged;
    }

    private void OnNameChanged(ref string name)
    {
        if (Robot is { IsPlayer: true }) m_NameText.Content = name;
    }

    /// <summary>
    /// Serves both the head and the frame event, so the argument may be either id; it is ignored
    /// and both are read from the store.
    /// </summary>
    private void OnHeadChanged(ref int _)
    {
        if (Robot is { IsPlayer: true }) SetAvatar(GameEntry.DataManager.HeadIcon.Value, GameEntry.DataManager.UserFrameIndex.Value);
    }

    /// <summary>The frame's moving glint stops when the table closes.</summary>
    public void OnExit() => shownAvatar = (-1, -1);
}

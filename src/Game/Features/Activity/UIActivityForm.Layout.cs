/*
 * Builds the festival screen's object tree in code and fills the fields that the form's other
 * methods use. BuildScene is the entry: it creates the canvas and an inactive screen, has Build
 * add the backdrop, top band, card, tray, buttons and overlays in turn, and only then activates
 * it. The card has two blocks of slots, centred at x -178 and 178. PlaceBonusRow later adjusts the
 * bonus row and its drain to the level's own first row, so BuildCard must have run before it.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Match.Screen;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;
using static Pipwhistle.Game.Match.Screen.UIGameForm;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.Activity;

// The match table dressed for a festival: the same band, card, tray and buttons, with the level's slots in the
// card's two blocks (first row left, second row right), the row bonus under the first and the level under the second.
public sealed partial class UIActivityForm
{
    /// <summary>
    /// Cells 0 to 5 fill the left block and 6 to 11 the right one.
    /// </summary>
    public const int CellCount = 12, HalfCells = CellCount / 2;

    /// <summary>
    /// The object whose image is playerBounsAni; kept so that PlaceBonusRow can resize it.
    /// </summary>
    private GameObject bonusDrain = null!;

    /// <summary>A match's pill made wider, so that the score and the target sit side by side.</summary>
    public static void WidenForTarget(RoleInfoCell pill)
    {
        // Expects a pill with a "Face" child, a score text and a target text; one that lacks any
        // of these throws here.
        pill.Transform.SizeDelta = new Vector2(300, 82);
        pill.Transform.Find("Face")!.SizeDelta = new Vector2(250, 70);
        pill.ScoreText!.Transform.Stretch(40, 4, 110, 4);
        pill.TargetScore!.Transform.Stretch(140, 6, 14, 6);
    }

    /// <summary>The bonus row sits right under the first row, and the drain spans exactly that row's slots.</summary>
    private void PlaceBonusRow(int firstRow)
    {
        // At most five rows, so that the bonus row itself still fits into the block's sixth place.
        var rows = Math.Min(firstRow, HalfCells - 1);
        var top = 56 + rows * (RowHeight + RowGap);
        // Anchored y grows upwards, hence the minus signs; half a row height more turns the row's
        // top edge into its centre.
        BonusNode.Transform.AnchoredPosition = new Vector2(-178, -top - RowHeight / 2);
        // Gaps count between rows but not after the last: three rows give 3 * RowHeight + 2 *
        // RowGap. The sum holds for one row or more.
        var height = rows * (RowHeight + RowGap) - RowGap;
        bonusDrain.Transform.SizeDelta = new Vector2(BlockWidth, height);
        bonusDrain.Transform.AnchoredPosition = new Vector2(-178, -56 - height / 2);
    }

    public static GameObject BuildScene()
    {
        var root = new GameObject("ActivityScene");
        root.AddComponent<Canvas>().SortingOrder = 100;
        var screen = new GameObject(nameof(UIActivityForm), root);
        screen.Transform.Stretch();
        // Inactive during construction, so the form first becomes active when Build has filled its
        // fields.
        screen.SetActive(false);
        screen.AddComponent<Common.UI.FixBanner>().fitByScale = true;
        screen.AddComponent<UIActivityForm>().Build(screen);
        screen.SetActive(true);
        return root;
    }

    private void Build(GameObject screen)
    {
        const float w = Engine.Screen.DesignWidth, h = Engine.Screen.DesignHeight;
        bgObject = Place(Picture("Backdrops/0", w, h), screen, 0, 0, w, h, Center);
        var bg = bgObject.GetComponent<Image>()!;
        // The backdrop has to catch taps for its button, because a tap beside the controls hides
        // the category bubble.
        bg.RaycastTarget = true;
        // The picture is stretched to the full design size, even if its own proportions differ.
        bg.PreserveAspect = false;
        bg.Color = Tone.Lerp(Palette.White, Common.BgColorUtility.GetActivityThemeColor(), 0.35f);
        bgObject.AddComponent<Button>().OnClick.AddListener(OnBgClick);
        BuildTop(screen);
        BuildCard(screen);
        BuildTray(screen);
        BuildButtons(screen);
        BuildOverlays(screen);
        BuildScreenMotion(screen);
    }

    // While the settings are up the roll controls fade back ("game_chu"); the settings bring them forward again
    // ("game_jin") as they close. Each state leaves at its end and keeps its last values.
    private void BuildScreenMotion(GameObject screen)
    {
        // Both clips share these values, so coming forward starts at the 0.35 alpha where standing
        // back ended.
        const float d = 0.2f, faded = 0.35f;
        screenMotion = screen.AddComponent<Engine.Motion.Animator>();
        screenMotion.Unscaled = true;
        screenMotion.AddState(RestState, new Engine.Motion.Clip(RestState, 0), leavesAtEnd: true);
        var standBack = new Engine.Motion.Clip(PauseState, d);
        var comeForward = new Engine.Motion.Clip(ResumeState, d);
        // The clips find their targets by these names; an object renamed elsewhere would drop out
        // of the fade.
        foreach (var part in new[] { "Roll", "Play", "PropDice" })
        {
            standBack.Alpha(part, (0, 1), (d, faded, Engine.Motion.Ease.OutQuad));
            comeForward.Alpha(part, (0, faded), (d, 1, Engine.Motion.Ease.OutQuad));
        }
        screenMotion.AddState(PauseState, standBack, leavesAtEnd: true);
        screenMotion.AddState(ResumeState, comeForward, leavesAtEnd: true);
    }

    private void BuildTop(GameObject screen)
    {
        var band = Place(new GameObject("TopBand"), screen, 0, 0, Engine.Screen.DesignWidth, 160);
        bgTopImage = band.AddComponent<RoundedBox>();
        bgTopImage.Radii = new CornerRadii(0, 0, Radius.Dialog, Radius.Dialog);
        bgTopImage.Color = Tone.Lerp(Palette.FeltDeep, Tone.Plum.Bottom, 0.45f).WithAlpha(225);
        // Decoration only: taps on the band go through to what lies behind it.
        bgTopImage.RaycastTarget = false;

        homeButton = CornerButton(screen, Icon.Home, -317, "Home");
        settingButton = CornerButton(screen, Icon.Gear, 317, "Settings");
        var title = Place(Label("activity_name_snow", Tone.Gold, TypeSize.Title), screen, 0, 8, 480, 60);
        title.Name = "Title";
        titleText = title.GetComponent<TermLabel>()!;

        var holder = Place(new GameObject("Players"), screen, 0, 72, 300, 86);
        PlayerInfo = BuildPill(holder, "PlayerInfo", Tone.Gold, avatarLeft: true, new Vector2(0.5f, 1));
        WidenForTarget(PlayerInfo);
        // The band is short; the name shows on the finish form.
        PlayerInfo.NicknameText!.GameObject.SetActive(false);
        // The target point for the bonus badge in CreateBounsAni.
        playerScore = PlayerInfo.ScoreText!.Transform;
    }

    /// <summary>
    /// Both corner buttons share size and height; only the sign of x, -317 or 317, sets their side.
    /// </summary>
    private static LookButton CornerButton(GameObject screen, string icon, float x, string name)
    {
        var go = IconButton(icon, out var button, Tone.Sky, 84);
        Place(go, screen, x, 26, 84, 84).Name = name;
        return button;
    }

    private void BuildCard(GameObject screen)
    {
        var card = Place(new GameObject("ScoreCard"), screen, 0, CardTop, 710, CardHeight);
        var face = card.AddComponent<RoundedBox>();
        face.Color = Palette.Card;
        face.Radii = Radius.Dialog;
        face.SetRaised(Palette.CardEdge, Measure.Lip, Palette.Shadow);
        // One heading above the score column of each block.
        for (var block = 0; block < 2; block++)
        {
            var x = block == 0 ? -178f : 178f;
            var head = Place(Label("solo_score", TypeSize.Min), card, x + UIGameForm.CellX, 14, 110, 36);
            head.GetComponent<TextLabel>()!.Color = Tone.Plum.Bottom;
        }
        // Cell 7, for example, is not in the left half, so it becomes slot 1 of the right block: x
        // 178, one row step below 56, and without the shading flag that even slots get.
        for (var i = 0; i < CellCount; i++)
        {
            var left = i < HalfCells;
            var slot = left ? i : i - HalfCells;
            var row = Row(card, 12, left ? -178 : 178, 56 + slot * (RowHeight + RowGap), slot % 2 == 0);
            diceTypeInfo[i] = Dress(row, i);
        }
        // The edge below six full rows. The level row stays there, while the bonus row only starts
        // there until PlaceBonusRow moves it up under a shorter first row.
        var bottom = 56 + HalfCells * (RowHeight + RowGap);
        BuildBonusRow(card, bottom);
        var level = Place(new GameObject("LevelRow"), card, 178, bottom, BlockWidth, RowHeight);
        var band = level.AddComponent<RoundedBox>();
        band.SetGradient(Tone.Plum.Top, Tone.Plum.Bottom);
        band.Radii = Radius.Cell;
        band.RaycastTarget = false;
        var label = Label("active_level", Tone.Plum, TypeSize.Button);
        label.Transform.SetParent(level.Transform, false);
        label.Transform.Stretch(Space.M, 8, Space.M, 8);
        LevelInfo = label.GetComponent<TermLabel>()!;
    }

    /// <summary>
    /// Turns a plain match row into a festival slot by adding the multiplier coin, the extra-roll
    /// marker and the changing-category mark. All three are children of the icon, so they follow
    /// it, and the returned cell keeps references to them.
    /// </summary>
    private static ActivitySlotCell Dress(DiceInfoItem row, int index)
    {
        // The index goes into the names, so each of the twelve slots can be told apart in the
        // object tree.
        row.GameObject.Name = "Slot" + index;
        row.scoreItem.GameObject.Name = "SlotCell" + index;
        row.iconItem.GameObject.Name = "SlotIcon" + index;
        var cell = row.GameObject.AddComponent<ActivitySlotCell>();
        cell.info = row;
        cell.icon = row.iconItem.GameObject.GetComponent<Image>()!;
        var badge = new GameObject("Multi");
        var coin = badge.AddComponent<RoundedBox>();
        coin.SetGradient(Tone.Coral.Top, Tone.Coral.Bottom);
        coin.Radii = 17;
        coin.StrokeWidth = 3;
        coin.StrokeColor = Palette.White;
        coin.RaycastTarget = false;
        var times = FeltValue("×2", TypeSize.Min);
        times.Transform.SetParent(badge.Transform, false);
        times.Transform.Stretch();
        // Anchor and pivot are both the icon's top left corner, so the offset pushes the coin 10
        // units out over each edge.
        SetRect(badge.Transform, new Vector2(0, 1), new Vector2(-10, 10), new Vector2(56, 34), new Vector2(0, 1));
        badge.Transform.SetParent(row.iconItem.Transform, false);
        cell.multiBadge = badge;
        cell.multiText = badge.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        var extra = Picture("activity/extra", 40).Named("Extra");
        // The same overhang at the bottom left corner, which keeps the marker clear of the coin
        // above and the arrows on the right.
        SetRect(extra.Transform, new Vector2(0, 0), new Vector2(-10, -8), new Vector2(40, 40), new Vector2(0, 0));
        extra.Transform.SetParent(row.iconItem.Transform, false);
        cell.extraMarker = extra;
        // The slot's category changes from turn to turn: turning arrows on the icon's lower right corner.
        var random = Picture(Icon.Refresh, 36).Named("Random");
        SetRect(random.Transform, new Vector2(1, 0), new Vector2(0, 10), new Vector2(36, 36), new Vector2(0.5f, 0.5f));
        random.Transform.SetParent(row.iconItem.Transform, false);
        random.SetActive(false);
        cell.randomMark = random;
        row.guideText.Color = Palette.InkSoft;
        return cell;
    }

    private void BuildBonusRow(GameObject card, float top)
    {
        BonusNode = Place(new GameObject("BonusRow"), card, -178, top, BlockWidth, RowHeight);
        var band = BonusNode.AddComponent<RoundedBox>();
        band.Color = Palette.CardShade;
        band.Radii = Radius.Cell;
        band.RaycastTarget = false;
        Place(Label("match_bonus", TypeSize.Min, TextAnchor.MiddleCenter).AsCaption(), BonusNode, -118, 8, 80, 36);
        var bonus = Place(Value("+0", TypeSize.Body), BonusNode, -118, 42, 80, 36);
        BonusScoreText = bonus.GetComponent<TextLabel>()!;
        // Starts empty at 0 of 1; UpdateBouns later sets the real score and the needed score.
        PlayerBarNode = Place(ProgressBar(0, 1, out playerBounsImage, Tone.Sky, 226, 48), BonusNode, 48, 21, 226, 48);
        PlayerBarNode.Name = "PlayerBonus";

        // The drain from the filled slot down to the bar: one row's share per first-row slot.
        bonusDrain = BonusDrain(card, HalfCells);
        // OnBonusEvent animates this image's FillAmount, where 1 covers the whole first row and 0
        // leaves it clear.
        playerBounsAni = bonusDrain.GetComponent<Image>()!;
    }

    private void BuildTray(GameObject screen)
    {
        PlayerDicesNode = Place(new GameObject("PlayerDice"), screen, 0, TrayTop, 710, TrayHeight);
        Tray(PlayerDicesNode, Palette.FeltDeep.WithAlpha(200));
        // DieX, lockButton and PlayerDices share one index, so button i always belongs to die i;
        // each of them needs at least diceCount entries.
        for (var i = 0; i < GameConst.diceCount; i++)
        {
            var held = Place(HeldDieFrame(out var die, out var frame, false, 128), PlayerDicesNode, DieX[i], 16, 128, 128);
            held.Name = "Die" + i;
            // Draws nothing visible, but spans the whole 128-unit frame that carries the die's
            // button.
            held.AddComponent<RoundedBox>().Color = SKColors.Transparent;
            lockButton[i] = held.AddComponent<Button>();
            PlayerDices[i] = Die(die, frame, held);
        }
        m_SkeDiceEffect = StrongHandEffect(PlayerDicesNode);
    }

    /// <summary>
    /// The extra pip is required: OnObtainExtraChance lights the last pip and its back when a
    /// fourth roll is granted.
    /// </summary>
    private void BuildButtons(GameObject screen) => rollBar = RollBar.Build(screen, OnAddPropClick, extraPip: true);

    private void BuildOverlays(GameObject screen)
    {
        categoryBubble = CategoryBubble.Build(screen);
        // Created after the table and the bubble and stretched over the screen; flying markers,
        // the extra-roll copy and the bonus badge are parented here so that they don't depend on
        // the cell they left.
        var layer = new GameObject("Effects", screen);
        layer.Transform.Stretch();
        effectLayer = layer.Transform;
    }
}

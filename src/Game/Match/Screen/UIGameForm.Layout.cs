/*
 * Builds the whole match screen in code and fills the fields that the rest of the form works with.
 * BuildScene keeps the screen inactive until Build is done, so the form wakes with its parts in
 * place. Build goes from back to front, since later siblings are drawn over earlier ones, and
 * BuildOverlays relies on the emoji layer made by BuildTop. Place, SetRect and the small builders
 * such as BuildPill, Row and Die do the measuring for the larger steps.
 */
using System.Numerics;
using Pipwhistle.Engine.Dice;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Look;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Match.Screen;

// The table, top to bottom: the band with the two players, the score card in two blocks, the dice tray, the roll
// and play buttons and the prop dice. Positions are design units from the top of the 750 x 1334 canvas.
public sealed partial class UIGameForm
{
    /// <summary>
    /// The bands must not run into each other: the card ends at 168 + 770 = 938, the tray spans 960
    /// to 1120 and the roll button 1146 to 1258, within the height of 1334.
    /// </summary>
    public const float CardTop = 168, CardHeight = 770, TrayTop = 960, TrayHeight = 160, RollTop = 1146, RollHeight = 112;
    /// <summary>
    /// A row takes 90 + 6 = 96 units. Seven rows starting at 56 end at 56 + 6 * 96 + 90 = 722,
    /// inside the card's 770.
    /// </summary>
    public const float RowHeight = 90, RowGap = 6, BlockWidth = 335;

    /// <summary>
    /// Where the score cell stands in its row, from the row's middle: close enough to the icon to leave the category's
    /// name beside it (in the solo modes) room for the longest names, clear of the row's rounded edge.
    /// </summary>
    internal const float CellX = -4, CellWidth = 112;

    /// <summary>
    /// Measured from the row's middle: the name runs from -4 + 56 + 4 = 56 to 167.5 - 8 = 159.5,
    /// which leaves it 103.5 units.
    /// </summary>
    private const float NameLeft = CellX + CellWidth / 2 + 4, NameRight = BlockWidth / 2 - 8;
    /// <summary>
    /// Centres 138 apart leave 10 units between the player's 128-wide dice; the outer ones reach
    /// 340 from the middle, inside the tray's 355.
    /// </summary>
    internal static readonly float[] DieX = { -276, -138, 0, 138, 276 };

    /// <summary>
    /// The position in this list is the category's number, which Row also casts to EDiceType, so
    /// the order may not change.
    /// </summary>
    internal static readonly string[] CategoryArt =
        { "ones", "twos", "threes", "fours", "fives", "sixes", "trips", "quads", "fullhouse", "smallstraight", "largestraight", "yatzy", "chance" };

    /// <summary>The art of a category's icon; the even and odd of activity levels have their own.</summary>
    public static string CategoryIcon(int type) => type switch
    {
        (int)EActivityDiceType.EDiceEven => "activity/even",
        (int)EActivityDiceType.EDiceOdd => "activity/odd",
        >= 0 and < 13 => Look.Icon.Category(CategoryArt[type]),
        _ => Look.Icon.Question,
    };

    /// <summary>Builds the game scene: a canvas under the forms holding the match screen.</summary>
    public static GameObject BuildScene()
    {
        var root = new GameObject("GameScene");
        root.AddComponent<Canvas>().SortingOrder = 100;
        var screen = new GameObject("UIGameForm", root);
        screen.Transform.Stretch();
        // Switched off before the form is added, so that it does not wake while its fields are
        // still empty.
        screen.SetActive(false);
        var form = screen.AddComponent<UIGameForm>();
        screen.AddComponent<Common.UI.FixBanner>().fitByScale = true;
        form.Build(screen);
        screen.SetActive(true);
        return root;
    }

    private void Build(GameObject screen)
    {
        // Added first, so everything else is drawn over it and it gets the taps that nothing in
        // front takes.
        bgObject = Place(Picture("Backdrops/0", Pipwhistle.Engine.Screen.DesignWidth, Pipwhistle.Engine.Screen.DesignHeight), screen, 0, 0, Pipwhistle.Engine.Screen.DesignWidth, Pipwhistle.Engine.Screen.DesignHeight, Center);
        bgObject.GetComponent<Image>()!.RaycastTarget = true;
        // The picture may be stretched to fill the canvas rather than leave bare edges.
        bgObject.GetComponent<Image>()!.PreserveAspect = false;
        bgObject.Name = "Backdrop";
        bgObject.AddComponent<Button>().OnClick.AddListener(OnBgClick);

        BuildTop(screen);
        BuildCard(screen);
        BuildTray(screen);
        BuildButtons(screen);
        BuildOverlays(screen);
        var backdrop = ScreenServices.Data?.UserPackdropIndex.Value ?? 0;
        // The band takes a quarter of the backdrop's colour over the felt and stays slightly
        // see-through, at 215 of 255. Without saved values backdrop 0 gives the colour.
        bgTopImage.Color = Tone.Lerp(Palette.FeltDeep, Common.BgColorUtility.GetBgColor(backdrop), 0.25f).WithAlpha(215);
    }

    private void BuildTop(GameObject screen)
    {
        var band = Place(new GameObject("TopBand"), screen, 0, 0, Pipwhistle.Engine.Screen.DesignWidth, 160);
        bgTopImage = band.AddComponent<RoundedBox>();
        bgTopImage.Radii = new CornerRadii(0, 0, Radius.Dialog, Radius.Dialog);
        bgTopImage.RaycastTarget = false;
        TopInfoNode = band;

        // Home and Settings2 share the left corner, Settings and Day7 the right one. The two
        // buttons of a corner cover each other, so one of them has to be hidden.
        homeButton = Button(screen, IconButton(Icon.Home, out var home, Tone.Sky, 84), -317, 26, "Home");
        settingButton = Button(screen, IconButton(Icon.Gear, out var gear, Tone.Sky, 84), 317, 26, "Settings");
        settingButton2 = Button(screen, IconButton(Icon.Gear, out var gear2, Tone.Sky, 84), -317, 26, "Settings2");
        day7TaskButton = Button(screen, IconButton(Icon.Calendar7, out var day7, Tone.Plum, 84), 317, 26, "Day7");
        day7TaskRedDot = Pinned(Badge(0), new Vector2(1, 1), new Vector2(6, 6));
        day7TaskRedDot.Transform.SetParent(day7TaskButton.Transform, false);
        _ = home; _ = gear; _ = gear2; _ = day7;

        // Two pills of 212 fit in 428 with 4 units between them.
        var holder = Place(new GameObject("Players"), screen, 0, 22, 428, 130);
        infoHolder = holder.Transform;
        PlayerInfo = BuildPill(holder, "PlayerInfo", Tone.Sky, avatarLeft: true, new Vector2(0, 1));
        RobotInfo = BuildPill(holder, "RobotInfo", Tone.Coral, avatarLeft: false, new Vector2(1, 1));
        // Stands in the middle, across the places of both other pills, so it cannot be shown
        // together with them.
        ChallengeInfo = BuildPill(holder, "ChallengeInfo", Tone.Gold, avatarLeft: true, new Vector2(0.5f, 1));
        WidenForTarget(ChallengeInfo);
        // The flying bonus badge aims at this label.
        playerScore = PlayerInfo.ScoreText!.Transform;

        // A gold capsule behind the side whose turn it is: a box draws nothing when its face is clear, so the glow
        // is a solid face that only shows around the pill.
        maskAnimator = new GameObject("TurnMark", holder);
        // As first child the mark is drawn behind the pills, which were added before it.
        maskAnimator.Transform.SetSiblingIndex(0);
        var mark = maskAnimator.AddComponent<RoundedBox>();
        mark.SetGradient(Tone.Gold.Top, Tone.Gold.Bottom);
        mark.Radii = 999;
        mark.StrokeWidth = 3;
        mark.StrokeColor = Palette.White;
        mark.ShadowColor = Tone.Gold.Top.WithAlpha(150);
        mark.ShadowBlur = 14;
        mark.RaycastTarget = false;
        // Starts on the player's side; SetTurnMark moves it from there.
        SetRect(maskAnimator.Transform, new Vector2(0, 1), new Vector2(-6, 6), new Vector2(224, 94), new Vector2(0, 1));

        EmojiBubble = new GameObject("EmojiBubble", screen);
        EmojiBubble.Transform.Stretch();
        // The emoji panels hang on the pills' transforms, so the pills have to exist by now.
        m_PlayerEmojiPanel = EmojiPanel.Build(EmojiBubble, this, isPlayer: true, PlayerInfo.Transform);
        m_RobotEmojiPanel = EmojiPanel.Build(EmojiBubble, this, isPlayer: false, RobotInfo.Transform);
    }

    /// <summary>
    /// The anchor doubles as the pivot, so the pill sits flush in that corner of its holder. The
    /// avatar goes to one end and the coloured face to the other; avatarLeft mirrors the two.
    /// </summary>
    internal static RoleInfoCell BuildPill(GameObject holder, string name, Tone tone, bool avatarLeft, Vector2 anchor)
    {
        var go = new GameObject(name, holder);
        SetRect(go.Transform, anchor, Vector2.Zero, new Vector2(212, 82), anchor);
        var face = new GameObject("Face", go);
        // Face and avatar are 168 + 92 = 260 wide in a pill of 212, so the avatar covers 48 units
        // of the face.
        SetRect(face.Transform, new Vector2(avatarLeft ? 1 : 0, 0.5f), Vector2.Zero, new Vector2(168, 70), new Vector2(avatarLeft ? 1 : 0, 0.5f));
        var box = face.AddComponent<RoundedBox>();
        box.SetGradient(tone.Top, tone.Bottom);
        box.Radii = 999;
        box.StrokeWidth = 4;
        box.StrokeColor = Palette.White;
        box.Highlight = 0.7f;
        box.ShadowColor = new SKColor(0, 0, 0, 70);
        box.ShadowOffset = 4;
        box.RaycastTarget = false;

        var score = Value("0", tone, TypeSize.Score * 0.8f);
        score.Name = name + "Score";
        score.Transform.SetParent(face.Transform, false);
        // The wider inset of 40 lies on the avatar's side and keeps the digits out from under it;
        // 168 - 40 - 12 leaves 116 for the score.
        score.Transform.Stretch(avatarLeft ? 40 : 12, 4, avatarLeft ? 12 : 40, 4);
        var target = Value("", tone, TypeSize.Body);
        target.Transform.SetParent(face.Transform, false);
        target.Transform.Stretch(110, 6, 8, 6);

        var avatar = new GameObject("Avatar", go);
        SetRect(avatar.Transform, new Vector2(avatarLeft ? 0 : 1, 0.5f), Vector2.Zero, new Vector2(92, 92), new Vector2(avatarLeft ? 0 : 1, 0.5f));
        var holderFace = new GameObject("Mask", avatar);
        SetRect(holderFace.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(66, 66), new Vector2(0.5f));
        // A radius of 33 on a square of 66 cuts the face to a circle.
        holderFace.AddComponent<RectMask>().CornerRadius = 33;
        var backing = holderFace.AddComponent<RoundedBox>();
        backing.Color = Palette.Card;
        backing.Radii = 33;
        backing.RaycastTarget = false;
        var icon = Picture(Icon.Avatar(0), 66);
        icon.Transform.SetParent(holderFace.Transform, false);
        icon.Transform.Stretch();
        // The ring hangs on the avatar, not on the mask, so it is not clipped, and being added
        // later it lies over the face.
        var ring = Picture(Icon.Frame(0), 92);
        ring.Transform.SetParent(avatar.Transform, false);
        ring.Transform.Stretch();

        // The name keeps under its own pill, so that two long names never meet in the middle.
        var nick = FeltValue("", TypeSize.Min).AsName();
        nick.Transform.SetParent(go.Transform, false);
        // The pivot is the name's top edge, set 4 units below the pill, and 204 stays within the
        // pill's 212.
        SetRect(nick.Transform, new Vector2(0.5f, 0), new Vector2(0, -4), new Vector2(204, 34), new Vector2(0.5f, 1));

        var cell = go.AddComponent<RoleInfoCell>();
        cell.Icon = icon.GetComponent<Image>();
        cell.IconFrame = ring.GetComponent<Image>();
        cell.ScoreText = score.GetComponent<TextLabel>();
        cell.TargetScore = target.GetComponent<TextLabel>();
        cell.NicknameText = nick.GetComponent<TextLabel>();
        // The target label starts switched off, and WidenForTarget only moves it without switching
        // it on.
        cell.TargetScore!.Enabled = false;
        return cell;
    }

    // A challenge reads "score/target" in one pill: the score ends at the middle and the target starts there.
    private static void WidenForTarget(RoleInfoCell cell)
    {
        // The face grows from 168 to 236. The 44 added for the pill is the same overhang as
        // before, 212 - 168.
        const float faceWidth = 236;
        var t = cell.Transform;
        t.SizeDelta = t.SizeDelta with { X = faceWidth + 44 };
        var face = t.Find("Face")!;
        face.SizeDelta = face.SizeDelta with { X = faceWidth };
        // Halves the room between the insets: 40 + (236 - 52) / 2 = 132. The score fills 40 to
        // 132, aligned right, and the target 134 to 224, aligned left, so the two read as one
        // text.
        var middle = 40 + (faceWidth - 40 - 12) / 2;
        cell.ScoreText!.Transform.Stretch(40, 4, faceWidth - middle, 4);
        cell.ScoreText.Alignment = TextAnchor.MiddleRight;
        cell.TargetScore!.Transform.Stretch(middle + 2, 6, 12, 6);
        cell.TargetScore.Alignment = TextAnchor.MiddleLeft;
    }

    /// <summary>
    /// Rows 0 to 5 fill the left block and rows 6 to 12 the right one. The left block's seventh
    /// place goes to the bonus row.
    /// </summary>
    private void BuildCard(GameObject screen)
    {
        var card = Place(new GameObject("ScoreCard"), screen, 0, CardTop, 710, CardHeight);
        var face = card.AddComponent<RoundedBox>();
        face.Color = Palette.Card;
        face.Radii = Radius.Dialog;
        face.SetRaised(Palette.CardEdge, Measure.Lip, Palette.Shadow);
        var texts = new List<TextLabel>();
        for (var block = 0; block < 2; block++)
        {
            var x = block == 0 ? -178f : 178f;
            // The headings stand over the columns of Row: this one shares CellX with the score
            // cell, and the rival's lies near the robot's number at 118.
            var you = Place(Label("match_you", TypeSize.Min), card, x + CellX, 14, 110, 36);
            var rival = Place(Label("match_rival", TypeSize.Min).AsCaption(), card, x + 112, 14, 96, 36);
            you.GetComponent<TextLabel>()!.Color = Tone.Sky.Bottom;
            rival.GetComponent<TextLabel>()!.Color = DiceInfoItem.RobotInk;
            texts.Add(you.GetComponent<TextLabel>()!);
            texts.Add(rival.GetComponent<TextLabel>()!);
        }
        // The order is you, rival, you, rival, so odd places hold the rival's headings.
        columnTexts = texts.ToArray();

        for (var i = 0; i < GameRole.CategoryCount; i++)
        {
            var upper = i < 6;
            // The place within the block. Category 8 gets slot 2 on the right, at 56 + 2 * 96 =
            // 248, and is shaded because 2 is even.
            var slot = upper ? i : i - 6;
            diceTypeInfo[i] = Row(card, i, upper ? -178 : 178, 56 + slot * (RowHeight + RowGap), slot % 2 == 0);
        }
        // Slot 6 puts the row at 632, level with the last row of the right block.
        BuildBonusRow(card, 56 + 6 * (RowHeight + RowGap));
    }

    /// <summary>
    /// Measured from the row's middle, the icon spans -153 to -83, the score cell -60 to 52 and the
    /// robot's number 72 to 164. The name starts at 56 and so shares the robot's space; a row has
    /// room for one of the two.
    /// </summary>
    internal static DiceInfoItem Row(GameObject card, int index, float x, float top, bool shaded)
    {
        var row = Place(new GameObject("Row" + index), card, x, top, BlockWidth, RowHeight);
        var band = row.AddComponent<RoundedBox>();
        band.Color = shaded ? Palette.CardShade : Palette.Card;
        band.Radii = Radius.Cell;
        band.RaycastTarget = false;

        var icon = Place(Picture(Look.Icon.Category(CategoryArt[index]), 70), row, -118, 10, 70, 70);
        icon.Name = "Icon" + index;
        // Switched on because the icon carries the button that opens the description.
        icon.GetComponent<Image>()!.RaycastTarget = true;
        var iconItem = icon.AddComponent<DiceIconItem>();
        iconItem.m_eType = (EDiceType)index;
        iconItem.IconImage = icon.GetComponent<Image>()!;
        iconItem.descBtn = icon.AddComponent<Button>();
        iconItem.IconText = Place(Value("", Tone.Sky, TypeSize.Min), icon, 22, 40, 40, 32).GetComponent<TextLabel>()!;
        iconItem.ShowCaption(index);

        var cellObject = Place(ScoreCell(ScoreCellState.Empty, 0, out var view, CellWidth, 76), row, CellX, 7, CellWidth, 76);
        cellObject.Name = "Cell" + index;
        // The clear box draws nothing; it gives the cell's button a surface to be tapped on.
        var hit = cellObject.AddComponent<RoundedBox>();
        hit.Color = SKColors.Transparent;
        var score = cellObject.AddComponent<DiceScoreItem>();
        score.cell = view;
        score.gainBtn = cellObject.AddComponent<Button>();

        var robot = Place(Value("", TypeSize.Title * 0.85f, DiceInfoItem.RobotInk), row, 118, 10, 92, 70);
        var name = Place(Value("", TypeSize.Min, Palette.InkSoft), row, (NameLeft + NameRight) / 2, 10, NameRight - NameLeft, 70);
        var item = row.AddComponent<DiceInfoItem>();
        item.robotText = robot.GetComponent<TextLabel>()!;
        item.guideText = name.GetComponent<TextLabel>()!;
        // Two lines only at a space: a long single word shrinks instead.
        item.guideText.Wrap = true;
        // The floor for shrinking a name that is still too long after wrapping.
        item.guideText.MinFontSize = TypeSize.CaptionMin;
        item.scoreItem = score;
        item.iconItem = iconItem;
        return item;
    }

    private void BuildBonusRow(GameObject card, float top)
    {
        var row = Place(new GameObject("BonusRow"), card, -178, top, BlockWidth, RowHeight);
        var band = row.AddComponent<RoundedBox>();
        band.Color = Palette.CardShade;
        band.Radii = Radius.Cell;
        band.RaycastTarget = false;
        // The caption keeps to the row's upper two thirds: the tutorial's guide portrait rests on the row's lower edge.
        Place(Label("match_bonus", TypeSize.Min, TextAnchor.MiddleCenter).AsCaption(), row, -118, 6, 80, 30);
        Place(Value("+35", TypeSize.Body), row, -118, 34, 80, 32);
        // Two bars of 38 lie one above the other in the row's 90, at 6 and 47, with 3 units
        // between them. Both fill towards GameConst.bonusLine.
        var mine = Place(ProgressBar(0, GameConst.bonusLine, out playerBounsImage, Tone.Sky, 226, 38), row, 48, 6, 226, 38);
        mine.Name = "PlayerBonus";
        robotBarBg = Place(ProgressBar(0, GameConst.bonusLine, out robotBounsImage, Tone.Coral, 226, 38), row, 48, 47, 226, 38);
        robotBarBg.Name = "RobotBonus";

        // The drain from the filled row down to the bar: one sixth per upper row.
        playerBounsAni = BonusDrain(card, 6).GetComponent<Image>()!;
    }

    /// <summary>The fill that runs down from a scored upper row to the bonus bar, over <paramref name="rows"/> rows of the left block.</summary>
    internal static GameObject BonusDrain(GameObject card, int rows)
    {
        // Starts at the first row's top. With 6 rows it is 6 * 96 = 576 high and ends at 632,
        // exactly where the bonus row begins.
        var drain = Place(new GameObject("BonusDrain"), card, -178, 56, BlockWidth, rows * (RowHeight + RowGap));
        var fill = drain.AddComponent<Image>();
        fill.Color = Tone.Sky.Top.WithAlpha(70);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.FillOrigin = 0;
        // Empty at first, so nothing shows until the fill is animated.
        fill.FillAmount = 0;
        // The drain lies over the rows, so it must let taps through to the score cells.
        fill.RaycastTarget = false;
        return drain;
    }

    /// <summary>
    /// Both trays take the same place, and the turn decides which one is shown. Die i of either
    /// side belongs to DieX[i], and the player's lockButton[i] holds PlayerDices[i].
    /// </summary>
    private void BuildTray(GameObject screen)
    {
        PlayerDicesNode = Place(new GameObject("PlayerDice"), screen, 0, TrayTop, 710, TrayHeight);
        Tray(PlayerDicesNode, Palette.FeltDeep.WithAlpha(200));
        RobotDicesNode = Place(new GameObject("RobotDice"), screen, 0, TrayTop, 710, TrayHeight);
        Tray(RobotDicesNode, new SKColor(0x5A, 0x1E, 0x1A, 210));
        for (var i = 0; i < GameConst.diceCount; i++)
        {
            // A holder of 128 leaves 16 above and below in the tray's 160; the robot's 116 leaves
            // 22.
            var held = Place(HeldDieFrame(out var die, out var frame, false, 128), PlayerDicesNode, DieX[i], 16, 128, 128);
            held.Name = "Die" + i;
            // An invisible surface, so that a tap anywhere on the holder reaches the lock button.
            var hit = held.AddComponent<RoundedBox>();
            hit.Color = SKColors.Transparent;
            lockButton[i] = held.AddComponent<Button>();
            PlayerDices[i] = Die(die, frame, held);

            // A die rests at an offset from its holder's centre, so each robot die sits in a holder at its x, as the player's do.
            var robotSpot = Place(new GameObject("RobotDie" + i), RobotDicesNode, DieX[i], 22, 116, 116);
            var robotDie = Place(new GameObject("Face"), robotSpot, 0, 0, 116, 116, Center);
            var view = robotDie.AddComponent<DieView>();
            view.Stage = DieStage.Tray;
            // The robot's dice are not tapped, so they get neither a button nor a held frame.
            RobotDices[i] = Die(view, null, robotSpot);
        }
        // Added after the dice and therefore drawn over them.
        m_SkeDiceEffect = StrongHandEffect(PlayerDicesNode);
        // From -40 with a height of 240 the rays reach 40 units past the tray above and below.
        m_SkeRobotYatzy = Place(new GameObject("RobotYatzy"), RobotDicesNode, 0, -40, 710, 240);
        m_SkeRobotYatzy.AddComponent<Engine.Particles.RayBurst>().Color = Tone.Gold.Top.WithAlpha(150);
    }

    /// <summary>The sparkle over the player's tray that a strong hand sets off.</summary>
    internal static GameObject StrongHandEffect(GameObject tray)
    {
        var effect = Place(new GameObject("StrongHand"), tray, 0, 0, 710, TrayHeight);
        var sparkle = effect.AddComponent<Engine.Particles.ParticleEmitter>();
        sparkle.Shapes = Engine.Particles.ParticleShape.Sparkle | Engine.Particles.ParticleShape.Star;
        sparkle.Area = Engine.Particles.EmitArea.Rect;
        sparkle.Gravity = -60;
        sparkle.Speed = (60, 220);
        // The longest spark lives 1.1 s, just under the 1.2 s after which TableEffects.StrongHand
        // switches the object off. A longer life would be cut short.
        sparkle.Lifetime = (0.6f, 1.1f);
        return effect;
    }

    internal static void Tray(GameObject node, SKColor color)
    {
        var box = node.AddComponent<RoundedBox>();
        box.Color = color;
        box.Radii = Radius.Dialog;
        box.StrokeWidth = 2;
        box.StrokeColor = new SKColor(0, 0, 0, 70);
        // The tray's ground takes no taps, so one between the dice falls through to what lies
        // behind.
        box.RaycastTarget = false;
    }

    /// <summary>
    /// The DiceItem sits on the view's own object. A null frame is allowed and marks a die that
    /// cannot be held.
    /// </summary>
    internal static DiceItem Die(DieView view, HeldFrameView? frame, GameObject holder)
    {
        var item = view.GameObject.AddComponent<DiceItem>();
        var glow = new GameObject("Glow", view.GameObject);
        // Reaches 10 units past the die on each side, so the ring shows around it.
        glow.Transform.Stretch(-10, -10, -10, -10);
        var ring = glow.AddComponent<RoundedBox>();
        ring.Color = Tone.Gold.Top.WithAlpha(40);
        ring.Radii = Radius.Button;
        ring.StrokeWidth = 4;
        ring.StrokeColor = Tone.Gold.Top.WithAlpha(200);
        ring.RaycastTarget = false;
        // Behind the die's other children, so the glow does not cover them.
        glow.Transform.SetAsFirstSibling();
        item.Bind(view, frame, glow);
        _ = holder;
        return item;
    }

    /// <summary>
    /// The add button gets its handler here and not in BindHandlers, so it answers before the
    /// others are bound.
    /// </summary>
    private void BuildButtons(GameObject screen) => rollBar = RollBar.Build(screen, OnAddPropClick, extraPip: false);

    private void BuildOverlays(GameObject screen)
    {
        var banner = Card(Space.L,
            Column(Space.S, Value("", TypeSize.Body, Palette.InkSoft).Named("ChallengeDate"), Value("", TypeSize.Title).Named("ChallengeTarget")));
        ChallengeTargetNode = Place(banner, screen, 0, 420, 560, 190);
        // Found by path, so the names given above and the column's own name must match; a miss
        // would fail here while the screen is being built.
        ChallengeDateTxt = banner.Transform.Find("Column/ChallengeDate")!.GameObject.GetComponent<TextLabel>()!;
        ChallengeTargetScoreTxt = banner.Transform.Find("Column/ChallengeTarget")!.GameObject.GetComponent<TextLabel>()!;
        // Stays hidden until ShowChallengeBanner brings it in.
        ChallengeTargetNode.SetActive(false);

        // The bubbles hang from the band over the card, so they are drawn after it.
        EmojiBubble.Transform.SetAsLastSibling();
        categoryBubble = CategoryBubble.Build(screen);

        // Made last, so badges and the inline celebration are drawn over the card, the tray and
        // the bubbles.
        var layer = new GameObject("Effects", screen);
        layer.Transform.Stretch();
        effectLayer = layer.Transform;
    }

    internal static readonly Vector2 TopCenter = new(0.5f, 1), Center = new(0.5f, 0.5f);

    /// <summary>Places a built object with its centre x from the parent's centre and its top edge below the parent's top.</summary>
    internal static GameObject Place(GameObject go, GameObject parent, float x, float top, float width, float height) =>
        Place(go, parent, x, top, width, height, TopCenter);

    /// <summary>
    /// The anchor decides what top means. With Center it is the distance from the parent's middle
    /// to the object's middle; otherwise it is measured to the object's top edge. The card, top 168
    /// and height 770, gets y = -168 - 385 = -553.
    /// </summary>
    internal static GameObject Place(GameObject go, GameObject parent, float x, float top, float width, float height, Vector2 anchor)
    {
        go.Transform.SetParent(parent.Transform, false);
        // Keeps a layout group on the parent from moving what is placed by hand.
        go.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;
        var t = go.Transform;
        t.AnchorMin = t.AnchorMax = anchor;
        // A middle pivot makes later scaling and punching work from the centre.
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.SizeDelta = new Vector2(width, height);
        t.AnchoredPosition = anchor == Center ? new Vector2(x, -top) : new Vector2(x, -top - height / 2);
        return go;
    }

    /// <summary>
    /// For rects that need a pivot of their own. Both anchors fall on one point, so size is the
    /// real size and not a margin to the parent.
    /// </summary>
    internal static void SetRect(RectTransform t, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot)
    {
        t.AnchorMin = t.AnchorMax = anchor;
        t.Pivot = pivot;
        t.SizeDelta = size;
        t.AnchoredPosition = position;
    }

    private static LookButton Button(GameObject screen, GameObject button, float x, float top, string name)
    {
        Place(button, screen, x, top, 84, 84).Name = name;
        // The object has to come from a builder that adds a LookButton, as IconButton does;
        // without one the caller gets null.
        return button.GetComponent<LookButton>()!;
    }
}

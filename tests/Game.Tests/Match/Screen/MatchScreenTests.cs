/*
 * Plays a versus match on a launched game and compares what the screen shows with what the two
 * roles hold. A typical test opens the match through MatchGallery, clicks buttons by name, and
 * waits on screen state such as IsSelect or IsPlayerRound before it looks at dice, cells and
 * labels. Others call the panels, cells and dice directly to reach states that play would seldom
 * give. The game's managers are static, so Dispose has to clear them between tests.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Look;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Match.Screen;

/// <summary>A launched game with a versus match on its screen, played by clicks alone.</summary>
public sealed class MatchScreenTests : IDisposable
{
    private readonly GameDriver driver = new(new DriverOptions { Seed = 7, Returning = true });

    /// <summary>
    /// The driver goes first, so the game is shut down before the static state it runs on is reset.
    /// </summary>
    public void Dispose()
    {
        driver.Dispose();
        StaticState.ResetAll();
    }

    /// <summary>
    /// Looked up on each use, so no role is kept from before the match was opened.
    /// </summary>
    private static GameRole Player => GameManager.Instance.m_Player;
    private static GameRole Robot => GameManager.Instance.m_Robot;

    [Fact]
    public void TheLongestNamesKeepToTheirOwnSidesOfTheHeader()
    {
        driver.WaitUntil(() => GameEntry.DataManager.IsAlive(), "the player's data");
        // The name is stored before the match opens, so the header has to pick it up from the
        // player's data.
        GameEntry.DataManager.NickName.Set("Maximilianowicz");
        var screen = MatchGallery.OpenVersusMatch(driver);
        screen.RobotInfo.SetNickName("RollingBadger");
        // One frame lets the labels take in the new name before they are measured.
        driver.Step();
        var you = screen.PlayerInfo.NicknameText!;
        var rival = screen.RobotInfo.NicknameText!;
        Assert.Equal("Maximilianowicz", you.Content);
        Assert.False(WorldBox.Of(you.Transform).Overlaps(WorldBox.Of(rival.Transform)));
        Assert.False(you.IsOverflowing);
        Assert.False(rival.IsOverflowing);

        // The widest fifteen letters end in an ellipsis inside their own box.
        screen.PlayerInfo.SetNickName("WWWWWWWWWWWWWWW");
        driver.Step();
        // Half a unit of slack absorbs rounding in the measured text width.
        Assert.True(you.ShownWidth <= you.Transform.Size.X + 0.5f);
    }

    [Fact]
    public void RollHoldAndFillThroughTheButtons()
    {
        var screen = MatchGallery.OpenVersusMatch(driver);
        Assert.All(screen.PlayerDices, die => Assert.False(die.GameObject.ActiveInHierarchy));

        driver.Click("Roll");
        driver.Step();
        Assert.All(screen.PlayerDices, die => Assert.True(die.DiceObject.IsTumbling));
        Assert.True(screen.IsRolling);
        driver.WaitUntil(() => screen.IsSelect, "the roll to land");
        // The role decides the roll and the dice on screen must land on the same faces, index by
        // index.
        for (var i = 0; i < GameConst.diceCount; i++) Assert.Equal(Player.DicePoint[i], screen.PlayerDices[i].DiceObject.Face);
        Assert.All(Enumerable.Range(0, 13), i =>
            Assert.Equal(Player.GetRoundTypeScore((EDiceType)i), screen.diceTypeInfo[i].scoreItem.WillScore));

        driver.Click("Die2");
        Assert.True(Player.IsLockDiceIndex(2));
        Assert.True(screen.PlayerDices[2].Held);
        // Noted before the second roll, because a held die must keep its face both in the role and
        // on the screen.
        var kept = Player.DicePoint[2];
        driver.Click("Roll");
        driver.Step();
        Assert.False(screen.PlayerDices[2].DiceObject.IsTumbling);
        Assert.True(screen.PlayerDices[0].DiceObject.IsTumbling);
        driver.WaitUntil(() => screen.IsSelect, "the second roll to land");
        Assert.Equal(kept, Player.DicePoint[2]);
        Assert.Equal(kept, screen.PlayerDices[2].DiceObject.Face);

        var cell = MatchGallery.BestOpen();
        // Read before the click: filling the cell books this offer, and the round's score for it
        // need not survive that.
        var offered = Player.GetRoundTypeScore((EDiceType)cell);
        driver.Click("Cell" + cell);
        Assert.Equal(offered, Player.GetTypeScore((EDiceType)cell));
        Assert.False(screen.IsPlayerRound);

        // The robot takes its turn on its own tray and fills one category of its column.
        driver.WaitUntil(() => screen.RobotDicesNode.ActiveInHierarchy, "the robot's dice");
        driver.WaitUntil(() => screen.IsPlayerRound, "the player's next turn");
        // RollCount counts filled categories, not throws, so the robot's whole turn adds one.
        Assert.Equal(1, Robot.RollCount);
        Assert.Equal(ScoreCellState.Filled, screen.diceTypeInfo[cell].scoreItem.State);
        Assert.Equal(offered, screen.diceTypeInfo[cell].scoreItem.cell.Score);
        // By now the robot's turn has passed, which gives the header's count-up time to reach the
        // final score.
        Assert.Equal(Player.Score, screen.PlayerInfo.ShownScore);
        // The score counted there through the label's own counter.
        var label = screen.PlayerInfo.ScoreText!;
        Assert.Equal(Player.Score, label.GameObject.GetComponent<Pipwhistle.Game.Common.UI.NumberAnim>()!.curNum);
        Assert.Equal(Player.Score.ToString(System.Globalization.CultureInfo.CurrentCulture), label.Content);
    }

    [Fact]
    public void TheRollButtonsContentSitsOnTheLipWhileTheButtonIsOffAndRisesWhenItComesOn()
    {
        var screen = MatchGallery.OpenVersusMatch(driver);
        var roll = screen.rollBar.Roll;
        var content = roll.Transform.Find("Content")!;
        var light = roll.Transform.Find("Light")!;
        // Both resting heights are taken while the button is on; later checks measure the one-lip
        // drop from them.
        var rest = (content.AnchoredPosition.Y, light.AnchoredPosition.Y);
        var lip = roll.GetComponent<Pipwhistle.Engine.Drawing.RoundedBox>()!.LipHeight;
        Assert.True(roll.Interactable);

        // Press and release end in the roll, which turns the button off: the content stays down by one lip, not two.
        driver.Click("Roll");
        driver.Step();
        Assert.False(roll.Interactable);
        Assert.Equal(rest.Item1 - lip, content.AnchoredPosition.Y);
        Assert.Equal(rest.Item2 - lip, light.AnchoredPosition.Y);

        // Landing and the button coming back on are separate conditions, and the content rises
        // with the second.
        driver.WaitUntil(() => screen.IsSelect && roll.Interactable, "the roll to land");
        Assert.Equal(rest, (content.AnchoredPosition.Y, light.AnchoredPosition.Y));
        driver.Click("Roll");
        driver.WaitUntil(() => screen.IsSelect && roll.Interactable, "the second roll to land");
        // A second press shows that the drops do not add up from roll to roll.
        Assert.Equal(rest.Item1, content.AnchoredPosition.Y);
    }

    [Fact]
    public void TheTableWearsTheEquippedBackdropAndFrameAsTheBagShowsThem()
    {
        driver.WaitUntil(() => GameEntry.DataManager is not null, "the player's data", 30);
        // Backdrop and frame are chosen before the match opens, so the screen must read them while
        // it is being set up.
        GameEntry.DataManager.SetUserPackdropIndex(3005);
        // A glinting frame: its art number differs from its place among the frame ids.
        GameEntry.DataManager.UserFrameIndex.Set(3000);
        var screen = MatchGallery.OpenVersusMatch(driver);
        Assert.Equal("Backdrops/3005", screen.bgObject.GetComponent<Pipwhistle.Engine.Drawing.Image>()!.Sprite!.Name);
        Assert.Equal(Pipwhistle.Game.Home.Bag.CosmeticArt.FramePath(3000), screen.PlayerInfo.IconFrame!.Sprite!.Name);
    }

    /// <summary>
    /// Gives the ring's sprite name and whether its glint is switched on. A ring without a Glint
    /// child counts as not glinting, so plain and glinting frames compare alike.
    /// </summary>
    private static (string? Art, bool Glint) FrameOf(Pipwhistle.Engine.Drawing.Image ring) =>
        (ring.Sprite?.Name, ring.Transform.Find("Glint")?.GameObject.ActiveSelf ?? false);

    [Fact]
    public void EveryPanelDressesAFrameAsTheBagDoesAndARobotWithoutOneWearsTheRobotFrame()
    {
        var screen = MatchGallery.OpenVersusMatch(driver);
        var plate = Pipwhistle.Game.Match.Forms.RolePlate.Create("Plate", Tone.Coral, out var rolePlate);
        plate.Transform.SetParent(screen.Transform, false);
        // Searches again on each call, since dressing the plate may change its images. Single
        // makes the test fail if the plate shows no frame or more than one.
        Pipwhistle.Engine.Drawing.Image PlateRing() =>
            rolePlate.GameObject.GetComponentsInChildren<Pipwhistle.Engine.Drawing.Image>().Single(i => i.Sprite?.Name.StartsWith("Frames/", StringComparison.Ordinal) == true);

        // The glinting frame comes first, so the plain one after it must also switch the glint
        // off. A frame of -1 stands for a robot that has none.
        var cases = new (int Frame, string Art, bool Glint)[]
        {
            (3000, Pipwhistle.Game.Home.Bag.CosmeticArt.FramePath(3000), true),
            (1004, Pipwhistle.Game.Home.Bag.CosmeticArt.FramePath(1004), false),
            (-1, "Frames/Robot", false),
        };
        foreach (var (frame, art, glint) in cases)
        {
            screen.RobotInfo.SetRobotIcon(4, frame);
            Assert.Equal((art, glint), FrameOf(screen.RobotInfo.IconFrame!));
            rolePlate.SetRobotIcon(4, frame, "Rusty");
            Assert.Equal((art, glint), FrameOf(PlateRing()));
            // The robot frame belongs to the robot's side, so the player's panel is skipped for
            // -1.
            if (frame < 0) continue;
            screen.PlayerInfo.SetIcon(2, frame);
            Assert.Equal((art, glint), FrameOf(screen.PlayerInfo.IconFrame!));
        }
    }

    [Fact]
    public void ARobotWithoutAnAvatarShowsTheRobotHeadOnThePanelAndThePlate()
    {
        var screen = MatchGallery.OpenVersusMatch(driver);
        Pipwhistle.Game.Match.Forms.RolePlate.Create("Plate", Tone.Coral, out var rolePlate).Transform.SetParent(screen.Transform, false);
        // The face is the one sprite on the plate whose name lies outside "Frames/"; a second such
        // sprite would make Single throw.
        string? PlateFace() => rolePlate.GameObject.GetComponentsInChildren<Pipwhistle.Engine.Drawing.Image>()
            .Select(i => i.Sprite?.Name).Single(n => n is not null && !n.StartsWith("Frames/", StringComparison.Ordinal));

        // Avatar numbers start at 1 and their art at 0, so 1 shows "Avatars/0" and 4 shows
        // "Avatars/3". Zero and below mean no avatar and fall back to the robot's head.
        foreach (var (avatar, face) in new[] { (0, Icon.RobotHead), (-2, Icon.RobotHead), (1, "Avatars/0"), (4, "Avatars/3") })
        {
            screen.RobotInfo.SetRobotIcon(avatar, -1);
            Assert.Equal(face, screen.RobotInfo.Icon!.Sprite!.Name);
            rolePlate.SetRobotIcon(avatar, -1, "Rusty");
            Assert.Equal(face, PlateFace());
        }
    }

    [Fact]
    public void TheMatchEndsAfterThirteenTurnsEach()
    {
        var screen = MatchGallery.OpenVersusMatch(driver);
        var ended = false;
        // Subscribed before the first turn, so the event cannot be missed.
        screen.Ended += () => ended = true;
        for (var turn = 0; turn < GameRole.CategoryCount; turn++) MatchGallery.PlayTurn(driver, screen);
        // The loop plays the player's turns; the robot's last fill and the closing steps may still
        // be running when it ends.
        driver.WaitUntil(() => ended, "the end of the match", 20);
        Assert.Equal(13, Player.RollCount);
        Assert.Equal(13, Robot.RollCount);
        // The end shows in the manager's state as well as in the screen's event.
        Assert.NotEqual(EGameState.EPlaying, GameManager.Instance.m_eState);
        for (var i = 0; i < GameRole.CategoryCount; i++)
        {
            Assert.Equal(Player.GetTypeScore((EDiceType)i), screen.diceTypeInfo[i].scoreItem.cell.Score);
            Assert.Equal(Robot.GetTypeScore((EDiceType)i).ToString(System.Globalization.CultureInfo.CurrentCulture),
                screen.diceTypeInfo[i].robotText.Content);
        }
        Assert.Equal(Player.Score, screen.PlayerInfo.ShownScore);
        Assert.Equal(Robot.Score, screen.RobotInfo.ShownScore);
        // Decided, the match is nobody's turn: the glow goes out, and a replay lights it on the player again.
        driver.Wait(0.4);
        Assert.False(screen.maskAnimator.ActiveSelf);
        screen.ReplayGame(true);
        driver.Step();
        Assert.True(screen.maskAnimator.ActiveSelf);
        // Full alpha shows that the replay undoes the fade as well as switching the glow on;
        // without that it would be active but invisible.
        Assert.Equal(255, screen.maskAnimator.GetComponent<Pipwhistle.Engine.Drawing.RoundedBox>()!.Color.Alpha);
        Assert.Equal(screen.PlayerInfo.Transform.AnchorMin, screen.maskAnimator.Transform.AnchorMin);
    }

    [Fact]
    public void CellsPreviewZeroAndAFilledCellIgnoresEverythingButASetUp()
    {
        var screen = MatchGallery.OpenVersusMatch(driver);
        var cell = screen.diceTypeInfo[0].scoreItem;
        // -1 means there is nothing to preview, while 0 is a real offer and must be shown, since a
        // player may have to scratch a category.
        cell.SetWillScore(-1);
        Assert.Equal(ScoreCellState.Empty, cell.State);
        cell.SetWillScore(0);
        Assert.Equal((ScoreCellState.Preview, 0), (cell.State, cell.cell.Score));
        cell.SetSelectState();
        Assert.Equal(ScoreCellState.Chosen, cell.State);
        cell.ResetUI();
        Assert.Equal(ScoreCellState.Empty, cell.State);

        // Once filled with 3, the cell has to ignore a new preview, a selection and the reset
        // between rolls; InitInfo alone, used to set up a row, empties it.
        cell.SetGainScore(3);
        cell.SetWillScore(5);
        cell.SetSelectState();
        screen.diceTypeInfo[0].ResetRollState();
        Assert.Equal((ScoreCellState.Filled, 3), (cell.State, cell.cell.Score));
        screen.diceTypeInfo[0].InitInfo();
        Assert.Equal(ScoreCellState.Empty, cell.State);
    }

    [Fact]
    public void AgainstARobotARowShowsNoNameAndTheRivalsScoreOnlyOnceFilled()
    {
        var screen = MatchGallery.OpenVersusMatch(driver);
        var row = screen.diceTypeInfo[3];
        // A score is put in first, so that InitInfo has something to hide.
        row.UpdateRobotScore(12);
        row.InitInfo();
        Assert.False(row.robotText.Enabled);
        Assert.False(row.guideText.Enabled);
        row.UpdateRobotScore(-1);
        Assert.False(row.robotText.Enabled);
        // As in the cells, -1 means not filled yet and 0 is a score of its own, written as "0".
        row.UpdateRobotScore(0);
        Assert.True(row.robotText.Enabled);
        Assert.Equal("0", row.robotText.Content);
    }

    [Fact]
    public void StraightsEvenAndOddCarryACaptionAndAnIconIsNotLoadedTwice()
    {
        var screen = MatchGallery.OpenVersusMatch(driver);
        var captions = screen.diceTypeInfo.Select(row => row.iconItem.IconText.Enabled ? row.iconItem.IconText.Content : null).ToArray();
        // Rows 9 and 10 are the small and large straights; the other eleven give null here because
        // their caption is disabled.
        Assert.Equal(new[] { 9, 10 }, Enumerable.Range(0, 13).Where(i => captions[i] is not null));
        Assert.Equal(Pipwhistle.Game.Common.Loc.Get("score_item_icon_10"), captions[10]);

        var icon = screen.diceTypeInfo[0].iconItem;
        icon.RefreshUI(EActivityDiceType.EDiceEven);
        Assert.True(icon.IconText.Enabled);
        var even = icon.IconImage.Sprite;
        // The sprite is removed by hand, then the same type is asked for again. Staying null
        // proves that the second call did not load it; a different type has to load its own.
        icon.IconImage.Sprite = null;
        icon.RefreshUI(EActivityDiceType.EDiceEven);
        Assert.Null(icon.IconImage.Sprite);
        icon.RefreshUI(EActivityDiceType.EDiceOne);
        Assert.False(icon.IconText.Enabled);
        Assert.NotSame(even, icon.IconImage.Sprite);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(12)]
    public void ACategorysRuleBubbleIsAsTallAsItsWordsAndStandsAboveItsIcon(int category)
    {
        var screen = MatchGallery.OpenVersusMatch(driver);
        var icon = screen.diceTypeInfo[category].iconItem;
        // Clicks the pixel where the icon is drawn, so the click goes through the same hit test as
        // a player's.
        driver.ClickAt(driver.PixelOf(icon.GameObject));
        driver.Wait(0.5);
        var bubble = screen.categoryBubble;
        Assert.True(bubble.IsShown);
        var card = WorldBox.Of(bubble.Node.Transform);
        var (title, body) = (WorldBox.Of(bubble.Title.Transform), WorldBox.Of(bubble.Body.Transform));
        // The smallest box around title and body, to be compared with the card's height.
        var words = Rect.FromMinMax(System.Numerics.Vector2.Min(title.Min, body.Min), System.Numerics.Vector2.Max(title.Max, body.Max));
        // No empty card under the rule: the words fill it but for its padding and lip.
        Assert.InRange(card.Height - words.Height, 0, 2 * Space.M + Measure.Lip + 1);
        // The card must clear the icon completely, on either side of it.
        Assert.True(card.YMin > WorldBox.Of(icon.Transform).YMax || card.YMax < WorldBox.Of(icon.Transform).YMin, "the bubble covers its icon");
    }

    [Fact]
    public void ADieLandsOnEachFaceAfterItsSpinAndSettlesAfterItsBounce()
    {
        var screen = MatchGallery.OpenVersusMatch(driver);
        driver.Click("Roll");
        driver.WaitUntil(() => screen.IsSelect, "the roll to land");
        var die = screen.PlayerDices[0];
        // The 6 comes twice, so a roll that ends on the face already showing is covered too.
        foreach (var face in new[] { 1, 2, 3, 4, 5, 6, 6 })
        {
            // -1 means that the callback never ran and -2 that it reported failure; both fall
            // outside the range checked below.
            var landedAt = -1.0;
            var clock = 0.0;
            die.StartRoll(face, ok => landedAt = ok ? clock : -2);
            Assert.True(die.DiceObject.IsTumbling);
            // Steps one second in frames of 1/60 s, so the callback can read the time from clock.
            // The spin lands at about 0.7 s and the rest leaves room for the bounce.
            for (; clock < 1.0; clock += 1.0 / 60) driver.Step();
            Assert.InRange(landedAt, 0.65, 0.75);
            // Checked from the die's orientation, not from its stored Face, so a die turned the
            // wrong way would be caught.
            Assert.Equal(face, Pipwhistle.Engine.Dice.DieFaces.FaceToward(die.DiceObject.Orientation, System.Numerics.Vector3.UnitZ));
            Assert.Equal(die.InitScale, die.Transform.LocalScale.X, 3);
            Assert.Equal(0, die.Transform.Rotation, 3);
        }
        // Without a callback the roll lands quietly; a reset puts the die at rest and keeps its face.
        die.StartRoll(2, null);
        // 0.3 s is well before landing, so the reset interrupts the spin. The second after it
        // outlasts the old landing time, when a leftover step could still move or scale the die.
        driver.Wait(0.3);
        die.ResetDiceInfo();
        driver.Wait(1);
        Assert.Equal(2, die.DiceObject.Face);
        Assert.Equal(die.InitScale, die.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void AYatzyIsCelebratedWithTheFacesRolledInThePlayersSkinAndTheTurnGoesOn()
    {
        driver.WaitUntil(() => GameEntry.DataManager is not null, "the player's data", 30);
        // Set before the match opens, so the celebration has a skin of the player's own to show.
        GameEntry.DataManager.UserDiceIndex.Set(1005);
        var screen = MatchGallery.OpenVersusMatch(driver);
        driver.Click("Roll");
        // Rigged after the click, while the roll is under way, so that all five dice come up 5.
        MatchGallery.RigRoll(driver, screen.PlayerDices, 5);
        driver.WaitUntil(() => GFBuiltin.UI.HasUIForm(EnumUIForm.UIYatzyForm), "the celebration");
        driver.Step(2);
        var form = GFBuiltin.UI.GetUIForm(EnumUIForm.UIYatzyForm)!;
        var dice = form.GameObject.GetComponentsInChildren<Pipwhistle.Engine.Dice.DieView>();
        Assert.Equal(5, dice.Count);
        Assert.All(dice, die => Assert.Equal(5, die.Face));
        Assert.All(dice, die => Assert.Same(Pipwhistle.Game.Home.Bag.DiceSkinIds.Skin(1005), die.Skin));
        // The celebration holds the turn back: no category can be chosen until its form has
        // closed.
        Assert.False(screen.IsSelect);

        driver.WaitUntil(() => !GFBuiltin.UI.HasUIForm(EnumUIForm.UIYatzyForm), "the celebration to end", 5);
        Assert.True(screen.IsSelect && screen.IsPlayerRound);
        // The Yatzy box is still open, so the roll is offered there at its full 50.
        Assert.Equal(50, screen.diceTypeInfo[(int)EDiceType.EDiceYatzy].scoreItem.WillScore);
    }
}

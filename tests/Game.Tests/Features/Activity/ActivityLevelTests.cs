/*
 * Plays festival levels through a simulated game, by clicks on named controls and waits on screen
 * state, then compares what the screen shows with the stored player data. The helpers build on
 * each other: EnterFromTab opens a level, PlayTurn rolls and fills one slot, and PlayLevel repeats
 * that until the finish form is up. Game state sits in statics, so a test that needs another seed
 * or a saved folder must dispose the driver, reset the statics and only then create the next
 * driver. Level arguments count the levels already cleared, so 0 opens the first and 4 the fifth.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features.Activity;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Features.Activity;

/// <summary>A festival level reached from the home tab and played by clicks to its end.</summary>
public sealed class ActivityLevelTests : IDisposable
{
    /// <summary>
    /// Not readonly, because some tests replace it midway; Dispose then closes whichever driver is
    /// current.
    /// </summary>
    private GameDriver driver = new(new DriverOptions { Seed = 5, Returning = true });

    public void Dispose()
    {
        driver.Dispose();
        StaticState.ResetAll();
    }

    /// <summary>
    /// Properties rather than fields, so that after a restart they read the new game's objects and
    /// not those of the disposed one.
    /// </summary>
    private static DataManagerComponent Store => GameEntry.DataManager;
    private static GameRole Player => GameManager.Instance.m_Player;

    /// <summary>
    /// Opens the home screen with the given number of levels cleared and enters the next one. It
    /// returns only when the screen is ready and waits for a roll, so callers can click at once.
    /// </summary>
    private UIActivityForm EnterFromTab(int level)
    {
        HomeGallery.OpenHome(driver, ActivityGallery.Into(level));
        // Marks the introduction kinds as already seen, so that none of them stands between the
        // play button and the first roll.
        for (var type = 1; type <= 6; type++) Store.SetActivityIntroduceShown(type);
        driver.Click("tab_activity");
        driver.Wait(0.6);
        driver.Click("activityPlayButton");
        driver.WaitUntil(() => UIActivityForm.Current is { IsReady: true, IsPlayerRound: true }, "the level to start", 20);
        return UIActivityForm.Current!;
    }

    /// <summary>A turn as a sensible player takes it (three rolls, the best slot), or a careless one (one roll, the worst).</summary>
    private void PlayTurn(UIActivityForm screen, bool careful)
    {
        for (var r = 0; r < (careful ? 3 : 1); r++)
        {
            driver.Click("Roll");
            driver.WaitUntil(() => screen.IsSelect, "the roll to land", 10);
        }
        // A negative type score means the slot is still unfilled; zero is a filled slot that
        // earned nothing. Inactive cells are the unused places of the card.
        var open = screen.diceTypeInfo.Where(c => c.GameObject.ActiveSelf && Player.GetActivityTypeScore(c.Index) < 0)
            .OrderByDescending(c => Player.GetActivityRoundTypeScore(c.Index)).ToList();
        // The list runs from the highest score for the present dice to the lowest, so the two ends
        // are the best and the worst choice. At least one slot must still be open.
        var pick = careful ? open[0] : open[^1];
        // The control is named by the cell's position in the array, while scores are looked up by
        // the cell's Index. The two must not be swapped.
        driver.Click("SlotCell" + Array.IndexOf(screen.diceTypeInfo, pick));
        // The last fill leads to the finish form instead of another round, so either one ends the
        // wait.
        driver.WaitUntil(() => screen.IsPlayerRound || GFBuiltin.UI.HasUIForm(EnumUIForm.UIActivityFinishForm), "the next turn", 10);
    }

    private UIActivityFinishForm PlayLevel(UIActivityForm screen, bool careful)
    {
        // Each turn fills exactly one slot, so the slot count is also the number of turns.
        var slots = GameManager.Instance.ActivityDiceTypeCount;
        Assert.Equal(slots, screen.diceTypeInfo.Count(c => c.GameObject.ActiveSelf));
        for (var turn = 0; turn < slots; turn++) PlayTurn(screen, careful);
        driver.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIActivityFinishForm) is not null, "the finish form", 10);
        driver.Wait(1.5);
        // RollCount counts turns, not throws: careful play throws three times a turn and still
        // ends on the slot count.
        Assert.Equal(slots, Player.RollCount);
        return (UIActivityFinishForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIActivityFinishForm)!;
    }

    [Fact]
    public void AWonLevelAdvancesThePathAndItsButtonPlaysTheNextOnTheSameScreen()
    {
        // Even a careful player loses now and then: the first seed whose level is won carries the test on.
        var screen = EnterFromTab(0);
        var finish = PlayLevel(screen, careful: true);
        // The first run used seed 5; seeds 6 to 15 follow until one wins. Each attempt needs a
        // fresh game, and both screen and finish must be fetched again because the old ones belong
        // to the disposed driver.
        for (var seed = 6; !finish.Param!.isWin && seed < 16; seed++)
        {
            driver.Dispose();
            StaticState.ResetAll();
            driver = new GameDriver(new DriverOptions { Seed = seed, Returning = true });
            screen = EnterFromTab(0);
            finish = PlayLevel(screen, careful: true);
        }
        Assert.True(finish.Param!.isWin, "a careful player clears the first level on one of ten seeds");
        // One cleared level moves the path from 0 to 1, which is the position of the second level.
        Assert.Equal(1, ActivityManager.Instance.GetCurActivityLevelId());
        Assert.Equal(Player.Score, finish.Param.score);

        driver.Click("m_LevelBtn");
        driver.WaitUntil(() => screen.IsPlayerRound, "the next level");
        // The next level reuses the open form, so its state has to be reset in place; the roll
        // count and title below would show leftovers.
        Assert.Same(screen, UIActivityForm.Current);
        Assert.Equal(0, Player.RollCount);
        // Table ids run on from the festival's startLevel, so the second level is startLevel + 1.
        Assert.Equal(GameConfig.Activity_Level_CfgTable.Single(r => r.id == ActivityManager.Instance.CurActivityConfig!.startLevel + 1), GameManager.Instance.ActivityLevelCfg);
        Assert.Equal("Level 2", screen.LevelInfo.GetComponent<Pipwhistle.Engine.Text.Text>()!.Content);
    }

    [Fact]
    public void ALostLevelKeepsThePathAndOffersTheSameLevelAgain()
    {
        var screen = EnterFromTab(3);
        var finish = PlayLevel(screen, careful: false);
        Assert.False(finish.Param!.isWin, "one roll and the worst slot each turn cannot reach the target");
        Assert.Equal(3, ActivityManager.Instance.GetCurActivityLevelId());
        // After a loss the level button means retry, and the way home is not offered beside it.
        Assert.True(driver.TryFind("m_LevelBtn") is not null && driver.TryFind("m_HomeBtn") is null);

        driver.Click("m_LevelBtn");
        driver.WaitUntil(() => screen.IsPlayerRound, "the retry");
        Assert.Equal(0, Player.Score);
        // The retry reuses the same cells, so the gained marks of the lost attempt must be gone
        // from each of them.
        Assert.All(screen.diceTypeInfo.Where(c => c.GameObject.ActiveSelf), c => Assert.False(c.info.scoreItem.IsGain));
    }

    [Fact]
    public void LeavingALevelForTheFestivalTabRedrawsTheBagTabsDot()
    {
        EnterFromTab(1);
        // The dot has to be off beforehand, or finding it lit at the end would prove nothing.
        Assert.False(Store.checkBagTips(2));
        // Something won while the home screen is away: a frame the player has not put on yet.
        var frame = Enumerable.Range(0, Store.GetTotalFrameCount(DataManagerComponent.BagIDType.All)).Select(Store.GetFrameId).First(id => !Store.GetFrameIsUnlock(id));
        // Written straight to the store while the level covers the home screen, so the dot can
        // only appear if returning redraws it.
        Store.SetFrameIsUnlock(frame);

        driver.Click("Home");
        driver.WaitUntil(() => UIActivityForm.Current is null && GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm) is UIMainForm { isShowing: true }, "the festival tab", 20);
        var home = (UIMainForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm)!;
        Assert.Equal(UIMainForm.MainChooseIndex.Activity, home.mainChooseIndex);
        Assert.True(home.bagTipsIcon.ActiveSelf, "the bag tab's dot");
    }

    [Fact]
    public void AWonGiftLevelLeadsHomeWhereItsRewardIsGrantedOnce()
    {
        var screen = EnterFromTab(4);
        // Balances are taken before the win, so the differences below are what the gift added.
        var (coins, dice) = (Store.CurCoin.Value, Store.PropDice.Value);
        // Ends the level as a win without playing it, so the test does not depend on the dice.
        screen.OnGameTest(1);
        driver.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIActivityFinishForm) is not null, "the finish form");
        driver.Wait(1.5);
        Assert.True(driver.TryFind("m_HomeBtn") is not null && driver.TryFind("m_LevelBtn") is null, "a won gift level shows only the way home");

        driver.Click("m_HomeBtn");
        driver.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIActivityRewardForm) is not null, "the gift's reward on the tab", 20);
        driver.Wait(1.5);
        // Four levels were cleared before this one, so the gift belongs to level 5.
        var row = GameConfig.Activity_Reward_CfgTable.Single(r => r.levelId == 5);
        var year = Store.GameNow.Year;
        var id = Store.CurrentActivityId.Value;
        // MinValue stands for a gift not yet won. The record and the amounts are checked before
        // Claim is clicked, as the grant is made by the time the reward form is up.
        Assert.NotEqual(DateTime.MinValue, ActivityManager.Instance.GetActivityCompleteDate(year, id, row.id));
        AssertGranted(Store.PropDice.Value - dice, row.propCount);
        AssertGranted(Store.CurCoin.Value - coins, row.coinCount);
        var after = (Store.CurCoin.Value, Store.PropDice.Value);

        // Two clicks in a row stand for an impatient player; the balances must stay as they were
        // when the form opened.
        driver.Click("claimButton");
        driver.Click("claimButton");
        driver.WaitUntil(() => !GFBuiltin.UI.HasUIForm(EnumUIForm.UIActivityRewardForm), "the reward to close");
        driver.Wait(3);
        Assert.Equal(after, (Store.CurCoin.Value, Store.PropDice.Value));
        Assert.Equal(5, Store.GetShowActivityLevelId(id));
        Assert.True(Store.HasActivityGallaryRedDot.Value);

        // Drawn again, the tab has nothing left to give for that gift.
        var home = (UIMainForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm)!;
        // Redrawing the tab repeats the check for unshown gifts. The level remembered as shown is
        // already 5, so no form may open.
        home.activityPage.initActivity(false, false, false);
        driver.Wait(2);
        Assert.False(GFBuiltin.UI.HasUIForm(EnumUIForm.UIActivityRewardForm));
        // Gift ids start at 1 and the frames at 0.
        Assert.True(home.activityPage.activityFrameItem[row.id - 1].isUnock);
    }

    [Fact]
    public void AnExtraRollPaidWithAPropDieThatArrivedLateIsBookedAsAProp()
    {
        var screen = EnterFromTab(1);
        // Both kinds of dice are emptied, so nothing but a video can pay for a roll beyond the
        // included ones.
        Store.FreePropDice.Set(0);
        Store.PropDice.Set(0);
        for (var r = 0; r < Player.GetMaxRollDiceCount(); r++)
        {
            driver.WaitUntil(() => screen.IsPlayerRound && !screen.IsRolling, "the roll button", 20);
            driver.Click("Roll");
            driver.WaitUntil(() => screen.IsSelect, "the roll to land");
        }
        driver.Wait(1);
        // The included rolls are used up and no die is in stock: the button offers a video, until a die arrives.
        Assert.Equal(RollState.Video, screen.RollState);
        Store.PropDice.Set(1);
        // The stock changes first and the screen is told second, so that it finds the new die when
        // it looks again.
        screen.OnDicePropChange();
        driver.Click("Roll");
        driver.WaitUntil(() => screen.IsSelect, "the extra roll to land");
        Assert.Equal(0, Store.PropDice.Value);
        // The roll is booked by what paid for it, one prop and no video, although the button
        // offered a video shortly before.
        Assert.Equal((1, 0), (GameManager.Instance.TotalPropRollCount, GameManager.Instance.TotalVideoRollCount));
    }

    [Fact]
    public void AGameClosedOverAGiftKeepsItOnceAndTheAlbumShowsThePictureLarge()
    {
        // Both games share this folder as their data directory, which is how the second one finds
        // what the first one saved.
        var folder = Directory.CreateTempSubdirectory("pipwhistle-festival-").FullName;
        try
        {
            driver.Dispose();
            StaticState.ResetAll();
            driver = new GameDriver(new DriverOptions { Seed = 5, Returning = true, DataDir = folder });
            var screen = EnterFromTab(4);
            var start = (Store.CurCoin.Value, Store.PropDice.Value);
            screen.OnGameTest(1);
            driver.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIActivityFinishForm) is not null, "the finish form");
            driver.Wait(1.5);
            driver.Click("m_HomeBtn");
            driver.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIActivityRewardForm) is not null, "the gift's reward on the tab", 20);
            // Gone while the chest is still opening, before Claim.
            driver.Wait(0.4);
            var row = GameConfig.Activity_Reward_CfgTable.Single(r => r.levelId == 5);
            var id = Store.CurrentActivityId.Value;
            var granted = (Store.CurCoin.Value, Store.PropDice.Value);
            // The gift must be in the balance already, as the game is about to close without Claim
            // being clicked.
            AssertGranted(granted.Item1 - start.Item1, row.coinCount);
            AssertGranted(granted.Item2 - start.Item2, row.propCount);
            driver.Dispose();
            StaticState.ResetAll();

            driver = new GameDriver(new DriverOptions { Seed = 5, Returning = true, DataDir = folder });
            // Opened without a festival position, because setting one here would overwrite the
            // saved progress under test.
            HomeGallery.OpenHome(driver);
            Assert.Equal(granted, (Store.CurCoin.Value, Store.PropDice.Value));
            driver.Click("tab_activity");
            // The reward form must stay away, so the test gives it ample time to appear before
            // checking that it did not.
            driver.Wait(4);
            Assert.False(GFBuiltin.UI.HasUIForm(EnumUIForm.UIActivityRewardForm));
            Assert.Equal(granted, (Store.CurCoin.Value, Store.PropDice.Value));
            Assert.Equal(5, ActivityManager.Instance.GetCurActivityLevelId());

            // The tab's trophy button opens the album on its festival page, with the won picture; a tap shows it large.
            driver.Click("activityGallaryButton");
            driver.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIGallaryForm) is not null, "the album");
            driver.Wait(1);
            var album = (Pipwhistle.Game.Features.Album.UIGallaryForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIGallaryForm)!;
            Assert.Equal(Pipwhistle.Game.Features.Album.UIGallaryForm.ActivityTab, album.CurrentTab);
            Assert.False(album.IsEmptyShown);
            // The red dot set by the win goes out once the album has opened on the festival page.
            Assert.False(Store.HasActivityGallaryRedDot.Value);
            // The list may also hold hidden items or items without data. After filtering, Single
            // insists that the one gift won gives one picture.
            var picture = album.ActivityList.GameObject.GetComponentsInChildren<Pipwhistle.Game.Features.Album.ActivityAlbumItem>()
                .Single(i => i.GameObject.ActiveInHierarchy && i.m_Data is not null);
            Assert.Equal((id, row.id), (picture.m_Data!.activityId, picture.m_Data.imageId));
            driver.ClickAt(driver.PixelOf(picture.m_ClickButton.GameObject));
            driver.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIActivityAlbumDisplayForm) is not null, "the picture shown large");
            var large = (UIActivityAlbumDisplayForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIActivityAlbumDisplayForm)!;
            Assert.Equal(ActivityManager.Instance.GetFestivalTitle(id), large.m_TitleText.Key);
            driver.Wait(0.6);
            // A tap near the corner of the screen, away from any named control, is enough to close
            // the picture.
            driver.ClickAt(new System.Numerics.Vector2(40, 40));
            driver.WaitUntil(() => !GFBuiltin.UI.HasUIForm(EnumUIForm.UIActivityAlbumDisplayForm), "the large picture to close");
        }
        finally
        {
            // The folder can only be removed once no game uses it. A fresh driver without it takes
            // over, so the class's Dispose still has a live one to close.
            driver.Dispose();
            StaticState.ResetAll();
            driver = new GameDriver(new DriverOptions { Seed = 5, Returning = true });
            // A folder that is still locked is left behind rather than failing the test or hiding
            // an earlier failure.
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// Plays one throw into the given cell and returns right after the click, so the caller can
    /// observe the fill while it is still animating. For that reason the wait for the previous turn
    /// stands at the start.
    /// </summary>
    private void RollAndFill(UIActivityForm screen, ActivitySlotCell cell)
    {
        driver.WaitUntil(() => screen.IsPlayerRound && !screen.IsRolling, "the roll button", 10);
        driver.Click("Roll");
        driver.WaitUntil(() => screen.IsSelect, "the roll to land");
        driver.Click("SlotCell" + Array.IndexOf(screen.diceTypeInfo, cell));
    }

    [Fact]
    public void ACyclingSlotIsMarkedAndTurnsAfterEachFillAndASpentMultiplierLeavesWithItsFill()
    {
        var screen = EnterFromTab(23);
        var shown = screen.diceTypeInfo.Where(c => c.GameObject.ActiveSelf).ToList();
        // Single also asserts that this level has exactly one cycling slot.
        var cycling = shown.Single(c => Player.HasRandomType(c.Index));
        Assert.All(shown, c => Assert.Equal(c == cycling, c.randomMark.ActiveSelf));
        string Name(int type) => Pipwhistle.Game.Common.Loc.Get("score_item_" + type);
        Assert.Equal(Name(0), cycling.info.guideText.Content);

        // The cycling slot is left out, so that the effects of the fill and of the turning can be
        // told apart.
        var multiplied = shown.First(c => c != cycling && Player.GetStaticMultiScore(c.Index) > 1);
        RollAndFill(screen, multiplied);
        // The dice land 0.75 s after the fill: the badge is still on its way out, and the cycling slot is turning.
        driver.Wait(0.85);
        Assert.True(multiplied.multiBadge.ActiveSelf);
        // Still active but no longer at full size, so the badge is caught halfway through its
        // exit.
        Assert.NotEqual(1f, multiplied.multiBadge.Transform.LocalScale.X);
        // One fill makes one refresh, which moves the slot from category 0 to category 1; the name
        // and the icon are checked once the turning is over.
        Assert.Equal(1, cycling.Refreshes);
        driver.Wait(1);
        Assert.False(multiplied.multiBadge.ActiveSelf);
        Assert.Equal(Name(1), cycling.info.guideText.Content);
        Assert.Equal(UIGameForm.CategoryIcon(1), cycling.icon.Sprite!.Name);
        // Full opacity shows that the icon's change has finished and did not stay half faded.
        Assert.Equal(255, cycling.icon.Color.Alpha);
        Assert.True(cycling.randomMark.ActiveSelf);

        RollAndFill(screen, cycling);
        driver.WaitUntil(() => screen.IsPlayerRound, "the next turn", 10);
        Assert.False(cycling.randomMark.ActiveSelf);
        // Filling the cycling slot itself ends its cycle: the mark goes and the refresh count
        // stays at 1.
        Assert.Equal(1, cycling.Refreshes);
    }

    [Fact]
    public void AYatzyOnALevelIsCelebratedWithTheFacesRolled()
    {
        var screen = EnterFromTab(1);
        driver.Click("Roll");
        // The roll has to be under way before its dice are forced to threes, so this follows the
        // click.
        MatchGallery.RigRoll(driver, screen.PlayerDices, 3, activity: true);
        driver.WaitUntil(() => GFBuiltin.UI.HasUIForm(EnumUIForm.UIYatzyForm), "the celebration");
        driver.Step(2);
        var dice = GFBuiltin.UI.GetUIForm(EnumUIForm.UIYatzyForm)!.GameObject.GetComponentsInChildren<Pipwhistle.Engine.Dice.DieView>();
        Assert.Equal(new[] { 3, 3, 3, 3, 3 }, dice.Select(die => die.Face));
        driver.WaitUntil(() => screen.IsSelect, "the turn to go on", 5);
    }

    /// <summary>
    /// A single count is an exact amount. With two, the upper bound is exclusive: [3, 6] allows 3,
    /// 4 or 5.
    /// </summary>
    private static void AssertGranted(int granted, List<int> counts)
    {
        if (counts.Count == 1) Assert.Equal(counts[0], granted);
        else Assert.InRange(granted, counts[0], counts[1] - 1);
    }

    /// <summary>Every marker sits on the slot of its own flying multiplier, on that slot's row.</summary>
    private static void AssertMarkersFollowTheirMultipliers(UIActivityForm screen)
    {
        // Holds for each flying multiplier the Index of the slot it sits on, or a negative number
        // once it is on none.
        var at = Player.FlyMultiCurIndex;
        // Only a multiplier on a slot and above 1 has a marker: positions [2, -1] with values [3,
        // 2] give one.
        var live = Enumerable.Range(0, at.Count).Count(k => at[k] >= 0 && GameManager.Instance.m_flyMultis[k] > 1);
        Assert.Equal(live, screen.m_FlyMultiSpines.Count);
        foreach (var marker in screen.m_FlyMultiSpines)
        {
            // The marker's own MultiIndex leads to its multiplier. Its place in the marker list
            // would not do, because that list gets shorter as markers vanish.
            Assert.Equal(at[marker.MultiIndex], marker.Index);
            var row = screen.diceTypeInfo.Single(c => c.GameObject.ActiveSelf && c.Index == marker.Index);
            // The marker hangs under the slot's icon, so a marker that moved in data but not on
            // screen is caught here.
            Assert.Same(row.icon.Transform, marker.Transform.Parent);
            Assert.Equal("×" + GameManager.Instance.m_flyMultis[marker.MultiIndex], marker.valueText.Content);
            Assert.Equal("idle_" + marker.MultiNum, marker.CurrentSpine);
        }
    }

    [Fact]
    public void AMarkersAnimationsAreNamedByItsMultiplierAndLeavingKeepsTheLastOne()
    {
        // The marker is built on a bare object, with no level entered, so only its own methods act
        // on it.
        var marker = FlyMultiSpineItem.Build(new Pipwhistle.Engine.GameObject("Layer"));
        // The slot index comes first and the multiplier second; the animation names take the
        // second, so 5 and 3 give idle_3.
        marker.Init(5, 3);
        Assert.Equal((5, 3, "idle_3"), (marker.Index, marker.MultiNum, marker.CurrentSpine));
        Assert.False(marker.spine.GetState("idle_3")!.Clip.Loop);
        marker.ShowFlySpine();
        Assert.Equal("fly_3", marker.CurrentSpine);
        Assert.True(marker.spine.GetState("fly_3")!.Clip.Loop);
        marker.ShowDisappearSpine();
        // Leaving does not switch the animation: the marker keeps flying while it disappears.
        Assert.Equal("fly_3", marker.CurrentSpine);
        marker.Index = 7;
        Assert.Equal(7, marker.Index);
    }

    [Fact]
    public void FlyingMarkersKeepTheirOwnMultiplierAsOthersVanish()
    {
        var screen = EnterFromTab(18);
        Assert.Equal(2, GameManager.Instance.m_flyMultis.Count);
        AssertMarkersFollowTheirMultipliers(screen);
        // Stops one turn short, because the last fill would end the level and bring up the finish
        // form.
        for (var turn = 0; turn < GameManager.Instance.ActivityDiceTypeCount - 1; turn++)
        {
            PlayTurn(screen, careful: false);
            // Gives the markers time to reach their new slots, since both the data and the parent
            // object are compared.
            driver.Wait(0.8);
            AssertMarkersFollowTheirMultipliers(screen);
        }
    }

    [Fact]
    public void ARestartDropsWhatTheOldLevelStillHadInFlight()
    {
        var screen = EnterFromTab(1);
        driver.Click("Roll");
        driver.WaitUntil(() => screen.IsSelect, "the roll to land");
        driver.Click("SlotCell0");
        // Short enough that the score of the fill is still travelling when the restart comes.
        driver.Wait(0.3);
        // The level data is reset before the screen, which redraws itself from that data.
        GameManager.Instance.InitActivityInfo(1, true);
        screen.ReplayGame();
        // Long enough for leftovers of the old level to arrive late; any that still did would show
        // in the score or the gained marks below.
        driver.Wait(3);
        Assert.Equal(0, Player.Score);
        // The number on display is held apart from the stored score, so both must be back at zero.
        Assert.Equal(0, screen.PlayerInfo.ShownScore);
        Assert.All(screen.diceTypeInfo.Where(c => c.GameObject.ActiveSelf), c => Assert.False(c.info.scoreItem.IsGain));
        Assert.True(screen.IsPlayerRound);
        Assert.False(screen.IsRolling);
    }

    [Fact]
    public void TheSettingsStopTheRollButtonsMotionAndFadeTheRollControlsUntilTheyClose()
    {
        var screen = EnterFromTab(1);
        var roll = screen.rollButton.GameObject;
        Assert.True(roll.GetComponent<Engine.Motion.Animator>()!.Enabled);

        driver.Click("Settings");
        var settings = (Pipwhistle.Game.Home.Forms.Settings.UISettingsForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UISettingsForm)!;
        Assert.NotNull(settings);
        Assert.False(roll.GetComponent<Engine.Motion.Animator>()!.Enabled);
        // Switching the motion off midway could leave the button at an odd size, so its scale must
        // return to one.
        Assert.Equal(Vector2.One, roll.Transform.LocalScale);
        driver.Wait(0.5);
        Assert.True(roll.GetComponent<CanvasGroup>()!.Alpha < 0.5f, "the roll controls stand back behind the settings");

        driver.ClickAt(driver.PixelOf(settings.closeBtn.GameObject));
        driver.Wait(0.6);
        Assert.False(GFBuiltin.UI.HasUIForm(EnumUIForm.UISettingsForm));
        // Compared to three decimals, as the fade back ends on a computed value.
        Assert.Equal(1f, roll.GetComponent<CanvasGroup>()!.Alpha, 3);
        driver.Click("Roll");
        driver.WaitUntil(() => screen.IsSelect, "a roll after the settings");
    }

    [Fact]
    public void ALanguageSwitchedInALevelRenamesEverySlotAndIconCaption()
    {
        var screen = EnterFromTab(1);
        var i18n = Path.Combine(AppContext.BaseDirectory, "assets", "i18n");
        // The expected words are read from the term files directly, not through the running game,
        // so a wrong lookup in the game cannot confirm itself.
        var english = Pipwhistle.Framework.Localization.TermTableCheck.Read(i18n, Pipwhistle.Framework.Localization.Language.English, "Game");
        var german = Pipwhistle.Framework.Localization.TermTableCheck.Read(i18n, Pipwhistle.Framework.Localization.Language.German, "Game");
        // Keeps the label objects themselves, so the same ones can be read again after the switch.
        // Disabled captions show nothing and are left out.
        var labels = screen.diceTypeInfo.Where(c => c.GameObject.ActiveSelf)
            .SelectMany(c => new[] { c.info.guideText, c.info.iconItem.IconText }).Where(t => t.Enabled).ToList();
        // Each label with the key of the term it shows, known by its English text.
        var keyed = labels.Select(t => (Text: t, Key: english.First(e => e.Key.StartsWith("score_item_", StringComparison.Ordinal) && e.Value == t.Content).Key)).ToList();
        // Makes sure that icon captions are among the labels; otherwise the final check could pass
        // on slot names alone.
        Assert.Contains(keyed, l => l.Key.StartsWith("score_item_icon_", StringComparison.Ordinal));

        driver.Click("Settings");
        var settings = (Pipwhistle.Game.Home.Forms.Settings.UISettingsForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UISettingsForm)!;
        driver.Wait(0.6);
        driver.ClickAt(driver.PixelOf(settings.languageBtn.GameObject));
        driver.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UILanguageForm) is not null, "the language picker");
        driver.Wait(0.5);
        var picker = (Pipwhistle.Game.Home.Forms.Settings.UILanguageForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UILanguageForm)!;
        // The row is found by its language value, so its place in the list and its caption do not
        // matter.
        var row = picker.GameObject.GetComponentsInChildren<Pipwhistle.Game.Home.Forms.Settings.UILanguageItem>()
            .First(i => i.Data is Pipwhistle.Game.Home.Forms.Settings.UILanguageItem.LanguageItemData { LanguageInfo.language: Pipwhistle.Framework.Localization.Language.German });
        driver.ClickAt(driver.PixelOf(row.GameObject));
        driver.Wait(0.3);
        driver.ClickAt(driver.PixelOf(picker.m_ConfirmBtn.GameObject));
        driver.WaitUntil(() => GameEntry.DataManager.CurLanguage.Value == "German", "the switch to German", 20);
        driver.Wait(0.5);
        // Each label must now show the German word for the key it had in English, without the
        // level being entered again.
        Assert.All(keyed, l => Assert.Equal(german[l.Key], l.Text.Content));
    }

    /// <summary>Plays level 14 aiming at its small straight (slot 5, which grants a fourth roll); false when the level ended first.</summary>
    private bool AimAtTheExtraRoll(UIActivityForm screen, ActivitySlotCell slot)
    {
        // Runs until slot 5 is filled, with points or with nothing, or until the level has ended.
        while (Player.GetActivityTypeScore(5) < 0 && !GFBuiltin.UI.HasUIForm(EnumUIForm.UIActivityFinishForm))
        {
            // Stops throwing as soon as the present dice would score in slot 5, since another
            // throw could break the straight.
            for (var r = 0; r < 3 && Player.GetActivityRoundTypeScore(5) <= 0; r++)
            {
                driver.Click("Roll");
                driver.WaitUntil(() => screen.IsSelect, "the roll to land", 10);
            }
            var others = screen.diceTypeInfo.Where(c => c.GameObject.ActiveSelf && c != slot && Player.GetActivityTypeScore(c.Index) < 0)
                .OrderByDescending(c => Player.GetActivityRoundTypeScore(c.Index)).ToList();
            // Without a straight, the turn goes to the best other slot and slot 5 stays open for
            // later. It is given up for nothing only when no other slot is left.
            var pick = Player.GetActivityRoundTypeScore(5) > 0 || others.Count == 0 ? slot : others[0];
            driver.Click("SlotCell" + Array.IndexOf(screen.diceTypeInfo, pick));
            driver.WaitUntil(() => screen.IsPlayerRound || GFBuiltin.UI.HasUIForm(EnumUIForm.UIActivityFinishForm), "the next turn", 10);
        }
        // Only a fill with points counts: one filled with zero and one still open at -1 both give
        // false.
        return Player.GetActivityTypeScore(5) > 0;
    }

    [Fact]
    public void AnExtraRollWonWithPointsIsAnnouncedAndTheScreenHandsItToTheNextTurn()
    {
        var announced = new List<int>();
        void Seen(object? sender, Framework.Event.GameEventArgs e) => announced.Add(((ObtainExtraChanceEvent)e).index);
        // Whether a straight lands depends on the dice, so seeds 5 to 14 are tried, each in a
        // fresh game.
        for (var seed = 5; seed < 15; seed++)
        {
            driver.Dispose();
            StaticState.ResetAll();
            driver = new GameDriver(new DriverOptions { Seed = seed, Returning = true });
            var screen = EnterFromTab(13);
            var slot = screen.diceTypeInfo.Single(c => c.GameObject.ActiveSelf && c.Index == 5);
            Assert.True(slot.extraMarker.ActiveSelf);
            announced.Clear();
            // Subscribed again for each seed, since the reset and the new driver come before it,
            // and removed before the result is judged.
            GFBuiltin.Event.Subscribe(ObtainExtraChanceEvent.EventId, Seen);
            var won = AimAtTheExtraRoll(screen, slot);
            GFBuiltin.Event.Unsubscribe(ObtainExtraChanceEvent.EventId, Seen);
            if (!won)
            {
                // Filled with nothing, the slot loses its marker and announces no roll.
                Assert.Empty(announced);
                Assert.False(slot.extraMarker.ActiveSelf);
                continue;
            }
            // Exactly one announcement, carrying the index of the slot that earned the roll.
            Assert.Equal([5], announced);
            driver.Wait(1.2);
            Assert.False(slot.extraMarker.ActiveSelf);
            // The extra roll belongs to the next turn, so the limit is read after the wait, when
            // that turn has begun.
            Assert.Equal(GameConst.maxPlayDice + 1, Player.GetMaxRollDiceCount());
            return;
        }
        // Reached only if no seed won the roll, so a test that never saw the case fails instead of
        // passing unnoticed.
        Assert.Fail("no seed of ten landed a small straight on level 14");
    }
}

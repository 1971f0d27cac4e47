using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features.WinStreak;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Home.Forms.StarChest;
using Pipwhistle.Game.Home.Reward;
using Pipwhistle.Game.Home.Store;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Forms;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Home.Reward;

/// <summary>The hall after a match: the rewards fly in from where they stood, the hall unlocks, and nothing is paid twice.</summary>
public sealed class RewardSequenceTests : Integration.SavesFolder
{
    private static UIMainForm Home(GameDriver d, int wins) => HomeGallery.OpenHome(d, s =>
    {
        StreakGallery.Streaks(s, wins);
        s.FlagWinStreakGuide.Set(true);
        s.FlagWinStreakDisplayLayer.Set(true);
    });

    /// <summary>Plays the sequence out as a player would: claiming the reward pop-up and the chest when they come.</summary>
    private static void PlayOut(GameDriver d, UIMainForm home, bool claimRewards = true)
    {
        d.WaitUntil(() =>
        {
            if (claimRewards && GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm) is UIShopRewardForm { IsClosed: false, InteractableLockCount: <= 0 } shop) shop.OnClaimReward();
            if (GFBuiltin.UI.GetUIForm(EnumUIForm.UIStarBoxOpenForm) is UIStarBoxOpenForm { m_bClick: true } chest) chest.OnBtnOkClick();
            return HomeRewardSequence.Current is null && home.InteractableLockCount <= 0;
        }, "the reward sequence to end", 40);
    }

    [Fact]
    public void A_won_match_starts_the_counters_where_they_stood_and_ends_them_at_the_stored_balance()
    {
        using var d = Launch();
        Home(d, 0);
        var before = Balance();
        var home = StreakGallery.ReturnFromMatch(d, win: true);
        var booked = Balance();
        var sequence = HomeRewardSequence.Current;
        Assert.NotNull(sequence);
        // The first win finishes the ladder's first level, whose coins the reward pop-up shows later.
        var firstLevel = Store.GetExpWinStreakRewardsByConfig(GameConfig.Exp_Win_StreakTable[0]);
        var levelCoins = firstLevel.Where(p => p[0] == 1).Sum(p => p[1]);
        var levelDice = firstLevel.Where(p => p[0] == 2).Sum(p => p[1]);
        Assert.Equal(booked.Coins - levelCoins, home.coinsLabel.Value);
        Assert.Equal(booked.Dice - 1 - levelDice, home.toolCntLabel.Value);
        Assert.Equal(before.Dice + 1 + levelDice, booked.Dice);
        Assert.True(home.InteractableLockCount > 0);

        PlayOut(d, home);
        Assert.True(sequence.Finished);
        d.Wait(3);
        Assert.Equal(Store.CurCoin.Value, home.coinsLabel.Value);
        Assert.Equal(Store.PropDice.Value, home.toolCntLabel.Value);
        Assert.Equal(1, home.expStrip.expStageItem.Selected);
    }

    [Fact]
    public void A_win_that_overshoots_its_level_counts_on_past_the_levels_need_while_the_bar_stops_full()
    {
        using var d = Launch();
        // Three short of the second level, which needs 30: the win brings more than that.
        Home(d, 1);
        Store.CurWinStreakExp.Set(GameConfig.Exp_Win_StreakTable[0].exp + GameConfig.Exp_Win_StreakTable[1].exp - 3);
        var home = StreakGallery.ReturnFromMatch(d, win: true);
        var gain = Store.GetExpByStage(Store.GetCurExpStage());
        Store.GetExpWinStreakByExp(Store.CurWinStreakExp.Value - gain, out var row, out var before, out _);
        Assert.True(before + gain > row!.exp, "the win passes the level's need");
        var label = home.expStrip.ExpProgress.Label!;
        var counted = ProgressBarView.Count(before + gain, row.exp);
        d.WaitUntil(() => label.Content == counted, "the count to reach " + counted, 15);
        d.Wait(0.1);
        Assert.Equal(1f, home.expStrip.ExpProgress.Fraction, 2);
    }

    [Fact]
    public void A_reward_pop_up_that_cannot_open_lets_the_sequence_go_on_and_the_hall_unlock()
    {
        using var d = Launch();
        Home(d, 0);
        // Another opening holds the reward pop-up, so the experience step cannot show its own.
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIShopRewardForm, new List<AwardInfo>());
        d.Step(2);
        var home = StreakGallery.ReturnFromMatch(d, win: true);
        PlayOut(d, home, claimRewards: false);
        Assert.True(GFBuiltin.UI.HasUIForm(EnumUIForm.UIShopRewardForm));
        // The star chest's coins land a moment after the sequence ends.
        d.Wait(3);
        Assert.Equal(Store.CurCoin.Value, home.coinsLabel.Value);
        Assert.Equal(Store.PropDice.Value, home.toolCntLabel.Value);
    }

    [Fact]
    public void A_relaunch_in_mid_flight_repays_nothing_and_the_reached_chest_still_pays_once()
    {
        (int Coins, int Dice) booked;
        using (var d = Launch())
        {
            Home(d, 0);
            StreakGallery.ReturnFromMatch(d, win: true);
            booked = Balance();
            d.WaitUntil(() => HomeRewardSequence.Current?.Step == "exp", "the experience flight", 10);
            d.Wait(0.3);
        }
        StaticState.ResetAll();

        using (var d = Launch())
        {
            HomeGallery.OpenHome(d);
            d.Wait(2);
            Assert.Equal(booked, Balance());
            // The flag reached its first checkpoint; its chest waits on the track and pays there, once.
            d.Click("flagWinNode");
            d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIWinningForm) is UIWinningForm { Climbing: false }, "the climb", 30);
            var chest = Store.FlagColumn(GameConfig.Flag_Win_StreakTable[0]);
            Assert.Equal((booked.Coins + chest.Where(p => p[0] == 1).Sum(p => p[1]), booked.Dice + chest.Where(p => p[0] == 2).Sum(p => p[1])), Balance());
        }
    }

    [Fact]
    public void After_a_loss_the_star_still_flies_the_dice_do_not_and_the_stage_goes_back_to_the_start()
    {
        using var d = Launch();
        Home(d, 2);
        var home = StreakGallery.ReturnFromMatch(d, win: false);
        var dice = home.toolCntLabel.Value;
        Assert.Equal(Store.PropDice.Value, dice);
        d.WaitUntil(() => HomeRewardSequence.Current?.Step == "star", "the star step", 20);
        // The chest's art sits on a child of its picture; the flying copy shows that art, not a bare square.
        var flying = home.homeNode.GetComponentsInChildren<FlyItem>().Single().GetFlyImgNode();
        var chestArt = home.starBoxNode2.GetComponentsInChildren<Pipwhistle.Engine.Drawing.Image>().First(i => i.Sprite is not null).Sprite;
        Assert.Same(chestArt, flying.GetComponentsInChildren<Pipwhistle.Engine.Drawing.Image>().Single().Sprite);
        PlayOut(d, home);
        Assert.Equal(dice, home.toolCntLabel.Value);
        Assert.Equal(0, home.expStrip.expStageItem.Selected);
        Assert.Equal(Store.StarCurNum.Value, home.starCntPro2.Current);
    }

    private static UIGameForm StartMatch(GameDriver d)
    {
        d.Click("startButton");
        d.WaitUntil(() => GFBuiltin.Procedure.CurrentProcedure is ProceduleGame, "the match", 30);
        var screen = UIGameForm.Current!;
        d.WaitUntil(() => GameManager.Instance.m_eState == EGameState.EPlaying && screen.IsPlayerRound
            && !GFBuiltin.UI.HasUIForm(EnumUIForm.UIMatchingForm), "the player's turn", 30);
        return screen;
    }

    private static void ClickWhenReady<T>(GameDriver d, EnumUIForm id, Func<T, GameObject> button) where T : UGuiFormEx
    {
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(id) is T { IsClosed: false, InteractableLockCount: <= 0 }, id.ToString(), 20);
        d.Wait(0.5);
        d.ClickAt(d.PixelOf(button((T)GFBuiltin.UI.GetUIForm(id)!)));
    }

    // A match played out and continued replays the star into the chest, which opens once full; a match left by
    // giving it up replays only the streak, so a chest that was already full waits in the hall for its tap.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_chest_opens_by_itself_after_Continue_and_waits_for_its_tap_after_a_match_is_given_up(bool giveUp)
    {
        using var d = Launch();
        HomeGallery.OpenHome(d, s =>
        {
            // Only a streak at stake makes leaving a give-up; without one a lost match offers no second chance.
            StreakGallery.Streaks(s, giveUp ? 2 : 0);
            s.StarCurNum.Set(giveUp ? 2 : 1);
        });
        var screen = StartMatch(d);
        var opened = new List<StarBoxOpenType>();
        void Watch()
        {
            if (GFBuiltin.UI.GetUIForm(EnumUIForm.UIStarBoxOpenForm) is UIStarBoxOpenForm { IsClosed: false } chest && !opened.Contains(chest.openType))
                opened.Add(chest.openType);
        }
        if (giveUp)
        {
            MatchGallery.PlayTurn(d, screen);
            d.WaitUntil(() => screen.IsPlayerRound && d.TryFind("Roll") is not null, "the player's turn", 20);
            d.ClickAt(d.PixelOf(screen.settingButton.GameObject.ActiveInHierarchy ? screen.settingButton.GameObject : screen.settingButton2.GameObject));
            ClickWhenReady<Pipwhistle.Game.Home.Forms.Settings.UISettingsForm>(d, EnumUIForm.UISettingsForm, f => f.homeBtn.GameObject);
            // With a streak at stake the game asks first.
            ClickWhenReady<UIGameWinExitForm>(d, EnumUIForm.UIGameWinExitForm, f => f.YesBtn.GameObject);
        }
        else
        {
            for (var turn = 0; turn < GameRole.CategoryCount; turn++) MatchGallery.PlayTurn(d, screen);
            d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIFinishForm) is UIFinishForm { CanClick: true }, "the finish form", 30);
            d.Wait(0.5);
            d.ClickAt(d.PixelOf(((UIFinishForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIFinishForm)!).NewGameBtn.GameObject));
            d.Wait(1.5);
            if (GFBuiltin.UI.GetUIForm(EnumUIForm.UIEndRewardForm) is UIEndRewardForm offer) d.ClickAt(d.PixelOf(offer.closeBtn.GameObject));
        }
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm) is UIMainForm { IsClosed: false } && GameVariable.GameSceneGO is null, "the home", 30);
        // The replay of a given-up match is its streak alone; the whole replay of a played one reaches the chest.
        for (var t = 0.0; t < 8 && opened.Count == 0; t += GameDriver.FrameSeconds)
        {
            d.Step();
            Watch();
            // A win that finishes a streak level shows its reward first, which the player claims.
            if (GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm) is UIShopRewardForm { IsClosed: false, InteractableLockCount: <= 0 } reward)
                d.ClickAt(d.PixelOf(reward.claimButton.GameObject));
        }
        Assert.Equal(giveUp ? [] : new[] { StarBoxOpenType.HomeReward }, opened);
        if (!giveUp) return;
        Assert.Null(HomeRewardSequence.Current);
        Assert.True(Store.CanOpenStarChest());
        HomeGallery.CloseGreetings(d);
        d.Click("starBoxNode2");
        d.WaitUntil(() =>
        {
            Watch();
            return opened.Count > 0;
        }, "the chest opened by its tap", 10);
        Assert.Equal(new[] { StarBoxOpenType.Home }, opened);
    }

    [Theory]
    [InlineData(ELevelModel.EChallenge)]
    [InlineData(ELevelModel.EActivity)]
    public void Matches_outside_the_versus_road_replay_nothing(ELevelModel mode)
    {
        using var d = Launch();
        var home = Home(d, 1);
        GameManager.Instance.m_levelModel = mode;
        var called = false;
        home.ShowGameRewards(0, 0, () => called = true);
        d.Wait(3);
        Assert.Null(HomeRewardSequence.Current);
        Assert.False(called);
        Assert.Equal(0, home.InteractableLockCount);
    }

    /// <summary>A queue task whose form stays up until the test closes it, so the queue is busy meanwhile.</summary>
    private sealed class HeldTask : UIFormTaskBase
    {
        public override bool ShouldShow() => true;

        public override int? Show() => Open(EnumUIForm.UIHelpForm);
    }

    // The lock taken for the exp-streak opening is released by the queue's finish; a busy queue never calls it, so
    // then it must go at once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lock_after_a_match_is_released_by_the_queue_or_at_once_when_the_queue_is_busy(bool busy)
    {
        using var d = Launch();
        var home = Home(d, 0);
        if (busy)
        {
            UIFormTask.ShowTasks(null, new HeldTask());
            Assert.True(UIFormTask.IsShowTaskUIForms);
        }
        Store.ShouldShowExpWinStreakOpen.Set(true);
        Store.StarCurNum.Set(0);

        home.AfterGameRewards();
        Assert.True(home.InteractableLockCount > 0);
        d.Wait(1.2);
        if (busy)
        {
            Assert.Equal(0, home.InteractableLockCount);
            Assert.True(UIFormTask.IsShowTaskUIForms);
            Assert.True(GFBuiltin.UI.HasUIForm(EnumUIForm.UIHelpForm));
            return;
        }
        Assert.True(UIFormTask.IsShowTaskUIForms);
        Assert.True(home.InteractableLockCount > 0);
        d.WaitUntil(() =>
        {
            HomeGallery.CloseGreetings(d);
            return !UIFormTask.IsShowTaskUIForms;
        }, "the queue to finish", 20);
        Assert.Equal(0, home.InteractableLockCount);
    }
}

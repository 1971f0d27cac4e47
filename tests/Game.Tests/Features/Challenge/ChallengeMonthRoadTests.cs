using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Forms;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Features.Challenge;

/// <summary>
/// The last day of a challenge month by clicks: the hall's Challenge button, the calendar's Play, a won match, the
/// badge for the day, and the game stopped while the badge flies. The gold cup and the win's prop die come once.
/// </summary>
public sealed class ChallengeMonthRoadTests : IDisposable
{
    // Noon on the month's last day, so every earlier day of the month is already open to play.
    private readonly TaskRoad road = new(new DateTimeOffset(2026, 3, 31, 12, 0, 0, TimeSpan.Zero));

    public void Dispose() => road.Dispose();

    private static DataManagerComponent Store => GameEntry.DataManager;

    private static readonly DateTime LastDay = new(2026, 3, 31);

    // The month's first thirty days as won on their days; the lowest level is today's.
    private static void WonUpToYesterday(DataManagerComponent store)
    {
        store.TotalGameRound.Set(8, true);
        store.IsEnteredChallengeMode.Set(true);
        for (var day = 1; day < LastDay.Day; day++) store.SetChallengeCompleteOfDate(new DateTime(2026, 3, day));
        store.ClearChallengeGallaryRedDot();
        store.CurChallengeLevel.Set(1, true);
    }

    private static UIChallengeDateForm OpenCalendar(GameDriver d)
    {
        var home = TaskRoad.Home(d);
        TaskRoad.DismissGreetings(d);
        Assert.True(home.challengeButton.GameObject.ActiveInHierarchy, "the hall offers the challenge");
        TaskRoad.Click(d, home.challengeButton.GameObject);
        return TaskRoad.WaitForForm<UIChallengeDateForm>(d, EnumUIForm.UIChallengeDateForm);
    }

    // Three free rolls, keeping the most frequent face, then the open category that scores most.
    private static void PlayTurn(GameDriver d, UIGameForm screen)
    {
        for (var roll = 0; roll < 3; roll++)
        {
            d.WaitUntil(() => screen.IsPlayerRound && d.TryFind("Roll") is { ActiveInHierarchy: true }, "the roll button", 20);
            d.Click("Roll");
            d.WaitUntil(() => screen.IsSelect, "the roll to land");
            d.Wait(0.3);
            if (roll == 2) break;
            var dice = GameManager.Instance.m_Player.DicePoint;
            var keep = dice.GroupBy(f => f).OrderByDescending(g => g.Count()).ThenByDescending(g => g.Key).First().Key;
            if (dice.All(f => f == keep)) break;
            for (var i = 0; i < dice.Count; i++)
            {
                var held = GameManager.Instance.m_Player.LockDice.Contains(i);
                if (held != (dice[i] == keep)) d.Click("Die" + i);
            }
        }
        d.Click("Cell" + MatchGallery.BestOpen());
        d.WaitUntil(() => !screen.IsPlayerRound || GameManager.Instance.m_eState == EGameState.EOver
            || GFBuiltin.UI.HasUIForm(EnumUIForm.UIChallengeWinConfirmForm), "the fill");
    }

    /// <summary>Plays the calendar's chosen day until the match ends; true when it was won.</summary>
    private static bool PlayChallenge(GameDriver d, UIChallengeDateForm calendar)
    {
        TaskRoad.Click(d, (calendar.m_PlayButton.GameObject.ActiveSelf ? calendar.m_PlayButton : calendar.m_AgainButton).GameObject);
        d.WaitUntil(() => UIGameForm.Current is { } s && GameManager.Instance.m_levelModel == ELevelModel.EChallenge
            && GameManager.Instance.m_eState == EGameState.EPlaying && s.IsPlayerRound, "the challenge to start", 30);
        var screen = UIGameForm.Current!;
        Assert.Equal(LastDay, GameManager.Instance.m_ChallengeDate.Date);
        var game = GameManager.Instance;
        while (game.m_eState != EGameState.EOver)
        {
            // Reaching the target before the card is full asks whether to finish now.
            if (game.m_Player.Score >= game.m_ChallengeTargetScore && game.m_Player.RollCount < 13)
            {
                d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIChallengeWinConfirmForm) is not null, "the question on reaching the target");
                var confirm = (UIChallengeWinConfirmForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIChallengeWinConfirmForm)!;
                d.WaitUntil(() => confirm.InteractableLockCount == 0, "the question to settle");
                d.Wait(0.5);
                TaskRoad.Click(d, confirm.m_BtnComplete.GameObject);
                d.WaitUntil(() => GameManager.Instance.m_eState == EGameState.EOver, "the match to end on finishing now");
                break;
            }
            PlayTurn(d, screen);
        }
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIFinishForm) is UIFinishForm { CanClick: true }, "the finish form", 30);
        return GameManager.Instance.m_bWin;
    }

    [Fact]
    public void The_months_last_day_won_by_clicks_earns_the_gold_cup_once_across_a_relaunch_while_the_badge_flies()
    {
        (int coins, int wins) before;
        (int coins, int dice) booked;
        var d = road.Launch(seed: 11);
        {
            TaskRoad.Home(d, WonUpToYesterday);
            var calendar = OpenCalendar(d);
            Assert.Equal((2026, 3, 31), (calendar.SelectedYear, calendar.SelectedMonth, calendar.SelectedDay));
            Assert.True(calendar.m_PlayButton.GameObject.ActiveSelf);
            Assert.Equal("30/31", calendar.m_ProgressText.Content);
            before = (Store.CurCoin.Value, Store.TotalChallengeWinCount.Value);

            var won = false;
            for (var attempt = 0; attempt < 3 && !won; attempt++)
            {
                var dice = Store.PropDice.Value;
                won = PlayChallenge(d, calendar);
                // The win's prop die is booked when the match ends, before any form shows it.
                Assert.Equal(dice + (won ? 1 : 0), Store.PropDice.Value);
                var finish = (UIFinishForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIFinishForm)!;
                // The buttons take taps once they have popped in.
                d.WaitUntil(() => finish.NewGameBtn.GameObject.GetComponent<Pipwhistle.Engine.Drawing.CanvasGroup>() is { Alpha: >= 1 }, "the buttons");
                TaskRoad.Click(d, finish.NewGameBtn.GameObject);
                d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIChallengeDateForm) is UIChallengeDateForm, "the calendar after the match", 20);
                calendar = (UIChallengeDateForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIChallengeDateForm)!;
                if (!won)
                {
                    Assert.False(calendar.IsAnimating);
                    calendar = TaskRoad.WaitForForm<UIChallengeDateForm>(d, EnumUIForm.UIChallengeDateForm);
                }
            }
            Assert.True(won, "a sensible player wins the lowest level within three tries");

            // The day's badge is in the air: the calendar is locked and the day not yet drawn as done.
            d.Wait(0.6);
            Assert.True(calendar.IsAnimating);
            Assert.True(calendar.InteractableLockCount > 0);
            Assert.Equal(31, Store.GetChallengeProgressOfMonth(2026, 3));
            booked = (Store.CurCoin.Value, Store.PropDice.Value);
            road.Stop();
        }

        d = road.Launch(seed: 12);
        var again = OpenCalendar(d);
        // The win was booked once when the match ended; the interrupted badge neither repeats nor adds anything.
        Assert.False(again.IsAnimating);
        Assert.Equal(0, again.InteractableLockCount);
        Assert.Equal(31, Store.GetChallengeProgressOfMonth(2026, 3));
        Assert.Equal("31/31", again.m_ProgressText.Content);
        Assert.True(again.m_AgainButton.GameObject.ActiveSelf);
        Assert.Equal(LookArt.Get(ChallengeCup.Art(3, ChallengeCup.Gold)), again.m_BigCupSpine.Sprite);
        Assert.Equal(LastDay, Store.GetChallengeWinCupDate(2026, 3).Date);
        Store.GetChallengeTotalWinCount(out var gold, out var silver, out var bronze);
        Assert.Equal((1, 1, 1), (gold, silver, bronze));
        Assert.True(Store.GetChallengeGallaryRedDot(), "the new cup waits in the gallery");
        Assert.Equal(before.wins + 1, Store.TotalChallengeWinCount.Value);
        // The seven-day tasks that the match completed pay out on the finish form, once; nothing more comes after.
        Assert.Equal(booked, (Store.CurCoin.Value, Store.PropDice.Value));
    }
}

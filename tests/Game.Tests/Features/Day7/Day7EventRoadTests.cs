/*
 * Plays the seven-day event through three launches of one road. The first opens the event, moves
 * the clock to day 7, finishes every task and stops just after the form has claimed that day's
 * tasks. The second claims the other days by their tabs, with ClaimPopups clearing the reward
 * pop-ups between clicks, and the third checks that nothing is left to pay. The balance and the
 * amount due are captured before the first claim and compared in both later launches.
 */
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.Home.Store;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Features.Day7;

/// <summary>A week of the seven-day event by clicks: the hall's entry, every tab, every total reward, the final gift.</summary>
public sealed class Day7EventRoadTests : IDisposable
{
    private readonly TaskRoad road = new();

    public void Dispose() => road.Dispose();

    private static DataManagerComponent Store => GameEntry.DataManager;

    /// <summary>
    /// The first login is moved a day back before the check that opens the event, so the order of
    /// these calls matters. Only the first launch runs this; later ones must keep the saved
    /// progress.
    /// </summary>
    private static void OpenEvent(DataManagerComponent store)
    {
        HomeGallery.Played(store);
        store.AppFirstLoginTime.Set((ulong)store.GameNow.AddDays(-1).Ticks);
        store.CheckDay7TaskOpen();
    }

    // The counters of every task brought to its target, as a week of play would.
    private static void FinishEveryTask(DataManagerComponent store)
    {
        foreach (var task in store.GetDay7TaskConfigs()!)
        {
            // Several tasks may share one counter, so the gap is worked out again for each task.
            // If a counter stands at 3 and the next target is 5, only 2 are added; a later target
            // of 4 is then already met and skipped.
            var missing = task.finish_num - store.GetDay7TaskProgress(task.task_type);
            if (missing <= 0) continue;
            switch ((Day7TaskType)task.task_type)
            {
                // Login days are set to the target itself, while the other cases add the missing
                // amount.
                case Day7TaskType.Login: store.LoginDays.Set(task.finish_num, true); break;
                case Day7TaskType.TotalScore: store.AddDay7TaskTotalScore(missing); break;
                case Day7TaskType.GetDiceProp: store.AddDay7TaskGetDiceProp(missing); break;
                default:
                    // The remaining counters take no amount and go up by one per call, so the call
                    // is repeated.
                    for (var i = 0; i < missing; i++) Add(store, (Day7TaskType)task.task_type);
                    break;
            }
        }
    }

    private static void Add(DataManagerComponent store, Day7TaskType type)
    {
        // Login, total score and dice props are handled by the caller and have no arm here. A task
        // type without an arm throws, so a new one in the table stops the test instead of staying
        // unfinished.
        Action add = type switch
        {
            Day7TaskType.GameRound => store.AddDay7TaskGameRound,
            Day7TaskType.WinRound => store.AddDay7TaskWinRound,
            Day7TaskType.DiceRollTimes => store.AddDay7TaskDiceRollTimes,
            Day7TaskType.LargeStraights => store.AddDay7TaskLargeStraights,
            Day7TaskType.BonusTimes => store.AddDay7TaskBonusTimes,
            Day7TaskType.YatzyTimes => store.AddDay7TaskYatzyTimes,
            Day7TaskType.UsePropCounts => store.AddDay7TaskUsePropCounts,
            Day7TaskType.WatchVideoCounts => store.AddDay7TaskWatchVideoCounts,
            Day7TaskType.RechargeCount => store.AddDay7TaskRechargeCount,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        add();
    }

    /// <summary>
    /// Each pair holds a type and an amount. One coin pair of 10 and one dice pair of 20 give (10,
    /// 20); other types are left out of both sums.
    /// </summary>
    private static (int coins, int dice) Sum(IEnumerable<List<int>> pairs) =>
        (pairs.Where(p => p[0] == (int)TaskRewardType.Coin).Sum(p => p[1]), pairs.Where(p => p[0] == (int)TaskRewardType.Dice).Sum(p => p[1]));

    /// <summary>
    /// Goes up with each total reward claimed, which lets ClaimPopups tell one pop-up from the next
    /// although both use the same form id.
    /// </summary>
    private static int ClaimedTotals => GameConfig.Day_7_Task_RewardsTable.Count(r => Store.IsDay7TaskTotalRewardClaimed(r.id));

    private static (int coins, int dice) Balance => (Store.CurCoin.Value, Store.PropDice.Value);

    private static UIDay7TaskForm OpenFromHall(GameDriver d)
    {
        var home = TaskRoad.Home(d);
        Assert.True(home.taskButtonNode.ActiveInHierarchy);
        TaskRoad.Click(d, home.taskButton.GameObject);
        return TaskRoad.WaitForForm<UIDay7TaskForm>(d, EnumUIForm.UIDay7TaskForm);
    }

    // Every total reward now due pops up in turn; the player claims each one until the form is free again.
    private static void ClaimPopups(GameDriver d, UIDay7TaskForm form)
    {
        // Each round either clears one pop-up or finds none; the bound turns an endless chain into
        // a failure.
        for (var guard = 0; guard < 20; guard++)
        {
            // Goes on when the form is unlocked or when a pop-up is open and takes input, since a
            // click on a locked pop-up would be lost.
            d.WaitUntil(() => form.InteractableLockCount == 0 || GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm) is UIShopRewardForm { InteractableLockCount: 0 },
                "the form or a reward pop-up", 10);
            if (GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm) is not UIShopRewardForm popup)
            {
                // An unlocked form may still be about to open a pop-up, so it must look free
                // twice, 0.6 apart, before the method returns.
                d.Wait(0.6);
                if (form.InteractableLockCount == 0 && !GFBuiltin.UI.HasUIForm(EnumUIForm.UIShopRewardForm)) return;
                continue;
            }
            // Claim closes this pop-up; once it has played out, the next due reward is claimed and opens its own.
            var shown = ClaimedTotals;
            // The count is read before the click, as claiming this pop-up may lead straight to the
            // next. A higher count or no pop-up at all both mean this one is done.
            d.Wait(0.6);
            TaskRoad.Click(d, popup.claimButton.GameObject);
            d.WaitUntil(() => ClaimedTotals > shown || !GFBuiltin.UI.HasUIForm(EnumUIForm.UIShopRewardForm), "the pop-up to close");
        }
        throw new InvalidOperationException("the reward pop-ups never ended");
    }

    [Fact]
    public void The_week_is_claimed_tab_by_tab_to_its_final_gift_and_nothing_is_paid_twice_across_a_relaunch()
    {
        (int coins, int dice) start, due;
        int todayTasks;
        using (var d = road.Launch())
        {
            TaskRoad.Home(d, OpenEvent);
            Assert.True(Store.IsDay7TaskOpen.Value);
            // Six days on, every tab of the week is open.
            d.Clock.Advance(TimeSpan.FromDays(6));
            Assert.Equal(7, Store.GetDay7TaskOpenDays());
            // Done before the form opens, so that opening it finds day 7's tasks complete and
            // claims them.
            FinishEveryTask(Store);
            var tasks = Store.GetDay7TaskConfigs()!;
            Assert.Equal(35, tasks.Count);
            var perTask = Sum(tasks.SelectMany(t => t.rewards));
            var totals = Sum(GameConfig.Day_7_Task_RewardsTable.SelectMany(r => r.rewards));
            // What the whole week pays: the reward of every task plus every total reward.
            due = (perTask.coins + totals.coins, perTask.dice + totals.dice);
            start = Balance;
            todayTasks = tasks.Count(t => t.day_id == 7);

            var form = OpenFromHall(d);
            Assert.Equal(7, form.SelectedDay);
            // Opening claims today's tasks at once; the game stops while their badges are still in flight.
            Assert.Equal(todayTasks, Store.GetDay7TaskFinishNum());
            d.Wait(0.7);
        }
        road.Stop();

        using (var d = road.Launch(8))
        {
            TaskRoad.Home(d);
            // The claims made just before the stop were saved, although their badges never landed.
            Assert.Equal(todayTasks, Store.GetDay7TaskFinishNum());
            var form = OpenFromHall(d);
            // Total rewards brought due by day 7's tasks are cleared first, so the form is free
            // for the tab clicks.
            ClaimPopups(d, form);
            for (var day = 1; day <= 6; day++)
            {
                // Days count from 1 and the buttons from 0. The click itself claims the day's
                // finished tasks, so the unclaimed flag is down on the very next check, before any
                // pop-up is handled.
                Assert.True(Store.HasUnClaimedDay7TaskReward(day));
                TaskRoad.Click(d, form.m_TaskDayButton[day - 1].GameObject);
                Assert.Equal(day, form.SelectedDay);
                Assert.False(Store.HasUnClaimedDay7TaskReward(day));
                ClaimPopups(d, form);
            }
            Assert.Equal(35, Store.GetDay7TaskFinishNum());
            Assert.All(GameConfig.Day_7_Task_RewardsTable, r => Assert.True(Store.IsDay7TaskTotalRewardClaimed(r.id)));
            Assert.False(Store.HasUnClaimedDay7TaskTotalReward());
            // Covers both launches: a reward lost at the stop would leave the balance short, and
            // one paid again would push it over.
            Assert.Equal((start.coins + due.coins, start.dice + due.dice), Balance);
            Assert.Equal(Day7Art.FinalOpen, form.m_FinalRewardIcon.Sprite?.Name);

            TaskRoad.Click(d, form.m_BackButton.GameObject);
            d.WaitUntil(() => !GFBuiltin.UI.HasUIForm(EnumUIForm.UIDay7TaskForm), "the event to close");
        }
        road.Stop();

        using (var d = road.Launch(9))
        {
            var form = OpenFromHall(d);
            // Leaves time for a late pop-up to appear before checking that none did.
            d.Wait(3);
            Assert.False(GFBuiltin.UI.HasUIForm(EnumUIForm.UIShopRewardForm));
            Assert.Equal((start.coins + due.coins, start.dice + due.dice), Balance);
        }
    }
}

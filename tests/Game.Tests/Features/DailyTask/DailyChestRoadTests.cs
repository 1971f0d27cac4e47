/*
 * Plays one daily task road over two launches that share saved progress. The first launch finishes
 * every shown task, opens the task form and stops while chest 1 is on screen; the second reopens
 * the form and clicks through the chests from 2 on. The stage table, opening balance and amount
 * due are captured in the first launch and checked at the end of the second, so the blocks depend
 * on their order and on the road being stopped between them.
 */
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Features.DailyTask;

/// <summary>The day's chests: every stage reached opens its chest in turn, and each is paid once, across a relaunch too.</summary>
public sealed class DailyChestRoadTests : IDisposable
{
    private readonly TaskRoad road = new();

    public void Dispose() => road.Dispose();

    /// <summary>
    /// Read afresh on each use, so after a relaunch it shows the balance of the newly loaded store.
    /// </summary>
    private static (int coins, int dice) Balance => (GameEntry.DataManager.CurCoin.Value, GameEntry.DataManager.PropDice.Value);

    [Fact]
    public void Every_reached_chest_opens_in_turn_and_a_relaunch_while_one_opens_pays_it_only_once()
    {
        List<DailyTaskReward> stages;
        (int coins, int dice) start, due;
        using (var d = road.Launch())
        {
            HomeGallery.OpenHome(d, HomeGallery.Played);
            stages = GameConfig.Daily_Task_RewardTable;
            var tasks = GameEntry.DailyTaskManager;
            foreach (var id in DailyTaskManagerComponent.Showing_Config_Ids)
                tasks.SetDailyTaskProgress(id, tasks.GetDailyTaskConfig(id)!.complete_need_count);
            // The last stage must already be reached, or the loop over the chests below would wait
            // for one that never opens.
            Assert.True(tasks.GetCurProgress() >= stages[^1].progress);
            // Each reward is a pair of type and amount; the amounts are summed per type over all
            // stages, chest 1 included.
            due = (stages.SelectMany(s => s.rewards).Where(p => p[0] == (int)TaskRewardType.Coin).Sum(p => p[1]),
                stages.SelectMany(s => s.rewards).Where(p => p[0] == (int)TaskRewardType.Dice).Sum(p => p[1]));
            // Taken before the form opens, because the claim of chest 1 is already recorded by the
            // time that chest shows.
            start = Balance;
            // Shipped, the hall opens the seven-day event instead; the form is opened as the game would.
            FeatureForms.Open(EnumUIForm.UIDailyTaskForm);
            d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIDailyTaskRewardForm) is UIDailyTaskRewardForm { m_ConfigID: 1 }, "the first chest");
            Assert.True(tasks.ReadDailyTaskRewarded(1));
            // The game stops while the first chest is still opening.
            d.Wait(0.3);
        }
        road.Stop();

        using (var d = road.Launch(8))
        {
            HomeGallery.OpenHome(d);
            Assert.True(GameEntry.DailyTaskManager.ReadDailyTaskRewarded(1));
            FeatureForms.Open(EnumUIForm.UIDailyTaskForm);
            // Starts at 2 since chest 1 was claimed before the stop; if it opened again, the wait
            // for chest 2 would not be met.
            for (var stage = 2; stage <= stages.Count; stage++)
            {
                d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIDailyTaskRewardForm) is UIDailyTaskRewardForm { IsRewardShown: true } f && f.m_ConfigID == stage,
                    "chest " + stage);
                var chest = (UIDailyTaskRewardForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIDailyTaskRewardForm)!;
                // Stage ids count from 1 and the list from 0, so chest 2 is checked against
                // stages[1].
                Assert.Equal(stages[stage - 1].rewards.Select(p => ((TaskRewardType)p[0], p[1])), chest.m_RewardList);
                d.Wait(0.4);
                TaskRoad.Click(d, chest.m_OKButton.GameObject);
                // Met when no chest form is open or when the open one already belongs to another
                // stage, as the next chest may replace this one between two checks.
                d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIDailyTaskRewardForm) is not UIDailyTaskRewardForm { m_ConfigID: var id } || id != stage, "chest " + stage + " to close");
            }
            var form = (UIDailyTaskForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIDailyTaskForm)!;
            d.WaitUntil(() => !form.m_ClickMask.ActiveSelf, "the stage bar to settle");
            Assert.All(Enumerable.Range(1, stages.Count), s => Assert.True(GameEntry.DailyTaskManager.ReadDailyTaskRewarded(s)));
            // Chest 1 was paid in the first launch and the rest in this one, so a second payment
            // of chest 1 would push the sum over.
            Assert.Equal((start.coins + due.coins, start.dice + due.dice), Balance);
            Assert.All(form.m_OpenBoxes, b => Assert.True(b.ActiveSelf));
            TaskRoad.Click(d, form.m_CloseBtn.GameObject);
            d.WaitUntil(() => !GFBuiltin.UI.HasUIForm(EnumUIForm.UIDailyTaskForm), "the tasks to close");
        }
    }
}

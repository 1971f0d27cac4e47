using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Features.DailyTask;

public sealed class DailyTaskTableTests
{
    [Fact]
    public void The_tasks_and_stages_fit_the_form()
    {
        var tasks = TaskTables.Load<List<DailyTaskConfig>>("daily_task");
        Assert.True(tasks.Count >= 4);
        Assert.Equal(Enumerable.Range(1, tasks.Count), tasks.Select(t => t.id));
        // Only the four active tasks have a row on the form, and they are the first four.
        Assert.Equal([1, 2, 3, 4], tasks.Where(t => t.active == 1).Select(t => t.id));
        Assert.All(tasks, t => Assert.True(t.complete_need_count > 0));
        var points = tasks.Where(t => t.active == 1).Sum(t => t.progress_reward);

        var stages = TaskTables.Load<List<DailyTaskReward>>("daily_task_reward");
        Assert.Equal(Enumerable.Range(1, stages.Count), stages.Select(s => s.stage_id));
        Assert.True(stages[0].progress > 0);
        Assert.All(stages.Zip(stages.Skip(1)), p => Assert.True(p.Second.progress > p.First.progress));
        Assert.True(stages[^1].progress <= points, "the last chest must be reachable");
        // The chest form shows one reward, and only coins and dice fly to a counter.
        Assert.All(stages, s => Assert.True(s.rewards.Count == 1 && s.rewards[0][0] is 1 or 2));
        // Each stage opens a chest of its own style.
        var chests = stages.Select(s => Pipwhistle.Game.Features.UIDailyTaskRewardForm.ChestOf(s.stage_id)).ToList();
        Assert.Equal(chests.Count, chests.Distinct().Count());
        Assert.All(chests, c => Assert.True(Pipwhistle.Game.Look.LookArt.Has(Pipwhistle.Game.Look.Icon.ChestArt(c)), c));
    }

    [Fact]
    public void Challenge_levels_start_gentle_and_stay_within_reach()
    {
        var levels = TaskTables.Load<List<ChallengeLevelType>>("challenge_level_cfg");
        Assert.Equal(Enumerable.Range(1, 60), levels.Select(l => l.id));
        Assert.All(levels.Take(10), l => Assert.InRange(l.targetScore, 100, 150));
        // A careful player averages near 190 without paid rolls; the hardest day asks a little more.
        Assert.All(levels, l => Assert.InRange(l.targetScore, 100, 215));
    }
}

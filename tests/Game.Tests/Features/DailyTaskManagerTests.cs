/*
 * Checks how the daily task manager counts progress, grants stages and resets on a new day. Each
 * test gets its own fixture, and every launch of that fixture runs Attach, which installs the
 * small tables and a new manager before the store starts. Progress and claimed flags live in the
 * fixture's settings, so they outlast a relaunch while the tasks and host fields are replaced.
 */
using Pipwhistle.Framework.Event;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Analytics;
using Pipwhistle.Game.Tests.PlayerData;

namespace Pipwhistle.Game.Tests.Features;

/// <summary>The daily task manager over a real store and settings file, with small tables that show each rule.</summary>
public sealed class DailyTaskManagerTests : IDisposable
{
    private readonly StoreFixture f;
    private DailyTaskManagerComponent tasks = null!;
    private RecordingHost host = null!;

    /// <summary>
    /// The hook is set before Relaunch because that call runs it; the tasks and host fields are
    /// null until then.
    /// </summary>
    public DailyTaskManagerTests()
    {
        f = new StoreFixture(new DateTime(2025, 3, 10, 12, 0, 0)) { BeforeInit = Attach };
        f.Relaunch();
    }

    private void Attach()
    {
        // The active tasks are worth 20 + 30 + 10 = 60 points; task 4 is inactive, so its 40
        // points stay out of reach.
        GameConfig.Daily_TaskTable = new List<DailyTaskConfig>
        {
            Task(1, DailyTaskType.Complete_Match, need: 3, points: 20),
            Task(2, DailyTaskType.Score_In_Single_Match, need: 1, points: 30, condition: 200),
            Task(3, DailyTaskType.Roll_Dice, need: 3, points: 10),
            Task(4, DailyTaskType.Win_Match, need: 1, points: 40, active: 0),
        };
        // More stages than tasks: the fifth flag lies beyond the task count.
        GameConfig.Daily_Task_RewardTable = Enumerable.Range(1, 5)
            .Select(i => new DailyTaskReward { stage_id = i, progress = i == 1 ? 30 : 40 + 10 * i, rewards = { new() { i % 2 == 1 ? 1 : 2, 10 * i } } })
            .ToList();
        // The stages fall at 30, 60, 70, 80 and 90 points. Odd stages pay coins and even ones
        // dice, ten times the stage id, so stage 1 pays 10 coins and stage 2 pays 20 dice.
        host = new RecordingHost();
        f.World.Host = host;
        var root = f.Settings.GameObject;
        root.AddComponent<EventComponent>();
        tasks = root.AddComponent<DailyTaskManagerComponent>();
        GameEntry.DailyTaskManager = tasks;
    }

    private static DailyTaskConfig Task(int id, DailyTaskType type, int need, int points, int condition = 0, int active = 1) =>
        new() { id = id, task_type = type, complete_need_count = need, progress_reward = points, complete_condition = condition, active = active, description = "daily_task_" + id };

    [Fact]
    public void ProgressIsCappedAtTheNeedAndTheConditionIsAFloor()
    {
        // With a need of 3 the counter goes 2, then 3 instead of 7, then stays at 3. The analytics
        // event is sent once, although two of the calls leave the counter full.
        tasks.UpdateProgressByType(DailyTaskType.Roll_Dice, 2, 0);
        tasks.UpdateProgressByType(DailyTaskType.Roll_Dice, 5, 0);
        tasks.UpdateProgressByType(DailyTaskType.Roll_Dice, 1, 0);
        Assert.Equal(3, tasks.GetDailyTaskProgress(3));
        Assert.Single(host.Of("onGameEvent"), a => a[0] as string == "daily_task");

        // A score of 199 is below the condition of 200 and counts nothing, while exactly 200
        // counts.
        tasks.UpdateProgressByType(DailyTaskType.Score_In_Single_Match, 1, 199);
        Assert.Equal(0, tasks.GetDailyTaskProgress(2));
        tasks.UpdateProgressByType(DailyTaskType.Score_In_Single_Match, 1, 200);
        Assert.Equal(1, tasks.GetDailyTaskProgress(2));

        tasks.UpdateProgressByType(DailyTaskType.Win_Match, 1, 0);
        Assert.Equal(0, tasks.GetDailyTaskProgress(4));
        // Only finished active tasks give points: 30 for the score and 10 for the rolls.
        Assert.Equal(40, tasks.GetCurProgress());
    }

    [Fact]
    public void AFinishedMatchCountsAndItsStageIsClaimedOnce()
    {
        var coins = f.Store.CurCoin.Value;
        // Typed as the interface because the class has no members of its own, and default
        // interface methods can only be called through the interface.
        IMatchServices match = new GameManagerServices();
        for (var i = 0; i < 3; i++) match.UpdateDailyTask(DailyTaskType.Complete_Match, 1, 0);
        match.UpdateDailyTask(DailyTaskType.Score_In_Single_Match, 1, 230);

        // Three matches give 20 points and the 230 score gives 30. That passes stage 1 at 30 but
        // not stage 2 at 60, so one claim leaves nothing due.
        Assert.Equal(50, tasks.GetCurProgress());
        Assert.True(tasks.HasUnclaimedReward());
        var granted = tasks.ClaimDailyTaskReward(1);
        Assert.Equal(new[] { (TaskRewardType.Coin, 10) }, granted);
        Assert.Equal(coins + 10, f.Store.CurCoin.Value);
        Assert.False(tasks.HasUnclaimedReward());

        // The rolls add the last 10 points, which makes 60 and brings stage 2 due.
        tasks.UpdateProgressByType(DailyTaskType.Roll_Dice, 3, 0);
        Assert.True(tasks.HasUnclaimedReward());

        // The tasks field now holds a new manager, so these values can only come from what was
        // saved.
        f.Relaunch();
        Assert.Equal(3, tasks.GetDailyTaskProgress(1));
        Assert.True(tasks.ReadDailyTaskRewarded(1));
        Assert.False(tasks.ReadDailyTaskRewarded(2));
    }

    [Fact]
    public void TheNewDayClearsEveryStageAndKeepsInactiveTasks()
    {
        // Written straight to the settings, since updates by type skip inactive tasks and could
        // not give task 4 any progress.
        f.Settings.SetInt(DailyTaskManagerComponent.ProgressKey + 4, 1);
        tasks.UpdateProgressByType(DailyTaskType.Complete_Match, 3, 0);
        tasks.UpdateShowProgress();
        tasks.UpdateTotalShowProgressTo(30);
        // Five flags against four tasks: a reset that counted tasks instead of stages would leave
        // the fifth one set.
        for (var stage = 1; stage <= 5; stage++) tasks.SaveDailyTaskRewarded(stage, true);

        // Moving the clock is not enough by itself; the store's day check is called to bring on
        // the reset.
        f.JumpTo(new DateTime(2025, 3, 11, 9, 0, 0));
        f.Store.CheckSameDay();

        Assert.Equal(0, tasks.GetDailyTaskProgress(1));
        Assert.Equal(0, tasks.GetDailyTaskShowProgress(1));
        Assert.Equal(0, tasks.GetTotalShowProgress());
        Assert.Equal(1, tasks.GetDailyTaskProgress(4));
        Assert.All(Enumerable.Range(1, 5), stage => Assert.False(tasks.ReadDailyTaskRewarded(stage)));
    }

    /// <summary>
    /// Slots count from 0 and ids from 1, so slot 3 gives task 4; a slot outside 0 to 3 falls back
    /// to task 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(4, 1)]
    [InlineData(-1, 1)]
    public void ShowSlotsMapToTaskIds(int slot, int id) => Assert.Equal(id, tasks.GetDailyTaskConfigShowId(slot));

    public void Dispose() => f.Dispose();

    // The match's services as a match calls them.
    private sealed class GameManagerServices : IMatchServices;
}

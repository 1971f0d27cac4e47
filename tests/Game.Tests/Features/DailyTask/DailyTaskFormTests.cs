using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Features.DailyTask;

/// <summary>The task form's stage bar on awkward days: a stage that pays nothing, and a new day on a form opened before.</summary>
public sealed class DailyTaskFormTests : IDisposable
{
    private readonly TaskRoad road = new();

    public void Dispose() => road.Dispose();

    private static UIDailyTaskForm? Form => GFBuiltin.UI.GetUIForm(EnumUIForm.UIDailyTaskForm) as UIDailyTaskForm;

    private static UIDailyTaskRewardForm? Chest => GFBuiltin.UI.GetUIForm(EnumUIForm.UIDailyTaskRewardForm) as UIDailyTaskRewardForm;

    [Fact]
    public void A_stage_that_pays_nothing_is_passed_over_and_a_new_day_starts_the_bar_empty()
    {
        var d = road.Launch();
        HomeGallery.OpenHome(d, HomeGallery.Played);
        var tasks = GameEntry.DailyTaskManager;
        var stages = GameConfig.Daily_Task_RewardTable;
        // A table mended by hand could leave a stage empty; the first one here.
        stages[0].rewards.Clear();
        foreach (var id in DailyTaskManagerComponent.Showing_Config_Ids)
            tasks.SetDailyTaskProgress(id, tasks.GetDailyTaskConfig(id)!.complete_need_count);

        FeatureForms.Open(EnumUIForm.UIDailyTaskForm);
        for (var stage = 2; stage <= stages.Count; stage++)
        {
            d.WaitUntil(() => Chest is { IsRewardShown: true } c && c.m_ConfigID == stage, "chest " + stage);
            Assert.True(tasks.ReadDailyTaskRewarded(1));
            // Coins and dice alike read the amount this chest holds.
            Assert.Equal("+" + stages[stage - 1].rewards[0][1], Chest!.m_RewardCountText.Content);
            d.Wait(0.4);
            TaskRoad.Click(d, Chest.m_OKButton.GameObject);
            d.WaitUntil(() => Chest is not { } c || c.m_ConfigID != stage, "chest " + stage + " to close");
        }
        var form = Form!;
        d.WaitUntil(() => !form.IsClaiming, "the stage bar to settle");
        Assert.Equal(stages[^1].progress, form.m_DailyTaskProgress.Current);
        TaskRoad.Click(d, form.m_CloseBtn.GameObject);
        d.WaitUntil(() => !GFBuiltin.UI.HasUIForm(EnumUIForm.UIDailyTaskForm), "the tasks to close");

        // The next day nothing is reached yet: the bar opens empty, every chest shut, nothing masked.
        tasks.ResetDailyTask();
        FeatureForms.Open(EnumUIForm.UIDailyTaskForm);
        d.WaitUntil(() => Form is not null, "the tasks again");
        d.Wait(2);
        Assert.Equal(0, Form!.m_DailyTaskProgress.Current);
        Assert.False(Form.IsClaiming);
        Assert.All(Form.m_Boxes, b => Assert.True(b.ActiveSelf));
        Assert.Null(Chest);
    }

    [Fact]
    public void With_seven_day_tasks_off_the_hall_task_dot_shows_an_unclaimed_daily_chest()
    {
        var d = road.Launch(switches: Pipwhistle.Game.Common.FeatureSwitches.Shipped with { B_V3 = false, C_V3 = false });
        var home = HomeGallery.OpenHome(d, HomeGallery.Played);
        var tasks = GameEntry.DailyTaskManager;
        Assert.False(home.taskRedDotImage.ActiveSelf);
        // The button opens the daily tasks, so it names them rather than the seven-day event or nothing.
        Assert.Equal(Pipwhistle.Game.Common.Loc.Get("daily_task_title"), home.taskLabel.Content);
        var first = tasks.GetDailyTaskConfig(DailyTaskManagerComponent.Showing_Config_Ids[0])!;
        tasks.SetDailyTaskProgress(first.id, first.complete_need_count);
        d.Step();
        Assert.Equal(tasks.HasUnclaimedReward(), home.taskRedDotImage.ActiveSelf);
        foreach (var id in DailyTaskManagerComponent.Showing_Config_Ids)
            tasks.SetDailyTaskProgress(id, tasks.GetDailyTaskConfig(id)!.complete_need_count);
        d.Step();
        Assert.True(home.taskRedDotImage.ActiveSelf);
        foreach (var stage in GameConfig.Daily_Task_RewardTable) tasks.ClaimDailyTaskReward(stage.stage_id);
        home.RefreshTaskRedDot();
        Assert.False(home.taskRedDotImage.ActiveSelf);
    }
}

using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Features.Day7;

/// <summary>A week whose second day was given fewer tasks than the screen has cells, and whose third day none.</summary>
public sealed class Day7ShortDayTests : IDisposable
{
    private readonly TaskRoad road = new();

    public void Dispose() => road.Dispose();

    private static DataManagerComponent Store => GameEntry.DataManager;

    private static void ShortWeek(DataManagerComponent store)
    {
        HomeGallery.Played(store);
        store.AppFirstLoginTime.Set((ulong)store.GameNow.AddDays(-1).Ticks);
        store.CheckDay7TaskOpen();
        var tasks = store.GetDay7TaskConfigs()!;
        // Day 2 keeps three of its tasks, the first a login (complete once the window has opened); day 3 loses all.
        var day2 = tasks.Where(t => t.day_id == 2).Take(3).ToList();
        day2[0].task_type = (int)Day7TaskType.Login;
        day2[0].finish_num = 1;
        var week = tasks.Where(t => t.day_id != 2 && t.day_id != 3).Concat(day2).OrderBy(t => t.day_id).ToList();
        for (var i = 0; i < week.Count; i++) week[i].task_id = i + 1;
        store.Day7TaskConfigs.Set(week, true);
    }

    private static int ShownCells(UIDay7TaskForm form) => form.m_TaskItem.Count(c => c.GameObject.ActiveSelf);

    [Fact]
    public void A_day_with_fewer_tasks_than_cells_shows_those_it_has_and_a_day_with_none_is_refused()
    {
        using var d = road.Launch();
        TaskRoad.Home(d, ShortWeek);
        d.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(2, Store.GetDay7TaskOpenDays());
        var login = Store.GetDay7TaskConfigsByDay(2)![0];
        Assert.True(Store.IsDay7TaskComplete(login.task_id));

        // Opening lands on today, the short day: three cells show its tasks, the two spare ones are hidden,
        // and its finished task is claimed as on any other day.
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIDay7TaskForm);
        var form = TaskRoad.WaitForForm<UIDay7TaskForm>(d, EnumUIForm.UIDay7TaskForm);
        Assert.Equal(2, form.SelectedDay);
        Assert.Equal(3, ShownCells(form));
        Assert.Equal(Store.GetDay7TaskConfigsByDay(2)!.Select(t => t.task_id), form.m_TaskItem.Take(3).Select(c => c.GetConfig()!.task_id));
        Assert.All(form.m_TaskItem.Skip(3), c => Assert.Null(c.GetConfig()));
        Assert.True(Store.IsDay7TaskClaimed(login.task_id));

        Assert.True(form.SwitchToDay(1));
        Assert.Equal(5, ShownCells(form));
        Assert.True(form.SwitchToDay(2));
        Assert.Equal(2, form.SelectedDay);
        Assert.Equal(3, ShownCells(form));

        // A day with no tasks at all keeps the day shown before.
        Assert.False(form.SwitchToDay(3));
        Assert.Equal(2, form.SelectedDay);
        Assert.Equal(3, ShownCells(form));
    }
}

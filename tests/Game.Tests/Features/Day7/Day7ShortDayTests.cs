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
    public void A_short_day_shows_its_tasks_when_the_form_opens_on_it_and_cannot_be_switched_to()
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

        // Once another day is shown, neither the short day nor one with no tasks at all can be switched to.
        Assert.True(form.SwitchToDay(1));
        Assert.Equal(5, ShownCells(form));
        var warnings = new List<string>();
        void OnMessage(Pipwhistle.Engine.LogLevel level, string text) { if (level == Pipwhistle.Engine.LogLevel.Warning) warnings.Add(text); }
        Pipwhistle.Engine.Log.Message += OnMessage;
        try
        {
            foreach (var refused in new[] { 2, 3 })
            {
                Assert.False(form.SwitchToDay(refused));
                Assert.Equal(1, form.SelectedDay);
                Assert.Equal(5, ShownCells(form));
            }
        }
        finally { Pipwhistle.Engine.Log.Message -= OnMessage; }
        // A day with no tasks has a list, an empty one: it is short of tasks like any other, and says so.
        Assert.Equal(["Day7Task configs.Count:3, m_TaskImage.Length:5", "Day7Task configs.Count:0, m_TaskImage.Length:5"], warnings);
    }
}

using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.Match.Forms;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>The challenge calendar, the daily tasks and the seven-day event, each over the home with a player some way in.</summary>
public static class TasksGallery
{
    /// <summary>The calendar with a part-played month; with a first win it counts day 10 in (and its bronze cup).</summary>
    public static Action<GameDriver> Calendar(bool win = false, double wait = 0.8) => d =>
    {
        HomeGallery.OpenHome(d, store =>
        {
            HomeGallery.Played(store);
            var today = store.GameNow.Date;
            var month = new DateTime(today.Year, today.Month, 1);
            foreach (var day in new[] { 1, 2, 3, 5, 6, 7, 8, 9, 11 }) store.SetChallengeCompleteOfDate(month.AddDays(day - 1));
            foreach (var day in new[] { 2, 3, 4, 8, 9, 10, 11, 14, 15, 16, 20, 21 }) store.SetChallengeCompleteOfDate(month.AddMonths(-1).AddDays(day - 1));
            if (!win) return;
            store.SetChallengeCompleteOfDate(month.AddDays(3));
        });
        var store = GameEntry.DataManager;
        var winDate = new DateTime(store.GameNow.Year, store.GameNow.Month, 4);
        Pipwhistle.Game.Match.GameManager.Instance.IsFirstWinChallenge = win;
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIChallengeDateForm, ChallengeDateParam.Create(win ? winDate : default, ESceneType.EMainScene, win));
        d.Wait(wait);
    };

    public static void Open(GameDriver d, EnumUIForm id, object? userData = null, double wait = 0.8)
    {
        HomeGallery.OpenHome(d, HomeGallery.Played);
        GFBuiltin.UI.OpenUIForm(id, userData);
        d.Wait(wait);
    }

    /// <summary>The day's tasks part done: one finished task has brought the first chest within reach.</summary>
    public static void DailyTasks(GameDriver d)
    {
        HomeGallery.OpenHome(d, HomeGallery.Played);
        var tasks = GameEntry.DailyTaskManager;
        tasks.SetDailyTaskProgress(1, 3);
        tasks.SetDailyTaskProgress(2, 2);
        tasks.SetDailyTaskProgress(4, 26);
        tasks.ClaimDailyTaskReward(1);
        tasks.UpdateTotalShowProgressTo(25);
        tasks.UpdateShowProgress();
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIDailyTaskForm);
        d.Wait(1.2);
    }

    /// <summary>Day three of the event, with some tasks done and claimed and two more finished today.</summary>
    public static Action<GameDriver> Day7(bool finishForm = false, double wait = 1.0) => d =>
    {
        HomeGallery.OpenHome(d, store =>
        {
            HomeGallery.Played(store);
            store.AppFirstLoginTime.Set((ulong)store.GameNow.AddDays(-3).Ticks);
            store.CheckDay7TaskOpen();
            // Two days in: the window ends five days and some hours from now.
            store.Day7TaskEndTime.Set((ulong)(store.GameNow.Date.AddDays(5).AddHours(6).Ticks), true);
            for (var i = 0; i < 4; i++) store.AddDay7TaskGameRound();
            for (var i = 0; i < 2; i++) store.AddDay7TaskWinRound();
            for (var i = 0; i < 60; i++) store.AddDay7TaskDiceRollTimes();
            store.AddDay7TaskTotalScore(520);
            store.AddDay7TaskBonusTimes();
            store.ClaimDay7TaskRewardByDay(1);
            if (finishForm) return;
            store.ClaimDay7TaskRewardByDay(2);
        });
        GFBuiltin.UI.OpenUIForm(finishForm ? EnumUIForm.UIDay7TaskFinishForm : EnumUIForm.UIDay7TaskForm);
        d.Wait(wait);
    };

    /// <summary>A new player's first day of the event with the tip of the claimed task open, tapped on its tick.</summary>
    public static void Day7Tip(GameDriver d)
    {
        Day7FirstDay(d);
        d.Wait(1.5);
        var form = (Pipwhistle.Game.Features.UIDay7TaskForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIDay7TaskForm)!;
        var done = form.m_TaskItem.First(i => i.m_TaskComplete.ActiveInHierarchy);
        d.ClickAt(d.PixelOf(done.m_TaskComplete));
        d.Wait(0.5);
    }

    /// <summary>A new player's first day of the event, whose counts of one read in the singular.</summary>
    public static void Day7FirstDay(GameDriver d)
    {
        HomeGallery.OpenHome(d, store =>
        {
            HomeGallery.Played(store);
            store.AppFirstLoginTime.Set((ulong)store.GameNow.AddDays(-1).Ticks);
            store.CheckDay7TaskOpen();
        });
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIDay7TaskForm);
        d.Wait(1.2);
    }
}

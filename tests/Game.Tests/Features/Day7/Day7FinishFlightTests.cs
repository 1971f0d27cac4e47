/*
 * Opens the after-match form on a batch of finished tasks and watches the copies it sends flying.
 * The expected batch, art names and sizes are read before the first frame is stepped; the loop
 * then records each copy's last position, and the checks compare those positions with the calendar
 * and the prop counter. Copies are recognised by name, which matches the sprite name of the icon
 * they were made from.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Features.Day7;

/// <summary>The after-match pop-up flies each claimed cell's badge to its calendar and its reward to the prop counter.</summary>
public sealed class Day7FinishFlightTests : IDisposable
{
    private readonly TaskRoad road = new();

    public void Dispose() => road.Dispose();

    private static DataManagerComponent Store => GameEntry.DataManager;

    [Fact]
    public void Each_claimed_cell_flies_its_badge_to_the_calendar_and_its_reward_to_the_counter()
    {
        using var d = road.Launch();
        TaskRoad.Home(d, store =>
        {
            HomeGallery.Played(store);
            store.AppFirstLoginTime.Set((ulong)store.GameNow.AddDays(-1).Ticks);
            store.CheckDay7TaskOpen();
            // Two tasks of day 1 become logins with a target of 1, which are complete at once, so
            // the batch holds at least two cells.
            var day1 = store.GetDay7TaskConfigsByDay(1)!.Take(2).ToList();
            foreach (var task in day1)
            {
                task.task_type = (int)Day7TaskType.Login;
                task.finish_num = 1;
            }
            store.Day7TaskConfigs.Set(store.GetDay7TaskConfigs()!, true);
        });
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIDay7TaskFinishForm);
        var form = TaskRoad.WaitForForm<UIDay7TaskFinishForm>(d, EnumUIForm.UIDay7TaskFinishForm);
        // Both counts are read before any frame runs, as the shown count rises while the badges
        // land.
        var claimed = form.Batch.Count;
        var shownAtOpen = form.CurShowCount;
        Assert.InRange(claimed, 2, UIDay7TaskFinishForm.BatchSize);
        static string Art(GameObject o) => o.GetComponent<Engine.Drawing.Image>()!.Sprite!.Name;
        var cells = form.m_TaskItem.Take(claimed).ToList();
        var badges = cells.Select(c => Art(c.TaskBadgeIcon)).ToHashSet();
        var rewards = cells.Select(c => Art(c.TaskRewardIcon)).ToHashSet();
        // Copies are sorted into badges and rewards by name alone, so no name may belong to both
        // sets.
        Assert.Empty(badges.Intersect(rewards));

        // Follow every copy flying over the form to where it was last seen; each is drawn as large as its original.
        var last = new Dictionary<GameObject, Vector2>();
        // Cells can share the same art, and a repeated key would make ToDictionary throw, so one
        // icon per name is kept.
        var drawnSize = cells.SelectMany(c => new[] { c.TaskBadgeIcon, c.TaskRewardIcon })
            .DistinctBy(Art).ToDictionary(Art, o => (o.Transform.Rect.Width, o.Transform.Rect.Height));
        for (var frame = 0; frame < 150; frame++)
        {
            d.Step(1);
            foreach (var child in form.GameObject.Transform.Children)
                if (child.GameObject.ActiveSelf && drawnSize.TryGetValue(child.GameObject.Name, out var size))
                {
                    // Overwritten on each frame in the air, so the last position before landing
                    // remains. Keys are the objects themselves, so two copies with the same art
                    // count as two.
                    last[child.GameObject] = child.Position;
                    Assert.True(size.Width > 0 && size.Height > 0);
                    Assert.Equal(size, (child.Rect.Width, child.Rect.Height));
                    // Its curve is a flight of the copy itself, so whoever stops the copy's tweens stops it.
                    Assert.True(Engine.Motion.Tween.IsTweening(child), "a copy in the air flies on a tween of its own");
                }
        }

        // Every cell sends one badge and one reward, so two cells make four copies.
        Assert.Equal(2 * claimed, last.Count);
        Assert.All(last, kv => Assert.True(kv.Key.IsDestroyed, "a copy is gone once it has landed"));
        var calendar = FeatureForms.WorldCenter(form.m_TaskIcon);
        var counter = FeatureForms.WorldCenter(form.m_PropIcon);
        // The last position seen may be a frame short of the target, hence a distance under 40 and
        // not an exact match.
        Assert.All(last.Where(kv => badges.Contains(kv.Key.Name)), kv => Assert.True(Vector2.Distance(kv.Value, calendar) < 40, "badge lands on the calendar"));
        Assert.All(last.Where(kv => rewards.Contains(kv.Key.Name)), kv => Assert.True(Vector2.Distance(kv.Value, counter) < 40, "reward lands on the counter"));
        // The calendar's number rises by one for each claimed cell, not for each copy.
        Assert.Equal(shownAtOpen + claimed, form.CurShowCount);
    }
}

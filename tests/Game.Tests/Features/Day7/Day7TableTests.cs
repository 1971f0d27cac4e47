using Pipwhistle.Game.Features;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Features.Day7;

public sealed class Day7TableTests
{
    [Fact]
    public void Every_task_pays_one_prop_die_as_the_counter_shows()
    {
        // The event screen adds one to its prop counter per claimed task, so each task must pay exactly that.
        var random = TaskTables.Load<List<Day7TaskRandomConfig>>("day_7_task_random");
        // The purchase task has a row but no allowance, so it is never drawn.
        Assert.All(random.Where(r => r.task_type == 12), r => Assert.All(r.total_random_count, n => Assert.Equal(0, n)));
        Assert.All(random, r =>
        {
            Assert.Equal(7, r.finish_num.Count);
            Assert.Equal(7, r.total_random_count.Count);
            Assert.Equal(new[] { new List<int> { 2, 1 } }, r.rewards);
        });
        var fixedTasks = TaskTables.Load<List<Day7TaskConfig>>("day_7_task_c");
        Assert.Equal(Enumerable.Range(1, 35), fixedTasks.Select(t => t.task_id));
        Assert.All(Enumerable.Range(1, 7), d => Assert.Equal(5, fixedTasks.Count(t => t.day_id == d)));
        Assert.All(fixedTasks, t => Assert.Equal(new[] { new List<int> { 2, 1 } }, t.rewards));
        Assert.All(fixedTasks, t => Assert.True(Pipwhistle.Game.Look.LookArt.Has(Day7TaskItem.TaskIcon(t.task_type))));
    }

    [Fact]
    public void The_total_rewards_rise_to_a_final_gift_of_two()
    {
        var rows = TaskTables.Load<List<Day7TaskRewardConfig>>("day_7_task_rewards");
        Assert.Equal(5, rows.Count);
        Assert.All(rows.Zip(rows.Skip(1)), p => Assert.True(p.Second.finish_num > p.First.finish_num));
        Assert.Equal(35, rows[4].finish_num);
        Assert.Equal(2, rows[4].rewards.Count);
        Assert.All(rows.SelectMany(r => r.rewards), p => Assert.True(p[0] is 1 or 2 && p[1] > 0));
        // A stage marker shows only its first pair: a second one would be paid unseen.
        Assert.All(rows.Take(4), r => Assert.Single(r.rewards));
    }

    [Fact]
    public void Every_task_can_be_done_without_paying_and_has_its_picture()
    {
        var random = TaskTables.Load<List<Day7TaskRandomConfig>>("day_7_task_random");
        Assert.All(random, r =>
        {
            Assert.All(r.finish_num, n => Assert.True(n > 0, $"task type {r.task_type} has a target of {n}"));
            Assert.InRange(r.enable_day, 1, 7);
        });
        var fixedTasks = TaskTables.Load<List<Day7TaskConfig>>("day_7_task_c");
        Assert.All(fixedTasks, t =>
        {
            Assert.InRange(t.task_type, 1, 11);
            Assert.True(t.finish_num > 0);
        });
        // Any type can be drawn by a future table, so each needs its picture (the score task shows its points instead).
        Assert.All(Enumerable.Range(1, 12).Where(t => t != (int)Day7TaskType.TotalScore),
            t => Assert.True(Pipwhistle.Game.Look.LookArt.Has(Day7TaskItem.TaskIcon(t)), "no picture for task type " + t));
    }

    [Theory]
    [InlineData(0, 0, 0, 1, "00h 00m 01s")]
    [InlineData(0, 5, 7, 9, "05h 07m 09s")]
    [InlineData(0, 23, 59, 59, "23h 59m 59s")]
    [InlineData(1, 0, 0, 0, "1d 00h 00m")]
    [InlineData(6, 4, 3, 30, "6d 04h 03m")]
    public void The_time_left_shows_seconds_only_in_the_last_day(int days, int hours, int minutes, int seconds, string text)
    {
        var now = new DateTime(2026, 3, 14, 19, 30, 0);
        var end = now + new TimeSpan(days, hours, minutes, seconds);
        Assert.Equal(text, UIDay7TaskForm.RemainText((ulong)end.Ticks, now));
    }

    [Fact]
    public void An_ended_window_reads_zero()
    {
        var now = new DateTime(2026, 3, 14, 19, 30, 0);
        Assert.Equal("00h 00m 00s", UIDay7TaskForm.RemainText((ulong)now.AddMinutes(-1).Ticks, now));
    }
}

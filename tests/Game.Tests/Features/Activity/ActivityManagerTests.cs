/*
 * Launches a game for each test and checks which festival the calendar gives for a time and what
 * progress the store keeps for it. xUnit builds a new instance per test, so the constructor waits
 * for the home form before a test body touches the store, and Dispose stops the driver before it
 * resets the static state. Tests that play through a festival set the round count first and then
 * call At, because the manager's decision depends on both.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features.Activity;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Game.Tests.Features.Activity;

/// <summary>The festival calendar against the game clock, and the saved progress it keeps per year.</summary>
public sealed class ActivityManagerTests : IDisposable
{
    private readonly GameDriver driver = new(new DriverOptions { Returning = true });

    public ActivityManagerTests() => driver.WaitUntil(() => GFBuiltin.UI?.GetUIForm(EnumUIForm.UIMainForm) is not null, "the home form", 30);

    public void Dispose()
    {
        driver.Dispose();
        StaticState.ResetAll();
    }

    private static DataManagerComponent Store => GameEntry.DataManager;
    private static ActivityManager Manager => ActivityManager.Instance;

    /// <summary>
    /// Replaces the store's clock and then makes the manager decide again. Call it after setting
    /// TotalGameRound, since a count that is too low leaves no festival chosen.
    /// </summary>
    private void At(DateTime local)
    {
        Store.GameClock = () => local;
        Manager.CheckCurActivityIdByTime();
    }

    [Theory]
    [InlineData(2026)]
    [InlineData(2028)]
    public void EveryDayOfTheYearHasAFestival(int year)
    {
        // Six-hour steps sample each day at 0, 6, 12 and 18 o'clock, and 2028 brings in 29
        // February.
        for (var day = new DateTime(year, 1, 1); day.Year == year; day = day.AddHours(6))
            Assert.NotNull(ActivityManager.FindActivityConfigAtTime(day));
    }

    [Theory]
    [InlineData("2028-02-29 12:00", "hearts")]
    [InlineData("2026-03-01 00:00", "clover")]
    [InlineData("2026-02-01 00:00", "snow")]
    [InlineData("2026-12-31 23:59", "gifts")]
    public void TheFirstRowWhoseWindowHoldsTheTimeWins(string time, string folder) =>
        Assert.Equal(folder, ActivityManager.FindActivityConfigAtTime(DateTime.Parse(time, System.Globalization.CultureInfo.InvariantCulture))!.resPath);

    [Fact]
    public void NothingIsDecidedBeforeTheFourthMatch()
    {
        Store.TotalGameRound.Set(3);
        // A stored id alone must not open the festival: id 3 is already set and the date is in
        // March, yet three rounds still give no config.
        Store.CurrentActivityId.Set(3);
        At(new DateTime(2026, 3, 14, 12, 0, 0));
        Assert.Null(Manager.CurActivityConfig);
        Assert.False(Manager.IsActivityOpen());
    }

    [Fact]
    public void ANewYearStartsTheSameFestivalAgainFromItsFirstLevel()
    {
        Store.TotalGameRound.Set(10);
        At(new DateTime(2026, 12, 20, 9, 0, 0));
        Assert.Equal((12, 12), (Store.CurrentActivityId.Value, Store.StartedActivityId.Value));
        Manager.CompleteCurActivityLevel();
        Manager.CompleteCurActivityLevel();
        Assert.Equal(2, Manager.GetCurActivityLevelId());
        Assert.Equal(Manager.CurActivityConfig!.startLevel + 2, Manager.GetCurActivityPlayLevelId());

        // The id is 12 again, so only the year tells the two runs apart. Without it the two levels
        // finished in 2026 would carry over.
        At(new DateTime(2027, 12, 2, 9, 0, 0));
        Assert.Equal((12, 2027, 12), (Store.CurrentActivityId.Value, Store.CurrentActivityYear.Value, Store.EndedActivityId.Value));
        Assert.Equal(0, Manager.GetCurActivityLevelId());
        Assert.Contains("2026-12", Store.ActivityOpenDates.Value.Keys);
        Assert.Contains("2027-12", Store.ActivityOpenDates.Value.Keys);
    }

    [Fact]
    public void AllLevelsDoneLeavesNoLevelToPlay()
    {
        Store.TotalGameRound.Set(10);
        At(new DateTime(2026, 5, 3, 9, 0, 0));
        // Level indexes start at 0, so LevelCount - 1 is the last level and LevelCount itself has
        // no config.
        Manager.CompleteActivityLevel(Store.CurrentActivityId.Value, ActivityManager.LevelCount - 1);
        Assert.True(Manager.IsActivityComplete());
        Assert.Equal(-1, Manager.GetCurActivityPlayLevelId());
        Assert.Null(Manager.GetActivitLevelCfg(ActivityManager.LevelCount));
    }

    [Fact]
    public void AnAlbumPictureKeepsTheDayItWasFirstWon()
    {
        // Cleared first, so that the dot found below can only come from setting the completion
        // date.
        Store.HasActivityGallaryRedDot.Set(false);
        Manager.SetActivityCompleteDate(2026, 3, 7, new DateTime(2026, 3, 20));
        // The second win, five days later, must not replace the 20th.
        Manager.SetActivityCompleteDate(2026, 3, 7, new DateTime(2026, 3, 25));
        Assert.Equal(new DateTime(2026, 3, 20), Manager.GetActivityCompleteDate(2026, 3, 7));
        Assert.Equal(DateTime.MinValue, Manager.GetActivityCompleteDate(2025, 3, 7));
        Assert.True(Store.HasActivityGallaryRedDot.Value);
        Assert.EndsWith("/07.jpg", Manager.GetImagePath(3, 7), StringComparison.Ordinal);
    }
}

/*
 * Checks the festival tables and the static layout helpers of the activity and album screens
 * without starting a game. The first four tests read three lists that are loaded once per test run
 * and only read afterwards, so they do not depend on each other's order. They pass table rows
 * through the screen's own helpers, so the data is judged by the code that will draw it. The
 * remaining tests give those helpers literal input and compare the whole result.
 */
using Pipwhistle.Game.Features.Activity;
using Pipwhistle.Game.Features.Album;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Match;

namespace Pipwhistle.Game.Tests.Features.Activity;

/// <summary>The authored festival tables against what the screens and rules need of them.</summary>
public sealed class ActivityContentTests
{
    private static readonly List<ActivityConfig> Festivals = MatchFixture.Load<List<ActivityConfig>>("activity_cfg");
    private static readonly List<ActivityLevel> Levels = MatchFixture.Load<List<ActivityLevel>>("activity_level_cfg");
    private static readonly List<ActivityRewardConfig> Rewards = MatchFixture.Load<List<ActivityRewardConfig>>("activity_reward_cfg");

    [Fact]
    public void EveryFestivalHasItsPathAndItsAlbum()
    {
        var rows = Festivals;
        Assert.Equal(rows.Count, rows.Select(r => r.id).Distinct().Count());
        var rewards = Rewards;
        foreach (var row in rows)
        {
            Assert.True(row.id >= 0);
            // A start on 29 February exists only in leap years, and ParseExact below would throw
            // on it for 2026.
            Assert.NotEqual("02-29", row.startTime);
            // Windows are built in the clock's year only: one that ran on past the year's end would be cut short.
            foreach (var year in new[] { 2026, 2028 })
            {
                var start = DateTime.ParseExact(year.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-" + row.startTime, "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
                // The end date is exclusive, so it may be 1 January itself: a start of 12-25
                // passes with 7 days and fails with 8.
                Assert.True(row.day > 0 && start.AddDays(row.day) <= new DateTime(year + 1, 1, 1), row.resPath);
            }
            // Both level bounds are inclusive, hence the minus one.
            Assert.Equal(row.startLevel + ActivityManager.LevelCount - 1, row.endLevel);
            for (var id = row.startLevel; id <= row.endLevel; id++) Assert.Contains(Levels, l => l.id == id);
            // Each festival needs one picture per gift row, numbered from 1 with two digits: the
            // third is looked up as 03.
            for (var picture = 1; picture <= rewards.Count; picture++) Assert.True(LookArt.Has($"activity/{row.resPath}/{picture:D2}"), row.resPath + picture);
        }
    }

    [Fact]
    public void GiftRowsRiseToTheLastLevel()
    {
        var rewards = Rewards;
        // Ids must run from 1 without gaps in table order, because the festival tab's frames are
        // indexed by id minus one.
        Assert.Equal(Enumerable.Range(1, rewards.Count), rewards.Select(r => r.id));
        // Comparing the column with its sorted self proves the order; two gifts on the same level
        // would still pass here.
        Assert.Equal(rewards.Select(r => r.levelId).Order(), rewards.Select(r => r.levelId));
        Assert.Contains(rewards, r => r.levelId == ActivityManager.LevelCount);
        Assert.All(rewards, r => Assert.InRange(r.levelId, 1, ActivityManager.LevelCount));
        // One entry is a fixed amount and two are a range with the lower bound first. An empty
        // list fails, and so do equal bounds, which would leave no amount to draw.
        foreach (var counts in rewards.SelectMany(r => new[] { r.propCount, r.coinCount }))
            Assert.True(counts.Count == 1 || counts.Count == 2 && counts[0] < counts[1]);
    }

    [Fact]
    public void EveryLevelFitsTheCardAndItsSpecialsAreSound()
    {
        foreach (var level in Levels)
        {
            var n = level.types.Count;
            var first = UIActivityForm.FirstRowCount(n, level.firstRowCount);
            Assert.InRange(first, 1, UIActivityForm.HalfCells);
            // What the first row does not take must fit the other half of the card; zero is
            // allowed, so a level may use one half only.
            Assert.InRange(n - first, 0, UIActivityForm.HalfCells);
            Assert.All(level.types, slot => Assert.All(slot, t => Assert.InRange(t, 0, 14)));
            // The multipliers run parallel to the slots, and the two flying lists below run
            // parallel to each other, so unequal lengths would pair values wrongly.
            Assert.Equal(n, level.multi.Count);
            Assert.Equal(level.flyMulti.Count, level.flyMultiPos.Count);
            Assert.All(level.flyMulti, v => Assert.True(v > 1));
            // A negative position means no fixed start. Those are dropped first, as several may
            // share the value -1, while two multipliers may not start on the same slot.
            var fixedStarts = level.flyMultiPos.Where(p => p >= 0).ToList();
            Assert.Equal(fixedStarts.Count, fixedStarts.Distinct().Count());
            Assert.All(fixedStarts, p => Assert.InRange(p, 0, n - 1));
            if (level.bonusScore > 0) Assert.True(level.firstRowCount is 2 or 3 && level.bonusNeedScore > 0, "level " + level.id);
        }
    }

    [Fact]
    public void EachFestivalsPathBringsInItsSpecialSlotsOneLevelAtATime()
    {
        foreach (var festival in Festivals)
        {
            // Score is what an unseen level introduces first, so it is marked as shown to keep it
            // from counting as a special of the first level.
            var shown = new HashSet<int> { (int)ActivityIntroduceFormType.Score };
            for (var id = festival.startLevel; id <= festival.endLevel; id++)
            {
                var level = Levels.First(l => l.id == id);
                var fresh = 0;
                // Adding each result to the set is what ends the loop, since the helper offers the
                // first kind not yet shown. The set lives for the whole festival, so a kind counts
                // only on the level that first brings it.
                while (UIActivityForm.NextIntroduction(level, shown.Contains) is { } next)
                {
                    shown.Add((int)next);
                    fresh++;
                }
                Assert.True(fresh <= 1, $"{festival.resPath} level {id - festival.startLevel + 1} brings in {fresh} specials at once");
            }
            // By the last level the path must have shown each kind, or a player could finish
            // without meeting one.
            Assert.Equal(Enum.GetValues<ActivityIntroduceFormType>().Length, shown.Count);
        }
    }

    /// <summary>
    /// The expected array is indexed by cell: cells 0 to 5 are the left block, 6 to 11 the right,
    /// and -1 is an empty cell. With 5 slots and no set row count, three go left and slots 3 and 4
    /// land in cells 6 and 7.
    /// </summary>
    [Theory]
    [InlineData(5, 0, new[] { 0, 1, 2, -1, -1, -1, 3, 4, -1, -1, -1, -1 })]
    [InlineData(6, 0, new[] { 0, 1, 2, 3, -1, -1, 4, 5, -1, -1, -1, -1 })]
    [InlineData(9, 3, new[] { 0, 1, 2, -1, -1, -1, 3, 4, 5, 6, 7, 8 })]
    public void TheFirstRowFillsTheLeftBlockAndTheRestTheRight(int slots, int firstRowCount, int[] expected)
    {
        var first = UIActivityForm.FirstRowCount(slots, firstRowCount);
        Assert.Equal(expected, Enumerable.Range(0, UIActivityForm.CellCount).Select(c => UIActivityForm.SlotOfCell(c, slots, first)));
    }

    [Fact]
    public void NoveltiesAreIntroducedOnceEachInTheirOrder()
    {
        // One level that holds all the specials at once, so the order of the results is the
        // helper's own priority.
        var level = new ActivityLevel
        {
            types = [[13], [0, 1, 2], [5]],
            multi = [1, 2, 1],
            flyMulti = [3],
            flyMultiPos = [-1],
            ExtraChance = [2],
        };
        var shown = new HashSet<int>();
        var order = new List<ActivityIntroduceFormType>();
        while (UIActivityForm.NextIntroduction(level, shown.Contains) is { } next)
        {
            order.Add(next);
            shown.Add((int)next);
        }
        Assert.Equal([ActivityIntroduceFormType.Score, ActivityIntroduceFormType.ExtraChance, ActivityIntroduceFormType.Multiple,
            ActivityIntroduceFormType.EvenOdd, ActivityIntroduceFormType.FlyMulti, ActivityIntroduceFormType.Random], order);
        // With kind 1 already shown, a plain level has nothing left to introduce and the result is
        // null.
        Assert.Null(UIActivityForm.NextIntroduction(new ActivityLevel { types = [[1]], multi = [1] }, t => t == 1));
    }

    [Fact]
    public void CupsAreShelvedNewestFirstAndAYearNeverSharesARow()
    {
        // Nine days in 2023-12 earn no cup, so that month is dropped, while ten in 2024-3 are
        // enough. Rows hold three months: 2024 fills one and spills into a second without a year
        // tag, and 2023 starts its own although that row has room.
        var keys = new[] { "2024-3", "2024-1", "2024-2", "2024-4", "2023-12", "2023-11" };
        var days = new Dictionary<string, int> { ["2024-3"] = 10, ["2024-1"] = 20, ["2024-2"] = 29, ["2024-4"] = 12, ["2023-12"] = 9, ["2023-11"] = 31 };
        var rows = UIGallaryForm.BuildChallengeRows(keys, (y, m) => days[$"{y}-{m}"]);
        Assert.Equal([(2024, true, "4,3,2"), (2024, false, "1"), (2023, true, "11")],
            rows.Select(r => (r.year, r.showYearTag, string.Join(",", r.months))));
        Assert.Equal(["locked", "bronze", "silver", "gold"], new[] { 9, 10, 20, 31 }.Select(p => ChallengeCupItem.CupState(p, 31)));
    }

    [Fact]
    public void AlbumPicturesArePairedNewestFestivalFirst()
    {
        // Keys read year, festival, picture. The dates are all equal, so the order comes from the
        // keys, and festival 12 precedes 3 because ids compare as numbers; as text, 3 would come
        // first.
        var rows = UIGallaryForm.BuildActivityRows(["2026-3-2", "2026-12-1", "2025-12-7"], (_, _, _) => DateTime.MinValue);
        Assert.Equal(["12:1,3:2", "12:7"], rows.Select(r => string.Join(",", r.items.Select(i => $"{i.activityId}:{i.imageId}"))));
    }
}

using Pipwhistle.Workbench.Balance;

namespace Pipwhistle.Game.Tests.Workbench;

/// <summary>The scripted first matches are won most of the time, without a shower of Yatzys against a robot that gives up.</summary>
public sealed class FirstMatchesTests
{
    [Fact]
    public void A_new_player_mostly_wins_the_first_nine_matches_by_an_earned_margin()
    {
        var results = FirstMatchesRun.Measure(120, knowsTheGame: false);
        Assert.All(results, match => Assert.Equal(120, match.Count));
        var all = results.SelectMany(m => m).ToList();
        Assert.InRange(all.Count(r => r.Won) / (double)all.Count, 0.75, 0.90);
        Assert.True(all.Average(r => r.Yatzys) <= 1, $"{all.Average(r => r.Yatzys):F2} Yatzys a match");
        Assert.True(all.Average(r => r.Margin) < 60, $"mean margin {all.Average(r => r.Margin):F0}");
        Assert.True(all.Average(r => r.Robot) >= 170, $"the robot averages {all.Average(r => r.Robot):F0}");
        // The very first match is where a rigged table shows most.
        Assert.InRange(results[0].Count(r => r.Won) / (double)results[0].Count, 0.70, 0.95);
        Assert.True(results[0].Average(r => r.Yatzys) <= 1.2);
    }
}

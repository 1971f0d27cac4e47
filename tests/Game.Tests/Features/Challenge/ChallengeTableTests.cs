using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Features.Challenge;

public sealed class ChallengeTableTests
{
    [Fact]
    public void Every_level_a_date_can_be_given_has_one_row_and_a_real_target()
    {
        var levels = TaskTables.Load<List<ChallengeLevelType>>("challenge_level_cfg");
        // Dates take levels 1 to the last in turn, then loop from the restart level; each must find exactly one row,
        // or the match is set up against a target of 0 and won at once.
        Assert.InRange(DataManagerComponent.CHALLENGE_LEVEL_INIT_START, 1, DataManagerComponent.CHALLENGE_LEVEL_MAX);
        Assert.Equal(levels.Count, levels.Select(l => l.id).Distinct().Count());
        Assert.Equal(Enumerable.Range(1, DataManagerComponent.CHALLENGE_LEVEL_MAX), levels.Select(l => l.id).Order());
        Assert.All(levels, l => Assert.True(l.targetScore > 0, "level " + l.id));
    }
}

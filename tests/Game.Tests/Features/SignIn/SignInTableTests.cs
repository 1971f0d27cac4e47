using Pipwhistle.Game.Features;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Features.SignIn;

public sealed class SignInTableTests
{
    [Fact]
    public void The_sign_in_rows_fit_the_week_the_cycle_and_the_cells()
    {
        var rows = TaskTables.Load<List<SignInReward>>("sign_in_reward");
        // The cycle repeats rows 7 to 20 and clamps to the row count: twenty rows, numbered without a gap.
        Assert.Equal(Enumerable.Range(1, 20), rows.Select(r => r.day_id));
        var store = new DataManagerComponent();
        foreach (var row in rows)
        {
            var day = "day " + row.day_id;
            // Only the grand seventh cells hold several gifts, and no more than their slots and the reward form's.
            if (row.day_id is 7 or 14)
                Assert.InRange(row.rewards.Count, 2, Math.Min(UIDailySignRewardForm.Slots, UIDailySignInForm.LargeCellSlots));
            else
                Assert.True(row.rewards.Count == 1, day + " holds one gift");
            foreach (var pair in row.rewards)
            {
                Assert.True(pair.Count == 2, day);
                var (kind, value) = ((TaskRewardType)pair[0], pair[1]);
                switch (kind)
                {
                    case TaskRewardType.Coin or TaskRewardType.Dice:
                        Assert.True(value > 0, day + " pays an amount");
                        break;
                    // Skins and frames are drawn from the sign-in items, or name one of them.
                    case TaskRewardType.DiceSkin:
                        Assert.True(value == -1 || value - 2000 is var i && i >= 0 && i < store.DiceCounts[(int)DataManagerComponent.BagIDType.SignIn], day);
                        break;
                    case TaskRewardType.HeadFrame:
                        Assert.True(value == -1 || value - 2000 is var j && j >= 0 && j < store.FrameCounts[(int)DataManagerComponent.BagIDType.SignIn], day);
                        break;
                    default:
                        // There are no sign-in backdrops to give.
                        Assert.Fail(day + " gives kind " + pair[0]);
                        break;
                }
            }
        }
        // The free-double day must have something to double.
        Assert.All(rows.Single(r => r.day_id == UIDailySignInForm.SIGN_DAY_FREE_DOUBLE).rewards, p => Assert.True(p[0] is 1 or 2));
        Assert.True(store.DiceCounts[(int)DataManagerComponent.BagIDType.SignIn] > 0 && store.FrameCounts[(int)DataManagerComponent.BagIDType.SignIn] > 0);
    }
}

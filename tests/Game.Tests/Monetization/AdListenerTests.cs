/*
 * Checks how ADMgr hands a video's result to its registered listeners. Each test registers
 * callbacks, sets the host's answer, shows a video and runs enough frames for the result to
 * arrive. Listeners act as a stack keyed by ad id: a result uses up the newest one.
 */
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Monetization;
using Pipwhistle.Host.Screens;

namespace Pipwhistle.Game.Tests.Monetization;

/// <summary>Who hears a video's result, and the house-ad list and ready message the host may send.</summary>
public sealed class AdListenerTests : HostedGameFixture
{
    [Fact]
    public void A_video_result_reaches_only_the_latest_listener_and_an_earlier_one_waits_for_the_next()
    {
        var heard = new List<string>();
        var ads = ADMgr.Instance;
        ads.AddRewardVideoListener(101, (ok, type) => heard.Add($"double {ok} {type}"));
        ads.AddRewardVideoListener(104, (ok, type) => heard.Add($"sign-in {ok} {type}"));

        Screens.Answer(HostChoice.Completed);
        Assert.True(ads.ShowVideoAD(104));
        Frames(300);
        Assert.Equal(["sign-in True RewardedVideo"], heard);
        // The use is booked under the id the video was shown for.
        Assert.Equal([104], Store.GetAdUsedRecordsToday().Select(r => r.AdId));

        // The older listener is still registered and takes the next result, whatever the video was shown for.
        Screens.Answer(HostChoice.Skipped);
        Assert.True(ads.ShowVideoAD(104));
        Frames(300);
        Assert.Equal(["sign-in True RewardedVideo", "double False RewardedVideo"], heard);
        // The skipped video adds no watch, so the count stays at the first one.
        Assert.Equal(1, Store.TodayWatchVideoCount);
    }

    [Fact]
    public void A_repeated_registration_of_an_ad_id_replaces_its_listener()
    {
        var heard = new List<string>();
        var ads = ADMgr.Instance;
        ads.AddRewardVideoListener(104, (_, _) => heard.Add("first"));
        ads.AddRewardVideoListener(104, (_, _) => heard.Add("second"));
        Screens.Answer(HostChoice.Completed);
        Assert.True(ads.ShowVideoAD(104));
        Frames(300);
        Screens.Answer(HostChoice.Completed);
        Assert.True(ads.ShowVideoAD(104));
        Frames(300);
        // Two videos but one entry: the first result used up the replacement, and the listener it
        // replaced was dropped, not kept waiting underneath.
        Assert.Equal(["second"], heard);
    }
}

/*
 * Sets the host's answer for the conversion data and asks KLAppsFlyer which network it names. The
 * lookup keeps a source once it has found one and reads again while it has none, so a test must
 * set its answer before the first check that counts.
 */
using Pipwhistle.Game.Analytics;
using static Pipwhistle.Game.Analytics.KLAppsFlyer;

namespace Pipwhistle.Game.Tests.Analytics;

/// <summary>Which advertising network brought the player, read from the attribution service's conversion data.</summary>
public sealed class AttributionTests
{
    /// <summary>
    /// An _int ending is not required, as AppLovin and gmo_smaad show.
    /// </summary>
    [Theory]
    [InlineData("googleadwords_int", NetworkChannel.Google, true)]
    [InlineData("googleadwords_int", NetworkChannel.Applovin, false)]
    [InlineData("AppLovin", NetworkChannel.Applovin, true)]
    [InlineData("gnacompany_int", NetworkChannel.Playio, true)]
    [InlineData("gmo_smaad", NetworkChannel.GMOSmaAD, true)]
    [InlineData("vessamedia_int", NetworkChannel.Vessa, true)]
    [InlineData("tapjoy_int", (NetworkChannel)42, false)]
    public void A_media_source_names_its_network_ignoring_case(string source, NetworkChannel channel, bool expected)
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 1, 12, 0, 0));
        f.Host.Answers["getConversionData"] = _ => "{\"media_source\":\"" + source + "\"}";
        Assert.Equal(expected, IsNetworkChannel(channel));
    }

    [Fact]
    public void An_unreadable_source_is_asked_again_and_a_found_one_is_kept()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 1, 12, 0, 0));
        f.Host.Answers["isOrganic"] = _ => false;
        f.Host.Answers["getConversionData"] = _ => "not json";
        Assert.False(IsCoreChannelNetwork());
        f.Host.Answers["getConversionData"] = _ => "{\"ad\":\"\"}";
        Assert.False(IsNetworkChannel(NetworkChannel.Google));
        // Two checks made four reads, so neither unreadable answer was kept.
        Assert.Equal(4, f.Host.Of("getConversionData").Count());

        f.Host.Answers["getConversionData"] = _ => "{\"media_source\":\"googleadwords_int\"}";
        Assert.True(IsCoreChannelNetwork());
        f.Host.Answers["getConversionData"] = _ => "{\"media_source\":\"applovin_int\"}";
        // The host now names another network, but the kept Google source still decides.
        Assert.False(IsNetworkChannel(NetworkChannel.Applovin));
        // An empty ad falls through to adset; with both empty the result is empty as well.
        Assert.Equal("", GetPlayLoad("{\"ad\":\"\",\"adset\":\"\"}"));
        Assert.Equal("set-2", GetPlayLoad("{\"ad\":\"\",\"adset\":\"set-2\"}"));
    }
}

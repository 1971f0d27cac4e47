/*
 * Feeds ADMgr odd policy texts and checks which ads it still allows, refuses or finds nothing for.
 * Texts arrive in two ways: as policy files passed to OnFileArrived in the running game, or as
 * remote settings given to the host at a relaunch. The tests then ask the parsers or the ad gates
 * directly. Many results depend on the player's level, the round count or the clock, so these are
 * set before the question is asked.
 */
using System.Text.Json;
using Pipwhistle.Engine;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Monetization;
using Pipwhistle.Host;
using CoolDownType = Pipwhistle.Game.Monetization.ADMgr.AdConfig.AdCoolDownPolicy.Type;

namespace Pipwhistle.Game.Tests.Monetization;

/// <summary>The ad policy where its texts are odd: windows of the day, cool-downs, fill texts and stray rows.</summary>
public sealed class AdPolicyEdgeTests : HostedGameFixture
{
    /// <summary>
    /// The texts below that name ad_video_signIn_reward, both remote keys and fill rows, are read
    /// back under this id.
    /// </summary>
    private const int SignInVideo = 104;
    private const int FinishInterstitial = 3;

    private static ADMgr Ads => ADMgr.Instance;

    /// <summary>
    /// Delivers a policy file with a single row. The value goes into the JSON unescaped, so it must
    /// hold no quotes or backslashes.
    /// </summary>
    private static void Row(string file, int adId, string value) =>
        Ads.adConfig.OnFileArrived(file, $$"""[{"AdId":{{adId}},"AdAndroidConfig":"{{value}}"}]""");

    /// <summary>
    /// Serialises the value so that it arrives as a JSON string even when it is empty or looks like
    /// an object. The clone keeps the element usable independently of its document.
    /// </summary>
    private static HostOptions Remote(string key, string value) => new()
    {
        InterstitialStock = true,
        RemoteSettings = new() { [key] = JsonDocument.Parse(JsonSerializer.Serialize(value)).RootElement.Clone() },
    };

    /// <summary>
    /// A cycle reads as times:hours. With 2:6 at 12:30, uses at 6:05 and 7:05 both fall in the
    /// window from 6 and fill the cap of two, so the ad is off. With 1:24, the use at 0:05 already
    /// fills the day's cap at 0:30.
    /// </summary>
    [Theory]
    [InlineData("2:6", "5,7", 12, 30, true)]   // hour 12 lies in the window from 6: only the use at 7 counts
    [InlineData("2:6", "6,7", 12, 30, false)]
    [InlineData("2:6", "6,7", 13, 0, true)]    // from 13:00 the window starts at 12
    [InlineData("1:24", "0", 0, 30, false)]
    [InlineData("2:0", "1,2", 23, 0, false)]   // no cycle length: one window from hour 0, and the test ends
    [InlineData("2:-3", "1,2", 23, 0, false)]
    [InlineData("x:y", "1,2,3", 23, 0, true)]  // unreadable: no cap
    public void The_cycle_counts_todays_uses_from_the_start_of_the_current_window(string cycle, string useHours, int hour, int minute, bool enabled)
    {
        Row("AdS3Cycle", SignInVideo, cycle);
        foreach (var h in useHours.Split(',').Select(int.Parse))
        {
            // A use is stamped with the current time, so the clock is moved before each record and
            // then set to the moment the question is asked.
            DateUtils.SetTime(new DateTime(2024, 3, 1, h, 5, 0));
            Store.AddAdUsedRecord(SignInVideo);
        }
        DateUtils.SetTime(new DateTime(2024, 3, 1, hour, minute, 0));

        Assert.Equal(enabled, Ads.IsAdEnabledInCycle(SignInVideo));
    }

    /// <summary>
    /// The text reads as type:value, and only types 1, 2 and 3 are known. 1:90 gives Times with 90,
    /// while 4:60 has an unknown type and 1:9.5 is not whole, so both give None with 0. The name
    /// comes back in every case.
    /// </summary>
    [Theory]
    [InlineData("1:90", CoolDownType.Times, 90)]
    [InlineData("2:2", CoolDownType.Deals, 2)]
    [InlineData("3:60", CoolDownType.IntervalOrTimes, 60)]
    [InlineData("4:60", CoolDownType.None, 0)]
    [InlineData("1:9.5", CoolDownType.None, 0)]
    [InlineData("1:soon", CoolDownType.None, 0)]
    [InlineData("1:2:3", CoolDownType.None, 0)]
    [InlineData("90", CoolDownType.None, 0)]
    [InlineData(null, CoolDownType.None, 0)]
    public void A_cool_down_text_that_is_not_two_whole_numbers_of_a_known_type_is_no_cool_down(string? text, CoolDownType type, int value)
    {
        var policy = ADMgr.AdConfig.ParseCoolDown("group", text);
        Assert.Equal((type, (float)value, "group"), (policy.cdType, policy.cdValue, policy.cdName));
    }

    [Fact]
    public void Malformed_remote_cool_down_and_cycle_fall_back_to_no_cool_down_and_no_cap()
    {
        Relaunch(Remote("ad_policy_cd_inter_shared", "1:soon"));
        // High enough for the interstitial's opening level, so a refusal below could only come
        // from the cool-down.
        Store.CurLevel = 5;
        Assert.True(Ads.ShowInterstitialAD(FinishInterstitial, 0.3f));
        Frames(240);
        // Asked again right after the first one closed. AdTests takes the same steps without the
        // remote text and is refused here.
        Assert.True(Ads.AskForAnInterstitial(FinishInterstitial, false));

        Relaunch(Remote("cy_rv_ad_video_signIn_reward", "often"));
        // An unreadable text becomes 999 uses in 24 hours, which in practice is no cap.
        Assert.Equal((999, 24), (Ads.adConfig.GetAdCycle(SignInVideo).times, Ads.adConfig.GetAdCycle(SignInVideo).cycle));
    }

    [Fact]
    public void An_empty_remote_cycle_is_no_remote_cycle_and_keeps_the_files_cap()
    {
        Relaunch(Remote("cy_rv_ad_video_signIn_reward", ""));
        Row("AdS3Cycle", SignInVideo, "1:24");
        // Unlike the unreadable text in the test above, which overrides with 999, an empty one
        // leaves the row's 1:24 in force.
        Assert.Equal((1, 24), (Ads.adConfig.GetAdCycle(SignInVideo).times, Ads.adConfig.GetAdCycle(SignInVideo).cycle));
    }

    /// <summary>
    /// The third part is the require number, so [V:1:3] gives 3. With two parts or with four it
    /// falls back to 1. Single also checks that the text makes exactly one cell.
    /// </summary>
    [Theory]
    [InlineData("[V:1:3]", 3)]
    [InlineData("[V:1]", 1)]
    [InlineData("[V:1:3:9]", 1)]
    public void Only_an_entry_of_exactly_three_parts_names_its_require_number(string fill, int require)
    {
        var policy = Ads.adConfig.ParseStrToAdFillPolicy(fill);
        Assert.NotNull(policy);
        Assert.Equal(require, policy.sortedAdPolicieCells.Single().adRequireNums[EnumAdType.RewardedVideo]);
    }

    [Fact]
    public void A_refused_interstitial_logs_the_five_values_it_was_refused_on()
    {
        Relaunch(new HostOptions { InterstitialStock = true });
        Store.CurLevel = 1;
        var open = Ads.adConfig.GetAdOpenLevelConfig(FinishInterstitial);
        Assert.True(open > 1, "the interstitial opens at a level above the first");
        var lines = new List<string>();
        void OnMessage(LogLevel level, string text) => lines.Add(text);
        Log.Message += OnMessage;
        // The handler comes off even when the assertion fails; otherwise the shared event would go
        // on filling this list during later tests.
        try { Assert.Equal(EnumAdType.CoolDownTime, Ads.GetInterstitialADType(FinishInterstitial)); }
        finally { Log.Message -= OnMessage; }

        var at = lines.IndexOf("kllog_ad inter cd1");
        Assert.True(at >= 0, "the refusal is logged");
        // The values must be on the very next line after the marker. If no line follows,
        // ElementAtOrDefault gives null and the comparison fails with a readable message.
        Assert.Equal($"IsIAPNoAD=False, AdSwitchConfig=True, NextLevel=1, AdOpenLevel={open}, IsAdPresent=False", lines.ElementAtOrDefault(at + 1));
    }

    [Fact]
    public void The_time_left_of_a_cool_down_counts_down_through_zero_and_below()
    {
        Relaunch(new HostOptions { InterstitialStock = true });
        Store.CurLevel = 5;
        Assert.Equal(0, Ads.GetCoolDownTime(FinishInterstitial));
        Assert.True(Ads.ShowInterstitialAD(FinishInterstitial, 0.3f));

        var left = new List<int> { Ads.GetCoolDownTime(FinishInterstitial) };
        // The steps add up: 30, 90 and 690 seconds after the ad, taken from a cool-down of 90,
        // leave 60, 0 and -600. Callers must therefore treat zero and below as over.
        foreach (var seconds in new[] { 30, 60, 600 })
        {
            Clock.Advance(TimeSpan.FromSeconds(seconds));
            left.Add(Ads.GetCoolDownTime(FinishInterstitial));
        }

        Assert.Equal([90, 60, 0, -600], left);
        // The interstitial's cool-down does not spill over to the video.
        Assert.Equal(0, Ads.GetCoolDownTime(SignInVideo));
    }

    [Theory]
    [InlineData("[B:0,V:1]", EnumAdType.RewardedVideo)]     // a kind without a placement is passed over
    [InlineData("[B:0]", EnumAdType.None)]
    [InlineData("[V:1]-3", EnumAdType.RewardedVideo)]       // a trailing count leaves its one cell in use
    [InlineData("[X:1]-3-[V:1]", EnumAdType.None)]          // an unknown code: no policy at all
    [InlineData("[V:one]", EnumAdType.None)]
    [InlineData("[V:1]-many-[V:2]", EnumAdType.None)]
    [InlineData("[V:1:2:9]", EnumAdType.RewardedVideo)]     // four parts: no require number, but still an entry
    public void A_video_fill_text_serves_what_it_can_and_an_unreadable_one_serves_nothing(string fill, EnumAdType expected)
    {
        // Replaces the policy named video_basic, the one the sign-in video is served from.
        Ads.adConfig.OnFileArrived("AdS3FillPolicy", $$"""[{"Name":"video_basic","AdAndroidConfig":"{{fill}}"}]""");
        Assert.Equal(expected, Ads.GetVideoADType(SignInVideo));
    }

    [Fact]
    public void No_fills_in_later_matches_walk_the_cells_and_a_trailing_count_stays_on_the_last()
    {
        // With no video in stock each request goes unfilled, which is what moves the policy from
        // cell to cell.
        Relaunch(new HostOptions { VideoStock = false });
        Assert.Equal("1", Ads.GetUsingFullADPolicyIndexInTest(FinishInterstitial));
        Ads.adConfig.OnFileArrived("AdS3FillPolicy", """[{"Name":"video_basic","AdAndroidConfig":"[V:1]-1-[V:2]-1"}]""");
        var cells = new List<string>();
        // The cell is read before the round's two requests, so their effect shows a round later.
        // Round 1 reads cell 1, round 2 reads cell 2, and with no third cell rounds 3 and 4 stay
        // on 2.
        for (var round = 1; round <= 4; round++)
        {
            Store.TotalGameRound = round;
            cells.Add(Ads.GetUsingADPolicyIndexInTest(SignInVideo));
            Assert.Equal(EnumAdType.None, Ads.GetVideoADType(SignInVideo));
            Assert.Equal(EnumAdType.None, Ads.GetVideoADType(SignInVideo));
        }

        Assert.Equal(["1", "2", "2", "2"], cells);
        Ads.adConfig.OnFileArrived("AdS3FillPolicy", "[]");
        // An empty list takes the policies away, and the index then reads as the text nil.
        Assert.Equal("nil", Ads.GetUsingADPolicyIndexInTest(SignInVideo));
    }

    [Fact]
    public void A_fill_row_with_an_unknown_short_type_is_skipped_and_the_rows_after_it_still_count()
    {
        // Both rows are for the same ad but name different policies, so the policy name found
        // below tells which row was used.
        Ads.adConfig.OnFileArrived("AdS3TokensFill", """
            [{"AdShortType":"zz","AdName":"ad_video_signIn_reward","Country":"ALL","AdAndroidConfig":"video_basic"},
             {"AdShortType":"rv","AdName":"ad_video_signIn_reward","Country":"ALL","AdAndroidConfig":"video_single"}]
            """);
        // Fill rows refer to policies by name, so video_single has to be defined before an ad can
        // be served from it.
        Ads.adConfig.OnFileArrived("AdS3FillPolicy", """[{"Name":"video_single","AdAndroidConfig":"[V:1]"}]""");

        Assert.Equal("video_single", Ads.adConfig.GetAdFillPolicy(SignInVideo)?.policyName);
        Assert.Equal(EnumAdType.RewardedVideo, Ads.GetVideoADType(SignInVideo));
    }

    [Theory]
    [InlineData(55)]
    [InlineData(SignInVideo)]
    public void An_ad_id_missing_a_row_is_refused_by_every_gate(int adId)
    {
        // This list holds a row for ad 1 only, so the sign-in video loses its opening level and is
        // refused just like the id 55.
        Ads.adConfig.OnFileArrived("AdS3OpenLevel", """[{"AdId":1,"AdAndroidConfig":1}]""");
        // A gate that refuses answers CoolDownTime; None is the answer when the gates pass but
        // nothing can be served.
        Assert.Equal(EnumAdType.CoolDownTime, Ads.GetVideoADType(adId));
        Assert.Equal(EnumAdType.CoolDownTime, Ads.GetInterstitialADType(adId));
        Assert.Equal(EnumAdType.CoolDownTime, Ads.GetBannerType(adId));
        Assert.False(Ads.AskForAVideo(adId, false));
    }

    /// <summary>
    /// The text {} has two characters and is ignored, and theme 3 has nothing built in, so the
    /// result is null. With a space inside it has three and is returned unchanged.
    /// </summary>
    [Theory]
    [InlineData("{}", null)]
    [InlineData("{ }", "{ }")]
    public void A_remote_native_theme_counts_only_past_two_characters_and_the_first_two_are_built_in(string remote, string? expected)
    {
        Relaunch(Remote("native_theme3", remote));
        Assert.Equal(expected, Ads.adConfig.GetNativeThemeById(3));
        Assert.NotEqual(Ads.adConfig.GetNativeThemeById(1), Ads.adConfig.GetNativeThemeById(2));
    }

    [Fact]
    public void The_built_in_themes_give_colour_font_and_layout_and_only_the_second_a_button_backdrop()
    {
        foreach (var (id, buttonBackdrop) in new[] { (1, false), (2, true) })
        {
            using var theme = JsonDocument.Parse(Ads.adConfig.GetNativeThemeById(id)!);
            // Names are compared in the order they are written, so reordering a theme's members
            // fails here even with the same content.
            Assert.Equal(["color", "font", "layout"], theme.RootElement.EnumerateObject().Select(m => m.Name));
            var color = theme.RootElement.GetProperty("color");
            Assert.Equal(buttonBackdrop, color.TryGetProperty("cta_bg", out _));
            // The margin colour closes the list in both themes, so the second theme's cta_bg has
            // to come before it.
            Assert.Equal("margin", color.EnumerateObject().Last().Name);
            Assert.Equal(12632256, color.GetProperty("margin").GetInt32());
            Assert.Equal(0.68, theme.RootElement.GetProperty("layout").GetProperty("middle").GetDouble());
        }
    }
}

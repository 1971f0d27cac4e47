/*
 * Registers the player's statistics as analytics properties and then refreshes both property
 * groups. SetupProperties reads the player store and the host, and hands each value to
 * SetupProperty with a send method: Common, Set or SetOnce. The registrations come before the two
 * refresh calls, which close the method. RateText and LocalTimeText turn rates and timestamps into
 * culture-independent text, so the device's language does not change the format.
 */
using System.Globalization;
using Pipwhistle.Game.PlayerData;

namespace Pipwhistle.Game.Analytics;

public partial class TAData
{
    private const string Channel = "GooglePlay";
    private const string BundleId = "com.ferndock.android.pipwhistle";

    private static void SetupProperties()
    {
        // Without a store the registrations are skipped, but the two refresh calls at the end
        // still run.
        var d = Store;
        if (d is not null)
        {
            // The version code and country code are fetched from the host once and used twice,
            // under Common and again under Set, so both registrations carry the same value.
            var versionCode = RBJni.GetAppVersionCode();
            var countryCode = RBJni.GetCountryCode();

            SetupProperty("register_cnt", d.TotalDaysAfterFirstLogin, ESendMethod.Common);
            SetupProperty("play_days", d.TotalLoginDays, ESendMethod.Common);
            SetupProperty("channel", Channel, ESendMethod.Common);
            SetupProperty("version_code", versionCode, ESendMethod.Common);
            SetupProperty("pay_cnt", d.PayCount, ESendMethod.Common);
            // CurLevel goes out twice, as stage here and as total_num under Set; CurCoin likewise
            // as coin and last_coin. A change of source has to be made in both places.
            SetupProperty("stage", d.CurLevel, ESendMethod.Common);
            SetupProperty("coin", d.CurCoin, ESendMethod.Common);
            // The shipped property carries the coins spent under this name; the dashboards read it that way.
            SetupProperty("earned_coins", d.TotalCoinsCost, ESendMethod.Common);
            SetupProperty("sound", d.UISoundSettingOn, ESendMethod.Common);
            SetupProperty("is_push_enabled", d.IsSystemPushOpen, ESendMethod.Common);
            SetupProperty("country_code", countryCode, ESendMethod.Common);

            // From here on the values use Set or SetOnce. Some names, such as channel,
            // country_code and version_code, were registered above as Common too, so a name alone
            // does not identify a registration; the send method belongs to it.
            SetupProperty("bundle_id", BundleId, ESendMethod.SetOnce);
            SetupProperty("device_id", RBJni.GetDeviceId() ?? "", ESendMethod.Set);
            SetupProperty("channel", Channel, ESendMethod.SetOnce);
            SetupProperty("country_code", countryCode, ESendMethod.Set);
            SetupProperty("language", d.CurLanguage, ESendMethod.Set);
            SetupProperty("version_code", versionCode, ESendMethod.Set);
            SetupProperty("total_login", d.AppLaunchCount, ESendMethod.Set);
            SetupProperty("total_fs_ad_time", d.TotalFsAdTime, ESendMethod.Set);
            SetupProperty("total_rv_ad_time", d.TotalRvAdTime, ESendMethod.Set);
            SetupProperty("total_bn_ad_time", d.TotalBnAdTime, ESendMethod.Set);
            // The store holds this as Unix seconds, so it is converted to local time text. The pay
            // times below are passed as stored, without that conversion.
            SetupProperty("first_game_start_time", LocalTimeText(d.FirstLoginTimeStamp), ESendMethod.SetOnce);
            SetupProperty("last_login_time", LocalTimeText(d.LatestLoginTime), ESendMethod.Set);
            SetupProperty("first_pay_time", d.FirstlyPayTime, ESendMethod.SetOnce);
            SetupProperty("last_pay_time", d.LatestPayTime, ESendMethod.Set);
            SetupProperty("last_coin", d.CurCoin, ESendMethod.Set);
            // One letter separates this name from earned_coins above, which carries the coins
            // spent. This one carries the coins earned, and used_coin carries the spent total.
            SetupProperty("earned_coin", d.TotalCoinsEarned, ESendMethod.Set);
            SetupProperty("used_coin", d.TotalCoinsCost, ESendMethod.Set);
            SetupProperty("earned_tool", d.TotalDicePropEarned, ESendMethod.Set);
            SetupProperty("used_tool", d.TotalDicePropCost, ESendMethod.Set);

            // One call supplies four figures: the return value goes out as medal_num, and the out
            // values as the gold, silver and bronze counts.
            var medals = d.GetChallengeTotalWinCount(out var gold, out var silver, out var bronze);
            SetupProperty("crown_num", d.GetChallengeTotalCompleteCount(), ESendMethod.Set);
            SetupProperty("medal_num", medals, ESendMethod.Set);
            SetupProperty("medal_g_num", gold, ESendMethod.Set);
            SetupProperty("medal_s_num", silver, ESendMethod.Set);
            SetupProperty("medal_b_num", bronze, ESendMethod.Set);
            SetupProperty("total_treasure", d.StarChestLevel, ESendMethod.Set);
            SetupProperty("total_num", d.CurLevel, ESendMethod.Set);

            // Adds up normal, challenge and activity games. The sums are plain numbers taken at
            // this moment, so later wins do not show in win_num or win_rate until this method runs
            // again.
            var wins = d.TotalGameWinCount.Value + d.TotalChallengeWinCount.Value + d.TotalActivityWinCount.Value;
            var rounds = d.TotalGameRound.Value + d.TotalChallengeRound.Value + d.TotalActivityRound.Value;
            SetupProperty("win_num", wins, ESendMethod.Set);
            SetupProperty("total_time", d.TotalGameTime, ESendMethod.Set);
            SetupProperty("best_point", d.BestScore, ESendMethod.Set);
            SetupProperty("total_challenge_number", d.TotalChallengeRound, ESendMethod.Set);
            SetupProperty("activity_time", d.ActivityOpenDates.Value.Count, ESendMethod.Set);
            // The spelling of backgroud is part of the property name that is sent; correcting it
            // would start a new property.
            SetupProperty("backgroud_collection_num", d.PackdropCollectionNum, ESendMethod.Set);
            SetupProperty("backgroud_used_num", d.PackdropUsedNum, ESendMethod.Set);
            SetupProperty("material_collection_num", d.MaterialCollectionNum, ESendMethod.Set);
            SetupProperty("material_used_num", d.MaterialUsedNum, ESendMethod.Set);
            SetupProperty("frame_collection_num", d.FrameCollectionNum, ESendMethod.Set);
            SetupProperty("frame_used_num", d.FrameUsedNum, ESendMethod.Set);
            // Covers the three kinds of game together, while the next two cover one kind each.
            // RateText casts to float before dividing: 3 wins in 4 rounds gives "0.75", where
            // integer division would give 0.
            SetupProperty("win_rate", RateText(wins, rounds), ESendMethod.Set);
            SetupProperty("normal_win_rate", RateText(d.TotalGameWinCount, d.TotalGameRound), ESendMethod.Set);
            SetupProperty("challenge_win_rate", RateText(d.TotalChallengeWinCount, d.TotalChallengeRound), ESendMethod.Set);
            SetupProperty("normal_stage", d.TotalGameWinCount, ESendMethod.Set);
            SetupProperty("challenge_stage", d.TotalChallengeWinCount, ESendMethod.Set);
            SetupProperty("background_id", d.UserPackdropIndex, ESendMethod.Set);
            SetupProperty("material_id", d.UserDiceIndex, ESendMethod.Set);
            // Counts the entries whose flag is true, not the size of the map: flags true, false,
            // true give 2.
            SetupProperty("material_cur_number", d.UserDiceLockData.Value.Count(kv => kv.Value), ESendMethod.Set);
        }
        // Kept outside the null check, so a refresh happens even when nothing was registered in
        // this call.
        RefreshCommonPerperties();
        RefreshUserPerperties();
    }

    /// <summary>A single-precision rate as text; with no rounds of that kind yet the division gives not-a-number, sent as its text "NaN".</summary>
    internal static string RateText(int wins, int rounds) => ((float)wins / rounds).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Expects seconds: 86400 is 1970-01-02 00:00:00 UTC before the shift to device time. A current
    /// time in milliseconds lies beyond the supported range and makes FromUnixTimeSeconds throw.
    /// The text carries no offset, so the time zone cannot be recovered from it.
    /// </summary>
    private static string LocalTimeText(long unixSeconds) =>
        Common.DeviceClock.ToLocal(DateTimeOffset.FromUnixTimeSeconds(unixSeconds).UtcDateTime).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}

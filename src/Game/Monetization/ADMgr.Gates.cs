/*
 * Decides, for each kind of ad, whether it may be shown now and which type would serve it. The
 * gates answer CoolDownTime when a rule forbids the ad, None when it is allowed but nothing
 * suitable is cached, and otherwise the type to show. Video and interstitial gates run in the
 * order switch and level, cool-down, cycle limit, then one cell of the fill policy. Repeated
 * failures to fill move PickCell on to later cells. Asking is not free of side effects: a gate may
 * record a no-fill round or clear m_shownInterAd.
 */
using System.Globalization;
using Pipwhistle.Game.Common;
using Type = Pipwhistle.Game.Monetization.ADMgr.AdConfig.AdCoolDownPolicy.Type;

namespace Pipwhistle.Game.Monetization;

public sealed partial class ADMgr
{
    /// <summary>
    /// Says whether the policy still holds the ad back. A cdName with no recorded show never does.
    /// </summary>
    private bool CoolingDown(AdConfig.AdCoolDownPolicy p, bool interstitial)
    {
        var key = p.cdName ?? "";
        switch (p.cdType)
        {
            case Type.Times:
                // Elapsed time is cut to whole seconds: with a value of 30, a show 29.9 seconds
                // ago still blocks and one 30 seconds ago does not.
                return m_lastAppearTimes.TryGetValue(key, out var t) && p.cdValue > (int)(Now() - t);
            case Type.Deals:
                // With a value of 3 and a show in round 10, rounds 10 to 12 are blocked and round
                // 13 is free.
                return m_lastAppearDeals.TryGetValue(key, out var d) && p.cdValue > Store.TotalGameRound - d;
            case Type.IntervalOrTimes when interstitial:
                // Blocks only while the time is running and m_shownInterAd is set. The block
                // clears that flag, so each show holds back one request at most, and the next
                // passes even within the time.
                if (!m_lastAppearTimes.TryGetValue(key, out var s) || !(p.cdValue > (int)(Now() - s)) || !m_shownInterAd) return false;
                m_shownInterAd = false;
                return true;
            default:
                return false;
        }
    }

    /// <summary>A cycle of 0 hours or less is one window from hour 0.</summary>
    public bool IsAdEnabledInCycle(int adId)
    {
        var c = adConfig.GetAdCycle(adId);
        var hour = DateUtils.GetServerTimeInLocal().Hour;
        var start = 0;
        // With a cycle of 4, hours 0 to 4 start at 0, hours 5 to 8 at 4 and hours 9 to 12 at 8:
        // hour 9 gives (9 - 1) / 4 * 4 = 8.
        if (c.cycle > 0 && hour > 0) start = (hour - 1) / c.cycle * c.cycle;
        var used = Store.GetAdUsedRecordsToday().Count(r => r.AdId == adId && r.Time.Hour >= start);
        return used < c.times;
    }

    /// <summary>
    /// Picks the cell by how many rounds went unfilled. With intervals 2 and 3 and three cells, a
    /// count of 1 gives cell 0, counts 2 to 4 give cell 1, and 5 or more give cell 2. Callers must
    /// rule out a policy without cells, for which 0 is returned as well.
    /// </summary>
    private int PickCell(AdConfig.AdFillPolicy policy, Dictionary<string, int> counts, Dictionary<string, int> lasts)
    {
        if (policy.sortedAdPolicieCells.Count <= 1) return 0;
        var count = NoFillCount(policy.policyName ?? "", counts, lasts);
        var index = policy.policyIntervals.Count;
        if (count <= 0) index = 0;
        else
        {
            var sum = 0;
            for (var k = 0; k < policy.policyIntervals.Count; k++)
            {
                sum += policy.policyIntervals[k];
                if (sum > count) { index = k; break; }
            }
        }
        // A text ending in a count points past the cells: the last cell serves.
        return Math.Min(index, policy.sortedAdPolicieCells.Count - 1);
    }

    /// <summary>
    /// The stored count, plus one if the last no-fill happened in another round. That round is thus
    /// counted only once a later one begins: a first failure in round 10 reads 0 during round 10
    /// and 1 in round 11. A last round of 0 means none is recorded.
    /// </summary>
    private int NoFillCount(string name, Dictionary<string, int> counts, Dictionary<string, int> lasts)
    {
        var count = counts.GetValueOrDefault(name);
        var last = lasts.GetValueOrDefault(name);
        if (last != 0 && last != Store.TotalGameRound) count++;
        return count;
    }

    private void RecordNoFill(AdConfig.AdFillPolicy? policy, Dictionary<string, int> counts, Dictionary<string, int> lasts)
    {
        if (policy is null) return;
        var name = policy.policyName ?? "";
        // Several failures in one round count once; in round 0 nothing is recorded, as a missing
        // entry also reads 0.
        if (lasts.GetValueOrDefault(name) == Store.TotalGameRound) return;
        // Must come before the new round is stored, since NoFillCount compares the old one with
        // the current round.
        counts[name] = NoFillCount(name, counts, lasts);
        lasts[name] = Store.TotalGameRound;
    }

    /// <summary>
    /// Runs the gates for an interstitial and then looks for stock. Without a fill policy the
    /// answer is None; a policy with no cells is logged and also gives None, without recording a
    /// no-fill.
    /// </summary>
    public EnumAdType GetInterstitialADType(int adId)
    {
        if (!adConfig.HasRows(adId)) return EnumAdType.CoolDownTime;
        var noAd = RBJni.IsIAPNoAD();
        var switchOn = adConfig.GetAdSwitchConfig(adId);
        var openLevel = adConfig.GetAdOpenLevelConfig(adId);
        var present = KLAd.IsAdPresent();
        if (noAd || !switchOn || Store.CurLevel < openLevel || present)
        {
            Log.Info("kllog_ad inter cd1");
            Log.Info(string.Format(CultureInfo.InvariantCulture, "IsIAPNoAD={0}, AdSwitchConfig={1}, NextLevel={2}, AdOpenLevel={3}, IsAdPresent={4}",
                noAd, switchOn, Store.CurLevel, openLevel, present));
            return EnumAdType.CoolDownTime;
        }
        var cd = adConfig.GetAdCoolDownPolicy(adId);
        // Placed after the switch, level and on-screen tests, so a request they refuse does not
        // use up the single block of an IntervalOrTimes cool-down.
        if (CoolingDown(cd, interstitial: true))
        {
            Log.Info(cd.cdType switch { Type.IntervalOrTimes => "kllog_ad inter cd4", Type.Deals => "kllog_ad inter cd3", _ => "kllog_ad inter cd2" });
            return EnumAdType.CoolDownTime;
        }
        if (!IsAdEnabledInCycle(adId))
        {
            Log.Info("kllog_ad inter cd5");
            return EnumAdType.CoolDownTime;
        }
        var filter = adConfig.GetAdPlatformFilter(adId);
        var policy = adConfig.GetAdFillPolicy(adId);
        if (policy is not null && policy.sortedAdPolicieCells.Count == 0)
        {
            Log.Error("No Ad Policy For AD: " + adId);
            return EnumAdType.None;
        }
        var answer = EnumAdType.None;
        if (policy is not null)
        {
            var cell = policy.sortedAdPolicieCells[PickCell(policy, m_interNoFillDeals, m_interLastNoFillDeal)];
            for (var i = 0; i < cell.sortedAdTypes.Count && answer == EnumAdType.None; i++)
            {
                if (cell.sortedAdTypes[i] != EnumAdType.Interstitial) continue;
                // The cached number, the row's grade and the platform filter must all agree; a
                // filter of -1 accepts any platform.
                if (KLAd.AdCacheCount(KLAd.AdType.Interstitial) >= adConfig.GetAdRequireNums(adId)
                    && KLAd.HasAdWithGrades((uint)cell.sortedAdGrades[i], KLAd.PLACEMENT_INTERSTITIAL)
                    && (filter == -1 || KLAd.HasAdWithPlatforms(KLAd.PLACEMENT_INTERSTITIAL, filter)))
                    answer = EnumAdType.Interstitial;
            }
        }
        if (answer != EnumAdType.None) return answer;
        RecordNoFill(policy, m_interNoFillDeals, m_interLastNoFillDeal);
        // Nothing was there to show, so the next request is not held back by the interval either.
        if (cd.cdType == Type.IntervalOrTimes) m_shownInterAd = false;
        return EnumAdType.None;
    }

    /// <summary>
    /// Unlike the interstitial gate, this one ignores the no-ad purchase and the platform filter,
    /// adds a daily cap on watched videos, and skips IntervalOrTimes cool-downs.
    /// </summary>
    public EnumAdType GetVideoADType(int adId)
    {
        if (!adConfig.HasRows(adId) || !adConfig.GetAdSwitchConfig(adId) || Store.CurLevel < adConfig.GetAdOpenLevelConfig(adId))
        {
            Log.Info("kllog_ad cd1");
            return EnumAdType.CoolDownTime;
        }
        if (Store.TodayWatchVideoCount >= adConfig.GetOneDayMaxVideoCount())
        {
            Log.Info("kllog_ad cd2");
            return EnumAdType.CoolDownTime;
        }
        var cd = adConfig.GetAdCoolDownPolicy(adId);
        if (cd.cdType is Type.Times or Type.Deals && CoolingDown(cd, interstitial: false))
        {
            Log.Info(cd.cdType == Type.Deals ? "kllog_ad cd4" : "kllog_ad cd3");
            return EnumAdType.CoolDownTime;
        }
        if (!IsAdEnabledInCycle(adId))
        {
            Log.Info("kllog_ad cd5");
            return EnumAdType.CoolDownTime;
        }
        var policy = adConfig.GetAdFillPolicy(adId);
        var answer = EnumAdType.None;
        if (policy is null) Log.Info("kllog_ad adFillPolicy null");
        else if (policy.sortedAdPolicieCells.Count == 0)
        {
            Log.Error("kllog_ad No Ad Policy For AD: " + adId);
            return EnumAdType.None;
        }
        else answer = WalkVideoCell(policy.sortedAdPolicieCells[PickCell(policy, m_videoNoFillDeals, m_videoLastNoFillDeal)]);
        if (answer == EnumAdType.None) RecordNoFill(policy, m_videoNoFillDeals, m_videoLastNoFillDeal);
        Log.Info("kllog_ad result: " + answer);
        return answer;
    }

    /// <summary>
    /// Returns the first type in the cell with enough cached ads. Counts of one type add up over
    /// its rows: if 3 are needed, a row with 1 cached ad and a later row with 2 reach the sum on
    /// the second row.
    /// </summary>
    private EnumAdType WalkVideoCell(AdConfig.AdFillPolicyCell cell)
    {
        var sums = new Dictionary<EnumAdType, int>();
        for (var i = 0; i < cell.sortedAdTypes.Count; i++)
        {
            var kind = cell.sortedAdTypes[i];
            var grade = (uint)cell.sortedAdGrades[i];
            // An interstitial may stand in for a video only for installs that are not organic, and
            // only while interstitial ad 2 passes its own gate.
            var eligible = kind == EnumAdType.RewardedVideo
                || (kind == EnumAdType.Interstitial && !IsOrganic() && GetInterstitialADType(2) != EnumAdType.None
                    && GetInterstitialADType(2) != EnumAdType.CoolDownTime);
            if (!eligible || !m_placementsDic.TryGetValue(kind, out var placement))
            {
                if (kind is not (EnumAdType.RewardedVideo or EnumAdType.Interstitial)) Log.Info("kllog_ad adType error: " + kind);
                continue;
            }
            if (!KLAd.HasAdWithGrades(grade, placement))
            {
                Log.Info($"kllog_ad hasNotAd: {grade}, {placement}");
                continue;
            }
            var n = cell.adRequireNums.GetValueOrDefault(kind, 1);
            // One ad is enough, and the grade test above has just found it, so no counting is
            // needed.
            if (n == 1) return kind;
            sums[kind] = sums.GetValueOrDefault(kind) + KLAd.AdCacheCountWithGrades(m_adTypeDic[kind], grade);
            if (sums[kind] >= n) return kind;
            Log.Info($"kllog_ad notEnoughAd: {sums[kind]}, {n}");
        }
        return EnumAdType.None;
    }

    /// <summary>Whether the install came with no paid source; set by <see cref="Bridge.HostWiring"/>.</summary>
    public static Func<bool> IsOrganic { get; set; } = () => true;

    /// <summary>
    /// Makes no stock test: once the rules allow it, the answer is Banner. Low-end devices get
    /// none.
    /// </summary>
    public EnumAdType GetBannerType(int adId)
    {
        if (!adConfig.HasRows(adId) || RBJni.IsLowEndDevice() || RBJni.IsIAPNoAD() || !adConfig.GetAdSwitchConfig(adId)
            || Store.CurLevel < adConfig.GetAdOpenLevelConfig(adId)) return EnumAdType.CoolDownTime;
        return EnumAdType.Banner;
    }

    public EnumAdType GetBBannerType(int adId)
    {
        if (!adConfig.HasRows(adId) || RBJni.IsIAPNoAD() || !adConfig.GetAdSwitchConfig(adId)
            || Store.CurLevel < adConfig.GetAdOpenLevelConfig(adId)) return EnumAdType.CoolDownTime;
        if (adConfig.GetAdFillPolicy(adId) is not { sortedAdPolicieCells.Count: > 0 } policy) return EnumAdType.None;
        // Only the first cell is used, since no no-fill rounds are kept for this kind; the first
        // row with a placement and a cached ad of its grade wins.
        var cell = policy.sortedAdPolicieCells[0];
        for (var i = 0; i < cell.sortedAdTypes.Count; i++)
            if (m_placementsDic.TryGetValue(cell.sortedAdTypes[i], out var placement) && KLAd.HasAdWithGrades((uint)cell.sortedAdGrades[i], placement))
                return cell.sortedAdTypes[i];
        return EnumAdType.None;
    }

    public void SetLastAppearDeals(int adId, int lastRound)
    {
        var p = adConfig.GetAdCoolDownPolicy(adId);
        if (p.cdType == Type.Deals) m_lastAppearDeals[p.cdName ?? ""] = lastRound;
    }

    /// <summary>Seconds left of a time cool-down since its group's last show: negative once it is over, 0 without one.</summary>
    public int GetCoolDownTime(int adId)
    {
        var p = adConfig.GetAdCoolDownPolicy(adId);
        if (p.cdType != Type.Times || !m_lastAppearTimes.TryGetValue(p.cdName ?? "", out var t)) return 0;
        // Each part is cut toward zero: a value of 30 and a show 10.5 seconds ago give 30 - 10 =
        // 20.
        return (int)p.cdValue + (int)(t - Now());
    }

    /// <summary>
    /// Tries the grades from Hight down to Low and returns the first with a cached video. It runs
    /// the full video gate first, so a call can record a no-fill round.
    /// </summary>
    public EnumAdGrade GetVideoADGrade(int adId)
    {
        if (GetVideoADType(adId) is EnumAdType.CoolDownTime or EnumAdType.None) return EnumAdGrade.Default;
        foreach (var g in new[] { EnumAdGrade.Hight, EnumAdGrade.Middle, EnumAdGrade.Low })
            if (KLAd.HasRewardedVideoWithGrades((uint)g)) return g;
        return EnumAdGrade.Default;
    }
}

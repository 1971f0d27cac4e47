using System.Globalization;

namespace Pipwhistle.Game.Monetization;

public sealed partial class ADMgr
{
    /// <summary>The 1-based fill cell the video gate would use now; "nil" without a policy or without cells.</summary>
    public string GetUsingADPolicyIndexInTest(int adId) =>
        PolicyIndex(adConfig.GetAdFillPolicy(adId), m_videoNoFillDeals, m_videoLastNoFillDeal);

    /// <summary>The 1-based fill cell the interstitial gate would use now; "nil" without a policy or without cells.</summary>
    public string GetUsingFullADPolicyIndexInTest(int adId) =>
        PolicyIndex(adConfig.GetAdFillPolicy(adId), m_interNoFillDeals, m_interLastNoFillDeal);

    private string PolicyIndex(AdConfig.AdFillPolicy? policy, Dictionary<string, int> counts, Dictionary<string, int> lasts) =>
        policy is not { sortedAdPolicieCells.Count: > 0 }
            ? "nil"
            : (PickCell(policy, counts, lasts) + 1).ToString(CultureInfo.InvariantCulture);
}

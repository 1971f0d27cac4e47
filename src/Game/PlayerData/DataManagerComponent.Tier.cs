/*
 * Keeps the player's dan and translates it into a name, badge and point bounds from the tier
 * table. The dan starts at 1, and 0 means cleared. The name and point lookups treat a dan past the
 * table as an extension of its last row, found under the key Tiers.Count, so the table's keys must
 * run from 1 without gaps.
 */
namespace Pipwhistle.Game.PlayerData;

// The tier ladder's records: the player's dan and the table's names, badges and point bounds.
public sealed partial class DataManagerComponent
{
    /// <summary>
    /// Indexed by grade minus one; its length must match the 1 to 6 test in GetTierName.
    /// </summary>
    private static readonly string[] GradeNumerals = { "\u2160", "\u2161", "\u2162", "\u2163", "\u2164", "\u2165" };

    private static Dictionary<int, TierConfig> Tiers => GameConfig.TierTable;

    /// <summary>
    /// Lifts the 0 left by ClearTierData to the first dan and leaves a running ladder alone.
    /// </summary>
    public void InitTierData()
    {
        if (TierDan.Value <= 0) TierDan.Set(1);
    }

    public void ADDTierDan() => TierDan.Set(SavedRange.TierDan(SavedRange.Plus(TierDan.Value, 1)));

    public void ClearTierData()
    {
        TierLeague.Set("");
        TierDan.Set(0);
        TierBestPoint.Set(0);
        TierBestMonthPoint.Set(0);
    }

    public string CurrTierName => GetTierName(TierDan.Value);

    public string GetTierName(int dan)
    {
        if (dan <= 0) return "";
        if (Tiers.TryGetValue(dan, out var row))
            return Localize(row.name) + (row.grade is >= 1 and <= 6 ? GradeNumerals[row.grade - 1] : "");
        return Tiers.TryGetValue(Tiers.Count, out var last) ? Localize(last.name) : "";
    }

    public string GetTierTAName(int dan)
    {
        if (dan <= 0) return "";
        if (Tiers.TryGetValue(dan, out var row)) return row.ta;
        // With 40 rows, dan 43 gives the last row's text followed by 3.
        return Tiers.TryGetValue(Tiers.Count, out var last) ? last.ta + " " + (dan - Tiers.Count) : "";
    }

    public string CurrTierIcon => GetTierIcon(TierDan.Value);

    public string GetTierIcon(int dan) =>
        "Assets/BundleData/Sprite/TierBadge/" + (Tiers.TryGetValue(dan, out var row) ? row.image : "chuanqi_wuqiong.png");

    public int GetTierMaxPoint(int dan)
    {
        if (dan <= 0) return 0;
        if (Tiers.TryGetValue(dan, out var row)) return row.scores;
        // Each dan past the table adds 300 points: if the last row ends at 9000, two dans further
        // end at 9600.
        return Tiers.TryGetValue(Tiers.Count, out var last) ? last.scores + 300 * (dan - Tiers.Count) : 0;
    }

    public int CurrTierMaxPoint => GetTierMaxPoint(TierDan.Value);

    public int CurrTierBeaePoint => TierDan.Value < 2 ? 0 : GetTierMaxPoint(TierDan.Value - 1);

    /// <summary>
    /// Differs from CurrTierBeaePoint only below dan 2, where this gives 1 and that gives 0.
    /// </summary>
    public int CurrTierMinPoint => TierDan.Value < 2 ? 1 : GetTierMaxPoint(TierDan.Value - 1);

    /// <summary>
    /// The bounds are exclusive: dan 15 still takes start1 and dan 16 takes start2.
    /// </summary>
    public List<int> CurrTierRobotConfigInfo(TierRobotConfig config) => TierDan.Value switch
    {
        < 16 => config.start1,
        < 38 => config.start2,
        < 44 => config.start3,
        _ => config.start4,
    };
}

using System.Text.Json.Serialization;

namespace Pipwhistle.Game.Features.Tier;

/// <summary>One calendar month of the ladder: the tiers it began and ended in and the points won in it.</summary>
public sealed class TierHonorData
{
    [JsonConstructor]
    public TierHonorData() { }

    public TierHonorData(int year, int month)
    {
        Year = year;
        Month = month;
    }

    public int Year { get; set; }
    public int Month { get; set; }
    public int StartTierDan { get; set; } = 1;

    /// <summary>The tier after the month's last counted match; one higher while a promotion waits.</summary>
    public int EndTierDan { get; set; } = 1;
    public int Score { get; set; }

    /// <summary>The month's settlement has been shown; only such months appear among the honours.</summary>
    public bool IsPlayed { get; set; }

    [JsonIgnore]
    public int Key => Year * 100 + Month;

    public static int KeyOf(DateTime date) => date.Year * 100 + date.Month;

    public void AddScore(int n, DataManagerComponent store)
    {
        Score += n;
        if (Score > store.TierBestMonthPoint.Value) store.TierBestMonthPoint.Set(Score);
    }
}

using System.Globalization;

namespace Pipwhistle.Game.Features;

/// <summary>The cups of a challenge month: bronze at 10 completed days, silver at 20, gold when every day is done.</summary>
public static class ChallengeCup
{
    public const int None = 1, Bronze = 2, Silver = 3, Gold = 4;
    public const int BronzeDays = 10, SilverDays = 20;

    /// <summary>The calendar's own judgement: gold only once the month is whole.</summary>
    public static int GetCupTypeOfProgress(int progress, int daysInMonth) =>
        progress >= daysInMonth ? Gold : progress >= SilverDays ? Silver : progress < BronzeDays ? None : Bronze;

    /// <summary>Whether reaching <paramref name="progress"/> days has just earned a cup.</summary>
    public static bool IsCupStep(int progress, int daysInMonth) => progress is BronzeDays or SilverDays || progress == daysInMonth;

    /// <summary>The cup picture of a month in a state ("Cups/3_silver").</summary>
    public static string Art(int month, int cupType) =>
        "Cups/" + month.ToString(CultureInfo.InvariantCulture) + "_" + cupType switch
        {
            Bronze => "bronze",
            Silver => "silver",
            Gold => "gold",
            _ => "locked",
        };
}

using System.Globalization;
using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Features.Tournament;

/// <summary>The knockout tournament's forms, and what they share: the level's art and the window's countdown.</summary>
public static class TournamentForms
{
    public const int Levels = 3;

    public static void RegisterTemplates(ResourceComponent resource)
    {
        Tier.TierForms.Register<UITournamentForm>(resource, EnumUIForm.UITournamentForm);
        Tier.TierForms.Register<UITournamentStartForm>(resource, EnumUIForm.UITournamentStartForm);
        Tier.TierForms.Register<UITournamentHelpForm>(resource, EnumUIForm.UITournamentHelpForm);
        Tier.TierForms.Register<UITournamentRewardForm>(resource, EnumUIForm.UITournamentRewardForm);
    }

    public static string Cup(int level) => "Tournament/cup_" + Math.Clamp(level, 1, Levels).ToString(CultureInfo.InvariantCulture);

    /// <summary>The chest each level's prize comes in.</summary>
    public static string Chest(int level) => Math.Clamp(level, 1, Levels) switch { 1 => "wood", 2 => "silver", _ => "gold" };

    /// <summary>
    /// The time left in the window as hours, minutes and seconds, the hours counted whole (a window opened before six in
    /// the morning lasts more than a day); null once the window has ended, when the shown text is left as it was.
    /// </summary>
    public static string? Countdown(DataManagerComponent store)
    {
        var left = new DateTime((long)store.TournamentEndTime.Value) - store.GameNow;
        if (left < TimeSpan.Zero) return null;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }
}

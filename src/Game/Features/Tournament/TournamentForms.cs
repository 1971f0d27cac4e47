using System.Globalization;
using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Features.Tournament;

/// <summary>The knockout tournament's forms, and what they share: the level's art and the window's countdown.</summary>
public static class TournamentForms
{
    public const int Levels = 3;

    public static void RegisterTemplates(ResourceComponent resource)
    {
        resource.RegisterForm<UITournamentForm>(EnumUIForm.UITournamentForm);
        resource.RegisterForm<UITournamentStartForm>(EnumUIForm.UITournamentStartForm);
        resource.RegisterForm<UITournamentHelpForm>(EnumUIForm.UITournamentHelpForm);
        resource.RegisterForm<UITournamentRewardForm>(EnumUIForm.UITournamentRewardForm);
    }

    /// <summary>
    /// The hall's tournament button: after the window's checks, a lost bracket is closed and shown with its loss, a
    /// bracket under way is shown as it stands, and otherwise (or once the day's cups are won) the start page opens.
    /// </summary>
    public static void OpenFromHall()
    {
        var store = GameEntry.DataManager;
        store.CheckTournamentEnd();
        store.CheckTournamentOpen();
        if (!store.TournamentLevelEnd.Value && store.LostTournamentGame.Value)
        {
            var before = store.TournamentStage.Value;
            store.CheckEndTournamentStage();
            OpenBracket(null, true, true, before + 1);
        }
        else if (!store.TournamentLevelEnd.Value && store.TournamentStage.Value >= 0) OpenBracket(null, false, false, store.TournamentStage.Value);
        else FeatureForms.Open(EnumUIForm.UITournamentStartForm, true);
    }

    /// <summary>
    /// The home's step after a match: the bracket shows the stage just played (a loss closes it first) and hands the
    /// champion's coins and dice to <paramref name="callback"/>; with nothing to show the callback runs at once with 0 and 0.
    /// </summary>
    public static void ShowAfterMatch(Action<int, int> callback)
    {
        var store = GameEntry.DataManager;
        var running = store.IsTournamentOpen.Value && !store.TournamentLevelEnd.Value;
        if (running && store.LostTournamentGame.Value && store.HasTournamentStage())
        {
            var before = store.TournamentStage.Value;
            store.CheckEndTournamentStage();
            if (!OpenBracket(callback, true, true, before + 1)) callback(0, 0);
        }
        else if (running && store.TournamentStage.Value > 0)
        {
            if (!OpenBracket(callback, true, false, store.TournamentStage.Value)) callback(0, 0);
        }
        else callback(0, 0);
    }

    private static bool OpenBracket(Action<int, int>? callback, bool showAni, bool isLostGame, int stage) =>
        FeatureForms.Open(EnumUIForm.UITournamentForm, TournamentFormParam.Create(callback, showAni, isLostGame, stage)) is not null;

    public static string Cup(int level) => "Tournament/cup_" + Math.Clamp(level, 1, Levels).ToString(CultureInfo.InvariantCulture);

    /// <summary>The chest each level's prize comes in.</summary>
    public static string Chest(int level) => Math.Clamp(level, 1, Levels) switch { 1 => "wood", 2 => "silver", _ => "gold" };

    /// <summary>
    /// The time left in the window as hours, minutes and seconds, the hours counted whole (a window opened before six in
    /// the morning lasts more than a day); null once the window has ended, when the shown text is left as it was.
    /// </summary>
    public static string? Countdown(DataManagerComponent store)
    {
        var left = SavedRange.FromTicks(store.TournamentEndTime.Value) - store.GameNow;
        if (left < TimeSpan.Zero) return null;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }
}

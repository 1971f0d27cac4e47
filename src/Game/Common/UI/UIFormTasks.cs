using System.Globalization;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Setting;

namespace Pipwhistle.Game.Common.UI;

/// <summary>
/// What the pop-up tasks read and write in other subsystems (saved values, the sign-in rules, the host's app version,
/// the open parameters of the forms). The home screen's pop-ups install the real answers when their forms are
/// registered; a world without them (a test of one form) has nothing due.
/// </summary>
public interface IUIFormTaskLinks
{
    /// <summary>The home screen is up with nothing of a match over it, so a home pop-up may open now.</summary>
    bool IsHomeShowing => true;

    bool IsShowSignInToday => true;
    void SetShowSignInToday() { }
    int TotalGameRound => 0;
    bool CanSignIn() => false;
    object? DailySignInFormParam() => null;

    string GetAppVersion() => "1.0.0";
    long ConvertVersionStringToNumber(string version) => 0;
    object? UpdateFormParam(bool updateSuccess) => null;

    int StartedActivityId { get => -1; set { } }
    int EndedActivityId { get => -1; set { } }
    object? ActivityStateFormParam(bool start, int activityId) => null;

    bool ShouldShowExpWinStreakOpen { get => false; set { } }
    bool ShouldShowFlagWinStreakOpen { get => false; set { } }

    bool IsABTestBC_V9() => false;
    bool ShouldShowTournamentStart() => false;
}

public static class UIFormTaskLinks
{
    private sealed class Nothing : IUIFormTaskLinks;

    static UIFormTaskLinks() => StaticState.Register(() => Current = new Nothing());

    public static IUIFormTaskLinks Current { get; set; } = new Nothing();
}

public sealed class DailySignTask : UIFormTaskBase
{
    private static IUIFormTaskLinks L => UIFormTaskLinks.Current;

    public override bool ShouldShow()
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "checkShowSignInForm, isShowSignInToday:{0}", L.IsShowSignInToday));
        return !L.IsShowSignInToday && L.TotalGameRound >= 2 && L.CanSignIn();
    }

    public override int? Show()
    {
        Log.Info("Show DailySignTask");
        var id = Open(EnumUIForm.UIDailySignInForm, L.DailySignInFormParam());
        L.SetShowSignInToday();
        return id;
    }
}

public sealed class CheckUpdateTask : UIFormTaskBase
{
    private static IUIFormTaskLinks L => UIFormTaskLinks.Current;

    public override bool ShouldShow()
    {
        var latest = FrameworkEntry.GetComponent<SettingComponent>()?.GetString("LastestAppVersion") ?? "";
        // The latest version is the server's text: one that is no version of three numbers is no newer one.
        try { return L.ConvertVersionStringToNumber(L.GetAppVersion()) < L.ConvertVersionStringToNumber(latest); }
        catch (Exception ex) when (ex is FormatException or OverflowException)
        {
            Log.Warning($"CheckUpdateTask: version '{L.GetAppVersion()}' or '{latest}' is no version ({ex.Message}); no update is offered");
            return false;
        }
    }

    public override int? Show()
    {
        Log.Info("Show CheckUpdateTask");
        return Open(EnumUIForm.UIUpdateForm, L.UpdateFormParam(false));
    }
}

public sealed class UpdateRewardTask : UIFormTaskBase
{
    public static bool shouldReward;
    public static readonly string LastVersionKey = "com.ferndock.pipwhistle.LastVersion";

    static UpdateRewardTask() => StaticState.Register(() => shouldReward = false);

    public override bool ShouldShow() => shouldReward;

    public override int? Show()
    {
        Log.Info("Show UpdateRewardTask");
        FrameworkEntry.GetComponent<SettingComponent>()?.SetString(LastVersionKey, UIFormTaskLinks.Current.GetAppVersion());
        var id = Open(EnumUIForm.UIUpdateForm, UIFormTaskLinks.Current.UpdateFormParam(true));
        shouldReward = false;
        return id;
    }
}

public sealed class ActivityStartTask : UIFormTaskBase
{
    public override bool ShouldShow() => UIFormTaskLinks.Current.StartedActivityId >= 0;

    public override int? Show()
    {
        Log.Info("Show ActivityStartTask");
        var l = UIFormTaskLinks.Current;
        var id = Open(EnumUIForm.UIActivityStateForm, l.ActivityStateFormParam(true, l.StartedActivityId));
        l.StartedActivityId = -1;
        return id;
    }
}

public sealed class ActivityEndTask : UIFormTaskBase
{
    public override bool ShouldShow() => UIFormTaskLinks.Current.EndedActivityId >= 0;

    public override int? Show()
    {
        Log.Info("Show ActivityEndTask");
        var l = UIFormTaskLinks.Current;
        var id = Open(EnumUIForm.UIActivityStateForm, l.ActivityStateFormParam(false, l.EndedActivityId));
        l.EndedActivityId = -1;
        return id;
    }
}

public sealed class ExpWinStreakStartTask : UIFormTaskBase
{
    public override bool ShouldShow() => UIFormTaskLinks.Current.ShouldShowExpWinStreakOpen;

    public override int? Show()
    {
        var id = Open(EnumUIForm.UIExpWinStreakForm);
        UIFormTaskLinks.Current.ShouldShowExpWinStreakOpen = false;
        return id;
    }
}

public sealed class FlagWinStreakStartTask : UIFormTaskBase
{
    public override bool ShouldShow() => UIFormTaskLinks.Current.ShouldShowFlagWinStreakOpen;

    public override int? Show()
    {
        var id = Open(EnumUIForm.UIWinningForm);
        UIFormTaskLinks.Current.ShouldShowFlagWinStreakOpen = false;
        return id;
    }
}

public sealed class TournamentStartTask : UIFormTaskBase
{
    public override bool ShouldShow() => UIFormTaskLinks.Current.IsABTestBC_V9() && UIFormTaskLinks.Current.ShouldShowTournamentStart();

    public override int? Show()
    {
        // The start page replaces a bracket left open, and stays open when the player starts from it.
        if (UI is { } ui && ui.HasUIForm(EnumUIForm.UITournamentForm)) ui.CloseUIForm(EnumUIForm.UITournamentForm);
        return Open(EnumUIForm.UITournamentStartForm, false);
    }
}

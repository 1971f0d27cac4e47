/*
 * Answers the pop-up queue's questions by forwarding them to the player data store, the open forms
 * and the app's version. The store is looked up anew on each access, so this object can be created
 * before the store exists. Until then reads return fixed fallbacks and writes do nothing.
 */
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Home.Popups;

/// <summary>The pop-up queue's view of the player data store, the host's app version and the forms' open parameters.</summary>
public sealed class HomePopupLinks : IUIFormTaskLinks
{
    private static DataManagerComponent? Data => PopupForms.Data;

    /// <summary>
    /// The main form being open is not enough: a live game or activity scene, or a finish, settle
    /// or matching form, makes this false.
    /// </summary>
    public bool IsHomeShowing =>
        GFBuiltin.UI is { } ui && ui.GetUIForm(EnumUIForm.UIMainForm) is not null
        && !GameVariable.GameSceneGO.IsAlive() && !GameVariable.ActivitySceneGO.IsAlive()
        && !ui.HasUIForm(EnumUIForm.UIFinishForm) && !ui.HasUIForm(EnumUIForm.UISettleForm) && !ui.HasUIForm(EnumUIForm.UIMatchingForm);

    /// <summary>
    /// Without a store this reads true while CanSignIn reads false.
    /// </summary>
    public bool IsShowSignInToday => Data?.IsShowSignInToday() ?? true;

    public void SetShowSignInToday() => Data?.SetShowSignInToday();

    public int TotalGameRound => Data?.TotalGameRound.Value ?? 0;

    public bool CanSignIn() => Data?.CanSignIn() ?? false;

    public object? DailySignInFormParam() => Features.DailySignInFormParam.Create(false);

    public string GetAppVersion() => RBJni.GetAppVersion() ?? "";

    public long ConvertVersionStringToNumber(string version) => CommonUtils.ConvertVersionStringToNumber(version);

    public object? UpdateFormParam(bool updateSuccess) =>
        UpdateFormOpenParam.Create(updateSuccess ? UpdateOpenType.UpdateSuccess : UpdateOpenType.NeedUpdate);

    /// <summary>
    /// Without a store the id reads as -1, and a value set then is lost.
    /// </summary>
    public int StartedActivityId
    {
        get => Data?.StartedActivityId.Value ?? -1;
        set => Data?.StartedActivityId.Set(value, true);
    }

    public int EndedActivityId
    {
        get => Data?.EndedActivityId.Value ?? -1;
        set => Data?.EndedActivityId.Set(value, true);
    }

    /// <summary>
    /// Maps the flag to the Start or End state; the id is passed on unchanged.
    /// </summary>
    public object? ActivityStateFormParam(bool start, int activityId) =>
        Features.Activity.ActivityStateFormParam.Create(start ? Features.Activity.ActivityStateType.Start : Features.Activity.ActivityStateType.End, activityId, null);

    public bool ShouldShowExpWinStreakOpen
    {
        get => Data?.ShouldShowExpWinStreakOpen.Value ?? false;
        set => Data?.ShouldShowExpWinStreakOpen.Set(value, true);
    }

    public bool ShouldShowFlagWinStreakOpen
    {
        get => Data?.ShouldShowFlagWinStreakOpen.Value ?? false;
        set => Data?.ShouldShowFlagWinStreakOpen.Set(value, true);
    }

    public bool IsABTestBC_V9() => GameUtils.IsABTestBC_V9();

    public bool ShouldShowTournamentStart() => Data?.ShouldShowTournamentStart() ?? false;
}

using Pipwhistle.Framework;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Resource;
using Pipwhistle.Framework.UI;

namespace Pipwhistle.Game.Match.Forms;

/// <summary>
/// The forms around a match (search, settle, finish, the chest, the tutorial and the in-match dialogs): their
/// templates, and the few services each of them reaches.
/// </summary>
public static class MatchForms
{
    /// <summary>Registers every form of the match flow under its "UIForm" table asset path.</summary>
    public static void RegisterTemplates(ResourceComponent resource)
    {
        resource.RegisterForm<UIMatchingForm>(EnumUIForm.UIMatchingForm);
        resource.RegisterForm<UISettleForm>(EnumUIForm.UISettleForm);
        resource.RegisterForm<UIFinishForm>(EnumUIForm.UIFinishForm);
        resource.RegisterForm<UIEndRewardForm>(EnumUIForm.UIEndRewardForm);
        resource.RegisterForm<UIGuideForm>(EnumUIForm.UIGuideForm);
        resource.RegisterForm<UIGuideChooseForm>(EnumUIForm.UIGuideChooseForm);
        resource.RegisterForm<UIPauseForm>(EnumUIForm.UIPauseForm);
        resource.RegisterForm<UIGameInterfaceForm>(EnumUIForm.UIGameInterfaceForm);
        resource.RegisterForm<UIGameRoundForm>(EnumUIForm.UIGameRoundForm);
        resource.RegisterForm<UIRoundFinishForm>(EnumUIForm.UIRoundFinishForm);
        resource.RegisterForm<UIGameWinExitForm>(EnumUIForm.UIGameWinExitForm);
        resource.RegisterForm<UIGameReplayForm>(EnumUIForm.UIGameReplayForm);
    }

    public static UIComponent? UI => FrameworkEntry.GetComponent<UIComponent>();

    /// <summary>The player's saved values; absent only in a run without the store.</summary>
    public static DataManagerComponent? Data => FrameworkEntry.GetComponent<DataManagerComponent>();

    public static GameManager Game => GameManager.Instance;

    public static void Fire(object sender, GameEventArgs e) => FrameworkEntry.GetComponent<EventComponent>()?.Fire(sender, e);

    public static int? Open(EnumUIForm id, object? userData = null, Action? opened = null) => UI?.OpenUIForm(id, userData, opened);

    /// <summary>Whether the form's objects can be made (its template is registered).</summary>
    public static bool CanOpen(EnumUIForm id) =>
        FrameworkEntry.GetComponent<ResourceComponent>()?.HasAsset(UIExtension.GetUIFormAsset(id.ToString())) == HasAssetResult.Exist;

    public static bool IsOpen(EnumUIForm id) => UI?.HasUIForm(id) ?? false;

    public static void CloseForm(EnumUIForm id) => UI?.CloseUIForm(id);

    public static bool WinStreakOn => Common.GameUtils.IsABTestBC_V7() || Common.GameUtils.IsABTestBC_V8();

    public static bool AskForAVideo(int adId) => ADMgr.Instance.AskForAVideo(adId, false);
}

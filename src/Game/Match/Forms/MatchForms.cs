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
        Register<UIMatchingForm>(resource, EnumUIForm.UIMatchingForm);
        Register<UISettleForm>(resource, EnumUIForm.UISettleForm);
        Register<UIFinishForm>(resource, EnumUIForm.UIFinishForm);
        Register<UIEndRewardForm>(resource, EnumUIForm.UIEndRewardForm);
        Register<UIGuideForm>(resource, EnumUIForm.UIGuideForm);
        Register<UIGuideChooseForm>(resource, EnumUIForm.UIGuideChooseForm);
        Register<UIPauseForm>(resource, EnumUIForm.UIPauseForm);
        Register<UIGameInterfaceForm>(resource, EnumUIForm.UIGameInterfaceForm);
        Register<UIGameRoundForm>(resource, EnumUIForm.UIGameRoundForm);
        Register<UIRoundFinishForm>(resource, EnumUIForm.UIRoundFinishForm);
        Register<UIGameWinExitForm>(resource, EnumUIForm.UIGameWinExitForm);
        Register<UIGameReplayForm>(resource, EnumUIForm.UIGameReplayForm);
    }

    // Each form lays its own objects out when it is first created.
    private static void Register<T>(ResourceComponent resource, EnumUIForm id) where T : UGuiFormEx, new() =>
        resource.RegisterTemplate(UIExtension.GetUIFormAsset(id.ToString()), () =>
        {
            var go = new GameObject(id.ToString());
            go.AddComponent<T>();
            return go;
        });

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

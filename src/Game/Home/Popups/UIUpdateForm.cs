using Pipwhistle.Game.Home.Forms;

namespace Pipwhistle.Game.Home.Popups;

/// <summary>
/// The update prompt of the pop-up queue: it sends the player to the store for a newer version, or thanks the
/// player after an update with prop dice granted the moment it opens.
/// </summary>
public sealed partial class UIUpdateForm : HallDialogForm
{
    public const int UPDATE_REWARD_DICE_COUNT = 2;
    public const string StorePackage = "com.ferndock.android.pipwhistle";

    // The update form leaves through the share form's closing state.
    public const string ClosingState = "UIShareForm_closed";

    public UpdateFormOpenParam? m_Params;
    private UpdateOpenType m_openType;

    public UpdateOpenType OpenType => m_openType;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        FormAnimator.AddState(ClosingState, LookClips.DialogClose(ClosingState, null, "Dialog/Panel"), leavesAtEnd: true);
        m_ConfirmBtn.OnClick.AddListener(OnConfirmClick);
        m_CloseBtn.OnClick.AddListener(OnCloseClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (userData is UpdateFormOpenParam p)
        {
            m_Params = p;
            m_openType = p.openType;
        }
        var success = m_openType == UpdateOpenType.UpdateSuccess;
        m_UpdateTitle.Key = success ? "update_us" : "update_newupdate";
        m_ConfirmLabel.Key = success ? "button_claim" : "button_yes";
        m_UpdateText.Content = success ? Term("update_thanksfor") : UIShareForm.WithCount(LookHooks.Counted("update_updatenow", UPDATE_REWARD_DICE_COUNT), UPDATE_REWARD_DICE_COUNT);
        m_RewardIconRoot.SetActive(true);
        if (success) PopupForms.Data?.AddDiceProp(UPDATE_REWARD_DICE_COUNT, false, PropFlowReason.Update);
    }

    public void OnConfirmClick()
    {
        if (m_openType == UpdateOpenType.UpdateSuccess) OnCloseClick();
        else RBJni.GotoAppStore(StorePackage);
    }

    public void OnCloseClick()
    {
        if (IsClosed || FormAnimator.IsInState(ClosingState)) return;
        PlayCloseAnimation(ClosingState);
        if (m_openType != UpdateOpenType.UpdateSuccess) return;
        Reward.HomeRewardFlights.FlyFrom(TaskRewardType.Dice, UPDATE_REWARD_DICE_COUNT, m_RewardIconRoot.Transform.Position);
    }
}

/*
 * Opens the system's share sheet from a button and waits for the answer through an OvShare event,
 * to which the form listens only between OnOpen and OnClose. A successful answer closes the form,
 * adds the dice and opens the reward pop-up. Both ways out go through CloseUI, which also brings
 * the hall back.
 */
using System.Text.RegularExpressions;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Home.Forms;

namespace Pipwhistle.Game.Home.Popups;

/// <summary>Shares the game through the system's share sheet; a completed share grants prop dice once and closes.</summary>
public sealed partial class UIShareForm : HallDialogForm
{
    public const int ShareRewardCount = 2;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_ShareBtn.OnClick.AddListener(OnShareClick);
        m_CloseBtn.OnClick.AddListener(OnCloseClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Removed before it is added, so a repeated opening cannot leave the handler subscribed
        // twice and grant the dice twice for one share.
        OvShare.eventMessengerShare -= ShareCallback;
        OvShare.eventMessengerShare += ShareCallback;
        m_ShareText.Content = WithCount(LookHooks.Counted(ShareTextKey, ShareRewardCount), ShareRewardCount);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        OvShare.eventMessengerShare -= ShareCallback;
        base.OnClose(isShutdown, userData);
    }

    /// <summary>Every named parameter of a translation replaced by the count, whatever its name.</summary>
    public static string WithCount(string text, int count) =>
        Regex.Replace(text, @"\{[^{}]*\}", PlayerCulture.Number(count));

    public void OnShareClick()
    {
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        m_ShareBtn.Transform.GetWorldCorners(c);
        // Corners 0 and 2 are opposite, so their difference is the size: (100, 200) and (460, 290)
        // give 360 by 90.
        OvShare.Share2Messenger(new Rect(c[0].X, c[0].Y, c[2].X - c[0].X, c[2].Y - c[0].Y));
    }

    public void ShareCallback(bool isSuccess)
    {
        // Tested before anything closes, so a failed share leaves the form open for another try.
        if (!isSuccess || IsClosed || PopupForms.Data is not { } data) return;
        CloseUI();
        data.OnShareSuccess();
        data.AddDiceProp(ShareRewardCount, false, PropFlowReason.Share);
        PopupForms.UI?.OpenUIForm(EnumUIForm.UIShopRewardForm, new List<AwardInfo> { new("gem", ShareRewardCount, 0) });
    }

    public void OnCloseClick() => CloseUI();

    private void CloseUI()
    {
        if (IsClosed || FormAnimator.IsInState(ClosedStateName)) return;
        CloseWithAnimation();
        ShowHallAgain();
    }
}

/*
 * Offers coins or a prop die for a watched video, with m_Param choosing which. OnOpen stores the
 * parameter and RefreshUI shows the matching well; the watch button starts the ad, and
 * OnVideoWatched grants the reward, opens the reward pop-up and closes this dialog. m_bClick gates
 * both the watch and the close button in between.
 */
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Home.Bag;
using Pipwhistle.Game.Match.Forms;

namespace Pipwhistle.Game.Home.Store;

/// <summary>Free coins (opened with 0) or a free prop die (1) for a rewarded video; a watched video grants and closes.</summary>
public sealed partial class UIFreeCoinsForm : MatchDialogForm
{
    public int m_Param;
    public bool m_bClick = true;
    public int PropCount = 1, CoinCount = 100;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_VideoButton.OnClick.AddListener(OnVideoClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // An argument that is not an int leaves m_Param as it was, which is 0 (coins) on a fresh
        // form.
        if (userData is int param) m_Param = param;
        RefreshUI();
    }

    public void RefreshUI()
    {
        m_bClick = true;
        if (m_Param is not (0 or 1)) return;
        var prop = m_Param == 1;
        m_TitleText.Content = Loc.Get(prop ? "free_prop" : "free_icon");
        m_PropNode.SetActive(prop);
        m_CoinNode.SetActive(!prop);
        m_PropText.Content = PlayerCulture.Plus(PropCount);
        m_CoinText.Content = PlayerCulture.Plus(CoinCount);
    }

    public void OnCloseClick()
    {
        if (m_bClick) PlayCloseAnimation();
    }

    public void OnVideoClick()
    {
        if (!m_bClick) return;
        if (!GameUtils.ShowVideoAd(104, OnVideoWatched)) return;
        m_bClick = false;
        // Reopens both buttons after half a second even if the ad never calls back, so the dialog
        // cannot stay locked.
        Tween.DelayedCall(0.5f, () => { if (!IsDestroyed) m_bClick = true; });
    }

    private void OnVideoWatched(bool watched, EnumAdType adType)
    {
        if (IsDestroyed || UIMainForm.Store is not { } data) return;
        if (!watched)
        {
            m_bClick = true;
            return;
        }
        if (m_Param == 1)
        {
            // Granted before the pop-up opens, because UIShopRewardForm only displays rewards; its
            // "gem" entry is drawn as a prop die.
            data.AddDiceProp(PropCount, false, PropFlowReason.FreeVideo);
            BagActions.Open(EnumUIForm.UIShopRewardForm, new List<AwardInfo> { new("gem", PropCount, 0) });
        }
        else if (m_Param == 0)
        {
            data.AddCurCoin(CoinCount, false, CoinFlowReason.FreeCoin);
            BagActions.Open(EnumUIForm.UIShopRewardForm, new List<AwardInfo> { new("coin", CoinCount, 0) });
        }
        PlayCloseAnimation();
        m_bClick = true;
    }
}

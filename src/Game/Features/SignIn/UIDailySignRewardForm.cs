using Pipwhistle.Engine.Drawing;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Common;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features;

/// <summary>
/// What today's sign-in gave (form 3014), with the offer to double its coins and dice once: by a video, or free on
/// the second sign day, when a finger under a mask points at the button.
/// </summary>
public sealed partial class UIDailySignRewardForm : UGuiFormEx
{
    public const int VideoAdId = UIDailySignInForm.VideoAdId;

    private bool m_FreeDouble;
    private bool canDoubleReward;
    // Shut while a video is on its way, so a second tap neither starts another nor closes the form under it.
    private bool m_bClick = true;

    private static DataManagerComponent Store => FeatureForms.Data!;

    private List<List<int>> TodayPairs => Store.GetCurCycleSignInReward(Store.TotalSignDays.Value)?.rewards ?? new List<List<int>>();

    public bool FreeDouble => m_FreeDouble;
    public bool CanDoubleReward => canDoubleReward;

    public override bool ShouldPlayOpenSound() => false;

    protected override void OnInit(object? userData)
    {
        BuildLayout();
        base.OnInit(userData);
        m_OKButton.OnClick.AddListener(OnOKClick);
        m_VideoButton.OnClick.AddListener(OnVideoClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var d = Store.TotalSignDays.Value;
        m_FreeDouble = d == UIDailySignInForm.SIGN_DAY_FREE_DOUBLE;
        canDoubleReward = false;
        m_bClick = true;
        var pairs = TodayPairs;
        var scale = pairs.Count == 1 ? 1.3f : 1f;
        for (var k = 0; k < m_RewardIcons.Length; k++)
        {
            var shown = k < pairs.Count;
            m_RewardNodes[k].SetActive(shown);
            m_RewardNodes[k].Transform.LocalScale = new System.Numerics.Vector2(scale, scale);
            m_RewardCounts[k].Transform.LocalScale = new System.Numerics.Vector2(1 / scale, 1 / scale);
            if (!shown) continue;
            var type = (TaskRewardType)pairs[k][0];
            var value = pairs[k][1];
            if (type is TaskRewardType.Coin or TaskRewardType.Dice)
            {
                canDoubleReward = true;
                m_RewardCounts[k].Content = Plus(Store.IsSignInRewardDoubled(d) ? value * 2 : value);
            }
            else
            {
                if (value == -1) value = Store.GetSignInRandomRewardId(pairs[k][0], d);
                m_RewardCounts[k].Content = "+1";
            }
            RewardPicture.Of(m_RewardIcons[k].GameObject).Show(type, value);
        }
        m_VideoIcon.SetActive(!m_FreeDouble);
        if (!m_FreeDouble) canDoubleReward = canDoubleReward && FeatureForms.AskForAVideo(VideoAdId);
        if (Store.IsSignInRewardDoubled(d)) canDoubleReward = false;
        m_VideoButton.GameObject.SetActive(canDoubleReward);
        HideGuideMask();
        PlayUISound(EnumUISound.rewards_sound);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        HideGuideMask();
        base.OnClose(isShutdown, userData);
    }

    private static string Plus(int value) => PlayerCulture.Plus(value);

    /// <summary>Run by the opening clip: on the free-double day the finger points at the button under a mask.</summary>
    public void CheckShowFreeDouble()
    {
        if (!m_FreeDouble || !m_VideoButton.GameObject.ActiveSelf) return;
        ShowGuideMask();
    }

    /// <summary>OK ends the whole sign-in: the calendar behind closes too, bringing the hall back when it hid it.</summary>
    public void OnOKClick()
    {
        if (!m_bClick) return;
        FeatureForms.Form<UIDailySignInForm>(EnumUIForm.UIDailySignInForm)?.OnCloseClick();
        PlayCloseAnimation();
    }

    public void OnVideoClick()
    {
        if (!m_bClick) return;
        if (Store.TotalSignDays.Value == UIDailySignInForm.SIGN_DAY_FREE_DOUBLE)
        {
            DoubleRewards();
            return;
        }
        var shown = GameUtils.ShowVideoAd(VideoAdId, (ok, _) =>
        {
            if (IsDestroyed || IsClosed) return;
            m_bClick = true;
            if (!ok) return;
            DoubleRewards();
            Match.GameManager.Instance.TAEventWatchAd(VideoAdId, true);
        });
        if (!shown || Store.IsSignInRewardDoubled(Store.TotalSignDays.Value)) return;
        m_bClick = false;
        KillTweenOnClose(Engine.Motion.Tween.DelayedCall(0.5f, () => m_bClick = true, unscaled: true));
    }

    /// <summary>Grants today's coins and dice again, once; the counters catch up as the form flies them home.</summary>
    public void DoubleRewards()
    {
        m_VideoButton.GameObject.SetActive(false);
        HideGuideMask();
        var t = Store.TotalSignDays.Value;
        if (Store.IsSignInRewardDoubled(t)) return;
        var pairs = TodayPairs;
        for (var k = 0; k < m_RewardIcons.Length && k < pairs.Count; k++)
        {
            if (pairs[k].Count < 2 || pairs[k][0] is not ((int)TaskRewardType.Coin or (int)TaskRewardType.Dice)) continue;
            Store.AddReward((TaskRewardType)pairs[k][0], pairs[k][1], DataManagerComponent.BagIDType.SignIn, CoinFlowReason.SignIn, PropFlowReason.SignIn);
            m_RewardCounts[k].Content = Plus(pairs[k][1] * 2);
        }
        Store.SetSignInRewardDoubled();
    }

    /// <summary>Run by the closing clip: the day's coins and dice reach the counters.</summary>
    public void ShowFlyPropAnim()
    {
        var pairs = TodayPairs;
        var doubled = Store.IsSignInRewardDoubled(Store.TotalSignDays.Value);
        for (var k = 0; k < m_RewardIcons.Length && k < pairs.Count; k++)
        {
            if (pairs[k][0] is not ((int)TaskRewardType.Coin or (int)TaskRewardType.Dice)) continue;
            var count = doubled ? pairs[k][1] * 2 : pairs[k][1];
            HomeRewardFlights.FlyFrom((TaskRewardType)pairs[k][0], count, FeatureForms.WorldCenter(m_RewardIcons[k].GameObject));
        }
    }
}

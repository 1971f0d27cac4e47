/*
 * Grants a star chest's rewards at once on opening and plays the show afterwards, so the animation
 * only presents what the player already has. OnOpen opens the chest through the data manager,
 * ShowRewards fills the slots and adds up the coin and dice totals, and a delayed OpenStarChest
 * reveals them. A watched video grants the same coins and dice a second time and doubles the
 * totals. OnBtnOkClick closes the form and sends those totals flying. The m_bClick flag guards
 * both the video and the closing buttons.
 */
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Localization;

namespace Pipwhistle.Game.Home.Forms.StarChest;

/// <summary>
/// Opens one star chest: the stars are spent and the rewards granted as the form opens, then the chest bursts and
/// shows them; coins and prop dice may be doubled once by a video. Closing only moves the counters.
/// </summary>
public sealed partial class UIStarBoxOpenForm : HallDialogForm
{
    public const int VideoId = 106;
    public const float OpenDelay = 0.45f;

    public Action? callback;
    public StarBoxOpenType openType;
    public bool isAddCount;
    public List<(TaskRewardType, int)> m_Rewards = new();
    public bool isDoubled;
    /// <summary>
    /// Totals used by the unlock event and the flying rewards; after a video they hold the doubled
    /// amounts.
    /// </summary>
    public int m_CoinCount, m_DiceCount;
    /// <summary>
    /// False while taps are to be ignored: just after a video was started and once closing has
    /// begun.
    /// </summary>
    public bool m_bClick;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_BtnVideo.OnClick.AddListener(OnBtnReceiveClick);
        m_BtnOk.OnClick.AddListener(OnBtnOkClick);
        m_BtnClose.OnClick.AddListener(OnBtnOkClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (callback, openType, isAddCount) = userData switch
        {
            StarBoxOpenFormParam p => (p.closeCallback, p.openType, p.isAddCount),
            // The finish flow hands over a bare close callback.
            UIFormCloseCallbackParam c => (c.closeCallback, StarBoxOpenType.GameFinish, false),
            _ => (null, StarBoxOpenType.Home, false),
        };
        // Everything left from an earlier opening is reset before the new chest is read; the
        // totals above all, because ShowRewards adds to them.
        isDoubled = false;
        m_bClick = true;
        m_Rewards = new List<(TaskRewardType, int)>();
        m_CoinCount = m_DiceCount = 0;
        if (HallForms.Data is { } data && data.OpenStarChest() is { } rewards)
        {
            // The list AddRewards returns, not the one handed to it, is what gets shown, doubled
            // and flown.
            m_Rewards = data.AddRewards(rewards, DataManagerComponent.BagIDType.StarChest, CoinFlowReason.StarBox, PropFlowReason.StarBox);
            // Has to come before the event below, which reports the coin total summed here.
            ShowRewards();
            // The level is read after the chest was opened and reported less one, so a stored 5 is
            // sent as 4. A cosmetic that was not won is sent as -1.
            TAData.TriggerEvent(new TAData.EventTreasureUnlock
            {
                bg = IdOf(TaskRewardType.Background),
                coin = m_CoinCount,
                fr = IdOf(TaskRewardType.HeadFrame),
                star_lv = data.StarChestLevel.Value - 1,
            });
        }
        else ShowRewards();
        m_Chest.ResetClosed();
        // The slots stay at zero scale until OpenStarChest grows them to full size.
        foreach (var slot in m_RewardSlots) slot.Transform.LocalScale = System.Numerics.Vector2.Zero;
        KillTweenOnClose(Tween.DelayedCall(OpenDelay, OpenStarChest, unscaled: true));
        // The checks stop at the first failure, so a chest without coins or dice does not ask for
        // a video at all.
        var canDouble = m_Rewards.Any(r => r.Item1 is TaskRewardType.Coin or TaskRewardType.Dice) && ADMgr.Instance.AskForAVideo(VideoId, false)
            && !ThreeRewardLayout;
        m_BtnVideo.GameObject.SetActive(canDouble);
    }

    // The three-reward chest of the other test groups names its items and never offers the doubling.
    private static bool ThreeRewardLayout => Common.GameUtils.IsABTestB_V2() || Common.GameUtils.IsABTestC_V2();

    /// <summary>
    /// The fallback pair carries -1, so a kind missing from the rewards gives -1 rather than a
    /// default 0.
    /// </summary>
    private int IdOf(TaskRewardType type) => m_Rewards.FirstOrDefault(r => r.Item1 == type, (type, -1)).Item2;

    private void ShowRewards()
    {
        for (var i = 0; i < SlotCount; i++)
        {
            var shown = i < m_Rewards.Count;
            m_RewardSlots[i].SetActive(shown);
            if (!shown) continue;
            var (type, value) = m_Rewards[i];
            var path = RewardPicture(type, value);
            // A picture path that the art does not have is replaced by the gift icon.
            Features.RewardPicture.Of(m_RewardImages[i].GameObject).Show(type, value, LookArt.Has(path) ? path : Icon.Gift);
            var amount = type is TaskRewardType.Coin or TaskRewardType.Dice;
            m_RewardCounts[i].GameObject.SetActive(amount);
            m_LocalizedRewards[i].GameObject.SetActive(!amount && ThreeRewardLayout);
            if (amount) m_RewardCounts[i].Content = PlayerCulture.Plus(value);
            else m_LocalizedRewards[i].Content = Term(type switch
            {
                TaskRewardType.Background => "backpack_theme",
                TaskRewardType.DiceSkin => "backpack_material",
                _ => "backpack_frame",
            });
            if (type == TaskRewardType.Coin) m_CoinCount += value;
            if (type == TaskRewardType.Dice) m_DiceCount += value;
        }
    }

    public static string RewardPicture(TaskRewardType type, int value) => type switch
    {
        TaskRewardType.Coin => Icon.Coin,
        TaskRewardType.Dice => Icon.PropDie,
        TaskRewardType.HeadFrame => Bag.CosmeticArt.FramePath(value),
        TaskRewardType.Background => Bag.CosmeticArt.BackdropPath(value),
        _ => Icon.Gift,
    };

    /// <summary>The chest bursts open and the rewards pop out one after another.</summary>
    public void OpenStarChest()
    {
        m_Chest.Open();
        PlayUISound(EnumUISound.reward_fly);
        for (var i = 0; i < m_RewardSlots.Length; i++)
        {
            var slot = m_RewardSlots[i].Transform;
            // Each slot starts 0.12 seconds after the one before: at 0.15, 0.27 and 0.39 seconds,
            // each growing for 0.3.
            KillTweenOnClose(Tween.Sequence().AppendInterval(0.15f + 0.12f * i).Append(slot.Scale(1, 0.3f).SetEase(Ease.OutBack)));
        }
    }

    public void OnBtnReceiveClick()
    {
        if (!m_bClick || isDoubled) return;
        // When no video starts, the method returns with the flag untouched and the buttons stay
        // usable.
        if (!Common.GameUtils.ShowVideoAd(VideoId, WatchAdCallback)) return;
        m_bClick = false;
        // The buttons come back after half a second even if the video has not yet reported.
        KillTweenOnClose(Tween.DelayedCall(0.5f, () => m_bClick = true, unscaled: true));
    }

    private void WatchAdCallback(bool watched, EnumAdType adType)
    {
        // The video may report after the form has gone; then nothing is granted or redrawn.
        if (IsClosed || IsDestroyed) return;
        if (watched && HallForms.Data is { } data)
        {
            GameManager.Instance.TAEventWatchAd(VideoId, true);
            isDoubled = true;
            m_BtnVideo.GameObject.SetActive(false);
            // The totals are rebuilt from zero at twice each value. For 50 coins, OnOpen granted
            // 50, the loop grants 50 more, the label reads +100 and the total becomes 100.
            m_CoinCount = m_DiceCount = 0;
            for (var i = 0; i < m_Rewards.Count; i++)
            {
                var (type, value) = m_Rewards[i];
                if (type is not (TaskRewardType.Coin or TaskRewardType.Dice)) continue;
                data.AddReward(type, value, DataManagerComponent.BagIDType.StarChest, CoinFlowReason.StarBox, PropFlowReason.StarBox);
                // A reward beyond the last slot has no label to update, though it is still
                // granted.
                if (i < SlotCount) m_RewardCounts[i].Content = PlayerCulture.Plus(2 * value);
                if (type == TaskRewardType.Coin) m_CoinCount += 2 * value;
                else m_DiceCount += 2 * value;
            }
        }
        // Reached whether or not the video was watched to the end, so the player can try again or
        // close.
        m_bClick = true;
    }

    public void OnBtnOkClick()
    {
        if (!m_bClick) return;
        // Cleared before closing starts, so that a second tap returns above instead of running the
        // callback and the flight again.
        m_bClick = false;
        CloseWithAnimation();
        callback?.Invoke();
        FlyRewards();
        if (openType != StarBoxOpenType.HomeReward) ShowHallAgain();
    }

    // Coins and dice fly from their slots; the hit effect and the adding mode last until the coins have flown.
    private void FlyRewards()
    {
        // Null when the main form is not there; the rewards then fly through UIFlyPropForm towards
        // a zero vector instead.
        var home = FrameworkEntry.GetComponent<Framework.UI.UIComponent>()?.GetUIForm(EnumUIForm.UIMainForm) as UIMainForm;
        var effects = true;
        for (var i = 0; i < m_Rewards.Count && i < SlotCount; i++)
        {
            var (type, _) = m_Rewards[i];
            if (type is not (TaskRewardType.Coin or TaskRewardType.Dice)) continue;
            // Taken from the totals rather than the reward's own value, so that a doubling is
            // included.
            var amount = type == TaskRewardType.Coin ? m_CoinCount : m_DiceCount;
            var start = FeatureForms.WorldCenter(m_RewardImages[i].GameObject);
            if (home is not null) home.ShowFlyPropAnim(type, amount, start, effects, effects && isAddCount);
            else UIFlyPropForm.ShowFlyPropAnim(type, amount, start, System.Numerics.Vector2.Zero, effects, null, null, false);
            // With coins first, the dice after them fly without effects; with dice first, both
            // have them.
            if (type == TaskRewardType.Coin) effects = false;
        }
    }
}

using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Home.Bag;
using Pipwhistle.Game.Match.Forms;

namespace Pipwhistle.Game.Home.Store;

/// <summary>
/// The rewards a caller has already granted: prop dice, coins and up to two items. Claiming closes it and brings
/// the counters to the stored balances; the goods themselves were given before it opened.
/// </summary>
public sealed partial class UIShopRewardForm : MatchDialogForm
{
    public readonly int[] rewardCount = new int[4];
    public Action? m_closeCallback;
    public bool isAddCount;
    private bool claimed;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        claimButton.OnClick.AddListener(OnClaimReward);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        isAddCount = false;
        claimed = false;
        foreach (var slot in m_RewardItem) slot.SetActive(false);
        Array.Clear(rewardCount);
        var k = 0;
        foreach (var award in userData as List<AwardInfo> ?? new List<AwardInfo>())
        {
            switch (award.name)
            {
                case "gem": Show(0, award.num, Icon.PropDie); break;
                case "coin": Show(1, award.num, Icon.Coin); break;
                case "diceskin" when k < 2: ShowSkin(2 + k++, award.num); break;
                case "headframe" when k < 2: Show(2 + k++, 1, CosmeticArt.FramePath(award.num)); break;
                case "background" when k < 2: Show(2 + k++, 1, CosmeticArt.BackdropPath(award.num)); break;
            }
        }
    }

    private void Show(int slot, int amount, string picture)
    {
        m_RewardItem[slot].SetActive(true);
        rewardCount[slot] = amount;
        m_RewardCounts[slot].Content = PlayerCulture.Plus(amount);
        m_RewardDice[slot].GameObject.SetActive(false);
        m_RewardImages[slot].GameObject.SetActive(true);
        if (LookArt.Has(picture)) m_RewardImages[slot].Sprite = LookArt.Get(picture);
    }

    private void ShowSkin(int slot, int id)
    {
        Show(slot, 1, Icon.PropDie);
        m_RewardImages[slot].GameObject.SetActive(false);
        m_RewardDice[slot].GameObject.SetActive(true);
        m_RewardDice[slot].Skin = DiceSkinIds.Skin(id);
    }

    public void SetCloseCallback(Action? action) => m_closeCallback = action;

    public void SetIsAddCount(bool add) => isAddCount = add;

    /// <summary>Brings every counter to the stored balance, then plays out and runs the close callback.</summary>
    public void OnClaimReward()
    {
        if (claimed) return;
        claimed = true;
        Claim(1, TaskRewardType.Coin);
        Claim(0, TaskRewardType.Dice);
        PlayCloseAnimation();
        var callback = m_closeCallback;
        m_closeCallback = null;
        callback?.Invoke();
    }

    // Over the shown home screen the dice and coins fly to their counter, which (with the pack rows) redraws when
    // they land; anywhere else the counters simply take the stored balance.
    private void Claim(int slot, TaskRewardType type)
    {
        if (!m_RewardItem[slot].ActiveSelf) return;
        if (BagActions.Home is { isShowing: true } home)
            home.ShowFlyPropAnim(type, rewardCount[slot], m_RewardImages[slot].Transform.Position, true, isAddCount);
        else BagActions.Fire(type == TaskRewardType.Coin ? CurCoinChangeEvent.Create(-1) : DicePropChangeEvent.Create(-1));
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_closeCallback = null;
    }
}

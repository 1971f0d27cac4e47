using System.Globalization;
using System.Numerics;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Features.Activity;
using Pipwhistle.Game.Home.Bag;
using Pipwhistle.Game.Home.Reward;
using Pipwhistle.Game.Match.Forms;
using Pipwhistle.Game.Match.Screen;

namespace Pipwhistle.Game.Home.Store;

/// <summary>
/// The rewards a caller has already granted: prop dice, coins and up to two items. Claiming closes it and flies the
/// dice and coins to a counter; the goods themselves were given before it opened.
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
                case "gem": Show(0, award.num, Icon.PropDie, CounterLook); break;
                case "coin": Show(1, award.num, Icon.Coin, CounterLook); break;
                case "diceskin" when k < 2: ShowSkin(2 + k++, award.num); break;
                case "headframe" when k < 2: Show(2 + k++, 1, CosmeticArt.FramePath(award.num), CosmeticLook); break;
                case "background" when k < 2: Show(2 + k++, 1, CosmeticArt.BackdropPath(award.num), CosmeticLook); break;
            }
        }
        whereText.Key = WhereTerm(m_RewardItem[0].ActiveSelf || m_RewardItem[1].ActiveSelf, k > 0);
    }

    /// <summary>Coins and prop dice join the counters, items the bag: the line under the ribbon says which.</summary>
    internal static string WhereTerm(bool counters, bool items) => (counters, items) switch
    {
        (true, true) => "shop_reward_both",
        (true, false) => "shop_reward_balance",
        _ => "shop_reward_text",
    };

    /// <summary>Where a slot's picture and count sit: counters keep one look, and each kind of item has its own.</summary>
    private readonly record struct SlotLook(float ArtWidth, float ArtHeight, float ArtY, float CountY);

    // An item's count hangs under its picture as far as the picture is tall: 82 below the middle of a dice skin,
    // 137 below a frame or backdrop, on a card where an item picture is 200 tall; ours is 110.
    private const float ItemScale = 0.55f, ItemArtY = 22;
    private static readonly SlotLook CounterLook = new(96, 96, 28, -60);
    // The die's cube fills only part of its rectangle; the rectangle grows so the cube is a dice skin's size.
    private static readonly float CubeShare = 2 * Engine.Dice.DieStage.Tray.Size;
    private static readonly SlotLook SkinLook = new(90 * ItemScale / CubeShare, 92 * ItemScale / CubeShare, ItemArtY, ItemArtY - 82 * ItemScale);
    private static readonly SlotLook CosmeticLook = new(200 * ItemScale, 200 * ItemScale, ItemArtY, ItemArtY - 137 * ItemScale);

    private void Arrange(int slot, SlotLook look)
    {
        var art = m_RewardArt[slot];
        art.SizeDelta = new Vector2(look.ArtWidth, look.ArtHeight);
        art.AnchoredPosition = new Vector2(0, look.ArtY);
        m_RewardCounts[slot].Transform.AnchoredPosition = new Vector2(0, look.CountY);
    }

    private void Show(int slot, int amount, string picture, SlotLook look)
    {
        Arrange(slot, look);
        m_RewardItem[slot].SetActive(true);
        rewardCount[slot] = amount;
        m_RewardCounts[slot].Content = PlayerCulture.Plus(amount);
        m_RewardDice[slot].GameObject.SetActive(false);
        m_RewardImages[slot].GameObject.SetActive(true);
        if (LookArt.Has(picture)) m_RewardImages[slot].Sprite = LookArt.Get(picture);
    }

    private void ShowSkin(int slot, int id)
    {
        Show(slot, 1, Icon.PropDie, SkinLook);
        m_RewardImages[slot].GameObject.SetActive(false);
        m_RewardDice[slot].GameObject.SetActive(true);
        m_RewardDice[slot].Skin = DiceSkinIds.Skin(id);
    }

    public void SetCloseCallback(Action? action) => m_closeCallback = action;

    public void SetIsAddCount(bool add) => isAddCount = add;

    /// <summary>Flies the dice and coins, then plays out and runs the close callback.</summary>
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

    // Over the shown hall the dice and coins fly to its counter, which (with the pack rows) redraws when they land.
    // Elsewhere they fly to the table's prop dice, or to the overlay's own counter, and whatever counters are
    // shown take the stored balance as the last icon lands.
    private void Claim(int slot, TaskRewardType type)
    {
        if (!m_RewardItem[slot].ActiveSelf) return;
        var start = Features.FeatureForms.WorldCenter(m_RewardImages[slot].GameObject);
        if (BagActions.Home is { isShowing: true } home)
        {
            home.ShowFlyPropAnim(type, rewardCount[slot], start, true, isAddCount);
            return;
        }
        UIFlyPropForm.ShowFlyPropAnim(type, rewardCount[slot], start, FlightTarget(), true, null,
            _ => BagActions.Fire(type == TaskRewardType.Coin ? CurCoinChangeEvent.Create(-1) : DicePropChangeEvent.Create(-1)), false);
    }

    /// <summary>
    /// Where a flight ends away from the hall: the match screen's prop dice while it is played (not under its
    /// result), else the festival table's; zero (the overlay's own counter) anywhere else.
    /// </summary>
    public static Vector2 FlightTarget()
    {
        if (GameVariable.GameSceneGO.IsAlive())
            return UIGameForm.Current is { GameObject.ActiveInHierarchy: true } game && BagActions.UI?.HasUIForm(EnumUIForm.UIFinishForm) != true
                ? Features.FeatureForms.WorldCenter(game.addPropImage) : Vector2.Zero;
        return GameVariable.ActivitySceneGO.IsAlive() && UIActivityForm.Current is { GameObject.ActiveInHierarchy: true } level
            ? Features.FeatureForms.WorldCenter(level.addPropImage) : Vector2.Zero;
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_closeCallback = null;
    }
}

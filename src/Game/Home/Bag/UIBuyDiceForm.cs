using System.Globalization;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Match.Forms;
using static Pipwhistle.Game.PlayerData.DataManagerComponent;

namespace Pipwhistle.Game.Home.Bag;

/// <summary>
/// One dice skin on a die the player can turn over by dragging: an owned skin is worn from here, a coin skin is
/// bought (and worn) here, and a skin won elsewhere says where. Short of coins, the free-coins offer opens over it.
/// </summary>
public sealed partial class UIBuyDiceForm : MatchDialogForm
{
    private const float SpinTick = 1;

    public int chooseId, chooseIndex, costCoins;
    public float updateTime;
    private BagDiceItem.BagDiceData? shown;

    /// <summary>The die turns like the hall's, for a touch begun in the dialog's box; it keeps its spin between openings.</summary>
    public HallDieSpin Spin => spinSurface.Spin;

    private static DataManagerComponent? Data => UIMainForm.Store;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        buyBtn.OnClick.AddListener(OnBuyClick);
        equipBtn.OnClick.AddListener(OnEquipClick);
        Spin.SetBox(Engine.Screen.DesignWidth, Engine.Screen.DesignHeight);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        updateTime += elapseSeconds;
        if (updateTime >= SpinTick)
        {
            updateTime = 0;
            Spin.Decay();
        }
        diceNode.Orientation = spinSurface.TakeTurn(elapseSeconds) * diceNode.Orientation;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (userData is BagDiceItem.BagDiceData data) InitUI(data);
    }

    public void InitUI(BagDiceItem.BagDiceData data)
    {
        shown = data;
        chooseIndex = data._index;
        costCoins = data._costCount;
        chooseId = data._typeIndex + 1000 * (int)data._diceType;
        nameLabel.Content = Loc.Get("bag_material_" + chooseId.ToString(CultureInfo.InvariantCulture));
        diceNode.Skin = DiceSkinIds.Skin(chooseId);
        diceNode.Float();
        Spin.moveLength = Spin.lastSpeed = 0;
        switch (data._diceType)
        {
            case BagIDType.Free: desLabel.Content = Loc.Get("buy_default"); break;
            case BagIDType.Buy: desLabel.Content = Loc.Get("buy_coinbuy"); break;
            case BagIDType.SignIn: desLabel.Content = Loc.Get("buy_dailybouns"); break;
            case BagIDType.ExpWinStreak: desLabel.Content = Loc.Get("buy_activity_exp"); break;
        }
        var locked = !data._unlock;
        equipBtn.GameObject.SetActive(!locked);
        buyBtn.GameObject.SetActive(locked && data._diceType == BagIDType.Buy);
        priceRow.SetActive(locked && data._diceType == BagIDType.Buy);
        signBtn.SetActive(locked && data._diceType is BagIDType.SignIn or BagIDType.ExpWinStreak);
        if (locked && data._diceType == BagIDType.Buy) buyLabel.Content = PlayerCulture.Number(costCoins);
        if (locked && data._diceType == BagIDType.SignIn) signLabel.Content = Loc.Get("daily_reward");
        if (locked && data._diceType == BagIDType.ExpWinStreak) signLabel.Content = Loc.Get("activity_exp");
        // The skin in use can only be looked at: its equip button is dimmed and dead.
        equipBtn.Interactable = !data._selected;
        equipBtn.GameObject.GetOrAddComponent<Engine.Drawing.CanvasGroup>().Alpha = data._selected ? 0.7f : 1;
    }

    /// <summary>Buys the skin when the coins reach its price (exactly the price is enough) and wears it at once.</summary>
    public void OnBuyClick()
    {
        if (Data is not { } data || shown is null) return;
        if (data.CurCoin.Value < costCoins)
        {
            BagActions.Open(EnumUIForm.UIFreeCoinsForm, 0);
            return;
        }
        data.ConsumeCoin(costCoins, false, CoinFlowReason.BuyDiceSkin);
        data.SetDiceIsUnlock(chooseId);
        data.SetDiceIsChoose(chooseId);
        data.SetUserDiceIndex(chooseId);
        BagActions.Fire(CurCoinChangeEvent.Create(-1));
        BagActions.Bag?.RefreshDiceCell(chooseIndex);
        PlayCloseAnimation();
    }

    public void OnEquipClick()
    {
        if (Data is not { } data) return;
        data.SetDiceIsChoose(chooseId);
        data.SetUserDiceIndex(chooseId);
        BagActions.Bag?.RefreshDiceCell(chooseIndex);
        PlayCloseAnimation();
    }

    public void OnColseClick()
    {
        BagActions.Bag?.ShakeDiceCell(chooseIndex);
        PlayCloseAnimation();
    }
}

/*
 * Adds and spends the player's coins and dice props, the balances held in CurCoin and PropDice. A
 * change follows one path: the amount is tested, the balance and its running total are set, a
 * refresh event goes out if asked for, and a flow event is reported unless the reason is None.
 * Dice props also feed the counters of the seven-day event.
 */
namespace Pipwhistle.Game.PlayerData;

public sealed partial class DataManagerComponent
{
    public void AddCurCoin(int count, bool bRefresh, CoinFlowReason reason)
    {
        if (count <= 0) return;
        CurCoin.Set(SavedRange.Plus(CurCoin.Value, count));
        TotalCoinsEarned.Set(SavedRange.Plus(TotalCoinsEarned.Value, count));
        if (bRefresh) FireCurCoinChange();
        if (reason != CoinFlowReason.None) MoneyFlow(0, count, reason);
    }

    public bool ConsumeCoin(int count, bool bRefresh, CoinFlowReason reason)
    {
        // Spending the whole balance is allowed. A refusal changes and reports nothing, so the
        // caller must look at the result.
        if (count <= 0 || count > CurCoin.Value) return false;
        CurCoin.Set(CurCoin.Value - count);
        TotalCoinsCost.Set(SavedRange.Plus(TotalCoinsCost.Value, count));
        if (bRefresh) FireCurCoinChange();
        if (reason != CoinFlowReason.None) MoneyFlow(1, count, reason);
        return true;
    }

    public void AddDiceProp(int count, bool bRefresh, PropFlowReason reason)
    {
        if (count <= 0) return;
        PropDice.Set(SavedRange.Plus(PropDice.Value, count));
        TotalDicePropEarned.Set(SavedRange.Plus(TotalDicePropEarned.Value, count));
        if (bRefresh) FireDicePropChange();
        if (reason != PropFlowReason.None)
        {
            PropFlow(0, count, reason);
            // First-login props are reported but do not count towards the GetDiceProp task; props
            // added with reason None do count.
            if (reason == PropFlowReason.FirstLogin) return;
        }
        AddDay7TaskGetDiceProp(count);
    }

    public bool ConsumeDiceProp(int count, bool bRefresh, PropFlowReason reason)
    {
        if (count <= 0 || count > PropDice.Value) return false;
        PropDice.Set(PropDice.Value - count);
        TotalDicePropCost.Set(SavedRange.Plus(TotalDicePropCost.Value, count));
        if (bRefresh) FireDicePropChange();
        if (reason != PropFlowReason.None) PropFlow(1, count, reason);
        if (IsVersusRobotMatch()) AddDay7TaskUsePropCounts();
        return true;
    }

    /// <summary>
    /// Action 0 is a gain and 1 a spend. The balance must be set before the call, since after_num
    /// is read here.
    /// </summary>
    private void MoneyFlow(int action, int count, CoinFlowReason reason) => TaEvent("money_flow",
        ("coin_type", 1), ("action", action), ("change_num", count), ("after_num", CurCoin.Value), ("reason", (int)reason));

    private void PropFlow(int action, int count, PropFlowReason reason) => TaEvent("prop_flow",
        ("prop_type", 1), ("action", action), ("change_num", count), ("after_num", PropDice.Value), ("reason", (int)reason));
}

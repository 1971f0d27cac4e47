/*
 * Handles taps on the grid cells and keeps entries, store and previews in step. A tap on a
 * backdrop or frame moves the worn mark between list entries, saves the choice, redraws the old
 * and new cells and updates the preview. Dice take a detour: the tap opens a pop-up, and the
 * result comes back through RefreshDiceCell or ShakeDiceCell. Changes in the store reach the red
 * dots through the handlers that Bind attaches, and these all end in Tips.
 */
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Game.Common;
using static Pipwhistle.Game.PlayerData.DataManagerComponent;

namespace Pipwhistle.Game.Home.Bag;

// Choosing, buying and wearing, the avatar preview and the red dots.
public sealed partial class BagPage
{
    public void OnPackdropItemClick(int index, object? userData)
    {
        // A tap on the backdrop already worn ends here, as does one made without a store.
        if (index == m_ShowPackdropIndex || userData is not BagPackdropItem.BagPackdropData data || Data is not { } store) return;
        if (!data._unlock)
        {
            Shake(packdropView, index);
            return;
        }
        // Reselect needs the old position, so it runs before m_ShowPackdropIndex is overwritten.
        Reselect(packdropView, m_ShowPackdropIndex, data);
        m_SelectPackdropIndex = data.Id;
        m_ShowPackdropIndex = index;
        // The item is marked as worn before its id is saved, so that Tips, which runs when
        // UserPackdropIndex changes, already counts it. The cell is redrawn after both, since
        // Refresh asks the store whether to show the dot.
        store.SetPackdropIsChoose(data.Id);
        store.SetUserPackdropIndex(data.Id);
        packdropView.TryRefreshCellRT(index);
        refreshBg(data.Id);
    }

    /// <summary>Every dice cell, owned or not, opens the dice pop-up; that pop-up buys, wears and saves.</summary>
    public void OnDiceItemClick(int index, object? userData)
    {
        // The pop-up receives the grid's own entry, not a copy, and nothing is changed here.
        if (userData is BagDiceItem.BagDiceData data) BagActions.Open(EnumUIForm.UIBuyDiceForm, data);
    }

    public void OnFrameItemClick(int index, object? userData)
    {
        if (index == m_ShowFrameIndex || userData is not BagFrameItem.BagFrameData data || Data is not { } store) return;
        if (!data._unlock)
        {
            if (data.Type != BagIDType.Buy)
            {
                Shake(frameView, index);
                return;
            }
            // A balance equal to the price is enough: at a price of 500, 500 coins buy the frame
            // and 499 open the free coins form.
            if (store.CurCoin.Value < data._costCount)
            {
                BagActions.Open(EnumUIForm.UIFreeCoinsForm, 0);
                return;
            }
            store.ConsumeCoin(data._costCount, false, CoinFlowReason.BuyHeadFrame);
            BagActions.Fire(CurCoinChangeEvent.Create(-1));
            bagCoinsLabel.SetValue(store.CurCoin.Value);
            store.SetFrameIsUnlock(data.Id);
            // Cells draw from the entry, not from the store, so the entry must be unlocked too or
            // the redraw below would still show the padlock.
            data._unlock = true;
        }
        Reselect(frameView, m_ShowFrameIndex, data);
        m_SelectFrameIndex = data.Id;
        m_ShowFrameIndex = index;
        store.SetFrameIsChoose(data.Id);
        store.SetUserFrameIndex(data.Id);
        frameView.TryRefreshCellRT(index);
        refreshFrame(data.Id);
    }

    /// <summary>The dice pop-up bought or wore the skin at <paramref name="index"/>: it becomes owned and worn in place.</summary>
    public void RefreshDiceCell(int index)
    {
        if (diceView.GetDataList() is not { } list || index < 0 || index >= list.Count || list[index] is not BagDiceItem.BagDiceData data) return;
        // If this skin is already the worn one, Reselect clears and then sets the mark on the same
        // entry, so it ends up selected.
        Reselect(diceView, m_ShowDiceIndex, data);
        data._unlock = true;
        m_ShowDiceIndex = index;
        m_SelectDiceIndex = data.Id;
        diceView.TryRefreshCellRT(index);
        if (Data is { } store) bagCoinsLabel.SetValue(store.CurCoin.Value);
    }

    /// <summary>The dice pop-up closed without a choice: a still locked cell shakes its padlock.</summary>
    public void ShakeDiceCell(int index)
    {
        if (diceView.GetDataList() is { } list && index >= 0 && index < list.Count && list[index] is BagCellData { _unlock: false })
            Shake(diceView, index);
    }

    // The worn mark moves from the entry shown so far to this one.
    private static void Reselect(UIGridView grid, int previous, BagCellData next)
    {
        // A previous position of -1 means nothing was marked. The old cell is redrawn here; the
        // new one is left to the caller, which may have more to change first.
        if (previous >= 0 && grid.GetDataList() is { } list && previous < list.Count && list[previous] is BagCellData old)
        {
            old._selected = false;
            grid.TryRefreshCellRT(previous);
        }
        next._selected = true;
    }

    private static void Shake(UIGridView grid, int index)
    {
        // Only a cell the grid can return for this index shakes; otherwise nothing happens.
        if (grid.TryGetCellRT(index, out var cell)) cell.GameObject.GetComponent<BagCell>()?.shakeItem();
    }

    /// <summary>Wears the backdrop on the home screen; the screen keeps it as its choice for every tab it shows later.</summary>
    public void refreshBg(int id)
    {
        // The home screen is looked up on the direct parent, so the page has to sit right under
        // the object that carries UIMainForm.
        if (Transform.Parent?.GameObject.GetComponent<UIMainForm>() is not { } home) return;
        home.m_SelectPackdropIndex = id;
        home.refreshBg(id);
    }

    public void refreshHead(int id)
    {
        // Avatar ids count from 1 and pictures from 0: id 5 shows picture 4, while ids 0 and 1
        // both show picture 0.
        var path = Icon.Avatar(Math.Max(0, id - 1));
        if (headImage.GetComponent<Image>() is { } image && LookArt.Has(path)) image.Sprite = LookArt.Get(path);
    }

    public void refreshFrame(int id)
    {
        if (frameImage.GetComponent<Image>() is not { } image) return;
        if (LookArt.Has(CosmeticArt.FramePath(id))) image.Sprite = LookArt.Get(CosmeticArt.FramePath(id));
        FrameGlint.Apply(image, id);
    }

    /// <summary>A kind's dot shows while one of its owned items was never worn; the bottom bar's dot shows for any.</summary>
    public void refreshBagTips()
    {
        if (Data is not { } store) return;
        // The arguments are the kind numbers used across the page: 0 backdrops, 1 dice, 2 frames.
        packdropTipsSp.SetActive(store.checkBagTips(0));
        diceTipsSp.SetActive(store.checkBagTips(1));
        frameTipsSp.SetActive(store.checkBagTips(2));
    }

    /// <summary>
    /// Called with true from OnEnable and false from OnDisable. The two branches must list the same
    /// events: one left attached would keep calling a disabled page, and would be attached twice at
    /// the next enable.
    /// </summary>
    private void Bind(bool on)
    {
        if (Data is not { } store) return;
        if (on)
        {
            store.UserPackdropIndex.DataChangedEvent += OnPackdropChanged;
            store.UserDiceIndex.DataChangedEvent += OnDiceChanged;
            store.UserPackdropLockData.DataChangedEvent += OnPackdropUnlockChanged;
            store.UserDiceLockData.DataChangedEvent += OnDiceUnlockChanged;
            store.UserFrameLockData.DataChangedEvent += OnFrameUnlockChanged;
        }
        else
        {
            store.UserPackdropIndex.DataChangedEvent -= OnPackdropChanged;
            store.UserDiceIndex.DataChangedEvent -= OnDiceChanged;
            store.UserPackdropLockData.DataChangedEvent -= OnPackdropUnlockChanged;
            store.UserDiceLockData.DataChangedEvent -= OnDiceUnlockChanged;
            store.UserFrameLockData.DataChangedEvent -= OnFrameUnlockChanged;
        }
    }

    /// <summary>
    /// The ref parameters only fit the event's signature; the dots are worked out afresh from the
    /// store, so the values are not read.
    /// </summary>
    private void OnPackdropChanged(ref int id) => Tips();
    private void OnDiceChanged(ref int id) => Tips();
    private void OnPackdropUnlockChanged(ref Dictionary<int, bool> set) => Tips();
    private void OnDiceUnlockChanged(ref Dictionary<int, bool> set) => Tips();
    private void OnFrameUnlockChanged(ref Dictionary<int, bool> set) => Tips();

    private void Tips()
    {
        refreshBagTips();
        Transform.Parent?.GameObject.GetComponent<UIMainForm>()?.refreshBagTips();
    }
}

using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Home.Store;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Kill;

/// <summary>
/// Buying in the store the way a player does: the store tab, the coin list, a pack's price, the host's Buy.
/// Frames go through <c>step</c> when given, for a caller that keeps its own pace.
/// </summary>
public static class StoreSteps
{
    public static UIMainForm Home(GameDriver d) =>
        GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm) as UIMainForm ?? throw new InvalidOperationException("the home screen is not up");

    /// <summary>Opens the store's coin packs from the home screen.</summary>
    public static StorePage OpenCoins(GameDriver d, Action<int>? step = null)
    {
        d.WaitUntil(() => d.TryFind("tab_store") is not null, "the store tab");
        d.Click("tab_store");
        (step ?? d.Step)(20);
        var page = Home(d).storePage;
        d.ClickAt(d.PixelOf(page.coinsButton.GameObject));
        (step ?? d.Step)(20);
        return page;
    }

    /// <summary>Clicks the price of coin pack <paramref name="row"/> and Buy on the host's confirmation; false when no confirmation came.</summary>
    public static bool BuyCoinPack(GameDriver d, StorePage page, int row, Action<int>? step = null)
    {
        if (Descendant(page.coinsView, "Row" + row) is not { } pack || Descendant(pack, "BuyButton") is not { } button) return false;
        d.ClickAt(d.PixelOf(button));
        for (var i = 0; i < 60 && d.TryFind("Buy") is null; i++) (step ?? d.Step)(1);
        if (d.TryFind("Buy") is null) return false;
        d.Click("Buy");
        (step ?? d.Step)(10);
        return true;
    }

    /// <summary>Closes the reward pop-up of a purchase if one is up.</summary>
    public static void ClaimReward(GameDriver d, Action<int>? step = null)
    {
        for (var i = 0; i < 60 && GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm) is null; i++) (step ?? d.Step)(1);
        if (GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm) is not UIShopRewardForm form) return;
        (step ?? d.Step)(30);
        d.ClickAt(d.PixelOf(form.claimButton.GameObject));
        (step ?? d.Step)(30);
    }

    public static GameObject? Descendant(GameObject go, string name)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        foreach (var child in go.Transform.Children)
            if (Descendant(child.GameObject, name) is { } found) return found;
        return null;
    }
}

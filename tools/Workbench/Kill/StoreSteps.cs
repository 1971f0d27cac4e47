using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Home.Store;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Kill;

/// <summary>Buying in the store the way a player does: the store tab, the coin list, a pack's price, the host's Buy.</summary>
public static class StoreSteps
{
    public static UIMainForm Home(GameDriver d) =>
        GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm) as UIMainForm ?? throw new InvalidOperationException("the home screen is not up");

    /// <summary>Opens the store's coin packs from the home screen.</summary>
    public static StorePage OpenCoins(GameDriver d)
    {
        d.WaitUntil(() => d.TryFind("tab_store") is not null, "the store tab");
        d.Click("tab_store");
        d.Step(20);
        var page = Home(d).storePage;
        d.ClickAt(d.PixelOf(page.coinsButton.GameObject));
        d.Step(20);
        return page;
    }

    /// <summary>Clicks the price of coin pack <paramref name="row"/> and Buy on the host's confirmation; false when no confirmation came.</summary>
    public static bool BuyCoinPack(GameDriver d, StorePage page, int row)
    {
        if (Descendant(page.coinsView, "Row" + row) is not { } pack || Descendant(pack, "BuyButton") is not { } button) return false;
        d.ClickAt(d.PixelOf(button));
        for (var i = 0; i < 60 && d.TryFind("Buy") is null; i++) d.Step();
        if (d.TryFind("Buy") is null) return false;
        d.Click("Buy");
        d.Step(10);
        return true;
    }

    /// <summary>Closes the reward pop-up of a purchase if one is up.</summary>
    public static void ClaimReward(GameDriver d)
    {
        for (var i = 0; i < 60 && GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm) is null; i++) d.Step();
        if (GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm) is not UIShopRewardForm form) return;
        d.Step(30);
        d.ClickAt(d.PixelOf(form.claimButton.GameObject));
        d.Step(30);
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

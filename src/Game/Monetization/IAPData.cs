namespace Pipwhistle.Game.Monetization;

public enum OvStaIapPageId { None = 0, PromoteDialog = 1, Game = 2 }

/// <summary>One purchasable product as the game sees it; the payload travels with the purchase and comes back.</summary>
public class IAPData
{
    public int no;
    public float price;
    public string priceStr = "";
    public string apppStoreIapId = "";
    public string googlePlayIapId = "";
    public Dictionary<string, string>? _payload;
    public bool isConsumedIAP = true;
    public OvStaIapPageId pageId;

    public string iapId { get => googlePlayIapId; set => googlePlayIapId = value; }

    public Dictionary<string, string> payload => _payload ??= new Dictionary<string, string>();

    public string itemName
    {
        get => payload.GetValueOrDefault("itemName") ?? "";
        set => payload["itemName"] = value;
    }

    public void AddPayload(string key, string value) => payload[key] = value;
}

/// <summary>An ordinary product: coins, prop dice, packs.</summary>
public class IAPDataNormal : IAPData
{
    public IAPDataNormal() => isConsumedIAP = true;
}

/// <summary>The product that removes ads; bought once and kept.</summary>
public class IAPNoADBundle : IAPData
{
    public IAPNoADBundle() => isConsumedIAP = false;
}

/// <summary>The pending purchases, newest first: the whole content of the pending-purchases file.</summary>
public sealed class AllIAPDatas
{
    public List<IAPData> datas = new();
}

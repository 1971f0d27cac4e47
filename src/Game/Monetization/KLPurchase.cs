/*
 * Holds one purchase and converts it from and to the billing host's JSON. ParseJson fills a new
 * object and falls back to defaults for missing keys, and ToJson writes the same keys back, so a
 * change to a key must be made in both. Whether a purchase is a subscription is not stored as a
 * value but shown by the presence of one key.
 */
using System.Text.Json.Nodes;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Monetization;

/// <summary>One store purchase, read from and written as the billing host's purchase record.</summary>
public sealed class KLPurchase
{
    /// <summary>
    /// Texts start empty rather than null, so KLIAP can test productId.Length without a null check.
    /// </summary>
    public string productId = "";
    public int quantity = 1;
    public long purchaseTimeMs;
    public bool isTestOrder;
    public bool isSubscription;
    public bool isAutoRenewing;
    public long expiresTimeMs;
    public string orderId = "";
    public string playload = "";
    public string transId = "";

    public KLPurchase() { }

    /// <summary>
    /// The fields are numbers, flags and immutable strings, so the copy can be changed without
    /// touching the source. A new field must be added here too, or copies lose it.
    /// </summary>
    public KLPurchase(KLPurchase other)
    {
        productId = other.productId; quantity = other.quantity; purchaseTimeMs = other.purchaseTimeMs;
        isTestOrder = other.isTestOrder; isSubscription = other.isSubscription; isAutoRenewing = other.isAutoRenewing;
        expiresTimeMs = other.expiresTimeMs; orderId = other.orderId; playload = other.playload; transId = other.transId;
    }

    /// <summary>A text that is no JSON object gives a purchase of defaults.</summary>
    public static KLPurchase Parse(string? json) => ParseJson(JsonHelper.ToObject(json));

    public static KLPurchase ParseJson(JsonNode? data)
    {
        // Presence of the key decides, not its value: {"productId":"a","autoRenewing":false} is a
        // subscription that will not renew.
        var p = new KLPurchase { isSubscription = JsonHelper.ContainsKey(data, "autoRenewing") };
        p.productId = JsonHelper.GetString(data, "productId", "");
        p.quantity = JsonHelper.GetInt(data, "quantity", 1);
        p.purchaseTimeMs = JsonHelper.GetLong(data, "purchaseTime", 0);
        p.isTestOrder = JsonHelper.GetBool(data, "isTestOrder", false);
        if (p.isSubscription) p.isAutoRenewing = JsonHelper.GetBool(data, "autoRenewing", false);
        p.orderId = JsonHelper.GetString(data, "orderId", "");
        p.playload = JsonHelper.GetString(data, "obfuscatedAccountId", "");
        p.transId = JsonHelper.GetString(data, "obfuscatedProfileId", "");
        return p;
    }

    public string ToJson()
    {
        var o = new JsonObject();
        // Written for subscriptions only, since ParseJson would take the key on a one-time
        // purchase as the mark of a subscription.
        if (isSubscription) o["autoRenewing"] = isAutoRenewing;
        o["productId"] = productId;
        o["quantity"] = quantity;
        o["purchaseTime"] = purchaseTimeMs;
        o["orderId"] = orderId;
        o["obfuscatedAccountId"] = playload;
        o["obfuscatedProfileId"] = transId;
        o["isTestOrder"] = isTestOrder;
        return o.ToJsonString();
    }

    public override string ToString() => ToJson();
}

using System.Globalization;
using System.Text.RegularExpressions;

namespace Pipwhistle.Game.Common;

public static partial class GameUtils
{
    // PENDING: IAPData / IAPNoADBundle / IAPDataNormal of the purchase subsystem; GetIAPData fills this shape until then.
    public sealed record IAPProduct(bool IsNoAdBundle, bool isConsumedIAP, string googlePlayIapId, string itemName, string priceStr, float price);

    public static IAPProduct GetIAPData(PurchaseItem row)
    {
        var priceStr = CleanPriceText(GameLinks.Current.GetIAPPriceOfProductId(row.bundle_id, row.price));
        Engine.Log.Info("iaplog match price: " + priceStr);
        var price = ParsePrice(priceStr);
        return new IAPProduct(row.remove_ads == 1, row.purchase_times == -1, row.bundle_id, row.item_name, priceStr, price);
    }

    /// <summary>The store's price text without no-break spaces and with its ends trimmed.</summary>
    public static string CleanPriceText(string text) => text.Replace("\u00A0", "").Replace("\u202F", "").Trim();

    /// <summary>
    /// The amount of a localized price: the first run of digits and separators, where a last "." or "," followed by
    /// one or two digits is the decimal mark and every other separator groups ("1,99 €" is 1.99, "$1,299.99" 1299.99).
    /// </summary>
    public static float ParsePrice(string priceStr)
    {
        var match = Regex.Match(priceStr, @"\d[\d.,\u0020\u2009']*");
        if (!match.Success)
        {
            Engine.Log.Error("iaplog match error: " + priceStr);
            return 0;
        }
        var run = match.Value.TrimEnd('.', ',', ' ', '\u2009', '\'');
        var decimalAt = -1;
        var lastSep = run.LastIndexOfAny(new[] { '.', ',' });
        if (lastSep >= 0 && run.Length - lastSep - 1 is 1 or 2) decimalAt = lastSep;
        var digits = new System.Text.StringBuilder();
        for (var i = 0; i < run.Length; i++)
        {
            if (char.IsAsciiDigit(run[i])) digits.Append(run[i]);
            else if (i == decimalAt) digits.Append('.');
        }
        if (float.TryParse(digits.ToString(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value))
        {
            Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, "iaplog parse success: {0}, {1}", run, value));
            return value;
        }
        Engine.Log.Error("iaplog parse error: " + run);
        return 0;
    }
}

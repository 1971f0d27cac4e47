using System.Globalization;
using System.Text.RegularExpressions;
using Pipwhistle.Game.Monetization;

namespace Pipwhistle.Game.Common;

public static partial class GameUtils
{
    public static IAPData GetIAPData(PurchaseItem row)
    {
        var configured = row.price;
        var priceStr = CleanPriceText(GameEntry.IAPMgr?.GetIAPPriceOfProductId(row.bundle_id, configured) ?? configured);
        Engine.Log.Info("iaplog match price: " + priceStr);
        // The no-ads bundle is bought once and kept, whatever its row's purchase count says.
        IAPData data = row.remove_ads == 1 ? new IAPNoADBundle() : new IAPDataNormal { isConsumedIAP = row.purchase_times == -1 };
        data.googlePlayIapId = row.bundle_id;
        data.itemName = row.item_name;
        data.priceStr = priceStr;
        data.price = ParsePrice(priceStr);
        return data;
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
        // A run of digits past a float's range parses as infinity, which no sum, record or save can hold: no price.
        if (float.TryParse(digits.ToString(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value)
            && float.IsFinite(value))
        {
            Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, "iaplog parse success: {0}, {1}", run, value));
            return value;
        }
        Engine.Log.Error("iaplog parse error: " + run);
        return 0;
    }
}

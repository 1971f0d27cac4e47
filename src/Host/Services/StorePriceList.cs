using System.Text.Json;
using System.Text.Json.Nodes;
using Pipwhistle.Engine;

namespace Pipwhistle.Host.Services;

/// <summary>
/// The store's price of each product, as its sheet quotes it: the products the game lists in its shop table, at the
/// table's price, as they were entered in the store; host.json's prices go over them.
/// </summary>
public static class StorePriceList
{
    public static readonly string ShopTable = Path.Combine(AppContext.BaseDirectory, "assets", "BundleData", "Config", "GameData", "shop.json");

    /// <summary>Product id to price text; a table that is missing or cannot be read lists nothing, and a row without both is passed over.</summary>
    public static Dictionary<string, string> Read(string path, IReadOnlyDictionary<string, string> overrides)
    {
        var prices = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            if (File.Exists(path) && Engine.Files.StrictJson.Parse(File.ReadAllText(path)) is JsonArray rows)
                foreach (var row in rows.OfType<JsonObject>())
                    if (Text(row, "bundle_id") is { Length: > 0 } id && Text(row, "price") is { Length: > 0 } price) prices[id] = price;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"the store has no price list: {ex.Message}");
        }
        foreach (var (id, price) in overrides) prices[id] = price;
        return prices;
    }

    private static string? Text(JsonObject row, string key) =>
        row[key] is JsonValue v && v.TryGetValue<string>(out var text) ? text.Trim() : null;
}

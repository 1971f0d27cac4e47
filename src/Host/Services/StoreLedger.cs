using System.Text.Json;

namespace Pipwhistle.Host.Services;

/// <summary>One simulated order, as the host's ledger keeps it.</summary>
public sealed class LedgerOrder
{
    public string OrderId { get; set; } = "";
    public string ProductId { get; set; } = "";
    public string Payload { get; set; } = "";
    public long PurchaseTime { get; set; }
    public bool Acknowledged { get; set; }
}

/// <summary>The host's orders on disk; written whole to a temporary file and renamed, so a stop never halves it.</summary>
public sealed class StoreLedger
{
    public const string FileName = "host-store.json";

    public List<LedgerOrder> Orders { get; set; } = new();
    public bool NoAds { get; set; }

    public static StoreLedger Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return new StoreLedger();
        try { return JsonSerializer.Deserialize<StoreLedger>(File.ReadAllText(path)) ?? new StoreLedger(); }
        catch (Exception ex) when (ex is JsonException or IOException)
        {
            Engine.Log.Error($"{FileName} could not be read ({ex.Message}); the store starts with no orders");
            return new StoreLedger();
        }
    }

    public void Save(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var temp = path + ".tmp";
        File.WriteAllText(temp, JsonSerializer.Serialize(this));
        File.Move(temp, path, overwrite: true);
    }
}

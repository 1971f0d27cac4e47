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

/// <summary>The host's orders on disk; written whole to a temporary file, flushed and renamed, so a stop never halves it.</summary>
public sealed class StoreLedger
{
    public const string FileName = "host-store.json";

    public List<LedgerOrder> Orders { get; set; } = new();
    public bool NoAds { get; set; }

    /// <summary>The ledger on disk; one that cannot be read is set aside and the store starts with no orders.</summary>
    public static StoreLedger Load(string folder, TimeProvider? clock = null)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return new StoreLedger();
        try
        {
            var ledger = Engine.Files.StrictJson.Deserialize<StoreLedger>(File.ReadAllBytes(path));
            if (ledger?.Orders is null || ledger.Orders.Any(o => o is null || o.OrderId is null || o.ProductId is null || o.Payload is null))
                throw new JsonException("not a ledger");
            return ledger;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Records.DamagedFile.SetAside(path, ex.Message, clock);
            return new StoreLedger();
        }
    }

    /// <summary>Returns once the ledger is on the disk, so a paid order survives a power cut as well as a kill.</summary>
    public void Save(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var temp = path + ".tmp";
        using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(JsonSerializer.SerializeToUtf8Bytes(this));
            file.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }
}

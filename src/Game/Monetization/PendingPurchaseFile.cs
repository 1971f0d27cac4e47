using System.Text.Json;
using System.Text.Json.Nodes;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Monetization;

/// <summary>
/// The pending purchases on disk ("iap.dat"): JSON whose entries carry one of three closed kinds, written whole to a
/// temporary file and renamed over the old one, so a broken write leaves the last good list in place.
/// </summary>
public static class PendingPurchaseFile
{
    public const string FileName = "iap.dat";

    private static readonly Dictionary<string, Func<IAPData>> Kinds = new(StringComparer.Ordinal)
    {
        ["normal"] = () => new IAPDataNormal(),
        ["noads"] = () => new IAPNoADBundle(),
        ["base"] = () => new IAPData(),
    };

    private static string KindOf(IAPData d) => d switch { IAPNoADBundle => "noads", IAPDataNormal => "normal", _ => "base" };

    public static string ToJson(AllIAPDatas all)
    {
        var array = new JsonArray();
        foreach (var d in all.datas)
        {
            var payload = new JsonObject();
            foreach (var (k, v) in d.payload) payload[k] = v;
            array.Add(new JsonObject
            {
                ["kind"] = KindOf(d),
                ["no"] = d.no,
                ["price"] = d.price,
                ["priceStr"] = d.priceStr,
                ["apppStoreIapId"] = d.apppStoreIapId,
                ["googlePlayIapId"] = d.googlePlayIapId,
                ["payload"] = payload,
                ["isConsumedIAP"] = d.isConsumedIAP,
                ["pageId"] = (int)d.pageId,
            });
        }
        return new JsonObject { ["datas"] = array }.ToJsonString();
    }

    /// <summary>Entries of an unknown kind are skipped; a text that is not the expected shape gives null.</summary>
    public static AllIAPDatas? FromJson(string text)
    {
        if (JsonHelper.ToObject(text) is not JsonObject root || root["datas"] is not JsonArray array) return null;
        var all = new AllIAPDatas();
        foreach (var node in array)
        {
            if (node is not JsonObject o || !Kinds.TryGetValue(JsonHelper.GetString(o, "kind", ""), out var make)) continue;
            var d = make();
            d.no = JsonHelper.GetInt(o, "no", 0);
            d.price = JsonHelper.GetFloat(o, "price", 0);
            d.priceStr = JsonHelper.GetString(o, "priceStr", "");
            d.apppStoreIapId = JsonHelper.GetString(o, "apppStoreIapId", "");
            d.googlePlayIapId = JsonHelper.GetString(o, "googlePlayIapId", "");
            if (o["payload"] is JsonObject p)
                foreach (var (k, v) in p)
                    if (v is JsonValue value && value.TryGetValue<string>(out var s)) d.payload[k] = s;
            d.isConsumedIAP = JsonHelper.GetBool(o, "isConsumedIAP", d.isConsumedIAP);
            d.pageId = (OvStaIapPageId)JsonHelper.GetInt(o, "pageId", 0);
            all.datas.Add(d);
        }
        return all;
    }

    public static AllIAPDatas? Read(string folder)
    {
        try
        {
            var path = Path.Combine(folder, FileName);
            if (!File.Exists(path)) return null;
            var text = File.ReadAllText(path);
            return text.Length == 0 ? null : FromJson(text);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning("iapmgr pending purchases unreadable: " + ex.Message);
            return null;
        }
    }

    public static bool Write(string folder, AllIAPDatas all)
    {
        var path = Path.Combine(folder, FileName);
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(ToJson(all));
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("iapmgr pending purchases not written: " + ex.Message);
            return false;
        }
    }
}

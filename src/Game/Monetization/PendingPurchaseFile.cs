using System.Text;
using System.Text.Json.Nodes;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Monetization;

/// <summary>
/// The pending purchases on disk ("iap.dat"): JSON whose entries carry one of three closed kinds, kept as a
/// <see cref="SafeFile"/>, so a broken write leaves the last good list in place and a damaged one is set aside.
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

    /// <summary>The list on disk, or the last good copy; a file that cannot be read is set aside, and null means none.</summary>
    public static AllIAPDatas? Read(string folder)
    {
        try
        {
            return File(folder).Load(bytes => FromJson(Encoding.UTF8.GetString(bytes)) ?? throw new InvalidDataException("not a list of purchases"), out _);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("iapmgr pending purchases unreadable: " + ex.Message);
            return null;
        }
    }

    /// <summary>Returns once the list is on the disk, the one before it kept as the last good copy.</summary>
    public static bool Write(string folder, AllIAPDatas all)
    {
        try
        {
            File(folder).Save(Encoding.UTF8.GetBytes(ToJson(all)));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("iapmgr pending purchases not written: " + ex.Message);
            return false;
        }
    }

    private static SafeFile File(string folder) =>
        new(PhysicalFileSystem.Instance, Path.Combine(folder, FileName), World.Current?.Clock ?? TimeProvider.System);
}

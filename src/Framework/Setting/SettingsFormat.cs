using System.Text.Json;

namespace Pipwhistle.Framework.Setting;

/// <summary>The file form of a store: {"format":1,"entries":{"key":{"int":5}, ...}}, one kind name per entry.</summary>
internal static class SettingsFormat
{
    private const int Version = 1;

    public static byte[] Write(IReadOnlyDictionary<string, SettingValue> entries)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", Version);
            w.WriteStartObject("entries");
            foreach (var (key, v) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                // JSON has no infinity: such a value is left out, and its reader's default serves next time.
                if (v.Kind == SettingKind.Float && !float.IsFinite(v.AsFloat)) continue;
                if (v.Kind == SettingKind.Unreadable)
                {
                    w.WritePropertyName(key);
                    w.WriteRawValue(v.AsText);
                    continue;
                }
                w.WriteStartObject(key);
                switch (v.Kind)
                {
                    case SettingKind.Bool: w.WriteBoolean("bool", v.AsBool); break;
                    case SettingKind.Int: w.WriteNumber("int", v.AsInt); break;
                    case SettingKind.Float: w.WriteNumber("float", v.AsFloat); break;
                    case SettingKind.ULong: w.WriteNumber("ulong", v.AsULong); break;
                    case SettingKind.String: w.WriteString("string", v.AsText); break;
                    case SettingKind.Json: w.WriteString("json", v.AsText); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    public static Dictionary<string, SettingValue> Read(byte[] utf8)
    {
        try { return ReadChecked(utf8); }
        catch (InvalidOperationException ex) { throw new InvalidDataException(ex.Message, ex); }
    }

    private static Dictionary<string, SettingValue> ReadChecked(byte[] utf8)
    {
        using var doc = JsonDocument.Parse(utf8);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var format) || format.GetInt32() != Version
            || !root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("Not a settings file of this version.");
        var result = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        foreach (var entry in entries.EnumerateObject())
        {
            // One value its kind cannot hold (a number out of range, a text where a number belongs) loses that value
            // alone: the rest of the file is good, and its reader's default serves. The entry itself stays, so that
            // a key whose mere presence counts (the first launch's stamp, say) still counts.
            if (Entry(entry) is { } value) result[entry.Name] = value;
            else
            {
                Engine.Log.Warning($"Settings entry '{entry.Name}' holds no value of its kind; its readers take their defaults.");
                result[entry.Name] = SettingValue.Unreadable(entry.Value.GetRawText());
            }
        }
        return result;
    }

    private static SettingValue? Entry(JsonProperty entry)
    {
        // An entry holds exactly one kind: with two, nobody can say which value was meant.
        if (entry.Value.ValueKind != JsonValueKind.Object || entry.Value.EnumerateObject().Count() != 1) return null;
        var inner = entry.Value.EnumerateObject().First();
        var v = inner.Value;
        return inner.Name switch
        {
            "bool" when v.ValueKind is JsonValueKind.True or JsonValueKind.False => SettingValue.Of(v.GetBoolean()),
            "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) => SettingValue.Of(i),
            "float" when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f) => SettingValue.Of(f),
            "ulong" when v.ValueKind == JsonValueKind.Number && v.TryGetUInt64(out var u) => SettingValue.Of(u),
            "string" when v.ValueKind == JsonValueKind.String => SettingValue.Of(v.GetString()!),
            "json" when v.ValueKind == JsonValueKind.String => SettingValue.OfJson(v.GetString()!),
            _ => null,
        };
    }
}

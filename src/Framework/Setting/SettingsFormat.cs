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
            var inner = entry.Value.EnumerateObject().SingleOrDefault();
            result[entry.Name] = inner.Name switch
            {
                "bool" => SettingValue.Of(inner.Value.GetBoolean()),
                "int" => SettingValue.Of(inner.Value.GetInt32()),
                "float" => SettingValue.Of(inner.Value.GetSingle()),
                "ulong" => SettingValue.Of(inner.Value.GetUInt64()),
                "string" => SettingValue.Of(inner.Value.GetString()!),
                "json" => SettingValue.OfJson(inner.Value.GetString()!),
                _ => throw new InvalidDataException($"Entry '{entry.Name}' has no known kind."),
            };
        }
        return result;
    }
}

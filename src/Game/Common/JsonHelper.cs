using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pipwhistle.Game.Common;

/// <summary>Tolerant readers over parsed JSON: every mismatch gives the caller's default.</summary>
public static class JsonHelper
{
    public static bool ContainsKey(JsonNode? data, string key) => data is JsonObject obj && obj.ContainsKey(key);

    public static JsonNode? GetJsonData(JsonNode? data, string key) => data is JsonObject obj && obj.TryGetPropertyValue(key, out var v) ? v : null;

    public static bool GetBool(JsonNode? data, string key, bool defaults)
    {
        if (!ContainsKey(data, key) || GetJsonData(data, key) is not JsonValue v) return defaults;
        return v.GetValueKind() switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Number when v.TryGetValue<long>(out var l) => l != 0,
            JsonValueKind.Number => MathF.Abs((float)v.GetValue<double>()) >= float.Epsilon * 8,
            _ => defaults,
        };
    }

    /// <summary>With no key, data itself is read.</summary>
    public static int GetInt(JsonNode? data, string? key, int defaults)
    {
        var node = key is null ? data : ContainsKey(data, key) ? GetJsonData(data, key) : null;
        if (node is not JsonValue v || v.GetValueKind() != JsonValueKind.Number) return defaults;
        if (v.TryGetValue<long>(out var l)) return unchecked((int)l);
        return (int)Math.Truncate(v.GetValue<double>());
    }

    public static long GetLong(JsonNode? data, string key, long defaults)
    {
        if (GetJsonData(data, key) is not JsonValue v || v.GetValueKind() != JsonValueKind.Number) return defaults;
        return v.TryGetValue<long>(out var l) ? l : (long)Math.Truncate(v.GetValue<double>());
    }

    /// <summary>A number too large for a double (1e400 parses as infinity) is no number the game can use.</summary>
    public static double GetDouble(JsonNode? data, string key, double defaults) =>
        GetJsonData(data, key) is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.GetValue<double>() is var d && double.IsFinite(d)
            ? d : defaults;

    public static float GetFloat(JsonNode? data, string key, float defaults) =>
        (float)GetDouble(data, key, defaults) is var f && float.IsFinite(f) ? f : defaults;

    public static string GetString(JsonNode? data, string key, string defaults) =>
        GetJsonData(data, key) is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : defaults;

    /// <summary>A cheap shape test: an object or array whose last non-blank character closes it; blank text passes.</summary>
    public static bool RoughValidation(string? json)
    {
        if (json is null || json.Length < 2) return false;
        var trimmed = json.Trim();
        if (trimmed.Length == 0) return true;
        return (trimmed[0], trimmed[^1]) is ('{', '}') or ('[', ']');
    }

    public static JsonNode? ToObject(string? json)
    {
        if (!RoughValidation(json)) return null;
        try { return JsonNode.Parse(json!); }
        catch (JsonException ex)
        {
            Engine.Log.Error(ex.Message);
            Engine.Log.Error(ex.StackTrace ?? "");
            return null;
        }
    }

    public static string[]? ToArray(string? json)
    {
        if (json is null || json.Length < 2) return null;
        if (JsonNode.Parse(json) is not JsonArray array) return null;
        return array.Select(item => item is JsonValue v ? v.GetValueKind() switch
        {
            JsonValueKind.String => v.GetValue<string>(),
            JsonValueKind.True => "True",
            JsonValueKind.False => "False",
            JsonValueKind.Number when v.TryGetValue<int>(out var i) => i.ToString(System.Globalization.CultureInfo.InvariantCulture),
            JsonValueKind.Number when !v.TryGetValue<long>(out _) => v.GetValue<double>().ToString("R", System.Globalization.CultureInfo.InvariantCulture),
            _ => "null",
        } : "null").ToArray();
    }
}

using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pipwhistle.Game.Common;

/// <summary>
/// The game's one way into JSON text, and tolerant readers over the values: every mismatch gives the caller's default,
/// whether the value was parsed or built in code.
/// </summary>
public static class JsonHelper
{
    /// <summary>
    /// Parses a JSON text. Whatever cannot be read (bad syntax, a repeated member, a lone surrogate written out or
    /// escaped, nesting past the reader's depth) throws <see cref="JsonException"/>, so a caller needs only the one
    /// catch and no reader meets such a value later.
    /// </summary>
    public static JsonNode? Parse(string text) => Engine.Files.StrictJson.Parse(text);

    public static bool ContainsKey(JsonNode? data, string key) => data is JsonObject obj && obj.ContainsKey(key);

    public static JsonNode? GetJsonData(JsonNode? data, string key) => data is JsonObject obj && obj.TryGetPropertyValue(key, out var v) ? v : null;

    public static bool GetBool(JsonNode? data, string key, bool defaults)
    {
        if (!ContainsKey(data, key) || GetJsonData(data, key) is not JsonValue v) return defaults;
        if (v.GetValueKind() is JsonValueKind.True or JsonValueKind.False) return v.GetValueKind() == JsonValueKind.True;
        if (!TryNumber(v, out var whole, out var real)) return defaults;
        return whole is { } l ? l != 0 : MathF.Abs((float)real) >= float.Epsilon * 8;
    }

    /// <summary>With no key, data itself is read.</summary>
    public static int GetInt(JsonNode? data, string? key, int defaults)
    {
        var node = key is null ? data : ContainsKey(data, key) ? GetJsonData(data, key) : null;
        if (!TryNumber(node, out var whole, out var real)) return defaults;
        return whole is { } l ? unchecked((int)l) : (int)Math.Truncate(real);
    }

    public static long GetLong(JsonNode? data, string key, long defaults)
    {
        if (!TryNumber(GetJsonData(data, key), out var whole, out var real)) return defaults;
        return whole ?? (long)Math.Truncate(real);
    }

    /// <summary>A number too large for a double (1e400 parses as infinity) is no number the game can use.</summary>
    public static double GetDouble(JsonNode? data, string key, double defaults) =>
        TryNumber(GetJsonData(data, key), out _, out var real) ? real : defaults;

    /// <summary>A number past a float's range (1e39) is no float: it would turn into infinity and fail to save again.</summary>
    public static float GetFloat(JsonNode? data, string key, float defaults) =>
        TryNumber(GetJsonData(data, key), out _, out var real) && float.IsFinite((float)real) ? (float)real : defaults;

    public static string GetString(JsonNode? data, string key, string defaults) =>
        GetJsonData(data, key) is JsonValue v && TryText(v, out var text) ? text : defaults;

    /// <summary>
    /// A finite number, as a whole number when it is one that a long holds. A parsed value holds its JSON element, one
    /// built in code the value it was made from; a number too large for a double (1e400) is no number here.
    /// </summary>
    private static bool TryNumber(JsonNode? node, out long? whole, out double real)
    {
        whole = null;
        real = 0;
        if (node is not JsonValue v || v.GetValueKind() != JsonValueKind.Number) return false;
        var value = v.GetValue<object>();
        switch (value)
        {
            case JsonElement e when e.TryGetInt64(out var l): whole = l; real = l; return true;
            case JsonElement e when e.TryGetDouble(out var d): real = d; break;
            case JsonElement: return false;
            case long or int or short or sbyte or uint or ushort or byte or Enum:
                whole = Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);
                real = whole.Value;
                return true;
            case ulong u when u <= long.MaxValue: whole = (long)u; real = u; return true;
            case IConvertible c: real = c.ToDouble(System.Globalization.CultureInfo.InvariantCulture); break;
            default: return false;
        }
        return double.IsFinite(real);
    }

    /// <summary>A text value; one built in code from something other than a string (a char, a date) reads as it is written.</summary>
    private static bool TryText(JsonValue v, out string text)
    {
        text = "";
        if (v.GetValueKind() != JsonValueKind.String) return false;
        text = v.TryGetValue<string>(out var s) ? s : JsonSerializer.Deserialize<string>(v.ToJsonString()) ?? "";
        return true;
    }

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
        try { return Parse(json!); }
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
        if (Parse(json) is not JsonArray array) return null;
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

using System.Collections;
using System.Reflection;
using System.Text.Json.Serialization;

namespace Pipwhistle.Engine.Files;

/// <summary>
/// The holes that valid JSON can leave in a value read from a file and that its type does not rule out: a null where
/// a list, a dictionary, a record or a text belongs, and a number that is not finite.
/// </summary>
public static class ValueHoles
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>Where the first hole lies, or null for a value without one.</summary>
    public static string? Find(object? value, string path = "value")
    {
        switch (value)
        {
            case null: return path + " is null";
            case string or bool or int or long or ulong or DateTime or Enum or System.Text.Json.JsonElement: return null;
            case double d: return double.IsFinite(d) ? null : path + " is not finite";
            case float f: return float.IsFinite(f) ? null : path + " is not finite";
            case IDictionary map:
                foreach (DictionaryEntry entry in map)
                    if (Find(entry.Value, $"{path}[{entry.Key}]") is { } hole) return hole;
                return null;
            case IList list:
                for (var i = 0; i < list.Count; i++)
                    if (Find(list[i], $"{path}[{i}]") is { } hole) return hole;
                return null;
        }
        foreach (var field in value.GetType().GetFields(Members))
            if (Find(field.GetValue(value), path + "." + field.Name) is { } hole) return hole;
        // Records kept through their properties: those that are read and written back, as the JSON text has them.
        foreach (var property in value.GetType().GetProperties(Members))
        {
            if (property.GetMethod is not { IsPublic: true } || property.SetMethod is not { IsPublic: true } || property.GetIndexParameters().Length > 0
                || property.IsDefined(typeof(JsonIgnoreAttribute), true)) continue;
            if (Find(property.GetValue(value), path + "." + property.Name) is { } hole) return hole;
        }
        return null;
    }
}

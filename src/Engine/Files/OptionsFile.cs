using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pipwhistle.Engine.Files;

/// <summary>
/// Reads a file of options member by member: a member that is null (where the option cannot be), of the wrong type,
/// holds a null or a number out of range inside, or is unknown takes its default with one warning naming it; the
/// others are read as written. Text that is no JSON object at all gives every default, with one warning.
/// </summary>
public static class OptionsFile
{
    private static readonly NullabilityInfoContext Nullability = new();

    public static T Read<T>(string text, string fileName, JsonSerializerOptions options) where T : new()
    {
        var comparison = options.PropertyNameCaseInsensitive ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        var properties = typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.SetMethod is { IsPublic: true }).ToList();
        var kept = new JsonObject();
        try
        {
            var root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions
            {
                CommentHandling = options.ReadCommentHandling,
                AllowTrailingCommas = options.AllowTrailingCommas,
            });
            if (root is not JsonObject members) throw new JsonException("the text is no JSON object");
            foreach (var (name, value) in members)
            {
                var property = properties.FirstOrDefault(p => string.Equals(p.Name, name, comparison));
                if (property is null)
                {
                    Log.Warning($"{fileName}: unknown member {name} is left out");
                    continue;
                }
                if (Problem(property, value, options) is { } problem)
                {
                    Log.Warning($"{fileName}: {problem}; the default of {property.Name} serves");
                    continue;
                }
                kept[property.Name] = value?.DeepClone();
            }
        }
        // A repeated member reads as no object, like any other text that is not one.
        catch (Exception ex) when (ex is JsonException or ArgumentException or InvalidOperationException)
        {
            Log.Warning($"{fileName} could not be read ({ex.Message}); the defaults serve");
            return new T();
        }
        return kept.Deserialize<T>(options) ?? new T();
    }

    private static string? Problem(PropertyInfo property, JsonNode? value, JsonSerializerOptions options)
    {
        if (value is null)
            return Nullability.Create(property).WriteState == NullabilityState.Nullable ? null : property.Name + " is null";
        object? read;
        try { read = value.Deserialize(property.PropertyType, options); }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException or FormatException or OverflowException)
        {
            return property.Name + " is not " + Describe(property.PropertyType);
        }
        return ValueHoles.Find(read, property.Name);
    }

    private static string Describe(Type type) =>
        type == typeof(string) ? "a text"
        : type == typeof(bool) ? "true or false"
        : type.IsPrimitive ? "a number that fits"
        : "of the expected shape";
}

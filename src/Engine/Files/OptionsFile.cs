using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pipwhistle.Engine.Files;

/// <summary>
/// Reads a file of options member by member: a member that is null (where the option cannot be), of the wrong type,
/// holds a null or a number out of range inside, is given twice, or is unknown takes its default with one warning naming it; the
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
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions
            {
                CommentHandling = options.ReadCommentHandling,
                AllowTrailingCommas = options.AllowTrailingCommas,
            });
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the text is no JSON object");
            foreach (var member in document.RootElement.EnumerateObject().GroupBy(m => m.Name, StringComparer.FromComparison(comparison)))
            {
                var property = properties.FirstOrDefault(p => string.Equals(p.Name, member.Key, comparison));
                if (property is null)
                {
                    Log.Warning($"{fileName}: unknown member {member.Key} is left out");
                    continue;
                }
                // Written twice, the member says two things: neither is taken, and the rest of the file still is.
                object? read = null;
                var problem = member.Count() > 1 ? property.Name + " is given more than once" : Problem(property, member.First().Value, options, out read);
                if (problem is not null)
                {
                    Log.Warning($"{fileName}: {problem}; the default of {property.Name} serves");
                    continue;
                }
                kept[property.Name] = JsonSerializer.SerializeToNode(read, property.PropertyType, options);
            }
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException or InvalidOperationException)
        {
            Log.Warning($"{fileName} could not be read ({ex.Message}); the defaults serve");
            return new T();
        }
        return kept.Deserialize<T>(options) ?? new T();
    }

    private static string? Problem(PropertyInfo property, JsonElement value, JsonSerializerOptions options, out object? read)
    {
        read = null;
        if (value.ValueKind == JsonValueKind.Null)
            return Nullability.Create(property).WriteState == NullabilityState.Nullable ? null : property.Name + " is null";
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

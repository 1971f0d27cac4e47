using System.Text.Json;
using Pipwhistle.Framework.Localization;

namespace Pipwhistle.Game.Shell;

/// <summary>The game's JSON reading and writing, with the reader's default settings.</summary>
public sealed class DefaultJsonHelper
{
    public static readonly DefaultJsonHelper Default = new();

    public string ToJson(object obj) => JsonSerializer.Serialize(obj, obj.GetType());

    public T? ToObject<T>(string json) => Engine.Files.StrictJson.Deserialize<T>(json);

    public object? ToObject(Type objectType, string json) => Engine.Files.StrictJson.Deserialize(json, objectType);
}

/// <summary>Reads a term table, a flat JSON object of key and text, into the localization component.</summary>
public sealed class JsonLocalizationHelper
{
    /// <summary>False, with nothing added, when the text is not such an object.</summary>
    public bool ParseData(LocalizationComponent localizationManager, string dictionaryString, object? userData)
    {
        Dictionary<string, string>? terms;
        try
        {
            terms = DefaultJsonHelper.Default.ToObject<Dictionary<string, string>>(dictionaryString);
        }
        catch (JsonException)
        {
            return false;
        }
        if (terms is null) return false;
        foreach (var (key, value) in terms) localizationManager.AddRawString(key, value);
        return true;
    }
}

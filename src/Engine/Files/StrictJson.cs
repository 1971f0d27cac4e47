using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pipwhistle.Engine.Files;

/// <summary>
/// The one way into JSON text that came from outside the program: a host's reply, a saved file, an options file.
/// Whatever the program never writes itself (bad syntax, a repeated member, a lone surrogate written out or escaped,
/// nesting past the reader's depth) throws <see cref="JsonException"/>, so a caller needs only the one catch and no
/// reader meets such a value later.
/// </summary>
public static class StrictJson
{
    // A repeated member would otherwise parse and throw at the first read of its object.
    private static readonly JsonDocumentOptions Options = new() { AllowDuplicateProperties = false };

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static JsonNode? Parse(string text)
    {
        try
        {
            var utf8 = StrictUtf8.GetBytes(text);
            // The parsed tree unescapes a text only when it is read: every escaped text is unescaped once here.
            var reader = new Utf8JsonReader(utf8);
            while (reader.Read())
                if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName && reader.ValueIsEscaped) reader.GetString();
            return JsonNode.Parse(utf8, null, Options);
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            throw new JsonException(ex.Message, ex);
        }
    }

    /// <summary>Reads UTF-8 bytes into a <typeparamref name="T"/> under the same rule; bytes that are not UTF-8 are unreadable too.</summary>
    public static T? Deserialize<T>(byte[] utf8, JsonSerializerOptions? options = null)
    {
        string text;
        try { text = StrictUtf8.GetString(utf8); }
        catch (ArgumentException ex) { throw new JsonException(ex.Message, ex); }
        return Deserialize<T>(text, options);
    }

    /// <summary>Reads the text into a <typeparamref name="T"/> under the same rule; "null" gives the default.</summary>
    public static T? Deserialize<T>(string text, JsonSerializerOptions? options = null) =>
        Parse(text) is { } node ? node.Deserialize<T>(options) : default;

    /// <summary>Reads the text into an object of <paramref name="type"/> under the same rule; "null" gives null.</summary>
    public static object? Deserialize(string text, Type type, JsonSerializerOptions? options = null) =>
        Parse(text) is { } node ? node.Deserialize(type, options) : null;
}

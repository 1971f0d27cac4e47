/*
 * Checks that StrictJson refuses malformed or ambiguous text through its generic, Type-based and
 * byte overloads, yet reads good text with the expected values. The same bad texts go through each
 * overload, so no reader can be laxer than another.
 */
using System.Text;
using System.Text.Json;
using Pipwhistle.Engine.Files;

namespace Pipwhistle.Engine.Tests.Files;

public sealed class StrictJsonTests
{
    private sealed class Record
    {
        public string? Name { get; set; }
        public int Count { get; set; }
    }

    // Texts the program never writes: each reads as unreadable, also where the plain serializer would take the last
    // repeated member or keep half a character.
    [Theory]
    [InlineData("{\"Name\":\"a\",\"Name\":\"b\"}")]
    [InlineData("{\"Name\":\"a\",\"\\u004eame\":\"b\"}")]
    [InlineData("{\"Name\":\"\\ud800\"}")]
    [InlineData("{\"Name\":\"a\",\"Count\":1")]
    public void A_text_the_program_never_writes_is_unreadable_for_every_typed_reader(string text)
    {
        Assert.ThrowsAny<JsonException>(() => StrictJson.Deserialize<Record>(text));
        Assert.ThrowsAny<JsonException>(() => StrictJson.Deserialize(text, typeof(Record)));
        // JsonElement values can stay undecoded, so the broken character has to be found without a
        // string property asking for it.
        Assert.ThrowsAny<JsonException>(() => StrictJson.Deserialize<Dictionary<string, JsonElement>>(text));
        Assert.ThrowsAny<JsonException>(() => StrictJson.Deserialize<Record>(Encoding.UTF8.GetBytes(text)));
    }

    [Fact]
    public void Good_text_reads_as_the_plain_serializer_reads_it_and_bytes_must_be_utf8()
    {
        var read = StrictJson.Deserialize<Record>("{\"Name\":\"Zoë 🎲\",\"Count\":3}")!;
        // The die is a valid surrogate pair, so refusing half a character must not refuse a whole
        // one.
        Assert.Equal(("Zoë 🎲", 3), (read.Name, read.Count));
        Assert.Null(StrictJson.Deserialize<Record>("null"));
        // 0xC3 opens a two-byte UTF-8 sequence, but a quote follows instead of a continuation
        // byte.
        Assert.ThrowsAny<JsonException>(() => StrictJson.Deserialize<Record>([(byte)'{', (byte)'"', 0xC3, (byte)'"', (byte)':', (byte)'1', (byte)'}']));
    }
}

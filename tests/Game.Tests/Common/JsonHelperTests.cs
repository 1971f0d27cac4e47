/*
 * Pins down how JsonHelper parses text and reads typed values from it. Bad text makes Parse throw
 * a JsonException, while ToObject answers null for the same text. The getters take a node, a key
 * and a default, and hand back the default when the value has the wrong kind or does not fit. The
 * tests share no state and mostly pass a default unlike the stored value, so that a fallback shows
 * up in the result.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Tests.Common;

public sealed class JsonHelperTests
{
    /// <summary>
    /// A repeated name is refused at the top, in a nested object and inside an array, even when
    /// both values agree. Surrogates are refused as a high half alone, a low half alone, or a pair
    /// in the wrong order, in names as well as values.
    /// </summary>
    [Theory]
    [InlineData("""{"token":"a","token":"b"}""")]
    [InlineData("""{"data":{"size":1,"size":2}}""")]
    [InlineData("""[{"productId":"x","productId":"x"}]""")]
    [InlineData("""{"token":"\ud800"}""")]
    [InlineData("""{"token":"\udfff"}""")]
    [InlineData("""{"token":"a\ud83d"}""")]
    [InlineData("""{"\udc00":1}""")]
    [InlineData("""["\udc00\ud800"]""")]
    [InlineData("{\"token\":\"x<lone>y\"}")]
    [InlineData("{oops}")]
    public void A_text_no_reader_could_read_whole_does_not_parse(string text)
    {
        // A lone surrogate written out cannot pass through the test's own case list, so it is put in here.
        text = text.Replace("<lone>", "\ud800", StringComparison.Ordinal);
        Assert.ThrowsAny<JsonException>(() => JsonHelper.Parse(text));
        Assert.Null(JsonHelper.ToObject(text));
    }

    [Fact]
    public void Nesting_parses_to_the_readers_depth_and_no_further()
    {
        // Nested(3) gives "[[[]]]". 64 is the default depth limit of System.Text.Json, so one more
        // level must fail.
        static string Nested(int depth) => new string('[', depth) + new string(']', depth);
        Assert.NotNull(JsonHelper.Parse(Nested(64)));
        Assert.ThrowsAny<JsonException>(() => JsonHelper.Parse(Nested(65)));
    }

    [Fact]
    public void Escaped_texts_with_whole_surrogate_pairs_read_as_written()
    {
        var data = JsonHelper.Parse("""{"name":"\ud83d\ude00 \u00e9\n","n\u0061me2":"b"}""");
        Assert.Equal("\U0001F600 \u00e9\n", JsonHelper.GetString(data, "name", ""));
        Assert.Equal("b", JsonHelper.GetString(data, "name2", ""));
    }

    /// <summary>The readers give the same answers for a value built in code as for the same value parsed.</summary>
    [Fact]
    public void Values_built_in_code_read_like_parsed_ones()
    {
        // Here the nodes hold .NET values of many types; after the round trip through text below
        // they hold JSON text instead. The getters must cope with both forms.
        var built = new JsonObject
        {
            ["int"] = 5,
            ["long"] = 5_000_000_000L,
            ["double"] = 2.75,
            ["float"] = 2.5f,
            ["decimal"] = 3.5m,
            ["byte"] = (byte)7,
            ["huge"] = ulong.MaxValue,
            ["char"] = 'c',
            ["text"] = "t",
            ["true"] = true,
            ["zero"] = 0,
            ["guid"] = JsonValue.Create(Guid.Empty),
        };
        var parsed = JsonHelper.Parse(built.ToJsonString());

        foreach (var data in new[] { built, parsed })
        {
            Assert.Equal(5, JsonHelper.GetInt(data, "int", -1));
            Assert.Equal(5_000_000_000L, JsonHelper.GetLong(data, "long", -1));
            // The fraction is cut off, not rounded: 2.75 reads as 2, and 3.5 below as 3.
            Assert.Equal(2, JsonHelper.GetInt(data, "double", -1));
            Assert.Equal(2.75, JsonHelper.GetDouble(data, "double", -1));
            Assert.Equal(2.5f, JsonHelper.GetFloat(data, "float", -1));
            Assert.Equal(3, JsonHelper.GetLong(data, "decimal", -1));
            Assert.Equal(7.0, JsonHelper.GetDouble(data, "byte", -1));
            Assert.Equal((double)ulong.MaxValue, JsonHelper.GetDouble(data, "huge", -1));
            Assert.Equal("c", JsonHelper.GetString(data, "char", ""));
            Assert.Equal("t", JsonHelper.GetString(data, "text", ""));
            Assert.Equal("d", JsonHelper.GetString(data, "int", "d"));
            Assert.Equal(-1, JsonHelper.GetInt(data, "text", -1));
            Assert.True(JsonHelper.GetBool(data, "true", false));
            // A number counts as true unless it is zero. The defaults are the opposite of the
            // expected answers here and on the next line.
            Assert.True(JsonHelper.GetBool(data, "int", false));
            Assert.False(JsonHelper.GetBool(data, "zero", true));
            // The built object holds a Guid, the parsed one a text; both must read as a string and
            // not as a number.
            Assert.Equal(-1, JsonHelper.GetInt(data, "guid", -1));
            Assert.Equal(Guid.Empty.ToString(), JsonHelper.GetString(data, "guid", ""));
        }
    }

    [Fact]
    public void A_number_no_double_holds_reads_as_missing()
    {
        // A double ends near 1.8e308 and a float near 3.4e38. So 1e400 has no value, 1e-400
        // shrinks to a valid 0, and 1e39 is missing for GetFloat but present for GetDouble.
        var parsed = JsonHelper.Parse("""{"big":1e400,"small":-1e400,"tiny":1e-400,"past_float":1e39,"float_max":3.4e38}""");
        // JSON has no number for NaN or infinity, so these cases can come just from a built
        // object.
        var built = new JsonObject { ["nan"] = double.NaN, ["inf"] = float.PositiveInfinity };

        Assert.Equal(-1, JsonHelper.GetDouble(parsed, "big", -1));
        Assert.Equal(-1, JsonHelper.GetDouble(parsed, "small", -1));
        Assert.Equal(-1, JsonHelper.GetInt(parsed, "big", -1));
        Assert.Equal(-1, JsonHelper.GetLong(parsed, "small", -1));
        Assert.True(JsonHelper.GetBool(parsed, "big", true));
        Assert.Equal(0, JsonHelper.GetDouble(parsed, "tiny", -1));
        Assert.Equal(-1, JsonHelper.GetFloat(parsed, "past_float", -1));
        Assert.Equal(1e39, JsonHelper.GetDouble(parsed, "past_float", -1));
        Assert.Equal(3.4e38f, JsonHelper.GetFloat(parsed, "float_max", -1));
        Assert.Equal(-1, JsonHelper.GetDouble(built, "nan", -1));
        Assert.Equal(-1, JsonHelper.GetFloat(built, "inf", -1));
    }
}

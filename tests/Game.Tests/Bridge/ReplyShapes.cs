using System.Globalization;
using System.Text;

namespace Pipwhistle.Game.Tests.Bridge;

/// <summary>
/// Reply texts in shapes the host never sends on purpose, drawn from a seed: objects built from the members the game
/// reads, each bent one way (a member repeated, nested deep, a number past any range, a lone surrogate, a null, a value
/// of the wrong type, a very long text).
/// </summary>
public static class ReplyShapes
{
    public static readonly string[] Kinds =
        ["repeated member", "deep nesting", "huge number", "lone surrogate", "null", "wrong type", "long text"];

    // The members some reader of the game looks for, in one reply or another.
    private static readonly string[] Members =
    [
        "token", "platform", "productId", "orderId", "purchaseTime", "quantity", "playload", "autoRenewing", "sku",
        "error", "key", "data", "size", "caches", "matchType", "url", "tag", "button", "code", "msg", "err", "errcode",
        "uid", "userID", "tokenString", "status", "isNew", "succeed", "response_code", "package", "c_tag",
        "ios_jump_mode", "document", "pipwhistle.coin_10",
    ];

    private static readonly string[] Keys = ["ab_code", "attribution", "account_id"];

    private static readonly string[] HugeNumbers =
    [
        "1e400", "-1e400", "1e308", "-1.7976931348623157e308", "99999999999999999999999", "-9223372036854775809",
        "18446744073709551615", "2147483648", "-2147483649", "4294967296", "1e-400", "-0", "123456789012345678901234567890.5",
    ];

    private static readonly string[] Surrogates = ["\\ud800", "\\udfff", "a\\ud83d", "\\udc00\\ud800", "\ud800", "x\udfffy"];

    public sealed record Shape(string Kind, string Text);

    /// <summary><paramref name="perKind"/> shapes of every kind, the same ones for the same seed.</summary>
    public static List<Shape> Generate(int seed, int perKind)
    {
        var random = new Random(seed);
        var shapes = new List<Shape>();
        foreach (var kind in Kinds)
            for (var i = 0; i < perKind; i++) shapes.Add(new Shape(kind, Make(kind, random)));
        return shapes;
    }

    private static string Make(string kind, Random random) => kind switch
    {
        "repeated member" => Repeated(random),
        "deep nesting" => Deep(random),
        "huge number" => WithValue(random, Pick(random, HugeNumbers)),
        "lone surrogate" => random.Next(4) == 0
            ? Object(random, ("\"" + Pick(random, Surrogates) + "\"", Scalar(random)))
            : WithValue(random, "\"" + Pick(random, Surrogates) + "\""),
        "null" => random.Next(4) switch
        {
            0 => "null",
            1 => "[null," + Object(random) + "]",
            2 => WithValue(random, "[null]"),
            _ => WithValue(random, "null"),
        },
        "wrong type" => WithValue(random, Pick(random, ["[]", "{}", "[1,\"a\"]", "true", "0", "-1", "\"text\"", "{\"token\":1}", "[[[]]]"])),
        _ => Long(random),
    };

    /// <summary>A well-formed object of a few members, with one member (or its copy inside "data") bent.</summary>
    private static string WithValue(Random random, string bent)
    {
        var member = "\"" + Pick(random, Members) + "\"";
        return random.Next(3) == 0
            ? Object(random, ("\"data\"", Object(random, (member, bent))))
            : Object(random, (member, bent));
    }

    private static string Repeated(Random random)
    {
        var member = "\"" + Pick(random, Members) + "\"";
        var twice = Object(random, (member, Scalar(random)), (member, Scalar(random)));
        return random.Next(3) switch
        {
            0 => twice,
            1 => Object(random, ("\"data\"", twice)),
            _ => "[" + twice + "]",
        };
    }

    private static string Deep(Random random)
    {
        var depth = Pick(random, [8, 63, 64, 65, 200, 5000]);
        var open = random.Next(2) == 0 ? "{\"data\":" : "[";
        var close = open == "[" ? "]" : "}";
        return string.Concat(Enumerable.Repeat(open, depth)) + Scalar(random) + string.Concat(Enumerable.Repeat(close, depth));
    }

    private static string Long(Random random)
    {
        var length = Pick(random, [4096, 65536, 300_000]);
        return random.Next(4) switch
        {
            0 => WithValue(random, "\"" + new string('x', length) + "\""),
            1 => Object(random, ("\"" + new string('k', length) + "\"", Scalar(random))),
            2 => "[" + string.Join(",", Enumerable.Repeat("1", length / 2)) + "]",
            _ => new string('{', 1) + new string(' ', length) + "}",
        };
    }

    /// <summary>
    /// An object of one to three plain members ("key" among them half the time), none named like the given ones, which
    /// follow as they are: a repeated member is repeated only on purpose.
    /// </summary>
    private static string Object(Random random, params (string name, string value)[] extra)
    {
        var plain = new Dictionary<string, string>(StringComparer.Ordinal);
        if (random.Next(2) == 0) plain["\"key\""] = "\"" + Pick(random, Keys) + "\"";
        for (var i = random.Next(1, 4); i > 0; i--) plain.TryAdd("\"" + Pick(random, Members) + "\"", Scalar(random));
        var members = plain.Where(m => extra.All(e => e.name != m.Key)).Select(m => m.Key + ":" + m.Value)
            .Concat(extra.Select(e => e.name + ":" + e.value));
        return "{" + string.Join(",", members) + "}";
    }

    private static string Scalar(Random random) => random.Next(5) switch
    {
        0 => random.Next(-5, 1000).ToString(CultureInfo.InvariantCulture),
        1 => "\"" + Pick(random, ["a", "1", "pipwhistle.coin_10", "itemName,coins_1000", ""]) + "\"",
        2 => random.Next(2) == 0 ? "true" : "false",
        3 => (random.NextDouble() * 100).ToString("R", CultureInfo.InvariantCulture),
        _ => "\"" + Pick(random, ["order-1", "GPA.1", "x"]) + "\"",
    };

    private static T Pick<T>(Random random, T[] from) => from[random.Next(from.Length)];

    /// <summary>A short printable picture of a shape for a failure message.</summary>
    public static string Describe(Shape shape)
    {
        var text = shape.Text.Length > 60 ? shape.Text[..60] + $"... ({shape.Text.Length} chars)" : shape.Text;
        var sb = new StringBuilder();
        foreach (var c in text) sb.Append(char.IsSurrogate(c) ? $"<{(int)c:x4}>" : c);
        return shape.Kind + ": " + sb;
    }
}

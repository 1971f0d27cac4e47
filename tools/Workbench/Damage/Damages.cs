using System.Text;
using System.Text.RegularExpressions;
using Pipwhistle.Framework.Setting;

namespace Pipwhistle.Workbench.Damage;

/// <summary>One way to damage a data folder: a whole file, or one saved value of the settings or preferences.</summary>
public sealed record DamageCase(string File, string? Key, string How, Action<string> Apply)
{
    public string Name => Key is null ? $"{File} {How}" : $"{File} {Key} {How}";
}

/// <summary>The damages a disk or a hand can do, to files and to single saved values.</summary>
public static partial class Damages
{
    public static readonly IReadOnlyList<string> FileDamages = ["cut", "random bytes", "empty", "wrong shape"];
    public static readonly IReadOnlyList<string> ValueDamages = ["out of range", "negative", "wrong type", "non-finite"];

    /// <summary>Every case for the folder: each file in each way, then each value of the key-value files in each way.</summary>
    public static List<DamageCase> For(string folder)
    {
        var cases = new List<DamageCase>();
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/')).Order(StringComparer.Ordinal).ToList();
        foreach (var file in files)
            foreach (var how in FileDamages)
                cases.Add(new DamageCase(file, null, how, dir => DamageFile(Path.Combine(dir, file), how)));
        foreach (var file in new[] { SettingComponent.FileName, PreferencesStore.FileName })
        {
            if (!files.Contains(file)) continue;
            using var store = KeyValueStore.Open(Path.Combine(folder, file));
            foreach (var key in store.Keys.Order(StringComparer.Ordinal).ToList())
            {
                store.TryGet(key, out var value);
                foreach (var how in ValueDamages)
                {
                    if (how == "non-finite" && value.Kind is SettingKind.Int or SettingKind.ULong or SettingKind.Float)
                        cases.Add(new DamageCase(file, key, how, dir => SetRaw(Path.Combine(dir, file), key, value.Kind, "1e400")));
                    else if (Damaged(value, how) is { } damaged)
                        cases.Add(new DamageCase(file, key, how, dir => SetValue(Path.Combine(dir, file), key, damaged)));
                }
            }
        }
        return cases;
    }

    private static void SetValue(string path, string key, SettingValue value)
    {
        using var store = KeyValueStore.Open(path);
        store.Set(key, value);
    }

    /// <summary>Writes a number no writer would: the entry of that kind holding the raw text.</summary>
    private static void SetRaw(string path, string key, SettingKind kind, string raw)
    {
        var root = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        const string Mark = "@@raw@@";
        root["entries"]![key] = new System.Text.Json.Nodes.JsonObject { [kind.ToString().ToLowerInvariant()] = Mark };
        File.WriteAllText(path, root.ToJsonString().Replace($"\"{Mark}\"", raw, StringComparison.Ordinal));
    }

    private static void DamageFile(string path, string how)
    {
        var original = File.ReadAllBytes(path);
        File.WriteAllBytes(path, how switch
        {
            "cut" => original[..(original.Length / 2)],
            "random bytes" => RandomBytes(Math.Max(16, original.Length)),
            "empty" => [],
            _ => Encoding.UTF8.GetBytes(WrongShape(Encoding.UTF8.GetString(original))),
        });
    }

    private static byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    /// <summary>The damaged value, or null where the damage means nothing for the kind (a negative bool).</summary>
    private static SettingValue? Damaged(SettingValue value, string how) => (value.Kind, how) switch
    {
        (SettingKind.Int, "out of range") => SettingValue.Of(int.MaxValue),
        (SettingKind.Int, "negative") => SettingValue.Of(int.MinValue),
        (SettingKind.Float, "out of range") => SettingValue.Of(float.MaxValue),
        (SettingKind.Float, "negative") => SettingValue.Of(-float.MaxValue),
        (SettingKind.ULong, "out of range") => SettingValue.Of(ulong.MaxValue),
        (SettingKind.ULong, "negative") => SettingValue.Of(unchecked((ulong)-TimeSpan.TicksPerDay)),
        (SettingKind.Int or SettingKind.ULong or SettingKind.Bool or SettingKind.Float, "wrong type") => SettingValue.Of("x"),
        (SettingKind.Bool, "non-finite") => SettingValue.Of(float.NaN),
        (SettingKind.Json, "wrong type") => SettingValue.OfJson(WrongShape(value.AsText)),
        (SettingKind.Json, _) => Numbers(value.AsText, how) is { } text ? SettingValue.OfJson(text) : null,
        (SettingKind.String, "wrong type") => SettingValue.Of(5),
        (SettingKind.String, _) => Numbers(value.AsText, how) is { } text ? SettingValue.Of(text) : null,
        _ => null,
    };

    /// <summary>The text with every number replaced by one too large, negative or not finite; null for text without numbers.</summary>
    private static string? Numbers(string text, string how)
    {
        if (!NumberPattern().IsMatch(text)) return null;
        return NumberPattern().Replace(text, m => how switch
        {
            "out of range" => "18446744073709551615",
            "negative" => "-" + m.Value.TrimStart('-'),
            _ => "1e400",
        });
    }

    // Valid text of the wrong shape: numbers become words, words become numbers, objects become lists.
    private static string WrongShape(string text)
    {
        var swapped = ShapePattern().Replace(text, m =>
            m.Value == "{" ? "[" : m.Value.StartsWith('"') ? "12" : "\"x\"");
        return swapped == text ? "[1, \"two\", null]" : swapped;
    }

    [GeneratedRegex(@"(?<![\w.""])-?\d+(\.\d+)?([eE][+-]?\d+)?(?![\w.""])")]
    private static partial Regex NumberPattern();

    [GeneratedRegex(@"""[^""]*""|-?\d+(\.\d+)?|\{")]
    private static partial Regex ShapePattern();
}

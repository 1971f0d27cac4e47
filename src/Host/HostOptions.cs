using System.Text.Json;
using System.Text.Json.Serialization;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Files;

namespace Pipwhistle.Host;

/// <summary>
/// The desktop host's options, read from host.json in the data folder. Every member is optional; a file that cannot
/// be read is reported by name and the defaults serve.
/// </summary>
public sealed record HostOptions
{
    public const string FileName = "host.json";

    /// <summary>Rewarded videos are in stock (they are free to watch here).</summary>
    public bool VideoStock { get; init; } = true;

    /// <summary>Interstitials and the banner: none as shipped, so nobody's game is interrupted for nothing.</summary>
    public bool InterstitialStock { get; init; }
    public bool BannerStock { get; init; }

    /// <summary>The store answers every purchase with an error, to try the failure path.</summary>
    public bool PurchaseFails { get; init; }

    public bool TestOn { get; init; }
    /// <summary>The A/B group the host hands out; empty for none yet, null for a host that does not answer.</summary>
    public string? AbGroup { get; init; } = "a";
    public bool IsOrganic { get; init; }
    public string MediaSource { get; init; } = "googleadwords_int";
    public string Country { get; init; } = "US";
    public string AppVersion { get; init; } = "1.0.33";
    public int AppVersionCode { get; init; } = 33;
    public string DisplayName { get; init; } = "Pipwhistle";
    /// <summary>The local privacy and terms pages; null for the host's own, in the game's language.</summary>
    public string? PrivacyText { get; init; }
    public string? TermsText { get; init; }

    /// <summary>The statistics event whose reports are crash reports; they go to their own file.</summary>
    public int CrashEventId { get; init; } = 1000;

    /// <summary>The size at which each analytics file rolls over to "&lt;name&gt;.1".</summary>
    public long AnalyticsFileBytes { get; init; } = 1024 * 1024;

    /// <summary>The share of the screen's height the banner strip takes.</summary>
    public float BannerHeightShare { get; init; } = 0.075f;

    /// <summary>Localized price texts the store reports by product id; products not named keep their configured price.</summary>
    public Dictionary<string, string> Prices { get; init; } = new();

    /// <summary>Remote game-function settings by name; a missing name answers the caller's default.</summary>
    public Dictionary<string, JsonElement> RemoteSettings { get; init; } = new();

    /// <summary>The largest share of the screen's height the banner strip may take.</summary>
    public const float MaxBannerHeightShare = 0.5f;

    private static void OutOfRange(string member, object value) =>
        Log.Warning($"{FileName}: {member} = {value} is out of range; the default of {member} serves");

    private static readonly JsonSerializerOptions Json = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        PropertyNameCaseInsensitive = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static HostOptions Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path)) return new HostOptions();
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} could not be read ({ex.Message}); the host's defaults serve");
            return new HostOptions();
        }
        // The player's own file: the game never writes it, so it stays as it is for them to mend.
        var options = OptionsFile.Read<HostOptions>(text, FileName, Json);
        var defaults = new HostOptions();
        // A share past half the screen would bury the game under the strip, which takes the taps that land on it.
        if (options.BannerHeightShare is < 0 or > MaxBannerHeightShare)
        {
            OutOfRange(nameof(BannerHeightShare), options.BannerHeightShare);
            options = options with { BannerHeightShare = defaults.BannerHeightShare };
        }
        // A size of none or less would roll the file over at every line, keeping a single line of the history.
        if (options.AnalyticsFileBytes <= 0)
        {
            OutOfRange(nameof(AnalyticsFileBytes), options.AnalyticsFileBytes);
            options = options with { AnalyticsFileBytes = defaults.AnalyticsFileBytes };
        }
        foreach (var (name, value) in options.RemoteSettings.ToList())
        {
            // The game reads remote numbers as floats: one past a float's range would reach it as infinity.
            if (value.ValueKind != JsonValueKind.Number || value.TryGetSingle(out var f) && float.IsFinite(f)) continue;
            Log.Warning($"{FileName}: RemoteSettings[{name}] = {value.GetRawText()} is out of range; the game's default serves");
            options.RemoteSettings.Remove(name);
        }
        return options;
    }
}

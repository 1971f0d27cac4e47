using System.Text.Json;

namespace Pipwhistle.Game.Analytics;

/// <summary>
/// The deployment values of share, mail and the account server, read from analytics.json beside the game when
/// present. As shipped the account server has no address, so nothing is ever sent.
/// </summary>
public sealed class AnalyticsSettings
{
    public string ShareLink { get; init; } = "https://www.facebook.com/pipwhistle.dice";
    public string FeedbackAddress { get; init; } = "pipwhistle.support@ferndock.com";
    public string AccountServerAddress { get; init; } = "";

    private static AnalyticsSettings? current;

    static AnalyticsSettings() => StaticState.Register(() => current = null);

    public static AnalyticsSettings Current
    {
        get => current ??= Load(Path.Combine(AppContext.BaseDirectory, "assets", "analytics.json"));
        set => current = value;
    }

    public static AnalyticsSettings Load(string path)
    {
        if (!File.Exists(path)) return new AnalyticsSettings();
        try
        {
            return Engine.Files.StrictJson.Deserialize<AnalyticsSettings>(File.ReadAllText(path)) ?? new AnalyticsSettings();
        }
        catch (JsonException ex)
        {
            Log.Warning("analytics.json is unreadable, using the built-in values: " + ex.Message);
            return new AnalyticsSettings();
        }
    }
}

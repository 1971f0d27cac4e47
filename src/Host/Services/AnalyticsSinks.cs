using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pipwhistle.Host.Records;
using static Pipwhistle.Host.Services.HostClasses;

namespace Pipwhistle.Host.Services;

/// <summary>
/// The statistics, attribution and analytics sinks. Every report becomes one JSON line in the data folder: events in
/// analytics-events.jsonl, user properties in analytics-users.jsonl, crash reports in crash-reports.jsonl. The super
/// and user properties are kept in tables beside them. Nothing leaves the machine, and no call here ever throws.
/// </summary>
public sealed partial class AnalyticsSinks
{
    public const string EventsFile = "analytics-events.jsonl";
    public const string UsersFile = "analytics-users.jsonl";
    public const string CrashFile = "crash-reports.jsonl";
    public const string SuperFile = "analytics-super.json";
    public const string UserPropertiesFile = "analytics-user.json";

    private static readonly string[] Sinks = [Sta, AppsFlyer, Firebase, FirebaseRemote, GamePlugin, VessaSta, EventTracking, TA, Facebook];

    private readonly DesktopHost host;
    private readonly long startedAt;
    private long lastEventAt;
    private bool staStarted;

    public AnalyticsSinks(DesktopHost host)
    {
        this.host = host;
        var folder = host.DataFolder;
        Events = new JsonLinesFile(Path.Combine(folder, EventsFile), host.Options.AnalyticsFileBytes, host.World.Clock);
        Users = new JsonLinesFile(Path.Combine(folder, UsersFile), host.Options.AnalyticsFileBytes, host.World.Clock);
        Crashes = new JsonLinesFile(Path.Combine(folder, CrashFile), host.Options.AnalyticsFileBytes, host.World.Clock);
        SuperProperties = new JsonTable(Path.Combine(folder, SuperFile), host.World.Clock);
        UserProperties = new JsonTable(Path.Combine(folder, UserPropertiesFile), host.World.Clock);
        startedAt = lastEventAt = Now;

        host.On(AppsFlyer, "isOrganic", 0, _ => host.Options.IsOrganic);
        host.On(AppsFlyer, "getConversionData", 0, _ => new JsonObject { ["media_source"] = host.Options.MediaSource }.ToJsonString());
        host.On(Sta, "getToken", 2, a => string.Create(CultureInfo.InvariantCulture, $"desktop_{DesktopHost.Number(a, 0)}_{DesktopHost.Number(a, 1)}"));
        host.On(Sta, "isStarted", 0, _ => staStarted);
        host.On(Sta, "getAppOpenDays", 0, _ => host.Device.AppOpenDays);
        host.On(Sta, "getAppOpenDaysCont", 0, _ => host.Device.AppOpenDaysCont);
        host.On(Sta, "getCountryCode", 0, _ => host.Options.Country);
        host.On(Sta, "getStaAppVersion", 0, _ => host.Options.AppVersion);
        host.On(Sta, "getPlatform", 0, _ => "desktop");
        host.On(Sta, "onEvent", 3, a => OnStaEvent(a));
        host.On(RBJni, "logEvent", 1, a => Record(RBJni, "logEvent", a));
        RegisterTa();
        foreach (var sink in Sinks)
            host.OnAny(sink, (method, args) => Record(sink, method, args));
    }

    public JsonLinesFile Events { get; }
    public JsonLinesFile Users { get; }
    public JsonLinesFile Crashes { get; }
    public JsonTable SuperProperties { get; }
    public JsonTable UserProperties { get; }

    private long Now => host.World.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Reports land as lines; questions nobody configured answer "no" or nothing.</summary>
    private object? Record(string sink, string method, object?[] args)
    {
        if (IsQuestion(method)) return method.StartsWith("get", StringComparison.Ordinal) ? null : false;
        if (sink == Sta && method is "start" or "startV2") staStarted = true;
        var line = Line(sink, method);
        var list = new JsonArray();
        foreach (var arg in args) list.Add(Node(arg));
        line["args"] = list;
        Events.Append(line.ToJsonString());
        return null;
    }

    private object? OnStaEvent(object?[] args)
    {
        if (DesktopHost.Number(args, 0) != host.Options.CrashEventId) return Record(Sta, "onEvent", args);
        Crashes.Append(new JsonObject
        {
            ["t"] = Now,
            ["id"] = DesktopHost.Number(args, 0),
            ["extra"] = Node(args[2]),
        }.ToJsonString());
        return null;
    }

    private JsonObject Line(string sink, string method) => new() { ["t"] = Now, ["class"] = sink, ["method"] = method };

    private static bool IsQuestion(string method) =>
        method.StartsWith("get", StringComparison.Ordinal) || method.StartsWith("is", StringComparison.Ordinal) ||
        method.StartsWith("has", StringComparison.Ordinal) || method.StartsWith("should", StringComparison.Ordinal);

    /// <summary>Texts that hold a JSON object or array are kept as JSON; anything else as the plain value.</summary>
    private static JsonNode? Node(object? value) => value switch
    {
        null => null,
        string s when Json(s) is { } parsed => parsed,
        string s => JsonValue.Create(s),
        bool b => JsonValue.Create(b),
        int i => JsonValue.Create(i),
        long l => JsonValue.Create(l),
        // A line holds no infinity or NaN as a number: such a value is kept as its text.
        float f => float.IsFinite(f) ? JsonValue.Create(f) : JsonValue.Create(f.ToString(CultureInfo.InvariantCulture)),
        double d => double.IsFinite(d) ? JsonValue.Create(d) : JsonValue.Create(d.ToString(CultureInfo.InvariantCulture)),
        IFormattable f => JsonValue.Create(f.ToString(null, CultureInfo.InvariantCulture)),
        _ => JsonValue.Create(value.ToString()),
    };

    private static JsonNode? Json(string text)
    {
        var t = text.AsSpan().TrimStart();
        if (t.Length == 0 || (t[0] != '{' && t[0] != '[')) return null;
        // A text that is JSON only in its first character (a lone surrogate, a cut end) is kept as a text.
        try
        {
            var parsed = Engine.Files.StrictJson.Parse(text);
            parsed?.ToJsonString();
            return parsed;
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException or InvalidOperationException) { return null; }
    }

    private static JsonObject ObjectOf(object?[] args, int i) => Json(DesktopHost.Text(args, i)) as JsonObject ?? new JsonObject();
}

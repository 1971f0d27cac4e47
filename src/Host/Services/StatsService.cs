using System.Globalization;
using System.Text.Json.Nodes;
using Pipwhistle.Engine;
using static Pipwhistle.Host.Services.HostClasses;

namespace Pipwhistle.Host.Services;

/// <summary>
/// The statistics, attribution and analytics sinks: every event is kept in memory and appended to a log file in the
/// data folder. Queries get plain answers: no attribution beyond the configured media source.
/// </summary>
public sealed class StatsService
{
    public const string FileName = "host-events.log";

    private readonly DesktopHost host;
    private readonly List<string> events = new();

    public StatsService(DesktopHost host)
    {
        this.host = host;
        host.On(AppsFlyer, "isOrganic", 0, _ => host.Options.IsOrganic);
        host.On(AppsFlyer, "getConversionData", 0, _ => new JsonObject { ["media_source"] = host.Options.MediaSource }.ToJsonString());
        host.On(Sta, "getToken", 2, a => string.Create(CultureInfo.InvariantCulture, $"desktop_{DesktopHost.Number(a, 0)}"));
        host.On(Sta, "isStarted", 0, _ => events.Exists(e => e.StartsWith(Sta + ".start", StringComparison.Ordinal)));
        host.On(TA, "getDistinctId", 0, _ => host.Device.DeviceId);
        host.On(TA, "getDeviceId", 0, _ => host.Device.DeviceId);
        foreach (var sink in new[] { Sta, AppsFlyer, Firebase, FirebaseRemote, GamePlugin, VessaSta, EventTracking, TA, Facebook })
            host.OnAny(sink, (method, args) => Record(sink, method, args));
    }

    public IReadOnlyList<string> Events => events;

    private object? Record(string sink, string method, object?[] args)
    {
        var line = host.CallLog.Lines.Count > 0 ? host.CallLog.Lines[^1] : sink + "." + method;
        events.Add(line);
        try { File.AppendAllText(Path.Combine(host.DataFolder, FileName), line + Environment.NewLine); }
        catch (IOException ex) { Log.Warning("statistics not written: " + ex.Message); }
        // Queries that nobody configured answer "no".
        return method.StartsWith("is", StringComparison.Ordinal) || method.StartsWith("has", StringComparison.Ordinal) ? false : null;
    }
}

using System.Globalization;

namespace Pipwhistle.Game.DevTools;

// The server-time probe: a check of which time hosts answer. It runs off the frame, only logs, and a host that
// fails ends the probe with a log line, never with an error that would reach the crash reporter.
public sealed partial class GMToolWindow
{
    public static readonly TimeSpan ProbeTimeout = TimeSpan.FromMilliseconds(5000);

    private static readonly HttpClient ProbeClient = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };

    static GMToolWindow() => StaticState.Register(() => serverUrls = DefaultServerUrls());

    /// <summary>The four time hosts of the probe, from the deployment settings; empty as shipped.</summary>
    public static List<string> serverUrls = DefaultServerUrls();

    private static List<string> DefaultServerUrls() => new(ServiceHosts.Current.TimeProbeHosts);

    /// <summary>The probe now running, if any; a second press while it runs starts nothing.</summary>
    public static Task? RunningProbe { get; private set; }

    private static void ProbeServerTime()
    {
        if (RunningProbe is { IsCompleted: false }) return;
        if (serverUrls.Count == 0) Log.Info("timelog: no time hosts are set");
        var urls = serverUrls.ToArray();
        RunningProbe = ProbeAsync(urls);
    }

    private static async Task ProbeAsync(IReadOnlyList<string> urls)
    {
        foreach (var url in urls)
        {
            // The request runs off the frame; the log lines are written back on the main thread.
            var date = await ReadDateAsync(url);
            if (date is null)
            {
                Log.Info("timelog: Failed = " + url);
                return;
            }
            Log.Info("timelog: Success = " + url + ", Date = " + date.Value.ToString("R", CultureInfo.InvariantCulture) + ".");
        }
    }

    private static async Task<DateTimeOffset?> ReadDateAsync(string url)
    {
        try
        {
            using var cancel = new CancellationTokenSource(ProbeTimeout);
            using var request = new HttpRequestMessage(HttpMethod.Head, url);
            using var response = await ProbeClient.SendAsync(request, cancel.Token).ConfigureAwait(false);
            return response.Headers.Date;
        }
        catch (Exception ex) when (ex is HttpRequestException or OperationCanceledException or InvalidOperationException or UriFormatException)
        {
            return null;
        }
    }
}

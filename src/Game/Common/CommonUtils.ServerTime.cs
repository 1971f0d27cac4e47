using System.Globalization;

namespace Pipwhistle.Game.Common;

/// <summary>
/// The game clock: a time taken once per run from the configured time hosts (the device clock until one answers,
/// or for good when none is configured) and advanced by the real-time counter, so moving the device clock later
/// does not move it.
/// </summary>
public static partial class CommonUtils
{
    /// <summary>How long one host may take to answer.</summary>
    public static readonly TimeSpan ServerTimeRequestTimeout = TimeSpan.FromMilliseconds(5000);

    private static readonly HttpClient TimeClient = new(new SocketsHttpHandler { AllowAutoRedirect = false });
    private static List<string>? serverUrls;
    private static DateTime _serverTimeSynchroed;
    private static double _serverTimeSyncStamp;
    private static bool _serverTimeSyncFinished;

    static CommonUtils() => StaticState.Register(ResetServerTime);

    public static bool ServerTimeSyncFinished => _serverTimeSyncFinished;

    /// <summary>The time hosts in use: the deployment's "TimeHosts" setting unless set here; empty as shipped.</summary>
    public static IReadOnlyList<string> ServerUrls => serverUrls ??= Trusted(Shell.ServiceHosts.Current.TimeHosts);

    /// <summary>
    /// Sets the time hosts from the settings. Only HTTPS addresses are kept: a plain-HTTP "Date" header can be forged
    /// by anyone on the path. Plain HTTP is allowed to this machine's loopback address alone.
    /// </summary>
    public static void SetServerUrls(IEnumerable<string> urls) => serverUrls = Trusted(urls);

    private static List<string> Trusted(IEnumerable<string> urls)
    {
        var kept = new List<string>();
        foreach (var url in urls)
        {
            if (IsTrustedTimeHost(url)) kept.Add(url);
            else Engine.Log.Warning("timelog: ignored time host (HTTPS only): " + url);
        }
        return kept;
    }

    private static bool IsTrustedTimeHost(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    /// <summary>
    /// Starts the one synchronisation of the run. The clock follows the device at once; when a host answers, its
    /// time replaces it. Called from a frame, every step resumes on the main thread.
    /// </summary>
    public static async Task StartSyncServerTime()
    {
        _serverTimeSynchroed = DeviceClock.LocalNow;
        _serverTimeSyncStamp = DeviceClock.Realtime;
        if (ServerUrls.Count == 0)
        {
            _serverTimeSyncFinished = true;
            return;
        }
        var time = await GetServerTimeAsync();
        _serverTimeSynchroed = time;
        _serverTimeSyncStamp = DeviceClock.Realtime;
        _serverTimeSyncFinished = true;
    }

    /// <summary>The game clock in local time: the last synchronised time plus the real time elapsed since.</summary>
    public static DateTime GetServerTimeInLocal() =>
        DeviceClock.AddSecondsRounded(_serverTimeSynchroed, DeviceClock.Realtime - _serverTimeSyncStamp);

    /// <summary>Asks every host at once and yields the first good answer, or the device's local time when none answers.</summary>
    public static async Task<DateTime> GetServerTimeAsync()
    {
        using var race = new CancellationTokenSource();
        var pending = new List<Task<DateTime>>();
        foreach (var url in ServerUrls) pending.Add(GetServerTimeAsync(url, race.Token));
        while (pending.Count > 0)
        {
            var done = await Task.WhenAny(pending);
            pending.Remove(done);
            if (done.IsCompletedSuccessfully)
            {
                race.Cancel();
                // The losers run on to their end; their failures are expected and must not surface later.
                foreach (var loser in pending) _ = loser.ContinueWith(static t => _ = t.Exception, TaskScheduler.Default);
                return done.Result;
            }
            _ = done.Exception;
        }
        return DeviceClock.LocalNow;
    }

    private static async Task<DateTime> GetServerTimeAsync(string serverUrl, CancellationToken cancelToken)
    {
        Log("timelog: Server Url = " + serverUrl);
        using var timeout = new CancellationTokenSource(ServerTimeRequestTimeout);
        using var request = new HttpRequestMessage(HttpMethod.Head, serverUrl);
        using var response = await TimeClient.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
        // A request that lost the race runs to its end, and its answer is dropped here.
        cancelToken.ThrowIfCancellationRequested();
        // A redirect still carries a good "Date"; only an error status fails the host.
        if ((int)response.StatusCode >= 400) throw new HttpRequestException("timelog: status " + (int)response.StatusCode, null, response.StatusCode);
        var header = response.Headers.TryGetValues("Date", out var values) ? string.Join(",", values) : "";
        if (header.Length == 0
            || !DateTimeOffset.TryParse(header, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var parsed))
        {
            var message = "timelog: Failed = " + serverUrl;
            Engine.Log.Error(message);
            throw new InvalidDataException(message);
        }
        Log("timelog: Success = " + serverUrl + ", Date = " + header + ".");
        return DeviceClock.ToLocal(parsed.UtcDateTime);
    }

    private static void ResetServerTime()
    {
        serverUrls = null;
        _serverTimeSynchroed = default;
        _serverTimeSyncStamp = 0;
        _serverTimeSyncFinished = false;
    }
}

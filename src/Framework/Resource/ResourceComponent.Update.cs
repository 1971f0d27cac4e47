/*
 * Verifies, checks and downloads listed resources: VerifyResources deletes damaged files,
 * CheckResources rebuilds the groups from the version list, and UpdateResources fetches what a
 * group lacks. UpdateResources finds its group only after CheckResources has built it. File and
 * network work runs on the thread pool; results return through the inbox, which Deliver drains in
 * the events phase before it calls RunLater. The groups and the local version list are changed in
 * those main-thread callbacks, not on the workers.
 */
using Pipwhistle.Engine;
using Pipwhistle.Framework.Event;

namespace Pipwhistle.Framework.Resource;

/// <summary>
/// Downloadable resources: a version list in the resource folder names each file with its length and SHA-256
/// and the groups it belongs to. As shipped there is no list and no server, so every group is absent and the
/// launcher never needs the network.
/// </summary>
public sealed partial class ResourceComponent
{
    public const string VersionListFileName = "versionlist.json";

    private readonly Dictionary<string, ResourceGroup> groups = new(StringComparer.Ordinal);
    private CancellationTokenSource? updating;

    public ResourceMode Mode { get; set; } = ResourceMode.Package;

    /// <summary>Base address of the resource server; empty as shipped, which keeps everything local.</summary>
    public string UpdatePrefixUri { get; set; } = "";

    /// <summary>
    /// Retries after the first attempt: 2 allows three tries per resource, numbered 0 to 2.
    /// </summary>
    public int UpdateRetryCount { get; set; } = 2;
    public HttpClient Http { get; set; } = new() { Timeout = TimeSpan.FromSeconds(60) };
    public VersionList? LocalVersionList { get; private set; }
    public bool IsUpdating => updating is not null;

    public ResourceGroup? GetResourceGroup(string name) => groups.GetValueOrDefault(name);

    /// <summary>
    /// Without a local list the version compares as null, so the answer is NeedUpdate; the list
    /// stays null until CheckResources has answered.
    /// </summary>
    public CheckVersionListResult CheckVersionList(int internalResourceVersion) =>
        LocalVersionList?.InternalResourceVersion == internalResourceVersion ? CheckVersionListResult.Updated : CheckVersionListResult.NeedUpdate;

    /// <summary>Drops downloaded files whose length or hash differs from the list; answers on a later frame.</summary>
    public void VerifyResources(Action<bool> done)
    {
        var list = ReadVersionList();
        var folder = ResourceFolder;
        RunOffFrame(() =>
        {
            var allGood = true;
            foreach (var r in list?.Resources ?? [])
            {
                // A name rejected as a relative path fails the check without any file being
                // touched.
                if (!ResourcePath.IsSafeRelative(r.Name)) { allGood = false; continue; }
                var file = ResourcePath.Combine(folder, r.Name);
                // An absent file passes here, since only damaged files are dropped; CheckResources
                // counts it as missing.
                if (!File.Exists(file) || ResourceHash.Matches(File.ReadAllBytes(file), r.Length, r.Sha256)) continue;
                File.Delete(file);
                allGood = false;
            }
            return allGood;
        }, done);
    }

    /// <summary>Reads the version list and builds the groups with their readiness; answers on a later frame.</summary>
    public void CheckResources(Action<CheckResourcesResult> done)
    {
        var folder = ResourceFolder;
        RunOffFrame(() =>
        {
            var list = ReadVersionList();
            return (list, ready: ReadyNames(list, folder));
        }, found =>
        {
            // When the work failed with an I/O error, RunOffFrame passes a default tuple: both
            // parts are null, and the answer becomes no groups and nothing missing.
            found.ready ??= new HashSet<string>(StringComparer.Ordinal);
            LocalVersionList = found.list;
            groups.Clear();
            // The first resource naming a group builds it with all its members, so later mentions
            // are skipped; a resource in two groups appears in both.
            foreach (var r in found.list?.Resources ?? [])
                foreach (var g in r.Groups)
                    if (!groups.ContainsKey(g)) groups[g] = new ResourceGroup(g, found.list!.Resources.Where(x => x.Groups.Contains(g)).ToArray());
            foreach (var g in groups.Values)
                foreach (var r in g.Resources) g.MarkReady(r.Name, found.ready.Contains(r.Name));
            // Counted over the list, not the groups, so a shared resource counts once: two missing
            // files of 100 and 50 bytes give 2 and 150.
            var missing = found.list?.Resources.Where(r => !found.ready.Contains(r.Name)).ToArray() ?? [];
            done(new CheckResourcesResult(missing.Length, missing.Sum(r => r.Length)));
        });
    }

    /// <summary>
    /// Downloads the missing resources of a group from <see cref="UpdatePrefixUri"/>, reporting each through the
    /// resource update events; done(group, true) once all are in.
    /// </summary>
    public void UpdateResources(string groupName, Action<ResourceGroup, bool> done)
    {
        var group = GetResourceGroup(groupName) ?? throw new InvalidOperationException($"There is no resource group '{groupName}'.");
        if (updating is not null) throw new InvalidOperationException("Resources are already updating.");
        if (!Uri.TryCreate(UpdatePrefixUri, UriKind.Absolute, out var prefix))
            throw new InvalidOperationException("No resource server is set.");
        var cancel = updating = new CancellationTokenSource();
        var downloader = new ResourceDownloader(Http, ResourceFolder);
        var todo = group.Resources.Where(r => !group.IsReady(r.Name)).ToArray();
        _ = Task.Run(async () =>
        {
            var allOk = true;
            foreach (var r in todo)
            {
                var uri = prefix + "/" + r.Name;
                for (var attempt = 0; ; attempt++)
                {
                    // A stopped run that gets here ends silently: neither the complete event nor
                    // done follows.
                    if (cancel.IsCancellationRequested) return;
                    Post(ResourceUpdateEventArgs.Create<ResourceUpdateStartEventArgs>(r.Name, uri, 0, r.Length, attempt, UpdateRetryCount));
                    var progress = new Progress<long>(n => Post(ResourceUpdateEventArgs.Create<ResourceUpdateChangedEventArgs>(r.Name, uri, n, r.Length)));
                    var result = await downloader.DownloadAsync(prefix, r, progress, cancel.Token).ConfigureAwait(false);
                    if (result.Success)
                    {
                        inbox.Post(() => group.MarkReady(r.Name, true));
                        Post(ResourceUpdateEventArgs.Create<ResourceUpdateSuccessEventArgs>(r.Name, uri, r.Length, r.Length));
                        break;
                    }
                    Post(ResourceUpdateEventArgs.Create<ResourceUpdateFailureEventArgs>(r.Name, uri, 0, r.Length, attempt, UpdateRetryCount, result.Error ?? ""));
                    // Giving up on one resource still lets the others download; done then receives
                    // false.
                    if (attempt >= UpdateRetryCount) { allOk = false; break; }
                }
            }
            Post(ResourceUpdateEventArgs.Create<ResourceUpdateAllCompleteEventArgs>(groupName));
            inbox.Post(() =>
            {
                // After a stop, a newer update may own the field; the comparison keeps an old run
                // from clearing it.
                if (updating == cancel) updating = null;
                done(group, allOk);
            });
        });
    }

    /// <summary>
    /// Clears the field at once, so a new update can start before the old worker has noticed the
    /// cancellation.
    /// </summary>
    public void StopUpdateResources()
    {
        updating?.Cancel();
        updating = null;
    }

    /// <summary>
    /// An empty folder setting, an absent file and an unreadable or malformed one give null, which
    /// callers treat as an empty list.
    /// </summary>
    private VersionList? ReadVersionList()
    {
        if (ResourceFolder.Length == 0) return null;
        var file = Path.Combine(ResourceFolder, VersionListFileName);
        try { return File.Exists(file) ? VersionList.Parse(File.ReadAllBytes(file)) : null; }
        catch (Exception ex) when (ex is IOException or System.Text.Json.JsonException or InvalidDataException)
        {
            Log.Warning($"The resource version list cannot be read: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// Compares only presence and length, which needs no file read; hashes are compared in
    /// VerifyResources, so run that first when content matters.
    /// </summary>
    private static HashSet<string> ReadyNames(VersionList? list, string folder)
    {
        var ready = new HashSet<string>(StringComparer.Ordinal);
        foreach (var r in list?.Resources ?? [])
        {
            if (!ResourcePath.IsSafeRelative(r.Name)) continue;
            var file = new FileInfo(ResourcePath.Combine(folder, r.Name));
            if (file.Exists && file.Length == r.Length) ready.Add(r.Name);
        }
        return ready;
    }

    private void Post(GameEventArgs e) => inbox.Post(() =>
    {
        var events = FrameworkEntry.GetComponent<EventComponent>();
        // Without an event component nothing would take over the event object, so it goes back to
        // the pool.
        if (events is not null) events.Fire(this, e);
        else ReferencePool.Release(e);
    });

    /// <summary>Runs work on the thread pool and hands its result to the main thread no earlier than the next frame.</summary>
    private void RunOffFrame<T>(Func<T> work, Action<T> done)
    {
        // Taken at the request, not at completion: asked in frame 10, an answer ready in frame 10
        // still waits for frame 11.
        var frame = World.Current?.FrameCount ?? 0;
        _ = Task.Run(() =>
        {
            T result;
            try { result = work(); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Resource check failed: {ex.Message}");
                result = default!;
            }
            inbox.Post(() => later.Add((frame, () => done(result))));
        });
    }

    private readonly List<(int frame, Action run)> later = new();

    private void RunLater()
    {
        var frame = World.Current?.FrameCount ?? 0;
        // Entries from the current frame stay; after a removal the next entry slides into index i,
        // so i does not move.
        for (var i = 0; i < later.Count;)
        {
            if (later[i].frame >= frame) { i++; continue; }
            var run = later[i].run;
            // Removed before the call, so an answer runs once even if its callback throws.
            later.RemoveAt(i);
            World.SafeCall(run, this);
        }
    }
}

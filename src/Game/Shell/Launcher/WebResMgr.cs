/*
 * Takes requests for resource groups, starts their download and answers through an event. A
 * request goes straight to _DownloadResource when the resource component has an update prefix;
 * otherwise the name is parked, the version record is fetched, and a valid, applicable record
 * supplies the prefix before the parked group continues. Group progress is gathered from resource
 * events while a download runs. Both kinds of event subscription last only as long as the work
 * that needs them, and OnDestroy drops whatever is left.
 */
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Resource;
using Pipwhistle.Framework.WebRequest;

namespace Pipwhistle.Game.Shell;

/// <summary>
/// Downloads a named resource group on demand and reports once per request through <see cref="DownloadedEvent"/>.
/// With no resource prefix known yet it first fetches the version record. Only one group waits and one downloads.
/// </summary>
public sealed class WebResMgr : Component
{
    static WebResMgr() => StaticState.Register(() => Instance = null);

    public static WebResMgr? Instance { get; private set; }

    /// <summary>
    /// Carries the group name and whether it succeeded. It can fire inside DownloadResource itself,
    /// for example for a group that is already ready, so subscribe before asking.
    /// </summary>
    public event Action<string, bool>? DownloadedEvent;

    private bool resEventRegistered, webEventRegistered;
    /// <summary>
    /// Empty means no group is downloading; IsDownloading rests on this alone, so it stays false
    /// while a group only waits for the version record.
    /// </summary>
    private string downingResGroupName = "";
    /// <summary>
    /// The group waiting for the version record, or empty when none waits.
    /// </summary>
    private string cacheResGroupName = "";
    /// <summary>
    /// Bytes received so far by resource name, for the current group only.
    /// </summary>
    private readonly Dictionary<string, long> downResLengthDict = new(StringComparer.Ordinal);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        UnsubscribeWeb();
        UnsubscribeRes();
        // A later instance may have taken the slot in its Awake, and destroying this one must not
        // clear it.
        if (Instance == this) Instance = null;
    }

    private static ResourceComponent Resource => GFBuiltin.Resource;

    public void DownloadResource(string resGroupName)
    {
        if (string.IsNullOrEmpty(resGroupName)) { Raise(resGroupName, false); return; }
        if (Resource.UpdatePrefixUri.Length > 0) { _DownloadResource(resGroupName); return; }
        // A second request during the version fetch is refused with false; the first keeps its
        // place.
        if (cacheResGroupName.Length > 0) { Raise(resGroupName, false); return; }
        cacheResGroupName = resGroupName;
        InitResourceUpdater();
    }

    public bool IsDownloading() => downingResGroupName.Length > 0;
    public bool IsDownloading(string resGroupName) => downingResGroupName.Length > 0 && downingResGroupName == resGroupName;
    public bool IsDownloaded(string resGroupName) => Resource.GetResourceGroup(resGroupName) is { Ready: true };

    /// <summary>The share of the group on the disk; counts only this group's own download, 0 for a group not downloading.</summary>
    public float GetDownloadPercent(string resGroupName)
    {
        if (Resource.GetResourceGroup(resGroupName) is not { } group) return 0;
        if (group.Ready) return 1;
        if (!IsDownloading(resGroupName)) return 0;
        var total = group.TotalCompressedLength;
        // With resources at 400 and 100 bytes of a 1000-byte total this gives 0.5. A total of zero
        // counts as complete, which also avoids dividing by zero.
        return total > 0 ? (float)downResLengthDict.Values.Sum() / total : 1;
    }

    private void InitResourceUpdater()
    {
        var url = ConstBuiltin.VersionRecordUrl;
        if (url.Length == 0) { FailWaiting(); return; }
        SubscribeWeb();
        // The user data marks the request as this component's own; both web handlers compare it by
        // reference.
        GFBuiltin.WebRequest.AddWebRequest(url, userData: this);
    }

    private void OnWebRequestSuccess(object? sender, GameEventArgs e)
    {
        var args = (WebRequestSuccessEventArgs)e;
        // Another component's request is not the version record.
        if (!ReferenceEquals(args.UserData, this)) return;
        UnsubscribeWeb();
        var waiting = cacheResGroupName;
        // Emptied before any answer is raised, so a listener that asks again from its handler is
        // not refused as a second waiter.
        cacheResGroupName = "";
        var info = VersionInfo.Parse(args.GetWebResponseBytes());
        // On refusal the prefix is left unset, so the next request fetches the record again.
        if (info is null || !info.IsValid() || !info.CheckResourceApplicable()) { Raise(waiting, false); return; }
        Resource.UpdatePrefixUri = info.GetUpdatePrefixUri();
        _DownloadResource(waiting);
    }

    private void OnWebRequestFailure(object? sender, GameEventArgs e)
    {
        if (!ReferenceEquals(((WebRequestFailureEventArgs)e).UserData, this)) return;
        UnsubscribeWeb();
        FailWaiting();
    }

    private void FailWaiting()
    {
        var waiting = cacheResGroupName;
        cacheResGroupName = "";
        Raise(waiting, false);
    }

    /// <summary>
    /// The order of the checks matters: a ready group answers true even while another one
    /// downloads, and only a group that needs work is refused when the updater is busy.
    /// </summary>
    private void _DownloadResource(string name)
    {
        var group = Resource.GetResourceGroup(name);
        if (group is null) { Raise(name, false); return; }
        if (group.Ready) { Raise(name, true); return; }
        if (IsDownloading() || Resource.IsUpdating) { Raise(name, false); return; }
        // The name, the cleared counts and the subscription come before the update starts, so
        // events or a completion raised during that call find the state in place.
        downingResGroupName = name;
        downResLengthDict.Clear();
        SubscribeRes();
        Resource.UpdateResources(name, OnUpdateResourcesComplete);
    }

    private void OnUpdateResourcesComplete(ResourceGroup group, bool success)
    {
        UnsubscribeRes();
        // Reset before raising, so a listener already sees IsDownloading() as false.
        downingResGroupName = "";
        downResLengthDict.Clear();
        Raise(group.Name, success);
    }

    private void OnResourceEvent(object? sender, GameEventArgs e)
    {
        if (!IsDownloading()) return;
        var r = (ResourceUpdateEventArgs)e;
        switch (r)
        {
            case ResourceUpdateStartEventArgs: downResLengthDict[r.Name] = 0; break;
            case ResourceUpdateChangedEventArgs: downResLengthDict[r.Name] = r.CurrentLength; break;
            case ResourceUpdateSuccessEventArgs: downResLengthDict[r.Name] = r.CompressedLength; break;
            // Dropping the entry takes a failed resource's bytes out of the percentage, which can
            // therefore fall; a new start event puts it back at 0.
            case ResourceUpdateFailureEventArgs: downResLengthDict.Remove(r.Name); break;
        }
    }

    private void Raise(string group, bool success) => DownloadedEvent?.Invoke(group, success);

    private static readonly int[] ResourceEventIds =
    [
        ResourceUpdateStartEventArgs.EventId, ResourceUpdateChangedEventArgs.EventId,
        ResourceUpdateSuccessEventArgs.EventId, ResourceUpdateFailureEventArgs.EventId,
    ];

    /// <summary>
    /// The flag keeps a repeated call from adding the handlers twice, which would handle each event
    /// twice.
    /// </summary>
    private void SubscribeWeb()
    {
        if (webEventRegistered) return;
        GFBuiltin.Event.Subscribe(WebRequestSuccessEventArgs.EventId, OnWebRequestSuccess);
        GFBuiltin.Event.Subscribe(WebRequestFailureEventArgs.EventId, OnWebRequestFailure);
        webEventRegistered = true;
    }

    private void UnsubscribeWeb()
    {
        if (!webEventRegistered) return;
        // The event component may already be null when OnDestroy comes here, hence the null
        // checks.
        GFBuiltin.Event?.Unsubscribe(WebRequestSuccessEventArgs.EventId, OnWebRequestSuccess);
        GFBuiltin.Event?.Unsubscribe(WebRequestFailureEventArgs.EventId, OnWebRequestFailure);
        webEventRegistered = false;
    }

    private void SubscribeRes()
    {
        if (resEventRegistered) return;
        foreach (var id in ResourceEventIds) GFBuiltin.Event.Subscribe(id, OnResourceEvent);
        resEventRegistered = true;
    }

    private void UnsubscribeRes()
    {
        if (!resEventRegistered) return;
        foreach (var id in ResourceEventIds) GFBuiltin.Event?.Unsubscribe(id, OnResourceEvent);
        resEventRegistered = false;
    }
}

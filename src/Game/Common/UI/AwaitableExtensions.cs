/*
 * Wraps callback and event operations of the framework as tasks. A call for a form, scene or
 * download starts the operation and records a completion source under its serial id or asset name;
 * the matching event handler removes that record and completes the task. SubscribeEvent must have
 * run for those tasks to finish, while web requests and asset loads finish through callbacks
 * passed with the request. The records are static and shared by all callers, and events for
 * operations not recorded here are ignored.
 */
using Pipwhistle.Framework;
using Pipwhistle.Framework.DataTable;
using Pipwhistle.Framework.Download;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Resource;
using Pipwhistle.Framework.Scene;
using Pipwhistle.Framework.UI;
using Pipwhistle.Framework.WebRequest;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Common.UI;

/// <summary>The outcome of an awaited web request; a failure is a result, never a fault. Not pooled, so it stays readable.</summary>
public sealed record WebResult(byte[]? Bytes, bool IsError, string ErrorMessage, object? UserData);

/// <summary>Rides on a download as its user data, so the download's event finds the task waiting for it.</summary>
public sealed class AwaitDataWrap<T> : IReference
{
    public object? UserData { get; private set; }
    public TaskCompletionSource<T>? Source { get; private set; }

    /// <summary>
    /// Takes a wrap from the pool and fills it. It belongs to the download until FinishDownload
    /// releases it, so nobody else should hold on to it.
    /// </summary>
    public static AwaitDataWrap<T> Create(object? userData, TaskCompletionSource<T> source)
    {
        var wrap = ReferencePool.Acquire<AwaitDataWrap<T>>();
        (wrap.UserData, wrap.Source) = (userData, source);
        return wrap;
    }

    /// <summary>
    /// Dropping both references keeps a pooled wrap from holding on to the last caller's data and
    /// task.
    /// </summary>
    public void Clear() => (UserData, Source) = (null, null);
}

/// <summary>
/// Tasks over the framework's request-and-event operations. Continuations resume on the main thread. Form and scene
/// wrappers complete through the events hooked by <see cref="SubscribeEvent"/>; asset loads and web requests
/// complete through their own callbacks.
/// </summary>
public static class AwaitableExtensions
{
    private static readonly Dictionary<int, TaskCompletionSource<UIForm>> s_UIFormTcs = new();
    /// <summary>
    /// Keyed by asset name, so a scene can have only one pending load; the unload table below
    /// follows the same rule.
    /// </summary>
    private static readonly Dictionary<string, TaskCompletionSource<bool>> s_LoadSceneTcs = new();
    private static readonly Dictionary<string, TaskCompletionSource<bool>> s_UnLoadSceneTcs = new();
    private static readonly Dictionary<string, TaskCompletionSource<bool>> s_DataTableTcs = new();
    /// <summary>
    /// Tells downloads started here from those started elsewhere, whose events arrive at the same
    /// handlers.
    /// </summary>
    private static readonly HashSet<int> s_DownloadSerialIds = new();
    private static bool subscribed;

    /// <summary>
    /// The flag is reset together with the tables, so that the next SubscribeEvent hooks the
    /// handlers again.
    /// </summary>
    static AwaitableExtensions() => StaticState.Register(() =>
    {
        s_UIFormTcs.Clear();
        s_LoadSceneTcs.Clear();
        s_UnLoadSceneTcs.Clear();
        s_DataTableTcs.Clear();
        s_DownloadSerialIds.Clear();
        subscribed = false;
    });

    /// <summary>Hooks the completion handlers once; later calls do nothing.</summary>
    public static void SubscribeEvent()
    {
        // Looked up before the flag is touched, so a call made without an event component throws
        // and leaves a later call free to subscribe.
        var events = FrameworkEntry.GetComponent<EventComponent>() ?? throw new InvalidOperationException("No event component.");
        if (subscribed) return;
        subscribed = true;
        events.Subscribe(OpenUIFormSuccessEventArgs.EventId, OnOpenUIFormSuccess);
        events.Subscribe(OpenUIFormFailureEventArgs.EventId, OnOpenUIFormFailure);
        events.Subscribe(LoadSceneSuccessEventArgs.EventId, OnLoadSceneSuccess);
        events.Subscribe(LoadSceneFailureEventArgs.EventId, OnLoadSceneFailure);
        events.Subscribe(UnloadSceneSuccessEventArgs.EventId, OnUnloadSceneSuccess);
        events.Subscribe(UnloadSceneFailureEventArgs.EventId, OnUnloadSceneFailure);
        events.Subscribe(LoadDataTableSuccessEventArgs.EventId, OnLoadDataTableSuccess);
        events.Subscribe(LoadDataTableFailureEventArgs.EventId, OnLoadDataTableFailure);
        events.Subscribe(DownloadSuccessEventArgs.EventId, OnDownloadSuccess);
        events.Subscribe(DownloadFailureEventArgs.EventId, OnDownloadFailure);
    }

    public static Task<UIForm> OpenUIFormAsync(this UIComponent ui, string uiFormAssetName, string uiGroupName, int priority = 0,
        bool pauseCoveredUIForm = false, object? userData = null)
    {
        // The serial id is known only once the request is made, so the record is added afterwards.
        // The form's event must therefore come after this call returns, or it would find no
        // record.
        var serialId = ui.OpenUIForm(uiFormAssetName, uiGroupName, priority, pauseCoveredUIForm, userData);
        var tcs = new TaskCompletionSource<UIForm>();
        s_UIFormTcs.Add(serialId, tcs);
        return tcs.Task;
    }

    /// <summary>Loads a scene; waits for a pending unload of it first. A second pending load of the same scene faults at once.</summary>
    public static async Task<bool> LoadSceneAsync(this SceneComponent scene, string sceneAssetName)
    {
        // If the pending unload fails, its exception surfaces here and the load is never started.
        if (s_UnLoadSceneTcs.TryGetValue(sceneAssetName, out var unloading)) await unloading.Task;
        var tcs = new TaskCompletionSource<bool>();
        // Recorded before the load starts, so an event raised during the call still finds it. Add
        // throws on a name already pending, and because the method is async the caller sees that
        // as a faulted task.
        s_LoadSceneTcs.Add(sceneAssetName, tcs);
        try
        {
            scene.LoadScene(sceneAssetName);
        }
        catch (Exception ex)
        {
            // A load that throws at once may raise no event, so the record is removed here; left
            // behind, it would block later loads of this scene. The exception reaches the caller
            // through the await below.
            s_LoadSceneTcs.Remove(sceneAssetName);
            tcs.SetException(ex);
        }
        return await tcs.Task;
    }

    /// <summary>
    /// The mirror of LoadSceneAsync: it waits for a pending load of the same scene, and if that
    /// load fails, its exception ends this call before any unload is requested.
    /// </summary>
    public static async Task<bool> UnLoadSceneAsync(this SceneComponent scene, string sceneAssetName)
    {
        if (s_LoadSceneTcs.TryGetValue(sceneAssetName, out var loading))
        {
            Log.Info("Unload Scene: " + sceneAssetName);
            await loading.Task;
        }
        var tcs = new TaskCompletionSource<bool>();
        // A second unload of the same scene while one is pending throws here and faults the
        // returned task.
        s_UnLoadSceneTcs.Add(sceneAssetName, tcs);
        try
        {
            scene.UnloadScene(sceneAssetName);
        }
        catch (Exception ex)
        {
            // Clears the name so that later loads do not wait for an unload that never began.
            s_UnLoadSceneTcs.Remove(sceneAssetName);
            tcs.SetException(ex);
        }
        return await tcs.Task;
    }

    public static Task<WebResult> AddWebRequestAsync(this WebRequestComponent web, string uri, byte[]? body = null, object? userData = null)
    {
        var tcs = new TaskCompletionSource<WebResult>();
        // Failure completes the task normally with IsError set and no bytes, so callers must check
        // the flag rather than catch. The caller's data is captured by the callback and comes back
        // in either result.
        web.AddWebRequest(uri, body, userData, done: r =>
            tcs.TrySetResult(r.Success ? new WebResult(r.Bytes, false, "", userData) : new WebResult(null, true, r.Error ?? "", userData)));
        return tcs.Task;
    }

    /// <summary>Posts the fields as a URL-encoded form.</summary>
    public static Task<WebResult> AddWebRequestAsync(this WebRequestComponent web, string uri, IReadOnlyDictionary<string, string> wwwForm,
        object? userData = null)
    {
        // Escaping keys and values keeps their own separators apart from those of the form: the
        // key "a b" with the value "1&2" becomes a%20b=1%262. An empty dictionary gives an empty
        // body.
        var body = string.Join("&", wwwForm.Select(f => Uri.EscapeDataString(f.Key) + "=" + Uri.EscapeDataString(f.Value)));
        return web.AddWebRequestAsync(uri, System.Text.Encoding.UTF8.GetBytes(body), userData);
    }

    /// <summary>Downloads into the data folder; completes with the outcome once the download's event arrives.</summary>
    public static Task<DownLoadResult> AddDownloadAsync(this DownloadComponent download, string downloadPath, string downloadUri,
        object? userData = null)
    {
        var tcs = new TaskCompletionSource<DownLoadResult>();
        // The wrap travels as the download's user data and carries both the task's source and the
        // caller's own data. As with forms, the id is recorded only after the request returns.
        s_DownloadSerialIds.Add(download.AddDownload(downloadPath, downloadUri, AwaitDataWrap<DownLoadResult>.Create(userData, tcs)));
        return tcs.Task;
    }

    /// <summary>Loads an asset as T; another type faults with the mismatch, a missing asset with the loader's message.</summary>
    public static Task<T> LoadAssetAsync<T>(this ResourceComponent resources, string assetName, int updateRetryCount = 0)
    {
        var tcs = new TaskCompletionSource<T>();
        resources.LoadAsset(assetName, typeof(T), new LoadAssetCallbacks(
            (_, asset, _, _) =>
            {
                // A null asset also fails this test and faults the task, with "null" as the loaded
                // type in the message.
                if (asset is T t) tcs.SetResult(t);
                else tcs.SetException(new InvalidOperationException(
                    $"Load asset failure load type is {asset?.GetType().Name ?? "null"} but asset type is {typeof(T).Name}."));
            },
            (_, _, error, _) => tcs.SetException(new InvalidOperationException(error))), updateRetryCount);
        return tcs.Task;
    }

    public static async Task<List<T>?> LoadAssetsAsync<T>(this ResourceComponent resources, List<string>? assetNames, int updateRetryCount = 0)
    {
        if (assetNames is null) return null;
        // Making the array starts the loads together instead of one after another.
        var loads = assetNames.Select(n => resources.LoadAssetAsync<T>(n, updateRetryCount)).ToArray();
        // Results keep the order of the names, and an empty list gives an empty result. One failed
        // load faults the whole call, but only after the others have finished too.
        return (await Task.WhenAll(loads)).ToList();
    }

    private static void OnLoadDataTableSuccess(object? sender, GameEventArgs e)
    {
        var name = ((LoadDataTableSuccessEventArgs)e).DataTableAssetName;
        if (!s_DataTableTcs.Remove(name, out var tcs)) return;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Load data table '{0}' OK.", name));
        tcs.SetResult(true);
    }

    private static void OnLoadDataTableFailure(object? sender, GameEventArgs e)
    {
        var ne = (LoadDataTableFailureEventArgs)e;
        if (!s_DataTableTcs.Remove(ne.DataTableAssetName, out var tcs)) return;
        tcs.SetException(new InvalidOperationException(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Can not load data table '{0}' from '{1}' with error message '{2}'.",
            Path.GetFileNameWithoutExtension(ne.DataTableAssetName), ne.DataTableAssetName, ne.ErrorMessage)));
    }

    private static void OnDownloadSuccess(object? sender, GameEventArgs e)
    {
        var ne = (DownloadSuccessEventArgs)e;
        FinishDownload(ne.SerialId, ne.UserData, false, "");
    }

    private static void OnDownloadFailure(object? sender, GameEventArgs e)
    {
        var ne = (DownloadFailureEventArgs)e;
        FinishDownload(ne.SerialId, ne.UserData, true, ne.ErrorMessage);
    }

    // Only downloads started here are answered; the wrap goes back to its pool once its task has its result.
    private static void FinishDownload(int serialId, object? userData, bool isError, string errorMessage)
    {
        // Removing the id first means a repeated event for the same download stops here. The
        // pattern also takes the source out of the wrap before the wrap is released.
        if (!s_DownloadSerialIds.Remove(serialId) || userData is not AwaitDataWrap<DownLoadResult> { Source: { } tcs } wrap) return;
        // Copied now because releasing the wrap clears it.
        var callerData = wrap.UserData;
        ReferencePool.Release(wrap);
        // Completed last, since code awaiting the task may run inside this call and start another
        // download that reuses the released wrap.
        tcs.TrySetResult(new DownLoadResult(isError, errorMessage, callerData));
    }

    private static void OnOpenUIFormSuccess(object? sender, GameEventArgs e)
    {
        var ne = (OpenUIFormSuccessEventArgs)e;
        // The record is gone before the task completes, so code resumed by it finds the table
        // already up to date. The scene handlers keep the same order, which lets resumed code load
        // or unload the same scene again without meeting a duplicate key.
        if (s_UIFormTcs.Remove(ne.SerialId, out var tcs)) tcs.SetResult(ne.UIForm);
    }

    /// <summary>
    /// A form that fails to open faults its task with the event's message, unlike a download or web
    /// request, which reports failure in its result.
    /// </summary>
    private static void OnOpenUIFormFailure(object? sender, GameEventArgs e)
    {
        var ne = (OpenUIFormFailureEventArgs)e;
        if (s_UIFormTcs.Remove(ne.SerialId, out var tcs)) tcs.SetException(new InvalidOperationException(ne.ErrorMessage));
    }

    private static void OnLoadSceneSuccess(object? sender, GameEventArgs e)
    {
        if (s_LoadSceneTcs.Remove(((LoadSceneSuccessEventArgs)e).SceneAssetName, out var tcs)) tcs.SetResult(true);
    }

    private static void OnLoadSceneFailure(object? sender, GameEventArgs e)
    {
        var ne = (LoadSceneFailureEventArgs)e;
        if (s_LoadSceneTcs.Remove(ne.SceneAssetName, out var tcs)) tcs.SetException(new InvalidOperationException(ne.ErrorMessage));
    }

    private static void OnUnloadSceneSuccess(object? sender, GameEventArgs e)
    {
        // Completing this task also releases a LoadSceneAsync call waiting for the scene to be
        // gone.
        if (s_UnLoadSceneTcs.Remove(((UnloadSceneSuccessEventArgs)e).SceneAssetName, out var tcs)) tcs.SetResult(true);
    }

    private static void OnUnloadSceneFailure(object? sender, GameEventArgs e)
    {
        var name = ((UnloadSceneFailureEventArgs)e).SceneAssetName;
        // The exception also reaches a load waiting on this unload, which then gives up.
        if (s_UnLoadSceneTcs.Remove(name, out var tcs)) tcs.SetException(new InvalidOperationException("Unload scene " + name + " failure."));
    }
}

using System.Net;
using System.Text;
using Pipwhistle.Framework.Resource;
using Pipwhistle.Framework.Scene;
using Pipwhistle.Framework.UI;
using Pipwhistle.Framework.WebRequest;
using Pipwhistle.Game.Common.UI;

namespace Pipwhistle.Game.Shell;

/// <summary>
/// The launcher's names for the awaitable framework operations: forms, scenes, web requests, downloads and asset loads, each
/// a task whose continuation resumes on the main thread. A failed web request is a result, never a fault.
/// </summary>
public static partial class AwaitExtension
{
    public static void SubscribeEvent()
    {
        AwaitableExtensions.SubscribeEvent();
        SubscribeEntityEvents();
        SubscribeDownloadEvents();
    }

    public static Task<UIForm> OpenUIFormAsync(UIComponent ui, string uiFormAssetName, string uiGroupName, int priority, bool pauseCoveredUIForm, object? userData) =>
        Logged(ui.OpenUIFormAsync(uiFormAssetName, uiGroupName, priority, pauseCoveredUIForm, userData));

    public static Task<bool> LoadSceneAsync(SceneComponent scene, string sceneAssetName) => Logged(scene.LoadSceneAsync(sceneAssetName));

    public static Task<bool> UnLoadSceneAsync(SceneComponent scene, string sceneAssetName) => Logged(scene.UnLoadSceneAsync(sceneAssetName));

    /// <summary>Posts the form fields (URL-encoded), or gets the address when there are none.</summary>
    public static Task<WebResult> AddWebRequestAsync(WebRequestComponent web, string uri, IReadOnlyDictionary<string, string>? wwwForm, object? userData) =>
        web.AddWebRequestAsync(uri, wwwForm is null ? null : EncodeForm(wwwForm), userData);

    public static Task<WebResult> AddWebRequestAsync(WebRequestComponent web, string uri, byte[] postData, object? userData) =>
        web.AddWebRequestAsync(uri, postData, userData);

    public static Task<T> LoadAssetAsync<T>(ResourceComponent resource, string assetName) => Logged(resource.LoadAssetAsync<T>(assetName));

    /// <summary>Each name is loaded through <see cref="LoadAssetAsync{T}"/>, so each failure is logged once.</summary>
    public static async Task<List<T>?> LoadAssetsAsync<T>(ResourceComponent resource, List<string>? assetNames)
    {
        if (assetNames is null) return null;
        return (await Task.WhenAll(assetNames.Select(name => LoadAssetAsync<T>(resource, name)))).ToList();
    }

    /// <summary>
    /// The same task, whose failure is also written to the log with its message: a form, scene or asset request that
    /// fails says so even where the caller only waits.
    /// </summary>
    private static Task<T> Logged<T>(Task<T> task)
    {
        if (task.IsCompletedSuccessfully) return task;
        return task.ContinueWith(t =>
        {
            if (t.Exception?.GetBaseException() is { } error) Log.Warning(error.Message);
            return t;
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default).Unwrap();
    }

    public static byte[] EncodeForm(IReadOnlyDictionary<string, string> fields)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in fields)
        {
            if (text.Length > 0) text.Append('&');
            text.Append(WebUtility.UrlEncode(key)).Append('=').Append(WebUtility.UrlEncode(value));
        }
        return Encoding.UTF8.GetBytes(text.ToString());
    }
}

/*
 * Awaitable loading of textures from the network or the resources, with a pooled token for
 * cancelling. A pooled texture is shown at once; otherwise the load gets a serial id, and a
 * callback that cancels this id sits in the token while the load is awaited. Cancelling does not
 * stop the load: the result still enters the pool, and Show uses up the cancelled id and leaves
 * the target unchanged.
 */
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Resource;
using Pipwhistle.Framework.WebRequest;

namespace Pipwhistle.Game.Common.UI;

public sealed partial class TextureSetComponent
{
    /// <summary>As <see cref="SetTextureByNetwork"/>, awaited; cancelling the token keeps the texture from being shown.</summary>
    public async Task SetTextureByNetworkAsync(ISetTexture2dObject target, string? cacheFileName, AsyncCancellationToken? token = null)
    {
        if (TrySpawn(target)) return;
        var id = m_SerialId++;
        var cancel = () => CancelSetTexture(id);
        token?.Add(cancel);
        try
        {
            if (FrameworkEntry.GetComponent<WebRequestComponent>() is not { } web) return;
            var result = await web.AddWebRequestAsync(target.Texture2dFilePath);
            if (result.IsError) LogDownloadFailure(target, result.ErrorMessage);
            else OnDownloaded(target, cacheFileName, result.Bytes ?? [], id);
        }
        finally
        {
            // Runs on every way out, so a token cancelled later does not mark the id of a load
            // that has already ended.
            token?.Remove(cancel);
        }
    }

    /// <summary>As <see cref="SetTextureByResources"/>, awaited.</summary>
    public async Task SetTextureByResourcesAsync(ISetTexture2dObject target, AsyncCancellationToken? token = null, int updateRetryCount = 0)
    {
        if (TrySpawn(target)) return;
        var id = m_SerialId++;
        var cancel = () => CancelSetTexture(id);
        token?.Add(cancel);
        try
        {
            if (FrameworkEntry.GetComponent<ResourceComponent>() is not { } resources) return;
            object? asset;
            try { asset = await resources.LoadAssetAsync<Sprite>(target.Texture2dFilePath, updateRetryCount); }
            catch (InvalidOperationException ex)
            {
                // Only this exception type ends quietly with the target unchanged; others reach
                // the awaiting caller.
                Log.Warning($"Can not load Texture2D '{target.Texture2dFilePath}': {ex.Message}");
                return;
            }
            OnResourceLoaded(target, asset, id);
        }
        finally
        {
            token?.Remove(cancel);
        }
    }
}

/// <summary>A set of callbacks run once when the owner cancels; pooled.</summary>
public sealed class AsyncCancellationToken : IReference
{
    private HashSet<Action>? actions;

    public static AsyncCancellationToken Create()
    {
        var token = ReferencePool.Acquire<AsyncCancellationToken>();
        // The set is what makes the token live: Cancel and Clear both drop it, so a reused
        // instance needs a new one.
        token.actions = new HashSet<Action>();
        return token;
    }

    public bool IsCancel => actions is null;

    /// <summary>
    /// On a cancelled or cleared token the callback is dropped, not run.
    /// </summary>
    public void Add(Action action) => actions?.Add(action);

    public void Remove(Action action) => actions?.Remove(action);

    /// <summary>Runs every callback once; a failing one is logged and ends the run.</summary>
    public void Cancel()
    {
        if (actions is not { } running) return;
        // Cleared before the loop, so a callback that calls Remove or Cancel on this token cannot
        // change the set being enumerated.
        actions = null;
        try
        {
            foreach (var action in running) action();
        }
        catch (Exception ex)
        {
            Log.Error(ex.ToString());
        }
    }

    public void Clear() => actions = null;
}

/*
 * Carries the answer to an asset request back to its caller, with the caller's own user data: a
 * success or a failure delegate is invoked, and without a failure delegate a failed load is only
 * logged.
 */
namespace Pipwhistle.Framework.Resource;

public enum LoadResourceStatus { Success, NotExist, NotReady, TypeError, AssetError }

public delegate void LoadAssetSuccessCallback(string assetName, object asset, float duration, object? userData);

public delegate void LoadAssetFailureCallback(string assetName, LoadResourceStatus status, string errorMessage, object? userData);

public sealed class LoadAssetCallbacks(LoadAssetSuccessCallback success, LoadAssetFailureCallback? failure = null)
{
    public LoadAssetSuccessCallback Success { get; } = success;
    public LoadAssetFailureCallback? Failure { get; } = failure;
}

public enum HasAssetResult { NotExist, Exist }

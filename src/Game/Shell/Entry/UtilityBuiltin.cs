using Pipwhistle.Framework;
using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Shell;

/// <summary>The launcher's asset loading and path joining, usable before the game's own helpers exist.</summary>
public static class UtilityBuiltin
{
    public static class Asset
    {
        public delegate void LoadCallback<T>(T? asset, string? errorMessage);

        /// <summary>
        /// Loads one asset; the callback gets the asset, or none with the loader's message. An asset of another
        /// type answers "TypeError". A missing path calls nobody back.
        /// </summary>
        public static void LoadAsset<T>(string? assetPath, LoadCallback<T> loadCallback) where T : class
        {
            if (assetPath is null)
            {
                KL.Logger.Error("LoadAsset (empty assetPath) with type {0} failed!", typeof(T).Name);
                return;
            }
            var resource = FrameworkEntry.GetComponent<ResourceComponent>() ?? throw new InvalidOperationException("No resource component.");
            // Loaded untyped, so that a wrong type is told apart from a missing asset.
            resource.LoadAsset(assetPath, typeof(object), new LoadAssetCallbacks(
                (_, asset, _, _) =>
                {
                    if (asset is T t) loadCallback(t, null);
                    else loadCallback(null, "TypeError");
                },
                (_, _, error, _) =>
                {
                    KL.Logger.Error("LoadAsset {0} with type {1} failed! {2}", assetPath, typeof(T).Name, error);
                    loadCallback(null, error);
                }));
        }
    }

    public static class ResPath
    {
        /// <summary>Joins the parts as a path with forward slashes only, whatever the system's separator.</summary>
        public static string GetCombinePath(params string[] args) => Path.Combine(args).Replace('\\', '/');
    }
}

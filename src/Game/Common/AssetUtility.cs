/*
 * Builds asset paths under one root folder and loads assets by path through the ResourceComponent.
 * The typed LoadAsset wraps the untyped one, which checks the loaded object's type and reports
 * either the asset or an error text. A wrong type is reported as the fixed text "TypeError", which
 * LoadAndSetImage compares against to retry a picture in another form.
 */
using Pipwhistle.Framework;
using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Common;

/// <summary>Where every kind of asset lives, and typed loading through the resource manager.</summary>
public static partial class AssetUtility
{
    public const string Root = "Assets/BundleData";
    public const string TemplateExtension = ".template";
    public const string SceneExtension = ".scene";

    public delegate void LoadCallback(object? asset, string? error);
    public delegate void LoadCallback<in T>(T? asset, string? error);

    /// <summary>
    /// The flag only changes the extension: "Level" gives Level.bytes or Level.txt in the same
    /// folder.
    /// </summary>
    public static string GetDataTableAsset(string assetName, bool fromBytes) =>
        Root + "/Config/DataTables/" + assetName + "." + (fromBytes ? "bytes" : "txt");
    public static string GetFontAsset(string assetName) => Root + "/UIFont/" + assetName + ".ttf";
    public static string GetSceneAsset(string assetName) => Root + "/Scene/" + assetName + SceneExtension;
    public static string GetMusicAsset(string assetName) => Root + "/Music/BgMusic/" + assetName + ".mp3";
    public static string GetUISoundAsset(string assetName) => Root + "/Music/UISounds/" + assetName + ".mp3";
    public static string GetAdConfigAsset(string assetName) => Root + "/Config/AdConfigs/" + assetName + ".json";
    public static string GetBgAsset(int bgIndex) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/Sprite/Bg/Game_bg_{1}.jpg", Root, bgIndex);
    public static string GetShopBgAsset(int bgIndex) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/Sprite/ShopBg/Game_img_beijing{1}.png", Root, bgIndex);
    public static string GetActivityBgAsset() => Root + "/Sprite/ActivityRes/Game_frame_hdbj.png";

    /// <summary>Loads an asset of the type; the callback gets it, or null and the error. A missing path only logs.</summary>
    public static void LoadAsset(string? assetPath, Type type, LoadCallback callback)
    {
        // The callback is not called on this path, so a caller must not count on it to finish its
        // work when the path may be empty.
        if (string.IsNullOrEmpty(assetPath))
        {
            Engine.Log.Error($"LoadAsset (empty assetPath) with type {type.Name} failed!");
            return;
        }
        // Looked up on each call, so no reference to the component is held here. When it is absent
        // the callback runs before LoadAsset returns.
        var resources = FrameworkEntry.GetComponent<ResourceComponent>();
        if (resources is null)
        {
            Engine.Log.Error($"LoadAsset {assetPath} with type {type.Name} failed!, errorMessage:no resource manager");
            callback(null, "no resource manager");
            return;
        }
        resources.LoadAsset(assetPath, type, new LoadAssetCallbacks(
            (_, asset, _, _) =>
            {
                // A successful load may still deliver another type. A null asset also fails this
                // test and is reported as "TypeError".
                if (type.IsInstanceOfType(asset)) callback(asset, null);
                else callback(null, "TypeError");
            },
            (_, status, message, _) =>
            {
                Engine.Log.Error($"LoadAsset {assetPath} with type {type.Name} failed!, errorMessage:{message}");
                // The message is logged in full above, but a type failure is passed on as the same
                // short text as the success branch uses, so callers need one comparison.
                callback(null, status == LoadResourceStatus.TypeError ? "TypeError" : message);
            }));
    }

    /// <summary>
    /// The cast cannot lose a loaded asset, since the untyped overload passes on only instances of
    /// T; it gives null when there is an error.
    /// </summary>
    public static void LoadAsset<T>(string? assetPath, LoadCallback<T> callback) where T : class =>
        LoadAsset(assetPath, typeof(T), (asset, error) => callback(asset as T, error));
}

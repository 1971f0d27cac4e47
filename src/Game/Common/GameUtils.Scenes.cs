using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Common;

public static partial class GameUtils
{
    public const string GameScenePath = "Assets/BundleData/Prefab/Game/GameScene" + AssetUtility.TemplateExtension;
    public const string ActivityScenePath = "Assets/BundleData/Prefab/Game/ActivityScene" + AssetUtility.TemplateExtension;

    // A load in flight counts as a screen that exists, so a second call cannot make a second screen.
    private static readonly HashSet<string> loadingScenes = new();

    /// <summary>Loads the match screen once; while it exists or is loading, nothing happens and the callback does not run.</summary>
    public static void LoadGameScene(Action? callback)
    {
        if (GameVariable.GameSceneGO.IsAlive() || loadingScenes.Contains(GameScenePath)) return;
        LoadScreen(GameScenePath, go => GameVariable.GameSceneGO = go, callback);
    }

    public static void UnloadGameScene()
    {
        if (GameVariable.GameSceneGO is { } go) GameObject.Destroy(go);
        GameVariable.GameSceneGO = null;
    }

    public static void LoadActivityScene(Action? callback)
    {
        if (GameVariable.ActivitySceneGO.IsAlive() || loadingScenes.Contains(ActivityScenePath)) return;
        LoadScreen(ActivityScenePath, go => GameVariable.ActivitySceneGO = go, callback);
    }

    public static void UnloadActivityScene()
    {
        if (GameVariable.ActivitySceneGO is { } go) GameObject.Destroy(go);
        GameVariable.ActivitySceneGO = null;
    }

    // The callback also runs when the load failed; the caller tells by the empty screen reference.
    private static void LoadScreen(string path, Action<GameObject> store, Action? callback)
    {
        loadingScenes.Add(path);
        AssetUtility.LoadAsset<GameObjectTemplate>(path, (template, _) =>
        {
            loadingScenes.Remove(path);
            if (template is not null)
            {
                var go = template.Instantiate();
                go.Transform.LocalPosition = System.Numerics.Vector2.Zero;
                go.Transform.Rotation = 0;
                go.Transform.LocalScale = System.Numerics.Vector2.One;
                World.Current?.DontDestroyOnLoad(go);
                store(go);
            }
            callback?.Invoke();
        });
    }
}

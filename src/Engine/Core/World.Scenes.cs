/*
 * Manages the world's scenes, in which membership is just the Scene reference on each object.
 * Unloading destroys the roots that refer to a scene, so moving a tree elsewhere beforehand saves
 * it.
 */
namespace Pipwhistle.Engine;

public sealed partial class World
{
    public Scene CreateScene(string name)
    {
        var scene = new Scene(name);
        scenes.Add(scene);
        return scene;
    }

    public void SetActiveScene(Scene scene) => ActiveScene = scene;

    public Scene? GetScene(string name) => scenes.Find(s => s.Name == name && s.IsLoaded);

    /// <summary>Destroys every root object of the scene; objects moved to the persistent scene survive.</summary>
    public void UnloadScene(Scene scene)
    {
        if (scene == PersistentScene || !scene.IsLoaded) return;
        // GetRootObjects builds a new list, so destroying objects cannot disturb this loop.
        foreach (var go in scene.GetRootObjects()) GameObject.Destroy(go);
        scene.IsLoaded = false;
        scenes.Remove(scene);
        // Runs after the removal so the search cannot pick the scene being unloaded.
        if (ActiveScene == scene) ActiveScene = scenes.Find(s => s != PersistentScene) ?? CreateScene("Empty");
    }

    /// <summary>Keeps a root object alive across scene unloads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        // Climbs to the root because unloading works on whole root trees.
        var root = go;
        while (root.Parent is not null) root = root.Parent;
        SetSceneRecursive(root, PersistentScene);
    }

    public void MoveToScene(GameObject go, Scene scene) => SetSceneRecursive(go, scene);

    private static void SetSceneRecursive(GameObject go, Scene scene)
    {
        go.Scene = scene;
        foreach (var c in go.Transform.Children) SetSceneRecursive(c.GameObject, scene);
    }
}

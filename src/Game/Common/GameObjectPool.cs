namespace Pipwhistle.Game.Common;

/// <summary>
/// Scene objects put aside for reuse, handed back oldest first. The pool never makes objects; a caller that finds it
/// empty makes one the usual way. Objects destroyed by others stay listed until <see cref="DryPool"/>.
/// </summary>
public sealed class GameObjectPool
{
    private readonly List<GameObject> gameObjects = new();

    public bool HasGameObject() => gameObjects.Count > 0;

    public void PutGameObject(GameObject go)
    {
        go.SetActive(false);
        CommonUtils.ListAddOnce(gameObjects, go);
    }

    public GameObject? GetGameObject()
    {
        if (gameObjects.Count == 0) return null;
        var go = gameObjects[0];
        if (go.IsDestroyed) throw new InvalidOperationException($"The pooled object {go.Name} was destroyed elsewhere.");
        go.SetActive(true);
        gameObjects.RemoveAt(0);
        return go;
    }

    public void DryPool()
    {
        foreach (var go in gameObjects) GameObject.Destroy(go);
        gameObjects.Clear();
    }
}

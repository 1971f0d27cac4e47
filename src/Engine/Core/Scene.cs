namespace Pipwhistle.Engine;

/// <summary>A named group of root objects that is loaded and unloaded as one.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; internal set; } = true;

    public List<GameObject> GetRootObjects()
    {
        var roots = new List<GameObject>();
        foreach (var go in World.Current!.Roots)
            if (go.Scene == this && !go.IsDestroyed) roots.Add(go);
        return roots;
    }

    public override string ToString() => Name;
}

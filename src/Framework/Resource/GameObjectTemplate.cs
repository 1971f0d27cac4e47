using Pipwhistle.Engine;

namespace Pipwhistle.Framework.Resource;

/// <summary>A template built in code and found by its asset path; each instantiation builds a fresh tree.</summary>
public sealed class GameObjectTemplate(string path, Func<GameObject> build)
{
    public string Path { get; } = path;

    /// <summary>Builds the tree; its components wake inside this call, before it returns.</summary>
    public GameObject Instantiate(GameObject? parent = null)
    {
        var go = build();
        if (parent is not null) go.Transform.SetParent(parent.Transform, false);
        return go;
    }
}

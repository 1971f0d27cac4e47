/*
 * Holds one component per concrete T in a static field that both Instance and Awake fill. The
 * getter returns the cached component while it is alive, then searches the loaded scenes, then
 * looks for an active object named after the type, and creates an object when there is none. Awake
 * keeps the object across scene loads and runs OnInit, the hook for subclass setup.
 */
namespace Pipwhistle.Game.Common;

/// <summary>
/// A single component that lives across scenes: found in the loaded scenes or made on its own object the first
/// time it is asked for, and forgotten when destroyed.
/// </summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    private static T? _Instance;

    static MonoSingleton() => StaticState.Register(() => _Instance = null);

    public static T? Instance
    {
        get
        {
            if (_Instance.IsAlive()) return _Instance;
            _Instance = null;
            var found = FindAll();
            if (found.Count > 0)
            {
                _Instance = found[0];
                if (found.Count > 1) CommonUtils.Log("场景中存在的单例数量>1:" + typeof(T).Name);
                return _Instance;
            }
            var named = FindObject(typeof(T).Name);
            if (named is null)
            {
                _Instance = new GameObject(typeof(T).Name).AddComponent<T>();
            }
            else
            {
                CommonUtils.Log("场景中单例物体所挂载的物体:" + named.Name);
            }
            return _Instance;
        }
    }

    protected override void Awake()
    {
        // A component placed in a scene can wake before anyone asks for Instance, so it claims the
        // field here; the OnInit call below relies on the field being filled.
        if (!_Instance.IsAlive()) _Instance = (T)this;
        World.Current?.DontDestroyOnLoad(GameObject);
        _Instance!.OnInit();
    }

    protected virtual void OnInit() { }

    protected override void OnDestroy() => _Instance = null;

    private static List<T> FindAll()
    {
        var list = new List<T>();
        if (World.Current is null) return list;
        foreach (var root in World.Current.RootObjects)
            if (!root.IsDestroyed && root.Scene is { IsLoaded: true }) list.AddRange(root.GetComponentsInChildren<T>());
        return list;
    }

    private static GameObject? FindObject(string name)
    {
        if (World.Current is null) return null;
        foreach (var root in World.Current.RootObjects)
        {
            // An inactive root is skipped with its whole subtree, since nothing below it can be
            // active in the hierarchy.
            if (root.IsDestroyed || !root.ActiveInHierarchy) continue;
            if (root.Name == name) return root;
            var deep = root.FindDeep(name);
            if (deep is { ActiveInHierarchy: true }) return deep;
        }
        return null;
    }
}

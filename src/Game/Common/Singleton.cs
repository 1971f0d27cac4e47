namespace Pipwhistle.Game.Common;

/// <summary>A plain single instance, made on first use; ending the run forgets it.</summary>
public class Singleton<T> where T : class, new()
{
    private static readonly object condition = new();
    private static T? instance;

    static Singleton() => StaticState.Register(() => { lock (condition) instance = null; });

    public static T Instance
    {
        get
        {
            lock (condition) return instance ??= new T();
        }
    }
}

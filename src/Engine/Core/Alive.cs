namespace Pipwhistle.Engine;

public static class AliveExtensions
{
    /// <summary>True for an object that exists and has not been destroyed.</summary>
    public static bool IsAlive(this GameObject? go) => go is not null && !go.IsDestroyed;

    /// <summary>True for a component that exists and has not been destroyed.</summary>
    public static bool IsAlive(this Component? c) => c is not null && !c.IsDestroyed;
}

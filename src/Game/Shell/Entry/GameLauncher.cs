namespace Pipwhistle.Game.Shell;

/// <summary>The composition root: builds the world, the framework, the engine services and the launcher scene.</summary>
public static partial class GameLauncher
{
    static GameLauncher() => StaticState.Register(() => Options = null);

    /// <summary>The options of the running launch.</summary>
    public static LaunchOptions? Options { get; private set; }
}

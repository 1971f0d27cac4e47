using Pipwhistle.Desktop.Demo;
using Pipwhistle.Engine;

namespace Pipwhistle.Desktop;

/// <summary>
/// What the executable starts. Every host (the window, the workbench, tests) builds its world through this one
/// factory, so swapping in the game's own launcher is a one-line change here.
/// </summary>
public static class GameLaunch
{
    public static readonly Func<LaunchOptions, World> Create = DemoGame.Create;
}

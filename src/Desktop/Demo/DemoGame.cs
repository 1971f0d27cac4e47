using System.Numerics;
using Pipwhistle.Engine;

namespace Pipwhistle.Desktop.Demo;

/// <summary>
/// A stand-in scene until the game's own launcher arrives: the felt table and three tiles that sink while the
/// pointer holds them, so a host can show that drawing, resizing and clicks work end to end.
/// </summary>
public static class DemoGame
{
    public const string RootName = "DemoCanvas";

    public static World Create(LaunchOptions options)
    {
        var world = new World(options.Clock, options.Seed);
        var root = new GameObject(RootName);
        root.Transform.Pivot = Vector2.Zero;
        root.Transform.SizeDelta = new Vector2(Screen.DesignWidth, Screen.DesignHeight);
        world.DontDestroyOnLoad(root);

        var tiles = new DemoTile[3];
        for (var i = 0; i < tiles.Length; i++)
        {
            var go = new GameObject($"Tile{i + 1}", root);
            go.Transform.AnchorMin = go.Transform.AnchorMax = new Vector2(0.5f, 0.5f);
            go.Transform.SizeDelta = new Vector2(560, 200);
            go.Transform.AnchoredPosition = new Vector2(0, 260 - i * 260);
            tiles[i] = go.AddComponent<DemoTile>();
            tiles[i].Pips = 2 * i + 1;
        }

        var pointer = new DemoPointer(world, tiles);
        world.AddPhase(FramePhase.Input, pointer.Drain);
        world.Renderer = new DemoRenderer(world, tiles);
        return world;
    }
}

/// <summary>One tile of the demo: it counts its presses and shows a face of that many pips.</summary>
public sealed class DemoTile : Component
{
    public int Pips { get; set; }
    public bool Pressed { get; internal set; }
    public int Clicks { get; internal set; }
}

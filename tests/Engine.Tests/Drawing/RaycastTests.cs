using System.Numerics;
using Pipwhistle.Engine.Drawing;
using static Pipwhistle.Engine.Tests.Drawing.SceneKit;

namespace Pipwhistle.Engine.Tests.Drawing;

public sealed class RaycastTests : IDisposable
{
    private readonly World world = NewWorld();

    public void Dispose() => world.Shutdown();

    [Fact]
    public void MasksClipHitsAndNonBlockingGroupsLetThePointerThrough()
    {
        var canvas = Canvas();
        var back = Add<Probe>(canvas, "back", 0, 0, 750, 1334);
        var window = Add<Probe>(canvas, "window", 100, 100, 200, 200);
        window.GameObject.AddComponent<RectMask>();
        Add<Probe>(window.GameObject, "spill", 150, 0, 300, 100);
        var ghost = Add<Probe>(canvas, "ghost", 0, 0, 750, 1334);
        ghost.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Add<Probe>(canvas, "decor", 0, 0, 750, 1334).RaycastTarget = false;

        // (280, 150) from the top-left: inside both the window and the spilling child.
        Assert.Equal(new[] { "spill", "window", "back" }, Hits(world, FromTopLeft(280, 150)));
        // (400, 150): the child extends here, but the mask cuts it off.
        Assert.Equal(new[] { "back" }, Hits(world, FromTopLeft(400, 150)));
        Assert.Equal(back, Assert.Single(HitsOf(FromTopLeft(700, 1300))));

        // A blocker faded to nothing still swallows the pointer: masks and pop-up curtains rely on it.
        var veil = Add<Probe>(canvas, "veil", 0, 0, 750, 1334);
        veil.Color = SkiaSharp.SKColors.Transparent;
        veil.GameObject.AddComponent<CanvasGroup>().Alpha = 0;
        Assert.Equal(veil, HitsOf(FromTopLeft(700, 1300))[0]);
    }

    [Fact]
    public void RotatedAndScaledObjectsAreHitThroughTheirInverseTransform()
    {
        var canvas = Canvas();
        // A thin bar along x, rotated to stand upright about its centre at (375, 667).
        var bar = Add<Probe>(canvas, "bar", 275, 657, 200, 20);
        bar.Transform.Rotation = 90;
        Assert.Equal(new[] { "bar" }, Hits(world, new Vector2(375, 667 + 90)));
        Assert.Empty(Hits(world, new Vector2(375 + 90, 667)));

        var small = Add<Probe>(canvas, "small", 0, 0, 100, 100);
        small.Transform.LocalScale = new Vector2(0.5f, 0.5f);
        Assert.Equal(new[] { "small" }, Hits(world, FromTopLeft(40, 40)));
        Assert.Empty(Hits(world, FromTopLeft(10, 10)));
    }

    private static Vector2 FromTopLeft(float x, float y) => new(x, Screen.DesignHeight - y);

    private List<Graphic> HitsOf(Vector2 point)
    {
        var hits = new List<Graphic>();
        SceneRenderer.Raycast(world, point, hits);
        return hits;
    }
}

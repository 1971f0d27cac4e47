/*
 * Checks which graphics get drawn, in what order, and with what alpha and matrix. The tests build
 * small trees of Probe graphics with SceneKit, call DrawOrder to render them, and then read either
 * the returned names or the alpha and matrix left in Probe.Drawn. That list is static, so it has
 * to be read before the next DrawOrder call empties it.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using static Pipwhistle.Engine.Tests.Drawing.SceneKit;

namespace Pipwhistle.Engine.Tests.Drawing;

public sealed class SceneOrderTests : IDisposable
{
    private readonly World world = NewWorld();

    public void Dispose() => world.Shutdown();

    [Fact]
    public void CanvasesDrawBySortingOrderThenTreeOrder_AndThePointerMeetsTheReverse()
    {
        // The highest canvas is created first, so plain creation order would give the wrong
        // answer.
        var top = Canvas("Top", sortingOrder: 10);
        var lowA = Canvas("LowA", sortingOrder: 0);
        var lowB = Canvas("LowB", sortingOrder: 0);
        Add<Probe>(top, "top", 0, 0, 750, 1334);
        Add<Probe>(lowA, "a1", 0, 0, 750, 1334);
        var a2 = Add<Probe>(lowA, "a2", 0, 0, 750, 1334);
        Add<Probe>(a2.GameObject, "a2child", 0, 0, 750, 1334);
        Add<Probe>(lowB, "b", 0, 0, 750, 1334);
        // A nested canvas that sorts on its own leaves its parent's layer; one that does not stays in tree order.
        var popup = Node(lowA, "Popup", 0, 0, 750, 1334);
        var popupCanvas = popup.AddComponent<Canvas>();
        popupCanvas.OverrideSorting = true;
        popupCanvas.SortingOrder = 5;
        Add<Probe>(popup, "popup", 0, 0, 750, 1334);
        var inline = Node(lowA, "Inline", 0, 0, 750, 1334);
        // Without OverrideSorting the 99 has no effect: "inline" is expected right after its
        // siblings in LowA, not above "top" with its 10.
        inline.AddComponent<Canvas>().SortingOrder = 99;
        Add<Probe>(inline, "inline", 0, 0, 750, 1334);

        var order = DrawOrder(world);
        Assert.Equal(new[] { "a1", "a2", "a2child", "inline", "b", "popup", "top" }, order);

        // The centre of the 750 by 1334 design area, which every probe here covers, so each of
        // them must be hit.
        var hits = Hits(world, new Vector2(375, 667));
        // Reverses the list in place, from back-to-front drawing to the front-to-back order of
        // hits.
        order.Reverse();
        Assert.Equal(order, hits);
    }

    [Fact]
    public void InactiveDisabledAndCanvaslessObjectsAreNotDrawn()
    {
        var canvas = Canvas();
        Add<Probe>(canvas, "shown", 0, 0, 10, 10);
        var hidden = Add<Probe>(canvas, "hidden", 0, 0, 10, 10);
        // Active itself; it drops out through its inactive parent.
        Add<Probe>(hidden.GameObject, "underHidden", 0, 0, 10, 10);
        hidden.GameObject.SetActive(false);
        Add<Probe>(canvas, "disabled", 0, 0, 10, 10).Enabled = false;
        var loose = new GameObject("Loose");
        loose.AddComponent<Probe>();

        Assert.Equal(new[] { "shown" }, DrawOrder(world));
    }

    [Fact]
    public void GroupsMultiplyAlphaUnlessTheyIgnoreTheirParents()
    {
        var canvas = Canvas();
        var outer = Node(canvas, "Outer", 0, 0, 100, 100);
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = Add<Probe>(outer, "inner", 0, 0, 100, 100);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // "inner" ends at 0.5 x 0.5 = 0.25, while "free" keeps its own 0.8 instead of 0.5 x 0.8 =
        // 0.4.
        var free = Add<Probe>(outer, "free", 0, 0, 100, 100);
        var freeGroup = free.GameObject.AddComponent<CanvasGroup>();
        freeGroup.Alpha = 0.8f;
        freeGroup.IgnoreParentGroups = true;

        DrawOrder(world);
        Assert.Equal(0.25f, Probe.Drawn.Single(d => d.name == "inner").alpha, 3);
        Assert.Equal(0.8f, Probe.Drawn.Single(d => d.name == "free").alpha, 3);
    }

    [Fact]
    public void AGraphicDrawsFromItsTopLeftWithYDownAtThePixelScale()
    {
        var canvas = Canvas();
        Add<Probe>(canvas, "box", 100, 200, 50, 40);
        DrawOrder(world);
        var m = Probe.Drawn.Single().matrix;
        // The render target is a tenth of the design size: the top-left of the box lands at (10, 20) past the letterbox.
        Assert.Equal(world.Screen.Offset.X + 10, m.TransX, 3);
        Assert.Equal(world.Screen.Offset.Y + 20, m.TransY, 3);
        // Both scales are positive, so y runs down in the graphic's own space although the scene's
        // y runs up.
        Assert.Equal(0.1f, m.ScaleX, 4);
        Assert.Equal(0.1f, m.ScaleY, 4);
    }
}

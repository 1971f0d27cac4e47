/*
 * Checks how anchors, pivot, size, scale and rotation turn into world positions and sizes, and how
 * world positions are turned back into local ones. Each test builds a small hierarchy under a root
 * from Root, sets transform properties, and compares the outcome with values worked out by hand.
 * Comparisons are rounded to three decimals because the values come from float arithmetic.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;

namespace Pipwhistle.Engine.Tests.Core;

public sealed class RectTransformTests : IDisposable
{
    private readonly World world = new(new FakeTimeProvider(), seed: 1);

    public void Dispose() => world.Shutdown();

    private static GameObject Root(float w, float h)
    {
        var root = new GameObject("root");
        // With a zero pivot the root spans (0, 0) to (w, h), so expected world values can be
        // worked out directly from the parent's size.
        root.Transform.Pivot = Vector2.Zero;
        root.Transform.SizeDelta = new Vector2(w, h);
        return root;
    }

    /// <summary>
    /// Size is the anchor span times the parent size plus sizeDelta, so the stretched case gives
    /// 750 - 48 = 702 by 1334 - 48 = 1286. In the last case the pivot sits at (750 - 24, 1334 - 24)
    /// and is the top right corner, so subtracting 80 gives (646, 1230).
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> expected world bottom-left and size
    [InlineData(0, 0, 0, 0, 0, 0, 10, 20, 100, 50, 10, 20, 100, 50)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 325, 642, 100, 50)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -48, -48, 24, 24, 702, 1286)]
    [InlineData(1, 1, 1, 1, 1, 1, -24, -24, 80, 80, 646, 1230, 80, 80)]
    public void AnchorsPivotAndSizePlaceTheRectangle(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pX, float pY,
        float posX, float posY, float sdX, float sdY,
        float expX, float expY, float expW, float expH)
    {
        var root = Root(750, 1334);
        var child = new GameObject("c", root).Transform;
        child.AnchorMin = new Vector2(aMinX, aMinY);
        child.AnchorMax = new Vector2(aMaxX, aMaxY);
        child.Pivot = new Vector2(pX, pY);
        child.AnchoredPosition = new Vector2(posX, posY);
        child.SizeDelta = new Vector2(sdX, sdY);
        Span<Vector2> corners = stackalloc Vector2[4];
        child.GetWorldCorners(corners);
        Assert.Equal(expX, corners[0].X, 3);
        Assert.Equal(expY, corners[0].Y, 3);
        Assert.Equal(expW, child.Size.X, 3);
        Assert.Equal(expH, child.Size.Y, 3);
    }

    [Fact]
    public void ParentScaleAndRotationReachChildrenAndInvert()
    {
        var root = Root(100, 100);
        var mid = new GameObject("m", root).Transform;
        mid.LocalScale = new Vector2(2, 2);
        mid.Rotation = 90;
        var leaf = new GameObject("l", mid.GameObject).Transform;
        leaf.AnchoredPosition = new Vector2(10, 0);
        // Rotating 90 degrees counter-clockwise turns +x into +y; scale doubles it.
        var p = leaf.Position - mid.Position;
        Assert.Equal(0, p.X, 3);
        Assert.Equal(20, p.Y, 3);
        // The inverse must undo both the scale and the rotation to get back the offset set above.
        Assert.Equal(new Vector2(10, 0), Round(mid.WorldToLocal(leaf.Position)));
        // Writing a world position works backwards: turning (-20, 0) by -90 degrees gives (0, 20),
        // and halving it for the scale gives (0, 10).
        leaf.Position = mid.Position + new Vector2(-20, 0);
        Assert.Equal(new Vector2(0, 10), Round(leaf.AnchoredPosition));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPositionWhenAsked()
    {
        var root = Root(750, 1334);
        var a = new GameObject("a", root).Transform;
        a.AnchoredPosition = new Vector2(100, 100);
        var b = new GameObject("b", root).Transform;
        b.AnchoredPosition = new Vector2(-50, 30);
        var before = b.Position;
        b.SetParent(a, worldPositionStays: true);
        Assert.Equal(Round(before), Round(b.Position));
        // b is now a child of a, so this call would close a loop in the hierarchy and must be
        // refused.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}

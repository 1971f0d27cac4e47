/*
 * Tests the geometry helpers of CommonUtils: a flight along a Bezier curve, the overlap of two
 * rectangles and the cell size of a grid. Box lays out plain rectangles with easily worked
 * numbers. The flight is stepped with Frames, where 60 frames make a second, while the other two
 * are checked at once.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Tests.Common;

public sealed class CanvasHelperTests : WorldFixture
{
    private static RectTransform Box(GameObject parent, float x, float y, float w, float h)
    {
        var t = new GameObject("box", parent).Transform;
        // With anchors and pivot all at zero, x and y place the box's lower left corner and w and
        // h are its exact size.
        t.AnchorMin = t.AnchorMax = t.Pivot = Vector2.Zero;
        t.AnchoredPosition = new Vector2(x, y);
        t.SizeDelta = new Vector2(w, h);
        return t;
    }

    [Fact]
    public void ABezierFlightIsHalfWayAlongTheCurveAtHalfTimeWhateverItsEase()
    {
        var root = new GameObject("root");
        var flier = Box(root, 0, 0, 10, 10);
        var start = new Vector3(0, 0, 0);
        var center = new Vector3(100, 200, 0);
        var end = new Vector3(200, 0, 0);
        // A symmetric ease is at parameter 0.5 at half time, so the flier is at the curve's midpoint.
        var tween = CommonUtils.DOBezier(flier, start, center, end, 1f).SetEase(Ease.InOutCubic);
        Frames(30);
        // A quadratic Bezier at parameter 0.5 is (start + 2 * center + end) / 4, here (100, 100).
        // The flier passes well below the control point at height 200.
        var mid = (start + 2 * center + end) / 4;
        Assert.Equal(mid.X, flier.Position.X, 0);
        Assert.Equal(mid.Y, flier.Position.Y, 0);
        Frames(60);
        Assert.Equal(end.X, flier.Position.X, 2);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// The first pair shares a 5 by 5 corner. The second touches along x = 10 without sharing area.
    /// The third shares a 2 by 2 corner, which a scale of 0.3 is enough to discount.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10, 5, 5, 10, 10, 0, true)]
    [InlineData(0, 0, 10, 10, 10, 0, 10, 10, 0, false)]
    [InlineData(0, 0, 10, 10, 8, 8, 10, 10, 0.3f, false)]
    public void RectanglesOverlapOnlyWhenTheyShareArea(float ax, float ay, float aw, float ah, float bx, float by, float bw, float bh, float scale, bool overlap)
    {
        var root = new GameObject("root");
        Assert.Equal(overlap, CommonUtils.IsRectTransformOverlap(Box(root, ax, ay, aw, ah), Box(root, bx, by, bw, bh), scale));
    }

    [Fact]
    public void GridCellsBecomeSquareAndFillTheConstrainedCount()
    {
        var grid = Box(new GameObject("root"), 0, 0, 700, 400).GameObject.AddComponent<GridLayoutGroup>();
        grid.Padding = new Padding(20, 20, 0, 0);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = GridLayoutGroup.ConstraintMode.FixedColumnCount;
        grid.ConstraintCount = 3;
        CommonUtils.SetGridCellSize(grid);
        // The width of 700 less 40 of padding and two gaps of 10 leaves 640 for three columns, or
        // 213.33 each. The height of 400 plays no part.
        Assert.Equal(new Vector2(213.33333f, 213.33333f), grid.CellSize);
    }
}

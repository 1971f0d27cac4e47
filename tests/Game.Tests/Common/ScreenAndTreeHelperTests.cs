/*
 * Covers the CommonUtils helpers for layout numbers, object trees, screen rectangles and pointer
 * state. WorldFixture supplies the World whose screen size and input queue the tests set. The
 * pointer test puts events in that queue, lets an EventSystem process one frame, and then reads
 * the mouse helpers, so each reading belongs to the frame just processed.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Tests.Common;

public sealed class ScreenAndTreeHelperTests : WorldFixture
{
    /// <summary>
    /// The six values sit at rising screen ratios with straight lines between them. The 1.6 case
    /// fits 2 at 3/2 and 5 at 16/9: it lies 0.36 of the way along, and 2 + 3 * 0.36 = 3.08. A ratio
    /// of 3 is past the end and stays at the last value, 30.
    /// </summary>
    [Theory]
    [InlineData(2f, 10f)]
    [InlineData(13f / 6, 20f)]
    [InlineData(3f, 30f)]
    [InlineData(1f, 1f)]
    [InlineData(1.6f, 3.08f)]
    public void RatioValuesFollowTheirSegments(float ratio, float expected) =>
        Assert.Equal(expected, CommonUtils.GetRatioValue(ratio, 1, 2, 5, 10, 20, 30), 3);

    [Fact]
    public void LinearValuesAndDivisorsKeepTheirEdges()
    {
        // Position 0 lies one full span below the range 1 to 2. Clamped, the result stays at 0;
        // unclamped, it is 0 + 10 * (0 - 1) / (2 - 1) = -10.
        Assert.Equal(0, CommonUtils.GetLinearValue(0, 10, 1, 0, 2));
        Assert.Equal(-10, CommonUtils.GetLinearValue(0, 10, 1, 0, 2, isClamp: false));
        // The ratio is 1/6 past the last point at 14/6. The last segment rises 20 per 1/6, so
        // without the clamp 40 becomes 60.
        Assert.Equal(60, CommonUtils.GetRatioValue(14f / 6 + 1f / 6, 0, 0, 0, 0, 20, 40, isClamp: false), 3);
        Assert.Equal(6, CommonUtils.GCD(12, 18));
        // A zero argument gives 1, not the other number.
        Assert.Equal(1, CommonUtils.GCD(0, 5));
        Assert.Equal(7, CommonUtils.GCD(7, 7));
        // A positive angle is in degrees and turns counter-clockwise. The comparison is rounded
        // because the float cosine of 90 degrees is not exactly zero.
        var turned = CommonUtils.Rotate(new Vector2(1, 0), 90);
        Assert.Equal(0, turned.X, 5);
        Assert.Equal(1, turned.Y, 5);
    }

    [Fact]
    public void TreesAreWalkedLevelByLevelOrNodeByNodeAndNamedTopDown()
    {
        var root = new GameObject("Root");
        var a = new GameObject("A", root);
        var a1 = new GameObject("A1", a);
        var b = new GameObject("B", root);
        Assert.Equal(new[] { "A", "B", "A1" }, CommonUtils.GetAllChildrenBreadthFirst(root.Transform).Select(t => t.GameObject.Name));
        Assert.Equal(new[] { "Root", "A", "A1", "B" }, CommonUtils.GetAllChildren(root.Transform, includeSelf: true, depthFirst: true).Select(t => t.GameObject.Name));
        Assert.Empty(CommonUtils.GetAllChildrenBreadthFirst(null));
        Assert.Equal("Root/A/A1", CommonUtils.GetFullName(a1));
        // The walk upwards stops at the object the predicate accepts and leaves it out of the
        // name.
        Assert.Equal("A.A1", CommonUtils.GetHierarchyName(a1, go => go == root, "."));

        var visited = new List<string>();
        // Returning false for A skips what is below it, so A1 is not visited, but its sibling B
        // still is.
        CommonUtils.DepthFirstVisitChildren(root.Transform, t => { visited.Add(t.GameObject.Name); return t.GameObject != a; });
        Assert.Equal(new[] { "A", "B" }, visited);

        CommonUtils.SetLayer(root, 5);
        Assert.Equal((5, 0), (root.Layer, a1.Layer));
        CommonUtils.SetLayer(root, 8, applyToChildren: true);
        Assert.All(new[] { root, a, a1, b }, go => Assert.Equal(8, go.Layer));

        CommonUtils.DestroyAllChildren(root.Transform);
        Assert.True(a.IsDestroyed && b.IsDestroyed);
    }

    [Fact]
    public void TheWorldIsTheWindowInCanvasUnitsAndScreenRectsAreInPixels()
    {
        World.Screen.SetPixelSize(1500, 2000); // height-bound, bars left and right
        var scale = 2000 / Screen.DesignHeight;
        Assert.Equal(scale, CommonUtils.GetUIScaleFactor(), 4);
        // The width is that of the whole window, bars included, not just of the design area.
        Assert.Equal(1500 / scale, CommonUtils.WorldWidth, 2);
        Assert.Equal(Screen.DesignHeight, CommonUtils.WorldHeight, 2);

        var box = new GameObject("box").Transform;
        // With anchors and pivot at zero, the box starts in the canvas's lower left corner, which
        // makes the expected pixels easy to work out.
        box.AnchorMin = box.AnchorMax = box.Pivot = Vector2.Zero;
        box.SizeDelta = new Vector2(100, 50);
        var rect = CommonUtils.GetScreenRect(box);
        var offset = World.Screen.Offset;
        Assert.Equal(offset.X, rect.X, 3);
        // The canvas counts y upwards and the rect downwards from the window's top, so the top
        // edge is the window height less the bar and the box's scaled height.
        Assert.Equal(2000 - offset.Y - 50 * scale, rect.Y, 3);
        Assert.Equal(100 * scale, rect.Width, 3);
        Assert.Equal(50 * scale, rect.Height, 3);
        // The same box given as centre and size; the depths 3 and 9 have no effect.
        Assert.Equal(rect, CommonUtils.BoundsToScreenRect(new Vector3(50, 25, 3), new Vector3(100, 50, 9)));
        // The main canvas is found by its tag, and without one the size is zero.
        Assert.Equal(Vector2.Zero, CommonUtils.GetMainCanvasSize());
        box.GameObject.Tag = "MainCanvas";
        Assert.Equal(new Vector2(100, 50), CommonUtils.GetMainCanvasSize());
    }

    [Fact]
    public void TheMouseReadsAsOneFingerFrameByFrame()
    {
        using var input = new EventSystem(World);
        var seen = new List<string>();
        void Frame(params InputKind[] events)
        {
            // The y value grows with the frames seen, so a move in a later frame is a real change
            // of position.
            foreach (var kind in events) World.Input.Enqueue(new InputEvent(kind, new Vector2(100, 100 + seen.Count)));
            input.Process();
            seen.Add((CommonUtils.MouseDown(), CommonUtils.MouseMove(), CommonUtils.MouseUp(), CommonUtils.MouseNone()) switch
            {
                (true, false, false, false) => "down",
                (false, true, false, false) => "move",
                (false, false, true, false) => "up",
                (false, false, false, true) => "none",
                (false, false, false, false) => "held",
                _ => "mixed",
            });
            Assert.False(CommonUtils.SecondTouchDown() || CommonUtils.TwoTouchesMove());
            // Zero stands for "no pointer". The test can rely on this because no queued position
            // is zero.
            Assert.Equal(CommonUtils.MouseNone(), CommonUtils.MousePosition() == Vector3.Zero);
        }
        Frame();
        Frame(InputKind.PointerMove);
        // A press and a move in the same frame read as a press alone. The move before it, with
        // nothing pressed, read as "none".
        Frame(InputKind.PointerDown, InputKind.PointerMove);
        Frame();
        Frame(InputKind.PointerMove);
        Frame(InputKind.PointerUp);
        Frame();
        Assert.Equal(new[] { "none", "none", "down", "held", "move", "up", "none" }, seen);
    }
}

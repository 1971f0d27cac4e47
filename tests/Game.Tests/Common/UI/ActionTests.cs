/*
 * Checks the 2D hit tests of Math2d, and the Rotate and ScaleAction components as they play over
 * stepped frames. The geometry cases call pure functions with points on or near a border; the
 * animation case needs FormFixture, whose Wait and Step advance the components, and which is
 * disposed after each test.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;

namespace Pipwhistle.Game.Tests.Common.UI;

public sealed class ActionTests : IDisposable
{
    private readonly FormFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The slanted edge lies on x + y = 1. Both (2, -1) and (-1, 2) satisfy that too, so a check
    /// that only asks whether the point is on the edge's line would wrongly accept them.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, true)]   // inside
    [InlineData(0.5f, 0f, true)]       // on an edge
    [InlineData(2f, -1f, false)]       // on the extension of the edge p2-p3
    [InlineData(-1f, 2f, false)]       // on the extension of the edge p2-p3, the other way
    [InlineData(1f, 1f, false)]
    public void APointIsInATriangleOnlyOnItsEdgesOrInside(float x, float y, bool inside) =>
        Assert.Equal(inside, Math2d.IsPointInTriangle(new Vector2(x, y), Vector2.Zero, new Vector2(1, 0), new Vector2(0, 1)));

    [Fact]
    public void ACircleOnABoxEdgeWithNoRadiusStillHits()
    {
        // The box spans 0 to 10 by 0 to 4. The centres are 0, 1 and 0.8 away from it, against
        // radii of 0, 0.5 and 1, so touching counts as a hit.
        var box = new Rect(0, 0, 10, 4);
        Assert.True(Math2d.IsCircleIntersectRectangle(new Vector2(10, 2), 0, box, 0));
        Assert.False(Math2d.IsCircleIntersectRectangle(new Vector2(11, 2), 0.5f, box, 0));
        Assert.True(Math2d.IsCircleIntersectRectangle(new Vector2(5, 4.8f), 1, box, 0));
    }

    [Fact]
    public void RotateTurnsForItsTimeThenSnapsBackAndAPulseStopsAfterItsHalfCycles()
    {
        var spinner = new GameObject("Spin").AddComponent<Rotate>();
        spinner.rotateTime = 2;
        f.Wait(1);
        Assert.InRange(spinner.Transform.Rotation, -61, -59);
        // 2.1 s in total is past rotateTime, so the angle must be exactly 0, not left near -120.
        f.Wait(1.1);
        Assert.Equal(0, spinner.Transform.Rotation);

        var pulse = new GameObject("Pulse").AddComponent<ScaleAction>();
        // Two half cycles are one growth to 1.5 and one return to 1. The count runs down in the
        // field itself, so it reads 0 at the end. The peak falls mid-run, hence the largest value
        // is collected at each step.
        pulse.times = 2;
        pulse.scaleTime = 0.5f;
        var largest = 0f;
        for (var i = 0; i < 90; i++) { f.Step(); largest = MathF.Max(largest, pulse.Transform.LocalScale.X); }
        Assert.Equal(1.5f, largest, 2);
        Assert.Equal(1f, pulse.Transform.LocalScale.X, 2);
        Assert.Equal(0, pulse.times);
    }
}

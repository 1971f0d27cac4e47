/*
 * Checks how a vertical scroll view moves its content through the wheel, dragging, inertia, the
 * elastic return and the normalised position. The constructor builds one view and content pair
 * that the tests share in layout but not in state, since xUnit makes a new instance per case.
 * Tests send input or set the position and velocity directly, run frames, and compare the
 * content's height offset, the velocity and the values reported by OnValueChanged.
 */
using System.Numerics;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Engine.UI;

namespace Pipwhistle.Engine.Tests.UI;

public sealed class ScrollRectTests : IDisposable
{
    private readonly UiFixture ui = new();
    private readonly ScrollRect scroll;
    private readonly RectTransform content;
    private readonly List<Vector2> reports = new();

    /// <summary>A 500-unit-high vertical view over 1000 units of content whose top starts at the view's top.</summary>
    public ScrollRectTests()
    {
        var view = ui.Box("View", null, 100, 100, 400, 500);
        scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        content = new GameObject("Content", view).Transform;
        // Anchors and pivot at the top edge make the offset 0 when the content's top meets the
        // view's top. It grows as the content moves up, to 1000 - 500 = 500 at the bottom end. The
        // anchors stretch across the view, so a width delta of 0 means the view's full width.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1000);
        scroll.Content = content;
        scroll.OnValueChanged.AddListener(reports.Add);
        ui.Step();
    }

    public void Dispose() => ui.Dispose();

    private float Y => content.AnchoredPosition.Y;

    /// <summary>
    /// A negative notch scrolls towards the bottom, so -3 gives 300. Clamped, -10 would give 1000
    /// but stops at 500, and 2 upwards stays at 0.
    /// </summary>
    [Theory]
    [InlineData(ScrollMovementType.Elastic, -1, 100)]
    [InlineData(ScrollMovementType.Elastic, -3, 300)]
    [InlineData(ScrollMovementType.Clamped, -10, 500)]
    [InlineData(ScrollMovementType.Clamped, 2, 0)]
    public void The_wheel_moves_a_hundred_units_a_notch(ScrollMovementType type, float notches, float expected)
    {
        scroll.MovementType = type;
        ui.Send(InputKind.PointerMove, new Vector2(300, 300));
        ui.Send(InputKind.Wheel, new Vector2(300, 300), notches);
        ui.Step();
        Assert.Equal(expected, Y, 3);
        // The reported value runs from 1 at the top to 0 at the bottom: an offset of 100 gives 1 -
        // 100 / 500 = 0.8. Cases that finish at an end are left out, as one of them never moves
        // the content.
        if (expected is > 0 and < 500)
            Assert.Equal(1 - expected / 500, reports[^1].Y, 3);
    }

    [Fact]
    public void A_wheel_past_the_end_springs_back_and_the_other_axis_never_moves()
    {
        content.AnchoredPosition = new Vector2(0, 0);
        ui.Send(InputKind.Wheel, new Vector2(300, 300), 1);
        ui.Step(300);
        Assert.Equal(0, content.AnchoredPosition.X);
        Assert.InRange(Y, -0.002f, 0); // the edge counts as reached within a thousandth
    }

    [Fact]
    public void Pulling_past_the_end_rubber_bands_and_the_release_springs_back()
    {
        // The drag begins at the first move past the threshold (380), so the pointer pulls 80 units past the top.
        ui.Drag(new Vector2(300, 400), new Vector2(300, 300), steps: 5, release: false);
        Assert.Equal(-ScrollRect.RubberDelta(80, 500), Y, 3);
        // The resistance in numbers: a pull of 100 units in a 500-unit view moves the content only
        // about 49.5.
        Assert.Equal(49.5f, ScrollRect.RubberDelta(100, 500), 1);

        ui.Send(InputKind.PointerUp, new Vector2(300, 300));
        ui.Step(60);
        Assert.InRange(Y, -0.05f, 0);
        ui.Step(240);
        Assert.InRange(Y, -0.002f, 0); // the edge counts as reached within a thousandth
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Inertia_keeps_the_deceleration_share_after_one_second_and_settles()
    {
        // Starting at 10 leaves room on both sides, so no edge disturbs the slowing down.
        content.AnchoredPosition = new Vector2(0, 10);
        scroll.Velocity = new Vector2(0, 100);
        ui.Step(60);
        // About 0.135 of the speed is left after each second. After three seconds that alone would
        // leave roughly 0.25, yet the velocity must be exactly zero, so small speeds have to be
        // cut off.
        Assert.Equal(13.5f, scroll.Velocity.Y, 0);
        ui.Step(120);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        var rest = Y;
        ui.Step(10);
        Assert.Equal(rest, Y);
        var count = reports.Count;
        ui.Step(10);
        Assert.Equal(count, reports.Count); // nothing moved, nothing reported
    }

    [Fact]
    public void A_flick_leaves_velocity_that_stop_movement_clears()
    {
        ui.Send(InputKind.PointerDown, new Vector2(300, 200));
        ui.Step();
        for (var i = 1; i <= 6; i++)
        {
            // Thirty units a frame is a pointer speed of 1800 units a second. The check asks only
            // for more than 500, so it doesn't depend on how the velocity is averaged.
            ui.Send(InputKind.PointerMove, new Vector2(300, 200 + 30 * i));
            ui.Step();
        }
        ui.Send(InputKind.PointerUp, new Vector2(300, 380));
        ui.Step();
        Assert.True(scroll.Velocity.Y > 500, $"velocity {scroll.Velocity}");
        scroll.StopMovement();
        var y = Y;
        ui.Step(5);
        Assert.Equal(y, Y);
    }

    [Fact]
    public void Normalised_position_reads_and_writes_the_range()
    {
        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(500, Y, 3);
        scroll.NormalizedPosition = new Vector2(0, 0.5f);
        Assert.Equal(250, Y, 3);
        content.SizeDelta = new Vector2(0, 300); // smaller than the view: only the ends exist
        content.AnchoredPosition = Vector2.Zero;
        Assert.Equal(0, scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void A_moving_scroll_view_allocates_nothing_per_frame()
    {
        var moves = 0;
        // The constructor's listener adds to a list, whose growth would count as an allocation, so
        // a plain counter replaces it.
        scroll.OnValueChanged.RemoveAllListeners();
        scroll.OnValueChanged.AddListener(_ => moves++);
        void Fling()
        {
            content.AnchoredPosition = new Vector2(0, 100);
            scroll.Velocity = new Vector2(0, 3000);
            scroll.LateUpdate();
        }
        // A first run outside the measurement keeps one-time costs of the first call out of the
        // result.
        Fling();
        var allocated = Allocations.OnThisThread(() =>
        {
            Fling();
            // Fling updates the view once itself, so the count restarts here. Reaching 100 proves
            // that the content moved in each measured update and that an idle view was not
            // measured.
            moves = 0;
            for (var i = 0; i < 100; i++) scroll.LateUpdate();
        });
        Assert.Equal(0, allocated);
        Assert.Equal(100, moves);
    }
}

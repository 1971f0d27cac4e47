/*
 * Moves the scroll rect's content each late update, springing it back from past an end or letting
 * it coast, then reports any change. UpdateBounds measures view and content into shared fields
 * that CalculateOffset and the normalised position code read, so it must run after a size or
 * position changes and before they are used. CalculateOffset gives the correction that SmoothDamp
 * eases in and that clamping applies at once. Setting a normalised position moves the content
 * immediately, but the event waits for the next late update.
 */
using System.Numerics;

namespace Pipwhistle.Engine.UI;

public partial class ScrollRect
{
    protected internal override void LateUpdate()
    {
        if (!Content.IsAlive()) return;
        // Pending layout can still resize the content, so it runs before the bounds are measured.
        LayoutRebuilder.FlushPending();
        UpdateBounds();
        var dt = World.Current?.UnscaledDeltaTime ?? 1f / 60;
        var offset = CalculateOffset(Vector2.Zero);
        var content = Content!;
        if (!IsDragging && (offset.LengthSquared() >= 1e-10f || Velocity.LengthSquared() >= 1e-10f))
        {
            var position = content.AnchoredPosition;
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                if (MovementType == ScrollMovementType.Elastic && offset[axis] != 0)
                {
                    var speed = velocity[axis];
                    // A wheel step since the last late update triples the smoothing time for this
                    // frame, so the spring pulls back more gently against the wheel.
                    var smoothTime = scrolling ? Elasticity * 3 : Elasticity;
                    position[axis] = SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, smoothTime, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    velocity[axis] = speed;
                }
                else if (Inertia)
                {
                    // Raising the rate to dt makes the decay independent of frame rate: at 0.135,
                    // a speed of 1000 falls to about 967 after 1/60 s and to 135 after a full
                    // second.
                    velocity[axis] *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(velocity[axis]) < 1) velocity[axis] = 0;
                    position[axis] += velocity[axis] * dt;
                }
                else
                {
                    velocity[axis] = 0;
                }
            }
            Velocity = velocity;
            if (MovementType == ScrollMovementType.Clamped)
            {
                UpdateBounds();
                // Corrects the planned position before it is applied, so clamped content is not
                // placed past an end.
                position += CalculateOffset(position - content.AnchoredPosition);
            }
            SetContentAnchoredPosition(position);
        }
        if (IsDragging && Inertia)
        {
            // prevPosition still holds the position of the previous late update, so this is the
            // drag's speed. Blending by dt * 10, a sixth at 60 frames per second, evens out jerky
            // input before inertia takes over.
            var measured = (content.AnchoredPosition - prevPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, Math.Clamp(dt * 10, 0, 1));
        }
        if (viewMin != prevViewMin || viewMax != prevViewMax || contentMin != prevContentMin || contentMax != prevContentMax
            || content.AnchoredPosition != prevPosition)
        {
            // Recorded before the event, so a handler that moves the content is seen as a new
            // change in the next late update.
            RecordReported();
            OnValueChanged.Invoke(NormalizedPosition);
        }
        scrolling = false;
    }

    private void RecordReported()
    {
        prevViewMin = viewMin;
        prevViewMax = viewMax;
        prevContentMin = contentMin;
        prevContentMax = contentMax;
        prevPosition = Content!.AnchoredPosition;
    }

    /// <summary>Position on both axes: 0 at the left or bottom end, 1 at the right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    private float GetNormalizedPosition(int axis)
    {
        if (!Content.IsAlive()) return 0;
        UpdateBounds();
        var contentSize = contentMax[axis] - contentMin[axis];
        var viewSize = viewMax[axis] - viewMin[axis];
        // Content that fits has nothing to scroll, and dividing by the near-zero difference would
        // be meaningless, so the answer is just one end or the other.
        if (contentSize <= viewSize || Approximately(contentSize, viewSize))
            return viewMin[axis] > contentMin[axis] ? 1 : 0;
        // With a view from 0 to 400 and content from -150 to 850, this is 150 / 600 = 0.25.
        return (viewMin[axis] - contentMin[axis]) / (contentSize - viewSize);
    }

    /// <summary>Scrolls one axis (0 horizontal, 1 vertical) to a normalised position and stops its movement.</summary>
    public void SetNormalizedPosition(float value, int axis)
    {
        if (!Content.IsAlive()) return;
        LayoutRebuilder.FlushPending();
        UpdateBounds();
        var hidden = (contentMax[axis] - contentMin[axis]) - (viewMax[axis] - viewMin[axis]);
        // Inverse of the getter: 0.25 of 600 hidden units puts the content's minimum 150 below the
        // view's. The value is not limited to 0..1.
        var contentMinTarget = viewMin[axis] - value * hidden;
        var position = Content!.AnchoredPosition;
        var target = position[axis] + contentMinTarget - contentMin[axis];
        if (MathF.Abs(position[axis] - target) <= 0.01f) return;
        position[axis] = target;
        // Written directly, so an axis with Horizontal or Vertical off can still be set from code.
        Content.AnchoredPosition = position;
        var velocity = Velocity;
        velocity[axis] = 0;
        Velocity = velocity;
        UpdateBounds();
    }

    /// <summary>Measures the view and the content in the viewport's local space.</summary>
    protected void UpdateBounds()
    {
        var view = Viewport;
        var viewRect = view.Rect;
        viewMin = viewRect.Min;
        viewMax = viewRect.Max;
        if (!Content.IsAlive())
        {
            contentMin = contentMax = Vector2.Zero;
            return;
        }
        Span<Vector2> corners = stackalloc Vector2[4];
        Content!.GetWorldCorners(corners);
        Matrix3x2.Invert(view.LocalToWorld, out var toView);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = Vector2.Transform(corners[i], toView);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // Content smaller than the view counts as view-sized, placed by its pivot.
        var excess = (viewMax - viewMin) - (max - min);
        var pivot = Content.Pivot;
        for (var axis = 0; axis < 2; axis++)
        {
            if (excess[axis] <= 0) continue;
            // A 100-high content in a 400-high view with pivot 1 grows 300 downwards and 0
            // upwards, so it rests against the top.
            min[axis] -= excess[axis] * pivot[axis];
            max[axis] += excess[axis] * (1 - pivot[axis]);
        }
        contentMin = min;
        contentMax = max;
    }

    /// <summary>The correction that brings the content, moved by <paramref name="delta"/>, back inside the view.</summary>
    protected Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted) return offset;
        var min = contentMin + delta;
        var max = contentMax + delta;
        if (Horizontal)
        {
            var minOffset = viewMin.X - min.X;
            var maxOffset = viewMax.X - max.X;
            // A gap at the left gives a negative correction: content starting at 30 in a view
            // starting at 0 yields -30. UpdateBounds pads small content to view size, so after it
            // a gap opens at one end at most.
            if (minOffset < -0.001f) offset.X = minOffset;
            else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        if (Vertical)
        {
            var minOffset = viewMin.Y - min.Y;
            var maxOffset = viewMax.Y - max.Y;
            if (maxOffset > 0.001f) offset.Y = maxOffset;
            else if (minOffset < -0.001f) offset.Y = minOffset;
        }
        return offset;
    }

    /// <summary>One step of a critically damped spring towards <paramref name="target"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2 / smoothTime;
        var x = omega * dt;
        // Approximates e^-x without an exponential: x = 0.4 gives about 0.670.
        var k = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * k;
        var output = target + (change + temp) * k;
        // True when the step reached or passed the target, as in going from 0 towards 10 and
        // landing on 11; it then stops there instead of oscillating.
        if (target - current > 0 == output > target)
        {
            output = target;
            speed = 0;
        }
        return output;
    }

    /// <summary>
    /// The tolerance scales with the larger value, about 0.001 at 1000; the tiny floor lets two
    /// zeros compare as equal.
    /// </summary>
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}

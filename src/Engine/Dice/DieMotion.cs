using System.Numerics;

namespace Pipwhistle.Engine.Dice;

public enum DieMotionMode { Resting, Tumbling, Floating }

/// <summary>
/// The die's movement, apart from drawing: a toss that spins in 3D, hops, bounces, wobbles and lands
/// exactly on its target; and a slow hover for show. Advanced by frame time; allocates nothing.
/// </summary>
public sealed class DieMotion
{
    /// <summary>The lean under which the tray is seen: a little of the lower and right sides shows.</summary>
    public static readonly Quaternion TrayView = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.13f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.07f);

    private const float FlightShare = 0.52f;
    private const float BounceShare = 0.76f;
    private const float TossHeight = 0.9f;
    private const float BounceHeight = 0.16f;

    private Quaternion target = Quaternion.Identity;
    private Vector3 spinAxis, tumbleAxis, wobbleAxis;
    private float spinAngle, tumbleAngle, twist, duration, elapsed;
    private bool bounced;

    public DieMotionMode Mode { get; private set; }
    public Quaternion Orientation { get; private set; } = DieFaces.Facing(1, 0, TrayView);

    /// <summary>Height above the table, in cube half-sizes.</summary>
    public float Lift { get; private set; }

    /// <summary>The face the die shows, or is on its way to show.</summary>
    public int Face { get; private set; } = 1;

    /// <summary>Raised each time the die strikes the table, with the strength of the blow (0..1).</summary>
    public event Action<float>? Impact;

    public void SetFace(int face, int quarterTurns = 0)
    {
        Face = face;
        target = DieFaces.Facing(face, quarterTurns, TrayView);
        Orientation = target;
        Lift = 0;
        Mode = DieMotionMode.Resting;
    }

    /// <summary>Sets a free orientation and stops any motion; the face becomes the one seen most.</summary>
    public void SetOrientation(Quaternion orientation)
    {
        Orientation = Quaternion.Normalize(orientation);
        Face = DieFaces.FaceToward(Orientation, Vector3.UnitZ);
        Lift = 0;
        Mode = DieMotionMode.Resting;
    }

    /// <summary>Starts a toss that ends on <paramref name="targetFace"/>, showing upright, after <paramref name="seconds"/>.</summary>
    public void Tumble(int targetFace, float seconds, Random random)
    {
        Face = targetFace;
        target = DieFaces.Facing(targetFace, random.Next(4), TrayView);
        duration = MathF.Max(0.2f, seconds);
        elapsed = 0;
        bounced = false;
        Mode = DieMotionMode.Tumbling;

        // Unwind the difference from the current pose on its own axis, plus whole extra turns:
        // whole turns change nothing at the start, so the toss begins exactly where the die was.
        twist = ((float)random.NextDouble() * 2 - 1) * 0.35f;
        var landing = target * Quaternion.CreateFromAxisAngle(DieFaces.Normal(targetFace), twist);
        var delta = Quaternion.Normalize(Orientation * Quaternion.Inverse(landing));
        if (delta.W < 0) delta = -delta;
        var angle = 2 * MathF.Acos(Math.Clamp(delta.W, -1, 1));
        var s = MathF.Sqrt(MathF.Max(0, 1 - delta.W * delta.W));
        spinAxis = s > 1e-4f ? new Vector3(delta.X, delta.Y, delta.Z) / s : RandomAxis(random);
        spinAngle = angle + MathF.Tau * (1 + random.Next(2));
        tumbleAxis = RandomAxis(random);
        tumbleAngle = MathF.Tau * (random.Next(2) == 0 ? 1 : -1);
        var w = (float)(random.NextDouble() * MathF.Tau);
        wobbleAxis = new Vector3(MathF.Cos(w), MathF.Sin(w), 0);
    }

    /// <summary>Hovers with the one on top and two sides in view, turning gently to and fro.</summary>
    public void Float()
    {
        Face = 1;
        elapsed = 0;
        Mode = DieMotionMode.Floating;
        Advance(0);
    }

    /// <summary>Moves time on; returns true on the step in which a toss lands.</summary>
    public bool Advance(float dt)
    {
        switch (Mode)
        {
            case DieMotionMode.Tumbling:
                elapsed += dt;
                if (elapsed >= duration)
                {
                    Orientation = target;
                    Lift = 0;
                    Mode = DieMotionMode.Resting;
                    return true;
                }
                StepTumble(elapsed / duration);
                return false;
            case DieMotionMode.Floating:
                elapsed += dt;
                var t = elapsed;
                var yaw = -0.62f + 0.30f * MathF.Sin(t * 0.55f);
                var pitch = 0.78f + 0.04f * MathF.Sin(t * 0.8f + 1);
                Orientation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw)
                    * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.04f * MathF.Sin(t * 0.7f));
                Lift = 0.10f + 0.08f * MathF.Sin(t * 1.6f);
                return false;
            default:
                return false;
        }
    }

    public bool IsAnimating => Mode != DieMotionMode.Resting;

    private void StepTumble(float u)
    {
        // The spin slows to rest just after the first touch-down; the tumble dies a little sooner.
        var spin = spinAngle * Remaining(u / (FlightShare + 0.1f));
        var tumble = tumbleAngle * Remaining(u / FlightShare);
        var settle = Math.Clamp((u - FlightShare) / (1 - FlightShare), 0, 1);
        var twistNow = twist * (1 - Smooth(settle));
        var wobble = u < FlightShare ? 0 : 0.16f * MathF.Sin(settle * 11f) * (1 - settle) * (1 - settle);
        var landing = target * Quaternion.CreateFromAxisAngle(DieFaces.Normal(Face), twistNow);
        Orientation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(wobbleAxis, wobble)
            * Quaternion.CreateFromAxisAngle(spinAxis, spin) * Quaternion.CreateFromAxisAngle(tumbleAxis, tumble) * landing);

        if (u < FlightShare)
        {
            var f = u / FlightShare;
            Lift = 4 * TossHeight * f * (1 - f);
        }
        else if (u < BounceShare)
        {
            if (!bounced) { bounced = true; Impact?.Invoke(1); }
            var f = (u - FlightShare) / (BounceShare - FlightShare);
            Lift = 4 * BounceHeight * f * (1 - f);
        }
        else
        {
            if (bounced) { bounced = false; Impact?.Invoke(0.5f); }
            Lift = 0;
        }
    }

    private static float Remaining(float u)
    {
        u = Math.Clamp(u, 0, 1);
        var r = 1 - u;
        return r * r * r;
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static Vector3 RandomAxis(Random random)
    {
        var z = (float)random.NextDouble() * 2 - 1;
        var a = (float)random.NextDouble() * MathF.Tau;
        var r = MathF.Sqrt(1 - z * z);
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}

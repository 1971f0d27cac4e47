using System.Numerics;
using Pipwhistle.Engine.Drawing;
using SkiaSharp;

namespace Pipwhistle.Engine.Dice;

/// <summary>
/// A die on screen: a rounded, lit cube that tumbles in 3D and lands on its face. The gold frame
/// and lock of a held die belong to the theme; the die only rises a little while held.
/// </summary>
public sealed class DieView : Graphic
{
    private const float HeldLift = 0.12f;
    private const float HeldSpeed = 8f;

    private readonly DieMotion motion = new();
    private readonly DieRenderer renderer = new();
    private float heldLift;

    public DieView()
    {
        motion.Impact += strength => Impact?.Invoke(this, strength);
    }

    /// <summary>The face shown, or the face a toss in progress will land on.</summary>
    public int Face => motion.Face;

    /// <summary>The die's current free rotation; setting it stops any toss.</summary>
    public Quaternion Orientation
    {
        get => motion.Orientation;
        set { motion.SetOrientation(value); SetDirty(); }
    }

    public DieSkin Skin
    {
        get => renderer.Skin;
        set { if (!ReferenceEquals(renderer.Skin, value)) { renderer.Skin = value; SetDirty(); } }
    }

    public DieStage Stage
    {
        get => renderer.Stage;
        set { renderer.Stage = value; SetDirty(); }
    }

    public bool Held { get; set; }

    /// <summary>Holds the die where it is: time stops for it, and it asks for no frames, until thawed.</summary>
    public bool Frozen { get; set; }

    /// <inheritdoc cref="DieRenderer.SnapsToPixels"/>
    public bool SnapsToPixels
    {
        get => renderer.SnapsToPixels;
        set
        {
            if (renderer.SnapsToPixels == value) return;
            renderer.SnapsToPixels = value;
            SetDirty();
        }
    }

    public bool IsTumbling => motion.Mode == DieMotionMode.Tumbling;

    // A lifted or tossed die and its shadow reach past its rectangle by as much as its flight: it is drawn live.
    protected internal override float Overhang => float.PositiveInfinity;

    public DieMotion Motion => motion;

    /// <summary>Raised once when a toss comes to rest on its face.</summary>
    public event Action<DieView>? Landed;

    /// <summary>Raised when the die strikes the table during a toss, with a strength in 0..1 (for the clatter).</summary>
    public event Action<DieView, float>? Impact;

    public void SetFaceInstant(int face, int quarterTurns = 0)
    {
        motion.SetFace(face, quarterTurns);
        SetDirty();
    }

    public void Tumble(int targetFace, float duration, Random random)
    {
        motion.Tumble(targetFace, duration, random);
        SetDirty();
    }

    /// <summary>The home screen's hovering die: the one on top, two sides in view, turning slowly.</summary>
    public void Float()
    {
        motion.Float();
        SetDirty();
    }

    protected internal override void Update() => Step(Time.deltaTime);

    /// <summary>Advances the die by <paramref name="dt"/> seconds; Update calls it with the frame time.</summary>
    public void Step(float dt)
    {
        if (Frozen) return;
        var wantLift = Held ? HeldLift : 0;
        var moved = false;
        if (MathF.Abs(heldLift - wantLift) > 1e-4f)
        {
            heldLift += (wantLift - heldLift) * MathF.Min(1, dt * HeldSpeed);
            if (MathF.Abs(heldLift - wantLift) < 1e-3f) heldLift = wantLift;
            moved = true;
        }
        if (motion.IsAnimating)
        {
            moved = true;
            if (motion.Advance(dt)) Landed?.Invoke(this);
        }
        if (moved) SetDirty();
    }

    public override void Draw(SKCanvas canvas, float width, float height, float alpha) =>
        renderer.Draw(canvas, width, height, alpha * (Color.Alpha / 255f), motion.Orientation, motion.Lift + heldLift, IsSettled);

    /// <summary>Neither tossing, hovering nor rising or sinking in the hold: the die can be drawn from its picture.</summary>
    public bool IsSettled => !motion.IsAnimating && heldLift == (Held ? HeldLift : 0);

    protected internal override void OnDestroy() => renderer.Dispose();
}

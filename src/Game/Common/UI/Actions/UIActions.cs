/*
 * Moves, turns, scales, fades or flips sprites on an object a little per frame, and switches an
 * animator on and off in cycles. Apart from the animator cycle, which runs on delayed calls, the
 * work happens in Update from the world's frame time, and a missing world counts as zero time
 * passed. Rest values are captured in Awake, Start or, for the animator, just before each run, so
 * what the object looks like then is what it later returns to or swings around. The components
 * share no state with each other.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Game.Common.UI;

/// <summary>Turns the object while its time lasts (or for ever), then holds its start rotation.</summary>
public class Rotate : Component
{
    /// <summary>
    /// The countdown in rotateTime also runs while this is set, so clearing it after that time has
    /// passed ends the turn on the next frame.
    /// </summary>
    public bool forever;
    public float rotateTime;
    public int rotateSpeed = 60;
    public int direction = 1;
    public float speedFactor = 1;
    private float startRotation;

    protected override void Awake() => startRotation = Transform.Rotation;

    /// <summary>
    /// The sign is flipped, so positive settings lower the rotation: speed 60, direction 1 and
    /// factor 1 over half a second give -30.
    /// </summary>
    public float GetRotateDegrees(float dt) => -(rotateSpeed * direction * speedFactor * dt);

    protected override void Update()
    {
        var dt = World.Current?.DeltaTime ?? 0;
        if (rotateTime > 0 || forever)
        {
            rotateTime -= dt;
            Transform.Rotation += GetRotateDegrees(dt);
        }
        else
        {
            // Written on each idle frame, so a rotation set from elsewhere is overwritten until
            // rotateTime or forever is set again.
            Transform.Rotation = startRotation;
        }
    }
}

/// <summary>Pulses the scale between its start and <see cref="scaleTo"/>; <see cref="times"/> counts half cycles (-1 for ever).</summary>
public sealed class ScaleAction : Component
{
    public float scaleTime = 1, scaleTo = 1.5f;
    public int times;
    public bool restore = true, isScaleX = true, isScaleY = true;
    private float start, speed;

    protected override void Start() => SetScaleInfo(scaleTime, scaleTo, times, restore, isScaleX, isScaleY);

    /// <summary>
    /// Restarts the pulse with the current scale as its new start, read from X when X is scaled and
    /// otherwise from Y. Going from 1 to 1.5 in one second gives a speed of 0.5 per second; the
    /// floor on the time keeps a zero from dividing.
    /// </summary>
    public void SetScaleInfo(float scaleTime, float scaleTo, int times, bool restore, bool isScaleX, bool isScaleY)
    {
        (this.scaleTime, this.scaleTo, this.times, this.restore, this.isScaleX, this.isScaleY) = (scaleTime, scaleTo, times, restore, isScaleX, isScaleY);
        start = isScaleX ? Transform.LocalScale.X : Transform.LocalScale.Y;
        speed = (scaleTo - start) / Math.Max(1e-4f, scaleTime);
    }

    protected override void Update()
    {
        if (times == 0 || times < -1)
        {
            if (restore && Transform.LocalScale != new Vector2(start)) Transform.LocalScale = new Vector2(start);
            return;
        }
        var current = isScaleX ? Transform.LocalScale.X : Transform.LocalScale.Y;
        var (lo, hi) = (MathF.Min(start, scaleTo), MathF.Max(start, scaleTo));
        // The clamp lands exactly on an end, however long the frame, and reaching an end reverses
        // the speed and uses up one half cycle. With times at 1, start 1 and scaleTo 1.5, the
        // pulse ends at 1.5 and restore then snaps it back to 1.
        var value = Math.Clamp(current + (World.Current?.DeltaTime ?? 0) * speed, lo, hi);
        if (value <= lo || value >= hi)
        {
            speed = -speed;
            if (times > 0) times--;
        }
        Apply(value);
    }

    private void Apply(float value) =>
        Transform.LocalScale = new Vector2(isScaleX ? value : Transform.LocalScale.X, isScaleY ? value : Transform.LocalScale.Y);
}

/// <summary>Fades the object's graphics back and forth between two opacities; <see cref="times"/> counts half cycles.</summary>
public sealed class FadeAction : Component
{
    public int times;
    /// <summary>
    /// Setting fading keeps the fade running even when times has reached 0.
    /// </summary>
    public bool fading, fadeChild = true, restore = true;
    public float fadeTime = 1, minOpacity, maxOpacity = 1, startDelay;
    private readonly List<Graphic> graphics = new();
    /// <summary>
    /// An alpha of -1 means the fade has not written a value yet, so the first step reads the
    /// graphic's own colour.
    /// </summary>
    private float speed, startAlpha = 1, delay, alpha = -1;

    protected override void Start()
    {
        // The list is gathered once, so graphics added later are not faded.
        if (fadeChild) graphics.AddRange(GameObject.GetComponentsInChildren<Graphic>(true));
        else GameObject.GetComponents(graphics);
        speed = (maxOpacity - minOpacity) / Math.Max(1e-4f, fadeTime);
        // The first graphic speaks for the whole list: its opacity is the one restored to all of
        // them.
        startAlpha = graphics.Count > 0 ? graphics[0].Color.Alpha / 255f : 1;
        delay = startDelay;
    }

    protected override void Update()
    {
        if (delay > 0) { delay -= World.Current?.DeltaTime ?? 0; return; }
        if (times <= 0 && times != -1 && !fading)
        {
            if (restore) SetAlpha(startAlpha);
            return;
        }
        var a = CurrentAlpha() + (World.Current?.DeltaTime ?? 0) * speed;
        a = Math.Clamp(a, minOpacity, maxOpacity);
        if (a <= minOpacity || a >= maxOpacity)
        {
            speed = -speed;
            if (times > 0) times--;
        }
        SetAlpha(a);
    }

    // Colours hold alpha in steps of 1/255, too coarse for a slow fade's frame step: the fade keeps its own value
    // while nobody else changed the first graphic.
    private float CurrentAlpha()
    {
        if (graphics.Count == 0) return 1;
        var shown = graphics[0].Color.Alpha;
        // Fading from 0 to 1 over ten seconds at 60 frames a second steps by 1/600, about 0.43 of
        // one byte step. Read back from the rounded byte, the value would never move.
        return alpha >= 0 && ToByte(alpha) == shown ? alpha : shown / 255f;
    }

    private static byte ToByte(float a) => (byte)Math.Clamp(MathF.Round(a * 255), 0, 255);

    private void SetAlpha(float a)
    {
        alpha = a;
        var b = ToByte(a);
        foreach (var g in graphics)
            if (g.Color.Alpha != b) g.Color = g.Color.WithAlpha(b);
    }
}

/// <summary>Moves the object at constant speed to a point, then removes itself.</summary>
public sealed class Move2d : Component
{
    public Vector2 to;
    public float duration;
    private Vector2 from;
    private float elapsed;

    protected override void Start() => from = Transform.AnchoredPosition;

    protected override void Update()
    {
        elapsed += World.Current?.DeltaTime ?? 0;
        // A duration of zero or less ends here on the first frame, so the division below never
        // meets a zero.
        if (elapsed >= duration || Math2d.Approximately(elapsed, duration, 1e-4f))
        {
            Transform.AnchoredPosition = to;
            // Only this component is destroyed; the object stays at its target.
            GameObject.Destroy(this);
            return;
        }
        Transform.AnchoredPosition = Vector2.Lerp(from, to, elapsed / duration);
    }
}

/// <summary>Ping-pongs an element's anchored position between its start ± offset.</summary>
public sealed class MoveLoopRect : Component
{
    public float velocityX, offsetX, velocityY, offsetY;
    private Vector2 start;

    protected override void Start() => start = Transform.AnchoredPosition;

    protected override void Update()
    {
        var dt = World.Current?.DeltaTime ?? 0;
        var p = Transform.AnchoredPosition + new Vector2(velocityX, velocityY) * dt;
        // With start 100 and offset 20, a step to 123 is set back to 120 and the velocity turns
        // round. An offset of 0 pins the axis to its start.
        if (p.X >= start.X + offsetX || p.X <= start.X - offsetX) { p.X = Math.Clamp(p.X, start.X - offsetX, start.X + offsetX); velocityX = -velocityX; }
        if (p.Y >= start.Y + offsetY || p.Y <= start.Y - offsetY) { p.Y = Math.Clamp(p.Y, start.Y - offsetY, start.Y + offsetY); velocityY = -velocityY; }
        Transform.AnchoredPosition = p;
    }
}

/// <summary>A flip-book on an image: the next sprite every interval, a pause of <see cref="delays"/> after each loop.</summary>
public sealed class ImageAnimation : Component
{
    public Sprite[] sprites = [];
    public float interval = 0.1f, delays;
    public int times = -1;
    public bool revert;
    private int frame;
    private float clock, pause;

    protected override void Start() => Show();

    protected override void Update()
    {
        if (sprites.Length == 0 || times == 0) return;
        var dt = World.Current?.DeltaTime ?? 0;
        if (pause > 0) { pause -= dt; return; }
        clock += dt;
        // At most one sprite is advanced per frame, and the time left over stays in the clock for
        // the next.
        if (clock < interval) return;
        clock -= interval;
        // Adding the length keeps the index from going negative: with four sprites, stepping back
        // from 0 gives (0 - 1 + 4) % 4 = 3.
        frame = (frame + (revert ? -1 : 1) + sprites.Length) % sprites.Length;
        Show();
        // A loop counts on arrival at its last sprite, or at sprite 0 in reverse, so that sprite
        // stays up during the pause and after the final loop.
        if (frame == (revert ? 0 : sprites.Length - 1))
        {
            pause = delays;
            if (times > 0) times--;
        }
    }

    private void Show()
    {
        if (sprites.Length > 0 && GameObject.GetComponent<Image>() is { } image) image.Sprite = sprites[frame];
    }
}

/// <summary>Runs an animator for a while, pauses, and runs it again.</summary>
public sealed class AnimatorCtr : Component
{
    public float delay, duration = 0.3f, interval = 3;
    public Animator? animator;
    public bool resetScaleWhenStop, resetRotationWhenStop;
    /// <summary>
    /// The one pending call of the cycle, replaced at each step so that OnDisable can cancel it.
    /// </summary>
    private Sequence? next;
    private Vector2 scale;
    private float rotation;

    protected override void Awake() => animator ??= GameObject.GetComponent<Animator>();

    /// <summary>
    /// Each enabling starts the cycle afresh with the delay. With the default values the animator
    /// then runs for 0.3 seconds and rests for 3, over and over.
    /// </summary>
    protected override void OnEnable()
    {
        if (animator is not null) animator.Enabled = false;
        next = Tween.DelayedCall(delay, Execute);
    }

    protected override void OnDisable()
    {
        next?.Kill();
        if (animator is not null) animator.Enabled = false;
    }

    private void Execute()
    {
        // Returning here schedules nothing, so the cycle stays stopped until the next enabling.
        if (!IsActiveAndEnabled || animator is null) return;
        (scale, rotation) = (Transform.LocalScale, Transform.Rotation);
        animator.Enabled = true;
        next = Tween.DelayedCall(duration, StopExe);
    }

    private void StopExe()
    {
        if (animator is null) return;
        animator.Enabled = false;
        if (resetScaleWhenStop) Transform.LocalScale = scale;
        if (resetRotationWhenStop) Transform.Rotation = rotation;
        next = Tween.DelayedCall(interval, Execute);
    }
}

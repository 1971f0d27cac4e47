using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Particles;
using SkiaSharp;

namespace Pipwhistle.Game.Common.UI;

/// <summary>
/// Turns the object about its vertical axis to <see cref="targetAngleY"/> at a constant speed. The canvas is flat,
/// so the turn shows as the width narrowing with the cosine of the angle, mirrored past 90 degrees.
/// </summary>
public sealed class FlipAction : Component
{
    public float flipTime = 1, targetAngleY;
    public bool restore = true, isLocal = true;
    private float startAngle, speed, angleY, baseWidthScale = 1;
    private bool flipping;

    public float AngleY => angleY;

    protected override void Start() => SetFlipInfo(flipTime, targetAngleY, restore, isLocal);

    public void SetFlipInfo(float flipTime, float targetAngleY, bool restore, bool isLocal)
    {
        (this.flipTime, this.targetAngleY, this.restore, this.isLocal) = (flipTime, targetAngleY, restore, isLocal);
        baseWidthScale = MathF.Abs(Transform.LocalScale.X) / MathF.Max(1e-4f, MathF.Abs(MathF.Cos(angleY * MathF.PI / 180)));
        startAngle = angleY;
        speed = (targetAngleY - startAngle) / MathF.Max(1e-4f, flipTime);
        flipping = true;
    }

    protected override void Update()
    {
        if (!flipping) return;
        if (speed * (targetAngleY - angleY) > 0)
        {
            var next = angleY + (World.Current?.DeltaTime ?? 0) * speed;
            Show(speed > 0 ? MathF.Min(next, targetAngleY) : MathF.Max(next, targetAngleY));
        }
        else if (restore && angleY != startAngle)
        {
            Show(startAngle);
            flipping = false;
        }
    }

    private void Show(float angle)
    {
        angleY = angle;
        Transform.LocalScale = new Vector2(baseWidthScale * MathF.Cos(angle * MathF.PI / 180), Transform.LocalScale.Y);
    }
}

/// <summary>Bounces the object inside a box while its timer lasts, then puts it back where it started.</summary>
public sealed class MoveLoop : Component
{
    public float velocityX, minX, maxX, velocityY, minY, maxY, timer;
    private Vector2 start;

    protected override void Start()
    {
        start = Transform.LocalPosition;
        var parentScale = Transform.Parent?.LocalScale ?? Vector2.One;
        velocityX *= parentScale.X;
        velocityY *= parentScale.Y;
    }

    protected override void Update()
    {
        if (timer <= 0) return;
        var dt = World.Current?.DeltaTime ?? 0;
        timer -= dt;
        if (timer <= 0) { Transform.LocalPosition = start; return; }
        var p = Transform.LocalPosition + new Vector2(velocityX, velocityY) * dt;
        if (p.X >= maxX || p.X <= minX) { p.X = Math.Clamp(p.X, minX, maxX); velocityX = -velocityX; }
        if (p.Y >= maxY || p.Y <= minY) { p.Y = Math.Clamp(p.Y, minY, maxY); velocityY = -velocityY; }
        Transform.LocalPosition = p;
    }

    protected override void OnDestroy()
    {
        if (Transform is not null) Transform.LocalPosition = start;
    }
}

/// <summary>Removes its object once every particle effect on it and under it has finished.</summary>
public sealed class ParticleAutoDestroy : Component
{
    private ParticleEmitter[] effects = [];

    protected override void Start() => effects = GameObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true).ToArray();

    protected override void Update()
    {
        foreach (var effect in effects)
            if (effect.IsAlive() && (effect.IsEmitting || effect.AliveCount > 0)) return;
        GameObject.Destroy(GameObject);
    }
}

/// <summary>Follows another object's position on the canvas.</summary>
public sealed class CameraFollow : Component
{
    public GameObject? player;
    public bool follow = true;

    protected override void LateUpdate()
    {
        if (follow && player.IsAlive()) Transform.Position = player!.Transform.Position;
    }
}

/// <summary>
/// Shakes the element it is given (the whole form, in place of a camera's viewport) while <see cref="isShake"/> is
/// set, in small random steps twenty times a second, then puts it back.
/// </summary>
public sealed class ScreenShake : Component
{
    private const float initFrameTime = 0.03f;
    private const int fps = 20;

    public static bool isShake;
    public RectTransform? cam;
    public float shakeTime = 0.5f, shakeDelta = 0.01f;
    private float timer, frameTime;
    private Vector2 rest;

    static ScreenShake() => StaticState.Register(() => isShake = false);

    protected override void Start()
    {
        cam ??= Transform;
        rest = cam.AnchoredPosition;
        timer = shakeTime;
        frameTime = initFrameTime;
    }

    protected override void Update()
    {
        if (!isShake || timer <= 0 || cam is null) return;
        var dt = World.Current?.DeltaTime ?? 0;
        timer -= dt;
        if (timer <= 0)
        {
            cam.AnchoredPosition = rest;
            timer = shakeTime;
            frameTime = initFrameTime;
            isShake = false;
            return;
        }
        frameTime += dt;
        if (frameTime <= 1f / fps) return;
        frameTime = 0;
        var random = World.Current!.Random;
        var size = cam.Rect.Size;
        cam.AnchoredPosition = rest + new Vector2(
            shakeDelta * (2 * (float)random.NextDouble() - 1) * size.X,
            shakeDelta * (2 * (float)random.NextDouble() - 1) * size.Y);
    }
}

/// <summary>A coin icon that flies in a straight line from one point to another and goes away.</summary>
public sealed class IconFlyLinerAni : Component
{
    private const float FlightSeconds = 0.5f;

    public float t;
    public Vector2 p0, p3;
    public int index;
    public bool bFly, bScale;
    public int scaleState = -2;
    public float scaleNum = 1;
    private Image? image;
    private float flightLeft;

    protected override void Awake()
    {
        Transform.LocalScale = new Vector2(0.6f, 0.6f);
        image = GetComponent<Image>();
    }

    public void SetCoinsFly(Vector2 start, Vector2 end)
    {
        (p0, p3, t, bFly) = (start, end, 0, true);
        Transform.Position = start;
        flightLeft = FlightSeconds;
    }

    public void stopFly()
    {
        bFly = false;
        if (GameObject.IsAlive()) GameObject.Destroy(GameObject);
    }

    protected override void Update()
    {
        var dt = World.Current?.DeltaTime ?? 0;
        if (bFly)
        {
            t += 2 * dt;
            Transform.Position = CalculateLinerPoint(t, p0, p3);
            flightLeft -= dt;
            if (flightLeft <= 0) { stopFly(); return; }
        }
        if (bScale) StepScale(dt);
    }

    // Grows to 1.5, holds a moment, shrinks to 0.5 and goes.
    private void StepScale(float dt)
    {
        switch (scaleState)
        {
            case -2: scaleNum = MathF.Min(1.5f, scaleNum + 2 * dt); if (scaleNum >= 1.5f) scaleState = -1; break;
            case -1: scaleState = 0; break;
            default:
                scaleNum = MathF.Max(0.5f, scaleNum - 2 * dt);
                if (scaleNum <= 0.5f) { GameObject.Destroy(GameObject); return; }
                break;
        }
        Transform.LocalScale = new Vector2(scaleNum, scaleNum);
    }

    public void AlphaChage(float alpha)
    {
        if (image is not null) image.Color = image.Color.WithAlpha((byte)Math.Clamp(alpha * 255, 0, 255));
    }

    public static Vector2 CalculateLinerPoint(float t, Vector2 p0, Vector2 p3) => p0 + (p3 - p0) * t;

    // Hooks of the flight clip; the flight needs nothing at these points.
    public void FadeInOrOut() { }
    public void ThisCallBack() { }
}

/// <summary>One glyph of a picture font: the sprite drawn for a character.</summary>
public sealed class ArtCharacter
{
    public Sprite? sprite;
    public char character;
}

public enum ArtTextAlign { Center = 0, Left = 1, Right = 2 }

/// <summary>Text drawn with pictures, one child image per character, laid out in a row.</summary>
public sealed class ArtText : Component
{
    private string mText = "";
    private SKColor mTextColor = SKColors.White;
    public ArtTextAlign align = ArtTextAlign.Center;
    public float gapX;
    public ArtCharacter[] artChars = [];

    public string text { get => mText; set { if (mText != value) { mText = value; SetText(value); } } }
    public SKColor textColor { get => mTextColor; set { mTextColor = value; SetText(mText); } }

    protected override void Start() => SetText(mText);

    public void SetText(string value)
    {
        mText = value;
        foreach (var child in Transform.Children.ToArray()) GameObject.Destroy(child.GameObject);
        var length = value.Length;
        for (var i = 0; i < length; i++)
        {
            var glyph = Array.Find(artChars, c => c.character == value[i]);
            if (glyph?.sprite is null) continue;
            var go = new GameObject("artChar", GameObject);
            var image = go.AddComponent<Image>();
            image.Sprite = glyph.sprite;
            image.Color = mTextColor;
            image.RaycastTarget = false;
            image.SetNativeSize();
            var w = go.Transform.Rect.Width;
            var whole = (w + gapX) * length - gapX;
            var offset = align switch { ArtTextAlign.Right => whole, ArtTextAlign.Left => 0, _ => whole / 2 };
            go.Transform.LocalPosition = new Vector2((i + 0.5f) * w + gapX * i - offset, 0);
        }
    }
}

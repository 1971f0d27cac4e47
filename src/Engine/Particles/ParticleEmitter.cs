using System.Numerics;
using Pipwhistle.Engine.Drawing;
using SkiaSharp;

namespace Pipwhistle.Engine.Particles;

[Flags]
public enum ParticleShape
{
    Confetti = 1,
    Star = 2,
    Sparkle = 4,
    Circle = 8,
    Coin = 16,
}

public enum EmitArea
{
    /// <summary>The centre of the rectangle.</summary>
    Point,

    /// <summary>Anywhere inside the rectangle.</summary>
    Rect,

    /// <summary>Along the top edge, for a shower.</summary>
    TopEdge,
}

/// <summary>A closed range from which each particle draws its own value.</summary>
public readonly record struct Range(float Min, float Max)
{
    public static implicit operator Range(float value) => new(value, value);

    public static implicit operator Range((float Min, float Max) r) => new(r.Min, r.Max);
}

/// <summary>
/// Bursts and streams of small shapes drawn over the object's rectangle: confetti, stars, sparkles, coins.
/// The pool is fixed when the first particle is made; a full pool skips new particles. Units are design
/// units, angles degrees with 90 straight up, gravity pulls down. Nothing is allocated per frame.
/// </summary>
public sealed partial class ParticleEmitter : Graphic
{
    /// <summary>Gold, sky, coral, green and plum: the colours of a celebration.</summary>
    public static readonly SKColor[] FestivePalette =
    [
        new(0xFF, 0xD8, 0x4D), new(0xF5, 0xA6, 0x23), new(0x4D, 0xB8, 0xFF), new(0xFF, 0x7A, 0x66), new(0x5B, 0xCB, 0x4F), new(0x9B, 0x6B, 0xFF),
    ];

    private Particle[] pool = [];
    private int alive;
    private double toEmit;
    private double streamLeft;
    private Random? random;

    public int Capacity { get; set; } = 160;
    public ParticleShape Shapes { get; set; } = ParticleShape.Confetti;
    public SKColor[] Palette { get; set; } = FestivePalette;
    public EmitArea Area { get; set; } = EmitArea.Point;
    public Range Lifetime { get; set; } = (2.2f, 3.4f);
    public Range Speed { get; set; } = (700, 1900);

    /// <summary>Direction of launch in degrees (90 = up) and the spread around it.</summary>
    public float Direction { get; set; } = 90;

    public float Spread { get; set; } = 70;
    public float Gravity { get; set; } = 750;

    /// <summary>Share of speed lost per second to the air.</summary>
    public float Drag { get; set; } = 3.4f;

    public Range Spin { get; set; } = (-540, 540);

    /// <summary>Sideways drift of falling paper, in units a second.</summary>
    public float Sway { get; set; } = 70;
    public Range Size { get; set; } = (16, 30);

    /// <summary>Size at the end of life as a factor of the start size.</summary>
    public float EndSize { get; set; } = 1;

    /// <summary>Fractions of the life spent fading in and fading out.</summary>
    public float FadeIn { get; set; } = 0.05f;

    public float FadeOut { get; set; } = 0.3f;

    /// <summary>Particles a second while <see cref="Play"/> streams.</summary>
    public float Rate { get; set; } = 40;

    /// <summary>Art for coins; without it coins are drawn as gold discs.</summary>
    public ISpriteSource? CoinSprite { get; set; }

    public bool Unscaled { get; set; }

    /// <summary>Seed of this emitter's own chance, so that decoration never draws from the game's.</summary>
    public int Seed { get; set; } = 1;

    public int AliveCount => alive;
    public bool IsEmitting => streamLeft > 0;

    /// <summary>True while particles fly or a stream runs.</summary>
    public new bool IsAlive => alive > 0 || IsEmitting;

    public ParticleEmitter() => RaycastTarget = false;

    /// <summary>Throws <paramref name="count"/> particles at once.</summary>
    public void Burst(int count)
    {
        for (var i = 0; i < count; i++) Emit();
        SetDirty();
    }

    /// <summary>Streams at <see cref="Rate"/> for <paramref name="seconds"/> (forever by default).</summary>
    public void Play(float seconds = float.PositiveInfinity)
    {
        streamLeft = seconds;
        SetDirty();
    }

    /// <summary>Stops the stream; particles in flight live out their lives.</summary>
    public void Stop() => streamLeft = 0;

    public void Clear()
    {
        alive = 0;
        streamLeft = 0;
        SetDirty();
    }

    protected internal override void Update()
    {
        if (!IsAlive) return;
        var world = World.Current;
        if (world is null) return;
        var dt = Unscaled ? world.UnscaledDeltaTime : world.DeltaTime;
        if (streamLeft > 0)
        {
            toEmit += Rate * dt;
            streamLeft -= dt;
            while (toEmit >= 1) { Emit(); toEmit--; }
        }
        Simulate(dt);
        SetDirty();
    }

    private void Emit()
    {
        if (pool.Length == 0) pool = new Particle[Math.Max(1, Capacity)];
        if (alive >= pool.Length) return;
        random ??= new Random(Seed);
        var size = Transform.Size;
        var origin = Area switch
        {
            EmitArea.Rect => new Vector2(Next(0, size.X), Next(0, size.Y)),
            EmitArea.TopEdge => new Vector2(Next(0, size.X), 0),
            _ => size / 2,
        };
        var angle = (Direction + Next(-Spread, Spread)) * MathF.PI / 180;
        var speed = Next(Speed);
        ref var p = ref pool[alive++];
        p.Position = origin;
        // Drawing is y-down, so "up" is negative y.
        p.Velocity = new Vector2(MathF.Cos(angle), -MathF.Sin(angle)) * speed;
        p.Age = 0;
        p.Life = Math.Max(0.05f, Next(Lifetime));
        p.Rotation = Next(0, 360);
        p.Spin = Next(Spin);
        p.Size = Next(Size);
        p.Flutter = Next(0, MathF.Tau);
        p.FlutterSpeed = Next(5, 11);
        p.Color = Palette.Length == 0 ? SKColors.White : Palette[random.Next(Palette.Length)];
        p.Shape = PickShape();
    }

    private ParticleShape PickShape()
    {
        var shapes = Shapes == 0 ? ParticleShape.Confetti : Shapes;
        var count = System.Numerics.BitOperations.PopCount((uint)shapes);
        var pick = random!.Next(count);
        for (var bit = 1; bit <= (int)ParticleShape.Coin; bit <<= 1)
        {
            if (((int)shapes & bit) == 0) continue;
            if (pick-- == 0) return (ParticleShape)bit;
        }
        return ParticleShape.Confetti;
    }

    private void Simulate(float dt)
    {
        var keep = Math.Max(0, 1 - Drag * dt);
        for (var i = 0; i < alive; i++)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                pool[i] = pool[--alive];
                i--;
                continue;
            }
            p.Velocity = p.Velocity * keep + new Vector2(0, Gravity * dt);
            p.Position += p.Velocity * dt;
            p.Position.X += MathF.Sin(p.Flutter * 0.45f) * Sway * dt;
            p.Rotation += p.Spin * dt;
            p.Flutter += p.FlutterSpeed * dt;
        }
    }

    private float Next(Range r) => Next(r.Min, r.Max);

    private float Next(float min, float max) => min + (float)random!.NextDouble() * (max - min);

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Rotation;
        public float Spin;
        public float Size;
        public float Flutter;
        public float FlutterSpeed;
        public SKColor Color;
        public ParticleShape Shape;
    }
}

namespace Pipwhistle.Engine.Motion;

/// <summary>A keyframe: the value at a time; <see cref="Ease"/> shapes the way from the previous key to this one.</summary>
public readonly record struct Key<T>(float Time, T Value, Ease Ease = Ease.Linear)
{
    public static implicit operator Key<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Key<T>((float Time, T Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>
/// A named moment of a clip; the player calls the handler registered under <see cref="Name"/>. A signal is a moment
/// offered to whoever wants it (the end of a shared move): nobody handling it is no fault.
/// </summary>
public readonly record struct ClipEvent(float Time, string Name, string? Argument = null, bool IsSignal = false);

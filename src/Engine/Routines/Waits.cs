namespace Pipwhistle.Engine.Routines;

/// <summary>A yield that holds a routine until <see cref="KeepWaiting"/> turns false; checked once a frame.</summary>
public abstract class Wait
{
    /// <summary>Called once a frame with the frame's scaled and real seconds.</summary>
    internal abstract bool KeepWaiting(double scaledDelta, double unscaledDelta);

    /// <summary>Called when a routine starts waiting on it, so a wait object may be yielded again.</summary>
    internal virtual void Begin() { }
}

/// <summary>Waits this many seconds of game time.</summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    private double left;

    internal override void Begin() => left = seconds;

    internal override bool KeepWaiting(double scaledDelta, double unscaledDelta) => (left -= scaledDelta) > 1e-9;
}

public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override bool KeepWaiting(double scaledDelta, double unscaledDelta) => !condition();
}

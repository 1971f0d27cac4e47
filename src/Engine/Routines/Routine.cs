using System.Collections;

namespace Pipwhistle.Engine.Routines;

/// <summary>
/// A step-by-step routine: an iterator resumed once a frame in <see cref="FramePhase.Routines"/>. It may yield
/// null (next frame), a <see cref="Wait"/>, another iterator (run to its end first), another <see cref="Routine"/>
/// or a <see cref="Task"/>. It stops when its owner is destroyed or disabled, when stopped, or when it throws.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waitingOn;

    internal Routine(IEnumerator body, Component? owner)
    {
        stack.Push(body);
        Owner = owner;
    }

    public Component? Owner { get; }

    /// <summary>The frame of the last step; a routine is resumed at most once a frame.</summary>
    internal int LastFrame { get; set; }
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal bool OwnerGone => Owner is not null && (Owner.IsDestroyed || !Owner.IsActiveAndEnabled);

    /// <summary>Runs until the next yield that has to wait; false once the routine is over.</summary>
    internal bool Step(double scaledDelta, double unscaledDelta, bool firstStep)
    {
        if (!IsRunning) return false;
        if (OwnerGone) { IsRunning = false; return false; }
        if (!firstStep && StillWaiting(scaledDelta, unscaledDelta)) return IsRunning;
        waitingOn = null;
        while (IsRunning)
        {
            var top = stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception ex)
            {
                Log.Exception(ex, $"routine of {Owner?.GetType().Name ?? "the world"}");
                IsRunning = false;
                return false;
            }
            if (!IsRunning || OwnerGone) { IsRunning = false; return false; }
            if (!more)
            {
                stack.Pop();
                if (stack.Count == 0) { IsRunning = false; return false; }
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Wait wait:
                    wait.Begin();
                    waitingOn = wait;
                    return true;
                case Routine other when other.IsRunning:
                case Task { IsCompleted: false }:
                    waitingOn = top.Current;
                    return true;
                default:
                    // null, or anything else: the next frame.
                    return true;
            }
        }
        return false;
    }

    private bool StillWaiting(double scaledDelta, double unscaledDelta)
    {
        switch (waitingOn)
        {
            case Wait wait:
                try { return wait.KeepWaiting(scaledDelta, unscaledDelta); }
                catch (Exception ex)
                {
                    Log.Exception(ex, "routine wait");
                    IsRunning = false;
                    return true;
                }
            case Routine other: return other.IsRunning;
            case Task task: return !task.IsCompleted;
            default: return false;
        }
    }
}

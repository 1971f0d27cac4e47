namespace Pipwhistle.Engine.Motion;

public enum LoopType
{
    /// <summary>Every loop starts again from the start value.</summary>
    Restart,

    /// <summary>Odd loops play backwards.</summary>
    Yoyo,

    /// <summary>Every loop continues from where the last one ended (tweeners only; sequences restart).</summary>
    Incremental,
}

/// <summary>
/// Something that changes over time: a <see cref="Tweener{T}"/> or a <see cref="Sequence"/>. A tween plays by
/// itself from the frame it was made in (it advances in that frame's tween phase), kills itself when it
/// completes and stops silently once its target is destroyed. A killed tween is inert: every call is harmless.
/// </summary>
public abstract partial class Tween
{
    private protected double delay;
    private protected double elapsed;
    private protected bool started;
    private bool startFired;
    private int completedLoops;

    internal Sequence? parent;
    internal bool isComplete;
    internal bool killed;

    private protected Tween()
    {
        Ease = DefaultEase;
    }

    /// <summary>The ease of new tweens, like the tweening library the game was written against.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>Seconds of one loop, delay excluded.</summary>
    public abstract float Duration { get; }

    public float Delay => (float)delay;
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    public Ease Ease { get; internal set; }
    internal Func<float, float>? CustomEase { get; set; }
    internal float Overshoot { get; set; } = Easing.DefaultOvershoot;

    /// <summary>Plays on real time, ignoring <see cref="Time.timeScale"/>.</summary>
    public bool Unscaled { get; internal set; }

    public bool AutoKill { get; internal set; } = true;
    public object? Id { get; internal set; }

    /// <summary>What the tween animates; a destroyed target stops it, and <see cref="Kill(object, bool)"/> finds it by target.</summary>
    public object? Target { get; internal set; }

    public bool IsActive => !killed;
    public bool IsPlaying { get; private set; } = true;
    public bool IsComplete => isComplete;

    /// <summary>Seconds played, delay included.</summary>
    public float Elapsed => (float)elapsed;

    public int CompletedLoops => completedLoops;

    /// <summary>Delay plus all loops; infinite for endless loops.</summary>
    public double FullDuration => Loops < 0 ? double.PositiveInfinity : delay + (double)Duration * Loops;

    internal Action? onStart, onUpdate, onStepComplete, onComplete, onKill;

    private List<GameObject>? pictures;

    internal bool IsNested => parent is not null;

    internal bool HasStarted => started;

    internal void SetDelaySeconds(float seconds) => delay = Math.Max(0, seconds);

    public void Pause() => IsPlaying = false;

    public void Play()
    {
        if (!killed) IsPlaying = true;
    }

    /// <summary>Jumps back to the start and plays again; needs a tween kept alive by <c>SetAutoKill(false)</c> once complete.</summary>
    public void Restart()
    {
        if (killed) return;
        GotoTime(0, forward: false);
        isComplete = false;
        startFired = false;
        completedLoops = 0;
        IsPlaying = true;
    }

    /// <summary>Jumps to the end, firing the callbacks on the way. Endless loops end at the end of the current loop.</summary>
    public void Complete()
    {
        if (killed || isComplete) return;
        if (Loops < 0)
        {
            var loopLength = Math.Max(Duration, 1e-6);
            var loopEnd = delay + (Math.Floor(Math.Max(0, elapsed - delay) / loopLength) + 1) * loopLength;
            GotoTime(loopEnd, forward: true);
            if (killed) return;
            isComplete = true;
            Invoke(onComplete);
            LetGoOfPictures();
        }
        else
        {
            GotoTime(FullDuration, forward: true);
        }
        if (AutoKill && parent is null) Kill();
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete) Complete();
        if (killed) return;
        killed = true;
        IsPlaying = false;
        LetGoOfPictures();
        Invoke(onKill);
    }

    /// <summary>Stops without any callback; used when the target is gone.</summary>
    internal void KillSilently()
    {
        killed = true;
        IsPlaying = false;
        LetGoOfPictures();
    }

    /// <summary>
    /// Holds <paramref name="go"/> as one picture (<see cref="GameObject.MovesAsPicture"/>) until this tween ends; a
    /// tween already in a sequence gives the hold to the outermost sequence, which ends it.
    /// </summary>
    internal void HoldPicture(GameObject go)
    {
        if (killed || isComplete || go.IsDestroyed) return;
        var owner = this;
        while (owner.parent is not null) owner = owner.parent;
        (owner.pictures ??= new()).Add(go);
        go.HoldAsPicture(true);
    }

    /// <summary>A tween put into a sequence plays within it: the sequence holds its pictures, and lets go of them when it ends.</summary>
    internal void HandPicturesTo(Tween other)
    {
        if (pictures is null) return;
        foreach (var go in pictures) (other.pictures ??= new()).Add(go);
        pictures = null;
    }

    private void LetGoOfPictures()
    {
        if (pictures is null) return;
        var held = pictures;
        pictures = null;
        foreach (var go in held)
            if (!go.IsDestroyed) go.HoldAsPicture(false);
    }

    /// <summary>Advances a root tween by one frame.</summary>
    internal void Advance(double dt)
    {
        if (killed || !IsPlaying || isComplete) return;
        GotoTime(elapsed + dt, forward: true);
    }

    /// <summary>
    /// Moves to a point of the tween's own timeline, applying values and firing the callbacks of every boundary
    /// crossed going forward. Going back (a sequence playing a yoyo loop) only applies values.
    /// </summary>
    internal void GotoTime(double time, bool forward)
    {
        if (killed) return;
        var full = FullDuration;
        time = Math.Clamp(time, 0, full);
        elapsed = time;
        if (time < delay)
        {
            if (started) Apply(0, 0, forward);
            isComplete = false;
            return;
        }
        if (!started)
        {
            started = true;
            if (!Startup()) return;
        }
        if (!startFired)
        {
            startFired = true;
            Invoke(onStart);
            if (killed) return;
        }
        var local = time - delay;
        var length = (double)Duration;
        int loop;
        double position;
        int done;
        if (length <= 0)
        {
            loop = Loops < 0 ? completedLoops : Math.Max(Loops - 1, 0);
            position = 0;
            done = Loops < 0 ? completedLoops + 1 : Loops;
        }
        else
        {
            loop = (int)Math.Min(local / length, int.MaxValue - 1);
            position = local - loop * length;
            done = loop;
            if (Loops >= 0 && loop >= Loops)
            {
                loop = Loops - 1;
                position = length;
                done = Loops;
            }
        }
        Apply(loop, (float)position, forward);
        if (killed) return;
        if (forward && done > completedLoops)
        {
            var steps = Math.Min(done - completedLoops, 8);
            completedLoops = done;
            for (var i = 0; i < steps && !killed; i++) Invoke(onStepComplete);
        }
        else if (!forward)
        {
            completedLoops = done;
        }
        if (killed) return;
        Invoke(onUpdate);
        if (killed) return;
        if (Loops >= 0 && time >= full)
        {
            if (!isComplete && forward)
            {
                isComplete = true;
                // After the callback: a tween it starts on the same object takes the hold over without a gap.
                Invoke(onComplete);
                LetGoOfPictures();
            }
        }
        else
        {
            isComplete = false;
        }
    }

    /// <summary>Captures start values when the tween first plays (after its delay); false kills it.</summary>
    private protected abstract bool Startup();

    /// <summary>Shows the state at <paramref name="position"/> seconds into loop number <paramref name="loop"/>.</summary>
    private protected abstract void Apply(int loop, float position, bool forward);

    private protected float EaseAt(float t)
    {
        if (CustomEase is not null)
        {
            try { return CustomEase(t); }
            catch (Exception ex) { Log.Exception(ex, "tween ease"); CustomEase = null; }
        }
        return Easing.Evaluate(Ease, t, Overshoot);
    }

    private protected void Invoke(Action? callback)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception ex) { Log.Exception(ex, "tween callback"); }
    }

    internal bool TargetIsGone => Target switch
    {
        Component c => c.IsDestroyed,
        GameObject go => go.IsDestroyed,
        _ => false,
    };
}

namespace Pipwhistle.Game.Common;

/// <summary>
/// One delayed or repeating call, ticked by <see cref="TimerComponent"/>. It follows the scaled game clock or real
/// time, and dies with its owner component when it has one. Operations on a finished timer do nothing.
/// </summary>
public sealed class Timer
{
    private Action? m_onComplete;
    private Action<float>? m_onUpdate;
    private double m_startTime;
    private double m_lastUpdateTime;
    private float? m_timeElapsedBeforeCancel;
    private float? m_timeElapsedBeforePause;
    private Component? m_autoDestroyOwner;
    private bool m_hasAutoDestroyOwner;

    public Timer(float duration, Action? onComplete, Action<float>? onUpdate = null, bool isLooped = false,
        bool usesRealTime = false, Component? autoDestroyOwner = null) =>
        Init(duration, onComplete, onUpdate, isLooped, usesRealTime, autoDestroyOwner);

    public float Duration { get; private set; }
    public bool IsLooped { get; set; }
    public bool IsCompleted { get; private set; }
    public bool UsesRealTime { get; private set; }

    public bool IsPaused => m_timeElapsedBeforePause.HasValue;
    public bool IsCancelled => m_timeElapsedBeforeCancel.HasValue;
    public bool IsOwnerDestroyed => m_hasAutoDestroyOwner && !m_autoDestroyOwner.IsAlive();
    public bool IsDone => IsCompleted || IsCancelled || IsOwnerDestroyed;

    public void Init(float duration, Action? onComplete, Action<float>? onUpdate = null, bool isLooped = false,
        bool usesRealTime = false, Component? autoDestroyOwner = null)
    {
        Duration = duration;
        m_onComplete = onComplete;
        m_onUpdate = onUpdate;
        IsLooped = isLooped;
        UsesRealTime = usesRealTime;
        m_autoDestroyOwner = autoDestroyOwner;
        m_hasAutoDestroyOwner = autoDestroyOwner is not null;
        IsCompleted = false;
        m_timeElapsedBeforeCancel = null;
        m_timeElapsedBeforePause = null;
        m_startTime = m_lastUpdateTime = GetWorldTime();
    }

    public void Cancel()
    {
        if (IsDone) return;
        m_timeElapsedBeforeCancel = GetTimeElapsed();
        m_timeElapsedBeforePause = null;
    }

    public void Pause()
    {
        if (IsPaused || IsDone) return;
        m_timeElapsedBeforePause = GetTimeElapsed();
    }

    public void Resume()
    {
        if (!IsPaused || IsDone) return;
        m_timeElapsedBeforePause = null;
    }

    /// <summary>Seconds into the current period. A cancelled timer keeps the value it had when cancelled.</summary>
    public float GetTimeElapsed()
    {
        if (m_timeElapsedBeforeCancel is { } cancelled) return cancelled;
        if (IsCompleted) return Duration;
        if (m_timeElapsedBeforePause is { } paused) return paused;
        var now = GetWorldTime();
        return now >= GetFireTime() ? Duration : (float)(now - m_startTime);
    }

    public float GetTimeRemaining() => Duration - GetTimeElapsed();
    public float GetRatioComplete() => GetTimeElapsed() / Duration;
    public float GetRatioRemaining() => (Duration - GetTimeElapsed()) / Duration;

    /// <summary>One tick: a paused timer shifts its start by the paused time; a due one fires once, however late.</summary>
    public void Update()
    {
        if (IsDone) return;
        var now = GetWorldTime();
        if (IsPaused)
        {
            m_startTime += now - m_lastUpdateTime;
            m_lastUpdateTime = now;
            return;
        }
        m_lastUpdateTime = now;
        if (m_onUpdate is { } onUpdate)
        {
            try { onUpdate(GetTimeElapsed()); }
            catch (Exception ex) { Engine.Log.Exception(ex, "timer update"); }
        }
        if (now < GetFireTime()) return;
        // State moves on even when the callback throws, so a faulty one-shot timer cannot fire every frame.
        if (m_onComplete is { } onComplete)
        {
            try { onComplete(); }
            catch (Exception ex) { Engine.Log.Exception(ex, "timer"); }
        }
        if (IsLooped) m_startTime = now;
        else IsCompleted = true;
    }

    private double GetFireTime() => m_startTime + Duration;

    private double GetWorldTime() => World.Current is not { } world ? 0 : UsesRealTime ? world.RealtimeSinceStartup : world.Time;
}

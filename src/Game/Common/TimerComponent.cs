using Pipwhistle.Framework;

namespace Pipwhistle.Game.Common;

/// <summary>
/// Ticks every game timer once a frame in the timers phase. Timers registered during a tick start on the next one;
/// a timer cancelled by an earlier callback of the same tick does not fire.
/// </summary>
public sealed class TimerComponent : FrameworkComponent
{
    private List<Timer> m_timers = new(32);
    private List<Timer> m_timersToAdd = new();
    private readonly Queue<Timer> m_unUsedTimers = new();

    public List<Timer> Timers => m_timers;

    protected override void Awake()
    {
        base.Awake();
        RunInPhase(FramePhase.Timers, Tick);
    }

    public Timer Register(float duration, Action? onComplete, Action<float>? onUpdate = null, bool isLooped = false,
        bool useRealTime = false, Component? autoDestroyOwner = null)
    {
        Timer timer;
        if (m_unUsedTimers.TryDequeue(out var reused))
        {
            timer = reused;
            timer.Init(duration, onComplete, onUpdate, isLooped, useRealTime, autoDestroyOwner);
        }
        else
        {
            timer = new Timer(duration, onComplete, onUpdate, isLooped, useRealTime, autoDestroyOwner);
        }
        m_timersToAdd.Add(timer);
        return timer;
    }

    public void Cancel(Timer? timer) => timer?.Cancel();
    public void Pause(Timer? timer) => timer?.Pause();
    public void Resume(Timer? timer) => timer?.Resume();

    /// <summary>Cancels every ticking timer and forgets them; timers registered since the last tick are dropped uncancelled.</summary>
    public void CancelAllTimers()
    {
        foreach (var timer in m_timers) timer.Cancel();
        m_timers = new List<Timer>(32);
        m_timersToAdd = new List<Timer>();
    }

    /// <summary>Moves finished timers into the reuse queue.</summary>
    public void RemoveUnUsedTimer()
    {
        for (var i = m_timers.Count - 1; i >= 0; i--)
        {
            if (!m_timers[i].IsDone) continue;
            m_unUsedTimers.Enqueue(m_timers[i]);
            m_timers.RemoveAt(i);
        }
    }

    private void Tick()
    {
        if (m_timersToAdd.Count > 0)
        {
            m_timers.AddRange(m_timersToAdd);
            m_timersToAdd.Clear();
        }
        var ticking = m_timers;
        var count = ticking.Count;
        for (var i = 0; i < count && i < ticking.Count; i++) ticking[i].Update();
        m_timers.RemoveAll(static t => t.IsDone);
    }
}

namespace Pipwhistle.Engine.Motion;

/// <summary>
/// A timeline of tweens, intervals and callbacks that plays as one tween. Fill it in the frame it is made,
/// before it first plays; tweens put into it leave the runner and are played by the sequence.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> items = new();
    private float duration;
    private float lastInsertAt;
    private double position = -1;
    private int lastLoop;

    internal Sequence() { }

    public override float Duration => duration;

    /// <summary>Adds a tween after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Adds a tween that starts together with the one added last.</summary>
    public Sequence Join(Tween tween) => Insert(lastInsertAt, tween);

    public Sequence Insert(float at, Tween tween)
    {
        if (!CanAdd() || tween.killed) return this;
        if (tween.parent is not null || tween.HasStarted)
        {
            Log.Warning("A tween already playing cannot join a sequence.");
            return this;
        }
        tween.parent = this;
        tween.HandPicturesTo(this);
        // Endless loops cannot be placed on a timeline; like the library the game was written for, they play once.
        if (tween.Loops < 0) tween.Loops = 1;
        at = Math.Max(0, at);
        items.Add(new Item(at, tween, null));
        lastInsertAt = at;
        duration = Math.Max(duration, at + (float)tween.FullDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (CanAdd()) duration += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Shifts everything already added later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanAdd() || seconds <= 0) return this;
        for (var i = 0; i < items.Count; i++) items[i] = items[i] with { At = items[i].At + seconds };
        duration += seconds;
        lastInsertAt += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        if (CanAdd()) items.Add(new Item(Math.Max(0, at), null, callback));
        duration = Math.Max(duration, at);
        return this;
    }

    private bool CanAdd()
    {
        if (killed) return false;
        if (!started) return true;
        Log.Warning("A sequence cannot change once it plays.");
        return false;
    }

    private protected override bool Startup()
    {
        // Stable order by start time, so that tweens on the same property hand over in the order they were added.
        var ordered = items.Select((item, index) => (item, index)).OrderBy(p => p.item.At).ThenBy(p => p.index).Select(p => p.item).ToList();
        items.Clear();
        items.AddRange(ordered);
        position = -1;
        lastLoop = 0;
        return true;
    }

    private protected override void Apply(int loop, float loopPosition, bool forward)
    {
        var yoyo = LoopType == LoopType.Yoyo;
        // Finish every loop boundary crossed since the last frame before showing the new position.
        var guard = 0;
        while (loop > lastLoop && guard++ < 64 && !killed)
        {
            var endOfLoop = yoyo && (lastLoop & 1) == 1 ? 0 : duration;
            MoveTo(endOfLoop);
            lastLoop++;
            if (!yoyo)
            {
                MoveTo(-1);
            }
        }
        if (loop < lastLoop)
        {
            // Rewound (a restart, or a parent going back): start from the top.
            lastLoop = loop;
            MoveTo(-1);
        }
        lastLoop = loop;
        var target = yoyo && (loop & 1) == 1 ? duration - loopPosition : loopPosition;
        MoveTo(target);
    }

    /// <summary>Moves the timeline's playhead; -1 means before the start, with every tween rewound.</summary>
    private void MoveTo(double to)
    {
        var from = position;
        if (to == from) return;
        position = to;
        if (to > from)
        {
            for (var i = 0; i < items.Count && !killed; i++)
            {
                var item = items[i];
                if (item.Callback is not null)
                {
                    if (item.At > from && item.At <= to) Invoke(item.Callback);
                    continue;
                }
                var t = item.Tween!;
                var end = item.At + t.FullDuration;
                if (to < item.At || from >= end && t.IsComplete) continue;
                if (t.killed || t.TargetIsGone) { t.KillSilently(); continue; }
                t.GotoTime(Math.Min(to - item.At, t.FullDuration), forward: true);
            }
        }
        else
        {
            for (var i = items.Count - 1; i >= 0 && !killed; i--)
            {
                var t = items[i].Tween;
                if (t is null || t.killed) continue;
                var at = items[i].At;
                if (from < at || !t.HasStarted) continue;
                if (t.TargetIsGone) { t.KillSilently(); continue; }
                t.GotoTime(Math.Max(to - at, 0), forward: false);
            }
        }
    }

    private readonly record struct Item(float At, Tween? Tween, Action? Callback);
}

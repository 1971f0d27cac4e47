using System.Runtime.CompilerServices;

namespace Pipwhistle.Engine.Motion;

/// <summary>
/// Plays the root tweens of one world in <see cref="FramePhase.Tweens"/>, then the players registered with it
/// (animators, effects). Registered once per world, on first use.
/// </summary>
public sealed class TweenRunner
{
    private static readonly ConditionalWeakTable<World, TweenRunner> Runners = new();
    private static bool resetRegistered;

    private readonly World world;
    private readonly List<Tween> tweens = new();
    private readonly List<IMotionPlayer> players = new();
    private bool playersDirty;

    private TweenRunner(World world)
    {
        this.world = world;
        world.AddPhase(FramePhase.Tweens, Tick);
    }

    /// <summary>The runner of a world, made and registered the first time it is asked for.</summary>
    public static TweenRunner For(World world)
    {
        lock (Runners)
        {
            if (!resetRegistered)
            {
                resetRegistered = true;
                StaticState.Register(static () => { lock (Runners) Runners.Clear(); });
            }
            if (!Runners.TryGetValue(world, out var runner))
            {
                runner = new TweenRunner(world);
                Runners.Add(world, runner);
            }
            return runner;
        }
    }

    internal static TweenRunner Current => For(World.Current ?? throw new InvalidOperationException("No world is running."));

    /// <summary>Root tweens still alive (nested ones are counted by their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in tweens)
                if (!t.killed && t.parent is null) n++;
            return n;
        }
    }

    internal void Add(Tween tween) => tweens.Add(tween);

    internal void AddPlayer(IMotionPlayer player)
    {
        if (!players.Contains(player)) players.Add(player);
    }

    internal void RemovePlayer(IMotionPlayer player)
    {
        var i = players.IndexOf(player);
        if (i < 0) return;
        players[i] = null!;
        playersDirty = true;
    }

    internal void ForEach(Action<Tween> action)
    {
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (!t.killed && t.parent is null) action(t);
        }
    }

    private void Tick()
    {
        var scaled = (double)world.DeltaTime;
        var unscaled = (double)world.UnscaledDeltaTime;
        // Tweens made by callbacks during this pass start in the next frame.
        var count = tweens.Count;
        var dead = false;
        for (var i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.killed || t.parent is not null) { dead = true; continue; }
            if (t.TargetIsGone) { t.KillSilently(); dead = true; continue; }
            t.Advance(t.Unscaled ? unscaled : scaled);
            if (t.isComplete && t.AutoKill) t.Kill();
            if (t.killed) dead = true;
        }
        if (dead) tweens.RemoveAll(static t => t.killed || t.parent is not null);

        var playerCount = players.Count;
        for (var i = 0; i < playerCount; i++)
        {
            var p = players[i];
            if (p is null) continue;
            try { p.Tick(scaled, unscaled); }
            catch (Exception ex) { Log.Exception(ex, p.GetType().Name); }
        }
        if (playersDirty)
        {
            players.RemoveAll(static p => p is null);
            playersDirty = false;
        }
    }
}

/// <summary>A component that the tween runner advances each frame after the tweens (animators, effects).</summary>
internal interface IMotionPlayer
{
    void Tick(double scaledDelta, double unscaledDelta);
}

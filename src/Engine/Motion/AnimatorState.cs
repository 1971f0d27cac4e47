namespace Pipwhistle.Engine.Motion;

/// <summary>A named state of an animator layer: the clip it plays and the ways out of it.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, Clip clip, int layer)
    {
        Name = name;
        Clip = clip;
        Layer = layer;
    }

    public string Name { get; }
    public Clip Clip { get; }
    public int Layer { get; }
    public float Speed { get; set; } = 1;

    /// <summary>
    /// The state leaves by itself when its clip ends (closing states): <see cref="Left"/> and the animator's
    /// StateLeft fire once, and the layer moves on to <see cref="Next"/> or rests.
    /// </summary>
    public bool LeavesAtEnd { get; set; }

    /// <summary>Where a state that leaves at its end goes; null leaves the layer resting on the last pose.</summary>
    public string? Next { get; set; }

    /// <summary>Runs once each time the layer leaves this state, however it leaves.</summary>
    public event Action? Left;

    internal void RaiseLeft() => Raise(Left);

    private void Raise(Action? handler)
    {
        if (handler is null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception ex) { Log.Exception(ex, $"animator state {Name}"); }
        }
    }

    public override string ToString() => Name;
}

public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>A test of one parameter. A trigger is tested with <see cref="ConditionMode.If"/> and used up when its transition is taken.</summary>
public readonly record struct Condition(string Parameter, ConditionMode Mode, float Threshold = 0)
{
    public static Condition If(string parameter) => new(parameter, ConditionMode.If);
    public static Condition IfNot(string parameter) => new(parameter, ConditionMode.IfNot);
    public static Condition Greater(string parameter, float value) => new(parameter, ConditionMode.Greater, value);
    public static Condition Less(string parameter, float value) => new(parameter, ConditionMode.Less, value);
    public static Condition EqualTo(string parameter, float value) => new(parameter, ConditionMode.Equals, value);
    public static Condition NotEqualTo(string parameter, float value) => new(parameter, ConditionMode.NotEqual, value);
}

/// <summary>
/// A way from one state (or from any state) to another, taken at once when every condition holds; with an exit
/// time, only once the state has played that fraction of its clip.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string to, Condition[] conditions)
    {
        To = to;
        Conditions = conditions;
    }

    public string To { get; }
    public IReadOnlyList<Condition> Conditions { get; }
    public bool HasExitTime { get; set; }

    /// <summary>Fraction of the clip (1 = its end) after which an exit-time transition may go.</summary>
    public float ExitTime { get; set; } = 1;

    /// <summary>Fraction of the target clip to start at.</summary>
    public float Offset { get; set; }
}

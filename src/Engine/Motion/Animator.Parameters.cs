/*
 * Stores the animator's parameters by name and tests transition conditions against them. Each kind
 * is kept as a float in one dictionary, written through Set and read through Get, with a set bool
 * or trigger as 1. ConsumeTriggers clears the triggers a transition tested, and Rebind calls
 * ResetParameters to bring back the defaults.
 */
namespace Pipwhistle.Engine.Motion;

public enum ParameterKind { Bool, Int, Float, Trigger }

public sealed partial class Animator
{
    private readonly Dictionary<string, Parameter> parameters = new();

    /// <summary>Declares a parameter with its value after a rebind. Setting an undeclared one declares it.</summary>
    public Animator AddParameter(string name, ParameterKind kind, float defaultValue = 0)
    {
        // Declaring a name again replaces its kind, default and current value.
        parameters[name] = new Parameter { Kind = kind, Default = defaultValue, Value = kind == ParameterKind.Trigger ? 0 : defaultValue };
        return this;
    }

    public void SetBool(string name, bool value) => Set(name, ParameterKind.Bool, value ? 1 : 0);
    public void SetInteger(string name, int value) => Set(name, ParameterKind.Int, value);
    public void SetFloat(string name, float value) => Set(name, ParameterKind.Float, value);
    public void SetTrigger(string name) => Set(name, ParameterKind.Trigger, 1);
    public void ResetTrigger(string name) => Set(name, ParameterKind.Trigger, 0);

    public bool GetBool(string name) => Get(name) != 0;
    /// <summary>
    /// The cast drops the fraction: 2.9 reads as 2 and -2.9 as -2.
    /// </summary>
    public int GetInteger(string name) => (int)Get(name);
    public float GetFloat(string name) => Get(name);

    public bool HasParameter(string name) => parameters.ContainsKey(name);

    private float Get(string name) => parameters.TryGetValue(name, out var p) ? p.Value : 0;

    private void Set(string name, ParameterKind kind, float value)
    {
        // An existing parameter keeps its kind whichever setter is used; a new one gets Default 0,
        // so a rebind returns it to 0.
        if (!parameters.TryGetValue(name, out var p))
        {
            p = new Parameter { Kind = kind };
            parameters[name] = p;
        }
        p.Value = value;
    }

    private bool Holds(Condition c)
    {
        // An undeclared parameter reads as 0, so IfNot holds for it.
        var v = Get(c.Parameter);
        return c.Mode switch
        {
            ConditionMode.If => v != 0,
            ConditionMode.IfNot => v == 0,
            ConditionMode.Greater => v > c.Threshold,
            ConditionMode.Less => v < c.Threshold,
            ConditionMode.Equals => v == c.Threshold,
            ConditionMode.NotEqual => v != c.Threshold,
            _ => false,
        };
    }

    /// <summary>
    /// Goes by the stored kind, not the condition's mode, so a trigger tested with IfNot is cleared
    /// too.
    /// </summary>
    private void ConsumeTriggers(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
            if (parameters.TryGetValue(c.Parameter, out var p) && p.Kind == ParameterKind.Trigger) p.Value = 0;
    }

    private void ResetParameters()
    {
        foreach (var p in parameters.Values) p.Value = p.Kind == ParameterKind.Trigger ? 0 : p.Default;
    }

    private sealed class Parameter
    {
        public ParameterKind Kind;
        public float Default;
        public float Value;
    }
}

using System.Collections;

namespace Pipwhistle.Game.Shell;

/// <summary>
/// One step of the way from start-up to home. Whatever a step throws is logged and reported as any exception
/// is, and the step counts as done: a fault in one feature's data must not leave the player on the loading screen.
/// </summary>
public static class ShellStep
{
    public static void Run(string name, Action step)
    {
        try { step(); }
        catch (Exception ex) { Log.Exception(ex, "start-up step " + name); }
    }

    public static void Run(params (string Name, Action Step)[] steps)
    {
        foreach (var (name, step) in steps) Run(name, step);
    }

    /// <summary>A step that runs over frames; one that throws ends there, and <paramref name="onFault"/> marks it done.</summary>
    public static IEnumerator Run(string name, IEnumerator step, Action onFault)
    {
        while (true)
        {
            object? current;
            try
            {
                if (!step.MoveNext()) yield break;
                current = step.Current;
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "start-up step " + name);
                onFault();
                yield break;
            }
            yield return current;
        }
    }
}

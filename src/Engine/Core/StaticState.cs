namespace Pipwhistle.Engine;

/// <summary>
/// Static fields that outlive a run register their reset here, so that ending a game clears them all
/// and a test can relaunch on the same folder without depending on the tests before it.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> Resets = new();

    public static void Register(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] all;
        lock (Resets) all = Resets.ToArray();
        foreach (var reset in all)
        {
            try { reset(); }
            catch (Exception ex) { Log.Exception(ex, "static reset"); }
        }
    }
}

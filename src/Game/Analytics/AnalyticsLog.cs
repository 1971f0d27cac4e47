namespace Pipwhistle.Game.Analytics;

/// <summary>Chatty analytics lines: off in a normal run, switched on by a developer who wants to read every send.</summary>
public static class AnalyticsLog
{
    public static bool Verbose;

    public static void Info(string text)
    {
        if (Verbose) Log.Info(text);
    }
}

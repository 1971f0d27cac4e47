namespace Pipwhistle.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's log stream. Lines go to every listener; the desktop writes them to standard error.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Message;

    /// <summary>Every exception written through <see cref="Exception"/>, for a listener that needs its kind and trace.</summary>
    public static event Action<Exception>? ExceptionLogged;

    /// <summary>Lowest level passed on to listeners.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Exception(Exception ex, string where)
    {
        Write(LogLevel.Error, $"{where}: {ex}");
        if (ExceptionLogged is not { } listeners) return;
        // A listener that fails while hearing of a fault is written down, not thrown into the code that caught it.
        foreach (var listener in listeners.GetInvocationList().Cast<Action<Exception>>())
        {
            try { listener(ex); }
            catch (Exception failed) { Write(LogLevel.Error, $"while reporting {ex.GetType().Name}: {failed}"); }
        }
    }

    public static void Write(LogLevel level, string text)
    {
        if (level < MinimumLevel) return;
        Message?.Invoke(level, text);
    }

    internal static void Reset()
    {
        Message = null;
        ExceptionLogged = null;
        MinimumLevel = LogLevel.Info;
    }
}

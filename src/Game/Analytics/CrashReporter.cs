using System.Text.Json.Nodes;

namespace Pipwhistle.Game.Analytics;

/// <summary>
/// Reports each new unhandled exception with the head of its trace to the statistics service, then quits the game
/// shortly after so it does not run on broken. File-access errors and faults inside the JSON library are tolerated.
/// </summary>
public sealed partial class CrashReporter : Component
{
    public const int CrashReportId = 1000;
    public const int CrashLines = 9;
    public const float ExitDelay = 0.8f;
    public const float MaxExitDelay = 10f;

    private const string DefaultExceptionIgnores =
        "IOException,DirectoryNotFoundException,FileNotFoundException,UnauthorizedAccessException";

    /// <summary>The namespace with which the trace lines of the JSON library's own code begin.</summary>
    private const string DefaultCrashIgnores = "System.Text.Json.";

    private string? _logString;
    private string? _stackTrace;

    public static event Action? OnIOExceptionEvent;

    /// <summary>How the reporter ends the game; the default asks the host to close through the normal quit callbacks.</summary>
    public static Action QuitApplication = DefaultQuit;

    static CrashReporter() => StaticState.Register(() =>
    {
        OnIOExceptionEvent = null;
        QuitApplication = DefaultQuit;
    });

    protected override void OnEnable() => Log.ExceptionLogged += OnExceptionLogged;

    protected override void OnDisable() => Log.ExceptionLogged -= OnExceptionLogged;

    protected override void OnApplicationQuit()
    {
        Log.ExceptionLogged -= OnExceptionLogged;
        Enabled = false;
    }

    public void QuitApp()
    {
        Log.ExceptionLogged -= OnExceptionLogged;
        Enabled = false;
        QuitApplication();
    }

    /// <summary>The message starts with the short type name and the trace lines with the namespace, so prefix lists match.</summary>
    public static (string LogString, string StackTrace) Describe(Exception ex)
    {
        var message = ex.GetType().Name + ": " + ex.Message;
        var lines = (ex.StackTrace ?? "").Replace("\r", "", StringComparison.Ordinal).Split('\n')
            .Select(l => l.Trim())
            .Select(l => l.StartsWith("at ", StringComparison.Ordinal) ? l[3..] : l)
            .Where(l => l.Length > 0);
        return (message, string.Join("\n", lines));
    }

    private void OnExceptionLogged(Exception ex)
    {
        var (logString, stackTrace) = Describe(ex);
        HandleLog(logString, stackTrace, LogType.Exception);
    }

    public void HandleLog(string logString, string stackTrace, LogType type)
    {
        if (type != LogType.Exception || string.IsNullOrEmpty(stackTrace)) return;
        if (_logString is not null && logString == _logString && stackTrace == _stackTrace) return;
        if (GameVariable.isTestOn) SendTestLog(logString, stackTrace);
        if (!IsCrashReportOn()) return;
        if (StartsWith(GetCrashExceptionIgnores(), logString))
        {
            if (logString.StartsWith("IOException", StringComparison.Ordinal)
                || logString.StartsWith("DirectoryNotFoundException", StringComparison.Ordinal)
                || logString.StartsWith("FileNotFoundException", StringComparison.Ordinal))
                OnIOExceptionEvent?.Invoke();
            return;
        }
        if (StartsWith(GetCrashIgnores(), stackTrace)) return;
        if (!StartsWith(GetCrashDiscards(), stackTrace))
        {
            _logString = logString;
            _stackTrace = stackTrace;
            var report = new JsonObject();
            if (logString.Length > 0) report["msg"] = logString;
            report["trace"] = TrimTrace(stackTrace, GetCrashReportLines());
            KLSta.OnEvent(GetCrashReportId(), -1, report.ToJsonString());
        }
        Pipwhistle.Framework.FrameworkEntry.GetComponent<Common.TimerComponent>()?.Register(GetCrashExitDelay(), QuitApp, autoDestroyOwner: this);
    }

    internal static string TrimTrace(string stackTrace, int lines)
    {
        var pieces = stackTrace.Split('\n');
        return lines >= 1 && pieces.Length > lines ? string.Join("\n", pieces.Take(lines)) : stackTrace;
    }

    private static void SendTestLog(string logString, string stackTrace)
    {
        DevTools.DebugLogger.DumpStack();
        var data = new JsonObject();
        if (logString.Length > 0) data["msg"] = logString;
        data["stackTrace"] = stackTrace;
        var json = new JsonObject { ["folder"] = "crash" };
        if (KLSta.GetAppId() is { Length: > 0 } appId) json["appId"] = appId;
        json["data"] = data;
        KLSta.LogTestData(json.ToJsonString());
    }

    private static void DefaultQuit() => World.Current?.RequestQuit();
}

/// <summary>The kinds of log message the reporter tells apart.</summary>
public enum LogType { Error = 0, Assert = 1, Warning = 2, Log = 3, Exception = 4 }

using System.Diagnostics;
using System.Globalization;
using System.Text;
using Pipwhistle.Framework;

namespace Pipwhistle.Game.DevTools;

/// <summary>
/// The developer log capture: every engine log line, stamped, appended to "outLog.txt" in the data folder (emptied
/// at each start), and errors kept as on-screen lines. The file is written off the frame, in order.
/// </summary>
public sealed class DebugLogger : Component
{
    public const string FileName = "outLog.txt";
    private const int MaxScreenLines = 20;

    static DebugLogger() => StaticState.Register(() =>
    {
        lock (m_WriteTxt) m_WriteTxt.Clear();
        m_Lines.Clear();
        linesVersion = 0;
    });

    public string m_DumpPath = "";
    public bool m_Dump2File = true;
    public bool m_Dump2Screen;
    public string m_outPath = "";

    public static readonly List<string> m_Lines = new();
    private static int linesVersion;
    private static readonly List<string> m_WriteTxt = new();
    private Task writing = Task.CompletedTask;
    private GameObject? screenLines;
    private Engine.Text.Text? screenText;
    private int shownVersion;

    /// <summary>Above the host's screens: an error is worth seeing whatever covers the game.</summary>
    public const int ScreenSortOrder = 31000;
    private bool subscribed;

    protected override void Start() => InitDebuggerLog(m_DumpPath, m_Dump2File, m_Dump2Screen);

    public void InitDebuggerLog(string dumpPath, bool dump2File, bool dump2Screen)
    {
        Log.Info("Init[DebugLogger]");
        (m_DumpPath, m_Dump2File, m_Dump2Screen) = (dumpPath, dump2File, dump2Screen);
        m_outPath = Path.Combine(dumpPath.Length > 0 ? dumpPath : FrameworkEntry.DataFolder, FileName);
        // Named only when it is written: outside test mode the lines go to standard error alone.
        if (dump2File)
        {
            Log.Info("日志记录文件：" + m_outPath);
            try { File.Delete(m_outPath); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Log.Warning("DebugLogger: " + ex.Message); }
        }
        if ((dump2File || dump2Screen) && !subscribed)
        {
            Log.Message += HandleLog;
            subscribed = true;
        }
    }

    private void HandleLog(LogLevel level, string text)
    {
        var kind = level switch { LogLevel.Error => "Error", LogLevel.Warning => "Warning", _ => "Log" };
        var message = text;
        var trace = "";
        if (level == LogLevel.Error) (message, trace) = SplitTrace(text);
        var entry = string.Format(CultureInfo.InvariantCulture, "{0:yyyy-MM-dd HH:mm:ss} [{1}] {2}\n", DateTime.Now, kind, message);
        if (level == LogLevel.Error) entry += trace + "\n";
        lock (m_WriteTxt) m_WriteTxt.Add(entry);
        if (level != LogLevel.Error) return;
        SaveLog(message);
        SaveLog(trace);
    }

    /// <summary>
    /// An exception's text carries its own trace after the message; any other error line gets the trace of the code
    /// that logged it, without the logging's own frames.
    /// </summary>
    internal static (string Message, string Trace) SplitTrace(string text)
    {
        var at = text.IndexOf("\n   at ", StringComparison.Ordinal);
        if (at >= 0) return (text[..at].TrimEnd('\r'), text[(at + 1)..].Replace("\r", "", StringComparison.Ordinal));
        var frames = new StackTrace(1, true).GetFrames()
            .Where(f => f.GetMethod()?.DeclaringType is { } t && t != typeof(DebugLogger) && t != typeof(Log) && t.Namespace?.StartsWith("System", StringComparison.Ordinal) != true)
            .Select(f => string.Create(CultureInfo.InvariantCulture,
                $"   at {f.GetMethod()!.DeclaringType!.FullName}.{f.GetMethod()!.Name}{Where(f)}"));
        return (text, string.Join("\n", frames));
    }

    private static string Where(StackFrame f) =>
        f.GetFileName() is { } file ? string.Create(CultureInfo.InvariantCulture, $" in {Path.GetFileName(file)}:{f.GetFileLineNumber()}") : "";

    private static void SaveLog(params string[] parts)
    {
        lock (m_Lines)
        {
            if (m_Lines.Count > MaxScreenLines) m_Lines.RemoveAt(0);
            m_Lines.Add(string.Join(", ", parts));
            linesVersion++;
        }
    }

    protected override void Update()
    {
        if (m_Dump2Screen) ShowScreenLines();
        if (!m_Dump2File || !writing.IsCompleted) return;
        string[] batch;
        lock (m_WriteTxt)
        {
            if (m_WriteTxt.Count == 0) return;
            batch = m_WriteTxt.ToArray();
            m_WriteTxt.Clear();
        }
        writing = Append(m_outPath, batch);
    }

    // Captured in a method of its own: a closure over a local is built on entry to its scope, and Update runs every frame.
    private static Task Append(string path, string[] batch) => Task.Run(() =>
    {
        try { File.AppendAllText(path, string.Concat(batch.Select(e => e + "\n")), Encoding.UTF8); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Debug.WriteLine("DebugLogger: " + ex.Message); }
    });

    /// <summary>The error lines on screen: red, one below the other from the top left, above everything else.</summary>
    private void ShowScreenLines()
    {
        string[] lines;
        lock (m_Lines)
        {
            if (linesVersion == shownVersion) return;
            shownVersion = linesVersion;
            lines = m_Lines.ToArray();
        }
        screenText ??= BuildScreenText();
        screenText.Content = string.Join("\n", lines);
        screenText.GameObject.SetActive(lines.Length > 0);
    }

    private Engine.Text.Text BuildScreenText()
    {
        var root = new GameObject("DebugLoggerScreen");
        root.Transform.Pivot = System.Numerics.Vector2.Zero;
        root.Transform.SizeDelta = new System.Numerics.Vector2(Engine.Screen.DesignWidth, Engine.Screen.DesignHeight);
        World.Current?.DontDestroyOnLoad(root);
        var canvas = root.AddComponent<Engine.Drawing.Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = ScreenSortOrder;
        var go = new GameObject("Lines", root);
        go.Transform.Stretch(12, 12, 12, 12);
        var text = go.AddComponent<Engine.Text.Text>();
        text.FontSize = 22;
        text.MinFontSize = 12;
        text.Wrap = true;
        text.AutoSize = true;
        text.Alignment = Engine.Text.TextAnchor.UpperLeft;
        text.Color = SkiaSharp.SKColors.Red;
        text.OutlineWidth = 2;
        text.OutlineColor = new SkiaSharp.SKColor(0, 0, 0, 200);
        text.RaycastTarget = false;
        screenLines = root;
        return text;
    }

    protected override void OnDestroy()
    {
        if (screenLines is { IsDestroyed: false }) GameObject.Destroy(screenLines);
        if (subscribed) Log.Message -= HandleLog;
        subscribed = false;
        writing.Wait(TimeSpan.FromSeconds(1));
    }

    /// <summary>Logs the caller's stack, five frames deep, between two banner lines.</summary>
    public static void DumpStack()
    {
        var trace = new StackTrace(1, true);
        var text = new StringBuilder();
        for (var i = 0; i < Math.Min(5, trace.FrameCount); i++)
        {
            var frame = trace.GetFrame(i)!;
            text.Append(CultureInfo.InvariantCulture, $"{Path.GetFileName(frame.GetFileName())}: {frame.GetMethod()?.Name}() :[{frame.GetFileLineNumber()}]\n");
        }
        if (text.Length == 0) return;
        Log.Warning("********** BEGIN STACK **********");
        Log.Warning(text.ToString());
        Log.Warning("**********  END STACK **********");
    }
}

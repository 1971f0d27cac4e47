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
    });

    public string m_DumpPath = "";
    public bool m_Dump2File = true;
    public bool m_Dump2Screen;
    public string m_outPath = "";

    public static readonly List<string> m_Lines = new();
    private static readonly List<string> m_WriteTxt = new();
    private Task writing = Task.CompletedTask;
    private bool subscribed;

    protected override void Start() => InitDebuggerLog(m_DumpPath, m_Dump2File, m_Dump2Screen);

    public void InitDebuggerLog(string dumpPath, bool dump2File, bool dump2Screen)
    {
        Log.Info("Init[DebugLogger]");
        (m_DumpPath, m_Dump2File, m_Dump2Screen) = (dumpPath, dump2File, dump2Screen);
        m_outPath = Path.Combine(dumpPath.Length > 0 ? dumpPath : FrameworkEntry.DataFolder, FileName);
        Log.Info("日志记录文件：" + m_outPath);
        if (dump2File)
        {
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
        var entry = string.Format(CultureInfo.InvariantCulture, "{0:yyyy-MM-dd HH:mm:ss} [{1}] {2}\n", DateTime.Now, kind, text);
        lock (m_WriteTxt) m_WriteTxt.Add(entry);
        if (level == LogLevel.Error) SaveLog(text);
    }

    private static void SaveLog(params string[] parts)
    {
        lock (m_Lines)
        {
            if (m_Lines.Count > MaxScreenLines) m_Lines.RemoveAt(0);
            m_Lines.Add(string.Join(", ", parts));
        }
    }

    protected override void Update()
    {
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

    protected override void OnDestroy()
    {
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

using Pipwhistle.Engine;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Resource;
using Pipwhistle.Framework.WebRequest;

namespace Pipwhistle.Framework.Download;

/// <summary>
/// Fetches a file through the web-request component and writes it whole into the data folder. A path that would
/// leave the data folder is refused before any request. The outcome arrives as a queued success or failure event.
/// </summary>
public sealed class DownloadComponent : FrameworkComponent
{
    private readonly HashSet<int> running = new();
    private int serial;

    public int RunningCount => running.Count;

    public bool IsRunning(int serialId) => running.Contains(serialId);

    /// <summary>Starts a download to a path inside the data folder (relative to it, or absolute within it); returns its serial id.</summary>
    public int AddDownload(string downloadPath, string downloadUri, object? userData = null)
    {
        var id = ++serial;
        running.Add(id);
        string target;
        try
        {
            target = ResolveTarget(downloadPath);
        }
        catch (ArgumentException ex)
        {
            // Refused paths still report through the event, a frame later like every other outcome.
            RunNextFrame(() => Fail(id, downloadPath, downloadUri, ex.Message, userData));
            return id;
        }
        var web = FrameworkEntry.GetComponent<WebRequestComponent>() ?? throw new InvalidOperationException("No web-request component.");
        web.AddWebRequest(downloadUri, done: r =>
        {
            if (!r.Success) { Fail(id, downloadPath, downloadUri, r.Error ?? "", userData); return; }
            try
            {
                Write(target, r.Bytes);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Fail(id, downloadPath, downloadUri, ex.Message, userData);
                return;
            }
            running.Remove(id);
            FrameworkEntry.GetComponent<EventComponent>()?.Fire(this, DownloadSuccessEventArgs.Create(id, downloadPath, downloadUri, r.Bytes.Length, userData));
        });
        return id;
    }

    internal static string ResolveTarget(string downloadPath)
    {
        var root = FrameworkEntry.RequireDataFolder();
        var relative = Path.IsPathRooted(downloadPath) ? Path.GetRelativePath(root, downloadPath) : downloadPath;
        return ResourcePath.Combine(root, relative.Replace('\\', '/'));
    }

    // Written to a side file and renamed, so a half-written file never stands under the final name.
    private static void Write(string target, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var temp = target + ".download";
        using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(bytes);
            file.Flush(true);
        }
        File.Move(temp, target, overwrite: true);
    }

    private void Fail(int id, string downloadPath, string downloadUri, string error, object? userData)
    {
        running.Remove(id);
        FrameworkEntry.GetComponent<EventComponent>()?.Fire(this, DownloadFailureEventArgs.Create(id, downloadPath, downloadUri, error, userData));
    }

    private void RunNextFrame(Action action) => refused.Add((World.Current?.FrameCount ?? 0, action));

    private readonly List<(int frame, Action action)> refused = new();

    protected override void Awake()
    {
        base.Awake();
        RunInPhase(FramePhase.Events, DeliverRefused);
    }

    private void DeliverRefused()
    {
        var frame = World.Current?.FrameCount ?? 0;
        for (var i = 0; i < refused.Count;)
        {
            if (refused[i].frame >= frame) { i++; continue; }
            var action = refused[i].action;
            refused.RemoveAt(i);
            action();
        }
    }
}

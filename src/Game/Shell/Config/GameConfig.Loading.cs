using System.Text.Json;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Shell;

public static partial class GameConfig
{
    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    /// <summary>
    /// Starts loading every table and returns the number started. Each table reports exactly once through
    /// <paramref name="loadProgressCb"/>; the first failure (a missing file or JSON that does not map) goes to
    /// <paramref name="loadFailedCb"/> with the file and reason (the row, for a row that breaks the readers' rules), and the completion callback then never runs.
    /// </summary>
    public static int LoadTables(Action<string, int>? loadProgressCb, Action? loadCompleteCb, Action<string, string>? loadFailedCb = null)
    {
        var loaded = 0;
        var failed = false;
        foreach (var table in Tables)
        {
            LoadGameData(table.FileName, table.Type, (result, error) =>
            {
                loaded++;
                if (result is not null && CheckTable(table.FileName, result) is { } broken)
                {
                    result = null;
                    error = broken;
                }
                if (result is null)
                {
                    if (!failed) loadFailedCb?.Invoke(table.AssetPath, error);
                    failed = true;
                }
                else
                {
                    table.Set(result);
                }
                loadProgressCb?.Invoke(table.FileName, loaded);
                if (loaded == Tables.Count && !failed) loadCompleteCb?.Invoke();
            });
        }
        return Tables.Count;
    }

    public static string GetGameDataPath(string dataName) => GameDataFolder + dataName + ".json";

    /// <summary>
    /// Loads one table file and maps it onto <paramref name="type"/>; calls back once, with null and a reason on failure.
    /// Mapping is pure work on the file's text: during a frame it runs on a worker and the result comes back through
    /// the frame's context, so that the loading screen does not map some thirty tables one after another.
    /// </summary>
    public static void LoadGameData(string dataName, Type type, Action<object?, string> callback)
    {
        var resource = FrameworkEntry.GetComponent<ResourceComponent>() ?? throw new InvalidOperationException("No resource component.");
        resource.LoadAsset(GetGameDataPath(dataName), typeof(TextAsset), new LoadAssetCallbacks(
            (_, asset, _, _) =>
            {
                var text = ((TextAsset)asset).Text;
                if (SynchronizationContext.Current is not { } main)
                {
                    Deliver(Map(text, type), callback);
                    return;
                }
                var (world, thread) = (World.Current, Environment.CurrentManagedThreadId);
                _ = Task.Run(() => Map(text, type)).ContinueWith(mapped => main.Post(_ =>
                {
                    // A game that ended meanwhile hands its leftovers to the thread pool: they belong to no game now.
                    if (World.Current != world || Environment.CurrentManagedThreadId != thread) return;
                    Deliver(mapped, callback);
                }, null), TaskScheduler.Default);
            },
            (_, status, message, _) => callback(null, $"{status}: {message}")));
    }

    private static (object? Value, string Error) Map(string text, Type type)
    {
        try { return (Engine.Files.StrictJson.Deserialize(text, type, JsonOptions), ""); }
        catch (JsonException ex) { return (null, ex.Message); }
        catch (NotSupportedException ex) { return (null, ex.Message); }
        // A reward string with a part that is not a number throws from its row's setter.
        catch (FormatException ex) { return (null, ex.Message); }
        catch (OverflowException ex) { return (null, ex.Message); }
    }

    // Any other fault is thrown on the main thread, as it would have been had the mapping run there.
    private static void Deliver(Task<(object? Value, string Error)> mapped, Action<object?, string> callback)
    {
        if (mapped.Exception is { } fault) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(fault.InnerException ?? fault);
        Deliver(mapped.Result, callback);
    }

    private static void Deliver((object? Value, string Error) mapped, Action<object?, string> callback) =>
        callback(mapped.Value, mapped.Value is null && mapped.Error.Length == 0 ? "the file is empty" : mapped.Error);

    public static void LoadGameData<T>(string dataName, Action<T?> callback) where T : class =>
        LoadGameData(dataName, typeof(T), (value, _) => callback(value as T));
}

using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Pipwhistle.Engine;
using Pipwhistle.Game.Shell;
using SkiaSharp;

namespace Pipwhistle.Workbench.Driver;

/// <summary>How a driven run starts: the screen, the seed, the clock's first reading and the data folder.</summary>
public sealed record DriverOptions
{
    public int PixelWidth { get; init; } = (int)Screen.DesignWidth;
    public int PixelHeight { get; init; } = (int)Screen.DesignHeight;
    public int Seed { get; init; } = 1;
    public bool TestMode { get; init; }
    public string? Language { get; init; }

    /// <summary>A folder to reuse (for a relaunch on the same saves); null makes a fresh one that is deleted afterwards.</summary>
    public string? DataDir { get; init; }

    public DateTimeOffset Start { get; init; } = new(2026, 3, 14, 19, 30, 0, TimeSpan.Zero);

    /// <summary>Starts as a player who has finished the tutorial, so the launch goes straight to the home screen.</summary>
    public bool Returning { get; init; }

    /// <summary>The desktop host's options file to put in the data folder before the launch; null for none.</summary>
    public string? HostJson { get; init; }

    /// <summary>The feature switches the game runs with.</summary>
    public Pipwhistle.Game.Common.FeatureSwitches Switches { get; init; } = Pipwhistle.Game.Common.FeatureSwitches.Shipped;
}

/// <summary>
/// Steps the real game without a window, on a fake clock that moves only when the driver steps. Input goes
/// through the world's input queue, so clicks meet the same pointer routing a player's do.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    private readonly bool ownsDataDir;

    public GameDriver(DriverOptions? options = null, Func<LaunchOptions, World>? launch = null)
    {
        options ??= new DriverOptions();
        ownsDataDir = options.DataDir is null;
        DataDir = options.DataDir ?? Path.Combine(Path.GetTempPath(), "pipwhistle-driver-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        if (options.Returning) MarkTutorialDone(DataDir);
        if (options.HostJson is { } hostJson) File.WriteAllText(Path.Combine(DataDir, Pipwhistle.Host.HostOptions.FileName), hostJson);
        Pipwhistle.Game.Common.GameUtils.Switches = options.Switches;
        Clock = new FakeTimeProvider(options.Start);
        Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        var launchOptions = new LaunchOptions(DataDir, options.TestMode, options.Seed, Clock) { Language = options.Language };
        World = (launch ?? GameLauncher.Create)(launchOptions);
        World.Host ??= new Pipwhistle.Host.DesktopHost(World, DataDir);
        World.Screen.SetPixelSize(options.PixelWidth, options.PixelHeight);
    }

    private static void MarkTutorialDone(string folder)
    {
        using var store = Pipwhistle.Framework.Setting.KeyValueStore.Open(Path.Combine(folder, Pipwhistle.Framework.Setting.SettingComponent.FileName));
        store.Set("@" + nameof(Pipwhistle.Game.PlayerData.DataManagerComponent.IsGuide), Pipwhistle.Framework.Setting.SettingValue.Of(true));
    }

    public World World { get; }
    public FakeTimeProvider Clock { get; }
    public string DataDir { get; }
    public Screen Screen => World.Screen;

    /// <summary>Runs this many frames of 1/60 s, moving the clock with them.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            World.Step(FrameSeconds);
        }
    }

    /// <summary>Runs frames for this many seconds of game time.</summary>
    public void Wait(double seconds) => Step(Math.Max(1, (int)Math.Ceiling(seconds / FrameSeconds)));

    /// <summary>
    /// Steps until the condition holds; throws with the description once the time is up. Files load on worker
    /// threads in real time while frames here run as fast as they can, so the wait also lasts in real time.
    /// </summary>
    public void WaitUntil(Func<bool> condition, string description, double timeoutSeconds = 10)
    {
        var frames = (int)Math.Ceiling(timeoutSeconds / FrameSeconds);
        var wall = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < frames || wall.Elapsed.TotalSeconds < timeoutSeconds; i++)
        {
            if (condition()) return;
            Step();
            if (i >= frames) Thread.Sleep(1);
        }
        if (!condition()) throw new TimeoutException($"still waiting after {timeoutSeconds} s for {description}; open: {OpenForms()}");
    }

    /// <summary>The names of the forms open now, for a failure to tell what stood in the way.</summary>
    public static string OpenForms()
    {
        var forms = GFBuiltin.UI?.GetAllLoadedUIForms().Where(f => f.IsOpen).Select(f => f.Logic.GetType().Name).ToList();
        return forms is null || forms.Count == 0 ? "no form" : string.Join(", ", forms);
    }

    public void Resize(int pixelWidth, int pixelHeight) => World.Screen.SetPixelSize(pixelWidth, pixelHeight);

    /// <summary>The first active object of that name, depth first over every root in order; null when there is none.</summary>
    public GameObject? TryFind(string name)
    {
        foreach (var root in World.RootObjects)
        {
            var found = FindActive(root, name);
            if (found is not null) return found;
        }
        return null;
    }

    public GameObject Find(string name) =>
        TryFind(name) ?? throw new InvalidOperationException($"no active object named '{name}' on screen");

    private static GameObject? FindActive(GameObject go, string name)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        foreach (var child in go.Transform.Children)
        {
            var found = FindActive(child.GameObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The window pixel at the centre of the object's rectangle.</summary>
    public Vector2 PixelOf(GameObject go)
    {
        var t = go.Transform;
        return Screen.CanvasToPixel(t.LocalToWorldPoint(t.Rect.Center));
    }

    public Vector2 PixelOf(string name) => PixelOf(Find(name));

    /// <summary>Draws the current frame as the window would, at the screen's pixel size.</summary>
    public SKBitmap Capture()
    {
        var renderer = World.Renderer ?? throw new InvalidOperationException("the world has no renderer, so there is nothing to picture");
        var bitmap = new SKBitmap(new SKImageInfo(Screen.PixelWidth, Screen.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        renderer.Render(canvas);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Writes the current frame as a PNG file.</summary>
    public void Screenshot(string path)
    {
        using var bitmap = Capture();
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void Dispose()
    {
        World.Quit();
        (World.Renderer as IDisposable)?.Dispose();
        World.Shutdown();
        if (ownsDataDir)
        {
            try { Directory.Delete(DataDir, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}

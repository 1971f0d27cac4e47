using System.Diagnostics;
using System.Numerics;
using System.Text.Json.Nodes;
using Pipwhistle.Desktop.Window;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using SkiaSharp;

namespace Pipwhistle.Workbench.Bench;

/// <summary>
/// The real game in the real window, through its busiest screens: every frame is stepped and drawn as the desktop
/// does it, and timed. The clock moves with real time while the game starts, so the loading screen's fixed waits
/// count as a player sees them, and by whole frames after that.
/// </summary>
public sealed partial class GameBench : IDisposable
{
    private readonly AppWindow window;
    private readonly GameDriver d;
    private readonly Action<SKCanvas> draw;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly int matches;

    public GameBench(int matches)
    {
        this.matches = matches;
        window = AppWindow.Open(Environment.GetEnvironmentVariable("PIPWHISTLE_RENDER") == "memory", saved: null);
        var folder = Directory.CreateTempSubdirectory("pipwhistle-bench-").FullName;
        // No video in stock: the finish form's Continue goes straight home, as the match loop needs.
        File.WriteAllText(Path.Combine(folder, "host.json"), """{ "VideoStock": false }""");
        d = new GameDriver(new DriverOptions { PixelWidth = window.PixelWidth, PixelHeight = window.PixelHeight, Returning = true, DataDir = folder, Seed = 11 });
        draw = canvas => d.World.Renderer?.Render(canvas);
    }

    public JsonObject Run()
    {
        var result = new JsonObject();
        var waits = Start();
        result["home"] = BenchClock.SinceProcessStart();
        result["fixedWaits"] = waits;
        var scenarios = new JsonObject();
        void Keep(FrameStats s) => scenarios[s.Name] = new JsonObject { ["median"] = s.Median, ["p99"] = s.P99, ["worst"] = s.Worst, ["frames"] = s.Count };

        Keep(Timed("hall", 300));
        result["memoryMb"] = BenchClock.MemoryMb();
        var (firstOpen, rest) = OpenSettingsAndRest();
        Keep(firstOpen);
        result["rest"] = rest;
        Keep(ScrollBag());
        var (roll, yatzy) = Match();
        Keep(roll);
        Keep(yatzy);
        result["scenarios"] = scenarios;
        result["minimisedCpu"] = Minimised();
        result["matches"] = MatchMemory();
        return result;
    }

    /// <summary>
    /// Steps in real time until the home's Play button takes a click; returns the loading screen's fixed waits on
    /// the way, in ms, as they passed: the bar's first run, the wait for the host's test group and the bar's last run.
    /// </summary>
    private double Start()
    {
        var last = clock.Elapsed.TotalSeconds;
        var waits = 0.0;
        while (!HomeTakesClicks())
        {
            var now = clock.Elapsed.TotalSeconds;
            var dt = Math.Clamp(now - last, 1.0 / 240, 0.25);
            last = now;
            if (InFixedWait()) waits += now - lastWaitCheck;
            lastWaitCheck = now;
            d.Clock.Advance(TimeSpan.FromSeconds(dt));
            d.World.Step(dt);
            Present();
            if (clock.Elapsed.TotalSeconds > 60) throw new TimeoutException("no home screen within 60 s");
        }
        return waits * 1000;
    }

    private double lastWaitCheck;

    // The bar runs to 0.9 before loading begins and from there to 1 after it; the group wait lies between.
    private static bool InFixedWait()
    {
        if (GFBuiltin.BuiltinUI is not { IsLoadingFormShown: true } ui) return false;
        var fill = ui.GetLoadingProgress();
        var loading = LoadingSceneScript.S;
        return (fill > 0 && fill < 0.9f && loading is { IsFinished: false }) || loading is { IsWaitingForHostGroup: true } || (fill > 0.9f && fill < 1);
    }

    private bool HomeTakesClicks() =>
        GFBuiltin.UI?.GetUIForm(EnumUIForm.UIMainForm) is UIMainForm { Available: true }
        && d.TryFind("startButton")?.GetComponent<Selectable>() is { } play && play.IsInteractable();

    // The long match loop only steps: it measures memory, and drawing each frame would make it last an hour.
    private bool presenting = true;

    private void Present()
    {
        BenchWindow.Pump();
        if (!presenting || !d.World.NeedsRedraw) return;
        d.World.ClearRedraw();
        window.Present(draw);
    }

    /// <summary>One frame as the desktop runs it, timed from the step to the end of the present.</summary>
    private double Frame()
    {
        var start = clock.Elapsed.TotalMilliseconds;
        d.Step();
        Present();
        return clock.Elapsed.TotalMilliseconds - start;
    }

    private FrameStats Timed(string name, int frames, Action<int>? before = null)
    {
        var stats = new FrameStats(name);
        for (var i = 0; i < frames; i++)
        {
            before?.Invoke(i);
            stats.Add(Frame());
        }
        return stats;
    }

    private void Untimed(int frames)
    {
        for (var i = 0; i < frames; i++) Frame();
    }

    private void Until(Func<bool> condition, string what, double seconds = 30)
    {
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames && !condition(); i++) Frame();
        if (condition()) return;
        var open = GFBuiltin.UI?.GetAllLoadedUIForms().Where(f => f.IsOpen).Select(f => f.Logic.GetType().Name) ?? [];
        var picture = Path.Combine(Path.GetTempPath(), "pipwhistle-bench-stuck.png");
        d.Screenshot(picture);
        throw new TimeoutException($"waited in vain for {what}; open: {string.Join(", ", open)}; picture {picture}");
    }

    private void Tap(string name) => Tap(d.PixelOf(name));

    private void Tap(Vector2 pixel)
    {
        Send(new InputEvent(InputKind.PointerMove, pixel));
        Send(new InputEvent(InputKind.PointerDown, pixel));
        Frame();
        Send(new InputEvent(InputKind.PointerUp, pixel));
    }

    private void Send(InputEvent e) => d.World.Input.Enqueue(e);

    public void Dispose()
    {
        var folder = d.DataDir;
        d.Dispose();
        window.Dispose();
        SDL.SDL3.SDL_Quit();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}

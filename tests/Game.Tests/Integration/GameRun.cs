using Microsoft.Extensions.Time.Testing;
using Pipwhistle.Engine;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.UI;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Integration;

/// <summary>
/// The real game launched headless on a data folder that outlives a run, so a test can quit or kill it and launch
/// again on the same folder. Form opens are recorded by asset name, whether they succeed or fail.
/// </summary>
public sealed class GameRun : IDisposable
{
    private DateTimeOffset now = new(2025, 3, 1, 12, 0, 0, TimeSpan.Zero);

    public string Folder { get; } = Directory.CreateTempSubdirectory("pipwhistle-run-").FullName;
    public World World { get; private set; } = null!;
    public FakeTimeProvider Clock { get; private set; } = null!;
    public List<string> FormRequests { get; } = new();

    /// <summary>When true, the match screen's template is a bare object (the real screen lives elsewhere).</summary>
    public bool WithMatchScreen { get; init; } = true;

    public string? AssetsRoot { get; init; }
    public bool TestMode { get; init; }
    public Pipwhistle.Host.HostOptions? HostOptions { get; init; }

    /// <summary>Set up the resource component before the launcher runs (a server, say).</summary>
    public Action<Pipwhistle.Framework.Resource.ResourceComponent>? ArrangeResources { get; init; }

    public World Launch()
    {
        FormRequests.Clear();
        Clock = new FakeTimeProvider(now);
        World = GameLauncher.Create(new LaunchOptions(Folder, TestMode, 7, Clock), r =>
        {
            if (AssetsRoot is not null) r.AssetsRoot = AssetsRoot;
            ArrangeResources?.Invoke(r);
            if (WithMatchScreen) r.RegisterTemplate(GameUtils.GameScenePath, () => new GameObject("GameScene"));
            else r.UnregisterTemplate(GameUtils.GameScenePath);
        });
        World.Host = new Pipwhistle.Host.DesktopHost(World, Folder, options: HostOptions);
        var events = FrameworkEntry.GetComponent<EventComponent>()!;
        events.Subscribe(OpenUIFormFailureEventArgs.EventId, (_, e) => FormRequests.Add(((OpenUIFormFailureEventArgs)e).UIFormAssetName));
        events.Subscribe(OpenUIFormSuccessEventArgs.EventId, (_, e) => FormRequests.Add(((OpenUIFormSuccessEventArgs)e).UIForm.UIFormAssetName));
        return World;
    }

    public bool HomeRequested => FormRequests.Contains(UIExtension.GetUIFormAsset("UIMainForm"));

    /// <summary>Steps until the condition holds; files load on worker threads in real time, so the wait also lasts 10 s of it.</summary>
    public void Run(Func<bool> until, int maxFrames = 900)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; (i < maxFrames || wall.Elapsed.TotalSeconds < 10) && !until(); i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1.0 / 60));
            World.Step(1.0 / 60);
            Thread.Sleep(World.FrameCount < 5 || i >= maxFrames ? 1 : 0);
        }
    }

    /// <summary>Presses and releases the middle of the object as drawn, a frame apart, then lets the click act and its gap pass.</summary>
    public void Click(GameObject target)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        target.Transform.GetWorldCorners(corners);
        var pixel = World.Screen.CanvasToPixel((corners[0] + corners[2]) / 2);
        World.Input.Enqueue(new Pipwhistle.Engine.Platform.InputEvent(Pipwhistle.Engine.Platform.InputKind.PointerMove, pixel));
        World.Input.Enqueue(new Pipwhistle.Engine.Platform.InputEvent(Pipwhistle.Engine.Platform.InputKind.PointerDown, pixel));
        Frames(1);
        World.Input.Enqueue(new Pipwhistle.Engine.Platform.InputEvent(Pipwhistle.Engine.Platform.InputKind.PointerUp, pixel));
        Frames(15);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1.0 / 60));
            World.Step(1.0 / 60);
        }
    }

    /// <summary>Ends the run the way a closed window does.</summary>
    public void Quit()
    {
        World.Quit();
        End();
    }

    /// <summary>Ends the run with no quit handler, as a killed process would.</summary>
    public void End()
    {
        now = Clock.GetUtcNow();
        World.Shutdown();
        StaticState.ResetAll();
    }

    public void Dispose()
    {
        World.Current?.Shutdown();
        StaticState.ResetAll();
        try { Directory.Delete(Folder, true); }
        catch (IOException) { }
    }
}

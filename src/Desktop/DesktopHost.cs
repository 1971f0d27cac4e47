using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Pipwhistle.Desktop.Audio;
using Pipwhistle.Desktop.Input;
using Pipwhistle.Desktop.Window;
using Pipwhistle.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pipwhistle.Desktop;

/// <summary>
/// Runs a world in the window: 60 updates a second, a frame drawn only when something changed, input handed
/// to the engine, pause on minimise, and one orderly quit however the run ends.
/// </summary>
internal sealed unsafe partial class DesktopHost : IDisposable
{
    private const double StepSeconds = 1.0 / 60;
    private const double MaxCatchUpSeconds = 0.25;
    private const int MinimizedWaitMs = 100;

    private readonly AppWindow window;
    private readonly World world;
    private readonly SdlPlatform platform;
    private readonly AudioOutput? audio;
    private readonly Action<SKCanvas> draw;
    private readonly List<PosixSignalRegistration> signals = new();
    private volatile bool signalled;
    private readonly Host.WindowLink link;
    private readonly ClickEcho clickEcho = new();
    private bool closeRequested;
    private int framesDrawn;

    public DesktopHost(AppWindow window, World world)
    {
        this.window = window;
        this.world = world;
        platform = new SdlPlatform(window.Handle, () => window.PixelsPerUnit);
        world.Platform = platform;
        world.Screen.SetPixelSize(window.PixelWidth, window.PixelHeight);
        link = new Host.WindowLink(world, world.Host as Host.DesktopHost);
        draw = canvas => world.Renderer?.Render(canvas);
        audio = AudioOutput.TryOpen(world);
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
            signals.Add(PosixSignalRegistration.Create(signal, OnSignal));
        Log.Info($"window {window.PixelWidth}x{window.PixelHeight} px, drawing with {window.Presenter.Name}");
    }

    private void OnSignal(PosixSignalContext context)
    {
        // Signals arrive on another thread; the main loop sees the flag and quits in order.
        context.Cancel = true;
        signalled = true;
    }

    private bool ShouldQuit => closeRequested || signalled || world.QuitRequested;

    /// <summary>Runs until the window closes, a signal arrives or the game asks to quit; then runs the quit handlers once.</summary>
    public void Run()
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var lag = StepSeconds;
        while (!ShouldQuit)
        {
            PumpEvents();
            if (ShouldQuit) break;
            var now = clock.Elapsed.TotalSeconds;
            var elapsed = now - last;
            last = now;

            if (link.Minimized)
            {
                // Nothing is seen: one coarse step per wake keeps timers honest at almost no cost.
                world.Step(elapsed);
                link.Sync();
                WaitForEvent(MinimizedWaitMs);
                continue;
            }

            lag = Math.Min(lag + elapsed, MaxCatchUpSeconds);
            while (lag >= StepSeconds && !ShouldQuit)
            {
                world.Step(StepSeconds);
                lag -= StepSeconds;
            }
            if (world.NeedsRedraw)
            {
                // Cleared first, so that a renderer which wants another frame can ask for it while drawing.
                world.ClearRedraw();
                window.Present(draw);
                framesDrawn++;
            }
            // The frame limiter: vsync stops waiting when the window is covered, this never does.
            var spare = StepSeconds - lag - (clock.Elapsed.TotalSeconds - now);
            if (spare > 0.001) WaitForEvent((int)(spare * 1000));
        }
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"quitting after {clock.Elapsed.TotalSeconds:0.0} s, {world.FrameCount} updates, {framesDrawn} frames drawn"));
        world.Quit();
    }

    private void WaitForEvent(int milliseconds)
    {
        SDL_Event e;
        if (SDL_WaitEventTimeout(&e, Math.Max(milliseconds, 1))) Handle(e);
    }

    private void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e)) Handle(e);
    }

    public void Dispose()
    {
        foreach (var s in signals) s.Dispose();
        audio?.Dispose();
        // The renderer may hold GPU resources: they go while the context still lives.
        (world.Renderer as IDisposable)?.Dispose();
        platform.Dispose();
    }
}

using Pipwhistle.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pipwhistle.Desktop.Presenting;

/// <summary>Skia drawing straight into the window's OpenGL framebuffer.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const uint GlRgba8 = 0x8058;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface glInterface;
    private readonly GRContext gr;
    private readonly int stencilBits;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRGlInterface glInterface, GRContext gr, int stencilBits)
    {
        this.window = window;
        this.context = context;
        this.glInterface = glInterface;
        this.gr = gr;
        this.stencilBits = stencilBits;
    }

    public string Name => "OpenGL";

    /// <summary>Sets the attributes a GL window must be created with.</summary>
    public static void RequestAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    /// <summary>Builds the GL path, or returns null with the reason when any piece is missing.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window, int pixelWidth, int pixelHeight, out string reason)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            reason = $"no OpenGL context ({SDL_GetError()})";
            return null;
        }
        SDL_GL_MakeCurrent(window, context);
        // Vsync where the driver offers it; the frame limiter covers the rest.
        SDL_GL_SetSwapInterval(1);
        int stencil;
        if (!SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &stencil)) stencil = 8;

        // Skia would otherwise try EGL entry points on a GLX context and fail to build its interface.
        var glInterface = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        var gr = glInterface is null ? null : GRContext.CreateGl(glInterface);
        if (glInterface is null || gr is null)
        {
            gr?.Dispose();
            glInterface?.Dispose();
            SDL_GL_DestroyContext(context);
            reason = glInterface is null ? "Skia could not load the OpenGL functions" : "Skia could not create a GPU context";
            return null;
        }
        var presenter = new GlPresenter(window, context, glInterface, gr, stencil);
        presenter.Resize(pixelWidth, pixelHeight);
        if (presenter.surface is null)
        {
            presenter.Dispose();
            reason = "Skia could not wrap the window's framebuffer";
            return null;
        }
        reason = "";
        return presenter;
    }

    public void Resize(int pixelWidth, int pixelHeight)
    {
        surface?.Dispose();
        target?.Dispose();
        target = new GRBackendRenderTarget(pixelWidth, pixelHeight, 0, stencilBits, new GRGlFramebufferInfo(0, GlRgba8));
        surface = SKSurface.Create(gr, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        if (surface is null) Log.Warning($"OpenGL surface of {pixelWidth}x{pixelHeight} could not be created");
    }

    public void Present(Action<SKCanvas> draw)
    {
        if (surface is null) return;
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Black);
        draw(canvas);
        gr.Flush();
        SDL_GL_SwapWindow(window);
        PurgeStaleResources();
    }

    // Skia keeps what it made for the GPU (textures of pictures, blurred shadow masks at each size a dialog passed
    // through while scaling) until its budget is full; with a software GPU that cache is the process's own memory,
    // hundreds of MB after a match. Once a second, what has not been drawn for a few seconds is let go, and once
    // enough has gone, the C heap is asked to hand the pages back (at most every few seconds: the call walks the heap).
    // When a screen closes for good, what it alone drew goes sooner: a second later, once, whatever was not drawn
    // in that second.
    private void PurgeStaleResources()
    {
        var now = Environment.TickCount64;
        NoticeClosedScreens(now);
        if (closedPurgeAt > 0 && now >= closedPurgeAt)
        {
            closedPurgeAt = 0;
            Purge(ClosedStaleAfterMs, now);
            LetGoOfClosedScreen();
        }
        if (now < nextPurge) return;
        nextPurge = now + PurgeIntervalMs;
        Purge(StaleAfterMs, now);
    }

    private void NoticeClosedScreens(long now)
    {
        var closed = World.Current?.ScreensClosed ?? 0;
        if (closed == screensClosed) return;
        screensClosed = closed;
        closedPurgeAt = now + ClosedStaleAfterMs + ClosedSlackMs;
    }

    private void Purge(long staleAfterMs, long now)
    {
        gr.GetResourceCacheUsage(out _, out var before);
        gr.PurgeUnusedResources(staleAfterMs);
        gr.GetResourceCacheUsage(out _, out var after);
        freedSinceTrim += Math.Max(0, before - after);
        if (freedSinceTrim < TrimAfterBytes || now < nextTrim) return;
        freedSinceTrim = 0;
        nextTrim = now + TrimIntervalMs;
        NativeHeap.Trim();
    }

    // A closed screen (the loading screen above all) leaves its garbage scattered among what lives on: parsed
    // pictures, tables read whole, sounds being made. One collection that packs the live objects together, the large
    // ones too, lets the runtime hand the emptied regions back; the C heap then gives back what Skia and the GL freed.
    // It runs once per closed screen, a second after it closed, not while a player is in the middle of something.
    private void LetGoOfClosedScreen()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        freedSinceTrim = 0;
        nextTrim = Environment.TickCount64 + TrimIntervalMs;
        NativeHeap.Trim();
    }

    private const long PurgeIntervalMs = 1000, StaleAfterMs = 5000, TrimIntervalMs = 5000, TrimAfterBytes = 4 << 20;
    private const long ClosedStaleAfterMs = 1000, ClosedSlackMs = 100;
    private long nextPurge, nextTrim, freedSinceTrim, closedPurgeAt;
    private int screensClosed;

    public void Dispose()
    {
        // GPU objects die with their context current, never in a finalizer.
        SDL_GL_MakeCurrent(window, context);
        surface?.Dispose();
        target?.Dispose();
        gr.AbandonContext(false);
        gr.Dispose();
        glInterface.Dispose();
        SDL_GL_DestroyContext(context);
    }
}

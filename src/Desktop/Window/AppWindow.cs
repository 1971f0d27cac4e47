using Pipwhistle.Desktop.Presenting;
using Pipwhistle.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pipwhistle.Desktop.Window;

/// <summary>
/// The game's one window: resizable, at the display's real pixel density, opening where the player left it, or
/// at first at about 85% of the screen's height with the portrait canvas's aspect. It draws through OpenGL, or
/// through memory without it.
/// </summary>
internal sealed unsafe class AppWindow : IDisposable
{
    public const string Title = "Pipwhistle";
    private const float ScreenHeightShare = 0.85f;
    private const int IconSize = 128;
    private const int MinWidth = 240;
    private static int MinHeight => (int)(MinWidth * Screen.DesignHeight / Screen.DesignWidth);

    private ScreenArea restored;

    private AppWindow(SDL_Window* handle, IPresenter presenter)
    {
        Handle = handle;
        Presenter = presenter;
        (PixelWidth, PixelHeight) = SizeInPixels(handle);
        PixelsPerUnit = ReadPixelsPerUnit(handle, PixelWidth);
        restored = CurrentArea(handle);
    }

    public SDL_Window* Handle { get; }
    public IPresenter Presenter { get; }
    public int PixelWidth { get; private set; }
    public int PixelHeight { get; private set; }

    /// <summary>Window pixels per window unit: 1 where the system counts in pixels, 2 on a Retina-like display.</summary>
    public float PixelsPerUnit { get; private set; } = 1;

    /// <summary>
    /// Starts SDL's video and opens the window, at the saved placement where it still fits a display; a missing
    /// display becomes a <see cref="StartupException"/>.
    /// </summary>
    public static AppWindow Open(bool forceMemory, WindowPlacement? saved)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        // Our own handlers route SIGINT and SIGTERM to the quit handlers.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // The screen never sleeps while the game runs: a player thinking over a roll must not come back to a dark screen.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            throw new StartupException($"no display to open a window on ({SDL_GetError()}).");
        SDL_DisableScreenSaver();

        var placement = saved?.FitTo(UsableDisplays(), MinWidth, MinHeight);
        var (width, height) = placement is { } p ? (p.Area.Width, p.Area.Height) : InitialSize();
        const SDL_WindowFlags common = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (!forceMemory)
        {
            GlPresenter.RequestAttributes();
            var glWindow = SDL_CreateWindow(Title, width, height, common | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (glWindow is not null)
            {
                var (pw, ph) = SizeInPixels(glWindow);
                var gl = GlPresenter.TryCreate(glWindow, pw, ph, out var reason);
                if (gl is not null) return Finish(glWindow, gl, placement);
                Log.Warning($"drawing in memory: {reason}");
                SDL_DestroyWindow(glWindow);
            }
            else Log.Warning($"drawing in memory: no OpenGL window ({SDL_GetError()})");
        }
        var window = SDL_CreateWindow(Title, width, height, common);
        if (window is null) throw new StartupException($"cannot open a window ({SDL_GetError()}).");
        var (mw, mh) = SizeInPixels(window);
        return Finish(window, new MemoryPresenter(window, mw, mh), placement);
    }

    private static AppWindow Finish(SDL_Window* window, IPresenter presenter, WindowPlacement? placement)
    {
        SetIcon(window);
        SDL_SetWindowMinimumSize(window, MinWidth, MinHeight);
        if (placement is { } p) SDL_SetWindowPosition(window, p.Area.X, p.Area.Y);
        SDL_ShowWindow(window);
        SDL_RaiseWindow(window);
        var opened = new AppWindow(window, presenter);
        if (placement is { } known)
        {
            // The size to come back to when the player restores a window that opened maximised.
            opened.restored = known.Area;
            if (known.Maximized) SDL_MaximizeWindow(window);
        }
        return opened;
    }

    /// <summary>The usable area of each display (the screen less its task bars and menu bars).</summary>
    private static List<ScreenArea> UsableDisplays()
    {
        var areas = new List<ScreenArea>();
        int count;
        var ids = SDL_GetDisplays(&count);
        if (ids is null) return areas;
        for (var i = 0; i < count; i++)
        {
            SDL_Rect bounds;
            if (SDL_GetDisplayUsableBounds(ids[i], &bounds) && bounds.w > 0 && bounds.h > 0)
                areas.Add(new ScreenArea(bounds.x, bounds.y, bounds.w, bounds.h));
        }
        SDL_free(ids);
        return areas;
    }

    private static ScreenArea CurrentArea(SDL_Window* window)
    {
        int x, y, w, h;
        SDL_GetWindowPosition(window, &x, &y);
        SDL_GetWindowSize(window, &w, &h);
        return new ScreenArea(x, y, w, h);
    }

    /// <summary>
    /// Notes the window's place after the player moved or resized it; only a plain window counts, so that
    /// closing a maximised one remembers the size it is restored to.
    /// </summary>
    public void NotePlace()
    {
        const SDL_WindowFlags notPlain = SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
        if ((SDL_GetWindowFlags(Handle) & notPlain) == 0) restored = CurrentArea(Handle);
    }

    /// <summary>The placement to open at next time.</summary>
    public WindowPlacement Placement => new(restored, (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0);

    private static (int width, int height) InitialSize()
    {
        SDL_Rect bounds;
        var display = SDL_GetPrimaryDisplay();
        var height = display != 0 && SDL_GetDisplayUsableBounds(display, &bounds) && bounds.h > 0 ? (int)(bounds.h * ScreenHeightShare) : 900;
        var width = (int)MathF.Round(height * Screen.DesignWidth / Screen.DesignHeight);
        return (width, height);
    }

    private static (int width, int height) SizeInPixels(SDL_Window* window)
    {
        int w, h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        return (Math.Max(w, 1), Math.Max(h, 1));
    }

    private static float ReadPixelsPerUnit(SDL_Window* window, int pixelWidth)
    {
        int w, h;
        SDL_GetWindowSize(window, &w, &h);
        return w > 0 ? (float)pixelWidth / w : 1;
    }

    private static void SetIcon(SDL_Window* window)
    {
        using var bitmap = WindowIcon.Draw(IconSize);
        // BGRA bytes are SDL's ARGB8888 on a little-endian machine.
        var surface = SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        if (surface is null) return;
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>Reads the size again after the system resized the window; true when the pixel size changed.</summary>
    public bool RefreshSize()
    {
        var (pw, ph) = SizeInPixels(Handle);
        PixelsPerUnit = ReadPixelsPerUnit(Handle, pw);
        if (pw == PixelWidth && ph == PixelHeight) return false;
        PixelWidth = pw;
        PixelHeight = ph;
        Presenter.Resize(pw, ph);
        return true;
    }

    public bool IsMinimized => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public void Present(Action<SKCanvas> draw) => Presenter.Present(draw);

    public void Dispose()
    {
        Presenter.Dispose();
        SDL_DestroyWindow(Handle);
    }
}

using Pipwhistle.Desktop.Input;
using Pipwhistle.Engine;
using SDL;

namespace Pipwhistle.Desktop;

internal sealed unsafe partial class DesktopHost
{
    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                closeRequested = true;
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                if (window.RefreshSize()) world.Screen.SetPixelSize(window.PixelWidth, window.PixelHeight);
                world.RequestRedraw();
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                world.RequestRedraw();
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimized(true);
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                // Focus changes do not pause: only leaving the screen does.
                if (minimized && !window.IsMinimized) SetMinimized(false);
                return;
        }
        if (minimized) return;
        var input = SdlInput.Translate(e, window.PixelsPerUnit);
        if (input is { } ev) world.Input.Enqueue(ev);
    }

    private void SetMinimized(bool value)
    {
        if (minimized == value) return;
        minimized = value;
        Log.Info(value ? "minimised: paused" : "restored: resumed");
        world.Pause(value);
        if (!value) world.RequestRedraw();
    }
}

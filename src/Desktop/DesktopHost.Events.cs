/*
 * Routes each SDL event that the main loop polls or waits for. Window events update the host, the
 * window or the link and return early; the rest go on as possible input, are translated and queued
 * for the world's next step.
 */
using System.Numerics;
using Pipwhistle.Desktop.Input;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Platform;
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
                // Only a flag is set; Run sees it and leaves its loop, so the quit handlers run
                // there.
                closeRequested = true;
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                if (window.RefreshSize()) world.Screen.SetPixelSize(window.PixelWidth, window.PixelHeight);
                window.NotePlace();
                world.RequestRedraw();
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_MOVED:
                window.NotePlace();
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                world.RequestRedraw();
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                link.SetMinimized(true);
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                // Focus changes do not pause: only leaving the screen does.
                if (link.Minimized && !window.IsMinimized) link.SetMinimized(false);
                return;
        }
        if (link.Minimized) return;
        // The echo test needs SDL's raw position and timestamp, so it runs before translation.
        if (IsClickEcho(e)) return;
        var input = SdlInput.Translate(e, window.PixelsPerUnit);
        if (input is not { } ev) return;
        // The link is offered Escape first; if it takes the key, the game does not receive it.
        if (ev.Kind == InputKind.KeyDown && ev.Key == Key.Escape && link.TakeEscape()) return;
        world.Input.Enqueue(ev);
    }

    /// <summary>
    /// ClickEcho remembers the last release, so the checks before the call keep other events and
    /// buttons from disturbing that state.
    /// </summary>
    private bool IsClickEcho(in SDL_Event e) =>
        e.Type is SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
        && e.button.Button == SDLButton.SDL_BUTTON_LEFT
        && clickEcho.IsEcho(e.Type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, new Vector2(e.button.x, e.button.y), e.button.timestamp);
}

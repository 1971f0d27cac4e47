using Pipwhistle.Engine.Platform;
using SDL;
using static SDL.SDL3;

namespace Pipwhistle.Desktop;

/// <summary>The window's answers to the engine: cursors and the busy indicator, text entry with its IME rectangle, and the clipboard.</summary>
internal sealed unsafe class SdlPlatform(SDL_Window* window, Func<float> pixelsPerWindowUnit) : IPlatform, IDisposable
{
    private readonly SDL_Cursor*[] cursors = new SDL_Cursor*[4];
    private CursorShape current = CursorShape.Arrow;
    private bool busy;

    public void SetCursor(CursorShape shape)
    {
        if (shape == current) return;
        current = shape;
        if (!busy) Apply(shape switch
        {
            CursorShape.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
            CursorShape.IBeam => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
            _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
        }, (int)shape);
    }

    // The desktop's busy indicator is the arrow with its progress mark, kept while the pointer moves over controls.
    public void ShowBusyIndicator(bool shown)
    {
        if (shown == busy) return;
        busy = shown;
        if (busy) Apply(SDL_SystemCursor.SDL_SYSTEM_CURSOR_PROGRESS, cursors.Length - 1);
        else
        {
            var shape = current;
            current = (CursorShape)(-1);
            SetCursor(shape);
        }
    }

    private void Apply(SDL_SystemCursor system, int slot)
    {
        ref var cursor = ref cursors[slot];
        if (cursor is null) cursor = SDL_CreateSystemCursor(system);
        if (cursor is not null) SDL_SetCursor(cursor);
    }

    public void StartTextInput(int x, int y, int width, int height)
    {
        // The engine speaks window pixels; SDL places the IME in window units. The area must be set before input starts.
        var scale = pixelsPerWindowUnit();
        var area = new SDL_Rect
        {
            x = (int)(x / scale),
            y = (int)(y / scale),
            w = Math.Max(1, (int)(width / scale)),
            h = Math.Max(1, (int)(height / scale)),
        };
        SDL_SetTextInputArea(window, &area, 0);
        SDL_StartTextInput(window);
    }

    public void StopTextInput() => SDL_StopTextInput(window);

    public string GetClipboard() => SDL_GetClipboardText() ?? "";

    public void SetClipboard(string text) => SDL_SetClipboardText(text);

    public void Dispose()
    {
        for (var i = 0; i < cursors.Length; i++)
        {
            if (cursors[i] is not null) SDL_DestroyCursor(cursors[i]);
            cursors[i] = null;
        }
    }
}

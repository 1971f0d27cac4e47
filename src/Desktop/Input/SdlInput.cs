using System.Numerics;
using Pipwhistle.Engine.Platform;
using SDL;
using static SDL.SDL3;

namespace Pipwhistle.Desktop.Input;

/// <summary>
/// Turns SDL's events into the engine's. The left mouse button is the single touch; positions leave here
/// in window pixels, converted from window units once.
/// </summary>
internal static unsafe class SdlInput
{
    /// <summary>The engine's event for this SDL event, or null when the game does not listen for it.</summary>
    public static InputEvent? Translate(in SDL_Event e, float pixelsPerUnit)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                return new InputEvent(InputKind.PointerDown, Pixel(e.button.x, e.button.y, pixelsPerUnit));
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                return new InputEvent(InputKind.PointerUp, Pixel(e.button.x, e.button.y, pixelsPerUnit));
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                return new InputEvent(InputKind.PointerMove, Pixel(e.motion.x, e.motion.y, pixelsPerUnit));
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var notches = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                return new InputEvent(InputKind.Wheel, Pixel(e.wheel.mouse_x, e.wheel.mouse_y, pixelsPerUnit), Wheel: notches);
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                var key = MapKey(e.key.key);
                return key == Key.None ? null : new InputEvent(InputKind.KeyDown, Key: key, Modifiers: MapModifiers(e.key.mod));
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                var text = PtrToStringUTF8(e.text.text, false);
                return string.IsNullOrEmpty(text) ? null : new InputEvent(InputKind.TextInput, Text: text);
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                // An empty composition is news too: it ends the IME's preview.
                return new InputEvent(InputKind.TextEditing, Text: PtrToStringUTF8(e.edit.text, false) ?? "", Cursor: e.edit.start);
            default:
                return null;
        }
    }

    private static Vector2 Pixel(float x, float y, float pixelsPerUnit) => new(x * pixelsPerUnit, y * pixelsPerUnit);

    public static Key MapKey(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => Key.None,
    };

    public static KeyModifiers MapModifiers(SDL_Keymod mod)
    {
        var result = KeyModifiers.None;
        if ((mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0) result |= KeyModifiers.Shift;
        if ((mod & SDL_Keymod.SDL_KMOD_ALT) != 0) result |= KeyModifiers.Alt;
        // Command plays the part of Control for copy and paste on a Mac.
        var control = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI | SDL_Keymod.SDL_KMOD_CTRL : SDL_Keymod.SDL_KMOD_CTRL;
        if ((mod & control) != 0) result |= KeyModifiers.Control;
        return result;
    }
}

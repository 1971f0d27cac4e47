using System.Numerics;

namespace Pipwhistle.Engine.Platform;

public enum InputKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,
    KeyDown,
    TextInput,
    TextEditing,
}

public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Tab,
    A,
    C,
    V,
    X,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}

/// <summary>
/// One input event as the host saw it. Positions are window pixels, y down; the engine converts them
/// to canvas units once. The mouse stands in for the single touch; Escape is the back key.
/// </summary>
public readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Pixel = default,
    float Wheel = 0,
    Key Key = Key.None,
    KeyModifiers Modifiers = KeyModifiers.None,
    string? Text = null,
    int Cursor = 0);

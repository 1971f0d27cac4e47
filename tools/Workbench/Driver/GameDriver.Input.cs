using System.Numerics;
using Pipwhistle.Engine.Platform;

namespace Pipwhistle.Workbench.Driver;

public sealed partial class GameDriver
{
    /// <summary>The longest a form button's press plays before its click acts.</summary>
    public const double PressSeconds = 0.1;

    /// <summary>
    /// Presses and releases the pointer on the centre of the named object, a frame apart, as a finger would, and lets
    /// the button's press play out, so that its click has acted when this returns.
    /// </summary>
    public void Click(string name) => ClickAt(PixelOf(name));

    public void ClickAt(Vector2 pixel)
    {
        Tap(pixel);
        Wait(PressSeconds);
    }

    /// <summary>Presses and releases, a frame apart, and returns at once: a click still in its press has not acted yet.</summary>
    public void Tap(Vector2 pixel)
    {
        Send(new InputEvent(InputKind.PointerMove, pixel));
        Send(new InputEvent(InputKind.PointerDown, pixel));
        Step();
        Send(new InputEvent(InputKind.PointerUp, pixel));
        Step();
    }

    /// <summary>Presses on one object, moves in even steps (a frame each) to the other, and releases there.</summary>
    public void Drag(string from, string to, int steps = 10) => Drag(PixelOf(from), PixelOf(to), steps);

    public void Drag(Vector2 fromPixel, Vector2 toPixel, int steps = 10)
    {
        steps = Math.Max(1, steps);
        Send(new InputEvent(InputKind.PointerDown, fromPixel));
        Step();
        for (var i = 1; i <= steps; i++)
        {
            Send(new InputEvent(InputKind.PointerMove, Vector2.Lerp(fromPixel, toPixel, (float)i / steps)));
            Step();
        }
        Send(new InputEvent(InputKind.PointerUp, toPixel));
        Step();
    }

    /// <summary>Turns the wheel over the named object; positive notches scroll up.</summary>
    public void Wheel(string name, float notches)
    {
        Send(new InputEvent(InputKind.Wheel, PixelOf(name), Wheel: notches));
        Step();
    }

    /// <summary>Types text as committed text input, the way the window delivers it.</summary>
    public void Type(string text)
    {
        Send(new InputEvent(InputKind.TextInput, Text: text));
        Step();
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Send(new InputEvent(InputKind.KeyDown, Key: key, Modifiers: modifiers));
        Step();
    }

    private void Send(InputEvent e) => World.Input.Enqueue(e);
}

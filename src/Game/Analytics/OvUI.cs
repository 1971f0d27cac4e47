using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;

namespace Pipwhistle.Game.Analytics;

/// <summary>Small helpers for the account screens; nothing in the game shows one yet.</summary>
public static class OvUI
{
    public static void StartActivityIndicator() => World.Current?.Platform.ShowBusyIndicator(true);

    public static void StopActivityIndicator() => World.Current?.Platform.ShowBusyIndicator(false);

    /// <summary>
    /// The element's rectangle in window pixels: x and y of its top-left corner, its width and its height.
    /// Window pixels grow downwards, so the height is bottom minus top there. Empty when no world is showing.
    /// </summary>
    public static Rect ToScreenRect(RectTransform? transform)
    {
        if (transform is null || World.Current is not { } world) return default;
        Span<Vector2> corners = stackalloc Vector2[4];
        transform.GetWorldCorners(corners);
        var topLeft = world.Screen.CanvasToPixel(corners[1]);
        var bottomRight = world.Screen.CanvasToPixel(corners[3]);
        return new Rect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }
}

/// <summary>A button's three looks: normal, pressed and disabled. Hovering keeps the normal look.</summary>
public struct ButtonState
{
#pragma warning disable IDE1006 // the looks keep the names the account screens use
    public Sprite? normalSprite;
    public Sprite? pressedSprite;
    public Sprite? disabledSprite;
#pragma warning restore IDE1006

    /// <summary>Gives the button's own image the normal look at its native size and swaps it as the button's state changes.</summary>
    public readonly void SetButtonState(Button button)
    {
        if (button.GameObject.GetComponent<Image>() is not { } image) return;
        var (normal, pressed, disabled) = (normalSprite, pressedSprite, disabledSprite);
        image.Sprite = normal;
        image.SetNativeSize();
        button.StateChanged += state => image.Sprite = state switch
        {
            SelectionState.Pressed => pressed ?? normal,
            SelectionState.Disabled => disabled ?? normal,
            _ => normal,
        };
    }
}

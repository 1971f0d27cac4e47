using System.Numerics;

namespace Pipwhistle.Engine;

/// <summary>
/// The window in pixels and the fixed portrait design canvas fitted into it. The canvas is letterboxed:
/// it keeps its aspect, and spare width shows the backdrop.
/// </summary>
public sealed class Screen
{
    public const float DesignWidth = 750;
    public const float DesignHeight = 1334;

    public int PixelWidth { get; private set; } = 750;
    public int PixelHeight { get; private set; } = 1334;

    /// <summary>Pixels per design unit.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>Pixel offset of the canvas's top-left corner inside the window.</summary>
    public Vector2 Offset { get; private set; }

    public event Action? Resized;

    public void SetPixelSize(int width, int height)
    {
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        if (width == PixelWidth && height == PixelHeight) return;
        PixelWidth = width;
        PixelHeight = height;
        Scale = MathF.Min(width / DesignWidth, height / DesignHeight);
        Offset = new Vector2((width - DesignWidth * Scale) / 2, (height - DesignHeight * Scale) / 2);
        World.Current?.MarkSceneChanged();
        Resized?.Invoke();
    }

    /// <summary>Window pixels (y down) to canvas units (y up, origin bottom-left).</summary>
    public Vector2 PixelToCanvas(Vector2 pixel) =>
        new((pixel.X - Offset.X) / Scale, DesignHeight - (pixel.Y - Offset.Y) / Scale);

    public Vector2 CanvasToPixel(Vector2 canvas) =>
        new(Offset.X + canvas.X * Scale, Offset.Y + (DesignHeight - canvas.Y) * Scale);
}

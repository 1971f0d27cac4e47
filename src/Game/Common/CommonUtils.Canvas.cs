using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using SkiaSharp;

namespace Pipwhistle.Game.Common;

/// <summary>Canvas look-ups, rectangle overlap and pointer questions. Our canvas is one letterboxed overlay without a camera.</summary>
public static partial class CommonUtils
{
    public static Canvas? GetCanvas(RectTransform transform) => transform.GameObject.GetComponentInParent<Canvas>();

    /// <summary>Always null: every canvas draws as a screen overlay.</summary>
    public static object? GetCanvasCamera(RectTransform canvasChild) => null;

    /// <summary>The rectangle of the object tagged "MainCanvas", or null.</summary>
    public static RectTransform? GetMainCanvasRT()
    {
        var world = World.Current;
        if (world is null) return null;
        foreach (var root in world.RootObjects)
        {
            if (root.Tag == "MainCanvas") return root.Transform;
            foreach (var t in GetAllChildrenBreadthFirst(root.Transform))
                if (t.GameObject.Tag == "MainCanvas") return t;
        }
        return null;
    }

    /// <summary>The main canvas's size, or (0, 0) without one.</summary>
    public static Vector2 GetMainCanvasSize() => GetMainCanvasRT()?.Size ?? Vector2.Zero;

    /// <summary>Window pixels per canvas unit: our canvas always scales to fit the window, keeping its aspect.</summary>
    public static float GetUIScaleFactor() => World.Current?.Screen.Scale ?? 1;

    /// <summary>The screen rectangle (window pixels, y down) that holds a world box; the canvas projects straight, so depth drops out.</summary>
    public static Rect BoundsToScreenRect(Vector3 center, Vector3 size)
    {
        var screen = World.Current!.Screen;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (var i = 0; i < 8; i++)
        {
            var corner = center + size / 2 * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            var p = screen.CanvasToPixel(new Vector2(corner.X, corner.Y));
            xMin = MathF.Min(xMin, p.X);
            yMin = MathF.Min(yMin, p.Y);
            xMax = MathF.Max(xMax, p.X);
            yMax = MathF.Max(yMax, p.Y);
        }
        return new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    /// <summary>The element's rectangle in window pixels (y down): origin at its top-left, size always positive.</summary>
    public static Rect GetScreenRect(RectTransform rt)
    {
        var screen = World.Current!.Screen;
        var w = WorldRect(rt);
        var a = screen.CanvasToPixel(new Vector2(w.XMin, w.YMin));
        var b = screen.CanvasToPixel(new Vector2(w.XMax, w.YMax));
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    public static float GetCanvasScaleX() => World.Current!.Screen.PixelWidth / (GetMainCanvasRT()?.Size.X ?? 0);
    public static float GetCanvasScaleY() => World.Current!.Screen.PixelHeight / (GetMainCanvasRT()?.Size.Y ?? 0);

    /// <summary>World points are canvas units already: the overlay has no camera to project through.</summary>
    public static Vector2 WorldToCanvasPoint(Vector3 worldPos) => new(worldPos.X, worldPos.Y);

    /// <summary>Whether the two elements' world rectangles overlap; rectangles that only touch do not.</summary>
    public static bool IsRectTransformOverlap(RectTransform rect1, RectTransform rect2) => IsRectTransformOverlap(rect1, rect2, 0);

    /// <summary>As above with both rectangles' left and bottom edges moved in by scale times rect1's width.</summary>
    public static bool IsRectTransformOverlap(RectTransform rect1, RectTransform rect2, float scale)
    {
        var a = WorldRect(rect1);
        var b = WorldRect(rect2);
        var s = scale * a.Width;
        a = new Rect(a.X + s, a.Y + s, a.Width - s, a.Height - s);
        b = new Rect(b.X + s, b.Y + s, b.Width - s, b.Height - s);
        return b.XMax > a.XMin && b.XMin < a.XMax && b.YMax > a.YMin && b.YMin < a.YMax;
    }

    private static Rect WorldRect(RectTransform t)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        t.GetWorldCorners(corners);
        return new Rect(corners[0].X, corners[0].Y, MathF.Abs(corners[2].X - corners[0].X), MathF.Abs(corners[2].Y - corners[0].Y));
    }

    /// <summary>The local position in <paramref name="to"/> that sits where <paramref name="from"/> is, pivot offsets included.</summary>
    public static Vector2 SwitchToRectTransform(RectTransform from, RectTransform to)
    {
        var r = from.Rect;
        var point = from.Position + new Vector2(r.Width * from.Pivot.X + r.XMin, r.Height * from.Pivot.Y + r.YMin);
        var local = to.WorldToLocal(point);
        var tr = to.Rect;
        return local - new Vector2(tr.Width * to.Pivot.X + tr.XMin, tr.Height * to.Pivot.Y + tr.YMin);
    }

    /// <summary>Makes the cells square so that the constrained count fills the group.</summary>
    public static void SetGridCellSize(GridLayoutGroup grid)
    {
        var size = grid.Transform.Size;
        var p = grid.Padding;
        var count = Math.Max(1, grid.ConstraintCount);
        var side = grid.Constraint == GridLayoutGroup.ConstraintMode.FixedColumnCount
            ? (size.X - p.Left - p.Right - grid.Spacing.X * (count - 1)) / count
            : (size.Y - p.Top - p.Bottom - grid.Spacing.Y * (count - 1)) / count;
        grid.CellSize = new Vector2(side, side);
    }

    /// <summary>The touch's position in window pixels, y down, as (x, y, 0); zero while no button is down.</summary>
    public static Vector3 MousePosition()
    {
        var world = World.Current;
        if (world is null || EventSystem.Of(world) is not { TouchCount: > 0 } events) return Vector3.Zero;
        var pixel = world.Screen.CanvasToPixel(events.Pointer.Position);
        return new Vector3(pixel.X, pixel.Y, 0);
    }

    /// <summary>Whether the pointer is over something that takes it.</summary>
    public static bool IsTouchedUI()
    {
        var world = World.Current;
        if (world is null || EventSystem.Of(world) is not { } events) return false;
        return events.RaycastTop(events.Pointer.Position) is not null;
    }

    /// <summary>A picture of the whole image, or null.</summary>
    public static Sprite? TextureToSprite(SKImage? texture) =>
        texture is null ? null : new Sprite(new ImageSource(texture));

    /// <summary>A new image of one colour.</summary>
    public static SKImage CreateTexture(int width, int height, SKColor color)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        bitmap.Erase(color);
        return SKImage.FromBitmap(bitmap);
    }

    private sealed class ImageSource(SKImage image) : ISpriteSource
    {
        public float Width => image.Width;
        public float Height => image.Height;
        public SKImage GetImage(int pixelWidth, int pixelHeight) => image;
    }
}

using System.Numerics;
using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

/// <remarks>
/// A screen that paints its own opaque picture over the whole window (the home, the table) hides the backdrop and
/// everything drawn before it. Before drawing, the last such graphic in draw order is found; whatever comes before it
/// is drawn only outside the pixels it paints in full, which leaves at most its edge rows to the backdrop.
/// </remarks>
public sealed partial class SceneRenderer
{
    private Graphic? cover;
    private SKRect coverPixels;
    private bool beneathCover;

    /// <summary>How many graphics were drawn beneath the cover (clipped to its rim) in the last frame, for tests.</summary>
    internal int DrawnBeneathCover { get; private set; }

    /// <summary>The graphic that hid the backdrop in the last frame, if any, for tests.</summary>
    internal Graphic? Cover => cover;

    private void FindCover(World world, in Matrix3x2 designToPixel, in SKMatrix baseMatrix)
    {
        cover = null;
        veil = null;
        // Pixel edges are only known when the canvas draws in window pixels.
        if (!baseMatrix.IsIdentity || world.DrawsHiddenInFull) return;
        var screen = world.Screen;
        var window = new SKRect(0, 0, screen.PixelWidth, screen.PixelHeight);
        for (var i = 0; i < layers.Count; i++)
        {
            var root = layers[i].GameObject;
            var alpha = SceneOrder.InheritedAlpha(root, out _);
            seekLayer = i;
            Seek(root, root, alpha, HasAncestorMask(root), window, screen, designToPixel);
        }
    }

    private int seekLayer;

    /// <remarks>Finds the veil (see SceneRenderer.Veil.cs) on the same walk.</remarks>
    private void Seek(GameObject go, GameObject layerRoot, float alpha, bool masked, in SKRect window, Screen screen, in Matrix3x2 designToPixel)
    {
        // The same walk as drawing, so a graphic counts only where it would be drawn.
        if (!SceneOrder.Enters(go, layerRoot, ref alpha)) return;
        var t = go.Transform;
        var components = go.Components;
        if (!masked)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Graphic g || !g.IsActiveAndEnabled) continue;
                if (g is Image image && Covers(image, t, alpha, window, designToPixel, out var pixels))
                {
                    cover = image;
                    coverPixels = pixels;
                    // What the cover hides needs no picture kept.
                    veil = null;
                }
                else if (IsVeil(g, t, designToPixel, screen))
                {
                    veil = g;
                    veilLayer = seekLayer;
                }
            }
        }
        var children = t.Children;
        if (children.Count == 0) return;
        masked |= SceneOrder.FindEnabled<RectMask>(go) is not null;
        for (var i = 0; i < children.Count; i++) Seek(children[i].GameObject, layerRoot, alpha, masked, window, screen, designToPixel);
    }

    /// <summary>
    /// Whether the image, unrotated and opaque, paints every pixel of the window in full except at most the rim row
    /// or column on each side (which a picture a fraction of a pixel short of the window only partly covers).
    /// </summary>
    private static bool Covers(Image image, RectTransform t, float alpha, in SKRect window, in Matrix3x2 designToPixel, out SKRect pixels)
    {
        pixels = default;
        var m = SceneOrder.ToSk(SceneOrder.DrawingToWorld(t) * designToPixel);
        if (m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1) return false;
        var size = t.Size;
        var r = m.MapRect(new SKRect(0, 0, size.X, size.Y));
        var full = new SKRect(MathF.Ceiling(r.Left), MathF.Ceiling(r.Top), MathF.Floor(r.Right), MathF.Floor(r.Bottom));
        if (full.Left > window.Left + 1 || full.Top > window.Top + 1 || full.Right < window.Right - 1 || full.Bottom < window.Bottom - 1) return false;
        if (!image.PaintsOpaque(alpha, size.X * MathF.Abs(m.ScaleX), size.Y * MathF.Abs(m.ScaleY))) return false;
        pixels = SKRect.Intersect(full, window);
        return true;
    }

    private static bool HasAncestorMask(GameObject go)
    {
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
            if (SceneOrder.FindEnabled<RectMask>(t.GameObject) is not null) return true;
        return false;
    }

    /// <summary>The backdrop on the rim the cover leaves, one strip a side.</summary>
    private void DrawBackdropAroundCover(SKCanvas canvas, Screen screen)
    {
        var w = screen.PixelWidth;
        var h = screen.PixelHeight;
        var c = coverPixels;
        BackdropStrip(canvas, screen, new SKRect(0, 0, w, c.Top));
        BackdropStrip(canvas, screen, new SKRect(0, c.Bottom, w, h));
        BackdropStrip(canvas, screen, new SKRect(0, c.Top, c.Left, c.Bottom));
        BackdropStrip(canvas, screen, new SKRect(c.Right, c.Top, w, c.Bottom));
    }

    private void BackdropStrip(SKCanvas canvas, Screen screen, SKRect strip)
    {
        if (strip.Width <= 0 || strip.Height <= 0) return;
        canvas.Save();
        canvas.ClipRect(strip);
        DrawBackdrop(canvas, screen);
        canvas.Restore();
    }

    /// <summary>Draws a graphic that comes before the cover, only where the cover leaves its rim.</summary>
    private void DrawBeneathCover(SKCanvas canvas, Graphic g, float width, float height, float alpha, in SKMatrix baseMatrix, in SKMatrix matrix)
    {
        DrawnBeneathCover++;
        canvas.Save();
        canvas.SetMatrix(baseMatrix);
        canvas.ClipRect(coverPixels, SKClipOperation.Difference);
        canvas.SetMatrix(matrix);
        g.Draw(canvas, width, height, alpha);
        canvas.Restore();
    }
}

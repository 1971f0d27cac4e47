using System.Numerics;
using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

/// <summary>
/// Draws <see cref="World.Current"/> into a canvas of the window's pixel size: the backdrop (dimmed where the
/// portrait design canvas leaves spare room), then every canvas layer in sorting order and, inside a layer,
/// every active graphic in depth-first tree order. Vectors go through the final matrix, so everything is
/// rasterised at the real pixel density. Objects outside any <see cref="Canvas"/> are not drawn.
/// The host installs one with <c>world.Renderer = new SceneRenderer()</c>; pointer hits go through the static
/// <see cref="Raycast"/>, which needs no renderer.
/// </summary>
public sealed partial class SceneRenderer : IRenderer
{
    // Drawing runs on the main thread only, so one scratch shape serves every rounded mask.
    private static readonly SKRoundRect ClipShape = new();
    private readonly List<Canvas> layers = new();
    private readonly SKPaint dimPaint = new() { Color = new SKColor(0, 0, 0, 115) };

    /// <summary>The picture behind the design canvas; null gives the felt.</summary>
    public ISpriteSource? Backdrop { get; set; }

    public void Render(SKCanvas canvas)
    {
        var world = World.Current;
        if (world is null) return;
        Render(world, canvas);
    }

    public void Render(World world, SKCanvas canvas)
    {
        var screen = world.Screen;
        var baseMatrix = canvas.TotalMatrix;

        // Design units (y up) to window pixels (y down): pixel = offset + (x, H - y) * scale.
        var designToPixel = new Matrix3x2(screen.Scale, 0, 0, -screen.Scale,
            screen.Offset.X, screen.Offset.Y + Screen.DesignHeight * screen.Scale);

        var epoch = world.BeginFrameEpoch();
        frameEpoch = epoch;
        sceneChangeEpoch = world.SceneChangeEpoch;
        targetPixels = canvas.DeviceClipBounds;
        DrawnFromPictures = 0;
        SceneOrder.CollectLayers(world, layers);
        FindCover(world, designToPixel, baseMatrix);
        DrawnBeneathCover = 0;
        DrewBeneathFromKept = DrawBeneathFromKept(world, canvas, screen, epoch, designToPixel, baseMatrix);
        if (DrewBeneathFromKept)
        {
            // The cover, if any, lies beneath the veil.
            beneathCover = false;
            DrawFromVeil(canvas, designToPixel, baseMatrix);
            for (var i = veilLayer + 1; i < layers.Count; i++) DrawLayer(canvas, i, designToPixel, baseMatrix);
        }
        else DrawScene(canvas, screen, designToPixel, baseMatrix, stopAt: null);
        canvas.SetMatrix(baseMatrix);
        LetGoOfUnusedPictures(epoch);
        lastEpoch = epoch;
    }

    /// <summary>The backdrop and every layer, or only what comes before <paramref name="stopAt"/> when one is given.</summary>
    private void DrawScene(SKCanvas canvas, Screen screen, in Matrix3x2 designToPixel, in SKMatrix baseMatrix, Graphic? stopAt)
    {
        this.stopAt = stopAt;
        stopped = false;
        beneathCover = cover is not null;
        if (beneathCover) DrawBackdropAroundCover(canvas, screen);
        else DrawBackdrop(canvas, screen);
        for (var i = 0; i < layers.Count && !stopped; i++) DrawLayer(canvas, i, designToPixel, baseMatrix);
        this.stopAt = null;
        stopped = false;
    }

    private void DrawLayer(SKCanvas canvas, int index, in Matrix3x2 designToPixel, in SKMatrix baseMatrix)
    {
        var root = layers[index].GameObject;
        canvas.Save();
        var alpha = SceneOrder.InheritedAlpha(root, out _);
        ClipToAncestorMasks(canvas, root, designToPixel, baseMatrix);
        DrawNode(canvas, root, root, alpha, designToPixel, baseMatrix);
        canvas.Restore();
    }

    private Graphic? stopAt;
    private bool stopped;

    private void DrawNode(SKCanvas canvas, GameObject go, GameObject layerRoot, float alpha, in Matrix3x2 designToPixel, in SKMatrix baseMatrix)
    {
        if (!SceneOrder.Enters(go, layerRoot, ref alpha)) return;
        if (go.MovesAsPicture && DrawAsPicture(canvas, go, layerRoot, alpha, designToPixel, baseMatrix)) return;
        DrawEntered(canvas, go, layerRoot, alpha, designToPixel, baseMatrix);
    }

    /// <summary>The object's graphics and then its children, once it is known to be drawn.</summary>
    private void DrawEntered(SKCanvas canvas, GameObject go, GameObject layerRoot, float alpha, in Matrix3x2 designToPixel, in SKMatrix baseMatrix)
    {
        var t = go.Transform;
        var size = t.Size;
        var matrix = baseMatrix.PreConcat(SceneOrder.ToSk(SceneOrder.DrawingToWorld(t) * designToPixel));
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic g || !g.IsActiveAndEnabled) continue;
            if (g == stopAt)
            {
                stopped = true;
                return;
            }
            if (g == cover) beneathCover = false;
            if (beneathCover)
            {
                DrawBeneathCover(canvas, g, size.X, size.Y, alpha, baseMatrix, matrix);
                continue;
            }
            canvas.SetMatrix(matrix);
            g.Draw(canvas, size.X, size.Y, alpha);
        }

        var children = t.Children;
        if (children.Count == 0) return;
        var clipped = ClipToOwnMask(canvas, go, matrix, size);
        for (var i = 0; i < children.Count && !stopped; i++)
            DrawNode(canvas, children[i].GameObject, layerRoot, alpha, designToPixel, baseMatrix);
        if (clipped) canvas.Restore();
    }

    /// <summary>Saves the canvas and clips it to the object's mask, if it has one, for drawing its children.</summary>
    private static bool ClipToOwnMask(SKCanvas canvas, GameObject go, in SKMatrix matrix, Vector2 size)
    {
        var mask = SceneOrder.FindEnabled<RectMask>(go);
        if (mask is null) return false;
        canvas.Save();
        canvas.SetMatrix(matrix);
        Clip(canvas, mask, size);
        return true;
    }

    /// <summary>A nested layer sorted on its own still obeys the masks above it.</summary>
    private static void ClipToAncestorMasks(SKCanvas canvas, GameObject go, in Matrix3x2 designToPixel, in SKMatrix baseMatrix)
    {
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
        {
            var mask = SceneOrder.FindEnabled<RectMask>(t.GameObject);
            if (mask is null) continue;
            canvas.SetMatrix(baseMatrix.PreConcat(SceneOrder.ToSk(SceneOrder.DrawingToWorld(t) * designToPixel)));
            Clip(canvas, mask, t.Size);
        }
    }

    private static void Clip(SKCanvas canvas, RectMask mask, Vector2 size)
    {
        var rect = new SKRect(0, 0, size.X, size.Y);
        if (mask.CornerRadius > 0)
        {
            ClipShape.SetRect(rect, mask.CornerRadius, mask.CornerRadius);
            canvas.ClipRoundRect(ClipShape, SKClipOperation.Intersect, true);
        }
        else canvas.ClipRect(rect, SKClipOperation.Intersect, true);
    }
}

using System.Numerics;
using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

/// <remarks>
/// A pop-up dims the screen under it with a graphic as large as the design canvas: its veil. What lies under the veil
/// is often still (the table waits while the Yatzy celebration plays, the home while a form pops in), yet drawing it
/// again is most of each frame. So the renderer keeps a picture of everything drawn before the veil and draws that
/// picture instead, for as long as the change marks (<see cref="World.MarkChanged"/>) show nothing beneath has changed.
/// When something beneath changes every frame (a robot's dice rolling under the dim), keeping a picture would only add
/// a copy, so the scene is then drawn straight until it has been still for a few frames.
/// </remarks>
public sealed partial class SceneRenderer
{
    private static readonly SKPaint CopyPaint = new() { BlendMode = SKBlendMode.Src };

    private Graphic? veil;
    private int veilLayer;
    private readonly List<GameObject> veilPath = new();

    private SKSurface? kept;
    private GRContext? keptGpu;
    private SKSurface? keptCpuTarget;
    private long keptBytes;
    private bool keptValid;
    private long keptEpoch;
    private World? keptWorld;
    private Graphic? keptVeil;
    private ISpriteSource? keptBackdrop;
    private readonly List<Canvas> keptLayers = new();
    private long lastEpoch;
    private int stillFrames;

    /// <summary>Frames drawn with nothing changed beneath the veil before its picture is kept.</summary>
    internal const int StillFramesBeforeKeeping = 8;

    /// <summary>Off, every frame draws the whole tree; tests compare the two.</summary>
    internal bool KeepsBeneathVeil { get; init; } = true;

    /// <summary>Whether the last frame drew what lies under the veil from the kept picture, for tests.</summary>
    internal bool DrewBeneathFromKept { get; private set; }

    /// <summary>The graphic the last frame took as the veil, if any, for tests.</summary>
    internal Graphic? Veil => veil;

    /// <summary>
    /// Whether the graphic may be a veil: as large as the design canvas on screen, unrotated. Seen in draw order, the
    /// last one after the cover wins.
    /// </summary>
    private bool IsVeil(Graphic g, RectTransform t, in Matrix3x2 designToPixel, Screen screen)
    {
        var size = t.Size;
        if (size.X < Screen.DesignWidth * 0.9f || size.Y < Screen.DesignHeight * 0.9f) return false;
        var m = SceneOrder.ToSk(SceneOrder.DrawingToWorld(t) * designToPixel);
        if (m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1) return false;
        var r = m.MapRect(new SKRect(0, 0, size.X, size.Y));
        var design = SKRect.Create(screen.Offset.X, screen.Offset.Y, Screen.DesignWidth * screen.Scale, Screen.DesignHeight * screen.Scale);
        return r.Left <= design.Left + 1 && r.Top <= design.Top + 1 && r.Right >= design.Right - 1 && r.Bottom >= design.Bottom - 1;
    }

    /// <summary>
    /// Decides how this frame draws what lies under the veil: from the kept picture (true, after drawing it), or
    /// straight from the tree (false). Keeps a new picture when the old one no longer shows what lies beneath.
    /// </summary>
    private bool DrawBeneathFromKept(World world, SKCanvas canvas, Screen screen, long epoch, in Matrix3x2 designToPixel, in SKMatrix baseMatrix)
    {
        if (veil is null || !baseMatrix.IsIdentity || !KeepsBeneathVeil)
        {
            LetGoOfKept();
            return false;
        }
        FindVeilPath();
        var sameScene = kept is not null && keptValid && keptWorld == world && SameTarget(canvas) && keptVeil == veil && keptBackdrop == Backdrop
            && kept.Canvas.DeviceClipBounds.Width == screen.PixelWidth && kept.Canvas.DeviceClipBounds.Height == screen.PixelHeight
            && SameLayersBeneath();
        if (!(sameScene && !BeneathChangedSince(world, keptEpoch)))
        {
            // A picture is kept only once what lies beneath has been still for a while. The frame that keeps it pays
            // for a window-sized texture besides its own drawing (made, filled and copied; on first use, with drawing
            // programs made for it): a pop-up that pops in over a button still springing back comes to rest before
            // the picture has paid for itself.
            if (keptVeil != veil || keptWorld != world || BeneathChangedSince(world, lastEpoch))
            {
                keptVeil = veil;
                keptWorld = world;
                keptValid = false;
                stillFrames = 0;
                return false;
            }
            if (++stillFrames < StillFramesBeforeKeeping) return false;
            Keep(world, canvas, screen, epoch, designToPixel, baseMatrix);
        }
        kept!.Draw(canvas, 0, 0, CopyPaint);
        return true;
    }

    private void Keep(World world, SKCanvas canvas, Screen screen, long epoch, in Matrix3x2 designToPixel, in SKMatrix baseMatrix)
    {
        if (kept is null || !SameTarget(canvas) || kept.Canvas.DeviceClipBounds.Width != screen.PixelWidth || kept.Canvas.DeviceClipBounds.Height != screen.PixelHeight)
        {
            ReleaseKeptSurface();
            var info = new SKImageInfo(screen.PixelWidth, screen.PixelHeight, TargetColorType(canvas), SKAlphaType.Premul);
            keptGpu = canvas.Context as GRContext;
            keptCpuTarget = keptGpu is null ? canvas.Surface : null;
            // A GL window's pixels start at the bottom left; a picture laid out the same way draws with the
            // programs the window has compiled already, where one from the top left would compile them all again.
            kept = keptGpu is { } gpu ? SKSurface.Create(gpu, false, info, 0, GRSurfaceOrigin.BottomLeft) : SKSurface.Create(info);
            keptBytes = info.BytesSize64;
        }
        var into = kept.Canvas;
        into.Clear(SKColors.Transparent);
        into.ResetMatrix();
        DrawScene(into, screen, designToPixel, baseMatrix, stopAt: veil);
        keptValid = true;
        keptEpoch = epoch;
        keptWorld = world;
        keptVeil = veil;
        keptBackdrop = Backdrop;
        keptLayers.Clear();
        for (var i = 0; i <= veilLayer; i++) keptLayers.Add(layers[i]);
    }

    /// <summary>The window-sized texture goes back to the system at once rather than waiting in the GPU cache.</summary>
    private void ReleaseKeptSurface()
    {
        if (kept is null) return;
        kept.Dispose();
        kept = null;
        keptGpu?.PurgeUnlockedResources(keptBytes, preferScratchResources: true);
        keptGpu = null;
    }

    /// <summary>The kept picture has the pixel format of the window's, so copying it back changes no pixel.</summary>
    private static SKColorType TargetColorType(SKCanvas canvas)
    {
        if (canvas.Context is null && canvas.Surface?.PeekPixels() is { } pixels)
            using (pixels) return pixels.ColorType;
        return SKColorType.Rgba8888;
    }

    /// <summary>A picture kept for the window serves the window only, not a screenshot drawn in memory meanwhile.</summary>
    private bool SameTarget(SKCanvas canvas) => canvas.Context == keptGpu && (keptGpu is not null || canvas.Surface == keptCpuTarget);

    private void LetGoOfKept()
    {
        ReleaseKeptSurface();
        keptValid = false;
        keptVeil = null;
        keptWorld = null;
        keptBackdrop = null;
        keptLayers.Clear();
    }

    private bool SameLayersBeneath()
    {
        if (keptLayers.Count != veilLayer + 1) return false;
        for (var i = 0; i <= veilLayer; i++)
            if (keptLayers[i] != layers[i]) return false;
        return true;
    }

    /// <summary>The veil's object and its ancestors up to the root of its layer, root first.</summary>
    private void FindVeilPath()
    {
        veilPath.Clear();
        var root = layers[veilLayer].GameObject;
        for (var t = veil!.GameObject.Transform; ; t = t.Parent!)
        {
            veilPath.Add(t.GameObject);
            if (t.GameObject == root) break;
        }
        veilPath.Reverse();
    }

    /// <summary>Whether anything drawn before the veil may look different from how it looked when frame <paramref name="epoch"/> began.</summary>
    private bool BeneathChangedSince(World world, long epoch)
    {
        if (world.SceneChangeEpoch >= epoch) return true;
        for (var i = 0; i < veilLayer; i++)
        {
            var root = layers[i].GameObject;
            if (SubtreeChangedSince(root, root, epoch) || AncestorChangedSince(root, epoch)) return true;
        }
        if (AncestorChangedSince(veilPath[0], epoch)) return true;
        var last = veilPath.Count - 1;
        // Walked from the dim up: an object that moves or fades moves or fades all that its subtree draws before the
        // dim, at its own depth or deeper.
        var drawsBeforeBelow = false;
        for (var d = last; d >= 0; d--)
        {
            var go = veilPath[d];
            var drawsBefore = false;
            var components = go.Components;
            for (var i = 0; i < components.Count && components[i] != veil; i++)
                drawsBefore |= components[i] is Graphic;
            if (d < last)
            {
                // Its own graphics come before any child, and so do the children before the one leading to the veil.
                if (go.ChildrenChange >= epoch) return true;
                var children = go.Transform.Children;
                for (var i = 0; i < children.Count && children[i].GameObject != veilPath[d + 1]; i++)
                {
                    if (SubtreeChangedSince(children[i].GameObject, veilPath[0], epoch)) return true;
                    drawsBefore = true;
                }
            }
            drawsBeforeBelow |= drawsBefore;
            if (drawsBeforeBelow && go.OwnChange >= epoch) return true;
        }
        return false;
    }

    /// <summary>
    /// Whether anything in the subtree that this layer draws changed; a nested layer of its own (a pop-up inside the
    /// tree of the screens) is left to its own place in the order.
    /// </summary>
    private static bool SubtreeChangedSince(GameObject go, GameObject layerRoot, long epoch)
    {
        if (go.TreeChange < epoch || SceneOrder.StartsLayer(go, layerRoot)) return false;
        if (go.OwnChange >= epoch || go.ChildrenChange >= epoch) return true;
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (SubtreeChangedSince(children[i].GameObject, layerRoot, epoch)) return true;
        return false;
    }

    /// <summary>A place, fade or clip above <paramref name="go"/> moves or fades all of it.</summary>
    private static bool AncestorChangedSince(GameObject go, long epoch)
    {
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.OwnChange >= epoch) return true;
        return false;
    }

    /// <summary>Draws the veil's layer from the veil on: the veil and what follows it on its object, then what follows along its path.</summary>
    private void DrawFromVeil(SKCanvas canvas, in Matrix3x2 designToPixel, in SKMatrix baseMatrix)
    {
        var root = veilPath[0];
        canvas.Save();
        var alpha = SceneOrder.InheritedAlpha(root, out _);
        ClipToAncestorMasks(canvas, root, designToPixel, baseMatrix);
        DrawPathFrom(canvas, 0, root, alpha, designToPixel, baseMatrix);
        canvas.Restore();
    }

    private void DrawPathFrom(SKCanvas canvas, int depth, GameObject layerRoot, float alpha, in Matrix3x2 designToPixel, in SKMatrix baseMatrix)
    {
        var go = veilPath[depth];
        SceneOrder.Enters(go, layerRoot, ref alpha);
        var t = go.Transform;
        var matrix = baseMatrix.PreConcat(SceneOrder.ToSk(SceneOrder.DrawingToWorld(t) * designToPixel));
        var last = depth == veilPath.Count - 1;
        if (last)
        {
            var components = go.Components;
            var reached = false;
            for (var i = 0; i < components.Count; i++)
            {
                reached |= components[i] == veil;
                if (!reached || components[i] is not Graphic g || !g.IsActiveAndEnabled) continue;
                canvas.SetMatrix(matrix);
                g.Draw(canvas, t.Size.X, t.Size.Y, alpha);
            }
        }
        var children = t.Children;
        if (children.Count == 0) return;
        var clipped = ClipToOwnMask(canvas, go, matrix, t.Size);
        var start = 0;
        if (!last)
        {
            DrawPathFrom(canvas, depth + 1, layerRoot, alpha, designToPixel, baseMatrix);
            while (children[start].GameObject != veilPath[depth + 1]) start++;
            start++;
        }
        for (var i = start; i < children.Count; i++)
            DrawNode(canvas, children[i].GameObject, layerRoot, alpha, designToPixel, baseMatrix);
        if (clipped) canvas.Restore();
    }
}

using System.Numerics;
using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

/// <remarks>
/// A panel that pops in passes through a new scale every frame, and drawn live each of them rasterises its glyphs,
/// paths and shadow anew. An object that a clip moves as a picture (<see cref="GameObject.MovesAsPicture"/>) is
/// instead drawn once at rest size, and that picture is drawn each frame under the object's moving transform and
/// fade. The picture is taken again when anything it shows changes (the object's own place and fade, and what lies
/// above it, are what it is drawn under, so they do not count), and goes back the first frame the object is not
/// drawn from it. At rest size the object is drawn live, so a panel at rest looks exactly as it always does.
/// </remarks>
public sealed partial class SceneRenderer
{
    private const int MaxPicturePixels = 4096;
    private static readonly SKSamplingOptions PictureSampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private readonly SKPaint picturePaint = new();
    private readonly List<MovingPicture> pictures = new();
    private bool takingPicture;
    private long frameEpoch;
    private long sceneChangeEpoch;
    private SKRect targetPixels;

    /// <summary>Off, a moving object is drawn live at every frame; tests compare the two.</summary>
    internal bool DrawsMovingPictures { get; init; } = true;

    /// <summary>How many objects were drawn from a picture in the last frame, for tests.</summary>
    internal int DrawnFromPictures { get; private set; }

    /// <summary>How many pictures have been drawn since the renderer began, for tests.</summary>
    internal int PicturesTaken { get; private set; }

    /// <summary>Whether a picture of the object is held, for tests.</summary>
    internal bool HoldsPictureOf(GameObject go) => Find(go) is not null;

    /// <summary>Draws the object and its subtree from its picture; false when they must be drawn live.</summary>
    private bool DrawAsPicture(SKCanvas canvas, GameObject go, GameObject layerRoot, float alpha, in Matrix3x2 designToPixel, in SKMatrix baseMatrix)
    {
        // A dim's picture, the rim beside a cover and a picture in the making draw everything live.
        if (takingPicture || stopAt is not null || beneathCover || !DrawsMovingPictures) return false;
        var t = go.Transform;
        var scale = t.LocalScale;
        if (scale == Vector2.One) return false;
        var now = baseMatrix.PreConcat(SceneOrder.ToSk(SceneOrder.DrawingToWorld(t) * designToPixel));
        // Shrunk to nothing, it shows nothing.
        if (scale.X == 0 || scale.Y == 0 || !now.TryInvert(out var nowInverse)) return true;
        // What of its drawing space the target shows now: shrunk, it shows more than the window shows at rest.
        var seen = nowInverse.MapRect(targetPixels);

        var picture = Find(go) ?? Add(go);
        picture.UsedEpoch = frameEpoch;
        var context = canvas.Context as GRContext;
        if (picture.Context != context || picture.Size != t.Size || ChangedSince(go, picture.Epoch) || !picture.Live && !picture.Shows(seen))
            Take(picture, canvas, context, go, layerRoot, seen, designToPixel, baseMatrix);
        if (picture.Live) return false;
        DrawnFromPictures++;
        if (picture.Image is null) return true;
        canvas.SetMatrix(now.PreConcat(picture.PixelToDrawing));
        picturePaint.Color = SKColors.White.WithAlpha((byte)MathF.Round(Math.Clamp(alpha, 0, 1) * 255));
        var area = new SKRect(0, 0, picture.Width, picture.Height);
        canvas.DrawImage(picture.Image, area, area, PictureSampling, picturePaint);
        return true;
    }

    /// <summary>Draws the subtree at rest size into the picture, or finds that something in it can only be drawn live.</summary>
    private void Take(MovingPicture picture, SKCanvas canvas, GRContext? context, GameObject go, GameObject layerRoot, SKRect seen, in Matrix3x2 designToPixel, in SKMatrix baseMatrix)
    {
        var t = go.Transform;
        picture.Context = context;
        picture.Size = t.Size;
        picture.Epoch = frameEpoch;
        picture.Image?.Dispose();
        picture.Image = null;

        var drawingToWorld = SceneOrder.DrawingToWorld(t);
        Matrix3x2.Invert(drawingToWorld, out var worldToDrawing);
        // At rest the object has scale 1: undo its scale about its pivot, which lies at (-xMin, yMax) in drawing space.
        var r = t.Rect;
        var fromPivot = Matrix3x2.CreateTranslation(r.XMin, -r.YMax);
        var toPivot = Matrix3x2.CreateTranslation(-r.XMin, r.YMax);
        var unscale = fromPivot * Matrix3x2.CreateScale(1 / t.LocalScale.X, 1 / t.LocalScale.Y) * toPivot;
        // Design units of the subtree to pixels at rest: through the object's drawing space, unscaled there.
        var restDesignToPixel = worldToDrawing * unscale * drawingToWorld * designToPixel;

        var bounds = SKRect.Empty;
        picture.Live = !Measure(go, layerRoot, restDesignToPixel, baseMatrix, ref bounds);
        var rest = baseMatrix.PreConcat(SceneOrder.ToSk(drawingToWorld * restDesignToPixel));
        var needed = SKRect.Intersect(bounds, rest.MapRect(seen));
        var pixels = needed.IsEmpty ? SKRectI.Empty
            : new SKRectI((int)MathF.Floor(needed.Left), (int)MathF.Floor(needed.Top), (int)MathF.Ceiling(needed.Right), (int)MathF.Ceiling(needed.Bottom));
        // Larger than any texture a window needs: something far out, better drawn live.
        picture.Live |= pixels.Width > MaxPicturePixels || pixels.Height > MaxPicturePixels;
        var origin = SKMatrix.CreateTranslation(-pixels.Left, -pixels.Top);
        picture.DrawingToPixel = origin.PreConcat(rest);
        picture.DrawingToPixel.TryInvert(out var toDrawing);
        picture.PixelToDrawing = toDrawing;
        picture.Content = origin.MapRect(bounds);
        picture.Width = pixels.Width;
        picture.Height = pixels.Height;
        if (picture.Live || pixels.Width <= 0 || pixels.Height <= 0)
        {
            ReleaseSurface(picture);
            return;
        }

        var into = Surface(picture, canvas, context, pixels.Width, pixels.Height).Canvas;
        into.Clear(SKColors.Transparent);
        into.ResetMatrix();
        PicturesTaken++;
        takingPicture = true;
        try { DrawEntered(into, go, layerRoot, 1, restDesignToPixel, origin.PreConcat(baseMatrix)); }
        finally { takingPicture = false; }
        picture.Image = picture.Surface!.Snapshot();
    }

    /// <summary>
    /// Joins into <paramref name="bounds"/> the window pixels that the subtree's graphics may touch at rest; false when it
    /// holds what a picture cannot keep: a layer sorted on its own, a fade that ignores the one above, a drawing without bounds.
    /// </summary>
    private static bool Measure(GameObject go, GameObject layerRoot, in Matrix3x2 designToPixel, in SKMatrix baseMatrix, ref SKRect bounds)
    {
        if (!go.ActiveInHierarchy) return true;
        if (SceneOrder.StartsLayer(go, layerRoot)) return false;
        var t = go.Transform;
        var components = go.Components;
        var overhang = -1f;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IgnoreParentGroups: true, IsActiveAndEnabled: true }) return false;
            if (components[i] is Graphic { IsActiveAndEnabled: true } g) overhang = MathF.Max(overhang, g.Overhang);
        }
        if (float.IsPositiveInfinity(overhang)) return false;
        if (overhang >= 0)
        {
            var m = baseMatrix.PreConcat(SceneOrder.ToSk(SceneOrder.DrawingToWorld(t) * designToPixel));
            // A pixel more for the edge that anti-aliasing softens.
            var drawn = m.MapRect(new SKRect(-overhang, -overhang, t.Size.X + overhang, t.Size.Y + overhang));
            drawn.Inflate(1, 1);
            bounds = bounds.IsEmpty ? drawn : SKRect.Union(bounds, drawn);
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            if (!Measure(children[i].GameObject, layerRoot, designToPixel, baseMatrix, ref bounds)) return false;
        return true;
    }

    /// <summary>
    /// Whether what the subtree draws may differ from frame <paramref name="epoch"/> on: the object's own look, its list
    /// of children, or anything below it; its own place and fade only move the picture.
    /// </summary>
    private bool ChangedSince(GameObject go, long epoch)
    {
        if (go.LookChange >= epoch || go.ChildrenChange >= epoch || sceneChangeEpoch >= epoch) return true;
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.TreeChange >= epoch) return true;
        return false;
    }

    private SKSurface Surface(MovingPicture picture, SKCanvas canvas, GRContext? context, int width, int height)
    {
        // The picture needs less room once the move has shown all of it: a larger surface made before serves on.
        if (picture.Surface is { } s && picture.SurfaceContext == context && picture.SurfaceWidth >= width && picture.SurfaceHeight >= height) return s;
        ReleaseSurface(picture);
        var info = new SKImageInfo(width, height, TargetColorType(canvas), SKAlphaType.Premul);
        // Laid out like the window's pixels, as the kept picture under a dim is, to draw with the programs compiled already.
        var surface = (context is null ? null : SKSurface.Create(context, false, info, 0, GRSurfaceOrigin.BottomLeft)) ?? SKSurface.Create(info);
        picture.Surface = surface;
        picture.SurfaceContext = context;
        picture.SurfaceWidth = width;
        picture.SurfaceHeight = height;
        picture.SurfaceBytes = info.BytesSize64;
        return surface;
    }

    /// <summary>The texture goes back to the system at once rather than waiting in the GPU cache.</summary>
    private static void ReleaseSurface(MovingPicture picture)
    {
        picture.Image?.Dispose();
        picture.Image = null;
        if (picture.Surface is null) return;
        picture.Surface.Dispose();
        picture.Surface = null;
        picture.SurfaceContext?.PurgeUnlockedResources(picture.SurfaceBytes, preferScratchResources: true);
        picture.SurfaceContext = null;
    }

    private MovingPicture? Find(GameObject go)
    {
        for (var i = 0; i < pictures.Count; i++)
            if (pictures[i].Owner == go) return pictures[i];
        return null;
    }

    private MovingPicture Add(GameObject go)
    {
        var picture = new MovingPicture(go);
        pictures.Add(picture);
        return picture;
    }

    /// <summary>A picture not drawn from in this frame has done its work: its object rests, hides or is gone.</summary>
    private void LetGoOfUnusedPictures(long epoch)
    {
        for (var i = pictures.Count - 1; i >= 0; i--)
        {
            if (pictures[i].UsedEpoch == epoch) continue;
            ReleaseSurface(pictures[i]);
            pictures.RemoveAt(i);
        }
    }

    private sealed class MovingPicture(GameObject owner)
    {
        public GameObject Owner { get; } = owner;
        public long Epoch { get; set; }
        public long UsedEpoch { get; set; }
        public GRContext? Context { get; set; }
        public Vector2 Size { get; set; }
        public bool Live { get; set; }
        public SKImage? Image { get; set; }
        public SKMatrix PixelToDrawing { get; set; }
        public SKMatrix DrawingToPixel { get; set; }

        /// <summary>Where the subtree draws, in the picture's pixels; it may reach past the picture where the target did not show it.</summary>
        public SKRect Content { get; set; }

        public int Width { get; set; }
        public int Height { get; set; }

        /// <summary>Whether the picture holds all that the subtree draws within <paramref name="seen"/>, a region of its drawing space.</summary>
        public bool Shows(SKRect seen)
        {
            var needed = SKRect.Intersect(Content, DrawingToPixel.MapRect(seen));
            return needed.IsEmpty || needed.Left >= -0.5f && needed.Top >= -0.5f && needed.Right <= Width + 0.5f && needed.Bottom <= Height + 0.5f;
        }
        public SKSurface? Surface { get; set; }
        public GRContext? SurfaceContext { get; set; }
        public int SurfaceWidth { get; set; }
        public int SurfaceHeight { get; set; }
        public long SurfaceBytes { get; set; }
    }
}

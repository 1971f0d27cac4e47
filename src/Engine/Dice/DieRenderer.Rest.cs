using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Pipwhistle.Engine.Dice;

public sealed partial class DieRenderer
{
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest, SKMipmapMode.None);

    /// <summary>
    /// A settled die lands its picture on the nearest whole pixel instead of repainting it for each fraction of a
    /// pixel: for dice carried along by a scrolling list, which would otherwise be painted afresh every frame.
    /// </summary>
    public bool SnapsToPixels { get; set; }

    private RestPicture? rest;
    private RestKey? pending;

    /// <summary>
    /// Paints the die at rest, shadow and all, into a picture that lines up with the screen's pixels. On a window's canvas
    /// the picture is painted by its graphics context, as the live die is: a die of the hall's size costs several
    /// milliseconds to paint in memory, which showed as a hitch when a form opened over the hall.
    /// </summary>
    private void PaintRest(RestKey key, GRRecordingContext? context)
    {
        var side = MathF.Min(key.Width, key.Height);
        var unit = side * Stage.Size * (1 + 0.08f * key.Lift);
        Project(key.Orientation, key.Width / 2, key.Height * Stage.CenterY - key.Lift * unit * 0.9f, unit);
        var bounds = ShadowRect(key.Width, key.Height, unit, key.Lift);
        foreach (var p in screen) bounds = SKRect.Union(bounds, new SKRect(p.X, p.Y, p.X, p.Y));
        var matrix = key.Matrix;
        var pixelScale = MathF.Sqrt(MathF.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY));
        bounds.Inflate(2 / MathF.Max(pixelScale, 1e-3f), 2 / MathF.Max(pixelScale, 1e-3f));
        var pixels = SKRectI.Ceiling(matrix.MapRect(bounds), true);

        rest?.Dispose();
        rest = null;
        var info = new SKImageInfo(Math.Max(1, pixels.Width), Math.Max(1, pixels.Height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var surface = (context is null ? null : SKSurface.Create(context, true, info)) ?? SKSurface.Create(info)
            ?? throw new InvalidOperationException("Cannot allocate a die picture."))
        {
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-pixels.Left, -pixels.Top);
            canvas.Concat(matrix);
            DrawLive(canvas, key.Width, key.Height, 1, key.Orientation, key.Lift);
            rest = new RestPicture(key, surface.Context is null ? null : context, surface.Snapshot(), pixels.Left, pixels.Top);
        }
        pending = null;
        RestPaintings++;
    }

    /// <summary>
    /// Everything a picture at rest shows. The canvas matrix counts only by its fraction of a pixel
    /// in position, so a die moved by whole pixels keeps its picture.
    /// </summary>
    private readonly struct RestKey : IEquatable<RestKey>
    {
        public RestKey(DieSkin skin, DieStage stage, Quaternion orientation, float lift, float width, float height, SKMatrix total, bool snaps = false)
        {
            Snaps = snaps;
            Skin = skin;
            Stage = stage;
            Orientation = orientation;
            Lift = lift;
            Width = width;
            Height = height;
            Matrix = snaps ? total with { TransX = 0, TransY = 0 }
                : total with { TransX = total.TransX - MathF.Floor(total.TransX), TransY = total.TransY - MathF.Floor(total.TransY) };
        }

        public bool Snaps { get; }

        public DieSkin Skin { get; }
        public DieStage Stage { get; }
        public Quaternion Orientation { get; }
        public float Lift { get; }
        public float Width { get; }
        public float Height { get; }
        public SKMatrix Matrix { get; }

        public bool Equals(RestKey other) => ReferenceEquals(Skin, other.Skin) && Stage == other.Stage && Orientation == other.Orientation
            && Lift == other.Lift && Width == other.Width && Height == other.Height && Matrix == other.Matrix && Snaps == other.Snaps;

        public override bool Equals(object? obj) => obj is RestKey other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(Skin), Orientation, Lift, Width, Height);
    }

    private sealed class RestPicture(RestKey key, GRRecordingContext? context, SKImage image, int left, int top) : IDisposable
    {
        private readonly SKPaint paint = new();

        public RestKey Key { get; } = key;

        /// <summary>The graphics context that holds the picture, or null for one in memory; it is drawn only there.</summary>
        public GRRecordingContext? Context { get; } = context;

        /// <summary>Copies the picture pixel for pixel to where the die stands now.</summary>
        public void Blit(SKCanvas canvas, float alpha)
        {
            var m = canvas.TotalMatrix;
            paint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(alpha * 255, 0, 255));
            canvas.Save();
            canvas.ResetMatrix();
            var x = Key.Snaps ? MathF.Round(m.TransX) : MathF.Floor(m.TransX);
            var y = Key.Snaps ? MathF.Round(m.TransY) : MathF.Floor(m.TransY);
            canvas.DrawImage(image, x + left, y + top, Exact, paint);
            canvas.Restore();
        }

        public void Dispose()
        {
            image.Dispose();
            paint.Dispose();
        }
    }
}

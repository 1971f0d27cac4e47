using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

/// <summary>
/// The few most recently asked pixel sizes of one picture. An evicted image is disposed, so callers ask
/// again each frame instead of keeping the image.
/// </summary>
internal sealed class RasterCache(int capacity)
{
    private readonly KeptLru<long, SKImage> kept = new(capacity);

    public int Count => kept.Count;

    public SKImage GetOrAdd(int width, int height, Func<int, int, SKImage> draw)
    {
        long key = ((long)width << 32) | (uint)height;
        return kept.TryGet(key, out var image) ? image : kept.Add(key, draw(width, height));
    }

    /// <summary>Keeps another image of the same pixels in place of the one kept at its size; the old one is handed back.</summary>
    public SKImage Swap(SKImage image) => kept.Swap(((long)image.Width << 32) | (uint)image.Height, image);

    /// <summary>The kept image whose area is closest to this size, by ratio; its place in the order is left alone.</summary>
    public SKImage? Nearest(int width, int height)
    {
        SKImage? best = null;
        var bestRatio = double.MaxValue;
        var area = (double)width * height;
        foreach (var (_, image) in kept.Items)
        {
            var other = (double)image.Width * image.Height;
            var ratio = other > area ? other / area : area / other;
            if (ratio >= bestRatio) continue;
            bestRatio = ratio;
            best = image;
        }
        return best;
    }

    public void Clear() => kept.Clear();
}

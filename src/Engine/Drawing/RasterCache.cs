using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

/// <summary>
/// The few most recently asked pixel sizes of one picture. An evicted image is disposed, so callers ask
/// again each frame instead of keeping the image.
/// </summary>
internal sealed class RasterCache(int capacity)
{
    private readonly LinkedList<(long Key, SKImage Image)> order = new();
    private readonly Dictionary<long, LinkedListNode<(long Key, SKImage Image)>> byKey = [];

    public int Count => byKey.Count;

    public SKImage GetOrAdd(int width, int height, Func<int, int, SKImage> draw)
    {
        long key = ((long)width << 32) | (uint)height;
        if (byKey.TryGetValue(key, out var node))
        {
            if (node != order.First)
            {
                order.Remove(node);
                order.AddFirst(node);
            }
            return node.Value.Image;
        }

        var image = draw(width, height);
        byKey[key] = order.AddFirst((key, image));
        while (byKey.Count > capacity)
        {
            var last = order.Last!;
            order.RemoveLast();
            byKey.Remove(last.Value.Key);
            last.Value.Image.Dispose();
        }
        return image;
    }

    /// <summary>The kept image whose area is closest to this size, by ratio; its place in the order is left alone.</summary>
    public SKImage? Nearest(int width, int height)
    {
        SKImage? best = null;
        var bestRatio = double.MaxValue;
        var area = (double)width * height;
        foreach (var (_, image) in order)
        {
            var other = (double)image.Width * image.Height;
            var ratio = other > area ? other / area : area / other;
            if (ratio >= bestRatio) continue;
            bestRatio = ratio;
            best = image;
        }
        return best;
    }

    public void Clear()
    {
        foreach (var (_, image) in order) image.Dispose();
        order.Clear();
        byKey.Clear();
    }
}

using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

/// <summary>
/// The last few rasters of one piece of art, by pixel size. A screen draws a sprite at a handful of sizes,
/// so a short list beats a dictionary and evicts the stalest size when a new one arrives.
/// </summary>
internal sealed class RasterCache
{
    private const int Capacity = 6;
    private readonly (int w, int h, SKImage image, long used)[] entries = new (int, int, SKImage, long)[Capacity];
    private int count;
    private long clock;

    public SKImage Get(int width, int height, Func<int, int, SKImage> render)
    {
        clock++;
        for (var i = 0; i < count; i++)
        {
            if (entries[i].w != width || entries[i].h != height) continue;
            entries[i].used = clock;
            return entries[i].image;
        }
        var image = render(width, height);
        var slot = count;
        if (count < Capacity) count++;
        else
        {
            slot = 0;
            for (var i = 1; i < count; i++) if (entries[i].used < entries[slot].used) slot = i;
            entries[slot].image.Dispose();
        }
        entries[slot] = (width, height, image, clock);
        return image;
    }

    public void Clear()
    {
        for (var i = 0; i < count; i++) entries[i].image.Dispose();
        count = 0;
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

public sealed partial class Image
{
    // Whether a raster has no pixel short of full alpha; read once per raster, which never changes.
    private static readonly ConditionalWeakTable<SKImage, StrongBox<bool>> OpaqueRasters = new();

    /// <summary>
    /// Whether drawing now, at this many pixels and this inherited alpha, paints every pixel inside its rectangle
    /// fully opaque: a plain stretched picture whose raster at exactly this size is kept and has no translucent
    /// pixel, or a plain rectangle, either at full alpha with nothing layered over it.
    /// </summary>
    internal bool PaintsOpaque(float alpha, float pixelWidth, float pixelHeight)
    {
        if (!IsActiveAndEnabled || alpha < 1 || Color.Alpha != 255 || shade is not null || type != ImageType.Simple) return false;
        if (sprite is null) return true;
        if (preserveAspect) return false;
        var size = (Math.Max(1, (int)MathF.Round(pixelWidth)), Math.Max(1, (int)MathF.Round(pixelHeight)));
        // A picture whose size moved since its last frame may draw a stand-in raster instead (see RasterFor).
        if (size != drawnSize) return false;
        var image = sprite.Source.NearestKeptImage(size.Item1, size.Item2);
        return image is not null && image.Width == size.Item1 && image.Height == size.Item2 && IsOpaque(image);
    }

    /// <summary>A texture made from a raster is as opaque as the raster, whose pixels it can no longer be scanned for.</summary>
    internal static void CarryOpacity(SKImage from, SKImage to)
    {
        if (!from.IsTextureBacked) OpaqueRasters.AddOrUpdate(to, new StrongBox<bool>(IsOpaque(from)));
    }

    private static bool IsOpaque(SKImage image)
    {
        if (image.AlphaType == SKAlphaType.Opaque) return true;
        if (OpaqueRasters.TryGetValue(image, out var known)) return known.Value;
        var opaque = ScanOpaque(image);
        OpaqueRasters.AddOrUpdate(image, new StrongBox<bool>(opaque));
        return opaque;
    }

    private static bool ScanOpaque(SKImage image)
    {
        var pixels = image.PeekPixels();
        if (pixels is null) return false;
        using (pixels)
        {
            var info = pixels.Info;
            if (info.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888) || !BitConverter.IsLittleEndian) return false;
            var span = pixels.GetPixelSpan();
            var rowBytes = pixels.RowBytes;
            // Alpha is the top byte of each pixel in both orders: every pixel is opaque when all of them and-ed keep it.
            var all = Vector<uint>.AllBitsSet;
            var rest = uint.MaxValue;
            for (var y = 0; y < info.Height; y++)
            {
                var row = MemoryMarshal.Cast<byte, uint>(span.Slice(y * rowBytes, info.Width * 4));
                var wide = MemoryMarshal.Cast<uint, Vector<uint>>(row);
                foreach (var v in wide) all &= v;
                for (var x = wide.Length * Vector<uint>.Count; x < row.Length; x++) rest &= row[x];
            }
            for (var i = 0; i < Vector<uint>.Count; i++) rest &= all[i];
            return (rest & 0xFF000000) == 0xFF000000;
        }
    }
}

using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pipwhistle.Engine.Dice;

/// <summary>
/// Draws a triangle mesh straight through Skia's C API. The managed wrapper would allocate a vertices
/// object every frame and wants arrays of exact length; this takes the live part of reused buffers.
/// </summary>
internal static unsafe partial class NativeVertices
{
    private const string Library = "libSkiaSharp";

    public static void DrawTriangles(SKCanvas canvas, ReadOnlySpan<SKPoint> positions, ReadOnlySpan<SKPoint> texCoords,
        ReadOnlySpan<SKColor> colors, ReadOnlySpan<ushort> indices, SKBlendMode mode, SKPaint paint)
    {
        if (indices.Length == 0) return;
        IntPtr vertices;
        fixed (SKPoint* p = positions)
        fixed (SKPoint* t = texCoords)
        fixed (SKColor* c = colors)
        fixed (ushort* i = indices)
        {
            vertices = sk_vertices_make_copy(0, positions.Length, p, texCoords.IsEmpty ? null : t, (uint*)c, indices.Length, i);
        }
        if (vertices == IntPtr.Zero) return;
        sk_canvas_draw_vertices(canvas.Handle, vertices, (int)mode, paint.Handle);
        sk_vertices_unref(vertices);
        GC.KeepAlive(canvas);
        GC.KeepAlive(paint);
    }

    [LibraryImport(Library)]
    private static partial IntPtr sk_vertices_make_copy(int mode, int vertexCount, SKPoint* positions, SKPoint* texs, uint* colors, int indexCount, ushort* indices);

    [LibraryImport(Library)]
    private static partial void sk_vertices_unref(IntPtr vertices);

    [LibraryImport(Library)]
    private static partial void sk_canvas_draw_vertices(IntPtr canvas, IntPtr vertices, int mode, IntPtr paint);
}

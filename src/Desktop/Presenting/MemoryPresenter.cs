/*
 * Frames are painted into one block of unmanaged memory that two wrappers share: a Skia surface
 * that draws into it and an SDL surface that is blitted from it. Resize builds all three together,
 * Present uses them, and Release tears them down. The constructor goes through Resize, so the same
 * path makes the first buffer. The window stays its creator's to destroy.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pipwhistle.Desktop.Presenting;

/// <summary>
/// The fallback where no GPU context can be had: Skia draws into memory and SDL copies the pixels onto the
/// window's own surface.
/// </summary>
internal sealed unsafe class MemoryPresenter : IPresenter
{
    private readonly SDL_Window* window;
    private void* pixels;
    private SKSurface? surface;
    private SDL_Surface* source;
    private int width, height;

    public MemoryPresenter(SDL_Window* window, int pixelWidth, int pixelHeight)
    {
        this.window = window;
        Resize(pixelWidth, pixelHeight);
    }

    public string Name => "memory";

    public void Resize(int pixelWidth, int pixelHeight)
    {
        Release();
        // A size of 0 x 0 becomes 1 x 1, a buffer of 4 bytes.
        width = Math.Max(pixelWidth, 1);
        height = Math.Max(pixelHeight, 1);
        var rowBytes = width * 4;
        pixels = NativeMemory.AllocZeroed((nuint)(rowBytes * height));
        // BGRA bytes in memory are SDL's XRGB8888 on a little-endian machine; the frame is opaque.
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        surface = SKSurface.Create(info, (nint)pixels, rowBytes);
        source = SDL_CreateSurfaceFrom(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, (nint)pixels, rowBytes);
    }

    public void Present(Action<SKCanvas> draw)
    {
        if (surface is null || source is null) return;
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Black);
        draw(canvas);
        canvas.Flush();
        // Asked for again on every frame, because SDL invalidates the window's surface when the
        // window is resized.
        var target = SDL_GetWindowSurface(window);
        if (target is null) return;
        if (target->w == width && target->h == height) SDL_BlitSurface(source, null, target, null);
        else SDL_BlitSurfaceScaled(source, null, target, null, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        SDL_UpdateWindowSurface(window);
    }

    private void Release()
    {
        // Both wrappers point into the pixels, so they go before the memory does. The nulls let
        // Resize and Dispose call this repeatedly.
        surface?.Dispose();
        surface = null;
        if (source is not null) SDL_DestroySurface(source);
        source = null;
        if (pixels is not null) NativeMemory.Free(pixels);
        pixels = null;
    }

    public void Dispose() => Release();
}

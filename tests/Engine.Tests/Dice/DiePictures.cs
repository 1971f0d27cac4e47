/*
 * Gives the picture tests their shared canvas work: Render paints a felt background and lets a
 * callback draw over it, DrawDie places one die within that callback, and Save writes the finished
 * bitmap as a PNG into Folder.
 */
using System.Numerics;
using Pipwhistle.Engine.Dice;
using SkiaSharp;

namespace Pipwhistle.Engine.Tests.Dice;

/// <summary>Renders the dice the way the game shows them, for the eye, into the test output folder.</summary>
internal static class DiePictures
{
    public static string Folder
    {
        get
        {
            var folder = Path.Combine(AppContext.BaseDirectory, "dice-pictures");
            // Runs on each read and does nothing if the folder exists, so callers can write to the
            // path straight away.
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    public static SKBitmap Render(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var felt = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(width / 2f, 0), height * 1.1f,
                [new SKColor(0x14, 0x65, 0x5F), new SKColor(0x0A, 0x3B, 0x40)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, width, height, felt);
        // Runs after the felt is painted, so the callback's drawing lies on top. The canvas is
        // disposed on return, while the bitmap passes to the caller to dispose.
        draw(canvas);
        return bitmap;
    }

    public static void Save(SKBitmap bitmap, string name)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(Folder, name), data.ToArray());
    }

    public static void DrawDie(SKCanvas canvas, DieRenderer renderer, float x, float y, float size, Quaternion orientation, float lift = 0)
    {
        // Save and Restore confine the translation to this die, so each die's x and y count from
        // the same origin.
        canvas.Save();
        canvas.Translate(x, y);
        renderer.Draw(canvas, size, size, 1, orientation, lift);
        canvas.Restore();
    }
}

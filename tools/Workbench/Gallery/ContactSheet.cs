/*
 * Tiles screenshots into numbered PNG sheets, each picture scaled into a fixed cell with its name
 * beneath. WriteAll cuts the list into groups of twelve and passes each to Write, which sizes the
 * canvas to its group, draws the cells row by row and saves the file. The order of the list is the
 * order on the sheets.
 */
using SkiaSharp;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>Grids of captioned thumbnails, so that a reviewer sees many screens side by side.</summary>
public static class ContactSheet
{
    private const int Columns = 4;
    private const int Rows = 3;
    private const int ThumbWidth = 300;
    private const int ThumbHeight = 534;
    private const int Gap = 24;
    private const int CaptionHeight = 40;

    /// <summary>Writes sheet-1.png, sheet-2.png, ... holding the pictures in order; returns the paths.</summary>
    public static List<string> WriteAll(string folder, IReadOnlyList<(string name, string path)> pictures)
    {
        // A shorter run writes fewer sheets, so leftovers with higher numbers would otherwise pass
        // for part of this one.
        foreach (var old in Directory.GetFiles(folder, "sheet-*.png")) File.Delete(old);
        var written = new List<string>();
        var perSheet = Columns * Rows;
        // For 30 pictures, first is 0, 12 and 24, which gives sheets 1 to 3, the last holding six.
        for (var first = 0; first < pictures.Count; first += perSheet)
        {
            var path = Path.Combine(folder, $"sheet-{first / perSheet + 1}.png");
            Write(path, pictures.Skip(first).Take(perSheet).ToList());
            written.Add(path);
        }
        return written;
    }

    private static void Write(string path, List<(string name, string path)> pictures)
    {
        var columns = Math.Min(Columns, pictures.Count);
        // Rounds up: five pictures give (5 + 3) / 4 = 2 rows.
        var rows = (pictures.Count + Columns - 1) / Columns;
        // Gaps lie on both outer edges too, so four columns take 24 + 4 * 324 = 1320 pixels.
        var width = Gap + columns * (ThumbWidth + Gap);
        var height = Gap + rows * (ThumbHeight + CaptionHeight + Gap);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x20, 0x24, 0x28));
        using var font = new SKFont(SKTypeface.Default, 22);
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0xE8, 0xE4, 0xDC) };
        using var frame = new SKPaint { IsAntialias = true, Color = new SKColor(0x38, 0x3E, 0x44), Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        for (var i = 0; i < pictures.Count; i++)
        {
            var x = Gap + i % Columns * (ThumbWidth + Gap);
            var y = Gap + i / Columns * (ThumbHeight + CaptionHeight + Gap);
            using var image = SKImage.FromEncodedData(pictures[i].path);
            // A file that cannot be decoded gives null; its cell stays empty but keeps its
            // caption.
            if (image is not null)
            {
                // Fit inside the cell, keeping the picture's own aspect.
                var scale = Math.Min((float)ThumbWidth / image.Width, (float)ThumbHeight / image.Height);
                // A 750 by 1334 picture scales by 0.4 to about 300 by 534, filling the cell.
                var w = image.Width * scale;
                var h = image.Height * scale;
                var dest = SKRect.Create(x + (ThumbWidth - w) / 2, y + (ThumbHeight - h) / 2, w, h);
                canvas.DrawImage(image, dest, sampling);
                canvas.DrawRect(dest, frame);
            }
            canvas.DrawText(pictures[i].name, x + ThumbWidth / 2f, y + ThumbHeight + 30, SKTextAlign.Center, font, ink);
        }
        using var data = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}

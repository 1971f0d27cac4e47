/*
 * Lays pictures out on one PNG, eight to a row, in the sorted order of Paths. RenderSheet opens a
 * library for a single call, while RenderSheetTo works on one that the caller owns. Each path is
 * loaded through GetSvg, so drawing a sheet also fills that library's cache. A picture that is
 * missing or malformed costs its own cell and an entry in the result, not the sheet.
 */
using SkiaSharp;

namespace Pipwhistle.Engine.Art;

public sealed partial class ArtLibrary
{
    private const int SheetColumns = 8;
    private const int SheetCell = 200;
    private const int SheetCaption = 26;
    private const int SheetInset = 16;

    /// <summary>
    /// Draws every picture of the game's library (optionally only those under <paramref name="folderFilter"/>)
    /// on the felt, each with its path below it, and saves a PNG. Returns the paths that failed to draw.
    /// </summary>
    public static IReadOnlyList<string> RenderSheet(string pngPath, string? folderFilter)
    {
        using var library = Open();
        return library.RenderSheetTo(pngPath, folderFilter);
    }

    public IReadOnlyList<string> RenderSheetTo(string pngPath, string? folderFilter)
    {
        var paths = folderFilter is null ? Paths : [.. PathsIn(folderFilter)];
        // Rounds up to whole rows: 9 paths give (9 + 7) / 8 = 2. A filter that matches nothing
        // still gets one row, because a surface needs a height above zero.
        int rows = Math.Max(1, (paths.Count + SheetColumns - 1) / SheetColumns);
        int width = SheetColumns * SheetCell, height = rows * (SheetCell + SheetCaption);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        DrawFelt(canvas, width, height);

        var failed = new List<string>();
        using var font = new SKFont(SKTypeface.FromFamilyName(null, SKFontStyle.Bold), 15);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var cross = new SKPaint { Color = SKColors.Red, StrokeWidth = 6, IsStroke = true, IsAntialias = true };
        for (int i = 0; i < paths.Count; i++)
        {
            // Index 9 lands in column 1, row 1, at x 200 and y 226, since the caption strip adds
            // 26 to each row.
            var cell = SKRect.Create(i % SheetColumns * SheetCell, i / SheetColumns * (SheetCell + SheetCaption), SheetCell, SheetCell);
            var box = SKRect.Inflate(cell, -SheetInset, -SheetInset);
            try
            {
                var art = GetSvg(paths[i]);
                // The smaller ratio keeps the proportions: a picture 160 by 120 in the 168 box
                // takes scale 1.05 and becomes 168 by 126.
                float scale = Math.Min(box.Width / art.Width, box.Height / art.Height);
                var fit = SKRect.Create(box.MidX - art.Width * scale / 2, box.MidY - art.Height * scale / 2, art.Width * scale, art.Height * scale);
                // A very thin picture could round to 0 pixels, hence the floor of 1.
                var image = art.GetImage(Math.Max(1, (int)MathF.Round(fit.Width)), Math.Max(1, (int)MathF.Round(fit.Height)));
                canvas.DrawImage(image, fit, new SKSamplingOptions(SKFilterMode.Linear));
            }
            catch (Exception ex) when (ex is ArtFormatException or MissingArtException)
            {
                failed.Add(paths[i]);
                canvas.DrawLine(box.Left, box.Top, box.Right, box.Bottom, cross);
                canvas.DrawLine(box.Right, box.Top, box.Left, box.Bottom, cross);
            }
            canvas.DrawText(paths[i], cell.MidX, cell.Bottom + SheetCaption - 8, SKTextAlign.Center, font, ink);
        }

        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        // Expanded first, since a bare file name has an empty folder part that CreateDirectory
        // rejects.
        var folder = Path.GetDirectoryName(Path.GetFullPath(pngPath));
        if (folder is not null) Directory.CreateDirectory(folder);
        using var file = File.Create(pngPath);
        png.SaveTo(file);
        return failed;
    }

    private static void DrawFelt(SKCanvas canvas, int width, int height)
    {
        // Beyond the radius, as in the bottom corners of a tall sheet, Clamp holds the darker
        // colour.
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(width / 2f, 0), Math.Max(width, height),
            [SKColor.Parse("#14655F"), SKColor.Parse("#0A3B40")], SKShaderTileMode.Clamp);
        using var felt = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, width, height, felt);
    }
}

/*
 * Paints each frame in two coordinate spaces: the backdrop in window pixels, then the felt and
 * tiles in design units under a translated and scaled canvas. Tile state is only read here; the
 * pointer code changes it. The gradients are cached and rebuilt when the window's pixel size
 * changes, and the paints live until Dispose.
 */
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using SkiaSharp;

namespace Pipwhistle.Desktop.Demo;

/// <summary>Draws the demo: a dimmed felt backdrop, the lit felt canvas letterboxed into it, and the tiles.</summary>
internal sealed class DemoRenderer : IRenderer, IDisposable
{
    private static readonly SKColor FeltTop = SKColor.Parse("#14655F");
    private static readonly SKColor FeltBottom = SKColor.Parse("#0A3B40");
    private static readonly SKColor Card = SKColor.Parse("#FFF7E6");
    private static readonly SKColor CardShade = SKColor.Parse("#F1E2C3");
    private static readonly SKColor Ink = SKColor.Parse("#3A2A22");
    private static readonly SKColor Gold = SKColor.Parse("#F5A623");

    private readonly World world;
    private readonly DemoTile[] tiles;
    private readonly SKPaint backdrop = new() { IsAntialias = false };
    private readonly SKPaint felt = new() { IsAntialias = true };
    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint shadow = new() { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
    /// <summary>
    /// No real window has size -1, so the first Render builds the shaders.
    /// </summary>
    private int shaderWidth = -1, shaderHeight = -1;

    public DemoRenderer(World world, DemoTile[] tiles)
    {
        this.world = world;
        this.tiles = tiles;
    }

    public void Render(SKCanvas canvas)
    {
        var screen = world.Screen;
        UpdateShaders(screen);
        canvas.DrawRect(0, 0, screen.PixelWidth, screen.PixelHeight, backdrop);

        canvas.Save();
        // Translate comes before Scale so that the offset stays in window pixels; the other way
        // round it would be multiplied by the scale.
        canvas.Translate(screen.Offset.X, screen.Offset.Y);
        canvas.Scale(screen.Scale);
        canvas.DrawRect(0, 0, Screen.DesignWidth, Screen.DesignHeight, felt);
        foreach (var tile in tiles) DrawTile(canvas, tile);
        canvas.Restore();
    }

    private void DrawTile(SKCanvas canvas, DemoTile tile)
    {
        const float lip = 10, radius = 28;
        var t = tile.Transform;
        // Two opposite corners are enough only while a tile is not rotated.
        var min = t.LocalToWorldPoint(t.Rect.Min);
        var max = t.LocalToWorldPoint(t.Rect.Max);
        // World rectangles are y-up; the canvas is y-down.
        var face = new SKRect(min.X, Screen.DesignHeight - max.Y, max.X, Screen.DesignHeight - min.Y - lip);
        // A pressed face drops 8 of the lip's 10 units, leaving a 2-unit edge visible below it.
        var sink = tile.Pressed ? lip - 2 : 0;

        canvas.DrawRoundRect(new SKRect(face.Left, face.Top + 14, face.Right, face.Bottom + lip + 10), radius, radius, shadow);
        fill.Color = CardShade.WithAlpha(255);
        canvas.DrawRoundRect(new SKRect(face.Left, face.Top + lip, face.Right, face.Bottom + lip), radius, radius, fill);
        // The shadow and edge are already drawn and stay put; the face, pips and click dots below
        // use the shifted rectangle and sink together.
        face.Offset(0, sink);
        fill.Color = tile.Pressed ? CardShade : Card;
        canvas.DrawRoundRect(face, radius, radius, fill);

        fill.Color = Ink;
        var pipRadius = 14f;
        var gap = 44f;
        // Centres the row on the face: 5 pips start at MidX - 88 and end at MidX + 88, and a
        // single pip sits at MidX.
        var start = face.MidX - (tile.Pips - 1) * gap / 2;
        for (var i = 0; i < tile.Pips; i++) canvas.DrawCircle(start + i * gap, face.MidY, pipRadius, fill);

        fill.Color = Gold;
        // The row stops at 12 dots, the last centred 272 units from the left edge, though Clicks
        // keeps counting.
        for (var i = 0; i < Math.Min(tile.Clicks, 12); i++)
            canvas.DrawCircle(face.Left + 30 + i * 22, face.Bottom - 24, 7, fill);
    }

    private void UpdateShaders(Screen screen)
    {
        if (shaderWidth == screen.PixelWidth && shaderHeight == screen.PixelHeight) return;
        shaderWidth = screen.PixelWidth;
        shaderHeight = screen.PixelHeight;
        backdrop.Shader?.Dispose();
        backdrop.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, shaderHeight),
            new[] { Dim(FeltTop), Dim(FeltBottom) }, null, SKShaderTileMode.Clamp);
        // Lit from the top centre: the light pool sits above the canvas and falls off towards the corners.
        felt.Shader?.Dispose();
        // These are design units, since the felt is drawn under the scaled canvas. The centre lies
        // 0.1 of the height above the top edge, so a radius of 1.15 reaches just past the bottom
        // at mid-width; Clamp fills the corners beyond it with FeltBottom.
        felt.Shader = SKShader.CreateRadialGradient(
            new SKPoint(Screen.DesignWidth / 2, -Screen.DesignHeight * 0.1f), Screen.DesignHeight * 1.15f,
            new[] { FeltTop, FeltBottom }, null, SKShaderTileMode.Clamp);
    }

    /// <summary>
    /// The casts truncate: FeltTop (20, 101, 95) becomes (11, 55, 52).
    /// </summary>
    private static SKColor Dim(SKColor c) => new((byte)(c.Red * 0.55f), (byte)(c.Green * 0.55f), (byte)(c.Blue * 0.55f));

    public void Dispose()
    {
        backdrop.Dispose();
        felt.Dispose();
        fill.Dispose();
        shadow.Dispose();
    }
}

/*
 * Checks how Image components reach the screen: sliced, filled, tiled and tinted, at native size,
 * and as a dim or beside a backdrop. Most tests add an image to the shared canvas, render the
 * world and read single pixels. At 750 by 1334 one canvas unit is one pixel, so the positions
 * given to Add can be compared directly with those given to GetPixel. The scaling test instead
 * keeps one renderer over many frames and counts the rasters cached by its art.
 */
using Pipwhistle.Engine.Art;
using Pipwhistle.Engine.Drawing;
using SkiaSharp;
using static Pipwhistle.Engine.Tests.Drawing.SceneKit;

namespace Pipwhistle.Engine.Tests.Drawing;

public sealed class ImageTests : IDisposable
{
    // A white square with a 10-unit red frame: slicing must keep the frame 10 units wide at any size.
    private const string FrameSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40">
          <rect width="40" height="40" fill="#FF0000"/><rect x="10" y="10" width="20" height="20" fill="#FFFFFF"/>
        </svg>
        """;

    private readonly World world = NewWorld();
    /// <summary>
    /// Initializers run in written order, so the world exists before this canvas is made.
    /// </summary>
    private readonly GameObject canvas = Canvas();
    private readonly Sprite frame = new(SvgArt.Parse(FrameSvg, "frame"), "frame", SpriteBorder.All(10));

    public void Dispose() => world.Shutdown();

    private SKBitmap Draw() => Render(world, new SceneRenderer(), 750, 1334);

    [Theory]
    [InlineData(1500, 1334)]
    [InlineData(750, 1800)]
    public void ADimAsLargeAsTheCanvasDarkensTheBackdropBesideItInAWindowOfAnotherShape(int width, int height)
    {
        using var bare = Render(world, new SceneRenderer(), width, height);
        var dim = new GameObject("Dim", canvas).AddComponent<Image>();
        dim.Transform.Stretch();
        dim.Color = new SKColor(0, 0, 0, 153);
        // Picks a point in the spare room, which is at the sides or at the top: (20, 667) for 1500
        // by 1334, and (375, 20) for 750 by 1800.
        var (sideX, sideY) = (width > 750 ? 20 : width / 2, height > 1334 ? 20 : height / 2);
        var (midX, midY) = (width / 2, height / 2);
        using var dimmed = Render(world, new SceneRenderer(), width, height);
        Assert.True(dimmed.GetPixel(sideX, sideY).Green < bare.GetPixel(sideX, sideY).Green * 0.6, "the spare room is dimmed too");
        // Black at alpha 153 leaves 1 - 153 / 255 = 0.4 of the backdrop's light.
        Assert.Equal(dimmed.GetPixel(midX, midY).Green, bare.GetPixel(midX, midY).Green * 0.4, 2.0);

        // An opaque fill is a screen of its own, not a dim: the backdrop beside it stays as it was.
        dim.Color = SKColors.White;
        using var screen = Render(world, new SceneRenderer(), width, height);
        Assert.Equal(bare.GetPixel(sideX, sideY), screen.GetPixel(sideX, sideY));
    }

    [Fact]
    public void APictureScalingFromFrameToFrameReusesItsRasterAndDrawsExactlyOnceItHolds()
    {
        using var art = SvgArt.Parse(FrameSvg, "frame");
        var image = Add<Image>(canvas, "Growing", 100, 100, 200, 200);
        image.Sprite = new Sprite(art, "frame");
        var renderer = new SceneRenderer();
        // Sets the size and draws one frame with the shared renderer, so that rasters from earlier
        // frames can be used again.
        void Frame(float size)
        {
            image.Transform.SizeDelta = new System.Numerics.Vector2(size, size);
            using var _ = StepAndRender(world, renderer);
        }

        Frame(200);
        Assert.Equal(1, art.CachedCount);
        // No two frames in a row have the same size, so the raster made for 200 stands in for all
        // four. The world keeps asking for a redraw because the exact drawing is still owed.
        foreach (var size in new[] { 196f, 192, 188, 184 }) Frame(size);
        Assert.Equal(1, art.CachedCount);
        Assert.True(world.NeedsRedraw);

        // The same size twice counts as holding: a raster for 184 is made, and no further frame is
        // needed.
        Frame(184);
        Assert.Equal(2, art.CachedCount);
        Assert.False(world.NeedsRedraw);
        // A picture growing past what its raster can stand in for gets a new one at once.
        Frame(260);
        Assert.Equal(3, art.CachedCount);

        // Put away and shown again at a size it passes through (a form opening again): a kept raster stands in.
        image.GameObject.SetActive(false);
        for (var i = 0; i < 10; i++) Frame(260);
        image.GameObject.SetActive(true);
        // No raster was made for 230. The count stays at 3, so one of the kept rasters was drawn,
        // and another frame is asked for.
        Frame(230);
        Assert.Equal(3, art.CachedCount);
        Assert.True(world.NeedsRedraw);
    }

    [Fact]
    public void SlicedCornersKeepTheirSizeWhileTheCentreStretches()
    {
        var image = Add<Image>(canvas, "Sliced", 100, 100, 300, 120);
        image.Sprite = frame;
        image.Type = ImageType.Sliced;
        // The image spans x 100 to 400 and y 100 to 220, so its frame ends at 110 on the left and
        // top. Plain stretching would make it 75 wide and 30 high, and the points at x 115 and y
        // 115 would be red.
        using var bitmap = Draw();
        Assert.Equal(SKColors.Red, bitmap.GetPixel(105, 160));
        Assert.Equal(SKColors.Red, bitmap.GetPixel(395, 160));
        Assert.Equal(SKColors.White, bitmap.GetPixel(115, 160));
        Assert.Equal(SKColors.White, bitmap.GetPixel(250, 115));
        Assert.Equal(SKColors.Red, bitmap.GetPixel(250, 215));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 130, 200, 370, 200)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 370, 200, 130, 200)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 250, 280, 250, 120)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 300, 150, 200, 150)]
    public void FilledImagesShowTheFilledPartOnly(FillMethod method, FillOrigin origin, int shownX, int shownY, int hiddenX, int hiddenY)
    {
        var image = Add<Image>(canvas, "Filled", 100, 100, 300, 200);
        image.Color = SKColors.Blue;
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        // The image spans (100, 100) to (400, 300). Half from the left shows x up to 250, and half
        // from the bottom shows y from 200 down. A quarter turn from the top runs clockwise and
        // shows the upper right.
        image.FillAmount = method == FillMethod.Radial360 ? 0.25f : 0.5f;
        using var bitmap = Draw();
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(shownX, shownY));
        Assert.NotEqual(SKColors.Blue, bitmap.GetPixel(hiddenX, hiddenY));
    }

    [Fact]
    public void TintMultipliesTheArtAndTilesRepeatAtNativeSize()
    {
        var tinted = Add<Image>(canvas, "Tinted", 0, 0, 40, 40);
        tinted.Sprite = frame;
        tinted.Color = new SKColor(0x80, 0xFF, 0x00);
        var tiled = Add<Image>(canvas, "Tiled", 100, 0, 120, 40);
        tiled.Sprite = frame;
        tiled.Type = ImageType.Tiled;
        using var bitmap = Draw();
        // White art takes the tint itself. Red art keeps only the tint's red, since its green and
        // blue are zero.
        Assert.Equal(new SKColor(0x80, 0xFF, 0x00), bitmap.GetPixel(20, 20));
        Assert.Equal(new SKColor(0x80, 0x00, 0x00), bitmap.GetPixel(5, 20));
        // Tiles start at 100, 140 and 180, each 40 wide. These points are their white centres, and
        // the next ones lie in their red left edges.
        foreach (var x in new[] { 120, 160, 200 }) Assert.Equal(SKColors.White, bitmap.GetPixel(x, 20));
        foreach (var x in new[] { 105, 140, 180 }) Assert.Equal(SKColors.Red, bitmap.GetPixel(x, 20));
    }

    [Fact]
    public void TheBackdropFillsTheCanvasAndShowsDimmedInTheSpareWidth()
    {
        var white = SvgArt.Parse("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="#FFFFFF"/></svg>""", "white");
        var renderer = new SceneRenderer { Backdrop = white };
        using var bitmap = Render(world, renderer, 1600, 1000);
        Assert.Equal(SKColors.White, bitmap.GetPixel(800, 500));
        // The canvas takes only the middle 562 pixels or so, which puts x 20 in the spare width.
        // Equal red and blue mean that white was darkened without a colour cast.
        var bar = bitmap.GetPixel(20, 500);
        Assert.InRange(bar.Red, 100, 180);
        Assert.Equal(bar.Red, bar.Blue);
    }

    [Fact]
    public void EncodedPicturesDrawAtTheirNativeSize()
    {
        using var source = new SKBitmap(4, 2);
        source.Erase(SKColors.Lime);
        using var png = source.Encode(SKEncodedImageFormat.Png, 100);
        using var bitmapSource = new BitmapSource(png.AsSpan());
        var image = Add<Image>(canvas, "Photo", 10, 10, 10, 10);
        image.Sprite = new Sprite(bitmapSource);
        image.SetNativeSize();
        Assert.Equal(new System.Numerics.Vector2(4, 2), image.Transform.Size);
        using var bitmap = Draw();
        // Resized about its centre (15, 15): four units wide, two high.
        Assert.Equal(SKColors.Lime, bitmap.GetPixel(14, 14));
        // The picture now covers x 13 to 17 and y 14 to 16. This point lies below it but inside
        // the old 10 by 10 rectangle, so it shows that the height shrank.
        Assert.NotEqual(SKColors.Lime, bitmap.GetPixel(14, 17));
    }
}

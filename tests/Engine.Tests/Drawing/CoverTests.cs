/*
 * Checks when SceneRenderer treats an image as a cover and leaves out what lies beneath it. Screen
 * builds a card, a full picture over it and a translucent box on top, and TwoFrames draws that
 * scene twice with one renderer. The first frame draws everything, so equal bytes in the second
 * prove that leaving things out cannot be seen. The other tests change one property or the size of
 * the picture and expect no cover.
 */
using System.Numerics;
using Pipwhistle.Engine.Art;
using Pipwhistle.Engine.Drawing;
using SkiaSharp;
using static Pipwhistle.Engine.Tests.Drawing.SceneKit;

namespace Pipwhistle.Engine.Tests.Drawing;

public sealed class CoverTests : IDisposable
{
    private const string OpaqueSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 750 1334">
          <rect width="750" height="1334" fill="#20A040"/><circle cx="375" cy="400" r="200" fill="#F0C030"/>
        </svg>
        """;

    private const string SeeThroughSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 750 1334">
          <rect width="750" height="1334" fill="#20A040" fill-opacity="0.98"/>
        </svg>
        """;

    private readonly World world = NewWorld();
    private readonly SvgArt opaque = SvgArt.Parse(OpaqueSvg, "opaque");
    private readonly SvgArt seeThrough = SvgArt.Parse(SeeThroughSvg, "see-through");

    /// <summary>
    /// The world goes first, as its images still use the two arts.
    /// </summary>
    public void Dispose()
    {
        world.Shutdown();
        opaque.Dispose();
        seeThrough.Dispose();
    }

    /// <summary>A screen as the game builds one: things below, the full picture, things above.</summary>
    private Image Screen(SvgArt art, int sortingOrder = 0)
    {
        var below = Canvas("Below", sortingOrder - 1);
        var card = Add<RoundedBox>(below, "Card", 40, 40, 300, 300);
        card.Color = SKColors.Crimson;
        var root = Canvas("Screen", sortingOrder);
        var picture = Add<Image>(root, "Picture", 0, 0, 750, 1334);
        picture.Sprite = new Sprite(art);
        // Shares the picture's canvas and is added after it, so it is drawn on top. Being
        // translucent, it would also show a wrong pixel underneath.
        var above = Add<RoundedBox>(root, "Above", 200, 600, 300, 200);
        above.Color = SKColors.SkyBlue.WithAlpha(200);
        return picture;
    }

    /// <summary>Two frames: the first draws everything (the picture has no raster yet), the second may skip what is hidden.</summary>
    private (SKBitmap first, SKBitmap second, SceneRenderer renderer) TwoFrames(int width, int height)
    {
        // The renderer is handed back so that tests can read what the second frame left in it. The
        // caller disposes both bitmaps.
        var renderer = new SceneRenderer();
        var first = Frame(renderer, width, height);
        return (first, Frame(renderer, width, height), renderer);
    }

    private SKBitmap Frame(SceneRenderer renderer, int width, int height) => StepAndRender(world, renderer, width, height);

    [Theory]
    [InlineData(750, 1334)]
    // A fraction of a pixel short of the window at the top and bottom: the rim rows still show the felt beneath.
    [InlineData(669, 1190)]
    public void AnOpaquePictureOverTheWholeWindowHidesWhatIsBeneathAndTheFrameLooksTheSame(int width, int height)
    {
        // At 669 by 1190 the width sets the scale: 669 / 750 = 0.892, which makes the picture
        // 1189.9 pixels tall.
        var picture = Screen(opaque);
        var (first, second, renderer) = TwoFrames(width, height);
        using (first)
        using (second)
        {
            Assert.Same(picture, renderer.Cover);
            Assert.Equal(1, renderer.DrawnBeneathCover);
            Assert.Equal(first.Bytes, second.Bytes);
        }
    }

    /// <summary>
    /// Each name selects a case in the switch below, except the first, which selects the art. A
    /// name without a case would leave the picture covering and fail the test.
    /// </summary>
    public static TheoryData<string> NotCovering => new()
    {
        "see-through pixel", "tint below full alpha", "faded group", "turned", "masked", "fitted", "short of the window", "side bars",
    };

    [Theory]
    [MemberData(nameof(NotCovering))]
    public void APictureThatLetsAnythingShowThroughHidesNothing(string change)
    {
        var picture = Screen(change == "see-through pixel" ? seeThrough : opaque);
        var size = (w: 750, h: 1334);
        switch (change)
        {
            // One step below full alpha is already enough to rule a cover out.
            case "tint below full alpha": picture.Color = SKColors.White.WithAlpha(254); break;
            case "faded group": picture.GameObject.AddComponent<CanvasGroup>().Alpha = 0.99f; break;
            case "turned": picture.Transform.Rotation = 0.5f; break;
            // The mask is as large as the picture, so it is the mask itself that rules the cover
            // out, not a missing strip.
            case "masked":
                var holder = Node(picture.Transform.Parent!.GameObject, "Mask", 0, 0, 750, 1334);
                holder.AddComponent<RectMask>();
                picture.Transform.SetParent(holder.Transform, false);
                break;
            // The art has the same proportions as its rectangle, yet a fitted picture does not
            // count as a cover.
            case "fitted": picture.PreserveAspect = true; break;
            case "short of the window": picture.Transform.SizeDelta = new Vector2(746, 1334); break;
            // The height sets the scale, 1000 / 1334 = 0.75, so the canvas is about 562 pixels
            // wide and leaves some 519 on each side.
            case "side bars": size = (1600, 1000); break;
        }
        var (first, second, renderer) = TwoFrames(size.w, size.h);
        using (first)
        using (second)
        {
            Assert.Null(renderer.Cover);
            Assert.Equal(first.Bytes, second.Bytes);
        }
    }

    [Fact]
    public void APictureChangingSizeHidesNothingUntilItHolds()
    {
        var picture = Screen(opaque);
        var renderer = new SceneRenderer();
        using (Frame(renderer, 750, 1334)) { }
        using (Frame(renderer, 750, 1334)) Assert.Same(picture, renderer.Cover);
        // A stand-in raster of another size may be drawn while the size moves, so nothing is trusted to cover.
        picture.Transform.LocalScale = new Vector2(1.2f);
        using (Frame(renderer, 750, 1334)) Assert.Null(renderer.Cover);
        // The size now holds for a second frame. Nothing is checked until the next one, when the
        // picture must cover again.
        using (Frame(renderer, 750, 1334)) { }
        using (Frame(renderer, 750, 1334)) Assert.Same(picture, renderer.Cover);
    }
}

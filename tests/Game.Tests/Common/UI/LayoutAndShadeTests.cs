/*
 * Covers the small layout and drawing components: safe-area fixers, the scroll rect's event,
 * canvas matching, flip-book animation, gradient shading and slow fades. Most tests build a bare
 * object, add the component, set its fields and step the fixture's world, because the component
 * does its work during frames. The safe insets come from a static delegate shared between tests,
 * so Dispose puts it back to zero.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Game.Common.UI;
using SkiaSharp;

namespace Pipwhistle.Game.Tests.Common.UI;

public sealed class LayoutAndShadeTests : IDisposable
{
    private readonly FormFixture f = new();

    public void Dispose()
    {
        FixIphoneX.SafeInsets = () => (0, 0);
        f.Dispose();
    }

    private static RectTransform Stretched(GameObject parent)
    {
        // With anchors on the parent's corners and no size delta, both edge offsets start at 0, so
        // whatever a test reads later is the distance moved.
        var t = new GameObject("Panel", parent).Transform;
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.One;
        t.SizeDelta = Vector2.Zero;
        return t;
    }

    [Theory]
    [InlineData(FixIphoneX.FixType.Bottom, false, 12, 0, 0)]   // moves up by the bottom inset
    [InlineData(FixIphoneX.FixType.Top, false, -66, 0, 0)]     // 66.8 at the top moves 66
    [InlineData(FixIphoneX.FixType.Bottom, true, 0, 12, 0)]    // the shop variant raises the bottom edge
    [InlineData(FixIphoneX.FixType.Top, true, 0, 0, -66)]
    [InlineData(FixIphoneX.FixType.Full, false, 0, 12, -66)]
    [InlineData(FixIphoneX.FixType.TopFill, false, 0, 0, 66)]
    public void SafeAreaFixersMoveByTheTruncatedInsets(FixIphoneX.FixType type, bool shop, float y, float minY, float maxY)
    {
        // The order is top, then bottom. Fractions are dropped rather than rounded: 66.8 counts as
        // 66 and 12.9 as 12.
        FixIphoneX.SafeInsets = () => (66.8f, 12.9f);
        var root = new GameObject("Root");
        root.Transform.SizeDelta = new Vector2(750, 1334);
        var t = Stretched(root);
        var fixer = shop ? t.GameObject.AddComponent<FixIphoneX_Shop>() : t.GameObject.AddComponent<FixIphoneX>();
        var fixes = 0;
        fixer.onFixScreenHandle = () => fixes++;
        // Set after the component is added but before the first step, which is when the fix is
        // applied.
        fixer.m_fixType = type;
        f.Step();
        Assert.Equal(1, fixes);
        // The pattern covers Bottom and Top together, and !shop applies to both. Those plain cases
        // shift the whole element, so its position is checked; the shop variant, Full and TopFill
        // move single edges, so the two offsets are checked instead.
        if (type is FixIphoneX.FixType.Bottom or FixIphoneX.FixType.Top && !shop) Assert.Equal(y, t.AnchoredPosition.Y, 3);
        else
        {
            Assert.Equal(minY, FixBanner.OffsetMinY(t), 3);
            Assert.Equal(maxY, FixBanner.OffsetMaxY(t), 3);
        }
    }

    [Fact]
    public void TheScrollRectReportsThroughItsOwnEventAndAsksNothingOfALayout()
    {
        var view = new GameObject("View");
        view.Transform.SizeDelta = new Vector2(100, 500);
        var content = new GameObject("Content", view).Transform;
        content.SizeDelta = new Vector2(100, 1000);
        var scroll = view.AddComponent<UIScrollRect>();
        scroll.content = content;
        // Starts as null so that a reported position of zero can be told from no report at all.
        Vector2? reported = null;
        ScrollRectEvent raised = scroll.onValueChanged;
        raised.AddListener(p => reported = p);
        f.Step();
        Assert.NotNull(reported);
        Assert.Same(raised, scroll.OnValueChanged);
        Pipwhistle.Engine.UI.ILayoutElement element = scroll;
        // In a layout element -1 means no opinion, so a layout group around the view ignores it.
        Assert.Equal([-1f, -1f, -1f, -1f, -1f, -1f], [element.MinWidth, element.PreferredWidth, element.FlexibleWidth, element.MinHeight, element.PreferredHeight, element.FlexibleHeight]);
        Assert.Equal(-1, scroll.layoutPriority);
        Assert.Equal(49.5f, Pipwhistle.Engine.UI.ScrollRect.RubberDelta(100, 500), 1);
    }

    /// <summary>
    /// Relies on the zero insets that Dispose restores after each test.
    /// </summary>
    [Fact]
    public void WithoutInsetsAFixerLeavesItsElementAlone()
    {
        var t = Stretched(new GameObject("Root"));
        t.GameObject.AddComponent<FixIphoneX>().m_fixType = FixIphoneX.FixType.Full;
        f.Step();
        Assert.Equal((0f, 0f), (FixBanner.OffsetMinY(t), FixBanner.OffsetMaxY(t)));
    }

    /// <summary>
    /// Compares width / height: 1080 / 2400 = 0.45 is narrower than 720 / 1280 = 0.5625 and gives
    /// 0, 1536 / 2048 = 0.75 is wider and gives 1, and equal ratios give 0.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 720, 1280, 0)]
    [InlineData(1536, 2048, 720, 1280, 1)]
    [InlineData(750, 1334, 750, 1334, 0)]
    public void TheCanvasMatchesWidthUnlessTheScreenIsWiderThanTheDesign(float w, float h, float rx, float ry, float match) =>
        Assert.Equal(match, ScaleCanvas.Match(w, h, rx, ry));

    /// <summary>
    /// Makes a real, decodable sprite one pixel high; the caller passes widths 1 to 3 so the
    /// pictures differ.
    /// </summary>
    private static Sprite Dot(int width)
    {
        using var bitmap = new SKBitmap(width, 1);
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite(new BitmapSource(png.ToArray()));
    }

    [Fact]
    public void AFlipBookCountsAWrapAsOneLoopThenRestsOnTheFirstFrame()
    {
        var go = new GameObject("Flip");
        var image = go.AddComponent<Image>();
        var sprites = Enumerable.Range(0, 3).Select(i => Dot(1 + i)).ToArray();
        var book = go.AddComponent<FrameAnimation>();
        book.sprites = sprites;
        book.interval = 0.1f;
        book.times = 1;
        f.Step();
        Assert.Same(sprites[0], image.Sprite);
        var seen = new List<int>();
        // Sixty frames are a full second, while three pictures of 0.1 s need 0.3 s, so a book that
        // failed to stop would show further entries. Only changes of frame are noted.
        for (var i = 0; i < 60; i++)
        {
            f.Step();
            if (seen.Count == 0 || seen[^1] != book.Frame) seen.Add(book.Frame);
        }
        Assert.Equal([0, 1, 2, 0], seen);
        // The wrap back to frame 0 used up the one loop.
        Assert.Equal(0, book.times);
        Assert.Same(sprites[0], image.Sprite);
    }

    [Fact]
    public void AShadeReplacesTheTintWithAGradientFromBottomToTop()
    {
        var go = new GameObject("Shaded");
        go.Transform.SizeDelta = new Vector2(4, 100);
        var image = go.AddComponent<Image>();
        image.Color = SKColors.Green;
        var shade = go.AddComponent<ShadeColor>();
        shade._buttomColor = SKColors.Black;
        shade._topColor = SKColors.White;
        shade._colorScale = 0.5f;
        // With a scale of 0.5 the bottom colour becomes the midpoint of black and white, 128. The
        // green tint must leave no trace in the result.
        shade.Apply();
        // The bottom vertices sit half way, the top ones are clamped to the top colour.
        Assert.Equal((new SKColor(128, 128, 128), SKColors.White), image.Shade);

        using var bitmap = new SKBitmap(4, 100);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            image.Draw(canvas, 4, 100, 1);
        }
        // Bitmap rows count from the top, so row 1 is near white and row 98 near the half-way
        // grey. Equal red and green in the middle show that the tint is gone.
        Assert.InRange(bitmap.GetPixel(2, 1).Red, 250, 255);
        Assert.InRange(bitmap.GetPixel(2, 98).Red, 125, 135);
        Assert.Equal(bitmap.GetPixel(2, 50).Red, bitmap.GetPixel(2, 50).Green);

        // Disabling the object must take the gradient off the image again.
        go.SetActive(false);
        Assert.Null(image.Shade);
    }

    [Fact]
    public void ASlowFadeStillMovesThoughColoursHoldWholeSteps()
    {
        var go = new GameObject("Fade");
        var image = go.AddComponent<Image>();
        image.Color = image.Color.WithAlpha(128);
        var fade = go.AddComponent<FadeAction>();
        fade.times = 1;
        fade.fadeTime = 20;
        // Two seconds at 0.05 add 0.1 of full alpha, about 25 steps, so 128 becomes roughly 153. A
        // fade that read its progress back from the rounded byte each frame would stay at 128.
        f.Wait(2);
        // 0.05 a second from one half: a frame's step is a fifth of a colour step.
        Assert.InRange(image.Color.Alpha, 150, 157);
    }
}

using System.Numerics;
using Pipwhistle.Engine.Drawing;
using SkiaSharp;
using static Pipwhistle.Engine.Tests.Drawing.SceneKit;

namespace Pipwhistle.Engine.Tests.Drawing;

/// <summary>
/// A panel that moves as a picture is drawn at rest size once and that picture is drawn under its moving transform.
/// Each frame must look like the panel drawn live, closely while it moves and exactly at rest.
/// </summary>
public sealed class MovingPictureTests : IDisposable
{
    private const int Width = 300, Height = 534;

    private readonly World world = NewWorld(Width, Height);
    private readonly GameObject form, panel;
    private readonly CanvasGroup fade;
    private readonly RoundedBox face, badge, edge;

    public MovingPictureTests()
    {
        var popup = Canvas("Popup", 10);
        form = Node(popup, "Form", 0, 0, Screen.DesignWidth, Screen.DesignHeight);
        fade = form.AddComponent<CanvasGroup>();
        Box(form, "Dim", 0, 0, Screen.DesignWidth, Screen.DesignHeight, new SKColor(0, 0, 0, 110));
        // A mask above the panel, lower than its shadow and its edge, still clips what the picture shows.
        var clip = Node(form, "Clip", 0, 280, Screen.DesignWidth, 600);
        clip.AddComponent<RectMask>();
        panel = Node(clip, "Panel", 75, 20, 600, 560);
        face = panel.AddComponent<RoundedBox>();
        face.Color = SKColors.WhiteSmoke;
        face.ShadowColor = new SKColor(0, 0, 0, 90);
        face.ShadowBlur = 16;
        face.ShadowOffset = 10;
        badge = Box(panel, "Badge", 40, 40, 240, 160, SKColors.SteelBlue);
        Box(panel, "Overlap", 200, 120, 300, 200, SKColors.Coral.WithAlpha(160));
        // A child reaching past the panel's edge is part of the picture too.
        edge = Box(panel, "Edge", 520, -30, 120, 120, SKColors.Gold);
    }

    public void Dispose() => world.Shutdown();

    private void Pose(float scale, float alpha)
    {
        panel.Transform.LocalScale = new Vector2(scale);
        fade.Alpha = alpha;
    }

    /// <summary>
    /// Draws the next frame with the renderer under test and the same frame live with a fresh renderer; checks that
    /// they look alike, or with <paramref name="exactly"/> that they are the same, and returns how many bytes differ.
    /// </summary>
    private int ComparedWithLive(SceneRenderer renderer, string because, bool exactly = false)
    {
        using var drawn = StepAndRender(world, renderer, Width, Height);
        using var live = Render(world, new SceneRenderer { DrawsMovingPictures = false }, Width, Height);
        var differing = DifferingBytes(drawn, live);
        if (exactly) Assert.True(differing == 0, $"{because}: {differing} bytes differ");
        else LooksAlike(drawn, live, because);
        return differing;
    }

    private static int DifferingBytes(SKBitmap a, SKBitmap b)
    {
        var (x, y) = (a.Bytes, b.Bytes);
        var differing = 0;
        for (var i = 0; i < x.Length; i++) differing += x[i] != y[i] ? 1 : 0;
        return differing;
    }

    /// <summary>Resampling softens edges a little; anything more (a missing part, a stale colour) shows as a large step.</summary>
    private static void LooksAlike(SKBitmap drawn, SKBitmap live, string because)
    {
        var far = 0;
        long total = 0;
        for (var y = 0; y < drawn.Height; y++)
            for (var x = 0; x < drawn.Width; x++)
            {
                var (a, b) = (drawn.GetPixel(x, y), live.GetPixel(x, y));
                var d = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)));
                total += d;
                far += d > 48 ? 1 : 0;
            }
        var mean = (double)total / (drawn.Width * drawn.Height);
        Assert.True(far <= drawn.Width * 2 && mean < 1.0, $"{because}: {far} pixels far off, mean step {mean:0.00}");
    }

    [Fact]
    public void AtRestSizeTheHeldPanelDrawsExactlyAsLive()
    {
        panel.HoldAsPicture(true);
        var renderer = new SceneRenderer();
        ComparedWithLive(renderer, "at rest", exactly: true);
        Assert.Equal(0, renderer.DrawnFromPictures);
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.85f)]
    [InlineData(1.05f)]
    public void ScaledItLooksLikeTheLiveDrawing(float scale)
    {
        panel.HoldAsPicture(true);
        var renderer = new SceneRenderer();
        Pose(scale, 1);
        Assert.NotEqual(0, ComparedWithLive(renderer, $"scale {scale}"));
        Assert.Equal(1, renderer.DrawnFromPictures);
    }

    [Fact]
    public void FadedTheWholePictureFadesAsOne()
    {
        // Faded as one, overlapping parts no longer show through each other; alone, the face fades as it does live.
        foreach (var child in panel.Transform.Children) child.GameObject.SetActive(false);
        face.ShadowColor = SKColors.Transparent;
        panel.HoldAsPicture(true);
        var renderer = new SceneRenderer();
        Pose(0.7f, 0.45f);
        ComparedWithLive(renderer, "faded");
        Assert.Equal(1, renderer.DrawnFromPictures);
    }

    [Fact]
    public void ItsOwnMoveAndFadeDrawTheSamePictureAgain()
    {
        panel.HoldAsPicture(true);
        var renderer = new SceneRenderer();
        for (var i = 0; i <= 6; i++)
        {
            Pose(0.6f + i * 0.07f, 0.4f + i * 0.1f);
            form.Transform.AnchoredPosition += new Vector2(3, -2);
            StepAndRender(world, renderer, Width, Height).Dispose();
        }
        Assert.Equal(1, renderer.PicturesTaken);
        ComparedWithLive(renderer, "after the move");
        Assert.Equal(1, renderer.PicturesTaken);
    }

    public static TheoryData<string> ChangesInside => new() { "colour", "child moved", "child added", "child hidden", "panel's own colour", "panel resized" };

    [Theory]
    [MemberData(nameof(ChangesInside))]
    public void AChangeInsideShowsInTheNextFrame(string change)
    {
        panel.HoldAsPicture(true);
        var renderer = new SceneRenderer();
        Pose(0.8f, 1);
        ComparedWithLive(renderer, "before the change");
        switch (change)
        {
            case "colour": badge.Color = SKColors.DarkRed; break;
            case "child moved": badge.Transform.AnchoredPosition += new Vector2(120, -200); break;
            case "child added": Box(panel, "New", 100, 300, 300, 200, SKColors.SeaGreen); break;
            case "child hidden": edge.GameObject.SetActive(false); break;
            case "panel's own colour": face.Color = SKColors.Plum; break;
            case "panel resized": panel.Transform.SizeDelta += new Vector2(-200, 100); break;
        }
        ComparedWithLive(renderer, change);
        Assert.Equal(2, renderer.PicturesTaken);
    }

    [Fact]
    public void ANestedLayerInsideKeepsItsOrderByDrawingLive()
    {
        var nested = Node(panel, "Nested", 100, 100, 200, 200);
        var canvas = nested.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 20;
        Box(nested, "OnTop", 0, 0, 200, 200, SKColors.Black);
        panel.HoldAsPicture(true);
        var renderer = new SceneRenderer();
        Pose(0.8f, 0.6f);
        ComparedWithLive(renderer, "a nested layer", exactly: true);
        Assert.Equal(0, renderer.DrawnFromPictures);
    }

    [Fact]
    public void ThePictureGoesBackWhenThePanelRests()
    {
        panel.HoldAsPicture(true);
        var renderer = new SceneRenderer();
        Pose(0.9f, 1);
        StepAndRender(world, renderer, Width, Height).Dispose();
        Assert.True(renderer.HoldsPictureOf(panel));
        panel.HoldAsPicture(false);
        Assert.True(world.NeedsRedraw);
        StepAndRender(world, renderer, Width, Height).Dispose();
        Assert.False(renderer.HoldsPictureOf(panel));
        Assert.Equal(0, renderer.DrawnFromPictures);
    }
}

/*
 * Measures the album form in world coordinates, once for each tab. Box turns a transform's corners
 * into an upright rectangle, and the test compares the card with the pages panel, then the panel
 * with each row on it.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features.Album;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Features.Album;

/// <summary>The album's inner panel and every row on it keep a margin inside the card, on both tabs.</summary>
public sealed class GallaryMarginTests : IDisposable
{
    /// <summary>
    /// The test's own using has already disposed of the driver by the time this runs, so the static
    /// state is reset after the game has stopped.
    /// </summary>
    public void Dispose() => StaticState.ResetAll();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_pages_and_their_rows_stay_clear_of_the_cards_edges(int tab)
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        ActivityGallery.Gallery(tab, ActivityGallery.Collector)(d);
        var form = (UIGallaryForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIGallaryForm)!;
        var card = Box(form.GameObject.GetComponentsInChildren<RectTransform>().First(t => t.GameObject.Name == "Panel"));
        var pages = Box(form.m_BgImage.Transform);
        // The side margins are bounded both ways, while the top and bottom margins below have only
        // a minimum.
        Assert.InRange(pages.Left - card.Left, Space.M, Space.XL);
        Assert.InRange(card.Right - pages.Right, Space.M, Space.XL);
        Assert.True(pages.Top - card.Top >= Space.M && card.Bottom - pages.Bottom >= Space.M, "a margin above and below the pages");
        var rows = form.GameObject.GetComponentsInChildren<GallaryRow>().Select(r => Box(r.Transform)).ToList();
        // Assert.All passes on an empty list, so a tab without rows has to fail here.
        Assert.NotEmpty(rows);
        // The half unit on each side allows for rounding in the layout.
        Assert.All(rows, r => Assert.True(r.Left >= pages.Left + Space.S - 0.5f && r.Right <= pages.Right - Space.S + 0.5f, $"a row from {r.Left} to {r.Right} in pages from {pages.Left} to {pages.Right}"));
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite. Taking the smaller and larger of each coordinate
    /// keeps Left below Right and Top below Bottom, whichever corner comes first.
    /// </summary>
    private static SkiaSharp.SKRect Box(RectTransform t)
    {
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        t.GetWorldCorners(c);
        return new SkiaSharp.SKRect(Math.Min(c[0].X, c[2].X), Math.Min(c[0].Y, c[2].Y), Math.Max(c[0].X, c[2].X), Math.Max(c[0].Y, c[2].Y));
    }
}

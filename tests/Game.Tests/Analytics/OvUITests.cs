/*
 * Checks how OvUI turns an element's transform into a window rectangle, by mapping its corners
 * back to the canvas.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Game.Analytics;

namespace Pipwhistle.Game.Tests.Analytics;

public sealed class OvUITests
{
    [Fact]
    public void A_screen_rectangle_is_in_window_pixels_from_the_top_left_with_a_positive_size()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        f.World.Screen.SetPixelSize(1500, 2668);
        var go = new GameObject("shareButton");
        go.Transform.SetSize(200, 100);
        go.Transform.AnchoredPosition = new Vector2(300, 600);

        var rect = OvUI.ToScreenRect(go.Transform);
        // At 1500 by 2668 pixels one canvas unit covers two pixels, so 200 by 100 becomes 400 by
        // 200.
        Assert.Equal((400f, 200f), (rect.Width, rect.Height));
        var topLeft = f.World.Screen.PixelToCanvas(new Vector2(rect.X, rect.Y));
        var bottomRight = f.World.Screen.PixelToCanvas(new Vector2(rect.X + rect.Width, rect.Y + rect.Height));
        // Canvas Y grows upwards while window Y grows downwards, so the top edge has the larger
        // canvas Y.
        Assert.True(topLeft.Y > bottomRight.Y, "the rectangle starts at the element's top edge");
        Assert.Equal(default, OvUI.ToScreenRect(null));
    }
}

/*
 * Checks that a translucent image on a higher canvas darkens a die below it, whether the die is
 * tumbling or at rest. One pixel of the die is read before and after the dim is added, with the
 * same renderer, so a picture kept from the bright frames must be dimmed too.
 */
using Pipwhistle.Engine.Dice;
using Pipwhistle.Engine.Drawing;
using SkiaSharp;
using static Pipwhistle.Engine.Tests.Drawing.SceneKit;

namespace Pipwhistle.Engine.Tests.Dice;

public sealed class DieUnderDimTests : IDisposable
{
    private readonly World world = NewWorld();

    public void Dispose() => world.Shutdown();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_die_behind_a_dialog_dim_shows_dimmed(bool tumbling)
    {
        var table = Canvas("Table");
        var die = Add<DieView>(table, "Die", 0, 0, 300, 300);
        die.SetFaceInstant(1);
        if (tumbling) die.Tumble(4, 10, new Random(3));
        var renderer = new SceneRenderer();
        SKColor Centre()
        {
            // Three frames, so that a die at rest is drawn from its picture by the last one.
            for (var i = 0; i < 2; i++) Render(world, renderer, 750, 1334).Dispose();
            using var bitmap = Render(world, renderer, 750, 1334);
            return bitmap.GetPixel(120, 130);
        }
        var bright = Centre();

        var dialog = Canvas("Dialog", 10);
        Add<Image>(dialog, "Dim", 0, 0, 300, 300).Color = new SKColor(0, 0, 0, 153);
        var dimmed = Centre();

        Assert.True(bright.Red > 120, $"the die should show at full light, got {bright}");
        // Black at alpha 153 of 255 lets 0.4 of the light through: a red of 200 should come out
        // near 80, and 60 to 100 passes.
        Assert.InRange(dimmed.Red, bright.Red * 0.3, bright.Red * 0.5);
        Assert.InRange(dimmed.Alpha, 250, 255);
    }
}

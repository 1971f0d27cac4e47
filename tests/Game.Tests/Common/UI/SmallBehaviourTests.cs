/*
 * Checks small layout and feedback components against exact sizes and offsets worked out by hand.
 * A test sets up a bare object, adds the component, and then steps the fixture's world where the
 * component does its work per frame; the button listener is called directly and needs no step.
 * Components are added in a deliberate order, since some of them take their starting box or
 * children from what is already there.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using SkiaSharp;

namespace Pipwhistle.Game.Tests.Common.UI;

public sealed class SmallBehaviourTests : IDisposable
{
    private readonly FormFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Cells are 100 x 50 with gaps of 10 and 5, three to a line. Seven cells in three columns need
    /// three rows: 3 * 100 + 2 * 10 = 320 wide and 3 * 50 + 2 * 5 = 160 high. Two cells fill only
    /// two columns, so with padding 5 the width is 210 + 10 = 220, and with no cells only the
    /// padding is left.
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.ConstraintMode.FixedColumnCount, 7, 0f, 320f, 160f)]
    [InlineData(GridLayoutGroup.ConstraintMode.FixedRowCount, 7, 0f, 320f, 160f)]
    [InlineData(GridLayoutGroup.ConstraintMode.FixedRowCount, 4, 0f, 210f, 160f)]
    [InlineData(GridLayoutGroup.ConstraintMode.FixedColumnCount, 2, 5f, 220f, 60f)]
    [InlineData(GridLayoutGroup.ConstraintMode.FixedColumnCount, 0, 5f, 10f, 10f)]
    public void A_grid_container_fits_exactly_around_its_cells(GridLayoutGroup.ConstraintMode mode, int children, float pad, float width, float height)
    {
        var go = new GameObject("Grid");
        var grid = go.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        grid.Constraint = mode;
        grid.ConstraintCount = 3;
        grid.Padding = Padding.All(pad);
        for (var i = 0; i < children; i++)
        {
            var cell = new GameObject("Cell" + i);
            cell.Transform.SetParent(go.Transform, false);
            if (i == 0) cell.SetActive(false); // inactive cells still count
        }
        go.AddComponent<GridLayoutContentSizeFitter>();
        f.Step();
        Assert.Equal(new Vector2(width, height), go.Transform.Rect.Size);
    }

    [Fact]
    public void A_pressed_button_sinks_its_children_once_and_an_idle_bob_returns_to_its_start()
    {
        var button = new GameObject("Button");
        button.AddComponent<Button>();
        var label = new GameObject("Label");
        label.Transform.SetParent(button.Transform, false);
        var listener = button.AddComponent<UIButtonListener>();
        listener.OnPointerDown(null!);
        // A second press without a release must not sink the label again: it stays at -4 and does
        // not go to -8.
        listener.OnPointerDown(null!);
        Assert.Equal(-4, label.Transform.AnchoredPosition.Y);
        listener.OnPointerUp(null!);
        // The release has already raised the label, so asking for the raised position again must
        // leave it at 0 and not lift it to 4.
        listener.UpdateChildrenPos(true);
        Assert.Equal(0, label.Transform.AnchoredPosition.Y);

        var bob = new GameObject("Bob").AddComponent<FloatingAnim>();
        bob.FloatStenth = 10;
        var high = float.MinValue;
        // 120 steps are enough for the bob to pass its peak, which must come close to FloatStenth
        // without going over it.
        for (var i = 0; i < 120; i++)
        {
            f.Step();
            high = MathF.Max(high, bob.Transform.AnchoredPosition.Y);
        }
        Assert.InRange(high, 9.9f, 10f);
        bob.StopAnimation();
        // The bob restarts around the new start point. One step later Y is only slightly above 0,
        // so the motion begins afresh and does not resume from where it stopped.
        bob.StartAnimation(new Vector2(3, 0));
        f.Step();
        Assert.Equal(3, bob.Transform.AnchoredPosition.X);
        Assert.InRange(bob.Transform.AnchoredPosition.Y, 0.1f, 0.2f);
    }

    [Fact]
    public void A_fitted_image_keeps_inside_its_first_box_with_the_pictures_shape()
    {
        var go = new GameObject("Picture");
        go.Transform.SetSize(100, 100);
        var image = go.AddComponent<Image>();
        go.AddComponent<AutoFitImageSize>();
        image.Sprite = CommonUtils.TextureToSprite(CommonUtils.CreateTexture(40, 20, SKColors.Red));
        image.SetNativeSize();
        f.Step();
        // The limit is the 100 x 100 box set before the fitter was added, even though
        // SetNativeSize runs later. A 40 x 20 picture grows by the smaller of 100 / 40 and 100 /
        // 20, which is 2.5, giving 100 x 50.
        Assert.Equal(new Vector2(100, 50), go.Transform.Rect.Size);
    }
}

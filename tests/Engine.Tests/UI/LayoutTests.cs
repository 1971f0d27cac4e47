/*
 * Checks columns, rows, grids and the size fitter by laying out real children in a 400 by 600
 * panel. Each test adds a layout component to the panel, adds children through Child and steps the
 * world, because layout is worked out during a step and not when a property is set. Positions are
 * then read with TopLeft, and Rebuilds tells whether layout ran at all.
 */
using System.Numerics;
using Pipwhistle.Engine.UI;

namespace Pipwhistle.Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly UiFixture ui = new();
    private readonly GameObject panel;

    public LayoutTests() => panel = ui.Box("Panel", null, 0, 0, 400, 600, graphic: false);

    public void Dispose() => ui.Dispose();

    private GameObject Child(float w, float h, string name = "Child") => ui.Box(name, panel, 0, 0, w, h, graphic: false);

    /// <summary>A child's top-left corner, measured right and down from the panel's top-left corner.</summary>
    private Vector2 TopLeft(GameObject child)
    {
        // World y grows upwards, so it is subtracted from the panel's height to measure down from
        // the top. The 600 is fixed, so the result holds only while the panel's top edge is at
        // that height.
        var r = child.Transform;
        var corner = r.LocalToWorldPoint(new Vector2(r.Rect.XMin, r.Rect.YMax));
        return new Vector2(corner.X, 600 - corner.Y);
    }

    private int Rebuilds => LayoutRebuilder.For(ui.World).RebuildCount;

    /// <summary>
    /// Upper left: B starts at 10 + 50 + 5 = 65. Lower right: the children take 50 + 5 + 40 = 95,
    /// so A starts at 600 - 10 - 95 = 495 and x is 400 - 10 - 100 = 290. Reversed, B comes first
    /// and A starts at 10 + 40 + 5 = 55.
    /// </summary>
    [Theory]
    [InlineData(LayoutAlignment.UpperLeft, false, 10, 10, 10, 65)]
    [InlineData(LayoutAlignment.UpperCenter, false, 150, 10, 175, 65)]
    [InlineData(LayoutAlignment.LowerRight, false, 290, 495, 340, 550)]
    [InlineData(LayoutAlignment.UpperLeft, true, 10, 55, 10, 10)]
    public void A_column_stacks_children_with_padding_spacing_and_alignment(LayoutAlignment alignment, bool reverse,
        float ax, float ay, float bx, float by)
    {
        var column = panel.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(10, 10, 10, 10);
        column.Spacing = 5;
        column.ChildAlignment = alignment;
        column.ReverseArrangement = reverse;
        var a = Child(100, 50, "A");
        var b = Child(50, 40, "B");
        ui.Step();
        Assert.Equal(new Vector2(ax, ay), TopLeft(a));
        Assert.Equal(new Vector2(bx, by), TopLeft(b));
        // The column was not told to control sizes, so it only moves its children.
        Assert.Equal(new Vector2(100, 50), a.Transform.Size);
    }

    [Fact]
    public void A_row_that_controls_sizes_shares_spare_room_by_flexibility_and_skips_ignored_children()
    {
        var row = panel.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10;
        row.ChildControlWidth = true;
        row.ChildControlHeight = true;
        var a = Child(1, 1, "A");
        var e = a.AddComponent<LayoutElement>();
        e.PreferredWidth = 100;
        e.PreferredHeight = 60;
        var b = Child(1, 1, "B");
        var fe = b.AddComponent<LayoutElement>();
        fe.PreferredWidth = 100;
        fe.FlexibleWidth = 1;
        fe.FlexibleHeight = 1;
        var badge = Child(30, 30, "Badge");
        badge.AddComponent<LayoutElement>().IgnoreLayout = true;
        badge.Transform.AnchoredPosition = new Vector2(5, 5);
        ui.Step();

        Assert.Equal(new Vector2(100, 60), a.Transform.Size);
        // The width left is 400 - 10 - 200 = 190, and B alone is flexible, so it gets 100 + 190 =
        // 290. Its flexible height likewise fills the 600, while A keeps its preferred 60.
        Assert.Equal(new Vector2(290, 600), b.Transform.Size);
        Assert.Equal(new Vector2(110, 0), TopLeft(b));
        Assert.Equal(new Vector2(5, 5), badge.Transform.AnchoredPosition);
        // 100 + 10 + 100: neither the spare room nor the ignored badge counts.
        Assert.Equal(210, row.PreferredWidth);
        Assert.Equal(60, row.PreferredHeight);
    }

    /// <summary>
    /// Cells repeat every 100 + 10 = 110 units, three to a line. Index 4 is the middle of the
    /// second line and index 6 opens the third. The corner mirrors cells within the 320-unit block,
    /// not within the whole panel: from the upper right, index 6 is at x = 220, not 300.
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, 110, 110, 0, 220)]
    [InlineData(GridLayoutGroup.Corner.UpperRight, GridLayoutGroup.Axis.Horizontal, 110, 110, 220, 220)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, 110, 110, 220, 0)]
    [InlineData(GridLayoutGroup.Corner.LowerLeft, GridLayoutGroup.Axis.Horizontal, 110, 110, 0, 0)]
    public void A_grid_fills_lines_from_its_start_corner(GridLayoutGroup.Corner corner, GridLayoutGroup.Axis axis,
        float fourthX, float fourthY, float lastX, float lastY)
    {
        var grid = panel.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = axis == GridLayoutGroup.Axis.Horizontal ? GridLayoutGroup.ConstraintMode.FixedColumnCount : GridLayoutGroup.ConstraintMode.FixedRowCount;
        grid.ConstraintCount = 3;
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        var cells = Enumerable.Range(0, 7).Select(i => Child(10, 10, $"C{i}")).ToArray();
        ui.Step();
        // Indices count from zero, so the "fourth" values belong to the fifth cell.
        Assert.Equal(new Vector2(fourthX, fourthY), TopLeft(cells[4]));
        Assert.Equal(new Vector2(lastX, lastY), TopLeft(cells[6]));
        Assert.All(cells, c => Assert.Equal(new Vector2(100, 100), c.Transform.Size));
        Assert.Equal(320, axis == GridLayoutGroup.Axis.Horizontal ? grid.PreferredHeight : grid.PreferredWidth);
    }

    [Fact]
    public void A_fitter_sizes_a_column_to_its_children_and_follows_changes()
    {
        var column = panel.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(0, 0, 20, 20);
        column.Spacing = 10;
        var fitter = panel.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        Child(300, 100);
        var second = Child(120, 50);
        ui.Step();
        // The width is that of the widest child; the height is 20 + 100 + 10 + 50 + 20 = 200.
        Assert.Equal(new Vector2(300, 200), panel.Transform.Size);

        second.SetActive(false);
        ui.Step();
        // An inactive child gives up its gap as well as its height: 20 + 100 + 20 = 140.
        Assert.Equal(new Vector2(300, 140), panel.Transform.Size);
        GameObject.Destroy(panel.Transform.GetChild(0).GameObject);
        ui.Step();
        // With no active child left, only the padding remains.
        Assert.Equal(new Vector2(0, 40), panel.Transform.Size);
    }

    [Fact]
    public void Layout_runs_only_after_something_changed()
    {
        var column = panel.AddComponent<VerticalLayoutGroup>();
        var a = Child(100, 100);
        ui.Step();
        var settled = Rebuilds;
        ui.Step(10);
        Assert.Equal(settled, Rebuilds);

        // The changes run in order on the same panel and build on each other, so the final
        // position checked below depends on all that came before.
        var cases = new (string what, Action change)[]
        {
            ("child added", () => Child(50, 50)),
            ("child switched off", () => a.SetActive(false)),
            ("child switched on", () => a.SetActive(true)),
            ("child reordered", () => a.Transform.SetAsLastSibling()),
            ("element changed", () => a.AddComponent<LayoutElement>().MinHeight = 10),
            ("group resized", () => panel.Transform.SizeDelta = new Vector2(500, 500)),
            ("setting changed", () => column.Spacing = 7),
        };
        foreach (var (what, change) in cases)
        {
            var before = Rebuilds;
            change();
            // Each change must raise the count within three frames, and the next five must leave
            // it alone, which catches a layout that keeps triggering itself.
            ui.Step(3);
            Assert.True(Rebuilds > before, what);
            var after = Rebuilds;
            ui.Step(5);
            Assert.True(after == Rebuilds, $"{what}: rebuilt again without a change");
        }
        // The panel is now 500 high; "a" went last, below the 50-unit child and a 7-unit gap.
        var r = a.Transform;
        // Compared in world units because TopLeft assumes a height of 600.
        Assert.Equal(new Vector2(0, 500 - 57), r.LocalToWorldPoint(new Vector2(r.Rect.XMin, r.Rect.YMax)));
    }
}

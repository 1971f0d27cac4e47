/*
 * Checks that long lists and grids keep cell objects only for what their window shows. View builds
 * a scroll view with hanging content, Cell builds a row template, and the tests fill a list or
 * grid with up to ten thousand entries. They then scroll by drag, wheel and jump, and compare the
 * shown cells with positions worked out from row height, spacing and padding. Input goes through
 * the fixture, so it must land inside the view and needs a step to take effect.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Game.Common.UI;

namespace Pipwhistle.Game.Tests.Common.UI;

public sealed class ListAndGridTests : IDisposable
{
    private readonly FormFixture f = new();
    private readonly GameObject canvas;

    public ListAndGridTests()
    {
        canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        // With the pivot in the bottom-left corner, the positions given to views count from that
        // corner.
        canvas.Transform.Pivot = Vector2.Zero;
        canvas.Transform.SizeDelta = new Vector2(Screen.DesignWidth, Screen.DesignHeight);
    }

    public void Dispose() => f.Dispose();

    private sealed class RowCell : UIListCell
    {
        /// <summary>
        /// Static, so it totals the refreshes of all row cells; a test resets it just before the
        /// call it wants to measure.
        /// </summary>
        public static int Refreshes;
        public override void Refresh(int index, UIListCellData data) { base.Refresh(index, data); Refreshes++; }
    }

    private sealed class Row(int type = 0) : UIListCellData
    {
        /// <summary>
        /// The type picks the prefab: it must match the number given to one of the list's
        /// PrefabWithType entries.
        /// </summary>
        public override int GetCellType() => type;
    }

    /// <summary>A 600 x 800 view whose bottom-left corner is at (75, 200), with a content rectangle hanging from its top.</summary>
    private (T scroll, RectTransform content) View<T>() where T : UIScrollRect, new()
    {
        var view = new GameObject("View", canvas);
        var t = view.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = Vector2.Zero;
        t.AnchoredPosition = new Vector2(75, 200);
        t.SizeDelta = new Vector2(600, 800);
        // The block gives the pointer something to hit, so drags and wheel turns over empty parts
        // of the view still reach it.
        view.AddComponent<Block>();
        var content = new GameObject("Content", view).Transform;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        // Anchored and pivoted at the top, the content's anchored Y equals the distance scrolled
        // down, which the tests read directly.
        content.Pivot = new Vector2(0.5f, 1);
        var scroll = view.AddComponent<T>();
        scroll.Content = content;
        return (scroll, content);
    }

    private static GameObject Cell<T>(float height) where T : Component, new()
    {
        var go = new GameObject("Cell");
        go.Transform.AnchorMin = new Vector2(0, 1);
        go.Transform.AnchorMax = Vector2.One;
        go.Transform.SizeDelta = new Vector2(0, height);
        go.AddComponent<Block>();
        go.AddComponent<T>();
        return go;
    }

    /// <summary>
    /// The window spans top to top + 800, and a row counts when it overlaps that strictly. Rows of
    /// 80 with gaps of 10 repeat every 90 units, so about nine fit. The bound of 13 objects leaves
    /// a little room for spare cells but not for one object per row.
    /// </summary>
    private static void AssertOnlyVisibleRows(UIListView list, RectTransform content)
    {
        var top = content.AnchoredPosition.Y;
        Assert.InRange(list.ShowingCells.Count, 8, 11);
        Assert.InRange(list.CellObjectCount, list.ShowingCells.Count, 13);
        foreach (var (index, cell) in list.ShowingCells)
        {
            Assert.True(cell.GameObject.ActiveInHierarchy);
            Assert.Equal(index, cell.Index);
            var rowTop = list.GetSumHeightUntilIndex(index);
            Assert.True(rowTop < top + 800 && rowTop + 80 > top, $"row {index} at {rowTop} is outside the window at {top}");
        }
    }

    [Fact]
    public void TenThousandRowsScrollByDragAndWheelWithOnlyTheVisibleCellsAlive()
    {
        var (scroll, content) = View<UIScrollRect>();
        var list = scroll.GameObject.AddComponent<UIListView>();
        list.m_ScrollRect = scroll;
        list.m_ListViewItemPrefabs.Add(new PrefabWithType(0, () => Cell<RowCell>(80)));
        var clicked = -1;
        list.SetOnItemClickListener((i, _, _, _) => clicked = i);
        list.SetData(Enumerable.Range(0, 10_000).Select(_ => (UIListCellData)new Row()).ToList());
        f.Step();
        // Top padding, rows, gaps and bottom padding: 10 + 800,000 + 99,990 + 10 = 900,010.
        Assert.Equal(10 + 10_000 * 80 + 9_999 * 10 + 10, content.Rect.Height);
        // Row 8 starts at 10 + 8 * 90 = 730, inside the window; row 9 would start at 820, below
        // it.
        Assert.Equal(Enumerable.Range(0, 9), list.ShowingCells.Keys.Order());
        AssertOnlyVisibleRows(list, content);

        f.Drag(new Vector2(375, 300), new Vector2(375, 900));
        f.Step(30);
        // Ends any glide left over from the drag, so the position stored next is a steady base for
        // the wheel check.
        scroll.StopMovement();
        f.Step();
        Assert.True(content.AnchoredPosition.Y > 500, $"dragged to {content.AnchoredPosition.Y}");
        AssertOnlyVisibleRows(list, content);

        var before = content.AnchoredPosition.Y;
        for (var i = 0; i < 20; i++)
        {
            // The move comes first so that the pointer is over the list when the wheel turns.
            f.Send(InputKind.PointerMove, new Vector2(375, 600));
            f.Send(InputKind.Wheel, new Vector2(375, 600), -5);
            f.Step();
        }
        f.Step(10);
        // Each turn of -5 scrolls 500 units, so twenty of them add 10,000.
        Assert.Equal(before + 20 * 500, content.AnchoredPosition.Y, 1);
        AssertOnlyVisibleRows(list, content);

        list.ScrollToIndex(9_000);
        f.Step(2);
        Assert.Contains(9_000, list.ShowingCells.Keys);
        AssertOnlyVisibleRows(list, content);
        RowCell.Refreshes = 0;
        // Row 9,001 is on screen and is refreshed once; row 5 is far outside the window, so the
        // second call leaves the count at 1.
        list.RefreshList(9_001);
        Assert.Equal(1, RowCell.Refreshes);
        list.RefreshList(5);
        Assert.Equal(1, RowCell.Refreshes);
    }

    [Fact]
    public void RowHeightsAndTheStrictWindowFollowTheListRules()
    {
        var (scroll, content) = View<UIScrollRect>();
        var list = scroll.GameObject.AddComponent<UIListView>();
        list.m_ScrollRect = scroll;
        list.m_ListViewItemPrefabs.Add(new PrefabWithType(0, () => Cell<RowCell>(100)));
        list.m_ListViewItemPrefabs.Add(new PrefabWithType(1, () => Cell<RowCell>(800)));
        list.SetData([new Row(), new Row(), new Row()]);
        // Offsets start after the padding of 10 and grow by 100 + 10 a row. The total is 10 + 3 *
        // 100 + 2 * 10 + 10 = 340.
        Assert.Equal([10f, 120f, 230f], Enumerable.Range(0, 3).Select(list.GetSumHeightUntilIndex));
        Assert.Equal(340, content.Rect.Height);
        Assert.Equal(-1, list.GetPageShowSize());

        // A row exactly as high as the window and aligned with it does not count as visible.
        list.SetData([new Row(1)]);
        // The content is 10 + 800 + 10 = 820 high, which leaves 20 units of travel, enough to
        // bring the row's top exactly to the window's top.
        list.ScrollToIndex(0);
        Assert.Empty(list.ShowingCells);
        // An empty list still has its two paddings of 10.
        list.SetData([]);
        Assert.Equal(20, content.Rect.Height);
    }

    private sealed class GridCell : UIGridCell
    {
        public override void Refresh(int index, object? userData) => base.Refresh(index, userData);
    }

    [Fact]
    public void ATenThousandCellGridKeepsOnlyTheCellsInTheViewport()
    {
        var (grid, content) = View<UIGridView>();
        grid.constraint = UIGridView.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.spacing = new Vector2(10, 10);
        // The template must be in place before Init and StartShow. Three cells of 190 with two
        // gaps of 10 take 590 of the 600 units across.
        grid.m_CellRTTemplate = () =>
        {
            var go = new GameObject("Cell");
            go.Transform.SizeDelta = new Vector2(190, 190);
            go.AddComponent<Block>();
            go.AddComponent<GridCell>();
            return go;
        };
        grid.Init(Enumerable.Range(0, 10_000).Select(i => (object)i).ToList());
        grid.StartShow(false);
        f.Step();
        // 10,000 / 3 is rounded up to 3,334 rows, the last of which holds a single cell.
        Assert.Equal((3, 3334), (grid.ActualCellCountX, grid.ActualCellCountY));
        Assert.Equal(3334 * 190 + 3333 * 10, content.Rect.Height);
        // Row 3 starts at 600 and row 4 at 800, exactly on the window's edge, so four rows of
        // three are shown.
        Assert.Equal(12, grid.ShownCellCount); // rows 0-3 reach into the 800-unit window
        Assert.True(grid.TryGetCellRT(0, out _));

        f.Drag(new Vector2(375, 300), new Vector2(375, 900));
        for (var i = 0; i < 30; i++)
        {
            f.Send(InputKind.PointerMove, new Vector2(375, 600));
            f.Send(InputKind.Wheel, new Vector2(375, 600), -5);
            f.Step();
        }
        f.Step(30);
        // Thirty wheel turns of 500 make 15,000, and the drag before them adds the rest.
        Assert.True(content.AnchoredPosition.Y > 15_000);
        // Between four and five rows of three overlap the window, depending on where the scroll
        // came to rest.
        Assert.InRange(grid.ShownCellCount, 12, 15);
        Assert.InRange(grid.CellObjectCount, grid.ShownCellCount, 18);
        Assert.False(grid.IsCellRTShowing(0));

        grid.JumpTo(9_999, true);
        // The last cell sits in the bottom row, so the jump ends at the furthest scroll position:
        // content height minus window height.
        Assert.Equal(content.Rect.Height - 800, content.AnchoredPosition.Y, 1);
        Assert.True(grid.IsCellRTShowing(9_999));
    }

    /// <summary>
    /// Both the empty Init and the frames after StartShow must pass without creating a shown cell.
    /// </summary>
    [Fact]
    public void AGridWithNoCellsShowsNothing()
    {
        var (grid, _) = View<UIGridView>();
        grid.constraint = UIGridView.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.m_CellRTTemplate = () => new GameObject("Cell") { Transform = { SizeDelta = new Vector2(100, 100) } };
        grid.Init([]);
        grid.StartShow(false);
        f.Step(2);
        Assert.Equal(0, grid.ShownCellCount);
    }
}

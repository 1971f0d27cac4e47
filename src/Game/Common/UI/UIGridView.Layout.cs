/*
 * Works out where the grid's cells go and which of them are shown. RefreshAll counts columns and
 * rows, sizes the content along the scroll axis, then compares the visible index range with the
 * previous one to hide, place and refresh cells; a scroll event repeats the comparison, hiding and
 * placing only. CalcIndexes has to run first because it fills the lists the other steps walk, and
 * hiding precedes appearing so that freed objects are reused in the same pass.
 */
using System.Numerics;

namespace Pipwhistle.Game.Common.UI;

public partial class UIGridView
{
    private bool IsVertical => movementDirection == MovementAxis.Vertical;
    private RectTransform ContentRT => Content!;

    /// <summary>
    /// Pins the content to the edge of the start corner and stretches it across the other axis.
    /// Anchors and pivot share that edge, so position 0 is the start of the grid and CalcIndexes
    /// can read the scrolled distance from the anchored position.
    /// </summary>
    private void ResetContentRT()
    {
        var c = ContentRT;
        if (IsVertical)
        {
            var b = (int)m_StartCorner < 2 ? 1 : 0;
            c.AnchorMin = new Vector2(0, b);
            c.AnchorMax = new Vector2(1, b);
            c.Pivot = new Vector2(0.5f, b);
        }
        else
        {
            var a = (int)m_StartCorner % 2;
            c.AnchorMin = new Vector2(a, 0);
            c.AnchorMax = new Vector2(a, 1);
            c.Pivot = new Vector2(a, 0.5f);
        }
        c.AnchoredPosition = Vector2.Zero;
        SetContentSize(Viewport.Rect.Width, Viewport.Rect.Height);
    }

    // Size through the size delta, whatever the anchors.
    private void SetContentSize(float width, float height)
    {
        // A rect's size is its size delta plus the anchors' share of the parent, so that share is
        // taken off: width 300 stretched over a parent of 320 needs -20.
        var c = ContentRT;
        var parent = c.Parent?.Rect.Size ?? Vector2.Zero;
        c.SizeDelta = new Vector2(width - (c.AnchorMax.X - c.AnchorMin.X) * parent.X, height - (c.AnchorMax.Y - c.AnchorMin.Y) * parent.Y);
    }

    private static int Clamp(int v, int lo, int hi) => v < lo ? lo : v > hi ? hi : v;

    private static int CeilDiv(int a, int b) => b <= 0 ? 0 : (a + b - 1) / b;

    /// <summary>
    /// Sets how many cells fill a line before wrapping, and the columns and rows in use. Ten cells
    /// in three fixed columns give 3 by 4; two cells give 2 by 1 while m_CellsPerMainAxis stays 3.
    /// Without cells both counts are 0.
    /// </summary>
    private void CalcCellCountOnNaturalAxis()
    {
        var size = ContentRT.Rect.Size;
        var n = m_CellCount;
        int cx, cy;
        if (IsVertical)
        {
            cx = m_Constraint switch { Constraint.FixedColumnCount => m_ConstraintCount, Constraint.FixedRowCount => 1, _ => 0 };
            // The last cell needs no gap after it, so one spacing is added to the width: 320 wide,
            // cells of 100 and gaps of 10 give 330 / 110 = 3. The 0.001 keeps rounding from losing
            // a column that just fits.
            if (m_Constraint == Constraint.Flexible)
                cx = m_CellSize.X + m_Spacing.X <= 0 ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((size.X - m_Padding.left - m_Padding.right + m_Spacing.X + 0.001f) / (m_CellSize.X + m_Spacing.X)));
            cy = cx >= n ? 1 : CeilDiv(n, cx);
            m_CellsPerMainAxis = cx;
            m_ActualCellCountX = Clamp(cx, 1, n);
            m_ActualCellCountY = Clamp(cy, 1, CeilDiv(n, cx));
        }
        else
        {
            cy = m_Constraint switch { Constraint.FixedRowCount => m_ConstraintCount, Constraint.FixedColumnCount => 1, _ => 0 };
            if (m_Constraint == Constraint.Flexible)
                cy = m_CellSize.Y + m_Spacing.Y <= 0 ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((size.Y - m_Padding.top - m_Padding.bottom + m_Spacing.Y + 0.001f) / (m_CellSize.Y + m_Spacing.Y)));
            cx = cy >= n ? 1 : CeilDiv(n, cy);
            m_CellsPerMainAxis = cy;
            m_ActualCellCountY = Clamp(cy, 1, n);
            m_ActualCellCountX = Clamp(cx, 1, CeilDiv(n, cy));
        }
    }

    public void RefreshAll()
    {
        if (Content is null) return;
        CalcCellCountOnNaturalAxis();
        int x = m_ActualCellCountX, y = m_ActualCellCountY;
        m_RequiredSpace = new Vector2(x * m_CellSize.X + Math.Max(0, x - 1) * m_Spacing.X, y * m_CellSize.Y + Math.Max(0, y - 1) * m_Spacing.Y);
        var size = ContentRT.Rect.Size;
        if (IsVertical) SetContentSize(size.X, m_RequiredSpace.Y + m_Padding.top + m_Padding.bottom);
        else SetContentSize(m_RequiredSpace.X + m_Padding.left + m_Padding.right, size.Y);
        size = ContentRT.Rect.Size;
        // Only the axis across the movement can have room to spare; along it the content was just
        // sized to fit, so 0.5 multiplies zero. Centring with 100 units free shifts the cells by
        // 50.
        var alignX = IsVertical ? (int)m_ChildAlignment * 0.5f : 0.5f;
        var alignY = IsVertical ? 0.5f : (int)m_ChildAlignment * 0.5f;
        m_StartOffset = new Vector2(
            m_Padding.left + (size.X - (m_RequiredSpace.X + m_Padding.left + m_Padding.right)) * alignX,
            m_Padding.top + (size.Y - (m_RequiredSpace.Y + m_Padding.top + m_Padding.bottom)) * alignY);
        CalcIndexes();
        DisAppearCells();
        var appeared = AppearCells();
        RefreshStayCells();
        if (appeared) CalcAndSetCellsSblingIndex();
    }

    public virtual void OnScrollValueChanged(Vector2 delta)
    {
        if (m_CellCount <= 0 || Content is null) return;
        CalcIndexes();
        DisAppearCells();
        if (AppearCells()) CalcAndSetCellsSblingIndex();
    }

    /// <summary>The anchored position of cell i's pivot from the content's top-left corner.</summary>
    public Vector2 GetCellPos(int i)
    {
        var m = Math.Max(1, m_CellsPerMainAxis);
        int r = i % m, q = i / m;
        int c = IsVertical ? r : q, l = IsVertical ? q : r;
        if ((int)m_StartCorner % 2 == 1) c = m_ActualCellCountX - 1 - c;
        if ((int)m_StartCorner >= 2) l = m_ActualCellCountY - 1 - l;
        // Y is negative downwards while a pivot counts from the cell's bottom, hence 1 -
        // m_CellPivot.Y.
        return new Vector2(
            m_StartOffset.X + (m_CellSize.X + m_Spacing.X) * c + m_CellSize.X * m_CellPivot.X,
            -(m_StartOffset.Y + (m_CellSize.Y + m_Spacing.Y) * l) - m_CellSize.Y * (1 - m_CellPivot.Y));
    }

    private void CalcIndexes()
    {
        var vertical = IsVertical;
        var p = vertical ? ContentRT.AnchoredPosition.Y : ContentRT.AnchoredPosition.X;
        var range = vertical ? ContentRT.Rect.Height - Viewport.Rect.Height : ContentRT.Rect.Width - Viewport.Rect.Width;
        var s = vertical ? m_Spacing.Y : m_Spacing.X;
        var c = vertical ? m_CellSize.Y : m_CellSize.X;
        var k = vertical ? m_ActualCellCountX : m_ActualCellCountY;
        var n = m_CellCount;
        var upperOrRight = vertical ? (int)m_StartCorner < 2 : (int)m_StartCorner % 2 == 1;
        // The content lengths hidden on the start corner's side and on the far side; the
        // position's sign depends on the edge the content is pinned to.
        var before = upperOrRight ? p : -p;
        var after = upperOrRight ? range - p : range + p;
        float padBefore = vertical ? (upperOrRight ? m_Padding.top : m_Padding.bottom) : (upperOrRight ? m_Padding.right : m_Padding.left);
        float padAfter = vertical ? (upperOrRight ? m_Padding.bottom : m_Padding.top) : (upperOrRight ? m_Padding.left : m_Padding.right);
        // Counts the lines wholly past the edge. Cells of 100, gaps of 10, no padding and 250
        // hidden give 260 / 110, so 2 lines; with 3 cells a line, first is 6.
        var first = before <= 0 || k == 0 ? 0 : Clamp(Math.Max(0, k * (int)MathF.Floor((s + before - padBefore) / (s + c))), 0, n);
        var hiddenAfter = 0;
        if (after > 0 && k > 0)
        {
            // The last line may be short, so its missing cells come off: 10 cells in lines of 3
            // with 2 lines hidden make 6 - 2 = 4, and index 5 is the last shown.
            var e = n % k;
            hiddenAfter = Clamp(k * (int)MathF.Floor((s + after - padAfter) / (s + c)) - (e != 0 ? k - e : 0), 0, n);
        }
        lock (m_NewIndexes)
        {
            for (var i = first; i <= n - 1 - hiddenAfter; i++) m_NewIndexes.Add(i);
            m_AppearIndexes.Clear();
            m_DisAppearIndexes.Clear();
            m_StayIndexes.Clear();
            foreach (var i in m_NewIndexes)
                (m_OldIndexes.Contains(i) ? m_StayIndexes : m_AppearIndexes).Add(i);
            foreach (var i in m_OldIndexes)
                if (!m_NewIndexes.Contains(i)) m_DisAppearIndexes.Add(i);
            (m_OldIndexes, m_NewIndexes) = (m_NewIndexes, m_OldIndexes);
            // After the swap m_OldIndexes holds the range now shown, and this list is emptied for
            // the next pass.
            m_NewIndexes.Clear();
        }
    }

    private void DisAppearCells()
    {
        foreach (var i in m_DisAppearIndexes)
        {
            if (!m_CellRTDict.Remove(i, out var cell)) continue;
            cell.GameObject.SetActive(false);
            m_UnUseCellRTStack.Push(cell);
        }
    }

    private bool AppearCells()
    {
        foreach (var i in m_AppearIndexes)
        {
            var cell = GetOrCreateCell(i);
            // Stored before the callback runs, because OnShowCell looks the cell up here.
            m_CellRTDict[i] = cell;
            cell.AnchoredPosition = GetCellPos(i);
            m_OnShowCell?.Invoke(i);
        }
        return m_AppearIndexes.Count > 0;
    }

    private void RefreshStayCells()
    {
        foreach (var i in m_StayIndexes)
        {
            if (!m_CellRTDict.TryGetValue(i, out var cell)) continue;
            cell.AnchoredPosition = GetCellPos(i);
            m_OnShowCell?.Invoke(i);
        }
    }

    private RectTransform GetOrCreateCell(int index)
    {
        if (m_UnUseCellRTStack.Count > 0)
        {
            // Which hidden cell comes back does not matter: AppearCells places it and has its
            // content refreshed.
            var reused = m_UnUseCellRTStack.Pop();
            reused.GameObject.SetActive(true);
            return reused;
        }
        var cell = m_OnCreateCell!(index);
        cell.SetParent(ContentRT, false);
        cell.AnchorMin = cell.AnchorMax = new Vector2(0, 1);
        cell.SizeDelta = m_CellSize;
        return cell;
    }

    public virtual void CalcAndSetCellsSblingIndex()
    {
        m_CellRTListForSort.Clear();
        foreach (var (i, cell) in m_CellRTDict) m_CellRTListForSort.Add((i, cell));
        m_CellRTListForSort.Sort((a, b) => a.Item1.CompareTo(b.Item1));
        // Each cell in turn goes to the front, so 4, 5, 6 end up as 6, 5, 4 and the lowest index
        // is drawn last.
        foreach (var (_, cell) in m_CellRTListForSort) cell.SetAsFirstSibling();
    }

    /// <summary>Scrolls cell index to the start of the movement axis, stopping at the end of the range.</summary>
    public void JumpTo(int index, bool immediately)
    {
        var d = IsVertical ? MathF.Abs(GetCellPos(index).Y - GetCellPos(0).Y) : MathF.Abs(GetCellPos(index).X - GetCellPos(0).X);
        var range = IsVertical ? ContentRT.Rect.Height - Viewport.Rect.Height : ContentRT.Rect.Width - Viewport.Rect.Width;
        // Rows 110 apart in three columns put index 7 at 220, cut to 150 if the range is 150.
        // Content shorter than the viewport gives 0.
        var v = MathF.Min(d, MathF.Max(range, 0));
        var pos = ContentRT.AnchoredPosition;
        ContentRT.AnchoredPosition = IsVertical ? new Vector2(pos.X, v) : new Vector2(v, pos.Y);
        if (immediately) OnScrollValueChanged(Vector2.Zero);
    }
}

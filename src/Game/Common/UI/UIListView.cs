/*
 * Shows a long list with few objects by turning the scroll position into a range of rows and
 * giving cells to those alone. SetData and ReloadData measure the rows, size the content and call
 * UpdateUI, where scroll events and RefreshList end up too. UpdateUI parks the cells that left the
 * window, then fills visible rows whose dirty flag is set, from the pool if it can. A row that
 * leaves gets its flag set again, so it is refreshed when it returns.
 */
using System.Numerics;
using Pipwhistle.Engine.UI;

namespace Pipwhistle.Game.Common.UI;

/// <summary>
/// A vertical list of any length inside a scroll view that keeps cell objects only for the rows inside the visible
/// window; a row leaving the window gives its cell to a pool of its type. Content y is 0 at the top, negative below.
/// </summary>
public class UIListView : Component
{
    /// <summary>
    /// A row's type is used as a position in this list to find its height and matched against the
    /// type field to find its cell, so the two have to agree.
    /// </summary>
    public List<PrefabWithType> m_ListViewItemPrefabs = new();
    public float m_PaddingLeft = 10, m_PaddingRight = 10, m_PaddingTop = 10, m_PaddingBottom = 10, m_SpacingY = 10;
    public ScrollRect? m_ScrollRect;

    private float m_ContentHeight;
    private float m_TopVisibleY, m_BottomVisibleY;
    private readonly Dictionary<int, UIListCell> m_ShowingCells = new();
    private readonly List<UIListCell> m_RecycledCells = new();
    /// <summary>
    /// Collects the rows to park, because m_ShowingCells is not to be changed while its keys are
    /// being enumerated.
    /// </summary>
    private readonly List<int> scratch = new();
    private Action<int, UIListCell, UIListCellData, UIListView>? m_OnItemClickListener;
    private List<UIListCellData>? m_DataList;
    /// <summary>
    /// One flag per item, true when the row needs a Refresh once visible. Only SetData sizes it, so
    /// a list that has grown has to be passed to SetData again.
    /// </summary>
    private List<bool>? m_ItemDirties;
    /// <summary>
    /// Filled once per type and never cleared, so a later change of a template's size is not seen.
    /// </summary>
    private readonly Dictionary<int, Vector2> templateSizes = new();
    private float[] rowTops = Array.Empty<float>(); // S(i), with one more entry for the end

    private RectTransform Content => m_ScrollRect!.Content!;

    /// <summary>How many cell objects exist, shown or pooled.</summary>
    public int CellObjectCount => m_ShowingCells.Count + m_RecycledCells.Count;

    public IReadOnlyDictionary<int, UIListCell> ShowingCells => m_ShowingCells;

    protected override void Start()
    {
        if (m_ScrollRect is null) return;
        m_ScrollRect.Horizontal = false;
        m_ScrollRect.Vertical = true;
        UpdateVisibleRange();
        m_ScrollRect.OnValueChanged.AddListener(OnScrollValueChanged);
    }

    protected override void OnDestroy() => m_ScrollRect?.OnValueChanged.RemoveListener(OnScrollValueChanged);

    public void SetData(List<UIListCellData> dataList)
    {
        m_DataList = dataList;
        m_ItemDirties = Enumerable.Repeat(true, dataList.Count).ToList();
        ReloadData();
    }

    /// <summary>
    /// Keeps the scroll position. The row tops come first because the content height is read from
    /// them, and the flags are set before UpdateUI so that visible rows are refreshed as well as
    /// placed.
    /// </summary>
    public void ReloadData()
    {
        RebuildRowTops();
        m_ContentHeight = GetCalcContentHeight();
        Content.SizeDelta = new Vector2(Content.SizeDelta.X, m_ContentHeight - ParentHeightShare());
        UpdateVisibleRange();
        MarkAllDirty();
        UpdateUI();
    }

    public void RefreshList(int index)
    {
        if (m_ItemDirties is null) return;
        // A row outside the window just keeps the flag and is refreshed when it scrolls in.
        m_ItemDirties[index] = true;
        UpdateUI();
    }

    public void RefreshList()
    {
        MarkAllDirty();
        UpdateUI();
    }

    public void ScrollToTop()
    {
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, 0);
        UpdateVisibleRange();
        UpdateUI();
    }

    /// <summary>Puts row index's top at the window's top; not clamped, the scroll view brings it back.</summary>
    public void ScrollToIndex(int index)
    {
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, GetSumHeightUntilIndex(index));
        UpdateVisibleRange();
        UpdateUI();
    }

    public List<UIListCellData>? GetData() => m_DataList;

    public float GetContainerHeight() => m_ScrollRect!.Viewport.Rect.Height;

    public Vector2 GetCellSizeByType(int type)
    {
        if (templateSizes.TryGetValue(type, out var size)) return size;
        // Sizes go by template position, cells by their type field.
        var sample = m_ListViewItemPrefabs[type].prefab();
        size = sample.Transform.Rect.Size;
        templateSizes[type] = size;
        // The measured sample is not wasted: it goes to the pool as a ready cell of this type, so
        // CellObjectCount can exceed the rows on screen.
        if (sample.GetComponent<UIListCell>() is { } cell)
        {
            cell.Init(this);
            cell.SetCellType(m_ListViewItemPrefabs[type].type);
            Park(cell);
        }
        else
        {
            GameObject.Destroy(sample);
        }
        return size;
    }

    /// <summary>
    /// Rows needed to fill the window, or -1 with several templates, whose heights may differ. A
    /// window of 400, top padding 10, cells of 50 and spacing 10 give 390 / 60, rounded up to 7.
    /// </summary>
    public int GetPageShowSize()
    {
        if (m_ListViewItemPrefabs.Count > 1) return -1;
        return (int)MathF.Ceiling((GetContainerHeight() - m_PaddingTop) / (GetCellSizeByType(0).Y + m_SpacingY));
    }

    public void SetOnItemClickListener(Action<int, UIListCell, UIListCellData, UIListView>? callback) => m_OnItemClickListener = callback;

    public void OnItemClick(int index, UIListCell cell) => m_OnItemClickListener?.Invoke(index, cell, m_DataList![index], this);

    public int GetCellCount() => m_DataList?.Count ?? 0;

    public Vector2 GetCellPosition(int index) => new(0, -GetSumHeightUntilIndex(index));

    /// <summary>
    /// Clamps the index, so the item count gives the bottom of the last row. Only a changed count
    /// triggers a rebuild here; changed types are picked up by UpdateUI.
    /// </summary>
    public float GetSumHeightUntilIndex(int index)
    {
        var n = GetCellCount();
        if (rowTops.Length != n + 1) RebuildRowTops();
        return rowTops[Math.Clamp(index, 0, n)];
    }

    private float RowHeight(int i) => GetCellSizeByType(m_DataList![i].GetCellType()).Y;

    /// <summary>
    /// Three rows of 50 with top padding 10 and spacing 10 give tops 10, 70 and 130 and an end of
    /// 180: no spacing follows the last row.
    /// </summary>
    private void RebuildRowTops()
    {
        var n = GetCellCount();
        if (rowTops.Length != n + 1) rowTops = new float[n + 1];
        var y = m_PaddingTop;
        for (var k = 0; k < n; k++)
        {
            rowTops[k] = y;
            y += RowHeight(k) + (k < n - 1 ? m_SpacingY : 0);
        }
        rowTops[n] = y;
    }

    private float GetCalcContentHeight() => GetCellCount() == 0 ? m_PaddingTop + m_PaddingBottom : GetSumHeightUntilIndex(GetCellCount()) + m_PaddingBottom;

    /// <summary>
    /// The height the content gets from stretched anchors; ReloadData subtracts it so that the size
    /// delta yields the full height.
    /// </summary>
    private float ParentHeightShare()
    {
        var parent = Content.Parent;
        return parent is null ? 0 : (Content.AnchorMax.Y - Content.AnchorMin.Y) * parent.Rect.Height;
    }

    private void MarkAllDirty()
    {
        if (m_ItemDirties is null) return;
        for (var i = 0; i < m_ItemDirties.Count; i++) m_ItemDirties[i] = true;
    }

    private void UpdateVisibleRange()
    {
        // Scrolling down raises the content's y, so 100 scrolled in a window of 400 makes the
        // visible span -100 to -500.
        var p = Content.AnchoredPosition.Y;
        m_TopVisibleY = -p;
        m_BottomVisibleY = -p - GetContainerHeight();
    }

    private void OnScrollValueChanged(Vector2 _)
    {
        UpdateVisibleRange();
        UpdateUI();
    }

    /// <summary>A row shows when its top or bottom edge lies strictly inside the window.</summary>
    private bool IsItemVisible(int i)
    {
        var top = -GetSumHeightUntilIndex(i);
        var bottom = top - RowHeight(i);
        return (m_BottomVisibleY < top && top < m_TopVisibleY) || (m_BottomVisibleY < bottom && bottom < m_TopVisibleY);
    }

    protected void UpdateUI()
    {
        if (m_DataList is null || m_ItemDirties is null) return;
        var n = m_DataList.Count;
        // Row heights follow the items' current types: an item may change its type before a refresh.
        RebuildRowTops();
        var (first, last) = CandidateRange(n);
        scratch.Clear();
        foreach (var index in m_ShowingCells.Keys)
            if (index >= n || index < first || index > last || !IsItemVisible(index)) scratch.Add(index);
        // Cells past the end of a shorter list go back to the pool too.
        foreach (var index in scratch)
        {
            Park(m_ShowingCells[index]);
            m_ShowingCells.Remove(index);
            // The cell may serve another row next, so this row must be filled afresh when it
            // returns.
            if (index < n) m_ItemDirties[index] = true;
        }
        for (var i = first; i <= last; i++)
        {
            // A visible row that is not dirty already has its cell and is left alone.
            if (!IsItemVisible(i) || !m_ItemDirties[i]) continue;
            m_ItemDirties[i] = false;
            Show(i, GetOrCreateCell(i));
        }
    }

    // Rows that may touch the window, found by binary search over the row tops.
    private (int first, int last) CandidateRange(int n)
    {
        if (n == 0) return (0, -1);
        // Steps back to the last row starting at or above the window's top; last may be one row
        // too far, which IsItemVisible rejects. Tops 10, 70, 130 and a window from 20 to 120 give
        // rows 0 to 2, and row 2 is dropped.
        var first = Math.Max(0, UpperBound(-m_TopVisibleY) - 1);
        var last = Math.Min(n - 1, UpperBound(-m_BottomVisibleY));
        return (first, last);
    }

    private int UpperBound(float y)
    {
        // Finds the first entry greater than y, or the end entry if there is none. It relies on
        // rowTops being in ascending order.
        int lo = 0, hi = rowTops.Length - 1;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (rowTops[mid] <= y) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    private void Show(int i, UIListCell cell)
    {
        m_ShowingCells[i] = cell;
        var t = cell.Transform;
        if (t.Parent != Content) t.SetParent(Content, false);
        cell.GameObject.SetActive(true);
        t.LocalScale = Vector2.One;
        if (t.AnchorMin.X == 0 && t.AnchorMax.X == 1)
        {
            // Read before the anchors change, since a stretched rect's height depends on them. The
            // cell then takes the content's width as a fixed size.
            var height = t.Rect.Height;
            t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 1);
            t.SizeDelta = new Vector2(Content.Rect.Width, height);
        }
        else
        {
            t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 1);
        }
        // With the pivot at top centre, the position below is the row's top edge.
        t.Pivot = new Vector2(0.5f, 1);
        t.AnchoredPosition = new Vector2(0, -GetSumHeightUntilIndex(i));
        // The base Refresh also stores the item's type, which the pool later matches on, so
        // overrides have to call it.
        cell.Refresh(i, m_DataList![i]);
    }

    private void Park(UIListCell cell)
    {
        cell.GameObject.SetActive(false);
        // A cell listed twice could be handed to two rows.
        if (!m_RecycledCells.Contains(cell)) m_RecycledCells.Add(cell);
    }

    private UIListCell GetOrCreateCell(int i)
    {
        // A dirty row already on screen is refreshed in its own cell.
        if (m_ShowingCells.TryGetValue(i, out var shown)) return shown;
        var type = m_DataList![i].GetCellType();
        var pooled = m_RecycledCells.FindIndex(c => c.GetCellType() == type);
        if (pooled >= 0)
        {
            var cell = m_RecycledCells[pooled];
            m_RecycledCells.RemoveAt(pooled);
            return cell;
        }
        // Reached only when the pool has no cell of this type; a type without a template throws.
        var template = m_ListViewItemPrefabs.Find(p => p.type == type) ?? throw new InvalidOperationException($"No cell template of type {type}.");
        var go = template.prefab();
        var made = go.GetComponent<UIListCell>() ?? go.AddComponent<UIListCell>();
        made.Init(this);
        made.SetCellType(type);
        return made;
    }
}

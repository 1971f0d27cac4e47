using System.Numerics;
using Pipwhistle.Engine.UI;

namespace Pipwhistle.Game.Common.UI;

/// <summary>
/// A virtual grid of equal cells, top to bottom and left to right in rows of <see cref="m_ColumnCount"/>: only the
/// rows inside the mask have item objects, which are reused as rows scroll in and out. It draws nothing until
/// <see cref="InitRendererList"/> has given it a template and a way to fill a cell.
/// </summary>
public sealed class DynamicInfinityListRenderer : Component
{
    public Vector2 m_CellSize = new(100, 100);
    public Vector2 m_Spacing = Vector2.Zero;
    public int m_ColumnCount = 1;
    public Vector2 m_MaskSize;
    public ScrollRect? m_ScrollRect;
    public RectTransform? m_Container;

    private readonly List<GameObject> m_Items = new();
    private readonly Dictionary<int, GameObject> m_ItemRects = new();
    private readonly List<int> leaving = new();
    private Func<GameObject>? m_RenderItem;
    private Action<GameObject, int, object>? m_Refresh;
    private IReadOnlyList<object> m_DataProviders = [];
    private bool m_HasInited;

    public bool IsInitialised => m_HasInited;
    public IReadOnlyDictionary<int, GameObject> ShownItems => m_ItemRects;

    /// <summary>Sets the cell template and how a cell shows its datum, and starts drawing.</summary>
    public void InitRendererList(Func<GameObject> renderItem, Action<GameObject, int, object> refresh)
    {
        m_RenderItem = renderItem;
        m_Refresh = refresh;
        m_Container ??= m_ScrollRect?.Content ?? Transform;
        if (m_MaskSize == Vector2.Zero) m_MaskSize = (m_ScrollRect?.Transform ?? Transform).Rect.Size;
        m_HasInited = true;
        UpdateRender(true);
    }

    public void SetDataProvider(IReadOnlyList<object> data)
    {
        m_DataProviders = data;
        UpdateRender(true);
    }

    public int Columns => Math.Max(1, m_ColumnCount);
    public int RowCount => (m_DataProviders.Count + Columns - 1) / Columns;
    public float ContentHeight => RowCount == 0 ? 0 : RowCount * m_CellSize.Y + (RowCount - 1) * m_Spacing.Y;

    protected override void Update() { if (m_HasInited) UpdateRender(false); }

    /// <summary>Places the cells of the rows that overlap the mask at the container's present scroll.</summary>
    public void UpdateRender(bool refreshAll)
    {
        if (!m_HasInited || m_Container is null || m_RenderItem is null) return;
        m_Container.SetSize(m_Container.Rect.Width, ContentHeight);
        var (first, last) = VisibleRows(m_Container.AnchoredPosition.Y);
        leaving.Clear();
        foreach (var (index, _) in m_ItemRects)
            if (index / Columns < first || index / Columns > last || index >= m_DataProviders.Count) leaving.Add(index);
        foreach (var index in leaving)
        {
            m_ItemRects[index].SetActive(false);
            m_ItemRects.Remove(index);
        }
        for (var row = first; row <= last; row++)
        {
            for (var col = 0; col < Columns; col++)
            {
                var index = row * Columns + col;
                if (index >= m_DataProviders.Count) break;
                var isNew = !m_ItemRects.ContainsKey(index);
                if (isNew) m_ItemRects[index] = Take();
                if (isNew || refreshAll) Show(m_ItemRects[index], index, row, col);
            }
        }
    }

    /// <summary>The first and last row inside the mask when the content is scrolled up by <paramref name="scroll"/>; (0, -1) when none.</summary>
    public (int first, int last) VisibleRows(float scroll)
    {
        if (RowCount == 0 || m_MaskSize.Y <= 0) return (0, -1);
        var pitch = m_CellSize.Y + m_Spacing.Y;
        var first = Math.Max(0, (int)MathF.Floor(scroll / pitch));
        // A row whose top is exactly the mask's bottom is not in view.
        var last = Math.Min(RowCount - 1, (int)MathF.Ceiling((scroll + m_MaskSize.Y) / pitch) - 1);
        return (first, last);
    }

    private GameObject Take()
    {
        foreach (var item in m_Items)
            if (!item.ActiveSelf) { item.SetActive(true); return item; }
        var made = m_RenderItem!();
        made.Transform.SetParent(m_Container!, false);
        m_Items.Add(made);
        return made;
    }

    private void Show(GameObject item, int index, int row, int col)
    {
        var t = item.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0, 1);
        t.SizeDelta = m_CellSize;
        t.AnchoredPosition = new Vector2(col * (m_CellSize.X + m_Spacing.X), -row * (m_CellSize.Y + m_Spacing.Y));
        m_Refresh?.Invoke(item, index, m_DataProviders[index]);
    }
}

/*
 * Holds the grid's settings, state and public calls, which the layout methods work from. A caller
 * sets the layout properties, calls one Init overload to fix cell size, pivot and callbacks, then
 * StartShow to lay out a number of cells; from then on scroll events drive the updates through the
 * listener added by Subscribe. The data-list variant supplies its own callbacks, which put a
 * UIGridCell on the object and hand it the item, and clicks return through OnItemClick.
 */
using System.Numerics;

namespace Pipwhistle.Game.Common.UI;

/// <summary>
/// A scroll view over a virtual grid of equal cells along one axis; only the cells inside the viewport exist as active
/// objects, hidden ones are kept for reuse. A lower index draws over a higher one.
/// </summary>
public partial class UIGridView : UIScrollRect
{
    public enum Corner { LeftUpper = 0, RightUpper = 1, LeftLower = 2, RightLower = 3 }
    public enum Constraint { Flexible = 0, FixedRowCount = 1, FixedColumnCount = 2 }
    public enum Alignment { LeftOrUpper = 0, CenterOrMiddle = 1, RightOrLower = 2 }

    public readonly record struct Padding(int left, int right, int top, int bottom);

    private Corner m_StartCorner = Corner.LeftUpper;
    private Constraint m_Constraint = Constraint.Flexible;
    private int m_ConstraintCount = 2;
    private Vector2 m_Spacing;
    private Alignment m_ChildAlignment = Alignment.LeftOrUpper;
    private Padding m_Padding;

    /// <summary>Builds one copy of the cell of the data-list variant.</summary>
    public Func<GameObject>? m_CellRTTemplate;

    /// <summary>
    /// m_CellsPerMainAxis is the wrap count that turns an index into a line and a place in it; the
    /// actual counts are smaller when there are too few cells to fill a line.
    /// </summary>
    private int m_CellsPerMainAxis, m_ActualCellCountX, m_ActualCellCountY;
    private Vector2 m_RequiredSpace, m_StartOffset;
    /// <summary>
    /// Shown cells by data index. A cell is either here or on the stack of hidden ones, and
    /// CellObjectCount adds up the two.
    /// </summary>
    private readonly Dictionary<int, RectTransform> m_CellRTDict = new();
    private readonly Stack<RectTransform> m_UnUseCellRTStack = new();
    private readonly List<(int, RectTransform)> m_CellRTListForSort = new();
    private List<int> m_OldIndexes = new(), m_NewIndexes = new();
    private readonly List<int> m_AppearIndexes = new(), m_DisAppearIndexes = new(), m_StayIndexes = new();
    private Vector2 m_CellSize, m_CellPivot;
    private Func<int, RectTransform>? m_OnCreateCell;
    private Action<int>? m_OnShowCell;
    private Action<int, object?>? m_OnItemClick;
    private int m_CellCount;
    private List<object>? m_DataList;
    private bool subscribed;

    public int startAxis => 1 - (int)movementDirection;
    /// <summary>
    /// The layout setters only store their value; the grid changes at the next RefreshAll or
    /// StartShow.
    /// </summary>
    public Corner startCorner { get => m_StartCorner; set => m_StartCorner = value; }
    public Constraint constraint { get => m_Constraint; set => m_Constraint = value; }
    /// <summary>
    /// At least 1, since a fixed count is used as the divisor that gives the number of lines.
    /// </summary>
    public int constraintCount { get => m_ConstraintCount; set => m_ConstraintCount = Math.Max(1, value); }
    public Vector2 spacing { get => m_Spacing; set => m_Spacing = value; }
    public Alignment childAlignment { get => m_ChildAlignment; set => m_ChildAlignment = value; }
    public Padding padding { get => m_Padding; set => m_Padding = value; }

    /// <summary>How many cell objects exist, shown or hidden.</summary>
    public int CellObjectCount => m_CellRTDict.Count + m_UnUseCellRTStack.Count;
    public int ShownCellCount => m_CellRTDict.Count;
    public int ActualCellCountX => m_ActualCellCountX;
    public int ActualCellCountY => m_ActualCellCountY;

    protected override void Awake()
    {
        base.Awake();
        Subscribe();
    }

    private void Subscribe()
    {
        if (subscribed) return;
        subscribed = true;
        OnValueChanged.AddListener(OnScrollValueChanged);
    }

    protected override void OnDestroy() => OnValueChanged.RemoveListener(OnScrollValueChanged);

    /// <summary>
    /// m_CellRTTemplate has to be set first: a sample is built to read size and pivot, then
    /// destroyed. The list is kept by reference, but its count is read in StartShow, so call that
    /// again after adding or removing items.
    /// </summary>
    public void Init(List<object> data)
    {
        m_DataList = data;
        var sample = m_CellRTTemplate!();
        m_CellSize = sample.Transform.Rect.Size;
        m_CellPivot = sample.Transform.Pivot;
        GameObject.Destroy(sample);
        m_OnCreateCell = OnCreateCell;
        m_OnShowCell = OnShowCell;
    }

    public void Init(Func<GameObject> templateCellRT, Action<int> onShowCell) =>
        Init(templateCellRT, i => templateCellRT().Transform, onShowCell);

    public void Init(Func<GameObject> templateCellRT, Func<int, RectTransform> onCreateCell, Action<int> onShowCell)
    {
        var sample = templateCellRT();
        Init(new Rect(0, 0, sample.Transform.Rect.Width, sample.Transform.Rect.Height), sample.Transform.Pivot, onCreateCell, onShowCell);
        GameObject.Destroy(sample);
    }

    /// <summary>
    /// Builds no sample, so the cells from onCreateCell need this same pivot: GetCellPos places
    /// them by it.
    /// </summary>
    public void Init(Rect cellRect, Vector2 cellPivot, Func<int, RectTransform> onCreateCell, Action<int> onShowCell)
    {
        m_CellSize = new Vector2(cellRect.Width, cellRect.Height);
        m_CellPivot = cellPivot;
        m_OnCreateCell = onCreateCell;
        m_OnShowCell = onShowCell;
    }

    public void StartShow(bool stayPos) => StartShow(m_DataList?.Count ?? 0, stayPos);

    /// <summary>
    /// Unless stayPos is set, the content returns to the start corner before RefreshAll, which
    /// reads its size to count flexible cells. A count of 0 hides whatever is shown.
    /// </summary>
    public void StartShow(int count, bool stayPos)
    {
        Subscribe();
        m_CellCount = count;
        if (!stayPos) ResetContentRT();
        RefreshAll();
    }

    public void TryRefreshCellRT(int index)
    {
        if (m_CellRTDict.ContainsKey(index)) m_OnShowCell?.Invoke(index);
    }

    /// <summary>
    /// Calls back even for an index that has no cell, unlike TryRefreshCellRT, so the callback has
    /// to cope with that.
    /// </summary>
    public void RefreshCellRT(int index) => m_OnShowCell?.Invoke(index);

    public bool TryGetCellRT(int index, out RectTransform cell) => m_CellRTDict.TryGetValue(index, out cell!);

    /// <summary>
    /// Throws KeyNotFoundException for an index that is not shown; TryGetCellRT returns false
    /// instead.
    /// </summary>
    public RectTransform GetCellRT(int index) => m_CellRTDict[index];

    public bool IsCellRTShowing(int index) => m_CellRTDict.ContainsKey(index);

    public List<object>? GetDataList() => m_DataList;

    public void SetOnItemClick(Action<int, object?>? callback) => m_OnItemClick = callback;

    public void OnItemClick(int index, object? userData) => m_OnItemClick?.Invoke(index, userData);

    /// <summary>
    /// Runs once per object, not per reuse, so the click listener that Init adds is not added again
    /// when a hidden cell returns.
    /// </summary>
    public RectTransform OnCreateCell(int index)
    {
        var go = m_CellRTTemplate!();
        (go.GetComponent<UIGridCell>() ?? go.AddComponent<UIGridCell>()).Init(this);
        return go.Transform;
    }

    public void OnShowCell(int index)
    {
        if (m_CellRTDict.TryGetValue(index, out var cell)) cell.GameObject.GetComponent<UIGridCell>()?.Refresh(index, m_DataList![index]);
    }
}

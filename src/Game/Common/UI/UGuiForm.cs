using Pipwhistle.Engine.Drawing;
using Pipwhistle.Framework.UI;

namespace Pipwhistle.Game.Common.UI;

/// <summary>A form with its own canvas, whose sorting order follows its group and its place in the group.</summary>
public abstract class UGuiForm : UIFormLogic
{
    public const int DepthFactor = 100;

    private readonly List<Canvas> m_cachedCanvasContainer = new();

    public Canvas CachedCanvas { get; private set; } = null!;

    /// <summary>The sorting order the template's canvas had when the form was initialised.</summary>
    public int OriginalDepth { get; set; }

    public int Depth => CachedCanvas.SortingOrder;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        CachedCanvas = GameObject.GetOrAddComponent<Canvas>();
        CachedCanvas.OverrideSorting = true;
        OriginalDepth = CachedCanvas.SortingOrder;
        Transform.Stretch();
    }

    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        var oldDepth = Depth;
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        var deltaDepth = (uiGroupDepth + depthInUIGroup) * DepthFactor + OriginalDepth - oldDepth;
        m_cachedCanvasContainer.AddRange(GameObject.GetComponentsInChildren<Canvas>(includeInactive: true));
        foreach (var canvas in m_cachedCanvasContainer) canvas.SortingOrder += deltaDepth;
        m_cachedCanvasContainer.Clear();
    }
}

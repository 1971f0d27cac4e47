using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;

namespace Pipwhistle.Framework.UI;

/// <summary>
/// Sits on a group's object and owns its canvas: the group's depth becomes the canvas's sorting order. A game
/// plugs in a kind of its own through <see cref="UIComponent.GroupHelper"/>.
/// </summary>
public class UIGroupHelper : Component
{
    public const int DepthFactor = UIGroup.DepthFactor;

    protected int m_Depth;
    private Canvas? m_CachedCanvas;

    public int Depth => m_Depth;
    public Canvas CachedCanvas => m_CachedCanvas ??= GameObject.GetOrAddComponent<Canvas>();

    protected override void Awake() => _ = CachedCanvas;

    public virtual void SetDepth(int depth)
    {
        m_Depth = depth;
        ApplySorting();
    }

    protected void ApplySorting()
    {
        CachedCanvas.OverrideSorting = true;
        CachedCanvas.SortingOrder = m_Depth * DepthFactor;
    }
}

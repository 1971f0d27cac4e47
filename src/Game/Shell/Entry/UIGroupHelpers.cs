using Pipwhistle.Engine.Drawing;

namespace Pipwhistle.Game.Shell;

/// <summary>
/// Gives a form group its own canvas, sorted by depth, stretched over its parent. The two names are the two
/// scenes' choices; the second leaves the group's local position alone.
/// </summary>
public class CustomUIGroupHelper : Component
{
    public const int DepthFactor = 100;

    protected int m_Depth;
    protected Canvas? m_CachedCanvas;

    protected virtual bool ResetsLocalPosition => true;

    public int Depth => m_Depth;
    public Canvas? CachedCanvas => m_CachedCanvas;

    protected override void Awake() => m_CachedCanvas = GameObject.GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();

    public virtual void SetDepth(int depth)
    {
        m_Depth = depth;
        ApplySorting();
    }

    protected override void Start()
    {
        ApplySorting();
        var position = Transform.LocalPosition;
        Transform.Stretch();
        if (!ResetsLocalPosition) Transform.LocalPosition = position;
    }

    private void ApplySorting()
    {
        if (m_CachedCanvas is null) return;
        m_CachedCanvas.OverrideSorting = true;
        m_CachedCanvas.SortingOrder = m_Depth * DepthFactor;
    }
}

public sealed class UGuiGroupHelperBuiltin : CustomUIGroupHelper
{
    protected override bool ResetsLocalPosition => false;
}

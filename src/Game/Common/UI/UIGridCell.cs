/*
 * Ties a reusable grid cell to its grid: Init hooks the button, and Refresh stores the index and
 * item that a later click reports, so an override has to call the base method.
 */
using Pipwhistle.Engine.UI;

namespace Pipwhistle.Game.Common.UI;

/// <summary>The component on a grid cell; form cells override <see cref="Refresh"/>.</summary>
public class UIGridCell : Component
{
    protected UIGridView? parent;
    protected int index;
    protected object? userData;

    public int Index => index;

    public virtual void Init(UIGridView parent)
    {
        this.parent = parent;
        GameObject.GetComponent<Button>()?.OnClick.AddListener(OnItemClick);
    }

    public virtual void Refresh(int index, object? userData)
    {
        this.index = index;
        this.userData = userData;
    }

    private void OnItemClick()
    {
        if (parent.IsAlive()) parent!.OnItemClick(index, userData);
    }
}

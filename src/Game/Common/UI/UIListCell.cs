using Pipwhistle.Engine.UI;

namespace Pipwhistle.Game.Common.UI;

/// <summary>The base of every list item; a list that mixes row kinds overrides <see cref="GetCellType"/>.</summary>
public class UIListCellData
{
    public virtual int GetCellType() => 0;
}

/// <summary>A cell template of a list: its type and the code that builds one copy.</summary>
public sealed class PrefabWithType(int type, Func<GameObject> prefab)
{
    public int type { get; } = type;
    public Func<GameObject> prefab { get; } = prefab;
}

/// <summary>The component on a list cell; form cells override <see cref="Refresh"/> to show their item.</summary>
public class UIListCell : Component
{
    protected UIListView? m_Parent;
    protected int m_Index;
    protected UIListCellData? m_Data;
    protected int m_CellType = -1;

    public int Index => m_Index;
    public UIListCellData? Data => m_Data;

    public virtual void Refresh(int index, UIListCellData data)
    {
        m_Index = index;
        m_Data = data;
        m_CellType = data.GetCellType();
    }

    public void Init(UIListView parent)
    {
        m_Parent = parent;
        GameObject.GetComponent<Button>()?.OnClick.AddListener(OnItemClick);
    }

    private void OnItemClick()
    {
        if (m_Parent.IsAlive()) m_Parent!.OnItemClick(m_Index, this);
    }

    public int GetCellType() => m_CellType;

    internal void SetCellType(int type) => m_CellType = type;
}

using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;

namespace Pipwhistle.Game.Look;

/// <summary>The bottom tabs: the selected one rises on a Sky blue tile; choosing another raises <see cref="Selected"/>.</summary>
public sealed class TabBarView : Component
{
    private readonly List<(RectTransform tab, RoundedBox tile)> tabs = new();

    public int SelectedIndex { get; private set; } = -1;

    public event Action<int>? Selected;

    internal void Add(RectTransform tab, RoundedBox tile, Button button)
    {
        var index = tabs.Count;
        tabs.Add((tab, tile));
        button.OnClick.AddListener(() => Select(index));
    }

    public void Select(int index, bool notify = true)
    {
        if (index == SelectedIndex || index < 0 || index >= tabs.Count) return;
        SelectedIndex = index;
        // The chosen tab shows by its raised tile alone; every tab keeps its size.
        for (var i = 0; i < tabs.Count; i++) tabs[i].tile.Enabled = i == index;
        if (notify) Selected?.Invoke(index);
    }
}

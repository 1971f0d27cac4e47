using System.Numerics;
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
        for (var i = 0; i < tabs.Count; i++)
        {
            var on = i == index;
            tabs[i].tile.Enabled = on;
            tabs[i].tab.LocalScale = on ? new Vector2(1.08f, 1.08f) : Vector2.One;
        }
        if (notify) Selected?.Invoke(index);
    }
}

using System.Numerics;
using Pipwhistle.Engine.Drawing;
using SkiaSharp;

namespace Pipwhistle.Game.Look;

public static partial class Widgets
{
    /// <summary>
    /// A scrolling list of <paramref name="width"/> x <paramref name="height"/> with rounded clipping; the rows come
    /// from the prefabs the caller adds to <paramref name="list"/>.
    /// </summary>
    public static GameObject ScrollList(string name, float width, float height, float spacing, out UIListView list)
    {
        var view = new GameObject(name).Size(width, height);
        view.AddComponent<RectMask>().CornerRadius = Radius.Cell;
        // A clear face, so that a drag that starts between rows still scrolls.
        view.AddComponent<RoundedBox>().Color = SKColors.Transparent;
        var content = new GameObject("Content", view).Transform;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        var scroll = view.AddComponent<UIScrollRect>();
        scroll.Content = content;
        list = view.AddComponent<UIListView>();
        list.m_ScrollRect = scroll;
        list.m_SpacingY = spacing;
        return view;
    }
}

using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using Pipwhistle.Engine.UI;

namespace Pipwhistle.Framework.Debugger;

internal sealed partial class DebuggerOverlay
{
    private int rowCount;

    private void Rebuild()
    {
        foreach (var child in panel.Transform.Children.ToArray()) GameObject.Destroy(child.GameObject);
        itemTexts.Clear();
        shownItems.Clear();
        shownPaths.Clear();
        rowCount = 0;

        foreach (var path in owner.WindowPaths)
        {
            var selected = path == owner.SelectedPath;
            AddButton("Window " + path, path, selected, () => owner.SelectDebuggerWindow(path));
            shownPaths.Add(path);
        }
        if (shownPaths.Count == 0) AddLabel("Label", "No debugger windows");
        shownSelection = owner.SelectedPath;

        var items = owner.Gui.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var index = i;
            itemTexts.Add(item.Kind == DebugItemKind.Button
                ? AddButton("Item " + i, item.Text, false, () => owner.Gui.Click(index))
                : AddLabel("Item " + i, item.Text));
            shownItems.Add(item);
        }
        PlacePanel();
    }

    private void PlacePanel()
    {
        var t = panel.Transform;
        t.AnchorMin = t.AnchorMax = new Vector2(1, 0.56f);
        t.Pivot = new Vector2(1, 0.5f);
        t.SizeDelta = new Vector2(PanelWidth, 2 * Padding + Math.Max(rowCount, 1) * RowHeight);
        t.AnchoredPosition = new Vector2(-(HandleWidth + 6) * shownScale, 0);
    }

    private GameObject AddRow(string name)
    {
        var go = new GameObject(name, panel);
        var t = go.Transform;
        t.AnchorMin = new Vector2(0, 1);
        t.AnchorMax = Vector2.One;
        t.Pivot = new Vector2(0.5f, 1);
        t.SizeDelta = new Vector2(-2 * Padding, RowHeight - 6);
        t.AnchoredPosition = new Vector2(0, -(Padding + rowCount * RowHeight));
        rowCount++;
        return go;
    }

    private Text AddLabel(string name, string content)
    {
        var text = AddRow(name).AddComponent<Text>();
        Style(text, content, TextAnchor.MiddleLeft);
        return text;
    }

    private Text AddButton(string name, string caption, bool selected, Action click)
    {
        var go = AddRow(name);
        var face = go.AddComponent<RoundedBox>();
        face.Radii = 8;
        face.Color = selected ? SelectedColor : ButtonColor;
        go.AddComponent<Button>().OnClick.AddListener(click);
        var label = new GameObject("Text", go);
        label.Transform.Stretch(10, 0, 10, 0);
        var text = label.AddComponent<Text>();
        Style(text, caption, TextAnchor.MiddleCenter);
        return text;
    }

    private static void Style(Text text, string content, TextAnchor alignment)
    {
        text.Content = content;
        text.FontSize = 22;
        text.Weight = FontWeight.SemiBold;
        text.Color = TextColor;
        text.Alignment = alignment;
        text.Wrap = false;
        text.RichText = false;
        text.Overflow = TextOverflow.Ellipsis;
        text.RaycastTarget = false;
    }
}

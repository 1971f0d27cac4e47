using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using Pipwhistle.Engine.UI;

namespace Pipwhistle.Framework.Debugger;

internal sealed partial class DebuggerOverlay
{
    private const float Gap = 4, TabHeight = 40;

    private float contentTop;

    private void Rebuild()
    {
        foreach (var child in panel.Transform.Children.ToArray()) GameObject.Destroy(child.GameObject);
        itemTexts.Clear();
        itemFields.Clear();
        shownItems.Clear();
        shownPaths.Clear();
        contentTop = Padding;

        foreach (var path in owner.WindowPaths)
        {
            var selected = path == owner.SelectedPath;
            var tab = Place("Window " + path, 0, contentTop, Inner, TabHeight - Gap);
            AddButtonFace(tab, path, selected, () => owner.SelectDebuggerWindow(path));
            contentTop += TabHeight;
            shownPaths.Add(path);
        }
        if (shownPaths.Count == 0)
        {
            Style(Place("Label", 0, contentTop, Inner, TabHeight).AddComponent<Text>(), "No debugger windows", TextAnchor.MiddleLeft);
            contentTop += TabHeight;
        }
        shownSelection = owner.SelectedPath;

        var items = owner.Gui.Items;
        for (var start = 0; start < items.Count;)
        {
            var end = start;
            while (end < items.Count && items[end].Row == items[start].Row) end++;
            LayRow(items, start, end);
            start = end;
        }
        PlacePanel();
    }

    private static float Inner => PanelWidth - 2 * Padding;

    // A row keeps its controls' widths, shrunk together when they would not fit; a width of 0 shares what is left.
    private void LayRow(IReadOnlyList<DebugItem> items, int start, int end)
    {
        float fixedWidth = 0, height = 0;
        var fillers = 0;
        for (var i = start; i < end; i++)
        {
            if (items[i].Width > 0) fixedWidth += Width(items[i]);
            else fillers++;
            height = MathF.Max(height, items[i].Height * UnitHeight);
        }
        var gaps = (end - start - 1) * Gap;
        var shrink = fixedWidth > 0 ? MathF.Min(1, (Inner - gaps - fillers * 40) / fixedWidth) : 1;
        var fill = fillers > 0 ? MathF.Max(40, (Inner - gaps - fixedWidth * shrink) / fillers) : 0;
        var x = 0f;
        for (var i = start; i < end; i++)
        {
            var item = items[i];
            var width = item.Width > 0 ? Width(item) * shrink : fill;
            var go = Place("Item " + i, x, contentTop, width, height);
            var index = i;
            switch (item.Kind)
            {
                case DebugItemKind.Label:
                    var label = go.AddComponent<Text>();
                    Style(label, item.Text, TextAnchor.MiddleLeft);
                    itemTexts.Add(label);
                    break;
                case DebugItemKind.Button:
                    itemTexts.Add(AddButtonFace(go, item.Text, false, () => owner.Gui.Click(index)));
                    break;
                case DebugItemKind.Toggle:
                    itemTexts.Add(AddButtonFace(go, ToggleCaption(item), item.On, () => owner.Gui.Click(index)));
                    break;
                case DebugItemKind.TextField:
                    itemTexts.Add(AddField(go, item.Text, index));
                    break;
            }
            shownItems.Add(item);
            x += width + Gap;
        }
        contentTop += height + Gap;
    }

    // A switch needs room for its mark and a word, however narrow it was asked to be.
    private static float Width(DebugItem item) => item.Kind == DebugItemKind.Toggle ? MathF.Max(item.Width, MinToggleWidth) : item.Width;

    private const float MinToggleWidth = 64;

    private static string ToggleCaption(DebugItem item) => (item.On ? "● " : "○ ") + item.Text;

    private GameObject Place(string name, float x, float y, float width, float height)
    {
        var go = new GameObject(name, panel);
        var t = go.Transform;
        t.AnchorMin = t.AnchorMax = new Vector2(0, 1);
        t.Pivot = new Vector2(0, 1);
        t.SizeDelta = new Vector2(width, height);
        t.AnchoredPosition = new Vector2(Padding + x, -y);
        return go;
    }

    private void PlacePanel()
    {
        var t = panel.Transform;
        t.AnchorMin = t.AnchorMax = new Vector2(1, 0.56f);
        t.Pivot = new Vector2(1, 0.5f);
        t.SizeDelta = new Vector2(PanelWidth, contentTop + Padding);
        t.AnchoredPosition = new Vector2(-(HandleWidth + 6) * shownScale, 0);
    }

    private static Text AddButtonFace(GameObject go, string caption, bool selected, Action click)
    {
        var face = go.AddComponent<RoundedBox>();
        face.Radii = 8;
        face.Color = selected ? SelectedColor : ButtonColor;
        go.AddComponent<Button>().OnClick.AddListener(click);
        var label = new GameObject("Text", go);
        label.Transform.Stretch(6, 0, 6, 0);
        var text = label.AddComponent<Text>();
        Style(text, caption, TextAnchor.MiddleCenter);
        return text;
    }

    private Text AddField(GameObject go, string content, int index)
    {
        var well = go.AddComponent<RoundedBox>();
        well.Radii = 6;
        well.Color = FieldColor;
        var field = go.AddComponent<TextField>();
        field.SetTextWithoutNotify(content);
        field.OnValueChanged.AddListener(value => owner.Gui.Type(index, value));
        var label = new GameObject("Text", go);
        label.Transform.Stretch(8, 0, 8, 0);
        var text = label.AddComponent<Text>();
        Style(text, content, TextAnchor.MiddleLeft);
        field.Changed += () => text.Content = field.DisplayText + (field.IsFocused ? "|" : "");
        itemFields[index] = field;
        return text;
    }

    private static void Style(Text text, string content, TextAnchor alignment)
    {
        text.Content = content;
        text.FontSize = 18;
        text.MinFontSize = 11;
        text.AutoSize = true;
        text.Weight = FontWeight.SemiBold;
        text.Color = TextColor;
        text.Alignment = alignment;
        text.Wrap = false;
        text.RichText = false;
        text.Overflow = TextOverflow.Ellipsis;
        text.RaycastTarget = false;
    }
}

namespace Pipwhistle.Framework.Debugger;

public enum DebugItemKind { Label, Button, Toggle, TextField }

/// <summary>One declared control: its row, its size in overlay units (0 wide fills the row) and, for a toggle, its state.</summary>
public readonly record struct DebugItem(DebugItemKind Kind, string Text, int Row, float Width, float Height, bool On = false);

/// <summary>
/// An immediate-mode list: each draw declares labels, buttons, toggles and text fields in order, one to a row
/// unless grouped by <see cref="BeginHorizontal"/>. A button answers true in the draw after its click; a text
/// field answers the text typed into it since.
/// </summary>
public sealed class DebugGui
{
    public const float DefaultHeight = 30;

    private readonly List<DebugItem> items = new();
    private readonly Dictionary<int, string> typed = new();
    private int clicked = -1;
    private int row = -1;
    private bool horizontal;

    public IReadOnlyList<DebugItem> Items => items;

    public void BeginHorizontal()
    {
        horizontal = true;
        row++;
    }

    public void EndHorizontal() => horizontal = false;

    public void Label(string text, float width = 0) => Add(DebugItemKind.Label, text, width, DefaultHeight);

    public bool Button(string text, float width = 0, float height = DefaultHeight) =>
        Add(DebugItemKind.Button, text, width, height) == clicked;

    /// <summary>Shows a switch; a click answers the flipped value, and the caller decides whether to keep it.</summary>
    public bool Toggle(bool value, string text, float width = 0)
    {
        var index = Add(DebugItemKind.Toggle, text, width, DefaultHeight, value);
        return index == clicked ? !value : value;
    }

    public string TextField(string text, float width = 0)
    {
        var index = Add(DebugItemKind.TextField, text, width, DefaultHeight);
        if (!typed.Remove(index, out var next)) return text;
        items[index] = items[index] with { Text = next };
        return next;
    }

    /// <summary>Reports a click on the item at this index of the last draw; the next draw answers it.</summary>
    public void Click(int index) => clicked = index;

    /// <summary>Reports text typed into the field at this index of the last draw; the next draw answers it.</summary>
    public void Type(int index, string text) => typed[index] = text;

    internal void Begin()
    {
        items.Clear();
        row = -1;
        horizontal = false;
    }

    internal void End()
    {
        clicked = -1;
        typed.Clear();
    }

    private int Add(DebugItemKind kind, string text, float width, float height, bool on = false)
    {
        if (!horizontal) row++;
        items.Add(new DebugItem(kind, text, row, width, height, on));
        return items.Count - 1;
    }
}

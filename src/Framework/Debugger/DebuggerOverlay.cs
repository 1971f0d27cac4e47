using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using Pipwhistle.Engine.UI;
using SkiaSharp;

namespace Pipwhistle.Framework.Debugger;

/// <summary>
/// Draws the debugger on a canvas above every other: while <see cref="DebuggerComponent.ActiveWindow"/> is on, a
/// slim handle sits at the right edge; a tap on it opens a panel with a tab for each window and the selected
/// window's labels and buttons. Rows are rebuilt only when the shape of what the window declares changes.
/// </summary>
internal sealed partial class DebuggerOverlay : Component
{
    public const int SortingOrder = 32000;
    public const string HandleName = "DebuggerHandle";
    public const string PanelName = "DebuggerPanel";

    private const float HandleWidth = 22, HandleHeight = 96, PanelWidth = 640, Padding = 12;

    // Windows size their controls in the units of a phone's debug view; a unit of height is a little taller here.
    private const float UnitHeight = 1.2f;

    private static readonly SKColor PanelColor = new(18, 28, 32, 236);
    private static readonly SKColor ButtonColor = new(58, 84, 92);
    private static readonly SKColor SelectedColor = new(214, 160, 58);
    private static readonly SKColor TextColor = new(238, 240, 236);
    private static readonly SKColor FieldColor = new(8, 14, 16);

    private readonly List<DebugItem> shownItems = new();
    private readonly List<Text> itemTexts = new();
    private readonly Dictionary<int, TextField> itemFields = new();
    private readonly List<string> shownPaths = new();
    private string? shownSelection;
    private DebuggerComponent owner = null!;
    private GameObject content = null!;
    private GameObject handle = null!;
    private GameObject panel = null!;
    private float shownScale = 1;

    public bool IsExpanded { get; private set; }

    public static DebuggerOverlay Create(DebuggerComponent owner)
    {
        var root = new GameObject("Debugger Overlay");
        World.Current?.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var overlay = root.AddComponent<DebuggerOverlay>();
        overlay.owner = owner;
        overlay.content = new GameObject("Content", root);
        overlay.content.Transform.Stretch();
        overlay.handle = overlay.BuildHandle();
        overlay.panel = new GameObject(PanelName, overlay.content);
        overlay.panel.AddComponent<RoundedBox>().Color = PanelColor;
        overlay.panel.SetActive(false);
        overlay.content.SetActive(false);
        return overlay;
    }

    private GameObject BuildHandle()
    {
        var go = new GameObject(HandleName, content);
        var t = go.Transform;
        t.AnchorMin = t.AnchorMax = new Vector2(1, 0.56f);
        t.Pivot = new Vector2(1, 0.5f);
        t.SizeDelta = new Vector2(HandleWidth, HandleHeight);
        var face = go.AddComponent<RoundedBox>();
        face.Radii = new CornerRadii(10, 0, 0, 10);
        face.Color = PanelColor;
        var grip = new GameObject("Grip", go);
        grip.Transform.Stretch(7, 28, 7, 28);
        var bar = grip.AddComponent<RoundedBox>();
        bar.Radii = 4;
        bar.Color = SelectedColor;
        bar.RaycastTarget = false;
        go.AddComponent<Button>().OnClick.AddListener(() => IsExpanded = !IsExpanded);
        return go;
    }

    protected override void Update()
    {
        var show = Component.IsAlive(owner) && owner.ActiveWindow;
        if (content.ActiveSelf != show) content.SetActive(show);
        if (!show) return;
        if (panel.ActiveSelf != IsExpanded) panel.SetActive(IsExpanded);
        // Scaled as asked, but never past what the design canvas can hold.
        var scale = Math.Clamp(owner.WindowScale, 0.5f, MathF.Min(3f, (Screen.DesignWidth - HandleWidth - 12) / PanelWidth));
        if (scale != shownScale) Rescale(scale);
        if (!IsExpanded) return;
        owner.Draw();
        if (ShapeChanged()) Rebuild();
        else RefreshTexts();
    }

    private void Rescale(float scale)
    {
        shownScale = scale;
        handle.Transform.LocalScale = new Vector2(scale);
        panel.Transform.LocalScale = new Vector2(scale);
        PlacePanel();
    }

    private bool ShapeChanged()
    {
        if (shownSelection != owner.SelectedPath || shownPaths.Count != owner.WindowPaths.Count) return true;
        var i = 0;
        foreach (var path in owner.WindowPaths)
            if (shownPaths[i++] != path) return true;
        var items = owner.Gui.Items;
        if (items.Count != shownItems.Count) return true;
        for (i = 0; i < items.Count; i++)
            if (items[i].Kind != shownItems[i].Kind || items[i].Row != shownItems[i].Row || items[i].Width != shownItems[i].Width
                || items[i].On != shownItems[i].On) return true;
        return false;
    }

    private void RefreshTexts()
    {
        var items = owner.Gui.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            switch (item.Kind)
            {
                case DebugItemKind.TextField:
                    // The field owns its text while it is being edited.
                    if (itemFields.TryGetValue(i, out var field) && !field.IsFocused && field.Text != item.Text) field.SetTextWithoutNotify(item.Text);
                    break;
                case DebugItemKind.Toggle:
                    itemTexts[i].Content = ToggleCaption(item);
                    break;
                default:
                    itemTexts[i].Content = item.Text;
                    break;
            }
        }
    }
}

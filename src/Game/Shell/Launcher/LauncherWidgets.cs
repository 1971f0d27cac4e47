/*
 * Builds UI objects in code and holds the colours shared by the screens that use them. Node and
 * Stretch create an object and set its anchors, while Box and Label add a gradient box or a text.
 * RaisedButton chains these, with the label as a child of the button's own object. No state is
 * kept between calls.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using Pipwhistle.Engine.UI;
using SkiaSharp;

namespace Pipwhistle.Game.Shell;

/// <summary>Small builders for the launcher's hand-made screens, in the table's warm felt-and-gold style.</summary>
internal static class LauncherWidgets
{
    public static readonly SKColor Cream = SKColor.Parse("#FFF7E6");
    public static readonly SKColor Ink = SKColor.Parse("#3A2A22");
    public static readonly SKColor Gold = SKColor.Parse("#F7C948");
    public static readonly SKColor GoldDeep = SKColor.Parse("#C77D12");
    public static readonly SKColor Green = SKColor.Parse("#3DBB4A");
    public static readonly SKColor GreenDeep = SKColor.Parse("#1F7D2C");
    public static readonly SKColor Purple = SKColor.Parse("#7B4FE0");
    public static readonly SKColor PurpleDeep = SKColor.Parse("#4E2BA8");

    public static GameObject Node(string name, GameObject parent, Vector2 size, Vector2 position)
    {
        var go = new GameObject(name, parent);
        // Both anchors meet at the parent's middle, so size is the node's own size and position is
        // measured from that middle.
        go.Transform.AnchorMin = go.Transform.AnchorMax = new Vector2(0.5f, 0.5f);
        go.Transform.SizeDelta = size;
        go.Transform.AnchoredPosition = position;
        return go;
    }

    public static GameObject Stretch(string name, GameObject parent)
    {
        var go = new GameObject(name, parent);
        go.Transform.AnchorMin = Vector2.Zero;
        go.Transform.AnchorMax = Vector2.One;
        // With the anchors at the parent's corners, a zero delta makes the node exactly as large
        // as its parent.
        go.Transform.SizeDelta = Vector2.Zero;
        return go;
    }

    public static RoundedBox Box(GameObject go, SKColor top, SKColor bottom, float radius)
    {
        var box = go.AddComponent<RoundedBox>();
        box.Radii = radius;
        box.SetGradient(top, bottom);
        return box;
    }

    public static Text Label(string name, GameObject parent, Vector2 size, Vector2 position, float fontSize, SKColor color, FontWeight weight = FontWeight.Bold)
    {
        var text = Node(name, parent, size, position).AddComponent<Text>();
        text.FontSize = fontSize;
        // Auto-sizing may shrink a long text to half the asked size, so a 40 label goes no lower
        // than 20.
        text.MinFontSize = fontSize * 0.5f;
        text.AutoSize = true;
        text.Color = color;
        text.Weight = weight;
        text.Alignment = TextAnchor.MiddleCenter;
        // The text takes no pointer hits, so a press on a button's label reaches the button
        // beneath it.
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A raised button with a lip and a centred label.</summary>
    public static (Button button, Text label) RaisedButton(string name, GameObject parent, Vector2 size, Vector2 position, SKColor face, SKColor lip)
    {
        var go = Node(name, parent, size, position);
        var box = Box(go, face, Shade(face, 0.88f), 26);
        box.SetRaised(lip);
        box.Highlight = 0.35f;
        var button = go.AddComponent<Button>();
        var label = Label("Label", go, size - new Vector2(24, 12), new Vector2(0, 4), 40, SKColors.White);
        label.OutlineWidth = 3;
        label.OutlineColor = lip;
        return (button, label);
    }

    /// <summary>
    /// Scales the colour channels and keeps alpha; the casts drop fractions, so 187 at 0.88 gives
    /// 164. Keep f within 0 to 1, because the casts do not clamp a product above 255.
    /// </summary>
    public static SKColor Shade(SKColor c, float f) =>
        new((byte)(c.Red * f), (byte)(c.Green * f), (byte)(c.Blue * f), c.Alpha);
}

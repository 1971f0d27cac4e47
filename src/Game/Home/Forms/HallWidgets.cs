using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Common.UI;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Home.Forms;

/// <summary>Small pieces the hall's pop-ups share.</summary>
public static class HallWidgets
{
    /// <summary>An underlined-looking text link for quiet actions (privacy, terms).</summary>
    public static GameObject LinkButton(string key, out Button button)
    {
        var label = Label(key, TypeSize.Min);
        label.GetComponent<Text>()!.Color = Tone.Sky.Outline;
        var go = Stack(label).Named(key + "Link");
        var hit = go.AddComponent<RoundedBox>();
        hit.Color = SKColors.Transparent;
        button = go.AddComponent<CommonUIButton>();
        return go.Height(56);
    }

    /// <summary>Makes a picture or label clickable without changing how it looks.</summary>
    public static Button Tappable(GameObject go)
    {
        var hit = go.GetOrAddComponent<RoundedBox>();
        hit.Color = SKColors.Transparent;
        hit.RaycastTarget = true;
        return go.GetComponent<Button>() ?? go.AddComponent<CommonUIButton>();
    }

    /// <summary>The dialog's title ribbon, found under its card.</summary>
    public static GameObject? RibbonOf(GameObject dialog) =>
        dialog.GetComponentsInChildren<RectTransform>(includeInactive: true).FirstOrDefault(t => t.GameObject.Name == "Ribbon")?.GameObject;
}

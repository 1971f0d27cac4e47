/*
 * Shows a multiplier such as "x5" as one large label: Build makes the node with "x1" in it and
 * hands back the component, and SetMultiText then rewrites the text with the number formatted by
 * PlayerCulture.
 */
using Pipwhistle.Framework.Localization;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.WinStreak;

/// <summary>The multiplier of a win's experience, "x5", that flies into the count.</summary>
public sealed class ExpMultiItem : Component
{
    public TextLabel MultiText = null!;

    public static GameObject Build(out ExpMultiItem item)
    {
        var text = Value("x1", Tone.Plum, TypeSize.Title).Named("MultiText");
        var root = Stack(text).Size(120, 64).Named("ExpMultiItem");
        item = root.AddComponent<ExpMultiItem>();
        item.MultiText = text.GetComponent<TextLabel>()!;
        return root;
    }

    public void SetMultiText(int multi) => MultiText.Content = "x" + PlayerCulture.Number(multi);
}

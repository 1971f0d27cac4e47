using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using Pipwhistle.Framework.Localization;
using SkiaSharp;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Look;

public static partial class Widgets
{
    /// <summary>
    /// A currency on the felt: its picture overlapping a dark pill, the amount, and a green plus to get more.
    /// The amount counts when it changes. Without <paramref name="onPlus"/> the plus only marks the counter as a
    /// button and lets the tap through to whatever holds it; with <paramref name="plus"/> false there is none.
    /// </summary>
    public static GameObject CurrencyCounter(string icon, long value, out CounterView counter, Action? onPlus = null, float width = 220, bool plus = true)
    {
        var go = new GameObject(icon + "Counter");
        go.Size(width, 64);
        var pill = new GameObject("Pill", go);
        pill.Transform.Stretch(24, 4, 0, 4);
        var box = pill.AddComponent<RoundedBox>();
        box.Color = Palette.FeltDeep.WithAlpha(230);
        box.Radii = 999;
        box.StrokeWidth = 2;
        box.StrokeColor = new SKColor(0, 0, 0, 70);
        box.RaycastTarget = false;

        var picture = Picture(icon, 64);
        picture.Transform.SetParent(go.Transform, false);
        Place(picture, new Vector2(0, 0.5f), new Vector2(32, 0), new Vector2(64, 64));

        var number = FeltValue("0", TypeSize.Body);
        number.Name = "Amount";
        number.Transform.SetParent(go.Transform, false);
        number.Transform.Stretch(68, 4, plus ? 56 : 20, 4);
        counter = go.AddComponent<CounterView>();
        counter.Bind(number.GetComponent<TextLabel>()!, value);
        if (!plus) return go;

        var button = Raised("Plus", Tone.Go, 20, Picture(Icon.Plus, 26), out var plusButton, 8);
        var face = button.GetComponent<RoundedBox>()!;
        face.LipHeight = 4;
        button.Transform.SetParent(go.Transform, false);
        Place(button, new Vector2(1, 0.5f), new Vector2(-28, 0), new Vector2(44, 44));
        if (onPlus is not null) plusButton.OnClick.AddListener(onPlus);
        else face.RaycastTarget = false;
        return go;
    }

    /// <summary>A reward on a card: its picture and "+amount".</summary>
    public static GameObject RewardSlot(string icon, long amount)
    {
        var text = PlayerCulture.Plus(amount);
        var slot = Well(Row(Space.S, Picture(icon, 64), Value(text, TypeSize.Title - 4).Named("Amount")));
        slot.Name = "RewardSlot";
        slot.GetComponent<StackLayout>()!.Padding = new Padding(Space.M, Space.L, Space.S, Space.S);
        return slot;
    }

    /// <summary>A red dot for news, with a count when there is one.</summary>
    public static GameObject Badge(int count = 0) => Badge(out _, count);

    public static GameObject Badge(out BadgeView badge, int count = 0)
    {
        var go = new GameObject("Badge");
        var dot = go.AddComponent<RoundedBox>();
        dot.SetGradient(Tone.Coral.Top, Tone.Coral.Bottom);
        dot.Radii = 999;
        dot.StrokeWidth = 3;
        dot.StrokeColor = Palette.White;
        dot.ShadowColor = new SKColor(0, 0, 0, 80);
        dot.ShadowOffset = 2;
        dot.ShadowBlur = 4;
        dot.RaycastTarget = false;
        var number = Value("", Tone.Coral, TypeSize.Min);
        number.Transform.SetParent(go.Transform, false);
        number.Transform.Stretch(4, 2, 4, 2);
        badge = go.AddComponent<BadgeView>();
        badge.Bind(number.GetComponent<TextLabel>()!);
        badge.Count = count;
        return go;
    }

    internal static void Place(GameObject go, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var t = go.Transform;
        t.AnchorMin = t.AnchorMax = anchor;
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.AnchoredPosition = offset;
        t.SizeDelta = size;
        if (go.GetComponent<LayoutElement>() is { } e) e.IgnoreLayout = true;
    }
}

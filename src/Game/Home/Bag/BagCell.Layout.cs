using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Bag;

public static class BagCellLayout
{
    public static readonly Vector2 CellSize = new(214, 252);

    /// <summary>
    /// Builds one cell: a card of its own, the kind's picture in the middle, a pill along the bottom for the price
    /// or the source, the padlock on the top right and the red dot on the top left. The whole cell is its button.
    /// </summary>
    public static GameObject Build<T>(Func<T, GameObject> picture) where T : BagCell, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.SizeDelta = CellSize;
        var backing = go.AddComponent<RoundedBox>();
        backing.Radii = Radius.Cell + 6;
        backing.SetRaised(Palette.CardEdge, 6, new SKColor(0, 0, 0, 70));
        backing.Rasterised = true;
        go.AddComponent<LookButton>();
        var cell = go.AddComponent<T>();

        var inner = Stack(picture(cell)).Named("Inner");
        inner.Transform.SetParent(go.Transform, false);
        inner.Transform.Stretch(Space.S, Space.S + 6, Space.S, Space.S);

        var ring = new GameObject("selectedFrame", go);
        ring.Transform.Stretch(-4, -4, -4, -4);
        var ringBox = ring.AddComponent<RoundedBox>();
        ringBox.Color = SKColors.Transparent;
        ringBox.StrokeColor = Tone.Gold.Top;
        ringBox.StrokeWidth = 7;
        ringBox.Radii = Radius.Cell + 10;
        ringBox.RaycastTarget = false;
        var check = Pinned(Picture(Icon.Check, 54), new Vector2(1, 1), new Vector2(8, 8));
        check.Transform.SetParent(ring.Transform, false);

        var padlock = Pinned(Picture(Icon.Lock, 50), new Vector2(1, 1), new Vector2(-Space.S, -Space.S)).Named("lockSp");
        padlock.Transform.SetParent(go.Transform, false);
        var dot = Pinned(Badge(), new Vector2(0, 1), new Vector2(2, 2)).Named("tipsSp");
        dot.Transform.SizeDelta = new Vector2(BadgeView.Dot, BadgeView.Dot);
        dot.Transform.SetParent(go.Transform, false);

        var buy = BottomPill(Tone.Gold, Icon.Coin, out var price).Named("buyBtn");
        buy.Transform.SetParent(go.Transform, false);
        var sign = BottomPill(Tone.Plum, null, out var source).Named("signBtn");
        sign.Transform.SetParent(go.Transform, false);
        cell.Bind(backing, inner, ring, padlock, dot, buy, price, sign, source);
        return go;
    }

    // A coloured band along the bottom of the cell, with words (and a coin for a price) on it. Where it is won
    // ("Bonus del giorno") is a caption in a narrow band: it may shrink to the captions' least size, and the
    // band's round ends leave the words room to come closer to them.
    private static GameObject BottomPill(Tone tone, string? icon, out TextLabel text)
    {
        var words = Value("", tone, TypeSize.Min + 2).Flex();
        text = words.GetComponent<TextLabel>()!;
        text.MinFontSize = TypeSize.CaptionMin;
        var row = icon is null ? Row(Space.S, words) : Row(Space.S, Picture(icon, 34), words);
        var pill = Stack(row.Padded(new Padding(Space.M - 4, Space.M - 4, 2, 2)));
        var box = pill.AddComponent<RoundedBox>();
        box.SetGradient(tone.Top, tone.Bottom);
        box.Radii = 999;
        box.RaycastTarget = false;
        var t = pill.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0.5f, 0);
        t.SizeDelta = new Vector2(CellSize.X - 2 * Space.M, 44);
        t.AnchoredPosition = new Vector2(0, Space.M);
        return pill;
    }
}

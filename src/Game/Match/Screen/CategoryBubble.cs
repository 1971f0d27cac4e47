/*
 * Builds one reusable bubble and moves it to whichever category icon is asked about. The node
 * stays in the scene and is hidden by a scale of zero, while IsShown records the logical state.
 * Show and Hide both kill the running tween on Node before starting theirs, so a quick change
 * between them leaves a single animation in charge.
 */
using System.Globalization;
using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Look;
using static Pipwhistle.Game.Look.Widgets;
using static Pipwhistle.Game.Match.Screen.UIGameForm;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Match.Screen;

/// <summary>The bubble that explains a scoring category, popping up above the category's icon; both tables use it.</summary>
public sealed class CategoryBubble
{
    public GameObject Node { get; private init; } = null!;
    public TextLabel Title { get; private init; } = null!;
    public TextLabel Body { get; private init; } = null!;
    public bool IsShown { get; private set; }

    public static CategoryBubble Build(GameObject screen)
    {
        var bubble = Card(Space.M, Column(Space.S, Value("", TypeSize.Body).Named("DescTitle"),
            Value("", TypeSize.Min, Palette.InkSoft).Named("Desc")));
        Place(bubble, screen, 0, 400, 440, 170, Center);
        var body = bubble.Transform.Find("Column/Desc")!.GameObject.GetComponent<TextLabel>()!;
        body.Wrap = true;
        // As tall as its words: a one-line rule leaves no empty card under it.
        bubble.AddComponent<Engine.UI.ContentSizeFitter>().VerticalFit = Engine.UI.ContentSizeFitter.FitMode.PreferredSize;
        // Starts hidden, matching the initial false of IsShown.
        bubble.Transform.LocalScale = Vector2.Zero;
        return new CategoryBubble
        {
            Node = bubble,
            Title = bubble.Transform.Find("Column/DescTitle")!.GameObject.GetComponent<TextLabel>()!,
            Body = body,
        };
    }

    /// <summary>Pops the bubble up for <paramref name="category"/> above <paramref name="icon"/>, kept inside the canvas.</summary>
    public void Show(int category, RectTransform icon)
    {
        IsShown = true;
        Title.Content = Loc.Get("score_item_" + category.ToString(CultureInfo.InvariantCulture));
        Body.Content = Loc.Get("score_item_desc_" + category.ToString(CultureInfo.InvariantCulture));
        var t = Node.Transform;
        // The new words change the fitted height, and the position below is worked out from that
        // height, so the layout has to be settled first.
        Engine.UI.LayoutRebuilder.ForceRebuildLayoutImmediate(t);
        // Leaves 50 units between the icon's centre and the bubble's lower edge: a bubble 170 tall
        // has its centre 50 + 85 = 135 above the icon's.
        var above = icon.LocalToWorldPoint(icon.Rect.Center) + new Vector2(0, 50 + t.Size.Y / 2);
        // Keeps a margin of 12 at both sides. At a width of 440 the centre stays at least 220 + 12
        // = 232 from either edge.
        above.X = Math.Clamp(above.X, t.Size.X / 2 + 12, Engine.Screen.DesignWidth - t.Size.X / 2 - 12);
        t.Position = above;
        t.SetAsLastSibling();
        Tween.Kill(Node);
        t.LocalScale = Vector2.Zero;
        t.Rotation = -10;
        Tween.Sequence().SetTarget(Node)
            .Append(t.Scale(new Vector2(1.02f, 1), 0.25f)).Join(t.Rotate(-1, 0.25f))
            .Append(t.Scale(1f, 0.15f)).Join(t.Rotate(0, 0.15f));
    }

    public void Hide()
    {
        // A repeated call must stop here, or a hidden bubble would jump to full size and shrink
        // again.
        if (!IsShown) return;
        IsShown = false;
        var t = Node.Transform;
        Tween.Kill(Node);
        // Show may have been cut off halfway, so the shrink starts from the settled pose.
        t.LocalScale = Vector2.One;
        t.Rotation = 0;
        Tween.Sequence().SetTarget(Node)
            .Append(t.Scale(1.02f, 0.15f)).Join(t.Rotate(1, 0.15f))
            .Append(t.Scale(0f, 0.25f)).Join(t.Rotate(-5, 0.25f));
    }

    /// <summary>Gone at once, for a new game.</summary>
    public void Clear()
    {
        Node.Transform.LocalScale = Vector2.Zero;
        // Makes a later Hide do nothing until the next Show.
        IsShown = false;
    }
}

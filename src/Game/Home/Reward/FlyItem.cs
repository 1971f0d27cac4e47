using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Reward;

/// <summary>One reward on its way to the hall: a glow, a copy of the reward's picture and its "+n".</summary>
public sealed class FlyItem : Component
{
    public GameObject FlyParticle = null!, FlyImgNode = null!;
    public TextLabel FlyText = null!;
    public CanvasGroup FlyTextGroup = null!;

    /// <summary>A fly item under <paramref name="parent"/>, showing a copy of <paramref name="originItem"/>'s picture.</summary>
    public static FlyItem Create(RectTransform parent, GameObject originItem)
    {
        var root = new GameObject("FlyItem", parent.GameObject);
        root.Transform.AnchorMin = root.Transform.AnchorMax = root.Transform.Pivot = new Vector2(0.5f, 0.5f);
        root.Transform.SizeDelta = new Vector2(96, 96);
        var item = root.AddComponent<FlyItem>();
        item.FlyParticle = Picture(RewardMotion.GlowArt, 150).Named("FlyParticle");
        item.FlyImgNode = new GameObject("FlyImgNode", root);
        var text = Value("+1", Tone.Gold, TypeSize.Title).Named("FlyText");
        foreach (var part in new[] { item.FlyParticle, text })
        {
            part.Transform.SetParent(root.Transform, false);
            part.Transform.AnchorMin = part.Transform.AnchorMax = part.Transform.Pivot = new Vector2(0.5f, 0.5f);
        }
        item.FlyParticle.Transform.SetSiblingIndex(0);
        text.Transform.SizeDelta = new Vector2(160, 56);
        text.Transform.AnchoredPosition = new Vector2(0, -62);
        item.FlyText = text.GetComponent<TextLabel>()!;
        item.FlyTextGroup = text.AddComponent<CanvasGroup>();
        foreach (var g in root.GetComponentsInChildren<Graphic>(includeInactive: true)) g.RaycastTarget = false;
        item.PlayParticle();
        item.SetFlyIcon(originItem);
        return item;
    }

    /// <summary>Shows a copy of the origin's picture at the item's centre, at scale 1.</summary>
    public void SetFlyIcon(GameObject originItem)
    {
        foreach (var child in FlyImgNode.Transform.Children.ToList()) GameObject.Destroy(child.GameObject);
        var node = FlyImgNode.Transform;
        node.AnchorMin = node.AnchorMax = node.Pivot = new Vector2(0.5f, 0.5f);
        var size = originItem.Transform.Size;
        node.SizeDelta = size.X > 0 ? size : new Vector2(80, 80);
        node.AnchoredPosition = Vector2.Zero;
        node.LocalScale = Vector2.One;
        // A picture without art would draw as a bare square, so nothing is copied when the origin shows none.
        if (PictureOf(originItem) is not { } sprite) return;
        var copy = new GameObject("Icon", FlyImgNode);
        copy.Transform.Stretch();
        var image = copy.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }

    // A composed picture (a chest over its glow) keeps its art on a child.
    private static Sprite? PictureOf(GameObject origin) =>
        origin.GetComponent<Image>()?.Sprite
        ?? origin.GetComponentsInChildren<Image>(includeInactive: false).Select(i => i.Sprite).FirstOrDefault(s => s is not null);

    public void SetFlyText(string text) => FlyText.Content = text;

    public void PlayParticle()
    {
        FlyParticle.Transform.LocalScale = Vector2.One;
        FlyParticle.Transform.Rotate(360, 3).SetEase(Ease.Linear).SetLoops(-1).SetUpdate(true);
    }

    public TextLabel GetFlyText() => FlyText;

    public GameObject GetFlyImgNode() => FlyImgNode;

    protected override void OnDestroy() => Tween.Kill(FlyParticle.Transform);
}

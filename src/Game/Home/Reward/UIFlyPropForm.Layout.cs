/*
 * Builds the fly form's node tree in code: the mask, the form's own dice and coin counters, the
 * start point with its burst of icons, the glow and the gift picture. BuildLayout fills the public
 * fields, so it has to run before anything reads them. The clips find their nodes by name,
 * "m_StartTrans/Burst" and "HitIcon", so renaming a node means changing its clip too. Both fly
 * clips end by raising flyToTop, which takes over once the icons have burst out.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Home.Reward;

public sealed partial class UIFlyPropForm
{
    /// <summary>
    /// BurstOffsets is indexed up to this count, so it needs at least as many entries.
    /// </summary>
    public const int FlyNodeCount = 6;
    public const float IconSize = 72;
    public const string DiceFlyState = "FlyPropAnim_shaizi";
    public const string CoinFlyState = "FlyPropAnim_jinbi";
    public const string DiceHitState = "shaizi_shouji";
    public const string CoinHitState = "jingbi_shouji";

    // Where the icons burst to around the start before they fly, as a share of the icon size.
    private static readonly Vector2[] BurstOffsets =
    [
        new(0, 0.9f), new(0.95f, 0.35f), new(0.6f, -0.8f), new(-0.6f, -0.8f), new(-0.95f, 0.35f), new(0, 0),
    ];

    public Animator m_Animator = null!, m_CoinHitAnimator = null!, m_DiceHitAnimator = null!;
    public GameObject m_LightSpine = null!, m_StartTrans = null!, m_AlbumFlyNode = null!, m_MaskLayer = null!, m_HideNode = null!;
    public Image m_AlbumImage = null!;
    public GameObject m_CoinHitNode = null!, m_DiceHitNode = null!;
    /// <summary>
    /// BuildLayout appends to this list without clearing it, so a second run would leave the first
    /// icons in it as well.
    /// </summary>
    public readonly List<GameObject> m_FlyNodes = new();
    public CounterView m_CoinNum = null!, m_DiceNum = null!;
    private CanvasGroup m_LightGroup = null!;

    private void BuildLayout()
    {
        var root = GameObject;
        m_MaskLayer = new GameObject("m_MaskLayer", root);
        m_MaskLayer.AddComponent<RoundedBox>().Color = Palette.Dim.WithAlpha(60);
        m_MaskLayer.Transform.Stretch();
        m_MaskLayer.SetActive(false);

        m_HideNode = new GameObject("m_HideNode", root);
        // The counters hang at -76 from this same top-centre anchor, so +120 puts this node beyond
        // the top edge.
        Place(m_HideNode.Transform, new Vector2(0.5f, 1), new Vector2(0, 120), Vector2.Zero);

        var dice = CurrencyCounter(Icon.PropDie, 0, out m_DiceNum, width: 176).Named("m_DiceHitAnimator");
        var coins = CurrencyCounter(Icon.Coin, 0, out m_CoinNum, width: 216).Named("m_CoinHitAnimator");
        // The own counters rest where the hall's stand, so a flight with no target ends in the familiar place.
        Place(Attach(dice, root).Transform, new Vector2(0.5f, 1), new Vector2(46, -76), new Vector2(176, 64));
        Place(Attach(coins, root).Transform, new Vector2(0.5f, 1), new Vector2(248, -76), new Vector2(216, 64));
        // The icons are renamed here, before the animators are made, because the hit clips address
        // them by the new name.
        m_DiceHitNode = IconOf(dice, Icon.PropDie);
        m_CoinHitNode = IconOf(coins, Icon.Coin);
        m_DiceHitAnimator = CounterAnimator(dice, DiceHitState);
        m_CoinHitAnimator = CounterAnimator(coins, CoinHitState);

        m_StartTrans = new GameObject("m_StartTrans", root);
        Place(m_StartTrans.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(IconSize, IconSize));
        m_LightSpine = Picture(RewardMotion.GlowArt, 300).Named("m_LightSpine");
        Attach(m_LightSpine, root).Transform.Pivot = new Vector2(0.5f, 0.5f);
        // Taking the start node's own index puts the glow ahead of it among the siblings, so it is
        // drawn behind the icons.
        m_LightSpine.Transform.SetSiblingIndex(m_StartTrans.Transform.GetSiblingIndex());
        m_LightGroup = m_LightSpine.AddComponent<CanvasGroup>();
        m_LightGroup.BlocksRaycasts = false;
        // The clip scales this inner node, which leaves the scale of m_StartTrans itself
        // untouched.
        var burst = new GameObject("Burst", m_StartTrans);
        burst.Transform.Stretch();
        for (var i = 0; i < FlyNodeCount; i++)
        {
            var icon = Picture(Icon.Coin, IconSize).Named("Fly" + i);
            Attach(icon, burst);
            // Offsets are shares of the icon size: (0.95, 0.35) becomes (68.4, 25.2).
            Place(icon.Transform, new Vector2(0.5f, 0.5f), BurstOffsets[i] * IconSize, new Vector2(IconSize, IconSize));
            icon.GetComponent<Image>()!.RaycastTarget = false;
            m_FlyNodes.Add(icon);
        }

        m_AlbumFlyNode = Picture(Icon.Gift, 300, 220).Named("m_AlbumFlyNode");
        Attach(m_AlbumFlyNode, root).Transform.Pivot = new Vector2(0.5f, 0.5f);
        m_AlbumImage = m_AlbumFlyNode.GetComponent<Image>()!;
        m_AlbumFlyNode.SetActive(false);

        m_Animator = root.GetOrAddComponent<Animator>();
        m_Animator.Unscaled = true;
        // Dice and coins share one motion under two state names: from 0.2 up to 1.15 at 0.24 s,
        // then 1 at 0.4 s, where the event fires.
        foreach (var state in new[] { DiceFlyState, CoinFlyState })
            m_Animator.AddState(state, new Clip(state, FlyOutSeconds)
                .ScaleBy("m_StartTrans/Burst", (0, 0.2f), (FlyOutSeconds * 0.6f, 1.15f, Ease.OutBack), (FlyOutSeconds, 1, Ease.InOutSine))
                .Event(FlyOutSeconds, nameof(flyToTop)));
        m_Animator.On(nameof(flyToTop), flyToTop);
    }

    /// <summary>
    /// Sets the clip's length, its keys and its event together, so the event stays on the last
    /// frame when this changes.
    /// </summary>
    private const float FlyOutSeconds = 0.4f;

    private static Animator CounterAnimator(GameObject counter, string hitState)
    {
        var animator = counter.AddComponent<Animator>();
        animator.Unscaled = true;
        // The icon swells to 1.3 at 0.08 s and ends at 1, where it began, so a finished hit leaves
        // no change in size.
        animator.AddState(hitState, new Clip(hitState, 0.25f).ScaleBy(HitIconName, (0, 1), (0.08f, 1.3f, Ease.OutQuad), (0.25f, 1, Ease.OutBack)));
        return animator;
    }

    private const string HitIconName = "HitIcon";

    // Art paths hold slashes, which a clip would read as a path, so the counter's picture is renamed.
    private static GameObject IconOf(GameObject counter, string icon)
    {
        // First throws when no child bears the icon's name, which is also what a second call on
        // the same counter would meet after the rename.
        var picture = counter.Transform.Children.First(c => c.GameObject.Name == icon).GameObject;
        picture.Name = HitIconName;
        return picture;
    }

    /// <summary>
    /// Passing false keeps the child's local placement instead of its world position; the child is
    /// returned so calls can be chained.
    /// </summary>
    private static GameObject Attach(GameObject child, GameObject parent)
    {
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private static void Place(RectTransform t, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // Equal anchors make a single point, so the size below is the node's real size and the
        // position an offset from that point to its centre.
        t.AnchorMin = t.AnchorMax = anchor;
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.AnchoredPosition = position;
        t.SizeDelta = size;
    }

}

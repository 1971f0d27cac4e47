/*
 * Builds the league table's widgets in code and wires its open and close clips. BuildLayout has to
 * run before anything else touches the fields, since the buttons, texts and scroll view are null
 * until it assigns them. BuildRows follows and needs m_Content from it; it creates the rows and
 * adds them to itemList in table order, so that rank r sits at index r - 1. The sizes and ItemPosY
 * values set here are what the scrolling and the row movements calculate with.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using Pipwhistle.Engine.UI;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.Tier;

public sealed partial class UITierRankForm
{
    // The frame is 880 high, or 780 in settle mode where a second row of buttons stands under it; our title banner
    // and tier header take 120 more than that frame was drawn beside, so both give up the same.
    private const float HeaderAllowance = 120;
    /// <summary>
    /// These come to 760 and 660. OnOpen picks one on each opening, and the scroll distance is
    /// worked out against the frame's current height.
    /// </summary>
    public const float ViewHeight = 880 - HeaderAllowance, SettleViewHeight = 780 - HeaderAllowance;

    public LookButton m_CloseBtn = null!, m_HelpBtn = null!, m_HonorBtn = null!, m_HomeBtn = null!, m_NewGameBtn = null!;
    public TextLabel m_DescText = null!, m_TierName = null!;
    public Image m_TierIcon = null!;
    public GameObject m_BottomButtons = null!, m_TopButtons = null!, TagetNode = null!;
    public UIScrollRect m_Scroll = null!;
    public RectTransform m_Content = null!, m_RankFrame = null!;

    /// <summary>
    /// BuildLayout adds its own open and closed states to the animator instead.
    /// </summary>
    protected override bool UseDefaultClips => false;

    private void BuildLayout()
    {
        var badge = Picture(TierArt.BeyondBadge, 132).Named("TierIcon");
        m_TierIcon = badge.GetComponent<Image>()!;
        // The badge is also the landing point of the player's row when a promotion goes past the
        // table.
        TagetNode = badge;
        var name = Value("", Tone.Sky, TypeSize.Title, TextAnchor.MiddleLeft).Height(56);
        m_TierName = name.GetComponent<TextLabel>()!;
        var desc = Value("", TypeSize.Body, Palette.InkSoft, TextAnchor.MiddleLeft).Height(40);
        m_DescText = desc.GetComponent<TextLabel>()!;
        var header = Row(Space.M, badge, Column(0, true, name, desc).Width(380)).Height(140);

        var view = new GameObject("RankFrame").Size(TierRankItem.Width + 2 * Space.S, ViewHeight);
        m_RankFrame = view.Transform;
        view.AddComponent<RectMask>().CornerRadius = Radius.Cell;
        var well = view.AddComponent<RoundedBox>();
        well.Color = Palette.CardShade.WithAlpha(120);
        well.Radii = Radius.Cell;
        m_Content = new GameObject("Content", view).Transform;
        // Anchored along the view's top edge with the pivot at the top, the content keeps the
        // view's width when SizeDelta.X is 0 and grows downwards as its height is set.
        m_Content.AnchorMin = new Vector2(0, 1);
        m_Content.AnchorMax = Vector2.One;
        m_Content.Pivot = new Vector2(0.5f, 1);
        m_Scroll = view.AddComponent<UIScrollRect>();
        m_Scroll.Content = m_Content;
        m_Scroll.Horizontal = false;

        m_TopButtons = Row(Space.M,
            ToneButton(Tone.Plum, "tier_honor", out m_HonorBtn, Icon.Trophy).Flex(),
            ToneButton(Tone.Sky, "tier_help", out m_HelpBtn, Icon.Question).Flex()).Height(Measure.ButtonHeight);
        m_BottomButtons = Row(Space.M,
            SecondaryButton("tier_home", out m_HomeBtn).Flex(),
            PrimaryButton("tier_new_game", out m_NewGameBtn).Flex()).Height(Measure.ButtonHeight);
        var buttons = Column(Space.M, true, m_TopButtons, m_BottomButtons);

        var close = CloseButton(out m_CloseBtn);
        var dialog = Dialog("tier_rank_title", null, Tone.Sky, header, view, buttons).Named("Dialog");
        // The close button hangs on the panel, not on the dialog, so it moves with the node that
        // the clips animate.
        Pinned(close, new Vector2(1, 1), new Vector2(-6, -6)).Transform.SetParent(dialog.Transform.Find("Panel")!, false);
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();

        var animator = GameObject.GetOrAddComponent<Engine.Motion.Animator>();
        animator.Unscaled = true;
        // Both clips find their target by the path "Dialog/Panel", so renaming either node would
        // leave them without it.
        openAnimation = LookClips.DialogOpen(OpenStateName, FormClips.OpenEndEvent, "Dialog/Panel");
        animator.AddState(OpenStateName, openAnimation);
        animator.AddState(ClosedStateName, LookClips.DialogClose(ClosedStateName, null, "Dialog/Panel"), leavesAtEnd: true);
        panelAnimationObject = animator;
    }

    /// <summary>One row per league entry, placed from the top by the rules' height and gap.</summary>
    private void BuildRows(int count)
    {
        // A list of n rows has n - 1 gaps: 3 rows take 3 heights and 24 of spacing. Max keeps an
        // empty list at 0, where it would otherwise come to -12.
        m_Content.SizeDelta = new Vector2(0, itemHeight * count + itemSpacing * Math.Max(0, count - 1));
        for (var i = 0; i < count; i++)
        {
            var item = TierRankItem.Create();
            var t = item.RectTf;
            t.SetParent(m_Content, false);
            t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 1);
            t.Pivot = new Vector2(0.5f, 0.5f);
            // The row's centre, measured down from the content's top: row 2 lies two and a half
            // heights and two gaps below it. ItemPosY keeps this as the row's home, to which it
            // returns after a movement.
            item.ItemPosY = -(itemSpacing * i + itemHeight * 0.5f + itemHeight * i);
            t.AnchoredPosition = new Vector2(0, item.ItemPosY);
            itemList.Add(item);
        }
    }
}

/*
 * Builds the node tree and animation states of the reward popup, and lends its video button to a
 * dimmed guide mask and takes it back. OnInit calls BuildLayout once before it adds the click
 * listeners; OnOpen then fills the slot arrays. The end of the opening clip calls
 * CheckShowFreeDouble, which may call ShowGuideMask, and the start of the closing clip calls
 * ShowFlyPropAnim. OnOpen, OnClose, DoubleRewards and the guided click lead back through
 * HideGuideMask.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features;

public sealed partial class UIDailySignRewardForm
{
    /// <summary>
    /// The slot arrays share this length and index, and the reward loops stop at it, so a fourth
    /// pair in a day's rewards would be neither shown nor doubled.
    /// </summary>
    public const int Slots = 3;

    public GameObject[] m_RewardNodes = new GameObject[Slots];
    public Image[] m_RewardIcons = new Image[Slots];
    public TextLabel[] m_RewardCounts = new TextLabel[Slots];
    public LookButton m_OKButton = null!, m_VideoButton = null!;
    public GameObject m_VideoIcon = null!, MaskImg = null!, m_GuideFinger = null!;
    private RectTransform m_ButtonRow = null!;
    /// <summary>
    /// Non-null only while the video button sits under the mask; both guide methods test it to know
    /// where the button is.
    /// </summary>
    private GameObject? m_VideoButtonStandIn;

    protected override bool UseDefaultClips => false;

    private void BuildLayout()
    {
        for (var k = 0; k < Slots; k++) m_RewardNodes[k] = Slot(k);
        var rewards = Row(Space.L, m_RewardNodes).Height(250);
        // Together with the zero FlexibleWidth in Slot, this keeps slots at 150 wide instead of
        // sharing out the row's spare width.
        rewards.GetComponent<Engine.UI.HorizontalLayoutGroup>()!.ChildForceExpandWidth = false;
        var ok = PrimaryButton("sign_reward_ok", out m_OKButton).Width(240);
        var video = ToneButton(Tone.Gold, "sign_double", out m_VideoButton, Icon.Video).Width(300);
        m_VideoIcon = FeatureForms.Named(video, Icon.Video);
        var buttons = Row(Space.M, ok, video).Height(Measure.ButtonHeight);
        m_ButtonRow = buttons.Transform;
        var dialog = Dialog("sign_reward_title", null, Tone.Gold, Spacer(Space.M), rewards, Spacer(Space.S), buttons).Named("Dialog");
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();

        MaskImg = new GameObject("MaskImg");
        MaskImg.AddComponent<RoundedBox>().Color = Palette.Dim;
        MaskImg.Transform.SetParent(GameObject.Transform, false);
        MaskImg.Transform.Stretch();
        m_GuideFinger = Picture(Icon.Hand, 96).Named("GuideFinger");
        m_GuideFinger.Transform.SetParent(MaskImg.Transform, false);
        MaskImg.SetActive(false);

        var animator = GameObject.GetOrAddComponent<Engine.Motion.Animator>();
        animator.Unscaled = true;
        // The clips find their target by path, so the name "Dialog" given above must match
        // "Dialog/Panel".
        var open = LookClips.DialogOpen(OpenStateName, FormClips.OpenEndEvent, "Dialog/Panel");
        // Placed at the clip's end so that ShowGuideMask reads the button's position after the
        // panel has stopped moving.
        openAnimation = open.Event(open.Length, nameof(CheckShowFreeDouble));
        animator.AddState(OpenStateName, openAnimation);
        // Placed at time 0 so the flights take their start points from the icons before the panel
        // shrinks away.
        animator.AddState(ClosedStateName, LookClips.DialogClose(ClosedStateName, null, "Dialog/Panel").Event(0, nameof(ShowFlyPropAnim)), leavesAtEnd: true);
        animator.On(nameof(CheckShowFreeDouble), CheckShowFreeDouble);
        animator.On(nameof(ShowFlyPropAnim), ShowFlyPropAnim);
        panelAnimationObject = animator;
    }

    private GameObject Slot(int k)
    {
        var icon = Picture(Icon.Coin, 96);
        m_RewardIcons[k] = icon.GetComponent<Image>()!;
        var count = Value("+0", TypeSize.Body);
        m_RewardCounts[k] = count.GetComponent<TextLabel>()!;
        var slot = Column(Space.S, icon, count).Size(150, 180).Named("Reward" + k);
        slot.GetComponent<Engine.UI.LayoutElement>()!.FlexibleWidth = 0;
        var well = slot.AddComponent<RoundedBox>();
        well.Color = Palette.CardShade;
        well.Radii = Radius.Cell;
        return slot;
    }

    // The button rises above the mask with the finger beside it; its first click puts both back.
    private void ShowGuideMask()
    {
        var button = m_VideoButton.GameObject.Transform;
        if (m_VideoButtonStandIn is not null) return;
        // A stand-in keeps the button's place in the row, so the OK button stays where it was.
        m_VideoButtonStandIn = new GameObject("VideoButtonPlace").Size(button.SizeDelta.X, button.SizeDelta.Y);
        m_VideoButtonStandIn.Transform.SetParent(m_ButtonRow, false);
        m_VideoButtonStandIn.Transform.SetSiblingIndex(button.GetSiblingIndex());
        MaskImg.SetActive(true);
        MaskImg.Transform.SetAsLastSibling();
        var at = button.Position;
        button.SetParent(MaskImg.Transform, true);
        button.Position = at;
        m_GuideFinger.Transform.SetParent(button, false);
        var t = m_GuideFinger.Transform;
        t.AnchorMin = t.AnchorMax = new Vector2(0.85f, 0.1f);
        t.AnchoredPosition = new Vector2(20, -30);
        m_GuideFinger.SetActive(true);
        m_VideoButton.OnClick.AddListener(OnGuideClick);
    }

    private void OnGuideClick()
    {
        m_VideoButton.OnClick.RemoveListener(OnGuideClick);
        HideGuideMask();
    }

    private void HideGuideMask()
    {
        if (m_VideoButtonStandIn is { } place)
        {
            var button = m_VideoButton.GameObject.Transform;
            var index = place.Transform.GetSiblingIndex();
            place.Transform.SetParent(null, false);
            GameObject.Destroy(place);
            button.SetParent(m_ButtonRow, false);
            button.SetSiblingIndex(index);
            m_VideoButtonStandIn = null;
        }
        // The finger is hidden only through its parent, so left on the button it would stay
        // visible in the row.
        m_GuideFinger.Transform.SetParent(MaskImg.Transform, false);
        MaskImg.SetActive(false);
    }
}

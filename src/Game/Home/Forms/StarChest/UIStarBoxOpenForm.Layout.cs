/*
 * Builds the widgets of the opening form and keeps references to those that the form's logic
 * changes later. Slot fills the four arrays at one shared index, so entry i of each belongs to
 * reward i, and the logic relies on that when it writes pictures and amounts. The buttons have to
 * exist before OnInit adds its listeners to them.
 */
using Pipwhistle.Engine.Drawing;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Forms.StarChest;

public sealed partial class UIStarBoxOpenForm
{
    /// <summary>
    /// Sizes the arrays and limits how many rewards are drawn or flown.
    /// </summary>
    public const int SlotCount = 3;

    public LookButton m_BtnVideo = null!, m_BtnOk = null!, m_BtnClose = null!;
    public TextLabel m_VideoButtonText = null!;
    public readonly Image[] m_RewardImages = new Image[SlotCount];
    public readonly TextLabel[] m_RewardCounts = new TextLabel[SlotCount];
    public readonly TextLabel[] m_LocalizedRewards = new TextLabel[SlotCount];
    public readonly GameObject[] m_RewardSlots = new GameObject[SlotCount];
    public ChestView m_Chest = null!;

    protected override GameObject BuildLayout()
    {
        var slots = new GameObject[SlotCount];
        for (var i = 0; i < SlotCount; i++) slots[i] = Slot(i);
        var chest = Row(0, Spacer(), ChestPicture("gold", out m_Chest, 260, glowing: true), Spacer());
        var video = ToneButton(Tone.Gold, "starbox_double", out m_BtnVideo, Icon.Video, TypeSize.Body);
        // Takes the first label found under the button, inactive ones included.
        m_VideoButtonText = video.GetComponentsInChildren<TextLabel>(includeInactive: true)[0];
        var buttons = Row(Space.M, video.Flex(), PrimaryButton("receive_reward", out m_BtnOk).Flex());
        var dialog = Dialog("starbox_title", null, Tone.Plum, chest, Row(Space.M, [Spacer(), .. slots, Spacer()]), buttons);
        Pinned(CloseButton(out m_BtnClose), new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(-6, -6)).Transform.SetParent(dialog.Find("Panel")!.Transform, false);
        return dialog;
    }

    private GameObject Slot(int i)
    {
        var picture = Picture(Icon.Coin, 64);
        m_RewardImages[i] = picture.GetComponent<Image>()!;
        var count = Value("+0", TypeSize.Body, Palette.Ink);
        m_RewardCounts[i] = count.GetComponent<TextLabel>()!;
        // Each slot gets both a count and a kind label; ShowRewards decides for each reward which
        // of them is visible.
        var kind = Value("", TypeSize.Min, Palette.InkSoft);
        m_LocalizedRewards[i] = kind.GetComponent<TextLabel>()!;
        var slot = Well(Row(Space.S, picture, Stack(count, kind))).Height(88).Named("Reward" + i);
        m_RewardSlots[i] = slot;
        return slot;
    }
}

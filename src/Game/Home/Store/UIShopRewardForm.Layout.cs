/*
 * Builds the reward dialog: a line of text, four slots in a row and the claim button. Each slot
 * holds both a picture and a die, and the arrays keep their parts under the same index. OnOpen
 * hides the slots, then Show and ShowSkin fill those that are needed and choose which of the two
 * is visible.
 */
using Pipwhistle.Engine.Dice;
using Pipwhistle.Engine.Drawing;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Store;

public sealed partial class UIShopRewardForm
{
    public LookButton claimButton = null!;
    /// <summary>
    /// Slot 0 is for prop dice, 1 for coins, and 2 and 3 for items; the parallel arrays must keep
    /// this order.
    /// </summary>
    public readonly GameObject[] m_RewardItem = new GameObject[4];
    public readonly Image[] m_RewardImages = new Image[4];
    public readonly DieView[] m_RewardDice = new DieView[4];
    public readonly TextLabel[] m_RewardCounts = new TextLabel[4];
    private readonly RectTransform[] m_RewardArt = new RectTransform[4];
    private const float SlotWidth = 130, CountHeight = 40;
    private static readonly System.Numerics.Vector2 Middle = new(0.5f, 0.5f);
    private TermLabel whereText = null!;

    // Four wells in a row under the ribbon, then the claim button.
    protected override void BuildLayout()
    {
        var slots = new GameObject[4];
        for (var i = 0; i < 4; i++)
        {
            var picture = Picture(Icon.Coin, 96).Named("Image");
            m_RewardImages[i] = picture.GetComponent<Image>()!;
            var die = new GameObject("Die");
            m_RewardDice[i] = die.AddComponent<DieView>();
            m_RewardDice[i].Stage = DieStage.Tray;
            m_RewardDice[i].RaycastTarget = false;
            // The face is set once here, since ShowSkin later changes only the skin.
            m_RewardDice[i].SetFaceInstant(5);
            die.Size(110, 110);
            var count = Value("+0", TypeSize.Title - 6).Size(SlotWidth, CountHeight).Named("Count");
            m_RewardCounts[i] = count.GetComponent<TextLabel>()!;
            var art = Stack(picture, die).Named("Art");
            // Art and count both start pinned to the middle; Arrange moves them apart when the
            // slot is shown.
            slots[i] = m_RewardItem[i] = Well(Pinned(art, Middle), Pinned(count, Middle)).Size(SlotWidth, 190).Named("Slot" + i);
            m_RewardArt[i] = art.Transform;
        }
        var claim = PrimaryButton("common_claim", out claimButton).Width(320);
        var where = Label("shop_reward_text", TypeSize.Body).Height(44);
        whereText = where.GetComponent<TermLabel>()!;
        // Null stands where a close handler would go, so the player leaves through the claim
        // button.
        var dialog = Dialog("shop_reward_title", null, Tone.Gold, where,
            Row(Space.S, slots).Height(190), Row(0, Spacer(), claim, Spacer())).Named("Dialog");
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();
    }
}

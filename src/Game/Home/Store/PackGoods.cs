using Pipwhistle.Engine.Dice;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Home.Bag;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Store;

/// <summary>
/// Every good of a pack side by side, each its picture and amount: prop dice and coins by count, a dice skin as a
/// small die with "+1". Goods of other kinds are not sold in packs and leave their slot empty.
/// </summary>
public sealed class PackGoods
{
    public const int Slots = 3;

    public GameObject Root { get; private set; } = null!;
    public Image[] Pictures { get; } = new Image[Slots];
    public DieView[] Dice { get; } = new DieView[Slots];
    public TextLabel[] Amounts { get; } = new TextLabel[Slots];
    private readonly GameObject[] slots = new GameObject[Slots];

    /// <summary>The slots in a row from the left, each as wide as its amount.</summary>
    public static PackGoods Build(float iconSize, float textSize, float gap)
    {
        var goods = new PackGoods();
        var row = new GameObject[Slots + 1];
        for (var k = 0; k < Slots; k++)
        {
            var icon = Picture(Icon.Coin, iconSize);
            goods.Pictures[k] = icon.GetComponent<Image>()!;
            var die = new GameObject("Die");
            var view = goods.Dice[k] = die.AddComponent<DieView>();
            view.Stage = DieStage.Tray;
            view.RaycastTarget = false;
            view.SetFaceInstant(5);
            die.Size(iconSize + 2, iconSize + 2);
            var count = Value("", textSize, null, Engine.Text.TextAnchor.MiddleLeft).Named("Amount");
            goods.Amounts[k] = count.GetComponent<TextLabel>()!;
            row[k] = goods.slots[k] = Row(4, Stack(icon, die).Size(iconSize + 2, iconSize + 2), count).Named("Good" + k);
        }
        row[Slots] = Spacer();
        goods.Root = Row(gap, row).Named("Goods");
        return goods;
    }

    public void Show(IReadOnlyList<AwardInfo> bonus)
    {
        for (var k = 0; k < Slots; k++)
        {
            var award = k < bonus.Count ? bonus[k] : null;
            var skin = award?.name == "diceskin";
            var counted = award?.name is "gem" or "coin";
            slots[k].SetActive(skin || counted);
            if (award is null || !(skin || counted)) continue;
            Pictures[k].GameObject.SetActive(counted);
            Dice[k].GameObject.SetActive(skin);
            if (skin) Dice[k].Skin = DiceSkinIds.Skin(award.num);
            else Pictures[k].Sprite = LookArt.Get(award.name == "coin" ? Icon.Coin : Icon.PropDie);
            Amounts[k].Content = skin ? "+1" : PlayerCulture.Number(award.num);
        }
    }
}

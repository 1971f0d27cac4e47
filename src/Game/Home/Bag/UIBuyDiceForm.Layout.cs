/*
 * Builds the widgets of the dice-skin dialog and keeps the ones that change in public fields. The
 * other half of the class adds click listeners to them in OnInit, fills and toggles them for a
 * given skin in InitUI, and turns the die each frame from spinSurface. BuildLayout has to run
 * before any of that, because the fields hold null until it does.
 */
using Pipwhistle.Engine.Dice;
using Pipwhistle.Engine.UI;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Bag;

public sealed partial class UIBuyDiceForm
{
    public TextLabel nameLabel = null!, desLabel = null!, buyLabel = null!, signLabel = null!;
    public LookButton closeBtn = null!, buyBtn = null!, equipBtn = null!;
    public GameObject signBtn = null!, priceRow = null!;
    public DieView diceNode = null!;
    public HallSpinSurface spinSurface = null!;

    // The skin's name, its die large enough to turn over by hand, where it comes from, and one action.
    protected override void BuildLayout()
    {
        var name = Value("", TypeSize.Title).Height(60).Named("nameLabel");
        nameLabel = name.GetComponent<TextLabel>()!;
        var die = new GameObject("diceNode");
        diceNode = die.AddComponent<DieView>();
        diceNode.Stage = DieStage.Hero;
        diceNode.RaycastTarget = false;
        die.Size(320, 320);
        var dieHolder = Stack(die).Height(320).Named("DieHolder");
        // The die itself takes no raycasts, so this invisible box gives the holder something to
        // hit, and a drag reaches the spin surface on the same object.
        var touch = dieHolder.AddComponent<Engine.Drawing.RoundedBox>();
        touch.Color = SkiaSharp.SKColors.Transparent;
        spinSurface = dieHolder.AddComponent<HallSpinSurface>();
        var des = Value("", TypeSize.Body, Palette.InkSoft).Height(44).Named("desLabel");
        desLabel = des.GetComponent<TextLabel>()!;

        var price = Value("0", TypeSize.Title).Named("buyLabel");
        buyLabel = price.GetComponent<TextLabel>()!;
        priceRow = Row(Space.S, Spacer(), Picture(Icon.Coin, 56), price.Width(170), Spacer()).Height(60).Named("Price");
        var buy = ToneButton(Tone.Gold, "bag_buy", out buyBtn, Icon.Coin).Width(360).Named("buyBtn");
        var sign = Pill(Value("", Tone.Plum, TypeSize.Body).Named("signLabel")).Size(440, 72).Named("signBtn");
        signBtn = sign;
        signLabel = sign.GetComponentInChildren<TextLabel>()!;
        var equip = PrimaryButton("bag_equip", out equipBtn).Width(360).Named("equipBtn");
        // The three actions share one slot 96 high, so the dialog keeps its height whichever of
        // them InitUI switches on.
        var actions = Stack(Row(0, Spacer(), buy, Spacer()), Row(0, Spacer(), sign, Spacer()), Row(0, Spacer(), equip, Spacer())).Height(96);

        var dialog = Dialog("bag_dice_title", OnColseClick, Tone.Sky, name, dieHolder, des, priceRow, actions).Named("Dialog");
        // Found by name, so renaming the "CloseButton" object would leave this lookup null and
        // break the layout.
        closeBtn = dialog.FindDeep("CloseButton")!.GetComponent<LookButton>()!;
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();
    }
}

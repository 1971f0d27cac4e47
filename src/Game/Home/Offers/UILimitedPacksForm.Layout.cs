/*
 * Builds one dialog that holds three gear layouts stacked in the same place, with a single title
 * and buy button between them. The arrays are indexed by gear, 0 to 2, and index g in each belongs
 * to the same layout. Everything is created up front; initUI later activates one layout with its
 * close button and fills in the texts.
 */
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Offers;

public sealed partial class UILimitedPacksForm
{
    public readonly GameObject[] backgroudSp = new GameObject[3];
    public readonly LookButton[] closeButton = new LookButton[3];
    public readonly TextLabel[] timerText = new TextLabel[3], diceRewardCounts = new TextLabel[3], coinRewardCounts = new TextLabel[3], moreText = new TextLabel[3];
    public readonly GameObject[] moreBadge = new GameObject[3];
    public readonly PackRewardWell[] skinWells = new PackRewardWell[3];
    public LookButton buyButton = null!;
    public TextLabel buyButtonText = null!;
    public TermLabel titleLabel = null!;

    // One card; its middle is one of three gear layouts, each with its own pack picture, clock and goods.
    protected override void BuildLayout()
    {
        for (var g = 0; g < 3; g++) backgroudSp[g] = Gear(g);
        var buy = PackWidgets.PriceButton(out buyButton, out buyButtonText);
        var dialog = Dialog(OfferForms.GearTitles[0], null, Tone.Plum,
            Stack(backgroudSp).Height(500),
            Row(0, Spacer(), buy, Spacer()));
        // The label is found by the key the dialog was just built with, so both lines must name
        // the same GearTitles entry, or First throws. initUI changes the key afterwards to suit
        // the gear.
        titleLabel = dialog.GetComponentsInChildren<TermLabel>(includeInactive: true).First(l => l.Key == OfferForms.GearTitles[0]);
        var panel = dialog.Transform.Find("Panel")!;
        // The three close buttons sit on the same corner of the panel, and initUI leaves only the
        // current gear's one active.
        for (var g = 0; g < 3; g++)
            Pinned(CloseButton(out closeButton[g]), new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(-6, -6)).Transform.SetParent(panel, false);
        dialog.Name = "Dialog";
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();
    }

    private GameObject Gear(int g)
    {
        moreBadge[g] = PackWidgets.MoreBadge(out moreText[g]);
        // The picture grows with the gear: sizes 220, 240 and 260 for gears 0, 1 and 2, which use
        // "offers/pack1" to "offers/pack3".
        var picture = Stack(Picture(OfferForms.PackPicture(g), 220 + 20 * g),
            Pinned(moreBadge[g], new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(-50, -30))).Height(250);
        var timer = PackWidgets.TimerPill(out timerText[g]);
        var dice = Amount(Icon.PropDie, out diceRewardCounts[g]);
        var coins = Amount(Icon.Coin, out coinRewardCounts[g]);
        var skin = PackRewardWell.Build(out skinWells[g], 150);
        return Column(Space.M, picture, Row(0, Spacer(), timer, Spacer()).Height(60),
            Row(Space.M, Spacer(), dice, coins, skin, Spacer()).Height(170)).Named("Gear" + g);
    }

    private static GameObject Amount(string icon, out TextLabel count)
    {
        var text = Value("+0", TypeSize.Title - 8).Height(46);
        count = text.GetComponent<TextLabel>()!;
        return Well(Column(Space.S, Picture(icon, 84).Height(92), text)).Size(150, 170);
    }
}

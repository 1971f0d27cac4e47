/*
 * Builds the icebreak dialog and fills the widget fields that OnInit then binds and writes to.
 * PackOfferForm.OnInit calls BuildLayout before anything else, so the fields are set by the time
 * listeners are added.
 */
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Offers;

public sealed partial class UIIcebreakForm
{
    public LookButton closeButton = null!, buyButton = null!;
    public TextLabel buyButtonText = null!, rewardCounts = null!, moreText = null!;
    public GameObject moreBadge = null!;
    public readonly PackRewardWell[] rewardWells = new PackRewardWell[3];

    // The cracked ice with a die inside, what the pack holds, and its price.
    protected override void BuildLayout()
    {
        var wells = new GameObject[3];
        for (var i = 0; i < 3; i++) wells[i] = PackRewardWell.Build(out rewardWells[i]);
        // This is the first well's own label and not a separate one, so text written to it
        // replaces what Show put there.
        rewardCounts = rewardWells[0].Count;
        moreBadge = PackWidgets.MoreBadge(out moreText);
        var picture = Stack(Picture(OfferForms.IcebreakPicture, 240),
            Pinned(moreBadge, new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(-40, -30))).Height(240);
        var buy = PackWidgets.PriceButton(out buyButton, out buyButtonText);
        var dialog = Dialog("icebreak_title", null, Tone.Sky,
            picture,
            Label("icebreak_text", TypeSize.Body).Height(44),
            Row(Space.M, Spacer(), wells[0], wells[1], wells[2], Spacer()).Height(170),
            Row(0, Spacer(), buy, Spacer()));
        var close = CloseButton(out closeButton);
        Pinned(close, new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(-6, -6)).Transform.SetParent(dialog.Transform.Find("Panel")!, false);
        // The opening and closing clips look for "Dialog/Panel" under this form, so renaming the
        // object would detach them from it.
        dialog.Name = "Dialog";
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();
    }
}

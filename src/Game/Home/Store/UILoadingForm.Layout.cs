/*
 * Draws the purchase overlay: a dimmed screen with a centred card holding a die on a felt tray, a
 * label and busy dots. OnInit calls BuildLayout once, and nothing here keeps a reference, as the
 * overlay is not changed after it is built.
 */
using Pipwhistle.Engine.Dice;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Home.Store;

public sealed partial class UILoadingForm
{
    private const float CardWidth = 500;
    private const float TraySize = 240;

    // A cream card covers whatever lies under the dim, so the turning die reads on its own felt tray.
    private void BuildLayout()
    {
        // The dim sits on the form's own object and the card is its child, so the card is drawn
        // over it.
        var dim = GameObject.AddComponent<Image>();
        dim.Color = Palette.Dim;
        var die = new GameObject("Die");
        var view = die.AddComponent<DieView>();
        view.Stage = DieStage.Hero;
        view.RaycastTarget = false;
        view.Float();
        var tray = Stack(die).Named("Tray").Size(TraySize, TraySize).Padded(Space.L);
        var felt = tray.AddComponent<RoundedBox>();
        felt.SetGradient(BoxFill.Radial, new[] { Palette.FeltTop, Palette.FeltBottom });
        felt.Radii = Radius.Dialog;
        felt.RaycastTarget = false;
        var card = Card(Space.XL, Column(Space.M, stretch: false,
            tray,
            Label("LOADING", TypeSize.Body).Size(CardWidth - 2 * Space.XL, 44),
            BusyDots(Tone.Gold, 26)));
        var box = card.GetComponent<RoundedBox>()!;
        box.Radii = Radius.Dialog;
        box.ShadowColor = new SKColor(0, 0, 0, 110);
        box.ShadowBlur = 24;
        box.ShadowOffset = 10;
        // Only the card's width is fixed; its height follows the tray, label and dots stacked
        // inside.
        card.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Pinned(card.Width(CardWidth), new System.Numerics.Vector2(0.5f, 0.5f)).Transform.SetParent(GameObject.Transform, false);
    }
}

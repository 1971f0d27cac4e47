using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using SkiaSharp;

namespace Pipwhistle.Host.Screens;

/// <summary>
/// The store's confirmation: what is being bought, its price, and a green band that says plainly that no money is
/// charged. Buy or Cancel; Escape cancels.
/// </summary>
public sealed class PurchaseConfirmScreen : HostScreenView
{
    public PurchaseConfirmScreen(HostScreen screen, Action<HostChoice> done) : base(screen, done)
    {
        HostLook.Backdrop(Root);
        var card = HostLook.CardBox(Root, 640);
        HostLook.Ribbon(card, "Confirm purchase", HostTone.Plum);

        var item = HostLook.Well(card, "Item", new Vector2(0, 126), new Vector2(540, 190), HostLook.Card, HostLook.CardShade);
        HostLook.Label(item, screen.Title, 40, FontWeight.Black, HostLook.Ink, new Vector2(0, screen.Detail.Length > 0 ? 34 : 0), 500, 90);
        if (screen.Detail.Length > 0)
            HostLook.Label(item, screen.Detail, 44, FontWeight.Black, SKColors.White, new Vector2(0, -48), 300, 64, HostTone.Gold.Outline);

        var band = new Engine.GameObject("Free", card.GameObject);
        band.Transform.SetSize(540, 72);
        band.Transform.AnchoredPosition = new Vector2(0, -26);
        var pill = band.AddComponent<RoundedBox>();
        pill.SetGradient(HostTone.Go.Top, HostTone.Go.Bottom);
        pill.Radii = 36;
        pill.Highlight = 0.6f;
        pill.RaycastTarget = false;
        HostLook.Label(pill, "No money is charged", 34, FontWeight.Black, SKColors.White, Vector2.Zero, 500, 60, HostTone.Go.Outline);

        HostLook.Label(card, screen.Text, 26, FontWeight.Bold, HostLook.InkSoft, new Vector2(0, -112), 520, 70);
        HostLook.Button(card, "Cancel", "Cancel", HostTone.Sky, new Vector2(-140, -232), 240, () => Finish(HostChoice.Cancelled));
        HostLook.Button(card, "Buy", "Buy", HostTone.Go, new Vector2(140, -232), 240, () => Finish(HostChoice.Bought));
    }

    public override HostChoice CancelChoice => HostChoice.Cancelled;
}

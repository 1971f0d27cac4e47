using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using SkiaSharp;

namespace Pipwhistle.Host.Screens;

/// <summary>
/// The store's confirmation: what is being bought, its price, and a line that says plainly that no money is charged.
/// Buy or Cancel; Escape cancels.
/// </summary>
public sealed class PurchaseConfirmScreen : HostScreenView
{
    public PurchaseConfirmScreen(HostScreen screen, Action<HostChoice> done, HostTexts texts) : base(screen, done)
    {
        HostLook.Backdrop(Root);
        var card = HostLook.CardBox(Root, 640);
        HostLook.Ribbon(card, texts["host_confirm_title"], HostTone.Plum);

        var item = HostLook.Well(card, "Item", new Vector2(0, 126), new Vector2(540, 190), HostLook.Card, HostLook.CardShade);
        HostLook.Label(item, screen.Title, 40, FontWeight.Black, HostLook.Ink, new Vector2(0, screen.Detail.Length > 0 ? 34 : 0), 500, 90);
        if (screen.Detail.Length > 0)
            HostLook.Label(item, screen.Detail, 44, FontWeight.Black, SKColors.White, new Vector2(0, -48), 300, 64, HostTone.Gold.Outline);

        // One plain line, not a pill: a coloured band here reads as a third button.
        HostLook.Label(card, screen.Text, 30, FontWeight.Bold, HostTone.Go.Outline, new Vector2(0, -62), 520, 110);
        HostLook.Button(card, "Cancel", texts["host_cancel"], HostTone.Sky, new Vector2(-140, -232), 240, () => Finish(HostChoice.Cancelled));
        HostLook.Button(card, "Buy", texts["host_buy"], HostTone.Go, new Vector2(140, -232), 240, () => Finish(HostChoice.Bought));
    }

    public override HostChoice CancelChoice => HostChoice.Cancelled;
}

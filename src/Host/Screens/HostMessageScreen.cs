using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using SkiaSharp;

namespace Pipwhistle.Host.Screens;

/// <summary>
/// Every other host screen: a card with a ribbon, a text and one button (pages, alerts, the interstitial, the share
/// notice), or, for a toast, a small pill near the bottom that floats over the game and goes by itself.
/// </summary>
public sealed class HostMessageScreen : HostScreenView
{
    private float left;

    public HostMessageScreen(HostScreen screen, Action<HostChoice> done, HostTexts texts) : base(screen, done)
    {
        left = screen.Seconds;
        if (screen.Kind == HostScreenKind.Toast)
        {
            var toast = new Engine.GameObject("Toast", Root);
            toast.Transform.SetSize(600, 110);
            toast.Transform.AnchoredPosition = new Vector2(0, -480);
            var box = toast.AddComponent<RoundedBox>();
            box.Color = new SKColor(0x3A, 0x2A, 0x22, 235);
            box.Radii = 55;
            box.RaycastTarget = false;
            HostLook.Label(box, screen.Text, 30, FontWeight.Bold, SKColors.White, Vector2.Zero, 540, 90);
            return;
        }
        HostLook.Backdrop(Root);
        var card = HostLook.CardBox(Root, 520);
        HostLook.Ribbon(card, screen.Title.Length > 0 ? screen.Title : "Pipwhistle", screen.Kind == HostScreenKind.Alert ? HostTone.Sky : HostTone.Plum);
        if (screen.Kind == HostScreenKind.Interstitial)
        {
            // A break between games gets the table's own picture: a die resting on the felt.
            var stage = HostLook.Well(card, "Stage", new Vector2(0, 84), new Vector2(540, 230), HostLook.FeltTop, HostLook.FeltBottom, 30);
            HostLook.DieFace(stage, new Vector2(0, 6), 130);
            HostLook.Label(card, screen.Text, 30, FontWeight.Bold, HostLook.Ink, new Vector2(0, -84), 520, 60);
        }
        else HostLook.Label(card, screen.Text, 30, FontWeight.Bold, HostLook.Ink, new Vector2(0, 30), 520, 260);
        HostLook.Button(card, "OK", texts[screen.Kind == HostScreenKind.Interstitial ? "host_break_close" : "host_ok"], HostTone.Go, new Vector2(0, -182), 260,
            () => Finish(HostChoice.Closed));
    }

    public override bool IsModal => Screen.Kind != HostScreenKind.Toast;

    public override void Tick(float seconds)
    {
        if (Finished || Screen.Seconds <= 0) return;
        left -= seconds;
        if (left <= 0) Finish(Screen.Kind == HostScreenKind.Share ? HostChoice.Completed : HostChoice.Closed);
    }
}

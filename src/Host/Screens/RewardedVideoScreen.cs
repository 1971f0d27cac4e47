using System.Globalization;
using System.Numerics;
using Pipwhistle.Engine.Text;
using SkiaSharp;

namespace Pipwhistle.Host.Screens;

/// <summary>
/// The rewarded video: a short countdown on a felt "screen" inside the card, a gold ring emptying around the seconds
/// left, and a skip button. Watched to the end it completes; skipped, the reward is lost.
/// </summary>
public sealed class RewardedVideoScreen : HostScreenView
{
    private readonly CountdownRing ring;
    private readonly Text seconds;
    private float left;

    public RewardedVideoScreen(HostScreen screen, Action<HostChoice> done, HostTexts texts) : base(screen, done)
    {
        left = screen.Seconds;
        HostLook.Backdrop(Root);
        var card = HostLook.CardBox(Root, 700);
        HostLook.Ribbon(card, screen.Title, HostTone.Gold);

        var stage = HostLook.Well(card, "Stage", new Vector2(0, 60), new Vector2(540, 380), HostLook.FeltTop, HostLook.FeltBottom, 30);
        stage.StrokeColor = new SKColor(0x06, 0x2E, 0x33);
        var ringGo = new Engine.GameObject("Ring", stage.GameObject);
        ringGo.Transform.SetSize(230, 230);
        ringGo.Transform.AnchoredPosition = new Vector2(0, 24);
        ring = ringGo.AddComponent<CountdownRing>();
        ring.RaycastTarget = false;
        seconds = HostLook.Label(ring, Whole(left), 96, FontWeight.Black, SKColors.White, new Vector2(0, 4), 200, 130, HostTone.Gold.Outline);
        HostLook.Label(stage, texts["host_video_playing"], 28, FontWeight.Bold, new SKColor(255, 255, 255, 210), new Vector2(0, -148), 480, 44);

        HostLook.Label(card, screen.Text, 30, FontWeight.Bold, HostLook.InkSoft, new Vector2(0, -182), 520, 60);
        HostLook.Button(card, "Skip", texts["host_skip"], HostTone.Sky, new Vector2(0, -276), 260, () => Finish(HostChoice.Skipped));
    }

    public override HostChoice CancelChoice => HostChoice.Skipped;

    /// <summary>The seconds shown, rounded up: "3" until the first second has fully gone.</summary>
    public string SecondsShown => seconds.Content;

    public override void Tick(float dt)
    {
        if (Finished) return;
        left -= dt;
        ring.Left = Screen.Seconds > 0 ? left / Screen.Seconds : 0;
        seconds.Content = Whole(left);
        if (left <= 0) Finish(HostChoice.Completed);
    }

    private static string Whole(float value) => Math.Max(0, (int)MathF.Ceiling(value)).ToString(CultureInfo.InvariantCulture);
}

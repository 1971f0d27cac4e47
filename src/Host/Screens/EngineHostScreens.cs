using System.Globalization;
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using Pipwhistle.Engine.UI;
using SkiaSharp;

namespace Pipwhistle.Host.Screens;

/// <summary>
/// The host's screens drawn with the engine's own objects on a canvas above every form: a dimmed backdrop that keeps
/// clicks from the game, and a card with a title, a text and its buttons. The video counts down and can be skipped.
/// </summary>
public sealed class EngineHostScreens : IHostScreens
{
    private const int SortOrder = 30000;
    private static readonly SKColor Dim = new(10, 22, 18, 200);
    private static readonly SKColor Card = new(250, 244, 230);
    private static readonly SKColor Ink = new(44, 38, 30);
    private static readonly SKColor Primary = new(233, 160, 52);
    private static readonly SKColor Quiet = new(120, 160, 140);

    private sealed class Open(HostScreen screen, Action<HostChoice> done, GameObject root, Text? countdown)
    {
        public HostScreen Screen { get; } = screen;
        public GameObject Root { get; } = root;
        public Text? Countdown { get; } = countdown;
        public float Left { get; set; } = screen.Seconds;
        public bool Finished { get; private set; }

        public void Finish(HostChoice choice)
        {
            if (Finished) return;
            Finished = true;
            GameObject.Destroy(Root);
            done(choice);
        }
    }

    private readonly List<Open> open = new();

    public void Show(HostScreen screen, Action<HostChoice> done)
    {
        var root = new GameObject("HostScreen");
        World.Current?.DontDestroyOnLoad(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortOrder;
        var toast = screen.Kind == HostScreenKind.Toast;
        if (!toast) Box(root, "Dim", Dim, 0).Transform.Stretch();
        var card = Box(root, "Card", Card, 36);
        card.Transform.SetSize(toast ? 560 : 600, toast ? 120 : 460);
        card.Transform.AnchoredPosition = toast ? new Vector2(0, -520) : Vector2.Zero;
        Label(card, screen.Title, 44, FontWeight.Bold, new Vector2(0, 150), 520, 70);
        Label(card, screen.Text, 30, FontWeight.Regular, new Vector2(0, toast ? 0 : 40), 520, toast ? 100 : 150);
        Text? countdown = null;
        var entry = new Open(screen, done, root, null);
        switch (screen.Kind)
        {
            case HostScreenKind.RewardedVideo:
                countdown = Label(card, Seconds(screen.Seconds), 72, FontWeight.Black, new Vector2(0, -70), 200, 90);
                entry = new Open(screen, done, root, countdown);
                Choice(card, "Skip", Quiet, new Vector2(0, -170), () => entry.Finish(HostChoice.Skipped));
                break;
            case HostScreenKind.Purchase:
                Choice(card, "Buy", Primary, new Vector2(130, -150), () => entry.Finish(HostChoice.Bought));
                Choice(card, "Cancel", Quiet, new Vector2(-130, -150), () => entry.Finish(HostChoice.Cancelled));
                break;
            case HostScreenKind.Toast:
                break;
            default:
                Choice(card, screen.Kind == HostScreenKind.Interstitial ? "Close" : "OK", Primary, new Vector2(0, -150),
                    () => entry.Finish(HostChoice.Closed));
                break;
        }
        open.Add(entry);
    }

    public void Tick(float seconds)
    {
        foreach (var o in open.ToArray())
        {
            if (o.Finished) { open.Remove(o); continue; }
            if (o.Screen.Seconds <= 0) continue;
            o.Left -= seconds;
            if (o.Countdown is not null) o.Countdown.Content = Seconds(o.Left);
            if (o.Left > 0) continue;
            o.Finish(o.Screen.Kind == HostScreenKind.RewardedVideo ? HostChoice.Completed : HostChoice.Closed);
            open.Remove(o);
        }
    }

    private static string Seconds(float left) => Math.Max(0, (int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);

    private static RoundedBox Box(GameObject parent, string name, SKColor color, float radius)
    {
        var go = new GameObject(name, parent);
        var box = go.AddComponent<RoundedBox>();
        box.Color = color;
        box.Radii = radius;
        return box;
    }

    private static Text Label(Component parent, string content, float size, FontWeight weight, Vector2 at, float width, float height)
    {
        var go = new GameObject("Label", parent.GameObject);
        go.Transform.SetSize(width, height);
        go.Transform.AnchoredPosition = at;
        var text = go.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Weight = weight;
        text.Color = Ink;
        text.Wrap = true;
        text.AutoSize = true;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    private static void Choice(Component parent, string label, SKColor color, Vector2 at, Action click)
    {
        var box = Box(parent.GameObject, label, color, 28);
        box.Transform.SetSize(220, 88);
        box.Transform.AnchoredPosition = at;
        box.SetRaised(color.WithAlpha(255));
        box.GameObject.AddComponent<Button>().OnClick.AddListener(click);
        var text = Label(box, label, 36, FontWeight.Bold, Vector2.Zero, 200, 70);
        text.Color = SKColors.White;
    }
}

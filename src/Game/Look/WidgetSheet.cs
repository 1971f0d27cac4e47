using System.Numerics;
using Pipwhistle.Engine.Dice;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Look;

/// <summary>
/// Every widget of the look on one canvas, in several states, with a dialog over it and five dice tumbling in a
/// tray, two of them held: the picture the theme is judged by.
/// </summary>
public static class WidgetSheet
{
    /// <summary>The English texts of the terms the widgets and this sheet use.</summary>
    public static readonly IReadOnlyDictionary<string, string> EnglishTerms = new Dictionary<string, string>
    {
        ["tab_activity"] = "Activity",
        ["tab_home"] = "Home",
        ["tab_bag"] = "Bag",
        ["tab_store"] = "Store",
        ["sheet_play"] = "Play",
        ["sheet_challenge"] = "Challenge",
        ["sheet_roll"] = "Roll",
        ["sheet_buy"] = "Buy",
        ["sheet_cancel"] = "Cancel",
        ["sheet_disabled"] = "Locked",
        ["sheet_claim"] = "Claim",
        ["sheet_chest_title"] = "Star Chest",
        ["sheet_sound"] = "Sound",
        ["sheet_toast"] = "Progress saved",
    };

    public sealed record Parts(GameObject Root, LookButton Play, DialogView Dialog, ChestView Chest, DieView[] Dice, CounterView Coins);

    /// <summary>Builds the sheet into the running world; the dice start tumbling at once.</summary>
    public static Parts Build(int seed = 5)
    {
        var root = new GameObject("WidgetSheet");
        root.AddComponent<Canvas>();

        var dice = new DieView[5];
        var trayRow = Row(Space.S);
        for (var i = 0; i < dice.Length; i++)
        {
            HeldDieFrame(out dice[i], out var frame, held: i is 0 or 1, size: 116).Transform.SetParent(trayRow.Transform, false);
            _ = frame;
        }
        var tray = Stack(trayRow).Named("Tray").Height(150);
        var trayBox = tray.AddComponent<RoundedBox>();
        trayBox.Color = Palette.FeltDeep.WithAlpha(200);
        trayBox.Radii = Radius.Button;
        trayBox.RaycastTarget = false;

        var gift = Stack(Picture(Icon.Gift, 80), Pinned(Badge(), new Vector2(1, 1), new Vector2(-4, -4)));
        var calendar = Stack(Picture(Icon.Calendar7, 80), Pinned(Badge(3), new Vector2(1, 1), new Vector2(-2, -2)));

        var content = Column(Space.M, stretch: false,
            Row(Space.M,
                AvatarWithFrame(3, 20, 104),
                CurrencyCounter(Icon.PropDie, 9, out _, width: 180),
                CurrencyCounter(Icon.Coin, 1250, out var coins, width: 220),
                IconButton(Icon.Gear, out _)),
            Row(Space.L, gift, calendar, ChestPicture("gold", out var smallChest, 96),
                Column(Space.S, ProgressBar(3, 5, out _), ProgressBar(8, 12, out _, Tone.Gold))),
            Row(Space.M, PlumButton("sheet_challenge", out _).Width(250), PrimaryButton("sheet_play", out var play).Width(420)),
            Row(Space.M, SecondaryButton("sheet_roll", out var hovered), GoldButton("sheet_buy", out var pressed), CoralButton("sheet_cancel", out _)),
            Row(Space.M, SecondaryButton("sheet_disabled", out var disabled).Width(300), Toast("sheet_toast", out _)),
            Card(Space.M, Column(Space.M,
                Row(Space.M,
                    ScoreCell(ScoreCellState.Preview, 5), ScoreCell(ScoreCellState.Chosen, 12),
                    ScoreCell(ScoreCellState.Filled, 9), ScoreCell(ScoreCellState.Empty, 0),
                    RewardSlot(Icon.Coin, 120)),
                SwitchRow(Icon.Sound, "sheet_sound", out _))).Width(702),
            tray.Width(702));
        content.Transform.SetParent(root.Transform, false);
        content.Transform.Stretch(Space.L, 128 + Space.L, Space.L, Space.L);

        var tabs = TabBar(1, out _);
        tabs.Transform.SetParent(root.Transform, false);
        var tt = tabs.Transform;
        tt.AnchorMin = Vector2.Zero;
        tt.AnchorMax = new Vector2(1, 0);
        tt.Pivot = new Vector2(0.5f, 0);
        tt.SizeDelta = new Vector2(0, 128);

        // Close and Claim put the dialog away so the sheet and its dice show; Play brings it back.
        DialogView? view = null;
        var dialog = Dialog("sheet_chest_title", onClose: () => view?.Close(), Tone.Plum,
            ChestPicture("gold", out var chest, 240, glowing: true),
            Row(Space.M, RewardSlot(Icon.Coin, 120), RewardSlot(Icon.PropDie, 2)),
            PrimaryButton("sheet_claim", out var claim).Width(360));
        dialog.Transform.SetParent(root.Transform, false);
        dialog.Transform.Stretch();
        view = dialog.GetComponent<DialogView>()!;
        claim.OnClick.AddListener(view.Close);
        play.OnClick.AddListener(view.Open);

        disabled.Interactable = false;
        ShowState(hovered, pressed);
        var random = new Random(seed);
        for (var i = 0; i < dice.Length; i++) dice[i].Tumble(random.Next(1, 7), 1.1f + 0.15f * i, random);
        view.Open();
        chest.Effect.Play(ChestView.GlowAnimation, loop: true);
        smallChest.Shake();
        return new Parts(root, play, view, chest, dice, coins);
    }

    /// <summary>Pretends the pointer over one button and pressing another, so the sheet shows both states.</summary>
    private static void ShowState(LookButton hovered, LookButton pressed)
    {
        // The state handlers read nothing of the event.
        PointerEventData e = null!;
        hovered.OnPointerEnter(e);
        pressed.OnPointerEnter(e);
        pressed.OnPointerDown(e);
    }
}

using System.Numerics;
using System.Runtime.InteropServices;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Text;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.Features.Album;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Home.Store;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;
using SkiaSharp;

namespace Pipwhistle.Game.Tests.Home;

/// <summary>
/// Every tab of every tab bar takes a click in the middle of its label, where a player aims: the middle of the letters
/// as the frame shows them, found in the picture, not where the label's rectangle says they are.
/// </summary>
public sealed class TabHitTests : Integration.SavesFolder
{
    private static UIMainForm Main => (UIMainForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm)!;

    // Window sizes a player opens or drags to, the language with the longest tab labels, and every feature on.
    private static readonly (int Width, int Height, string? Language, bool AllSwitches)[] Setups =
    {
        (750, 1334, null, false),
        (489, 870, null, false),
        (1100, 700, null, false),
        (489, 870, "French", true),
        (489, 905, "French", true),
        (1280, 1005, "French", true),
    };

    /// <summary>One tab: the object its label lies in, and whether the game now shows it chosen.</summary>
    private sealed record Tab(string Name, Func<GameObject> Find, Func<bool> Chosen);

    /// <summary>A tab bar: how a player reaches it, then its tabs in the order clicked (the one open at first comes last).</summary>
    private sealed record Bar(Action<GameDriver> Open, Tab[] Tabs);

    private static readonly Dictionary<string, Func<Bar>> Bars = new()
    {
        ["hall"] = () => new Bar(d => HomeGallery.OpenHome(d),
            new[] { ("tab_activity", UIMainForm.MainChooseIndex.Activity), ("tab_bag", UIMainForm.MainChooseIndex.Bag),
                ("tab_store", UIMainForm.MainChooseIndex.Store), ("tab_home", UIMainForm.MainChooseIndex.Home) }
            .Select(t => new Tab(t.Item1, () => Main.bottomBg.GameObject.Find(t.Item1)!, () => Main.mainChooseIndex == t.Item2)).ToArray()),
        ["bag"] = () => new Bar(d => OpenHomeTab(d, "tab_bag"),
            new[] { Pill("dice", () => Main.bagPage.diceButton), Pill("frames", () => Main.bagPage.frameButton), Pill("backdrops", () => Main.bagPage.packdropButton) }),
        ["store"] = () => new Bar(d => OpenHomeTab(d, "tab_store"),
            new[] { Pill("coins", () => Main.storePage.coinsButton), Pill("rolls", () => Main.storePage.rollsButton) }),
        ["album"] = () => new Bar(ActivityGallery.Gallery(1, ActivityGallery.Collector),
            new[] { (UIGallaryForm.ChallengeTab, "challenge"), (UIGallaryForm.ActivityTab, "activity") }
            .Select(t => new Tab(t.Item2, () => (t.Item1 == UIGallaryForm.ChallengeTab ? Album.m_ChallangeTabButton : Album.m_ActivityTabButton).GameObject,
                () => Album.CurrentTab == t.Item1)).ToArray()),
        // Today is the third day: the days after it are locked, and still show their tasks when chosen.
        ["seven days"] = () => new Bar(OpenSevenDays,
            new[] { 2, 1, 4, 5, 6, 7, 3 }.Select(day => new Tab("day " + day, () => Tasks.m_TaskDayButton[day - 1].GameObject, () => Tasks.SelectedDay == day)).ToArray()),
    };

    public static TheoryData<string, int, int, string?, bool> Cases()
    {
        var cases = new TheoryData<string, int, int, string?, bool>();
        foreach (var bar in Bars.Keys)
            foreach (var (width, height, language, all) in Setups) cases.Add(bar, width, height, language, all);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_middle_of_each_drawn_label_chooses_its_tab(string bar, int width, int height, string? language, bool allSwitches)
    {
        using var d = new GameDriver(new DriverOptions
        {
            Returning = true,
            DataDir = Folder,
            Language = language,
            Switches = allSwitches ? FeatureSwitches.All : FeatureSwitches.Shipped,
        });
        var tabs = Bars[bar]();
        tabs.Open(d);
        DragTo(d, width, height);
        foreach (var tab in tabs.Tabs)
        {
            d.ClickAt(DrawnMiddle(d, tab.Find()));
            d.Wait(0.6);
            Assert.True(tab.Chosen(), $"{tab.Name} is chosen by a click on its label");
        }
    }

    private static UIGallaryForm Album => (UIGallaryForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIGallaryForm)!;

    private static UIDay7TaskForm Tasks => (UIDay7TaskForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIDay7TaskForm)!;

    // A kind pill of the Bag or a list pill of the Store: chosen, it stops taking clicks.
    private static Tab Pill(string name, Func<LookButton> pill) => new(name, () => pill().GameObject, () => !pill().Interactable);

    private static void OpenHomeTab(GameDriver d, string tab)
    {
        HomeGallery.OpenHome(d);
        d.Click(tab);
        d.Wait(1);
    }

    private static void OpenSevenDays(GameDriver d)
    {
        TasksGallery.Day7()(d);
        // The finished tasks pay out first, in a pop-up over the days; the player takes it.
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm) is UIShopRewardForm { IsClosed: false }, "the reward pop-up");
        var reward = (UIShopRewardForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm)!;
        d.WaitUntil(() => reward.InteractableLockCount <= 0, "the reward pop-up to settle");
        d.ClickAt(d.PixelOf(reward.claimButton.GameObject));
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm) is null or UIShopRewardForm { IsClosed: true }, "the reward pop-up to close");
        d.Wait(1);
    }

    // The window is dragged to its size once the game runs, as a player does, rather than opened at it.
    private static void DragTo(GameDriver d, int width, int height)
    {
        d.Resize(width + 211, height - 97);
        d.Step(2);
        d.Resize(width, height);
        d.Step(2);
    }

    /// <summary>
    /// The middle of the label's letters in the frame: the box of the pixels that change when its text is hidden, among
    /// those that the frame draws alike twice over (a die spinning in the hall is no part of a label).
    /// </summary>
    private static Vector2 DrawnMiddle(GameDriver d, GameObject tab)
    {
        var label = tab.GetComponentsInChildren<Text>().First(t => t.IsActiveAndEnabled);
        using var shown = d.Capture();
        label.Enabled = false;
        using var hidden = d.Capture();
        label.Enabled = true;
        using var again = d.Capture();
        var a = MemoryMarshal.Cast<byte, uint>(shown.GetPixelSpan());
        var b = MemoryMarshal.Cast<byte, uint>(hidden.GetPixelSpan());
        var c = MemoryMarshal.Cast<byte, uint>(again.GetPixelSpan());
        var w = shown.Width;
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (var i = 0; i < a.Length; i++)
        {
            if (a[i] == b[i] || a[i] != c[i]) continue;
            int x = i % w, y = i / w;
            left = Math.Min(left, x);
            right = Math.Max(right, x);
            top = Math.Min(top, y);
            bottom = Math.Max(bottom, y);
        }
        Assert.True(right >= 0, $"the label of {tab.Name} is drawn");
        return new Vector2((left + right + 1) / 2f, (top + bottom + 1) / 2f);
    }
}

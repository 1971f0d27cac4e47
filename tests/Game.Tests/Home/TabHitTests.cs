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

namespace Pipwhistle.Game.Tests.Home;

/// <summary>Every tab of every tab bar takes a click in the middle of its label, where a player aims.</summary>
public sealed class TabHitTests : Integration.SavesFolder
{
    private static UIMainForm Main => (UIMainForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm)!;

    // Window sizes a player opens or drags to, the language with the longest tab labels, and every feature on.
    public static TheoryData<int, int, string?, bool> Setups => new()
    {
        { 750, 1334, null, false },
        { 489, 870, null, false },
        { 1100, 700, null, false },
        { 489, 870, "French", true },
        { 489, 905, "French", true },
        { 1280, 1005, "French", true },
    };

    private GameDriver Launch(string? language, bool allSwitches) => new(new DriverOptions
    {
        Returning = true,
        DataDir = Folder,
        Language = language,
        Switches = allSwitches ? FeatureSwitches.All : FeatureSwitches.Shipped,
    });

    // The window is dragged to its size once the game runs, as a player does, rather than opened at it.
    private static void DragTo(GameDriver d, int width, int height)
    {
        d.Resize(width + 211, height - 97);
        d.Step(2);
        d.Resize(width, height);
        d.Step(2);
    }

    private static void ClickLabel(GameDriver d, GameObject tab)
    {
        var label = tab.GetComponentsInChildren<Text>().First(t => t.GameObject.ActiveInHierarchy);
        d.ClickAt(d.PixelOf(label.GameObject));
        d.Wait(0.6);
    }

    [Theory]
    [MemberData(nameof(Setups))]
    public void The_middle_of_each_label_chooses_its_tab_on_the_hall_bag_and_store(int width, int height, string? language, bool allSwitches)
    {
        using var d = Launch(language, allSwitches);
        HomeGallery.OpenHome(d);
        DragTo(d, width, height);
        var bar = Main.bottomBg.GameObject;
        foreach (var (tab, shown) in new[] { ("tab_activity", UIMainForm.MainChooseIndex.Activity), ("tab_bag", UIMainForm.MainChooseIndex.Bag),
            ("tab_store", UIMainForm.MainChooseIndex.Store), ("tab_home", UIMainForm.MainChooseIndex.Home) })
        {
            ClickLabel(d, bar.Find(tab)!);
            Assert.Equal(shown, Main.mainChooseIndex);
        }

        ClickLabel(d, bar.Find("tab_bag")!);
        var bag = Main.bagPage;
        foreach (var pill in new LookButton[] { bag.diceButton, bag.frameButton, bag.packdropButton })
        {
            ClickLabel(d, pill.GameObject);
            Assert.False(pill.Interactable, pill.GameObject.Name + " is chosen");
        }

        ClickLabel(d, bar.Find("tab_store")!);
        var store = Main.storePage;
        foreach (var pill in new[] { store.coinsButton, store.rollsButton })
        {
            ClickLabel(d, pill.GameObject);
            Assert.False(pill.Interactable, pill.GameObject.Name + " is chosen");
        }
    }

    [Theory]
    [MemberData(nameof(Setups))]
    public void The_middle_of_each_label_chooses_its_album_tab(int width, int height, string? language, bool allSwitches)
    {
        using var d = Launch(language, allSwitches);
        ActivityGallery.Gallery(1, ActivityGallery.Collector)(d);
        DragTo(d, width, height);
        var album = (UIGallaryForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIGallaryForm)!;
        foreach (var (tab, shown) in new[] { (album.m_ChallangeTabButton, UIGallaryForm.ChallengeTab), (album.m_ActivityTabButton, UIGallaryForm.ActivityTab) })
        {
            ClickLabel(d, tab.GameObject);
            Assert.Equal(shown, album.CurrentTab);
        }
    }

    [Theory]
    [MemberData(nameof(Setups))]
    public void The_middle_of_each_reached_day_chooses_it_on_the_seven_day_tasks(int width, int height, string? language, bool allSwitches)
    {
        using var d = Launch(language, allSwitches);
        TasksGallery.Day7()(d);
        // The finished tasks pay out first, in a pop-up over the days; the player takes it.
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm) is UIShopRewardForm { IsClosed: false }, "the reward pop-up");
        var reward = (UIShopRewardForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm)!;
        d.WaitUntil(() => reward.InteractableLockCount <= 0, "the reward pop-up to settle");
        d.ClickAt(d.PixelOf(reward.claimButton.GameObject));
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm) is null or UIShopRewardForm { IsClosed: true }, "the reward pop-up to close");
        d.Wait(1);
        DragTo(d, width, height);
        var tasks = (UIDay7TaskForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIDay7TaskForm)!;
        // Three days in, the first three days are open.
        foreach (var day in new[] { 2, 1, 3 })
        {
            ClickLabel(d, tasks.m_TaskDayButton[day - 1].GameObject);
            Assert.Equal(day, tasks.SelectedDay);
        }
    }
}

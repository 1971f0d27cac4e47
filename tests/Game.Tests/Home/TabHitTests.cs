using Pipwhistle.Engine;
using Pipwhistle.Engine.Text;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Home;

/// <summary>Every tab of every tab bar takes a click in the middle of its label, where a player aims.</summary>
public sealed class TabHitTests : Integration.SavesFolder
{
    private static UIMainForm Home => (UIMainForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm)!;

    private static void ClickLabel(GameDriver d, GameObject tab)
    {
        var label = tab.GetComponentsInChildren<Text>().First(t => t.GameObject.ActiveInHierarchy);
        d.ClickAt(d.PixelOf(label.GameObject));
        d.Wait(0.6);
    }

    [Theory]
    [InlineData(750, 1334)]
    [InlineData(489, 870)]
    [InlineData(1100, 700)]
    public void The_middle_of_each_label_chooses_its_tab(int width, int height)
    {
        using var d = Launch();
        HomeGallery.OpenHome(d);
        d.Resize(width, height);
        d.Step(2);
        var bar = Home.bottomBg.GameObject;
        foreach (var (tab, shown) in new[] { ("tab_activity", UIMainForm.MainChooseIndex.Activity), ("tab_bag", UIMainForm.MainChooseIndex.Bag),
            ("tab_store", UIMainForm.MainChooseIndex.Store), ("tab_home", UIMainForm.MainChooseIndex.Home) })
        {
            ClickLabel(d, bar.Find(tab)!);
            Assert.Equal(shown, Home.mainChooseIndex);
        }

        ClickLabel(d, bar.Find("tab_bag")!);
        var bag = Home.bagPage;
        foreach (var pill in new LookButton[] { bag.diceButton, bag.frameButton, bag.packdropButton })
        {
            ClickLabel(d, pill.GameObject);
            Assert.False(pill.Interactable, pill.GameObject.Name + " is chosen");
        }

        ClickLabel(d, bar.Find("tab_store")!);
        var store = Home.storePage;
        foreach (var pill in new[] { store.coinsButton, store.rollsButton })
        {
            ClickLabel(d, pill.GameObject);
            Assert.False(pill.Interactable, pill.GameObject.Name + " is chosen");
        }
    }
}

/*
 * Opens the star chest from home twice, first short of stars and then with enough, and compares
 * the promise with the gift. The same entry leads to either form, so the star count set beforehand
 * decides which one Opened waits for.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home.Forms.StarChest;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Tests.Home.Forms;

/// <summary>The closed chest promises what its level's chest holds, and the opened chest keeps that promise.</summary>
public sealed class StarChestPreviewTests : Integration.SavesFolder
{
    /// <summary>
    /// Waits for a form of type T that is neither closed nor locked, then lets its opening settle
    /// before the caller reads or clicks it.
    /// </summary>
    private static T Opened<T>(GameDriver d, EnumUIForm id) where T : UGuiFormEx
    {
        d.Click("starBoxNode2");
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(id) is T { IsClosed: false, InteractableLockCount: <= 0 }, id.ToString(), 10);
        d.Wait(0.6);
        return (T)GFBuiltin.UI.GetUIForm(id)!;
    }

    [Theory]
    // Level 0 gives a table (while one is still locked) and one draw of coins; level 1 two draws of coins.
    [InlineData(0, new[] { "Table", "+10\u201325" }, new[] { TaskRewardType.Background, TaskRewardType.Coin })]
    [InlineData(1, new[] { "+20\u201350" }, new[] { TaskRewardType.Coin })]
    public void The_closed_chest_shows_what_the_chest_of_its_level_holds_and_the_opened_chest_gives_it(int level, string[] shown, TaskRewardType[] kinds)
    {
        using var d = Launch();
        HomeGallery.OpenHome(d, s =>
        {
            HomeGallery.Played(s);
            s.StarChestLevel.Set(level);
            // With no stars the click shows the display form instead of opening the chest.
            s.StarCurNum.Set(0);
        });
        var display = Opened<UIStarBoxDisplayForm>(d, EnumUIForm.UIStarBoxDisplayForm);
        var slots = display.m_Rewards.Where(r => r.ActiveSelf).ToList();
        // One draw reads 10 to 25 and two draws read 20 to 50, both ends doubled.
        Assert.Equal(shown, slots.Select(s => s.GetComponentsInChildren<TextLabel>().First(t => t.GameObject.Name == "Amount").Content));
        d.ClickAt(d.PixelOf(display.m_OKBtn.GameObject));
        d.WaitUntil(() => !GFBuiltin.UI.HasUIForm(EnumUIForm.UIStarBoxDisplayForm), "the display to close", 5);
        d.Wait(0.6);

        // Reaching the open count makes the same click open the chest.
        Store.StarCurNum.Set(Store.GetStarChestOpenCount());
        var chest = Opened<UIStarBoxOpenForm>(d, EnumUIForm.UIStarBoxOpenForm);
        // Distinct keeps the order of first appearance, so level 1's two coin draws count as one
        // kind, and level 0's table must come before its coins.
        Assert.Equal(kinds, chest.m_Rewards.Select(r => r.Item1).Distinct());
        var coins = chest.m_Rewards.Where(r => r.Item1 == TaskRewardType.Coin).Sum(r => r.Item2);
        var draws = chest.m_Rewards.Count(r => r.Item1 == TaskRewardType.Coin);
        Assert.InRange(coins, 10 * draws, 25 * draws);
    }
}

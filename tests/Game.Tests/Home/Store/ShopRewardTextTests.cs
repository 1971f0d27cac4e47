/*
 * Opens the reward form directly with chosen awards, without a purchase, and checks what it
 * displays. One test looks for the localized line matching the mix of goods; the other measures
 * where the item counts sit, then swaps the kinds between slots to show that height depends on the
 * kind and not on the slot.
 */
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Home.Store;

/// <summary>The line under the reward's ribbon says where the goods went: coins and prop dice to the counters, items to the bag.</summary>
public sealed class ShopRewardTextTests
{
    /// <summary>
    /// Coins and gems in either mix give the balance line, an item alone gives the item line, and
    /// one of each gives the line for both.
    /// </summary>
    [Theory]
    [InlineData("coin", "", "shop_reward_balance")]
    [InlineData("gem", "coin", "shop_reward_balance")]
    [InlineData("coin", "diceskin", "shop_reward_both")]
    [InlineData("headframe", "", "shop_reward_text")]
    public void The_reward_says_where_its_goods_went(string first, string second, string term)
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        HomeGallery.OpenHome(d);
        // The second argument is an amount for coins and gems but an item id for the others: "gem"
        // with "coin" becomes 500 and 300, while "headframe" becomes id 1001.
        var awards = new List<AwardInfo> { new(first, first == "headframe" ? 1001 : 500, 0) };
        if (second.Length > 0) awards.Add(new(second, second == "diceskin" ? 1012 : 300, 0));
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIShopRewardForm, awards);
        d.Wait(0.8);

        // Gathers every text under the dialog, so the check holds wherever the line is placed in
        // the form.
        var shown = d.Find("Dialog").GetComponentsInChildren<Pipwhistle.Engine.Text.Text>().Select(t => t.Content);
        Assert.Contains(Loc.Get(term), shown);
    }

    [Fact]
    public void An_items_count_hangs_under_its_picture_by_the_kind_of_item()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        HomeGallery.OpenHome(d);
        // Waits only for an unlocked form of this type, so an earlier reward must be gone before
        // the next call or the wait could be met by the old one.
        Pipwhistle.Game.Home.Store.UIShopRewardForm Open(params AwardInfo[] awards)
        {
            GFBuiltin.UI.OpenUIForm(EnumUIForm.UIShopRewardForm, awards.ToList());
            d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm) is Pipwhistle.Game.Home.Store.UIShopRewardForm { InteractableLockCount: <= 0 }, "the reward", 10);
            d.Wait(0.5);
            return (Pipwhistle.Game.Home.Store.UIShopRewardForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm)!;
        }
        // Corner 0 supplies the lower edge and corner 1 the upper one, both in world units, so a
        // count and its well can be compared directly.
        static (float Bottom, float Top) Span(Pipwhistle.Engine.GameObject go)
        {
            Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
            go.Transform.GetWorldCorners(c);
            return (c[0].Y, c[1].Y);
        }

        var form = Open(new("diceskin", 1012, 0), new("headframe", 1001, 0));
        // Reads the captured variable form at each call, so after form is reassigned below it
        // measures the second pop-up.
        float CountY(int slot) => form.m_RewardCounts[slot].Transform.AnchoredPosition.Y;
        // A dice skin is about half a frame's height, so its count sits higher; each stays inside its well.
        Assert.True(CountY(2) > CountY(3) + 20, $"skin {CountY(2)}, frame {CountY(3)}");
        foreach (var slot in new[] { 2, 3 })
        {
            var (wellBottom, wellTop) = Span(form.m_RewardItem[slot]);
            var (countBottom, countTop) = Span(form.m_RewardCounts[slot].GameObject);
            Assert.InRange(countBottom, wellBottom, wellTop);
            Assert.InRange(countTop, wellBottom, wellTop);
        }
        // Stored as a number now, because CountY will no longer see the first pop-up once form
        // changes.
        var frameY = CountY(3);

        form.OnClaimReward();
        d.WaitUntil(() => !GFBuiltin.UI.HasUIForm(EnumUIForm.UIShopRewardForm), "the reward to close", 10);
        form = Open(new("background", 3005, 0), new("diceskin", 1012, 0));
        // The background in slot 2 must match the height the frame had in slot 3 exactly, while
        // the skin, now in slot 3, again sits more than 20 units higher.
        Assert.Equal(frameY, CountY(2));
        Assert.True(CountY(3) > frameY + 20);
    }
}

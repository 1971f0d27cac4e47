using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Home.Store;

/// <summary>The line under the reward's ribbon says where the goods went: coins and prop dice to the counters, items to the bag.</summary>
public sealed class ShopRewardTextTests
{
    [Theory]
    [InlineData("coin", "", "shop_reward_balance")]
    [InlineData("gem", "coin", "shop_reward_balance")]
    [InlineData("coin", "diceskin", "shop_reward_both")]
    [InlineData("headframe", "", "shop_reward_text")]
    public void The_reward_says_where_its_goods_went(string first, string second, string term)
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        HomeGallery.OpenHome(d);
        var awards = new List<AwardInfo> { new(first, first == "headframe" ? 1001 : 500, 0) };
        if (second.Length > 0) awards.Add(new(second, second == "diceskin" ? 1012 : 300, 0));
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIShopRewardForm, awards);
        d.Wait(0.8);

        var shown = d.Find("Dialog").GetComponentsInChildren<Pipwhistle.Engine.Text.Text>().Select(t => t.Content);
        Assert.Contains(Loc.Get(term), shown);
    }
}

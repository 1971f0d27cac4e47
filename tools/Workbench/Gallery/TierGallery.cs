using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features.Tier;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>The tier ladder with every switch on: a player some wins in, the table plain and after a win, and its dialogs.</summary>
public static class TierGallery
{
    public static FeatureSwitches Switches => FeatureSwitches.All;

    private static TierRankManager League => TierRankManager.Instance;

    /// <summary>A player in the second tier with a handful of wins, and last month's record waiting to be settled or already shown.</summary>
    private static void Climbed(DataManagerComponent store, bool settled)
    {
        HomeGallery.Played(store);
        store.NickName.Set(NameGallery.PlayerName);
        League.ChanagePlayerName(NameGallery.PlayerName);
        var lastMonth = store.GameNow.AddMonths(-1);
        League.HonorData[TierHonorData.KeyOf(lastMonth)] = new TierHonorData(lastMonth.Year, lastMonth.Month)
        {
            StartTierDan = 1,
            EndTierDan = 2,
            Score = 140,
            IsPlayed = settled,
        };
        var earlier = store.GameNow.AddMonths(-3);
        League.HonorData[TierHonorData.KeyOf(earlier)] = new TierHonorData(earlier.Year, earlier.Month) { StartTierDan = 1, EndTierDan = 1, Score = 60, IsPlayed = true };
        store.TierBestMonthPoint.Set(140);
        League.TestSetPlayerScore(store.GetTierMaxPoint(1) + 40);
    }

    private static T Open<T>(GameDriver d, EnumUIForm id, object? param = null, double settle = 1.0) where T : class
    {
        GFBuiltin.UI.OpenUIForm(id, param);
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(id) is not null, id.ToString());
        d.Wait(settle);
        return (T)(object)GFBuiltin.UI.GetUIForm(id)!;
    }

    public static void Rank(GameDriver d)
    {
        HomeGallery.OpenHome(d, s => Climbed(s, settled: true));
        Open<UITierRankForm>(d, EnumUIForm.UITierRankForm, false);
    }

    /// <summary>After a won ladder match: the player's row has moved up and Home and New game wait below.</summary>
    public static void Settle(GameDriver d)
    {
        HomeGallery.OpenHome(d, s => Climbed(s, settled: true));
        League.EndGame(true);
        Open<UITierRankForm>(d, EnumUIForm.UITierRankForm, true, settle: 3);
    }

    /// <summary>The win that reached the tier's points: the table opens and the tier-up dialog comes over it.</summary>
    public static void Upgrade(GameDriver d)
    {
        HomeGallery.OpenHome(d, s => Climbed(s, settled: true));
        League.GetTierRobot(0)!.Score = GameEntry.DataManager.CurrTierMaxPoint - 10;
        League.EndGame(true);
        Open<UITierRankForm>(d, EnumUIForm.UITierRankForm, false);
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UITierUpgradeForm) is not null, "the tier-up dialog");
        d.Wait(1.2);
    }

    /// <summary>Last month's settlement, shown by the table as it opens.</summary>
    public static void MonthSettle(GameDriver d)
    {
        HomeGallery.OpenHome(d, s => Climbed(s, settled: false));
        Open<UITierRankForm>(d, EnumUIForm.UITierRankForm, false);
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UITierMonthHonorForm) is not null, "the month card");
        d.Wait(1.6);
    }

    public static void Honor(GameDriver d)
    {
        HomeGallery.OpenHome(d, s => Climbed(s, settled: true));
        Open<UITierHonorForm>(d, EnumUIForm.UITierHonorForm, false, settle: 1.6);
    }

    /// <summary>A settled month opened from the year overview: two badges and two scores.</summary>
    public static void MonthPlain(GameDriver d)
    {
        Honor(d);
        var form = (UITierHonorForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UITierHonorForm)!;
        var month = form.Items.First(i => i.Data is { StartTierDan: 1, EndTierDan: 2 }).Data!;
        Open<UITierMonthHonorForm>(d, EnumUIForm.UITierMonthHonorForm, UITierMonthHonorFormParam.Create(false, month));
    }

    public static void Help(GameDriver d)
    {
        HomeGallery.OpenHome(d, s => Climbed(s, settled: true));
        Open<UITierHelpForm>(d, EnumUIForm.UITierHelpForm);
    }
}

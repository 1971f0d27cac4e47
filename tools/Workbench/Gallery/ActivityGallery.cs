using System.Globalization;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features.Activity;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>The festival: its home tab, a level on the table, the pop-ups around it and the album gallery.</summary>
public static class ActivityGallery
{
    /// <summary>A player some levels into the running festival, who has seen the path up to <paramref name="shown"/>.</summary>
    public static Action<DataManagerComponent> Into(int level, int shown = -1, params int[] pictures) => store =>
    {
        HomeGallery.Played(store);
        store.IsActivityGuided.Set(true);
        var manager = ActivityManager.Instance;
        manager.CheckCurActivityIdByTime();
        var key = string.Format(CultureInfo.InvariantCulture, "{0}-{1}", store.CurrentActivityYear.Value, store.CurrentActivityId.Value);
        store.ActivityLevelIds.Value[key] = level;
        store.ActivityLevelIds.Set(store.ActivityLevelIds.Value, true);
        store.SetShowActivityLevelId(store.CurrentActivityId.Value, shown < 0 ? level : shown);
        foreach (var picture in pictures) manager.SetActivityCompleteDate(store.GameNow.Year, store.CurrentActivityId.Value, picture, store.GameNow.AddDays(-picture));
        store.StartedActivityId.Set(-1, true);
        store.EndedActivityId.Set(-1, true);
    };

    public static Action<GameDriver> Tab(Action<DataManagerComponent> arrange, double settle = 1) => d =>
    {
        var home = HomeGallery.OpenHome(d, arrange);
        home.OnActivityClick();
        d.Wait(settle);
    };

    /// <summary>A level on the table with its novelties already introduced; <paramref name="rolls"/> rolls made.</summary>
    public static Action<GameDriver> Level(int level, int rolls = 1) => d =>
    {
        HomeGallery.OpenHome(d, Into(level));
        for (var type = 1; type <= 6; type++) GameEntry.DataManager.SetActivityIntroduceShown(type);
        GameManager.Instance.InitActivityInfo(level, false);
        GFBuiltin.Event.Fire(null, EnterActivitySceneEvent.Create());
        d.WaitUntil(() => UIActivityForm.Current is { IsReady: true, IsPlayerRound: true }, "the activity level", 30);
        var screen = UIActivityForm.Current!;
        for (var i = 0; i < rolls; i++)
        {
            screen.OnRollClick();
            d.Wait(1.4);
        }
        if (rolls > 0) screen.OnDiceLockClick(0);
        d.Wait(0.6);
    };

    /// <summary>The festival's first level as a new player enters it: the score race is introduced with the level's target.</summary>
    public static void FirstLevelTarget(GameDriver d)
    {
        HomeGallery.OpenHome(d, Into(1));
        GameManager.Instance.InitActivityInfo(1, false);
        GFBuiltin.Event.Fire(null, EnterActivitySceneEvent.Create());
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIActivityIntroduceForm) is UIActivityIntroduceForm { InteractableLockCount: 0 }, "the target's introduction", 30);
        d.Wait(0.3);
    }

    /// <summary>The settings opened from a level's gear, by a click, over the roll controls standing back.</summary>
    public static Action<GameDriver> Settings(int level) => d =>
    {
        Level(level)(d);
        d.Click("Settings");
        d.Wait(0.8);
    };

    /// <summary>
    /// A level caught just after a fill of slot cell <paramref name="cell"/>, as the dice land in it: a spent fixed
    /// multiplier leaves and a cycling slot turns to its next category.
    /// </summary>
    public static Action<GameDriver> AfterFill(int level, int cell, double seconds) => d =>
    {
        Level(level)(d);
        var screen = UIActivityForm.Current!;
        d.Click("SlotCell" + cell.ToString(CultureInfo.InvariantCulture));
        d.Wait(seconds);
        d.World.TimeScale = 0;
    };

    /// <summary>Level 14 played for its small straight, whose fill with points wins the fourth roll of the next turn.</summary>
    public static void ExtraRoll(GameDriver d)
    {
        Level(13, rolls: 0)(d);
        var screen = UIActivityForm.Current!;
        var player = GameManager.Instance.m_Player;
        while (player.GetActivityTypeScore(5) < 0 && !GFBuiltin.UI.HasUIForm(EnumUIForm.UIActivityFinishForm))
        {
            for (var r = 0; r < 3 && player.GetActivityRoundTypeScore(5) <= 0; r++)
            {
                screen.OnRollClick();
                d.WaitUntil(() => screen.IsSelect, "the roll to land", 10);
            }
            var open = screen.diceTypeInfo.Where(c => c.GameObject.ActiveSelf && player.GetActivityTypeScore(c.Index) < 0)
                .OrderByDescending(c => c.Index == 5 && player.GetActivityRoundTypeScore(5) > 0 ? int.MaxValue : player.GetActivityRoundTypeScore(c.Index)).First();
            screen.OnDiceTypeClick(Array.IndexOf(screen.diceTypeInfo, open));
            d.WaitUntil(() => screen.IsPlayerRound || GFBuiltin.UI.HasUIForm(EnumUIForm.UIActivityFinishForm), "the next turn", 10);
        }
        d.Wait(0.4);
    }

    public static Action<GameDriver> Popup(EnumUIForm id, Func<object?> userData, Action<DataManagerComponent>? arrange = null, double settle = 1) => d =>
    {
        HomeGallery.OpenHome(d, arrange ?? Into(6));
        GFBuiltin.UI.OpenUIForm(id, userData());
        d.Wait(settle);
    };

    public static Action<GameDriver> Finish(bool win, int level) => d =>
    {
        HomeGallery.OpenHome(d, Into(level));
        GameManager.Instance.InitActivityInfo(level, false);
        var target = GameManager.Instance.m_ActivityTargetScore;
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIActivityFinishForm, ActivityFinishFormParam.Create(level, win, win ? target + 23 : target - 31, target));
        d.Wait(2.2);
    };

    public static Action<GameDriver> Gallery(int tab, Action<DataManagerComponent> arrange) => d =>
    {
        HomeGallery.OpenHome(d, arrange);
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIGallaryForm, tab);
        d.Wait(1.6);
    };

    /// <summary>Cups for a few months of two years and pictures of two festivals.</summary>
    public static void Collector(DataManagerComponent store)
    {
        Into(12, -1, 1, 2)(store);
        var year = store.GameNow.Year;
        foreach (var (y, m, days) in new[] { (year, 2, 28), (year, 1, 21), (year - 1, 12, 12), (year - 1, 11, 31), (year - 1, 10, 9) })
        {
            store.CompletedChallengeLevels.Value[string.Format(CultureInfo.InvariantCulture, "{0}-{1}", y, m)] = Enumerable.Range(1, days).ToList();
            store.SetChallengeWinCupDate(y, m, new DateTime(y, m, Math.Min(days, 28)));
        }
        store.CompletedChallengeLevels.Set(store.CompletedChallengeLevels.Value, true);
        var manager = ActivityManager.Instance;
        foreach (var picture in new[] { 1, 2, 3, 4, 5 }) manager.SetActivityCompleteDate(year - 1, 12, picture, new DateTime(year - 1, 12, 3 + picture));
    }
}

using System.Numerics;
using Pipwhistle.Framework.UI;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features.WinStreak;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Home.Reward;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>The two streak events and the rewards that fly home after a match.</summary>
public static class StreakGallery
{
    /// <summary>A player past the opening matches, with both streak events running and some wins behind them.</summary>
    public static void Streaks(DataManagerComponent store, int wins)
    {
        HomeGallery.Played(store);
        store.TotalGameRound.Set(14);
        store.CheckFlagWinStreakOpen();
        store.CheckExpWinStreakOpen();
        for (var i = 0; i < wins; i++) store.CheckAddWinStreak();
    }

    /// <summary>Books a match's end as the match does, then brings the hall back to replay it.</summary>
    public static UIMainForm ReturnFromMatch(GameDriver d, bool win)
    {
        var store = GameEntry.DataManager;
        var game = GameManager.Instance;
        game.m_levelModel = ELevelModel.EVsCom;
        game.m_bWin = win;
        game.m_bDouble = false;
        store.StarChestGetStar(1);
        if (win)
        {
            store.AddDiceProp(1, false, PropFlowReason.NormalFinish);
            store.CheckAddWinStreak();
        }
        else
        {
            store.CheckWinStreakOpen();
            store.LostGame.Set(true);
        }
        GFBuiltin.UI.CloseUIForm(EnumUIForm.UIMainForm);
        d.Step(2);
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIMainForm, new MainFormOpenParam(MainFormOpenType.SHOW_GAME_REWARD));
        d.Step(2);
        return (UIMainForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm)!;
    }

    /// <summary>The hall after a win, caught while the rewards fly in (the picture follows the arranging by a moment).</summary>
    public static Action<GameDriver> Reward(double seconds, int winsBefore = 2) => d =>
    {
        HomeGallery.OpenHome(d, s => Streaks(s, winsBefore));
        ReturnFromMatch(d, win: true);
        d.Wait(seconds);
    };

    public static Action<GameDriver> Track(int wins, double seconds) => d =>
    {
        var home = HomeGallery.OpenHome(d, s =>
        {
            Streaks(s, wins);
            s.FlagWinStreakGuide.Set(true);
            s.FlagWinStreakDisplayLayer.Set(true);
            s.FlagShowWinStreak.Set(Math.Max(0, wins - 3));
        });
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIWinningForm, FlagWinFormParam.Create(home.refreshFlagWinStreak, false));
        d.Wait(seconds);
    };

    public static Action<GameDriver> Panel(int wins) => d =>
    {
        HomeGallery.OpenHome(d, s =>
        {
            Streaks(s, wins);
            s.ExpWinStreakGuide.Set(true);
        });
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIExpWinStreakForm);
        d.Wait(0.8);
    };

    /// <summary>Coins bursting from mid-screen towards the hall's coin counter.</summary>
    public static void Fly(GameDriver d)
    {
        var home = HomeGallery.OpenHome(d, HomeGallery.Played);
        // The picture is taken a moment after arranging; the flights start so as to be halfway home then.
        Pipwhistle.Engine.Motion.Tween.DelayedCall(0.75f, () =>
        {
            home.ShowFlyPropAnim(TaskRewardType.Coin, 120, new Vector2(375, 560), true, false);
            home.ShowFlyPropAnim(TaskRewardType.Dice, 2, new Vector2(375, 560), true, false);
        });
    }

    /// <summary>The finish form with a streak event running: the flag stretch, or with the flag done, the experience stages.</summary>
    public static Action<GameDriver> Finish(bool flag, bool win = true) => d =>
    {
        HomeGallery.OpenHome(d, s =>
        {
            Streaks(s, 2);
            if (!flag) s.FlagWinStreak.Set(28);
        });
        MatchFlowGallery.Open(EnumUIForm.UIFinishForm, 11, win, settle: 0.6)(d);
    };
}

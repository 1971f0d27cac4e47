/*
 * Changes the live game when a cheat button is pressed: OnDraw calls these static methods, and
 * each does its work before the drawing goes on. They reach stored counters through Store and the
 * running match through Game. Some only overwrite a counter and leave the reaction to the game,
 * while others call the game's own update methods or fire an event. RecordMatch is the longest
 * path, taking a whole match from pairing to its end in one call.
 */
using System.Globalization;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.Match;

namespace Pipwhistle.Game.DevTools;

public sealed partial class GMToolWindow
{
    /// <summary>
    /// Looked up again at each use, so a click acts on the manager that is current at that moment.
    /// </summary>
    private static DataManagerComponent Store => GameEntry.DataManager;
    private static GameManager Game => GameManager.Instance;

    /// <summary>The moment "设置时间" fixes the game clock at.</summary>
    public static readonly DateTime FixedClock = new(2026, 1, 7, 6, 0, 1, DateTimeKind.Local);

    private static void AddNineStars() => Store.StarChestGetStar(9);
    private static void CompleteAllDailyTasks() => GameEntry.DailyTaskManager?.TestDailyTask(false);

    private static void CompleteSomeDailyTasks()
    {
        // With no daily task manager the null-conditional calls do nothing, so the button is
        // harmless before one exists.
        GameEntry.DailyTaskManager?.UpdateProgressByType(DailyTaskType.Complete_Match, 6, 0);
        GameEntry.DailyTaskManager?.UpdateProgressByType(DailyTaskType.Score_In_Single_Match, 1, 205);
    }

    private static void ResetDailyTasks() => GameEntry.DailyTaskManager?.ResetDailyTask();
    private static void UnlockBag() => Store.OpenTest = true;
    private static void LockBag() => Store.OpenTest = false;
    /// <summary>
    /// 86400 is the number of seconds in a day, so the stamp ends up one day behind the game clock.
    /// </summary>
    private static void ResetSignIn() => Store.LastSignDayStamp.Set(CommonUtils.ConvertToLocalTimestamp(Store.GameNow) - 86400);
    private static void AddCoins() => GameUtils.ChangeCoinNum(10000, "", null);
    private static void AddProps() => Store.AddDiceProp(10, true, PropFlowReason.None);
    /// <summary>
    /// The amount consumed is the count held now, which uses up the whole stock whatever its size.
    /// </summary>
    private static void ClearProps() => Store.ConsumeDiceProp(Store.PropDice.Value, true, PropFlowReason.None);
    private static void ResetFreeDie() => Store.FreePropDice.Set(1);

    private static void PlayerTo800()
    {
        Game.Player.Score = 800;
        Game.Player.ReferenceScore = 800;
    }

    private static void RobotTo800() => Game.Robot.Score = 800;
    /// <summary>
    /// Only fires the event, so what happens depends on its subscribers; RecordMatch calls EndGame
    /// directly instead.
    /// </summary>
    private static void EndMatch() => GFBuiltin.Event.Fire(null, GameTestEvent.Create(1));

    private static void FlipLocalTime()
    {
        Store.TestUseLocalTime.Set(!Store.TestUseLocalTime.Value, true);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "TestUseLocalTime: {0}", Store.TestUseLocalTime.Value));
    }

    private static void ClearPurchases() => GameEntry.IAPMgr.TestClearPurchaseRecords();

    private static void SkipEarlyGames()
    {
        // Both counters are overwritten rather than raised, so a save at round 40 goes back to 9.
        // The loop then feeds in five scores of 200 and five wins to give the statistics a
        // history.
        Store.TotalGameRound.Set(9);
        Store.CurLevel.Set(10);
        for (var i = 0; i < 5; i++)
        {
            Store.UpdateValidScore(200);
            Store.UpdatWinRate(true);
        }
    }

    private static void RaiseYatzyChance() => Store.NoYatzyRound.Set(5);

    private static void CompleteOneChallenge()
    {
        // Level and target are looked up for the log line only, and completion needs just the
        // date. Marking it comes last, so the lookups describe the challenge as it stood before.
        var date = Store.GetNearestUnchallengedDateAll();
        var level = Store.GetChallengeLevelOfDate(date);
        var target = Store.GetChallengeScoreOfLevel(level);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "CompleteTodayChallenge date:{0} level:{1} targetScore:{2}", date, level, target));
        Store.SetChallengeCompleteOfDate(date);
    }

    private static void CompleteActivityLevel()
    {
        if (Features.Activity.ActivityManager.Instance.IsActivityOpen()) Features.Activity.ActivityManager.Instance.CompleteCurActivityLevel();
    }

    private static void OpenActivityAndChallenge()
    {
        Store.TotalGameRound.Set(6);
        Store.CurLevel.Set(6);
    }

    private static void FixClock() => DateUtils.SetTime(FixedClock);
    private static void NoAds() => GameUtils.SetTestNoAd(true);

    private static void ShowRewardPopup() =>
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIShopRewardForm, new List<AwardInfo> { new("gem", 5, 0), new("coin", 100, 0) });

    private static void SetABGroup(string letter) => ABTestMgr.SetFirebaseABString(letter, true, "");

    private static void RecordWin() => RecordMatch(300, 150);
    private static void RecordLoss() => RecordMatch(150, 300);

    // A match played at once without dice: the end of it has all its normal effects.
    private static void RecordMatch(int player, int robot)
    {
        // The mode is chosen before the match is set up, and the scores go in between StartGame
        // and EndGame, so that EndGame finds the finished result. RecordWin gives it 300 against
        // 150, RecordLoss the reverse.
        Game.LevelModel = ELevelModel.EVsCom;
        Game.MatchingPlayer(0);
        Game.StartGame();
        Game.Player.Score = player;
        Game.Player.ReferenceScore = player;
        Game.Player.TotolRoll = 30;
        Game.Robot.Score = robot;
        Game.EndGame();
    }

    private static void SendLevelEvents()
    {
        // Sends one event for each level in the list without looking at the player's real level.
        foreach (var level in OvStaRecord.nSdkEventLevelPassed) OvStaRecord.OnEventLevelPassed(level);
    }

    private static void SendDayEvents()
    {
        foreach (var day in OvStaRecord.nSdkEventLogins) OvStaRecord.OnEventLogin(day, 1);
    }
}

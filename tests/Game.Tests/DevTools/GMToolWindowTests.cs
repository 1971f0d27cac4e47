/*
 * Presses the cheat window's buttons by caption in a running game and checks that the change
 * reaches the live store, the managers or the open forms. Each test gets its own game, already at
 * the home screen, from DevToolsRun, which finds a control by its exact text and redraws the
 * window after the click. Presses within one test build on each other, so their order matters.
 * Effects that open forms or use the network need frames stepped before they can be checked.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.DevTools;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Common;

namespace Pipwhistle.Game.Tests.DevTools;

public sealed class GMToolWindowTests : IDisposable
{
    private readonly DevToolsRun t = new();

    public void Dispose() => t.Dispose();

    private static DataManagerComponent Store => GameEntry.DataManager;

    [Fact]
    public void The_currency_bag_and_progress_buttons_change_the_live_store()
    {
        // Amounts are compared with the value before the press, so the test does not depend on
        // what a new player starts with.
        var coins = Store.CurCoin.Value;
        t.Press("金币+10000");
        Assert.Equal(coins + 10000, Store.CurCoin.Value);

        var props = Store.PropDice.Value;
        t.Press("道具+10");
        Assert.Equal(props + 10, Store.PropDice.Value);
        t.Press("清除道具");
        Assert.Equal(0, Store.PropDice.Value);

        var stars = Store.StarCurNum.Value;
        t.Press("加9个星星");
        Assert.Equal(stars + 9, Store.StarCurNum.Value);

        // Set to 0 first, so that the 1 below can only come from the button.
        Store.FreePropDice.Set(0);
        t.Press("重置免费骰子");
        Assert.Equal(1, Store.FreePropDice.Value);

        t.Press("背包全解锁");
        Assert.True(Store.GetDiceIsUnlock(1012));
        t.Press("背包全锁定");
        Assert.False(Store.OpenTest);

        // Stamping the current game day as the last sign-in makes signing in impossible, which
        // gives the reset something to undo.
        Store.LastSignDayStamp.Set(CommonUtils.ConvertToLocalTimestamp(Store.GameNow));
        Assert.False(Store.CanSignIn());
        t.Press("重置签到");
        Assert.True(Store.CanSignIn());

        t.Press("跳过9局/回合");
        // The level number runs one ahead of the rounds played, here and after the tournament
        // button.
        Assert.Equal((9, 10), (Store.TotalGameRound.Value, Store.CurLevel.Value));
        t.Press("增加Yatzy概率");
        Assert.Equal(5, Store.NoYatzyRound.Value);

        // Read before the press, because completing this date makes another one the nearest
        // unchallenged.
        var date = Store.GetNearestUnchallengedDateAll();
        t.Press("完成一个每日挑战");
        Assert.True(Store.GetIsChallengeCompleteOfDate(date));

        // The tournament button opens it up to 14 games, and past that leaves the counters alone.
        t.Press("锦标赛开启");
        Assert.Equal((15, 16), (Store.TotalGameRound.Value, Store.CurLevel.Value));
        Store.TotalGameRound.Set(20);
        t.Press("锦标赛开启");
        Assert.Equal(20, Store.TotalGameRound.Value);
    }

    [Fact]
    public void Clock_group_ad_and_reward_buttons_reach_their_owners()
    {
        var before = Store.TestUseLocalTime.Value;
        t.Press("本地时间");
        Assert.Equal(!before, Store.TestUseLocalTime.Value);
        // Drawn again so that the list of controls is read after the value has changed.
        t.Debugger.Draw();
        Assert.Contains(t.Debugger.Gui.Items, i => i.Text == "isOn:" && i.On == !before);
        // The toggle only shows the value.
        t.Press("isOn:");
        Assert.Equal(!before, Store.TestUseLocalTime.Value);

        t.Press("设置时间");
        t.Press("设置时间");
        t.Step(30);
        Assert.Equal(GMToolWindow.FixedClock, DateUtils.GetServerTimeInLocal());

        t.Press("去广告");
        Assert.True(GameUtils.isTestNoAd);

        // The group starts as "a", so reading "c" afterwards proves that the button switched it.
        ABTestMgr.SetFirebaseABString("a", true, "");
        t.Press("AB Test: c");
        Assert.Equal("c", ABTestMgr.GetFirebaseABString(""));

        t.Press("获得奖励");
        t.Step(10);
        Assert.True(GFBuiltin.UI.HasUIForm(EnumUIForm.UIShopRewardForm));
    }

    [Fact]
    public void A_recorded_win_and_loss_play_whole_matches_and_the_seven_day_buttons_open_and_fill_the_event()
    {
        // A loss counts as a played round just as a win does; only the Win flag tells the two
        // apart.
        var rounds = Store.TotalGameRound.Value;
        t.Press("记一局胜利");
        Assert.Equal(rounds + 1, Store.TotalGameRound.Value);
        Assert.True(Pipwhistle.Game.Match.GameManager.Instance.Win);
        t.Press("记一局失败");
        Assert.Equal(rounds + 2, Store.TotalGameRound.Value);
        Assert.False(Pipwhistle.Game.Match.GameManager.Instance.Win);

        t.Press("开启7日任务");
        Assert.True(Store.IsDay7TaskOpen.Value);
        var tasks = Store.GetDay7TaskConfigs()!;
        // Picks the first unfinished task in config order, which is the one the button is expected
        // to fill, up to exactly its goal.
        var first = tasks.First(k => Store.GetDay7TaskProgress(k.task_type) < k.finish_num);
        t.Press("完成一个7日任务");
        Assert.Equal(first.finish_num, Store.GetDay7TaskProgress(first.task_type));

        t.Press("完成7日任务");
        // The login button is pressed as well before the check that covers the whole task list.
        t.Press("完成7日任务登录");
        Assert.All(tasks, k => Assert.True(Store.GetDay7TaskProgress(k.task_type) >= k.finish_num));
        // With every task complete the single-task button changes nothing.
        var progress = tasks.Select(k => Store.GetDay7TaskProgress(k.task_type)).ToArray();
        t.Press("完成一个7日任务");
        // The earlier progress was stored with ToArray; a lazy query would run only now and
        // compare the store with itself.
        Assert.Equal(progress, tasks.Select(k => Store.GetDay7TaskProgress(k.task_type)));
    }

    [Fact]
    public void The_score_task_and_feature_buttons_set_what_they_name()
    {
        var game = Pipwhistle.Game.Match.GameManager.Instance;
        t.Press("玩家800分");
        t.Press("机器人800分");
        Assert.Equal((800, 800, 800), (game.Player.Score, game.Player.ReferenceScore, game.Robot.Score));

        var tasks = GameEntry.DailyTaskManager!;
        t.Press("重置每日任务");
        // Measured after a reset, so the partial button has unfinished tasks left to raise the
        // progress with.
        var before = tasks.GetCurProgress();
        t.Press("完成部分每日任务");
        Assert.True(tasks.GetCurProgress() > before);
        t.Press("完成全部每日任务");
        var all = tasks.GetCurProgress();
        t.Press("重置每日任务");
        Assert.True(tasks.GetCurProgress() < all);

        t.Press("开启活动/每日挑战");
        Assert.Equal((6, 6), (Store.TotalGameRound.Value, Store.CurLevel.Value));
    }

    [Fact]
    public void Tier_fields_only_log_with_the_ladder_switched_off()
    {
        var lines = new List<string>();
        Log.Message += (_, text) => lines.Add(text);
        // Type fills the control directly before the button with this caption. Text that is no
        // integer must end in a log line, not an exception.
        t.Type("设置玩家分", "abc");
        t.Press("设置玩家分");
        t.Type("增加年月天梯数据", "202605");
        t.Press("增加年月天梯数据");
        Assert.Contains("输入的 'abc' 不是整数。", lines);
        Assert.Contains("设置b版本", lines);
    }

    [Fact]
    public void With_the_ladder_on_the_tier_fields_reach_the_ladder()
    {
        // Switched on only after the launch, so the league has to be built by hand before slot 0
        // can be read.
        GameUtils.Switches = FeatureSwitches.All;
        var ladder = Pipwhistle.Game.Features.Tier.TierRankManager.Instance;
        // The launch built no league, the ladder being off then.
        ladder.InitData();
        t.Type("设置玩家分", "37");
        t.Press("设置玩家分");
        Assert.Equal(37, ladder.GetTierRobot(0)!.Score);
        t.Type("增加年月天梯数据", "202605");
        t.Press("增加年月天梯数据");
        // Month 13 must be refused. The valid 202605 goes in first, to show that the field works
        // at all.
        t.Type("增加年月天梯数据", "202613");
        t.Press("增加年月天梯数据");
        Assert.Contains(202605, ladder.HonorData.Keys);
        Assert.DoesNotContain(202613, ladder.HonorData.Keys);
    }

    [Fact]
    public void The_tournament_animation_shows_the_bracket_only_while_a_stage_is_under_way()
    {
        // Pressed first with no stage set, to show that the form appears later because of the
        // stage and not just because of the button.
        t.Press("锦标赛动画");
        t.Step();
        Assert.False(GFBuiltin.UI.HasUIForm(EnumUIForm.UITournamentForm));
        Store.TournamentStage.Set(1, true);
        t.Press("锦标赛动画");
        t.Step();
        Assert.True(GFBuiltin.UI.HasUIForm(EnumUIForm.UITournamentForm));
    }

    [Fact]
    public void A_failed_time_probe_is_logged_and_the_game_goes_on()
    {
        using var server = new LoopbackTimeServer();
        var good = server.Route("good", 0, "Tue, 29 Dec 2026 10:00:00 GMT");
        var noDate = server.Route("api/ip", 0, null);
        // Order matters: the first address answers with a date, the second without one, and the
        // probe must stop there, so the third must not appear in the log.
        GMToolWindow.serverUrls = [good, noDate, server.Route("never", 0, "Tue, 29 Dec 2026 10:00:00 GMT")];
        var lines = new List<string>();
        var errors = 0;
        // The handler locks the list because the probe may log from another thread.
        Log.Message += (level, text) => { lock (lines) lines.Add(text); if (level == LogLevel.Error) errors++; };

        t.Press("请求服务器时间");
        t.Run.Run(() => GMToolWindow.RunningProbe!.IsCompleted, 600);

        // The missing date is dealt with inside the probe, so its task ends without an exception,
        // and the failure is logged below error level.
        Assert.True(GMToolWindow.RunningProbe!.IsCompletedSuccessfully);
        Assert.Contains(lines, l => l.StartsWith("timelog: Success = " + good + ", Date = ", StringComparison.Ordinal));
        Assert.Contains("timelog: Failed = " + noDate, lines);
        Assert.DoesNotContain(lines, l => l.Contains("/never", StringComparison.Ordinal));
        Assert.Equal(0, errors);
        Assert.False(t.Run.World.QuitRequested, "quit before");
        // Another 90 frames, so that a quit requested with a delay would be noticed too.
        t.Step(90);
        Assert.False(t.Run.World.QuitRequested, "quit after");
    }
}

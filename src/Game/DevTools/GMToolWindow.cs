/*
 * Draws the cheat buttons each time the debugger calls OnDraw and runs a clicked button's action
 * within that same call. Most rows pair a label with a method of this class; Row wraps them in a
 * horizontal group and Buttons tests each one as it is drawn. The typed tier texts are the only
 * instance state, carried from one draw to the next.
 */
using Pipwhistle.Framework.Debugger;

namespace Pipwhistle.Game.DevTools;

/// <summary>
/// The developer cheat window of the debugger overlay ("Other/GMTool"). Its buttons act on the live game through
/// the same operations the game uses, so saving, events and analytics follow as in play.
/// </summary>
public sealed partial class GMToolWindow : IDebuggerWindow
{
    public const string Path = "Other/GMTool";

    /// <summary>
    /// Widths of the row buttons, the AB letter buttons, and the text fields with their buttons;
    /// Tall is the height of the two event buttons at the bottom.
    /// </summary>
    private const float W = 120, AB = 80, Field = 200, Tall = 60;

    /// <summary>
    /// Kept as raw text, so half-typed input survives between draws; it is parsed only when the
    /// button beside it is clicked.
    /// </summary>
    public string TierScoreText = "";
    public string TierDataText = "";

    /// <summary>
    /// The window acquires nothing when it is set up or entered, so these have nothing to release
    /// or refresh.
    /// </summary>
    public void Initialize(params object[] args) { }
    public void Shutdown() { }
    public void OnEnter() { }
    public void OnLeave() { }

    public void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    public void OnDraw(DebugGui gui)
    {
        Row(gui, ("加9个星星", AddNineStars), ("完成全部每日任务", CompleteAllDailyTasks), ("完成部分每日任务", CompleteSomeDailyTasks),
            ("重置每日任务", ResetDailyTasks), ("背包全解锁", UnlockBag));
        Row(gui, ("背包全锁定", LockBag), ("重置签到", ResetSignIn), ("金币+10000", AddCoins), ("道具+10", AddProps), ("清除道具", ClearProps));
        // Opens the group by hand instead of calling Row, because the toggle has to share the line
        // with the buttons.
        gui.BeginHorizontal();
        Buttons(gui, ("重置免费骰子", ResetFreeDie), ("玩家800分", PlayerTo800), ("机器人800分", RobotTo800), ("结束", EndMatch), ("本地时间", FlipLocalTime));
        // Shows the value read at the start of the frame; clicking it changes nothing.
        gui.Toggle(Store.TestUseLocalTime.Value, "isOn:", 10);
        gui.EndHorizontal();
        Row(gui, ("请求服务器时间", ProbeServerTime), ("清除购买记录", ClearPurchases), ("跳过9局/回合", SkipEarlyGames),
            ("增加Yatzy概率", RaiseYatzyChance), ("完成一个每日挑战", CompleteOneChallenge));
        Row(gui, ("完成当前活动关卡", CompleteActivityLevel), ("开启活动/每日挑战", OpenActivityAndChallenge), ("设置时间", FixClock),
            ("去广告", NoAds), ("获得奖励", ShowRewardPopup));
        gui.BeginHorizontal();
        foreach (var letter in ABLetters)
            if (gui.Button("AB Test: " + letter, AB)) SetABGroup(letter);
        gui.EndHorizontal();
        Row(gui, ("开启7日任务", OpenDay7), ("重置7日任务", ResetDay7), ("完成7日任务", CompleteDay7), ("完成7日任务登录", CompleteDay7Login),
            ("完成一个7日任务", CompleteOneDay7Task));
        gui.BeginHorizontal();
        // The edited text is stored before the button is tested, so a click uses what the field
        // holds in this draw.
        TierScoreText = gui.TextField(TierScoreText, Field);
        if (gui.Button("设置玩家分", Field)) SetTierPlayerScore();
        gui.EndHorizontal();
        gui.BeginHorizontal();
        TierDataText = gui.TextField(TierDataText, Field);
        if (gui.Button("增加年月天梯数据", Field)) AddTierHonorData();
        gui.EndHorizontal();
        Row(gui, ("开启经验连胜", OpenExpStreak), ("经验连胜++", WinExpStreak), ("经验连胜归零", ClearExpStreak), ("连胜活动时间到", EndStreakEvents));
        Row(gui, ("开启升旗连胜", OpenFlagStreak), ("升旗连胜++", WinFlagStreak), ("升旗连胜归零", ClearFlagStreak));
        Row(gui, ("锦标赛开启", OpenTournament), ("锦标赛结束", EndTournament), ("锦标赛下一阶段", NextTournamentLevel),
            ("锦标赛胜利", WinTournamentRound), ("锦标赛失败", LoseTournamentRound), ("锦标赛动画", ShowTournament));
        Row(gui, ("记一局胜利", RecordWin), ("记一局失败", RecordLoss));
        if (gui.Button("发送所有Level事件", 0, Tall)) SendLevelEvents();
        if (gui.Button("发送所有Day事件", 0, Tall)) SendDayEvents();
    }

    /// <summary>
    /// Each letter is both the end of the button's label and the group name handed to SetABGroup.
    /// </summary>
    private static readonly string[] ABLetters = ["a", "b", "c", "d"];

    private static void Row(DebugGui gui, params (string label, Action act)[] buttons)
    {
        gui.BeginHorizontal();
        Buttons(gui, buttons);
        gui.EndHorizontal();
    }

    private static void Buttons(DebugGui gui, params (string label, Action act)[] buttons)
    {
        // The action runs in the middle of drawing, so controls further down are drawn after its
        // changes. Slow work must therefore start and return, as ProbeServerTime does.
        foreach (var (label, act) in buttons)
            if (gui.Button(label, W)) act();
    }
}

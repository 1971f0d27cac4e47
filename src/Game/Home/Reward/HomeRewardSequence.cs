using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework;
using Pipwhistle.Framework.UI;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Home.Reward;

/// <summary>
/// After a match the hall replays what the match booked: the won prop dice fly to their counter, the experience
/// streak fills and moves its stage, the star flies into the chest, the flag into the flag bar. Nothing is granted
/// here (the match already saved it all), so a quit in mid-flight loses and repeats nothing. The counters start at
/// their values before the match and the hall takes no input until the last step ends.
/// </summary>
public sealed partial class HomeRewardSequence
{
    public const float StageBarSequenceY = ExpStreakStrip.StageBarParkedY;
    public const float StageBarMoveY = ExpStreakStrip.StageBarMoveY;

    private readonly UIMainForm home;
    private readonly DataManagerComponent store;
    private readonly GameManager game;
    private int toolCount, coinCount;

    /// <summary>The sequence that runs now, if any (one at a time; the gallery and tests watch it).</summary>
    public static HomeRewardSequence? Current { get; private set; }

    public bool Finished { get; private set; }
    public string Step { get; private set; } = "waiting";

    static HomeRewardSequence() => StaticState.Register(() => Current = null);

    private HomeRewardSequence(UIMainForm home, DataManagerComponent store)
    {
        this.home = home;
        this.store = store;
        game = GameManager.Instance;
    }

    private static Vector2 ScreenCentre => new(Screen.DesignWidth / 2, Screen.DesignHeight / 2);

    /// <summary>
    /// Runs the whole sequence; <paramref name="coin"/> and <paramref name="prop"/> are what a pop-up shown just
    /// before granted. <paramref name="callback"/> runs at the end, and not at all when nothing is replayed.
    /// </summary>
    public static void Play(UIMainForm home, int coin, int prop, Action? callback)
    {
        if (!GameUtils.IsABTestBC_V7() && !GameUtils.IsABTestBC_V8()) return;
        if (UIMainForm.Store is not { } store) return;
        var level = GameManager.Instance.m_levelModel;
        if (level is not (ELevelModel.EVsCom or ELevelModel.EGuide)) return;
        var run = new HomeRewardSequence(home, store);
        if (home.GetOpenType() == MainFormOpenType.SETTING_GIVE_UP)
        {
            if (!store.IsExpStageChanged()) return;
            Current = run;
            home.AddInteractableLock();
            home.expStrip.ParkStageBar();
            var last = store.GetLastExpShowStage();
            home.expStrip.expStageItem.SelectStage(last);
            home.expStrip.SetExpText(store.GetExpByStage(last));
            run.After(1, () => run.ShowExpStageChangeAnim(() => run.End(callback)));
            return;
        }
        Current = run;
        home.AddInteractableLock();
        run.SetRewardAniInitialState(out run.toolCount, out run.coinCount, coin, prop);
        var delay = !GameUtils.IsABTestBC_V9() ? 1f : coin <= 0 && prop <= 0 ? 0f : 2f;
        run.After(delay, () => run.FlyPropAnim(run.toolCount, () =>
            run.ShowExpStageChangeAnim(() =>
                run.ShowStarBoxAni(() =>
                    run.ShowFlagWinStreakAnim(() => run.End(callback))))));
    }

    private void End(Action? callback)
    {
        Step = "done";
        Finished = true;
        if (Current == this) Current = null;
        if (home.IsDestroyed) return;
        home.ReleaseInteractableLock();
        callback?.Invoke();
    }

    /// <summary>Counters and bars as they stood before the match.</summary>
    public void SetRewardAniInitialState(out int tools, out int coins, int coin, int prop)
    {
        tools = store.PropDice.Value - prop;
        coins = store.CurCoin.Value - coin;
        var stars = store.StarCurNum.Value - (game.m_bDouble ? 2 : 1);
        home.starCntPro2.SetProgress(stars, store.GetStarChestOpenCount(), animate: false);
        home.expStrip.ParkStageBar();
        if (game.m_bWin)
        {
            tools -= game.m_bDouble ? 2 : 1;
            if (store.IsExpWinStreakOpen.Value)
            {
                var last = store.GetLastExpShowStage();
                home.expStrip.expStageItem.SelectStage(last);
                home.expStrip.SetExpText(store.GetExpByStage(last));
                var g = WinGain;
                store.GetExpWinStreakByExp(Math.Max(store.CurWinStreakExp.Value - g, 0), out var row, out var exp, out var complete);
                home.expStrip.SetExpWinStreakInfo(row, exp, complete);
                if (row is not null && exp < row.exp && row.exp <= exp + g && !complete)
                {
                    var pairs = store.GetExpWinStreakRewardsByConfig(row);
                    if (pairs.FirstOrDefault(p => p.Count >= 2 && p[0] == (int)TaskRewardType.Dice) is { } dice) tools -= dice[1];
                    if (pairs.FirstOrDefault(p => p.Count >= 2 && p[0] == (int)TaskRewardType.Coin) is { } gold) coins -= gold[1];
                    home.coinsLabel.SetValue(coins, animate: false);
                }
            }
            home.toolCntLabel.SetValue(tools, animate: false);
            SetFlagBar(store.FlagWinStreak.Value - 1);
        }
        else
        {
            if (store.IsExpWinStreakOpen.Value)
            {
                var last = store.GetLastExpShowStage();
                home.expStrip.expStageItem.SelectStage(last);
                home.expStrip.SetExpText(store.GetExpByStage(last));
                Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "GameEntry.DataManager.GetExpByStage({0}):{1}", last, store.GetExpByStage(last)));
                store.GetExpWinStreakCurStage(out var row, out var exp, out var complete);
                home.expStrip.SetExpWinStreakInfo(row, exp, complete);
            }
            SetFlagBar(store.FlagWinLastStreak.Value);
        }
    }

    private void SetFlagBar(int level)
    {
        if (level > 27 || store.GetHaveFlagWinReward(level)) { home.flagWinCntPro.SetProgress(1, 1, animate: false); return; }
        store.GetListLevel(level, out var start, out var end, out _);
        home.flagWinCntPro.SetProgress(level - start, Math.Max(1, end - start), animate: false);
    }

    /// <summary>The prop dice and coins this match gave, as the hall counts them up.</summary>
    public void GetRewardedCounts(out int tools, out int coins)
    {
        tools = coins = 0;
        if (!game.m_bWin) return;
        tools = game.m_bDouble ? 2 : 1;
        if (!store.IsExpWinStreakOpen.Value) return;
        var g = WinGain;
        store.GetExpWinStreakByExp(Math.Max(store.CurWinStreakExp.Value - g, 0), out var row, out var exp, out var complete);
        if (row is null || !(exp < row.exp && row.exp <= exp + g) || complete) return;
        var pairs = store.GetExpWinStreakRewardsByConfig(row);
        tools += pairs.FirstOrDefault(p => p.Count >= 2 && p[0] == (int)TaskRewardType.Dice)?[1] ?? 0;
        coins += pairs.FirstOrDefault(p => p.Count >= 2 && p[0] == (int)TaskRewardType.Coin)?[1] ?? 0;
    }

    private int WinGain => store.GetExpByStage(store.GetCurExpStage());

    private void After(float seconds, Action action) =>
        Tween.DelayedCall(seconds, () => { if (!home.IsDestroyed && !home.IsClosed) action(); }, unscaled: true);

    /// <summary>
    /// Opens a form the sequence waits for. When it cannot open (already open, or refused), the counters take the
    /// stored balance and the sequence goes on as if it had closed, so the hall is never left locked.
    /// </summary>
    private bool OpenOrGoOn(EnumUIForm id, object? userData, Action? onOpened, Action goOn)
    {
        var ui = FrameworkEntry.GetComponent<UIComponent>();
        var serial = ui is null ? null : UIMainForm.OpenForm(ui, id, userData, onOpened);
        if (serial is not null) return true;
        if (userData is IReference r) ReferencePool.Release(r);
        home.coinsLabel.SetValue(store.CurCoin.Value);
        home.toolCntLabel.SetValue(store.PropDice.Value);
        goOn();
        return false;
    }
}

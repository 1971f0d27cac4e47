using Pipwhistle.Game.Common;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Workbench.Balance;

/// <summary>
/// A player who keeps the dice of their most promising face (or a run toward a straight), rolls every included roll,
/// and fills the slot that beats what that slot usually scores by the most. It never pays for a roll.
/// </summary>
public static class SensiblePlayer
{
    // What each category usually gives a careful player, by category number (the even and odd slots last).
    private static readonly double[] Usual = [2, 5, 8, 11, 14, 17, 15, 8, 18, 20, 16, 12, 22, 14, 11];

    private static GameManager Game => GameManager.Instance;
    private static GameRole Player => GameManager.Instance.m_Player;

    public static int PlayActivity(ActivityLevel level)
    {
        Game.m_levelModel = ELevelModel.EActivity;
        Game.SetActivityLevel(level);
        Game.InitData();
        var bonusPaid = false;
        for (var turn = 0; turn < Game.ActivityDiceTypeCount; turn++)
        {
            var rolls = Player.GetMaxRollDiceCount();
            for (var r = 0; r < rolls; r++)
            {
                if (r > 0) Hold(OpenActivityCategories());
                Game.ActivityPlayerRoll(RollState.Normal);
            }
            var slot = BestSlot();
            Game.ActivityAffirmPlayDice(slot);
            if (!bonusPaid && Game.ActivityHasBonus() && Player.BonusScore >= Game.m_ActivityBonusNeedScore)
            {
                bonusPaid = true;
                Player.AddScore(Game.m_ActivityBonusScore);
            }
        }
        return Player.Score;
    }

    public static int PlayChallenge()
    {
        Game.m_levelModel = ELevelModel.EChallenge;
        Game.InitData();
        for (var turn = 0; turn < GameRole.CategoryCount; turn++) PlayTurn();
        var bonus = Player.BonusScore >= GameConst.bonusLine ? GameConst.bonusScore : 0;
        return Player.Score + bonus;
    }

    /// <summary>One turn on the full card: up to three free rolls, then the slot that beats its usual score the most.</summary>
    public static void PlayTurn()
    {
        for (var r = 0; r < GameConst.maxPlayDice; r++)
        {
            if (r > 0)
            {
                Hold(Enumerable.Range(0, GameRole.CategoryCount).Where(c => Player.GetTypeScore((EDiceType)c) < 0).ToList());
                // Five held dice (a Yatzy kept whole) leave nothing to roll, as on the screen.
                if (!Player.IsRoll()) break;
            }
            Game.PlayerRoll(RollState.Normal);
            // The match screen counts every roll that lands a Yatzy.
            if (Game.m_levelModel == ELevelModel.EVsCom && Player.HasYatzy()) Game.AddYatzyCount();
        }
        var best = Enumerable.Range(0, GameRole.CategoryCount).Where(c => Player.GetTypeScore((EDiceType)c) < 0)
            .OrderByDescending(c => Player.GetRoundTypeScore((EDiceType)c) - Usual[c]).First();
        Game.AffirmPlayDice(true, (EDiceType)best);
    }

    private static List<int> OpenActivityCategories() =>
        Enumerable.Range(0, Game.ActivityDiceTypeCount).Where(i => Player.GetActivityTypeScore(i) < 0)
            .Select(i => (int)Player.GetEActivityDiceTypeByIndex(i)).ToList();

    private static int BestSlot() =>
        Enumerable.Range(0, Game.ActivityDiceTypeCount).Where(i => Player.GetActivityTypeScore(i) < 0)
            .OrderByDescending(i => Player.GetActivityRoundTypeScore(i) - Usual[Math.Min((int)Player.GetEActivityDiceTypeByIndex(i), Usual.Length - 1)] * Player.GetMultipleScore(i))
            .First();

    /// <summary>Holds a run toward an open straight, else every die of the face worth keeping most.</summary>
    private static void Hold(List<int> open)
    {
        var dice = Player.DicePoint;
        var keep = new bool[GameConst.diceCount];
        var straight = open.Contains((int)EDiceType.EDiceSmall) || open.Contains((int)EDiceType.EDiceLarge);
        var run = straight ? LongestRun(dice) : [];
        if (run.Count >= 3)
        {
            foreach (var face in run) keep[IndexOf(dice, face, keep)] = true;
        }
        else
        {
            var byKind = open.Any(c => c is (int)EDiceType.EDiceTrips or (int)EDiceType.EDiceQuads or (int)EDiceType.EDiceYatzy or (int)EDiceType.EDiceFull);
            var face = Enumerable.Range(1, 6)
                .OrderByDescending(f => dice.Count(d => d == f) * 10 + (byKind || open.Contains(f - 1) ? f : 0))
                .First();
            for (var i = 0; i < dice.Count; i++) keep[i] = dice[i] == face;
        }
        for (var i = 0; i < keep.Length; i++)
            if (Player.IsLockDiceIndex(i) != keep[i]) Game.LockPlayDice(i);
    }

    private static List<int> LongestRun(IReadOnlyList<int> dice)
    {
        var faces = dice.Distinct().Order().ToList();
        List<int> best = [], current = [];
        foreach (var f in faces)
        {
            if (current.Count > 0 && f != current[^1] + 1) current = [];
            current.Add(f);
            if (current.Count > best.Count) best = [.. current];
        }
        return best;
    }

    private static int IndexOf(IReadOnlyList<int> dice, int face, bool[] taken)
    {
        for (var i = 0; i < dice.Count; i++)
            if (dice[i] == face && !taken[i]) return i;
        return 0;
    }
}

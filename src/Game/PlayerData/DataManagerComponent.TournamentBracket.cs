/*
 * Plays the bracket in TournamentRanks stage by stage. UpdateTournamentStage pairs the entrants
 * still in, has Duel mark a winner and a loser in each pair, and then saves the bracket with the
 * stage raised by one. GetTournamentOpponentInfo applies the same pairing to name the player's
 * next opponent. A lost match goes through CheckEndTournamentStage, which plays the stage as a
 * loss and then clears it.
 */
namespace Pipwhistle.Game.PlayerData;

// The bracket's matches: the player's opponent, the duels of a stage and a lost match.
public sealed partial class DataManagerComponent
{
    /// <summary>
    /// On every failure the outputs stay at an empty name and zeros.
    /// </summary>
    public void GetTournamentOpponentInfo(out string nickname, out int header, out int frame)
    {
        (nickname, header, frame) = ("", 0, 0);
        if (!HasTournamentStage())
        {
            Log.Error("Tournament GetTournamentOpponentInfo error, no tournament stage");
            return;
        }
        var ranks = TournamentRanks.Value;
        if (ranks is null) return;
        var player = ranks.FirstOrDefault(t => t.isPlayer);
        if (player is null)
        {
            Log.Error("Tournament GetTournamentOpponentInfo error, player not found");
            return;
        }
        var s = TournamentStage.Value;
        var p = player.id;
        // The opponent is the robot still in at this stage, from the player's pair in stage 0, the
        // player's half in stage 1 and the whole bracket in stage 2. For player 5 in stage 1 it is
        // the winner of slots 6 and 7.
        var opponent = ranks.FirstOrDefault(t => !t.isPlayer && t.stage == s && t.knockoutStage == -1
            && (s != 0 || t.id / 2 == p / 2) && (s != 1 || t.id / 4 == p / 4));
        if (opponent is null) return;
        (nickname, header, frame) = (opponent.name, opponent.header, opponent.frame);
    }

    /// <summary>Plays the current stage: the player's duel goes by playerLose, the robots' duels by a coin toss.</summary>
    public void UpdateTournamentStage(bool playerLose)
    {
        if (TournamentLevelEnd.Value) { StoreLog.Debug("Tournament 锦标赛已经结束"); return; }
        var stage = TournamentStage.Value;
        if (stage > 2) { StoreLog.Debug("Tournament 锦标赛已经夺冠"); return; }
        if (stage == -1) { StoreLog.Debug("Tournament 锦标赛还未开始"); return; }
        var ranks = TournamentRanks.Value;
        if (ranks is null || ranks.Count < 8)
        {
            Log.Error("Tournament UpdateTournamentStage error, data null or count < 8");
            return;
        }
        // Eight entrants that do not hold the slots 0 to 7 once each (a damaged save) pair up no bracket.
        if (!Enumerable.Range(0, 8).All(slot => ranks.Count(t => t.id == slot) == 1))
        {
            Log.Error("Tournament UpdateTournamentStage error, the bracket does not hold slots 0 to 7 once each");
            return;
        }
        if (stage == 0)
        {
            for (var pair = 0; pair < 4; pair++)
                Duel(ranks.First(t => t.id == pair * 2), ranks.First(t => t.id == pair * 2 + 1), stage, playerLose);
        }
        else if (stage == 1)
        {
            for (var half = 0; half < 2; half++)
            {
                // The first stage leaves two entrants in each half, and those two meet.
                var inHalf = ranks.Where(t => t.id / 4 == half && t.knockoutStage == -1).Take(2).ToList();
                if (inHalf.Count == 2) Duel(inHalf[0], inHalf[1], stage, playerLose);
            }
        }
        else
        {
            var left = ranks.Where(t => t.knockoutStage == -1).Take(2).ToList();
            if (left.Count == 2) Duel(left[0], left[1], stage, playerLose);
        }
        StoreLog.Debug($"UpdateTournamentStage 锦标赛阶段更新: {stage}, {playerLose}");
        // The stage rises even when the player lost; CheckEndTournamentStage is what takes it back
        // to -1.
        TournamentStage.Set(stage + 1, true);
        TournamentRanks.Set(ranks, true);
    }

    /// <summary>
    /// The loser records the stage it fell in and keeps its own; the winner moves up one, so
    /// winning stage 2 gives stage 3, the champion.
    /// </summary>
    private static void Duel(TournamentData first, TournamentData second, int stage, bool playerLose)
    {
        bool firstLoses;
        // The player's result is given from the player's side, so it is inverted when the player
        // is second in the pair.
        if (first.isPlayer) firstLoses = playerLose;
        else if (second.isPlayer) firstLoses = !playerLose;
        else firstLoses = Chance.Range(0, 2) == 1;
        var (winner, loser) = firstLoses ? (second, first) : (first, second);
        loser.knockoutStage = stage;
        winner.stage = stage + 1;
    }

    /// <summary>
    /// Plays the current stage as lost by the player. With no match to play, only the guide flag
    /// changes.
    /// </summary>
    public void EndTournamentStage()
    {
        TournamentStartGuide.Set(false, true);
        UpdateTournamentStage(true);
    }

    /// <summary>
    /// Leaves the level alone, so StartTournamentLevel can begin the same one again.
    /// </summary>
    public void ClearTournamentStage()
    {
        TournamentStage.Set(-1, true);
        StoreLog.Debug("ClearTournamentStage1");
    }

    /// <summary>After a lost bracket match: the bracket ends and the same level starts afresh.</summary>
    public void CheckEndTournamentStage()
    {
        if (!LostTournamentGame.Value) return;
        // The loss has to be played before the stage is cleared, since UpdateTournamentStage does
        // nothing at -1. The flag goes last, so a later call does not repeat the steps.
        EndTournamentStage();
        ClearTournamentStage();
        LostTournamentGame.Set(false, true);
    }
}

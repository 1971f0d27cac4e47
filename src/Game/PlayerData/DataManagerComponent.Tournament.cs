/*
 * Runs the tournament's period, level and bracket setup on saved cells. CheckTournamentOpen starts
 * or renews a period and CheckTournamentEnd closes it. Within a period, StartTournamentLevel moves
 * the stage from -1 to 0 and fills the bracket, each played match raises the stage by one, and
 * stage 3 means the level is won. StartNextTournamentLevel then pays and returns the stage to -1
 * for the next level.
 */
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.PlayerData;

// The daily knockout tournament: periods ending at 06:00 the next day, three levels of eight-entrant brackets.
public sealed partial class DataManagerComponent
{
    /// <summary>
    /// True only when this call has just begun a new period; an opening that keeps the saved
    /// period, or a repaired end time, gives false.
    /// </summary>
    public bool CheckTournamentOpen()
    {
        var now = GameNow;
        if (!IsTournamentOpen.Value)
        {
            // The tournament first opens once 15 rounds have been played.
            if (TotalGameRound.Value <= 14) return false;
            IsTournamentOpen.Set(true, true);
            // The saved period has not run out yet, so its stage and level are kept instead of
            // reset.
            if (TournamentEndTime.Value != 0 && now <= FromTicks(TournamentEndTime.Value)) return false;
            ResetTournament(true);
            return true;
        }
        if (TournamentEndTime.Value == 0) return false;
        var span = FromTicks(TournamentEndTime.Value) - now;
        // An end more than 24 hours ahead is set to 06:00 tomorrow and the bracket is kept. At
        // 10:00 on the 5th, an end saved for the 9th becomes 06:00 on the 6th.
        if (span.TotalDays > 1.0)
        {
            var repaired = now.Date.AddDays(1).AddHours(6);
            Log.Warning($"Tournament time error open, old end time {FromTicks(TournamentEndTime.Value)}, new end time {repaired}");
            TournamentEndTime.Set(ToTicks(repaired), true);
            return false;
        }
        // Zero or more time left means the period is still running.
        if (span >= TimeSpan.Zero) return false;
        ResetTournament(true);
        return true;
    }

    /// <summary>
    /// Closes a period that has run out without starting another. The old end time stays, and
    /// CheckTournamentOpen later finds it past and begins anew.
    /// </summary>
    public bool CheckTournamentEnd()
    {
        if (!IsTournamentOpen.Value || FromTicks(TournamentEndTime.Value) > GameNow) return false;
        ResetTournament(false);
        IsTournamentOpen.Set(false, true);
        return true;
    }

    /// <summary>
    /// Returns to level 1, not started. The entrants and the drawn background are left as they are,
    /// since StartTournamentLevel replaces both.
    /// </summary>
    public void ResetTournament(bool startNew)
    {
        TournamentStage.Set(-1, true);
        TournamentLevel.Set(1, true);
        TournamentLevelEnd.Set(false, true);
        TournamentStartGuide.Set(false, true);
        LostTournamentGame.Set(false, true);
        if (startNew)
        {
            // Counted from the date, not the hour: begun at 23:00 it lasts 7 hours, begun at 00:30
            // it runs until 06:00 the next day.
            TournamentEndTime.Set(ToTicks(GameNow.Date.AddDays(1).AddHours(6)), true);
            StoreLog.Debug($"Tournament reset, end time {FromTicks(TournamentEndTime.Value)}");
        }
        else StoreLog.Debug("Tournament reset");
    }

    public bool ShouldShowTournamentStart() =>
        TournamentStage.Value == -1 && IsTournamentOpen.Value && !TournamentStartGuide.Value;

    public void SetShowTournamentStartGuided() => TournamentStartGuide.Set(true, true);

    /// <summary>
    /// Works only from stage -1, so a second call cannot replace a bracket in play.
    /// </summary>
    public void StartTournamentLevel()
    {
        if (TournamentStage.Value != -1)
        {
            Log.Warning("Tournament already started");
            return;
        }
        TournamentStage.Set(0, true);
        // Forgets the last level's background so that this level draws its own.
        TournamentRewardBgID.Set(-1, true);
        InitTournamentData();
        TaEvent("knockout_win_streak", ("level", TournamentLevel.Value));
    }

    public void InitTournamentData()
    {
        // Faces and names in use are tracked per bracket; without clearing, earlier robots would
        // block the new ones.
        TournamentHeaders.Clear();
        tournamentNames.Clear();
        var list = new List<TournamentData>();
        for (var i = 0; i < 7; i++) list.Add(GetRobotTournamentData());
        list.Insert(Chance.Range(0, 7), GetPlayerTournamentData());
        // Ids are given after the player is inserted because they are the slots: id / 2 gives the
        // first-round pair and id / 4 the half.
        for (var i = 0; i < list.Count; i++) list[i].id = i;
        TournamentRanks.Set(list, true);
        StoreLog.Debug("Tournament " + string.Join("; ", list));
    }

    public TournamentData GetRobotTournamentData()
    {
        var names = GameConfig.Robot_NamesTable;
        return new TournamentData
        {
            isPlayer = false,
            stage = 0,
            knockoutStage = -1,
            header = GetRandomRobotHeader(),
            frame = GetRandomRobotFrame(),
            name = RandomRobotTournamentName(),
        };
    }

    private readonly HashSet<string> tournamentNames = new();

    // Like the faces, a name is drawn again while another robot of the bracket wears it, so two entrants never share one.
    private string RandomRobotTournamentName()
    {
        var names = GameConfig.Robot_NamesTable;
        if (names.Count == 0) return "";
        // Counts distinct names because the table may repeat one. Once all are worn the loop takes
        // a repeat instead of running forever: with 5 distinct names, the sixth robot shares one.
        var distinct = names.Select(n => n.name).Distinct().Count();
        string name;
        do name = names[Chance.Range(0, names.Count)].name;
        while (tournamentNames.Contains(name) && tournamentNames.Count < distinct);
        tournamentNames.Add(name);
        return name;
    }

    /// <summary>
    /// A copy taken when the bracket is built; later icon and name changes reach it through
    /// UpdateTournamentPlayerData.
    /// </summary>
    public TournamentData GetPlayerTournamentData() => new()
    {
        isPlayer = true,
        stage = 0,
        knockoutStage = -1,
        header = HeadIcon.Value,
        name = NickName.Value,
        frame = UserFrameIndex.Value,
    };

    public int GetRandomRobotHeader()
    {
        // One past the highest face, as the upper bound is exclusive: 20 faces give draws from 1
        // to 20, and repeats are allowed once all 20 are in use.
        var max = HeaderCounts.Sum() + 1;
        int header;
        do header = Chance.Range(1, max);
        while (TournamentHeaders.Contains(header) && TournamentHeaders.Count < max - 1);
        TournamentHeaders.Add(header);
        return header;
    }

    public int GetRandomRobotFrame()
    {
        var counts = GetFrameList();
        var s = Chance.Range(0, counts.Length);
        // Picks the source first and then an index within it, so frames of a small source come up
        // more often than those of a large one.
        return s * BagIDBase + Chance.Range(0, counts[s]);
    }

    /// <summary>Copies the player's current icon and name into the bracket and saves it.</summary>
    public void UpdateTournamentPlayerData()
    {
        var ranks = TournamentRanks.Value;
        var player = ranks?.FirstOrDefault(t => t.isPlayer);
        if (ranks is null || player is null) return;
        player.header = HeadIcon.Value;
        player.name = NickName.Value;
        TournamentRanks.Set(ranks, true);
    }

    /// <summary>
    /// Stages 0 to 2 have a match to play; -1 is not started and 3 is won.
    /// </summary>
    public bool HasTournamentStage() => TournamentStage.Value is >= 0 and <= 2;

    public bool HasTournamentStageWin() => TournamentStage.Value is 1 or 2;

    public List<TournamentData>? GetTournamentRankData() => TournamentRanks.Value;

    /// <summary>
    /// Finds who fills a place in the bracket's drawing. Entrant 5 stands at index 5 in stage 0,
    /// index 2 in stage 1 once its first duel is won, and index 1 in stage 2. Other stages give the
    /// champion and ignore the index; a place not yet decided gives null.
    /// </summary>
    public TournamentData? GetTournamentData(int index, int stage)
    {
        var ranks = TournamentRanks.Value;
        if (ranks is null) return null;
        return stage switch
        {
            0 => ranks.FirstOrDefault(t => t.id == index),
            1 => ranks.FirstOrDefault(t => t.stage >= 1 && t.id / 2 == index),
            2 => ranks.FirstOrDefault(t => t.stage >= 2 && t.id / 4 == index),
            _ => ranks.FirstOrDefault(t => t.stage == 3),
        };
    }

    public List<List<int>>? GetTournamentRewards(int level)
    {
        var row = GameConfig.Tournament_RewardTable.FirstOrDefault(r => r.level == level);
        if (row is null)
        {
            Log.Error($"Tournament GetTournamentRewards error, level: {level}");
            return null;
        }
        return GameUtils.IsABTestC_V9() ? row.rewards_C : row.rewards;
    }

    public void AddTournamentRewards()
    {
        // Nothing is paid unless the final has been won.
        if (TournamentStage.Value != 3) return;
        var rewards = GetTournamentRewards(TournamentLevel.Value);
        if (rewards is null || rewards.Count == 0)
        {
            Log.Error("Tournament AddTournamentRewards error, rewards null or count == 0");
            return;
        }
        TaEvent("knockout_win_streak_reward", ("level", TournamentLevel.Value));
        foreach (var reward in rewards) AddTournamentReward(reward);
    }

    /// <summary>Pays the level just won and moves on; the last level pays once and then marks the period finished.</summary>
    public void StartNextTournamentLevel()
    {
        StoreLog.Debug("Tournament StartNextTournamentLevel");
        if (TournamentLevel.Value > 2)
        {
            // The stage stays at 3 after the last level, so this flag is what stops a second
            // payment.
            if (!TournamentLevelEnd.Value) AddTournamentRewards();
            TournamentLevelEnd.Set(true, true);
            StoreLog.Debug("Tournament All Level Finished");
            return;
        }
        // Must come before the stage and level change, because it reads both to decide whether to
        // pay and which row.
        AddTournamentRewards();
        TournamentStage.Set(-1, true);
        TournamentLevel.Set(TournamentLevel.Value + 1, true);
        TournamentStartGuide.Set(false, true);
    }
}

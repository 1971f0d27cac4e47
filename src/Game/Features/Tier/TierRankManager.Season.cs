namespace Pipwhistle.Game.Features.Tier;

// What a match, a promotion and a month do to the league, and the player's own entry.
public sealed partial class TierRankManager
{
    private TierRobot Player => GetTierRobot(0) ?? throw new InvalidOperationException("The league has no player entry.");

    /// <summary>Books a finished versus-robot match: a win scores and sorts; a loss regenerates the opponent, unsorted.</summary>
    public void EndGame(bool isWin)
    {
        if (isWin)
        {
            LastRank = Player.RankIndex;
            UpdateRobotScore(Player, true);
            UpdateMonthData(TierConfig.WIN_ADD_SCORE);
            SortRanks();
        }
        else
        {
            if (OpponentRobot is { } opponent) UpdateRobotScore(opponent, true);
            UpdateMonthData(0);
        }
        SaveData();
    }

    private void UpdateMonthData(int add)
    {
        var now = Store.GameNow;
        var key = TierHonorData.KeyOf(now);
        if (!HonorData.TryGetValue(key, out var month))
        {
            month = new TierHonorData(now.Year, now.Month) { StartTierDan = Store.TierDan.Value };
            HonorData.Add(key, month);
        }
        month.EndTierDan = IsUpTierDan ? Store.TierDan.Value + 1 : Store.TierDan.Value;
        month.AddScore(add, Store);
    }

    /// <summary>Applies a pending promotion: one tier up, and a new set of robots around the new tier's points.</summary>
    public void RefershRank()
    {
        if (!IsUpTierDan) return;
        IsUpTierDan = false;
        Store.ADDTierDan();
        ClearRanks();
        for (var id = 0; id <= RobotRows.Count; id++) CreateRobot(id);
        SortRanks();
        LastRefreshTimes = Now;
        SaveData();
    }

    /// <summary>The newest past month not yet settled, marked settled now; 0 when there is none.</summary>
    public int GetSettleMonthKey()
    {
        var current = TierHonorData.KeyOf(Store.GameNow);
        foreach (var (key, month) in HonorData.Reverse())
        {
            if (key == current || month.IsPlayed) continue;
            month.IsPlayed = true;
            SaveData();
            return key;
        }
        return 0;
    }

    public bool SettleMonth(int year, int month)
    {
        if (!HonorData.TryGetValue(year * 100 + month, out var record) || record.IsPlayed) return false;
        record.IsPlayed = true;
        SaveData();
        return true;
    }

    public void ChanagePlayerName(string name) => ChangePlayer(p => p.NickName = name);

    public void ChanagePlayerIcon(int icon) => ChangePlayer(p => p.Icon = icon);

    public void ChanagePlayerFrame(int frame) => ChangePlayer(p => p.Frame = frame);

    private void ChangePlayer(Action<TierRobot> change)
    {
        if (GetTierRobot(0) is not { } player) return;
        change(player);
        SaveData();
    }

    /// <summary>Developer cheat: sets the player's points, promoting through every tier they pass.</summary>
    public void TestSetPlayerScore(int score)
    {
        var player = Player;
        LastRank = player.RankIndex;
        score = Math.Max(score, 0);
        if (score > player.Score)
        {
            if (score > Store.TierBestPoint.Value) Store.TierBestPoint.Set(score);
            var added = false;
            while (score >= Store.CurrTierMaxPoint && Store.TierDan.Value < PlayerData.SavedRange.MaxTierDan)
            {
                Store.ADDTierDan();
                added = true;
            }
            if (added)
            {
                LastRank = 20;
                ClearRanks();
                for (var id = 0; id <= RobotRows.Count; id++) CreateRobot(id);
            }
        }
        player.Score = score;
        SortRanks();
        SaveData();
    }

    /// <summary>Developer cheat: a made-up record for a month that has none.</summary>
    public void AddTestHonorData(int year, int month)
    {
        var key = year * 100 + month;
        if (!HonorData.ContainsKey(key))
        {
            var record = new TierHonorData(year, month) { StartTierDan = Chance.Range(1, Store.TierDan.Value + 1), EndTierDan = Store.TierDan.Value };
            record.AddScore(Chance.Range(100, 1000), Store);
            HonorData.Add(key, record);
        }
        SaveData();
    }
}

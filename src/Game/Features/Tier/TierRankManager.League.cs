namespace Pipwhistle.Game.Features.Tier;

// The league's entries: making and regenerating robots, sorting, and the robots' simulated games.
public sealed partial class TierRankManager
{
    public void CreateRobot(int nId)
    {
        if (nId < 0 || nId > RobotRows.Count || GetTierRobot(nId) is not null) return;
        var entry = new TierRobot(nId);
        if (entry.IsPlayer)
        {
            entry.NickName = Store.NickName.Value;
            entry.Icon = Store.HeadIcon.Value;
            entry.Frame = Store.UserFrameIndex.Value;
        }
        else
        {
            InitRobot(entry);
            entry.NickName = CreateRobotName();
            (entry.Icon, entry.Frame) = CreateRobotIconFrame();
        }
        AddRobot(entry);
    }

    public void AddRobot(TierRobot entry)
    {
        RobotList.Add(entry);
        _robotNames.Add(entry.NickName);
        _robotIcons.Remove(entry.GetIconFrame());
    }

    public void RemoveRobot(TierRobot entry)
    {
        _robotNames.Remove(entry.NickName);
        _robotIcons.Add(entry.GetIconFrame());
        RobotList.Remove(entry);
    }

    public void ClearRanks()
    {
        foreach (var entry in RobotList.Where(r => !r.IsPlayer).ToList()) RemoveRobot(entry);
    }

    /// <summary>A fresh base score of the current tier; the strength belongs to the row and never changes.</summary>
    private static void InitRobot(TierRobot robot)
    {
        var row = RobotRows[robot.Id];
        robot.IQ = row.strength;
        var band = Store.CurrTierRobotConfigInfo(row);
        var r = Chance.Range(band[0], band[1]);
        robot.Score = Store.CurrTierBeaePoint + r - r % TierConfig.WIN_ADD_SCORE;
    }

    private string CreateRobotName()
    {
        var names = GameConfig.Robot_NamesTable;
        string name;
        do name = names[Chance.Range(0, names.Count)].name;
        while (_robotNames.Contains(name));
        return name;
    }

    private (int icon, int frame) CreateRobotIconFrame()
    {
        var frames = Store.GetFrameList();
        var icons = Store.HeaderCounts.Sum();
        while (true)
        {
            var icon = Chance.Range(1, icons + 1);
            var g = Chance.Range(0, frames.Length);
            var frame = g * Store.BagIDBase + Chance.Range(0, frames[g]);
            if (_robotIcons.Contains(icon * 10000 + frame)) return (icon, frame);
        }
    }

    private void UpdateRobot(TierRobot robot)
    {
        _robotNames.Remove(robot.NickName);
        _robotIcons.Add(robot.GetIconFrame());
        InitRobot(robot);
        robot.NickName = CreateRobotName();
        (robot.Icon, robot.Frame) = CreateRobotIconFrame();
        _robotNames.Add(robot.NickName);
        _robotIcons.Remove(robot.GetIconFrame());
    }

    /// <summary>Highest score first; equal scores keep their old ranks, a new entry (rank 0) before ranked ones.</summary>
    public void SortRanks()
    {
        RobotList = RobotList.OrderByDescending(r => r.Score).ThenBy(r => r.RankIndex).ToList();
        for (var i = 0; i < RobotList.Count; i++) RobotList[i].RankIndex = i + 1;
    }

    /// <summary>A robot that wins is regenerated at once; the player gains the win's points.</summary>
    private void UpdateRobotScore(TierRobot entry, bool isWin)
    {
        if (!isWin) return;
        if (!entry.IsPlayer)
        {
            UpdateRobot(entry);
            return;
        }
        entry.Score += TierConfig.WIN_ADD_SCORE;
        if (entry.Score > Store.TierBestPoint.Value) Store.TierBestPoint.Set(entry.Score);
        IsUpTierDan = entry.Score >= Store.CurrTierMaxPoint;
    }

    /// <summary>
    /// Plays the robots' games since the last step, all steps of one drawn length, and sorts. Launch paces by row 1 of
    /// the refresh table, play by row 0. Not saved: the next save keeps what was played.
    /// </summary>
    public void RefershRankData(bool isInit)
    {
        var pace = GameConfig.Tier_RefreshTable[isInit ? 1 : 0];
        var step = Chance.Range(pace.min_cd * 60, pace.max_cd * 60 + 1);
        var now = Now;
        if (LastRefreshTimes > now + SecondsPerDay)
        {
            // A clock set back or a damaged save: waiting for the clock to reach it would keep the robots still for as
            // long, so the robots' games count from now, as after a promotion.
            Log.Warning($"TierRankManager LastRefreshTimes {LastRefreshTimes} lies ahead of the clock ({now}); the robots play on from now");
            LastRefreshTimes = now;
        }
        // A zero step would never catch up; the table keeps it at a minute or more, and this guards a bad row.
        if (step > 0)
        {
            while (LastRefreshTimes + step < now)
            {
                LastRefreshTimes += step;
                SimulateResult();
            }
        }
        SortRanks();
    }

    private void SimulateResult()
    {
        TierRobot a, b;
        do a = RobotList[Chance.Range(0, RobotList.Count)];
        while (a.IsPlayer);
        do b = RobotList[Chance.Range(0, RobotList.Count)];
        while (b.IsPlayer || b.Id == a.Id);
        var chance = Math.Clamp(a.IQ + 50 - b.IQ, 0, 100);
        UpdateRobotScore(Chance.Range(0, 100) < chance ? a : b, true);
    }

    /// <summary>Picks the next match's opponent among the robots; the match takes its name, head and frame.</summary>
    public void MatchingPlayer()
    {
        // Before the league is drawn up there is nobody to meet; the match then dresses its robot as usual.
        if (!RobotList.Any(r => !r.IsPlayer)) return;
        TierRobot pick;
        do pick = RobotList[Chance.Range(0, RobotList.Count)];
        while (pick.IsPlayer);
        OpponentRobot = pick;
    }
}

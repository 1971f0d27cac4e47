/*
 * Holds the settings of the current challenge or activity level and passes activity turns on to
 * the player's role. SetActivityLevel copies a level row into fields that GameRole reads through
 * GameManager.Instance, so a level must be loaded before the role resets its slots. After that,
 * ActivityPlayerRoll and ActivityAffirmPlayDice alternate: roll, then fill a slot.
 */
using System.Globalization;

namespace Pipwhistle.Game.Match;

public sealed partial class GameManager
{
    public IReadOnlyList<List<EActivityDiceType>> ActivityDiceTypeList => m_ActivityDiceTypeList;
    public int ActivityDiceTypeCount => m_ActivityDiceTypeList.Count;
    public int ActivityTargetScore => m_ActivityTargetScore;
    public int FirstRowCount => m_FirstRowCount;
    public int ActivityBonusNeedScore => m_ActivityBonusNeedScore;
    public int ActivityBonusScore => m_ActivityBonusScore;
    public IReadOnlyList<int> MultipleScore => m_multipleScore;
    public IReadOnlyList<int> FlyMultis => m_flyMultis;
    public IReadOnlyList<int> FlyMultiIndex => m_flyMultiIndex;
    public IReadOnlyList<int> ExtraChanceList => m_extraChanceList;
    public ActivityLevel? ActivityLevelCfg => m_ActivityLevelCfg;
    public DateTime ChallengeDate { get => m_ChallengeDate; set => m_ChallengeDate = value; }
    public int ChallengeLevelId => m_ChallengeLevelId;
    public int ChallengeTargetScore => m_ChallengeTargetScore;

    /// <summary>
    /// The order matters: the date gives the level id, and the id gives the target score. A day
    /// that does not exist, such as 30 February, makes the DateTime constructor throw after the
    /// mode has already changed.
    /// </summary>
    public void InitChallengeInfo(int year, int month, int day)
    {
        m_levelModel = ELevelModel.EChallenge;
        m_ChallengeDate = new DateTime(year, month, day);
        m_ChallengeLevelId = DataManager.GetChallengeLevelOfDate(m_ChallengeDate);
        m_ChallengeTargetScore = DataManager.GetChallengeScoreOfLevel(m_ChallengeLevelId);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "InitChallengeInfo {0} {1} {2}", year, month, day));
    }

    /// <summary>Takes the current activity's level row for this level index; false when there is none.</summary>
    public bool InitActivityInfo(int levelId, bool isReplay)
    {
        // Set before the lookup, so the mode is activity even when the method returns false; the
        // previous level's settings then stay in place.
        m_levelModel = ELevelModel.EActivity;
        var row = GetActivitLevelCfg(levelId);
        if (row is null) return false;
        SetActivityLevel(row);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "InitActivityInfo: {0}, ${1}", levelId, row.id));
        m_StartType = isReplay ? "Restart" : "NewDeal";
        return true;
    }

    /// <summary>Copies an activity level row into the match.</summary>
    public void SetActivityLevel(ActivityLevel row)
    {
        m_ActivityLevelCfg = row;
        m_ActivityDiceTypeList.Clear();
        // A slot holds a list of types, not one: several entries make its type change from turn to
        // turn. The numbers of the row are cast straight to the enum, without a range check.
        foreach (var slot in row.types) m_ActivityDiceTypeList.Add(slot.Select(t => (EActivityDiceType)t).ToList());
        m_ActivityTargetScore = row.targetScore;
        m_FirstRowCount = row.firstRowCount;
        m_ActivityBonusNeedScore = row.bonusNeedScore;
        m_ActivityBonusScore = row.bonusScore;
        Refill(m_multipleScore, row.multi);
        Refill(m_flyMultis, row.flyMulti);
        Refill(m_flyMultiIndex, row.flyMultiPos);
        Refill(m_extraChanceList, row.ExtraChance);
    }

    public void ActivityPlayerRoll(RollState state)
    {
        // The roll gets the dice count as it stands before CountRoll runs.
        m_Player.PlayerRollLogicActivity(m_nPlayDiceCount);
        CountRoll(state);
        UpdateDailyTask(DailyTaskType.Roll_Dice, 1, 0);
        if (state is RollState.Prop or RollState.Video) TAEventUseProp();
    }

    public bool ActivityAffirmPlayDice(int index)
    {
        // A refused slot, out of range or already filled, leaves the roll count alone, so the turn
        // goes on.
        if (!m_Player.ActivityAffirmPlayDice(index)) return false;
        m_nPlayDiceCount = 0;
        return true;
    }

    public bool ActivityHasBonus() => m_ActivityBonusScore > 0;

    /// <summary>
    /// Copies the values instead of keeping the row's list, so later changes to the match leave the
    /// row as it was. The two lists must be different objects, since clearing a shared one would
    /// lose the values.
    /// </summary>
    private static void Refill(List<int> target, List<int> source)
    {
        target.Clear();
        target.AddRange(source);
    }
}

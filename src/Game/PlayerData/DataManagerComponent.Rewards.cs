/*
 * Turns rewards from tasks, shop, chests and tournaments into changes of the player's data: coins
 * and prop dice are added to their counts, cosmetics are unlocked by id. The AddRewards overloads
 * reduce their input to AddReward, which unlocks a given id or, for -1, lets a source pick one.
 * Picks run over the ids Candidates builds for a kind and source, less those already unlocked.
 * Tournament and seven-day rewards take their own paths, and the tournament background is held in
 * TournamentRewardBgID from its draw until the next level starts.
 */
namespace Pipwhistle.Game.PlayerData;

public sealed partial class DataManagerComponent
{
    /// <summary>Grants one [kind, value] reward and returns what was granted (for a -1 cosmetic, the id drawn or -1). Fires no change event.</summary>
    public (TaskRewardType, int) AddReward(TaskRewardType rewardType, int idOrCountValue, BagIDType type,
        CoinFlowReason coinReason, PropFlowReason propReason)
    {
        StoreLog.Debug($"AddReward {rewardType} {idOrCountValue} {type}");
        var value = idOrCountValue;
        // A kind without a case changes nothing, and its pair is returned as it came.
        switch (rewardType)
        {
            case TaskRewardType.Coin: AddCurCoin(value, false, coinReason); break;
            case TaskRewardType.Dice: AddDiceProp(value, false, propReason); break;
            // With -1 a background is taken in id order, while dice skins and head frames are
            // drawn at random; any other value is the id to unlock.
            case TaskRewardType.Background:
                value = value == -1 ? AddOrderedReward(rewardType, type) : AddStaticReward(rewardType, value);
                break;
            case TaskRewardType.DiceSkin:
            case TaskRewardType.HeadFrame:
                value = value == -1 ? AddRandomReward(rewardType, type) : AddStaticReward(rewardType, value);
                break;
        }
        return (rewardType, value);
    }

    /// <summary>
    /// Grants one at a time in input order, so a second -1 of the same kind and source already
    /// finds the first item unlocked. The result keeps a pair for each input, with -1 where no item
    /// was left.
    /// </summary>
    public List<(TaskRewardType, int)> AddRewards(IEnumerable<(TaskRewardType, int)> rewards, BagIDType type,
        CoinFlowReason coinReason, PropFlowReason propReason)
    {
        var granted = new List<(TaskRewardType, int)>();
        foreach (var (kind, value) in rewards) granted.Add(AddReward(kind, value, type, coinReason, propReason));
        return granted;
    }

    /// <summary>Grants config pairs ([kind, value] lists); a pair shorter than two is skipped.</summary>
    public List<(TaskRewardType, int)> AddRewards(IEnumerable<List<int>> rewards, BagIDType type,
        CoinFlowReason coinReason, PropFlowReason propReason) =>
        AddRewards(rewards.Where(r => r.Count >= 2).Select(r => ((TaskRewardType)r[0], r[1])), type, coinReason, propReason);

    /// <summary>Grants shop awards: "gem" gives prop dice, "coin" coins, "diceskin" a dice skin; other names are skipped.</summary>
    public List<(TaskRewardType, int)> AddRewards(List<AwardInfo> awards, BagIDType type,
        CoinFlowReason coinReason, PropFlowReason propReason)
    {
        var granted = new List<(TaskRewardType, int)>();
        foreach (var award in awards)
        {
            // For "diceskin" the award's num is an item id, or -1 to draw one from the given
            // source.
            TaskRewardType? kind = award.name switch
            {
                "gem" => TaskRewardType.Dice,
                "coin" => TaskRewardType.Coin,
                "diceskin" => TaskRewardType.DiceSkin,
                _ => null,
            };
            if (kind is { } k) granted.Add(AddReward(k, award.num, type, coinReason, propReason));
        }
        return granted;
    }

    /// <summary>
    /// Draws first and unlocks only a real id, so an exhausted source returns -1 and changes
    /// nothing. The check refuses every source below Buy, which covers None, All and Free.
    /// </summary>
    public int AddRandomReward(TaskRewardType rewardType, BagIDType type)
    {
        if ((int)type <= 0)
        {
            Log.Error("type不能是-1或0");
            return -1;
        }
        var id = GetNextLockedRewardID(rewardType, type);
        if (id != -1) Unlock(rewardType, id);
        return id;
    }

    /// <summary>
    /// Walks the source's ids upwards and unlocks the first locked one, so repeated calls hand out
    /// backgrounds in index order. Other kinds and exhausted sources give -1.
    /// </summary>
    public int AddOrderedReward(TaskRewardType rewardType, BagIDType type)
    {
        if ((int)type <= 0)
        {
            Log.Error("type不能是-1或0");
            return -1;
        }
        if (rewardType != TaskRewardType.Background) return -1;
        foreach (var id in Candidates(rewardType, type))
        {
            if (GetPackdropIsUnlock(id)) continue;
            SetPackdropIsUnlock(id);
            return id;
        }
        return -1;
    }

    /// <summary>
    /// Unlocks the id without looking at its source or present state. The id must be a real one:
    /// callers deal with -1 before they come here.
    /// </summary>
    public int AddStaticReward(TaskRewardType type, int id)
    {
        Unlock(type, id);
        return id;
    }

    /// <summary>
    /// Lets StarChestContents leave out an item slot that could not be filled. Coins and prop dice
    /// have no candidates, so they give false.
    /// </summary>
    public bool HasLockedReward(TaskRewardType rewardType, BagIDType type)
    {
        if ((int)type <= 0)
        {
            Log.Error("type不能是-1或0");
            return false;
        }
        return LockedCandidates(rewardType, type).Count > 0;
    }

    /// <summary>A random locked item of the kind and source, or -1; nothing is unlocked.</summary>
    public int GetNextLockedRewardID(TaskRewardType rewardType, BagIDType type)
    {
        var locked = LockedCandidates(rewardType, type);
        // The upper bound is exclusive, so the draw covers each index of the list; the empty case
        // has to be caught first.
        return locked.Count == 0 ? -1 : locked[Chance.Range(0, locked.Count)];
    }

    /// <summary>
    /// Passes true where AddReward passes false to the same two methods. Kinds other than coins and
    /// prop dice are ignored.
    /// </summary>
    public void AddDay7TaskReward(TaskRewardType type, int count)
    {
        if (type == TaskRewardType.Dice) AddDiceProp(count, true, PropFlowReason.Day7Task);
        else if (type == TaskRewardType.Coin) AddCurCoin(count, true, CoinFlowReason.Day7Task);
    }

    public void AddTournamentRewards(List<List<int>> rewards)
    {
        foreach (var reward in rewards) AddTournamentReward(reward);
    }

    public void AddTournamentReward(List<int> reward)
    {
        if (reward.Count < 2) return;
        switch ((TaskRewardType)reward[0])
        {
            case TaskRewardType.Coin: AddCurCoin(reward[1], false, CoinFlowReason.Tournament); break;
            case TaskRewardType.Dice: AddDiceProp(reward[1], false, PropFlowReason.Tournament); break;
            // The pair's second number is not read: the id is the one held by
            // GetTournamentRewardBgId, so a background asked for earlier in the level is the one
            // paid.
            case TaskRewardType.Background:
                // With no background left to draw the reward is dropped rather than unlocking id -1.
                var bg = GetTournamentRewardBgId();
                if (bg != -1) AddStaticReward(TaskRewardType.Background, bg);
                break;
        }
    }

    /// <summary>The background this bracket pays, drawn once and kept until the next level starts; -1 when none is left.</summary>
    public int GetTournamentRewardBgId()
    {
        // -1 stands for not drawn yet. When the source is exhausted the cell stays at -1, and the
        // next call tries again.
        if (TournamentRewardBgID.Value == -1)
            TournamentRewardBgID.Set(GetNextLockedRewardID(TaskRewardType.Background, BagIDType.Tournament), true);
        return TournamentRewardBgID.Value;
    }

    /// <summary>
    /// Uses the current world's generator while there is one.
    /// </summary>
    private static GameRandom Chance => World.Current?.Random ?? FallbackChance;
    /// <summary>
    /// Shared, so draws made without a world continue one sequence instead of reseeding on each
    /// call.
    /// </summary>
    private static readonly GameRandom FallbackChance = new(Environment.TickCount);

    /// <summary>
    /// Yields the ids of one kind and source in rising order. The count is read before the first
    /// id, so a caller may unlock items during the walk.
    /// </summary>
    private IEnumerable<int> Candidates(TaskRewardType kind, BagIDType type)
    {
        var count = kind switch
        {
            TaskRewardType.Background => GetTotalBgCount(type),
            TaskRewardType.DiceSkin => GetTotalDiceCount(type),
            TaskRewardType.HeadFrame => GetTotalFrameCount(type),
            _ => 0,
        };
        // StarChest is 3, so its ids are 3 * BagIDBase, then that plus 1, and so on. A source must
        // not hold more than BagIDBase items, or its ids would run into the next source's.
        var start = (int)type * BagIDBase;
        for (var i = 0; i < count; i++) yield return start + i;
    }

    /// <summary>
    /// The list is a snapshot, so its count and the index drawn from it belong together.
    /// </summary>
    private List<int> LockedCandidates(TaskRewardType kind, BagIDType type) =>
        Candidates(kind, type).Where(id => !IsUnlocked(kind, id)).ToList();

    /// <summary>
    /// Kinds that are not unlockable items count as unlocked, which keeps them out of draws.
    /// </summary>
    private bool IsUnlocked(TaskRewardType kind, int id) => kind switch
    {
        TaskRewardType.Background => GetPackdropIsUnlock(id),
        TaskRewardType.DiceSkin => GetDiceIsUnlock(id),
        TaskRewardType.HeadFrame => GetFrameIsUnlock(id),
        _ => true,
    };

    private void Unlock(TaskRewardType kind, int id)
    {
        switch (kind)
        {
            case TaskRewardType.Background: SetPackdropIsUnlock(id); break;
            case TaskRewardType.DiceSkin: SetDiceIsUnlock(id); break;
            case TaskRewardType.HeadFrame: SetFrameIsUnlock(id); break;
        }
    }
}

/*
 * Holds the server's reward offer and carries it between the server, the cache and the game.
 * OvReward reads and writes the JSON form, and OvRewardMgr keeps one such offer. Query and
 * GetReward go out through OvIServer; its replies come back to the two handlers, which replace or
 * clear the offer and then raise the manager's own events. The cache is separate from this:
 * ReadFromCache and SaveToCache have to be called, as replies do not store themselves.
 */
using System.Text.Json.Nodes;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Analytics;

#pragma warning disable IDE1006 // the offer keeps the server's names

/// <summary>The server's reward offer: a reward kind and its prizes (type, amount, weight) in parallel lists.</summary>
public struct OvReward
{
    public enum RewardType { None = 0, LuckyWheel = 1, OneChest = 2, DoubleChest = 3 }

    public enum RewardDetailType { Coin = 1 }

    public RewardType rewardId;
    public double expireDate;
    /// <summary>
    /// Index i in the three lists describes one prize, so they must stay equal in length. They are
    /// null until a bonus has been read.
    /// </summary>
    public List<RewardDetailType>? rewardDetailTypes;
    public List<int>? rewardDetailNums;
    public List<int>? rewardDetailWeights;

    public readonly bool IsExpired() => false;
    public readonly bool IsValid() => rewardId != RewardType.None;
    /// <summary>
    /// Compares the reward kind and ignores the prizes, as does the overload below.
    /// </summary>
    public readonly bool Equals(JsonNode? data) => data is JsonObject obj && JsonHelper.GetInt(obj, "item", -1) == (int)rewardId;
    public readonly bool Equals(OvReward other) => other.rewardId == rewardId;

    public void SetJsonData(JsonNode? data)
    {
        // Data without "item" changes nothing, and an offer without a bonus leaves earlier lists
        // in place. Callers therefore reset the struct to default before reading.
        if (data is not JsonObject obj || !obj.ContainsKey("item")) return;
        rewardId = (RewardType)JsonHelper.GetInt(obj, "item", 0);
        if (obj["bonus"] is not JsonArray { Count: > 0 } bonus) return;
        rewardDetailTypes = new List<RewardDetailType>();
        rewardDetailNums = new List<int>();
        rewardDetailWeights = new List<int>();
        foreach (var element in bonus)
        {
            // A prize with fewer than three entries is skipped whole, which keeps the lists
            // aligned: [[1,50,10],[1,20]] yields one prize, coins with amount 50 and weight 10.
            if (element is not JsonArray { Count: > 2 } prize) continue;
            rewardDetailTypes.Add((RewardDetailType)JsonHelper.GetInt(prize[0], null, 0));
            rewardDetailNums.Add(JsonHelper.GetInt(prize[1], null, 0));
            rewardDetailWeights.Add(JsonHelper.GetInt(prize[2], null, 0));
        }
    }

    public readonly JsonObject ToJson()
    {
        // Mirrors SetJsonData, so the cache can be read back: a lucky wheel with one prize becomes
        // {"item":1,"bonus":[[1,50,10]]}.
        var json = new JsonObject { ["item"] = (int)rewardId };
        if (rewardDetailTypes is { Count: > 0 } types)
        {
            var bonus = new JsonArray();
            for (var i = 0; i < types.Count; i++)
                bonus.Add(new JsonArray((int)types[i], rewardDetailNums![i], rewardDetailWeights![i]));
            json["bonus"] = bonus;
        }
        return json;
    }
}

/// <summary>Keeps the player's current reward offer, asks the server for it and claims it.</summary>
public sealed class OvRewardMgr
{
    public delegate void OnRewardData(OvReward reward);

    public delegate void OnRewardResult(int rewardId, bool success);

    public const string kDatas = "kOvRewards";

    private static OvRewardMgr? instance;

    private OvReward m_reward;

    public event OnRewardData? eventRewardData;
    public event OnRewardResult? eventRewardResult;

    /// <summary>
    /// Registers a reset that drops the manager, after which the next use of Instance builds a
    /// fresh one.
    /// </summary>
    static OvRewardMgr() => StaticState.Register(() => instance = null);

    /// <summary>
    /// Null while the world is quitting, so callers must check it.
    /// </summary>
    public static OvRewardMgr? Instance => World.Current is { IsQuitting: true } ? null : instance ??= new OvRewardMgr();

    /// <summary>
    /// Returns a copy of the struct, but the copy shares its lists with the cached offer.
    /// </summary>
    public OvReward reward => m_reward;

    public void Query()
    {
        if (OvIServer.Current is not { } server) return;
        // Removing before adding keeps a single subscription however often Query is called;
        // otherwise one reply would be handled several times.
        server.eventRewardData -= OnRewardDataReply;
        server.eventRewardData += OnRewardDataReply;
        server.QueryRewards();
    }

    public void GetReward(OvReward.RewardType rewardId)
    {
        if (OvIServer.Current is not { } server) return;
        server.eventGetRewards -= OnGetRewardResult;
        server.eventGetRewards += OnGetRewardResult;
        server.GetRewards((int)rewardId);
    }

    internal void OnRewardDataReply(JsonNode? result, string? error, JsonNode? postData)
    {
        // An error keeps the current offer. A successful but empty reply goes on and clears it,
        // and the event still fires.
        if (error is not null) return;
        m_reward = default;
        m_reward.SetJsonData(result);
        eventRewardData?.Invoke(m_reward);
    }

    /// <summary>A claim spends the cached offer whatever the server said; the next query brings back what is left.</summary>
    internal void OnGetRewardResult(JsonNode? result, string? error, JsonNode? postData)
    {
        // The id comes from the posted body, where OvIServer.GetRewards put it, not from the
        // reply.
        var id = JsonHelper.GetInt(postData, "id", 0);
        m_reward = default;
        eventRewardResult?.Invoke(id, error is null);
    }

    public bool IsDataChanged(JsonNode? result)
    {
        // Read into a separate value, so the cached offer is untouched. A change in prizes alone
        // does not count.
        var read = default(OvReward);
        read.SetJsonData(result);
        return read.rewardId != m_reward.rewardId;
    }

    public void ReadFromCache()
    {
        var text = Settings?.GetString(kDatas, "") ?? "";
        // Two characters or fewer covers an empty text and "{}"; the current offer then stays.
        if (text.Length <= 2 || JsonHelper.ToObject(text) is not JsonObject data) return;
        m_reward = default;
        m_reward.SetJsonData(data);
    }

    public void SaveToCache()
    {
        if (Settings is not { } s) return;
        // An offer of kind None is saved as empty text, which ReadFromCache skips.
        s.SetString(kDatas, m_reward.rewardId == OvReward.RewardType.None ? "" : m_reward.ToJson().ToJsonString());
        s.Save();
    }

    private static SettingComponent? Settings => FrameworkEntry.GetComponent<SettingComponent>();
}

using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.PlayerData;

// The bag tab's order (list index <-> item id, owned items first) and the item in use.
public sealed partial class DataManagerComponent
{
    public void SetUserPackdropIndex(int id)
    {
        UserPackdropIndex.Set(id);
        SendHostThemeChange(id, 1);
    }

    public void SetUserDiceIndex(int id)
    {
        UserDiceIndex.Set(id);
        SendHostThemeChange(id, 2);
    }

    public void SetUserFrameIndex(int id)
    {
        UserFrameIndex.Set(id);
        SendHostThemeChange(id, 3);
        if (GameUtils.IsABTestTier()) Features.Tier.TierRankManager.Instance.ChanagePlayerFrame(id);
    }

    public int GetPackdropId(int index)
    {
        if (WinStreakSwitch) return IdFromIndex(GetBgCounts(), index);
        return index == 0 ? 0 : index + 2999;
    }

    public int GetDiceId(int index)
    {
        if (WinStreakSwitch) return IdFromIndex(GetDiceCounts(), index);
        var b = GetDiceCounts()[(int)BagIDType.Buy];
        if (index == 0) return 0;
        return index <= b ? index + 999 : index - b + 1999;
    }

    public int GetFrameId(int index)
    {
        if (WinStreakSwitch) return IdFromIndex(GetFrameList(), index);
        var counts = GetFrameList();
        int b = counts[(int)BagIDType.Buy], g = counts[(int)BagIDType.SignIn];
        if (index == 0) return 0;
        if (index <= b) return index + 999;
        if (index <= b + g) return index - b + 1999;
        return index - g - b + 2999;
    }

    public int GetPackdropIndex(int id) => DisplayPosition(id, GetTotalBgCount(BagIDType.All), GetPackdropId, GetPackdropIsUnlock);
    public int GetDiceIndex(int id) => DisplayPosition(id, GetTotalDiceCount(BagIDType.All), GetDiceId, GetDiceIsUnlock);
    public int GetFrameIndex(int id) => DisplayPosition(id, GetTotalFrameCount(BagIDType.All), GetFrameId, GetFrameIsUnlock);

    /// <summary>Whether some owned item of the family (0 backgrounds, 1 dice skins, 2 head frames) was never used: the bag's new-item mark.</summary>
    public bool checkBagTips(int type)
    {
        (int n, Func<int, int> id, Func<int, bool> unlocked, Func<int, bool> chosen) family = type switch
        {
            0 => (GetTotalBgCount(BagIDType.All), GetPackdropId, GetPackdropIsUnlock, GetPackdropIsChoose),
            1 => (GetTotalDiceCount(BagIDType.All), GetDiceId, GetDiceIsUnlock, GetDiceIsChoose),
            2 => (GetTotalFrameCount(BagIDType.All), GetFrameId, GetFrameIsUnlock, GetFrameIsChoose),
            _ => (0, _ => 0, _ => false, _ => true),
        };
        for (var i = 0; i < family.n; i++)
        {
            var id = family.id(i);
            if (family.unlocked(id) && !family.chosen(id)) return true;
        }
        return false;
    }

    private int IdFromIndex(int[] counts, int index)
    {
        var start = 0;
        for (var s = 0; s < counts.Length; s++)
        {
            if (index < start + counts[s]) return s * BagIDBase + index - start;
            start += counts[s];
        }
        return 0;
    }

    private static int DisplayPosition(int id, int n, Func<int, int> idAt, Func<int, bool> unlocked)
    {
        if (n <= 0) return 0;
        var u = 0;
        for (var i = 0; i < n; i++)
        {
            var at = idAt(i);
            if (!unlocked(at)) continue;
            if (at == id) return u;
            u++;
        }
        var locked = 0;
        for (var i = 0; i < n; i++)
        {
            var at = idAt(i);
            if (unlocked(at)) continue;
            if (at == id) return u + locked;
            locked++;
        }
        return n + u;
    }

    public int GetRandomRobotIcon()
    {
        var max = HeaderCounts.Sum() + 1;
        int icon;
        do icon = Chance.Range(1, max);
        while (RobotIconIndex.Value.Contains(icon) || icon == HeadIcon.Value);
        KeepLastFive(RobotIconIndex, icon);
        return icon;
    }

    public int GetRandomRobotDice()
    {
        int dice;
        do dice = RobotRandomDice[Chance.Range(0, RobotRandomDice.Length)];
        while (RobotDiceIndex.Value.Contains(dice));
        KeepLastFive(RobotDiceIndex, dice);
        return dice;
    }

    private static void KeepLastFive(SerializeData<List<int>> cell, int value)
    {
        var list = cell.Value;
        list.Add(value);
        if (list.Count > 5) list.RemoveAt(0);
        cell.Set(list, true);
    }

    public void CheckDefaultNickName()
    {
        if (NickName.Value.Length != 0) return;
        NickName.Set(Localize("default_nickname"), true);
        if (GameUtils.IsABTestTier()) Features.Tier.TierRankManager.Instance.ChanagePlayerName(NickName.Value);
    }

    private double GameSecondsSinceMin => (GameNow - DateTime.MinValue).TotalSeconds;

    public void UpdateRecentShowEmojiTime()
    {
        RecentSendEmojiTime.Set(GameSecondsSinceMin, true);
        StoreLog.Debug("UpdateRecentShowEmojiTime {" + RecentSendEmojiTime.Value + "}");
    }

    public bool IsRecentShownEmojiInTime(double seconds) => GameSecondsSinceMin - RecentSendEmojiTime.Value < seconds;

    public void UpdateRecentShownStartGameEmojiTime() => RecentSendStartGameEmojiTime.Set(GameSecondsSinceMin, true);

    public bool IsRecentShownStartGameEmojiInTime(double seconds) => GameSecondsSinceMin - RecentSendStartGameEmojiTime.Value < seconds;

    public void OnShareSuccess() => LastShareTimeStamp.Set(CommonUtils.ConvertToLocalTimestamp(GameNow));

    /// <summary>True when the player has NOT shared yet today (the share button shows only then).</summary>
    public bool IsTodayShared()
    {
        var last = CommonUtils.ConvertFromLocalTimestamp(LastShareTimeStamp.Value);
        var now = GameNow;
        return now > last && !CommonUtils.bSameDay(now, last);
    }
}

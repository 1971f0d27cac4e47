namespace Pipwhistle.Game.PlayerData;

/// <summary>Why coins changed, as the analytics see it; 0 sends nothing.</summary>
public enum CoinFlowReason
{
    None = 0, DailyTask = 1, SignIn = 2, StarBox = 3, Iap = 4, BuyDiceSkin = 5, BuyHeadFrame = 6, ActivityBox = 7,
    Day7Task = 8, ExpWinStreak = 9, FlagWinStreak = 10, Tournament = 11, FreeCoin = 12,
}

/// <summary>Why prop dice changed; 0 sends nothing, and a first-login gift is not a seven-day gain.</summary>
public enum PropFlowReason
{
    None = 0, FreeVideo = 1, StarBox = 2, Share = 3, ActivityBox = 4, NormalFinish = 5, ChallengeFinish = 6, SignIn = 7,
    Iap = 8, NormalUse = 9, ChallengeUse = 10, ActivityUse = 11, EndRewardBox = 12, FinishDouble = 13, Update = 14,
    DailyTask = 15, FirstLogin = 16, Day7Task = 17, RoundFinish = 18, ExpWinStreak = 19, FlagWinStreak = 20, Tournament = 21,
}

/// <summary>One entrant of a tournament bracket.</summary>
public sealed class TournamentData
{
    public int id;
    public int stage;
    public bool isPlayer;
    public int header;
    public int frame;
    public string name = "";
    public int knockoutStage = -1;

    public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture,
        "id:{0}, stage:{1}, isPlayer:{2}, header:{3}, frame:{4}, name:{5}, knockoutStage:{6}",
        id, stage, isPlayer, header, frame, name, knockoutStage);
}

public sealed partial class DataManagerComponent
{
    /// <summary>How the store drives a bound cell.</summary>
    public interface IBindSave
    {
        void SetSaveKey(string saveKey);
        void LoadValue();
        void OnValueChanged();
        void SaveValue();
    }

    /// <summary>Marks a cell field as saved under "@" and its name (or a custom key).</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class BindSave : Attribute
    {
        private readonly string? m_customSaveKey;

        public BindSave() { }

        public BindSave(string customSaveKey) => m_customSaveKey = customSaveKey;

        public string? CustomSaveKey => m_customSaveKey;
    }

    /// <summary>Where an item comes from; an item id is the source times <see cref="BagIDBase"/> plus its index.</summary>
    public enum BagIDType { None = -2, All = -1, Free = 0, Buy = 1, SignIn = 2, StarChest = 3, ExpWinStreak = 4, FlagWinStreak = 5, Tournament = 6 }

    public enum ShopBuyRecordKey { DailyGift = 0, HotSale = 1 }

    public enum TestData { lightIntensity = 0, shadowStrength = 1 }

    public sealed class AdUsedRecord
    {
        public int AdId;
        public DateTime Time;
    }

    public sealed class AdUsedRecordsInDay
    {
        public List<AdUsedRecord> Records = new();
        public int DayStamp;
    }

    public sealed class BuyRecordsInDay
    {
        public List<string> itemNames = new();
        public int dayStamp;
    }

    public sealed class HotSalesInDay
    {
        public List<string> itemNames = new();
        public int dayStamp;
    }

    public sealed class PurchaseHistory
    {
        public string itemName = "";
        public int timeStamp;
    }

    public static SerializeData<List<T>> EmptySerializableList<T>() => new(new List<T>());
}

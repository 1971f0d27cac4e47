using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pipwhistle.Game.Features.Tier;

/// <summary>
/// The tier league: the player and one robot for each tier robot row. Wins earn the player points; the robots'
/// games among themselves are caught up in one batch for the time that passed. The whole league is saved as
/// one JSON text in the store. Callers test the tier switch before they touch it.
/// </summary>
public sealed partial class TierRankManager
{
    private static TierRankManager? instance;

    static TierRankManager() => StaticState.Register(() => instance = null);

    private static readonly JsonSerializerOptions SaveOptions = new()
    {
        WriteIndented = true,
        IndentSize = 2,
        Converters = { new WholeSecondsConverter() },
    };

    /// <summary>One record per month, keyed year × 100 + month, in creation order.</summary>
    public Dictionary<int, TierHonorData> HonorData { get; set; } = new();

    /// <summary>Local timestamp of the last simulated step.</summary>
    public double LastRefreshTimes { get; set; }

    /// <summary>A promotion has been earned and not yet applied.</summary>
    public bool IsUpTierDan { get; set; }

    /// <summary>The player (Id 0) and robots 1..N, in rank order after every sort.</summary>
    public List<TierRobot> RobotList { get; set; } = new();

    /// <summary>The player's rank just before the last win that counted.</summary>
    public int LastRank { get; set; }

    [JsonIgnore]
    public TierRobot? OpponentRobot { get; private set; }

    private readonly List<string> _robotNames = new();
    private readonly HashSet<int> _robotIcons = new();

    public static TierRankManager Instance => instance ??= Load();

    private static DataManagerComponent Store => GameEntry.DataManager;

    private static GameRandom Chance => World.Current?.Random ?? throw new InvalidOperationException("The ladder draws from the world's chance.");

    private static Dictionary<int, TierRobotConfig> RobotRows => GameConfig.Tier_RobotTable;

    private static TierRankManager Load()
    {
        var text = Store.TierLeague.Value;
        if (string.IsNullOrEmpty(text)) return new TierRankManager();
        try
        {
            var league = Engine.Files.StrictJson.Deserialize<TierRankManager>(text, SaveOptions) ?? new TierRankManager();
            // Valid JSON may still leave a null where the league needs a list, a robot or a month, or a league no game made.
            if ((Engine.Files.ValueHoles.Find(league, "league") ?? league.Damage()) is { } hole) throw new JsonException(hole);
            return league;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException or FormatException or OverflowException)
        {
            Log.Error("TierRankManager Error loading:" + ex.Message);
            return new TierRankManager();
        }
    }

    /// <summary>
    /// What well-formed JSON can still hold that no league of this game does: a refresh time no clock reads (the
    /// catch-up would never end), two entries under one id (a simulated game would never find its second robot) or a
    /// robot without its row.
    /// </summary>
    private string? Damage()
    {
        if (LastRefreshTimes is < 0 || LastRefreshTimes > PlayerData.SavedRange.LatestUnixSeconds) return $"LastRefreshTimes {LastRefreshTimes} is no time";
        // A league is drawn up at a launch, so none was refreshed before the first one (a day's slack for the clock);
        // an earlier time would have the launch play years of robot games.
        var firstLaunch = Store.AppFirstLoginTime.Value;
        if (firstLaunch != 0 && LastRefreshTimes < Common.CommonUtils.ConvertToLocalTimestamp(PlayerData.SavedRange.FromTicks(firstLaunch)) - SecondsPerDay)
            return $"LastRefreshTimes {LastRefreshTimes} is before the first launch";
        var ids = new HashSet<int>();
        foreach (var robot in RobotList)
        {
            if (!ids.Add(robot.Id)) return $"two entries have the id {robot.Id}";
            if (!robot.IsPlayer && !RobotRows.ContainsKey(robot.Id)) return $"robot {robot.Id} has no row";
        }
        return null;
    }

    public void SaveData() => Store.TierLeague.Set(JsonSerializer.Serialize(this, SaveOptions));

    private const double SecondsPerDay = 24 * 60 * 60;

    /// <summary>The game clock as whole local seconds, the unit of <see cref="LastRefreshTimes"/>.</summary>
    private static double Now => Common.CommonUtils.ConvertToLocalTimestamp(Store.GameNow);

    /// <summary>Builds the league on the first launch with the switch on, else catches it up; then saves.</summary>
    public void InitData()
    {
        Store.InitTierData();
        RebuildPools();
        if (RobotList.Count > RobotRows.Count) RefershRankData(true);
        else
        {
            for (var id = 0; id <= RobotRows.Count; id++) CreateRobot(id);
            SortRanks();
            LastRefreshTimes = Now;
        }
        SaveData();
    }

    private void RebuildPools()
    {
        _robotNames.Clear();
        _robotIcons.Clear();
        var frames = Store.GetFrameList();
        for (var icon = 1; icon <= Store.HeaderCounts[0]; icon++)
            for (var g = 0; g < frames.Length; g++)
                for (var k = 0; k < frames[g]; k++)
                    _robotIcons.Add(icon * 10000 + g * Store.BagIDBase + k);
        foreach (var entry in RobotList)
        {
            _robotNames.Add(entry.NickName);
            _robotIcons.Remove(entry.GetIconFrame());
        }
    }

    public TierRobot? GetTierRobot(int id) => RobotList.FirstOrDefault(r => r.Id == id);

    public TierRobot? GetTierRobotByRank(int rankIndex) => RobotList.FirstOrDefault(r => r.RankIndex == rankIndex);

    /// <summary>Whole seconds written with a trailing ".0", as the saved text has always had them.</summary>
    private sealed class WholeSecondsConverter : JsonConverter<double>
    {
        public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetDouble();

        public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
            writer.WriteRawValue(Math.Floor(value) == value && Math.Abs(value) < 1e15
                ? value.ToString("0.0", CultureInfo.InvariantCulture)
                : value.ToString("R", CultureInfo.InvariantCulture));
    }
}

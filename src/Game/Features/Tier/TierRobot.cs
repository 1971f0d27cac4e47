using System.Text.Json.Serialization;

namespace Pipwhistle.Game.Features.Tier;

/// <summary>One entry of the league: the player (Id 0) or the robot of tier robot row Id.</summary>
public sealed class TierRobot
{
    public TierRobot() { }

    public TierRobot(int id) => Id = id;

    public int Id { get; set; }
    public int Icon { get; set; }

    /// <summary>Head frame id: frame group × 1000 + index in the group.</summary>
    public int Frame { get; set; }
    public string NickName { get; set; } = "";
    public int Score { get; set; }

    /// <summary>1 is the top; 0 until the first sort.</summary>
    public int RankIndex { get; set; }
    public int IQ { get; set; }

    [JsonIgnore]
    public bool IsPlayer => Id == 0;

    /// <summary>The avatar id: head image and frame in one number.</summary>
    public int GetIconFrame() => Icon * 10000 + Frame;

    /// <summary>A copy of the entry's standing and name; the frame is left at 0, the plain frame.</summary>
    public TierRobot Copy() => new(Id) { Icon = Icon, Frame = 0, NickName = NickName, Score = Score, RankIndex = RankIndex, IQ = IQ };

    /// <summary>The base-score offsets of a tier robot row for a tier: the first band up to tier 15, the third above 37.</summary>
    public static List<int> GetScoreInfo(int tier, TierRobotConfig row) => tier switch
    {
        <= 15 => row.start1,
        > 37 => row.start3,
        _ => row.start2,
    };

    public override string ToString() =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}:{1} {2} pts #{3} iq {4}", Id, NickName, Score, RankIndex, IQ);
}

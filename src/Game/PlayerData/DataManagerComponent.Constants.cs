namespace Pipwhistle.Game.PlayerData;

public sealed partial class DataManagerComponent
{
    public static readonly int CHALLENGE_LEVEL_MAX = 60;
    public static readonly int CHALLENGE_LEVEL_INIT_START = 11;
    public static readonly bool SHOW_LOG_DAY_7_TASK = true;
    public static readonly int STAR_CHEST_REWARD_COUNT = 2;
    public static readonly int STAR_CHEST_REWARD_COUNT_B = 3;
    public const int RADIX = 62;
    public static readonly char[] Codes = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ".ToCharArray();
    public const string TestDataKeyPrefix = "TestDataKeyPrefix-";

    public int BagIDBase = 1000;

    /// <summary>Developer switch: every cosmetic counts as owned. Never saved.</summary>
    public bool OpenTest;

    /// <summary>Robot head icons already given in the bracket being built.</summary>
    public List<int> TournamentHeaders = new();

    // Limited-pack ids by price level, indexed by limitedPacksGear.
    public readonly int[] SmallPacks = { 18, 20, 22 };
    public readonly int[] MiddlePacks = { 19, 21, 23 };
    public readonly int[] BigPacks = { 20, 22, 23 };

    public readonly int[] StarChestStarNums = { 2, 4, 4, 6, 6, 8, 8, 10, 10, 12, 12 };
    public readonly int[] StarChestStarNumsB = { 2, 5 };
    public readonly int[] StarChestRewardBgLevels = { 0, 6, 12, 18, 24, 30, 41, 52, 63, 74, 90, 106, 122, 138, 154, 170, 186, 202, 218, 234 };
    public readonly int[] StarChestRewardFrameLevels = { 3, 9, 15, 21, 35, 46, 57, 68, 79, 90, 101, 112, 123, 134, 145, 156, 167, 178, 189, 200, 211, 222, 233 };
    public readonly int[] StarChestRewardBgLevelsB = { 0, 12, 18, 34, 44, 64, 74, 94, 104, 124, 134, 154, 164, 184, 194, 214, 224, 244 };
    public readonly int[] StarChestRewardFrameLevelsB = { 6, 9, 24, 21, 54, 84, 114, 144, 174, 204, 234 };

    // Items per source kind, indexed by BagIDType (Free, Buy, SignIn, StarChest, ExpWinStreak, FlagWinStreak, Tournament).
    public readonly int[] BgCounts = { 1, 0, 0, 18, 0, 0, 0 };
    public readonly int[] BgCounts_B = { 1, 0, 0, 18, 0, 0, 0 };
    public readonly int[] DiceCounts = { 1, 30, 15, 0, 0 };
    public readonly int[] DiceCounts_B = { 1, 30, 15, 0, 5 };
    public readonly int[] FrameCounts = { 1, 10, 10, 11 };
    public readonly int[] FrameCounts_B = { 1, 10, 10, 11, 5, 5 };

    public readonly int[] DiceCost =
    {
        150, 300, 300, 400, 400, 500, 600, 600, 600, 600, 800, 800, 1000, 1000, 1200,
        1200, 1500, 1500, 1500, 2000, 2000, 3000, 3000, 3000, 5000, 5000, 5000, 6000, 6000, 8000,
    };

    public readonly int[] RobotRandomDice =
        { 1000, 1002, 1003, 1004, 1005, 1007, 1008, 1009, 1017, 1018, 1019, 1020, 1028, 1029, 2003, 2005, 2008, 2009, 2010, 2013, 2014 };

    public readonly int[] FrameCost = { 150, 200, 300, 400, 500, 500, 600, 800, 800, 1000 };

    /// <summary>Head frames drawn animated rather than as a still image.</summary>
    public readonly int[] FrameAnimation =
    {
        2002, 2003, 2004, 2005, 2006, 2008, 3000, 3001, 3002, 3004, 3006, 3007, 3008, 3009, 3010,
        4000, 4001, 4002, 4003, 4004, 5000, 5001, 5002, 5003, 5004,
    };

    /// <summary>Head icons per group; their sum is the number of icons (numbered from 1).</summary>
    public readonly int[] HeaderCounts = { 23, 0, 0, 0 };
}

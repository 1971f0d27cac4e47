/*
 * Holds the player's saved state as typed holders, each created with a default: match totals,
 * currencies, cosmetics, win streaks, login and difficulty. Methods of the class read a holder
 * through Value and replace its content through Set, so readonly fixes the holder and not what is
 * in it. The defaults matter: -1 and a zero end time are tested by the streak methods as "nothing
 * yet". Fit ties a holder to a SavedRange, so a method that starts writing new kinds of values
 * must be checked against that range. The win-streak fields depend on one another: a win, a loss
 * and a window reset each write a different group of them.
 */
namespace Pipwhistle.Game.PlayerData;

// The saved values. Each is stored under "@" and its field name: the names are the stored format, misspellings and all.
public sealed partial class DataManagerComponent
{
    // Star chest
    [BindSave] public readonly SerializeData<int> StarChestLevel = new(0);
    [BindSave] public readonly SerializeData<int> StarCurNum = new(0);

    // Account, versions and totals
    [BindSave] public readonly SerializeData<string> AccountId = new("");
    [BindSave] public readonly SerializeDataS<string> ABVersion = new("");
    [BindSave] public readonly SerializeData<string> AppInstallVersion = new("");
    [BindSave] public readonly SerializeData<int> AppLaunchCount = new(0);
    /// <summary>
    /// Gates the win-streak events as well as counting: CheckStreakOpen refuses while the total is
    /// at or below its threshold. With thresholds 8 and 11, the experience event can first open at
    /// 9 rounds and the flag event at 12.
    /// </summary>
    [BindSave] public readonly SerializeData<int> TotalGameRound = new(0) { Fit = SavedRange.Count };
    [BindSave] public readonly SerializeData<int> TotalChallengeRound = new(0);
    [BindSave] public readonly SerializeData<int> TotalActivityRound = new(0);
    [BindSave] public readonly SerializeData<int> TotalGameWinCount = new(0);
    [BindSave] public readonly SerializeData<int> TotalChallengeWinCount = new(0);
    [BindSave] public readonly SerializeData<int> TotalActivityWinCount = new(0);
    [BindSave] public readonly SerializeData<int> TotalRoundGameWinCount = new(0);
    [BindSave] public readonly SerializeData<int> TotalRoundGameRound = new(0);
    [BindSave] public readonly SerializeData<int> TotalCoinsCost = new(0);
    [BindSave] public readonly SerializeData<int> TotalCoinsEarned = new(0);
    [BindSave] public readonly SerializeData<int> TotalDicePropEarned = new(0);
    [BindSave] public readonly SerializeData<int> TotalGameTime = new(0);
    [BindSave] public readonly SerializeData<int> BestScore = new(0);

    // Tier ladder
    [BindSave] public readonly SerializeData<string> TierLeague = new("");
    [BindSave] public readonly SerializeData<int> TierDan = new(0) { Fit = SavedRange.TierDan };
    [BindSave] public readonly SerializeData<int> TierBestPoint = new(0);
    [BindSave] public readonly SerializeData<int> TierBestMonthPoint = new(0);

    // Tournament
    [BindSave] public readonly SerializeData<List<TournamentData>?> TournamentRanks = new(null);
    [BindSave] public readonly SerializeData<bool> LostTournamentGame = new(false);
    /// <summary>
    /// Starts at -1, so a save with no stage yet differs from one at stage 0; TournamentLevel
    /// beside it starts at 1 instead.
    /// </summary>
    [BindSave] public readonly SerializeData<int> TournamentStage = new(-1);
    [BindSave] public readonly SerializeData<int> TournamentLevel = new(1);
    [BindSave] public readonly SerializeData<bool> TournamentLevelEnd = new(false);
    [BindSave] public readonly SerializeData<bool> TournamentStartGuide = new(false);
    [BindSave] public readonly SerializeData<bool> TournamentGuide = new(false);
    [BindSave] public readonly SerializeData<bool> IsTournamentOpen = new(false);
    /// <summary>
    /// Kept as ticks in a ulong, unlike the double fields held in Unix seconds; the two kinds can't
    /// be compared or copied without converting.
    /// </summary>
    [BindSave] public readonly SerializeData<ulong> TournamentEndTime = new(0) { Fit = SavedRange.Ticks };
    [BindSave] public readonly SerializeData<int> TournamentRewardBgID = new(-1);

    // Currencies
    [BindSave] public readonly SerializeData<int> CurCoin = new(0) { Fit = SavedRange.Count };
    [BindSave] public readonly SerializeData<int> CurGem = new(0) { Fit = SavedRange.Count };
    [BindSave] public readonly SerializeData<int> PropDice = new(0) { Fit = SavedRange.Count };
    [BindSave] public readonly SerializeData<int> FreePropDice = new(0) { Fit = SavedRange.Count };

    // Cosmetics
    [BindSave] public readonly SerializeDataS<int> UserPackdropIndex = new(0);
    /// <summary>
    /// Keyed by int and empty at first, so a lookup must allow for a missing key. Changing an entry
    /// inside the dictionary does not go through Set on the holder.
    /// </summary>
    [BindSave] public readonly SerializeDataS<Dictionary<int, bool>> UserPackdropLockData = new(new());
    [BindSave] public readonly SerializeDataS<Dictionary<int, bool>> UserPackdropChooseData = new(new());
    [BindSave] public readonly SerializeData<int> UserDiceIndex = new(0);
    [BindSave] public readonly SerializeData<Dictionary<int, bool>> UserDiceLockData = new(new());
    [BindSave] public readonly SerializeDataS<Dictionary<int, bool>> UserDiceChooseData = new(new());
    [BindSave] public readonly SerializeData<int> UserFrameIndex = new(0);
    [BindSave] public readonly SerializeData<Dictionary<int, bool>> UserFrameLockData = new(new());
    [BindSave] public readonly SerializeDataS<Dictionary<int, bool>> UserFrameChooseData = new(new());
    [BindSave] public readonly SerializeData<int> PackdropCollectionNum = new(0);
    [BindSave] public readonly SerializeData<int> PackdropUsedNum = new(0);
    [BindSave] public readonly SerializeData<int> MaterialCollectionNum = new(0);
    [BindSave] public readonly SerializeData<int> MaterialUsedNum = new(0);
    [BindSave] public readonly SerializeData<int> FrameCollectionNum = new(0);
    [BindSave] public readonly SerializeData<int> FrameUsedNum = new(0);

    // Robots and profile
    [BindSave] public readonly SerializeData<List<int>> RobotIconIndex = EmptySerializableList<int>();
    [BindSave] public readonly SerializeData<List<int>> RobotDiceIndex = EmptySerializableList<int>();
    [BindSave] public readonly SerializeData<int> HeadIcon = new(1);
    [BindSave] public readonly SerializeData<string> NickName = new("");

    // Win streaks
    [BindSave] public readonly SerializeData<bool> LostGame = new(false);
    /// <summary>
    /// Rises by one on each CheckAddWinStreak, whether or not an event is open, and returns to 0 in
    /// ClearWinStreak. Resetting an event window leaves it alone.
    /// </summary>
    [BindSave] public readonly SerializeData<int> WinStreak = new(0);
    [BindSave] public readonly SerializeData<int> WinGame = new(0);
    /// <summary>
    /// Zero-based stage of the current streak: -1 means no win yet, the first win makes it 0, and
    /// it may grow past 4 because readers clamp it. A loss or a window reset puts it back to -1.
    /// </summary>
    [BindSave] public readonly SerializeData<int> ExpWinStreak = new(-1) { Fit = SavedRange.Stage };
    /// <summary>
    /// The value of ExpWinStreak just before its latest change by a win or a loss.
    /// IsExpStageChanged compares the two, so it must be written before ExpWinStreak is.
    /// </summary>
    [BindSave] public readonly SerializeData<int> LastExpWinStreak = new(-1) { Fit = SavedRange.Stage };
    /// <summary>
    /// Running total for the whole window, from which the level is worked out on demand. A loss
    /// ends the streak but keeps this total; ResetExpWinStreak sets it to 0.
    /// </summary>
    [BindSave] public readonly SerializeData<int> CurWinStreakExp = new(0) { Fit = SavedRange.Count };
    [BindSave] public readonly SerializeData<bool> IsExpWinStreakOpen = new(false);
    /// <summary>
    /// Zero means no window was ever set, and the remaining time is then zero. A new window ends at
    /// 06:00 three dates on: one opened on the 10th at any hour ends on the 13th at 06:00.
    /// </summary>
    [BindSave] public readonly SerializeData<ulong> ExpWinStreakEndTime = new(0) { Fit = SavedRange.Ticks };
    /// <summary>
    /// Caches the frame chosen as this window's reward, so that the one shown is the one paid. At
    /// -1 the next request looks for a locked frame again; ResetExpWinStreak clears it.
    /// </summary>
    [BindSave] public readonly SerializeData<int> RewardHeadFrameId = new(-1);
    /// <summary>
    /// Works like RewardHeadFrameId, for the dice skin: chosen at the first request, then kept
    /// until the window is reset.
    /// </summary>
    [BindSave] public readonly SerializeData<int> RewardDiceSkinId = new(-1);
    [BindSave] public readonly SerializeData<bool> ExpWinStreakGuide = new(false);
    /// <summary>
    /// Raised when a check starts a new window that still has time left, so that the opening can be
    /// announced.
    /// </summary>
    [BindSave] public readonly SerializeData<bool> ShouldShowExpWinStreakOpen = new(false);
    /// <summary>
    /// Highest flag count reached. Neither a loss nor ResetFlagWinStreak lowers it, so it outlives
    /// the window.
    /// </summary>
    [BindSave] public readonly SerializeData<int> MaxFlagWinStreak = new(0) { Fit = SavedRange.Count };
    /// <summary>
    /// Wins on the flag track. A loss drops it to the last checkpoint passed and not to zero; only
    /// a window reset clears it fully.
    /// </summary>
    [BindSave] public readonly SerializeData<int> FlagWinStreak = new(0) { Fit = SavedRange.Count };
    /// <summary>
    /// Lower bound for GetHaveFlagWinReward, which looks for checkpoints above this count. It goes
    /// back to 0 with the window, together with FlagWinStreak.
    /// </summary>
    [BindSave] public readonly SerializeData<int> FlagShowWinStreak = new(0) { Fit = SavedRange.Count };
    /// <summary>
    /// Flag count from before the latest loss, or the checkpoint itself when ClearFlagWinStreak is
    /// called with isSetting true.
    /// </summary>
    [BindSave] public readonly SerializeData<int> FlagWinLastStreak = new(0) { Fit = SavedRange.Count };
    [BindSave] public readonly SerializeData<bool> IsFlagWinStreakOpen = new(false);
    [BindSave] public readonly SerializeData<ulong> FlagWinStreakEndTime = new(0) { Fit = SavedRange.Ticks };
    [BindSave] public readonly SerializeData<bool> FlagWinStreakGuide = new(false);
    [BindSave] public readonly SerializeData<bool> FlagWinStreakDisplayLayer = new(false);
    /// <summary>
    /// Chosen by GetNextFrameId in each ResetFlagWinStreak, including the reset that closes the
    /// event, so it is already set before the next window opens.
    /// </summary>
    [BindSave] public readonly SerializeData<int> FlagWinStreakFrameId = new(0);
    [BindSave] public readonly SerializeData<bool> ShouldShowFlagWinStreakOpen = new(false);

    // Login and clock
    [BindSave] public readonly SerializeData<int> FirstLoginTimeStamp = new(0);
    [BindSave] public readonly SerializeData<int> LatestLoginTime = new(0);
    [BindSave] public readonly SerializeData<int> TotalLoginDays = new(0);
    [BindSave] public readonly SerializeData<int> TotalDaysAfterFirstLogin = new(0);
    [BindSave] public readonly SerializeData<bool> TestUseLocalTime = new(false);

    // Sharing
    [BindSave] public readonly SerializeData<double> LatestShareTime = new(0) { Fit = SavedRange.UnixSeconds };
    [BindSave] public readonly SerializeData<int> ShareTimes = new(0);
    [BindSave] public readonly SerializeData<int> SharePopTimes = new(0);
    [BindSave] public readonly SerializeData<int> ShareAbandonTimes = new(0);

    // Day rollover and notifications
    [BindSave] public readonly SerializeData<string> LastResetTimeStr = new("");
    [BindSave] public readonly SerializeData<List<int>> BackgroundPushIds = EmptySerializableList<int>();

    // Match history and difficulty
    [BindSave] public readonly SerializeData<int> CurLevel = new(1);
    [BindSave] public readonly SerializeData<int> Difficulty = new(1);
    [BindSave] public readonly SerializeData<bool> RandomRobot = new(false);
    [BindSave] public readonly SerializeData<int> Winning = new(0);
    [BindSave] public readonly SerializeData<List<int>> ValidScore = EmptySerializableList<int>();
    [BindSave] public readonly SerializeData<List<int>> PropCount = EmptySerializableList<int>();
    [BindSave] public readonly SerializeData<List<int>> WinRate2 = EmptySerializableList<int>();
    [BindSave] public readonly SerializeData<int> GameCoefficient = new(0);
    /// <summary>
    /// Starts at 10 while CurLevel starts at 1, so on a new save it is ahead of the player's level.
    /// </summary>
    [BindSave] public readonly SerializeData<int> LastUpdateCoefficientLevel = new(10);
    [BindSave] public readonly SerializeData<List<int>> WinRate = EmptySerializableList<int>();
    [BindSave] public readonly SerializeData<int> NoYatzyRound = new(0);
    [BindSave] public readonly SerializeData<bool> IsGuide = new(false);
    [BindSave] public readonly SerializeData<int> SurveyState = new(0);

    // Kept for this run only, never written.
    public readonly SerializeData<double> RecentSendStartGameEmojiTime = new(0);
    public readonly SerializeData<int> NextShowEmojiRound = new(0);
    public readonly SerializeData<int> TotalDicePropCost = new(0);
    public readonly SerializeData<string> CurLanguage = new("");
}

/*
 * Holds the fixed numbers of the rules next to GameVariable, whose flag and scene references are
 * mutable statics shared by the whole game. The table checks in GameConfig take their dice and
 * difficulty bounds from GameConst, so a change there also changes which config files pass at
 * start-up.
 */
namespace Pipwhistle.Game.Shell;

public static class GameDefines
{
    public const string PACKAGE_NAME = "com.ferndock.android.pipwhistle";
    public const int ACTIVITY_LEVEL_COUNT_EACH_ACTIVITY = 35;
    public const int GAME_ROUND_CHALLENGE_OPEN = 6;
    public const int GAME_ROUND_ACTIVITY_OPEN = 4;
    public const int GAME_ROUND_SHOW_LIMITED_PACK = 5;
    public const int GAME_ROUND_SHOW_DAILY_SIGN = 2;
    public const int GAME_ROUND_SHOW_RATE_US = 3;
    public const int GAME_ROUND_TOURNAMENT_OPEN = 15;
}

/// <summary>The rules' constants.</summary>
public static class GameConst
{
    public const int diceCount = 5;
    public const int maxPlayDice = 3;
    public const int minDicePoint = 1;
    public const int maxDicePoint = 6;
    public const int bonusScore = 35;
    public const int bonusLine = 63;
    public const int minDiff = 0;
    /// <summary>
    /// Both ends count as levels: the robot_diffs check asks for maxDiff + 1 rows, so 8 needs nine
    /// rows.
    /// </summary>
    public const int maxDiff = 8;
    public const int roundScoreTarget = 800;

    /// <summary>Percent chance of an assisted Yatzy, indexed by the number of turns already scored.</summary>
    public static readonly IReadOnlyList<int> yatzyOdds = new[] { 0, 0, 0, 10, 20, 40, 40, 60, 60, 80, 80, 90, 100 };
}

public static class GameValue
{
    public const int show_signIn_gameRound = 2;
}

public static class ExpWinStreakDefines
{
    public static readonly IReadOnlyList<int> STAGE_EXP = new[] { 1, 5, 10, 15, 30 };
}

/// <summary>Global flags and the loaded match and activity screens.</summary>
public static class GameVariable
{
    /// <summary>
    /// Runs on first use of the class and registers a reset for the four fields. A field added
    /// below needs its own line in the reset, or it keeps its value through one.
    /// </summary>
    static GameVariable() => Engine.StaticState.Register(() =>
    {
        isTestOn = false;
        GameSceneGO = null;
        ActivitySceneGO = null;
        HomeLight = null;
    });

    public static bool isTestOn;
    public static Engine.GameObject? GameSceneGO;
    public static Engine.GameObject? ActivitySceneGO;
    public static Engine.GameObject? HomeLight;
}

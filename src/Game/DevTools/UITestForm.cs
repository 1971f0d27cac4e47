/*
 * Serves as a bench for the robot's scoring, writing each outcome to m_ResultText. LoadRobotScore
 * and the check methods work on the roll-map table, while GeneratorRobotScore plays a robot
 * through all categories and fills m_DiceDic and m_arrTypeScore. GetFormattedResult and
 * OnCopyClick read that shared state, so they show the last generated match.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Match;

namespace Pipwhistle.Game.DevTools;

/// <summary>
/// The robot-logic test form (2001): picks a scripted roll map for a typed score, checks the whole roll-map table,
/// and replays the home screen's post-match reward show.
/// </summary>
public sealed partial class UITestForm : UGuiFormEx
{
    /// <summary>
    /// Keyed by category index, with the dice scored there as the value; a category without an
    /// entry prints as [].
    /// </summary>
    public readonly Dictionary<int, int[]> m_DiceDic = new();

    /// <summary>
    /// Indexed by category. A generator run first fills it with -1, so that an unscored category
    /// differs from one that scored 0.
    /// </summary>
    public int[] m_arrTypeScore = new int[RobotRollMaps.CategoryCount];
    public int m_nRollCount;

    protected override void OnInit(object? userData)
    {
        // Must come first: the buttons used below are null until the layout assigns them.
        BuildLayout();
        base.OnInit(userData);
        m_CloseButton.OnClick.AddListener(Close);
        m_GenerateButton.OnClick.AddListener(LoadRobotScore);
        m_CopyButton.OnClick.AddListener(OnCopyClick);
        m_CheckButton.OnClick.AddListener(OnCheckClick);
        m_HallAniButton.OnClick.AddListener(OnHallAniClick);
    }

    public string ResultText => m_ResultText.Content;

    /// <summary>
    /// Surrounding spaces and a leading sign are accepted. Empty, non-numeric or overflowing text
    /// gives false, and the callers then return with the previous result still on screen.
    /// </summary>
    private bool TryReadInput(out int value) =>
        int.TryParse(m_ScoreInput.Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public void LoadRobotScore()
    {
        if (!TryReadInput(out var typed)) return;
        var rows = GameConfig.Robot_Roll_MapTable;
        // An empty map list stops here as well as a missing row, so the random pick below has at
        // least one entry to land on.
        if (RobotRollMaps.PickRow(rows, typed) is not { map.Count: > 0 } row) return;
        var map = row.map[(World.Current?.Random ?? new GameRandom(Environment.TickCount)).Range(0, row.map.Count)];
        var scores = new int[RobotRollMaps.CategoryCount];
        var total = RobotRollMaps.calcScore(map, scores);
        var json = RobotRollMaps.ToJson(map);
        Log.Info("final result:" + json);
        // "score" is the value stored in the row and "realScore" the total worked out from the
        // chosen map, so the two can be compared.
        m_ResultText.Content = string.Format(CultureInfo.InvariantCulture, "map: {0}\n score: {1}, realScore:{2}, scores:{3}",
            json, row.score, total, JsonSerializer.Serialize(scores));
    }

    public void OnCheckClick() => m_ResultText.Content = RobotRollMaps.Check(GameConfig.Robot_Roll_MapTable);

    /// <summary>The table check with the looser tolerance; no button runs it.</summary>
    public void OnCheckTableClick() =>
        m_ResultText.Content = RobotRollMaps.Check(GameConfig.Robot_Roll_MapTable, RobotRollMaps.OutsideFiveAbove);

    /// <summary>Copies the generator's dice; only the generator fills them, and no button runs it.</summary>
    public void OnCopyClick()
    {
        if (m_DiceDic.Count == 0) return;
        var text = new StringBuilder();
        for (var c = 0; c < RobotRollMaps.CategoryCount; c++)
        {
            // Sets are joined in category order: dice [1,1,1,2,3] in category 0 and none in
            // category 1 begin as "[1,1,1,2,3]|[]".
            if (c > 0) text.Append('|');
            text.Append(JsonSerializer.Serialize(m_DiceDic.GetValueOrDefault(c) ?? []));
        }
        World.Current?.Platform.SetClipboard(text.ToString());
        Log.Info("result copyed:\n" + text);
    }

    public void OnHallAniClick()
    {
        var game = GameManager.Instance;
        // A negative streak leaves m_bWin as it was. Both this flag and LevelModel stay changed on
        // the shared GameManager after the form closes.
        if (GameEntry.DataManager.ExpWinStreak.Value >= 0) game.m_bWin = true;
        game.LevelModel = ELevelModel.EVsCom;
        if (GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm) is UIMainForm home) home.ShowGameRewards(0, 0, null);
        Close();
    }

    /// <summary>Plays a whole robot match on the match's own planner and shows the thirteen scored sets.</summary>
    public void GeneratorRobotScore()
    {
        if (!TryReadInput(out var total)) return;
        Array.Fill(m_arrTypeScore, -1);
        m_nRollCount = 0;
        m_DiceDic.Clear();
        var robot = new GameRole(ERoleType.ERobot);
        robot.CalcRobotScore(total);
        for (var turn = 0; turn < RobotRollMaps.CategoryCount; turn++)
        {
            var type = robot.RobotRollLogic();
            // The dice are copied and the score is taken before AffirmPlayDice commits the
            // category, so the record holds the roll as it was chosen.
            var dice = robot.DicePoint.ToArray();
            m_arrTypeScore[(int)type] = robot.CalcPlayDiceType2Score(type);
            robot.AffirmPlayDice(type);
            Log.Info("roll result:" + JsonSerializer.Serialize(dice));
            m_DiceDic[(int)type] = dice;
            m_nRollCount++;
        }
        Log.Info("final result:" + JsonSerializer.Serialize(m_DiceDic));
        m_ResultText.Content = GetFormattedResult();
    }

    /// <summary>
    /// Pairs category n with n + 6 on one line; category 12 has no partner and shares the last line
    /// with the total.
    /// </summary>
    private static readonly (int left, string leftName, int right, string rightName)[] ResultRows =
    [
        (0, "1:", 6, "3x:"), (1, "2:", 7, "4x:"), (2, "3:", 8, "葫芦:"), (3, "4:", 9, "小顺:"), (4, "5:", 10, "大顺:"), (5, "6:", 11, "Yatzy:"),
    ];

    public string GetFormattedResult()
    {
        var text = new StringBuilder();
        foreach (var (left, leftName, right, rightName) in ResultRows)
            text.Append(Cell(leftName, left)).Append('\t').Append(Cell(rightName, right)).Append('\n');
        text.Append(Cell("随机:", 12));
        text.Append("\t总分:").Append(RobotRollMaps.Total(m_arrTypeScore).ToString(CultureInfo.InvariantCulture));
        return text.ToString();
    }

    /// <summary>
    /// For name "1:", dice [1,1,1,4,5] and score 3 this gives "1:[1,1,1,4,5]", a tab and "3".
    /// </summary>
    private string Cell(string name, int category) =>
        name + JsonSerializer.Serialize(m_DiceDic.GetValueOrDefault(category) ?? []) + "\t" + m_arrTypeScore[category].ToString(CultureInfo.InvariantCulture);
}

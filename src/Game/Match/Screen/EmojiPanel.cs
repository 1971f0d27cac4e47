using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Look;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Match.Screen;

/// <summary>The kinds of robot reaction shown at most once while the screen lives.</summary>
public enum EmojiCheckType { LowScore = 0, ScoreGap = 1, FillLowScore = 2 }

/// <summary>
/// A speech bubble under a participant's panel. The player's panel sends emoji from its choice panel; the robot's
/// answers, greets and reacts to the match after a short random delay. Nothing is sent anywhere.
/// </summary>
public sealed class EmojiPanel : Component
{
    public bool m_IsPlayer = true;
    public GameObject m_EmojiPanel = null!;
    public GameObject? m_EmojiChoosePanel;
    public TextLabel m_EmojiText = null!;
    public Button? m_EmojiBtn;
    private UIGameForm screen = null!;
    private readonly Dictionary<EmojiCheckType, int> _emojiCheckDict = new();
    private int m_RandomStartRound = -1, m_RandomEndRound = -1;
    private int m_ContinuousFillLowScoreCount, m_HighScoreCount, m_LastShowEmojiUsePropCount, m_NoOperationCountTime;
    private Tween? hide, pending, idle;

    public int ShownEmoji { get; private set; }

    internal static EmojiPanel Build(GameObject parent, UIGameForm screen, bool isPlayer, RectTransform under)
    {
        var go = new GameObject(isPlayer ? "PlayerEmoji" : "RobotEmoji", parent);
        go.Transform.Stretch();
        var bubble = Card(Space.S, Value("", TypeSize.Body).Named("EmojiText"));
        bubble.Transform.SetParent(go.Transform, false);
        var t = bubble.Transform;
        t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 1);
        t.Pivot = new Vector2(0.5f, 1);
        t.SizeDelta = new Vector2(230, 70);
        t.AnchoredPosition = new Vector2(isPlayer ? -110 : 110, -150);
        bubble.SetActive(false);
        var panel = go.AddComponent<EmojiPanel>();
        panel.m_IsPlayer = isPlayer;
        panel.screen = screen;
        panel.m_EmojiPanel = bubble;
        panel.m_EmojiText = bubble.Transform.Find("EmojiText")!.GameObject.GetComponent<TextLabel>()!;
        if (isPlayer)
        {
            panel.m_EmojiBtn = under.GameObject.AddComponent<Button>();
            panel.m_EmojiBtn.OnClick.AddListener(panel.OnClickPlayerHeader);
            panel.m_EmojiChoosePanel = panel.BuildChoices(go);
        }
        return panel;
    }

    private GameObject BuildChoices(GameObject parent)
    {
        var buttons = new List<GameObject>();
        for (var id = 1; id <= 10; id++)
        {
            var emoji = id;
            var b = SecondaryButton(TermOf(id), () => ShowEmoji(emoji));
            buttons.Add(b.Size(200, 64));
        }
        var grid = Card(Space.M, Grid(3, new Vector2(200, 64), Space.S, buttons.ToArray()));
        grid.Transform.SetParent(parent.Transform, false);
        var t = grid.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0.5f, 1);
        t.SizeDelta = new Vector2(680, 330);
        t.AnchoredPosition = new Vector2(0, -150);
        grid.SetActive(false);
        return grid;
    }

    private static string TermOf(int id) =>
        GameConfig.Emoji_ConfigTable.FirstOrDefault(e => e.id == id)?.text is { Length: > 0 } term ? term : "emoji_hello";

    public void InitEmoijCheckData()
    {
        m_LastShowEmojiUsePropCount = m_ContinuousFillLowScoreCount = m_HighScoreCount = m_NoOperationCountTime = 0;
        m_RandomStartRound = MatchRandom.Range(1, 4);
        m_RandomEndRound = MatchRandom.Range(0, 3);
        idle?.Kill();
        if (!m_IsPlayer && Versus)
            idle = Tween.DelayedCall(1f, ShowNoOperationEmoji).SetLoops(-1).SetTarget(this);
    }

    public void UpdateEmojiBtnInteractive()
    {
        if (m_EmojiBtn is not null) m_EmojiBtn.Interactable = Versus;
    }

    private void OnClickPlayerHeader()
    {
        if (!m_IsPlayer || !Versus || m_EmojiChoosePanel is null) return;
        m_EmojiChoosePanel.SetActive(!m_EmojiChoosePanel.ActiveSelf);
        screen.HideDiceDesc();
    }

    public void CloseEmojiChoosePanel() => m_EmojiChoosePanel?.SetActive(false);

    public void HideEmojiPanel()
    {
        m_EmojiPanel.SetActive(false);
        CloseEmojiChoosePanel();
    }

    public void ClearReference()
    {
        hide?.Kill();
        pending?.Kill();
        idle?.Kill();
    }

    public void ShowEmoji(int id)
    {
        CloseEmojiChoosePanel();
        if (id is < 1 or > 18) { Log.Warning("ShowEmoji: no emoji " + id); return; }
        ShownEmoji = id;
        m_EmojiPanel.SetActive(true);
        var row = GameConfig.Emoji_ConfigTable.FirstOrDefault(e => e.id == id);
        if (row is not null)
        {
            m_EmojiText.Content = Loc.Get(row.text is { Length: > 0 } ? row.text : "emoji_face_" + row.spine);
            m_EmojiPanel.Transform.LocalScale = new Vector2(0.6f);
            m_EmojiPanel.Transform.Scale(1f, 0.25f).SetEase(Ease.OutBack);
            hide?.Kill();
            hide = Tween.DelayedCall(2f, () => m_EmojiPanel.SetActive(false)).SetTarget(this);
        }
        if (!m_IsPlayer) ScreenServices.Data?.UpdateRecentShowEmojiTime();
        else screen.RobotEmojiPanel.CheckRobotEmojiPlayerEmoji(id);
    }

    public void RobotDelayShowEmoji(int id)
    {
        pending?.Kill();
        pending = Tween.DelayedCall(1f + (float)(World.Current?.Random.NextDouble() ?? 0.5) * 2f, () =>
        {
            if (CheckShowEmojiEnable()) ShowEmoji(id);
            else RobotDelayShowEmoji(id);
        }).SetTarget(this);
    }

    public bool CheckShowEmojiEnable() =>
        screen.RobotDicesNode.ActiveSelf || !ScreenServices.HasForm(Common.UI.EnumUIForm.UISettingsForm);

    public bool CanShowThisRound(EmojiCheckType kind, int times) => _emojiCheckDict.GetValueOrDefault(kind) < times;

    public void AddShowThisRound(EmojiCheckType kind) => _emojiCheckDict[kind] = _emojiCheckDict.GetValueOrDefault(kind) + 1;

    public void CheckRobotEmojiGameStart(int n)
    {
        var data = ScreenServices.Data;
        if (!Versus || data is null || n != m_RandomStartRound || data.TotalGameRound.Value != data.NextShowEmojiRound.Value) return;
        React(1, 7);
        data.NextShowEmojiRound.Set(data.NextShowEmojiRound.Value + MatchRandom.Range(3, 7));
    }

    public void CheckRobotEmojiPlayerEmoji(int i)
    {
        if (!Versus || (ScreenServices.Data?.IsRecentShownEmojiInTime(60) ?? false)) return;
        var list = new List<int> { 11, 12, 13, 14, 15, 16, 17, 18 };
        if (i is 1 or 4 or 7) list.AddRange(new[] { 1, 7, 4 });
        else list.AddRange(Enumerable.Range(1, 10));
        React(list.ToArray());
    }

    public void CheckRobotEmojiPlayerFill(int score, EDiceType type)
    {
        if (!Versus) return;
        if (type is EDiceType.EDiceLarge or EDiceType.EDiceYatzy) CheckRobotEmojiGetYatzyOrLargeOrBonus();
        m_ContinuousFillLowScoreCount = score < 16 ? m_ContinuousFillLowScoreCount + 1 : 0;
        if (m_ContinuousFillLowScoreCount < 3 || !CanShowThisRound(EmojiCheckType.FillLowScore, 1)) return;
        React(9, 10);
        AddShowThisRound(EmojiCheckType.FillLowScore);
    }

    public void CheckRobotEmojiGetBonus()
    {
        if (Versus) CheckRobotEmojiGetYatzyOrLargeOrBonus();
    }

    public void CheckRobotEmojiGetYatzyOrLargeOrBonus()
    {
        if (m_HighScoreCount++ < 1) return;
        m_HighScoreCount = 0;
        RobotDelayShowEmoji(Pick(6, 11, 13, 16, 18));
    }

    public void CheckRobotEmojiUseProp()
    {
        var props = GameManager.Instance.m_Player.PropCount;
        if (!Versus || props - m_LastShowEmojiUsePropCount <= 4) return;
        m_LastShowEmojiUsePropCount = props;
        React(9);
    }

    public void CheckRobotEmojiNoOperation() => m_NoOperationCountTime = 0;

    public void ShowNoOperationEmoji()
    {
        if (++m_NoOperationCountTime < 60) return;
        m_NoOperationCountTime = 0;
        React(14, 3, 9);
    }

    public void CheckRobotEmojiScoreGap(int p, int r)
    {
        if (!Versus || !CanShowThisRound(EmojiCheckType.ScoreGap, 1)) return;
        if (p - r >= 30) React(18, 16, 4);
        else if (r - p >= 30) React(12, 15);
        else return;
        AddShowThisRound(EmojiCheckType.ScoreGap);
    }

    public void CheckRobotEmojiGameEnd(int n)
    {
        var game = GameManager.Instance;
        if (!Versus || n != 13 - m_RandomEndRound || Math.Abs(game.m_Player.Score - game.m_Robot.Score) >= 30) return;
        React(8, 5);
    }

    /// <summary>A reaction to a side's dice as they land; nothing calls it yet.</summary>
    public void CheckRobotEmojiDiceResult(bool isPlayer)
    {
        var game = GameManager.Instance;
        var role = isPlayer ? game.m_Player : game.m_Robot;
        if (role.HasYatzy() || role.PlayDiceHasType(EDiceType.EDiceLarge))
        {
            if (m_HighScoreCount <= 1) return;
            m_HighScoreCount = 0;
            React(6, 11);
            return;
        }
        for (var i = 0; i < GameRole.CategoryCount; i++)
            if (game.m_Player.GetRoundTypeScore((EDiceType)i) > 15) return;
        if (!CanShowThisRound(EmojiCheckType.LowScore, 1)) return;
        Log.Info("ShowEmojiDiceResultLowScore");
        React(9, 10);
        AddShowThisRound(EmojiCheckType.LowScore);
    }

    private void React(params int[] list)
    {
        ScreenServices.Data?.UpdateRecentShowEmojiTime();
        RobotDelayShowEmoji(Pick(list));
    }

    private static int Pick(params int[] list) => list[MatchRandom.Range(0, list.Length)];

    private static bool Versus => GameManager.Instance.m_levelModel == ELevelModel.EVsCom;

    protected override void OnDestroy() => ClearReference();
}

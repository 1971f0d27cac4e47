/*
 * Shows emoji in a speech bubble and decides when the robot speaks. Build makes the panel of one
 * side; the player's also gets a choice grid behind its header, and a choice runs ShowEmoji, which
 * passes the id to the robot's panel. The CheckRobotEmoji methods test the match state and
 * schedule a reaction through RobotDelayShowEmoji, whose tween calls ShowEmoji later. There is one
 * pending tween, so a newer reaction replaces one still waiting. InitEmoijCheckData has to run
 * before a match: it zeroes the counters, draws the rounds for the opening and closing reactions
 * and starts the idle clock.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Look;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Match.Screen;

/// <summary>The emoji catalogue: 1-10 phrases, 11-18 animated faces.</summary>
public enum EmojiID
{
    None = 0, Text_Hello, Text_Thanks, Text_Hurry_Up, Text_Lucky, Text_Nice_Game, Text_Nice_Roll, Text_HaHa, Text_Enjoy_Playing,
    Text_Come_On, Text_Keep_Trying, Spine_Surprise, Spine_Like, Spine_Nervous, Spine_Sleepy, Spine_Happy, Spine_Depressed,
    Spine_Tsundere, Spine_Angry, Max,
}

/// <summary>The kinds of robot reaction shown at most once while the screen lives.</summary>
public enum EmojiCheckType { LowScore = 0, ScoreGap = 1, FillLowScore = 2 }

/// <summary>
/// A speech bubble just under a participant's panel, over its name and clear of the score card's column titles. The player's panel sends emoji from its choice panel; the robot's
/// answers, greets and reacts to the match after a short random delay. Nothing is sent anywhere.
/// </summary>
public sealed class EmojiPanel : Component
{
    public bool m_IsPlayer = true;
    public GameObject m_EmojiPanel = null!;
    public GameObject? m_EmojiChoosePanel;
    public TextLabel m_EmojiText = null!;
    public Image m_EmojiSpine = null!;
    public Button? m_EmojiBtn;
    private UIGameForm screen = null!;
    /// <summary>
    /// How often each limited reaction was shown. InitEmoijCheckData leaves it alone;
    /// ResetRoundShowEmoji is what empties it.
    /// </summary>
    private readonly Dictionary<EmojiCheckType, int> _emojiCheckDict = new();
    private int m_RandomStartRound = -1, m_RandomEndRound = -1;
    private int m_ContinuousFillLowScoreCount, m_HighScoreCount, m_LastShowEmojiUsePropCount, m_NoOperationCountTime;
    /// <summary>
    /// In order: the timer that closes a text bubble, the robot's waiting reaction, the one-second
    /// idle tick and the running face animation.
    /// </summary>
    private Tween? hide, pending, idle, faceAnim;

    public int ShownEmoji { get; private set; }

    /// <summary>
    /// The rectangle passed as under is used for the player alone, where it becomes the button that
    /// opens the choices. The robot's panel has no button and no choice grid, so those two fields
    /// stay null there.
    /// </summary>
    internal static EmojiPanel Build(GameObject parent, UIGameForm screen, bool isPlayer, RectTransform under)
    {
        var go = new GameObject(isPlayer ? "PlayerEmoji" : "RobotEmoji", parent);
        go.Transform.Stretch();
        var bubble = Card(Space.S, Value("", TypeSize.Body).Named("EmojiText"), Picture(FaceArt(1), FaceSize).Named("EmojiFace"));
        bubble.Transform.SetParent(go.Transform, false);
        var t = bubble.Transform;
        t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 1);
        t.Pivot = new Vector2(0.5f, 1);
        t.SizeDelta = TextBubble;
        t.AnchoredPosition = new Vector2(isPlayer ? -BubbleOffset : BubbleOffset, -BubbleTop);
        AddTail(bubble);
        bubble.SetActive(false);
        var panel = go.AddComponent<EmojiPanel>();
        panel.m_IsPlayer = isPlayer;
        panel.screen = screen;
        panel.m_EmojiPanel = bubble;
        panel.m_EmojiText = bubble.Transform.Find("EmojiText")!.GameObject.GetComponent<TextLabel>()!;
        panel.m_EmojiSpine = bubble.Transform.Find("EmojiFace")!.GameObject.GetComponent<Image>()!;
        if (isPlayer)
        {
            // The pill's own pieces let taps through, so a clear face of its size takes them for the header.
            var hit = under.GameObject.GetOrAddComponent<Image>();
            hit.Color = SkiaSharp.SKColors.Transparent;
            hit.RaycastTarget = true;
            panel.m_EmojiBtn = under.GameObject.AddComponent<Button>();
            panel.m_EmojiBtn.OnClick.AddListener(panel.OnClickPlayerHeader);
            panel.m_EmojiChoosePanel = panel.BuildChoices(go);
        }
        return panel;
    }

    private const float ChoiceWidth = 208;

    private GameObject BuildChoices(GameObject parent)
    {
        var buttons = new List<GameObject>();
        for (var id = 1; id <= 10; id++)
        {
            // The loop variable is one variable shared by the lambdas, so without this copy each
            // phrase button would send 11, the value after the loop.
            var emoji = id;
            var b = SecondaryButton(TermOf(id), () => ShowEmoji(emoji));
            // A long phrase goes to two lines at a space, or shrinks, inside its narrow button.
            var label = b.GetComponentInChildren<TextLabel>()!;
            label.Wrap = true;
            label.MinFontSize = TypeSize.CaptionMin;
            buttons.Add(b.Size(ChoiceWidth, 64));
        }
        var faces = new List<GameObject>();
        for (var id = 11; id <= 18; id++)
        {
            // Copied for the same reason as in the phrase loop; the shared variable ends at 19,
            // which ShowEmoji rejects.
            var emoji = id;
            var face = IconButton(FaceArt(id), out var b, Tone.Gold, 72);
            face.Name = "Emoji" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            b.OnClick.AddListener(() => ShowEmoji(emoji));
            faces.Add(face);
        }
        var grid = Card(Space.M, Column(Space.M, stretch: false, Grid(3, new Vector2(ChoiceWidth, 64), Space.S, buttons.ToArray()), Row(Space.S, faces.ToArray())));
        grid.Transform.SetParent(parent.Transform, false);
        var t = grid.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0.5f, 1);
        t.SizeDelta = new Vector2(680, 420);
        t.AnchoredPosition = new Vector2(0, -150);
        grid.SetActive(false);
        return grid;
    }

    // The band's pills end 104 units down and the card's column titles begin at 182: a bubble keeps between them,
    // each under its own pill and wide apart enough that both can speak at once.
    private const float BubbleTop = 106, BubbleOffset = 120;
    private const float FaceSize = 60;
    /// <summary>
    /// Below BubbleTop a text bubble ends at 106 + 70 = 176 and a face bubble at 106 + 76 = 182,
    /// just where the titles begin. Two text bubbles centred at -120 and 120 reach to -5 and 5,
    /// which leaves 10 units between them; check both sums before changing a size.
    /// </summary>
    private static readonly Vector2 TextBubble = new(230, 70), FaceBubble = new(76, 76);

    // A small point at the top of the bubble, towards the speaker's pill; it has the card's colour and no edge of its own.
    private static void AddTail(GameObject bubble)
    {
        var tail = new GameObject("Tail", bubble);
        // Keeps the card's layout from placing the tail in line with the text and the face.
        tail.AddComponent<LayoutElement>().IgnoreLayout = true;
        var t = tail.Transform;
        t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 1);
        t.Pivot = new Vector2(0.5f);
        t.SizeDelta = new Vector2(18, 18);
        t.AnchoredPosition = Vector2.Zero;
        t.Rotation = 45;
        var box = tail.AddComponent<RoundedBox>();
        box.Color = Palette.Card;
        box.Radii = 3;
        box.RaycastTarget = false;
    }

    /// <summary>The face drawn for an animated emoji: the id's row names its face.</summary>
    public static string FaceArt(int id) => FaceArt(GameConfig.Emoji_ConfigTable.FirstOrDefault(e => e.id == id)?.spine ?? "");

    /// <summary>
    /// The order matters: a name's position plus one is its picture number, so "sad" at index 4
    /// gives "Emoji/5". Inserting a name shifts the pictures after it.
    /// </summary>
    private static readonly string[] FaceNames = ["happy", "laugh", "cool", "wow", "sad", "angry", "love", "wink", "think", "sleepy", "cry", "party"];

    /// <summary>
    /// An unknown or empty name gives index -1 and falls back to picture 1.
    /// </summary>
    private static string FaceArt(string spine)
    {
        var index = Array.IndexOf(FaceNames, spine);
        return "Emoji/" + (index < 0 ? 1 : index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A missing row, or one with a null or empty text, falls back to the greeting term, so a
    /// button still has a label.
    /// </summary>
    private static string TermOf(int id) =>
        GameConfig.Emoji_ConfigTable.FirstOrDefault(e => e.id == id)?.text is { Length: > 0 } term ? term : "emoji_hello";

    public void InitEmoijCheckData()
    {
        m_LastShowEmojiUsePropCount = m_ContinuousFillLowScoreCount = m_HighScoreCount = m_NoOperationCountTime = 0;
        // The upper bound is left out, so the opening reaction falls in round 1, 2 or 3 and the
        // closing offset is 0, 1 or 2. Both numbers are drawn on either side's panel, and dropping
        // a draw would shift the later ones of a seeded match.
        m_RandomStartRound = MatchRandom.Range(1, 4);
        m_RandomEndRound = MatchRandom.Range(0, 3);
        idle?.Kill();
        // Runs on the robot's panel in a versus game and calls once a second without end, so
        // ShowNoOperationEmoji can count its calls as seconds. The old tick is killed first; two
        // at once would count double.
        if (!m_IsPlayer && Versus)
            idle = Tween.DelayedCall(1f, ShowNoOperationEmoji).SetLoops(-1).SetTarget(this);
    }

    public void UpdateEmojiBtnInteractive()
    {
        if (m_EmojiBtn is not null) m_EmojiBtn.Interactable = Versus;
    }

    /// <summary>The player may open the choices while the roll button is on screen (always, with no table).</summary>
    public bool CheckClickEnable() => screen is null || screen.IsDestroyed || (screen.rollButton.GameObject.ActiveInHierarchy && screen.rollButton.Enabled);

    private void OnClickPlayerHeader()
    {
        if (!CheckClickEnable() || !m_IsPlayer || !Versus || m_EmojiChoosePanel is null) return;
        m_EmojiChoosePanel.SetActive(!m_EmojiChoosePanel.ActiveSelf);
        screen.HideDiceDesc();
    }

    public void CloseEmojiChoosePanel() => m_EmojiChoosePanel?.SetActive(false);

    public void HideEmojiPanel()
    {
        m_EmojiPanel.SetActive(false);
        CloseEmojiChoosePanel();
    }

    /// <summary>
    /// The idle tick repeats without end and the other tweens touch the bubble, so they must stop
    /// before the panel goes away.
    /// </summary>
    public void ClearReference()
    {
        hide?.Kill();
        pending?.Kill();
        idle?.Kill();
        faceAnim?.Kill();
    }

    /// <summary>
    /// Closes the choices first, so even a rejected id shuts them. A face bubble is closed by the
    /// end of its own animation, a text bubble by the timer of DelayHideEmoji.
    /// </summary>
    public void ShowEmoji(int id)
    {
        CloseEmojiChoosePanel();
        if (id is < 1 or > 18) { Log.Warning("ShowEmoji: no emoji " + id); return; }
        ShownEmoji = id;
        m_EmojiPanel.SetActive(true);
        var row = GameConfig.Emoji_ConfigTable.FirstOrDefault(e => e.id == id);
        if (row is not null)
        {
            var face = row.type == EmojiType.Spine;
            m_EmojiSpine.GameObject.SetActive(face);
            m_EmojiText.GameObject.SetActive(!face);
            m_EmojiPanel.Transform.SizeDelta = face ? FaceBubble : TextBubble;
            m_EmojiPanel.Transform.LocalScale = new Vector2(0.6f);
            m_EmojiPanel.Transform.Scale(1f, 0.25f).SetEase(Ease.OutBack);
            if (face)
            {
                // An earlier text may still have its two-second timer running, which would close
                // the bubble in the middle of the face animation.
                CancelHideEmojiTimer();
                PlayFace(row.spine);
            }
            else
            {
                m_EmojiText.Content = Loc.Get(row.text);
                DelayHideEmoji();
            }
        }
        // The robot's emoji stamps the time that CheckRobotEmojiPlayerEmoji looks at before
        // answering. The player's goes to the robot's panel for a possible answer and raises an
        // analytics event.
        if (!m_IsPlayer) ScreenServices.Data?.UpdateRecentShowEmojiTime();
        else
        {
            screen.RobotEmojiPanel.CheckRobotEmojiPlayerEmoji(id);
            Analytics.TAData.TriggerEvent(new Analytics.TAData.EventEmojiSend { expression_dialogue = id });
        }
    }

    // The face bobs, tilts side to side and grows for a wink of a second; its end closes the bubble.
    private void PlayFace(string spine)
    {
        m_EmojiSpine.Sprite = LookArt.Get(FaceArt(spine));
        var t = m_EmojiSpine.Transform;
        // Stops the previous face before the pose is reset; its closing callback would otherwise
        // hide the new one early. The steps below add up to 1.6 s.
        faceAnim?.Kill();
        t.LocalScale = new Vector2(0.7f);
        t.Rotation = 0;
        faceAnim = Tween.Sequence().SetTarget(this)
            .Append(t.Scale(1.15f, 0.25f).SetEase(Ease.OutBack))
            .Append(t.Scale(1f, 0.15f))
            .Append(t.Rotate(-10, 0.15f))
            .Append(t.Rotate(10, 0.3f).SetEase(Ease.InOutSine))
            .Append(t.Rotate(-6, 0.25f).SetEase(Ease.InOutSine))
            .Append(t.Rotate(0, 0.15f))
            .AppendInterval(0.35f)
            .AppendCallback(() => m_EmojiPanel.SetActive(false));
    }

    /// <summary>A text bubble closes 2 s after it opened; a newer one restarts the wait.</summary>
    public void DelayHideEmoji()
    {
        CancelHideEmojiTimer();
        hide = Tween.DelayedCall(2f, () => m_EmojiPanel.SetActive(false)).SetTarget(this);
    }

    public void CancelHideEmojiTimer()
    {
        hide?.Kill();
        hide = null;
    }

    /// <summary>Forgets which limited reactions were shown.</summary>
    public void ResetRoundShowEmoji() => _emojiCheckDict.Clear();

    public void RobotDelayShowEmoji(int id)
    {
        // Drops the reaction still waiting, so the latest one wins. The wait is 1 s plus up to 2
        // s, or exactly 2 s when no world is running.
        pending?.Kill();
        pending = Tween.DelayedCall(1f + (float)(World.Current?.Random.NextDouble() ?? 0.5) * 2f, () =>
        {
            // When the emoji may not show yet, it is put off by a fresh random wait and tried
            // again, not lost.
            if (CheckShowEmojiEnable()) ShowEmoji(id);
            else RobotDelayShowEmoji(id);
        }).SetTarget(this);
    }

    /// <summary>
    /// False in one case: the settings form is open while the robot's dice are hidden.
    /// </summary>
    public bool CheckShowEmojiEnable() =>
        screen.RobotDicesNode.ActiveSelf || !ScreenServices.HasForm(Common.UI.EnumUIForm.UISettingsForm);

    /// <summary>
    /// A kind not yet recorded counts as 0. The check does not record anything, so the caller must
    /// follow a reaction with AddShowThisRound.
    /// </summary>
    public bool CanShowThisRound(EmojiCheckType kind, int times) => _emojiCheckDict.GetValueOrDefault(kind) < times;

    public void AddShowThisRound(EmojiCheckType kind) => _emojiCheckDict[kind] = _emojiCheckDict.GetValueOrDefault(kind) + 1;

    public void CheckRobotEmojiGameStart(int n)
    {
        var data = ScreenServices.Data;
        if (!Versus || data is null || n != m_RandomStartRound || data.TotalGameRound.Value != data.NextShowEmojiRound.Value) return;
        React(1, 7);
        // Moves the next greeting 3 to 6 games on: after one at 5, the next is due at 8, 9, 10 or
        // 11.
        data.NextShowEmojiRound.Set(data.NextShowEmojiRound.Value + MatchRandom.Range(3, 7));
        data.UpdateRecentShownStartGameEmojiTime();
    }

    public void CheckRobotEmojiPlayerEmoji(int i)
    {
        if (!Versus || (ScreenServices.Data?.IsRecentShownEmojiInTime(60) ?? false)) return;
        // Entries are drawn with equal odds, so the list's length sets the mix. After phrase 1, 4
        // or 7 there are 8 faces and 3 phrases, a face in 8 of 11 draws; after another emoji there
        // are 10 phrases, a face in 8 of 18.
        var list = new List<int> { 11, 12, 13, 14, 15, 16, 17, 18 };
        if (i is 1 or 4 or 7) list.AddRange(new[] { 1, 7, 4 });
        else list.AddRange(Enumerable.Range(1, 10));
        var pick = Pick(list.ToArray());
        Log.Info("CheckRobotEmojiPlayerEmoji:" + (EmojiID)pick);
        // Stamped now as well as when the answer appears, so a second emoji from the player during
        // the wait is not answered too.
        ScreenServices.Data?.UpdateRecentShowEmojiTime();
        RobotDelayShowEmoji(pick);
    }

    /// <summary>
    /// Counts fills below 16 in a row and reacts at the third: 12, 8, 15 reaches it, while a 16 in
    /// between starts again from 0. EDiceLarge and EDiceYatzy go by category, whatever the score.
    /// If both reactions are due, the low-score one replaces the other.
    /// </summary>
    public void CheckRobotEmojiPlayerFill(int score, EDiceType type)
    {
        if (!Versus) return;
        if (type is EDiceType.EDiceLarge or EDiceType.EDiceYatzy) CheckRobotEmojiGetYatzyOrLargeOrBonus();
        m_ContinuousFillLowScoreCount = score < 16 ? m_ContinuousFillLowScoreCount + 1 : 0;
        Log.Info("m_ContinuousFillLowScoreCount:" + m_ContinuousFillLowScoreCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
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
        // The old value is compared, so the first high event is just counted and the second gets
        // the reaction and restarts the count. Bonus, EDiceLarge and EDiceYatzy share this
        // counter.
        if (m_HighScoreCount++ < 1) return;
        m_HighScoreCount = 0;
        RobotDelayShowEmoji(Pick(6, 11, 13, 16, 18));
    }

    public void CheckRobotEmojiUseProp()
    {
        var props = GameManager.Instance.m_Player.PropCount;
        // Reacts once the count has grown by at least 5 since the last reaction: from 0, a count
        // of 4 is silent and 5 is not.
        if (!Versus || props - m_LastShowEmojiUsePropCount <= 4) return;
        m_LastShowEmojiUsePropCount = props;
        React(9);
    }

    public void CheckRobotEmojiNoOperation() => m_NoOperationCountTime = 0;

    public void ShowNoOperationEmoji()
    {
        // The 60th tick without a call to CheckRobotEmojiNoOperation brings the reaction, about a
        // minute; the count then starts over.
        if (++m_NoOperationCountTime < 60) return;
        m_NoOperationCountTime = 0;
        React(14, 3, 9);
    }

    public void CheckRobotEmojiScoreGap(int p, int r)
    {
        if (!Versus || !CanShowThisRound(EmojiCheckType.ScoreGap, 1)) return;
        // A gap of exactly 30 is enough: 120 to 90 takes the first list, 90 to 120 the second. A
        // smaller gap returns before the reaction is recorded, so the one chance is kept for
        // later.
        if (p - r >= 30) React(18, 16, 4);
        else if (r - p >= 30) React(12, 15);
        else return;
        AddShowThisRound(EmojiCheckType.ScoreGap);
    }

    public void CheckRobotEmojiGameEnd(int n)
    {
        var game = GameManager.Instance;
        // With an offset of 0, 1 or 2 this is round 13, 12 or 11, and the scores must be less than
        // 30 apart.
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
        // Stamps the time when the reaction is chosen, not when it shows, so an answer to the
        // player's emoji does not push it out during the wait.
        ScreenServices.Data?.UpdateRecentShowEmojiTime();
        RobotDelayShowEmoji(Pick(list));
    }

    /// <summary>
    /// Draws from the match's seeded source with equal odds. The list must not be empty.
    /// </summary>
    private static int Pick(params int[] list) => list[MatchRandom.Range(0, list.Length)];

    private static bool Versus => GameManager.Instance.m_levelModel == ELevelModel.EVsCom;

    protected override void OnDestroy() => ClearReference();
}

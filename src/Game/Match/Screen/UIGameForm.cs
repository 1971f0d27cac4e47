/*
 * Holds the screen's widgets and turn flags and runs its life cycle. Start and the replay methods
 * call InitData, which stops everything still moving, and then InitUI, which redraws; that order
 * matters. StartGame begins or restores a match and passes through EnterGameLogic to BeginPlaying,
 * where the player's turn opens. Delayed calls have two targets: those on the screen itself die
 * with each reset, those on its GameObject live until the screen is destroyed.
 */
using System.Globalization;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Look;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Match.Screen;

/// <summary>
/// The table on which a match is shown and played. It owns no rules: it drives <see cref="GameManager"/>, reads the
/// two <see cref="GameRole"/>s, and turns taps into rolls, holds and fills. Built once with the game scene, kept
/// across replays, destroyed when home opens. Every pending tween and delayed call targets the screen, so a reset
/// kills them all at once.
/// </summary>
public sealed partial class UIGameForm : Component
{
    public GameObject bgObject = null!;
    public RoundedBox bgTopImage = null!;
    public LookButton homeButton = null!, settingButton = null!, settingButton2 = null!, day7TaskButton = null!;
    public GameObject day7TaskRedDot = null!;
    public RollBar rollBar = null!;
    /// <summary>
    /// This and the other forwarding properties read through rollBar, so rollBar must be assigned
    /// before any of them is used.
    /// </summary>
    public LookButton playButton => rollBar.Play;
    public LookButton rollButton => rollBar.Roll;
    public EmojiPanel m_PlayerEmojiPanel = null!, m_RobotEmojiPanel = null!;
    /// <summary>
    /// Indexed by (int)EDiceType, so the rows must be stored in the enum's order.
    /// </summary>
    public DiceInfoItem[] diceTypeInfo = new DiceInfoItem[GameRole.CategoryCount];
    public Button[] lockButton = new Button[GameConst.diceCount];
    public RectTransform playerScore = null!;
    public Image playerBounsAni = null!;
    public ProgressBarView playerBounsImage = null!, robotBounsImage = null!;
    public GameObject robotBarBg = null!;
    public CounterView propNum => rollBar.PropCount;
    public GameObject addPropImage => rollBar.PropImage;
    public GameObject maskAnimator = null!;
    public RoleInfoCell PlayerInfo = null!, RobotInfo = null!, ChallengeInfo = null!;
    public RectTransform infoHolder = null!;
    public GameObject EmojiBubble = null!, TopInfoNode = null!;
    public TextLabel[] columnTexts = Array.Empty<TextLabel>();
    public GameObject RobotDicesNode = null!, PlayerDicesNode = null!;
    public DiceItem[] RobotDices = new DiceItem[GameConst.diceCount], PlayerDices = new DiceItem[GameConst.diceCount];
    public GameObject m_SkeDiceEffect = null!, m_SkeRobotYatzy = null!;
    public GameObject ChallengeTargetNode = null!;
    public TextLabel ChallengeDateTxt = null!, ChallengeTargetScoreTxt = null!;
    public CategoryBubble categoryBubble = null!;
    public RectTransform effectLayer = null!;

    /// <summary>
    /// EDiceMax means that no category is chosen; OnPlayClick refuses to play while it is set.
    /// </summary>
    private EDiceType m_eSelectType = EDiceType.EDiceMax;
    /// <summary>
    /// m_bSelect lets a category be tapped and m_bPlayerRound lets the play button act. With
    /// m_bRollModel a tap only marks a row and the play button confirms it. Late callbacks check
    /// m_bIsExit before ending the match.
    /// </summary>
    private bool m_bSelect, m_bPlayerRound, m_bRolling, m_bRollModel, m_bIsExit;
    private bool m_IsShowChallengeWinConfirm;
    private Common.Timer? m_Timer;
    private bool bound;

    public EmojiPanel RobotEmojiPanel => m_RobotEmojiPanel;
    public bool IsSelect => m_bSelect;
    public bool IsPlayerRound => m_bPlayerRound;
    public bool IsRolling => m_bRolling;
    public bool IsExit => m_bIsExit;
    public bool RollModel => m_bRollModel;
    public RollState RollState => rollBar.State;
    public EDiceType SelectType => m_eSelectType;

    /// <summary>
    /// These four look up the manager at each use, so a changed mode or role is seen at once and
    /// nothing stale is kept.
    /// </summary>
    private static GameManager Game => GameManager.Instance;
    private static GameRole Player => GameManager.Instance.m_Player;
    private static GameRole Robot => GameManager.Instance.m_Robot;
    private static ELevelModel Mode => GameManager.Instance.m_levelModel;

    /// <summary>The screen under the loaded game scene, or null.</summary>
    public static UIGameForm? Current =>
        GameVariable.GameSceneGO is { IsDestroyed: false } go ? go.GetComponentInChildren<UIGameForm>(includeInactive: true) : null;

    protected override void Start()
    {
        InitData();
        InitUI();
        Tween.DelayedCall(0.5f, () =>
        {
            BindHandlers();
            // The tutorial starts by itself only if no match is playing yet; a start requested
            // through DelayStartGame may have come first, and its mode must not be switched.
            if (ScreenServices.Data is { } data && !data.IsGuide.Value && Game.m_eState != EGameState.EPlaying)
            {
                Game.m_levelModel = ELevelModel.EGuide;
                StartGame();
            }
        }).SetTarget(GameObject);
    }

    protected override void OnEnable() => GameVariable.HomeLight?.SetActive(false);

    protected override void OnDisable() => CancelMatchClock();

    protected override void OnDestroy()
    {
        this.KillTweens();
        // Killing the screen's own tweens does not reach the delayed starts, which target the
        // GameObject.
        Tween.Kill(GameObject);
        m_RobotEmojiPanel?.ClearReference();
    }

    public void StartGame()
    {
        Log.Info("StartGame");
        if (Mode == ELevelModel.EVsCom && Game.m_bIsRestoreGame)
        {
            Game.RestoreStartGame();
            // Dice were already rolled in the saved turn, so the categories must be open to taps
            // at once; otherwise the player has to roll first.
            if (Game.m_nPlayDiceCount > 0)
            {
                ShowPreviews();
                m_bSelect = true;
            }
            UpDateRollButton(true);
            // With all dice locked there is nothing left to roll: four locked of five still allows
            // it, five does not.
            UpdateRollInteractable(Player.LockDice.Count < GameConst.diceCount);
        }
        else Game.StartGame();
        // InitUI drew the scores before the match was started or restored, so they are drawn
        // again.
        UpdateScore(true, true);
        UpdateScore(false, true);

        // In a challenge the turn opens only when the banner calls back; the emoji check below
        // does not wait for that.
        if (Mode == ELevelModel.EChallenge) ShowChallengeBanner(() => EnterGameLogic(Mode));
        else EnterGameLogic(Mode);
        m_RobotEmojiPanel.CheckRobotEmojiGameStart(0);
    }

    // Not the screen's own target: a reset must not cancel a start asked for before the screen first woke.
    public void DelayStartGame(float delayTime) => Tween.DelayedCall(delayTime, StartGame).SetTarget(GameObject);

    /// <summary>
    /// Without isStartGame the table is laid out but idle, with its buttons hidden, until StartGame
    /// is called.
    /// </summary>
    public void ReplayGame(bool isStartGame)
    {
        Log.Info("ReplayGame");
        InitData();
        InitUI();
        if (isStartGame) StartGame();
    }

    public void ReplayChallenge()
    {
        InitData();
        InitUI();
    }

    public void OnGameTest(int type)
    {
        if (type != 1 || Game.m_eState != EGameState.EPlaying) return;
        // Lifts the score to the target so that the forced end counts as a challenge reached.
        if (Mode == ELevelModel.EChallenge) Player.Score = Game.m_ChallengeTargetScore;
        EndGame();
    }

    public void OnDay7TaskProgressChange() =>
        day7TaskRedDot.SetActive(ScreenServices.Data?.HasUnClaimedDay7TaskReward() ?? false);

    public void EnterGameLogic(ELevelModel mode)
    {
        if (mode == ELevelModel.EGuide)
        {
            // Missing data counts as 1, which skips this form. If it does open, the method leaves
            // without starting the turn; if it cannot open, the tutorial form is tried.
            if ((ScreenServices.Data?.SurveyState.Value ?? 1) <= 0 && ScreenServices.OpenForm(EnumUIForm.UIGuideChooseForm) is not null) return;
            // The tutorial's own form starts the turn once it is up; without one the turn starts here.
            if (ScreenServices.OpenForm(EnumUIForm.UIGuideForm, null, BeginPlaying) is null) BeginPlaying();
            return;
        }
        BeginPlaying();
        // Entering twice must not leave two timers, or the level time would grow by two each
        // second. The tutorial has returned above and runs no clock.
        CancelMatchClock();
        m_Timer = ScreenServices.Timers?.Register(1f, () => Game.n_nLevelTime++, isLooped: true, autoDestroyOwner: this);
    }

    private void BeginPlaying()
    {
        Game.m_eState = EGameState.EPlaying;
        m_bPlayerRound = true;
        ShowRollButton();
        SetTurnMark(true, sound: false);
    }

    private void CancelMatchClock()
    {
        m_Timer?.Cancel();
        m_Timer = null;
    }

    private void InitData()
    {
        Game.InitData();
        m_IsShowChallengeWinConfirm = false;
        m_bPlayerRound = false;
        m_bIsExit = false;
        m_bSelect = false;
        m_bRolling = false;
        // The delayed call that clears the robot's flag is killed below; a flag left set would
        // keep WaitThenEnd polling through the next match.
        playerBonusPending = robotBonusPending = false;
        m_eSelectType = EDiceType.EDiceMax;
        rollBar.ForgetState();
        // The tutorial always fills on the first tap, whatever the saved setting; missing data
        // means the same.
        m_bRollModel = Mode != ELevelModel.EGuide && (ScreenServices.Data?.RollModeSettingOn.Value ?? false);
        CancelMatchClock();
        // A +35 or a robot turn still in flight belongs to the match being left.
        this.KillTweens();
        // The dice are tween targets of their own, so killing the screen's tweens does not stop
        // them.
        foreach (var die in PlayerDices) die.KillTweens();
        foreach (var die in RobotDices) die.KillTweens();
        // Their tweens are gone, so a +35 badge or a score pop-up would otherwise hang over the new match.
        Utils.ClearChildren(effectLayer);
        InlineCelebration = null;
        m_RobotEmojiPanel.InitEmoijCheckData();
    }

    /// <summary>
    /// The invariant culture keeps logged numbers the same in every language.
    /// </summary>
    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}

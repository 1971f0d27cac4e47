using System.Globalization;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Match.Screen;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.Activity;

/// <summary>
/// The table on which one festival level is played: the match screen's card, dice, buttons and effects, with the
/// level's own slots, multipliers, extra rolls and row bonus. Rules stay in <see cref="GameManager"/>; every
/// pending tween and delayed call targets the screen, so a replay or a leave cancels them together.
/// </summary>
public sealed partial class UIActivityForm : Component
{
    public GameObject bgObject = null!;
    public RoundedBox bgTopImage = null!;
    public LookButton homeButton = null!, settingButton = null!;
    public RollBar rollBar = null!;
    public LookButton playButton => rollBar.Play;
    public LookButton rollButton => rollBar.Roll;
    public TermLabel titleText = null!, LevelInfo = null!;
    public GameObject m_SkeDiceEffect = null!;
    public ActivitySlotCell[] diceTypeInfo = new ActivitySlotCell[CellCount];
    public Engine.UI.Button[] lockButton = new Engine.UI.Button[GameConst.diceCount];
    public RectTransform playerScore = null!, effectLayer = null!;
    public TextLabel BonusScoreText = null!;
    public Image playerBounsAni = null!;
    public ProgressBarView playerBounsImage = null!;
    public GameObject BonusNode = null!, PlayerBarNode = null!;
    public CounterView propNum => rollBar.PropCount;
    public GameObject addPropImage => rollBar.PropImage;
    public RoleInfoCell PlayerInfo = null!;
    public GameObject PlayerDicesNode = null!;
    public DiceItem[] PlayerDices = new DiceItem[GameConst.diceCount];
    public CategoryBubble categoryBubble = null!;
    public readonly List<FlyMultiSpineItem> m_FlyMultiSpines = new();

    private int m_SelectIndex = -1;
    private bool m_bSelect, m_bPlayerRound, m_bRolling, m_bRollModel, m_bGameOver, m_bIsExit, m_HasBonusAnim;
    private Common.Timer? m_Timer;
    private bool bound, setUp;

    public bool IsSelect => m_bSelect;
    public bool IsPlayerRound => m_bPlayerRound;
    public bool IsRolling => m_bRolling;
    public bool IsExit => m_bIsExit;
    public bool IsReady => bound;
    public RollState RollState => rollBar.State;
    public YatzyCelebration? InlineCelebration { get; private set; }

    private static GameManager Game => GameManager.Instance;
    private static GameRole Player => GameManager.Instance.m_Player;
    private static ActivityManager Activities => ActivityManager.Instance;

    /// <summary>The screen under the loaded activity scene, or null.</summary>
    public static UIActivityForm? Current =>
        GameVariable.ActivitySceneGO is { IsDestroyed: false } go ? go.GetComponentInChildren<UIActivityForm>(includeInactive: true) : null;

    protected override void Start()
    {
        EnsureSetUp();
        Tween.DelayedCall(0.5f, InitEvent, unscaled: true).SetTarget(GameObject);
    }

    // The first start may be asked for before the screen woke; the level is then set up once, not cleared after.
    private void EnsureSetUp()
    {
        if (setUp) return;
        setUp = true;
        InitData();
        InitUI();
    }

    protected override void OnEnable() => GameVariable.HomeLight?.SetActive(false);

    protected override void OnDisable() => CancelLevelClock();

    protected override void OnDestroy()
    {
        this.KillTweens();
        Tween.Kill(GameObject);
    }

    // Not the screen's own target: a reset must not cancel a start asked for before the screen first woke.
    public void DelayStartGame(float delay) => Tween.DelayedCall(delay, StartGame).SetTarget(GameObject);

    public void StartGame()
    {
        EnsureSetUp();
        Game.m_levelModel = ELevelModel.EActivity;
        Game.StartGame();
        // The rules place random multipliers again as the level starts, so the markers follow them here.
        RebuildFlyMultis();
        EnterGameLogic();
    }

    private void EnterGameLogic()
    {
        Game.m_eState = EGameState.EPlaying;
        m_bPlayerRound = true;
        ShowRollButton();
        CancelLevelClock();
        m_Timer = ScreenServices.Timers?.Register(1f, () => Game.n_nLevelTime++, isLooped: true, autoDestroyOwner: this);
        CheckShowActivityIntroduce();
    }

    /// <summary>The next level or a retry on the same screen; whatever was still in flight belongs to the old one.</summary>
    public void ReplayGame()
    {
        InitData();
        InitUI();
        StartGame();
    }

    public void OnGameTest(int type)
    {
        if (type != 1 || Game.m_eState != EGameState.EPlaying) return;
        Player.Score = Game.m_ActivityTargetScore;
        EndGame();
    }

    public void OnLocalizeEvent() => TermLabel.RefreshAll(GameObject);

    private void InitData()
    {
        Game.InitData();
        m_bGameOver = m_bIsExit = m_bPlayerRound = m_HasBonusAnim = m_bSelect = m_bRolling = false;
        m_SelectIndex = -1;
        rollBar.ForgetState();
        m_bRollModel = ScreenServices.Data?.RollModeSettingOn.Value ?? false;
        CancelLevelClock();
        this.KillTweens();
        foreach (var die in PlayerDices) die.KillTweens();
        foreach (var marker in m_FlyMultiSpines) marker.KillTweens();
    }

    private void CancelLevelClock()
    {
        m_Timer?.Cancel();
        m_Timer = null;
    }

    /// <summary>Cells r..half-1 stay empty so that the second row always starts in the right block.</summary>
    public static int FirstRowCount(int slots, int firstRowCount) => firstRowCount >= 1 ? firstRowCount : slots / 2 + 1;

    /// <summary>The slot a cell shows, or -1 for a hidden cell.</summary>
    public static int SlotOfCell(int cell, int slots, int firstRow)
    {
        if (cell < HalfCells) return cell < firstRow && cell < slots ? cell : -1;
        var slot = cell + firstRow - HalfCells;
        return slot < slots ? slot : -1;
    }

    private ActivitySlotCell? CellOfSlot(int slot)
    {
        foreach (var cell in diceTypeInfo)
            if (cell.GameObject.ActiveSelf && cell.Index == slot) return cell;
        return null;
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}

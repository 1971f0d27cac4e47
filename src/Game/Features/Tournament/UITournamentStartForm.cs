/*
 * Shows the day's cups and leads into the bracket. OnInit builds both looks of every cup once, and
 * OnOpen only switches between them and swaps captions from the store's level and finished flag.
 * OnStartClick then either leaves, when the day is finished, or makes sure a bracket exists and
 * opens it. closeSelf, taken from the opening data, decides whether the page goes at once or waits
 * behind the bracket until that closes.
 */
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Framework.Localization;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.Tournament;

/// <summary>
/// The tournament's start and summary page (form 3050): the day's three stages, the level's cup and what is left of the
/// window. Start builds a bracket when none is under way and opens it.
/// </summary>
public sealed class UITournamentStartForm : UGuiFormEx
{
    /// <summary>
    /// Two pictures per cup share one spot, indexed by level - 1; OnOpen keeps exactly one of each
    /// pair active.
    /// </summary>
    public readonly GameObject[] m_StagePending = new GameObject[TournamentForms.Levels], m_StageDone = new GameObject[TournamentForms.Levels];
    public readonly TextLabel[] m_StageCaptions = new TextLabel[TournamentForms.Levels];
    public TermLabel m_Desc = null!, m_StartCaption = null!;
    public TextLabel m_TimerText = null!;
    public Image m_Picture = null!;
    public LookButton m_StartBtn = null!, m_BackBtn = null!;
    /// <summary>
    /// Keeps its last value when the page is opened without a bool, so an earlier false carries
    /// over to later openings.
    /// </summary>
    private bool closeSelf = true;
    private float timerAccumulator;

    private static DataManagerComponent Store => GameEntry.DataManager;

    public bool CloseSelf => closeSelf;

    protected override bool UseDefaultClips => false;

    protected override void OnInit(object? userData)
    {
        var stages = new GameObject[TournamentForms.Levels];
        for (var k = 0; k < stages.Length; k++)
        {
            m_StagePending[k] = Picture(TournamentForms.Cup(k + 1), 96);
            // A won stage keeps its cup, with a tick on it: the plain tick alone read as a box ticked in advance.
            m_StageDone[k] = Picture(TournamentForms.Cup(k + 1), 96).Named("WonCup");
            // The tick is a child of the won cup, so it appears and disappears with it.
            Pinned(Picture(Icon.Check, 44), new System.Numerics.Vector2(1, 0), new System.Numerics.Vector2(-6, 10)).Transform.SetParent(m_StageDone[k].Transform, false);
            var marks = Stack(m_StagePending[k], m_StageDone[k]).Size(110, 110);
            var caption = Value("", TypeSize.Min, Palette.Ink).Height(32);
            m_StageCaptions[k] = caption.GetComponent<TextLabel>()!;
            stages[k] = Column(Space.S, marks, caption).Size(170, 160);
            var well = stages[k].AddComponent<RoundedBox>();
            well.Color = Palette.CardShade;
            well.Radii = Radius.Cell;
        }
        var picture = Picture(TournamentForms.Cup(1), 200);
        m_Picture = picture.GetComponent<Image>()!;
        var desc = Label("league_opponent", TypeSize.Body).Size(540, 90);
        desc.GetComponent<TextLabel>()!.Wrap = true;
        m_Desc = desc.GetComponent<TermLabel>()!;
        var timer = Well(Row(Space.S, Picture(Icon.Timer, 34), Label("tournament_ends", TypeSize.Min).Width(110), Value("00:00:00", TypeSize.Body, Palette.Ink).Width(130))).Size(340, 52);
        // Takes the last text in the row, which is the time and not its heading; a text added
        // after it would receive the countdown instead.
        m_TimerText = timer.GetComponentsInChildren<TextLabel>()[^1];
        var start = PrimaryButton("league_start", out m_StartBtn).Width(360);
        // Picks the button's first translated label, whose key OnOpen changes between start and
        // OK.
        m_StartCaption = start.GetComponentsInChildren<TermLabel>()[0];
        var dialog = Dialog("tournament_start_title", null, Tone.Plum,
            picture, timer, Row(Space.M, stages).Height(160), desc, start).Named("Dialog");
        Tier.TierDialogs.Install(this, dialog, OnBackClick, out var back);
        m_BackBtn = back!;
        base.OnInit(userData);
        m_StartBtn.OnClick.AddListener(OnStartClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (userData is bool b) closeSelf = b;
        Store.SetShowTournamentStartGuided();
        var level = Store.TournamentLevel.Value;
        var finished = Store.TournamentLevelEnd.Value;
        for (var k = 0; k < TournamentForms.Levels; k++)
        {
            var n = k + 1;
            // A cup counts as won once the level has moved past it. No level follows the last cup,
            // so that one relies on the finished flag. At level 2 only the first cup is ticked; at
            // the last level, the last cup stays pending until finished is set.
            var done = n == TournamentForms.Levels ? finished : level > n;
            m_StagePending[k].SetActive(!done);
            m_StageDone[k].SetActive(done);
            // Cups not yet reached are drawn at alpha 110 of 255.
            m_StagePending[k].GetComponent<Image>()!.Color = level >= n || done ? SkiaSharp.SKColors.White : new SkiaSharp.SKColor(0xFF, 0xFF, 0xFF, 110);
            m_StageCaptions[k].Content = PlayerCulture.Format(LookHooks.Text("league_stage"), n);
        }
        m_Desc.Key = finished ? "league_finish" : "league_opponent";
        m_StartCaption.Key = finished ? "button_ok" : "league_start";
        m_Picture.Sprite = LookArt.Get(TournamentForms.Cup(level));
        timerAccumulator = 0;
        RefreshTimer();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        timerAccumulator += elapseSeconds;
        // Refreshes a little over a second apart, since the excess is dropped; OnOpen refreshes at
        // once so the first second shows no old time.
        if (timerAccumulator <= 1) return;
        timerAccumulator = 0;
        RefreshTimer();
    }

    private void RefreshTimer()
    {
        if (TournamentForms.Countdown(Store) is { } text) m_TimerText.Content = text;
    }

    public void OnStartClick()
    {
        // With the day finished the same button reads OK and only closes the page.
        if (Store.TournamentLevelEnd.Value)
        {
            OnBackClick();
            return;
        }
        // A stage of -1 means no bracket is under way. The stage is read again after the start,
        // because the value tested here would be out of date for the bracket's parameters.
        if (Store.TournamentStage.Value == -1) Store.StartTournamentLevel();
        var stage = Store.TournamentStage.Value;
        // When the page stays open, the bracket's close callback dismisses it, ignoring the coins
        // and dice it is handed.
        Action<int, int>? whenClosed = closeSelf ? null : (_, _) => PlayCloseAnimation();
        var opened = FeatureForms.Open(EnumUIForm.UITournamentForm, TournamentFormParam.Create(whenClosed, stage == 0, false, stage));
        // If the bracket failed to open, its callback would never come, so the page closes here
        // even when closeSelf is false.
        if (closeSelf || opened is null) PlayCloseAnimation();
    }

    public void OnBackClick() => PlayCloseAnimation();

    public override void CloseByAndroidBack() => OnBackClick();
}

/*
 * Runs the matching form through callbacks from its own animation. OnOpenAfterStart picks the
 * search or the replay variant; each fills the plates, resets the animator and plays its state,
 * whose timed events then call MatchedEvent, MatchedEndEvent, the lightning methods and
 * CloseEvent. For the main scene, MatchedEndEvent asks for the game scene and the form rests in
 * the wait state until RunPkAction is called. In the other cases the clash follows without that
 * outside call.
 */
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Game.Match.Forms;

/// <summary>
/// The search for an opponent: the player's plate against a searching one, the robot revealed, the game scene
/// loaded (or the lost match reset), then the versus clash at whose end the match starts.
/// </summary>
public sealed partial class UIMatchingForm : MatchDialogForm
{
    public const string SearchState = "UIMatchingForm_open";
    public const string ReplayState = "UIMatchingForm_open2";
    public const string EndParameter = "bEnd";

    private ESceneType m_eScene = ESceneType.EMainScene;
    private bool isReplay;
    private string m_lookTips = "looking for ";
    /// <summary>
    /// True from the start of a search until the form closes; a replay does not set it.
    /// </summary>
    private bool m_bMatching;

    protected override bool UseDialogClips => false;

    public bool IsMatching => m_bMatching;
    public ESceneType Scene => m_eScene;
    public bool IsReplay => isReplay;

    public override void OnOpenAfterStart(object? userData)
    {
        // Opened without a MatchingFormParam, the form keeps the scene and replay flag it had, at
        // first EMainScene and false.
        if (userData is MatchingFormParam p)
        {
            m_eScene = p.sceneType;
            isReplay = p.isReplay;
        }
        if (isReplay)
        {
            ReplayVariant();
            return;
        }
        m_lookTips = Term("looking_for");
        m_bMatching = false;
        SearchVariant();
    }

    private void ShowBackground()
    {
        PlayerInfo.ShowScore(false);
        RobotInfo.ShowScore(false);
        // With no loading background at hand the sprite already on the image stays.
        if (GFBuiltin.BuiltinUI?.LoadingBg is { } loading) bgImage.Sprite = loading.Sprite;
        // HideLightningEvent switched this off during the last clash, so a reopened form has to
        // switch it on again.
        bgImage.GameObject.SetActive(true);
    }

    private void ShowPlayer()
    {
        var data = MatchForms.Data;
        PlayerInfo.SetPlayer(data);
    }

    private void ShowRobot()
    {
        var robot = MatchForms.Game.m_Robot;
        RobotInfo.SetRobotIcon(robot.RoleImage, robot.RoleImageFrame, robot.Nickname);
    }

    private void SearchVariant()
    {
        ShowBackground();
        // Fills the robot's name with the "looking for" text until MatchedEvent calls ShowRobot.
        RobotInfo.SetRobotIcon(0, -1, m_lookTips);
        ShowPlayer();
        TitleText.Key = "search_robot";
        ResetAnimator(SearchState);

        m_bMatching = true;
        MatchForms.Game.MatchingPlayer(0);
        PlayTitle();
        // ResetAnimator leaves the animator disabled, so it must be enabled before the state can
        // run.
        m_Animator.Enabled = true;
        m_Animator.Play(SearchState, 0, 0);
        PlayUISound(EnumUISound.find_sound);
    }

    private void ReplayVariant()
    {
        ShowBackground();
        ShowRobot();
        ShowPlayer();
        TitleText.Key = "search_compele";
        ResetAnimator(ReplayState);
        PlayTitle();
        m_Animator.Enabled = true;
        m_Animator.Play(ReplayState, 0, 0);
        var game = MatchForms.Game;
        // Start type and restore flag are set before the event goes out, so that its handlers find
        // them ready.
        game.m_StartType = "Restart";
        game.m_bIsRestoreGame = false;
        MatchForms.Fire(this, GameReplayEvent.Create(ELevelModel.EVsCom));
    }

    // A reopened form starts from the first frame with "bEnd" cleared, or the next match would clash at once.
    private void ResetAnimator(string state)
    {
        m_Animator.Rebind();
        m_Animator.Play(state, 0, 0);
        // Applies the first frame now, since the animator is disabled next; otherwise the pose
        // left by the last clash, faded to nothing, could remain.
        m_Animator.Evaluate(0);
        m_Animator.Enabled = false;
        m_SkeLightning.Stop();
        m_SkeLightning.ResetPose();
        // The strike loops and no clip event ends it, so it is stopped and hidden here for the
        // next opening.
        m_SkeLightning.GameObject.SetActive(false);
        m_SkeTitle.Stop();
        m_SkeTitle.ResetPose();
    }

    private void PlayTitle()
    {
        m_SkeTitle.Play("animation");
        m_SkeTitle.Queue("animation2", loop: true);
    }

    /// <summary>Lets the clip go on into the versus part.</summary>
    public void RunPkAction() => m_Animator.SetBool(EndParameter, true);

    public void MatchedEvent()
    {
        ShowRobot();
        TitleText.Key = "search_compele";
    }

    public void MatchedEndEvent()
    {
        var game = MatchForms.Game;
        if (m_eScene == ESceneType.EMainScene)
        {
            // These fields describe a new match and must be set before the scene is requested. The
            // return leaves "bEnd" unset, which holds the clash back until RunPkAction.
            game.m_levelModel = ELevelModel.EVsCom;
            game.m_StartType = "NewDeal";
            game.m_bIsRestoreGame = false;
            MatchForms.Fire(this, EnterGameSceneEvent.Create(true));
            return;
        }
        game.m_StartType = "Restart";
        game.m_bIsRestoreGame = false;
        MatchForms.Fire(this, GameReplayEvent.Create(ELevelModel.EVsCom));
        RunPkAction();
    }

    public void PlayLightningEvent()
    {
        m_SkeLightning.GameObject.SetActive(true);
        m_SkeLightning.ResetPose();
        m_SkeLightning.Play("animation", loop: true);
    }

    private void OnLightningEvent(string animation, string name)
    {
        if (name == "sy") PlayUISound(EnumUISound.closd_sound);
    }

    public void HideLightningEvent()
    {
        // Hides the background, not the bolt: the root's fade starts at this same moment and takes
        // the bolt along. The match screen then shows through while its game starts, if there is a
        // current screen.
        bgImage.GameObject.SetActive(false);
        Screen.UIGameForm.Current?.StartGame();
    }

    public void CloseEvent() => Close();

    protected override void OnClose(bool isShutdown, object? userData)
    {
        m_bMatching = false;
        base.OnClose(isShutdown, userData);
    }

    private Image bgImage = null!;
}

/*
 * One dialog serves two questions, with both button rows built once and OnOpenAfterStart showing
 * the row that fits. Continue marks the game as a restored versus match and fires the event that
 * enters the game scene, while New opens the matching form. Both then start the closing animation
 * and lock the home form. Yes quits the running match, and No and the close button merely dismiss
 * the dialog.
 */
using Pipwhistle.Engine.Motion;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Match.Forms;

/// <summary>A saved match to continue or to drop for a new one; or, as <see cref="ShowType.Exit"/>, the question whether to leave.</summary>
public sealed class UIGameInterfaceForm : MatchDialogForm
{
    public LookButton m_BtnClose = null!, m_BtnReplay = null!, m_BtnStart = null!, m_BtnYes = null!, m_BtnNo = null!;
    public GameObject m_IconImage = null!, m_PreservedNode = null!, m_ExitNode = null!;
    private Engine.Drawing.Image icon = null!;
    private ShowType m_showType;

    public ShowType Shown => m_showType;

    protected override void BuildLayout()
    {
        // The dice clip finds this picture by the path Dialog/Panel/Icon, so the names given here
        // and to the dialog must match that path.
        m_IconImage = Picture(Icon.Chest, 160).Named("Icon");
        icon = m_IconImage.GetComponent<Engine.Drawing.Image>()!;
        m_PreservedNode = Column(Space.M, false,
            Label("saved_match_desc", TypeSize.Body).Height(44),
            Row(Space.L, ToneButton(Tone.Sky, "saved_match_new", out m_BtnStart).Width(250), ToneButton(Tone.Go, "saved_match_continue", out m_BtnReplay).Width(250)).Height(110))
            .Named("Preserved");
        m_ExitNode = Column(Space.M, false,
            Label("leave_desc", TypeSize.Body).Height(44),
            Row(Space.L, ToneButton(Tone.Coral, "leave_yes", out m_BtnYes).Width(250), ToneButton(Tone.Go, "leave_no", out m_BtnNo).Width(250)).Height(110))
            .Named("Exit");
        var dialog = Dialog("saved_match_title", null, Tone.Sky, Stack(m_IconImage).Height(170), m_PreservedNode, m_ExitNode).Named("Dialog");
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();
        Pinned(CloseButton(out m_BtnClose), new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(-6, -6)).Transform.SetParent(dialog.Transform.Find("Panel")!, false);

        FormAnimator_AddDiceClip();
        m_BtnReplay.OnClick.AddListener(OnContinueClick);
        m_BtnStart.OnClick.AddListener(OnStartClick);
        m_BtnYes.OnClick.AddListener(OnYesClick);
        m_BtnNo.OnClick.AddListener(() => PlayCloseAnimation());
        m_BtnClose.OnClick.AddListener(() => PlayCloseAnimation());
    }

    // The icon's little dice roll as the new match is asked for.
    private void FormAnimator_AddDiceClip() => GameObject.GetOrAddComponent<Animator>().AddState("dice_xiao",
        new Clip("dice_xiao", 0.4f).Turn("Dialog/Panel/Icon", (0, 0), (0.1f, -12), (0.25f, 10), (0.4f, 0)), layer: 1);

    public override void OnOpenAfterStart(object? userData)
    {
        // Accepts the enum itself or its number; null or any other type falls back to Preserved. A
        // boxed enum does not match int, hence the two tests.
        m_showType = userData is ShowType t ? t : userData is int i ? (ShowType)i : ShowType.Preserved;
        switch (m_showType)
        {
            case ShowType.Preserved:
                icon.Sprite = LookArt.Get(Icon.Chest);
                m_PreservedNode.SetActive(true);
                m_BtnClose.GameObject.SetActive(true);
                m_ExitNode.SetActive(false);
                break;
            case ShowType.Exit:
                icon.Sprite = LookArt.Get(Icon.Home);
                m_ExitNode.SetActive(true);
                m_PreservedNode.SetActive(false);
                // The exit question has no close button, since No already dismisses it.
                m_BtnClose.GameObject.SetActive(false);
                break;
        }
    }

    public void OnContinueClick()
    {
        var game = MatchForms.Game;
        // The game's mode and restore flag are set before the event is fired, so that whoever
        // handles it already finds them in place.
        game.m_levelModel = ELevelModel.EVsCom;
        game.m_StartType = "Continue";
        game.m_bIsRestoreGame = true;
        MatchForms.Fire(this, EnterGameSceneEvent.Create(true));
        PlayCloseAnimation();
        LockHome();
    }

    public void OnStartClick()
    {
        // The roll plays on layer 1 and is not waited for: matching opens and this dialog starts
        // closing in the same call.
        FormAnimator.Play("dice_xiao", 1, 0);
        MatchForms.Open(EnumUIForm.UIMatchingForm, MatchingFormParam.Create(ESceneType.EMainScene, false));
        PlayCloseAnimation();
        LockHome();
    }

    public void OnYesClick()
    {
        // Only a running match screen can be quit, and the settings form is closed along with it.
        // Without a screen, Yes just closes the dialog.
        if (Screen.UIGameForm.Current is { } screen)
        {
            screen.QuitGame(false);
            MatchForms.CloseForm(EnumUIForm.UISettingsForm);
        }
        PlayCloseAnimation();
    }

    /// <summary>
    /// Adds a lock to the home form so its buttons cannot be pressed during the change of scene.
    /// Nothing happens if that form is not open, and this class never removes the lock.
    /// </summary>
    private static void LockHome() => (MatchForms.UI?.GetUIForm(EnumUIForm.UIMainForm) as UGuiFormEx)?.AddInteractableLock();
}

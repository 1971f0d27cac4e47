/*
 * Two small dialogs around a challenge, each building its tree in OnInit and reading its parameter
 * in OnOpen. The introduction leads to the calendar or closes with an optional callback, and the
 * confirm form passes the player's yes or no to the callback it was opened with. Instances may be
 * opened again, so whatever belongs to one opening is set in OnOpen.
 */
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Features;

/// <summary>The challenge's introduction (form 3025), shown once the calendar opens: play now, or later.</summary>
public sealed class UIChallengeOpenForm : UGuiFormEx
{
    public LookButton m_CloseButton = null!, m_PlayButton = null!;
    private UIFormCloseCallbackParam? m_CloseCallbackParam;
    private Engine.Drawing.Image m_Cup = null!;

    protected override void OnInit(object? userData)
    {
        var picture = Picture(ChallengeCup.Art(1, ChallengeCup.Gold), 220);
        m_Cup = picture.GetComponent<Engine.Drawing.Image>()!;
        var text = Label("challenge_open_desc", TypeSize.Body).Size(520, 110);
        text.GetComponent<Engine.Text.Text>()!.Wrap = true;
        var play = PrimaryButton("challenge_play", out m_PlayButton).Width(360);
        var dialog = Dialog("challenge_open_title", OnClickClose, Tone.Plum, Spacer(Space.S), picture, text, play).Named("Dialog");
        // The dialog makes its own close button, which is picked out as the first LookButton other
        // than play. Another button added to the dialog could be found instead, and First throws
        // if there is none.
        m_CloseButton = dialog.GetComponentsInChildren<LookButton>(true).First(b => b != m_PlayButton);
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();
        base.OnInit(userData);
        m_PlayButton.OnClick.AddListener(OnClickPlay);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Null when the form is opened with anything else, and closing then calls nothing back.
        m_CloseCallbackParam = userData as UIFormCloseCallbackParam;
        // The month's own cup is the prize on show.
        var month = (FeatureForms.Data?.GameNow ?? DateTime.Now).Month;
        m_Cup.Sprite = LookArt.Get(ChallengeCup.Art(month, ChallengeCup.Gold));
    }

    /// <summary>
    /// The callback runs on this path only: leaving through play does not call it.
    /// </summary>
    public void OnClickClose()
    {
        PlayCloseAnimation();
        m_CloseCallbackParam?.closeCallback?.Invoke();
    }

    public void OnClickPlay()
    {
        PlayCloseAnimation();
        // The default date means no win, so the calendar opens without the badge sequence.
        // EGameScene makes its play button ask for a replay rather than for entering the game
        // scene.
        var id = FeatureForms.Open(EnumUIForm.UIChallengeDateForm, ChallengeDateParam.Create(default, Match.Forms.ESceneType.EGameScene, false));
        // The finish form is closed only when the calendar really opened, so a failed opening does
        // not take it away from the player.
        if (id is not null && FeatureForms.IsOpen(EnumUIForm.UIFinishForm)) FeatureForms.UI?.CloseUIForm(EnumUIForm.UIFinishForm);
    }
}

/// <summary>Asked when a challenge's target is reached before the card is full (form 3024): finish now, or play on.</summary>
public sealed class UIChallengeWinConfirmForm : UGuiFormEx
{
    public LookButton m_BtnComplete = null!, m_BtnContinue = null!;
    private Action<bool>? m_Callback;

    protected override void OnInit(object? userData)
    {
        var picture = Picture(ChallengeArt.Badge, 180);
        var text = Label("challenge_confirm_desc", TypeSize.Body).Size(520, 110);
        text.GetComponent<Engine.Text.Text>()!.Wrap = true;
        var complete = PrimaryButton("challenge_confirm_finish", out m_BtnComplete).Width(250);
        var keep = SecondaryButton("challenge_confirm_continue", out m_BtnContinue).Width(250);
        var dialog = Dialog("challenge_confirm_title", null, Tone.Gold, Spacer(Space.S), picture, text, Row(Space.M, keep, complete).Height(Measure.ButtonHeight)).Named("Dialog");
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();
        base.OnInit(userData);
        m_BtnComplete.OnClick.AddListener(() => Answer(true));
        m_BtnContinue.OnClick.AddListener(() => Answer(false));
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The callback is copied out at once, because the parameter's Clear sets its own to null.
        m_Callback = (userData as ChallengeWinConfirmParam)?.callback;
    }

    private void Answer(bool finishNow)
    {
        var callback = m_Callback;
        // Cleared before the call, so a second press during the close animation, or one made from
        // within the callback, gives no second answer.
        m_Callback = null;
        callback?.Invoke(finishNow);
        PlayCloseAnimation();
    }
}

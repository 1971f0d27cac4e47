using Pipwhistle.Game.Analytics;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Match.Forms;

/// <summary>
/// Asked once before the tutorial: has the player played dice like these before? No leads into the tutorial;
/// Yes ends the tutorial match at once. The answer also sets how strong the first robots are.
/// </summary>
public sealed class UIGuideChooseForm : MatchDialogForm
{
    public LookButton no_Btn = null!, yes_Btn = null!;
    private bool answered;

    protected override void BuildLayout()
    {
        var dice = Picture(Icon.PropDie, 150).Named("Dice");
        var question = Label("guide_choose_desc", TypeSize.Body).Height(90);
        var buttons = Row(Space.L, ToneButton(Tone.Sky, "guide_choose_no", out no_Btn).Width(250), ToneButton(Tone.Go, "guide_choose_yes", out yes_Btn).Width(250)).Height(110);
        var dialog = Dialog("guide_choose_title", null, Tone.Sky, Stack(dice).Height(160), question, buttons).Named("Dialog");
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();
        no_Btn.OnClick.AddListener(() => Answer(false));
        yes_Btn.OnClick.AddListener(() => Answer(true));
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // The closing clip hands over to the tutorial (or ends it) as it ends, and so closes the form.
        var close = FormAnimator.GetState(ClosedStateName)!.Clip;
        close.Event(close.Length, nameof(OnCloseEvent));
        FormAnimator.On(nameof(OnCloseEvent), OnCloseEvent);
    }

    public override void OnOpenAfterStart(object? userData) => answered = false;

    /// <summary>True: the player knows the game.</summary>
    public void Answer(bool knows)
    {
        if (answered) return;
        answered = true;
        if (MatchForms.Data is { } data)
        {
            data.SurveyState.Set(knows ? 2 : 1);
            data.Difficulty.Set(knows ? 3 : 1);
        }
        TAData.TriggerEvent(new TAData.EventButton { click_button = knows ? "2" : "1" });
        PlayCloseAnimation();
    }

    public void OnCloseEvent()
    {
        if (Screen.UIGameForm.Current is not { } screen) return;
        if ((MatchForms.Data?.SurveyState.Value ?? 1) < 2) screen.EnterGameLogic(MatchForms.Game.m_levelModel);
        else screen.EndGame();
    }
}

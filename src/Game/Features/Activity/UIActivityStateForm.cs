/*
 * Shows a festival notice whose wording, timer and button follow the state in its
 * ActivityStateFormParam. BuildLayout creates the widgets and keeps references to them, and OnOpen
 * later fills them for the opening at hand. Both buttons end in OnCloseClick, which starts the
 * closing animation and then runs the caller's callback. The closing flag, reset by OnOpen, lets
 * that path run once per opening.
 */
using System.Globalization;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Home.Forms;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.Activity;

/// <summary>The notice that a festival began, was completed or ended (form 3029), with its picture and time left.</summary>
public sealed class UIActivityStateForm : HallDialogForm
{
    public TermLabel m_TitleText = null!, m_ConfirmText = null!;
    public GameObject m_TimerNode = null!;
    public TextLabel m_TimerText = null!, m_DescText = null!;
    public LookButton m_CloseButton = null!, m_ConfirmButton = null!;
    public ActivityFrameItem m_ActivityImage = null!;
    /// <summary>
    /// Null when the form was opened with no parameter or one of another type; the click handlers
    /// then match no state and just close.
    /// </summary>
    private ActivityStateFormParam? m_Param;
    private bool closing;

    public ActivityStateFormParam? Param => m_Param;

    protected override GameObject BuildLayout()
    {
        var picture = ActivityFrameItem.Build(440, out m_ActivityImage);
        var timer = FeltValue("", TypeSize.Body);
        m_TimerText = timer.GetComponent<TextLabel>()!;
        m_TimerNode = Pill(Picture(Icon.Timer, 40), timer).Size(300, 60);
        var desc = Value("", TypeSize.Body, Palette.Ink).Height(120);
        m_DescText = desc.GetComponent<TextLabel>()!;
        m_DescText.Wrap = true;
        var confirm = PrimaryButton("button_play", out m_ConfirmButton).Width(360);
        m_ConfirmText = confirm.GetComponentInChildren<TermLabel>(includeInactive: true)!;
        m_ConfirmButton.OnClick.AddListener(OnConfirmClick);
        var dialog = Dialog("activity_title1", OnCloseClick, Tone.Plum, Stack(picture).Height(340), m_TimerNode, desc, confirm);
        m_TitleText = ActivityForms.RibbonTitle(dialog);
        return dialog;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Param = userData as ActivityStateFormParam;
        closing = false;
        var state = m_Param?.stateType ?? ActivityStateType.Start;
        var id = m_Param?.activityId ?? -1;
        // Our pictures are drawn, not loaded, so the form is never locked waiting for one.
        m_ActivityImage.RefreshUI(id, 1, true, false);
        // The text keys run one ahead of the state's number: value 0 reads activity_title1 and
        // activity_explain1.
        var n = ((int)state + 1).ToString(CultureInfo.InvariantCulture);
        m_TitleText.Key = "activity_title" + n;
        var title = Loc.Get(ActivityManager.Instance.GetFestivalTitle(id));
        m_DescText.Content = PlayerCulture.Format(Loc.Get("activity_explain" + n), title);
        m_TimerNode.SetActive(state == ActivityStateType.Start);
        if (state == ActivityStateType.Start)
        {
            // Days, Hours and Minutes are the parts of the span, not totals, so 49.5 hours reads
            // 2d 1h 30m. The text is written at opening only and does not count down.
            var left = ActivityManager.Instance.GetCurActivityRemainTime();
            if (left < TimeSpan.Zero) left = TimeSpan.Zero;
            m_TimerText.Content = PlayerCulture.Format("{0}d {1}h {2}m", left.Days, left.Hours, left.Minutes);
        }
        m_ConfirmText.Key = state == ActivityStateType.Start ? "button_play" : "button_yes";
    }

    private void OnCloseClick()
    {
        if (closing || IsClosed) return;
        // Set before anything else, so a second tap during the animation cannot run the callback
        // again.
        closing = true;
        CloseWithAnimation();
        m_Param?.closeCallback?.Invoke();
        if (m_Param?.stateType == ActivityStateType.End) FeatureForms.Form<UIMainForm>(EnumUIForm.UIMainForm)?.CheckLateInitActivity();
    }

    private void OnConfirmClick()
    {
        // Checked here as well as in OnCloseClick, or a tap on a closing form would still call
        // OnActivityClick.
        if (closing || IsClosed) return;
        if (m_Param?.stateType == ActivityStateType.Start) FeatureForms.Form<UIMainForm>(EnumUIForm.UIMainForm)?.OnActivityClick();
        OnCloseClick();
    }
}

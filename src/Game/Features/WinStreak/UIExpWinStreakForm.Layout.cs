/*
 * Builds the content of the experience streak form in code: a header with the clock and help
 * button, the stage bar, a summary of the level being filled, and a scrolling list for the rungs.
 * BuildLayout makes these from top to bottom, wraps them in a dialog and keeps the widgets that
 * change later in the form's fields, so those are null until it has run. It ends by registering
 * the opening and closing animations, which need the finished dialog.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.WinStreak;

public sealed partial class UIExpWinStreakForm
{
    /// <summary>
    /// The visible part of the list: four rungs of 132 take 528, so a strip of the fifth shows at
    /// the edge.
    /// </summary>
    public const float ListHeight = 560;

    public LookButton HelpBtn = null!, CloseBtn = null!;
    public TextLabel TimerText = null!, ExpProgressText = null!, RewardCount = null!;
    public ExpStageItem ExpStageItem = null!;
    public ProgressBarView ExpProgress = null!;
    public Image RewardIcon = null!;
    public RewardPicture RewardPicture = null!;
    public GameObject ExpComplete = null!, RewardNode = null!;
    public UIScrollRect ExpRewardListView = null!;
    private RectTransform listContent = null!;

    private void BuildLayout()
    {
        var clock = Picture(Icon.Timer, 40);
        var time = Value("0:0:0", TypeSize.Body).Named("TimerText").Width(220);
        TimerText = time.GetComponent<TextLabel>()!;
        var header = Row(Space.S, Spacer(), clock, time, Spacer(), IconButton(Icon.Question, out HelpBtn, Tone.Sky, 64).Named("HelpBtn")).Height(64);

        var store = FeatureForms.Data;
        // The name ExpStageItem serves twice here: as the type whose Build is called and as the
        // field that receives the component.
        var stages = ExpStageItem.Build(s => store?.GetExpByStage(s) ?? 0, out ExpStageItem);
        var stageWell = Stack(stages).Height(ExpStageItem.Height + Space.M);
        var stageBox = stageWell.AddComponent<RoundedBox>();
        stageBox.SetGradient(Palette.FeltTop, Palette.FeltBottom);
        stageBox.Radii = Radius.Cell;

        var bar = ProgressBar(0, 1, out ExpProgress, Tone.Plum, 340, 44).Named("ExpProgress");
        ExpProgressText = bar.GetComponentInChildren<TextLabel>()!;
        ExpComplete = Picture(Icon.Check, 48).Named("ExpComplete");
        var icon = Picture(Icon.Coin, 60).Named("RewardIcon");
        RewardIcon = icon.GetComponent<Image>()!;
        RewardPicture = Features.RewardPicture.Attach(icon);
        var count = Value("+0", TypeSize.Body).Named("RewardCount").Width(84);
        RewardCount = count.GetComponent<TextLabel>()!;
        RewardNode = Row(2, icon, count).Width(150);
        var summary = Well(Row(Space.S, Picture(Icon.Fire, 56), Stack(bar, Pinned(ExpComplete, new Vector2(1, 0.5f), new Vector2(-4, 0))).Flex(), RewardNode).Height(72));

        var view = new GameObject("ExpRewardListView").Size(560, ListHeight);
        view.AddComponent<RectMask>().CornerRadius = Radius.Cell;
        var hit = view.AddComponent<RoundedBox>();
        hit.Color = Palette.CardShade.WithAlpha(120);
        hit.Radii = Radius.Cell;
        listContent = new GameObject("Content", view).Transform;
        // Anchored and pivoted at the top edge, so the content grows downwards as rungs are added
        // and the list begins at its top.
        listContent.AnchorMin = new Vector2(0, 1);
        listContent.AnchorMax = Vector2.One;
        listContent.Pivot = new Vector2(0.5f, 1);
        listContent.SizeDelta = Vector2.Zero;
        var column = listContent.GameObject.AddComponent<VerticalLayoutGroup>();
        // No spacing, so that the bars of neighbouring rungs meet and read as one line.
        column.Spacing = 0;
        column.ChildForceExpandHeight = false;
        // Takes the content's height from the rungs in it; the scroll view needs that height to
        // know how far it can move.
        listContent.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        ExpRewardListView = view.AddComponent<UIScrollRect>();
        ExpRewardListView.Content = listContent;
        ExpRewardListView.Horizontal = false;
        ExpRewardListView.MovementType = ScrollMovementType.Clamped;

        var dialog = Dialog("activity_exp", OnCloseClick, Tone.Plum, header, stageWell, summary, view).Named("Dialog");
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();
        // Takes the last button found in the dialog, which relies on the close button coming after
        // those in the content, such as the help button. A button added behind it would be taken
        // instead.
        CloseBtn = dialog.GetComponentsInChildren<LookButton>(includeInactive: true).Last();

        var animator = GameObject.GetOrAddComponent<Engine.Motion.Animator>();
        animator.Unscaled = true;
        // The clip finds its node by path, so the dialog must keep the name "Dialog" and already
        // hang under the form's object.
        openAnimation = LookClips.DialogOpen(OpenStateName, FormClips.OpenEndEvent, "Dialog/Panel");
        animator.AddState(OpenStateName, openAnimation);
        animator.AddState(ClosedStateName, LookClips.DialogClose(ClosedStateName, null, "Dialog/Panel"), leavesAtEnd: true);
        panelAnimationObject = animator;
    }
}

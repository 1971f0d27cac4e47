/*
 * Builds the flag track's object tree and the clips that drive it. BuildLayout runs once, from
 * OnInit, and creates the header, the masked scroll view, the airplane, the footer and the dialog
 * around them. LoadContentView runs on each opening, from InitItems, and puts a fresh track into
 * the content that BuildLayout made. Control passes to the climb through clip events: the end of
 * the opening clip calls playAirAni, and the end of the airplane's entry clip calls
 * AirplaneSpineInEnd.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.UI;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.WinStreak;

public sealed partial class UIWinningForm
{
    /// <summary>
    /// InitScrollPos subtracts this from the content height to get the scroll range, so the view's
    /// real height has to stay equal to it.
    /// </summary>
    public const float ViewHeight = 860;
    public const float ViewWidth = 560;
    public const float AirplaneSize = 96;

    public GameObject _Container = null!, AirplaneNode = null!, ColorLayer = null!, itemCell = null!;
    public UIScrollRect _TableView = null!;
    public LookButton _GuideBtn = null!, _CloseBtn = null!, _GetRewardBtn = null!;
    public TextLabel timeText = null!;
    public GameObject Tip = null!;
    /// <summary>
    /// Replaced together with itemCell on each opening, so a reference kept from an earlier opening
    /// points at a destroyed track.
    /// </summary>
    public WinningItem WinningItemScrip = null!;
    private RectTransform content = null!;

    protected override bool UseDefaultClips => false;

    private void BuildLayout()
    {
        var clock = Picture(Icon.Timer, 40);
        var time = Value("0:0:0", TypeSize.Body).Named("timeText").Width(220);
        timeText = time.GetComponent<TextLabel>()!;
        var header = Row(Space.S, Spacer(), clock, time, Spacer(),
            IconButton(Icon.Question, out _GuideBtn, Tone.Sky, 64).Named("_GuideBtn")).Height(64);

        var view = new GameObject("_TableView").Size(ViewWidth, ViewHeight);
        view.AddComponent<RectMask>().CornerRadius = Radius.Cell;
        var felt = view.AddComponent<RoundedBox>();
        felt.SetGradient(Palette.FeltTop, Palette.FeltBottom);
        felt.Radii = Radius.Cell;
        content = new GameObject("Content", view).Transform;
        // Anchors and pivot sit on the bottom edge, so the track grows upward from its start and
        // scroll position 0 shows the lowest levels, as LevelPosition expects.
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(1, 0);
        content.Pivot = new Vector2(0.5f, 0);
        content.SizeDelta = new Vector2(0, WinningItem.ContentHeight(TotalCount));
        _TableView = view.AddComponent<UIScrollRect>();
        _TableView.Content = content;
        _TableView.Horizontal = false;
        _TableView.MovementType = Engine.UI.ScrollMovementType.Clamped;

        // Its active state doubles as the climbing flag: checkInitAni switches it on, the last
        // step of playViewAni switches it off, and Climbing reads it.
        ColorLayer = new GameObject("ColorLayer", view);
        ColorLayer.Transform.Stretch();
        ColorLayer.AddComponent<RoundedBox>().Color = SkiaSharp.SKColors.Transparent;
        ColorLayer.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;

        // Home of the airplane outside the climb. AirplaneSpineInEnd moves the airplane into the
        // scrolling content so that it travels with the track; OnClickAction and InitAirplane
        // bring it back here.
        _Container = new GameObject("_Container", view);
        _Container.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;
        _Container.Transform.Stretch();
        AirplaneNode = Picture("streak/airplane", AirplaneSize).Named("AirplaneNode");
        AirplaneNode.GetComponent<Image>()!.RaycastTarget = false;
        AirplaneNode.Transform.SetParent(_Container.Transform, false);
        var at = AirplaneNode.Transform;
        at.AnchorMin = at.AnchorMax = at.Pivot = new Vector2(0.5f, 0.5f);
        at.AnchoredPosition = new Vector2(WinningItem.CellX - 86, 0);
        AirplaneSpine = AirplaneNode.AddComponent<Animator>();
        AirplaneSpine.Unscaled = true;
        // The event at 0.5 s, the clip's end, starts both the idle loop and the first climb step;
        // without it the airplane would appear and the climb would never begin.
        AirplaneSpine.AddState(AirplaneIn, new Clip(AirplaneIn, 0.5f)
            .Scale("", (0, 0), (0.35f, 1.15f, Ease.OutBack), (0.5f, 1, Ease.InOutSine))
            .Event(0.5f, nameof(AirplaneSpineInEnd)));
        AirplaneSpine.AddState(AirplaneIdle, new Clip(AirplaneIdle, 1.6f, loop: true)
            .Rotation("", (0, -6, Ease.InOutSine), (0.8f, 6, Ease.InOutSine), (1.6f, -6, Ease.InOutSine)));
        AirplaneSpine.AddState(AirplaneOut, new Clip(AirplaneOut, 0.3f).Scale("", (0, 1), (0.3f, 0, Ease.InBack)));
        AirplaneSpine.On(nameof(AirplaneSpineInEnd), AirplaneSpineInEnd);

        var claim = PrimaryButton("flag_claim", out _GetRewardBtn).Width(320).Named("_GetRewardBtn");
        var tip = Label("flag_tip", TypeSize.Min).Named("Tip");
        Tip = tip;
        var footer = Stack(tip, claim).Height(Measure.ButtonHeight);

        var dialog = Dialog("activity_flag", OnClickCloseBtn, Tone.Plum, header, view, footer).Named("Dialog");
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();
        // Found by position: the last LookButton in the dialog, after the help and claim buttons.
        // A button placed behind it in the tree would be taken instead.
        _CloseBtn = dialog.GetComponentsInChildren<LookButton>(includeInactive: true).Last();

        var animator = GameObject.GetOrAddComponent<Animator>();
        animator.Unscaled = true;
        var open = LookClips.DialogOpen(OpenStateName, FormClips.OpenEndEvent, "Dialog/Panel");
        // Placed at the clip's full length so the climb waits for the panel to finish opening. If
        // the introduction is still due or running, playAirAni returns, and the end of that scroll
        // calls it again.
        openAnimation = open.Event(open.Length, nameof(playAirAni));
        animator.AddState(OpenStateName, openAnimation);
        animator.AddState(ClosedStateName, LookClips.DialogClose(ClosedStateName, null, "Dialog/Panel"), leavesAtEnd: true);
        animator.On(nameof(playAirAni), playAirAni);
        panelAnimationObject = animator;
    }

    private void LoadContentView()
    {
        // The field is null on the first opening; later ones remove the previous track first, or
        // two would lie on top of each other.
        if (itemCell is not null && !itemCell.IsDestroyed) GameObject.Destroy(itemCell);
        itemCell = WinningItem.Build(out WinningItemScrip);
        itemCell.Transform.SetParent(content, false);
        itemCell.Transform.Stretch();
    }
}

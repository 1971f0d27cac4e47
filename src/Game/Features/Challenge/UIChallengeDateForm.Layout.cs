/*
 * Builds the calendar's whole object tree in code and fills the fields that the rest of the form
 * reads. BuildLayout runs once, from OnInit, and works from the header down to the buttons, then
 * adds the dim layer and the flying pictures after the dialog so that they stand over it. The
 * small static helpers each make one piece and hand back its components. The form's animation
 * clips are registered last, because they find their targets through object names and fields set
 * earlier in the same method. Nothing here reads the player's data: the texts, cups and numbers
 * are placeholders until RefreshCalendar runs.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features;

public sealed partial class UIChallengeDateForm
{
    /// <summary>
    /// Six rows of seven. A 31-day month with six empty cells before its first day needs 37 cells,
    /// so five rows would not be enough.
    /// </summary>
    public const int GridCells = 42;
    private const float CellWidth = 72, CellHeight = 62, CellGap = 6, BarWidth = 330;

    public LookButton m_CloseButton = null!, m_GallaryButton = null!, m_PlayButton = null!, m_AgainButton = null!;
    public LookButton m_ButtonLeft = null!, m_ButtonRight = null!;
    public GameObject m_GallaryRedDot = null!, m_BadgeIcon = null!, m_AnimLayer = null!;
    public Image m_BigCupSpine = null!, m_BigCupSpineCopy = null!, m_BadgeSpine = null!, m_CupSpine = null!, m_HitGallaryParticle = null!;
    public Image m_ProgressCupBronzeImage = null!, m_ProgressCupSilverImage = null!, m_ProgressCupGoldImage = null!;
    public TextLabel m_BronzeCupTxt = null!, m_SilverCupTxt = null!, m_GoldCupTxt = null!, m_ProgressText = null!;
    public ProgressBarView m_ProgressBar = null!;
    public TermLabel m_MonthText = null!;
    public CalendarDayItem[] m_CalendarDayItems = new CalendarDayItem[GridCells];
    private RectTransform m_BarRect = null!;

    /// <summary>
    /// BuildLayout registers this form's own open and close states.
    /// </summary>
    protected override bool UseDefaultClips => false;

    /// <summary>
    /// Must run before OnInit adds its listeners and sets the day callbacks, since the buttons and
    /// day items it uses are created here.
    /// </summary>
    private void BuildLayout()
    {
        var gallery = IconButton(ChallengeArt.Gallery, out m_GallaryButton, Tone.Plum, 84);
        // Pinned to the gallery button's top right corner, 8 units in from both edges. As a child
        // of the button it moves and scales with it.
        m_GallaryRedDot = Pinned(Badge(), new Vector2(1, 1), new Vector2(-8, -8));
        m_GallaryRedDot.Transform.SetParent(gallery.Transform, false);
        var left = IconButton(Icon.ArrowLeft, out m_ButtonLeft, Tone.Sky, 72);
        var right = IconButton(Icon.ArrowRight, out m_ButtonRight, Tone.Sky, 72);
        var month = Label("chart_month_1", TypeSize.Title).Width(260);
        m_MonthText = month.GetComponent<TermLabel>()!;
        // Both arrows keep their places when hidden, so the month's name never slides.
        var header = Row(Space.S, gallery, Spacer(Space.S), Holder(left), month, Holder(right)).Height(88);

        // Two cups lie on the same spot: BigCup shows the selected month and BigCupCopy holds the
        // month being left during a slide. The names matter, as the next two lines find the images
        // by them.
        var cups = Stack(Picture(ChallengeCup.Art(1, ChallengeCup.None), 150).Named("BigCup"), Picture(ChallengeCup.Art(1, ChallengeCup.None), 150).Named("BigCupCopy")).Size(150, 150);
        m_BigCupSpine = cups.Transform.Find("BigCup")!.GameObject.GetComponent<Image>()!;
        m_BigCupSpineCopy = cups.Transform.Find("BigCupCopy")!.GameObject.GetComponent<Image>()!;
        var progress = Column(Space.S, ProgressLine(), CupTrack()).Width(BarWidth + 30);
        var cupBlock = Row(Space.M, cups, progress).Height(160);

        // Column headings take the text keys challenge_week_0 to challenge_week_6. Their order
        // must agree with GetFirstDayOfWeek, which decides the column of day 1.
        var week = new GameObject[7];
        for (var i = 0; i < 7; i++) week[i] = Label("challenge_week_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), TypeSize.Min).Size(CellWidth, 30);
        var weekRow = Row(CellGap, week).Height(30);
        var cells = new GameObject[GridCells];
        // Cell i and its item share one index, and RefreshCalendar turns that index into a day
        // number.
        for (var i = 0; i < GridCells; i++) cells[i] = DayCell(i, out m_CalendarDayItems[i]);
        var grid = Grid(7, new Vector2(CellWidth, CellHeight), CellGap, cells);

        var play = PrimaryButton("challenge_play", out m_PlayButton).Width(360);
        var again = SecondaryButton("challenge_again", out m_AgainButton).Width(360);
        // Both buttons share one place, and UpdateButton shows one of them at a time, so the
        // dialog keeps its height.
        var buttons = Stack(play, again).Height(Measure.ButtonHeight);

        var close = CloseButton(out m_CloseButton);
        var dialog = Dialog("challenge_title", null, Tone.Plum, header, cupBlock, weekRow, grid, buttons).Named("Dialog");
        // The close button hangs on the dialog's Panel, the object the open and close clips
        // animate, so it moves together with the panel.
        Pinned(close, new Vector2(1, 1), new Vector2(-6, -6)).Transform.SetParent(dialog.Transform.Find("Panel")!, false);
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();

        // The dim sheet behind the win animation. Its CanvasGroup lets the win steps fade it by
        // one alpha value, and it stays inactive outside them.
        m_AnimLayer = new GameObject("AnimLayer");
        m_AnimLayer.AddComponent<Image>().Color = Palette.Dim;
        m_AnimLayer.AddComponent<CanvasGroup>();
        m_AnimLayer.Transform.SetParent(GameObject.Transform, false);
        m_AnimLayer.Transform.Stretch();
        m_AnimLayer.SetActive(false);
        m_BadgeSpine = Flyer(ChallengeArt.Badge, 260, "BadgeSpine");
        m_CupSpine = Flyer(ChallengeCup.Art(1, ChallengeCup.Bronze), 340, "CupSpine");
        m_HitGallaryParticle = Picture(Icon.Star, 120).Named("HitGallaryParticle").GetComponent<Image>()!;
        // A child of the gallery button, so the spark appears there without any position being
        // worked out.
        m_HitGallaryParticle.Transform.SetParent(gallery.Transform, false);
        m_HitGallaryParticle.GameObject.SetActive(false);

        var animator = GameObject.GetOrAddComponent<Engine.Motion.Animator>();
        // The win tweens are set to the same kind of time through SetUpdate(true) in Track.
        animator.Unscaled = true;
        // The path "Dialog/Panel" is looked up from the form's root, so it depends on the name
        // "Dialog" given above.
        openAnimation = LookClips.DialogOpen(OpenStateName, FormClips.OpenEndEvent, "Dialog/Panel");
        animator.AddState(OpenStateName, openAnimation);
        animator.AddState(ClosedStateName, LookClips.DialogClose(ClosedStateName, null, "Dialog/Panel"), leavesAtEnd: true);
        // The month slides: the copy leaves to one side while the new month's cup takes its place.
        animator.AddState(CupRightState, CupSlide(CupRightState, 1), layer: 1);
        // The cup states sit on layer 1, the layer that SlideCup and the win animation name when
        // they play them, apart from the open and close states.
        animator.AddState(CupLeftState, CupSlide(CupLeftState, -1), layer: 1);
        // The clip passes its time in seconds, so it is divided by the length, 0.35, to give
        // PopScale a share from 0 to 1.
        animator.AddState(CupCollectState, new Engine.Motion.Clip(CupCollectState, 0.35f)
            .Procedure("", (_, t) => PopScale(m_GallaryButton.Transform, t / 0.35f)), layer: 1);
        // The slide clips raise an event by this method's name when they end, and this line ties
        // the name to the method.
        animator.On(nameof(OnBigCupChanged), OnBigCupChanged);
        panelAnimationObject = animator;
    }

    /// <summary>
    /// The fixed 72 by 72 box is what keeps the arrow's room in the row while the button inside is
    /// inactive.
    /// </summary>
    private static GameObject Holder(GameObject button) => Stack(button).Size(72, 72);

    // The old month's cup (the copy) leaves to one side and fades while the new month's cup fades in.
    private Engine.Motion.Clip CupSlide(string name, float side) =>
        new Engine.Motion.Clip(name, 0.3f)
            .Procedure("", (_, t) =>
            {
                // Time becomes a share from 0 to 1. At 0.15 s the share is 0.5: the copy is 35
                // units to its side and both cups have alpha 127. A side of 1 moves the copy
                // right, -1 left.
                var p = Math.Clamp(t / 0.3f, 0, 1);
                m_BigCupSpineCopy.Transform.AnchoredPosition = new Vector2(side * 70 * p, 0);
                m_BigCupSpineCopy.Color = SkiaSharp.SKColors.White.WithAlpha((byte)(255 * (1 - p)));
                m_BigCupSpine.Color = SkiaSharp.SKColors.White.WithAlpha((byte)(255 * p));
            })
            .Event(0.3f, nameof(OnBigCupChanged));

    private static void PopScale(RectTransform t, float p)
    {
        // Half a sine wave: scale 1 at the start, 1.25 halfway and 1 again at the end, so the
        // button is left at its normal size.
        var s = 1 + 0.25f * MathF.Sin(Math.Clamp(p, 0, 1) * MathF.PI);
        t.LocalScale = new Vector2(s, s);
    }

    private GameObject ProgressLine()
    {
        var text = Value("0/31", TypeSize.Body);
        m_ProgressText = text.GetComponent<TextLabel>()!;
        return Row(Space.S, Picture(ChallengeArt.Badge, 40), text).Height(44);
    }

    // The bar with its three cups standing over their day counts.
    private GameObject CupTrack()
    {
        var track = new GameObject("CupTrack").Size(BarWidth + 30, 96);
        // QuietBar hides the bar's own labels, because ProgressLine shows the count above it.
        var bar = TaskWidgets.QuietBar(ProgressBar(0, 31, out m_ProgressBar, Tone.Gold, BarWidth, 30));
        bar.Transform.SetParent(track.Transform, false);
        m_BarRect = bar.Transform;
        m_BarRect.AnchorMin = m_BarRect.AnchorMax = new Vector2(0.5f, 0);
        m_BarRect.Pivot = new Vector2(0.5f, 0);
        m_BarRect.AnchoredPosition = new Vector2(0, 6);
        // An empty object at the bar's left end. It draws nothing and serves as the point the
        // badge flies to before it runs along the bar.
        m_BadgeIcon = new GameObject("BadgeIcon").Size(10, 10);
        m_BadgeIcon.Transform.SetParent(m_BarRect, false);
        m_BadgeIcon.Transform.AnchorMin = m_BadgeIcon.Transform.AnchorMax = new Vector2(0, 0.5f);
        (m_ProgressCupBronzeImage, m_BronzeCupTxt) = Marker(m_BarRect, "Bronze");
        (m_ProgressCupSilverImage, m_SilverCupTxt) = Marker(m_BarRect, "Silver");
        (m_ProgressCupGoldImage, m_GoldCupTxt) = Marker(m_BarRect, "Gold");
        return track;
    }

    private static (Image, TextLabel) Marker(RectTransform bar, string name)
    {
        var cup = Picture(ChallengeCup.Art(1, ChallengeCup.Bronze), 52).Named(name + "Cup");
        cup.Transform.SetParent(bar, false);
        // Anchored to the bar's top left with the pivot at the cup's bottom centre, so
        // PlaceCupMarkers only has to set x, the distance along the bar.
        cup.Transform.AnchorMin = cup.Transform.AnchorMax = new Vector2(0, 1);
        cup.Transform.Pivot = new Vector2(0.5f, 0);
        var label = Value("10", TypeSize.Min, Palette.InkSoft).Size(56, 32).Named(name + "Txt");
        label.Transform.SetParent(cup.Transform, false);
        // The day count is anchored to the cup's top edge and stands above it, following the cup
        // when it is moved.
        label.Transform.AnchorMin = label.Transform.AnchorMax = new Vector2(0.5f, 1);
        label.Transform.Pivot = new Vector2(0.5f, 0);
        return (cup.GetComponent<Image>()!, label.GetComponent<TextLabel>()!);
    }

    private Image Flyer(string art, float size, string name)
    {
        var go = Picture(art, size).Named(name);
        go.Transform.SetParent(GameObject.Transform, false);
        // With anchors and pivot in the middle, an anchored position of zero is the form's centre,
        // which Centre relies on.
        go.Transform.AnchorMin = go.Transform.AnchorMax = go.Transform.Pivot = new Vector2(0.5f, 0.5f);
        go.SetActive(false);
        return go.GetComponent<Image>()!;
    }

    /// <summary>
    /// Builds one cell with its pictures and three number labels all filling the same area, and
    /// gives them to the item. What shows for a given day is settled later, through RefreshData and
    /// UpdateSelected.
    /// </summary>
    private static GameObject DayCell(int index, out CalendarDayItem item)
    {
        var cell = new GameObject("Day" + index.ToString(System.Globalization.CultureInfo.InvariantCulture)).Size(CellWidth, CellHeight);
        var frame = cell.AddComponent<RoundedBox>();
        frame.Radii = Radius.Cell;
        item = cell.AddComponent<CalendarDayItem>();
        item.m_FrameImage = frame;
        item.m_Button = cell.AddComponent<Engine.UI.Button>();
        item.m_ButtonImage = Fill(cell, Picture(ChallengeArt.DayOpen, CellWidth - 8, CellHeight - 8), 4).GetComponent<Image>()!;
        item.m_BadgeImage = Fill(cell, Picture(ChallengeArt.Badge, 54), 4).GetComponent<Image>()!;
        // The filled area is 64 by 54 after the inset of 4, so without this the square badge would
        // be stretched sideways.
        item.m_BadgeImage.PreserveAspect = true;
        item.m_NormalText = Fill(cell, Value("1", TypeSize.Body, Tone.Gold.Outline), 0).GetComponent<TextLabel>()!;
        item.m_DisableText = Fill(cell, Value("1", TypeSize.Body, Palette.InkSoft.WithAlpha(150)), 0).GetComponent<TextLabel>()!;
        var selected = Value("1", Tone.Go, TypeSize.Body);
        item.m_SelectedText = Fill(cell, selected, 0).GetComponent<TextLabel>()!;
        return cell;
    }

    /// <summary>
    /// Stretching to the parent replaces the size the child was created with. The inset is the
    /// margin on all four sides.
    /// </summary>
    private static GameObject Fill(GameObject parent, GameObject child, float inset)
    {
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.Stretch(inset, inset, inset, inset);
        return child;
    }
}

/*
 * Draws five experience stages in a row and a gold frame around the one selected. Build lays out
 * the stages with a plain and a gold label each, then hides the frame by selecting -1. From there
 * SelectStage jumps to a stage at once, while StageAnimTo slides the frame and selects on arrival.
 * Both set the labels through UpdateStageSelection, and LateUpdate keeps a resting frame on its
 * stage. The moving flag decides who owns the frame's position: the slide while it is true,
 * LateUpdate otherwise.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.WinStreak;

/// <summary>
/// The five stages of the experience streak side by side, each with the experience a win earns there; a gold frame
/// marks the stage the streak is at and slides to the next one.
/// </summary>
public sealed class ExpStageItem : Component
{
    public const int StageCount = 5;
    public const float Height = 92;
    private const float Gap = 6;
    /// <summary>
    /// One width per stage, so the length must match StageCount; the last must stay the widest,
    /// since the frame is built to its size and scaled down for the others.
    /// </summary>
    private static readonly float[] StageWidths = [96, 100, 104, 110, 120];

    public GameObject ExpStageSelect = null!;
    public readonly List<GameObject> ExpImgs = new(), ExpBgs = new();
    public readonly List<TextLabel> ExpTexts = new(), ExpSelectTexts = new();
    public int Selected { get; private set; } = -1;
    /// <summary>
    /// True only during a slide; it keeps LateUpdate from pulling the frame onto a stage while the
    /// tween is moving it.
    /// </summary>
    private bool moving;

    /// <summary>A stage bar on the felt; <paramref name="gain"/> gives each stage's experience per win.</summary>
    public static GameObject Build(Func<int, int> gain, out ExpStageItem item)
    {
        var stages = new GameObject[StageCount];
        var bgs = new List<GameObject>();
        var imgs = new List<GameObject>();
        var texts = new List<TextLabel>();
        var selected = new List<TextLabel>();
        for (var i = 0; i < StageCount; i++)
        {
            var multiplier = "x" + PlayerCulture.Number(gain(i));
            var flame = Picture(Icon.Fire, 32 + 4 * i).Named("ExpImg" + i);
            var plain = FeltValue(multiplier, TypeSize.Min).Named("ExpText");
            var chosen = Value(multiplier, Tone.Gold, TypeSize.Body).Named("ExpSelectText");
            var words = Stack(plain, chosen).Size(StageWidths[i] - 12, 36);
            var stage = Column(2, stretch: false, flame, words).Size(StageWidths[i], Height - 8).Named("ExpBg" + i);
            var bg = stage.AddComponent<RoundedBox>();
            bg.Color = Palette.FeltDeep.WithAlpha(190);
            bg.Radii = Radius.Cell;
            stages[i] = stage;
            bgs.Add(stage);
            imgs.Add(flame);
            texts.Add(plain.GetComponent<TextLabel>()!);
            selected.Add(chosen.GetComponent<TextLabel>()!);
        }
        var row = Row(Gap, stages).Height(Height).Named("Stages");
        row.GetComponent<Engine.UI.HorizontalLayoutGroup>()!.ChildForceExpandWidth = false;
        // The widths add up to 530 and the four gaps of 6 to 24, so the bar is 554 wide.
        var root = Stack(row).Size(StageWidths.Sum() + Gap * (StageCount - 1), Height).Named("expStageItem");

        var frame = new GameObject("ExpStageSelect", root);
        // The frame must stay out of the stack's layout, which would otherwise place it against
        // PlaceFrame and the slide.
        frame.AddComponent<Engine.UI.LayoutElement>().IgnoreLayout = true;
        var box = frame.AddComponent<RoundedBox>();
        box.Color = Tone.Gold.Top.WithAlpha(40);
        box.StrokeColor = Tone.Gold.Top;
        box.StrokeWidth = 5;
        box.Radii = Radius.Cell + 4;
        box.RaycastTarget = false;
        var ft = frame.Transform;
        ft.AnchorMin = ft.AnchorMax = new Vector2(0.5f, 0.5f);
        // Sized for the last stage plus a small margin; Ratio scales it to the others, so stage 0
        // gets 96 / 120 = 0.8 of this width.
        ft.SizeDelta = new Vector2(StageWidths[^1] + 8, Height + 4);

        item = root.AddComponent<ExpStageItem>();
        item.ExpStageSelect = frame;
        item.ExpBgs.AddRange(bgs);
        item.ExpImgs.AddRange(imgs);
        item.ExpTexts.AddRange(texts);
        item.ExpSelectTexts.AddRange(selected);
        item.UpdateStageSelection(-1);
        return root;
    }

    /// <summary>
    /// An index beyond either end gives the nearest flame, so -1 returns the first one.
    /// </summary>
    public GameObject GetExpImg(int stage) => ExpImgs[Math.Clamp(stage, 0, ExpImgs.Count - 1)];

    /// <summary>
    /// Sets the labels and the frame's visibility but not its position. A stage of -1 matches no
    /// index, so the plain labels all show and the frame is hidden.
    /// </summary>
    public void UpdateStageSelection(int stage)
    {
        Selected = stage;
        // Both labels stay laid out; only one shows, so a switch never lays text out afresh mid-animation.
        for (var i = 0; i < ExpTexts.Count; i++)
        {
            Show(ExpTexts[i], i != stage);
            Show(ExpSelectTexts[i], i == stage);
        }
        ExpStageSelect.SetActive(stage >= 0);
    }

    public void SelectStage(int stage)
    {
        // An unknown stage leaves the present selection, and any slide under way, untouched.
        if (stage < 0 || stage >= ExpBgs.Count) return;
        Tween.Kill(ExpStageSelect.Transform);
        // Cleared by hand because the slide just stopped was to clear it on completion; left true,
        // LateUpdate would no longer follow the layout.
        moving = false;
        UpdateStageSelection(stage);
        PlaceFrame(stage);
    }

    // A bar selected before its first layout has its stages in place only now: the frame follows while at rest.
    protected override void LateUpdate()
    {
        if (!moving && Selected >= 0) PlaceFrame(Selected);
    }

    private void PlaceFrame(int stage)
    {
        var t = ExpStageSelect.Transform;
        t.Position = new Vector2(StageX(stage), t.Position.Y);
        t.LocalScale = Ratio(stage);
    }

    /// <summary>Slides the frame to <paramref name="toStage"/>; the stage lights up when the frame has arrived.</summary>
    public void StageAnimTo(int toStage, Action? callback)
    {
        // With no stage to slide to, the callback still runs at once, so a caller's sequence
        // doesn't stall.
        if (toStage < 0 || toStage >= ExpBgs.Count) { callback?.Invoke(); return; }
        // This call hides the frame, so the frame has to be switched on again after it. Selected
        // stays -1 until the slide ends.
        UpdateStageSelection(-1);
        moving = true;
        ExpStageSelect.SetActive(true);
        var t = ExpStageSelect.Transform;
        var fromX = t.Position.X;
        var toX = StageX(toStage);
        Tween.Kill(t);
        // The ease overshoots, so p leaves 0 to 1 for a moment and the frame swings a little past
        // its goal; clamping p would lose that.
        Tween.Float(0, 1, 0.6f, p => { if (!t.IsDestroyed) t.Position = new Vector2(fromX + (toX - fromX) * p, t.Position.Y); })
            .SetEase(Ease.InOutBack).SetTarget(t).SetUpdate(true);
        // Runs as long as the slide above, so its completion stands for both: only then does
        // LateUpdate take over again and the callback run.
        t.Scale(Ratio(toStage), 0.6f).SetUpdate(true).OnComplete(() =>
        {
            if (IsDestroyed) return;
            moving = false;
            UpdateStageSelection(toStage);
            callback?.Invoke();
        });
    }

    private static void Show(TextLabel label, bool on) => label.GameObject.GetOrAddComponent<CanvasGroup>().Alpha = on ? 1 : 0;

    /// <summary>Whether the stage's label shows it selected.</summary>
    public bool IsShownSelected(int stage) => ExpSelectTexts[stage].GameObject.GetComponent<CanvasGroup>()?.Alpha > 0.5f;

    private float StageX(int stage) => ExpBgs[stage].Transform.Position.X;

    private Vector2 Ratio(int stage)
    {
        var size = ExpBgs[stage].Transform.Size;
        var last = ExpBgs[^1].Transform.Size;
        // Before the first layout the sizes may still be zero; full scale then avoids a division
        // by zero, and LateUpdate corrects it once the sizes are in.
        return last.X <= 0 || last.Y <= 0 ? Vector2.One : new Vector2(size.X / last.X, size.Y / last.Y);
    }
}

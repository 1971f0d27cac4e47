/*
 * Checks how single widgets behave over time: buttons, counter, progress bar, dialog, score cell,
 * busy dots, switch and name label. Each test builds a widget with a Widgets factory, hangs it on
 * a canvas, calls its handlers or setters directly and steps the LookWorld by 1/60 s frames before
 * reading the state. A few frames catch an animation part way, and 20 or more let it finish. Where
 * a check follows a change with no step between, the change has to take effect at once.
 */
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Look;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Tests.Look;

/// <summary>
/// xUnit makes a new instance for each case, so each has its own world, and Dispose takes down the
/// hooks that one set.
/// </summary>
public sealed class WidgetBehaviourTests : IDisposable
{
    // The state handlers of the controls read nothing of the event itself.
    private static readonly PointerEventData Pointer = null!;
    private readonly LookWorld look = new();

    public void Dispose() => look.Dispose();

    /// <summary>
    /// Returns the widget itself, not the canvas, so that a factory call can be wrapped in place.
    /// </summary>
    private static GameObject OnCanvas(GameObject widget)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        widget.Transform.SetParent(canvas.Transform, false);
        return widget;
    }

    [Fact]
    public void APressedButtonSinksOntoItsLipAndRisesAgain()
    {
        OnCanvas(PrimaryButton("sheet_play", out var button));
        look.Step();

        button.OnPointerEnter(Pointer);
        button.OnPointerDown(Pointer);
        // Twenty frames, a third of a second, are enough for the press to reach its end, so the
        // sink can be compared exactly with 1.
        look.Step(20);
        var face = button.GetComponent<RoundedBox>()!;
        Assert.Equal(1, face.Sink);
        Assert.True(button.Transform.LocalScale.X < 1, "a pressed button squeezes a little");

        button.OnPointerUp(Pointer);
        look.Step(20);
        Assert.Equal(0, face.Sink);
        Assert.Equal(1, button.Transform.LocalScale.X);

        // Hidden in the middle of a press, it comes back at rest, not rising from its lip.
        button.OnPointerDown(Pointer);
        look.Step(20);
        button.GameObject.SetActive(false);
        button.GameObject.SetActive(true);
        // Read with no step after the reactivation: the rest state has to be set by hiding or
        // showing, not by an animation.
        Assert.Equal(0, face.Sink);
        Assert.Equal(1, button.Transform.LocalScale.X);
    }

    [Fact]
    public void HoverBrightensTheFaceAndLeavingRestoresIt()
    {
        OnCanvas(SecondaryButton("sheet_roll", out var button));
        look.Step();
        Assert.Equal(0, button.Glow);
        button.OnPointerEnter(Pointer);
        look.Step(3);
        // Three frames, 0.05 s, must land part way; a glow still at 0 or already at 1 would mean
        // that it does not ease in.
        Assert.InRange(button.Glow, 0.1f, 0.99f);
        look.Step(20);
        Assert.Equal(1, button.Glow);
        button.OnPointerExit(Pointer);
        look.Step(30);
        Assert.Equal(0, button.Glow);
    }

    [Fact]
    public void AButtonDisabledWhileHiddenComesBackGrey()
    {
        // The match's play button is hidden between turns and disabled by the next roll as it comes back.
        OnCanvas(GoldButton("sheet_buy", out var button));
        look.Step();
        var face = button.GetComponent<RoundedBox>()!;
        // The lip colour of the enabled button serves as the reference, so the test needs no fixed
        // colour for either state.
        var lit = face.LipColor;
        button.GameObject.SetActive(false);
        // Changed while the object is inactive, so the button has to pick up the grey when it
        // comes back.
        button.Interactable = false;
        button.GameObject.SetActive(true);
        look.Step();
        Assert.NotEqual(lit, face.LipColor);

        button.Interactable = true;
        look.Step();
        Assert.Equal(lit, face.LipColor);
    }

    [Theory]
    [InlineData(1250, 1370)]
    [InlineData(500, 40)]
    public void TheCounterCountsThroughToItsValue(long from, long to)
    {
        OnCanvas(CurrencyCounter(Icon.Coin, from, out var counter));
        var label = counter.GameObject.Find("Amount")!.GetComponent<TextLabel>()!;
        counter.SetValue(to);
        look.Step(10);
        Assert.NotEqual(from, counter.Shown);
        Assert.NotEqual(to, counter.Shown);
        // The value shown must have moved the right way: from 500 to 40 both signs are -1, from
        // 1250 to 1370 both are 1.
        Assert.True(Math.Sign(counter.Shown - from) == Math.Sign(to - from));
        look.Step(60);
        Assert.Equal(to, counter.Shown);
        // The label is compared in the current culture's grouping, so the test holds on machines
        // with different separators.
        Assert.Equal(to.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), label.Content);
    }

    [Theory]
    [InlineData(6, 10, "6/10")]
    [InlineData(0, 2, "0/2")]
    [InlineData(15, 12, "12/12")]
    public void TheBarWritesItsCountWithNoSpaces(int current, int maximum, string text)
    {
        var bar = OnCanvas(ProgressBar(0, 1, out var view, Tone.Go, 300, 40));
        // Without animation the text is right at once, with no step. A count above the maximum is
        // capped, so 15 of 12 reads 12/12.
        view.SetProgress(current, maximum, animate: false);
        Assert.Equal(text, bar.GetComponentInChildren<TextLabel>()!.Content);
        // A change of language writes the count again, the same way.
        ((ILanguageView)view).OnLanguageChanged();
        Assert.Equal(text, bar.GetComponentInChildren<TextLabel>()!.Content);
    }

    [Fact]
    public void TheDialogPopsInPastItsSizeAndClosesWithItsClip()
    {
        var root = OnCanvas(Dialog("sheet_chest_title", onClose: () => { }, PrimaryButton("sheet_claim")));
        var dialog = root.GetComponent<DialogView>()!;
        var opened = 0;
        var closed = 0;
        dialog.Opened += () => opened++;
        dialog.Closed += () => closed++;
        var panel = root.Find("Panel")!.Transform;
        var group = root.GetComponent<CanvasGroup>()!;

        dialog.Open();
        look.Step();
        // The overshoot lasts only a few frames, so the largest scale is gathered frame by frame;
        // looking at the end alone would show 1.
        var peak = 0f;
        for (var i = 0; i < 30; i++)
        {
            look.Step();
            peak = MathF.Max(peak, panel.LocalScale.X);
        }
        Assert.True(peak > 1.02f, $"the panel overshoots (peak {peak})");
        // Compared to three decimals, since the scale may settle a rounding error away from 1.
        Assert.Equal(1, panel.LocalScale.X, 3);
        Assert.Equal(1, group.Alpha);
        Assert.Equal(1, opened);

        // Closing twice, as a close button and the back key may, runs the clip once.
        dialog.Close();
        dialog.Close();
        look.Step(30);
        // The root is deactivated once the closing clip is over, and Closed has been raised once
        // despite the two calls.
        Assert.False(root.ActiveSelf);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void ALongCaptionShrinksToFitItsButtonButNotBelowTheLeastSize()
    {
        // Replaces the hook that LookWorld set, so that one key yields a caption too long for a
        // 300 wide button; disposing the world resets it.
        LookHooks.Localize = key => key == "long" ? "Play with friends" : key;
        var button = OnCanvas(PrimaryButton("long", out _).Width(300));
        button.Transform.SizeDelta = new System.Numerics.Vector2(300, Measure.ButtonHeight);
        look.Step();
        var caption = button.FindDeep("long")!.GetComponent<TextLabel>()!;
        Assert.False(caption.IsOverflowing);
        // The upper bound lies one below the normal button size, which proves that the caption did
        // shrink.
        Assert.InRange(caption.FittedFontSize, TypeSize.Min, TypeSize.Button - 1);
    }

    [Fact]
    public void ScoreCellStatesDifferByMoreThanColour()
    {
        OnCanvas(ScoreCell(ScoreCellState.Preview, 5, out var cell));
        // Each state is told by which outline is enabled: dashed for Preview, a box for Chosen, so
        // they can be told apart without colour.
        Assert.True(cell.GameObject.Find("Preview")!.GetComponent<DashedOutline>()!.Enabled);
        Assert.False(cell.GameObject.Find("Chosen")!.GetComponent<RoundedBox>()!.Enabled);
        cell.Show(ScoreCellState.Chosen, 12);
        Assert.False(cell.GameObject.Find("Preview")!.GetComponent<DashedOutline>()!.Enabled);
        Assert.True(cell.GameObject.Find("Chosen")!.GetComponent<RoundedBox>()!.Enabled);
        cell.Show(ScoreCellState.Filled, 12);
        Assert.False(cell.GameObject.Find("Chosen")!.GetComponent<RoundedBox>()!.Enabled);
        // Shown without a number, the cell must clear the 12 left by the state before.
        cell.Show(ScoreCellState.Empty);
        Assert.Equal("", cell.GameObject.GetComponentInChildren<TextLabel>()!.Content);
    }

    [Fact]
    public void ABusyButtonKeepsItsToneWhileOffAndTheWaveRestsWhenItStops()
    {
        OnCanvas(PrimaryButton("sheet_play", out var button));
        var face = button.GetComponent<RoundedBox>()!;
        // While Busy is set, the button keeps its normal lip though it is not interactable; once
        // Busy is cleared, the disabled look takes over.
        button.Busy = true;
        button.Interactable = false;
        look.Step();
        Assert.Equal(Tone.Go.Lip, face.LipColor);
        button.Busy = false;
        look.Step();
        Assert.NotEqual(Tone.Go.Lip, face.LipColor);

        var dots = OnCanvas(BusyDots(Tone.Gold));
        var wave = dots.GetComponent<BusyWave>()!;
        var first = dots.Transform.GetChild(0);
        // The position before any step is the rest position, which the dot must return to exactly.
        var rest = first.AnchoredPosition;
        look.Step(7);
        var heights = Enumerable.Range(0, 3).Select(i => dots.Transform.GetChild(i).AnchoredPosition.Y).ToArray();
        Assert.True(heights.Distinct().Count() == 3, "each dot is at its own point of the wave");
        // No step follows, so stopping the wave has to put the dots back itself.
        wave.Running = false;
        Assert.Equal(rest, first.AnchoredPosition);
    }

    [Fact]
    public void ASwitchSlidesItsKnobWhenTappedAndShowsAStateSetByTheCodeAtOnce()
    {
        OnCanvas(SwitchRow(Icon.Sound, "sheet_sound", out var toggle, isOn: false));
        var knob = toggle.Transform.Find("Knob")!;
        look.Step();
        var off = knob.AnchorMin.X;

        // A form showing the stored setting as it opens: the knob is there in the next frame.
        toggle.SetIsOnWithoutNotify(true);
        look.Step();
        var on = knob.AnchorMin.X;
        Assert.True(on > off, "on puts the knob to the right");
        look.Step(30);
        // Thirty more frames change nothing: a state set by code jumps to its end, with no slide
        // still running.
        Assert.Equal(on, knob.AnchorMin.X);

        toggle.OnPointerClick(Pointer);
        look.Step();
        Assert.False(toggle.IsOn);
        // One frame after the tap the state has already flipped but the knob is still between its
        // ends, at least 0.01 from both.
        Assert.InRange(knob.AnchorMin.X, off + 0.01f, on - 0.01f);
        look.Step(30);
        Assert.Equal(off, knob.AnchorMin.X);
    }

    [Theory]
    [InlineData("Maximilianowicz", false)]
    [InlineData("WWWWWWWWWWWWWWW", true)]
    [InlineData("<b>Bold</b>Pip", false)]
    public void ANameShrinksToTheLeastSizeThenEndsInAnEllipsisInsideItsBox(string name, bool cut)
    {
        var label = OnCanvas(Value(name, TypeSize.Body).AsName().Size(204, 40));
        var text = label.GetComponent<TextLabel>()!;
        look.Step();
        Assert.InRange(text.FittedFontSize, TypeSize.Min, TypeSize.Body);
        // Half a unit over the 204 wide box is allowed for rounding in the measured width.
        Assert.True(text.ShownWidth <= 204.5f, $"{name} is drawn {text.ShownWidth} wide");
        // A name the box can hold at the least size shows whole; only a wider one is cut.
        Assert.Equal(cut, text.IsOverflowing);
        // A name is shown as typed, markup and all.
        if (name.StartsWith('<')) Assert.True(text.PreferredWidth > Value("BoldPip", TypeSize.Body).GetComponent<TextLabel>()!.PreferredWidth);
    }
}

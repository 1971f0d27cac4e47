/*
 * Checks the text field's editing: focus, caret movement, selection, clipboard, IME composition,
 * the character limit and the caret's blinking. The constructor clicks the field, so each test
 * begins with it focused and empty. Tests then queue text and keys through the fixture, run a
 * frame, and compare the text, the caret and the platform's clipboard or text input state. The
 * list filled by OnValueChanged shows how many changes were reported and in what order.
 */
using System.Numerics;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Engine.UI;

namespace Pipwhistle.Engine.Tests.UI;

public sealed class TextFieldTests : IDisposable
{
    private readonly UiFixture ui = new();
    private readonly TextField field;
    private readonly List<string> values = new();

    public TextFieldTests()
    {
        field = ui.Box("Field", null, 100, 100, 400, 80).AddComponent<TextField>();
        field.OnValueChanged.AddListener(values.Add);
        ui.Click(new Vector2(150, 120));
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// All keys are queued first and handled in order within one frame, so a later key must already
    /// see the caret and selection left by the earlier ones.
    /// </summary>
    private void Keys(params (Key key, KeyModifiers mods)[] keys)
    {
        foreach (var (key, mods) in keys) ui.Key(key, mods);
        ui.Step();
    }

    [Fact]
    public void A_press_focuses_and_starts_text_input_and_a_press_elsewhere_ends_it()
    {
        Assert.True(field.IsFocused);
        Assert.True(ui.Platform.TextInputActive);
        string? ended = null;
        field.OnEndEdit.AddListener(t => ended = t);
        ui.Type("Pip");
        ui.Step();
        // This point is outside the field. Losing focus this way still reports the text through
        // OnEndEdit, and text typed afterwards is ignored.
        ui.Click(new Vector2(700, 700));
        Assert.False(field.IsFocused);
        Assert.False(ui.Platform.TextInputActive);
        Assert.Equal("Pip", ended);
        ui.Type("x");
        ui.Step();
        Assert.Equal("Pip", field.Text);
    }

    /// <summary>
    /// In the first row the caret goes from 11 to 9 and Backspace removes the r at index 8. Control
    /// with Right stops at 5, the end of the word and before the space. The emoji takes two chars,
    /// so Left goes from 4 to 3 and Backspace must remove both halves, which leaves the caret at 1.
    /// </summary>
    [Theory]
    [InlineData("hello world", new[] { Key.Left, Key.Left, Key.Backspace }, KeyModifiers.None, "hello wold", 8)]
    [InlineData("hello world", new[] { Key.Home, Key.Delete }, KeyModifiers.None, "ello world", 0)]
    [InlineData("hello world", new[] { Key.Backspace }, KeyModifiers.Control, "hello ", 6)]
    [InlineData("hello world", new[] { Key.Home, Key.Right }, KeyModifiers.Control, "hello world", 5)]
    [InlineData("a😀b", new[] { Key.Left, Key.Backspace }, KeyModifiers.None, "ab", 1)]
    public void Edit_keys_move_the_caret_and_delete(string start, Key[] keys, KeyModifiers mods, string expected, int caret)
    {
        ui.Type(start);
        // Home and End go without modifiers, so that Control applies only to the key being tested.
        foreach (var key in keys) ui.Key(key, key is Key.Home or Key.End ? KeyModifiers.None : mods);
        ui.Step();
        Assert.Equal(expected, field.Text);
        Assert.Equal(caret, field.CaretIndex);
    }

    [Fact]
    public void Shift_selects_and_the_clipboard_copies_cuts_and_pastes()
    {
        ui.Type("dice roll");
        Keys((Key.Home, KeyModifiers.None), (Key.Right, KeyModifiers.Shift | KeyModifiers.Control));
        Assert.Equal("dice", field.SelectedText);
        Keys((Key.X, KeyModifiers.Control));
        Assert.Equal(" roll", field.Text);
        Assert.Equal("dice", ui.Platform.GetClipboard());
        Keys((Key.End, KeyModifiers.None), (Key.V, KeyModifiers.Control));
        Assert.Equal(" rolldice", field.Text);
        Keys((Key.A, KeyModifiers.Control), (Key.C, KeyModifiers.Control));
        Assert.Equal(" rolldice", ui.Platform.GetClipboard());
        // Everything is still selected after the copy, so the paste replaces the whole text. The
        // line break becomes a space.
        ui.Platform.SetClipboard("two\nlines");
        Keys((Key.V, KeyModifiers.Control));
        Assert.Equal("two lines", field.Text);
        // The skipped first entry is the typed text, reported as one change. Copying adds no
        // entry.
        Assert.Equal([" roll", " rolldice", "two lines"], values.Skip(1));
    }

    [Fact]
    public void The_ime_composition_shows_in_place_and_commits_as_text()
    {
        ui.Type("ab");
        Keys((Key.Left, KeyModifiers.None));
        // The caret is at 1, between a and b. The composition is shown there without entering
        // Text, and the display caret is 1 + 2 = 3.
        ui.Compose("にほ", 2);
        ui.Step();
        Assert.Equal("ab", field.Text);
        Assert.Equal("aにほb", field.DisplayText);
        Assert.Equal((1, 2, 3), (field.CompositionStart, field.CompositionLength, field.DisplayCaretIndex));
        Keys((Key.Backspace, KeyModifiers.None)); // the IME owns the keys while composing
        Assert.Equal("ab", field.Text);

        // An empty composition ends the preview, then the final text arrives as ordinary input.
        // CompositionStart is -1 while nothing is being composed.
        ui.Compose("", 0);
        ui.Type("日本");
        ui.Step();
        Assert.Equal("a日本b", field.Text);
        Assert.Equal("a日本b", field.DisplayText);
        Assert.Equal(-1, field.CompositionStart);
        Assert.Equal(3, field.CaretIndex);
    }

    [Fact]
    public void The_character_limit_cuts_typing_and_pasting_and_enter_submits()
    {
        field.CharacterLimit = 5;
        ui.Type("Pipwhistle");
        ui.Step();
        Assert.Equal("Pipwh", field.Text);
        // Deleting the first letter leaves four characters with the caret at 0. There is room for
        // one more, so only the X of the pasted text goes in.
        Keys((Key.Home, KeyModifiers.None), (Key.Delete, KeyModifiers.None));
        ui.Platform.SetClipboard("XYZ");
        Keys((Key.V, KeyModifiers.Control));
        Assert.Equal("Xipwh", field.Text);

        string? submitted = null;
        field.OnSubmit.AddListener(t => submitted = t);
        Keys((Key.Enter, KeyModifiers.None));
        Assert.Equal("Xipwh", submitted);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void Dragging_selects_through_the_views_hit_test_and_the_caret_blinks()
    {
        ui.Type("abcdef");
        ui.Step();
        // Pretend each character is 20 units wide, starting at the field's left edge.
        field.HitTestCaret = p => (int)MathF.Round(p.X / 20);
        // The hit test gets positions relative to the field, whose left edge is at 100. The press
        // gives 20 / 20 = 1 and the last move 80 / 20 = 4, so three characters are selected from
        // index 1.
        ui.Drag(new Vector2(120, 140), new Vector2(180, 140), steps: 3);
        Assert.Equal((1, 3), (field.SelectionStart, field.SelectionLength));

        var blinks = 0;
        field.Changed += () => blinks++;
        Assert.True(field.CaretVisible);
        // Forty frames are two thirds of a second, in which the caret must switch exactly once and
        // raise Changed for it.
        ui.Step(40);
        Assert.False(field.CaretVisible);
        Assert.Equal(1, blinks);
        Assert.False(field.ShowsPlaceholder);
    }
}

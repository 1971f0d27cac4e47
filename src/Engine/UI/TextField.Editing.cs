/*
 * Turns keys, typed text and IME compositions into changes of the field's text, caret and anchor.
 * Edits go through Replace, which swaps the span between anchor and caret for sanitized input;
 * deleting without a selection first moves the anchor to make one. Caret moves, edits and
 * composition updates finish in Composed, which rebuilds DisplayText and tells the view. The
 * boundary helpers keep indices from landing inside a text element such as a surrogate pair.
 */
using System.Globalization;
using System.Text;
using Pipwhistle.Engine.Platform;

namespace Pipwhistle.Engine.UI;

public partial class TextField
{
    public void OnKey(Key key, KeyModifiers modifiers)
    {
        // While the IME composes, it owns the keys.
        if (!IsInteractable() || composition.Length > 0) return;
        var shift = (modifiers & KeyModifiers.Shift) != 0;
        var word = (modifiers & KeyModifiers.Control) != 0;
        switch (key)
        {
            case Key.Left:
                // A plain arrow collapses a selection to its edge instead of stepping: with anchor
                // 2 and caret 5, Left goes to 2 and Right to 5.
                MoveCaret(SelectionLength > 0 && !shift && !word ? SelectionStart : word ? PreviousWord(caret) : PreviousBoundary(caret), shift);
                break;
            case Key.Right:
                MoveCaret(SelectionLength > 0 && !shift && !word ? SelectionStart + SelectionLength : word ? NextWord(caret) : NextBoundary(caret), shift);
                break;
            case Key.Home:
                MoveCaret(0, shift);
                break;
            case Key.End:
                MoveCaret(text.Length, shift);
                break;
            case Key.Backspace:
                // Moving the anchor selects what is to be deleted. At index 0 the selection stays
                // empty, so Replace leaves the text alone and raises no event.
                if (SelectionLength == 0) anchor = word ? PreviousWord(caret) : PreviousBoundary(caret);
                Replace("");
                break;
            case Key.Delete:
                if (SelectionLength == 0) anchor = word ? NextWord(caret) : NextBoundary(caret);
                Replace("");
                break;
            case Key.A when word:
                SelectAll();
                break;
            case Key.C when word:
                if (SelectionLength > 0) World.Current?.Platform.SetClipboard(SelectedText);
                break;
            case Key.X when word:
                if (SelectionLength == 0) break;
                World.Current?.Platform.SetClipboard(SelectedText);
                Replace("");
                break;
            case Key.V when word:
                Replace(World.Current?.Platform.GetClipboard() ?? "");
                break;
            case Key.Enter:
                OnSubmit.Invoke(text);
                Unfocus();
                break;
        }
    }

    public void OnTextInput(string input)
    {
        if (!IsInteractable()) return;
        // Cleared before Replace, whose Composed call would otherwise still put the composition
        // into DisplayText.
        composition = "";
        Replace(input);
    }

    public void OnTextEditing(string newComposition, int cursor)
    {
        if (!IsInteractable()) return;
        composition = Sanitize(newComposition);
        // Sanitizing can shorten the composition, so the cursor is held to the cleaned length.
        compositionCursor = Math.Clamp(cursor, 0, composition.Length);
        RestartBlink();
        Composed();
    }

    private void MoveCaret(int index, bool extend)
    {
        caret = index;
        if (!extend) anchor = index;
        RestartBlink();
        Composed();
    }

    /// <summary>Replaces the selection by <paramref name="input"/>, cut to what the character limit leaves.</summary>
    private void Replace(string input)
    {
        input = Sanitize(input);
        var start = SelectionStart;
        var rest = text.Remove(start, SelectionLength);
        // The limit counts text elements of what remains, so a selection frees its room: with
        // limit 5 and two letters of "hello" selected, two new ones fit.
        if (CharacterLimit > 0)
            input = TakeElements(input, Math.Max(0, CharacterLimit - new StringInfo(rest).LengthInTextElements));
        var next = rest.Insert(start, input);
        caret = anchor = start + input.Length;
        RestartBlink();
        // Pasting the same text over itself still moves the caret, so the view is told but
        // OnValueChanged is not raised.
        if (next == text) { Composed(); return; }
        text = next;
        Composed();
        OnValueChanged.Invoke(text);
    }

    /// <summary>One line: line breaks and tabs become spaces, other control characters go.</summary>
    private static string Sanitize(string s)
    {
        var clean = true;
        foreach (var ch in s) if (char.IsControl(ch)) { clean = false; break; }
        if (clean) return s;
        var sb = new StringBuilder(s.Length);
        for (var i = 0; i < s.Length; i++)
        {
            var ch = s[i];
            // A "\r\n" pair gives one space: the '\r' is skipped and the '\n' adds it.
            if (ch == '\r' && i + 1 < s.Length && s[i + 1] == '\n') continue;
            if (ch is '\n' or '\r' or '\t') sb.Append(' ');
            else if (!char.IsControl(ch)) sb.Append(ch);
        }
        return sb.ToString();
    }

    private static string TakeElements(string s, int count)
    {
        var end = 0;
        for (var n = 0; n < count && end < s.Length; n++) end += StringInfo.GetNextTextElementLength(s, end);
        return end >= s.Length ? s : s[..end];
    }

    private int NextBoundary(int i) => i >= text.Length ? text.Length : i + StringInfo.GetNextTextElementLength(text, i);

    /// <summary>
    /// Elements are measured forwards only, so this walks from the start and keeps the last one
    /// beginning before i; 0 stays 0.
    /// </summary>
    private int PreviousBoundary(int i)
    {
        var last = 0;
        for (var p = 0; p < i && p < text.Length; p += StringInfo.GetNextTextElementLength(text, p)) last = p;
        return Math.Min(last, i);
    }

    /// <summary>
    /// An index inside an element moves back to its start: 1 within a leading surrogate pair
    /// becomes 0.
    /// </summary>
    private int ClampToBoundary(int i)
    {
        i = Math.Clamp(i, 0, text.Length);
        var p = 0;
        while (p < i) p += StringInfo.GetNextTextElementLength(text, p);
        return p == i ? i : PreviousBoundary(i);
    }

    /// <summary>
    /// Skips spaces, then the word: in "ab cd", 0 goes to 2 and 2 to 5.
    /// </summary>
    private int NextWord(int i)
    {
        while (i < text.Length && char.IsWhiteSpace(text[i])) i++;
        while (i < text.Length && !char.IsWhiteSpace(text[i])) i++;
        return ClampToBoundary(i);
    }

    private int PreviousWord(int i)
    {
        while (i > 0 && char.IsWhiteSpace(text[i - 1])) i--;
        while (i > 0 && !char.IsWhiteSpace(text[i - 1])) i--;
        return ClampToBoundary(i);
    }
}

using System.Numerics;
using Pipwhistle.Engine.Platform;

namespace Pipwhistle.Engine.UI;

/// <summary>
/// A single-line text entry with caret, selection, clipboard and IME composition. It holds the editing state
/// only: a view (the theme's text graphic) binds to <see cref="Changed"/> and draws <see cref="DisplayText"/>,
/// or <see cref="Placeholder"/> while <see cref="ShowsPlaceholder"/>, with the caret at
/// <see cref="DisplayCaretIndex"/>, the selection and an underline under the composition. Indices count UTF-16
/// units of <see cref="Text"/> and always fall on character boundaries.
/// </summary>
public partial class TextField : Selectable, ITextInputHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float BlinkHalfPeriod = 0.53f;

    private string text = "";
    private string placeholder = "";
    private string composition = "";
    private int compositionCursor;
    private int caret;
    private int anchor;
    private float blinkClock;
    private bool caretVisible;

    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Enter was pressed; the field then ends editing.</summary>
    public UIEvent<string> OnSubmit { get; } = new();

    /// <summary>The field lost the keyboard focus.</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>Anything the view shows changed: text, caret, selection, composition, focus or the caret's blink.</summary>
    public event Action? Changed;

    /// <summary>
    /// Maps a point in the field's drawing space (x from the left edge, y down from the top) to an index of
    /// <see cref="DisplayText"/>; set by the view, which knows the glyphs. Without it a press puts the caret at the end.
    /// </summary>
    public Func<Vector2, int>? HitTestCaret { get; set; }

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public string Placeholder
    {
        get => placeholder;
        set { placeholder = value ?? ""; Notify(); }
    }

    /// <summary>Most characters (as the player counts them) the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused { get; private set; }

    public int CaretIndex => caret;
    public int SelectionAnchor => anchor;
    public int SelectionStart => Math.Min(caret, anchor);
    public int SelectionLength => Math.Abs(caret - anchor);
    public string SelectedText => text.Substring(SelectionStart, SelectionLength);

    /// <summary>The IME's composition in progress, not yet part of <see cref="Text"/>.</summary>
    public string Composition => composition;

    /// <summary>The text as shown: <see cref="Text"/> with the composition in place of the selection.</summary>
    public string DisplayText { get; private set; } = "";

    public int CompositionStart => composition.Length > 0 ? SelectionStart : -1;
    public int CompositionLength => composition.Length;
    public int DisplayCaretIndex => composition.Length > 0 ? SelectionStart + compositionCursor : caret;

    public bool ShowsPlaceholder => text.Length == 0 && composition.Length == 0;

    /// <summary>True in the visible half of the caret's blink while focused.</summary>
    public bool CaretVisible => IsFocused && caretVisible;

    public override CursorShape HoverCursor => CursorShape.IBeam;

    /// <summary>Takes the keyboard focus, starting the platform's text input.</summary>
    public void Focus() => EventSystem.Current?.SetFocus(this);

    public void Unfocus()
    {
        if (IsFocused) EventSystem.Current?.SetFocus(null);
    }

    public void Select(int start, int length)
    {
        anchor = ClampToBoundary(start);
        caret = ClampToBoundary(start + length);
        Composed();
    }

    public void SelectAll() => Select(0, text.Length);

    private void SetText(string value, bool notify)
    {
        value = Sanitize(value ?? "");
        if (CharacterLimit > 0) value = TakeElements(value, CharacterLimit);
        if (value == text) return;
        text = value;
        caret = Math.Min(caret, text.Length);
        anchor = Math.Min(anchor, text.Length);
        caret = ClampToBoundary(caret);
        anchor = ClampToBoundary(anchor);
        Composed();
        if (notify) OnValueChanged.Invoke(text);
    }

    void ITextInputHandler.OnFocusGained()
    {
        IsFocused = true;
        var platform = World.Current?.Platform;
        if (platform is not null)
        {
            var (x, y, w, h) = ImeRectangle();
            platform.StartTextInput(x, y, w, h);
        }
        RestartBlink();
        RefreshState();
        Notify();
    }

    void ITextInputHandler.OnFocusLost()
    {
        IsFocused = false;
        World.Current?.Platform.StopTextInput();
        composition = "";
        anchor = caret;
        Composed();
        RefreshState();
        OnEndEdit.Invoke(text);
    }

    /// <summary>The field's rectangle in window pixels, for the IME's candidate window.</summary>
    private (int x, int y, int w, int h) ImeRectangle()
    {
        var screen = World.Current?.Screen;
        if (screen is null) return (0, 0, 0, 0);
        Span<Vector2> corners = stackalloc Vector2[4];
        Transform.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = screen.CanvasToPixel(c);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return ((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Ceiling(max.X - min.X), (int)MathF.Ceiling(max.Y - min.Y));
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable()) return;
        var index = IndexAt(e.Position);
        caret = anchor = index;
        e.EventSystem.SetFocus(this);
        RestartBlink();
        Composed();
    }

    public void OnInitializePotentialDrag(PointerEventData e) { }

    public void OnBeginDrag(PointerEventData e) => OnDrag(e);

    public void OnDrag(PointerEventData e)
    {
        if (!IsFocused || composition.Length > 0) return;
        caret = IndexAt(e.Position);
        RestartBlink();
        Composed();
    }

    public void OnEndDrag(PointerEventData e) { }

    private int IndexAt(Vector2 world)
    {
        if (HitTestCaret is null) return text.Length;
        var local = Transform.WorldToLocal(world);
        var r = Transform.Rect;
        var index = HitTestCaret(new Vector2(local.X - r.XMin, r.YMax - local.Y));
        return ClampToBoundary(Math.Clamp(index, 0, text.Length));
    }

    protected internal override void Update()
    {
        if (!IsFocused) return;
        blinkClock += World.Current?.UnscaledDeltaTime ?? 0;
        var visible = blinkClock % (2 * BlinkHalfPeriod) < BlinkHalfPeriod;
        if (visible == caretVisible) return;
        caretVisible = visible;
        Notify();
    }

    private void RestartBlink()
    {
        blinkClock = 0;
        caretVisible = true;
    }

    protected internal override void OnDisable()
    {
        Unfocus();
        base.OnDisable();
    }

    /// <summary>Rebuilds <see cref="DisplayText"/> and tells the view.</summary>
    private void Composed()
    {
        DisplayText = composition.Length == 0 ? text : text.Remove(SelectionStart, SelectionLength).Insert(SelectionStart, composition);
        Notify();
    }

    private void Notify()
    {
        Changed?.Invoke();
        World.Current?.RequestRedraw();
    }
}

using Pipwhistle.Engine.Platform;

namespace Pipwhistle.Engine.UI;

/// <summary>A control that takes the keyboard while it has the <see cref="EventSystem"/>'s focus.</summary>
public interface ITextInputHandler
{
    /// <summary>The object of the control; a press outside it takes the focus away.</summary>
    GameObject GameObject { get; }

    /// <summary>Called after the control became the focus; it starts the platform's text input.</summary>
    void OnFocusGained();

    /// <summary>Called after the focus moved away; the control stops the platform's text input.</summary>
    void OnFocusLost();

    void OnKey(Key key, KeyModifiers modifiers);

    /// <summary>Committed text, from typing or from the IME.</summary>
    void OnTextInput(string text);

    /// <summary>The IME's composition in progress; empty when it ends. <paramref name="cursor"/> is inside the composition.</summary>
    void OnTextEditing(string composition, int cursor);
}

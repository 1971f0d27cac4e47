using Pipwhistle.Engine.Platform;

namespace Pipwhistle.Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>The control that receives keys and text, or null.</summary>
    public ITextInputHandler? Focused { get; private set; }

    /// <summary>Moves the keyboard focus; the old control is told first.</summary>
    public void SetFocus(ITextInputHandler? target)
    {
        if (Focused == target) return;
        var old = Focused;
        Focused = target;
        if (old is not null) World.SafeCall(old.OnFocusLost, old);
        if (target is not null && Focused == target) World.SafeCall(target.OnFocusGained, target);
    }

    private void Key(Key key, KeyModifiers modifiers)
    {
        if (Focused is { } focus && !focus.GameObject.IsAlive()) SetFocus(null);
        // Like the phone's back key: the first press closes the keyboard, the next one goes back.
        if (key == Platform.Key.Escape)
        {
            if (Focused is not null) SetFocus(null);
            else BackPressed?.Invoke();
            return;
        }
        Focused?.OnKey(key, modifiers);
    }
}

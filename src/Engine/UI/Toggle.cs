using Pipwhistle.Engine.Drawing;

namespace Pipwhistle.Engine.UI;

/// <summary>An on/off control; in a <see cref="ToggleGroup"/> at most one is on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;
    private Graphic? checkmark;

    public UIEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>Shown while on; optional, since the theme may bind <see cref="OnValueChanged"/> instead.</summary>
    public Graphic? Checkmark
    {
        get => checkmark;
        set { checkmark = value; ShowCheckmark(); }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Unregister(this);
            group = value;
            if (group is null) return;
            group.Register(this);
            if (isOn) group.NotifyToggleOn(this, notify: true);
        }
    }

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        IsOn = !IsOn;
    }

    private void Set(bool value, bool notify)
    {
        // The last toggle of a group that does not allow all off stays on.
        if (!value && isOn && group is { AllowSwitchOff: false } g && g.ActiveToggle == this && notify) return;
        if (isOn == value) return;
        isOn = value;
        ShowCheckmark();
        World.Current?.RequestRedraw();
        if (value) group?.NotifyToggleOn(this, notify);
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowCheckmark()
    {
        if (checkmark.IsAlive()) checkmark!.Enabled = isOn;
    }

    protected internal override void OnDestroy() => group?.Unregister(this);
}

/*
 * Toggles join and leave through Toggle.Group, and one that turns on calls NotifyToggleOn to turn
 * the others off; the active toggle is looked up by scanning, not stored.
 */
namespace Pipwhistle.Engine.UI;

/// <summary>Keeps at most one of its toggles on; with <see cref="AllowSwitchOff"/> false, clicking the one that is on keeps it on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in toggles) if (t.IsOn) return t;
            return null;
        }
    }

    public bool AnyTogglesOn() => ActiveToggle is not null;

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        // Loops over a copy, since listeners run by ForceOff may change the group's membership.
        foreach (var t in toggles.ToArray())
        {
            if (t == on || !t.IsOn) continue;
            if (notify) ForceOff(t);
            else t.SetIsOnWithoutNotify(false);
        }
    }

    private void ForceOff(Toggle t)
    {
        // Toggle refuses a notifying switch-off of the ActiveToggle while AllowSwitchOff is false,
        // so the flag is lifted for this one assignment.
        var keep = AllowSwitchOff;
        AllowSwitchOff = true;
        t.IsOn = false;
        AllowSwitchOff = keep;
    }
}

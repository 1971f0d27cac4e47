/*
 * Drives buttons and toggles with simulated clicks and checks their events and states. UiFixture
 * supplies the canvas and the pointer; each test places boxes at known positions and clicks points
 * inside them, then compares recorded calls with the expected order.
 */
using System.Numerics;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Engine.UI;

namespace Pipwhistle.Engine.Tests.UI;

public sealed class ControlTests : IDisposable
{
    private readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void Listeners_added_or_removed_during_a_click_take_effect_for_the_next_one()
    {
        var button = ui.Box("Button", null, 0, 0, 200, 100).AddComponent<Button>();
        var calls = new List<string>();
        void Late() => calls.Add("late");
        void Second() => calls.Add("second");
        button.OnClick.AddListener(() =>
        {
            calls.Add("first");
            // Removal works at once: Second has not had its turn yet and is skipped in this very
            // click. Late, though added now, waits for the next click.
            button.OnClick.RemoveListener(Second);
            button.OnClick.AddListener(Late);
        });
        button.OnClick.AddListener(Second);
        button.OnClick.AddListener(() => throw new InvalidOperationException("a faulty listener"));
        button.OnClick.AddListener(() => calls.Add("last"));

        ui.Click(new Vector2(50, 50));
        Assert.Equal(["first", "last"], calls);
        calls.Clear();
        ui.Click(new Vector2(50, 50));
        // This click adds Late a second time, but only the copy from the first click is called.
        // The throwing listener does not keep the later ones from running.
        Assert.Equal(["first", "last", "late"], calls);
        Assert.Equal(5, button.OnClick.Count); // first, faulty, last and two of late
        button.OnClick.RemoveAllListeners();
        ui.Click(new Vector2(50, 50));
        Assert.Equal(0, button.OnClick.Count);
    }

    [Fact]
    public void Button_states_follow_hover_and_press_and_a_disabled_button_never_clicks()
    {
        var button = ui.Box("Button", null, 0, 0, 200, 100).AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var states = new List<SelectionState>();
        button.StateChanged += states.Add;

        ui.Click(new Vector2(50, 50));
        // Hover, press and release each give one change; the pointer stays over the button, so it
        // ends highlighted.
        Assert.Equal([SelectionState.Highlighted, SelectionState.Pressed, SelectionState.Highlighted], states);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        ui.Click(new Vector2(50, 50));
        Assert.Equal(SelectionState.Disabled, button.State);
        Assert.Equal(1, clicks);

        button.Interactable = true;
        // Interactable is on again here, so this shows that switching off the component alone also
        // blocks clicks.
        button.Enabled = false;
        ui.Click(new Vector2(50, 50));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_toggle_group_keeps_one_on_unless_it_allows_all_off()
    {
        var group = ui.Canvas.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var t = toggles[i] = ui.Box($"T{i}", null, i * 200, 0, 100, 100).AddComponent<Toggle>();
            var name = t.GameObject.Name;
            t.OnValueChanged.AddListener(on => changes.Add($"{name}={on}"));
            t.Group = group;
        }
        ui.Click(new Vector2(50, 50));
        ui.Click(new Vector2(250, 50));
        // The toggle that loses its place reports off before the new one reports on.
        Assert.Equal(["T0=True", "T0=False", "T1=True"], changes);
        Assert.Equal(toggles[1], group.ActiveToggle);

        changes.Clear();
        // Clicking the toggle that is already on is refused and raises no event, as the group
        // would be left with none on.
        ui.Click(new Vector2(250, 50));
        Assert.True(toggles[1].IsOn);
        Assert.Empty(changes);

        group.AllowSwitchOff = true;
        ui.Click(new Vector2(250, 50));
        Assert.False(group.AnyTogglesOn());

        var lone = ui.Box("Lone", null, 0, 300, 100, 100).AddComponent<Toggle>();
        ui.Click(new Vector2(50, 350));
        ui.Click(new Vector2(50, 350));
        Assert.False(lone.IsOn);
    }
}

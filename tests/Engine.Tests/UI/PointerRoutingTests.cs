/*
 * Checks how the event system turns queued pointer, wheel and key input into events on UI objects:
 * hit testing, bubbling, clicks, drags, the cursor shape and the back key. Each test builds boxes
 * on the fixture's canvas, queues input in canvas units and runs frames, then reads Recorder logs,
 * control states or the event system. Queued input takes effect only when a frame runs, so its
 * asserts come after a Step, or after a Click or Drag, which step by themselves. Among boxes with
 * the same parent, a later one lies in front.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Engine.UI;

namespace Pipwhistle.Engine.Tests.UI;

public sealed class PointerRoutingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no world, pointer state or
    /// focus carries over between tests.
    /// </summary>
    private readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void Events_bubble_to_the_nearest_handling_ancestor_and_click_needs_release_over_the_pressed_object()
    {
        var log = new List<string>();
        var panel = ui.Box("Panel", null, 100, 100, 400, 400);
        panel.AddComponent<Recorder>().Log = log;
        var label = ui.Box("Label", panel, 10, 10, 100, 50); // a plain graphic inside the handler
        ui.Box("Other", null, 600, 100, 100, 100).AddComponent<Recorder>().Log = log;

        // Label covers 110 to 210 across and 110 to 160 up, so the pointer hits it first. It has
        // no handler, and the events climb to Panel.
        ui.Click(new Vector2(120, 120));
        Assert.Equal(["Panel:Enter", "Panel:Down", "Panel:Up", "Panel:Click1"], log);

        log.Clear();
        // The press ties the pointer to Panel. Hover moves on to Other at (650, 150), but the drag
        // and the release still go to Panel, and no click follows because the release is over
        // another object. The exact order matters: hover changes come before BeginDrag, and Up
        // comes before EndDrag.
        ui.Send(InputKind.PointerDown, new Vector2(120, 120));
        ui.Send(InputKind.PointerMove, new Vector2(650, 150));
        ui.Send(InputKind.PointerUp, new Vector2(650, 150));
        ui.Step();
        Assert.Equal(["Panel:Down", "Panel:Exit", "Other:Enter", "Panel:BeginDrag", "Panel:Drag", "Panel:Up", "Panel:EndDrag"], log);
        Assert.NotNull(label);
    }

    [Fact]
    public void A_second_press_soon_after_counts_as_a_double_click()
    {
        var log = new List<string>();
        ui.Box("B", null, 0, 0, 200, 200).AddComponent<Recorder>().Log = log;
        ui.Click(new Vector2(50, 50));
        ui.Click(new Vector2(50, 50));
        // The first two clicks are one frame apart and count up to 2. Thirty frames are half a
        // second on the fake clock, long enough for the count to start again at 1.
        ui.Step(30);
        ui.Click(new Vector2(50, 50));
        Assert.Equal(["B:Click1", "B:Click2", "B:Click1"], log.Where(l => l.Contains("Click")));
    }

    [Fact]
    public void A_drag_past_the_threshold_goes_to_the_scroll_view_and_cancels_the_buttons_click()
    {
        var view = ui.Box("View", null, 100, 100, 400, 500);
        var scroll = view.AddComponent<ScrollRect>();
        // Content is twice as high as the view and starts 500 units below the view's bottom, so
        // the two tops line up. Cell then lies at canvas height 100 - 500 + 800 = 400 and reaches
        // 500, which puts both presses below on the button.
        var content = ui.Box("Content", view, 0, -500, 400, 1000, graphic: false);
        scroll.Content = content.Transform;
        scroll.Horizontal = false;
        var cell = ui.Box("Cell", content, 0, 800, 400, 100);
        var button = cell.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var states = new List<SelectionState>();
        button.StateChanged += states.Add;

        // Below the threshold the press stays a click.
        ui.Drag(new Vector2(200, 450), new Vector2(200, 458), steps: 2);
        Assert.Equal(1, clicks);
        Assert.Equal(-500, content.Transform.AnchoredPosition.Y, 3);

        states.Clear();
        // Each step is 25 units, so the drag begins at the first move, at 445. The remaining 75
        // units take the content from -500 to about -425, which is why the range below starts at
        // -426. Holding the pointer down lets the asserts look at the state in mid-drag.
        ui.Drag(new Vector2(200, 420), new Vector2(200, 520), steps: 4, release: false);
        Assert.True(ui.Events.IsDragging);
        Assert.True(scroll.IsDragging);
        Assert.Equal(SelectionState.Highlighted, button.State); // the drag took the press away
        Assert.Contains(SelectionState.Pressed, states);
        ui.Send(InputKind.PointerUp, new Vector2(200, 520));
        ui.Step();
        Assert.Equal(1, clicks);
        Assert.False(scroll.IsDragging);
        // The content follows the pointer from where the drag began, then coasts a little.
        Assert.InRange(content.Transform.AnchoredPosition.Y, -426, -380);
    }

    [Fact]
    public void The_wheel_goes_to_the_object_under_the_pointer_and_bubbles()
    {
        var log = new List<string>();
        var outer = ui.Box("Outer", null, 0, 0, 700, 700);
        outer.AddComponent<Recorder>().Log = log;
        ui.Box("Inner", outer, 100, 100, 100, 100);
        ui.Send(InputKind.PointerMove, new Vector2(150, 150));
        ui.Send(InputKind.Wheel, default, wheel: -2);
        // Outer ends at 700, so this point is outside it. The log gains an Exit but no second
        // Scroll, which shows that a wheel event also updates what the pointer is over.
        ui.Send(InputKind.Wheel, new Vector2(720, 720), wheel: 1); // over nothing
        ui.Step();
        Assert.Equal(["Outer:Enter", "Outer:Scroll-2", "Outer:Exit"], log);
    }

    [Fact]
    public void The_cursor_turns_to_a_hand_over_interactable_buttons_only()
    {
        var button = ui.Box("Button", null, 0, 0, 200, 100).AddComponent<Button>();
        ui.Box("Icon", button.GameObject, 10, 10, 20, 20);
        var field = ui.Box("Field", null, 300, 0, 200, 100).AddComponent<TextField>();

        // The pointer is on Icon, which has no control of its own. The hand cursor and the
        // highlight both come from the Button above it in the tree.
        ui.Send(InputKind.PointerMove, new Vector2(15, 15));
        ui.Step();
        Assert.Equal(CursorShape.Hand, ui.Platform.Cursor);
        Assert.Equal(SelectionState.Highlighted, button.State);
        ui.Send(InputKind.PointerMove, new Vector2(350, 50));
        ui.Step();
        Assert.Equal(CursorShape.IBeam, ui.Platform.Cursor);
        ui.Send(InputKind.PointerMove, new Vector2(600, 600));
        ui.Step();
        Assert.Equal(CursorShape.Arrow, ui.Platform.Cursor);
        Assert.Equal(SelectionState.Normal, button.State);

        button.Interactable = false;
        ui.Send(InputKind.PointerMove, new Vector2(50, 50));
        ui.Step();
        Assert.Equal(CursorShape.Arrow, ui.Platform.Cursor);
        Assert.Equal(SelectionState.Disabled, button.State);
        Assert.NotNull(field);
    }

    [Fact]
    public void A_non_interactable_group_blocks_the_pointer_but_its_controls_ignore_it()
    {
        var behind = ui.Box("Behind", null, 0, 0, 400, 400).AddComponent<Button>();
        var dialog = ui.Box("Dialog", null, 0, 0, 400, 400);
        var group = dialog.AddComponent<CanvasGroup>();
        var button = ui.Box("Ok", dialog, 0, 0, 200, 200).AddComponent<Button>();
        int front = 0, back = 0;
        button.OnClick.AddListener(() => front++);
        behind.OnClick.AddListener(() => back++);

        // Ok is under (50, 50) and only the dialog's own graphic is under (300, 300). Neither
        // click may reach Behind, because a group that is not interactable still stops the
        // pointer.
        group.Interactable = false;
        ui.Click(new Vector2(50, 50));
        ui.Click(new Vector2(300, 300));
        Assert.Equal((0, 0), (front, back));

        // Without raycast blocking the whole dialog is skipped by the hit test, so the same point
        // now reaches Behind.
        group.BlocksRaycasts = false;
        ui.Click(new Vector2(50, 50));
        Assert.Equal((0, 1), (front, back));

        group.Interactable = true;
        group.BlocksRaycasts = true;
        ui.Click(new Vector2(50, 50));
        Assert.Equal((1, 1), (front, back));
    }

    [Fact]
    public void Raycasts_meet_canvases_by_sorting_order_and_respect_masks_and_targets()
    {
        var low = ui.Box("Low", null, 0, 0, 300, 300);
        var top = new GameObject("Top");
        // A second root canvas, sorted in front of the fixture's own canvas until that one is
        // raised to 10 further down.
        top.AddComponent<Canvas>().SortingOrder = 5;
        top.Transform.Pivot = Vector2.Zero;
        top.Transform.SizeDelta = new Vector2(750, 1334);
        var high = ui.Box("High", top, 0, 0, 100, 100);
        // The mask has no graphic, so it can't be hit itself. Spill runs from 400 to 700 across
        // but is clipped at 500: (450, 450) hits it and (600, 450) hits nothing.
        var masked = ui.Box("Masked", null, 400, 400, 100, 100, graphic: false);
        masked.AddComponent<RectMask>();
        var spill = ui.Box("Spill", masked, 0, 0, 300, 100);
        var decoration = ui.Box("Decoration", null, 0, 600, 100, 100);
        decoration.GetComponent<Block>()!.RaycastTarget = false;

        Assert.Equal(high, ui.Events.RaycastTop(new Vector2(50, 50)));
        Assert.Equal(low, ui.Events.RaycastTop(new Vector2(150, 150)));
        ui.Canvas.GetComponent<Canvas>()!.SortingOrder = 10;
        Assert.Equal(low, ui.Events.RaycastTop(new Vector2(50, 50)));
        Assert.Equal(spill, ui.Events.RaycastTop(new Vector2(450, 450)));
        Assert.Null(ui.Events.RaycastTop(new Vector2(600, 450)));
        Assert.Null(ui.Events.RaycastTop(new Vector2(50, 650)));
        // The second canvas is in front again, but an inactive object takes no hits, so the ray
        // goes on to Low.
        high.SetActive(false);
        ui.Canvas.GetComponent<Canvas>()!.SortingOrder = 0;
        Assert.Equal(low, ui.Events.RaycastTop(new Vector2(50, 50)));
    }

    [Fact]
    public void Escape_raises_back_unless_it_first_closes_the_keyboard()
    {
        var field = ui.Box("Field", null, 0, 0, 300, 80).AddComponent<TextField>();
        var backs = 0;
        ui.Events.BackPressed += () => backs++;
        ui.Key(Key.Escape);
        ui.Step();
        Assert.Equal(1, backs);

        // With the field focused, Escape is used up by ending the edit, so the back count stays at
        // 1.
        ui.Click(new Vector2(10, 10));
        Assert.True(field.IsFocused);
        ui.Key(Key.Escape);
        ui.Step();
        Assert.Equal(1, backs);
        Assert.False(field.IsFocused);
        Assert.False(ui.Platform.TextInputActive);
    }

    [Fact]
    public void Pixels_are_converted_to_canvas_units_once()
    {
        var log = new List<string>();
        // The box is only 10 units wide, so a position converted twice, or not at all, would miss
        // it. No move is sent first: the press alone must raise Enter before Down.
        ui.Box("B", null, 100, 100, 10, 10).AddComponent<Recorder>().Log = log;
        // The fixture's window is twice the design size: canvas (105, 105) is pixel (210, 2668 - 210).
        ui.World.Input.Enqueue(new InputEvent(InputKind.PointerDown, new Vector2(210, 2458)));
        ui.Step();
        Assert.Equal(new Vector2(105, 105), ui.Events.Pointer.Position);
        Assert.Equal(["B:Enter", "B:Down"], log);
    }
}

/*
 * Runs an Animator on a small form and checks what its clips do to the objects, when events and
 * state changes are reported, and how layers, transitions and rebinding behave. The constructor
 * adds an opening state, which plays by default, and a closing state that leaves at its end, with
 * both reporting into a shared log. Tests add further states, then advance the MotionWorld by
 * steps or seconds, and nothing plays on between those calls. A step is a sixtieth of a second, so
 * times in clips translate directly into frame numbers.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Engine.Tests.Motion;

public sealed class AnimatorTests : IDisposable
{
    private readonly MotionWorld w = new();
    private readonly GameObject form;
    private readonly GameObject panel;
    private readonly Animator animator;
    private readonly List<string> log = new();

    public AnimatorTests()
    {
        form = new GameObject("UIShopRewardForm");
        panel = new GameObject("Panel", form);
        animator = form.AddComponent<Animator>();
        // Keys are time and value, with an optional ease. The path "Panel" names a child, while
        // the empty path means the animator's own object, which is why the form's CanvasGroup
        // carries the alpha.
        animator.AddState("UIShopRewardForm_open", new Clip("open", 0.5f)
            .Scale("Panel", (0, 0.6f), (0.35f, 1.08f, Ease.OutQuad), (0.5f, 1))
            .Alpha("", (0, 0), (0.2f, 1))
            .Event(0.5f, "OnOpenAnimationEnd"));
        // With leavesAtEnd the layer is left without a state once the clip is over, whereas the
        // opening state stays current on its last pose.
        animator.AddState("UIShopRewardForm_closed", new Clip("closed", 0.3f)
            .Scale("Panel", (0, 1), (0.3f, 0.5f)), leavesAtEnd: true);
        animator.On("OnOpenAnimationEnd", () => log.Add($"open-end@{w.World.FrameCount}"));
        animator.StateLeft += (name, layer) => log.Add($"left {name}");
    }

    public void Dispose() => w.Dispose();

    [Fact]
    public void The_default_state_plays_from_the_first_frame_and_its_end_event_fires_once()
    {
        w.Step();
        Assert.True(animator.IsInState("UIShopRewardForm_open"));
        // The clip starts at 0.6 and climbs towards 1.08, so one step leaves the scale just above
        // its first key.
        Assert.InRange(panel.Transform.LocalScale.X, 0.6f, 0.7f);
        w.Seconds(2);
        // The event sits at 0.5 seconds, which is 30 steps. The other 90 steps of the two seconds
        // must not raise it again.
        Assert.Equal(new[] { "open-end@30" }, log);
        Assert.Equal(Vector2.One, panel.Transform.LocalScale);
        Assert.Equal(1, form.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void Replaying_from_time_zero_raises_the_end_event_again()
    {
        w.Seconds(1);
        animator.Play("UIShopRewardForm_open", 0, 0);
        // No step lies between Play and this check, so Play itself must apply the pose at time
        // zero.
        Assert.Equal(0.6f, panel.Transform.LocalScale.X, 3);
        w.Seconds(1);
        Assert.Equal(2, log.Count(l => l.StartsWith("open-end", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_closing_state_leaves_once_at_its_end_even_when_played_twice()
    {
        w.Seconds(1);
        animator.Play("UIShopRewardForm_closed");
        w.Seconds(0.1);
        animator.Play("UIShopRewardForm_closed");
        w.Seconds(0.1);
        // Only 0.2 seconds have passed since the first Play, less than the clip's 0.3, so neither
        // call can have finished yet.
        Assert.DoesNotContain("left UIShopRewardForm_closed", log);
        w.Seconds(1);
        Assert.Single(log, "left UIShopRewardForm_closed");
        Assert.Null(animator.GetCurrentStateName());
        // Leaving the state does not undo its pose: the panel keeps the clip's last scale.
        Assert.Equal(0.5f, panel.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Layers_play_independently_and_a_higher_layer_blends_by_weight()
    {
        var badge = new GameObject("Badge", form);
        // The first state added to a layer becomes its default, so idle and tint start without a
        // call to Play.
        animator.AddState("idle", new Clip("idle", 1, loop: true).Rotation("Badge", (0, 0), (1, 90)), layer: 1);
        animator.AddState("tint", new Clip("tint", 1).Scale("Panel", (0, 2)), layer: 2);
        animator.SetLayerWeight(2, 0.5f);
        w.Seconds(0.5);
        Assert.True(animator.IsInState("UIShopRewardForm_open", 0));
        Assert.True(animator.IsInState("idle", 1));
        Assert.Equal(45, badge.Transform.Rotation, 0);
        w.Seconds(1);
        // The opening clip has come to rest at 1 and the tint holds 2, so a weight of 0.5 gives 1
        // + (2 - 1) * 0.5 = 1.5.
        Assert.Equal(1.5f, panel.Transform.LocalScale.X, 2);
        // For a looping state the normalized time counts past whole passes: 1.5 seconds of a
        // one-second clip reads 1.5, not 0.5.
        Assert.Equal(1.5f, animator.GetCurrentStateNormalizedTime(1), 1);
    }

    [Fact]
    public void Parameters_drive_transitions_and_a_trigger_is_used_up()
    {
        animator.AddState("search", new Clip("search", 1, loop: true), layer: 1);
        animator.AddState("versus", new Clip("versus", 0.5f).Event(0.5f, "HideLightningEvent"), layer: 1);
        animator.AddState("shake", new Clip("shake", 0.2f), layer: 1);
        // With an exit time the condition alone is not enough. The flag is set at 0.5 seconds,
        // search still plays at 0.75, and the change comes when its pass ends at 1, so versus is
        // found at 1.25.
        animator.AddTransition("search", "versus", Condition.If("bEnd")).HasExitTime = true;
        animator.AddAnyStateTransition("shake", Condition.If("t_win"));
        animator.On("HideLightningEvent", () => log.Add("versus done"));
        w.Seconds(0.5);
        animator.SetBool("bEnd", true);
        w.Seconds(0.25);
        Assert.True(animator.IsInState("search", 1), "waits for the exit time");
        w.Seconds(0.5);
        Assert.True(animator.IsInState("versus", 1));
        // Versus began near 1 second and its event lies 0.5 later, so the clock at 1.85 is well
        // past it.
        w.Seconds(0.6);
        Assert.Contains("versus done", log);
        animator.SetTrigger("t_win");
        w.Step();
        Assert.True(animator.IsInState("shake", 1));
        // Taking the transition clears the trigger; otherwise the any-state rule would still hold
        // and could enter shake again.
        Assert.False(animator.GetBool("t_win"));
    }

    [Fact]
    public void Unknown_events_and_states_are_logged_once_and_a_throwing_handler_is_contained()
    {
        var warnings = new List<string>();
        Log.Message += (level, text) => { if (level == LogLevel.Warning) warnings.Add(text); };
        animator.AddState("loop", new Clip("loop", 0.1f, loop: true).Event(0.05f, "Nobody").Event(0.06f, "Boom"), layer: 1);
        animator.On("Boom", () => throw new InvalidOperationException("boom"));
        animator.Play("missing");
        animator.Play("missing");
        w.Seconds(1);
        Assert.Single(warnings, t => t.Contains("\"Nobody\""));
        Assert.Single(warnings, t => t.Contains("\"missing\""));
        // One second holds ten passes of the 0.1 second loop. The throwing handler is reported on
        // each pass, unlike the unhandled event name, which warns once, and the loop plays on
        // regardless.
        Assert.Equal(10, w.Errors.Count);
        Assert.True(animator.IsInState("loop", 1));
    }

    [Fact]
    public void Rebind_restores_what_the_clips_moved_and_enters_the_default_again()
    {
        // The position is set before any clip has written to the panel, so this is the value that
        // Rebind must bring back.
        panel.Transform.AnchoredPosition = new Vector2(10, 20);
        animator.AddState("slide", new Clip("slide", 0.2f).Position("Panel", (0, new Vector2(0, -500)), (0.2f, Vector2.Zero)), layer: 1);
        animator.Play("slide");
        w.Seconds(0.5);
        // Position keys are absolute, so the slide ends at zero and overwrites (10, 20), which
        // gives Rebind something to restore.
        Assert.Equal(Vector2.Zero, panel.Transform.AnchoredPosition);
        animator.Rebind();
        Assert.Equal(new Vector2(10, 20), panel.Transform.AnchoredPosition);
        Assert.Equal(Vector2.One, panel.Transform.LocalScale);
        // Rebind puts the values back at once, but the default state is checked after a step.
        w.Step();
        Assert.True(animator.IsInState("UIShopRewardForm_open"));
    }

    [Fact]
    public void A_disabled_animator_holds_still_and_unscaled_time_ignores_the_time_scale()
    {
        w.Step();
        animator.Enabled = false;
        var before = panel.Transform.LocalScale;
        w.Seconds(1);
        Assert.Equal(before, panel.Transform.LocalScale);
        animator.Unscaled = true;
        animator.Enabled = true;
        w.World.TimeScale = 0;
        w.Seconds(1);
        // With the time scale at zero, just unscaled time can carry the opening clip to its event
        // at 0.5 seconds.
        Assert.Single(log, l => l.StartsWith("open-end", StringComparison.Ordinal));
    }

    [Fact]
    public void A_clip_moves_its_object_as_a_picture_while_it_plays_and_lets_go_however_it_stops()
    {
        animator.AddState("pop", new Clip("pop", 0.3f).Scale("Panel", (0, 0.6f), (0.3f, 1)).AsPicture("Panel"), layer: 1);
        animator.AddState("shrink", new Clip("shrink", 0.3f).Scale("Panel", (0, 1), (0.3f, 0.8f)).AsPicture("Panel"), layer: 1);
        animator.AddState("wobble", new Clip("wobble", 0.3f).Rotation("Panel", (0, 0), (0.3f, 5)), layer: 1);
        var moves = new List<string>();
        // Notes are taken straight after Play, Enabled or Rebind where no step is wanted, so they
        // show that those calls take or release the picture themselves.
        void Note(string when) => moves.Add($"{when}: {panel.MovesAsPicture}");

        animator.Play("pop");
        Note("pop begins");
        w.Seconds(0.5);
        Note("pop ended");
        animator.Play("pop");
        w.Step();
        animator.Play("shrink");
        Note("pop cut short by shrink");
        // Wobble moves the same panel but does not ask for a picture, so the one held by shrink
        // has to be given up when it takes over.
        animator.Play("wobble");
        Note("shrink cut short by wobble");
        animator.Play("pop");
        animator.Enabled = false;
        Note("animator off");
        animator.Enabled = true;
        w.Step();
        Note("animator on again");
        animator.Rebind();
        Note("rebound");

        Assert.Equal(new[]
        {
            "pop begins: True", "pop ended: False", "pop cut short by shrink: True", "shrink cut short by wobble: False",
            "animator off: False", "animator on again: True", "rebound: False",
        }, moves);
    }

    [Fact]
    public void Entering_moves_that_interrupt_each_other_all_come_to_rest_where_the_object_was()
    {
        // Two ways in, each an offset from the rest place; the second is first played while the first is half-way.
        animator.AddState("in_below", new Clip("in_below", 0.4f).Offset("Panel", (0, new Vector2(0, -60)), (0.4f, Vector2.Zero)));
        animator.AddState("in_side", new Clip("in_side", 0.4f).Offset("Panel", (0, new Vector2(-180, 0)), (0.4f, Vector2.Zero)));
        panel.Transform.AnchoredPosition = new Vector2(10, 20);
        animator.Play("in_below");
        w.Seconds(0.2);
        // The panel is now somewhere between (10, -40) and (10, 20). If the new clip took that as
        // its rest place, the panel would stop short of (10, 20) and drift further with each
        // interruption.
        animator.Play("in_side");
        w.Seconds(1);
        Assert.Equal(new Vector2(10, 20), panel.Transform.AnchoredPosition);
        animator.Play("in_below");
        w.Seconds(1);
        Assert.Equal(new Vector2(10, 20), panel.Transform.AnchoredPosition);
    }
}

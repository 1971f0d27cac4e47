/*
 * Plays named animations on an Effect and checks when completion and clip events are reported,
 * including for names it does not know. The constructor builds a chest with two child parts and
 * writes both kinds of report into one log, so their order can be compared. Tests add animations,
 * call Play or Queue, then advance the MotionWorld, whose steps of a sixtieth of a second give the
 * frame numbers in the log.
 */
using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Engine.Tests.Motion;

public sealed class EffectTests : IDisposable
{
    private readonly MotionWorld w = new();
    private readonly GameObject chest = new("Chest");
    private readonly Effect effect;
    private readonly List<string> log = new();

    public EffectTests()
    {
        new GameObject("Lid", chest);
        new GameObject("Glow", chest);
        effect = chest.AddComponent<Effect>();
        effect.Completed += name => log.Add($"done {name}@{w.World.FrameCount}");
        effect.EventFired += (animation, name) => log.Add($"{animation}:{name}");
    }

    public void Dispose() => w.Dispose();

    [Fact]
    public void An_animation_without_art_completes_with_its_name_after_its_duration()
    {
        effect.AddAnimation("dakai1", 0.5f);
        effect.Play("dakai1");
        w.Seconds(0.45);
        Assert.Empty(log);
        w.Seconds(0.1);
        Assert.Equal(new[] { "done dakai1@30" }, log);
        Assert.False(effect.IsPlaying);
        // The name of the last animation remains after it has ended, so IsPlaying is what tells
        // whether it still runs.
        Assert.Equal("dakai1", effect.CurrentAnimation);
    }

    [Fact]
    public void An_unknown_animation_still_completes_on_the_next_frame()
    {
        effect.Play("Spine_Happy");
        // Completion is not raised inside Play but on the following step, so a caller waiting for
        // an unknown animation is still released.
        Assert.Empty(log);
        w.Step();
        Assert.Equal(new[] { "done Spine_Happy@1" }, log);
    }

    [Fact]
    public void Queued_animations_follow_and_a_loop_completes_every_pass()
    {
        effect.AddAnimation("animation", 0.25f);
        effect.AddAnimation(EffectClips.GlowPulse("animation2", period: 0.5f));
        effect.Play("animation");
        effect.Queue("animation2", loop: true);
        w.Seconds(1.3);
        // The first animation takes 15 frames and each pass of the loop 30, giving 15, 45 and 75.
        // The run stops at frame 78, before the next pass ends at 105.
        Assert.Equal(new[] { "done animation@15", "done animation2@45", "done animation2@75" }, log);
        Assert.True(effect.IsPlaying);
    }

    [Fact]
    public void Opening_a_lid_raises_its_event_moves_the_lid_and_a_reset_puts_it_back()
    {
        var lid = chest.Find("Lid")!.Transform;
        effect.AddAnimation(EffectClips.OpenLid("dakai2"));
        effect.Play("dakai2");
        w.Seconds(1);
        Assert.Equal(new[] { "dakai2:open", "done dakai2@54" }, log);
        Assert.True(lid.AnchoredPosition.Y > 40);
        // The lid stays open after completion; ResetPose is what returns it, and it forgets the
        // current animation as well.
        effect.ResetPose();
        Assert.Equal(0, lid.AnchoredPosition.Y);
        Assert.Null(effect.CurrentAnimation);
    }

    [Fact]
    public void A_handler_may_replay_inside_completion_without_losing_the_next_pass()
    {
        var passes = 0;
        effect.AddAnimation("in", 0.1f);
        // Completions one and two play again and the third does not, so three passes of 0.1
        // seconds fit easily in the second. The replay begins while the effect is still reporting,
        // and must survive that.
        effect.Completed += name => { if (name == "in" && ++passes < 3) effect.Play("in"); };
        effect.Play("in");
        w.Seconds(1);
        Assert.Equal(3, passes);
    }
}

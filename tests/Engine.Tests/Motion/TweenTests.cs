/*
 * Checks easing curves, single tweens and sequences by starting them and advancing a MotionWorld
 * in steps of a sixtieth of a second. Tweens register with the runner of that world, which moves
 * them on each step, reports through callbacks and drops them when they finish or are killed.
 * Several tests add times up to a known point on the timeline and compare the value there. Others
 * end a tween early, throw inside its callbacks or destroy its target, then check what is still
 * reported and what is let go.
 */
using System.Numerics;
using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Engine.Tests.Motion;

public sealed class TweenTests : IDisposable
{
    private readonly MotionWorld w = new();

    public void Dispose() => w.Dispose();

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutQuart)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutBounce)]
    public void Eases_start_at_zero_end_at_one_and_move_smoothly(Ease ease)
    {
        Assert.Equal(0, Easing.Evaluate(ease, 0), 4);
        Assert.Equal(1, Easing.Evaluate(ease, 1), 4);
        var previous = 0f;
        for (var i = 1; i <= 100; i++)
        {
            var v = Easing.Evaluate(ease, i / 100f);
            // The limit is on the change per hundredth, not on the value, because back and elastic
            // curves rightly pass beyond 0 and 1.
            Assert.True(MathF.Abs(v - previous) < 0.2f, $"{ease} jumps at {i}");
            previous = v;
        }
    }

    [Fact]
    public void In_and_out_eases_mirror_each_other_and_back_overshoots()
    {
        // An out ease is the in ease turned round: 1 - 0.3 cubed is 0.973, which the out curve
        // must give at 0.7.
        Assert.Equal(1 - Easing.Evaluate(Ease.InCubic, 0.3f), Easing.Evaluate(Ease.OutCubic, 0.7f), 4);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f, overshoot: 3) > Easing.Evaluate(Ease.OutBack, 0.7f));
        Assert.Equal(0.5f, Easing.Evaluate(Ease.InOutQuad, 0.5f), 4);
    }

    [Fact]
    public void A_tween_moves_from_its_first_frame_and_lands_exactly_on_its_end()
    {
        var go = new GameObject("box");
        var completed = 0;
        go.Transform.AnchorPos(new Vector2(100, 50), 0.5f).SetEase(Ease.Linear).OnComplete(() => completed++);
        w.Step();
        // One step is a thirtieth of the 0.5 second tween, so X is 100 / 30 after the first frame
        // and no frame is lost on starting.
        Assert.Equal(100f / 30, go.Transform.AnchoredPosition.X, 3);
        w.Seconds(0.5);
        Assert.Equal(new Vector2(100, 50), go.Transform.AnchoredPosition);
        Assert.Equal(1, completed);
        Assert.Equal(0, TweenRunner.For(w.World).ActiveCount);
    }

    [Fact]
    public void Delay_reads_the_start_value_when_the_wait_ends()
    {
        var value = 0f;
        Tween.To(() => value, v => value = v, 10, 1).SetDelay(0.5f).SetEase(Ease.Linear);
        w.Seconds(0.25);
        // The value changes during the wait. Read when the wait ends, the start is 5, and halfway
        // to 10 gives 7.5; a start read at creation would give 5.
        value = 5;
        w.Seconds(0.25);
        Assert.Equal(5, value, 1);
        w.Seconds(0.5);
        Assert.Equal(7.5f, value, 1);
    }

    [Fact]
    public void From_sets_the_start_at_once_and_returns_to_the_current_value()
    {
        var go = new GameObject("pop");
        // From swaps the ends: 0.85 becomes the start, applied without waiting for a step, and the
        // scale of 1 found on the object becomes the goal.
        go.Transform.Scale(0.85f, 0.2f).From().SetEase(Ease.OutBack);
        Assert.Equal(0.85f, go.Transform.LocalScale.X, 4);
        w.Seconds(0.2);
        Assert.Equal(Vector2.One, go.Transform.LocalScale);
    }

    [Fact]
    public void Sequence_places_append_join_insert_intervals_and_callbacks_on_one_timeline()
    {
        var a = 0f;
        var b = 0f;
        var log = new List<string>();
        // The prepended interval shifts everything already placed by 0.5. So a runs from 0.5 to 1,
        // b from 0.5 to 0.75, the inserted call moves from 0.1 to 0.6, and the callback from 0.75
        // to 1.25, where the sequence ends.
        var s = Tween.Sequence()
            .Append(Tween.To(() => a, v => a = v, 1, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add($"a@{w.World.Time:0.00}")))
            .Join(Tween.To(() => b, v => b = v, 1, 0.25f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add($"cb@{w.World.Time:0.00}"))
            .Insert(0.1f, Tween.DelayedCall(0, () => log.Add($"ins@{w.World.Time:0.00}")))
            .PrependInterval(0.5f);
        s.OnComplete(() => log.Add("done"));
        Assert.Equal(1.25f, s.Duration, 4);
        w.Seconds(0.5);
        Assert.Equal(0, a);
        w.Seconds(0.25);
        Assert.Equal(0.5f, a, 2);
        Assert.Equal(1, b);
        w.Seconds(0.5);
        Assert.Equal(new[] { "ins@0.60", "a@1.00", "cb@1.25", "done" }, log);
    }

    [Fact]
    public void Loops_restart_yoyo_and_increment_with_a_step_callback_per_loop()
    {
        float restart = 0, yoyo = 0, inc = 0;
        var steps = 0;
        Tween.To(() => restart, v => restart = v, 1, 1).SetEase(Ease.Linear).SetLoops(3).OnStepComplete(() => steps++);
        Tween.To(() => yoyo, v => yoyo = v, 1, 1).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        Tween.To(() => inc, v => inc = v, 1, 1).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        // Halfway through the second loop, restart is at 0.5 on its way up, yoyo at 0.5 on its way
        // down, and the incremental one at 1 + 0.5.
        w.Seconds(1.5);
        Assert.Equal(0.5f, restart, 2);
        Assert.Equal(0.5f, yoyo, 2);
        Assert.Equal(1.5f, inc, 2);
        Assert.Equal(1, steps);
        // At 3.25 seconds the loops are used up. Two yoyo loops end back at 0, three increments
        // add up to 3, and the last loop counts as a step too.
        w.Seconds(1.75);
        Assert.Equal(1, restart);
        Assert.Equal(0, yoyo);
        Assert.Equal(3, inc);
        Assert.Equal(3, steps);
    }

    [Fact]
    public void Endless_yoyo_sequence_keeps_playing_until_killed_by_id()
    {
        var go = new GameObject("glow");
        Tween.Sequence().Append(go.Transform.Scale(1.2f, 0.5f).SetEase(Ease.Linear)).SetLoops(-1, LoopType.Yoyo).SetId("pulse");
        // Twenty passes of 0.5 seconds take 10 seconds, so the glow is growing again and halfway
        // there, at 1.1.
        w.Seconds(10.25);
        Assert.Equal(1.1f, go.Transform.LocalScale.X, 2);
        // Kill returns how many tweens it stopped, and leaves the scale where it stood.
        Assert.Equal(1, Tween.Kill("pulse"));
        w.Seconds(0.2);
        Assert.Equal(1.1f, go.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void Unscaled_tweens_run_while_time_stands_still()
    {
        float scaled = 0, real = 0;
        Tween.To(() => scaled, v => scaled = v, 1, 1).SetEase(Ease.Linear);
        Tween.To(() => real, v => real = v, 1, 1).SetEase(Ease.Linear).SetUpdate(true);
        w.World.TimeScale = 0;
        w.Seconds(0.5);
        Assert.True(scaled < 0.01f);
        Assert.Equal(0.5f, real, 2);
    }

    [Fact]
    public void Killing_by_target_and_destroying_the_target_stop_tweens_quietly()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        var callbacks = 0;
        // The callbacks add 1, 10, 100 and 1000, so the sum shows which of them ran.
        a.Transform.AnchorPosX(100, 1).OnComplete(() => callbacks++).OnKill(() => callbacks += 10);
        b.Transform.AnchorPosX(100, 1).OnComplete(() => callbacks += 100).OnKill(() => callbacks += 1000);
        w.Step();
        Assert.Equal(1, a.Transform.KillTweens());
        Assert.Equal(10, callbacks);
        GameObject.Destroy(b);
        w.Seconds(1.5);
        // Destroying the target ends the tween without OnComplete or OnKill, so the sum stays at
        // the 10 from the explicit kill.
        Assert.Equal(10, callbacks);
        Assert.Empty(w.Errors);
        Assert.Equal(0, TweenRunner.For(w.World).ActiveCount);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_completes_once()
    {
        var value = 0f;
        var completed = 0;
        var t = Tween.To(() => value, v => value = v, 4, 2).OnComplete(() => completed++);
        w.Step();
        t.Kill(complete: true);
        // The tween has already completed and died in Kill, so this call must not report
        // completion a second time.
        t.Complete();
        w.Seconds(3);
        Assert.Equal(4, value);
        Assert.Equal(1, completed);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Callbacks_may_kill_and_start_tweens_and_a_throwing_one_fires_once()
    {
        var value = 0f;
        var thrown = 0;
        var chained = 0f;
        Tween.To(() => value, v => value = v, 1, 0.1f).OnComplete(() =>
        {
            thrown++;
            Tween.To(() => chained, v => chained = v, 1, 0.1f);
            throw new InvalidOperationException("boom");
        });
        // The variable is declared first because the callback captures it, and kills the tween
        // while the runner is updating it.
        Tweener<float>? self = null;
        self = Tween.To(() => value, _ => { }, 1, 1).OnUpdate(() => self!.Kill());
        w.Seconds(0.5);
        Assert.Equal(1, thrown);
        Assert.Single(w.Errors);
        // The tween started before the throw still runs to its end, so the exception costs neither
        // it nor the runner.
        Assert.Equal(1, chained);
        Assert.False(self.IsActive);
    }

    [Fact]
    public void Paused_tweens_wait_and_the_number_counter_lands_on_whole_values()
    {
        var shown = new List<long>();
        var counter = Tween.Number(0, 7, 0.5f, shown.Add);
        counter.Pause();
        w.Seconds(1);
        Assert.Equal(new long[] { 0 }, shown);
        counter.Play();
        w.Seconds(0.6);
        // Thirty steps cover eight numbers, so the setter is called when the whole value changes,
        // not on each frame.
        Assert.Equal(new long[] { 0, 1, 2, 3, 4, 5, 6, 7 }, shown);
    }

    [Fact]
    public void A_throwing_setter_kills_its_tween_instead_of_failing_every_frame()
    {
        Tween.To(() => 0f, _ => throw new InvalidOperationException("gone"), 1, 1);
        w.Seconds(0.5);
        // Thirty frames pass but one error is recorded, which shows the tween was dropped after
        // its first failure.
        Assert.Single(w.Errors);
    }

    [Theory]
    [InlineData("completes")]
    [InlineData("is killed")]
    [InlineData("loses its target")]
    [InlineData("plays in a sequence that is killed")]
    [InlineData("joined a sequence before it held, and the sequence is killed")]
    public void A_tween_holds_its_picture_until_it_ends(string end)
    {
        var word = new GameObject("word");
        var holder = new GameObject("holder");
        // The target is a separate object, so destroying it leaves the word alive to be asked
        // whether its picture was released.
        var pop = word.Transform.Scale(1.2f, 0.5f).SetTarget(holder);
        var sequence = end.Contains("sequence") ? Tween.Sequence() : null;
        // Here the tween is already two sequences deep when it takes the picture; the "plays" case
        // takes it first and is appended afterwards.
        if (end.StartsWith("joined")) sequence!.Append(Tween.Sequence().Append(pop));
        pop.AsPicture(word);
        if (end.StartsWith("plays")) sequence!.Append(pop);
        w.Seconds(0.2);
        Assert.True(word.MovesAsPicture);
        switch (end)
        {
            case "completes": w.Seconds(0.4); break;
            case "is killed": pop.Kill(); break;
            // The steps after Destroy give the runner a chance to find the target gone and let the
            // picture go.
            case "loses its target": GameObject.Destroy(holder); w.Step(2); break;
            // A name that reaches this branch must contain "sequence", or there is no sequence to
            // kill.
            default: sequence!.Kill(); break;
        }
        Assert.False(word.MovesAsPicture);
    }

    [Fact]
    public void A_tween_started_on_completion_carries_the_picture_on_to_its_own_end()
    {
        var word = new GameObject("word");
        var held = new List<bool>();
        // The second tween takes the picture inside the first one's completion, so the first one's
        // release must not end the hold of its successor.
        word.Transform.Scale(1.15f, 0.3f).AsPicture(word)
            .OnComplete(() => word.Transform.Scale(1f, 0.2f).AsPicture(word).OnUpdate(() => held.Add(word.MovesAsPicture)));
        w.Seconds(0.35);
        Assert.True(word.MovesAsPicture);
        w.Seconds(0.3);
        // Assert.All passes on an empty list, so this first makes sure that the second tween was
        // updated.
        Assert.NotEmpty(held);
        Assert.All(held, Assert.True);
        Assert.False(word.MovesAsPicture);
    }
}

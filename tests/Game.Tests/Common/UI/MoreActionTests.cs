/*
 * Drives UI and animation behaviours through a simulated game world and checks the positions,
 * scales and object lifetimes they leave behind. A test builds its objects by hand, lets time pass
 * with Step, Wait or StepUntil on the shared fixture f, then reads the result. Nothing timed moves
 * between those calls, so the waits are chosen to land inside or just past an effect's running
 * time. xUnit creates a new instance per test, so the fixture is fresh for each one and Dispose
 * tears it down afterwards.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.Particles;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using SkiaSharp;

namespace Pipwhistle.Game.Tests.Common.UI;

public sealed class MoreActionTests : IDisposable
{
    private readonly FormFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void ClicksAndDragsOnAFormsControlsReachTheOneInputEvent()
    {
        f.Register<StillForm>(EnumUIForm.UIMainForm, root =>
        {
            var scroll = new GameObject("Scroll", root);
            scroll.Transform.Stretch();
            // The transparent Image gives the scroll area a graphic for the pointer to hit without
            // drawing anything.
            scroll.AddComponent<Image>().Color = SKColors.Transparent;
            scroll.AddComponent<ScrollRect>();
            var button = new GameObject("Button", scroll);
            button.Transform.SetSize(200, 100);
            button.AddComponent<Image>();
            button.AddComponent<Button>();
        });
        var heard = 0;
        UIInputResponseListener.InputResponseEvent += () => heard++;
        f.Open<StillForm>(EnumUIForm.UIMainForm);
        f.Step(3);

        // The click goes to the middle of a 750 x 1334 screen, where the 200 x 100 button sits,
        // and must raise the event once, not once for the button and again for the scroll area
        // behind it.
        f.Click(new Vector2(375, 667));
        Assert.Equal(1, heard);
        // The drag starts well above the button, so the scroll area receives it. The count still
        // holds the 1 from the click, so reaching 4 needs at least three more events from the four
        // drag steps.
        f.Drag(new Vector2(375, 1200), new Vector2(375, 1000), steps: 4);
        Assert.True(heard >= 4, $"heard {heard}");
    }

    [Fact]
    public void AFlipTurnsToItsTargetThenSnapsBackAndABounceReturnsHomeWhenItsTimeIsUp()
    {
        var card = new GameObject("Card");
        var flip = card.AddComponent<FlipAction>();
        flip.targetAngleY = 180;
        f.Step(1);
        f.Wait(0.5);
        // Halfway through a turn to 180 the card is near 90 degrees, so it is seen edge-on and its
        // X scale is close to 0.
        Assert.InRange(flip.AngleY, 80, 100);
        Assert.InRange(MathF.Abs(card.Transform.LocalScale.X), 0, 0.1f);
        f.Wait(0.6);
        // By 1.1 seconds the turn has ended, and the angle must be 0 again instead of resting at
        // 180.
        Assert.Equal(0, flip.AngleY);
        Assert.Equal(1, card.Transform.LocalScale.X, 3);

        var ball = new GameObject("Ball");
        var move = ball.AddComponent<MoveLoop>();
        (move.velocityX, move.minX, move.maxX, move.minY, move.maxY, move.timer) = (600, -50, 50, -1, 1, 0.5f);
        var seen = new List<float>();
        for (var i = 0; i < 25; i++) { f.Step(); seen.Add(ball.Transform.LocalPosition.X); }
        Assert.Equal(50, seen.Max(), 3);
        Assert.Equal(-50, seen.Min(), 3);
        // The extra wait carries the run past its timer; the ball must then be exactly at its
        // start, not wherever the bounce left it.
        f.Wait(0.2);
        Assert.Equal(Vector2.Zero, ball.Transform.LocalPosition);
    }

    [Fact]
    public void ArtTextLaysOutItsGlyphsAndSkipsUnknownOnes()
    {
        var glyph = CommonUtils.TextureToSprite(CommonUtils.CreateTexture(30, 40, SKColors.White))!;
        var text = new GameObject("Score").AddComponent<ArtText>();
        text.gapX = 2;
        text.artChars = [new() { character = '1', sprite = glyph }, new() { character = '2', sprite = glyph }];
        text.SetText("12");
        var xs = text.Transform.Children.Select(c => c.LocalPosition.X).ToArray();
        // Two glyphs 30 wide with a gap of 2 take 62 units. Centred, they run from -31 to 31,
        // which puts their middles at -16 and 16.
        Assert.Equal([-16f, 16f], xs);

        text.align = ArtTextAlign.Left;
        text.SetText("1x2");
        f.Step(); // the old glyphs go at the end of the frame
        // Left alignment puts the first middle at half a glyph, 15. The unknown x makes no child
        // but still takes up a slot of 30 + 2, so the 2 lands at 15 + 64 = 79.
        Assert.Equal([15f, 79f], text.Transform.Children.Select(c => c.LocalPosition.X).ToArray());
    }

    [Fact]
    public void AFinishedParticleEffectTakesItsObjectAwayAndAFlyingIconLandsAndGoes()
    {
        var burst = new GameObject("Burst");
        var emitter = new GameObject("Sparks", burst).AddComponent<ParticleEmitter>();
        emitter.Play(0.2f);
        // The emitter sits on a child and is already playing when the watcher is added to the
        // parent, so the watcher has to look below its own object.
        burst.AddComponent<ParticleAutoDestroy>();
        f.Wait(0.1);
        Assert.True(burst.IsAlive());
        f.StepUntil(() => !burst.IsAlive());

        var coin = new GameObject("Coin");
        coin.AddComponent<Image>();
        var fly = coin.AddComponent<IconFlyLinerAni>();
        fly.SetCoinsFly(new Vector2(0, 0), new Vector2(100, 0));
        // The flight takes about half a second: at 0.25 the coin is near the middle of its 100
        // units, and by 0.65 it has landed and been destroyed.
        f.Wait(0.25);
        Assert.InRange(coin.Transform.Position.X, 40, 60);
        f.Wait(0.4);
        Assert.False(coin.IsAlive());
    }

    [Fact]
    public void ResettingAnAnimationShowsItsFirstPoseAtOnce()
    {
        var go = new GameObject("Creature");
        var animator = go.AddComponent<Animator>();
        var clip = new Clip("wave", 1, loop: true).Scale("", new Key<float>(0, 1f), new Key<float>(1, 2f));
        animator.AddClip(clip);
        animator.SetDefaultState("wave");
        f.Wait(0.5);
        // The clip scales from 1 to 2 over one second, so at 0.5 the scale is clearly away from
        // its first key.
        Assert.True(go.Transform.LocalScale.X > 1.2f);
        SpineExtension.ResetSkeleton(animator);
        // No step runs between the reset and this check, so the first pose has to be applied
        // within the call itself.
        Assert.Equal(1, go.Transform.LocalScale.X, 2);
    }
    [Fact]
    public void A_reward_picture_floats_up_and_goes_and_a_flown_one_lands_on_its_counter()
    {
        f.UI.AddUIGroup("Top", 200);
        // The Utils calls below are given no UI component, so the shared one must be set before
        // they run; they put their pictures under its Top group.
        Pipwhistle.Game.Shell.GFBuiltin.UI = f.UI;
        var top = f.UI.GetUIGroup("Top")!.Handle.Transform;
        var coin = new GameObject("Coin");
        coin.Transform.SetSize(60, 60);
        coin.Transform.Position = new Vector2(200, 300);
        coin.AddComponent<Image>();
        var counter = new GameObject("Counter");
        counter.Transform.Position = new Vector2(600, 1200);
        var burst = new GameObject("Burst", counter).AddComponent<ParticleEmitter>();
        f.Step();

        Utils.PlayTransFloatUpAnim(coin.Transform);
        var copy = top.GetChild(top.ChildCount - 1);
        // The floating copy is the newest child of Top and starts 80 above the coin, at 300 + 80 =
        // 380. It rises towards 460 and is gone by 1.5 seconds, while the coin itself stays.
        Assert.Equal(new Vector2(200, 380), copy.Position);
        f.Wait(1.2);
        Assert.True(copy.Position.Y > 380 + 70, "the copy rose a further 80 units");
        f.Wait(0.3);
        Assert.True(copy.IsDestroyed);
        Assert.False(coin.IsDestroyed);

        Utils.FlyToTarget(coin.Transform, counter.Transform, null, 2);
        // Unlike the float, the flight moves the coin itself: it is placed under Top at once and
        // destroyed on landing.
        Assert.Same(top, coin.Transform.Parent);
        f.Wait(1);
        Assert.True(coin.IsDestroyed);
        // Either sign will do, because particles can still be alive after the emitter has stopped
        // emitting.
        Assert.True(burst.IsEmitting || burst.AliveCount > 0, "the counter's sparkle plays");
    }
}

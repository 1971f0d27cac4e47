using System.Numerics;
using System.Text.Json.Nodes;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Forms;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Workbench.Bench;

public sealed partial class GameBench
{
    /// <summary>The settings form's first opening (its worst frame is the hitch), then the form at rest.</summary>
    private (FrameStats firstOpen, JsonObject rest) OpenSettingsAndRest()
    {
        Tap("settingButton");
        var firstOpen = Timed("settings first open", 45);
        Untimed(60);
        var drawn = 0;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            d.Step();
            if (d.World.NeedsRedraw) drawn++;
            Present();
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Tap("CloseButton");
        Untimed(40);
        return (firstOpen, new JsonObject { ["screen"] = "settings", ["framesDrawn"] = drawn, ["of"] = 120, ["bytesAllocated"] = allocated });
    }

    /// <summary>The bag's grid dragged up and down, a finger's stroke at a time.</summary>
    private FrameStats ScrollBag()
    {
        Tap("tab_bag");
        Untimed(40);
        var centre = new Vector2(window.PixelWidth / 2f, window.PixelHeight * 0.62f);
        var reach = window.PixelHeight * 0.3f;
        var stats = Timed("bag scrolling", 300, i =>
        {
            var phase = i % 30;
            var up = i / 30 % 2 == 0;
            var y = centre.Y + (up ? -1 : 1) * reach * phase / 29f;
            if (phase == 0) Send(new InputEvent(InputKind.PointerDown, centre));
            else Send(new InputEvent(InputKind.PointerMove, centre with { Y = y }));
            if (phase == 29) Send(new InputEvent(InputKind.PointerUp, centre with { Y = y }));
        });
        Tap("tab_home");
        Untimed(40);
        return stats;
    }

    /// <summary>
    /// A versus match from Play: the dice tumbling in five rolls, then the Yatzy celebration after a later roll. A
    /// Yatzy never comes with the strong-hand sparkle, so the celebration waits for a roll that has none.
    /// </summary>
    private (FrameStats roll, FrameStats yatzy) Match()
    {
        var screen = StartMatch();
        var roll = new FrameStats("dice mid-roll");
        FrameStats? yatzy = null;
        for (var turn = 0; turn < 5 || (yatzy is null && turn < LastCelebrationTurn); turn++)
        {
            Until(() => screen.IsPlayerRound && d.TryFind("Roll") is not null, "the player's turn");
            Tap("Roll");
            for (var i = 0; i < 600 && !screen.IsSelect; i++)
            {
                var ms = Frame();
                if (turn < 5) roll.Add(ms);
            }
            if (turn >= 4 && yatzy is null && (!GameManager.Instance.m_Player.HasRollEffect() || turn == LastCelebrationTurn - 1))
                yatzy = Celebrate(screen);
            Tap("Cell" + MatchGallery.BestOpen());
            Until(() => !screen.IsPlayerRound, "the fill");
        }
        FinishMatch(screen);
        return (roll, yatzy!);
    }

    /// <summary>
    /// The celebration as a Yatzy scored by the player opens it: its form over the table, the turn held until it closes.
    /// </summary>
    private FrameStats Celebrate(UIGameForm screen)
    {
        var closed = false;
        TableEffects.PlayerYatzy(screen.effectLayer.GameObject, () => closed = true, _ => { });
        Until(() => GFBuiltin.UI.GetAllLoadedUIForms().Any(f => f.IsOpen && f.Logic is UIYatzyForm), "the celebration");
        var stats = Timed("yatzy celebration", 140);
        Until(() => closed, "the celebration to close");
        return stats;
    }

    private UIGameForm StartMatch()
    {
        if (!GFBuiltin.UI.HasUIForm(EnumUIForm.UIMatchingForm))
        {
            // A pop-up that opens over the home on its own (a festival beginning) is closed by its own button first.
            Until(() =>
            {
                if (d.World.FrameCount % 30 == 0 && GFBuiltin.UI.GetAllLoadedUIForms().Count(f => f.IsOpen) > 1 && d.TryFind("CloseButton") is { } close)
                    Tap(d.PixelOf(close));
                return HomeTakesClicks() && GFBuiltin.UI.GetAllLoadedUIForms().Count(f => f.IsOpen) == 1;
            }, "the home screen");
            Tap("startButton");
        }
        Until(() =>
        {
            // The pop-up may also come just as Play is pressed: it is closed, and Play pressed again.
            if (d.World.FrameCount % 30 == 0 && UIGameForm.Current is null && !GFBuiltin.UI.HasUIForm(EnumUIForm.UIMatchingForm))
            {
                if (GFBuiltin.UI.GetAllLoadedUIForms().Count(f => f.IsOpen) > 1 && d.TryFind("CloseButton") is { } close) Tap(d.PixelOf(close));
                else if (HomeTakesClicks()) Tap("startButton");
            }
            return UIGameForm.Current is { } s && GameManager.Instance.m_eState == EGameState.EPlaying && s.IsPlayerRound
                && !GFBuiltin.UI.HasUIForm(EnumUIForm.UIMatchingForm);
        }, "the match to start");
        return UIGameForm.Current!;
    }

    /// <summary>Plays out the open categories, then Continue from the finish form, back to the home screen.</summary>
    private void FinishMatch(UIGameForm screen)
    {
        while (GameManager.Instance.m_eState != EGameState.EOver)
        {
            Until(() => (screen.IsPlayerRound && d.TryFind("Roll") is not null) || GameManager.Instance.m_eState == EGameState.EOver, "a turn");
            if (GameManager.Instance.m_eState == EGameState.EOver) break;
            Tap("Roll");
            Until(() => screen.IsSelect, "the roll to land");
            Tap("Cell" + MatchGallery.BestOpen());
            Until(() => !screen.IsPlayerRound || GameManager.Instance.m_eState == EGameState.EOver, "the fill");
        }
        Until(() =>
        {
            // A star chest filled by this match opens over the finish form; the player claims it later.
            if (GFBuiltin.UI.HasUIForm(EnumUIForm.UIStarBoxOpenForm) && d.World.FrameCount % 30 == 0 && d.TryFind("CloseButton") is { } close)
                Tap(d.PixelOf(close));
            // A lost match with a streak at stake offers a replay first; the player lets the streak go.
            if (GFBuiltin.UI.GetUIForm(EnumUIForm.UIGameReplayForm) is UIGameReplayForm { Available: true } replay && d.World.FrameCount % 30 == 0)
                Tap(d.PixelOf(replay.BackBtn.GameObject));
            return GFBuiltin.UI.GetUIForm(EnumUIForm.UIFinishForm) is UIFinishForm { CanClick: true } && !GFBuiltin.UI.HasUIForm(EnumUIForm.UIStarBoxOpenForm);
        }, "the finish form");
        Untimed(10);
        var finish = (UIFinishForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIFinishForm)!;
        // Home when the form offers it; Continue otherwise, which may lead through offers to the home or a new match.
        Tap(d.PixelOf(finish.HomeBtn.GameObject.ActiveInHierarchy ? finish.HomeBtn.GameObject : finish.NewGameBtn.GameObject));
        // Between the finish and the home the chain may offer the chest, the sign-in gift or a filled star chest:
        // the player closes each.
        Until(() =>
        {
            if (d.World.FrameCount % 30 == 0)
            {
                if (GFBuiltin.UI.GetUIForm(EnumUIForm.UIEndRewardForm) is UIEndRewardForm { CanClick: true } offer) Tap(d.PixelOf(offer.closeBtn.GameObject));
                // The seven-day calendar may open with its guide over its close button; the bench measures memory
                // here, not the calendar, so it presses that button without a pointer.
                else if (GFBuiltin.UI.GetUIForm(EnumUIForm.UIDay7TaskForm) is Pipwhistle.Game.Features.UIDay7TaskForm { Available: true } calendar
                    && !GFBuiltin.UI.HasUIForm(EnumUIForm.UIShopRewardForm))
                    calendar.m_BackButton.OnClick.Invoke();
                // A reward shown over another form (a task's prize) is claimed before the form under it is closed.
                else if (GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm) is Pipwhistle.Game.Home.Store.UIShopRewardForm { Available: true } reward)
                    Tap(d.PixelOf(reward.claimButton.GameObject));
                else if (d.TryFind("CloseButton") is { } close) Tap(d.PixelOf(close));
            }
            if (d.World.FrameCount % 30 == 15 && GFBuiltin.UI.GetUIForm(EnumUIForm.UIFinishForm) is UIFinishForm { CanClick: true } f
                && GFBuiltin.UI.GetAllLoadedUIForms().Count(x => x.IsOpen) == 1)
                Tap(d.PixelOf(f.HomeBtn.GameObject.ActiveInHierarchy ? f.HomeBtn.GameObject : f.NewGameBtn.GameObject));
            return GFBuiltin.UI.HasUIForm(EnumUIForm.UIMatchingForm)
                || (HomeTakesClicks() && !GameVariable.GameSceneGO.IsAlive() && GFBuiltin.UI.GetAllLoadedUIForms().Count(f => f.IsOpen) == 1);
        }, "the home or a new match");
    }

    /// <summary>
    /// The share of one core a minimised game takes: paused, one coarse step per wake as the desktop does. The first
    /// seconds are not counted: the runtime is still compiling and collecting after the match before, which a window
    /// minimised for longer than a moment no longer pays.
    /// </summary>
    private double Minimised()
    {
        d.World.Pause(true);
        var last = clock.Elapsed.TotalSeconds;
        void Sleep(double seconds)
        {
            var end = clock.Elapsed.TotalSeconds + seconds;
            while (clock.Elapsed.TotalSeconds < end)
            {
                var now = clock.Elapsed.TotalSeconds;
                d.Clock.Advance(TimeSpan.FromSeconds(now - last));
                d.World.Step(now - last);
                last = now;
                Thread.Sleep(MinimisedWakeMs);
            }
        }
        Sleep(MinimisedSettleSeconds);
        var cpu = BenchClock.ProcessorTime();
        var wall = clock.Elapsed;
        Sleep(MinimisedSeconds);
        var share = (BenchClock.ProcessorTime() - cpu).TotalSeconds / (clock.Elapsed - wall).TotalSeconds;
        d.World.Pause(false);
        Untimed(5);
        return share * 100;
    }

    /// <summary>The celebration opens by this turn at the latest, sparkle or not; a match has thirteen.</summary>
    private const int LastCelebrationTurn = 12;

    private const int MinimisedWakeMs = 100;
    private const double MinimisedSettleSeconds = 3, MinimisedSeconds = 5;

    /// <summary>The match after which memory is first read: the caches the game fills as it plays are full by then.</summary>
    public const int SettledMatch = 20;

    /// <summary>Whole matches one after another; memory after the 20th, after every hundredth and after the last.</summary>
    private JsonObject MatchMemory()
    {
        var readings = new JsonArray();
        presenting = false;
        for (var n = 1; n <= matches; n++)
        {
            FinishMatch(StartMatch());
            if (n == Math.Min(SettledMatch, matches) || n % 100 == 0 || n == matches)
            {
                var (workingSet, heap) = BenchClock.Memory();
                readings.Add(new JsonObject { ["match"] = n, ["workingSetMb"] = workingSet, ["heapMb"] = heap });
            }
        }
        presenting = true;
        return new JsonObject { ["count"] = matches, ["readings"] = readings };
    }
}

/*
 * Exercises the flag event from the hall: wins are seeded, the track is opened by clicking the
 * flag bar, and the climb it plays pays the chests it passes. Two counters in the store drive
 * this, FlagWinStreak for the level reached and FlagShowWinStreak for the level the track has
 * shown, and a climb closes the gap between them. Tests take the balance after the hall opens and
 * before the track does, then compare the difference with the sum of the table's rewards. Further
 * cases cover a relaunch, a loss, expiry, the introduction, reopening, and the stretch shown by
 * the finish form.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features.WinStreak;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Features.WinStreak;

/// <summary>The flag event in the running game: climbs opened from the hall's flag bar, its chests, a loss and the end of the window.</summary>
public sealed class FlagTrackTests : Integration.SavesFolder
{
    /// <summary>What the checkpoints up to <paramref name="level"/> pay, from the table itself.</summary>
    private static (int Coins, int Dice) ChestsUpTo(int level, int above = 0)
    {
        // The range excludes above and includes level, so the default counts rows from 1 up to
        // level. The store supplies the reward pairs for each row; type 1 is summed as coins and
        // type 2 as dice, and other types such as the head frame are left out.
        var pairs = GameConfig.Flag_Win_StreakTable.Where(r => r.streaklevel > above && r.streaklevel <= level).SelectMany(r => Store.FlagColumn(r)).ToList();
        return (pairs.Where(p => p[0] == 1).Sum(p => p[1]), pairs.Where(p => p[0] == 2).Sum(p => p[1]));
    }

    /// <summary>
    /// Passing false for introSeen leaves the introduction still to play, which delays the climb on
    /// the first opening.
    /// </summary>
    private static UIMainForm HomeWithWins(GameDriver d, int wins, bool introSeen = true) => HomeGallery.OpenHome(d, s =>
    {
        StreakGallery.Streaks(s, wins);
        s.FlagWinStreakGuide.Set(true);
        s.FlagWinStreakDisplayLayer.Set(introSeen);
    });

    /// <summary>
    /// Returns as soon as the form exists, which can be before its climb has finished. Callers that
    /// check payouts must wait on Climbing themselves.
    /// </summary>
    private static UIWinningForm OpenFromHall(GameDriver d)
    {
        d.Click("flagWinNode");
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIWinningForm) is not null, "the flag track");
        return (UIWinningForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIWinningForm)!;
    }

    private static void CloseTrack(GameDriver d, UIWinningForm track)
    {
        track.OnClickCloseBtn();
        // Waiting for the form to be gone keeps a following open from meeting one that is still
        // closing.
        d.WaitUntil(() => !GFBuiltin.UI.HasUIForm(EnumUIForm.UIWinningForm), "the track to close");
    }

    [Fact]
    public void A_climb_from_the_hall_opens_each_chest_passed_once_and_a_second_opening_climbs_nothing()
    {
        using var d = Launch();
        HomeWithWins(d, 6);
        var start = Balance();
        var track = OpenFromHall(d);
        d.WaitUntil(() => !track.Climbing, "the climb to end", 30);

        var paid = ChestsUpTo(6);
        Assert.Equal((start.Coins + paid.Coins, start.Dice + paid.Dice), Balance());
        // The shown level has caught up with the streak, which is why the second opening has
        // nothing left to climb or pay.
        Assert.Equal(6, Store.FlagShowWinStreak.Value);
        Assert.All(GameConfig.Flag_Win_StreakTable.Where(r => r.streaklevel <= 6), r => Assert.True(track.WinningItemScrip.IsChestOpen(r.streaklevel)));
        Assert.Equal(WinningItem.CellState.Current, track.WinningItemScrip.StateOf(6));
        CloseTrack(d, track);

        track = OpenFromHall(d);
        // Three seconds give an unwanted second climb time to start and pay before the checks.
        d.Wait(3);
        Assert.False(track.Climbing);
        Assert.Equal((start.Coins + paid.Coins, start.Dice + paid.Dice), Balance());
    }

    [Fact]
    public void A_climb_cut_short_by_a_relaunch_pays_every_chest_exactly_once()
    {
        (int Coins, int Dice) start;
        using (var d = Launch())
        {
            HomeWithWins(d, 6);
            start = Balance();
            OpenFromHall(d);
            // Past the first chest and into the climb, the game is gone (the store keeps what its last save held).
            d.WaitUntil(() => Store.FlagShowWinStreak.Value >= 1, "the first chest", 20);
            d.Wait(0.3);
        }
        // Drops the state held in memory, as the end of the process would, so the second launch
        // has to work from what was saved.
        StaticState.ResetAll();

        using (var d = Launch())
        {
            // No seeding callback this time: setting the wins again would overwrite the very
            // progress the test wants restored.
            HomeGallery.OpenHome(d);
            var track = OpenFromHall(d);
            d.WaitUntil(() => !track.Climbing, "the climb to end", 30);
            var paid = ChestsUpTo(6);
            // The starting balance comes from the first launch, so this covers both runs together.
            // A chest lost at the cut or paid again after it would change the total.
            Assert.Equal((start.Coins + paid.Coins, start.Dice + paid.Dice), Balance());
        }
    }

    [Fact]
    public void Won_through_to_28_every_chest_pays_once_with_the_head_frame_and_the_track_ends_passed()
    {
        using var d = Launch();
        // Thirty wins go beyond the top checkpoint at 28, so the climb has to end at the table's
        // end and not at the win count.
        HomeWithWins(d, 30);
        var frame = Store.FlagWinStreakFrameId.Value;
        Assert.NotEqual(0, frame);
        // The frame must be locked beforehand, or finding it unlocked later would prove nothing
        // about the last chest.
        Assert.False(Store.GetFrameIsUnlock(frame));
        var start = Balance();
        var track = OpenFromHall(d);
        d.WaitUntil(() => !track.Climbing, "the climb to end", 120);

        var paid = ChestsUpTo(28);
        Assert.Equal((start.Coins + paid.Coins, start.Dice + paid.Dice), Balance());
        Assert.True(Store.GetFrameIsUnlock(frame));
        // The finished track leaves its top checkpoint Passed, whereas a climb that stops at 6
        // leaves that one Current.
        Assert.Equal(WinningItem.CellState.Passed, track.WinningItemScrip.StateOf(28));
        Assert.Equal(1f, d.Find("flagWinNode").GetComponentInChildren<Pipwhistle.Game.Look.ProgressBarView>()!.Fraction, 2);
    }

    [Fact]
    public void A_loss_drops_to_the_checkpoint_and_the_next_opening_lowers_the_track_without_a_step()
    {
        using var d = Launch();
        HomeWithWins(d, 7);
        var track = OpenFromHall(d);
        d.WaitUntil(() => !track.Climbing, "the climb to end", 30);
        CloseTrack(d, track);
        var afterClimb = Balance();

        // A lost match clears the streak back to the last checkpoint passed at the next check.
        Store.LostGame.Set(true);
        Store.CheckClearWinStreak();
        // Last relies on the rows being in rising order. Deriving the checkpoint from the table
        // keeps the test valid when levels are changed.
        var checkpoint = GameConfig.Flag_Win_StreakTable.Last(r => r.streaklevel <= 7).streaklevel;
        Assert.Equal(checkpoint, Store.FlagWinStreak.Value);

        track = OpenFromHall(d);
        // Checked before any further waiting: the shown level is already down when the form
        // appears, so no downward climb is played.
        Assert.Equal(checkpoint, Store.FlagShowWinStreak.Value);
        d.Wait(3);
        Assert.False(track.Climbing);
        // The checkpoint's chest was paid on the way up and must not pay again when the track
        // settles back on it.
        Assert.Equal(afterClimb, Balance());
        Assert.Equal(WinningItem.CellState.Current, track.WinningItemScrip.StateOf(checkpoint));
    }

    [Fact]
    public void The_window_expires_the_hall_hides_the_bar_and_the_event_starts_afresh()
    {
        using var d = Launch();
        var home = HomeWithWins(d, 4);
        Assert.True(home.flagWinNode.ActiveSelf);
        d.Clock.Advance(Store.GetFlagWinStreakRemainTime() + TimeSpan.FromMinutes(1));
        d.Wait(1.5);
        Assert.False(home.flagWinNode.ActiveSelf);
        Assert.False(Store.IsFlagWinStreakOpen.Value);
        Assert.Equal(0, Store.FlagWinStreak.Value);
        // The shown level has to restart with the streak; a leftover value would put the next
        // event's track ahead of its wins.
        Assert.Equal(0, Store.FlagShowWinStreak.Value);
    }

    [Fact]
    public void The_first_opening_scrolls_the_track_once_then_climbs_once_even_though_the_clip_also_asks()
    {
        using var d = Launch();
        HomeWithWins(d, 3, introSeen: false);
        var start = Balance();
        var track = OpenFromHall(d);
        d.Wait(1);
        // The opening clip has ended and asked for the climb; the introduction is still scrolling.
        Assert.False(track.ClimbStarted);
        d.WaitUntil(() => track.ClimbStarted, "the introduction to end", 10);
        // Repeats the clip's request by hand once the climb is running. It must be ignored, since
        // a second climb could pay the three levels' chests again.
        track.playAirAni();
        d.WaitUntil(() => !track.Climbing, "the climb to end", 30);
        var paid = ChestsUpTo(3);
        Assert.Equal((start.Coins + paid.Coins, start.Dice + paid.Dice), Balance());
        Assert.Equal(3, Store.FlagShowWinStreak.Value);
        // Seeded as false, this is now set, so later openings go straight to the climb.
        Assert.True(Store.FlagWinStreakDisplayLayer.Value);
    }

    [Fact]
    public void An_opening_without_parameter_drops_the_last_openings_continuation()
    {
        using var d = Launch();
        HomeWithWins(d, 0);
        var runs = 0;
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIWinningForm, FlagWinFormParam.Create(() => runs++, true));
        d.Wait(1);
        var track = (UIWinningForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIWinningForm)!;
        Assert.True(track.AutoPop);
        CloseTrack(d, track);
        // Closing the track runs the continuation, exactly once.
        Assert.Equal(1, runs);

        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIWinningForm);
        d.Wait(1);
        track = (UIWinningForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIWinningForm)!;
        Assert.False(track.AutoPop);
        CloseTrack(d, track);
        // The count stays at 1 because an opening without a parameter must not keep the previous
        // callback or its AutoPop setting.
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_track_rebuilt_on_each_opening_leaves_no_old_track_alive()
    {
        using var d = Launch();
        HomeWithWins(d, 2);
        // Weak references let the test follow the old objects without keeping them alive itself.
        var old = new List<WeakReference>();
        for (var opening = 0; opening < 4; opening++)
        {
            var track = OpenFromHall(d);
            d.WaitUntil(() => !track.Climbing, "the climb to end", 30);
            // Only openings 0 to 2 are watched; the last one has no later opening to replace it,
            // so it may still be held.
            if (opening < 3) old.AddRange(Watch(track));
            CloseTrack(d, track);
        }
        d.Wait(1);
        // An object with a finalizer survives the first collection, so the finalizers are run and
        // a second collection takes what they release.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(old, w => Assert.False(w.IsAlive, $"{w.Target} of an earlier opening is still held"));
    }

    // Kept apart so that no local of the test's own frame holds the track or its chests.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static IEnumerable<WeakReference> Watch(UIWinningForm track)
    {
        var cells = track.WinningItemScrip.GameObject;
        var chests = cells.GetComponentsInChildren<Engine.UI.Button>(includeInactive: true);
        // Without chests the leak check would pass while watching almost nothing.
        Assert.NotEmpty(chests);
        // ToList runs the query here. Left lazy, it would keep the array of buttons alive and
        // create the weak references only when read.
        return chests.Select(b => new WeakReference(b)).Append(new WeakReference(cells)).ToList();
    }

    [Fact]
    public void The_finish_forms_stretch_flies_one_circle_after_a_win_and_stays_put_after_a_loss_on_a_checkpoint()
    {
        using var d = Launch();
        HomeWithWins(d, 0);
        FlagStageItem.Build(out var stretch).Transform.SetParent(d.Find("homeNode").Transform, false);
        var rows = GameConfig.Flag_Win_StreakTable;
        // A win that reached the level after the first checkpoint: the stretch runs from that checkpoint to the next.
        var level = rows[0].streaklevel + 1;
        stretch.RefreshItem(level, isWin: true);
        // After a win the stretch is first drawn as it stood before it, at the starting
        // checkpoint, so that the animation has a step to show.
        Assert.Equal(0f, stretch.Fill, 3);
        var done = false;
        stretch.StageAnimTo(() => done = true);
        d.Wait(0.8);
        Assert.True(done);
        // One win fills one part of the distance between the checkpoints: if they were 3 levels
        // apart, the fill would be 1/3.
        Assert.Equal(1f / (rows[1].streaklevel - rows[0].streaklevel), stretch.Fill, 3);
        Assert.Equal("passed", FlagStageItem.CircleState(stretch.StartYuanSp));
        Assert.Equal("current", FlagStageItem.CircleState(stretch.endNode!));

        // A loss on the checkpoint itself has nothing to fall back from.
        stretch.RefreshItem(rows[1].streaklevel, isWin: false);
        done = false;
        stretch.StageAnimTo(() => done = true);
        // No time passes between the call and this check, so with nothing to animate the callback
        // has to run at once or a caller would be left waiting.
        Assert.True(done);
    }
}

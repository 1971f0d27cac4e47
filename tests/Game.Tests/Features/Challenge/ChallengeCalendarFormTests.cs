/*
 * Checks the calendar form directly, without playing a match. Open shows it either plainly or with
 * a win date, which starts the win animation. The first test fixes the date at 1 September 2026
 * and moves between the two months by calling the form's handlers. The second writes won days to
 * the store, books one more as a match would, and then compares the form before, during and after
 * the animation. The order matters there: the win must be in the store before the form opens.
 */
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.Match.Forms;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Features.Challenge;

/// <summary>The calendar form itself: its grid and the two months it spans, and the win animation's badge and cup.</summary>
public sealed class ChallengeCalendarFormTests
{
    private static DataManagerComponent Store => GameEntry.DataManager;

    /// <summary>
    /// A winDate other than the default also sets the last parameter, which asks for the win
    /// animation. The wait after the form appears is only 0.1 seconds, so a caller can still catch
    /// the animation running.
    /// </summary>
    private static UIChallengeDateForm Open(GameDriver d, DateTime winDate = default)
    {
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIChallengeDateForm, ChallengeDateParam.Create(winDate, ESceneType.EMainScene, winDate != default));
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIChallengeDateForm) is UIChallengeDateForm, "the calendar");
        d.Wait(0.1);
        return (UIChallengeDateForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIChallengeDateForm)!;
    }

    [Fact]
    public void On_the_first_of_September_the_calendar_spans_August_and_September_with_their_own_grids()
    {
        // On the 1st only one day of the month has come, so the open and closed cells lie side by
        // side.
        using var d = new GameDriver(new DriverOptions { Returning = true, Start = new DateTimeOffset(2026, 9, 1, 10, 0, 0, TimeSpan.Zero) });
        HomeGallery.OpenHome(d, HomeGallery.Played);
        Store.SetChallengeCompleteOfDate(new DateTime(2026, 8, 20));
        var calendar = Open(d);
        Assert.Equal((2026, 9, 1), (calendar.SelectedYear, calendar.SelectedMonth, calendar.SelectedDay));
        // The arrows mark the ends of the span: September offers only left, and August, below,
        // only right.
        Assert.True(calendar.m_ButtonLeft.GameObject.ActiveSelf);
        Assert.False(calendar.m_ButtonRight.GameObject.ActiveSelf);
        Assert.Equal("30", calendar.m_GoldCupTxt.Content);
        // Thirty days: the bronze and silver cups sit a third and two thirds along.
        var gold = calendar.m_ProgressCupGoldImage.Transform.AnchoredPosition.X;
        Assert.Equal(gold / 3, calendar.m_ProgressCupBronzeImage.Transform.AnchoredPosition.X, 2);
        Assert.Equal(gold * 2 / 3, calendar.m_ProgressCupSilverImage.Transform.AnchoredPosition.X, 2);
        // Only today can be played; tomorrow cannot be picked.
        var cells = calendar.m_CalendarDayItems;
        // 1 September 2026 is a Tuesday and the grid starts on Sunday, so day 1 is at index 2 and
        // tomorrow at index 3.
        Assert.True(cells[2] is { Day: 1, IsOpen: true, IsSelected: true });
        Assert.False(cells[3].IsOpen);
        // The handler is called directly, so the cell itself has to refuse a day that is not open.
        cells[3].OnItemClick();
        Assert.Equal(1, calendar.SelectedDay);

        calendar.OnClickLeft();
        Assert.Equal((2026, 8, 1), (calendar.SelectedYear, calendar.SelectedMonth, calendar.SelectedDay));
        Assert.False(calendar.m_ButtonLeft.GameObject.ActiveSelf);
        Assert.True(calendar.m_ButtonRight.GameObject.ActiveSelf);
        Assert.Equal("31", calendar.m_GoldCupTxt.Content);
        // August 2026 starts on a Saturday: six frameless blanks, then the days, then framed blanks.
        Assert.All(cells.Take(6), c => Assert.True(c.Day == CalendarDayItem.BeforeFirstDay && !c.m_FrameImage.Enabled));
        // With six blanks in front, day n is at index 6 + n - 1, so the 31 days fill indexes 6 to
        // 36.
        Assert.Equal(Enumerable.Range(1, 31), cells.Skip(6).Take(31).Select(c => c.Day));
        Assert.All(cells.Skip(37), c => Assert.True(c.Day == CalendarDayItem.AfterLastDay && c.m_FrameImage.Enabled));
        Assert.All(cells.Skip(6).Take(31), c => Assert.True(c.IsOpen));

        // A day of August already won offers to play it again; then back to September, the day clamped to today's.
        cells[6 + 18].OnItemClick();
        Assert.True(calendar.m_PlayButton.GameObject.ActiveSelf && !calendar.m_AgainButton.GameObject.ActiveSelf);
        // Index 6 + 19 is 20 August, marked as won before the calendar opened; index 6 + 18,
        // clicked just before, is the 19th, which was not won.
        cells[6 + 19].OnItemClick();
        Assert.True(cells[6 + 19] is { IsComplete: true, IsSelected: true } && !cells[6 + 18].IsSelected);
        Assert.True(calendar.m_AgainButton.GameObject.ActiveSelf && !calendar.m_PlayButton.GameObject.ActiveSelf);
        calendar.OnClickRight();
        Assert.Equal((2026, 9, 1), (calendar.SelectedYear, calendar.SelectedMonth, calendar.SelectedDay));
    }

    /// <summary>
    /// Nine days and one more make ten, which earns bronze. Ten and one more make eleven, which is
    /// no cup step, so the animation plays without a cup.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void A_first_win_counts_its_day_in_and_brings_a_cup_only_when_one_is_earned(int doneBefore, bool cup)
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        HomeGallery.OpenHome(d, HomeGallery.Played);
        var today = Store.GameNow.Date;
        var month = new DateTime(today.Year, today.Month, 1);
        for (var day = 1; day <= doneBefore; day++) Store.SetChallengeCompleteOfDate(month.AddDays(day - 1));
        // Cleared after the earlier days are stored and before the win is booked, so the dot
        // checked at the end tells about this win alone.
        Store.ClearChallengeGallaryRedDot();
        Store.HasActivityGallaryRedDot.Set(false, true);
        // The offset is the number of days already won, so this is the day after them: with nine
        // done, the 10th.
        var won = month.AddDays(doneBefore);
        // As the match's end books a day's first win.
        Pipwhistle.Game.Match.GameManager.Instance.IsFirstWinChallenge = Store.SetChallengeCompleteOfDate(won);

        var calendar = Open(d, won);
        Assert.True(calendar.IsAnimating);
        Assert.True(calendar.InteractableLockCount > 0);
        // The new day is counted in by the animation, not before it.
        Assert.Equal(FormattableString.Invariant($"{doneBefore}/{DateTime.DaysInMonth(won.Year, won.Month)}"), calendar.m_ProgressText.Content);
        var cell = calendar.m_CalendarDayItems.Single(c => c.Day == won.Day);
        Assert.False(cell.IsComplete);
        // The cup shows for only part of the animation, so each poll adds what it sees. A single
        // look after the end could miss it.
        var cupShown = false;
        d.WaitUntil(() =>
        {
            cupShown |= calendar.m_CupSpine.GameObject.ActiveSelf;
            return !calendar.IsAnimating;
        }, "the win animation to end", 20);
        Assert.Equal(cup, cupShown);
        Assert.Equal(0, calendar.InteractableLockCount);
        Assert.True(cell.IsComplete);
        Assert.Equal(FormattableString.Invariant($"{doneBefore + 1}/{DateTime.DaysInMonth(won.Year, won.Month)}"), calendar.m_ProgressText.Content);
        Assert.Equal(cup, calendar.m_GallaryRedDot.ActiveSelf);
        // Ten and eleven days both lie in the bronze range, so the big cup is the same in both
        // cases.
        Assert.Equal(Pipwhistle.Game.Look.LookArt.Get(ChallengeCup.Art(won.Month, ChallengeCup.Bronze)), calendar.m_BigCupSpine.Sprite);
    }
}

/*
 * Walks from the challenge calendar into the gallery and checks its two tabs when neither has
 * anything to show. The store is prepared first, with both red dots raised and no finished cup or
 * won festival picture. The forms are then used by clicks, and after each step the test compares
 * the store's dots with those drawn on the tabs and on the calendar, which stays open behind the
 * gallery.
 */
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.Features.Album;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Features.Album;

public sealed class GallaryFormTests
{
    private static DataManagerComponent Store => GameEntry.DataManager;

    [Fact]
    public void The_calendar_opens_the_cups_each_tab_clears_its_own_dot_and_an_empty_shelf_says_so()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        HomeGallery.OpenHome(d, HomeGallery.Played);
        // Nine days is no cup: the month is not shelved.
        var month = new DateTime(Store.GameNow.Year, Store.GameNow.Month, 1);
        // Offsets 0 to 8 mark the 1st to the 9th, while bronze takes ten days.
        for (var day = 0; day < 9; day++) Store.SetChallengeCompleteOfDate(month.AddDays(day));
        // Both dots are raised by hand, because the state set up here has no new cup or picture
        // that would account for them.
        Store.SetChallengeGallaryRedDot();
        Store.HasActivityGallaryRedDot.Set(true, true);
        // Emptying the won dates leaves the festival tab without a picture, so its empty text is
        // tested too.
        Store.ActivityWinDates.Value.Clear();

        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIChallengeDateForm, ChallengeDateParam.Create(default, Pipwhistle.Game.Match.Forms.ESceneType.EMainScene, false));
        var calendar = TaskRoad.WaitForForm<UIChallengeDateForm>(d, EnumUIForm.UIChallengeDateForm);
        d.Wait(0.6);
        Assert.True(calendar.m_GallaryRedDot.ActiveSelf);
        TaskRoad.Click(d, calendar.m_GallaryButton.GameObject);
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIGallaryForm) is UIGallaryForm, "the gallery");
        d.Wait(0.6);
        var gallery = (UIGallaryForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIGallaryForm)!;

        Assert.Equal(UIGallaryForm.ChallengeTab, gallery.CurrentTab);
        Assert.Equal(0, gallery.ChallengeList.GetCellCount());
        Assert.True(gallery.IsEmptyShown);
        // The text key is compared, not the shown words, so the check does not depend on the
        // language.
        Assert.Equal("Collection_tip", gallery.m_EmptyText.Key);
        // Building the cups page clears its dot; the festival tab's dot still waits, and so does the calendar's.
        Assert.False(Store.GetChallengeGallaryRedDot());
        Assert.False(gallery.m_ChallangeRedDot.ActiveSelf);
        Assert.True(gallery.m_ActivityRedDot.ActiveSelf);
        // The calendar's single dot stands for both tabs: it stays while either is unseen and goes
        // only after the second tab is opened.
        Assert.True(calendar.m_GallaryRedDot.ActiveSelf);

        TaskRoad.Click(d, gallery.m_ActivityTabButton.GameObject);
        Assert.Equal(UIGallaryForm.ActivityTab, gallery.CurrentTab);
        Assert.True(gallery.IsEmptyShown);
        Assert.Equal("active_collect", gallery.m_EmptyText.Key);
        Assert.False(Store.GetActivityGallaryRedDot());
        Assert.False(gallery.m_ActivityRedDot.ActiveSelf);
        // Both seen: the calendar behind drops its dot as the store changes.
        Assert.False(calendar.m_GallaryRedDot.ActiveSelf);
    }
}

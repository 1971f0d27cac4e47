/*
 * Runs the gallery's two tabs and turns the stored win keys into list rows. OnOpen resets both
 * pages and calls RefreshTabs, which switches the visuals and builds the current page if this
 * opening has not done so yet; a tab tap goes through the same method. Each Init method clears its
 * own red dot, sorts the keys into rows with a static Build method and hands them to its list.
 * RefreshEmptyView comes last, because it depends on what the lists then hold.
 */
using System.Globalization;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Features.Activity;
using Pipwhistle.Game.Home.Forms;

namespace Pipwhistle.Game.Features.Album;

/// <summary>
/// The trophy shelf (form 3027): the monthly challenge cups in one tab, the festival album in the other. Each page
/// is built once per opening, and building it clears that tab's red dot.
/// </summary>
public sealed partial class UIGallaryForm : HallDialogForm
{
    public const int ChallengeTab = 0, ActivityTab = 1;

    /// <summary>
    /// Kept between openings, so opening without an int in userData returns to the tab last used.
    /// Any value other than ActivityTab shows the challenge page.
    /// </summary>
    private int m_CurrentTab;
    private bool m_IsInitChallenge, m_IsInitActivity;

    public int CurrentTab => m_CurrentTab;
    public UIListView ChallengeList => m_ChallangeList;
    public UIListView ActivityList => m_ActivityList;
    public bool IsEmptyShown => m_EmptyView.ActiveSelf;

    private static DataManagerComponent? Store => FeatureForms.Data;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_ChallangeTabButton.OnClick.AddListener(() => OnTab(ChallengeTab));
        m_ActivityTabButton.OnClick.AddListener(() => OnTab(ActivityTab));
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (userData is int tab) m_CurrentTab = tab;
        // Both pages are to be built afresh. Emptying the lists keeps the last opening's rows out
        // of sight, and clearing the data flags below keeps the empty page hidden until new rows
        // are set.
        m_IsInitChallenge = m_IsInitActivity = false;
        m_ChallangeList.SetData(new List<UIListCellData>());
        m_ActivityList.SetData(new List<UIListCellData>());
        m_ChallangeDataSet = m_ActivityDataSet = false;
        RefreshTabs();
    }

    private void OnTab(int tab)
    {
        if (tab == m_CurrentTab) return;
        m_CurrentTab = tab;
        RefreshTabs();
    }

    public void RefreshTabs()
    {
        var onActivity = m_CurrentTab == ActivityTab;
        m_ChallangeSelectTxt.SetActive(!onActivity);
        m_ChallangeNormalTxt.SetActive(onActivity);
        m_ActivitySelectTxt.SetActive(onActivity);
        m_ActivityNormalTxt.SetActive(!onActivity);
        StyleTab(m_ChallangeTabButton, !onActivity);
        StyleTab(m_ActivityTabButton, onActivity);
        m_ChallangeView.SetActive(!onActivity);
        m_ActivityView.SetActive(onActivity);
        m_BgImage.Color = onActivity ? Tone.Lerp(Palette.CardShade, Common.BgColorUtility.GetActivityThemeColor(), 0.12f) : Palette.CardShade;
        // The page is built before RefreshEmptyView reads its cell count; in the other order a tab
        // with no wins would miss its hint on the first visit.
        if (onActivity && !m_IsInitActivity) InitActivityPage();
        if (!onActivity && !m_IsInitChallenge) InitChallengePage();
        RefreshEmptyView();
        // The chosen tab's button is disabled, leaving just the other one to tap.
        m_ChallangeTabButton.Interactable = onActivity;
        m_ActivityTabButton.Interactable = !onActivity;
    }

    private void InitChallengePage()
    {
        m_IsInitChallenge = true;
        Store?.ClearChallengeGallaryRedDot();
        m_ChallangeRedDot.SetActive(false);
        // The other tab's dot is read from the store and not cleared, since that page may still be
        // unseen; opening it clears the dot.
        m_ActivityRedDot.SetActive(Store?.GetActivityGallaryRedDot() ?? false);
        var rows = BuildChallengeRows(Store?.CompletedChallengeLevels.Value.Keys ?? Enumerable.Empty<string>(),
            (y, m) => Store?.GetChallengeProgressOfMonth(y, m) ?? 0);
        m_ChallangeList.SetData(rows.Cast<UIListCellData>().ToList());
        m_ChallangeDataSet = true;
        m_ChallangeList.ScrollToTop();
    }

    private void InitActivityPage()
    {
        m_IsInitActivity = true;
        Store?.ClearActivityGallaryRedDot();
        m_ActivityRedDot.SetActive(false);
        m_ChallangeRedDot.SetActive(Store?.GetChallengeGallaryRedDot() ?? false);
        // With no store there are no keys, so the list gets zero rows and the empty page shows.
        var rows = BuildActivityRows(Store?.ActivityWinDates.Value.Keys ?? Enumerable.Empty<string>(),
            (y, id, i) => ActivityManager.Instance.GetActivityCompleteDate(y, id, i));
        m_ActivityList.SetData(rows.Cast<UIListCellData>().ToList());
        m_ActivityDataSet = true;
        m_ActivityList.ScrollToTop();
    }

    /// <summary>
    /// These tell a page that turned out empty from one not yet filled: a count of zero shows the
    /// hint only once the flag is set.
    /// </summary>
    private bool m_ChallangeDataSet, m_ActivityDataSet;

    private void RefreshEmptyView()
    {
        var onActivity = m_CurrentTab == ActivityTab;
        var set = onActivity ? m_ActivityDataSet : m_ChallangeDataSet;
        var count = (onActivity ? m_ActivityList : m_ChallangeList).GetCellCount();
        m_EmptyView.SetActive(set && count == 0);
        m_EmptyText.Key = onActivity ? "active_collect" : "Collection_tip";
        m_EmptyImage.Sprite = LookArt.Get(onActivity ? "activity/gift_grey" : "Cups/1_locked");
    }

    /// <summary>Months newest first, at most three a row, a year never sharing a row; only months with a cup count.</summary>
    public static List<ChallengeGallaryItemData> BuildChallengeRows(IEnumerable<string> keys, Func<int, int, int> progress)
    {
        // A key that does not parse as a date becomes null, which OfType leaves out. Keys are not
        // merged by month, so each month is expected once.
        var months = keys
            .Select(k => DateTime.TryParse(k, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? d : (DateTime?)null)
            .OfType<DateTime>()
            .OrderByDescending(d => d);
        var rows = new List<ChallengeGallaryItemData>();
        ChallengeGallaryItemData? row = null;
        var taggedYear = 0;
        foreach (var date in months)
        {
            // A row is closed when it is full or the year changes. With cups in May, April, March
            // and February 2024 and December 2023, the rows are 5, 4, 3 (tagged 2024), then 2 (no
            // tag), then 12 (tagged 2023).
            if (row is not null && (row.months.Count >= 3 || row.year != date.Year && row.months.Count > 0))
            {
                rows.Add(row);
                row = null;
            }
            row ??= new ChallengeGallaryItemData();
            // A new row has year 0 and so always takes the date's year. A row still empty, because
            // its months earned no cup, is reused for the next year instead of being added blank.
            if (row.year != date.Year)
            {
                row.year = date.Year;
                if (date.Year != taggedYear)
                {
                    row.showYearTag = true;
                    taggedYear = date.Year;
                }
            }
            if (progress(date.Year, date.Month) >= 10) row.months.Add(date.Month);
        }
        // Adds the last, perhaps partly filled row; one left empty because its months fell short
        // of 10 days is dropped.
        if (row is { months.Count: > 0 }) rows.Add(row);
        return rows;
    }

    /// <summary>Album pictures by year, then activity, then picture, newest first, two a row.</summary>
    public static List<ActivityGallaryItemData> BuildActivityRows(IEnumerable<string> keys, Func<int, int, int, DateTime> winDate)
    {
        // Every key yields one picture, so five keys give rows of two, two and one. Unlike the
        // cups, pictures of different years may share a row.
        var items = keys.Select(k =>
        {
            ActivityManager.ParseActivityYearAndId(out var y, out var id, out var i, k);
            return (Year: y, Id: id, Index: i);
        }).OrderByDescending(k => k.Year).ThenByDescending(k => k.Id).ThenByDescending(k => k.Index);
        var rows = new List<ActivityGallaryItemData>();
        ActivityGallaryItemData? row = null;
        foreach (var (year, id, index) in items)
        {
            if (row is { items.Count: >= 2 })
            {
                rows.Add(row);
                row = null;
            }
            row ??= new ActivityGallaryItemData();
            row.items.Add(new ActivityAlbumItemData(id, winDate(year, id, index), index));
        }
        if (row is { items.Count: > 0 }) rows.Add(row);
        return rows;
    }

    private static void StyleTab(Button button, bool selected)
    {
        var box = button.GameObject.GetComponent<RoundedBox>()!;
        if (selected) box.SetGradient(Tone.Sky.Top, Tone.Sky.Bottom);
        else box.SetGradient(Palette.CardShade, Palette.CardEdge);
    }
}

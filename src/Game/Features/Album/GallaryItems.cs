/*
 * Builds and fills the rows of the gallery's two lists: up to three monthly cups a row, or up to
 * two festival pictures. The static Create and Build methods assemble the widgets and wire the
 * component fields; Refresh then copies one row's data into them and hides the places it does not
 * fill. The data classes carry that content plus showAnim, which GallaryRow.Entrance updates by
 * reference, so whether a row has made its entrance is remembered with the data and not with the
 * cell.
 */
using System.Globalization;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Features.Activity;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.Album;

public sealed class ChallengeGallaryItemData : UIListCellData
{
    public bool showYearTag;
    public int year;
    public readonly List<int> months = new();
    /// <summary>
    /// Despite the name, true means the entrance has already started: it begins false, and Entrance
    /// sets it so that the row does not animate again.
    /// </summary>
    public bool showAnim;
}

public sealed class ActivityGallaryItemData : UIListCellData
{
    public readonly List<ActivityAlbumItemData> items = new();
    public bool showAnim;
}

/// <summary>
/// The imageId is the picture index parsed from the win key; together with activityId it tells the
/// display form which picture to open.
/// </summary>
public sealed record ActivityAlbumItemData(int activityId, DateTime winDate, int imageId);

/// <summary>Rows that fit the window slide in one after another the first time they show.</summary>
public abstract class GallaryRow : UIListCell
{
    /// <summary>
    /// Grows a row from nothing to full size, once per row data, with a delay set by its position:
    /// with step 0.1, row 2 waits 0.2 seconds. Rows beyond the first page appear at once and leave
    /// shown untouched.
    /// </summary>
    protected void Entrance(ref bool shown, int index, float step)
    {
        var t = Transform;
        // Full size comes first, because a cell whose row skips the animation must not keep a zero
        // scale.
        t.LocalScale = System.Numerics.Vector2.One;
        if (shown || m_Parent is null || index >= m_Parent.GetPageShowSize()) return;
        shown = true;
        t.LocalScale = System.Numerics.Vector2.Zero;
        Tween.Sequence().SetTarget(this).AppendInterval(index * step).Append(t.Scale(1f, 0.3f).SetEase(Ease.OutBack));
    }

    /// <summary>
    /// The sequence has this cell as its target, so it is ended here rather than left to scale the
    /// transform of a destroyed cell.
    /// </summary>
    protected override void OnDestroy() => this.KillTweens();
}

public sealed class ChallengeGallaryItem : GallaryRow
{
    public const float Height = 260;

    public GameObject m_YearTag = null!;
    public TextLabel m_YearText = null!;
    /// <summary>
    /// Holds empty slots until Create replaces the array with the built cups; its length sets how
    /// many months a row can show.
    /// </summary>
    public ChallengeCupItem[] m_RewardItems = new ChallengeCupItem[3];

    public static GameObject Create()
    {
        var year = FeltValue("", TypeSize.Body);
        var tag = Pill(Picture(Icon.Trophy, 32), year).Size(170, 48);
        var cups = new GameObject[3];
        var items = new ChallengeCupItem[3];
        for (var i = 0; i < 3; i++) cups[i] = ChallengeCupItem.Build(out items[i]);
        var go = Column(Space.S, Row(Space.S, tag, Spacer()).Height(48), Row(Space.M, cups)).Size(UIGallaryForm.RowWidth, Height);
        var cell = go.AddComponent<ChallengeGallaryItem>();
        cell.m_YearTag = tag;
        cell.m_YearText = year.GetComponent<TextLabel>()!;
        cell.m_RewardItems = items;
        return go;
    }

    public override void Refresh(int index, UIListCellData data)
    {
        base.Refresh(index, data);
        if (data is not ChallengeGallaryItemData row) return;
        m_YearTag.SetActive(row.showYearTag);
        m_YearText.Content = row.year.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < m_RewardItems.Length; i++)
        {
            // Each place is switched on or off at every refresh, since the cell may have shown a
            // fuller row before. A row of two months leaves the third cup hidden.
            m_RewardItems[i].GameObject.SetActive(i < row.months.Count);
            if (i < row.months.Count) m_RewardItems[i].RefreshData(row.year, row.months[i]);
        }
        Entrance(ref row.showAnim, index, 0.1f);
    }
}

public sealed class ChallengeCupItem : Component
{
    // Three cups and their two gaps across a row.
    public const float CupWidth = (UIGallaryForm.RowWidth - 2 * Space.M) / 3;

    public Image m_CupImage = null!;
    public TermLabel m_MonthText = null!;
    public TextLabel m_WinCupDayTxt = null!;

    public static GameObject Build(out ChallengeCupItem item)
    {
        var cup = Picture("Cups/1_gold", 120);
        var month = Label("chart_month_1", TypeSize.Body);
        var date = Value("", TypeSize.Min, Palette.InkSoft).Size(CupWidth - 2 * Space.S, 30);
        var go = Well(Column(Space.S, cup, month.Height(36), date)).Size(CupWidth, 210);
        item = go.AddComponent<ChallengeCupItem>();
        item.m_CupImage = cup.GetComponent<Image>()!;
        item.m_MonthText = month.GetComponent<TermLabel>()!;
        item.m_WinCupDayTxt = date.GetComponent<TextLabel>()!;
        return go;
    }

    /// <summary>Gold for every day of the month, silver from 20, bronze from 10.</summary>
    public static string CupState(int progress, int days) =>
        progress >= days ? "gold" : progress >= 20 ? "silver" : progress < 10 ? "locked" : "bronze";

    /// <summary>
    /// Without a store the month counts as 0 days, which gives a locked cup and no date.
    /// </summary>
    public void RefreshData(int year, int month)
    {
        var store = FeatureForms.Data;
        var progress = store?.GetChallengeProgressOfMonth(year, month) ?? 0;
        // The month's length decides gold: 28 days earn it in a 28-day February, while the same 28
        // in a 31-day month give silver. 10 days give bronze and 9 stay locked.
        m_CupImage.Sprite = LookArt.Get("Cups/" + month.ToString(CultureInfo.InvariantCulture) + "_" + CupState(progress, DateUtils.GetDaysInMonth(year, month)));
        m_MonthText.Key = "chart_month_" + month.ToString(CultureInfo.InvariantCulture);
        var won = store?.GetChallengeWinCupDate(year, month) ?? DateTime.MinValue;
        // DateTime.MinValue stands for no win date, so it becomes blank text and not a date in
        // year 1.
        m_WinCupDayTxt.Content = won == DateTime.MinValue ? "" : won.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);
    }
}

public sealed class ActivityGallaryItem : GallaryRow
{
    public const float Height = 300;

    public ActivityAlbumItem[] m_Items = new ActivityAlbumItem[2];

    public static GameObject Create()
    {
        var a = ActivityAlbumItem.Build(out var first);
        var b = ActivityAlbumItem.Build(out var second);
        var go = Row(Space.M, a, b).Size(UIGallaryForm.RowWidth, Height);
        var cell = go.AddComponent<ActivityGallaryItem>();
        cell.m_Items = [first, second];
        return go;
    }

    public override void Refresh(int index, UIListCellData data)
    {
        base.Refresh(index, data);
        if (data is not ActivityGallaryItemData row) return;
        for (var i = 0; i < m_Items.Length; i++)
        {
            m_Items[i].GameObject.SetActive(i < row.items.Count);
            if (i < row.items.Count) m_Items[i].RefreshData(row.items[i]);
        }
        // Rows start a sixth of a second apart, so row 2 waits a third of a second.
        Entrance(ref row.showAnim, index, 1f / 6);
    }
}

public sealed class ActivityAlbumItem : Component
{
    // Two pictures and their gap across a row.
    public const float CellWidth = (UIGallaryForm.RowWidth - Space.M) / 2;

    public TermLabel m_TitleText = null!;
    public ActivityFrameItem m_AlbumImage = null!;
    public Button m_ClickButton = null!;
    public TextLabel m_WinDateTxt = null!;
    public ActivityAlbumItemData? m_Data;

    public static GameObject Build(out ActivityAlbumItem item)
    {
        var title = Label("activity_name_snow", TypeSize.Min);
        var frame = ActivityFrameItem.Build(CellWidth - 30, out var picture);
        var date = Value("", TypeSize.Min, Palette.InkSoft);
        var go = Well(Column(Space.S, title, frame, date)).Size(CellWidth, 290);
        item = go.AddComponent<ActivityAlbumItem>();
        item.m_TitleText = title.GetComponent<TermLabel>()!;
        item.m_AlbumImage = picture;
        item.m_WinDateTxt = date.GetComponent<TextLabel>()!;
        item.m_ClickButton = go.AddComponent<Button>();
        var self = item;
        item.m_ClickButton.OnClick.AddListener(self.OnClickAlbum);
        return go;
    }

    public void RefreshData(ActivityAlbumItemData data)
    {
        m_Data = data;
        m_TitleText.Key = ActivityManager.Instance.GetFestivalTitle(data.activityId);
        m_AlbumImage.RefreshUI(data.activityId, data.imageId, true, false);
        m_WinDateTxt.Content = data.winDate.ToString("yyyy.MM.dd", CultureInfo.InvariantCulture);
    }

    public void OnClickAlbum()
    {
        // The data is read at the moment of the tap, so a refreshed cell opens the picture it
        // shows now. Before the first RefreshData there is none, and the tap does nothing.
        if (m_Data is not { } d) return;
        FeatureForms.Open(EnumUIForm.UIActivityAlbumDisplayForm, ActivityAlbumDisplayParam.Create(d.activityId, d.imageId));
    }
}

/*
 * Shows one year of the league's month records as twelve cells that grow in one after another.
 * OnInit builds the cells and arrows, OnOpen starts at the game clock's year, and ChangeYear moves
 * the shown year. Both go through Refresh, which reads the records and decides which arrows are
 * visible, and then GrowIn, which replays the animation. The cells are reused for each year, so a
 * new year refills them instead of building new ones.
 */
using System.Globalization;
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Game.Look;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.Tier;

/// <summary>The year of month honours (form 3038): twelve cells, settled months with their badge, and arrows to other years.</summary>
public sealed class UITierHonorForm : UGuiFormEx
{
    /// <summary>
    /// Seconds the first cell waits when the form opens; a year change passes 0 instead.
    /// </summary>
    public const float GrowLead = 0.2f;

    private readonly List<TierHonorItem> itemList = new();
    private readonly List<Tween> growIn = new();
    /// <summary>
    /// nNowYear is fixed at opening and nShowYear moves with the arrows; Refresh compares the two.
    /// </summary>
    private int nNowYear, nShowYear;
    private bool isSettle;

    public LookButton m_LeftBtn = null!, m_RightBtn = null!, m_DoneBtn = null!;
    public TextLabel m_YearText = null!;
    /// <summary>The whole screen behind the dialog, in the backdrop the player equipped.</summary>
    public Image m_Bg = null!;

    public int ShowYear => nShowYear;
    public IReadOnlyList<TierHonorItem> Items => itemList;

    protected override bool UseDefaultClips => false;

    protected override void OnInit(object? userData)
    {
        // Index m holds month m + 1, in the list and in the grid alike; Refresh relies on this
        // order.
        var cells = new GameObject[12];
        for (var m = 0; m < 12; m++)
        {
            var item = TierHonorItem.Create();
            itemList.Add(item);
            cells[m] = item.GameObject;
        }
        var year = Value("2026", Tone.Sky, TypeSize.Title).Width(200);
        m_YearText = year.GetComponent<TextLabel>()!;
        // Each arrow keeps its place when hidden, so the year stays centred.
        var years = Row(Space.L, Stack(IconButton(Icon.ArrowLeft, out m_LeftBtn, Tone.Sky, 76)).Size(76, 76), year,
            Stack(IconButton(Icon.ArrowRight, out m_RightBtn, Tone.Sky, 76)).Size(76, 76)).Height(88);
        var dialog = Dialog("tier_honor_title", null, Tone.Plum,
            years, Grid(3, new Vector2(TierHonorItem.Width, TierHonorItem.Height), Space.M, cells),
            PrimaryButton("tier_done", out m_DoneBtn).Width(300)).Named("Dialog");
        var bg = Picture(Home.Bag.CosmeticArt.BackdropPath(0), Engine.Screen.DesignWidth, Engine.Screen.DesignHeight).Named("Bg");
        bg.Transform.SetParent(GameObject.Transform, false);
        bg.Transform.Stretch();
        m_Bg = bg.GetComponent<Image>()!;
        m_Bg.PreserveAspect = false;
        m_Bg.RaycastTarget = true;
        TierDialogs.Install(this, dialog, null, out _);
        base.OnInit(userData);
        m_LeftBtn.OnClick.AddListener(() => ChangeYear(-1));
        m_RightBtn.OnClick.AddListener(() => ChangeYear(1));
        m_DoneBtn.OnClick.AddListener(OnDoneClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Anything but a boxed true, null included, opens the form as a plain overview.
        isSettle = userData is true;
        nNowYear = nShowYear = GameEntry.DataManager.GameNow.Year;
        Refresh();
        GrowIn(GrowLead);
        var backdrop = Home.Bag.CosmeticArt.BackdropPath(GameEntry.DataManager.UserPackdropIndex.Value);
        // When the equipped backdrop has no art, the picture already set stays.
        if (LookArt.Has(backdrop)) m_Bg.Sprite = LookArt.Get(backdrop);
        ADMgr.Instance.HideBanner();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        KillGrowIn();
        ADMgr.Instance.CheckShowBanner();
        base.OnClose(isShutdown, userData);
    }

    public bool IsSettle => isSettle;

    private void Refresh()
    {
        m_YearText.Content = nShowYear.ToString(CultureInfo.InvariantCulture);
        var honors = TierRankManager.Instance.HonorData;
        // Keys are year × 100 + month, so March 2025 is 202503. A month whose record exists but is
        // not yet settled gets null, just like a month without a record.
        for (var m = 1; m <= 12; m++)
            itemList[m - 1].SetData(m, honors.TryGetValue(nShowYear * 100 + m, out var d) && d.IsPlayed ? d : null);
        // Any record of an earlier year, settled or not, keeps the left arrow. The right arrow is
        // hidden in the current year and shown in earlier years, even empty ones, because it leads
        // back.
        m_LeftBtn.GameObject.SetActive(honors.Values.Any(h => h.Year < nShowYear));
        m_RightBtn.GameObject.SetActive(nShowYear != nNowYear && (nShowYear < nNowYear || honors.Values.Any(h => h.Year > nShowYear)));
    }

    /// <summary>
    /// Sets no limit of its own; the arrows' visibility from Refresh is what bounds the player's
    /// steps.
    /// </summary>
    public void ChangeYear(int by)
    {
        nShowYear += by;
        Refresh();
        GrowIn(0);
    }

    private void GrowIn(float lead)
    {
        // Must come before the scales are zeroed, since ending the old tweens puts their cells at
        // full size.
        KillGrowIn();
        for (var i = 0; i < itemList.Count; i++)
        {
            var t = itemList[i].GameObject.Transform;
            t.LocalScale = Vector2.Zero;
            // Starts are 0.05 seconds apart: with a lead of 0.2 the twelfth cell starts at 0.75
            // and is done at 0.95.
            growIn.Add(t.Scale(1f, 0.2f).SetDelay(i * 0.05f + lead).SetEase(Ease.OutBack).SetUpdate(true));
        }
    }

    private void KillGrowIn()
    {
        // Completing rather than just stopping leaves no cell half grown.
        foreach (var t in growIn) t.Kill(complete: true);
        growIn.Clear();
    }

    public void OnDoneClick() => PlayCloseAnimation();

    public override void CloseByAndroidBack() => OnDoneClick();
}

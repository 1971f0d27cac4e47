/*
 * Fills the month card from the parameter passed at opening and animates its badges when it
 * announces a settlement. OnInit builds the widgets, and OnOpen sets them anew from the record and
 * the store's best scores. Both buttons and Android's back action go through OnCloseClick, while
 * OnClose stops the tweens and resumes the rank form.
 */
using System.Globalization;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Framework.Localization;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.Tier;

/// <summary>
/// A month's honour card (form 3039). As a settlement it shows the tiers the month began and ended in and the next
/// one, with the month's, the best month's and the best ever points; from the year overview, only the first two of each.
/// </summary>
public sealed partial class UITierMonthHonorForm : UGuiFormEx
{
    public const int Slots = 3;

    /// <summary>Each settled badge grows in over this time, one after the other.</summary>
    public const float BadgeSeconds = 0.3f;

    /// <summary>
    /// These arrays share one index: slot k has its badge, name and score at k.
    /// </summary>
    public readonly GameObject[] m_BadgeNodes = new GameObject[Slots], m_ScoreNodes = new GameObject[Slots];
    public readonly Image[] m_Badges = new Image[Slots];
    public readonly TextLabel[] m_BadgeNames = new TextLabel[Slots], m_Scores = new TextLabel[Slots];
    public GameObject m_Light = null!, m_WelcomeText = null!, m_Line1 = null!, m_Line2 = null!;
    public TextLabel m_TimeText = null!;
    public LookButton m_OKBtn = null!, m_CloseBtn = null!;
    private readonly List<Engine.Motion.Tween> tweens = new();

    public UITierMonthHonorFormParam? Param { get; private set; }

    protected override bool UseDefaultClips => false;

    protected override void OnInit(object? userData)
    {
        BuildLayout();
        base.OnInit(userData);
        m_OKBtn.OnClick.AddListener(OnCloseClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Param = userData as UITierMonthHonorFormParam;
        // Without a parameter object nothing below is filled in.
        if (Param is null) return;
        var store = GameEntry.DataManager;
        var data = Param.data;
        var settle = Param.isSettle;
        var shown = settle ? 3 : 2;
        // A month that began in tier 4 and ended in 5 gives 4, 5, 6; the last is used in a
        // settlement only.
        int[] tiers = { data.StartTierDan, data.EndTierDan, data.EndTierDan + 1 };
        // The month's points come from the record, but both bests are the store's values at
        // opening, even for an older month.
        int[] scores = { data.Score, store.TierBestMonthPoint.Value, store.TierBestPoint.Value };
        // Tweens of an earlier opening must stop before the badges are reset, or they would go on
        // changing them.
        foreach (var t in tweens) t.Kill();
        tweens.Clear();
        for (var k = 0; k < Slots; k++)
        {
            m_BadgeNodes[k].SetActive(k < shown);
            m_ScoreNodes[k].SetActive(k < shown);
            // Two slots are widened to 240 to use the room of the hidden third; the height is
            // kept.
            m_BadgeNodes[k].Transform.SizeDelta = new System.Numerics.Vector2(settle ? 168 : 240, m_BadgeNodes[k].Transform.SizeDelta.Y);
            m_ScoreNodes[k].Transform.SizeDelta = new System.Numerics.Vector2(settle ? 170 : 240, m_ScoreNodes[k].Transform.SizeDelta.Y);
            if (k >= shown) continue;
            m_Badges[k].Sprite = LookArt.Get(TierArt.BadgeOf(tiers[k]));
            m_BadgeNames[k].Content = TierArt.Name(tiers[k]);
            m_Scores[k].Content = PlayerCulture.Number(scores[k]);
            var badge = m_Badges[k].GameObject.Transform;
            // A tween killed midway can leave the badge scaled, and the overview plays none that
            // would restore it.
            badge.LocalScale = System.Numerics.Vector2.One;
            // The three slots pass 0.3, 0.6 and 0.9 seconds, one badge's duration apart.
            if (settle) tweens.Add(TierDialogs.PlayBadge(badge, (k + 1) * BadgeSeconds, BadgeSeconds));
        }
        m_Line1.SetActive(true);
        m_Line2.SetActive(settle);
        // Ending in the starting tier does not count as a climb, so light and welcome text stay
        // off.
        var climbed = data.StartTierDan < data.EndTierDan;
        m_WelcomeText.SetActive(settle && climbed);
        m_Light.SetActive(climbed);
        m_TimeText.Content = LookHooks.Text(TierArt.MonthTerm(data.Month)) + " " + data.Year.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        foreach (var t in tweens) t.Kill();
        tweens.Clear();
        base.OnClose(isShutdown, userData);
        // Skipped on shutdown, when the rank form should not be brought back.
        if (!isShutdown) TierForms.ResumeRankForm(false);
    }

    public void OnCloseClick()
    {
        // The light goes out before the close animation starts, so it is not seen during it.
        m_Light.SetActive(false);
        PlayCloseAnimation();
    }

    public override void CloseByAndroidBack() => OnCloseClick();
}

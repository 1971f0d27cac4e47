/*
 * Shows one month as a tappable cell. Create makes the node and builds its parts once; SetData may
 * then be called again and again to refill it. A tap opens the month's honour form for the record
 * held at that moment, and does nothing while there is none.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Features.Tier;

/// <summary>One month of the year overview: its settled tier badge, or the month's plaque greyed while it holds no record.</summary>
public sealed class TierHonorItem : Component
{
    public const float Width = 170, Height = 196;

    private Image m_Icon = null!;
    private TermLabel m_MonthText = null!;
    private RoundedBox m_Back = null!;

    public TierHonorData? Data { get; private set; }

    public static TierHonorItem Create()
    {
        var go = new GameObject("TierHonorItem").Size(Width, Height);
        var item = go.AddComponent<TierHonorItem>();
        item.Build();
        return item;
    }

    private void Build()
    {
        m_Back = GameObject.AddComponent<RoundedBox>();
        m_Back.Radii = Radius.Cell;
        var icon = Picture("Honor/1", 120);
        m_Icon = icon.GetComponent<Image>()!;
        var month = Label("chart_month_1", TypeSize.Min).Height(34);
        m_MonthText = month.GetComponent<TermLabel>()!;
        var column = Column(Space.S, icon, month);
        column.Transform.SetParent(GameObject.Transform, false);
        column.Transform.Stretch();
        GameObject.AddComponent<LookButton>().OnClick.AddListener(OnClick);
    }

    /// <summary>
    /// Both branches set the same four properties, because a refilled cell would otherwise keep the
    /// look of its former month.
    /// </summary>
    public void SetData(int month, TierHonorData? data)
    {
        Data = data;
        m_MonthText.Key = TierArt.MonthTerm(month);
        var t = m_Icon.GameObject.Transform;
        if (data is null)
        {
            // Month 3 without a record shows "Honor/3" at alpha 90 of 255.
            m_Icon.Sprite = LookArt.Get("Honor/" + month.ToString(System.Globalization.CultureInfo.InvariantCulture));
            m_Icon.Color = new SKColor(0xFF, 0xFF, 0xFF, 90);
            m_Back.Color = Palette.CardShade.WithAlpha(160);
            t.LocalScale = Vector2.One;
        }
        else
        {
            // The badge follows the tier the month ended in; BadgeOf falls back to the badge
            // beyond the table when the art is missing.
            m_Icon.Sprite = LookArt.Get(TierArt.BadgeOf(data.EndTierDan));
            m_Icon.Color = SKColors.White;
            m_Back.Color = new SKColor(0xFF, 0xEC, 0xB0);
            // Scales the 120 picture to 96 without touching the column's layout size.
            t.LocalScale = new Vector2(0.8f);
        }
    }

    private void OnClick()
    {
        if (Data is { } record) FeatureForms.Open(EnumUIForm.UITierMonthHonorForm, UITierMonthHonorFormParam.Create(false, record));
    }
}

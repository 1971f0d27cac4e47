/*
 * Builds the month card's widgets and stores them in the form's fields, which OnOpen later fills,
 * resizes, shows or hides. One loop makes a badge column and a score box for each slot, collecting
 * them in two lists that become the two rows of the dialog. OnInit has to run this before it
 * attaches the button's listener, as the button is created here.
 */
using Pipwhistle.Engine.Drawing;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.Tier;

public sealed partial class UITierMonthHonorForm
{
    /// <summary>
    /// Same order as the scores array in OnOpen, which fills the boxes by index.
    /// </summary>
    private static readonly string[] ScoreKeys = { "tier_month_points", "tier_best_month", "tier_best_points" };

    private void BuildLayout()
    {
        var time = Value("", Tone.Plum, TypeSize.Body).Height(44);
        m_TimeText = time.GetComponent<TextLabel>()!;
        var badges = new List<GameObject>();
        var scores = new List<GameObject>();
        for (var k = 0; k < Slots; k++)
        {
            // An arrow goes in before the second and third badge, so the row reads badge, arrow,
            // badge, arrow, badge; each line is kept because OnOpen switches them separately.
            if (k > 0)
            {
                badges.Add(Arrow(out var line));
                if (k == 1) m_Line1 = line;
                else m_Line2 = line;
            }
            var light = TierDialogs.GlowingBadge(120, out m_Badges[k], out var rays);
            // Only the month's end tier stands in light, and only when the month climbed.
            if (k == 1) m_Light = rays;
            else rays.SetActive(false);
            var name = Value("", TypeSize.Min, Palette.Ink).Height(34);
            m_BadgeNames[k] = name.GetComponent<TextLabel>()!;
            badges.Add(m_BadgeNodes[k] = Column(Space.S, light, name).Size(168, 180));
            var value = Value("0", TypeSize.Title, Palette.Ink).Height(52);
            m_Scores[k] = value.GetComponent<TextLabel>()!;
            var slot = Column(0, Label(ScoreKeys[k], TypeSize.Min).Height(34), value).Size(170, 110);
            var well = slot.AddComponent<RoundedBox>();
            well.Color = Palette.CardShade;
            well.Radii = Radius.Cell;
            scores.Add(m_ScoreNodes[k] = slot);
        }
        m_WelcomeText = Label("tier_month_welcome", TypeSize.Body).Height(44);
        var dialog = Dialog("tier_month_title", null, Tone.Plum,
            time, Row(Space.S, badges.ToArray()).Height(190), m_WelcomeText, Row(Space.S, scores.ToArray()).Height(110),
            PrimaryButton("button_sure", out m_OKBtn).Width(300)).Named("Dialog");
        // The close button made here shares OnCloseClick with the confirm button.
        TierDialogs.Install(this, dialog, OnCloseClick, out var close);
        m_CloseBtn = close!;
    }

    // The climb from one badge to the next.
    private static GameObject Arrow(out GameObject line)
    {
        line = Picture(Icon.ArrowRight, 36).Named("Line");
        line.GetComponent<Image>()!.Color = new SKColor(0x9B, 0x6B, 0xFF);
        return line;
    }
}

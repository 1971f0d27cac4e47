/*
 * Builds the star row, the rate button and the close button, and leaves in fields what the other
 * half of the class drives. OnInit binds a tap to each entry of m_StarButtons, and OnStarClick
 * then shows or hides the entries of m_StarMarks, so both arrays must be filled before either
 * runs.
 */
using Pipwhistle.Engine.UI;
using static Pipwhistle.Game.Home.Forms.HallWidgets;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Home.Popups;

public sealed partial class UIRateUsForm
{
    public const string EmptyStar = "offers/star_empty";

    /// <summary>
    /// Index i means the same star in both arrays: a tap on index 2 shows marks 0 to 2 and makes
    /// the count 3.
    /// </summary>
    public readonly Button[] m_StarButtons = new Button[5];
    public readonly GameObject[] m_StarMarks = new GameObject[5];
    public LookButton m_RateUsButton = null!, m_CloseButton = null!;

    // A row of five big stars to tap, a line of thanks, and the rate button.
    protected override GameObject BuildLayout()
    {
        var stars = new GameObject[5];
        for (var i = 0; i < 5; i++)
        {
            // The filled mark lies over the empty picture, so hiding it is enough to show the star
            // as empty.
            var mark = Picture(Icon.Star, 104).Named("Mark" + i);
            m_StarMarks[i] = mark;
            var star = Stack(Picture(EmptyStar, 104), mark).Size(104, 104).Named("Star" + i);
            // The pictures take no pointer: the whole square of the star does.
            m_StarButtons[i] = Tappable(star);
            stars[i] = star;
        }
        var rate = GoldButton("rateus_rate", out m_RateUsButton).Width(360);
        var close = CloseButton(out m_CloseButton);
        var dialog = Dialog("rateus_title", null, Tone.Gold,
            Label("rateus_text", TypeSize.Body).Height(80),
            Well(Row(Space.S, stars).Padded(new Engine.UI.Padding(Space.M, Space.M, Space.L, Space.L))).Height(152),
            Label("rateus_tips", TypeSize.Min).Height(40),
            Row(0, Spacer(), rate, Spacer()));
        Pinned(close, new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(-6, -6)).Transform.SetParent(dialog.Transform.Find("Panel")!, false);
        return dialog;
    }
}

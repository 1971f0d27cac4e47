/*
 * Shows the player which streaks are at stake and leaves the title, the ribbon tone and the
 * buttons to the concrete form. BuildLayout makes the three blocks and keeps references to their
 * parts; OnOpenAfterStart then reads the saved data and decides which blocks show, what they say,
 * how far apart they stand and how large their badges are. The same three flags go to Description,
 * so the sentence and the visible blocks agree.
 */
using System.Numerics;
using System.Text;
using Pipwhistle.Engine.UI;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Common;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Match.Forms;

/// <summary>
/// The layout shared by the revive offer and the leave confirmation: what the player stands to lose (the flag
/// streak, the experience streak, the tournament run), a sentence saying so, and the form's own buttons.
/// </summary>
public abstract class StakesForm : MatchDialogForm
{
    public GameObject FlagNode = null!, ExpNode = null!, TournamentNode = null!, Layout = null!;
    public TextLabel FlagStreakNum = null!, ExpStreakNum = null!, TournamentStage = null!, DescText = null!;
    public GameObject Image1 = null!, Image2 = null!, Image3 = null!, TournamentImage = null!;
    public LookButton BackBtn = null!;

    protected abstract string TitleKey { get; }

    protected abstract Tone RibbonTone { get; }

    /// <summary>The form's buttons, under the stakes.</summary>
    protected abstract GameObject Buttons();

    protected override void BuildLayout()
    {
        // The picture is dropped for the flag and the experience block, whose icons stay as built.
        // The tournament's is kept because each opening swaps it for the cup of the saved level.
        FlagNode = Block("FlagNode", Icon.Fire, out _, out Image1, out FlagStreakNum);
        ExpNode = Block("ExpNode", Icon.Star, out _, out Image2, out ExpStreakNum);
        TournamentNode = Block("TournamentNode", Icon.Trophy, out TournamentImage, out Image3, out TournamentStage);
        Layout = Row(112, FlagNode, ExpNode, TournamentNode).Named("Layout").Height(190);
        var desc = Value("", TypeSize.Body, Palette.Ink).Named("DescText").Height(120);
        DescText = desc.GetComponent<TextLabel>()!;
        DescText.Wrap = true;
        var dialog = Dialog(TitleKey, null, RibbonTone, Layout, desc, Buttons()).Named("Dialog");
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();
        // The dialog is stretched over the whole form, so the close button hangs on the inner
        // panel; pinned to the dialog it would sit in the corner of the screen.
        var panel = dialog.Transform.Find("Panel")!;
        Pinned(CloseButton(out BackBtn), new Vector2(1, 1), new Vector2(-6, -6)).Transform.SetParent(panel, false);
    }

    // A stake: its picture on a well, the amount under it, and a small badge on the picture's corner.
    private static GameObject Block(string name, string icon, out GameObject picture, out GameObject badge, out TextLabel amount)
    {
        picture = Picture(icon, 96).Named("Picture");
        badge = Picture(Icon.Lock, 49).Named("Badge");
        Place(badge, new Vector2(0.5f, 1), new Vector2(56, -54), new Vector2(49, 50));
        // As a child of the picture, the badge takes its offsets from the picture's top centre and
        // moves along with it.
        badge.Transform.SetParent(picture.Transform, false);
        var value = Value("", Tone.Coral, TypeSize.Title).Named("Amount").Height(56);
        amount = value.GetComponent<TextLabel>()!;
        var well = Well(Column(Space.S, false, picture, value)).Named(name);
        return well.Size(170, 180);
    }

    public override void OnOpenAfterStart(object? userData)
    {
        var data = MatchForms.Data;
        var flag = data?.HasFlagWinStreak() ?? false;
        var exp = data?.HasExpWinStreak() ?? false;
        // The tournament run counts as a stake only in this test group, even when the data has a
        // stage win.
        var tour = (data?.HasTournamentStageWin() ?? false) && GameUtils.IsABTestBC_V9();
        FlagNode.SetActive(flag);
        ExpNode.SetActive(exp);
        TournamentNode.SetActive(tour);
        // Without data the three flags are already false and the blocks hidden, so their texts can
        // stay as they are.
        if (data is not null)
        {
            FlagStreakNum.Content = PlayerCulture.Format("{0}/{1}", data.FlagWinStreak.Value, data.GetNextFlagBaseWinStreak());
            ExpStreakNum.Content = "x" + PlayerCulture.Number(data.GetExpByStage(data.GetCurExpShowStage()));
            TournamentStage.Content = PlayerCulture.Format(Term("league_stage"), data.TournamentLevel.Value);
            TournamentImage.GetComponent<Engine.Drawing.Image>()!.Sprite = LookArt.Get(Features.Tournament.TournamentForms.Cup(data.TournamentLevel.Value));
        }
        DescText.Content = Description(flag, exp, tour, Term);
        // Blocks are 170 wide: three with gaps of 60 take 630, while gaps of 112 would need 734.
        // One or two blocks keep the wider gap.
        Layout.GetComponent<HorizontalLayoutGroup>()!.Spacing = flag && exp && tour ? 60 : 112;
        // The small badge depends on the tournament block alone, so it is used even when that
        // block stands by itself.
        var small = tour;
        foreach (var badge in new[] { Image1, Image2, Image3 })
        {
            badge.Transform.SizeDelta = small ? new Vector2(36, 37) : new Vector2(49, 50);
            badge.Transform.AnchoredPosition = small ? new Vector2(66, -54) : new Vector2(56, -54);
        }
    }

    /// <summary>The sentence of what is lost, built from its pieces in the order the language files expect.</summary>
    public static string Description(bool flag, bool exp, bool tour, Func<string, string> term)
    {
        // Each loss adds its own piece, with a joining piece before it if another loss came first.
        // All three give desc, desc1, desc5, desc2, desc3, desc4; experience and flag alone give
        // desc, desc1, desc3, desc2. With no loss only the opening piece remains.
        var text = new StringBuilder(term("revive_desc"));
        if (exp) text.Append(term("revive_desc1"));
        if (flag)
        {
            // Between experience and flag the joining piece differs when the tournament still
            // follows, since desc3 is the one put before the last loss.
            if (exp) text.Append(term(tour ? "revive_desc5" : "revive_desc3"));
            text.Append(term("revive_desc2"));
        }
        if (tour)
        {
            if (flag || exp) text.Append(term("revive_desc3"));
            text.Append(term("revive_desc4"));
        }
        return text.ToString();
    }
}

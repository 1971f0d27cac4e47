/*
 * Lays out the rules as an introduction followed by one row per entry of Sections, each a picture
 * beside its text. BuildLayout also hands out the back button, which OnInit then wires to close
 * the page.
 */
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Forms.Settings;

/// <summary>The rules page: how a match goes and what each box scores, with a back button.</summary>
public sealed class UIHelpForm : HallDialogForm
{
    public LookButton buttonBack = null!;

    protected override GameObject BuildLayout()
    {
        var intro = Label("help_intro", TypeSize.Body);
        Wrap(intro);
        var rows = new List<GameObject>();
        foreach (var (icon, key) in Sections) rows.Add(Section(icon, key));
        var body = Column(Space.M, true, [intro, .. rows]);
        return Dialog("help_title", null, Tone.Sky, body, PrimaryButton("help_back", out buttonBack));
    }

    /// <summary>
    /// The order here is the order on the page; a new rule needs only a new pair of picture path
    /// and text key.
    /// </summary>
    private static readonly (string Icon, string Key)[] Sections =
    [
        ("Categories/smallstraight", "help_upper"),
        ("Categories/fullhouse", "help_lower"),
        ("Categories/yatzy", "help_yatzy"),
        (Icon.PropDie, "help_props"),
        (Icon.Chest, "help_stars"),
    ];

    private static GameObject Section(string icon, string key)
    {
        var text = Label(key, TypeSize.Min, Engine.Text.TextAnchor.MiddleLeft);
        Wrap(text);
        // A picture that has no art is replaced by the question mark, so the row keeps its shape.
        var picture = LookArt.Has(icon) ? Picture(icon, 56) : Picture(Icon.Question, 56);
        return Well(Row(Space.M, picture, text.Flex()).Padded(Space.S));
    }

    /// <summary>
    /// Lets long text run on to further lines at its set size instead of being shrunk to fit.
    /// </summary>
    private static void Wrap(GameObject label)
    {
        var t = label.GetComponent<TextLabel>()!;
        t.Wrap = true;
        t.AutoSize = false;
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        buttonBack.OnClick.AddListener(OnClickBack);
    }

    public void OnClickBack() => CloseWithAnimation();
}

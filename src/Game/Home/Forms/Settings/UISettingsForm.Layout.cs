/*
 * Builds the settings dialog and fills the fields that the rest of the form works with. The card
 * holds the switches, two alternative button groups, one for the hall and one for a running match,
 * and the legal links. The notice about the roll mode, the close button and the tappable title are
 * added after the dialog exists, because they hang on its panel or ribbon. Nothing is wired here,
 * and both button groups are left active.
 */
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using Pipwhistle.Engine.UI;
using static Pipwhistle.Game.Home.Forms.HallWidgets;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Forms.Settings;

public sealed partial class UISettingsForm
{
    public RoundedBox bgImage = null!;
    public Button titleTextTestBtn = null!;
    public TextLabel abVerText = null!;
    public LookButton closeBtn = null!;
    public LookSwitch soundToggle = null!, rollModeToggle = null!;
    public GameObject rollModeOn = null!, rollModeOff = null!;
    /// <summary>
    /// Each button group has a language button of its own, so both languageBtn and languegeBtn2
    /// need a listener.
    /// </summary>
    public LookButton languageBtn = null!, languegeBtn2 = null!, homeBtn = null!, replayBtn = null!;
    public LookButton helpBtn = null!, rateBtn = null!, mailBtn = null!;
    public Button privacyBtn = null!, termsBtn = null!;
    public GameObject inGameBtnGroup = null!, inHallBtnGroup = null!;
    public GameObject rollModeChangeTips = null!;
    public TextLabel rollModeChangeText = null!;

    protected override GameObject BuildLayout()
    {
        var ab = Value("", TypeSize.Min, Palette.InkSoft);
        abVerText = ab.GetComponent<TextLabel>()!;
        // Starts hidden, although it stands first in the dialog's column.
        ab.SetActive(false);

        var sound = SwitchRow(Icon.Sound, "setting_sound", out soundToggle);
        var rollMode = SwitchRow(Icon.Hand, "setting_roll_confirm", out rollModeToggle);
        rollModeOn = Label("setting_roll_confirm_on", TypeSize.Min, TextAnchor.MiddleLeft).Height(30);
        rollModeOff = Label("setting_roll_confirm_off", TypeSize.Min, TextAnchor.MiddleLeft).Height(30);
        rollModeOn.GetComponent<TextLabel>()!.Color = Palette.InkSoft;
        rollModeOff.GetComponent<TextLabel>()!.Color = Palette.InkSoft;
        // Both hints lie in the same place in a strip of fixed height, so swapping one for the
        // other does not move the rows below. Only one should be active at a time.
        var hint = Stack(rollModeOn, rollModeOff).Height(30).Padded(new Padding(Space.M, Space.M, 0, 0));

        var cell = new System.Numerics.Vector2(260, Measure.ButtonHeight);
        // Four buttons in two columns give two rows, each button 260 wide.
        inHallBtnGroup = Grid(2, cell, Space.M,
            ToneButton(Tone.Sky, "setting_language", out languageBtn, Icon.Language, TypeSize.Body),
            ToneButton(Tone.Sky, "setting_help", out helpBtn, Icon.Question, TypeSize.Body),
            ToneButton(Tone.Gold, "setting_rate", out rateBtn, Icon.Rating, TypeSize.Body),
            ToneButton(Tone.Plum, "setting_feedback", out mailBtn, Icon.Info, TypeSize.Body)).Named("inHallBtnGroup");

        inGameBtnGroup = Column(Space.M, true,
            ToneButton(Tone.Sky, "setting_language", out languegeBtn2, Icon.Language, TypeSize.Body),
            Row(Space.M,
                ToneButton(Tone.Coral, "setting_home", out homeBtn, Icon.Home, TypeSize.Body).Flex(),
                ToneButton(Tone.Gold, "setting_replay", out replayBtn, Icon.Refresh, TypeSize.Body).Flex())).Named("inGameBtnGroup");

        var links = Row(Space.XL, Spacer(), LinkButton("setting_privacy", out privacyBtn), LinkButton("setting_terms", out termsBtn), Spacer());

        // Borrows the look of a toast for a notice that belongs to this dialog; the second result
        // is not needed.
        rollModeChangeTips = Toast("next_setting", out _);
        // Removes only the component, not the object, so the notice no longer behaves as a toast
        // and is shown and hidden through SetActive.
        GameObject.Destroy(rollModeChangeTips.GetComponent<ToastView>());
        // Takes the first label found, inactive ones included; a toast without a label would fail
        // here.
        rollModeChangeText = rollModeChangeTips.GetComponentsInChildren<TextLabel>(includeInactive: true)[0];
        // Pinned over the foot of the card the toast is out of every layout: it keeps a size of its own, and its words
        // wrap and shrink to it. It stays on the card, which pops in and out as one picture.
        rollModeChangeText.Wrap = true;
        rollModeChangeText.AutoSize = true;
        // The shrinking stops at this size, so a long translation stays readable.
        rollModeChangeText.MinFontSize = TypeSize.Min;
        rollModeChangeText.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1;
        rollModeChangeTips.GetComponent<RoundedBox>()!.Color = Palette.FeltDeep;
        // Anchored to the middle of the bottom edge and raised above the card's lip; the width
        // leaves Space.L free on either side.
        Pinned(rollModeChangeTips, new System.Numerics.Vector2(0.5f, 0), new System.Numerics.Vector2(0, Space.M + Measure.Lip)).Size(DialogWidth - 2 * Space.L, 96);

        var dialog = Dialog("setting_title", null, Tone.Sky, ab, sound, Column(0, true, rollMode, hint), inHallBtnGroup, inGameBtnGroup, links);
        // The panel is found by name, so the dialog must keep a child called Panel or the next
        // lines fail.
        var panel = dialog.Find("Panel")!;
        bgImage = panel.GetComponent<RoundedBox>()!;
        // Joins the panel after the dialog's content, so it is drawn over the rows it covers.
        rollModeChangeTips.Transform.SetParent(panel.Transform, false);
        rollModeChangeTips.SetActive(false);
        Pinned(CloseButton(out closeBtn), new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(-6, -6)).Transform.SetParent(panel.Transform, false);
        // Makes the title ribbon itself a button, without adding a visible control.
        titleTextTestBtn = Tappable(RibbonOf(dialog)!);
        return dialog;
    }
}

/*
 * Builds the test form's widgets in code and leaves the controls in fields for the rest of the
 * class. OnInit calls BuildLayout before it attaches listeners, because the fields hold null until
 * then. The text field draws nothing itself here: a separate label shows what was typed, and
 * ShowInput refreshes it on each Changed event.
 */
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.DevTools;

public sealed partial class UITestForm
{
    public LookButton m_CloseButton = null!, m_GenerateButton = null!, m_CopyButton = null!, m_CheckButton = null!, m_HallAniButton = null!;
    public TextField m_ScoreInput = null!;
    public TextLabel m_ResultText = null!;
    private TextLabel inputLabel = null!;

    private void BuildLayout()
    {
        var input = Value("", TypeSize.Title, Palette.Ink, Engine.Text.TextAnchor.MiddleLeft);
        inputLabel = input.GetComponent<TextLabel>()!;
        // Rich text is off so that typed characters appear literally instead of being read as
        // markup.
        inputLabel.RichText = false;
        var field = Stack(input).Padded(new Padding(Space.L, Space.L, 0, 0)).Named("ScoreInput").Height(96);
        var well = field.AddComponent<RoundedBox>();
        well.Color = Palette.CardShade;
        well.Radii = Radius.Cell;
        m_ScoreInput = field.AddComponent<TextField>();
        m_ScoreInput.Placeholder = LookHooks.Text("test_score_hint");
        m_ScoreInput.Changed += ShowInput;

        var result = Value("", 22, Palette.Ink, Engine.Text.TextAnchor.UpperLeft);
        m_ResultText = result.GetComponent<TextLabel>()!;
        m_ResultText.RichText = false;
        // The result is one long JSON line for a picked map, so it has to wrap inside the
        // fixed-height well.
        m_ResultText.Wrap = true;
        m_ResultText.MinFontSize = 14;
        var resultWell = Stack(result).Padded(new Padding(Space.M, Space.M, Space.M, Space.M)).Named("Result").Height(420);
        var resultBox = resultWell.AddComponent<RoundedBox>();
        resultBox.Color = Palette.CardShade;
        resultBox.Radii = Radius.Cell;

        var actions = Row(Space.M,
            PrimaryButton("test_generate", out m_GenerateButton),
            SecondaryButton("test_check", out m_CheckButton)).Height(Measure.ButtonHeight);
        var more = Row(Space.M,
            SecondaryButton("test_copy", out m_CopyButton),
            PlumButton("test_hall_ani", out m_HallAniButton)).Height(Measure.ButtonHeight);
        var dialog = Dialog("test_title", null, Tone.Sky, field, actions, resultWell, more).Named("Dialog");
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();
        // First throws if the dialog has no direct child named "Panel", so this step depends on
        // that name.
        var panel = dialog.Transform.Children.First(c => c.GameObject.Name == "Panel");
        Pinned(CloseButton(out m_CloseButton), new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(-6, -6)).Transform.SetParent(panel, false);
        // No Changed event has fired yet, so this call puts the placeholder into the label.
        ShowInput();
    }

    private void ShowInput()
    {
        var placeholder = m_ScoreInput.ShowsPlaceholder;
        inputLabel.Content = placeholder ? m_ScoreInput.Placeholder : m_ScoreInput.DisplayText;
        inputLabel.Color = placeholder ? Palette.InkSoft : Palette.Ink;
    }
}

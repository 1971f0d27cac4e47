/*
 * Builds the exit dialog's widgets under the launcher's exit panel and leaves its switches and
 * buttons in fields. Build calls this before it adds any listener, because those fields stay null
 * until the out arguments here fill them.
 */
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Home.Popups;

public sealed partial class UIExitForm
{
    public LookSwitch musicBtn = null!, soundBtn = null!;
    public LookButton continueBtn = null!, exitBtn = null!;

    // The panel's own dim stays behind; this dialog's dim only catches the clicks.
    private void BuildLayout(GameObject root)
    {
        var music = SwitchRow(Icon.Music, "setting_music", out musicBtn);
        var sound = SwitchRow(Icon.Sound, "setting_sound", out soundBtn);
        var stay = PrimaryButton("CONTINUE", out continueBtn).Flex().Named("Continue");
        var quit = ToneButton(Tone.Coral, "EXIT_GAME", out exitBtn).Flex().Named("Exit");
        // The name has to stay "Dialog": the opening clip finds the card by the path
        // "Dialog/Panel" from the panel's root.
        var dialog = Dialog("EXIT_TITLE", null, Tone.Coral,
            Label("EXIT_TIPS", TypeSize.Body).Height(70),
            music, sound,
            Row(Space.M, quit, stay)).Named("Dialog");
        dialog.GetComponent<Engine.Drawing.Image>()!.Color = SKColors.Transparent;
        dialog.Transform.SetParent(root.Transform, false);
        dialog.Transform.Stretch();
    }
}

/*
 * Shows the player's and the robot's running totals side by side between rounds. BuildLayout
 * creates both halves through Side, and OnOpenAfterStart fills them from the current game, so the
 * numbers are those at the moment of opening.
 */
using Pipwhistle.Framework.Localization;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Match.Forms;

/// <summary>The carried totals of both sides in the multi-round mode (0 in every other mode).</summary>
public sealed class UIGameRoundForm : MatchDialogForm
{
    public RolePlate SelfInfo = null!, OtherInfo = null!;
    public TextLabel SelfTotalcore = null!, OtherTotalcore = null!;
    public LookButton ContinueBtn = null!;

    protected override void BuildLayout()
    {
        var self = Side("SelfInfo", Tone.Sky, out SelfInfo, out SelfTotalcore);
        var other = Side("OtherInfo", Tone.Coral, out OtherInfo, out OtherTotalcore);
        var row = Row(Space.M, self, Value("VS", Tone.Gold, TypeSize.Title).Width(80), other);
        var go = PrimaryButton("pause_continue", out ContinueBtn).Width(360);
        var dialog = Dialog("round_total_title", null, Tone.Sky, row, Stack(go).Height(110)).Named("Dialog");
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();
        // Continue only closes the form; starting the next round is not done here.
        ContinueBtn.OnClick.AddListener(() => PlayCloseAnimation());
    }

    // A side: the plate without its score, and the total under the words "Total".
    private static GameObject Side(string name, Tone tone, out RolePlate plate, out TextLabel total)
    {
        var go = RolePlate.Create(name, tone, out plate, 150);
        plate.ShowScore(false);
        var value = Value("0", tone, TypeSize.Score).Named("Total").Height(76);
        // Hands back the label inside the value widget, so that OnOpenAfterStart can replace the
        // initial 0.
        total = value.GetComponent<TextLabel>()!;
        return Column(Space.S, false, go, Label("round_total", TypeSize.Body).Height(36), value).Width(230);
    }

    public override void OnOpenAfterStart(object? userData)
    {
        var game = MatchForms.Game;
        // The player's plate is filled from the saved data, but both totals come from the game
        // object. The robot has no such data, so its picture, frame and nickname are passed one by
        // one.
        SelfInfo.SetPlayer(MatchForms.Data);
        SelfTotalcore.Content = PlayerCulture.Number(game.m_Player.TotalScore);
        var robot = game.m_Robot;
        OtherInfo.SetRobotIcon(robot.RoleImage, robot.RoleImageFrame, robot.Nickname);
        OtherTotalcore.Content = PlayerCulture.Number(robot.TotalScore);
    }
}

/*
 * Builds the settle dialog in code: two role plates with "VS" between them, and a crown on each
 * plate. BuildLayout fills the plate and crown fields, so it must run before the form writes
 * scores or calls WinnerMark.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Match.Forms;

public sealed partial class UISettleForm
{
    public RolePlate PlayerInfo = null!, RobotInfo = null!;
    private GameObject playerCrown = null!, robotCrown = null!;

    protected override void BuildLayout()
    {
        var player = RolePlate.Create("PlayerInfo", Tone.Sky, out PlayerInfo, 184);
        var robot = RolePlate.Create("RobotInfo", Tone.Coral, out RobotInfo, 184);
        playerCrown = Crown(player);
        robotCrown = Crown(robot);
        var vs = Value("VS", Tone.Gold, TypeSize.Title).Width(90);
        var row = Row(Space.M, player.Width(250), vs, robot.Width(250));
        var dialog = Dialog("final_score", null, Tone.Sky, Spacer(Space.M), row, Spacer(Space.S)).Named("Dialog");
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();
    }

    /// <summary>
    /// The crown is anchored to the middle of the plate's top edge and raised by 40, and being the
    /// plate's child it moves with it.
    /// </summary>
    private static GameObject Crown(GameObject plate)
    {
        var crown = Pinned(Picture(Icon.Crown, 84), new Vector2(0.5f, 1), new Vector2(0, 40));
        crown.Transform.SetParent(plate.Transform, false);
        return crown;
    }

    /// <summary>
    /// Both crowns exist from the start, and this leaves exactly one visible; whenever playerWon is
    /// false the robot gets it.
    /// </summary>
    private void WinnerMark(bool playerWon)
    {
        playerCrown.SetActive(playerWon);
        robotCrown.SetActive(!playerWon);
    }
}

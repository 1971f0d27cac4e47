using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>
/// The screens that show names, pictured with the longest name the rename form takes and the longest name a robot
/// draws, so that a name box too small for them shows.
/// </summary>
public static class NameGallery
{
    /// <summary>Fifteen letters, the rename form's limit, and wide ones.</summary>
    public const string LongName = "Maximilianowicz";

    /// <summary>The longest name in the robots' table.</summary>
    public const string LongRival = "RollingBadger";

    /// <summary>The player's name that arrangements give a returning player.</summary>
    public static string PlayerName { get; private set; } = "Juniper";

    /// <summary>Runs an arrangement with the long names in place of the usual ones.</summary>
    public static Action<GameDriver> Long(Action<GameDriver> arrange) => d =>
    {
        d.WaitUntil(() => GameEntry.DataManager.IsAlive(), "the player's data", 30);
        GameEntry.DataManager.NickName.Set(LongName);
        PlayerName = LongName;
        try { arrange(d); }
        finally { PlayerName = "Juniper"; }
        // The robot drawn for the match takes the longest robot name, as the screen shows any robot's.
        if (UIGameForm.Current is { } screen)
        {
            screen.RobotInfo.SetNickName(LongRival);
            d.Step(2);
        }
    };
}

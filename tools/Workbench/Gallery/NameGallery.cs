using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>
/// The screens that show names, pictured with the longest name the rename form takes and the longest name a robot
/// draws, so that a name box too small for them shows, and with a name that holds an emoji.
/// </summary>
public static class NameGallery
{
    /// <summary>Fifteen letters, the rename form's limit, and wide ones.</summary>
    public const string LongName = "Maximilianowicz";

    /// <summary>The longest name in the robots' table.</summary>
    public const string LongRival = "RollingBadger";

    /// <summary>A name with an emoji, which comes from the system's colour face, between accented letters.</summary>
    public const string EmojiName = "Zoë 🎲 Ñandú";

    /// <summary>The player's name that arrangements give a returning player.</summary>
    public static string PlayerName { get; private set; } = "Juniper";

    /// <summary>Runs an arrangement with the long names in place of the usual ones.</summary>
    public static Action<GameDriver> Long(Action<GameDriver> arrange) => Named(LongName, LongRival, arrange);

    /// <summary>Runs an arrangement with a name that holds an emoji, for the player and for the rival.</summary>
    public static Action<GameDriver> Emoji(Action<GameDriver> arrange) => Named(EmojiName, EmojiName, arrange);

    private static Action<GameDriver> Named(string player, string rival, Action<GameDriver> arrange) => d =>
    {
        d.WaitUntil(() => GameEntry.DataManager.IsAlive(), "the player's data", 30);
        GameEntry.DataManager.NickName.Set(player);
        PlayerName = player;
        try { arrange(d); }
        finally { PlayerName = "Juniper"; }
        // The robot drawn for the match takes the given name, as the screen shows any robot's.
        if (UIGameForm.Current is { } screen)
        {
            screen.RobotInfo.SetNickName(rival);
            d.Step(2);
        }
    };
}

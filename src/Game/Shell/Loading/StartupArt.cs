using Pipwhistle.Engine.Art;
using Pipwhistle.Game.Look;

namespace Pipwhistle.Game.Shell;

/// <summary>
/// Reads the first screens' pictures on a worker while the main thread builds the world and the loading bar runs.
/// The first picture read also readies the SVG reader's code, which costs a quarter of a second on its own. Only
/// the parsed pictures cross threads, through the art library's own once-only entries: the main thread waits at
/// most for the one picture being read when it asks, and one it asks for first is simply read there.
/// </summary>
public static class StartupArt
{
    /// <summary>The loading screen's backdrop; the matching form shows it too.</summary>
    public const string Backdrop = "Backdrops/0";

    /// <summary>
    /// The pictures the hall and the forms built ahead under the loading screen show first, in the order they ask.
    /// A picture missing from the art is skipped: the list only saves time.
    /// </summary>
    public static readonly IReadOnlyList<string> FirstScreens =
    [
        Backdrop,
        "Icons/music", "Icons/sound_on", "Icons/info", "Icons/hand", "Icons/language", "Icons/question", "Icons/rating",
        "Icons/home", "Icons/refresh", "Icons/close", "Calendar/day_open", "Icons/coin", "Icons/check",
        "Calendar/day_later", "Gifts/coins", "Gifts/dice", "Gifts/coins_box", "Gifts/coins_chest", "Gifts/7", "Icons/video",
        "Avatars/0", "Frames/0", "Icons/propdie", "Icons/plus", "Icons/gear", "Icons/gift", "Tournament/cup_1",
        "Icons/calendar7", "Icons/fire", "Icons/flag", "Chests/gold", "Chests/gold_open", "Icons/timer", "Icons/trophy",
        "Icons/lock", "offers/icebreak", "offers/pack1", "Icons/noads", "Icons/activity", "Icons/bag", "Icons/store",
        "Icons/share",
    ];

    private static Task? reading;

    /// <summary>Starts the reading once per process; later calls do nothing.</summary>
    public static void Begin()
    {
        if (reading is not null) return;
        reading = Task.Run(ReadAll);
    }

    private static void ReadAll()
    {
        LauncherArt.Read();
        foreach (var path in FirstScreens)
        {
            try
            {
                if (LookArt.Library.Has(path)) LookArt.Library.GetSvg(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArtFormatException)
            {
                // The main thread meets the same fault when it asks for the picture, and reports it there.
            }
        }
    }
}

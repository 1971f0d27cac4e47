/*
 * Gathers the paths of the game's small pictures: fixed ones as constants, and numbered or named
 * ones built by short methods that join a folder and a key. The methods only build text and do not
 * check that a picture exists, so a wrong id shows up where the path is loaded.
 */
namespace Pipwhistle.Game.Look;

/// <summary>Art paths of the icons, so that a layout names a picture rather than a string.</summary>
public static class Icon
{
    public const string Activity = "Icons/activity";
    public const string ArrowLeft = "Icons/arrow_left";
    public const string ArrowRight = "Icons/arrow_right";
    public const string Bag = "Icons/bag";
    public const string Calendar = "Icons/calendar";
    public const string Calendar7 = "Icons/calendar7";
    public const string Check = "Icons/check";
    public const string Chest = "Icons/chest";
    public const string Close = "Icons/close";
    public const string Coin = "Icons/coin";
    public const string Crown = "Icons/crown";
    public const string Fire = "Icons/fire";
    public const string Gear = "Icons/gear";
    public const string Gem = "Icons/gem";
    public const string Gift = "Icons/gift";
    public const string Hand = "Icons/hand";
    public const string Home = "Icons/home";
    public const string Info = "Icons/info";
    public const string Language = "Icons/language";
    public const string Lock = "Icons/lock";
    public const string Medal = "Icons/medal";
    public const string Music = "Icons/music";
    public const string MusicOff = "Icons/music_off";
    public const string NoAds = "Icons/noads";
    public const string Plus = "Icons/plus";
    public const string Profile = "Icons/profile";
    public const string PropDie = "Icons/propdie";
    public const string Question = "Icons/question";
    public const string Rating = "Icons/rating";
    public const string Refresh = "Icons/refresh";
    public const string Share = "Icons/share";
    /// <summary>
    /// The path ends in sound_on, while Music, the other switchable icon, has no such ending.
    /// </summary>
    public const string Sound = "Icons/sound_on";
    public const string SoundOff = "Icons/sound_off";
    public const string Star = "Icons/star";
    public const string Store = "Icons/store";
    public const string Timer = "Icons/timer";
    public const string Trophy = "Icons/trophy";
    public const string Video = "Icons/video";

    /// <summary>The face of a robot whose avatar id is 0 or less.</summary>
    public const string RobotHead = "Header/robot_0";

    /// <summary>
    /// The invariant culture keeps the path the same in every language. The id is used as given, so
    /// 3 gives Avatars/3; Head is the method that shifts and clamps.
    /// </summary>
    public static string Avatar(int id) => "Avatars/" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
    /// <summary>The face for a player's head id; head ids count from 1, the pictures from 0.</summary>
    public static string Head(int headId) => Avatar(Math.Max(0, headId - 1));
    /// <summary>
    /// No shift here, unlike Head: id 1 gives Frames/1, while head id 1 gives Avatars/0.
    /// </summary>
    public static string Frame(int id) => "Frames/" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
    /// <summary>
    /// The open picture is the closed one's name with an ending: kind "gold" gives Chests/gold, or
    /// Chests/gold_open when open.
    /// </summary>
    public static string ChestArt(string kind, bool open = false) => "Chests/" + kind + (open ? "_open" : "");
    /// <summary>
    /// The name goes into the path unchanged, so it must match the picture's spelling.
    /// </summary>
    public static string Category(string name) => "Categories/" + name;
}

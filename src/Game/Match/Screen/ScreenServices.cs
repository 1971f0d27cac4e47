using Pipwhistle.Framework;
using Pipwhistle.Framework.UI;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;

namespace Pipwhistle.Game.Match.Screen;

/// <summary>What the match screen reaches around it: the saved values, the form manager, the UI sounds and the timers.</summary>
internal static class ScreenServices
{
    /// <summary>The player's saved values; absent while the store has not started (a bare test world).</summary>
    public static DataManagerComponent? Data => FrameworkEntry.GetComponent<DataManagerComponent>();

    public static UIComponent? UI => FrameworkEntry.GetComponent<UIComponent>();

    public static TimerComponent? Timers => FrameworkEntry.GetComponent<TimerComponent>();

    public static void PlaySound(EnumUISound id)
    {
        if (GFBuiltin.Sound is { } sound) sound.PlayUISound(id);
    }

    /// <summary>Opens a form; null when there is no form manager or the form is already open or loading.</summary>
    public static int? OpenForm(EnumUIForm id, object? userData = null, Action? opened = null) =>
        UI is { } ui ? ui.OpenUIForm(id, userData, opened) : null;

    public static bool HasForm(EnumUIForm id) => UI is { } ui && ui.HasUIForm(id);

    /// <summary>The art of a frame id, as the bag and the profile draw it; an unknown id is the plain frame.</summary>
    public static string FrameArt(int frameId) => Home.Bag.CosmeticArt.FramePath(frameId);

    /// <summary>A robot's face: its own animal, or the robot head when its id is 0 or less.</summary>
    public static string RobotAvatarArt(int iconId) => iconId <= 0 ? Look.Icon.RobotHead : AvatarArt(iconId);

    /// <summary>The art of an avatar id (1-23); ids past the last face wrap round.</summary>
    public static string AvatarArt(int iconId) => Look.Icon.Avatar(Math.Max(0, iconId - 1) % 23);
}

using Pipwhistle.Game.Bridge;

namespace Pipwhistle.Game.Common;

public static partial class GameUtils
{
    /// <summary>The click sound of every button and toggle (`button_sound`).</summary>
    public const int ButtonSoundId = 10002;

    public static void PlayButtonClickSound() => GFBuiltin.Sound?.PlayUISound(ButtonSoundId);

    public static void PlayToggleClickSound(bool isOn) => GFBuiltin.Sound?.PlayUISound(ButtonSoundId);

    // PENDING: RegisterButtonClickSound, RegisterToggleClickSound and DelayEnable wait for the engine's Button and Toggle controls.

    public static void Vibrate()
    {
        if (GameEntry.DataManager?.VibrateSettingOn.Value == true) RBJni.Vibrate();
    }
}

/// <summary>The host's remote game-function settings, each with the caller's default when the host has none.</summary>
public static class OvAppConfigAdapter
{
    public static float GetGameFunctionSettingFloat(string function, float defaultValue) =>
        OvAppConfig.GetGameFunctionSettingFloat(function, defaultValue);

    public static string GetGameFunctionSettingString(string function, string defaultValue) =>
        OvAppConfig.GetGameFunctionSettingString(function, defaultValue) ?? defaultValue;

    public static bool GetGameFunctionSettingBool(string function, bool defaultValue) =>
        OvAppConfig.GetGameFunctionSettingBool(function, defaultValue);
}

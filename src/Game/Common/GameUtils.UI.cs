namespace Pipwhistle.Game.Common;

public static partial class GameUtils
{
    /// <summary>The click sound of every button and toggle (`button_sound`).</summary>
    public const int ButtonSoundId = 10002;

    public static void PlayButtonClickSound() => GameLinks.Current.PlayUISound(ButtonSoundId);

    public static void PlayToggleClickSound(bool isOn) => GameLinks.Current.PlayUISound(ButtonSoundId);

    // PENDING: RegisterButtonClickSound, RegisterToggleClickSound and DelayEnable wait for the engine's Button and Toggle controls.

    public static void Vibrate()
    {
        if (GameLinks.Current.VibrateSettingOn) GameLinks.Current.Vibrate();
    }
}

/// <summary>The host's remote game-function settings, each with the caller's default when the host has none.</summary>
public static class OvAppConfigAdapter
{
    public static float GetGameFunctionSettingFloat(string function, float defaultValue) =>
        float.TryParse(GameLinks.Current.GetGameFunctionSetting(function), System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static string GetGameFunctionSettingString(string function, string defaultValue) =>
        GameLinks.Current.GetGameFunctionSetting(function) ?? defaultValue;

    public static bool GetGameFunctionSettingBool(string function, bool defaultValue) =>
        bool.TryParse(GameLinks.Current.GetGameFunctionSetting(function), out var v) ? v : defaultValue;
}

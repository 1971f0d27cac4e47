using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Bridge;

namespace Pipwhistle.Game.Common;

public static partial class GameUtils
{
    /// <summary>The click sound of every button and toggle (`button_sound`).</summary>
    public const int ButtonSoundId = 10002;

    public static void PlayButtonClickSound() => GFBuiltin.Sound?.PlayUISound(ButtonSoundId);

    public static void PlayToggleClickSound(bool isOn) => GFBuiltin.Sound?.PlayUISound(ButtonSoundId);

    /// <summary>Every button under the component, inactive ones included, plays the click sound when clicked.</summary>
    public static void RegisterButtonClickSound(Component component)
    {
        foreach (var button in component.GameObject.GetComponentsInChildren<Button>(includeInactive: true))
            button.OnClick.AddListener(PlayButtonClickSound);
    }

    /// <summary>Every toggle under the component, inactive ones included, plays the click sound when its value changes.</summary>
    public static void RegisterToggleClickSound(Component component)
    {
        foreach (var toggle in component.GameObject.GetComponentsInChildren<Toggle>(includeInactive: true))
            toggle.OnValueChanged.AddListener(PlayToggleClickSound);
    }

    /// <summary>Takes the button out of play for <paramref name="delay"/> seconds of game time; a button gone by then stays gone.</summary>
    public static void DelayEnable(Button button, float delay)
    {
        button.Interactable = false;
        GameEntry.Timer.Register(delay, () => button.Interactable = true, autoDestroyOwner: button);
    }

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

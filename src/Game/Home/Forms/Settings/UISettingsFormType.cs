namespace Pipwhistle.Game.Home.Forms.Settings;

/// <summary>Where the settings were opened from; the match screen passes 0 or 1, the hall 2.</summary>
public enum UISettingsFormType
{
    InGameVsCom = 0,
    InGameReplay = 1,
    InHall = 2,
}

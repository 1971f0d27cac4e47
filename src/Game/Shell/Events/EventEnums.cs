namespace Pipwhistle.Game.Shell;

/// <summary>What the home form shows when the home screen comes back.</summary>
public enum MainFormOpenType { SHOW_HOME = 0, ONLY_IAP = 1, SHOW_ACTIVITY = 2, SHOW_GAME_REWARD = 3, SETTING_GIVE_UP = 4 }

public enum ERoleType { ERobot = 0, EPlayer = 1, EPlayerAI = 2 }

public enum EGuideType { ERoll = 0, EDice = 1, EScore = 2, EDesc = 3 }

public enum ELevelModel { EGuide = 0, EVsCom = 1, EChallenge = 2, EActivity = 3 }

/// <summary>The scoring categories of a card, in card order.</summary>
public enum EDiceType
{
    EDiceOne = 0, EDiceTwo = 1, EDiceThree = 2, EDiceFour = 3, EDiceFive = 4, EDiceSix = 5,
    EDiceTrips = 6, EDiceQuads = 7, EDiceFull = 8, EDiceSmall = 9, EDiceLarge = 10,
    EDiceYatzy = 11, EDiceRandom = 12, EDiceMax = 13,
}

namespace Pipwhistle.Game.Match;

/// <summary>The activity categories: the classic thirteen (same numbers as <see cref="EDiceType"/>) plus even and odd faces.</summary>
public enum EActivityDiceType
{
    EDiceOne = 0, EDiceTwo = 1, EDiceThree = 2, EDiceFour = 3, EDiceFive = 4, EDiceSix = 5,
    EDiceTrips = 6, EDiceQuads = 7, EDiceFull = 8, EDiceSmall = 9, EDiceLarge = 10,
    EDiceYatzy = 11, EDiceRandom = 12, EDiceEven = 13, EDiceOdd = 14, EDiceMax = 15,
}

/// <summary>What paid for the roll being made.</summary>
public enum RollState { Normal = 0, Free = 1, Prop = 2, Video = 3 }

public enum EGameState { ENone = 0, EStart = 1, EPlaying = 2, EOver = 3, EPause = 4 }

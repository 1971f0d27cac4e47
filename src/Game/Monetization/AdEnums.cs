namespace Pipwhistle.Game.Monetization;

/// <summary>The answer of an ad decision: refused, allowed with nothing cached, or the kind that serves.</summary>
public enum EnumAdType { CoolDownTime = -1, None = 0, Banner = 1, Interstitial = 2, RewardedVideo = 3, BBanner = 4, Native = 5, CrossPromotion = 6 }

/// <summary>Quality grade of a cached ad; bit values passed to the host.</summary>
public enum EnumAdGrade { Default = 0, Hight = 1, Middle = 2, Low = 4 }

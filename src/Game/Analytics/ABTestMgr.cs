namespace Pipwhistle.Game.Analytics;

/// <summary>The A/B group of this install: settled once, stored, published to analytics and read by the feature switches.</summary>
public static partial class ABTestMgr
{
    public static void SetUserProperty(string name, string value) => KLFirebase.setFirebaseUserProperty(name, value);
}

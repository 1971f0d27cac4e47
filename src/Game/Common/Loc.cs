namespace Pipwhistle.Game.Common;

/// <summary>Localized text by key; the key itself when no text exists.</summary>
public static class Loc
{
    public static string Get(string key) => LocalizationMgr.Instance.GetText(key);
}

using System.Globalization;

namespace Pipwhistle.Game.Features.Tier;

/// <summary>Where the ladder's pictures and month names come from.</summary>
public static class TierArt
{
    /// <summary>The badge beyond the last tier of the table.</summary>
    public const string BeyondBadge = "Badges/m7";

    /// <summary>The badge art of a store tier icon path ("…/TierBadge/3_2.png"); any other name is the badge beyond the table.</summary>
    public static string Badge(string iconPath)
    {
        var name = Path.GetFileNameWithoutExtension(iconPath);
        var art = "Badges/" + name;
        return LookArt.Has(art) ? art : BeyondBadge;
    }

    public static string BadgeOf(int tierDan) => Badge(Store.GetTierIcon(tierDan));

    /// <summary>The badge animation of a tier: its row's <c>ani</c>, or "m7" past the table.</summary>
    public static string BadgeAnimation(int tierDan) =>
        GameConfig.TierTable.TryGetValue(tierDan, out var row) && row.ani.Length > 0 ? row.ani : "m7";

    /// <summary>The tier's name with a space before its numeral, which would otherwise read as part of the word.</summary>
    public static string Name(int tierDan)
    {
        var name = Store.GetTierName(tierDan);
        return name.Length > 1 && name[^1] is >= '\u2160' and <= '\u2165' ? name[..^1] + " " + name[^1] : name;
    }

    public static string MonthTerm(int month) => "chart_month_" + month.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A head in its frame; head images count from 1 and frame ids by group, the art by its own numbers. An animated
    /// frame wears its glint, as in the hall, the profile and the bag.
    /// </summary>
    public static GameObject Avatar(int head, int frame, float size)
    {
        var face = head >= 1 && LookArt.Has(Icon.Avatar(head - 1)) ? head - 1 : 0;
        var avatar = Widgets.AvatarWithFrame(face, CosmeticArt.FrameArt(frame), size);
        FrameGlint.Apply(avatar.Transform.Children[1].GameObject.GetComponent<Engine.Drawing.Image>(), frame);
        return avatar;
    }

    private static DataManagerComponent Store => GameEntry.DataManager;
}

using System.Globalization;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Look;

/// <summary>
/// Serves the picture paths of the asset tables ("Assets/BundleData/Sprite/...") from the game's own art, so that
/// code which loads a backdrop, a reward icon or a frame by path gets the same pictures the screens draw.
/// Dice skins have no flat picture: they are drawn as dice.
/// </summary>
public static class LookPictures
{
    private const string Root = "Assets/BundleData/Sprite/";

    public static void Register(ResourceComponent resource) => resource.RegisterProvider(Provide);

    private static object? Provide(string path, Type type) =>
        type.IsAssignableFrom(typeof(Sprite)) && ArtPath(path) is { } art && LookArt.Has(art) ? LookArt.Get(art) : null;

    /// <summary>The art path for an asset path, or null when the path is none of ours.</summary>
    public static string? ArtPath(string path)
    {
        if (!path.StartsWith(Root, StringComparison.Ordinal)) return null;
        var rest = path[Root.Length..];
        return rest switch
        {
            "RewardIcon/Game_icon_jinbi.png" => Icon.Coin,
            "RewardIcon/Game_icon_daoju.png" => Icon.PropDie,
            "ActivityRes/Game_frame_hdbj.png" => "Backdrops/activity",
            _ when Numbered(rest, "Bg/Game_bg_", ".jpg") is { } id => "Backdrops/" + id.ToString(CultureInfo.InvariantCulture),
            _ when Numbered(rest, "ShopBg/Game_img_beijing", ".png") is { } id => "Backdrops/" + id.ToString(CultureInfo.InvariantCulture),
            _ when Numbered(rest, "Frame/", ".png") is { } id => Icon.Frame(id),
            _ => null,
        };
    }

    private static int? Numbered(string rest, string prefix, string suffix) =>
        rest.StartsWith(prefix, StringComparison.Ordinal) && rest.EndsWith(suffix, StringComparison.Ordinal)
        && int.TryParse(rest.AsSpan(prefix.Length, rest.Length - prefix.Length - suffix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id : null;
}

using System.Globalization;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Framework.Resource;
using Pipwhistle.Game.Shell;
using SkiaSharp;

namespace Pipwhistle.Game.Common;

public static partial class AssetUtility
{
    // The path last asked for each image, so that a picture which arrives after a newer request is dropped.
    private static readonly Dictionary<Image, string> requests = new(ReferenceEqualityComparer.Instance);

    static AssetUtility() => StaticState.Register(ClearRequests);

    public static void ClearRequests() => requests.Clear();

    public static void SetImage(Image image, string imgPath, Action<bool>? callback = null) =>
        LoadAndSetImage(image, imgPath, false, callback);

    public static void SetImageWithNativeSize(Image image, string imgPath, Action<bool>? callback = null) =>
        LoadAndSetImage(image, imgPath, true, callback);

    /// <summary>Loads a picture into the image; of several quick requests for one image only the last is shown.</summary>
    public static void LoadAndSetImage(Image image, string imgPath, bool useNativeSize, Action<bool>? callback = null)
    {
        var tracked = GameUtils.IsABTestBC_V7() || GameUtils.IsABTestBC_V8();
        if (tracked) requests[image] = imgPath;
        LoadAsset<Sprite>(imgPath, (sprite, error) =>
        {
            if (tracked)
            {
                if (!requests.TryGetValue(image, out var latest) || latest != imgPath) { callback?.Invoke(false); return; }
                requests.Remove(image);
            }
            if (sprite is null && error == "TypeError")
            {
                // Some pictures are stored as plain textures, or as the bytes of an image file.
                LoadAsset(imgPath, typeof(object), (asset, _) =>
                {
                    var texture = asset switch
                    {
                        SKImage decoded => decoded,
                        TextAsset file => SKImage.FromEncodedData(file.Bytes),
                        _ => null,
                    };
                    SetImageSprite(image, TextureToSprite(texture), useNativeSize);
                    callback?.Invoke(texture is not null);
                });
                return;
            }
            SetImageSprite(image, sprite, useNativeSize);
            callback?.Invoke(sprite is not null);
        });
    }

    /// <summary>A sprite over the whole texture, pivot at its lower-left corner; none for no texture.</summary>
    public static Sprite? TextureToSprite(SKImage? texture) => CommonUtils.TextureToSprite(texture);

    public static void SetImageSprite(Image image, Sprite? sprite, bool useNativeSize)
    {
        if (!image.IsAlive()) return;
        image.Sprite = sprite;
        if (sprite is not null && useNativeSize) image.SetNativeSize();
    }

    /// <summary>The icon of a reward, at its native size. A cosmetic still to be drawn (-1) and an unknown kind set nothing.</summary>
    public static void SetRewardImage(Image image, TaskRewardType rewardType, int rewardID, Action<bool>? callback = null)
    {
        if (RewardImagePath(rewardType, rewardID) is { } path) SetImageWithNativeSize(image, path, callback);
    }

    public static string? RewardImagePath(TaskRewardType rewardType, int rewardID)
    {
        var id = rewardID.ToString(CultureInfo.InvariantCulture);
        return rewardType switch
        {
            TaskRewardType.Coin => Root + "/Sprite/RewardIcon/Game_icon_jinbi.png",
            TaskRewardType.Dice => Root + "/Sprite/RewardIcon/Game_icon_daoju.png",
            _ when rewardID == -1 => null,
            TaskRewardType.Background => Root + "/Sprite/ShopBg/Game_img_beijing" + id + ".png",
            TaskRewardType.DiceSkin => Root + "/Sprite/ShopDice/dice_" + id + ".png",
            TaskRewardType.HeadFrame => Root + "/Sprite/Frame/" + id + ".png",
            _ => null,
        };
    }

    /// <summary>Fits the picture inside width x height, keeping its aspect ratio.</summary>
    public static void SetImageSizeWithRatio(Image image, float width, float height)
    {
        image.SetNativeSize();
        var size = image.Transform.Rect.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        var factor = MathF.Min(width / size.X, height / size.Y);
        image.Transform.SetSize(size.X * factor, size.Y * factor);
    }
}

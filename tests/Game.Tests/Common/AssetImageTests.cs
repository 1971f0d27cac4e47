/*
 * Covers AssetUtility's loading of pictures into Image components, and the paths that reward icons
 * and backgrounds are loaded from. A provider registered in the constructor stands for the asset
 * store and answers by path and type. Requests finish over later frames, so a test issues them,
 * calls f.Step and then reads the callbacks, the sprite and the size. One test registers
 * LookPictures as well, to see the game's own art answer those paths.
 */
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Common.UI;
using SkiaSharp;

namespace Pipwhistle.Game.Tests.Common;

public sealed class AssetImageTests : IDisposable
{
    private readonly FormFixture f = new();
    /// <summary>
    /// The two sprites differ in both sides, 40 by 20 and 10 by 30, so an image's size also tells
    /// which one was applied.
    /// </summary>
    private readonly Sprite wide = CommonUtils.TextureToSprite(CommonUtils.CreateTexture(40, 20, SKColors.Red))!;
    private readonly Sprite tall = CommonUtils.TextureToSprite(CommonUtils.CreateTexture(10, 30, SKColors.Blue))!;

    /// <summary>
    /// "raw.png" yields a texture whatever type is asked for, which is how a request for a sprite
    /// meets an asset of the wrong type. Unknown paths yield null, the missing asset.
    /// </summary>
    public AssetImageTests() => f.Resources.RegisterProvider((path, type) => path switch
    {
        "a.png" when type == typeof(Sprite) => wide,
        "b.png" when type == typeof(Sprite) => tall,
        "raw.png" => CommonUtils.CreateTexture(8, 6, SKColors.Green), // a texture, not a sprite
        _ => null,
    });

    public void Dispose() => f.Dispose();

    [Fact]
    public void OfTwoQuickRequestsOnlyTheLastPictureIsSet()
    {
        var image = new GameObject("Picture").AddComponent<Image>();
        var results = new List<(string, bool)>();
        // Both requests go out before any frame runs, so the second overtakes the first while it
        // is pending. The overtaken one still gets its callback, with false, and a caller waiting
        // on it is not left hanging.
        AssetUtility.SetImage(image, "a.png", ok => results.Add(("a", ok)));
        AssetUtility.SetImageWithNativeSize(image, "b.png", ok => results.Add(("b", ok)));
        f.Step(3);
        Assert.Equal([("a", false), ("b", true)], results);
        Assert.Same(tall, image.Sprite);
        Assert.Equal(new(10, 30), image.Transform.Rect.Size);
    }

    [Fact]
    public void ATextureFallsBackToASpriteAndAMissingPictureReportsFalse()
    {
        var image = new GameObject("Picture").AddComponent<Image>();
        bool? raw = null, missing = null;
        // The provider has no sprite under this path, so success here means that one was made from
        // the 8 by 6 texture, and the native size follows from it.
        AssetUtility.SetImageWithNativeSize(image, "raw.png", ok => raw = ok);
        f.Step(4);
        Assert.True(raw);
        Assert.Equal(8, image.Sprite!.Width);
        Assert.Equal(new(8, 6), image.Transform.Rect.Size);

        // The image still holds the sprite from the step above, so the null below shows that a
        // failed load clears the old picture.
        AssetUtility.SetImage(image, "nothing.png", ok => missing = ok);
        f.Step(3);
        Assert.False(missing);
        Assert.Null(image.Sprite);
    }

    [Fact]
    public void RewardIconsFollowTheirKindAndADrawnCosmeticSetsNothing()
    {
        // A coin's icon has a fixed name and ignores the id, here -1. Skins and frames carry the
        // id in the file name.
        Assert.Equal("Assets/BundleData/Sprite/RewardIcon/Game_icon_jinbi.png", AssetUtility.RewardImagePath(TaskRewardType.Coin, -1));
        Assert.Equal("Assets/BundleData/Sprite/ShopDice/dice_1004.png", AssetUtility.RewardImagePath(TaskRewardType.DiceSkin, 1004));
        Assert.Equal("Assets/BundleData/Sprite/Frame/7.png", AssetUtility.RewardImagePath(TaskRewardType.HeadFrame, 7));
        // For these three kinds an id of -1 has no picture file, and the path is null. The kind
        // None gives null even with an ordinary id.
        foreach (var kind in new[] { TaskRewardType.Background, TaskRewardType.DiceSkin, TaskRewardType.HeadFrame })
            Assert.Null(AssetUtility.RewardImagePath(kind, -1));
        Assert.Null(AssetUtility.RewardImagePath(TaskRewardType.None, 3));

        var image = new GameObject("Icon").AddComponent<Image>();
        var called = false;
        // With no path there is no request, so the callback is not run at all. That differs from a
        // missing picture, which reports false.
        AssetUtility.SetRewardImage(image, TaskRewardType.Background, -1, _ => called = true);
        f.Step(3);
        Assert.False(called);
    }

    [Fact]
    public void TheGamesArtServesThePicturePaths()
    {
        // The constructor's provider returns null for the coin path, so the sprite found below has
        // to come from the pictures registered here.
        LookPictures.Register(f.Resources);
        var image = new GameObject("Coin").AddComponent<Image>();
        bool? ok = null;
        AssetUtility.SetRewardImage(image, TaskRewardType.Coin, 0, r => ok = r);
        f.Step(3);
        Assert.True(ok);
        Assert.Equal(Icon.Coin, image.Sprite!.Name);
        Assert.True(image.Transform.Rect.Width > 0);
        // The game and shop paths of background 3005 lead to the same art, while a background path
        // without a number has none.
        Assert.Equal("Backdrops/3005", LookPictures.ArtPath(AssetUtility.GetBgAsset(3005)));
        Assert.Equal("Backdrops/3005", LookPictures.ArtPath(AssetUtility.GetShopBgAsset(3005)));
        Assert.Null(LookPictures.ArtPath("Assets/BundleData/Sprite/Bg/Game_bg_x.jpg"));
    }

    [Fact]
    public void SizeWithRatioFitsInsideTheBox()
    {
        var image = new GameObject("Picture").AddComponent<Image>();
        image.Sprite = wide;
        // The 40 by 20 sprite can grow 2.5 times before its width reaches 100, and 5 times before
        // its height does. The smaller factor wins, giving 100 by 50.
        AssetUtility.SetImageSizeWithRatio(image, 100, 100);
        Assert.Equal(new(100, 50), image.Transform.Rect.Size);
    }

    [Fact]
    public void LoadingReportsAWrongTypeAndAMissingAssetButDropsAnEmptyPath()
    {
        var errors = new List<string>();
        // A named local function lets the finally block unsubscribe the same handler. Log.Message
        // is static, so a handler left on it would go on hearing other tests.
        void OnLog(LogLevel level, string text) { if (level == LogLevel.Error) errors.Add(text); }
        Log.Message += OnLog;
        try
        {
            var results = new List<(object?, string?)>();
            AssetUtility.LoadAsset(null, typeof(Sprite), (a, e) => results.Add((a, e)));
            AssetUtility.LoadAsset("", typeof(Sprite), (a, e) => results.Add((a, e)));
            AssetUtility.LoadAsset<Sprite>("raw.png", (a, e) => results.Add((a, e)));
            AssetUtility.LoadAsset<Sprite>("nothing.png", (a, e) => results.Add((a, e)));
            f.Step(3);
            // Four loads give two results: the null and empty paths are logged as errors and their
            // callbacks never run. The other two answer in the order they were asked.
            Assert.Equal(2, results.Count);
            Assert.Equal((null, "TypeError"), results[0]);
            Assert.Null(results[1].Item1);
            Assert.NotNull(results[1].Item2);
            Assert.Equal(2, errors.Count(e => e == "LoadAsset (empty assetPath) with type Sprite failed!"));
            Assert.Contains(errors, e => e.StartsWith("LoadAsset nothing.png with type Sprite failed!, errorMessage:", StringComparison.Ordinal));
        }
        finally { Log.Message -= OnLog; }

        // A picture arriving for an image that is gone by then is dropped quietly.
        var image = new GameObject("Gone").AddComponent<Image>();
        GameObject.Destroy(image.GameObject);
        f.Step();
        AssetUtility.SetImageSprite(image, wide, true);
        Assert.Null(image.Sprite);
    }
}

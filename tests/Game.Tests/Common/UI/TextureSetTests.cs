using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Game.Common.UI;
using SkiaSharp;

namespace Pipwhistle.Game.Tests.Common.UI;

public sealed class TextureSetTests : IDisposable
{
    private readonly FormFixture f = new();

    public void Dispose() => f.Dispose();

    private static byte[] Png()
    {
        using var bitmap = new SKBitmap(4, 3);
        bitmap.Erase(SKColors.Orange);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    [Fact]
    public void StoredTexturesAreSharedByPathAndDroppedWhenNobodyShowsThem()
    {
        var textures = new GameObject("Textures").AddComponent<TextureSetComponent>();
        Assert.False(textures.SaveTexture("../outside.png", Png()));
        Assert.True(textures.SaveTexture("avatar.png", Png()));
        Assert.True(textures.HasFile("avatar.png"));

        var a = new GameObject("A").AddComponent<Image>();
        var b = new GameObject("B").AddComponent<Image>();
        textures.SetTextureByFileSystem(new SetRawImage(a, "avatar.png"));
        textures.SetTextureByFileSystem(new SetRawImage(b, "avatar.png"));
        Assert.Equal(4, a.Sprite!.Width);
        Assert.Same(a.Sprite, b.Sprite);
        Assert.Equal(1, textures.PooledTextureCount);

        GameObject.Destroy(a.GameObject);
        f.Wait(100);
        Assert.Equal(1, textures.PooledTextureCount); // b still shows it
        b.Sprite = null;
        f.Wait(100);
        Assert.Equal(0, textures.PooledTextureCount);
        Assert.True(textures.DeleteFile("avatar.png"));
        Assert.False(textures.HasFile("avatar.png"));
    }
}

/*
 * Follows pictures from file store, network and resources into Image components, and checks which
 * ones are shown, stored and pooled. One TextureSetComponent does the work, and a SetRawImage
 * pairs the target image with its path or address. Downloads are answered by a local message
 * handler, so no real network is used. Asynchronous loads advance only while the fixture steps, so
 * tests step until the tasks are complete before they look at the results.
 */
using System.Net;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Framework.WebRequest;
using Pipwhistle.Game.Common.UI;
using SkiaSharp;

namespace Pipwhistle.Game.Tests.Common.UI;

public sealed class TextureSetTests : IDisposable
{
    private readonly FormFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Builds a real encoded picture of 4 x 3 pixels; the uneven size lets tests recognise it by
    /// its width and height.
    /// </summary>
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
        // A path that climbs out of the store's folder is refused.
        Assert.False(textures.SaveTexture("../outside.png", Png()));
        Assert.True(textures.SaveTexture("avatar.png", Png()));
        Assert.True(textures.HasFile("avatar.png"));

        var a = new GameObject("A").AddComponent<Image>();
        var b = new GameObject("B").AddComponent<Image>();
        textures.SetTextureByFileSystem(new SetRawImage(a, "avatar.png"));
        textures.SetTextureByFileSystem(new SetRawImage(b, "avatar.png"));
        Assert.Equal(4, a.Sprite!.Width);
        // Both images get the same sprite object, so the path is decoded once and the pool holds a
        // single entry.
        Assert.Same(a.Sprite, b.Sprite);
        Assert.Equal(1, textures.PooledTextureCount);

        GameObject.Destroy(a.GameObject);
        // The long wait gives the pool ample time to release unused textures, so a count that
        // stays at 1 is due to b and not to the timing.
        f.Wait(100);
        Assert.Equal(1, textures.PooledTextureCount); // b still shows it
        // Clearing the sprite frees the texture even though b itself lives on. The stored file is
        // separate from the pool and stays until DeleteFile.
        b.Sprite = null;
        f.Wait(100);
        Assert.Equal(0, textures.PooledTextureCount);
        Assert.True(textures.DeleteFile("avatar.png"));
        Assert.False(textures.HasFile("avatar.png"));
    }

    private sealed class PictureHost : HttpMessageHandler
    {
        /// <summary>
        /// Junk is answered with status OK but bytes that are no picture, so it can fail only at
        /// decoding, whereas unknown paths fail by status. The answers are ready at once.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(request.RequestUri!.AbsolutePath switch
            {
                "/face.png" or "/late.png" => new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(Png()) },
                "/junk.png" => new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent([1, 2, 3]) },
                _ => new HttpResponseMessage(HttpStatusCode.NotFound),
            });
    }

    [Fact]
    public async Task DownloadsShowAndCacheOnlyRealPicturesAndACancelledOneIsPooledButNotShown()
    {
        var root = new GameObject("Textures");
        root.AddComponent<WebRequestComponent>().Http = new HttpClient(new PictureHost());
        var textures = root.AddComponent<TextureSetComponent>();
        var face = new GameObject("face").AddComponent<Image>();
        var junk = new GameObject("junk").AddComponent<Image>();
        var gone = new GameObject("gone").AddComponent<Image>();
        var late = new GameObject("late").AddComponent<Image>();

        // The second argument is the file name the download is stored under.
        textures.SetTextureByNetwork(new SetRawImage(face, "http://cdn.test/face.png"), "face.png");
        var junkTask = textures.SetTextureByNetworkAsync(new SetRawImage(junk, "http://cdn.test/junk.png"), "junk.png");
        var goneTask = textures.SetTextureByNetworkAsync(new SetRawImage(gone, "http://cdn.test/gone.png"), null);
        var token = AsyncCancellationToken.Create();
        var lateTask = textures.SetTextureByNetworkAsync(new SetRawImage(late, "http://cdn.test/late.png"), null, token);
        // The cancel comes after the request has been started, so it tests a download already
        // under way.
        token.Cancel();
        Assert.True(token.IsCancel);
        // No task is kept for the face download, so its sprite is watched instead.
        f.StepUntil(() => face.Sprite is not null && junkTask.IsCompleted && goneTask.IsCompleted && lateTask.IsCompleted);

        Assert.Equal(4, face.Sprite!.Width);
        Assert.True(textures.HasFile("face.png"));
        Assert.Null(junk.Sprite);
        // Bytes that do not decode must not reach the store, even though a file name was given.
        Assert.False(textures.HasFile("junk.png"));
        Assert.Null(gone.Sprite);
        Assert.Null(late.Sprite);
        // The two pooled textures are face and late: the cancelled download was still decoded and
        // kept, only not shown. Junk and gone add nothing.
        Assert.Equal(2, textures.PooledTextureCount);
    }

    [Fact]
    public async Task StoredFilesAndResourcesKeepTheirRules()
    {
        var textures = new GameObject("Textures").AddComponent<TextureSetComponent>();
        // Deleting before a store exists counts as success, while deleting a missing file from an
        // existing store, further down, gives false.
        Assert.True(textures.DeleteFile("none.png")); // no store yet
        Assert.False(textures.HasFile("none.png"));

        var picture = new Sprite(new BitmapSource(Png()));
        Assert.True(textures.SaveTexture("saved.png", picture));
        Assert.False(textures.DeleteFile("none.png"));
        // Saving does not check the bytes, so this succeeds; the damage shows only on loading,
        // which leaves the image without a sprite.
        Assert.True(textures.SaveTexture("bad.png", new byte[] { 0 }));
        var bad = new GameObject("bad").AddComponent<Image>();
        textures.SetTextureByFileSystem(new SetRawImage(bad, "bad.png"));
        Assert.Null(bad.Sprite);
        var saved = new GameObject("saved").AddComponent<Image>();
        textures.SetTextureByFileSystem(new SetRawImage(saved, "saved.png"));
        Assert.Equal((4f, 3f), (saved.Sprite!.Width, saved.Sprite.Height));

        var art = new Sprite(new BitmapSource(Png()), "art");
        // The provider covers three outcomes: a sprite, an object of the wrong type and nothing at
        // all. The last two must leave the image empty without making the task fail.
        f.Resources.RegisterProvider((path, _) => path switch { "art/icon" => art, "art/text" => "words", _ => null });
        var icon = new GameObject("icon").AddComponent<Image>();
        var text = new GameObject("text").AddComponent<Image>();
        var missing = new GameObject("missing").AddComponent<Image>();
        var loads = new[]
        {
            textures.SetTextureByResourcesAsync(new SetRawImage(icon, "art/icon")),
            textures.SetTextureByResourcesAsync(new SetRawImage(text, "art/text")),
            textures.SetTextureByResourcesAsync(new SetRawImage(missing, "art/none")),
        };
        f.StepUntil(() => loads.All(l => l.IsCompleted));
        // The tasks are already complete, so this does not wait; it rethrows the exception of a
        // load that failed.
        await Task.WhenAll(loads);
        Assert.Same(art, icon.Sprite);
        Assert.Null(text.Sprite);
        Assert.Null(missing.Sprite);
    }
}

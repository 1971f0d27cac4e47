/*
 * Checks the tasks wrapped around frame-driven work: scene loads, asset loads, downloads and web
 * requests. Each test starts tasks, steps the fixture until they complete, and only then awaits
 * them, since awaiting does not advance frames and a pending task would hang. Scene and web tests
 * call AwaitableExtensions.SubscribeEvent after adding their components and before the first
 * request; the plain asset test works without it. Failures show up as faulted tasks, except for
 * downloads, which complete with an error result.
 */
using System.Net;
using Pipwhistle.Engine;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Download;
using Pipwhistle.Framework.Scene;
using Pipwhistle.Framework.WebRequest;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Common.UI;

public sealed class AwaitableTests : IDisposable
{
    private readonly FormFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public async Task SceneLoadsCompleteOnALaterFrameAndASecondPendingLoadFaultsAtOnce()
    {
        var scenes = new GameObject("Scenes").AddComponent<SceneComponent>();
        scenes.RegisterScene("Main", _ => new GameObject("Home"));
        AwaitableExtensions.SubscribeEvent();

        var first = scenes.LoadSceneAsync("Main");
        // Two loads of one scene cannot be pending together: the later task is already faulted
        // when it is returned, and the first goes on undisturbed.
        var second = scenes.LoadSceneAsync("Main");
        // An unregistered name is reported by the load itself, so this task needs frames before it
        // faults.
        var missing = scenes.LoadSceneAsync("Nowhere");
        Assert.True(second.IsFaulted);
        Assert.False(first.IsCompleted);
        f.StepUntil(() => first.IsCompleted && missing.IsCompleted);
        Assert.True(await first);
        Assert.True(missing.IsFaulted);

        var unload = scenes.UnLoadSceneAsync("Main");
        f.StepUntil(() => unload.IsCompleted);
        Assert.True(await unload);
        Assert.False(scenes.SceneIsLoaded("Main"));
    }

    [Fact]
    public async Task AnAssetOfAnotherTypeFaults()
    {
        // Only one path has content, and it is a string; asking for it as byte[] gives the type
        // mismatch.
        f.Resources.RegisterProvider((path, _) => path == "art/name" ? "a string" : null);
        var wrong = f.Resources.LoadAssetAsync<byte[]>("art/name");
        var right = f.Resources.LoadAssetAsync<string>("art/name");
        // A null list of paths is no error: the task completes with a null result.
        var absent = f.Resources.LoadAssetsAsync<string>(null);
        f.StepUntil(() => wrong.IsCompleted && right.IsCompleted);
        // The loader itself refuses the wrong type, so the task faults with its message.
        await Assert.ThrowsAsync<InvalidOperationException>(() => wrong);
        Assert.Equal("a string", await right);
        Assert.Null(await absent);
    }

    [Fact]
    public async Task The_launchers_waits_log_each_failed_scene_and_asset_and_the_plain_ones_stay_quiet()
    {
        var scenes = new GameObject("Scenes").AddComponent<SceneComponent>();
        scenes.RegisterScene("Main", _ => new GameObject("Home"));
        AwaitableExtensions.SubscribeEvent();
        f.Resources.RegisterProvider((path, _) => path == "art/name" ? "a string" : null);
        var warnings = new List<string>();
        // Takes the Warning level alone, so neither information nor errors enter the comparison
        // below.
        void OnMessage(LogLevel level, string text) { if (level == LogLevel.Warning) warnings.Add(text); }
        // Log.Message is static, so the handler is removed in the finally block or it would go on
        // listening in later tests.
        Log.Message += OnMessage;
        try
        {
            var plain = scenes.LoadSceneAsync("Nowhere");
            f.StepUntil(() => plain.IsCompleted);
            Assert.True(plain.IsFaulted);
            // Checked before the launcher's waits start, since those add warnings to the same
            // list.
            Assert.Empty(warnings);

            var scene = AwaitExtension.LoadSceneAsync(scenes, "Elsewhere");
            var wrong = AwaitExtension.LoadAssetAsync<byte[]>(f.Resources, "art/name");
            var right = AwaitExtension.LoadAssetAsync<string>(f.Resources, "art/name");
            f.StepUntil(() => scene.IsCompleted && wrong.IsCompleted && right.IsCompleted);
            Assert.True(scene.IsFaulted && wrong.IsFaulted);
            Assert.Equal("a string", await right);
            string[] failures = [scene.Exception!.GetBaseException().Message, wrong.Exception!.GetBaseException().Message];
            // One warning per failed task, with the same text as its exception, and none for the
            // load that succeeded. Both sides are sorted because the order in which the tasks
            // finish is not part of the rule.
            Assert.Equal(failures.Order(), warnings.Order());
        }
        finally
        {
            Log.Message -= OnMessage;
        }
    }

    /// <summary>
    /// Answers in place of a network: 404 for the path /gone, the single byte 7 for a request
    /// without a body, and otherwise the body it was sent.
    /// </summary>
    private sealed class Echo : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            request.RequestUri!.AbsolutePath == "/gone"
                ? new HttpResponseMessage(HttpStatusCode.NotFound)
                : new HttpResponseMessage(HttpStatusCode.OK)
                {
                    Content = new ByteArrayContent(request.Content is null ? [7] : await request.Content.ReadAsByteArrayAsync(cancellationToken)),
                };
    }

    [Fact]
    public async Task DownloadsAndFormPostsCompleteWithTheirOutcome()
    {
        var root = new GameObject("Net");
        var web = root.AddComponent<WebRequestComponent>();
        // Serves the downloads too: a.bin ends up holding the byte 7 that only Echo returns.
        web.Http = new HttpClient(new Echo());
        var download = root.AddComponent<DownloadComponent>();
        AwaitableExtensions.SubscribeEvent();

        var good = download.AddDownloadAsync("cache/a.bin", "http://cdn.test/a.bin", "mine");
        // A 404 does not fault the task; it completes and carries IsError, so callers must look at
        // the result.
        var bad = download.AddDownloadAsync("cache/b.bin", "http://cdn.test/gone");
        var form = web.AddWebRequestAsync("http://api.test/post", new Dictionary<string, string> { ["name"] = "Pip & co", ["n"] = "1" });
        f.StepUntil(() => good.IsCompleted && bad.IsCompleted && form.IsCompleted);

        var ok = await good;
        Assert.Equal((false, (object?)"mine"), (ok.IsError, ok.UserData));
        // The relative target path is resolved under the fixture's data folder.
        Assert.Equal(new byte[] { 7 }, File.ReadAllBytes(Path.Combine(f.DataFolder, "cache", "a.bin")));
        Assert.True((await bad).IsError);
        // Echo returns the posted body, so this reads what was really sent: a space as %20, an
        // ampersand as %26, and the fields in the order they were added.
        Assert.Equal("name=Pip%20%26%20co&n=1", System.Text.Encoding.UTF8.GetString((await form).Bytes!));
        // Both downloads were pending together, so each held a wrap of its own; two unused ones
        // mean that the failed download gave its wrap back as well.
        Assert.Equal(2, ReferencePool.UnusedCount<AwaitDataWrap<DownLoadResult>>());
    }
}

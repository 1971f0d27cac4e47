/*
 * Checks that an awaited download ends in a result object whether the server answers with a file
 * or an error, so the awaiting code need not catch anything. An in-memory handler plays the
 * server, and the fixture steps the game until the downloads are over. The wrapper hears of
 * outcomes through events, so SubscribeEvent is called before the first download starts.
 */
using System.Net;
using Pipwhistle.Engine;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Download;
using Pipwhistle.Framework.WebRequest;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Common.UI;

namespace Pipwhistle.Game.Tests.Shell;

public sealed class AwaitDownloadTests : IDisposable
{
    private readonly FormFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Answers in memory, so no network is needed: /skin.png gives status 200 with two bytes, any
    /// other path status 500.
    /// </summary>
    private sealed class OneFile : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(request.RequestUri!.AbsolutePath == "/skin.png"
                ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent([9, 9]) }
                : new HttpResponseMessage(HttpStatusCode.InternalServerError));
    }

    [Fact]
    public async Task DownloadsResumeWithAResultAndNeverFault()
    {
        var root = new GameObject("Net");
        root.AddComponent<WebRequestComponent>().Http = new HttpClient(new OneFile());
        var download = root.AddComponent<DownloadComponent>();
        AwaitExtension.SubscribeEvent();

        // Both downloads start before any step is taken, so each needs its own carrier; hence the
        // pool count of exactly two at the end.
        var good = AwaitExtension.AddDownloadAsync(download, "cache/skin.png", "http://cdn.test/skin.png", "mine");
        var bad = AwaitExtension.AddDownloadAsync(download, "cache/other.png", "http://cdn.test/other.png", null);
        // A download started without the wrapper reports through the same events and must not disturb it.
        var foreign = download.AddDownload("cache/foreign.png", "http://cdn.test/skin.png", "not ours");
        // Downloads advance only as the game is stepped, so awaiting before this loop would hang.
        // The foreign one is waited for too, so that it has ended before the checks.
        f.StepUntil(() => good.IsCompleted && bad.IsCompleted && !download.IsRunning(foreign));

        var ok = await good;
        Assert.Equal((false, "", (object?)"mine"), (ok.IsError, ok.ErrorMessage, ok.UserData));
        Assert.Equal(new byte[] { 9, 9 }, File.ReadAllBytes(Path.Combine(f.DataFolder, "cache", "skin.png")));
        var failed = await bad;
        Assert.True(failed.IsError);
        Assert.Contains("500", failed.ErrorMessage);
        // Both carriers went back to the pool once their tasks were completed.
        Assert.Equal(2, ReferencePool.UnusedCount<AwaitParams<DownLoadResult>>());
    }
}

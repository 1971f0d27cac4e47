/*
 * Runs the download component against an in-memory HTTP handler and checks how four downloads end:
 * one succeeds, one meets a 404 and two aim outside the data folder. The calls only start the
 * work; results come as success or failure events while the world is stepped, and are collected
 * under the user data given with each download. The web request component gets its client before
 * the first download is added, so that each request goes to the handler.
 */
using System.Net;
using Pipwhistle.Framework.Download;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.WebRequest;

namespace Pipwhistle.Framework.Tests.Download;

public sealed class DownloadTests
{
    /// <summary>Answers from a table of paths; anything else is a 404. No socket is opened.</summary>
    internal sealed class TableHandler(Dictionary<string, byte[]> files) : HttpMessageHandler
    {
        private int requests;

        // Requests come in on worker threads, two at once.
        public int Requests => Volatile.Read(ref requests);

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Counted before the lookup, so a request that ends in a 404 is included.
            Interlocked.Increment(ref requests);
            return Task.FromResult(files.TryGetValue(request.RequestUri!.AbsolutePath, out var body)
                ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(body) }
                : new HttpResponseMessage(HttpStatusCode.NotFound));
        }
    }

    [Fact]
    public void FilesLandWholeInTheDataFolderAndEveryOutcomeIsAnEvent()
    {
        using var t = new TestWorld();
        var events = t.Add<EventComponent>();
        var handler = new TableHandler(new() { ["/pack/a.bin"] = [1, 2, 3] });
        t.Add<WebRequestComponent>().Http = new HttpClient(handler);
        var download = t.Add<DownloadComponent>();
        // Keyed by user data, so the checks don't depend on the order in which the downloads
        // finish.
        var seen = new Dictionary<object, string>();
        events.Subscribe(DownloadSuccessEventArgs.EventId, (_, e) =>
        {
            var ok = (DownloadSuccessEventArgs)e;
            seen[ok.UserData!] = $"ok {ok.CurrentLength}";
        });
        events.Subscribe(DownloadFailureEventArgs.EventId, (_, e) => seen[((DownloadFailureEventArgs)e).UserData!] = "fail");

        // A relative target is taken from the data folder, while the next call shows that an
        // absolute one is accepted too as long as it lies inside that folder.
        var good = download.AddDownload("res/a.bin", "http://files.test/pack/a.bin", "good");
        download.AddDownload(Path.Combine(t.DataFolder, "res", "b.bin"), "http://files.test/pack/missing", "missing");
        download.AddDownload("../outside.bin", "http://files.test/pack/a.bin", "escape");
        download.AddDownload(Path.Combine(Path.GetTempPath(), "elsewhere.bin"), "http://files.test/pack/a.bin", "absolute");
        Assert.True(download.IsRunning(good));
        // Even the two refused paths report through an event on a later frame, not within the
        // call.
        Assert.Empty(seen);
        t.StepUntil(() => seen.Count == 4);

        Assert.Equal("ok 3", seen["good"]);
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(Path.Combine(t.DataFolder, "res", "a.bin")));
        Assert.Equal(["fail", "fail", "fail"], new[] { seen["missing"], seen["escape"], seen["absolute"] });
        // A failed request leaves nothing under the target name.
        Assert.False(File.Exists(Path.Combine(t.DataFolder, "res", "b.bin")));
        // Paths that leave the data folder are refused before anything is asked of the network.
        Assert.Equal(2, handler.Requests);
        Assert.Equal(0, download.RunningCount);
    }
}

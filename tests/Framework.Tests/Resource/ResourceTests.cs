/*
 * Covers the way resources are found, loaded, released and downloaded. The component tests run in
 * a test world and wait for callbacks by stepping it, as answers never come within the call;
 * assets may come from files, registered templates or a provider function. The downloader is
 * tested without a world, over real HTTP against the small loopback server at the end, which
 * counts its requests so that a test can tell a refused name from a failed transfer.
 */
using System.Net;
using System.Net.Sockets;
using Pipwhistle.Engine;
using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Framework.Tests.Resource;

public sealed class ResourceTests
{
    [Fact]
    public void EveryAnswerComesOnALaterFrameFailuresToo()
    {
        using var t = new TestWorld();
        var res = t.Add<ResourceComponent>();
        res.AssetsRoot = Path.Combine(t.DataFolder, "assets");
        Directory.CreateDirectory(Path.Combine(res.AssetsRoot, "tables"));
        // Starts with a byte order mark, which the loader must drop: the text expected below is
        // plain "hello".
        File.WriteAllText(Path.Combine(res.AssetsRoot, "tables", "a.txt"), "\uFEFFhello");
        res.RegisterTemplate("Prefab/Box", () => new GameObject("Box"));
        // Ignores the requested type, so asking for "art/dot" as a GameObject still yields a
        // string and ends in TypeError. Null means the provider doesn't know the path, which leads
        // to NotExist for "missing".
        res.RegisterProvider((path, type) => path == "art/dot" ? "dot-sprite" : null);

        var answers = new List<string>();
        var callbacks = new LoadAssetCallbacks(
            (name, asset, _, _) => answers.Add($"ok {name} {(asset is GameObject go ? go.Name : asset)}"),
            (name, status, _, _) => answers.Add($"fail {name} {status}"));
        // The leading "Assets/" is not a folder under the root: the file is found as
        // "tables/a.txt", while the answer repeats the name as it was asked for.
        res.LoadAsset("Assets/tables/a.txt", typeof(string), callbacks);
        res.LoadAsset("art/dot", typeof(string), callbacks);
        res.LoadAsset("art/dot", typeof(GameObject), callbacks);
        res.LoadAsset("missing", typeof(object), callbacks);
        res.InstantiateAsset("Prefab/Box", callbacks);
        // Not even the failures are reported within the call, so a caller can finish its own setup
        // before any callback runs.
        Assert.Empty(answers);

        t.StepUntil(() => answers.Count == 5);
        // Files are read off the frame, so their answer may come a frame after the others.
        string[] expected = ["ok Assets/tables/a.txt hello", "ok art/dot dot-sprite", "fail art/dot TypeError", "fail missing NotExist", "ok Prefab/Box Box"];
        Assert.Equal(expected.Order(), answers.Order());
    }

    [Fact]
    public void UnloadingUnusedAssetsLetsGoOfFileContentsAndKeepsSharedOnes()
    {
        using var t = new TestWorld();
        var res = t.Add<ResourceComponent>();
        res.AssetsRoot = Path.Combine(t.DataFolder, "assets");
        Directory.CreateDirectory(res.AssetsRoot);
        File.WriteAllText(Path.Combine(res.AssetsRoot, "a.json"), "[]");
        res.RegisterTemplate("Prefab/Box", () => new GameObject("Box"));
        var answers = 0;
        // Success and failure raise the same counter, so the wait below ends either way, and the
        // count of loaded assets then shows whether all three succeeded.
        var callbacks = new LoadAssetCallbacks((_, _, _, _) => answers++, (_, _, _, _) => answers++);
        res.LoadAsset("a.json", typeof(string), callbacks);
        // The same file under a second type is held as an asset of its own, which with the
        // template makes 3.
        res.LoadAsset("a.json", typeof(TextAsset), callbacks);
        res.LoadAsset("Prefab/Box", typeof(GameObjectTemplate), callbacks);
        t.StepUntil(() => answers == 3);
        Assert.Equal(3, res.LoadedAssetCount);

        // Releases the two assets read from the file and keeps the template, which is registered
        // in code and shared.
        Assert.Equal(2, res.UnloadUnusedAssets(force: true));
        Assert.Equal(1, res.LoadedAssetCount);
        Assert.Equal(0, res.UnloadUnusedAssets(force: false));
    }

    /// <summary>
    /// The rows climb out at the start or halfway through, begin at the root, contain an empty
    /// segment or are empty altogether. The yes-or-no check and Combine must agree on each of them.
    /// </summary>
    [Theory]
    [InlineData("../escape.bin")]
    [InlineData("/etc/passwd")]
    [InlineData("a/../../b")]
    [InlineData("a//b")]
    [InlineData("")]
    public void NamesThatLeaveTheFolderAreRefused(string name)
    {
        Assert.False(ResourcePath.IsSafeRelative(name));
        Assert.Throws<ArgumentException>(() => ResourcePath.Combine("/tmp/root", name));
    }

    [Fact]
    public async Task DownloadsAreVerifiedByLengthAndHash()
    {
        var good = "resource body"u8.ToArray();
        // "tampered body" has 13 bytes, just like "resource body", so the length check lets it
        // through and only the hash can catch it.
        using var server = LoopbackServer.Start(new Dictionary<string, byte[]> { ["/res/good.bin"] = good, ["/res/bad.bin"] = "tampered body"u8.ToArray() });
        var folder = Directory.CreateTempSubdirectory("pipwhistle-dl-").FullName;
        try
        {
            using var http = new HttpClient();
            var downloader = new ResourceDownloader(http, folder);
            var prefix = new Uri(server.Prefix + "res/");
            var sha = ResourceHash.Sha256Hex(good);

            var ok = await downloader.DownloadAsync(prefix, new ResourceRecord("good.bin", good.Length, sha, ["Builtin"]));
            Assert.True(ok.Success, ok.Error);
            Assert.Equal(good, File.ReadAllBytes(Path.Combine(folder, "good.bin")));

            // Announces the length and hash of the good file for the bad one.
            var bad = await downloader.DownloadAsync(prefix, new ResourceRecord("bad.bin", good.Length, sha, ["Builtin"]));
            Assert.False(bad.Success);
            Assert.Contains("hash", bad.Error);
            // A body that fails the check must not stay under its final name, where a later load
            // would pick it up.
            Assert.False(File.Exists(Path.Combine(folder, "bad.bin")));

            var escape = await downloader.DownloadAsync(prefix, new ResourceRecord("../good.bin", good.Length, sha, ["Builtin"]));
            Assert.False(escape.Success);
            // Two requests for three downloads: the name that climbs out of the folder was refused
            // before the server was asked.
            Assert.Equal(2, server.Requests);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void WithoutAVersionListTheBuiltinGroupIsAbsent()
    {
        using var t = new TestWorld();
        var res = t.Add<ResourceComponent>();
        CheckResourcesResult? result = null;
        res.CheckResources(r => result = r);
        Assert.Null(result);
        // The result comes through the callback on a later frame, even when there is no version
        // list to read.
        t.StepUntil(() => result is not null);
        Assert.Equal(0, result!.UpdateCount);
        Assert.Null(res.GetResourceGroup("Builtin"));
    }
}

/// <summary>A tiny HTTP server on 127.0.0.1 that serves fixed bodies by path.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private int requests;

    private LoopbackServer(Dictionary<string, byte[]> bodies)
    {
        // HttpListener needs a definite port in its prefix, so a socket on port 0 lets the system
        // choose a free one. The socket has to be closed again before the listener can take that
        // port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        // HttpListener accepts only prefixes that end in a slash; callers append paths such as
        // "res/" directly.
        Prefix = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(Prefix);
        listener.Start();
        // Serves one request at a time on a worker. It starts after listener.Start because the
        // loop ends as soon as IsListening is false.
        _ = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                HttpListenerContext ctx;
                // Closing the listener makes the pending wait throw, and that is how Dispose ends
                // this loop.
                try { ctx = await listener.GetContextAsync(); }
                catch (Exception) { return; }
                // Counted before the reply goes out, so a client that has its answer finds its
                // request in the count.
                Interlocked.Increment(ref requests);
                if (bodies.TryGetValue(ctx.Request.Url!.AbsolutePath, out var body))
                {
                    ctx.Response.ContentLength64 = body.Length;
                    await ctx.Response.OutputStream.WriteAsync(body);
                }
                else
                {
                    ctx.Response.StatusCode = 404;
                }
                // Completes the reply; without it the client would go on waiting, after a 404 as
                // well.
                ctx.Response.Close();
            }
        });
    }

    public string Prefix { get; }
    public int Requests => requests;

    public static LoopbackServer Start(Dictionary<string, byte[]> bodies) => new(bodies);

    public void Dispose() => listener.Close();
}

/*
 * Checks the account server client, reward offers, account storage and form posts, with real HTTP
 * on the loopback address where a server is needed. The scripted server gives one reply per
 * request in order, so a test must ask in the order of its script. Waiting loops step the world
 * and sleep by turns, which gives both the game's frames and the network their time, and stop
 * after five seconds. The storage tests write an account to the settings and read it back, in part
 * after a relaunch.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Tests.Analytics;

public sealed class AccountClientTests
{
    /// <summary>A loopback server that answers each request with the next scripted reply.</summary>
    private sealed class LoopbackServer : IDisposable
    {
        private readonly HttpListener listener = new();
        public List<string> Bodies { get; } = new();

        /// <summary>
        /// Picks a port, then serves the replies from a background task that takes one request for
        /// each. Once the script has run out no further request is accepted, so a test needs as
        /// many replies as it sends requests.
        /// </summary>
        public LoopbackServer(params (int Status, string Body, int DelayMs)[] replies)
        {
            var port = FreePort();
            Address = $"http://127.0.0.1:{port}";
            listener.Prefixes.Add(Address + "/");
            listener.Start();
            _ = Task.Run(async () =>
            {
                foreach (var (status, body, delay) in replies)
                {
                    var context = await listener.GetContextAsync();
                    // Kept as path, space, body, and before the delay, so a request shows up here
                    // even if its client gives up waiting. The list is locked because this task
                    // adds to it off the test's thread.
                    using (var reader = new StreamReader(context.Request.InputStream)) lock (Bodies) Bodies.Add(context.Request.Url!.AbsolutePath + " " + reader.ReadToEnd());
                    await Task.Delay(delay);
                    context.Response.StatusCode = status;
                    var bytes = Encoding.UTF8.GetBytes(body);
                    // A client that has timed out may have dropped the connection, and a write
                    // that fails for it must not end the script.
                    try { await context.Response.OutputStream.WriteAsync(bytes); context.Response.Close(); }
                    catch (HttpListenerException) { }
                }
            });
        }

        public string Address { get; }

        private static int FreePort()
        {
            // Binding to port 0 lets the system choose a free port. The probe must stop before the
            // listener can bind to the same number.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            return port;
        }

        public void Dispose() => listener.Close();
    }

    /// <summary>
    /// Subscribes, makes the call and steps the world until the event brings a reply. An event
    /// can't be passed as a value, so subscribe returns a function that adds the handler. The reply
    /// is a nullable pair: an answer of (null, null) still ends the wait, since only a missing
    /// reply is null. Handlers are not removed, but each writes to the variable of its own call.
    /// </summary>
    private static (JsonNode? Result, string? Error) Ask(AnalyticsFixture f, OvIServer server, Action<OvIServer> call, Func<OvIServer, Action<OvIServer.OnServerResponse>> subscribe)
    {
        (JsonNode?, string?)? reply = null;
        subscribe(server)((r, e, _) => reply = (r, e));
        call(server);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (reply is null && watch.ElapsedMilliseconds < 5000)
        {
            f.World.Step(0.02);
            Thread.Sleep(5);
        }
        return reply ?? throw new TimeoutException("No reply event.");
    }

    [Fact]
    public void Replies_good_bad_and_late_reach_the_event_as_data_or_error()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        // One reply for each Ask below, in the same order; moving either means moving the other.
        using var host = new LoopbackServer(
            (200, "{\"item\":2,\"bonus\":[[1,100,5],[1,50]]}", 0),
            (200, "", 0),
            (200, "{\"err\":\"no such user\"}", 0),
            (200, "not json", 0),
            (500, "", 0),
            (200, "{}", 2000));
        var server = OvIServer.Instance!;
        server.BaseAddress = host.Address;
        // Far below the last reply's 2000 ms, so that request times out, and below the five
        // seconds that Ask waits.
        server.RequestTimeout = TimeSpan.FromMilliseconds(500);
        var rewards = OvRewardMgr.Instance!;

        var (result, error) = Ask(f, server, s => s.QueryRewards(), s => h => s.eventRewardData += h);
        Assert.Null(error);
        rewards.OnRewardDataReply(result, error, null);
        Assert.Equal(OvReward.RewardType.OneChest, rewards.reward.rewardId);
        // Of the two bonus rows only [1,100,5] leaves a number, its 100; the shorter [1,50] adds
        // none.
        Assert.Equal(new[] { 100 }, rewards.reward.rewardDetailNums);

        Assert.Equal((null, null), Ask(f, server, s => s.SetName(null), s => h => s.eventSetName += h));
        // Status 200 doesn't make a success: an err field in the body becomes the error.
        Assert.Equal("no such user", Ask(f, server, s => s.GetRewards(2), s => h => s.eventGetRewards += h).Error);
        Assert.Equal("JsonException", Ask(f, server, s => s.QueryRewards(), s => h => s.eventRewardData += h).Error);
        Assert.NotNull(Ask(f, server, s => s.QueryRewards(), s => h => s.eventRewardData += h).Error);
        Assert.Equal("Request timeout", Ask(f, server, s => s.AuthFacebook("u@facebook", "t"), s => h => s.eventAuthFacebook += h).Error);

        Assert.Contains($"/user/get_reward {{\"uid\":\"{AnalyticsFixture.DeviceId}\",\"id\":2}}", host.Bodies);
    }

    [Fact]
    public void A_reply_longer_than_any_the_server_sends_is_an_error_and_not_read_into_memory()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        // The padding alone fills the limit, so the JSON around it takes the reply past it. The
        // text is otherwise valid JSON, which leaves its length as the cause of the error.
        var padding = new string('x', OvIServer.MaxReplyBytes);
        using var host = new LoopbackServer((200, "{\"item\":2,\"pad\":\"" + padding + "\"}", 0), (200, "{\"item\":3}", 0));
        var server = OvIServer.Instance!;
        server.BaseAddress = host.Address;

        var (result, error) = Ask(f, server, s => s.QueryRewards(), s => h => s.eventRewardData += h);
        Assert.Null(result);
        Assert.NotNull(error);
        // The next reply of a usual size is read as ever.
        Assert.Equal(3, JsonHelper.GetInt(Ask(f, server, s => s.QueryRewards(), s => h => s.eventRewardData += h).Result, "item", 0));
    }

    [Fact]
    public void With_no_address_nothing_is_sent_and_the_request_fails_quietly()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        var server = OvIServer.Instance!;
        Assert.Equal("", server.BaseAddress);
        // The failure must still come through the event, or Ask would throw after its five
        // seconds.
        Assert.NotNull(Ask(f, server, s => s.QueryRewards(), s => h => s.eventRewardData += h).Error);
    }

    [Fact]
    public void A_claim_spends_the_offer_even_when_it_fails_and_the_account_reads_back_its_key_but_not_its_picture()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        var rewards = OvRewardMgr.Instance!;
        var results = new List<(int, bool)>();
        rewards.eventRewardResult += (id, ok) => results.Add((id, ok));
        // Each round needs a fresh offer, because the claim before it used the last one up, failed
        // or not.
        foreach (var error in new[] { "offline", null })
        {
            rewards.OnRewardDataReply(JsonNode.Parse("{\"item\":1}"), null, null);
            Assert.True(rewards.reward.IsValid());
            rewards.OnGetRewardResult(error is null ? JsonNode.Parse("{}") : null, error, JsonNode.Parse("{\"id\":1}"));
            Assert.False(rewards.reward.IsValid());
        }
        Assert.Equal([(1, false), (1, true)], results);

        new OvAccount { uid = "42@facebook", name = "Ana", picture = "p.png", key = "secret" }.SaveOnLocal();
        var stored = JsonNode.Parse(f.Settings.GetString(OvAccount.kStoreKey)!)!.AsObject();
        Assert.Equal(["uid", "name", "picture", "key", "timestamp"], stored.Select(p => p.Key));
        var read = new OvAccount();
        read.ReadOnLocal();
        Assert.Equal(("42@facebook", "Ana", "", "secret"), (read.uid, read.name, read.picture, read.key));
        Assert.Equal("@facebook", read.PlatformId);
        Assert.Null(new OvAccount { uid = "@x" }.PlatformId);
    }

    [Fact]
    public void The_session_key_stays_out_of_the_settings_file_and_a_relaunch_stays_signed_in_while_its_key_file_lasts()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        const string sessionKey = "sess-5d21b9e7";
        var keyFile = Path.Combine(f.Run.Folder, SecretBox.KeyFileName);
        // Starts the run again and reads into a new account, so what it returns has come through
        // the settings and the key file, not from the object that was saved.
        OvAccount Relaunched()
        {
            f.Relaunch();
            var account = new OvAccount();
            account.ReadOnLocal();
            return account;
        }

        new OvAccount { uid = "42@facebook", name = "Ana", key = sessionKey }.SaveOnLocal();
        Assert.True(f.Settings.Save());
        Assert.DoesNotContain(sessionKey, File.ReadAllText(f.Run.SettingsPath));
        var back = Relaunched();
        Assert.Equal(("42@facebook", sessionKey), (back.uid, back.key));

        // Three bytes are no usable key file: the uid survives, the session key is lost, and the
        // file is set aside under a .damaged- name.
        File.WriteAllBytes(keyFile, [1, 2, 3]);
        var damaged = Relaunched();
        Assert.Equal(("42@facebook", ""), (damaged.uid, damaged.key));
        Assert.Single(Directory.GetFiles(f.Run.Folder, SecretBox.KeyFileName + ".damaged-*"));

        // Signing in again makes a new key file, and a lost one signs out as a damaged one did.
        new OvAccount { uid = "42@facebook", key = sessionKey }.SaveOnLocal();
        Assert.True(f.Settings.Save());
        Assert.Equal(sessionKey, Relaunched().key);
        File.Delete(keyFile);
        Assert.Equal("", Relaunched().key);

        // A record that kept its key in the clear is read as signed out too.
        f.Settings.SetString(OvAccount.kStoreKey, "{\"uid\":\"42@facebook\",\"key\":\"" + sessionKey + "\"}");
        var clear = new OvAccount();
        clear.ReadOnLocal();
        Assert.Equal(("42@facebook", ""), (clear.uid, clear.key));
    }

    [Fact]
    public void A_form_post_sends_its_text_and_calls_back_with_the_reply_or_the_error()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        using var host = new LoopbackServer((200, "thanks", 0), (404, "", 0));
        var network = new Pipwhistle.Engine.GameObject("Network").AddComponent<OvNetwork>();
        var replies = new List<(OvNetwork.FormRequest Request, string Id)>();
        void PostAndWait(string path, string data, string id)
        {
            network.DoPost(host.Address + path, data, (r, i) => replies.Add((r, i)), id);
            var watch = System.Diagnostics.Stopwatch.StartNew();
            while (replies.All(r => r.Id != id) && watch.ElapsedMilliseconds < 5000)
            {
                f.World.Step(0.02);
                Thread.Sleep(5);
            }
        }
        // The scripted server answers in arrival order, so the second post waits for the first.
        PostAndWait("/feedback", "name=Ana&score=250", "first");
        PostAndWait("/missing", "x=1", "second");
        var first = Assert.Single(replies, r => r.Id == "first").Request;
        Assert.Equal((200, "thanks", (string?)null), (first.StatusCode, first.Text, first.Error));
        // A 404 counts as an error, though the server did answer.
        Assert.NotNull(Assert.Single(replies, r => r.Id == "second").Request.Error);
        lock (host.Bodies) Assert.Contains("/feedback name=Ana&score=250", host.Bodies);
    }
}

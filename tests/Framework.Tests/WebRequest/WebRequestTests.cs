/*
 * Sends a good, a missing and a malformed address through the web request component, then steps
 * the test world until a queued success or failure event has come back for each.
 */
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Tests.Resource;
using Pipwhistle.Framework.WebRequest;

namespace Pipwhistle.Framework.Tests.WebRequest;

public sealed class WebRequestTests
{
    [Fact]
    public void AnswersArriveAsQueuedEventsWithResultsThatOutliveThem()
    {
        using var server = LoopbackServer.Start(new Dictionary<string, byte[]> { ["/version.json"] = "{}"u8.ToArray() });
        using var t = new TestWorld();
        var events = t.Add<EventComponent>();
        var web = t.Add<WebRequestComponent>();
        var results = new List<WebRequestResult>();
        var seen = new List<string>();
        events.Subscribe(WebRequestSuccessEventArgs.EventId, (_, e) => seen.Add("ok " + ((WebRequestSuccessEventArgs)e).UserData));
        events.Subscribe(WebRequestFailureEventArgs.EventId, (_, e) => seen.Add("fail " + ((WebRequestFailureEventArgs)e).UserData));

        web.AddWebRequest(server.Prefix + "version.json", userData: "a", done: results.Add);
        web.AddWebRequest(server.Prefix + "missing", userData: "b", done: results.Add);
        web.AddWebRequest("not a uri", userData: "c", done: results.Add);
        // Even the malformed address must not call back from inside AddWebRequest; its failure
        // waits for a step like the others.
        Assert.Empty(results);
        t.StepUntil(() => seen.Count == 3);

        Assert.Equal(["fail b", "fail c", "ok a"], seen.Order());
        var ok = results.Single(r => r.Success);
        // Read after the success event has been handled, so the bytes must not depend on it.
        Assert.Equal("{}"u8.ToArray(), ok.Bytes);
        Assert.Equal(0, web.RunningCount);
    }
}

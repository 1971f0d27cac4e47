using System.Linq.Expressions;
using System.Reflection;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Shell;
using Xunit.Abstractions;

namespace Pipwhistle.Game.Tests.Bridge;

/// <summary>
/// The launched game, crash reporter and all, fed every reply the host may send in shapes it does not expect: each
/// is logged and dropped, the game keeps running, and the next good reply is handled.
/// </summary>
public sealed class MalformedRepliesTests(ITestOutputHelper output) : IDisposable
{
    private readonly HostedLaunch run = new();

    public void Dispose() => run.Dispose();

    // Valid JSON of every kind where another is expected, words where numbers are, and members of the wrong kind.
    private static readonly string[] Shapes =
    [
        "[1,2]", "[{}]", "{}", "\"word\"", "word", "12", "-7.5", "true", "null", "99999999999999999999",
        """{"productId":5,"quantity":"two","purchaseTime":"soon","orderId":[1],"obfuscatedAccountId":{}}""",
        """{"sku":[1],"error":{"a":1}}""", """{"key":"ab_code","data":"x"}""", """{"key":"attribution","data":[1]}""",
        """{"key":"account_id","data":{"a":1}}""", """{"key":5}""", """{"token":[1],"platform":{}}""",
        """{"size":"a","caches":[1]}""", """{"matchType":"x","url":5}""", """{"tag":[1],"button":2}""",
        """{"code":"x","data":[1],"msg":5}""", """{"pipwhistle.coin_10":[1]}""", """[[1],{"productId":[]}]""",
    ];

    [Fact]
    public void Every_reply_in_a_wrong_shape_is_dropped_and_the_game_goes_on()
    {
        run.Launch();
        var failures = FeedEveryMethod(Shapes.Select(s => new ReplyShapes.Shape("wrong shape", s)).ToList());
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        AssertStillRunning();
    }

    /// <summary>
    /// Generated shapes, fed with a listener on every event the game declares and on the facades' reply handlers that
    /// only a request would attach, so that every reader of every reply runs.
    /// </summary>
    [Theory]
    [InlineData(2511)]
    [InlineData(7)]
    public void Every_reply_in_a_generated_shape_is_read_or_dropped_with_every_listener_present(int seed)
    {
        run.Launch();
        ListenToEverything();
        var shapes = ReplyShapes.Generate(seed, perKind: 6);
        var failures = FeedEveryMethod(shapes);
        // The account server's replies come over the network, not the messenger, and are read the same way.
        foreach (var shape in shapes)
        {
            try { OvIServer.OnResponse(shape.Text); }
            catch (Exception ex) { failures.Add($"account server reply ({ReplyShapes.Describe(shape)}): {ex.GetType().Name}: {ex.Message}"); }
        }
        Assert.True(failures.Count == 0, $"{failures.Count} failures, the first of them:\n" + string.Join("\n", failures.Take(40)));
        AssertStillRunning();
    }

    private List<string> FeedEveryMethod(List<ReplyShapes.Shape> shapes)
    {
        var crashes = new List<string>();
        Log.ExceptionLogged += ex => crashes.Add(ex.GetType().Name + ": " + ex.Message + " " + ThrownAt(ex));
        CrashReporter.QuitApplication = () => quits++;
        var results = new List<bool>();
        var failures = new List<string>();
        HMVessaMessenger.eventRewardedVideoResult += results.Add;

        var methods = HMVessaMessenger.KnownMethods.Where(m => m != "onAppQuit").Order(StringComparer.Ordinal).ToList();
        output.WriteLine($"{methods.Count} reply methods x {shapes.Count} shapes = {methods.Count * shapes.Count} replies");
        foreach (var method in methods)
        {
            foreach (var shape in shapes)
            {
                results.Clear();
                run.Host.Messages.Post(DesktopHostReceiver, method, shape.Text);
                run.Host.Messages.Post(DesktopHostReceiver, "videoDismiss", "1");
                run.Frames(2);
                if (crashes.Count > 0) failures.Add($"{method}({ReplyShapes.Describe(shape)}): {string.Join("; ", crashes)}");
                else if (!results.LastOrDefault()) failures.Add($"{method}({ReplyShapes.Describe(shape)}): the next good reply was not handled");
                crashes.Clear();
            }
        }
        return failures;
    }

    private int quits;

    private static string ThrownAt(Exception ex) =>
        ex.StackTrace?.Split('\n').FirstOrDefault(l => l.Contains("Pipwhistle.Game.", StringComparison.Ordinal))?.Trim() ?? "";

    private void AssertStillRunning()
    {
        run.Frames(60);
        Assert.Equal(0, quits);
        Assert.False(run.World.IsQuitting);
        Assert.Empty(run.Lines("crash-reports.jsonl"));
    }

    /// <summary>
    /// A do-nothing handler on every public static event of the game, and the reply handlers that the facades attach
    /// only when asked for a login, a permission, a network test or a cloud start (the host refuses those calls).
    /// </summary>
    private static void ListenToEverything()
    {
        foreach (var type in typeof(HMVessaMessenger).Assembly.GetTypes())
        {
            foreach (var e in type.GetEvents(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                var invoke = e.EventHandlerType!.GetMethod("Invoke")!;
                var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
                Expression body = invoke.ReturnType == typeof(void) ? Expression.Empty() : Expression.Default(invoke.ReturnType);
                e.AddEventHandler(null, Expression.Lambda(e.EventHandlerType, body, parameters).Compile());
            }
        }
        Action[] requests =
        [
            () => KLFacebook.Login(), () => KLPermissions.RequestPermissions("[]"), () => KLApple.init(),
            () => KLSta.TestNetwork("", 1, 1), () => KLCloudData.Start(false, ""),
        ];
        foreach (var request in requests)
        {
            try { request(); }
            catch (HostCallException) { }
        }
    }

    private const string DesktopHostReceiver = Pipwhistle.Host.DesktopHost.Receiver;
}

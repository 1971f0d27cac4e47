using Pipwhistle.Engine;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Bridge;

/// <summary>
/// The launched game, crash reporter and all, fed every reply the host may send in shapes it does not expect: each
/// is logged and dropped, the game keeps running, and the next good reply is handled.
/// </summary>
public sealed class MalformedRepliesTests : IDisposable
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
        var crashes = new List<string>();
        Log.ExceptionLogged += ex => crashes.Add(ex.GetType().Name + ": " + ex.Message);
        var quits = 0;
        CrashReporter.QuitApplication = () => quits++;
        var results = new List<bool>();
        var failures = new List<string>();
        HMVessaMessenger.eventRewardedVideoResult += results.Add;

        foreach (var method in HMVessaMessenger.KnownMethods.Where(m => m != "onAppQuit").Order(StringComparer.Ordinal))
        {
            foreach (var shape in Shapes)
            {
                results.Clear();
                run.Host.Messages.Post(DesktopHostReceiver, method, shape);
                run.Host.Messages.Post(DesktopHostReceiver, "videoDismiss", "1");
                run.Frames(2);
                if (crashes.Count > 0) failures.Add($"{method}({shape}): {string.Join("; ", crashes)}");
                else if (!results.LastOrDefault()) failures.Add($"{method}({shape}): the next good reply was not handled");
                crashes.Clear();
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        run.Frames(60);
        Assert.Equal(0, quits);
        Assert.False(run.World.IsQuitting);
        Assert.Empty(run.Lines("crash-reports.jsonl"));
    }

    private const string DesktopHostReceiver = Pipwhistle.Host.DesktopHost.Receiver;
}

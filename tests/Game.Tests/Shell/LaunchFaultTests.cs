using Pipwhistle.Engine;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Game.Shell;
using Pipwhistle.Host;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Game.Tests.Shell;

/// <summary>
/// Whatever one step of the launch throws, the launch still reaches home, and what was thrown is reported. Each
/// host call the launch makes is made to fail in turn: every feature's start-up talks to the host somewhere.
/// </summary>
public sealed class LaunchFaultTests
{
    /// <summary>The device beneath the game, failing the one call it is told to.</summary>
    private sealed class FailingHost(IHostBridge inner, string failing) : IHostBridge
    {
        public List<string> Called { get; } = new();

        public object? CallStatic(string hostClass, string method, params object?[] args)
        {
            Called.Add(method);
            if (method == failing) throw new InvalidOperationException("the host refused " + method);
            return inner.CallStatic(hostClass, method, args);
        }

        public object? CallInstance(object handle, string method, params object?[] args) => inner.CallInstance(handle, method, args);
        public object? GetStaticField(string hostClass, string field) => inner.GetStaticField(hostClass, field);
        public object CreateProxy(string hostInterface, Action<string, object?[]> onCall) => inner.CreateProxy(hostInterface, onCall);
        public HostMessageQueue Messages => inner.Messages;
    }

    private static (bool Home, List<string> Called, List<Exception> Reported) Launch(string failing)
    {
        FailingHost? host = null;
        var reported = new List<Exception>();
        void OnException(Exception ex) => reported.Add(ex);
        Log.ExceptionLogged += OnException;
        try
        {
            using var d = new GameDriver(new DriverOptions { Returning = true }, options =>
            {
                var world = GameLauncher.Create(options);
                world.Host = host = new FailingHost(new DesktopHost(world, options.DataDir), failing);
                return world;
            });
            try { d.WaitUntil(() => d.TryFind("tab_store") is not null, "the home screen", 5); }
            catch (TimeoutException) { return (false, host!.Called, reported); }
            return (true, host!.Called, reported);
        }
        finally
        {
            Log.ExceptionLogged -= OnException;
        }
    }

    [Fact]
    public void A_launch_whose_host_call_throws_still_reaches_home_and_reports_it()
    {
        var (home, called, reported) = Launch("");
        Assert.True(home);
        Assert.Empty(reported);
        var methods = called.Distinct().ToList();
        Assert.Contains("startV2", methods);
        var stuck = new List<string>();
        foreach (var method in methods)
        {
            var (reached, _, thrown) = Launch(method);
            if (!reached) stuck.Add(method);
            // The statistics start passes a host fault on to its caller, so the launch itself must report it.
            if (method == "startV2") Assert.Contains(thrown, ex => ex.Message == "the host refused startV2");
        }
        Assert.True(stuck.Count == 0, "stuck on the loading screen when the host refused: " + string.Join(", ", stuck));
    }
}

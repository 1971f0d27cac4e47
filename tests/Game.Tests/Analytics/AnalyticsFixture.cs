using Pipwhistle.Engine;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.PlayerData;

namespace Pipwhistle.Game.Tests.Analytics;

/// <summary>A host that records every call and answers from a script; unscripted calls answer null.</summary>
public sealed class RecordingHost : IHostBridge
{
    public List<(string Class, string Method, object?[] Args)> Calls { get; } = new();
    public Dictionary<string, Func<object?[], object?>> Answers { get; } = new()
    {
        ["getAppVersion"] = _ => "1.0.33",
        ["getAppVersionCode"] = _ => 33,
        ["getCountryCode"] = _ => "us",
        ["getDeviceId"] = _ => "device-1",
        ["getGameFunctionSettingBool"] = a => a[1],
        ["getGameFunctionSettingFloat"] = a => a[1],
        ["getGameFunctionSettingString"] = a => a[1],
        ["getConversionData"] = _ => "{\"media_source\":\"googleadwords_int\"}",
        ["isOrganic"] = _ => false,
        ["getAppOpenDays"] = _ => 1,
        ["getAppOpenDaysCont"] = _ => 1,
        ["getToken"] = _ => "token",
    };

    public HostMessageQueue Messages { get; } = new();

    public object? CallStatic(string hostClass, string method, params object?[] args)
    {
        Calls.Add((hostClass, method, args));
        return Answers.TryGetValue(method, out var answer) ? answer(args) : null;
    }

    public object? CallInstance(object handle, string method, params object?[] args) => null;
    public object? GetStaticField(string hostClass, string field) => null;
    public object CreateProxy(string hostInterface, Action<string, object?[]> onCall) => new();

    public IEnumerable<object?[]> Of(string method) => Calls.Where(c => c.Method == method).Select(c => c.Args);

    /// <summary>The analytics events sent, as (wire name, JSON), in order.</summary>
    public List<(string Name, string Json)> Tracked => Of("track").Select(a => ((string)a[0]!, (string)a[1]!)).ToList();
}

/// <summary>The player data store's headless run with a recording host, the preferences and the localization attached.</summary>
public sealed class AnalyticsFixture : IDisposable
{
    public AnalyticsFixture(DateTime localStart, TimeSpan? utcOffset = null)
    {
        Run = new StoreFixture(localStart, utcOffset);
        Attach();
    }

    public StoreFixture Run { get; }
    public RecordingHost Host { get; private set; } = null!;
    public LocalizationComponent Localization { get; private set; } = null!;
    public DataManagerComponent Store => Run.Store;
    public SettingComponent Settings => Run.Settings;
    public World World => Run.World;

    public void Relaunch()
    {
        Run.Relaunch();
        Attach();
    }

    public void Advance(TimeSpan span, double frameSeconds = 0.25) => Run.Advance(span, frameSeconds);

    private void Attach()
    {
        Host = new RecordingHost();
        Run.World.Host = Host;
        FrameworkEntry.Preferences = PreferencesStore.Open(Run.Folder);
        var root = Run.Settings.GameObject;
        Localization = root.AddComponent<LocalizationComponent>();
        GameEntry.InitCustomComponents();
    }

    public void Dispose() => Run.Dispose();
}

using System.Globalization;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Host.Screens;
using Pipwhistle.Host.Services;

namespace Pipwhistle.Host;

/// <summary>
/// The desktop's answer to every host call. Calls are routed by class, method and argument count to one small service
/// each; a call that no service knows fails with <see cref="HostCallException"/>. Replies never come inside a call:
/// they are queued for the game's next frame.
/// </summary>
public sealed class DesktopHost : IHostBridge
{
    public const string Receiver = "VessaMessenger";

    private readonly Dictionary<string, Func<object?[], object?>> routes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<string, object?[], object?>> sinks = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object?>> fields = new(StringComparer.Ordinal);

    public DesktopHost(World world, string dataFolder, IHostScreens? screens = null, HostOptions? options = null)
    {
        World = world;
        DataFolder = dataFolder;
        Directory.CreateDirectory(dataFolder);
        Options = options ?? HostOptions.Load(dataFolder);
        Screens = screens ?? new EngineHostScreens(Texts);
        Modal = new HostModal(world, Screens);
        Device = new DeviceService(this);
        Ads = new AdService(this);
        Store = new StoreService(this);
        Remote = new RemoteService(this);
        Cloud = new CloudService(this);
        Pages = new PageService(this);
        Notifications = new NotificationService(this);
        Analytics = new AnalyticsSinks(this);
        HouseAds = new HouseAdService(this);
        Social = new SocialService(this);
        Activity = new ActivityService(this);
    }

    public World World { get; }

    /// <summary>How an address reaches the system's opener; a test puts a recorder here.</summary>
    public Func<string, OpenAttempt> OpenExternally { get; set; } = SystemOpener.Open;
    public string DataFolder { get; }
    public HostOptions Options { get; }
    public IHostScreens Screens { get; }
    public HostModal Modal { get; }
    public HostCallLog CallLog { get; } = new();

    /// <summary>The words of the host's screens, in the language the game last reported.</summary>
    public HostTexts Texts { get; } = new();
    public HostMessageQueue Messages { get; } = new();

    public DeviceService Device { get; }
    public AdService Ads { get; }
    public StoreService Store { get; }
    public RemoteService Remote { get; }
    public CloudService Cloud { get; }
    public PageService Pages { get; }
    public NotificationService Notifications { get; }
    public AnalyticsSinks Analytics { get; }
    public HouseAdService HouseAds { get; }
    public SocialService Social { get; }
    public ActivityService Activity { get; }

    /// <summary>Registers one host method; the services call this for every method they answer.</summary>
    internal void On(string hostClass, string method, int argCount, Func<object?[], object?> answer) =>
        routes[Key(hostClass, method, argCount)] = answer;

    internal void On(string hostClass, string method, int argCount, Action<object?[]> act) =>
        On(hostClass, method, argCount, args => { act(args); return null; });

    /// <summary>Registers one static field the game may read.</summary>
    internal void OnField(string hostClass, string field, Func<object?> read) => fields[hostClass + "." + field] = read;

    /// <summary>A whole class of record-only calls (the statistics sinks): any method is accepted and answered by name.</summary>
    internal void OnAny(string hostClass, Func<string, object?[], object?> answer) => sinks[hostClass] = answer;

    internal bool Knows(string hostClass, string method, int argCount) => routes.ContainsKey(Key(hostClass, method, argCount));

    /// <summary>Queues a reply to the game's receiver; the game reads it on its next frame.</summary>
    internal void Reply(string method, string text) => Messages.Post(Receiver, method, text);

    public object? CallStatic(string hostClass, string method, params object?[] args)
    {
        CallLog.Record(hostClass, method, args);
        if (routes.TryGetValue(Key(hostClass, method, args.Length), out var answer)) return answer(args);
        if (sinks.TryGetValue(hostClass, out var sink)) return sink(method, args);
        throw new HostCallException(string.Create(CultureInfo.InvariantCulture,
                $"The desktop host has no method {hostClass}.{method} with {args.Length} argument(s)."));
    }

    public object? CallInstance(object handle, string method, params object?[] args) =>
        handle is HostObject obj
            ? CallStatic(obj.HostClass + "#instance", method, args)
            : throw new HostCallException($"The desktop host handed out no object like {handle}.");

    public object? GetStaticField(string hostClass, string field)
    {
        CallLog.Record(hostClass, field, []);
        return fields.TryGetValue(hostClass + "." + field, out var read)
            ? read()
            : throw new HostCallException($"The desktop host has no field {hostClass}.{field}.");
    }

    public object CreateProxy(string hostInterface, Action<string, object?[]> onCall)
    {
        CallLog.Record(hostInterface, "proxy", []);
        return new HostProxy(hostInterface, onCall);
    }

    private static string Key(string hostClass, string method, int argCount) =>
        hostClass + "." + method + "/" + argCount.ToString(CultureInfo.InvariantCulture);

    internal static string Text(object?[] args, int i) => args[i] as string ?? "";
    internal static bool Flag(object?[] args, int i) => args[i] is true;
    internal static long Number(object?[] args, int i) => args[i] is null ? 0 : Convert.ToInt64(args[i], CultureInfo.InvariantCulture);
}

/// <summary>An object the host hands out from a singleton accessor; its methods route like static ones.</summary>
public sealed record HostObject(string HostClass);

/// <summary>A game object the host may call back; the desktop host never does.</summary>
public sealed record HostProxy(string HostInterface, Action<string, object?[]> OnCall);

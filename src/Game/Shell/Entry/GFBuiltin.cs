using Pipwhistle.Engine.Drawing;
using Pipwhistle.Framework;
using Pipwhistle.Framework.DataTable;
using Pipwhistle.Framework.Debugger;
using Pipwhistle.Framework.Download;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Fsm;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Framework.Procedure;
using Pipwhistle.Framework.Resource;
using Pipwhistle.Framework.Scene;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Framework.Sound;
using Pipwhistle.Framework.UI;
using Pipwhistle.Framework.WebRequest;

namespace Pipwhistle.Game.Shell;

/// <summary>
/// Static access to the framework's components, filled from the registry when this component starts on the
/// framework root. The launcher procedures rely on every property being set before the first one is entered.
/// </summary>
public sealed class GFBuiltin : Component
{
    static GFBuiltin() => StaticState.Register(() =>
    {
        Instance = null;
        DataTable = null!;
        Debugger = null!;
        Event = null!;
        Fsm = null!;
        Procedure = null!;
        Localization = null!;
        Resource = null!;
        Setting = null!;
        Sound = null!;
        Download = null;
        WebRequest = null!;
        UI = null!;
        Scene = null!;
        Entity = null;
        BuiltinUI = null!;
        RootCanvas = null;
        CanvasMatchWidthOrHeight = 0;
    });

    public static GFBuiltin? Instance { get; set; }
    public static DataTableComponent DataTable { get; set; } = null!;
    public static DebuggerComponent Debugger { get; set; } = null!;
    public static EventComponent Event { get; set; } = null!;
    public static FsmComponent Fsm { get; set; } = null!;
    public static ProcedureComponent Procedure { get; set; } = null!;
    public static LocalizationComponent Localization { get; set; } = null!;
    public static ResourceComponent Resource { get; set; } = null!;
    public static SettingComponent Setting { get; set; } = null!;
    public static SoundComponent Sound { get; set; } = null!;
    public static WebRequestComponent WebRequest { get; set; } = null!;
    public static DownloadComponent? Download { get; set; }
    public static UIComponent UI { get; set; } = null!;
    public static SceneComponent Scene { get; set; } = null!;
    public static Framework.Entity.EntityComponent? Entity { get; set; }
    public static BuiltinUIComponent BuiltinUI { get; set; } = null!;

    /// <summary>The canvas the forms live under; the design canvas is fixed at 750 x 1334 and letterboxed.</summary>
    public static Canvas? RootCanvas { get; set; }

    protected override void Awake() => Instance ??= this;

    protected override void Start() => Fetch();

    /// <summary>Reads every component from the framework registry; a missing one is a start-up failure.</summary>
    public static void Fetch()
    {
        DataTable = Require<DataTableComponent>();
        Debugger = Require<DebuggerComponent>();
        Event = Require<EventComponent>();
        Fsm = Require<FsmComponent>();
        Procedure = Require<ProcedureComponent>();
        Localization = Require<LocalizationComponent>();
        Resource = Require<ResourceComponent>();
        Setting = Require<SettingComponent>();
        Sound = Require<SoundComponent>();
        WebRequest = Require<WebRequestComponent>();
        Download = FrameworkEntry.GetComponent<DownloadComponent>();
        UI = Require<UIComponent>();
        Scene = Require<SceneComponent>();
        Entity = FrameworkEntry.GetComponent<Framework.Entity.EntityComponent>();
        BuiltinUI = Require<BuiltinUIComponent>();
        UpdateCanvasScaler();
    }

    public static void Shutdown(ShutdownType type) => FrameworkEntry.Shutdown(type);

    // The shell's own log calls are kept quiet: they accept their message and write nothing.
    public static void LogInfo(string format) { }
    public static void LogInfo(string format, object[] args) { }
    public static void LogWarning(string format) { }
    public static void LogError(string format) { }

    /// <summary>Which side of the design canvas meets the window: 1 the height (a window wider than 750 x 1334), else 0 the width.</summary>
    public static float CanvasMatchWidthOrHeight { get; private set; }

    /// <summary>The engine's screen letterboxes the 750 x 1334 design canvas itself; this keeps the side it follows.</summary>
    public static void UpdateCanvasScaler()
    {
        if (World.Current?.Screen is not { PixelHeight: > 0 } screen) return;
        CanvasMatchWidthOrHeight = (float)Screen.DesignWidth / Screen.DesignHeight < (float)screen.PixelWidth / screen.PixelHeight ? 1 : 0;
    }

    private static T Require<T>() where T : class =>
        FrameworkEntry.GetComponent<T>() ?? throw new InvalidOperationException($"The framework component {typeof(T).Name} is missing.");
}

using System.Numerics;
using Pipwhistle.Engine.Audio;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.UI;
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
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Monetization;

namespace Pipwhistle.Game.Shell;

/// <summary>The composition root: builds the world, the framework, the engine services and the launcher scene.</summary>
public static partial class GameLauncher
{
    static GameLauncher() => StaticState.Register(() => Options = null);

    /// <summary>The options of the running launch.</summary>
    public static LaunchOptions? Options { get; private set; }

    public static World Create(LaunchOptions options) => Create(options, null);

    /// <summary>As <see cref="Create(LaunchOptions)"/>; <paramref name="registerTemplates"/> may replace the shipped templates (tests).</summary>
    public static World Create(LaunchOptions options, Action<ResourceComponent>? registerTemplates)
    {
        Options = options;
        StartupArt.Begin();
        var world = new World(options.Clock, options.Seed);
        FrameworkEntry.DataFolder = options.DataDir;

        var renderer = new SceneRenderer();
        world.Renderer = renderer;
        _ = new EventSystem(world, new SceneRaycaster(world));
        LayoutRebuilder.For(world);
        TweenRunner.For(world);
        var mixer = new Mixer();
        world.Audio = mixer;

        var root = new GameObject(KelvaraHotEntry.FrameworkRootName);
        world.DontDestroyOnLoad(root);
        root.AddComponent<EventComponent>();
        root.AddComponent<FsmComponent>();
        root.AddComponent<ProcedureComponent>();
        var resource = root.AddComponent<ResourceComponent>();
        root.AddComponent<DataTableComponent>();
        root.AddComponent<SettingComponent>();
        DamagedSaveNotice.Listen(world);
        var localization = root.AddComponent<LocalizationComponent>();
        var sound = root.AddComponent<SoundComponent>();
        sound.Backend = new AgentSoundBackend(root, mixer, SoundLibrary.LoadBuiltIn());
        sound.AddSoundGroup("UISound", 8);
        sound.AddSoundGroup("Music", 1);
        root.AddComponent<WebRequestComponent>();
        root.AddComponent<DownloadComponent>();
        root.AddComponent<DebuggerComponent>();
        // The forms hang from the form manager's object: it covers the design canvas exactly, origin bottom-left.
        var ui = new GameObject("UI");
        ui.Transform.AnchorMin = ui.Transform.AnchorMax = ui.Transform.Pivot = Vector2.Zero;
        ui.Transform.SizeDelta = new Vector2(Screen.DesignWidth, Screen.DesignHeight);
        world.DontDestroyOnLoad(ui);
        // The scene's choice of group helper: the game's own, which also sorts when it starts and stretches the group.
        var forms = ui.AddComponent<UIComponent>();
        forms.GroupHelper = static handle => handle.AddComponent<CustomUIGroupHelper>();
        forms.InstanceRoot.AddComponent<ScaleCanvas>();
        root.AddComponent<Framework.Entity.EntityComponent>();
        root.AddComponent<SceneComponent>().RegisterScene(ProcedureLoadMainScene.MainScenePath, BuildMainScene);
        if (options.Language is { } name && LanguageNames.FromEnglishName(name) is { } language) localization.SetLanguage(language);

        var canvasRoot = new GameObject("LauncherCanvas");
        canvasRoot.Transform.Pivot = Vector2.Zero;
        canvasRoot.Transform.SizeDelta = new Vector2(Screen.DesignWidth, Screen.DesignHeight);
        canvasRoot.AddComponent<Canvas>().SortingOrder = 30000;
        canvasRoot.AddComponent<ScaleCanvasBuiltin>();
        world.DontDestroyOnLoad(canvasRoot);
        localization.PreloadTable("Game");
        // The task manager schedules the week's notifications before the loading screen reads the term tables.
        localization.PreloadTable("Push");
        Look.LookHooks.Localize = LauncherTerms.Get;
        BuiltinUIComponent.Build(canvasRoot);
        var builtin = canvasRoot.GetComponent<BuiltinUIComponent>()!;
        builtin.PrepareExitPanelOnFirstShow(() => Home.Popups.UIExitForm.Install(builtin));
        root.AddComponent<GFBuiltin>();

        // The scene's developer tools and resource helpers; the test button and label stay dormant outside test mode.
        var scene = new GameObject("StartScene");
        world.DontDestroyOnLoad(scene);
        scene.AddComponent<WebResMgr>();
        DevTools.DevToolsTemplates.PlaceLogger(scene, options.TestMode);

        RegisterTemplates(resource);
        registerTemplates?.Invoke(resource);

        // The launcher machine starts once every component has woken and GFBuiltin has read them.
        root.AddComponent<LauncherStarter>().TestMode = options.TestMode;
        return world;
    }

    /// <summary>The entry templates: the game's own components and the loading screen.</summary>
    public static void RegisterTemplates(ResourceComponent resource)
    {
        resource.RegisterTemplate(KelvaraHotEntry.customsPath, () =>
        {
            var go = new GameObject("Customs");
            go.AddComponent<TimerComponent>();
            go.AddComponent<DataManagerComponent>();
            go.AddComponent<IAPMgrComponent>();
            go.AddComponent<TasksMgrComponent>();
            go.AddComponent<Features.DailyTaskManagerComponent>();
            go.AddComponent<CrashReporter>();
            go.AddComponent<OvGameConfig>();
            return go;
        });
        resource.RegisterTemplate(KelvaraHotEntry.loadingPath, () =>
        {
            var go = new GameObject("Loading");
            go.AddComponent<LoadingSceneScript>();
            return go;
        });
        Match.Screen.MatchScreenTemplates.Register(resource);
        Match.Forms.MatchForms.RegisterTemplates(resource);
        Home.HomeTemplates.Register(resource);
        Features.FeatureForms.RegisterTemplates(resource);
        Look.LookPictures.Register(resource);
        DevTools.DevToolsTemplates.RegisterTemplates(resource);
    }

    // The home scene holds only the light the home screen's effects look for; the home form draws the rest.
    private static void BuildMainScene(Engine.Scene scene) => _ = new GameObject("HomeLight");

    private sealed class LauncherStarter : Component
    {
        public bool TestMode;

        protected override void Start()
        {
            // Pictures are read on a worker meanwhile: the first frame is the latest they may come, and the first read is slow.
            GFBuiltin.BuiltinUI.ShowArt();
            DevTools.DevToolsTemplates.BuildOverlay(World.Current!, TestMode);
            GFBuiltin.Fetch();
            GFBuiltin.Procedure.Initialize(new FirstProcedure(), new CheckHotUpdateProcedure(), new CheckNetProcedure(), new LoadDllsProcedure());
            GFBuiltin.Procedure.StartProcedure<FirstProcedure>();
        }
    }
}

using System.Collections;
using Pipwhistle.Engine.Routines;
using Pipwhistle.Framework.DataTable;
using Pipwhistle.Framework.Event;

namespace Pipwhistle.Game.Shell;

/// <summary>
/// Brings the game from "components exist" to "every table, data table and language asset is in memory and
/// the A/B group is settled", driving the launcher's loading bar, then calls the launch procedure back.
/// </summary>
public sealed class LoadingSceneScript : Component
{
    static LoadingSceneScript() => StaticState.Register(() => S = null);

    public static LoadingSceneScript? S { get; private set; }

    /// <summary>The game's id with the statistics and cloud-save services.</summary>
    public const string AppId = "pipwhistle";

    private readonly List<(string Name, Func<IEnumerator> Run)> queue = new();
    private Action? OnFinishedCallback;
    private EventHandler<GameEventArgs>? LoadDataTableSuccess, LoadDataTableFailure;
    private string groupStr = "";
    private bool delayHandled;
    private bool stepDone;

    /// <summary>True while the screen waits for the host's test group, a fixed wait of at most three seconds.</summary>
    public bool IsWaitingForHostGroup { get; private set; }

    /// <summary>True once the whole sequence has called back.</summary>
    public bool IsFinished { get; private set; }

    protected override void Awake()
    {
        S = this;
        // The game clock follows the device at once; a configured time server corrects it when it answers.
        _ = Common.CommonUtils.StartSyncServerTime();
    }

    public void StartLoading(Action finishCallback)
    {
        OnFinishedCallback = finishCallback;
        ShellStep.Run("install version", CheckInstallVersion);
        GFBuiltin.BuiltinUI.StartLoadingProgres(() => ShellStep.Run("loading queue", FinishLoadingContinue));
        GFBuiltin.BuiltinUI.SetTitle("LOADING");
    }

    public void HideView() => GFBuiltin.BuiltinUI.HideLoadingForm();

    /// <summary>A step that loads one asset and hands it on; it ends only once something came back.</summary>
    public IEnumerator LoadAsset<T>(string path, Action<T> loadCallback) where T : class
    {
        T? loaded = null;
        GFBuiltin.Resource.LoadAsset(path, typeof(T), new Framework.Resource.LoadAssetCallbacks(
            (_, asset, _, _) => loaded = asset as T, (_, _, _, _) => { }));
        while (loaded is null) yield return null;
        loadCallback(loaded);
    }

    /// <summary>
    /// A fresh install remembers the version it came with and the difficulty rules it starts on; a player who has
    /// updated since is in group "a" for the running version, whatever was stored for it.
    /// </summary>
    private static void CheckInstallVersion()
    {
        if (GameEntry.DataManager is not { } store) return;
        var running = RBJni.GetAppVersion() ?? "";
        if (store.AppInstallVersion.Value.Length == 0)
        {
            store.AppInstallVersion.Set(running);
            Common.GameUtils.UpdateDiffVersion();
        }
        else if (store.AppInstallVersion.Value != running) ABTestMgr.SetFirebaseABString("a", true, "");
    }

    private void FinishLoadingContinue()
    {
        queue.Clear();
        queue.Add(("language assets", LoadLanguageAssets));
        queue.Add(("ad configuration", ReadDefaultAdConfig));
        foreach (var name in DataTableExtension.StartupTables) queue.Add(("data table " + name, () => LoadDataTableStep(name)));
        GameConfig.LoadTables(null, () =>
        {
            // The tables' file contents are parsed by now and nothing holds them any more.
            ShellStep.Run("unload unused assets", () => GFBuiltin.Resource.UnloadUnusedAssets(force: true));
            this.StartRoutine(LoadByFrame());
        }, (file, error) => StartupFailure.Show($"{file}: {error}"));
    }

    private IEnumerator LoadByFrame()
    {
        foreach (var (name, run) in queue)
        {
            stepDone = false;
            yield return ShellStep.Run(name, run(), () => stepDone = true);
            if (!stepDone) yield break;
        }
        ShellStep.Run("analytics properties", TAData.Prepare);
        // The forms the hall opens first are built and drawn under this screen while the bar still runs.
        ShellStep.Run("forms ahead", GFBuiltin.UI.BuildFormsAhead);
        while (GFBuiltin.UI.IsDrawingAhead) yield return null;
        var settling = false;
        ShellStep.Run("test group", () =>
        {
            if (ABTestMgr.GetFirebaseABString("").Length == 0) HandleFirebaseAB();
            else FinishLoadingProgress();
            settling = true;
        });
        if (!settling) FinishLoading();
    }

    private IEnumerator LoadLanguageAssets()
    {
        var done = false;
        string? failed = null;
        LocalizeLangAssetMgr.S.LoadLanguageAssetsForPlayer(() => done = true, name => (done, failed) = (true, name));
        while (!done) yield return null;
        if (failed is not null) StartupFailure.Show(failed);
        else stepDone = true;
    }

    private IEnumerator ReadDefaultAdConfig()
    {
        // The ad tables go on loading in the background; the step takes its one frame.
        ADMgr.Instance.adConfig.ReadDefaultAdConfig();
        yield return null;
        stepDone = true;
    }

    private IEnumerator LoadDataTableStep(string name)
    {
        var finished = false;
        LoadDataTableFailure = (_, e) =>
        {
            if (e is not LoadDataTableFailureEventArgs f || f.UserData != this) return;
            GFBuiltin.Event.Unsubscribe(LoadDataTableFailureEventArgs.EventId, LoadDataTableFailure!);
            GFBuiltin.Event.Unsubscribe(LoadDataTableSuccessEventArgs.EventId, LoadDataTableSuccess!);
            StartupFailure.Show(f.ErrorMessage.Contains(f.DataTableAssetName, StringComparison.Ordinal) ? f.ErrorMessage : $"{f.DataTableAssetName}: {f.ErrorMessage}");
            finished = true;
        };
        LoadDataTableSuccess = (_, e) =>
        {
            if (e is not LoadDataTableSuccessEventArgs s || s.UserData != this) return;
            GFBuiltin.Event.Unsubscribe(LoadDataTableSuccessEventArgs.EventId, LoadDataTableSuccess!);
            GFBuiltin.Event.Unsubscribe(LoadDataTableFailureEventArgs.EventId, LoadDataTableFailure!);
            stepDone = true;
            finished = true;
        };
        GFBuiltin.Event.Subscribe(LoadDataTableFailureEventArgs.EventId, LoadDataTableFailure);
        GFBuiltin.Event.Subscribe(LoadDataTableSuccessEventArgs.EventId, LoadDataTableSuccess);
        if (!GFBuiltin.DataTable.LoadDataTable(name, DataTableExtension.GetDataTableAsset(name, false), this))
        {
            StartupFailure.Show(DataTableExtension.GetDataTableAsset(name, false));
            yield break;
        }
        while (!finished) yield return null;
    }

    private void HandleFirebaseAB()
    {
        if (GameVariable.isTestOn)
        {
            GFBuiltin.BuiltinUI.ShowABTestForm(FinishLoadingProgress);
            return;
        }
        // An empty group means the host has none yet and is worth a wait; no answer at all settles at once.
        var hostGroup = ABTestMgr.GetGroupString();
        groupStr = hostGroup ?? "";
        if (hostGroup != "")
        {
            ShellStep.Run("test group", () => ABTestMgr.AckGroupAndSetAB(groupStr));
            FinishLoading();
            return;
        }
        // The host's remote configuration may still bring a group; the player waits for it three seconds at most.
        HMVessaMessenger.eventFirebaseRemoteConfig += RemoteConfigCallback;
        IsWaitingForHostGroup = true;
        Engine.Motion.Tween.DelayedCall(3, DelayFirebaseAB, unscaled: true);
    }

    private void RemoteConfigCallback(bool isSuccess)
    {
        groupStr = ABTestMgr.GetGroupString() ?? "";
        DelayFirebaseAB();
    }

    private void DelayFirebaseAB()
    {
        if (delayHandled) return;
        delayHandled = true;
        IsWaitingForHostGroup = false;
        ShellStep.Run("test group", () => ABTestMgr.AckGroupAndSetAB(groupStr));
        FinishLoadingProgress();
    }

    private void FinishLoadingProgress()
    {
        GFBuiltin.BuiltinUI.HideABTestForm();
        GFBuiltin.BuiltinUI.LoadingProgresEnd(FinishLoading);
    }

    private void FinishLoading()
    {
        if (!KLSta.IsStarted())
        {
            var extra = new System.Text.Json.Nodes.JsonObject
            {
                ["os_info"] = System.Runtime.InteropServices.RuntimeInformation.OSDescription,
                ["os_type"] = Engine.Platform.DeviceModel.Name,
            }.ToJsonString();
            ShellStep.Run(
                ("statistics", () => KLSta.Start(AppId, RBJni.GetDeviceId() ?? "", GameEntry.DataManager?.ABVersion.Value ?? "", "", extra)),
                ("cloud save", () => KLCloud.Start(AppId)));
        }
        HMVessaMessenger.eventFirebaseRemoteConfig -= RemoteConfigCallback;
        IsFinished = true;
        OnFinishedCallback?.Invoke();
    }
}

/// <summary>The language assets the loading screen reads for the player's language.</summary>
public sealed class LocalizeLangAssetMgr
{
    static LocalizeLangAssetMgr() => StaticState.Register(() => s = null);

    private static LocalizeLangAssetMgr? s;

    public static LocalizeLangAssetMgr S => s ??= new LocalizeLangAssetMgr();

    public static readonly IReadOnlyList<string> Tables = new[] { "Game", "Push" };

    /// <summary>
    /// Loads both term tables; completes once both are in. A table that fails is named to <paramref name="failureCb"/>
    /// once all have answered, and the completion never comes.
    /// </summary>
    public void LoadLanguageAssetsForPlayer(Action completeCb, Action<string>? failureCb = null)
    {
        var pending = Tables.Count;
        string? failed = null;
        foreach (var table in Tables)
        {
            GFBuiltin.Localization.LoadTable(table, ok =>
            {
                pending--;
                if (!ok) failed ??= "assets/" + Framework.Localization.LocalizationComponent.TablePath(GFBuiltin.Localization.Language, table);
                if (pending > 0) return;
                if (failed is null) completeCb();
                else failureCb?.Invoke(failed);
            });
        }
    }
}

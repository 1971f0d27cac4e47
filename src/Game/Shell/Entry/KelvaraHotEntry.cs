/*
 * Runs the start-up as a chain in which each step begins in the callback of the one before: find
 * the framework root, load the customs prefab and add the game's components, load the loading
 * screen, then start the procedures. The static root carries the found object from the first step
 * to the later callbacks. A failed step shows StartupFailure and starts nothing further.
 */
using Pipwhistle.Framework;
using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Shell;

/// <summary>The seam between the launcher and the game: builds the game's components and the loading screen.</summary>
public static class KelvaraHotEntry
{
    public const string FrameworkRootName = "GameFramework";
    public const string customsPath = "Assets/BundleData/Prefab/Entry/Customs.prefab";
    public const string loadingPath = "Assets/BundleData/Prefab/Entry/Loading.prefab";

    private static GameObject? root;

    static KelvaraHotEntry() => StaticState.Register(() => root = null);

    public static void EnterHotLogic(bool fromLauncher)
    {
        // With no current world the search gives null too, and ends in the same failure dialog.
        // Only top-level objects are looked at.
        root = World.Current?.RootObjects.FirstOrDefault(r => r.Name == FrameworkRootName);
        if (root is null)
        {
            StartupFailure.Show("the framework root object " + FrameworkRootName);
            return;
        }
        LoadCustoms();
    }

    private static void LoadCustoms() => LoadTemplate(customsPath, root, _ =>
    {
        var entry = root!.AddComponent<GameEntry>();
        entry.InitComponents();
        LoadLoading();
    });

    private static void LoadLoading() => LoadTemplate(loadingPath, root!.Parent, _ => DoHotProcedureLaunch());

    private static void DoHotProcedureLaunch()
    {
        // The procedures are handed over before the first one is started by its type.
        GFBuiltin.Procedure.Initialize(new ProcedureLaunch(), new ProcedureLoadMainScene(), new ProcedureMain(),
            new ProceduleGame(), new ProcedureActivity());
        GFBuiltin.Procedure.StartProcedure<ProcedureLaunch>();
    }

    private static void LoadTemplate(string path, GameObject? parent, Action<GameObject> done) =>
        GFBuiltin.Resource.InstantiateAsset(path, new LoadAssetCallbacks(
            (_, asset, _, _) =>
            {
                // A load that succeeds with something other than a GameObject counts as a failure
                // of that path.
                if (asset is GameObject go) done(go);
                else StartupFailure.Show(path);
            },
            (_, _, _, _) => StartupFailure.Show(path)), null, parent);
}

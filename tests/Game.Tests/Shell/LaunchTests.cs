using Microsoft.Extensions.Time.Testing;
using Pipwhistle.Engine;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Shell;

public sealed class LaunchTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("pipwhistle-launch").FullName;
    private readonly List<string> cleanup = new();

    public void Dispose()
    {
        World.Current?.Shutdown();
        StaticState.ResetAll();
        foreach (var dir in cleanup.Append(dataDir))
            try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    private World Launch(string? assetsRoot = null, bool test = false)
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2025, 3, 1, 12, 0, 0, TimeSpan.Zero));
        return GameLauncher.Create(new LaunchOptions(dataDir, test, 7, clock), r => { if (assetsRoot is not null) r.AssetsRoot = assetsRoot; });
    }

    private static void Run(World world, Func<bool> until, int maxFrames = 900)
    {
        for (var i = 0; i < maxFrames && !until(); i++)
        {
            world.Step(1.0 / 60);
            Thread.Sleep(world.FrameCount < 5 ? 1 : 0);
        }
    }

    private string CopyAssets()
    {
        var target = Directory.CreateTempSubdirectory("pipwhistle-assets").FullName;
        cleanup.Add(target);
        var source = Path.Combine(AppContext.BaseDirectory, "assets");
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(source, file);
            if (rel.StartsWith("art", StringComparison.Ordinal)) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(target, rel))!);
            File.Copy(file, Path.Combine(target, rel));
        }
        return target;
    }

    [Fact]
    public void The_launch_runs_every_procedure_in_order_up_to_the_home_form()
    {
        var world = Launch();
        Run(world, () => UIRequests.Opened.Count > 0);

        Assert.Equal([(1001, (object?)new MainFormOpenParam(MainFormOpenType.SHOW_HOME))], UIRequests.Opened);
        Assert.IsType<ProcedureMain>(GFBuiltin.Procedure.CurrentProcedure);
        Assert.Null(StartupFailure.Last);
        Assert.False(GFBuiltin.BuiltinUI.IsLoadingFormShown);
        Assert.Equal(1f, GFBuiltin.BuiltinUI.GetLoadingProgress());
        Assert.Equal(["Base", "Main", "Popup", "Top", "AD"], ProcedureLaunch.UIGroups.Select(g => g.name));
        Assert.Equal(65, GFBuiltin.DataTable.GetDataTable<DRUIForm>()!.Count);
        Assert.Equal(33, GFBuiltin.DataTable.GetDataTable<DRUISound>()!.Count);
        Assert.Equal("x", ABGroups.Acknowledged);
    }

    [Fact]
    public void Test_mode_on_a_fresh_install_waits_for_the_group_picker()
    {
        var world = Launch(test: true);
        Run(world, () => GFBuiltin.BuiltinUI?.IsABTestFormShown == true);
        Assert.True(GFBuiltin.BuiltinUI.IsABTestFormShown);
        Run(world, () => false, 30);
        Assert.Empty(UIRequests.Opened);

        GFBuiltin.BuiltinUI.ABTestButtons[1].OnClick.Invoke();
        GFBuiltin.BuiltinUI.ABTestButtons[2].OnClick.Invoke();
        Assert.Equal("ABVer:c", GFBuiltin.BuiltinUI.ABConfirmLabel);
        Assert.Equal("b", ABGroups.GetFirebaseABString(""));
        GFBuiltin.BuiltinUI.ABConfirmButton.OnClick.Invoke();
        Run(world, () => UIRequests.Opened.Count > 0);
        Assert.IsType<ProcedureMain>(GFBuiltin.Procedure.CurrentProcedure);
    }

    public static TheoryData<string, string?, string> Failures => new()
    {
        { "BundleData/Config/DataTables/UIGroup.txt", "\t100\t\tBase\t0\n\t1000\t\tMain\t50\n\t1000\t\tTwice\t3\n", "UIGroup.txt, row 3" },
        { "BundleData/Config/DataTables/UISound.txt", null, "UISound.txt" },
        { "BundleData/Config/GameData/robot.json", null, "robot.json" },
        { "BundleData/Config/GameData/robot_diffs.json", "{\"not\": \"a list\"}", "robot_diffs.json" },
        { "i18n/English/Push.json", null, "i18n/English/Push.json" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_broken_start_up_file_shows_the_dialog_naming_it_with_exit(string file, string? replacement, string named)
    {
        var root = CopyAssets();
        var path = Path.Combine(root, file);
        if (replacement is null) File.Delete(path);
        else File.WriteAllText(path, replacement);

        var world = Launch(root);
        Run(world, () => StartupFailure.Last is not null);
        Run(world, () => false, 240);

        Assert.Contains(named, StartupFailure.Last);
        var ui = GFBuiltin.BuiltinUI;
        Assert.True(ui.IsDialogShown);
        Assert.Contains(named, ui.DialogContent);
        Assert.Empty(UIRequests.Opened);
        Assert.Equal("Exit", ui.OkLabel);
        Assert.False(ui.CancelButton.GameObject.ActiveSelf);
        ui.OkButton.OnClick.Invoke();
        Assert.True(world.QuitRequested);
    }
}

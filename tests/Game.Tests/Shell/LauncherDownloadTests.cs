/*
 * Drives the launcher's update check against a loopback server that lacks the listed files, and
 * checks which dialog the player is left with. LaunchWithMissingBuiltin points the hosts and the
 * update prefix at that server, writes a version list into the run's folder and only then
 * launches. Each test steps the run until the dialog shows, reads the procedure's counters and
 * presses the dialog's buttons. The two cases differ only in whether the server answers
 * check_net.txt.
 */
using Pipwhistle.Framework.Resource;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Common;
using Pipwhistle.Game.Tests.Integration;

namespace Pipwhistle.Game.Tests.Shell;

public sealed class LauncherDownloadTests : IDisposable
{
    private readonly LoopbackTimeServer server = new();
    private GameRun? run;

    public void Dispose()
    {
        // The game stops before the server it talks to; run is still null if the test failed
        // before creating it.
        run?.Dispose();
        server.Dispose();
    }

    /// <summary>A "Builtin" group of two files, neither on the disk, served from a server that never has them.</summary>
    private GameRun LaunchWithMissingBuiltin(bool probeAnswers)
    {
        ServiceHosts.Current = new ServiceHosts { ResourceHost = $"http://127.0.0.1:{server.Port}" };
        if (probeAnswers) server.Route("platform/xa/app/res/" + GameDefines.PACKAGE_NAME + "/check_net.txt", 0, null);
        run = new GameRun { ArrangeResources = r => r.UpdatePrefixUri = $"http://127.0.0.1:{server.Port}/res" };
        var resources = Path.Combine(run.Folder, "resources");
        Directory.CreateDirectory(resources);
        var list = new VersionList(1, [new ResourceRecord("a.bin", 100, new string('0', 64), ["Builtin"]), new ResourceRecord("b.bin", 50, new string('0', 64), ["Builtin"])]);
        File.WriteAllBytes(Path.Combine(resources, ResourceComponent.VersionListFileName), list.ToBytes());
        run.Launch();
        return run;
    }

    /// <summary>
    /// Null until the framework is up and while another procedure is current, so the wait
    /// conditions can poll it from the first step.
    /// </summary>
    private static CheckHotUpdateProcedure? Checking => GFBuiltin.Procedure?.CurrentProcedure as CheckHotUpdateProcedure;

    [Fact]
    public void A_group_that_keeps_failing_after_a_good_probe_offers_retry_or_exit_with_one_batch_in_the_total()
    {
        var r = LaunchWithMissingBuiltin(probeAnswers: true);
        r.Run(() => Checking?.FailedBatches == 2 && GFBuiltin.BuiltinUI.IsDialogShown, 1200);

        Assert.Equal(2, Checking!.FailedBatches);
        Assert.True(GFBuiltin.BuiltinUI.IsDialogShown);
        Assert.Equal(GFBuiltin.Localization.GetString("RETRY"), GFBuiltin.BuiltinUI.OkLabel);
        // 100 + 50, counted once: adding up both failed batches would give 300.
        Assert.Equal(150, Checking.DownloadTotalZipLength);

        // Retry starts a third batch from fresh totals; it fails again into the same dialog.
        GFBuiltin.BuiltinUI.OkButton.OnClick.Invoke();
        r.Run(() => Checking?.FailedBatches == 3 && GFBuiltin.BuiltinUI.IsDialogShown, 1200);
        Assert.Equal(3, Checking!.FailedBatches);
        Assert.Equal(150, Checking.DownloadTotalZipLength);
        Assert.False(r.World.QuitRequested);
    }

    [Fact]
    public void A_failed_probe_after_the_first_failed_batch_shows_the_network_dialog()
    {
        var r = LaunchWithMissingBuiltin(probeAnswers: false);
        r.Run(() => GFBuiltin.BuiltinUI?.IsDialogShown == true, 1200);
        // Without an answer to the probe, one failed batch is enough to bring up the dialog; with
        // an answer it takes two.
        Assert.Equal(1, Checking!.FailedBatches);
        Assert.Equal(GFBuiltin.Localization.GetString("NETWORK_ERROR"), GFBuiltin.BuiltinUI.DialogTitle);
        GFBuiltin.BuiltinUI.CancelButton.OnClick.Invoke();
        r.Run(() => r.World.QuitRequested, 60);
        Assert.True(r.World.QuitRequested);
    }
}

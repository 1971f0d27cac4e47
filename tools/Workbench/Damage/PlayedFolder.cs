/*
 * Makes the folder that damaged launches start from, by driving the real game through a returning
 * player's session on the fake clock. Make returns it only once the expected files exist, and the
 * caller owns it and must delete it. Copy gives each launch its own duplicate, so damage never
 * reaches the folder Make built.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Monetization;
using Pipwhistle.Game.Shell;
using Pipwhistle.Host.Services;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Kill;

namespace Pipwhistle.Workbench.Damage;

/// <summary>
/// A data folder as a played game leaves it: saves with the timed events running, a purchase, a watched video,
/// analytics, notifications and a cloud save, each in the file the game keeps it in.
/// </summary>
public static class PlayedFolder
{
    /// <summary>
    /// Paths relative to the folder, used by Make as a check only: Damages.For lists the folder
    /// itself, so files not named here, such as host.json, are damaged too.
    /// </summary>
    public static readonly IReadOnlyList<string> Files =
    [
        "host-store.json", "iap.dat", "analytics-events.jsonl", "analytics-users.jsonl", "analytics-super.json",
        "analytics-user.json", "crash-reports.jsonl", "notifications.json", "cloud/save.json",
    ];

    public static string Make()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pipwhistle-played-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "host.json"), """{ "videoStock": true }""");
        // Passing DataDir keeps the driver from deleting the folder when disposed.
        using (var d = new GameDriver(new DriverOptions { DataDir = dir, Returning = true }))
        {
            d.WaitUntil(() => d.TryFind("tab_store") is not null, "the home screen");
            GameEntry.DataManager.CurLevel.Set(12, false);
            // Enough matches for the timed events to run, so that their end times are in the folder too.
            var data = GameEntry.DataManager;
            data.TotalGameRound.Set(20);
            data.CheckFlagWinStreakOpen();
            data.CheckExpWinStreakOpen();
            data.CheckTournamentOpen();
            if (!StoreSteps.BuyCoinPack(d, StoreSteps.OpenCoins(d), 0)) throw new InvalidOperationException("the coin pack was not confirmed");
            StoreSteps.ClaimReward(d);
            d.WaitUntil(() => ADMgr.Instance.adConfig.GetLoadAdConfigIsFinished(), "the ad tables");
            if (!GameUtils.ShowVideoAd(104, null)) throw new InvalidOperationException("no video was shown");
            // Game time, not real time: frames are stepped until two seconds past the video's
            // length.
            d.Wait(AdService.VideoSeconds + 2);
            SdkTA.SetSuperProperties("""{"ab_test":"a"}""");
            SdkTA.UserSet("""{"level":12}""");
            KLSta.OnEvent(CrashReporter.CrashReportId, 3, "NullReferenceException: a test of the crash file");
            KLCloud.PushData("""{"coins":120}""", true);
            d.World.Pause(true);
            d.Step(2);
            d.World.Pause(false);
            d.Wait(2);
        }
        // Checked after the driver is disposed, so whatever the game writes while quitting counts
        // too.
        foreach (var file in Files)
            if (!File.Exists(Path.Combine(dir, file))) throw new InvalidOperationException(file + " is missing after a played launch");
        return dir;
    }

    /// <summary>
    /// Recurses so that cloud/save.json comes along. File.Copy refuses to overwrite, so the target
    /// must not already hold these files.
    /// </summary>
    public static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
        foreach (var sub in Directory.GetDirectories(from)) Copy(sub, Path.Combine(to, Path.GetFileName(sub)));
    }
}

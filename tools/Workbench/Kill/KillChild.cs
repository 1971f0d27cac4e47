using System.Diagnostics;
using System.Globalization;
using Pipwhistle.Game.Shell;
using Pipwhistle.Host;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Kill;

/// <summary>
/// The process the kill test kills: the real game on the given folder, stepped at the pace of the wall clock, buying
/// coin packs and watching the store's free video, and saying on standard output what it holds as it goes.
/// </summary>
public static class KillChild
{
    public static int Run(string folder, int seed)
    {
        var rng = new Random(seed);
        using var d = new GameDriver(new DriverOptions { DataDir = folder, Returning = true, Seed = seed, Start = DateTimeOffset.UtcNow });
        var pace = new Pace(d);
        pace.Until(() => d.TryFind("tab_store") is not null, 60);
        var host = (DesktopHost)d.World.Host!;
        var page = StoreSteps.OpenCoins(d, pace.Frames);
        // Redelivered orders are granted once the store is open; the balance counts only when none is waiting.
        pace.Until(() => host.Store.Orders.All(o => o.Acknowledged) && GameEntry.IAPMgr.GetDelayedPurchases().Count == 0, 20);
        foreach (var row in GameConfig.ShopTable)
            Say($"pack {row.bundle_id} {row.bonusList.Where(a => a.name == "coin").Sum(a => a.num)}");
        Say($"start {Now()} coins={Coins()} orders={host.Store.Orders.Count} waiting={host.Store.Orders.Count(o => !o.Acknowledged)}");
        var next = 0.0;
        while (true)
        {
            if (rng.Next(4) == 0) Earn(d, pace);
            else
            {
                Say($"buying {Now()} coins={Coins()} orders={host.Store.Orders.Count}");
                if (StoreSteps.BuyCoinPack(d, page, rng.Next(7), pace.Frames)) StoreSteps.ClaimReward(d, pace.Frames);
            }
            for (var until = pace.Seconds + rng.NextDouble(); pace.Seconds < until;)
            {
                pace.Frame();
                if (pace.Seconds >= next)
                {
                    next = pace.Seconds + 0.1;
                    Say($"p {Now()} coins={Coins()} orders={host.Store.Orders.Count}");
                }
            }
        }
    }

    /// <summary>Earns a free roll from the store's video, so the saves also carry what is not bought.</summary>
    private static void Earn(GameDriver d, Pace pace)
    {
        var page = StoreSteps.Home(d).storePage;
        d.ClickAt(d.PixelOf(page.rollsButton.GameObject));
        pace.Frames(10);
        d.ClickAt(d.PixelOf(page.videoButton.GameObject));
        pace.Frames((int)((Host.Services.AdService.VideoSeconds + 0.5) * 60));
        StoreSteps.ClaimReward(d, pace.Frames);
        d.ClickAt(d.PixelOf(page.coinsButton.GameObject));
        pace.Frames(10);
    }

    private static int Coins() => GameEntry.DataManager.CurCoin.Value;

    private static string Now() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }

    /// <summary>Steps frames no faster than the wall clock, so "two seconds" means two seconds.</summary>
    private sealed class Pace(GameDriver d)
    {
        private readonly Stopwatch wall = Stopwatch.StartNew();
        private long frames;

        public double Seconds => frames * GameDriver.FrameSeconds;

        public void Frame()
        {
            d.Step();
            frames++;
            var ahead = Seconds - wall.Elapsed.TotalSeconds;
            if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }

        public void Frames(int n)
        {
            for (var i = 0; i < n; i++) Frame();
        }

        public void Until(Func<bool> condition, double timeoutSeconds)
        {
            var end = wall.Elapsed.TotalSeconds + timeoutSeconds;
            while (!condition())
            {
                if (wall.Elapsed.TotalSeconds > end) throw new TimeoutException("the game did not come up in time");
                Frame();
            }
        }
    }
}

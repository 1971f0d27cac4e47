/*
 * Starts the game as a child process once per round, lets it play for a random time, kills it and
 * judges the next start on the same folder. Play drives the rounds: it reads the ledger, starts a
 * Child, waits for its start line and hands that line, the ledger and the killed child to Check.
 * Reader callbacks parse the child's output into Line records while the main thread polls copies
 * of them. The first balance and the pack values, learnt from early output, are the base of every
 * later coin check.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Pipwhistle.Host.Services;

namespace Pipwhistle.Workbench.Kill;

/// <summary>One kill test on one folder: the rounds, what each child said, and the figures for the summary.</summary>
public sealed class KillRun(string folder, int seed)
{
    private const int StartTimeoutMs = 90_000;

    private readonly Random rng = new(seed);
    /// <summary>
    /// Coins per product, filled from the children's pack lines; a product not announced yet counts
    /// as 0.
    /// </summary>
    private readonly Dictionary<string, int> packCoins = new(StringComparer.Ordinal);
    /// <summary>
    /// Set by the first start that succeeds and kept for the whole run, so later starts are
    /// measured against the same base.
    /// </summary>
    private int? firstBalance;
    private int kills, killsWhileBuying, starts, ordersSeen;
    private double worstLossSeconds;

    /// <summary>
    /// Returns the breaches, empty when every start passed; the first round with a breach is the
    /// last one played.
    /// </summary>
    public List<string> Play(int rounds)
    {
        var breaches = new List<string>();
        Child? previous = null;
        long previousKilledAt = 0;
        // The extra pass only checks the start after the last kill: 200 rounds without a breach
        // make 201 starts and 200 kills.
        for (var round = 1; round <= rounds + 1 && breaches.Count == 0; round++)
        {
            // Gives each round its own repeatable play: seed 3, round 7 starts the child with
            // 3007.
            var childSeed = seed * 1000 + round;
            // The ledger is read while no game runs: the child buys as soon as it has said its start line, so a
            // ledger read after that line may already hold an order the line could not count.
            var ledger = LedgerProducts();
            var child = Child.Start(folder, childSeed);
            var start = child.WaitForStart(StartTimeoutMs);
            if (start is null)
            {
                breaches.Add($"round {round} (seed {seed}): the game did not start again; it said: {child.LastLines(5)}");
                child.Kill();
                break;
            }
            starts++;
            // Must come before the balance sums below, which need the value of each pack in the
            // ledger.
            foreach (var line in child.Lines.Where(l => l.Kind == "pack")) packCoins[line.Words[1]] = int.Parse(line.Words[2], CultureInfo.InvariantCulture);
            // Takes paid orders back out of the reported coins: 700 coins with 200 already paid
            // give a first balance of 500.
            firstBalance ??= start.Coins - PaidCoins(ledger);
            breaches.AddRange(Check(round, start, ledger, previous, previousKilledAt));
            if (round > rounds) { child.Kill(); break; }

            // Between 0.3 and 6.3 seconds of play, so kills land at different points of saving and
            // buying.
            Thread.Sleep(TimeSpan.FromSeconds(0.3 + rng.NextDouble() * 6));
            // Asked before the kill, because afterwards the process has exited in any case.
            if (child.Exited is { } code) breaches.Add($"round {round} (seed {seed}): the game stopped by itself (exit {code}): {child.LastLines(5)}");
            // Unix milliseconds, to be compared with the stamps in the child's own lines.
            previousKilledAt = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            child.Kill();
            kills++;
            // A last "buying" line with no "p" line after it means the kill fell inside a
            // purchase.
            if (child.Lines.LastOrDefault(l => l.Kind is "buying" or "p")?.Kind == "buying") killsWhileBuying++;
            previous = child;
        }
        return breaches;
    }

    /// <summary>
    /// An iterator: its checks and its updates of the summary figures run only as the caller
    /// enumerates it.
    /// </summary>
    private IEnumerable<string> Check(int round, Line start, IReadOnlyList<string> ledger, Child? previous, long killedAt)
    {
        ordersSeen = ledger.Count;
        foreach (var fault in Tally(start, firstBalance ?? 0, ledger, packCoins)) yield return $"round {round} (seed {seed}): {fault}";
        if (previous is null) yield break;
        var limit = killedAt - (long)(KillCommand.AllowedLossSeconds * 1000);
        // The time limit applies to all three kinds. For a kill at 10,000 ms the limit is 8,000,
        // so the newest line stamped 8,000 or earlier sets the least balance the restart must
        // show.
        var before = previous.Lines.LastOrDefault(l => l.Kind is "p" or "start" or "buying" && l.Time <= limit);
        if (before is not null && start.Coins < before.Coins)
            yield return $"round {round} (seed {seed}): {start.Coins} coins after the kill, but {before.Coins} were reported {(killedAt - before.Time) / 1000.0:0.0} s before it";
        // The oldest report above the restarted balance dates the loss: 510 coins reported at
        // 9,200 ms, 500 after a kill at 10,000, count as 0.8 s.
        var firstAbove = previous.Lines.FirstOrDefault(l => l.Coins > start.Coins && l.Kind != "pack");
        if (firstAbove is not null) worstLossSeconds = Math.Max(worstLossSeconds, (killedAt - firstAbove.Time) / 1000.0);
    }

    /// <summary>
    /// What a start's line says against the ledger read before it: the orders the game loaded, and the coins, which
    /// are the first balance and every paid order once each; fewer is a lost purchase, more a double grant.
    /// </summary>
    public static IEnumerable<string> Tally(Line start, int firstBalance, IReadOnlyList<string> ledger, IReadOnlyDictionary<string, int> packCoins)
    {
        // A product bought twice is in the ledger twice and counts twice: packs of 100, 100 and
        // 250 on a first balance of 500 must give 950.
        var paid = ledger.Sum(p => packCoins.GetValueOrDefault(p));
        if (start.Orders != ledger.Count)
            yield return $"the ledger holds {ledger.Count} orders but the game saw {start.Orders}";
        if (start.Coins != firstBalance + paid)
            yield return $"{start.Coins} coins, but the first balance {firstBalance} and {ledger.Count} paid orders make {firstBalance + paid}";
    }

    /// <summary>The product of every order the host's ledger holds, all of them paid.</summary>
    private List<string> LedgerProducts()
    {
        var path = Path.Combine(folder, StoreLedger.FileName);
        // No file yet, or a JSON null, reads as a ledger without orders; malformed JSON throws and
        // ends the test.
        var ledger = File.Exists(path) ? JsonSerializer.Deserialize<StoreLedger>(File.ReadAllBytes(path)) ?? new StoreLedger() : new StoreLedger();
        return ledger.Orders.Select(o => o.ProductId).ToList();
    }

    private int PaidCoins(IEnumerable<string> products) => products.Sum(p => packCoins.GetValueOrDefault(p));

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"killtest: seed {seed}: {kills} kills ({killsWhileBuying} while buying), {starts} starts, {ordersSeen} orders paid, " +
        $"first balance {firstBalance}, worst loss {worstLossSeconds:0.00} s (allowed {KillCommand.AllowedLossSeconds:0} s)");

    /// <summary>A line the child printed: its kind, its real-time stamp and its balance.</summary>
    public sealed record Line(string Kind, string[] Words, long Time, int Coins, int Orders)
    {
        /// <summary>
        /// Splits a line such as "start 8000 coins=500 orders=2" into kind, stamp and named fields.
        /// A second word that is no number, like a pack's product, leaves the stamp at 0.
        /// </summary>
        public static Line Parse(string text)
        {
            var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            long time = 0;
            if (words.Length > 1) long.TryParse(words[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out time);
            return new Line(words.Length > 0 ? words[0] : "", words, time, Field(words, "coins"), Field(words, "orders"));
        }

        /// <summary>
        /// Gives -1 for a missing field, which no real balance or order count can be mistaken for.
        /// </summary>
        private static int Field(string[] words, string name)
        {
            var word = words.FirstOrDefault(w => w.StartsWith(name + "=", StringComparison.Ordinal));
            return word is null ? -1 : int.Parse(word[(name.Length + 1)..], CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A child process of the workbench playing on the folder; its lines are gathered as they come.</summary>
    private sealed class Child
    {
        private readonly Process process;
        /// <summary>
        /// Filled on reader threads while the main thread looks at it, so each access takes the
        /// lock.
        /// </summary>
        private readonly List<Line> lines = new();
        private readonly List<string> errors = new();

        private Child(Process process) => this.process = process;

        public static Child Start(string folder, int seed)
        {
            // Runs this same executable again; the arguments added below lead it into the child
            // branch of KillCommand.
            var info = new ProcessStartInfo(Environment.ProcessPath!)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            // A workbench started through "dotnet Workbench.dll" must name its assembly again.
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") info.ArgumentList.Add(typeof(Child).Assembly.Location);
            foreach (var a in new[] { "killtest", "--child", folder, seed.ToString(CultureInfo.InvariantCulture) }) info.ArgumentList.Add(a);
            var p = new Process { StartInfo = info };
            var child = new Child(p);
            // Data is null once the stream ends, and that call adds nothing.
            p.OutputDataReceived += (_, e) => { if (e.Data is { } t) lock (child.lines) child.lines.Add(Line.Parse(t)); };
            p.ErrorDataReceived += (_, e) => { if (e.Data is { } t) lock (child.errors) child.errors.Add(t); };
            p.Start();
            // Reading can begin only after the start; draining both streams keeps the child from
            // blocking on a full pipe.
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
            return child;
        }

        /// <summary>
        /// Hands out a copy, so callers can query it while new lines arrive.
        /// </summary>
        public List<Line> Lines
        {
            get { lock (lines) return lines.ToList(); }
        }

        public int? Exited => process.HasExited ? process.ExitCode : null;

        /// <summary>
        /// Polls every 20 ms; null means either that the child exited first or that the time ran
        /// out.
        /// </summary>
        public Line? WaitForStart(int timeoutMs)
        {
            var wall = Stopwatch.StartNew();
            while (wall.ElapsedMilliseconds < timeoutMs)
            {
                if (Lines.FirstOrDefault(l => l.Kind == "start") is { } start) return start;
                if (process.HasExited) return null;
                Thread.Sleep(20);
            }
            return null;
        }

        public void Kill()
        {
            if (!process.HasExited) process.Kill();
            // Without a timeout this also waits for the redirected output to end, so the lines
            // read after a kill are complete.
            process.WaitForExit();
        }

        /// <summary>
        /// Up to n error lines followed by up to n output lines, so 5 can give ten.
        /// </summary>
        public string LastLines(int n)
        {
            lock (errors) return string.Join(" | ", errors.TakeLast(n).Concat(Lines.TakeLast(n).Select(l => string.Join(' ', l.Words))));
        }
    }
}

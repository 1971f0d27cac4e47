using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Monkey;

/// <summary>What the monkey may do and how long; the seed alone decides every choice it makes.</summary>
public sealed record MonkeyOptions(int Steps, int Seed, string OutputFolder)
{
    /// <summary>Every so many steps the monkey stops playing and proves the home screen can still be reached.</summary>
    public int CheckpointEvery { get; init; } = 1000;

    public Func<DriverOptions, DriverOptions> Arrange { get; init; } = o => o;
}

/// <summary>
/// Plays the real game at random — clicks on what can be clicked, drags, wheel turns, typing, Escape, minimising,
/// clock jumps and relaunches on the same saves — and stops at the first sign of a broken game: an exception, a
/// negative balance, a counter that settles away from the store, a relaunch that loses goods, or a state from which
/// the home screen cannot be reached.
/// </summary>
public sealed partial class MonkeyRun : IDisposable
{
    private readonly MonkeyOptions options;
    private readonly Random random;
    private readonly string dataDir;
    private readonly List<string> exceptions = [];
    private GameDriver driver;
    private DateTimeOffset now;

    public MonkeyRun(MonkeyOptions options)
    {
        this.options = options;
        random = new Random(options.Seed);
        dataDir = Path.Combine(Path.GetTempPath(), $"pipwhistle-monkey-{options.Seed}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dataDir);
        now = new DriverOptions().Start;
        Log.ExceptionLogged += OnException;
        driver = Launch(first: true);
    }

    public int StepsDone { get; private set; }
    public int Relaunches { get; private set; }

    /// <summary>The forms the run had open at some point: how much of the game it reached.</summary>
    public SortedSet<string> FormsSeen { get; } = new(StringComparer.Ordinal);
    public string? Failure { get; private set; }
    public string? FailurePicture { get; private set; }

    /// <summary>Runs the steps; false with <see cref="Failure"/> set (and a picture written) at the first fault.</summary>
    public bool Run()
    {
        try
        {
            for (StepsDone = 0; StepsDone < options.Steps; StepsDone++)
            {
                var action = Act();
                if (Check(action) is { } fault) return Fail(fault, action);
                if ((StepsDone + 1) % options.CheckpointEvery == 0 && GoHome() is { } stuck) return Fail(stuck, "checkpoint");
            }
            return GoHome() is not { } last || Fail(last, "final checkpoint");
        }
        catch (Exception ex)
        {
            return Fail($"{ex.GetType().Name}: {ex.Message}", "step");
        }
    }

    private GameDriver Launch(bool first)
    {
        var d = new GameDriver(options.Arrange(new DriverOptions { Seed = options.Seed, DataDir = dataDir, Start = now, Returning = first }));
        d.WaitUntil(() => Home is not null, "the home screen after launch", 30);
        return d;
    }

    private void Relaunch()
    {
        var before = Balance();
        now = driver.Clock.GetUtcNow();
        driver.Dispose();
        driver = Launch(first: false);
        Relaunches++;
        var after = Balance();
        if (after.Coins < before.Coins || after.Dice < before.Dice)
            Failure = $"the relaunch lost goods: coins {before.Coins} -> {after.Coins}, dice {before.Dice} -> {after.Dice}";
    }

    private DataManagerComponent? Store => Game.Shell.GameEntry.DataManager;

    private UIMainForm? Home => Game.Shell.GFBuiltin.UI?.GetUIForm(EnumUIForm.UIMainForm) as UIMainForm;

    private (int Coins, int Dice) Balance() => Store is { } s ? (s.CurCoin.Value, s.PropDice.Value) : (0, 0);

    private void OnException(Exception ex) =>
        exceptions.Add(string.Join(Environment.NewLine, ex.ToString().Split('\n').Take(6).Select(l => l.TrimEnd())));

    private bool Fail(string fault, string action)
    {
        Failure ??= fault;
        Directory.CreateDirectory(options.OutputFolder);
        FailurePicture = Path.Combine(options.OutputFolder, $"monkey-seed{options.Seed}-step{StepsDone}.png");
        try { driver.Screenshot(FailurePicture); }
        catch (Exception ex) { FailurePicture = $"(no picture: {ex.Message})"; }
        Failure = $"seed {options.Seed}, step {StepsDone} ({action}): {Failure}";
        return false;
    }

    public void Dispose()
    {
        Log.ExceptionLogged -= OnException;
        driver.Dispose();
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private Vector2 RandomPixel() =>
        new(random.NextSingle() * driver.Screen.PixelWidth, random.NextSingle() * driver.Screen.PixelHeight);

    private void Send(InputEvent e) => driver.World.Input.Enqueue(e);
}

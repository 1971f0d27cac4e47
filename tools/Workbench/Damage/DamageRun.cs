using Pipwhistle.Engine;
using Pipwhistle.Engine.Text;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Damage;

/// <summary>What one damaged launch came to.</summary>
public sealed record DamageResult(DamageCase Case, bool Home, bool Tutorial, bool Turn, string? Exception, string? Told, IReadOnlyList<string> Lost,
    string? Countdown = null)
{
    /// <summary>A save that lost its finished tutorial starts the tutorial again: a loss, not a fault.</summary>
    public bool Fault => !(Home && Turn || Tutorial) || Exception is not null || Countdown is not null;

    public override string ToString()
    {
        var outcome = Tutorial ? "the tutorial" : !Home ? "NO HOME" : !Turn ? "home, NO TURN" : "home, turn";
        if (Exception is not null) outcome += ", EXCEPTION " + Exception;
        if (Countdown is not null) outcome += $", COUNTDOWN \"{Countdown}\"";
        if (Told is not null) outcome += $", told \"{Told.ReplaceLineEndings(" ")}\"";
        outcome += Lost.Count == 0 ? ", nothing lost" : ", lost " + string.Join(", ", Lost);
        return $"{Case.Name}: {outcome}";
    }
}

/// <summary>
/// Launches the real game on a played data folder damaged one way at a time, and sees whether it reaches home and
/// plays a turn, what the player is told, and which of the player's belongings differ from a launch on the whole folder.
/// </summary>
public sealed partial class DamageRun : IDisposable
{
    /// <summary>What a player would miss: currencies, purchases, collections and progress.</summary>
    private static readonly (string Name, Func<DataManagerComponent, long> Read)[] Belongings =
    [
        ("coins", s => s.CurCoin.Value),
        ("prop dice", s => s.PropDice.Value),
        ("purchases", s => s.PurchasedIAPs.Value.Count),
        ("dice skins", s => s.UserDiceLockData.Value.Count(e => e.Value)),
        ("head frames", s => s.UserFrameLockData.Value.Count(e => e.Value)),
        ("matches", s => s.TotalGameRound.Value),
        ("tutorial done", s => s.IsGuide.Value ? 1 : 0),
        ("no ads", s => s.IsRemovedAds.Value ? 1 : 0),
    ];

    private readonly string pristine = PlayedFolder.Make();
    private readonly Dictionary<string, long> whole;

    public DamageRun()
    {
        var baseline = Launch(new DamageCase("", null, "none", _ => { }));
        if (baseline.Result.Fault) throw new InvalidOperationException("the whole folder itself does not play: " + baseline.Result);
        whole = baseline.Held;
    }

    public List<DamageCase> Cases() => Damages.For(pristine);

    public DamageResult Run(DamageCase damage) => Launch(damage).Result;

    private (DamageResult Result, Dictionary<string, long> Held) Launch(DamageCase damage)
    {
        var dir = Path.Combine(Path.GetTempPath(), "pipwhistle-damage-" + Guid.NewGuid().ToString("N"));
        PlayedFolder.Copy(pristine, dir);
        damage.Apply(dir);
        string? exception = null;
        void OnException(Exception ex) => exception ??= ex.GetType().Name + ": " + ex.Message.ReplaceLineEndings(" ");
        Log.ExceptionLogged += OnException;
        bool home = false, tutorial = false, turn = false;
        string? told = null, countdown = null;
        var held = new Dictionary<string, long>();
        try
        {
            using var d = new GameDriver(new DriverOptions { DataDir = dir });
            home = Try(() => d.WaitUntil(() => d.TryFind("tab_store") is not null || GFBuiltin.BuiltinUI?.IsDialogShown == true
                    || GFBuiltin.Procedure?.CurrentProcedure is ProceduleGame && !GameEntry.DataManager.IsGuide.Value, "home", 20))
                && d.TryFind("tab_store") is not null;
            tutorial = !home && GFBuiltin.Procedure?.CurrentProcedure is ProceduleGame && !GameEntry.DataManager.IsGuide.Value;
            if (tutorial) held["tutorial done"] = 0;
            if (GFBuiltin.BuiltinUI is { IsDialogShown: true } dialog)
            {
                told = dialog.DialogContent;
                // The player reads it and answers; a start-up that cannot go on has only Exit, and home never comes.
                if (home) d.ClickAt(d.PixelOf(dialog.OkButton.GameObject));
            }
            if (home)
            {
                foreach (var (name, read) in Belongings) held[name] = read(GameEntry.DataManager);
                countdown = AbsurdCountdown(d);
                turn = Try(() => PlayTurn(d));
            }
        }
        catch (Exception ex) { exception ??= ex.GetType().Name + ": " + ex.Message.ReplaceLineEndings(" "); }
        finally
        {
            Log.ExceptionLogged -= OnException;
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
        var lost = whole is null ? [] : held.Where(h => whole[h.Key] != h.Value).Select(h => $"{h.Key} {whole[h.Key]}→{h.Value}").ToList();
        return (new DamageResult(damage, home, tutorial, turn, exception, told, lost, countdown), held);
    }

    // No event of the game runs longer than a month: a timer showing more days comes from a stored end nobody set right.
    private static string? AbsurdCountdown(GameDriver d) => d.World.RootObjects
        .SelectMany(root => root.GetComponentsInChildren<Text>())
        .Where(t => t.GameObject.ActiveInHierarchy)
        .Select(t => t.Content)
        .FirstOrDefault(text => DaysLeft().Match(text) is { Success: true } m && long.TryParse(m.Groups[1].Value, out var days) && days > 31);

    [System.Text.RegularExpressions.GeneratedRegex(@"^(\d+)d \d+h")]
    private static partial System.Text.RegularExpressions.Regex DaysLeft();

    private static bool Try(Action wait)
    {
        try
        {
            wait();
            return true;
        }
        catch (TimeoutException) { return false; }
    }

    /// <summary>From home: Play, through whatever pop-up stands in the way, one roll, and Chance takes it.</summary>
    public static void PlayTurn(GameDriver d)
    {
        var pressed = -1000L;
        d.WaitUntil(() =>
        {
            if (UIGameForm.Current is null && d.World.FrameCount - pressed > 90)
            {
                pressed = d.World.FrameCount;
                if (d.TryFind("CloseButton") is { } close) d.ClickAt(d.PixelOf(close));
                else if (d.TryFind("startButton") is not null) d.Click("startButton");
            }
            return UIGameForm.Current is { IsPlayerRound: true } && GameManager.Instance.m_eState == EGameState.EPlaying
                && d.TryFind("Roll") is not null && !GFBuiltin.UI.HasUIForm(EnumUIForm.UIMatchingForm);
        }, "the match to start", 40);
        var screen = UIGameForm.Current!;
        d.Click("Roll");
        d.WaitUntil(() => screen.IsSelect && !screen.IsRolling, "the roll to land", 20);
        d.Click("Cell" + (int)EDiceType.EDiceRandom);
        d.WaitUntil(() => !screen.IsPlayerRound || GameManager.Instance.m_eState == EGameState.EOver, "the box to take the roll", 20);
    }

    public void Dispose()
    {
        try { Directory.Delete(pristine, recursive: true); }
        catch (IOException) { }
    }
}

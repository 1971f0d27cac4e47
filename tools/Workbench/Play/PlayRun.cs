using System.Globalization;
using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Forms;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Play;

/// <summary>
/// A new player on an empty data folder: the tutorial by clicks on what it points at, then versus matches from the
/// home screen, each played by clicks to its finish and back home through whatever pop-ups come. It stops at the
/// first exception, score that differs from the run's own count, or wait that does not end.
/// </summary>
public sealed partial class PlayRun : IDisposable
{
    private readonly int seed, matches;
    private readonly string output;
    private readonly TextWriter log;
    private readonly GameDriver d;
    private readonly List<string> exceptions = [];
    private readonly Random hands;
    private string stage = "launch";

    public PlayRun(int seed, int matches, string output, TextWriter log, Pipwhistle.Game.Common.FeatureSwitches? switches = null)
    {
        this.seed = seed;
        this.matches = matches;
        this.output = output;
        this.log = log;
        hands = new Random(seed);
        Log.ExceptionLogged += OnException;
        d = new GameDriver(new DriverOptions { Seed = seed, Switches = switches ?? Pipwhistle.Game.Common.FeatureSwitches.Shipped });
    }

    public List<MatchRecord> Matches { get; } = [];
    public string? Failure { get; private set; }
    public string? FailurePicture { get; private set; }

    private static GameManager Game => GameManager.Instance;

    public bool Run()
    {
        try
        {
            stage = "tutorial";
            PlayTutorial();
            for (var n = 1; n <= matches; n++)
            {
                stage = $"match {n}";
                var record = PlayMatch(n);
                Matches.Add(record);
                log.WriteLine($"play: seed {seed}: {record}");
            }
            stage = "home";
            // After a lost ladder match Next is the finish form's only way on, and it starts the next match.
            if (LadderOn) Until(() => { Between(toHome: true); return AtHome() || MatchOn; }, "the home screen or the next match", 90);
            else ToHome();
            if (LadderOn) log.WriteLine($"play: seed {seed}: {LadderSummary()}");
            return exceptions.Count == 0 || Fail(exceptions[0]);
        }
        catch (PlayFault fault)
        {
            return Fail(fault.Message);
        }
        catch (Exception ex)
        {
            return Fail($"{ex.GetType().Name}: {ex.Message}");
        }
    }

    private void PlayTutorial()
    {
        d.WaitUntil(() => UIGameForm.Current is not null && GFBuiltin.UI.HasUIForm(EnumUIForm.UIGuideForm)
            || GFBuiltin.UI.GetUIForm(EnumUIForm.UIGuideChooseForm) is not null, "the tutorial", 60);
        if (GFBuiltin.UI.GetUIForm(EnumUIForm.UIGuideChooseForm) is UIGuideChooseForm choose)
        {
            d.Wait(1);
            d.ClickAt(d.PixelOf(choose.no_Btn.GameObject));
            d.WaitUntil(() => GFBuiltin.UI.HasUIForm(EnumUIForm.UIGuideForm), "the tutorial after the question", 20);
        }
        var screen = UIGameForm.Current ?? throw new PlayFault("the tutorial has no match screen");
        var watch = new CardWatch("player", Game.m_Player);
        var idle = 0;
        var clicks = 0;
        // The tutorial lifts one control above its mask at a time; the player clicks it and nothing else.
        Until(() =>
        {
            Checks(watch);
            if (GFBuiltin.UI.GetUIForm(EnumUIForm.UIGuideForm) is not UIGuideForm guide || guide.IsEnded) return true;
            if (guide.LiftedControl is { } lifted && !screen.IsRolling && ++idle > 20)
            {
                idle = 0;
                clicks++;
                d.ClickAt(d.PixelOf(lifted.GameObject));
            }
            return false;
        }, "the tutorial's last step", 240);
        var rounds = Game.m_guideRound;
        var (score, _) = Finish(screen, watch, null);
        if (rounds < 5) throw new PlayFault($"the tutorial ended after {rounds} of its 5 rounds");
        log.WriteLine($"play: seed {seed}: tutorial: {rounds} rounds by {clicks} clicks, player {score}");
    }

    private MatchRecord PlayMatch(int number)
    {
        // Home first, unless the way out of the last match led straight into this one (the ladder's New game, Next
        // after a lost ladder match). A pop-up queued on the home screen may open over Play just as it is pressed:
        // close it and press again.
        var pressed = -1000L;
        Until(() =>
        {
            if (exceptions.Count > 0) throw new PlayFault(exceptions[0]);
            var searching = GFBuiltin.UI.HasUIForm(EnumUIForm.UIMatchingForm) || MatchOn;
            if (!searching && d.World.FrameCount - pressed > 90 && AtHome())
            {
                pressed = d.World.FrameCount;
                d.Click("startButton");
            }
            else if (!searching) Between(toHome: false);
            return UIGameForm.Current is { } s && Game.m_eState == EGameState.EPlaying && s.IsPlayerRound
                && !GFBuiltin.UI.HasUIForm(EnumUIForm.UIMatchingForm);
        }, "the match to start", 120);
        var screen = UIGameForm.Current!;
        if (Game.m_levelModel != ELevelModel.EVsCom) throw new PlayFault($"Play started a {Game.m_levelModel} match");
        var player = new CardWatch("player", Game.m_Player);
        var robot = new CardWatch("robot", Game.m_Robot);
        var target = Game.m_taFinishEvent.robot_taget;
        var rolls = 0;
        while (Game.m_eState != EGameState.EOver)
        {
            Until(() => Checks(player, robot) && (screen.IsPlayerRound && d.TryFind("Roll") is not null || Game.m_eState == EGameState.EOver),
                "the player's turn", 60);
            if (Game.m_eState == EGameState.EOver) break;
            rolls += PlayTurn(screen);
            Until(() => Checks(player, robot) && (!screen.IsPlayerRound || Game.m_eState == EGameState.EOver), "the fill", 30);
        }
        var won = Game.m_bWin;
        var scores = Finish(screen, player, robot);
        return new MatchRecord(number, scores.Player, scores.Robot, target, won, rolls, Game.m_yatzyCount);
    }

    // A plain player: up to three rolls, holding the most common face, stopping early for a good fixed hand.
    private int PlayTurn(UIGameForm screen)
    {
        var rolls = 0;
        while (true)
        {
            d.Click("Roll");
            rolls++;
            var celebrated = 0;
            Until(() =>
            {
                // The Yatzy celebration is pictured half a second in, so that its dice can be checked against the roll.
                if (GFBuiltin.UI.HasUIForm(EnumUIForm.UIYatzyForm) && ++celebrated == 30) PictureYatzy();
                return screen.IsSelect && !screen.IsRolling;
            }, "the roll to land", 20);
            d.Wait(0.2);
            var best = BestOpen(out var offered);
            if (rolls == 3 || offered >= 25 && best >= (int)EDiceType.EDiceFull) break;
            HoldMostCommon(screen);
        }
        d.Click("Cell" + BestOpen(out _));
        return rolls;
    }

    private void PictureYatzy()
    {
        var face = Game.m_Player.DicePoint[0];
        Directory.CreateDirectory(output);
        var path = Path.Combine(output, $"play-seed{seed}-yatzy{++yatzies}-of-{face}.png");
        d.Screenshot(path);
        log.WriteLine($"play: seed {seed}: a Yatzy of {face}s, pictured in {path}");
    }

    private int yatzies;

    private void HoldMostCommon(UIGameForm screen)
    {
        var dice = Game.m_Player.DicePoint;
        var keep = dice.GroupBy(f => f).OrderByDescending(g => g.Count()).ThenByDescending(g => g.Key).First().Key;
        for (var i = 0; i < dice.Count; i++)
        {
            var held = Game.m_Player.IsLockDiceIndex(i);
            // Now and then the hand changes its mind, so holds are also let go.
            if (held != (dice[i] == keep) || hands.Next(20) == 0) d.ClickAt(d.PixelOf(screen.lockButton[i].GameObject));
        }
    }

    private static int BestOpen(out int offered)
    {
        var role = Game.m_Player;
        var best = -1;
        offered = -1;
        for (var i = 0; i < GameRole.CategoryCount; i++)
        {
            if (role.GetTypeScore((EDiceType)i) >= 0) continue;
            var score = role.GetRoundTypeScore((EDiceType)i);
            // Chance is kept for a poor last roll.
            if (i == (int)EDiceType.EDiceRandom) score = Math.Min(score, 12);
            if (score > offered) (best, offered) = (i, score);
        }
        return best;
    }

    private bool Checks(params CardWatch[] cards)
    {
        foreach (var card in cards)
            if (card.Check() is { } fault) throw new PlayFault(fault);
        if (exceptions.Count > 0) throw new PlayFault(exceptions[0]);
        return true;
    }

    /// <summary>Waits for the result, checks both totals against the run's count and the score pills, and leaves by Home or Continue.</summary>
    private (int Player, int Robot) Finish(UIGameForm screen, CardWatch player, CardWatch? robot)
    {
        Until(() => Checks(robot is null ? [player] : [player, robot]) && Game.m_eState == EGameState.EOver, "the match to end", 60);
        Until(() =>
        {
            CloseOffers();
            return GFBuiltin.UI.GetUIForm(EnumUIForm.UIFinishForm) is UIFinishForm { CanClick: true } && !GFBuiltin.UI.HasUIForm(EnumUIForm.UIStarBoxOpenForm);
        }, "the finish form", 60);
        var own = CountCard(Game.m_Player.TypeScore);
        if (own != Game.m_Player.Score) throw new PlayFault($"the player's score is {Game.m_Player.Score}, the card counts {own}");
        if (!screen.IsDestroyed && screen.PlayerInfo.ShownScore != own)
            throw new PlayFault($"the player's pill shows {screen.PlayerInfo.ShownScore}, the card counts {own}");
        var robotOwn = 0;
        if (robot is not null)
        {
            robotOwn = CountCard(Game.m_Robot.TypeScore);
            if (robotOwn != Game.m_Robot.Score) throw new PlayFault($"the robot's score is {Game.m_Robot.Score}, its card counts {robotOwn}");
            if (!screen.IsDestroyed && screen.RobotInfo.ShownScore != robotOwn)
                throw new PlayFault($"the robot's pill shows {screen.RobotInfo.ShownScore}, its card counts {robotOwn}");
            // A tie goes to the player.
            if (Game.m_bWin != (own >= robotOwn)) throw new PlayFault($"{own} against {robotOwn} was judged {(Game.m_bWin ? "won" : "lost")}");
        }
        d.Wait(0.3);
        var finish = (UIFinishForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIFinishForm)!;
        d.ClickAt(d.PixelOf(finish.HomeBtn.GameObject.ActiveInHierarchy ? finish.HomeBtn.GameObject : finish.NewGameBtn.GameObject));
        return (own, robotOwn);
    }

    /// <summary>Closes what stands between the player and the home screen: offers, gifts, chests, a finish form left open.</summary>
    private void ToHome() => Until(() => { Between(toHome: true); return AtHome(); }, "the home screen", 90);

    private bool AtHome() => HomeTakesClicks() && !GameVariable.GameSceneGO.IsAlive() && OpenForms() == 1;

    private static bool MatchOn => UIGameForm.Current is not null && Game.m_eState != EGameState.EOver;

    /// <summary>One frame of the way from a finished match onwards: offers closed, a finish form left open answered, the ladder's screens passed.</summary>
    private void Between(bool toHome)
    {
        if (exceptions.Count > 0) throw new PlayFault(exceptions[0]);
        CloseOffers();
        if (d.World.FrameCount % 30 == 15 && GFBuiltin.UI.GetUIForm(EnumUIForm.UIFinishForm) is UIFinishForm { CanClick: true } f && OpenForms() == 1)
            d.ClickAt(d.PixelOf(f.HomeBtn.GameObject.ActiveInHierarchy ? f.HomeBtn.GameObject : f.NewGameBtn.GameObject));
        if (LadderOn) PassLadder(toHome);
    }

    private void CloseOffers()
    {
        if (d.World.FrameCount % 30 != 0) return;
        // A reward shown over another form is claimed first: its only button is Claim, and the form beneath waits for it.
        if (GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm) is Pipwhistle.Game.Home.Store.UIShopRewardForm reward) d.ClickAt(d.PixelOf(reward.claimButton.GameObject));
        else if (GFBuiltin.UI.GetUIForm(EnumUIForm.UIEndRewardForm) is UIEndRewardForm { CanClick: true } offer) d.ClickAt(d.PixelOf(offer.closeBtn.GameObject));
        else if (d.TryFind("CloseButton") is { } close) d.ClickAt(d.PixelOf(close));
    }

    private static int OpenForms() => GFBuiltin.UI.GetAllLoadedUIForms().Count(f => f.IsOpen);

    private bool HomeTakesClicks() =>
        GFBuiltin.UI?.GetUIForm(EnumUIForm.UIMainForm) is UIMainForm { Available: true }
        && d.TryFind("startButton")?.GetComponent<Pipwhistle.Engine.UI.Selectable>() is { } play && play.IsInteractable();

    private void Until(Func<bool> condition, string what, double seconds)
    {
        try { d.WaitUntil(condition, what, seconds); }
        catch (TimeoutException ex)
        {
            var open = GFBuiltin.UI?.GetAllLoadedUIForms().Where(f => f.IsOpen).Select(f => f.Logic.GetType().Name) ?? [];
            throw new PlayFault($"{ex.Message}; open: {string.Join(", ", open)}");
        }
    }

    public static string Summary(IReadOnlyList<MatchRecord> matches)
    {
        if (matches.Count == 0) return "no matches";
        var wins = matches.Count(m => m.Won);
        var misses = matches.Select(m => m.Robot - m.Target).ToList();
        return string.Create(CultureInfo.InvariantCulture,
            $"{matches.Count} matches, player won {wins} ({100.0 * wins / matches.Count:0}%), mean player {matches.Average(m => m.Player):0} robot {matches.Average(m => m.Robot):0}, robot score minus target from {misses.Min():+0;-0;0} to {misses.Max():+0;-0;0} (mean {misses.Average():+0;-0;0}), robot above its ceiling by at most {matches.Max(m => m.Robot - m.Ceiling):+0;-0;0}, {matches.Sum(m => m.Yatzies)} Yatzies");
    }

    private void OnException(Exception ex) => exceptions.Add(ex.GetType().Name + ": " + ex.Message);

    private bool Fail(string fault)
    {
        Failure = $"{stage}: {fault}";
        Directory.CreateDirectory(output);
        FailurePicture = Path.Combine(output, $"play-seed{seed}-{stage.Replace(' ', '-')}.png");
        try { d.Screenshot(FailurePicture); }
        catch (Exception ex) { FailurePicture = $"(no picture: {ex.Message})"; }
        return false;
    }

    public void Dispose()
    {
        Log.ExceptionLogged -= OnException;
        d.Dispose();
    }

    private sealed class PlayFault(string message) : Exception(message);
}

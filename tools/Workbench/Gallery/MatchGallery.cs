using Pipwhistle.Engine;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>Arranges a versus match on a launched game: the robot is drawn, the game scene loads and the match starts.</summary>
public static class MatchGallery
{
    public static UIGameForm OpenVersusMatch(GameDriver d) => OpenMatch(d, ELevelModel.EVsCom);

    /// <summary>As <see cref="OpenVersusMatch"/>, in another mode; a challenge gets today's date and the given target.</summary>
    public static UIGameForm OpenMatch(GameDriver d, ELevelModel mode, int challengeTarget = 180)
    {
        d.WaitUntil(() => GFBuiltin.Procedure?.CurrentProcedure is ProcedureMain, "the home procedure", 30);
        // Opening the home clears away any old match screen, so the match starts once the home is up.
        d.WaitUntil(() => GFBuiltin.UI.HasUIForm(EnumUIForm.UIMainForm), "the home screen", 30);
        d.Wait(0.5);
        // A match covers the whole screen; the home steps aside as it does when a match begins.
        GFBuiltin.UI.CloseUIForm(EnumUIForm.UIMainForm);
        d.Step(2);
        // The shell does not yet plug the widgets' term look-up in; the arrangement does, so captions read as words.
        Pipwhistle.Game.Look.LookHooks.Localize = Loc.Get;
        Pipwhistle.Game.Look.LookHooks.HasTerm = GFBuiltin.Localization.HasText;
        var game = GameManager.Instance;
        game.m_levelModel = mode;
        if (mode == ELevelModel.EChallenge)
        {
            game.m_ChallengeDate = DeviceClock.LocalNow.Date;
            game.m_ChallengeTargetScore = challengeTarget;
        }
        else game.MatchingPlayer(0);
        GameUtils.LoadGameScene(null);
        d.WaitUntil(() => UIGameForm.Current is { IsReady: true }, "the match screen");
        var screen = UIGameForm.Current!;
        // The home procedure is still current here, so the arrangement hands the bonus events on as the match procedure does.
        GFBuiltin.Event.Subscribe(GameBounsEvent.EventId, (_, e) =>
        {
            if (e is GameBounsEvent bonus) UIGameForm.Current?.OnBounsEvent(bonus.roleType != ERoleType.ERobot, bonus.diceType);
        });
        screen.StartGame();
        d.Wait(0.5);
        return screen;
    }

    /// <summary>One player turn by clicks: roll, then fill the open category worth most; then the robot's turn.</summary>
    public static void PlayTurn(GameDriver d, UIGameForm screen)
    {
        d.WaitUntil(() => screen.IsPlayerRound && d.TryFind("Roll") is not null, "the player's turn", 20);
        d.Click("Roll");
        d.WaitUntil(() => screen.IsSelect, "the roll to land");
        d.Click("Cell" + BestOpen());
        d.WaitUntil(() => !screen.IsPlayerRound, "the fill");
    }

    public static int BestOpen()
    {
        var player = GameManager.Instance.m_Player;
        var best = -1;
        for (var i = 0; i < GameRole.CategoryCount; i++)
        {
            if (player.GetTypeScore((EDiceType)i) >= 0) continue;
            if (best < 0 || player.GetRoundTypeScore((EDiceType)i) > player.GetRoundTypeScore((EDiceType)best)) best = i;
        }
        return best;
    }

    /// <summary>A match in progress: a few turns played, then a roll with two dice held and the previews showing.</summary>
    public static void InProgress(GameDriver d)
    {
        var screen = OpenVersusMatch(d);
        for (var i = 0; i < 5; i++) PlayTurn(d, screen);
        d.WaitUntil(() => screen.IsPlayerRound && d.TryFind("Roll") is not null, "the player's turn", 20);
        d.Click("Roll");
        d.WaitUntil(() => screen.IsSelect, "the roll to land");
        d.Click("Die1");
        d.Click("Die3");
        d.Click("Roll");
        d.WaitUntil(() => screen.IsSelect, "the second roll to land");
        d.Wait(0.6);
    }

    /// <summary>A Yatzy of fours rolled on the table, celebrated as the game celebrates it, with the dice it rolled.</summary>
    public static void Yatzy(GameDriver d) => YatzyForm(4)(d);

    /// <summary>
    /// Turns the roll just started into five of <paramref name="face"/>: the rules take the faces and the tumbling
    /// dice aim for them, so the roll lands as a real one would. Clicking until a chosen Yatzy came up would take
    /// thousands of rolls.
    /// </summary>
    public static void RigRoll(GameDriver d, DiceItem[] dice, int face, bool activity = false)
    {
        d.Step();
        var player = GameManager.Instance.m_Player;
        player.SetDice([face, face, face, face, face]);
        if (activity) player.CalcActivityPlayDiceScore();
        foreach (var die in dice)
            if (die.DiceObject.IsTumbling) die.DiceObject.Tumble(face, DiceItem.SpinSeconds, new Random(face));
    }

    /// <summary>The player in a glinting frame against a robot that wears no frame of the player's, so its steel one.</summary>
    public static void Frames(GameDriver d)
    {
        d.WaitUntil(() => GameEntry.DataManager is not null, "the player's data", 30);
        GameEntry.DataManager.UserFrameIndex.Set(4002);
        var screen = OpenVersusMatch(d);
        GameManager.Instance.m_Robot.RoleImageFrame = -1;
        screen.RobotInfo.SetRobotIcon(GameManager.Instance.m_Robot.RoleImage, -1);
        d.World.TimeScale = 0;
    }

    /// <summary>The first turn, before its first roll: the dice are hidden and the button shows its three pips.</summary>
    public static void BeforeRoll(GameDriver d) => OpenVersusMatch(d);

    /// <summary>The dice caught tumbling: the clock stops a quarter of a second into the roll.</summary>
    public static void MidRoll(GameDriver d)
    {
        var screen = OpenVersusMatch(d);
        PlayTurn(d, screen);
        d.WaitUntil(() => screen.IsPlayerRound && d.TryFind("Roll") is not null, "the player's turn", 20);
        d.Click("Roll");
        d.Wait(0.25);
        d.World.TimeScale = 0;
    }

    /// <summary>The robot's turn: its five dice landed on its own tray, a moment before they fly to its column.</summary>
    public static void RobotTurn(GameDriver d)
    {
        var screen = OpenVersusMatch(d);
        PlayTurn(d, screen);
        d.WaitUntil(() => screen.RobotDicesNode.ActiveInHierarchy, "the robot's dice");
        d.Wait(1.1);
        d.World.TimeScale = 0;
    }

    /// <summary>Confirm mode: a category chosen and waiting for Play, beside the narrowed roll button.</summary>
    public static void Confirm(GameDriver d)
    {
        // A loaded machine may not have reached the player's data by the time the arrangement begins.
        d.WaitUntil(() => GameEntry.DataManager is not null, "the player's data", 30);
        GameEntry.DataManager.RollModeSettingOn.Set(true);
        var screen = OpenVersusMatch(d);
        d.Click("Roll");
        d.WaitUntil(() => screen.IsSelect, "the roll to land");
        d.Click("Die0");
        d.Click("Cell" + BestOpen());
    }

    /// <summary>A challenge as it opens: the banner with the day and the target over the card.</summary>
    public static void ChallengeBanner(GameDriver d)
    {
        OpenMatch(d, ELevelModel.EChallenge);
        d.World.TimeScale = 0;
    }

    /// <summary>A challenge under way: one panel with score/target, the solo card, two dice held.</summary>
    public static void ChallengeInProgress(GameDriver d)
    {
        var screen = OpenMatch(d, ELevelModel.EChallenge);
        for (var i = 0; i < 4; i++) PlayTurn(d, screen);
        d.WaitUntil(() => screen.IsPlayerRound && d.TryFind("Roll") is not null, "the player's turn", 20);
        d.Click("Roll");
        d.WaitUntil(() => screen.IsSelect, "the roll to land");
        d.Click("Die0");
        d.Click("Die4");
    }

    /// <summary>The player's emoji choices open under the header: ten phrases and eight faces.</summary>
    public static void EmojiChoices(GameDriver d)
    {
        var screen = OpenVersusMatch(d);
        PlayTurn(d, screen);
        d.WaitUntil(() => screen.IsPlayerRound && d.TryFind("Roll") is not null, "the player's turn", 20);
        d.Click("PlayerInfo");
    }

    /// <summary>An exchange: the player's phrase and the robot's animated face answering it.</summary>
    public static void EmojiExchange(GameDriver d)
    {
        var screen = OpenVersusMatch(d);
        PlayTurn(d, screen);
        d.WaitUntil(() => screen.IsPlayerRound && d.TryFind("Roll") is not null, "the player's turn", 20);
        screen.m_PlayerEmojiPanel.ShowEmoji((int)EmojiID.Text_Hello);
        screen.m_RobotEmojiPanel.ShowEmoji((int)EmojiID.Spine_Nervous);
        d.Wait(0.45);
        d.World.TimeScale = 0;
    }

    /// <summary>The Yatzy celebration as its own form over the table, opened by a rolled Yatzy of <paramref name="face"/>.</summary>
    public static Action<GameDriver> YatzyForm(int face) => d =>
    {
        var screen = OpenVersusMatch(d);
        PlayTurn(d, screen);
        d.WaitUntil(() => screen.IsPlayerRound && d.TryFind("Roll") is not null, "the player's turn", 20);
        d.Click("Roll");
        RigRoll(d, screen.PlayerDices, face);
        d.WaitUntil(() => GFBuiltin.UI.HasUIForm(EnumUIForm.UIYatzyForm), "the celebration");
    };
}

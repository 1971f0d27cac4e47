using Pipwhistle.Engine;
using Pipwhistle.Engine.Platform;

namespace Pipwhistle.Workbench.Monkey;

public sealed partial class MonkeyRun
{
    /// <summary>The first fault the last action left, or null.</summary>
    private string? Check(string action)
    {
        if (Failure is not null) return Failure;
        if (exceptions.Count > 0) return "exception: " + exceptions[0];
        if (Game.Shell.GFBuiltin.UI is { } ui)
            foreach (var form in ui.GetAllLoadedUIForms())
                if (form.IsOpen) FormsSeen.Add(form.Logic.GetType().Name);
        // The match and the festival level are screens of their own rather than forms.
        var inMatch = Game.Match.Screen.UIGameForm.Current is { IsReady: true };
        if (inMatch) FormsSeen.Add("UIGameForm");
        if (Game.Features.Activity.UIActivityForm.Current is not null) FormsSeen.Add("UIActivityForm");
        if (driver.World.QuitRequested || driver.World.IsQuitting)
        {
            Relaunch();
            return Failure;
        }
        if (Store is { } s && (s.CurCoin.Value < 0 || s.PropDice.Value < 0 || s.FreePropDice.Value < 0))
            return $"negative balance after {action}: coins {s.CurCoin.Value}, dice {s.PropDice.Value}, free dice {s.FreePropDice.Value}";
        return null;
    }

    /// <summary>
    /// Leaves whatever is open the way a player would (Escape, then the buttons that close, leave or go on) until only
    /// the home screen is left, and then checks that its counters settle on the stored balance.
    /// </summary>
    private string? GoHome()
    {
        for (var attempt = 0; attempt < 120; attempt++)
        {
            if (Check("going home") is { } fault) return fault;
            if (AtHome())
            {
                driver.Wait(3);
                return AtHome() ? CountersSettled() : null;
            }
            if (attempt % 3 == 0) driver.Press(Key.Escape);
            else if (PreferredExit() is { } exit) driver.ClickAt(driver.PixelOf(exit));
            else if (RandomClickable() is { } any) driver.ClickAt(driver.PixelOf(any));
            driver.Wait(0.5 + random.NextDouble());
        }
        return "the home screen could not be reached in 120 tries";
    }

    private bool AtHome()
    {
        if (Home is not { Available: true, Visible: true } || Game.Shell.GFBuiltin.UI is not { } ui) return false;
        return ui.GetAllLoadedUIForms().All(f => f.Logic is Game.Home.UIMainForm || !f.IsOpen) && !ui.IsAnyUIFormLoading;
    }

    private GameObject? PreferredExit()
    {
        var exits = Clickables().Where(go => Named(go, "close", "back", "home", "leave", "exit", "continue", "ok", "confirm", "claim", "skip", "no")).ToList();
        return exits.Count == 0 ? null : exits[random.Next(exits.Count)];
    }

    private string? CountersSettled()
    {
        if (Home is not { } home || Store is not { } s) return null;
        if (home.coinsLabel.Value != s.CurCoin.Value || home.coinsLabel.Shown != s.CurCoin.Value)
            return $"the coin counter settled at {home.coinsLabel.Shown} while the store holds {s.CurCoin.Value}";
        if (home.toolCntLabel.Value != s.PropDice.Value || home.toolCntLabel.Shown != s.PropDice.Value)
            return $"the prop-dice counter settled at {home.toolCntLabel.Shown} while the store holds {s.PropDice.Value}";
        return null;
    }
}

using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Engine.UI;

namespace Pipwhistle.Workbench.Monkey;

public sealed partial class MonkeyRun
{
    private const string Letters = "abcdefghijklmnopqrstuvwxyz ÄéßŽ漢字0123456789!?";

    /// <summary>Does one random thing and returns what it was, for the failure report.</summary>
    private string Act()
    {
        var roll = random.Next(100);
        // While the rival plays, a player mostly watches.
        if (Game.Match.Screen.UIGameForm.Current is { IsReady: true, IsPlayerRound: false } && random.Next(10) < 7)
        {
            driver.Wait(1);
            return "watch the rival";
        }
        switch (roll)
        {
            case < 52 when RandomClickable() is { } target:
                driver.ClickAt(driver.PixelOf(target));
                driver.Step(random.Next(1, 30));
                return "click " + target.Name;
            case < 60:
                var pixel = RandomPixel();
                driver.ClickAt(pixel);
                return $"click at {pixel.X:0},{pixel.Y:0}";
            case < 67:
                driver.Drag(RandomPixel(), RandomPixel(), random.Next(2, 20));
                return "drag";
            case < 70:
                Send(new InputEvent(InputKind.Wheel, RandomPixel(), Wheel: random.Next(-5, 6)));
                driver.Step();
                return "wheel";
            case < 73:
                driver.Type(RandomText());
                return "type";
            case < 79:
                driver.Press(Key.Escape);
                driver.Step(random.Next(1, 20));
                return "escape";
            case < 82:
                driver.World.Pause(true);
                driver.Step(random.Next(1, 10));
                driver.World.Pause(false);
                driver.Step();
                return "minimise and return";
            case < 85:
                var jump = TimeSpan.FromMinutes(random.Next(1, 3 * 24 * 60));
                driver.Clock.Advance(jump);
                driver.Step();
                return $"clock jumps {jump.TotalHours:0.0} h";
            // Relaunches are rare enough that a match can run to its end between two of them.
            case 85 when random.Next(6) == 0:
                Relaunch();
                return "relaunch";
            default:
                driver.Wait(random.NextDouble() * 3);
                return "wait";
        }
    }

    private string RandomText()
    {
        var length = random.Next(1, 24);
        return string.Create(length, random, (span, r) =>
        {
            for (var i = 0; i < span.Length; i++) span[i] = Letters[r.Next(Letters.Length)];
        });
    }

    /// <summary>A control a player could press now: active, interactable, and the topmost thing under its centre.</summary>
    private GameObject? RandomClickable()
    {
        var candidates = Clickables();
        // Leaving the game is one of many choices, taken now and then, so that runs reach deep into the game.
        if (candidates.Count > 1 && random.Next(40) != 0) candidates.RemoveAll(go => go.Name == "Exit");
        // A player at the table mostly plays: rolls and boxes are chosen more often than the rest, so matches end.
        var play = candidates.Where(go => go.Name == "Roll" || go.Name.StartsWith("Cell", StringComparison.Ordinal)).ToList();
        if (play.Count > 0 && random.Next(10) < 6)
            return play.Find(go => go.Name == "Roll") is { } rollButton && random.Next(2) == 0 ? rollButton : play[random.Next(play.Count)];
        return candidates.Count == 0 ? null : candidates[random.Next(candidates.Count)];
    }

    private List<GameObject> Clickables()
    {
        var found = new List<GameObject>();
        var events = EventSystem.Of(driver.World);
        if (events is null) return found;
        foreach (var root in driver.World.RootObjects)
        {
            if (root.IsDestroyed || !root.ActiveInHierarchy) continue;
            foreach (var selectable in root.GetComponentsInChildren<Selectable>())
            {
                if (!selectable.IsInteractable()) continue;
                var go = selectable.GameObject;
                var canvas = driver.Screen.PixelToCanvas(driver.PixelOf(go));
                var hit = events.RaycastTop(canvas);
                if (hit is not null && (hit == go || hit.Transform.IsChildOf(go.Transform))) found.Add(go);
            }
        }
        return found;
    }

    private static bool Named(GameObject go, params string[] words) =>
        words.Any(w => go.Name.Contains(w, StringComparison.OrdinalIgnoreCase));
}

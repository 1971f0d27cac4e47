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
            case < 87:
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

using Pipwhistle.Engine.Dice;
using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Game.Look;

/// <summary>Shows the gold frame and lock of a held die, popping them in when the die is taken.</summary>
public sealed class HeldFrameView : Component
{
    private DieView? die;
    private GameObject? ring, padlock;
    private bool held;

    internal void Bind(DieView view, GameObject frameRing, GameObject lockBadge)
    {
        die = view;
        ring = frameRing;
        padlock = lockBadge;
    }

    public bool Held
    {
        get => held;
        set
        {
            var changed = held != value;
            held = value;
            if (die is not null) die.Held = value;
            ring?.SetActive(value);
            padlock?.SetActive(value);
            if (changed && value && padlock is not null && World.Current is not null)
                padlock.Transform.PunchScale(0.35f, 0.3f);
        }
    }
}

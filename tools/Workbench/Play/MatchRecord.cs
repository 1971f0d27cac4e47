namespace Pipwhistle.Workbench.Play;

/// <summary>One finished versus match as the run saw it: the two totals, the robot's planned target and the rolls paid.</summary>
public sealed record MatchRecord(int Number, int Player, int Robot, int Target, bool Won, int Rolls, int Yatzies)
{
    /// <summary>The most the robot's plan can reach: its target, or the fixed 30 and 50 of any target up to 80.</summary>
    public int Ceiling => Math.Max(Target, 80);

    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"match {Number,2}: player {Player,3} robot {Robot,3}  {(Won ? "player wins" : "robot wins ")}  robot target {Target,3} -> {Robot,3} ({Robot - Target:+0;-0;0})  rolls {Rolls,2}  yatzy {Yatzies}");
}

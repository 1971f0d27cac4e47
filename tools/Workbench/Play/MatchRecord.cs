namespace Pipwhistle.Workbench.Play;

/// <summary>One finished versus match as the run saw it: the two totals, the robot's planned target and the rolls paid.</summary>
public sealed record MatchRecord(int Number, int Player, int Robot, int Target, bool Won, int Rolls, int Yatzies)
{
    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"match {Number,2}: player {Player,3} robot {Robot,3}  {(Won ? "player wins" : "robot wins ")}  robot target {Target,3} -> {Robot,3} ({Robot - Target:+0;-0;0})  rolls {Rolls,2}  yatzy {Yatzies}");
}

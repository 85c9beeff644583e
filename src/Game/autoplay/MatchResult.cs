namespace Tarvelin;

/// <summary>One match the autopilot played: how it ended, at which level, and how long the battle lasted.</summary>
public readonly record struct MatchResult(int Number, bool Decided, bool Won, int Level, float BattleSeconds)
{
    public string Line() => Decided
        ? $"match {Number}: {(Won ? "won" : "lost")} at level {Level} in {BattleSeconds:0.0} s"
        : $"match {Number}: no decision at level {Level} after {BattleSeconds:0.0} s";
}

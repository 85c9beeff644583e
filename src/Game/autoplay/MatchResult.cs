namespace Tarvelin;

/// <summary>
/// One match the autopilot played: how it ended, at which level, how long the battle lasted and, when known, how
/// the losing seat died.
/// </summary>
public readonly record struct MatchResult(int Number, bool Decided, bool Won, int Level, float BattleSeconds, string? Death = null)
{
    public string Line() => Decided
        ? $"match {Number}: {(Won ? "won" : "lost")} at level {Level} in {BattleSeconds:0.0} s{(Death is null ? "" : $" ({Death})")}"
        : $"match {Number}: no decision at level {Level} after {BattleSeconds:0.0} s";
}

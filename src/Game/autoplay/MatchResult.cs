namespace Tarvelin;

/// <summary>
/// One match the autopilot played: how it ended, at which level, how long the battle lasted and, when known, how
/// the losing seat died (<see cref="Death"/> in full, <see cref="Cause"/> in a word) and whether the tie-break walls
/// had risen by then.
/// </summary>
public readonly record struct MatchResult(int Number, bool Decided, bool Won, int Level, float BattleSeconds, string? Death = null,
    string? Cause = null, bool WallsUp = false)
{
    public string Line() => Decided
        ? $"match {Number}: {(Won ? "won" : "lost")} at level {Level} in {BattleSeconds:0.0} s{(Death is null ? "" : $" ({Death})")}"
        : $"match {Number}: no decision at level {Level} after {BattleSeconds:0.0} s";

    /// <summary>The end in a word, with the side that lost: "bot water", "player walls"; "undecided".</summary>
    public string End => Decided ? $"{(Won ? "bot" : "player")} {Cause ?? "other"}" : "undecided";
}

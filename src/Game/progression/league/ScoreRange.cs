namespace Tarvelin.League;

/// <summary>The lowest (x) and highest (y) final stars of a league's bots.</summary>
public readonly record struct ScoreRange(int x, int y);

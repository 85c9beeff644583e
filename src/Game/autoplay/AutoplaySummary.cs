using System.Globalization;

namespace Tarvelin;

/// <summary>The closing lines of an autoplay run: one per level, one on the tie-break walls, and the last line.</summary>
public static class AutoplaySummary
{
    /// <summary>A match decided sooner than this never gave the player a chance to play.</summary>
    public const float QuickMatchSeconds = 1f;

    public static string Line(IReadOnlyList<MatchResult> matches, int errors)
    {
        var won = matches.Count(m => m.Decided && m.Won);
        var lost = matches.Count(m => m.Decided && !m.Won);
        return Invariant($"autoplay: {matches.Count} matches, {won} won, {lost} lost, {errors} errors, median match {Median(matches):0.0} s");
    }

    /// <summary>One line per level played, lowest first: how its matches went, the win rate and how each one ended.</summary>
    public static IEnumerable<string> LevelLines(IReadOnlyList<MatchResult> matches) =>
        matches.GroupBy(m => m.Level).OrderBy(g => g.Key).Select(level =>
        {
            var played = level.ToList();
            var won = played.Count(m => m.Decided && m.Won);
            var undecided = played.Count(m => !m.Decided);
            return Invariant($"level {level.Key}: {played.Count} matches, {won} won, {played.Count - won - undecided} lost, ") +
                Invariant($"{undecided} undecided, win rate {Percent(won, played.Count)}, median match {Median(played):0.0} s, ") +
                $"ends: {Ends(played)}";
        });

    /// <summary>How many matches the tie-break walls saw out, and for whom; and how many were over in under a second.</summary>
    public static string WallsLine(IReadOnlyList<MatchResult> matches)
    {
        var decided = matches.Where(m => m.Decided).ToList();
        var walls = decided.Where(m => m.WallsUp).ToList();
        var quick = decided.Count(m => m.BattleSeconds < QuickMatchSeconds);
        return Invariant($"walls: {walls.Count} of {decided.Count} decided after the walls rose ({Percent(walls.Count, decided.Count)}), ") +
            Invariant($"{walls.Count(m => m.Won)} won, {walls.Count(m => !m.Won)} lost; ") +
            Invariant($"under {QuickMatchSeconds:0} s: {quick} ({Percent(quick, decided.Count)})");
    }

    public static float Median(IReadOnlyList<MatchResult> matches)
    {
        if (matches.Count == 0) return 0f;
        var sorted = matches.Select(m => m.BattleSeconds).Order().ToArray();
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2f;
    }

    private static string Ends(IEnumerable<MatchResult> matches) =>
        string.Join(", ", matches.GroupBy(m => m.End).OrderByDescending(g => g.Count()).ThenBy(g => g.Key, StringComparer.Ordinal)
            .Select(g => Invariant($"{g.Key} {g.Count()}")));

    private static string Percent(int part, int whole) => whole == 0 ? "0 %" : Invariant($"{100f * part / whole:0} %");

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

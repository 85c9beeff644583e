namespace Tarvelin;

/// <summary>The last line of an autoplay run.</summary>
public static class AutoplaySummary
{
    public static string Line(IReadOnlyList<MatchResult> matches, int errors)
    {
        var won = matches.Count(m => m.Decided && m.Won);
        var lost = matches.Count(m => m.Decided && !m.Won);
        return $"autoplay: {matches.Count} matches, {won} won, {lost} lost, {errors} errors, median match {Median(matches):0.0} s";
    }

    /// <summary>One line per level played, lowest first: how its matches went.</summary>
    public static IEnumerable<string> LevelLines(IReadOnlyList<MatchResult> matches) =>
        matches.GroupBy(m => m.Level).OrderBy(g => g.Key).Select(level =>
        {
            var played = level.ToList();
            var won = played.Count(m => m.Decided && m.Won);
            var undecided = played.Count(m => !m.Decided);
            return $"level {level.Key}: {played.Count} matches, {won} won, {played.Count - won - undecided} lost, " +
                $"{undecided} undecided, median match {Median(played):0.0} s";
        });

    public static float Median(IReadOnlyList<MatchResult> matches)
    {
        if (matches.Count == 0) return 0f;
        var sorted = matches.Select(m => m.BattleSeconds).Order().ToArray();
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2f;
    }
}

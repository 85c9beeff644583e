namespace Tarvelin;

/// <summary>"Ball_" and the index, made once per index so that placing a ball allocates no text.</summary>
internal static class BallNames
{
    private static readonly List<string> names = [];

    public static string Of(int index)
    {
        while (names.Count <= index) names.Add("Ball_" + names.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return names[index];
    }
}

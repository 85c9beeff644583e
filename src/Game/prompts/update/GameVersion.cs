namespace Tarvelin;

/// <summary>The game's own version, from its assembly, as three dotted numbers.</summary>
public static class GameVersion
{
    public static string Current => typeof(GameVersion).Assembly.GetName().Version is { } v
        ? $"{v.Major}.{Math.Max(0, v.Minor)}.{Math.Max(0, v.Build)}" : "0.0.0";
}

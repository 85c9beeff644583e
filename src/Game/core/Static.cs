namespace Tarvelin;

/// <summary>Process-wide values read by many parts of the game.</summary>
public static class Static
{
    public static bool IsInGame = false;

    public static int TieBreakAfterSeconds = 20;

    public static bool EnableTieBreak = true;
}

namespace Tarvelin;

/// <summary>Clears the game's process-wide instances and flags, for a fresh world in the same process.</summary>
internal static class GameStatics
{
    public static void Reset()
    {
        EventManager.Instance = null;
        PoolManager.Instance = null;
        Global.Instance = null;
        DataManager.Instance = null;
    }
}

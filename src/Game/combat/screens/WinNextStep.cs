namespace Tarvelin;

/// <summary>Where the win view's next button leads.</summary>
public enum WinNextStep
{
    StreakChest = 0,
    MapAdventure = 1,
    Next = 2,
}

using System.Globalization;

namespace Tarvelin;

/// <summary>Which navigation items are still locked for a player, and what their lock cover says.</summary>
public static class NavLockRules
{
    /// <summary>The items whose unlock level is still above the player's level index, with that level.</summary>
    public static IEnumerable<(int Index, int UnlockLevel)> LockedItems(int levelIndex, IReadOnlyList<int> unlockLevels)
    {
        for (var i = 0; i < unlockLevels.Count; i++)
        {
            if (levelIndex < unlockLevels[i]) yield return (i, unlockLevels[i]);
        }
    }

    public static string Label(int unlockLevel) => "Level " + unlockLevel.ToString(CultureInfo.InvariantCulture);

    /// <summary>What a tap on a locked item says: the level it opens at, or that it is still to come.</summary>
    public static string Notice(int unlockLevel) => unlockLevel > 0 ? "Opens at " + Label(unlockLevel) : "Coming soon!";
}

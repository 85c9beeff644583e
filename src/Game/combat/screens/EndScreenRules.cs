using System.Globalization;

namespace Tarvelin;

/// <summary>The choices the end-of-match screen makes from the result and the player record.</summary>
public static class EndScreenRules
{
    public const string FreeText = "FREE";

    /// <summary>Every tenth level is a milestone: the win view shows its badge instead of the progress bar.</summary>
    public static bool IsMilestone(int levelIndex) => levelIndex % 10 == 0;

    public static bool ShowsStreak(int winStreak) => winStreak > 0;

    /// <summary>A lost streak of two or more offers the try-again that keeps it.</summary>
    public static bool OffersTryAgain(int winStreak) => winStreak > 1;

    public static string PriceText(int price) =>
        price == 0 ? FreeText : price.ToString(CultureInfo.InvariantCulture);

    public static bool CanPayTryAgain(int coins, int price) => coins >= price;

    public static WinNextStep WinNext(bool streakRewardDue, bool mapAdventureEnabled) =>
        streakRewardDue ? WinNextStep.StreakChest
        : mapAdventureEnabled ? WinNextStep.MapAdventure
        : WinNextStep.Next;

    public static string NextPlacement(bool isWin) => Placement(isWin, "_Next");

    public static string TryAgainPlacement(bool isWin) => Placement(isWin, "_TryAgain");

    private static string Placement(bool isWin, string action) => "Panel" + (isWin ? "Win" : "Lose") + action;
}

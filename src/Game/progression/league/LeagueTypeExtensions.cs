/*
 * Works out a league's title, colour and moves from its index of 0 to 19, five steps to a tier.
 * Next, Previous and ToTitle go through Clamp, so a number off the ladder still ends on a real
 * league. ToFinishRank and ToResultText split at the same place and must change together, or the
 * text would contradict the move.
 */
namespace Tarvelin.League;

/// <summary>The ladder's order, titles and the move a season's place makes.</summary>
public static class LeagueTypeExtensions
{
    /// <summary>
    /// Has to match both the enum's length and Tiers times Steps, or Clamp lets through an index
    /// ToTitle cannot look up.
    /// </summary>
    public const int Count = 20;
    public const int PromotedPlaces = 10;

    private static readonly string[] Tiers = ["BRONZE", "SILVER", "GOLD", "DIAMOND"];
    private static readonly string[] Steps = ["I", "II", "III", "IV", "V"];

    public static bool IsFirst(this LeagueType leagueType) => leagueType == LeagueType.BronzeI;

    public static bool IsLast(this LeagueType leagueType) => leagueType == LeagueType.DiamondV;

    public static LeagueType Next(this LeagueType leagueType) => leagueType.IsLast() ? leagueType : Clamp(leagueType.ToIndex() + 1);

    public static LeagueType Previous(this LeagueType leagueType) => leagueType.IsFirst() ? leagueType : Clamp(leagueType.ToIndex() - 1);

    public static string ToTitle(this LeagueType leagueType)
    {
        // Index 7 gives tier 7 / 5 = 1 and step 7 % 5 = 2, so "SILVER III League".
        var index = Clamp(leagueType.ToIndex()).ToIndex();
        return $"{Tiers[index / Steps.Length]} {Steps[index % Steps.Length]} League";
    }

    /// <summary>0 bronze, 1 silver, 2 gold, 3 diamond.</summary>
    public static int ToColorIndex(this LeagueType leagueType) => leagueType.ToIndex() / Steps.Length;

    public static int ToIndex(this LeagueType leagueType) => (int)leagueType;

    /// <summary>
    /// The place is 0-based: 9 is the tenth place and moves up, 10 moves down.
    /// </summary>
    public static LeagueType ToFinishRank(this LeagueType leagueType, int rankIndex) =>
        rankIndex < PromotedPlaces ? leagueType.Next() : leagueType.Previous();

    public static string ToResultText(this LeagueType leagueType, int rankIndex)
    {
        if (rankIndex > PromotedPlaces - 1) return leagueType.IsFirst() ? "You stay in" : "You have been demoted to";
        return leagueType.IsLast() ? "You stay in" : "You have been promoted to";
    }

    /// <summary>A stored value brought back onto the ladder.</summary>
    public static LeagueType Clamp(int index) => (LeagueType)Math.Clamp(index, 0, Count - 1);
}

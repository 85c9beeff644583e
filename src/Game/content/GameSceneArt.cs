using Tarvelin.League;
using Tarvelin.Quest;

namespace Tarvelin;

/// <summary>The painted pictures the game scene's screens show on their first build, one picture a step.</summary>
public static class GameSceneArt
{
    public static IEnumerable<object?> Steps()
    {
        yield return ScreenIcons.Avatar(player: true);
        yield return ScreenIcons.Avatar(player: false);
        for (var i = 0; i < LeagueProfiles.AvatarCount; i++) yield return SkinIcons.For((int)SkinType.Character + i);
        foreach (var type in Enum.GetValues<QuestType>()) yield return QuestIcons.For(type);
        foreach (var type in Enum.GetValues<LeagueType>()) yield return LeagueBadges.For(type);
        yield return LeagueBadges.Higher();
        yield return LeagueBadges.Medals();
    }
}

using Tarvelin.League;

namespace Tarvelin;

/// <summary>
/// The league as authored. Bots' final stars climb with the ladder: in Bronze I a boss win or two a season reaches
/// the top ten; in Diamond V it takes about twenty, a boss win every three or four hours of the season.
/// </summary>
public static class LeagueProfiles
{
    private static readonly Lazy<LeagueProfileManagerSO> shared = new(Create);

    /// <summary>One avatar per character skin, so the player's row shows the character they wear.</summary>
    public const int AvatarCount = 8;

    /// <summary>The profile as the league manager needs it at start-up: its avatars are not drawn yet.</summary>
    public static LeagueProfileManagerSO Shared => shared.Value;

    public static readonly string[] Names =
    [
        "Zippy", "BoltBuster", "Wobble Wes", "Captain Crunch", "Turbo Tilly", "Gizmo", "Rusty Rita", "Doodle King",
        "Sir Bounce", "Pixel Pete", "Nitro Nell", "Clanky", "Sprocket", "Marble Mo", "Jumbo Jet", "Whirly Wen",
        "Cogsworth", "Squiggle", "Dash Dana", "Honky", "Bumper Bo", "Loop Lou", "Rocket Ray", "Tinker Tess",
        "Scribble Sam", "Wheelie Will", "Ziggy", "Grizzle", "Crash Cora", "Noodle",
    ];

    public static readonly ScoreRange[] ScoreRanges =
    [
        new(0, 2), new(0, 3), new(1, 3), new(1, 4), new(2, 5),
        new(2, 6), new(3, 7), new(3, 8), new(4, 9), new(5, 10),
        new(5, 11), new(6, 12), new(7, 13), new(8, 15), new(9, 16),
        new(10, 18), new(11, 20), new(12, 22), new(14, 24), new(16, 28),
    ];

    /// <summary>
    /// The profile with its avatars drawn (rendered from the character models on the first call). The screens ask for
    /// it when the game scene is built, so start-up does not wait for the pictures.
    /// </summary>
    public static LeagueProfileManagerSO WithArt()
    {
        var profile = Shared;
        for (var i = 0; i < profile.avatarList.Length; i++) profile.avatarList[i] ??= SkinIcons.For((int)SkinType.Character + i);
        return profile;
    }

    private static LeagueProfileManagerSO Create() => new()
    {
        nameList = Names,
        avatarList = new Engine.Sprite?[AvatarCount],
        scoreRangeForBotInLeague = ScoreRanges,
    };
}

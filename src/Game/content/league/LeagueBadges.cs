/*
 * Paints the league badges and the podium medals from polygons, circles and stars. For picks a
 * metal and a star count from the league and stacks rim, face, gem and stars into one sprite; All
 * does so for each league, and PaintedAhead adds the medals. Metals is shared: the badges take it
 * by colour index and the medals by fixed position.
 */
using System.Numerics;
using Engine;
using Tarvelin.League;
using static Tarvelin.ScreenArt;

namespace Tarvelin;

/// <summary>The league badges: a shield in its tier's metal with one to five stars for the league's step.</summary>
public static class LeagueBadges
{
    private const float Line = 0.03f;

    /// <summary>
    /// Order matters: ToColorIndex points into it, and Medals takes gold from 2, silver from 1 and
    /// bronze from 0.
    /// </summary>
    private static readonly (Color face, Color rim, Color gem)[] Metals =
    [
        (Color.Hex("#E09A5A"), Color.Hex("#A85F2B"), Color.Hex("#FFE0B8")),
        (Color.Hex("#E3EAF2"), Color.Hex("#8FA3B8"), Color.white),
        (Color.Hex("#FFD23F"), Color.Hex("#D9A400"), Color.Hex("#FFF3B0")),
        (Color.Hex("#8FF0FF"), Color.Hex("#3FA7FF"), Color.white),
    ];

    /// <summary>The badges and the medals painted now, for a template made while the game scene is built; the badges.</summary>
    public static Sprite[] PaintedAhead()
    {
        var badges = All();
        // Called only for the painting, as the result is dropped; the rows of LeagueEndPopupLayout
        // call Medals again.
        Medals();
        return badges;
    }

    public static Sprite[] All() => [.. Enum.GetValues<LeagueType>().Select(For)];

    public static Sprite For(LeagueType leagueType)
    {
        var (face, rim, gem) = Metals[Math.Clamp(leagueType.ToColorIndex(), 0, Metals.Length - 1)];
        // Index 0 gives one star, 4 gives five and 5 starts again at one.
        var stars = leagueType.ToIndex() % 5 + 1;
        var layers = new List<(Shape, Color, float)>
        {
            (Polygon(Shield(0.4f, 0.08f)), rim, Line),
            (Polygon(Shield(0.3f, 0.08f)), face, 0f),
            (Circle(0f, 0.12f, 0.14f), gem, Line),
        };
        for (var i = 0; i < stars; i++)
        {
            // Centres the row: three stars stand at -0.19, 0 and 0.19, two at -0.095 and 0.095.
            var x = (i - (stars - 1) / 2f) * 0.19f;
            layers.Add((Star(x, -0.36f, 0.11f), ScreenPalette.Yellow, 0.025f));
        }
        return Paint($"league{leagueType}", [.. layers]);
    }

    /// <summary>The badge beside the current one that stands for the leagues above: a grey shield with an arrow up.</summary>
    public static Sprite Higher() => Paint("leagueHigher",
        (Polygon(Shield(0.4f, 0.08f)), Color.Hex("#8A94A6"), Line),
        (Polygon(Shield(0.3f, 0.08f)), Color.Hex("#C5CCD8"), 0f),
        (Polygon(new(0f, 0.26f), new(0.18f, 0.04f), new(0.07f, 0.04f), new(0.07f, -0.2f), new(-0.07f, -0.2f),
            new(-0.07f, 0.04f), new(-0.18f, 0.04f)), ScreenPalette.Paper, Line));

    /// <summary>Round medals for places 1 to 3: gold, silver, bronze.</summary>
    public static Sprite[] Medals() =>
    [
        Medal("medalGold", Metals[2].face, Metals[2].rim),
        Medal("medalSilver", Metals[1].face, Metals[1].rim),
        Medal("medalBronze", Metals[0].face, Metals[0].rim),
    ];

    /// <summary>
    /// The ribbons come first so that the disc, whose top is at 0.18, covers their lower ends at
    /// 0.1.
    /// </summary>
    private static Sprite Medal(string name, Color face, Color rim) => Paint(name,
        (Polygon(new(-0.28f, 0.46f), new(-0.08f, 0.46f), new(0.08f, 0.1f), new(-0.12f, 0.1f)), ScreenPalette.Red, Line),
        (Polygon(new(0.28f, 0.46f), new(0.08f, 0.46f), new(-0.08f, 0.1f), new(0.12f, 0.1f)), ScreenPalette.Blue, Line),
        (Circle(0f, -0.12f, 0.3f), rim, Line),
        (Circle(0f, -0.12f, 0.2f), face, 0f),
        (Star(0f, -0.12f, 0.13f), Color.white, 0f));

    private static Vector2[] Shield(float s, float y) =>
        [new(-s, y + s * 0.85f), new(0f, y + s), new(s, y + s * 0.85f), new(s, y - 0.05f), new(0f, y - s * 1.02f), new(-s, y - 0.05f)];

    private static Shape Star(float cx, float cy, float r)
    {
        var corners = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten corners 36 degrees apart, from straight up; the odd ones lie at 0.45 of the
            // radius and form the notches.
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? r : r * 0.45f;
            corners[i] = new Vector2(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
        }
        return Polygon(corners);
    }
}

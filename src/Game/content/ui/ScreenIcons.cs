/*
 * Describes the icons as stacks of shapes and has ScreenArt.Paint turn each stack into a sprite.
 * Layers are listed from back to front, so their order decides what covers what. Paint caches by
 * name, which makes repeated calls cheap and means that a variant such as the player's or the
 * opponent's face needs its own name. Coordinates lie between -0.5 and 0.5 with y pointing up.
 */
using System.Numerics;
using Engine;
using static Tarvelin.ScreenArt;

namespace Tarvelin;

/// <summary>The screens' painted icons.</summary>
public static class ScreenIcons
{
    /// <summary>
    /// Outline width shared by the icons, about 4.5 pixels of the 128-pixel picture.
    /// </summary>
    private const float Line = 0.035f;

    /// <summary>
    /// Picks the tab's picture by its type; values without a case of their own get the league cup.
    /// The shop's handle is an arc open from 200 to 340 degrees, at the bottom, and is painted
    /// first so that the bag's body covers its ends. The tick on the quests sheet is a Union of two
    /// segments, which makes them one shape without a seam. The home tab's guards come after the
    /// blades so that they lie on top.
    /// </summary>
    public static Sprite Tab(NavType navType) => navType switch
    {
        NavType.Shop => Paint("tabShop",
            (Arc(0f, 0.12f, 0.14f, 0.035f, 200f, 340f), ScreenPalette.Paper, Line),
            (Box(0f, -0.1f, 0.3f, 0.24f, 0.06f), ScreenPalette.Orange, Line),
            (Circle(0f, -0.08f, 0.07f), ScreenPalette.Yellow, Line)),
        NavType.Skins => Paint("tabSkins",
            (Polygon(new(-0.36f, 0.16f), new(-0.16f, 0.32f), new(0.16f, 0.32f), new(0.36f, 0.16f), new(0.26f, 0.02f),
                new(0.18f, 0.08f), new(0.18f, -0.34f), new(-0.18f, -0.34f), new(-0.18f, 0.08f), new(-0.26f, 0.02f)),
                ScreenPalette.Purple, Line),
            (Circle(0f, -0.06f, 0.07f), ScreenPalette.Yellow, Line)),
        NavType.Quests => Paint("tabQuests",
            (Box(0f, 0f, 0.27f, 0.36f, 0.06f), ScreenPalette.Paper, Line),
            (Segment(-0.14f, 0.12f, 0.14f, 0.12f, 0.03f), ScreenPalette.BarLight, 0f),
            (Segment(-0.14f, -0.02f, 0.14f, -0.02f, 0.03f), ScreenPalette.BarLight, 0f),
            (Union(Segment(-0.12f, -0.2f, -0.04f, -0.27f, 0.035f), Segment(-0.04f, -0.27f, 0.12f, -0.12f, 0.035f)), ScreenPalette.Green, 0f)),
        NavType.Home => Paint("tabFight",
            (Segment(-0.28f, -0.28f, 0.26f, 0.26f, 0.055f), ScreenPalette.Paper, Line),
            (Segment(0.28f, -0.28f, -0.26f, 0.26f, 0.055f), ScreenPalette.Paper, Line),
            (Segment(-0.3f, -0.1f, -0.1f, -0.3f, 0.04f), ScreenPalette.Orange, Line),
            (Segment(0.3f, -0.1f, 0.1f, -0.3f, 0.04f), ScreenPalette.Orange, Line)),
        NavType.Upgrade => Paint("tabUpgrade",
            (Circle(0f, 0f, 0.38f), ScreenPalette.Green, Line),
            (Polygon(new(0f, 0.26f), new(0.2f, 0.02f), new(0.08f, 0.02f), new(0.08f, -0.24f), new(-0.08f, -0.24f),
                new(-0.08f, 0.02f), new(-0.2f, 0.02f)), ScreenPalette.Paper, Line)),
        _ => Paint("tabLeague",
            (Box(0f, -0.3f, 0.2f, 0.06f, 0.02f), ScreenPalette.Orange, Line),
            (Box(0f, -0.16f, 0.05f, 0.1f), ScreenPalette.Yellow, Line),
            (Union(Circle(0f, 0.08f, 0.2f), Box(0f, 0.2f, 0.2f, 0.12f)), ScreenPalette.Yellow, Line)),
    };

    /// <summary>
    /// The ring is open from 60 to 120 degrees, centred on the top, and the triangle painted after
    /// it fills part of that gap as the arrow's head, pointing right.
    /// </summary>
    public static Sprite Replay() => Paint("replay",
        (Arc(0f, 0f, 0.26f, 0.07f, 60f, 120f), ScreenPalette.Paper, Line),
        (Polygon(new(0.02f, 0.38f), new(0.2f, 0.22f), new(-0.02f, 0.1f)), ScreenPalette.Paper, Line));

    /// <summary>A soft light, brighter toward its middle.</summary>
    public static Sprite Glow()
    {
        // Six discs with radii from 0.5 down to 0.15 overlap, each with alpha 0.1. The rim has one
        // layer, alpha 0.1, while the middle has six and reaches 1 - 0.9^6, about 0.47. That
        // build-up makes the light fade outward.
        var ring = new Color(1f, 0.95f, 0.6f, 0.1f);
        return Paint("glow", [.. Enumerable.Range(0, 6).Select(i => (Circle(0f, 0f, 0.5f - i * 0.07f), ring, 0f))]);
    }

    /// <summary>
    /// Each flame is a circle joined with a triangle. Union takes the smaller distance, so the
    /// outline follows the joined shape and does not cut across where the two meet. The inner flame
    /// has no outline.
    /// </summary>
    public static Sprite Flame() => Paint("flame",
        (Union(Circle(0f, -0.12f, 0.26f), Polygon(new(-0.25f, -0.05f), new(0f, 0.42f), new(0.25f, -0.05f))), ScreenPalette.Orange, Line),
        (Union(Circle(0f, -0.16f, 0.14f), Polygon(new(-0.13f, -0.12f), new(0.02f, 0.14f), new(0.13f, -0.12f))), ScreenPalette.Yellow, 0f));

    /// <summary>
    /// The eyes and the tooth gap are ink without an outline, painted last so they read as holes in
    /// the pale head.
    /// </summary>
    public static Sprite Skull() => Paint("boss",
        (Union(Circle(0f, 0.06f, 0.3f), Box(0f, -0.22f, 0.16f, 0.12f, 0.04f)), ScreenPalette.Paper, Line),
        (Circle(-0.11f, 0.04f, 0.08f), ScreenPalette.Ink, 0f),
        (Circle(0.11f, 0.04f, 0.08f), ScreenPalette.Ink, 0f),
        (Box(0f, -0.22f, 0.02f, 0.08f), ScreenPalette.Ink, 0f));

    /// <summary>A round face: blue for the player, red for the opponent.</summary>
    public static Sprite Avatar(bool player)
    {
        var skin = Color.Hex("#FFD9B3");
        var shirt = player ? ScreenPalette.Blue : ScreenPalette.Red;
        // Order matters here: the backdrop disc lies under the shirt, the head covers the shirt's
        // top, and the hair band covers the head's top. The mouth is a ring open from 20 to 160
        // degrees, so only its lower part remains and forms a smile. The backdrop is the shirt
        // colour moved 55 percent toward white.
        return Paint(player ? "avatarPlayer" : "avatarBot",
            (Circle(0f, 0f, 0.48f), Color.Lerp(shirt, Color.white, 0.55f), 0f),
            (Box(0f, -0.42f, 0.32f, 0.16f, 0.14f), shirt, Line),
            (Circle(0f, 0.04f, 0.26f), skin, Line),
            (Box(0f, 0.26f, 0.26f, 0.08f, 0.06f), player ? ScreenPalette.BlueDark : ScreenPalette.RedDark, Line),
            (Circle(-0.09f, 0.04f, 0.035f), ScreenPalette.Ink, 0f),
            (Circle(0.09f, 0.04f, 0.035f), ScreenPalette.Ink, 0f),
            (Arc(0f, -0.04f, 0.1f, 0.02f, 20f, 160f), ScreenPalette.Ink, 0f));
    }

    /// <summary>The level badge frames: bronze, silver, gold, then diamond, one for every 40 levels.</summary>
    public static Sprite[] LevelFrames() =>
    [
        Badge("badgeBronze", Color.Hex("#D68A4C"), Color.Hex("#A85F2B")),
        Badge("badgeSilver", Color.Hex("#D9E2EC"), Color.Hex("#8FA3B8")),
        Badge("badgeGold", Color.Hex("#FFD23F"), Color.Hex("#D9A400")),
        Badge("badgeDiamond", Color.Hex("#7FE7FF"), Color.Hex("#3FA7FF")),
    ];

    /// <summary>
    /// Paints the whole shield in the rim colour, then a smaller one in the face colour on top, so
    /// the rim shows as a band between them. Both lists go round the outline in order, which
    /// Polygon needs, since it joins neighbouring corners and closes the last to the first.
    /// </summary>
    private static Sprite Badge(string name, Color face, Color rim)
    {
        Vector2[] shield = [new(-0.4f, 0.36f), new(0.4f, 0.36f), new(0.4f, -0.02f), new(0f, -0.46f), new(-0.4f, -0.02f)];
        Vector2[] inner = [new(-0.3f, 0.27f), new(0.3f, 0.27f), new(0.3f, -0.04f), new(0f, -0.35f), new(-0.3f, -0.04f)];
        return Paint(name, (Polygon(shield), rim, Line), (Polygon(inner), face, 0f));
    }
}

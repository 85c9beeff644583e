/*
 * Describes each icon as a named list of layers, each a shape, a colour and an outline width, and
 * has Paint from ScreenArt turn it into a sprite. Layers run from back to front, so a highlight
 * comes after the shape it lies on. Coordinates are centred on 0 with y pointing up: the ink drop
 * has its tip at y 0.4 and its round end at -0.36.
 */
using Engine;
using Tarvelin.Upgrade;
using static Tarvelin.ScreenArt;

namespace Tarvelin;

/// <summary>The painted icons of the upgrade, skins and career screens.</summary>
public static class ProgressionIcons
{
    /// <summary>
    /// Outline width of the solid shapes. The pale highlights pass 0 instead, so no edge sets them
    /// off from the shape beneath.
    /// </summary>
    private const float Line = 0.035f;

    /// <summary>
    /// The sword is the default case, so a value other than Ink or Armor gets the attack icon and
    /// doesn't throw. A new upgrade type needs its own case to look different.
    /// </summary>
    public static Sprite Of(UpgradeType upgradeType) => upgradeType switch
    {
        UpgradeType.Ink => Paint("upgradeInk",
            (Polygon(new(0f, 0.4f), new(0.24f, 0.02f), new(0.26f, -0.12f), new(0.16f, -0.3f), new(0f, -0.36f),
                new(-0.16f, -0.3f), new(-0.26f, -0.12f), new(-0.24f, 0.02f)), ScreenPalette.Blue, Line),
            (Circle(-0.09f, -0.1f, 0.06f), new Color(1f, 1f, 1f, 0.85f), 0f)),
        UpgradeType.Armor => Paint("upgradeArmor",
            (Polygon(new(0f, 0.38f), new(0.3f, 0.26f), new(0.28f, -0.04f), new(0f, -0.38f), new(-0.28f, -0.04f), new(-0.3f, 0.26f)),
                ScreenPalette.Green, Line),
            (Polygon(new(0f, 0.26f), new(0.17f, 0.18f), new(0.16f, -0.02f), new(0f, -0.24f)), new Color(1f, 1f, 1f, 0.45f), 0f)),
        _ => Paint("upgradeAttack",
            (Segment(-0.22f, -0.22f, 0.3f, 0.3f, 0.07f), ScreenPalette.Paper, Line),
            (Segment(-0.3f, -0.06f, -0.06f, -0.3f, 0.05f), ScreenPalette.Orange, Line),
            (Segment(-0.34f, -0.34f, -0.22f, -0.22f, 0.05f), ScreenPalette.RedDark, Line)),
    };

    /// <summary>A film card with a play sign: pay by watching an advert.</summary>
    public static Sprite Advert() => Paint("advert",
        (Box(0f, 0f, 0.38f, 0.28f, 0.08f), ScreenPalette.Purple, Line),
        (Polygon(new(-0.1f, 0.15f), new(0.16f, 0f), new(-0.1f, -0.15f)), ScreenPalette.Paper, Line));

    /// <summary>A trophy cup over a bar chart: the career.</summary>
    public static Sprite Career() => Paint("career",
        (Box(-0.22f, -0.18f, 0.08f, 0.16f, 0.02f), ScreenPalette.Blue, Line),
        (Box(0f, -0.1f, 0.08f, 0.24f, 0.02f), ScreenPalette.Green, Line),
        (Box(0.22f, -0.22f, 0.08f, 0.12f, 0.02f), ScreenPalette.Red, Line),
        (Union(Circle(0f, 0.2f, 0.14f), Box(0f, 0.3f, 0.14f, 0.06f)), ScreenPalette.Yellow, Line));

    /// <summary>A hand with its finger pointing down at what to tap.</summary>
    public static Sprite PointingHand() => Paint("pointingHand",
        (Union(Box(0f, 0.08f, 0.2f, 0.2f, 0.1f), Segment(-0.05f, -0.06f, -0.05f, -0.38f, 0.07f)), ScreenPalette.Paper, Line),
        (Segment(0.1f, 0.28f, 0.1f, 0.4f, 0.09f), ScreenPalette.Blue, Line));
}

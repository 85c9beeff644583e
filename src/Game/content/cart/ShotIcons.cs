/*
 * Paints each shot button's picture from a list of layers, each a shape, a colour and a line
 * width. Shapes are placed around a centre at 0, 0 with y pointing up, and they stay within about
 * 0.45 of it. For picks the layers of one shot type, and All calls it once per enum value in
 * ascending order. Indexing All's result by shot type therefore relies on the enum's values
 * running from 0 without gaps.
 */
using Engine;
using static Tarvelin.ScreenArt;

namespace Tarvelin;

/// <summary>One painted picture per shot type, for the shot buttons: each gun seen from the side, in its own colours.</summary>
public static class ShotIcons
{
    /// <summary>
    /// Line width shared by the main shapes, so the icons look like one set; small details such as
    /// the cannon's hub or the grenade's shine pass 0 instead.
    /// </summary>
    private const float Line = 0.03f;

    /// <summary>
    /// These four colours recur across several icons, so changing one alters every picture that
    /// uses it. Colours special to one gun are written in its own layers, and the bright accents
    /// come from ScreenPalette.
    /// </summary>
    private static readonly Color Steel = Color.Hex("#8A96A3");
    private static readonly Color Dark = Color.Hex("#3A3F45");
    private static readonly Color Wood = Color.Hex("#9C6B3C");
    private static readonly Color Shine = Color.Hex("#F4F7FA");

    /// <summary>Indexed by <see cref="ShotType"/>.</summary>
    public static Sprite[] All() => [.. Enum.GetValues<ShotType>().Select(For)];

    /// <summary>
    /// Order within a list matters, as later layers cover earlier ones: the cannon's dark hub of
    /// radius 0.05 follows the wooden wheel of radius 0.15 at the same centre and would vanish
    /// beneath it if listed first. Each picture has its own name, which a new one should keep
    /// distinct. The last arm catches any type not named above, so an added shot type shows the
    /// railgun until it gets its own arm.
    /// </summary>
    public static Sprite For(ShotType shotType) => shotType switch
    {
        ShotType.Cannon => Paint("shotCannon",
            (Segment(-0.22f, -0.02f, 0.26f, 0.2f, 0.13f), Dark, Line),
            (Circle(-0.14f, -0.2f, 0.15f), Wood, Line),
            (Circle(-0.14f, -0.2f, 0.05f), Dark, 0f),
            (Circle(0.38f, 0.34f, 0.08f), Dark, Line)),
        ShotType.Harpoon => Paint("shotHarpoon",
            (Segment(-0.36f, -0.34f, 0.16f, 0.18f, 0.04f), Wood, Line),
            (Polygon(new(0.38f, 0.4f), new(0.06f, 0.26f), new(0.2f, 0.2f), new(0.26f, 0.06f)), Steel, Line),
            (Polygon(new(-0.3f, -0.28f), new(-0.42f, -0.16f), new(-0.36f, -0.34f)), ScreenPalette.Red, Line)),
        ShotType.Pistol => Paint("shotPistol",
            (Polygon(new(-0.2f, 0.08f), new(0f, 0.08f), new(-0.06f, -0.32f), new(-0.28f, -0.32f)), Wood, Line),
            (Box(0.04f, 0.14f, 0.32f, 0.09f, 0.03f), Dark, Line),
            (Arc(0.02f, -0.02f, 0.09f, 0.025f, 20f, 200f), Dark, 0f),
            (Box(0.1f, 0.18f, 0.18f, 0.02f), Steel, 0f)),
        ShotType.Mortar => Paint("shotMortar",
            (Box(0f, -0.32f, 0.34f, 0.06f, 0.03f), Dark, Line),
            (Segment(-0.12f, -0.22f, 0.16f, 0.18f, 0.14f), Color.Hex("#5E6B52"), Line),
            (Circle(0.26f, 0.36f, 0.09f), ScreenPalette.Yellow, Line)),
        ShotType.MachineGun => Paint("shotMachineGun",
            (Box(0.12f, 0.14f, 0.3f, 0.05f), Dark, Line),
            (Box(0.12f, 0.02f, 0.3f, 0.05f), Dark, Line),
            (Box(-0.2f, 0.06f, 0.16f, 0.16f, 0.04f), Color.Hex("#4E5E4A"), Line),
            (Union(Box(-0.3f, -0.22f, 0.04f, 0.07f), Box(-0.18f, -0.24f, 0.04f, 0.07f), Box(-0.06f, -0.26f, 0.04f, 0.07f),
                Box(0.06f, -0.28f, 0.04f, 0.07f)), ScreenPalette.Yellow, Line)),
        ShotType.GrenadeLauncher => Paint("shotGrenade",
            (Arc(0.2f, 0.3f, 0.08f, 0.022f, 250f, 290f), Steel, 0f),
            (Box(0f, 0.24f, 0.1f, 0.07f, 0.02f), Steel, Line),
            (Circle(0f, -0.06f, 0.28f), Color.Hex("#5C8C3E"), Line),
            (Segment(-0.2f, -0.06f, 0.2f, -0.06f, 0.025f), Color.Hex("#3C5E28"), 0f),
            (Circle(-0.1f, 0.06f, 0.05f), Shine, 0f)),
        ShotType.RocketLauncher => Paint("shotRocket",
            (Polygon(new(-0.3f, -0.3f), new(-0.44f, -0.44f), new(-0.2f, -0.4f)), ScreenPalette.Orange, 0f),
            (Union(Polygon(new(-0.3f, -0.1f), new(-0.4f, -0.08f), new(-0.26f, -0.24f)),
                Polygon(new(-0.1f, -0.3f), new(-0.08f, -0.4f), new(-0.24f, -0.26f))), Dark, Line),
            (Segment(-0.26f, -0.26f, 0.18f, 0.18f, 0.12f), Shine, Line),
            (Polygon(new(0.38f, 0.38f), new(0.1f, 0.28f), new(0.28f, 0.1f)), ScreenPalette.Red, Line)),
        _ => Paint("shotRailgun",
            (Segment(-0.38f, -0.08f, 0.3f, -0.08f, 0.08f), Color.Hex("#2B3A55"), Line),
            (Segment(-0.3f, 0.06f, 0.3f, 0.06f, 0.03f), Steel, Line),
            (Segment(-0.3f, -0.22f, 0.3f, -0.22f, 0.03f), Steel, Line),
            (Polygon(new(0.3f, 0.34f), new(0.2f, 0.1f), new(0.3f, 0.12f), new(0.24f, -0.12f), new(0.44f, 0.2f),
                new(0.34f, 0.18f), new(0.42f, 0.34f)), Color.Hex("#5AC8FA"), Line)),
    };
}

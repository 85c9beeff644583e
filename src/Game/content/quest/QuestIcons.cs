/*
 * Draws one icon per quest type from named layers of shape, colour and outline width, which Paint
 * in ScreenArt turns into a sprite. For chooses the layers; the three quests about a single
 * upgrade go through Upgrade, which sets an arrow to the right of the part's shape. Sword and
 * Arrow build shapes used in those icons, and the quest for upgrades of any kind shows three
 * arrows in a row. Coordinates are centred on 0 with y up, and later layers lie over earlier ones.
 */
using Engine;
using Tarvelin.Quest;
using static Tarvelin.ScreenArt;

namespace Tarvelin;

/// <summary>One painted icon per quest type, drawn in white so the quest's status can tint it.</summary>
public static class QuestIcons
{
    /// <summary>
    /// Outline width of the main shapes. Inner details such as the boss's eyes pass 0, and the
    /// small minus sign of the spending icon uses a thinner 0.025.
    /// </summary>
    private const float Line = 0.035f;
    /// <summary>
    /// A tint multiplies the sprite's colour, so white takes on the tint as it is while the dark
    /// details stay dark.
    /// </summary>
    private static readonly Color Face = Color.white;

    /// <summary>
    /// The two overlapping coins are the default case, so a quest type without a case of its own
    /// gets them and nothing is thrown.
    /// </summary>
    public static Sprite For(QuestType type) => type switch
    {
        QuestType.Drown5Enemies => Paint("questDrown",
            (Union(Circle(0f, -0.1f, 0.24f), Polygon(new(-0.22f, -0.02f), new(0f, 0.4f), new(0.22f, -0.02f))), Face, Line),
            (Arc(0f, -0.1f, 0.13f, 0.03f, 0f, 200f), Color.Hex("#DDE7F5"), 0f)),
        QuestType.DefeatABoss => Paint("questBoss",
            (Union(Circle(0f, 0.06f, 0.3f), Box(0f, -0.22f, 0.16f, 0.12f, 0.04f)), Face, Line),
            (Circle(-0.11f, 0.04f, 0.08f), ScreenPalette.Ink, 0f),
            (Circle(0.11f, 0.04f, 0.08f), ScreenPalette.Ink, 0f),
            (Box(0f, -0.22f, 0.02f, 0.08f), ScreenPalette.Ink, 0f)),
        QuestType.UpgradeAttack2Times => Upgrade("questAttack", Sword()),
        QuestType.UpgradeInk2Times => Upgrade("questInk",
            Union(Circle(-0.08f, -0.14f, 0.16f), Polygon(new(-0.22f, -0.08f), new(-0.08f, 0.24f), new(0.06f, -0.08f)))),
        QuestType.UpgradeArmor2Times => Upgrade("questArmor",
            Polygon(new(-0.26f, 0.22f), new(-0.08f, 0.3f), new(0.1f, 0.22f), new(0.1f, -0.04f), new(-0.08f, -0.28f), new(-0.26f, -0.04f))),
        QuestType.Upgrade3Times => Paint("questUpgrade",
            (Arrow(-0.2f), Face, Line), (Arrow(0f), Face, Line), (Arrow(0.2f), Face, Line)),
        QuestType.Slam5EnemiesIntoTheFloor => Paint("questSlam",
            (Box(0f, -0.34f, 0.4f, 0.07f, 0.03f), Face, Line),
            (Polygon(new(-0.12f, 0.36f), new(0.12f, 0.36f), new(0.12f, 0.04f), new(0.24f, 0.04f), new(0f, -0.2f),
                new(-0.24f, 0.04f), new(-0.12f, 0.04f)), Face, Line)),
        QuestType.Destroy15Balls => Paint("questBalls",
            (Polygon(new(-0.04f, 0.34f), new(-0.3f, 0.22f), new(-0.34f, -0.06f), new(-0.16f, -0.3f), new(-0.06f, -0.04f)), Face, Line),
            (Polygon(new(0.04f, 0.34f), new(0.3f, 0.22f), new(0.34f, -0.06f), new(0.16f, -0.3f), new(0.04f, 0.02f)), Face, Line)),
        QuestType.Push3EnemiesIntoTheSpikeWall => Paint("questSpikes",
            (Box(0.3f, 0f, 0.08f, 0.4f, 0.03f), Face, Line),
            (Polygon(new(0.22f, 0.3f), new(0.02f, 0.2f), new(0.22f, 0.1f)), Face, Line),
            (Polygon(new(0.22f, 0.05f), new(0.02f, -0.05f), new(0.22f, -0.15f)), Face, Line),
            (Polygon(new(0.22f, -0.2f), new(0.02f, -0.3f), new(0.22f, -0.4f)), Face, Line),
            (Circle(-0.26f, -0.05f, 0.14f), Face, Line)),
        QuestType.Spend200Coins => Paint("questSpend",
            (Circle(-0.06f, 0f, 0.3f), Face, Line),
            (Box(-0.06f, 0f, 0.14f, 0.04f, 0.02f), ScreenPalette.Ink, 0f),
            (Box(0.28f, 0.28f, 0.1f, 0.04f, 0.02f), Face, 0.025f)),
        QuestType.DrawMoreThan50Balls => Paint("questDraw",
            (Circle(-0.28f, -0.2f, 0.1f), Face, Line),
            (Circle(-0.1f, -0.06f, 0.1f), Face, Line),
            (Circle(0.08f, 0.02f, 0.1f), Face, Line),
            (Segment(0.16f, 0.12f, 0.34f, 0.34f, 0.05f), Face, Line)),
        _ => Paint("questCollect",
            (Circle(0.08f, 0.1f, 0.26f), Face, Line),
            (Circle(-0.12f, -0.12f, 0.26f), Face, Line),
            (Circle(-0.12f, -0.12f, 0.14f), Color.Hex("#DDE7F5"), 0f)),
    };

    /// <summary>A part's shape with the upgrade arrow beside it.</summary>
    private static Sprite Upgrade(string name, Shape part) => Paint(name, (part, Face, Line), (Arrow(0.22f), Face, Line));

    /// <summary>
    /// A slanted blade with a short guard across its lower end. The blade stops at x = 0.14,
    /// keeping the right side free for the arrow that Upgrade adds at 0.22.
    /// </summary>
    private static Shape Sword() => Union(
        Polygon(new(-0.3f, -0.22f), new(0.08f, 0.3f), new(0.14f, 0.24f), new(-0.24f, -0.28f)),
        Segment(-0.34f, -0.1f, -0.14f, -0.3f, 0.04f));

    /// <summary>
    /// An upward arrow centred on x, 0.24 wide at the head and 0.1 at the shaft, with its points
    /// going round the outline from the tip. Arrow(0.22) spans 0.1 to 0.34. Arrows placed 0.2
    /// apart, as in the triple icon, overlap by 0.04 at their heads.
    /// </summary>
    private static Shape Arrow(float x) => Polygon(new(x, 0.3f), new(x + 0.12f, 0.12f), new(x + 0.05f, 0.12f), new(x + 0.05f, -0.3f),
        new(x - 0.05f, -0.3f), new(x - 0.05f, 0.12f), new(x - 0.12f, 0.12f));
}

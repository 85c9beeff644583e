using System.Numerics;

namespace Tarvelin;

/// <summary>The measures every arena shares: the island, the water, the spawn spots and the tie-break walls.</summary>
public static class ArenaGeometry
{
    public const float GroundTop = 0f;

    public const float IslandHalfWidth = 11f;

    public const float IslandDepth = 4f;

    public const float WaterLevel = -3f;

    public static Vector3 PlayerSpawn { get; } = new(-2.2f, 0.6f, 0f);

    public static Vector3 BotSpawn { get; } = new(4.4f, 0.6f, 0f);

    /// <summary>The lower edge of the water's boundary trigger: a seat or a projectile below it has left the arena.</summary>
    public const float BoundaryTop = -3.2f;

    public const float TieWallStartX = 13.5f;

    public const float TieWallTargetX = 0.9f;

    public const float TieWallLoweredY = -9f;

    public const float TieWallRaisedY = 3f;

    public static Vector2 TieWallSize { get; } = new(1.2f, 12f);

    /// <summary>Where the two breakable walls stand, from the breakable-wall factory at the arena's origin.</summary>
    public static Vector3 BreakableLeft { get; } = new(-8.6f, 1.6f, 0f);

    public static Vector3 BreakableRight { get; } = new(8.6f, 1.6f, 0f);

    public static Vector2 BreakableSize { get; } = new(0.9f, 3.2f);

    /// <summary>Where the gold key hangs when an arena gets one: above the middle, in the open in every arena.</summary>
    public static Vector3 KeySpot { get; } = new(1.1f, 2.4f, 0f);
}

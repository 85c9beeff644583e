using System.Numerics;

namespace Tarvelin;

/// <summary>The measures every arena shares: the island, the water, the spawn spots and the tie-break walls.</summary>
public static class ArenaGeometry
{
    public const float GroundTop = 0f;

    public const float IslandHalfWidth = 11f;

    public const float IslandDepth = 4f;

    public const float WaterLevel = -3f;

    /// <summary>
    /// Where the carts are built. The player's parts reach further right of its spot than the bot's reach left of its
    /// own, so the spots sit a little off the middle: the seats, and the carts' outer ends, stand as far from the middle
    /// as each other, and the closing walls reach both carts together.
    /// </summary>
    public static Vector3 PlayerSpawn { get; } = new(-4.2f, 0.6f, 0f);

    public static Vector3 BotSpawn { get; } = new(3.9f, 0.6f, 0f);

    /// <summary>The lower edge of the water's boundary trigger: a seat or a projectile below it has left the arena.</summary>
    public const float BoundaryTop = -3.2f;

    public const float TieWallStartX = 13.5f;

    /// <summary>Where each tie-break wall stops: the two rows of spikes all but touch, so nothing between them escapes both.</summary>
    public const float TieWallTargetX = 0.9f;

    /// <summary>The lowered fence's centre: its top stays under the water until the wall rises.</summary>
    public const float TieWallLoweredY = -18.5f;

    /// <summary>The raised fence's centre: from below the water's boundary to far above a propeller's ceiling.</summary>
    public const float TieWallRaisedY = 11f;

    public static Vector2 TieWallSize { get; } = new(1.2f, 30f);

    public static float TieWallRaisedTop => TieWallRaisedY + TieWallSize.Y / 2f;

    public static float TieWallRaisedBottom => TieWallRaisedY - TieWallSize.Y / 2f;

    /// <summary>Where the two breakable walls stand, from the breakable-wall factory at the arena's origin.</summary>
    public static Vector3 BreakableLeft { get; } = new(-8.6f, 1.6f, 0f);

    public static Vector3 BreakableRight { get; } = new(8.6f, 1.6f, 0f);

    public static Vector2 BreakableSize { get; } = new(0.9f, 3.2f);

    /// <summary>Where the gold key hangs when an arena gets one: above the middle, in the open in every arena.</summary>
    public static Vector3 KeySpot { get; } = new(0f, 2.4f, 0f);
}

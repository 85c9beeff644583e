using System.Numerics;

namespace Tarvelin;

/// <summary>The part placements the player's cart templates and the bot designs write alike.</summary>
public static class PlacedParts
{
    public static PartPlacement Seat(float x, float y) => new(CartPieceType.Seat, new Vector2(x, y));

    public static PartPlacement Melee(float x, float y, float rotation, int variant) =>
        new(CartPieceType.MeleeWeapon, new Vector2(x, y), 1f, rotation, variant);

    /// <summary>A melee weapon held by the seat itself.</summary>
    public static PartPlacement SeatMelee(float x, float y, float rotation, int variant) =>
        new(CartPieceType.MeleeWeapon, new Vector2(x, y), 1f, rotation, variant, OnSeat: true);

    public static PartPlacement Shield(float x, float y) => new(CartPieceType.Shield, new Vector2(x, y));

    public static PartPlacement Propeller(float x, float y) => new(CartPieceType.Propeller, new Vector2(x, y));
}

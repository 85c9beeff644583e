using System.Numerics;

namespace Tarvelin;

/// <summary>
/// Where a cart template puts one default part, relative to the cart's origin. Weapons name their catalogue
/// entry by <see cref="Variant"/>; the other kinds ignore it. A melee weapon <see cref="OnSeat"/> is held by the seat
/// itself (fixed to the seat's body, not to the stroke) instead of being a default part.
/// </summary>
public readonly record struct PartPlacement(CartPieceType Type, Vector2 Position, float Scale = 1f, float Rotation = 0f, int Variant = 0,
    bool OnSeat = false);

using System.Numerics;

namespace Tarvelin;

/// <summary>
/// Where a cart template puts one default part, relative to the cart's origin. Weapons name their catalogue
/// entry by <see cref="Variant"/>; the other kinds ignore it.
/// </summary>
public readonly record struct PartPlacement(CartPieceType Type, Vector2 Position, float Scale = 1f, float Rotation = 0f, int Variant = 0);

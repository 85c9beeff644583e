using System.Numerics;

namespace Tarvelin;

/// <summary>A ready-made bot cart: its parts (facing left, toward the player) and the stroke its body is drawn with.</summary>
public sealed record BotDesign(string Name, CartLayout Layout, IReadOnlyList<Vector2> Body);

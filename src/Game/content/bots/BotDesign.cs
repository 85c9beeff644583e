using System.Numerics;

namespace Tarvelin;

/// <summary>
/// A ready-made bot cart: its parts (facing left, toward the player), the stroke its body is drawn with, and how hard
/// it drives: the range its surges and its push back from a guard zone are drawn from.
/// </summary>
public sealed record BotDesign(string Name, CartLayout Layout, IReadOnlyList<Vector2> Body, float MinForce = CartTuning.BotMinForce,
    float MaxForce = CartTuning.BotMaxForce);

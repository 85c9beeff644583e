using Engine;

namespace Tarvelin;

/// <summary>Marks the seat model.</summary>
public class SeatSkin : Behaviour;

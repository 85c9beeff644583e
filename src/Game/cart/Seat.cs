using Engine;

namespace Tarvelin;

/// <summary>The cart's seat: the part whose loss decides the match.</summary>
public class Seat : Behaviour
{
}

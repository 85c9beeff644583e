using Engine;

namespace Tarvelin;

/// <summary>A cart: its seat, parts and balls.</summary>
public class Cart : Behaviour
{
    public Seat? seat;

    public CartType cartType;

    public Seat? Seat => seat;

    /// <summary>The seat's transform: camera and effects aim at it.</summary>
    public Transform? Target => seat != null ? seat.transform : null;
}

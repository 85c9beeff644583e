/*
 * Tells whether a fly button's kind drives a given cart piece.
 */
namespace Tarvelin;

public static class FlyTypeExtensions
{
    public static bool IsMatch(this FlyType flyType, CartPieceType cartPieceType) =>
        flyType == FlyType.Propeller && cartPieceType == CartPieceType.Propeller;
}

/*
 * Ties each shot button kind to the one cart piece kind it fires, pairing them by name so the two
 * enums' numeric values need not agree. Unlisted pairs, such as MachineGun with Cannon, give
 * false.
 */
namespace Tarvelin;

public static class ShotTypeExtensions
{
    /// <summary>Whether a gun of this piece kind fires on this shot button.</summary>
    public static bool IsMatch(this ShotType shotType, CartPieceType cartPieceType) => (shotType, cartPieceType) switch
    {
        (ShotType.Cannon, CartPieceType.Cannon) => true,
        (ShotType.Harpoon, CartPieceType.Harpoon) => true,
        (ShotType.Pistol, CartPieceType.Pistol) => true,
        (ShotType.Mortar, CartPieceType.Mortar) => true,
        (ShotType.MachineGun, CartPieceType.MachineGun) => true,
        (ShotType.GrenadeLauncher, CartPieceType.GrenadeLauncher) => true,
        (ShotType.RocketLauncher, CartPieceType.RocketLauncher) => true,
        (ShotType.Railgun, CartPieceType.Railgun) => true,
        _ => false,
    };
}

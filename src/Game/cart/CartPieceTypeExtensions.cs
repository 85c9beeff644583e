namespace Tarvelin;

public static class CartPieceTypeExtensions
{
    public static bool IsWeapon(this CartPieceType type) =>
        type == CartPieceType.MeleeWeapon || type.IsGun();

    public static bool IsGun(this CartPieceType type) => type switch
    {
        CartPieceType.Cannon or CartPieceType.Harpoon or CartPieceType.Pistol or CartPieceType.Mortar
            or CartPieceType.MachineGun or CartPieceType.GrenadeLauncher or CartPieceType.RocketLauncher
            or CartPieceType.Railgun => true,
        _ => false,
    };

    public static bool AllowWeaponAttack(this CartPieceType type) => type != CartPieceType.None;

    /// <summary>The shot button kind of a gun; every other kind maps to <see cref="ShotType.Cannon"/>.</summary>
    public static ShotType ToShotType(this CartPieceType type) => type switch
    {
        CartPieceType.Harpoon => ShotType.Harpoon,
        CartPieceType.Pistol => ShotType.Pistol,
        CartPieceType.Mortar => ShotType.Mortar,
        CartPieceType.MachineGun => ShotType.MachineGun,
        CartPieceType.GrenadeLauncher => ShotType.GrenadeLauncher,
        CartPieceType.RocketLauncher => ShotType.RocketLauncher,
        CartPieceType.Railgun => ShotType.Railgun,
        _ => ShotType.Cannon,
    };

    /// <summary>The skin group a cart applies to a default part of this kind; null when it takes none.</summary>
    public static SkinType? SkinGroup(this CartPieceType type) => type switch
    {
        CartPieceType.Ball or CartPieceType.MeleeWeapon or CartPieceType.Cannon or CartPieceType.Shield => SkinType.Ball,
        CartPieceType.Wheel => SkinType.Wheel,
        _ => null,
    };
}

namespace Tarvelin;

/// <summary>Kinds of cart piece; the values are stored on templates and must not change.</summary>
public enum CartPieceType
{
    None = 0,
    Ball = 1,
    Wheel = 2,
    Seat = 3,
    MeleeWeapon = 4,
    Cannon = 5,
    Shield = 6,
    Harpoon = 7,
    Propeller = 8,
    Pistol = 9,
    Mortar = 10,
    MachineGun = 11,
    GrenadeLauncher = 12,
    RocketLauncher = 13,
    Railgun = 14,
}

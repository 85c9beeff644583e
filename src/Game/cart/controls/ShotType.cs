namespace Tarvelin;

/// <summary>Kinds of shot button; the values index the button factory's icons and titles.</summary>
public enum ShotType
{
    Cannon = 0,
    Harpoon = 1,
    Pistol = 2,
    Mortar = 3,
    MachineGun = 4,
    GrenadeLauncher = 5,
    RocketLauncher = 6,
    Railgun = 7,
}

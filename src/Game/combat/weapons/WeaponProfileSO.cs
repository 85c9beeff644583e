/*
 * Keeps two separate weapon lists and picks from either by index or at random. A random pick also
 * returns its index, which counts within its own list and so belongs only with the matching Get
 * method.
 */
namespace Tarvelin;

/// <summary>The weapon catalogue: melee weapons (the ones carts are fitted with) and ranged weapons.</summary>
public class WeaponProfileSO
{
    public WeaponFormat[] meleeWeapons = [];

    public WeaponFormat[] rangedWeapons = [];

    public (WeaponFormat, int) GetRandomMeleeWeapon() => AnyOf(meleeWeapons);

    /// <summary>
    /// An index past either end gives the nearest entry; the list must hold at least one.
    /// </summary>
    public WeaponFormat GetMeleeWeapon(int index) => meleeWeapons[Math.Clamp(index, 0, meleeWeapons.Length - 1)];

    public (WeaponFormat, int) GetRandomRangedWeapon() => AnyOf(rangedWeapons);

    public WeaponFormat GetRangedWeapon(int index) => rangedWeapons[Math.Clamp(index, 0, rangedWeapons.Length - 1)];

    public int GetTotalQuantity() => meleeWeapons.Length + rangedWeapons.Length;

    private static (WeaponFormat, int) AnyOf(WeaponFormat[] list)
    {
        var index = Random.Range(0, list.Length);
        return (list[index], index);
    }
}

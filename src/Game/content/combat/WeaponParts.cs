using Engine;

namespace Tarvelin;

/// <summary>The weapon side of cart assembly: the gun or catalogue melee weapon a cart layout asks for at a place.</summary>
public static class WeaponParts
{
    public static CartPart? Create(PartPlacement placement, Transform cart)
    {
        var format = placement.Type == CartPieceType.MeleeWeapon
            ? WeaponCatalogue.Profile.GetMeleeWeapon(placement.Variant)
            : new WeaponFormat(GunTemplates.For(placement.Type), 1f);
        if (format.weapon is null) return null;
        var weapon = EngineObject.Instantiate(format.weapon, cart);
        weapon.transform.localScale = new System.Numerics.Vector3(format.defaultScale);
        return weapon;
    }
}

namespace Tarvelin;

/// <summary>The melee formulas: the upgrade factor of a zone and the damage of a blow.</summary>
public static class MeleeDamage
{
    /// <summary>A percentage as the zone's factor, as a fraction that never falls below -1.</summary>
    public static float AttackPercent(float percent) => MathF.Max(percent, -100f) * 0.01f;

    /// <summary>The player's weapons gain the attack bonus; every other cart's lose the player's armour bonus.</summary>
    public static int UpgradePercent(bool isPlayerWeapon, int attackPercent, int armorPercent) =>
        isPlayerWeapon ? attackPercent : -armorPercent;

    /// <summary>A blow struck at the weapon's horizontal speed <paramref name="force"/>.</summary>
    public static float Damage(float attackPercent, float force, float forceRatio) =>
        (attackPercent + 1f) * (force * forceRatio);
}

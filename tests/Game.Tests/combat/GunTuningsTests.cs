/*
 * Guards the balance of the values in GunTunings by running them through the game's own damage
 * formulas, so a changed tuning fails here if it leaves the intended range.
 */
using Tarvelin;

namespace Game.Tests.combat;

public class GunTuningsTests
{
    [Fact]
    public void Every_contact_shot_hurts_at_the_muzzle_but_none_shatters_a_ball_outright()
    {
        foreach (var gun in GunTunings.ContactGuns)
        {
            var p = gun.Projectile;
            // The gun's Speed is not a velocity yet; LaunchSpeed converts it, and the damage is
            // worked out from the result.
            var muzzleSpeed = p.LaunchSpeed(gun.Speed);
            Assert.True(ProjectileDamage.TryGetDamage(muzzleSpeed, p.ThresholdAttack, p.ForceRatio, out var damage));
            // A ball shatters at damage 1, the limit also used for the blast below, so a direct
            // hit stays just under it.
            Assert.InRange(damage, 0.15f, 0.95f);
            Assert.InRange(muzzleSpeed, 12f, 60f);
        }
    }

    [Fact]
    public void The_machine_gun_fires_faster_and_the_railgun_charges_longer()
    {
        Assert.InRange(GunTunings.MachineGun.DelayTime, 0.05f, 0.3f);
        Assert.True(GunTunings.Railgun.DelayTime > GunTunings.MachineGun.DelayTime);
    }

    [Fact]
    public void A_blast_shatters_balls_near_its_centre_only()
    {
        Assert.True(ExplosionFalloff.Damage(GunTunings.BlastMaxDamage, GunTunings.BlastRadius, 0.5f) >= 1f);
        Assert.True(ExplosionFalloff.Damage(GunTunings.BlastMaxDamage, GunTunings.BlastRadius, 2.5f) < 1f);
    }
}

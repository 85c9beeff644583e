using Tarvelin;

namespace Game.Tests.Content.Combat;

public class ProjectileBounceTests
{
    /// <summary>The light, fast shots; the heavy cannon ball keeps its bounce to hurt what it shoves.</summary>
    public static TheoryData<string> LightShots() => ["Pistol", "MachineGun", "Railgun", "CannonSpear", "Mortar"];

    private static GunTuning Named(string name) => name switch
    {
        "Pistol" => GunTunings.Pistol,
        "MachineGun" => GunTunings.MachineGun,
        "Railgun" => GunTunings.Railgun,
        "CannonSpear" => GunTunings.CannonSpear,
        _ => GunTunings.Mortar,
    };

    [Theory]
    [MemberData(nameof(LightShots))]
    public void The_first_head_on_hit_hurts_and_the_rebound_no_longer_does(string name)
    {
        var gun = Named(name);
        var bounce = gun.Projectile.Bounciness;
        var first = gun.Projectile.LaunchSpeed(gun.Speed) * bounce;
        var second = first * bounce;
        Assert.True(first >= gun.Projectile.ThresholdAttack, $"a hit at muzzle speed bounces off at {first:0.0}, below {gun.Projectile.ThresholdAttack}");
        Assert.True(second < gun.Projectile.ThresholdAttack, $"the rebound's hit bounces off at {second:0.0}, still hurting");
    }
}

/*
 * Checks each contact gun's tuning by arithmetic alone, without simulating a flight.
 */
using Tarvelin;

namespace Game.Tests.content.combat;

public class ProjectileBounceTests
{
    public static TheoryData<int> ContactGuns()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < GunTunings.ContactGuns.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(ContactGuns))]
    public void The_first_head_on_hit_hurts_and_the_rebound_no_longer_does(int index)
    {
        var gun = GunTunings.ContactGuns[index];
        var bounce = gun.Projectile.Bounciness;
        // Speed after one bounce, which is what the threshold is compared with. Launched at 20
        // with bounciness 0.5, the hits leave at 10 and 5, so the threshold must lie above 5 and
        // at most at 10.
        var first = gun.Projectile.LaunchSpeed(gun.Speed) * bounce;
        var second = first * bounce;
        Assert.True(first >= gun.Projectile.ThresholdAttack, $"a hit at muzzle speed bounces off at {first:0.0}, below {gun.Projectile.ThresholdAttack}");
        Assert.True(second < gun.Projectile.ThresholdAttack, $"the rebound's hit bounces off at {second:0.0}, still hurting");
    }
}

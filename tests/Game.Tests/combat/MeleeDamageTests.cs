/*
 * Pins the melee arithmetic on plain numbers, with no game world: AttackPercent turns an upgrade
 * percent into the value that Damage applies to a signed force and a ratio. ImpalePull is checked
 * separately, with Vector3Near as the tolerance on positions.
 */
using System.Numerics;
using Tarvelin;

namespace Game.Tests.combat;

public class MeleeDamageTests
{
    /// <summary>
    /// At +40 the blow is 20 × 0.1 × 1.4 = 2.8. From -100 downward the factor stays at zero, so
    /// -250 gives 0 and not a blow of opposite sign.
    /// </summary>
    [Theory]
    [InlineData(40, 20f, 2.8f)]
    [InlineData(40, -20f, -2.8f)]
    [InlineData(0, 20f, 2f)]
    [InlineData(-100, 20f, 0f)]
    [InlineData(-250, 20f, 0f)]
    [InlineData(-50, 20f, 1f)]
    [InlineData(40, 0f, 0f)]
    public void Upgrades_scale_the_blow_and_never_turn_its_sign(int percent, float force, float damage)
    {
        var attackPercent = MeleeDamage.AttackPercent(percent);
        Assert.Equal(damage, MeleeDamage.Damage(attackPercent, force, 0.1f), 4);
    }

    [Theory]
    [InlineData(true, 40, 100, 40)]
    [InlineData(false, 40, 100, -100)]
    [InlineData(false, 40, 0, 0)]
    [InlineData(true, 0, 60, 0)]
    public void The_player_gains_attack_and_the_bot_loses_armour(bool isPlayer, int attack, int armor, int percent)
    {
        Assert.Equal(percent, MeleeDamage.UpgradePercent(isPlayer, attack, armor));
    }

    [Fact]
    public void A_blow_left_counts_as_much_as_a_blow_right()
    {
        var factor = MeleeDamage.AttackPercent(25);
        Assert.Equal(MathF.Abs(MeleeDamage.Damage(factor, 20f, 0.1f)), MathF.Abs(MeleeDamage.Damage(factor, -20f, 0.1f)), 5);
    }

    /// <summary>
    /// A pull closes 30% of the gap, so 10 becomes 7, but a gap of 0.000005 is left as it is.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 0f, 7f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0.000005f, 0f, 0f, 0.000005f, 0f, 0f)]
    [InlineData(2f, 4f, 0f, 1.4f, 2.8f, 0f)]
    public void An_impaled_seat_is_pulled_toward_the_zone(float sx, float sy, float sz, float ex, float ey, float ez)
    {
        var pulled = ImpalePull.Pull(new Vector3(sx, sy, sz), Vector3.Zero, 0.3f);
        Assert.Equal(new Vector3(ex, ey, ez), pulled, new Vector3Near());
    }

    private sealed class Vector3Near : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Must stay below 1.5e-6, the distance between an unmoved 0.000005 and the 0.0000035 a 30%
        /// pull would give.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-6f;

        public int GetHashCode(Vector3 v) => 0;
    }
}

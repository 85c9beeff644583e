/*
 * Checks the speed gate for projectiles: the threshold itself counts as a hit, damage is speed ×
 * ratio (20 × 0.5 = 10), and a refused contact reports 0.
 */
using Tarvelin;

namespace Game.Tests.combat;

public class ProjectileDamageTests
{
    [Theory]
    [InlineData(4.9f, 5f, 0.5f, false, 0f)]
    [InlineData(5f, 5f, 0.5f, true, 2.5f)]
    [InlineData(20f, 5f, 0.5f, true, 10f)]
    [InlineData(40f, 5f, 0.5f, true, 20f)]
    [InlineData(40f, 5f, 0.1f, true, 4f)]
    public void Contacts_at_or_above_the_threshold_hurt_in_proportion_to_speed(float speed, float threshold, float ratio, bool hurts, float damage)
    {
        Assert.Equal(hurts, ProjectileDamage.TryGetDamage(speed, threshold, ratio, out var dealt));
        Assert.Equal(damage, dealt, 4);
    }
}

/*
 * Pins down the formula max * (1 - d² / r²), including its negative values outside the radius.
 */
using Tarvelin;

namespace Game.Tests.combat;

public class ExplosionFalloffTests
{
    /// <summary>
    /// With max 10 and radius 5, distance 2.5 gives 10 * (1 - 0.25) = 7.5, and 7.5 gives 10 * (1 -
    /// 2.25) = -12.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(2.5f, 7.5f)]
    [InlineData(5f, 0f)]
    [InlineData(7.5f, -12.5f)]
    public void Damage_falls_with_the_square_of_the_distance(float distance, float damage)
    {
        Assert.Equal(damage, ExplosionFalloff.Damage(10f, 5f, distance), 4);
    }

    [Fact]
    public void Beyond_the_edge_the_magnitude_grows_again()
    {
        const float max = 10f, radius = 5f, distance = 6f;
        Assert.Equal(max * (distance * distance / (radius * radius) - 1f), MathF.Abs(ExplosionFalloff.Damage(max, radius, distance)), 4);
    }
}

/*
 * Checks rounding to a unit and the time-scale setter in Utilities.
 */
using Engine;
using Tarvelin;

namespace Game.Tests.core;

public class UtilitiesTests
{
    /// <summary>
    /// Rounding goes towards zero: -7 / 5 is -1.4, which truncates to -1 and gives -5, where a true
    /// floor would give -10.
    /// </summary>
    [Theory]
    [InlineData(17f, 5f, 15f)]
    [InlineData(15f, 5f, 15f)]
    [InlineData(4.9f, 5f, 0f)]
    [InlineData(-7f, 5f, -5f)]
    [InlineData(2.75f, 0.5f, 2.5f)]
    public void Floor_to_nearest_truncates_to_whole_units(float value, float unit, float expected) =>
        Assert.Equal(expected, Utilities.FloorToNearest(value, unit), 4);

    [Fact]
    public void Set_time_scale_sets_the_games_time_scale()
    {
        using var host = new HeadlessHost();
        Utilities.SetTimeScale(0f);
        Assert.Equal(0f, Time.timeScale);
        Utilities.SetTimeScale(1f);
        Assert.Equal(1f, Time.timeScale);
    }
}

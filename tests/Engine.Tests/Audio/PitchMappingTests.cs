/*
 * Checks that a pitch multiplier becomes its base-2 logarithm, limited to -1..1: 3 gives 1.58,
 * hence 1. Zero and negatives give -1, NaN gives 0.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class PitchMappingTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(1.5f, 0.5849625f)]
    [InlineData(3f, 1f)]
    [InlineData(0.1f, -1f)]
    [InlineData(0f, -1f)]
    [InlineData(-2f, -1f)]
    [InlineData(float.NaN, 0f)]
    public void Multipliers_become_clamped_octaves(float multiplier, float octaves)
    {
        Assert.Equal(octaves, PitchMapping.ToOctaves(multiplier), 5);
    }
}

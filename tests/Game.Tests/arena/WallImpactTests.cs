/*
 * Tests the breaking rule by itself, with no physics: each contact feeds its velocity into a
 * running force, and the loop notes the first contact that breaks the wall, or 0 for none.
 */
using System.Numerics;
using Tarvelin;

namespace Game.Tests.arena;

public class WallImpactTests
{
    [Theory]
    [InlineData(new[] { 20f, 20f, 15f }, 3)]
    [InlineData(new[] { 20f, 20f, 5f }, 0)]
    [InlineData(new[] { 32f }, 1)]
    [InlineData(new[] { 31f, 1f, 1f }, 0)]
    [InlineData(new[] { 10f, 10f, 10f, 10f, 10f, 10f, 10f, 10f, 10f, 10f, 10f }, 11)]
    public void SquaredSpeedsAccumulateUntilTheWallBreaks(float[] speeds, int breaksOnContact)
    {
        var force = 0f;
        var brokeOn = 0;
        for (var i = 0; i < speeds.Length && brokeOn == 0; i++)
        {
            // The factors 0.6 and 0.8 slant the velocity but keep its length equal to the speed.
            // With squares, 20, 20, 15 gives 400 + 400 + 225 = 1025 and breaks, while ten hits of
            // 10 give 1000 and do not.
            force = WallImpact.Accumulate(force, new Vector2(0.6f * speeds[i], -0.8f * speeds[i]));
            if (WallImpact.Breaks(force)) brokeOn = i + 1;
        }
        Assert.Equal(breaksOnContact, brokeOn);
    }
}

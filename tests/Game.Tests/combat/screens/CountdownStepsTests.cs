/*
 * Checks that labels start at the whole part of the time and fall by one while time is left, with
 * at least one label even for 0.
 */
using Tarvelin;

namespace Game.Tests.combat.screens;

public class CountdownStepsTests
{
    [Theory]
    [InlineData(5f, new[] { 5, 4, 3, 2, 1 })]
    [InlineData(3.5f, new[] { 3, 2, 1, 0 })]
    [InlineData(1f, new[] { 1 })]
    [InlineData(0.4f, new[] { 0 })]
    [InlineData(0f, new[] { 0 })]
    public void The_countdown_shows_the_whole_seconds_left_while_time_is_left(float seconds, int[] shown) =>
        Assert.Equal(shown, CountdownSteps.Values(seconds));
}

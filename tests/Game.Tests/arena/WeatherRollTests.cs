/*
 * Draws many weather rolls from a seeded random generator and compares the observed shares with
 * the expected odds, then checks that reseeding repeats the same sequence.
 */
using Tarvelin;

namespace Game.Tests.arena;

public class WeatherRollTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(77)]
    public void Weather_comes_as_often_as_its_odds(int seed)
    {
        Engine.Random.InitState(seed);
        const int battles = 12000;
        int wind = 0, left = 0, rain = 0, lightning = 0, tornado = 0, together = 0;
        for (var i = 0; i < battles; i++)
        {
            var roll = WeatherRoll.Draw();
            if (roll.wind) wind++;
            if (roll.windLeft) left++;
            if (roll.rain) rain++;
            if (roll.lightning) lightning++;
            if (roll.tornado) tornado++;
            if (roll.rain && roll.lightning) together++;
            // The left flag may only be set together with wind, which is also why its share is
            // later taken from the windy rolls alone.
            Assert.False(roll.windLeft && !roll.wind);
        }
        Assert.InRange(wind / (float)battles, 0.31f, 0.356f);
        Assert.InRange(left / (float)wind, 0.46f, 0.54f);
        Assert.InRange(rain / (float)battles, 0.23f, 0.27f);
        Assert.InRange(lightning / (float)battles, 0.23f, 0.27f);
        Assert.InRange(tornado / (float)battles, 0.15f, 0.183f);
        // Rain and lightning each come in about a quarter of battles, so independent draws give
        // 0.25 × 0.25 = 0.0625 for both at once.
        Assert.InRange(together / (float)battles, 0.05f, 0.075f);
    }

    [Fact]
    public void The_same_seed_rolls_the_same_weather()
    {
        Engine.Random.InitState(9);
        var first = Enumerable.Range(0, 50).Select(_ => WeatherRoll.Draw()).ToList();
        Engine.Random.InitState(9);
        var second = Enumerable.Range(0, 50).Select(_ => WeatherRoll.Draw()).ToList();
        Assert.Equal(first, second);
    }
}

/*
 * Checks the arithmetic of a surge apart from any world or cart: how its four values are drawn,
 * how its drive ramps up, and which way a guard zone pushes. Draws come from the shared engine
 * random source, so tests that depend on exact or statistical results seed it first. Positive
 * forces head left, negative ones right.
 */
using Tarvelin;
using Random = Engine.Random;

namespace Game.Tests.cart.bot;

public class BotSurgeTests
{
    private static readonly BotSurgeRanges Ranges = new(2f, 5f, 0.5f, 1.5f, 0.4f, 0.8f);

    /// <summary>
    /// Seeding again with 42 replays the same random sequence, so exchanging any two draws would
    /// change the result. Delay and hold are drawn from zero up, since the ranges carry only their
    /// maxima.
    /// </summary>
    [Fact]
    public void Values_are_drawn_strength_time_delay_hold_in_that_order()
    {
        Random.InitState(42);
        var surge = BotSurge.Draw(Ranges, moveLeft: true);
        Random.InitState(42);
        Assert.Equal(new BotSurge(Random.Range(2f, 5f), Random.Range(0.5f, 1.5f), Random.Range(0f, 0.4f), Random.Range(0f, 0.8f)), surge);
    }

    /// <summary>
    /// A negative force is a surge to the right. The fixed seed makes the count repeatable, and
    /// 3000 draws keep it close to a third.
    /// </summary>
    [Fact]
    public void One_surge_in_three_heads_right()
    {
        Random.InitState(9);
        var surges = Enumerable.Range(0, 3000).Select(_ => BotSurge.Draw(Ranges)).ToList();
        Assert.InRange(surges.Count(s => s.Force < 0f) / 3000f, 0.30f, 0.37f);
        Assert.All(surges, s => Assert.InRange(MathF.Abs(s.Force), 2f, 5f));
        Assert.All(surges, s => Assert.InRange(s.Time, 0.5f, 1.5f));
        Assert.All(surges, s => Assert.InRange(s.Delay, 0f, 0.4f));
        Assert.All(surges, s => Assert.InRange(s.HoldTime, 0f, 0.8f));
    }

    [Theory]
    [InlineData(true, 2f, 5f)]
    [InlineData(false, -5f, -2f)]
    public void A_given_direction_picks_its_strength_range(bool moveLeft, float low, float high)
    {
        Random.InitState(1);
        for (var i = 0; i < 200; i++) Assert.InRange(BotSurge.Draw(Ranges, moveLeft).Force, low, high);
    }

    [Fact]
    public void Zero_pause_and_coast_ranges_give_surges_without_pause()
    {
        var ranges = Ranges with { MaxDelay = 0f, MaxHoldTime = 0f };
        var surge = BotSurge.Draw(ranges);
        Assert.Equal(0f, surge.Delay);
        Assert.Equal(0f, surge.HoldTime);
    }

    /// <summary>
    /// The drive is the strength times the elapsed share of the ramp time: 4 × 0.25 / 1 = 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1f, 4f)]
    public void Ramp_grows_linearly_to_the_full_strength(float elapsed, float drive)
    {
        Assert.Equal(drive, new BotSurge(4f, 1f, 0f, 0f).RampDrive(elapsed), 5);
    }

    /// <summary>
    /// A seat exactly in the middle has no side to leave, and is treated like one on the left: it
    /// gets -2, a push to the right.
    /// </summary>
    [Theory]
    [InlineData(3f, 2f)]
    [InlineData(-3f, -2f)]
    [InlineData(0f, -2f)]
    public void Guard_zone_pushes_back_toward_the_middle(float seatX, float move)
    {
        Assert.Equal(move, BotSurge.GuardPush(seatX, 2f));
    }
}

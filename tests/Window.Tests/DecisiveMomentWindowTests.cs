using System.Globalization;
using Tarvelin;

namespace Window.Tests;

/// <summary>
/// The decisive moment as the player sees it: each shot waits for the moment's line in the game's log and is taken a
/// fixed time into it, so it lands inside the short slow motion however long the match before it took.
/// </summary>
public class DecisiveMomentWindowTests
{
    /// <summary>Unscaled seconds into the moment: the close view has come, the burst is still out, the result is not up.</summary>
    private const float IntoTheMoment = 0.6f;

    /// <summary>The band of the screen between the cards at the top and the hint at the bottom.</summary>
    private static readonly (int x0, int y0, int x1, int y1) Field = (0, 150, 540, 800);

    private static bool SeatGold((byte r, byte g, byte b) c) => c.r is > 180 and < 236 && c.g is > 120 and < 186 && c.b < 80;

    /// <summary>A spark of the burst: warm and bright, over sky, water or grass alike.</summary>
    private static bool Spark((byte r, byte g, byte b) c) => c.r > 190 && c.g > 140 && c.r - c.b > 60 && c.b > 60;

    /// <summary>The level-3 match: the stroke, FIGHT, then <paramref name="play"/>; it gives up well after any match would have ended.</summary>
    private static GameShot Moment(string name, string play)
    {
        var script = PartStroke.For(Players.AtLevel(3), seed: 1, startSeconds: 9f) + "14.0 tap 362 145\n" + play + "100 quit\n";
        return GameShot.Take(name, after: IntoTheMoment, script: script, profile: Players.AtLevel(3), afterLog: DecisiveMoment.LogLine);
    }

    /// <summary>The middle of the pixels that pass the test, from the top left.</summary>
    private static (float x, float y) Middle(PngImage img, Func<(byte r, byte g, byte b), bool> test)
    {
        var (sx, sy, n) = (0L, 0L, 0);
        for (var y = Field.y0; y < Field.y1; y++)
            for (var x = Field.x0; x < Field.x1; x++)
            {
                if (!test(img[x, y])) continue;
                (sx, sy, n) = (sx + x, sy + y, n + 1);
            }
        Assert.True(n > 0, "no pixel of that colour");
        return (sx / (float)n, sy / (float)n);
    }

    private static string Percent(float share) => share.ToString("P1", CultureInfo.InvariantCulture);

    /// <summary>Neither cart driven: the walls close and break a seat (the bot's weapons may get there first).</summary>
    [Fact]
    public void A_broken_seat_is_seen_close_in_the_middle_with_its_burst_and_its_cart_around_it()
    {
        var shot = Moment("decisive-seat-broken", "");
        var img = shot.Picture();

        Assert.Contains($"{DecisiveMoment.LogLine} a seat broke", shot.Output);
        Assert.True(img.Share(PlayerCard, CardBlue) > 0.3f, "still the moment: the battle's cards, not the result yet");
        var wheels = img.Share(Field, Dark);
        Assert.True(wheels > 0.025f, $"the wheels close up, not small in the wide battle view: {Percent(wheels)} of the field");
        var (x, y) = Middle(img, SeatGold);
        Assert.InRange(x, 110f, 430f);
        Assert.InRange(y, 280f, 640f);
        var sparks = img.Share(Field, Spark);
        Assert.True(sparks > 0.008f, $"the burst of sparks around the seat: {Percent(sparks)} of the field");
    }

    [Fact]
    public void A_cart_driven_into_the_water_is_seen_where_it_went_in_with_its_burst_over_the_water()
    {
        var shot = Moment("decisive-drowned", "14.5 hold LeftArrow\n");
        var img = shot.Picture();

        Assert.Contains($"{DecisiveMoment.LogLine} a seat sank", shot.Output);
        Assert.True(img.Share(PlayerCard, CardBlue) > 0.3f, "still the moment: the battle's cards, not the result yet");
        Assert.True(img.Share(0, 450, 540, 800, Sky) > 0.6f, "the close view over the water");
        var sparks = img.Share(Field, Spark);
        Assert.True(sparks > 0.0015f, $"the burst where the seat went in: {Percent(sparks)} of the field");
        var (x, y) = Middle(img, Spark);
        Assert.InRange(x, 110f, 430f);
        Assert.InRange(y, 250f, 600f);
    }
}

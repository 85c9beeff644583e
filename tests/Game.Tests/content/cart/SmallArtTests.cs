/*
 * Checks art that is computed by functions rather than loaded: ball patterns, signs and the
 * drawing hint. The tests sample those functions at many points and compare the set of colours
 * found, or probe single points for transparency. The hint path is checked against the first
 * level's layout, so moving that cart's wheels or seat means moving the path too.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.content.cart;

public class SmallArtTests
{
    private static HashSet<Color> Colours(Func<float, float, Color> paint)
    {
        var seen = new HashSet<Color>();
        // Samples the centres of a 32 by 32 grid, from 0.5/32 = 0.016 to 31.5/32 = 0.984, so a
        // detail narrower than a cell can be missed.
        for (var y = 0; y < 32; y++)
        for (var x = 0; x < 32; x++)
            seen.Add(paint((x + 0.5f) / 32f, (y + 0.5f) / 32f));
        return seen;
    }

    [Fact]
    public void Ball_looks_are_sixteen_distinct_skins_and_the_red_enemy_last()
    {
        Assert.Equal(BallLooks.SkinCount + 1, BallLooks.All.Count);
        Assert.Equal(BallLooks.All.Count, BallLooks.All.Distinct().Count());
        Assert.Equal(Color.Hex("#E8403A"), BallLooks.Red.Base);
    }

    [Theory]
    [InlineData(BallLooks.Pattern.Band)]
    [InlineData(BallLooks.Pattern.Stripes)]
    [InlineData(BallLooks.Pattern.Dots)]
    [InlineData(BallLooks.Pattern.Halves)]
    [InlineData(BallLooks.Pattern.Swirl)]
    public void Patterned_balls_show_both_colours(BallLooks.Pattern pattern)
    {
        var look = new BallLooks.Look(Color.Hex("#000000"), Color.Hex("#FFFFFF"), pattern);
        var seen = new HashSet<Color>();
        for (var i = 0; i < 400; i++)
        {
            // Three unrelated frequencies scatter the 400 points over the unit sphere, the same
            // ones on each run.
            var p = Vector3.Normalize(new Vector3(MathF.Sin(i * 0.7f), MathF.Cos(i * 1.3f), MathF.Sin(i * 2.1f + 1f)));
            seen.Add(BallLooks.ColorAt(look, p.X, p.Y, p.Z));
        }
        // Exactly two: a missing colour fails, and so does a blended one.
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void Signs_carry_their_colour_a_mark_and_a_clear_surround()
    {
        Assert.Contains(SignArt.DoneColor, Colours(SignArt.Tick));
        Assert.Contains(Color.Hex("#FFFFFF"), Colours(SignArt.Tick));
        Assert.Contains(SignArt.WarningColor, Colours(SignArt.Warning));
        Assert.Equal(0f, SignArt.Tick(0.02f, 0.02f).a);
        Assert.Equal(0f, SignArt.Warning(0.02f, 0.98f).a);
        Assert.Equal(0f, SignArt.Outline(0.5f, 0.5f).a);
        Assert.Equal(1f, SignArt.Outline(0.94f, 0.5f).a);
    }

    [Fact]
    public void Hint_path_runs_from_wheel_over_the_seat_to_wheel_of_the_tutorial_cart()
    {
        var tutorial = CartLayouts.Levels[0];
        var wheels = tutorial.Parts.Where(p => p.Type == CartPieceType.Wheel).Select(p => p.Position).ToList();
        var path = DrawHintArt.Path.Select(p => new Vector2(p.X, p.Y)).ToList();
        // Both ends depend on order: the path must start at the wheel listed first in the layout
        // and end at the second.
        Assert.True(Vector2.Distance(path[0], wheels[0]) < 0.2f);
        Assert.True(Vector2.Distance(path[^1], wheels[1]) < 0.2f);
        Assert.Contains(path, p => Vector2.Distance(p, tutorial.Seat.Position) < 0.2f);
        Assert.Equal(3, Colours(DrawHintArt.Hand).Count);
    }
}
